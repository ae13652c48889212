/*
 * Checks the timed locker without waiting in real time, by calling its formatter directly and by
 * loading a saved start under a fixed clock. The dealing tests build a row of shelves through Row,
 * which runs as the room's builder, and then read back what each shelf holds. Lockers returns the
 * row from left to right, so an index in a test matches the index Row used. The toy and clothing
 * pools are shared by Row and the assertions, so changing their lengths changes what the tests
 * expect.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Game.Level;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.locations.machines;

/// <summary>The timed locker's countdown and saved start, and a row of lockers dealt from pools.</summary>
public sealed class LockersTests
{
    private const string CLOTHES_PATH = "LockersTests/Clothes";
    /// <summary>
    /// Must stay longer than s_clothes: the dealing test expects the third locker to get a toy but
    /// no clothing.
    /// </summary>
    private static readonly string[] s_toys = ["Coral Ball", "Lemon Star", "Sky Ball"];
    private static readonly string[] s_clothes = [PlaceClothes.HAT_SKIN, PlaceClothes.SCARF_SKIN];

    /// <summary>
    /// For example, 86400 s less 600 s leaves 85800 s, shown as 23:50:00. An elapsed time of 90000
    /// s stops at zero, a negative one stops at the full interval, and 169200 s shows as 47 hours
    /// instead of rolling over into days.
    /// </summary>
    [Theory]
    [InlineData(86400, 600, "23:50:00")]
    [InlineData(86400, 0, "24:00:00")]
    [InlineData(86400, 86399, "00:00:01")]
    [InlineData(86400, 90000, "00:00:00")]
    [InlineData(86400, -3600, "24:00:00")]
    [InlineData(3600, 60, "00:59:00")]
    [InlineData(172800, 3600, "47:00:00")]
    public void The_countdown_shows_the_interval_less_the_elapsed_time_in_total_hours_never_below_zero_nor_above_the_interval(int interval, int elapsedSeconds, string shown) =>
        Assert.Equal(shown, LevelTimedLocker.FormatRemaining(interval, TimeSpan.FromSeconds(elapsedSeconds)));

    /// <summary>
    /// long.MaxValue lies beyond DateTime.MaxValue.Ticks, so no date can be made from it. The last
    /// case falls in 2022, years before the fixed clock, and is still kept.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(-5L, true)]
    [InlineData(long.MaxValue, true)]
    [InlineData(638_000_000_000_000_000L, false)]
    public void A_saved_start_of_no_ticks_or_past_the_calendar_starts_the_day_at_loading_and_a_good_one_is_kept(long ticks, bool startsNow)
    {
        // WallClock.Current is static, so the finally block puts it back even when an assertion
        // fails; otherwise later tests would run on the frozen time.
        var previous = WallClock.Current;
        var clock = new FixedWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        WallClock.Current = clock;
        try
        {
            using var scene = FixtureRoom.Create(() => new SceneObject("Timed Locker").AddComponent<LevelTimedLocker>());
            var locker = Objects.FindFirst<LevelTimedLocker>()!;
            var data = new Dictionary<string, string>();
            PDUtils.AddData(data, new LongPD { value = ticks }, LevelTimedLocker.PD_KEY);

            locker.SetPersistentData(data, null);

            Assert.True(locker.IsTimerRunning);
            Assert.Equal(startsNow ? clock.LocalTicks : ticks, locker.StartingTime.Ticks);
        }
        finally
        {
            WallClock.Current = previous;
        }
    }

    [Fact]
    public void A_row_that_must_be_full_is_all_dealt_the_first_lockers_take_distinct_items_and_none_gets_clothing_past_the_pool()
    {
        using var scene = FixtureRoom.Create(() => Row(lockers: 7, minFull: 7, preFilled: false));
        var lockers = Lockers();

        Assert.Empty(scene.Test.Errors);
        Assert.All(lockers, l => Assert.Single(l._dropArea!.GetImmediateChildrenItems()));
        // Seven lockers share three toys, so repeats are unavoidable further on; only the first
        // three can be required to differ.
        Assert.Equal(s_toys.Length, lockers.Take(s_toys.Length).Select(l => l.AssignedItem!.prefabGuid).Distinct().Count());
        // The third locker's item has no clothing entry: a shorter clothing pool deals none past its end.
        Assert.Null(lockers[2].AssignedCloth);
        Assert.All(lockers, l => Assert.True(l.AssignedCloth is null || s_clothes.Contains(l.AssignedCloth)));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_locker_that_holds_something_keeps_it_and_gets_nothing_more()
    {
        // With both lockers required full, the second must be dealt an item while the first
        // already counts one of its own.
        using var scene = FixtureRoom.Create(() => Row(lockers: 2, minFull: 2, preFilled: true));
        var lockers = Lockers();

        Assert.Equal("Kept", Assert.Single(lockers[0]._dropArea!.GetImmediateChildrenItems()).SceneObject.Name);
        Assert.Single(lockers[1]._dropArea!.GetImmediateChildrenItems());
        Assert.Empty(scene.Test.Errors);
    }

    private static List<LevelLockerSpawnOnPostInit> Lockers() => [.. Objects.FindAll<LevelLockerSpawnOnPostInit>().OrderBy(l => l.Transform.Position.X)];

    private static void Row(int lockers, int minFull, bool preFilled)
    {
        PlaceToys.RegisterTemplates();
        PlaceClothes.Register();
        // The names are joined into the JSON unescaped, so they must hold no quotes or
        // backslashes.
        Resources.Register(CLOTHES_PATH, new TextAsset(CLOTHES_PATH, "{\"items\":[\"" + string.Join("\",\"", s_clothes) + "\"]}"));
        var row = new LevelLockerSpawnOnPostInit[lockers];
        for (var i = 0; i < lockers; i++)
        {
            // Shelves are 1 wide and 1.3 apart, leaving a 0.3 gap; seven of them run from x = -4.5
            // to 3.3.
            var x = -4.5f + i * 1.3f;
            // A shelf holds what lies on it only as a part of its locker.
            var body = new SceneObject($"Locker {i}");
            body.AddComponent<LevelEntity>();
            var shelf = FixtureRoom.Shaped($"Shelf {i}", new Vector2(x, LevelTestScene.FLOOR_TOP + 1f), new Vector2(1f, 0.1f), body);
            // Ids run from 900 upwards and the kept item uses 950, so a row of more than 50
            // lockers would collide with it.
            shelf.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(900 + i));
            var area = shelf.AddComponent<LevelDropArea>();
            var locker = shelf.AddComponent<LevelLockerSpawnOnPostInit>();
            locker._dropArea = area;
            locker._points = [shelf.Transform];
            locker._templateReferences = [.. s_toys.Select(name => new PDPrefabReference { prefabGuid = PlaceToys.Templates.First(t => t.Name == name).PrefabGuid })];
            locker._textAsset = Resources.Load<TextAsset>(CLOTHES_PATH);
            row[i] = locker;
        }

        if (preFilled)
        {
            // The locker component sits on the shelf, so this parent is also the drop area's
            // object, where the test looks for the item.
            LevelTestScene.CreateItem("Kept", new Vector2(-4.5f, LevelTestScene.FLOOR_TOP + 1f), LevelTestScene.GuidOf(950)).Transform.SetParent(row[0].Transform, keepWorldPose: true);
        }

        var manager = new SceneObject("Lockers Manager").AddComponent<LevelLockersManager>();
        manager._lockers = row;
        manager._minFullLockers = minFull;
    }
}
