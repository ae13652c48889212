using KelmCore;
using Trov;

namespace Trov.WorldReset;

/// <summary>Puts the world in reset mode and opens the world map, where the player picks what to take back.</summary>
public sealed class WorldResetButton : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_2";

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        PersistentData.WorldResetManager.EnterResetGameMode();
        GameSceneManager.LoadScene(GameSceneManager.GetCurrentWorldSceneName());
    }
}
