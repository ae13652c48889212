/*
 * Keeps one open-or-closed flag and places two objects, the menu holder and its background, to
 * match it. Taps and the component's start both go through SetIsOpen, which stores the flag, tells
 * listeners of an opening and then moves whichever of the two objects is alive. The saved x values
 * are the end positions and are read only during that call, so changing one moves nothing until
 * the next call that goes through.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov;

/// <summary>Opens and closes the sliding menu of the change-world buttons; it starts closed.</summary>
public sealed class ChangeWorldMenuButton : GameUIElement
{
    public const string CLICK_SOUND = "Button_Click_1";
    public const float OPEN_SECONDS = 0.4f;
    public const float CLOSE_SECONDS = 0.2f;

    [Saved]
    private SceneObject? _menuHolder;

    [Saved]
    private SceneObject? _background;

    [Saved]
    private float _xOpenedValue;

    [Saved]
    private float _xClosedValue;

    [Saved]
    private float _backgroundXOpenedValue;

    [Saved]
    private float _backgroundXClosedValue;

    private bool _isOpen;

    public SceneObject? MenuHolder
    {
        get => _menuHolder;
        set => _menuHolder = value;
    }

    public SceneObject? Background
    {
        get => _background;
        set => _background = value;
    }

    public float XOpenedValue
    {
        get => _xOpenedValue;
        set => _xOpenedValue = value;
    }

    public float XClosedValue
    {
        get => _xClosedValue;
        set => _xClosedValue = value;
    }

    public float BackgroundXOpenedValue
    {
        get => _backgroundXOpenedValue;
        set => _backgroundXOpenedValue = value;
    }

    public float BackgroundXClosedValue
    {
        get => _backgroundXClosedValue;
        set => _backgroundXClosedValue = value;
    }

    public bool IsOpen => _isOpen;

    /// <summary>Raised as the menu starts to slide open.</summary>
    public event Action? OnOpenAction;

    /// <summary>Slides the menu open (out-back, 0.4 s) or closed (linear, 0.2 s), or puts it there at once; nothing when it is there already, unless forced.</summary>
    public void SetIsOpen(bool isOpen, bool useTween, bool force = false)
    {
        if (!force && _isOpen == isOpen)
        {
            return;
        }

        // Stored before the event and the slide, so a handler reading IsOpen already sees true,
        // and a tap in mid-slide turns the menu back.
        _isOpen = isOpen;
        if (isOpen)
        {
            OnOpenAction?.Invoke();
        }

        if (_menuHolder.IsAlive())
        {
            var holder = _menuHolder.Transform;
            // A slide still running from an earlier call would otherwise compete with the new
            // target.
            Tweens.Cancel(_menuHolder);
            var target = new Vector3(isOpen ? _xOpenedValue : _xClosedValue, 0f, 0f);
            if (useTween)
            {
                Tweens.MoveLocal(holder, target, isOpen ? OPEN_SECONDS : CLOSE_SECONDS).WithEase(isOpen ? Ease.OutBack : Ease.Linear);
            }
            else
            {
                holder.LocalPosition = target;
            }
        }

        if (_background.IsAlive())
        {
            // The background jumps to its place at once, even when the holder slides.
            _background.Transform.LocalPosition = new Vector3(isOpen ? _backgroundXOpenedValue : _backgroundXClosedValue, 0f, 0f);
        }
    }

    public void OnButtonClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        SetIsOpen(!_isOpen, useTween: true);
    }

    /// <summary>
    /// The flag is already false here, so without force the call would return early and leave both
    /// objects where the scene placed them.
    /// </summary>
    protected override void OnStart() => SetIsOpen(false, useTween: false, force: true);
}
