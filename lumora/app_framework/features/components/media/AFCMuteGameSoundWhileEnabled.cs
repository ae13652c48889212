using Engine;

namespace KelmCore;

/// <summary>Keeps the game's music and sounds quiet while it is shown; the views' own channel still plays.</summary>
public sealed class AFCMuteGameSoundWhileEnabled : Component
{
    protected override void OnEnable() => Utils.SetGameSoundMute(true, [SoundManager.VIEWS_CHANNEL]);

    protected override void OnDisable()
    {
        if (!EngineLifecycleListener.IsApplicationQuitting)
        {
            Utils.SetGameSoundMute(false, [SoundManager.VIEWS_CHANNEL]);
        }
    }
}
