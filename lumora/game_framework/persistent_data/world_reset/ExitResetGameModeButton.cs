using KelmCore;
using Trov.PersistentData;

namespace Trov.WorldReset;

/// <summary>Shown only in reset mode: leaves it and loads the scene again as usual.</summary>
public sealed class ExitResetGameModeButton : ButtonBase
{
    public override void OnClick()
    {
        SoundManager.Instance?.Play(WorldResetButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        WorldResetManager.ExitResetMode();
        GameSceneManager.ReloadCurrentScene();
    }

    protected override void OnStart() => SceneObject.SetActive(WorldResetManager.IsGameInResetMode);
}
