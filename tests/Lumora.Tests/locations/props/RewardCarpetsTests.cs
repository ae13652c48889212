/*
 * Checks three reward props by building a small room for each, acting on it and reading back
 * sprites, spawned presents, lamps and the door. Two carpets share one path: a carried ball ends
 * its drop in the carpet's drop area, whose event calls `UpdateSpriteOnLanding`. The cabinet is
 * started directly through `OnSolved` and watched frame by frame. Each test hands its builder
 * method to `FixtureRoom.Create`, so the builder must have wired the component before the test
 * looks it up. The bread round test also swaps the global wall clock.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.locations.props;

public sealed class RewardCarpetsTests
{
    private const string CARPET_GUID = "ca4e0000-0000-4000-8000-000000000001";
    /// <summary>
    /// Order matters here: the index of a guid is also the number in its template path and the
    /// index that saved `prefabsIndexes` refer to.
    /// </summary>
    private static readonly string[] s_presents = ["ca4e0000-0000-4000-8000-0000000000b0", "ca4e0000-0000-4000-8000-0000000000b1", "ca4e0000-0000-4000-8000-0000000000b2"];
    private static readonly Vector2 s_carpet = new(-2f, LevelTestScene.FLOOR_TOP + 0.1f);
    /// <summary>
    /// Three units to the right of the carpet's centre. The carpet is built 2 wide around x = -2,
    /// so it ends at x = -1 and a ball resting here is off it.
    /// </summary>
    private static readonly Vector2 s_home = new(1f, LevelTestScene.FLOOR_TOP + 0.3f);

    [Fact]
    public void A_bread_carpet_gives_every_present_once_in_a_round_before_any_again_and_only_once_per_interval()
    {
        // `WallClock.Current` is shared by whatever reads the clock, so the old one is kept and
        // put back in the `finally`, even when an assertion throws. The scene is declared inside
        // the `try`, so it is disposed while the fixed clock is still in place.
        var previous = WallClock.Current;
        var clock = new FixedWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        WallClock.Current = clock;
        try
        {
            using var scene = FixtureRoom.Create(Bread, [("Ball", s_home)]);
            var given = new List<string>();
            // Four rounds for three presents: the first three must bring out each present once,
            // and the fourth shows that the carpet goes on giving after the list is used up.
            for (var round = 0; round < 4; round++)
            {
                Land(scene);
                // `Except` leaves out guids already noted, so `given` grows by one in each of
                // rounds 0 to 2 and by nothing in round 3, when the new present repeats an earlier
                // one.
                given.AddRange(Presents().Except(given));
                Assert.Equal(round + 1, Presents().Count);

                // Within the day another landing gives nothing.
                Land(scene);
                Assert.Equal(round + 1, Presents().Count);
                // One second past the interval, so that the next round's first landing is due a
                // gift again. Time moves only here, which keeps the second landing of a round
                // inside the interval.
                clock.Advance(TimeSpan.FromSeconds(LevelBreadCarpet.DEFAULT_TIME_BETWEEN_GIFTS + 1));
            }

            Assert.Equal(s_presents.Length, given.Distinct().Count());
            Assert.Empty(scene.Test.Errors);
        }
        finally
        {
            WallClock.Current = previous;
        }
    }

    [Fact]
    public void A_bread_carpet_squashes_for_a_second_skips_a_saved_present_beyond_its_list_and_says_so_for_a_negative_one()
    {
        using var scene = FixtureRoom.Create(Bread);
        var carpet = Objects.FindFirst<LevelBreadCarpet>()!;
        // The list holds three presents, so saved index 9 points past its end and is passed over,
        // while index 1 is valid and gives `s_presents[1]`.
        carpet.SetPersistentData(new Dictionary<string, string> { [nameof(LevelBreadCarpetPD)] = "{\"startingTime\":5,\"prefabsIndexes\":[9,1]}" }, null);
        carpet.UpdateSpriteOnLanding();
        scene.Test.Frames(2);
        Assert.Equal([s_presents[1]], Presents());
        Assert.Same(carpet._sprites[1], carpet._renderer!.Sprite);
        // With the 2 frames before, 62 have run since the landing, enough for the squashed sprite
        // 1 to give way to the resting sprite 0.
        scene.Test.Frames(60);
        Assert.Same(carpet._sprites[0], carpet._renderer.Sprite);

        carpet.SetPersistentData(new Dictionary<string, string> { [nameof(LevelBreadCarpetPD)] = "{\"startingTime\":5,\"prefabsIndexes\":[-1]}" }, null);
        carpet.UpdateSpriteOnLanding();
        // The text is compared exactly, including the double space in it, so rewording the
        // carpet's message breaks this test.
        Assert.Single(scene.Test.Errors, e => e.Message.EndsWith("index in  _prefabsIndexes is negative, PD corrupted", StringComparison.Ordinal));
        // The one present is still that of the first landing: the negative index spawned nothing.
        Assert.Single(Presents());
    }

    [Fact]
    public void A_cookie_carpet_of_four_pictures_frees_the_gift_at_the_third_landing_then_changes_nothing_and_starts_over_next_visit()
    {
        using var scene = FixtureRoom.Create(Cookie, [("Ball", s_home)]);
        var shown = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Land(scene);
            var carpet = Objects.FindFirst<LevelCookieCarpet>()!;
            shown.Add(Array.IndexOf(carpet._sprites, carpet._renderer!.Sprite));
            // The blocker is still up after landings 1 and 2 (i = 0 and 1) and down from landing 3
            // on, when the last of the four pictures, index 3, is reached.
            Assert.Equal(i < 2, carpet._giftBlocker!.ActiveSelf);
        }

        Assert.Equal([1, 2, 3, 3], shown);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        var again = Objects.FindFirst<LevelCookieCarpet>()!;
        Assert.Equal(0, again.Index);
        Assert.Same(again._sprites[0], again._renderer!.Sprite);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_cabinet_with_one_lamp_flashes_three_times_then_keeps_it_lit_and_opens_half_a_second_later()
    {
        using var scene = FixtureRoom.Create(Cabinet);
        var cabinet = Objects.FindFirst<LevelLockedCarrotCabinet>()!;
        var lamp = cabinet._lamps[0];
        var states = new List<bool>();
        cabinet.OnSolved();
        // Lamp states are noted only when they change, so the list does not depend on how many
        // frames a flash lasts. The first sample is taken before a frame runs, so the lamp must be
        // lit as soon as `OnSolved` returns. The cap of 150 frames makes a door that stays shut
        // fail the assertion below instead of looping for ever.
        for (var frame = 0; frame < 150 && !cabinet._door!.IsOpen; frame++)
        {
            if (states.Count == 0 || states[^1] != lamp.IsOn)
            {
                states.Add(lamp.IsOn);
            }

            scene.Test.Frames(1);
        }

        Assert.Equal([true, false, true, false, true, false, true], states);
        Assert.True(cabinet._door!.IsOpen);
        Assert.True(lamp.IsOn);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Filtering by the known guids leaves out other saved prefabs in the room, such as the ball.
    /// Repeats are kept, which is why the fourth round can count 4.
    /// </summary>
    private static List<string> Presents() => Objects.FindAll<PDPrefab>().Select(p => p.PrefabGuid).Where(s_presents.Contains).ToList();

    // The ball carried onto the carpet and back: one landing.
    private static void Land(LevelTestScene scene)
    {
        var ball = scene.Item("Ball");
        // The target is 0.4 above the floor: the carpet's 0.1 plus 0.3. The long carry brings the
        // ball there, and the 5 frames after it take it off again so that the next call is a new
        // landing.
        scene.Test.Carry(ball, () => s_carpet + new Vector2(0f, 0.3f), 90);
        scene.Test.Carry(ball, () => s_home, 5);
    }

    private static SceneObject Carpet(string name)
    {
        var obj = FixtureRoom.Shaped(name, s_carpet, new Vector2(2f, 0.3f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(CARPET_GUID);
        obj.AddComponent<SpriteView>();
        return obj;
    }

    private static void Bread()
    {
        // A present is found in two steps, guid to path here and path to template in the loop
        // below. Both must use the same `LevelTests/Bread{i}` path, or the guid leads to no
        // template.
        EngineResources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. s_presents.Select((g, i) => new PrefabGuidPaths.PrefabGuidPath { guid = g, path = $"LevelTests/Bread{i}", flags = LevelPDPrefabFlags.LevelItem })],
        });
        for (var i = 0; i < s_presents.Length; i++)
        {
            var guid = s_presents[i];
            TemplateRegistry.Register($"LevelTests/Bread{i}", root => LevelTestScene.BuildSavedItem(root, guid));
        }

        var obj = Carpet("Bread Carpet");
        var spawnPoint = new SceneObject("Present Spawn");
        // Left of the carpet, whose edge is at x = -3, so presents do not appear on top of it.
        spawnPoint.Transform.Position = new Vector3(-4.2f, 0f, 0f);
        // The component is added and its fields are filled inside one build scope, so the wiring
        // is complete when the scope closes.
        using (Objects.BeginBuild())
        {
            var carpet = obj.AddComponent<LevelBreadCarpet>();
            carpet._spawnPoint = spawnPoint.Transform;
            carpet._renderer = obj.GetComponent<SpriteView>();
            carpet._sprites = [LevelTestScene.ItemSprite("level-tests/bread-0", new Color(1f, 0.8f, 0.4f, 1f)), LevelTestScene.ItemSprite("level-tests/bread-1", new Color(0.8f, 0.6f, 0.3f, 1f))];
            carpet._prefabReferences = [.. s_presents.Select(g => new PDPrefabReference { prefabGuid = g })];
            obj.AddComponent<LevelDropArea>().OnItemEndDropAction += _ => carpet.UpdateSpriteOnLanding();
        }
    }

    private static void Cookie()
    {
        var obj = Carpet("Cookie Carpet");
        var blocker = new SceneObject("Gift Blocker");
        using (Objects.BeginBuild())
        {
            var carpet = obj.AddComponent<LevelCookieCarpet>();
            carpet._renderer = obj.GetComponent<SpriteView>();
            // Four pictures give indexes 0 to 3, and that count is what makes the third landing
            // the last one to change anything.
            carpet._sprites = [.. Enumerable.Range(0, 4).Select(i => LevelTestScene.ItemSprite($"level-tests/cookie-{i}", new Color(i / 4f, 0.5f, 0.2f, 1f)))];
            carpet._giftBlocker = blocker;
            obj.AddComponent<LevelDropArea>().OnItemEndDropAction += _ => carpet.UpdateSpriteOnLanding();
        }
    }

    private static void Cabinet()
    {
        var obj = FixtureRoom.Shaped("Cabinet", new Vector2(-2f, 0f), new Vector2(2f, 2f));
        var opened = new SceneObject("Open", obj.Transform);
        opened.SetActive(false);
        var lampObj = FixtureRoom.Shaped("Cabinet Lamp", new Vector2(-2f, 1.5f), new Vector2(0.4f, 0.4f));
        using (Objects.BeginBuild())
        {
            var door = obj.AddComponent<LevelDoor>();
            door._opened = opened;
            var cabinet = obj.AddComponent<LevelLockedCarrotCabinet>();
            cabinet._door = door;
            // A single lamp, so its changes alone show the whole flashing pattern.
            cabinet._lamps = [lampObj.AddComponent<LevelLight>()];
        }
    }
}
