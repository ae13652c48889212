using Engine;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.storage;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>
/// The furnished room with its two people, the animation menu and the toy shelf, on a data folder with the file store
/// and the install's key ready, as the game has them before any level loads.
/// </summary>
internal static class ExtraAnimationsRoom
{
    private const string TRIAL = "ExtraAnimationsTrial";

    /// <summary>Loads the room; <paramref name="keychain"/> carries the install's key over a relaunch.</summary>
    public static TestEngine Load(FakeKelmApi keychain, TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        StartStorage(t, keychain);
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            ExtraAnimations.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    /// <summary>The file store and the keychain, without a level.</summary>
    public static void StartStorage(TestEngine t, FakeKelmApi keychain)
    {
        KelmApi.Use(keychain);
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        new SceneObject("FileManager").AddComponent<FileManager>();
        t.Frames(1);
        Assert.True(KeychainManager.IsReady);
    }
}
