/*
 * Plays the treetop hunt through taps and drags and checks the hunt handler's state against what
 * stands in the scene. Two tests launch from home and travel by the map, one loads the treetop
 * alone and spawns the finds by hand, and one starts from a state file written in advance. Handler
 * fetches the one handler they work on from the manager. The running game is known by its
 * GameGuid, which also tells its finds from other objects. After the start button the tests wait
 * for the box to appear before they go on.
 */
using System.Numerics;
using Engine;
using Engine.Serialization;
using Game.ScavengerHunt.Level.Treetop;
using KelmCore;
using Lumora.Content.Home;
using Lumora.Content.Places.Campsite;
using Lumora.Content.Places.Lake;
using Lumora.Content.Places.Treetop;
using Lumora.Content.World;
using Trov;
using Trov.Game.ScavengerHunt;
using Trov.Level;
using Trov.PersistentData;
using Trov.ScavengerHunt;
using Trov.ScavengerHunt.Level;
using Trov.ScavengerHunt.World;
using Trov.Sorting;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.treetop;

/// <summary>The treetop hunt: started by its button, counted down across places, paused at home, kept in its file, won at the nest.</summary>
public sealed class TreetopHuntTests
{
    [Fact]
    public void A_hunt_started_at_the_treetop_counts_down_across_places_hides_its_finds_pauses_at_home_and_is_kept_for_the_next_launch()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(TreetopScene.NAME);
        launch.TapAt(Objects.FindFirst<SHTreetopStartGameButton>()!.Transform.Position);
        var hunt = Handler();
        Assert.True(hunt.IsGameRunning);
        // Time is counted in whole seconds and none has passed yet, so the full limit must still
        // stand.
        Assert.Equal(TreetopHuntData.FIRST_TIME_LIMIT, hunt.TimeLeft);
        Assert.Equal(3, hunt.State.spawnStates.Count);
        Assert.True(launch.RunUntil(() => Objects.FindAll<PDPrefab>().Any(p => p.PrefabGuid == TreetopHuntData.BOX_GUID), 5f));
        launch.Seconds(2f);
        // Two seconds are run after the box appears, so at least two are gone. The wait above
        // allows five seconds, but this range leaves the box only about three.
        Assert.InRange(hunt.TimeLeft, TreetopHuntData.FIRST_TIME_LIMIT - 5, TreetopHuntData.FIRST_TIME_LIMIT - 2);
        Assert.Equal(Format(hunt.TimeLeft), Objects.FindFirst<SHTreetopTimer>()!.Text);

        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.5f);
        // Where the finds are hidden is read from the hunt's state and not assumed. None may be at
        // the lake, and the checks below hold for that too: two there mean a lit hint and two
        // finds, none means a dark hint and no finds.
        var atLake = hunt.State.spawnStates.Where(s => TreetopHuntData.LakeSpawnerIds.Contains(s.spawnerId)).ToList();
        // Inactive objects are searched as well, because the lake's hint is switched off when
        // nothing is hidden there.
        var lakeHint = Objects.FindAll<ScavengerHuntBuildingHint>(includeInactive: true).Single(h => h.SceneName == LakeScene.NAME);
        Assert.Equal(atLake.Count > 0, lakeHint._hint!.ActiveSelf);

        var beforeLake = hunt.TimeLeft;
        launch.EnterFromMap(LakeScene.NAME);
        launch.Seconds(1.5f);
        Assert.True(hunt.TimeLeft < beforeLake);
        var finds = Objects.FindAll<ScavengerHuntItemHandler>().Where(f => f.GameGuid == hunt.GameGuid).ToList();
        Assert.Equal(atLake.Count, finds.Count);
        // With nothing hidden at the lake there is no find to throw away, and this step is
        // skipped.
        if (finds.FirstOrDefault() is { } thrown)
        {
            // Read before the find is destroyed, since the replacement is recognised by the same
            // prefab guid.
            var guid = thrown.GetComponent<PDPrefab>()!.PrefabGuid;
            LevelUtils.DestroyLevelItem(thrown.GetComponent<LevelItem>(), false);
            t.Frames(2);
            // Exactly one living copy must stand here two frames later: none would leave the hunt
            // without a find it needs, and two would mean a double. IsAlive keeps the destroyed
            // one out of the count.
            Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == guid && p.IsAlive());
        }

        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.5f);
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == HomeScene.NAME, 5f));
        var atHome = hunt.TimeLeft;
        // Longer than one tick of the whole-second clock, so a countdown still running at home
        // would show.
        launch.Seconds(3f);
        Assert.Equal(atHome, hunt.TimeLeft);
        Assert.True(FileManager.Instance!.TryLoadTextFile(ScavengerHuntTypeHandler.GetStateFileName(ScavengerHuntType.Treetop), out var saved));
        Assert.Contains(hunt.GameGuid, saved);
        Assert.Empty(launch.Errors);

        var next = StartupDriver.Launch(launch);
        using var t2 = next.T;
        Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
        var kept = Handler();
        // A different handler object shows that the guid and time checked below came through
        // storage and not from memory.
        Assert.NotSame(hunt, kept);
        Assert.True(kept.IsGameRunning);
        Assert.Equal(hunt.GameGuid, kept.GameGuid);
        // The second launch also comes up at home, where the clock stands still, so the time must
        // match to the second.
        Assert.Equal(atHome, kept.TimeLeft);
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void Bringing_every_find_to_the_nest_wins_the_reward_and_the_box_and_finds_vanish()
    {
        using var t = LoadPlace(TreetopScene.NAME, TreetopHunt.NEST_X + 2f);
        var button = Objects.FindFirst<SHTreetopStartGameButton>()!;
        // The button's position is in the world, while a click needs a point on the screen.
        t.Click(PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y)));
        var hunt = Handler();
        Assert.True(hunt.IsGameRunning);
        Assert.True(RunUntil(t, () => Objects.FindAll<PDPrefab>().Any(p => p.PrefabGuid == TreetopHuntData.BOX_GUID), 300));
        var nest = Objects.Find("Hunt Nest Inside")!;
        var preview = Objects.FindFirst<SHTreetopItemsPreview>()!;
        // Copied out while the game runs, because the guids are needed again after the win to
        // check that the finds are gone.
        var guids = hunt.CurrentData!.itemsPrefabs.Select(i => i.prefabGuid).ToList();
        for (var i = 0; i < guids.Count; i++)
        {
            // As if found elsewhere and carried here: each lies on the ground by the box table.
            var find = PDUtils.Spawn(guids[i], new Vector2(TreetopHunt.TABLE_X - 1f + 0.7f * i, TreetopScene.GROUND_TOP), null, null, true)!;
            // Handed over before CallSpawnDuringGameplay, so that whatever answers that call meets
            // a find already tied to this hunt.
            find.GetComponent<ScavengerHuntItemHandler>()!.SetTypeHandler(hunt);
            LevelUtils.CallSpawnDuringGameplay(find.SceneObject);
            t.Frames(30);
            // Drops are half a unit apart, so the finds don't land on one spot: -0.5, 0 and 0.5
            // from the nest's middle for the first three.
            DragAndRelease(t, find.GetComponent<LevelItem>()!, new Vector2(nest.Transform.Position.X - 0.5f + 0.5f * i, nest.Transform.Position.Y));
            // The last drop ends the game, so a running hunt and a matching number of ticks are
            // expected only before it: one tick after the first drop, two after the second.
            if (i < guids.Count - 1)
            {
                Assert.True(hunt.IsGameRunning);
                Assert.Equal(i + 1, preview.Items.Count(slot => slot!._doneIndicator!.ActiveSelf));
            }
        }

        Assert.False(hunt.IsGameRunning);
        // The parent is checked too, so a medal that exists but does not hang on the tree roots
        // doesn't count.
        Assert.True(RunUntil(t, () => Objects.FindAll<PDPrefab>().Any(p => p.PrefabGuid == TreetopHuntData.MEDAL_GUID && p.Transform.Parent?.SceneObject.Name == "Tree Roots"), 240));
        t.Frames(60);
        Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == TreetopHuntData.BOX_GUID || guids.Contains(p.PrefabGuid));
        Assert.False(preview.SceneObject.ActiveSelf);
        Assert.Equal("00:00", Objects.FindFirst<SHTreetopTimer>()!.Text);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Finds_put_in_the_hunt_basket_at_the_lake_and_in_the_woods_are_in_it_at_the_treetop_and_win_from_the_nest()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(TreetopScene.NAME);
        launch.TapAt(Objects.FindFirst<SHTreetopStartGameButton>()!.Transform.Position);
        var hunt = Handler();
        Assert.True(launch.RunUntil(() => Objects.FindAll<PDPrefab>().Any(p => p.PrefabGuid == TreetopHuntData.BOX_GUID), 5f));
        // Kept as a set because the finds may come in another order. A set hides duplicates, which
        // is why the counts are compared separately below.
        var wanted = hunt.CurrentData!.itemsPrefabs.Select(i => i.prefabGuid).ToHashSet();

        var carried = 0;
        foreach (var place in new[] { LakeScene.NAME, CampsiteScene.NAME })
        {
            ByTheMap(launch, place);
            // Looked up again in each place, since every scene has a basket object of its own.
            var basket = Objects.Find(TreetopHuntBasket.INSIDE_NAME)!;
            // Nothing has been carried on reaching the lake, so zero is expected there. At the
            // campsite the basket must already hold what was put in at the lake.
            Assert.Equal(carried, Finds(hunt).Count(f => f.Transform.Parent == basket.Transform));
            // The list is fixed before the drags start, because a drag changes the very parent
            // this filter looks at.
            foreach (var find in Finds(hunt).Where(f => f.Transform.Parent != basket.Transform).ToList())
            {
                // Centres the camera between find and basket so the finger can reach both: with
                // the find at 4 and the basket at 10 it looks at 7.
                GameCamera.Current!.FocusOnXPosition((find.Position2D.X + basket.Transform.Position.X) / 2f);
                t.Frames(30);
                AssertFingerWide(find);
                t.AssertPressedWhereDrawn(find);
                // Side by side, as a child lays them in.
                DragAndRelease(t, find, new Vector2(basket.Transform.Position.X - 0.4f + 0.4f * carried, basket.Transform.Position.Y));
                Assert.Same(basket.Transform, find.Transform.Parent);
                carried++;
            }
        }

        // The two places together must have given up all the wanted finds; one hidden elsewhere
        // would fail here.
        Assert.Equal(wanted.Count, carried);
        ByTheMap(launch, TreetopScene.NAME);
        var arrived = Finds(hunt);
        Assert.Equal(wanted.Count, arrived.Count);
        Assert.Equal(wanted, arrived.Select(f => f.GetComponent<PDPrefab>()!.PrefabGuid).ToHashSet());

        // Carried away, not thrown away: back at the lake its hiding place has brought out no other, and the basket
        // holds all the finds there too.
        foreach (var place in new[] { LakeScene.NAME, TreetopScene.NAME })
        {
            ByTheMap(launch, place);
            // Fetched anew after each move, as a new scene has new objects. The last round ends at
            // the treetop, so the finds dragged to the nest below are the ones standing there.
            arrived = Finds(hunt);
            Assert.Equal(wanted.Count, arrived.Count);
            Assert.All(arrived, f => Assert.Equal(TreetopHuntBasket.INSIDE_NAME, f.Transform.Parent?.SceneObject.Name));
        }

        var nest = Objects.Find("Hunt Nest Inside")!;
        GameCamera.Current!.FocusOnXPosition((TreetopHunt.BASKET_X + TreetopHunt.NEST_X) / 2f);
        t.Frames(30);
        // Taken out front first, as a press takes what is drawn in front.
        var front = arrived.OrderByDescending(f => f.GetComponent<TrovSortingGroup>()!.SortingOrder).ToList();
        for (var i = 0; i < front.Count; i++)
        {
            Assert.True(hunt.IsGameRunning);
            t.AssertPressedWhereDrawn(front[i]);
            DragAndRelease(t, front[i], new Vector2(nest.Transform.Position.X - 0.5f + 0.5f * i, nest.Transform.Position.Y));
            // The last find is left out, because its drop wins the game and the finds are then
            // cleared away.
            if (i < front.Count - 1)
            {
                Assert.Equal("Hunt Nest Inside", front[i].Transform.Parent?.SceneObject.Name);
            }
        }

        Assert.False(hunt.IsGameRunning);
        Assert.True(launch.RunUntil(() => Objects.FindAll<PDPrefab>().Any(p => p.PrefabGuid == TreetopHuntData.MEDAL_GUID && p.Transform.Parent?.SceneObject.Name == "Tree Roots"), 5f));
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Minutes run on past 59 and don't roll over into hours: 4530 seconds are 75 times 60 plus 30,
    /// shown as 75:30.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30")]
    [InlineData(599, "09:59")]
    [InlineData(3600, "60:00")]
    [InlineData(4530, "75:30")]
    public void The_countdown_board_reads_minutes_and_seconds_even_past_an_hour(int seconds, string shown) =>
        Assert.Equal(shown, SHTreetopTimer.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_running_hunt_whose_game_has_no_data_is_ended_and_saved_so_the_next_start_begins_the_first_game()
    {
        using var t = TestEngine.Create();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        new SceneObject("FileManager").AddComponent<FileManager>();
        var file = ScavengerHuntTypeHandler.GetStateFileName(ScavengerHuntType.Treetop);
        // Game 99 has no data, yet the file says it is running with 30 seconds left. It must be
        // written before Handler is first called, because that call creates the manager and loads
        // the state.
        FileManager.Instance!.SaveTextFile(file, FieldJson.ToJson(new ScavengerHuntTypeState { isGameRunning = true, gameNumber = 99, timeLeft = 30, useTimeLimit = true, gameGuid = "gone" }));

        var hunt = Handler();

        Assert.False(hunt.IsGameRunning);
        Assert.Contains(t.Errors, e => e.Message.Contains("No data found!"));
        Assert.True(FileManager.Instance.TryLoadTextFile(file, out var saved));
        // Read back from the file, so the end of the hunt is shown to be saved and not just set in
        // memory.
        Assert.True(Utils.TryLoadSerializableClassFromString<ScavengerHuntTypeState>(saved, out var state));
        Assert.False(state!.isGameRunning);
        hunt.StartNextGame();
        // The count starts over at 1 and does not go on from 99 to 100.
        Assert.Equal(1, hunt.State.gameNumber);
    }

    private static ScavengerHuntTypeHandler Handler()
    {
        Assert.True(ScavengerHuntManager.EnsureCreated().TryGetHandler(ScavengerHuntType.Treetop, out var handler));
        return handler!;
    }

    // Back to the map and on into another place, as a child goes.
    private static void ByTheMap(StartupDriver launch, string place)
    {
        // Expects to start inside a place whose Back button leads to the map.
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.5f);
        launch.EnterFromMap(place);
    }

    private static void AssertFingerWide(LevelItem find)
    {
        var shape = find.MyCShape!;
        // Brings the shape up to date with where the find stands now, as the bounds are read
        // straight after.
        shape.UpdateTransformDataIfNeeded(true);
        var hit = shape.cShapeModel!.GetHitBounds();
        // Two opposite corners are turned into screen points and subtracted. A side can come out
        // negative when the screen's axis runs the other way, hence the Abs below. The narrower
        // side decides: 60 by 40 pixels fails.
        var size = PointerGestures.ToScreen(new Vector2(hit.MaxX, hit.MaxY)) - PointerGestures.ToScreen(new Vector2(hit.MinX, hit.MinY));
        Assert.True(MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) >= 44f, $"{find.Name} pressed over {size} px");
    }

    // The running game's finds in the open place, in the order they were brought out.
    private static List<LevelItem> Finds(ScavengerHuntTypeHandler hunt) =>
        Objects.FindAll<ScavengerHuntItemHandler>().Where(f => f.IsItemToSearchFor && f.GameGuid == hunt.GameGuid).Select(f => f.GetComponent<LevelItem>()!).ToList();

    private static string Format(int seconds) => SHTreetopTimer.Format(TimeSpan.FromSeconds(seconds));
}
