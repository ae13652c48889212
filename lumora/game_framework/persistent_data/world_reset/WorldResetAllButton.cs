using Engine;
using KelmCore;
using Trov.GamePopups;
using Trov.PersistentData;

namespace Trov.WorldReset;

/// <summary>
/// Shown only in reset mode: after the player confirms, the whole world goes back to how it shipped and the scene
/// loads again straight away (a scene change's save would write the old state back).
/// </summary>
public sealed class WorldResetAllButton : ButtonBase
{
    public override void OnClick()
    {
        SoundManager.Instance?.Play(WorldResetButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        GamePopupsManager.Instance?.PresentPopup(GamePopupType.ResetWorld, OnConfirm);
    }

    protected override void OnStart() => SceneObject.SetActive(WorldResetManager.IsGameInResetMode);

    private static void OnConfirm()
    {
        WorldResetManager.ResetWorldData(deleteAvatarsData: true, keepPrefabs: true);
        WorldResetManager.ExitResetMode();
        GameEngine.Current.Scenes.Load(GameSceneManager.GetActiveSceneName());
    }
}
