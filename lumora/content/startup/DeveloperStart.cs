using Engine;
using Engine.Scenes;
using KelmCore;
using Lumora.Content.Home;
using Lumora.Content.Languages;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;

namespace Lumora.Content.Startup;

/// <summary>
/// A developer's start in one of the game's scenes: the loader of "Start" makes the app's services as at every launch,
/// then, in place of the company splash, the chosen scene opens. Consent, the splash and the first scene's saved-world
/// set-up are skipped.
/// </summary>
public static class DeveloperStart
{
    public const string LEVEL_SCENE_PREFIX = "Level_";

    /// <summary>
    /// Whether <paramref name="sceneName"/> is a game scene that wants the app's services around it: every place does, or
    /// its sounds (a glass door's glide on the first frame) would find no sound service.
    /// </summary>
    public static bool IsGameScene(string sceneName) =>
        sceneName.StartsWith(LEVEL_SCENE_PREFIX, StringComparison.Ordinal) || sceneName is HomeScene.NAME or LanguagesScene.NAME or ParkScene.NAME or ModernHouseScene.NAME or FashionShopScene.NAME
        || sceneName == World.WorldMapScene.NAME || sceneName == World.VacationMapScene.NAME || sceneName == GirlsRoomScene.NAME
        || sceneName == GirlsLivingRoomScene.NAME || sceneName == Skills.SkivMenuScene.NAME || sceneName == Demos.Qa.QAMultiplayerScene.NAME;

    /// <summary>
    /// Enters "Start" and the game's first scene as a launch does, so the saved world and the loading screen are made,
    /// and hands over to <paramref name="sceneName"/> where home would come: the scene plays as on a visit.
    /// </summary>
    public static bool StartAsVisit(SceneManager scenes, string sceneName)
    {
        GameStartFlow.FirstScene = sceneName;
        return Start(scenes, GameStartScene.NAME);
    }

    /// <summary>Enters "Start" so the loader makes the services, and opens <paramref name="sceneName"/> where the splash would come.</summary>
    public static bool Start(SceneManager scenes, string sceneName)
    {
        Func<bool>? openScene = null;
        openScene = () =>
        {
            Loader.OverrideLoadCompanySplash -= openScene;
            if (!scenes.Load(sceneName))
            {
                Log.Error($"DeveloperStart: scene[{sceneName}] is not in the build list");
            }

            return true;
        };
        Loader.OverrideLoadCompanySplash += openScene;
        Trov.Multiplayer.MPManager.EnsureCreated();
        Trov.ScavengerHunt.ScavengerHuntManager.EnsureCreated();
        if (scenes.LoadImmediate(StartScene.NAME) is not null)
        {
            return true;
        }

        Loader.OverrideLoadCompanySplash -= openScene;
        return false;
    }
}
