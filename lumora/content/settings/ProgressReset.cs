using Lumora.Content.Home;
using Trov;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>Starting over: the whole world goes back to how it shipped, keeping what the world reset keeps, and home loads afresh.</summary>
public static class ProgressReset
{
    public static void ResetAndGoHome()
    {
        if (WorldResetManager.ResetWorldData(deleteAvatarsData: true, keepPrefabs: true))
        {
            WorldResetManager.ExitResetMode();
            GameSceneManager.LoadScene(HomeScene.NAME);
        }
    }
}
