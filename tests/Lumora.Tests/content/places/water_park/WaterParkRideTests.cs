/*
 * Follows swimmers from the slide tower down the lanes and into the pool, and checks that the
 * start button is held back while another player is on the slide. The first test crosses three
 * scenes, tower, slide and pool, so it waits for both the scene's name and one of its objects
 * before looking anything up. The second stays at the tower and moves a pretend second player
 * between scenes. File service, loading screen and scene registration have to be in place before
 * the tower is loaded.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.WaterPark;
using Lumora.Tests.game_framework.multiplayer;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.water_park;

public sealed class WaterParkRideTests
{
    [Fact]
    public void Friends_put_at_the_top_ride_down_their_lanes_with_a_prize_behind_the_first_splash_into_the_pool_and_their_photo_prints_there()
    {
        using var t = Load();
        // All three entrances are fetched but only two get a swimmer, so the third lane can be
        // checked to stay empty.
        var entrances = Enumerable.Range(0, 3).Select(i => Objects.Find($"Slide Entrance {i}")!.GetComponent<LevelSingleItemDropArea>()!).ToList();
        GameCamera.Current!.FocusOnXPosition(WaterParkTowerScene.TOWER_X - 2f);
        t.Frames(30);
        var names = WaterParkTowerScene.Swimmers.Select(s => s.Name).ToList();
        for (var i = 0; i < 2; i++)
        {
            var bounds = entrances[i].GetWorldBounds();
            // The grab height takes the person one unit up rather than at the position itself.
            DragAndRelease(t, Person(names[i]), () => new Vector2(bounds.Center.X, bounds.Center.Y), grabHeight: 1f);
            Assert.Same(entrances[i], Person(names[i]).CurrentDropArea);
        }

        GameCamera.Current!.FocusOnXPosition(WaterParkTowerScene.BUTTON_X);
        t.Frames(10);
        t.Click(PointerGestures.ToScreen(new Vector2(WaterParkTowerScene.BUTTON_X, WaterParkTowerScene.GROUND_TOP + 2.1f)));
        // The active scene's name alone could match before its content is there, so the spawner is
        // waited for too.
        Assert.True(RunUntil(t, () => t.Engine.Scenes.ActiveScene.Name == WaterParkSlideScene.NAME && Objects.FindFirst<LevelSlideItemsSpawner>() is not null, 600));

        var lanes = Enumerable.Range(0, 3).Select(i => Objects.Find($"Lane {i}")!.GetComponent<LevelSlideSpineHandler>()!).ToList();
        // Waits for the second lane, as the riders may not all appear in the same frame.
        Assert.True(RunUntil(t, () => lanes[1].SlideItem is not null, 600));
        Assert.Null(lanes[2].SlideItem);
        var first = lanes[0].SlideItem!;
        var camera = GameCamera.Current!;
        var startY = camera.Transform.Position.Y;
        t.Frames(240);
        // The camera has to go down with the ride, stay within its limits and keep to the first
        // rider's height within a hundredth.
        Assert.True(camera.Transform.Position.Y < startY - 1f, $"the camera stayed at {camera.Transform.Position.Y}");
        Assert.InRange(camera.Transform.Position.Y, -17.9f, -2.7f);
        Assert.InRange(MathF.Abs(camera.Transform.Position.Y - first.Transform.Position.Y), 0f, 0.01f);

        // Past the first booth the prize slides after the first friend, on its course, and stays out of the finger's reach.
        var prizeLane = Objects.Find($"Lane {lanes.Count}")!.GetComponent<LevelSlideSpineHandler>()!;
        // The prize has a lane of its own after the three for riders: lanes.Count is 3, so its
        // name is "Lane 3".
        Assert.True(RunUntil(t, () => prizeLane.SlideItem is not null, 600));
        var prize = prizeLane.SlideItem!;
        Assert.Equal(WaterParkSlideScene.PrizeGuid, prize.GetComponent<PDPrefab>()?.PrefabGuid);
        // Higher up means behind on the way down: the prize must not overtake the first friend.
        Assert.True(first.Transform.Position.Y < prize.Transform.Position.Y);
        // With its shapes switched off, the finger finds nothing on the prize to grab.
        Assert.All(prize.SceneObject.GetComponentsInChildren<CShape>(), s => Assert.False(s.Enabled));

        Assert.True(RunUntil(t, () => t.Engine.Scenes.ActiveScene.Name == WaterParkPoolScene.NAME && Objects.FindFirst<LevelSlideExit>() is not null, 1800));
        var ids = WaterParkTowerScene.Swimmers.Take(2).Select(s => s.Id).ToList();
        // The riders are looked up again by id, because the pool scene holds its own objects for
        // them. On failure the message lists where each one is.
        Assert.True(RunUntil(t, () => ids.All(id => Person(id)?.GetComponentInParent<LevelWaterArea>() is not null), 1200),
            string.Join(", ", ids.Select(id => Person(id)?.Transform.Parent?.SceneObject.Name ?? "missing")));
        // Each splashes in beside the one before, not on top of it, so both show.
        var xs = ids.Select(id => Person(id)!.Transform.Position.X).ToList();
        // Half the intended spacing is enough, which leaves room for some movement in the water
        // after landing.
        Assert.True(MathF.Abs(xs[0] - xs[1]) >= WaterParkPoolScene.RIDERS_LAND_APART / 2f, string.Join(", ", xs));
        // The prize belongs to the ride only and must not turn up in the pool.
        Assert.DoesNotContain(Objects.FindAll<LevelItem>(), i => i.GetComponent<PDPrefab>()?.PrefabGuid == WaterParkSlideScene.PrizeGuid);

        // The booths' photos came along: the screen shows one, and its printer prints it.
        var screen = Objects.FindFirst<LevelPhotoCollectorFromSlideCamera>()!;
        // On failure the message shows the engine's errors, which may tell why no photo arrived.
        Assert.True(screen.Photos.Count > 0, string.Join("; ", t.Errors.Select(e => e.Message)));
        Assert.NotNull(Objects.Find("Photo Screen Picture")!.GetComponent<SpriteView>()!.Sprite);
        GameCamera.Current!.FocusOnXPosition(WaterParkPhotoScreen.SCREEN_X);
        t.Frames(30);
        var print = Objects.Find(WaterParkPhotoScreen.PRINT)!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(print.X, print.Y)));
        Assert.True(RunUntil(t, () => Objects.FindFirst<LevelCameraScreenPhoto>() is not null, 120));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void While_another_player_is_on_the_slide_the_big_button_sends_nobody_down_and_the_light_shows_it_busy()
    {
        using var t = TestEngine.Create();
        StartGameSounds(t);
        // The session is entered before the tower scene loads, and being declared after the engine
        // it is disposed before it.
        using var session = ReplaySession.EnterAsHost();
        LoadingScreenContent.CreateManager();
        WaterParkScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(WaterParkTowerScene.NAME);
        t.Frames(5);
        // Both players must be known before the sender can be placed in a scene below.
        MPManager.SetPlayers([ReplaySession.RECEIVER_UID, ReplaySession.SENDER_UID]);
        var entrance = Objects.Find("Slide Entrance 0")!.GetComponent<LevelSingleItemDropArea>()!;
        var light = Objects.Find("Slide Light")!.GetComponent<LevelToggleableGameObject>()!;
        GameCamera.Current!.FocusOnXPosition(WaterParkTowerScene.TOWER_X - 2f);
        t.Frames(30);
        var mila = Person(WaterParkTowerScene.Swimmers[0].Name);
        var bounds = entrance.GetWorldBounds();
        DragAndRelease(t, mila, () => new Vector2(bounds.Center.X, bounds.Center.Y), grabHeight: 1f);
        Assert.Same(mila, entrance.GetSingleLevelItem());

        // Placing the other player on the slide has to switch the light at once: no frame is run
        // before it is checked.
        MPManager.SetPlayerScene(ReplaySession.SENDER_UID, WaterParkSlideScene.NAME);
        Assert.True(light._gameObjects[LevelSlideLights.OCCUPIED].ActiveSelf);
        GameCamera.Current!.FocusOnXPosition(WaterParkTowerScene.BUTTON_X);
        t.Frames(10);
        var button = PointerGestures.ToScreen(new Vector2(WaterParkTowerScene.BUTTON_X, WaterParkTowerScene.GROUND_TOP + 2.1f));
        t.Click(button);
        // Sixty frames give a ride the time to start, so that staying in the tower with the friend
        // still at the entrance means something.
        t.Frames(60);
        Assert.Equal(WaterParkTowerScene.NAME, t.Engine.Scenes.ActiveScene.Name);
        Assert.Same(mila, entrance.GetSingleLevelItem());

        // Once the other player has left the slide, the same tap takes the friend to ride.
        MPManager.SetPlayerScene(ReplaySession.SENDER_UID, WaterParkPoolScene.NAME);
        Assert.True(light._gameObjects[LevelSlideLights.FREE].ActiveSelf);
        t.Click(button);
        // Checked right after the tap: the friend is taken from the entrance and her object is
        // gone from this scene.
        Assert.Null(entrance.GetSingleLevelItem());
        Assert.False(mila.IsAlive());
    }

    /// <summary>
    /// Used by the ride test alone; the busy test sets itself up, since it has to enter its session
    /// before the tower is loaded.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        StartGameSounds(t);

        // The booths keep their photos as files, as the game's file service does.
        new SceneObject("FileManager").AddComponent<FileManager>();
        LoadingScreenContent.CreateManager();
        WaterParkScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(WaterParkTowerScene.NAME);
        t.Frames(5);
        return t;
    }
}
