/*
 * Follows a present-bringing train through its cycle: a tap sends it off, it returns with a
 * present, and once that is taken it leaves until an interval of wall-clock time has passed.
 * Build() registers the present templates and assembles track, train and wagon; Present() then
 * performs one tap and round trip and checks what came back. Time is steered by a fixed clock that
 * the test moves forward between relaunches and scene changes, so the waiting costs no frames.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.locations.props;

public sealed class GiftsTrainTests
{
    private const string TRAIN_GUID = "9f170000-0000-4000-8000-000000000001";
    private const string WAGON_GUID = "9f170000-0000-4000-8000-000000000002";
    private const string TRACK_FLOOR_GUID = "9f170000-0000-4000-8000-000000000003";
    private const int INTERVAL = 600;
    private static readonly string[] s_presents = ["9f170000-0000-4000-8000-0000000000a0", "9f170000-0000-4000-8000-0000000000a1"];
    private static readonly Vector2 s_wagon = new(LevelGiftsTrain.TOWER_X_POSITION, 0f);
    private static readonly Vector2 s_aside = new(LevelGiftsTrain.TOWER_X_POSITION - 3f, LevelTestScene.FLOOR_TOP + 0.3f);

    [Fact]
    public void The_first_tap_brings_present_zero_and_the_next_comes_only_after_its_interval_across_a_restart_wrapping_after_the_last()
    {
        var previous = WallClock.Current;
        var clock = new FixedWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        // The current clock is static state shared with other code, so it is replaced before the
        // scene is built and put back in the finally block. The scene is declared inside the try
        // and is therefore disposed while the fixed clock is still in place.
        WallClock.Current = clock;
        try
        {
            using var scene = FixtureRoom.Create(Build);
            var train = Objects.FindFirst<LevelGiftsTrain>()!;
            Assert.Equal(LevelGiftsTrain.TOWER_X_POSITION, train.Transform.Position.X, 2);

            Present(scene, s_presents[0]);

            // Tapped with a present on board, it stays; the present taken, it leaves.
            scene.Tap(s_wagon);
            Assert.False(train.IsMoving);
            // Carrying the present out of the wagon is what starts the train here; no tap follows,
            // and its current guid is cleared at once.
            scene.Test.Carry(OnBoard(), () => s_aside);
            Assert.True(train.IsMoving);
            Assert.Null(train.CurrentPresentGuid);
            scene.Test.Frames(300);
            Assert.Equal(LevelGiftsTrain.VANISH_X_POSITION, train.Transform.Position.X, 2);

            // Within the interval it is still away after a restart; past it, it waits at the tower.
            clock.Advance(TimeSpan.FromSeconds(INTERVAL / 2));
            scene.Relaunch();
            Assert.Equal(LevelGiftsTrain.VANISH_X_POSITION, Objects.FindFirst<LevelGiftsTrain>()!.Transform.Position.X, 2);
            // 300 s have already passed, so this makes 900 s since the train left, beyond the 600
            // s interval.
            clock.Advance(TimeSpan.FromSeconds(INTERVAL));
            scene.Relaunch();
            train = Objects.FindFirst<LevelGiftsTrain>()!;
            Assert.Equal(LevelGiftsTrain.TOWER_X_POSITION, train.Transform.Position.X, 2);
            Present(scene, s_presents[1]);
            // The drop point lies 1.5 further right, so the second present is not put down where
            // the first one went.
            scene.Test.Carry(OnBoard(), () => s_aside + new Vector2(1.5f, 0f));
            scene.Test.Frames(300);

            // 601 s is just past the interval. Both presents have been handed out, so the sequence
            // wraps and present zero is due again, this time after a scene change instead of a
            // relaunch.
            clock.Advance(TimeSpan.FromSeconds(INTERVAL + 1));
            scene.ChangeScene(LevelTestScene.OTHER);
            scene.ChangeScene(LevelTestScene.NAME);
            Present(scene, s_presents[0]);
            Assert.Empty(scene.Test.Errors);
        }
        finally
        {
            WallClock.Current = previous;
        }
    }

    // A tap sends the train round; it comes back with the present of that guid on board.
    private static void Present(LevelTestScene scene, string guid)
    {
        scene.Tap(s_wagon);
        var train = Objects.FindFirst<LevelGiftsTrain>()!;
        Assert.True(train.IsMoving);
        // 720 frames, or 12 s at 60 frames a second, leave room for the whole trip away and back.
        scene.Test.Frames(12 * 60);
        Assert.False(train.IsMoving);
        Assert.Equal(LevelGiftsTrain.TOWER_X_POSITION, train.Transform.Position.X, 2);
        Assert.Equal(guid, train.CurrentPresentGuid);
        // The guid is checked in the train's own state and again on the item lying in the wagon,
        // because one could be right without the other.
        Assert.Equal(guid, OnBoard().GetComponent<PDPrefab>()!.PrefabGuid);
    }

    private static LevelItem OnBoard() => Objects.FindFirst<LevelGiftsTrain>()!._giftDropArea!.GetFirstChildItem()!;

    private static void Templates()
    {
        EngineResources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. s_presents.Select((g, i) => new PrefabGuidPaths.PrefabGuidPath { guid = g, path = $"LevelTests/Present{i}", flags = LevelPDPrefabFlags.LevelItem })],
        });
        for (var i = 0; i < s_presents.Length; i++)
        {
            // The lambda runs later, so it captures a local made afresh in this pass. Capturing i
            // instead would read its final value, 2, which is past the end of the array.
            var guid = s_presents[i];
            TemplateRegistry.Register($"LevelTests/Present{i}", root => LevelTestScene.BuildSavedItem(root, guid));
        }
    }

    // The track lies far right, past the fixture's floor; the camera looks there.
    private static void Build()
    {
        Templates();
        Objects.Find("Camera Area")!.Transform.Position = new Vector3(LevelGiftsTrain.TOWER_X_POSITION, 0f, 0f);
        var camera = Objects.Find("Main Camera")!.Transform;
        camera.Position = camera.Position with { X = LevelGiftsTrain.TOWER_X_POSITION };
        var ground = FixtureRoom.Shaped("Track Floor", new Vector2(30f, LevelTestScene.FLOOR_TOP - 1f), new Vector2(24f, 2f));
        using (Objects.BeginBuild())
        {
            ground.AddComponent<PDSceneObject>().SetSceneGuid(TRACK_FLOOR_GUID);
            ground.AddComponent<LevelFloorArea>();
        }

        var obj = FixtureRoom.Shaped("Train", s_wagon, new Vector2(2f, 1.5f));
        var wagon = FixtureRoom.Shaped("Wagon", s_wagon + new Vector2(0f, 0.9f), new Vector2(1.5f, 0.3f), obj);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(TRAIN_GUID);
            obj.AddComponent<TrovSortingGroup>();
            obj.AddComponent<LevelEntity>();
            wagon.AddComponent<PDSceneObject>().SetSceneGuid(WAGON_GUID);
            var area = wagon.AddComponent<LevelDropArea>();
            var train = obj.AddComponent<LevelGiftsTrain>();
            train._giftDropArea = area;
            train._interval = INTERVAL;
            // The references keep the order of s_presents, and the test relies on that order:
            // index 0 arrives first, then index 1.
            train._giftsPrefabReferences = [.. s_presents.Select(g => new PDPrefabReference { prefabGuid = g })];
        }
    }
}
