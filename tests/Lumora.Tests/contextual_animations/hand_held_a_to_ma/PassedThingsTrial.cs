/*
 * Builds and loads the trial room for tests in which things pass between people. Load registers a
 * scene builder, loads the scene, creates the sounds its things use, and runs two frames before
 * handing the engine to the caller, who disposes it.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>A furnished trial room with Mira and Tomo, the girls' phone, sprays, dryer, ball and bouquet laid beside them.</summary>
internal static class PassedThingsTrial
{
    private const string NAME = "PassedThingsTrial";

    /// <summary>
    /// The spot the hand-held things are laid out from; public, so a test can place something
    /// relative to them.
    /// </summary>
    public static readonly Vector2 FirstThing = new(-0.5f, ParkScene.GROUND_TOP);

    /// <summary>
    /// Pass an engine that was relaunched to build the same room on it again; with null a new one
    /// is created. The extra action runs inside the scene builder, after room, people and things,
    /// so what it adds belongs to the scene and can find them.
    /// </summary>
    public static TestEngine Load(TestEngine? relaunched = null, Action? extra = null)
    {
        var t = relaunched ?? TestEngine.Create();
        t.Engine.Scenes.Register(NAME, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            GirlsRoomHandHeld.Build(FirstThing);
            extra?.Invoke();
        });
        t.Engine.Scenes.LoadImmediate(NAME);
        TestSoundManager.Create((Game.Level.ContextualAnimation.LevelCABeachBallItemHandler.PASS_SOUND, 0.1f, 0.2f), (Game.Level.ContextualAnimation.LevelCABeachBallItemHandler.CATCH_SOUND, 0.1f, 0.2f), (Game.Level.ContextualAnimation.LevelCABeachBallItemHandler.CATCH_AND_DROP_SOUND, 0.1f, 0.2f),
            (Game.Level.LevelHairColorSpray.SPRAY_SOUND, 0.1f, 0.3f), (GirlsRoomHandHeld.DRYER_SOUND, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f),
            (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0.1f, 0.1f));
        t.Frames(2);
        return t;
    }
}
