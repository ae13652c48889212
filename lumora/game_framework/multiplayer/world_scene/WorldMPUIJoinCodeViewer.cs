/*
 * Slides a tab between an open and a closed x position and shows the session's join code on it. A
 * click that is not a drag flips _isOpen through SetIsOpen, which tweens the tab across. OnCreate
 * places the tab closed at once and fills in the code a single time, so a later change of code is
 * not picked up here.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;

namespace Trov.Multiplayer.WorldScene;

/// <summary>The session's join code on a tab at the map's edge; a tap slides it out to read, another slides it back.</summary>
public sealed class WorldMPUIJoinCodeViewer : Component, IPointerClickReceiver
{
    public const float OPEN_X = 75f;
    public const float CLOSED_X = 410f;
    public const float SLIDE_SECONDS = 0.1f;
    public const string CLICK_SOUND = "Button_Click_2";

    [Saved]
    private UiRect? _joinCodeViewer;

    [Saved]
    private UiText? _joinCodeText;

    private bool _isOpen;

    public UiRect? JoinCodeViewer
    {
        get => _joinCodeViewer;
        set => _joinCodeViewer = value;
    }

    public UiText? JoinCodeText
    {
        get => _joinCodeText;
        set => _joinCodeText = value;
    }

    public bool IsOpen => _isOpen;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        SetIsOpen(!_isOpen, true, false);
    }

    public void SetIsOpen(bool isOpen, bool useTween, bool force)
    {
        // OnCreate has to pass force: _isOpen already starts false, so an unforced close would
        // return here and leave the tab unplaced.
        if (!force && isOpen == _isOpen)
        {
            return;
        }

        // Stored before the tab is checked, so IsOpen follows the last request even without a live
        // tab.
        _isOpen = isOpen;
        if (!_joinCodeViewer.IsAlive())
        {
            return;
        }

        var tab = _joinCodeViewer!;
        var to = new Vector2(isOpen ? OPEN_X : CLOSED_X, 0f);
        // A slide still running would otherwise pull against the new target.
        Tweens.Cancel(tab.SceneObject);
        if (useTween)
        {
            Tweens.AnchoredPosition(tab, to, SLIDE_SECONDS);
        }
        else
        {
            tab.AnchoredPosition = to;
        }
    }

    protected override void OnCreate()
    {
        SetIsOpen(false, false, true);
        if (_joinCodeText.IsAlive())
        {
            // A guest shows the code it typed; codes read in capitals wherever they are shown.
            _joinCodeText!.Text = (MPManager.Connection?.JoinCode ?? string.Empty).ToUpperInvariant();
        }
    }
}
