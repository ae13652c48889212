using Engine;
using KelmCore;

namespace Trov;

/// <summary>
/// A button that switches one of the game's mute settings. Of its two icons, <c>_muteState</c> (press to mute) shows
/// while the sound is on and <c>_unmuteState</c> while it is muted.
/// </summary>
public abstract class GameMuteButtonBase : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_1";

    [Saved]
    private SceneObject? _muteState;

    [Saved]
    private SceneObject? _unmuteState;

    public SceneObject? MuteState
    {
        get => _muteState;
        set => _muteState = value;
    }

    public SceneObject? UnmuteState
    {
        get => _unmuteState;
        set => _unmuteState = value;
    }

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        ToggleMute();
    }

    public abstract bool IsMute();

    /// <summary>Sets the opposite of <see cref="IsMute"/> and shows it; no sound.</summary>
    public void ToggleMute() => SetMute(!IsMute());

    public void SetMute(bool isMute)
    {
        SetMuteInternal(isMute);
        SyncState();
    }

    public void SyncState()
    {
        var isMute = IsMute();
        if (_muteState.IsAlive())
        {
            _muteState.SetActive(!isMute);
        }

        if (_unmuteState.IsAlive())
        {
            _unmuteState.SetActive(isMute);
        }
    }

    protected abstract void SetMuteInternal(bool isMute);

    protected override void OnCreate()
    {
        base.OnCreate();
        SyncState();
    }
}
