/*
 * Hooks Play to the button found at creation and unhooks it at destruction; name and loop flag are
 * read at each click, so changes count from the next one.
 */
using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.UITools;

/// <summary>Plays a sound on channel 0 whenever the UI button on its object is clicked.</summary>
public sealed class UIButtonPlaySound : Component
{
    [Saved]
    private string _soundName = string.Empty;

    [Saved]
    private bool _isLoop;

    private UiButton? _button;

    public string SoundName
    {
        get => _soundName;
        set => _soundName = value ?? string.Empty;
    }

    public bool IsLoop
    {
        get => _isLoop;
        set => _isLoop = value;
    }

    public void Play()
    {
        // With no name set, a click does nothing and logs nothing.
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f, SoundManager.DEFAULT_CHANNEL, _isLoop);
        }
    }

    protected override void OnCreate()
    {
        // Looked up only once, so a button added later is not wired.
        _button = GetComponent<UiButton>();
        _button?.Clicked.AddListener(Play);
    }

    protected override void OnDestroy()
    {
        // The button may be missing or destroyed before this component.
        if (_button.IsAlive())
        {
            _button.Clicked.RemoveListener(Play);
        }
    }
}
