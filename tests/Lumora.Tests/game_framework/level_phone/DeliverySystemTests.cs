/*
 * Runs deliveries end to end in the main street: a test freezes the wall clock, launches the game,
 * hands in an order or a state file, then steps game time until PhoneDrone.Find returns the drone.
 * Two times are in play. The driver's Seconds and RunUntil move the running game, while ClockScope
 * moves the wall clock, so a test that leaves the scene or orders later has to advance both.
 * ClockScope is created before the launch and, as using declarations unwind in reverse, is
 * disposed after the game.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.StreetMain;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.DeliverySystem;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.level_phone;

/// <summary>Orders kept per location, brought by a drone when due, in the main street, driven with the pointer.</summary>
public sealed class DeliverySystemTests
{
    /// <summary>
    /// The UTC kind keeps the conversion to Unix milliseconds in the state file test independent of
    /// the machine's time zone.
    /// </summary>
    private static readonly DateTime s_start = new(2026, 12, 31, 10, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void An_order_is_written_at_once_and_seven_seconds_later_a_drone_brings_the_box_which_sends_it_away_when_taken_and_opens_into_the_products()
    {
        using var clock = new ClockScope();
        var game = EnterStreet();
        using var t = game.T;
        var package = Order(PlaceDeliveries.PizzeriaDishes[0].Guid, 2, clock);
        Assert.True(File.Exists(StateFile()));
        Assert.Contains(StreetMainScene.NAME, File.ReadAllText(StateFile()));

        // The order is due at 7.0 seconds, so 6.9 is just too early and the next 0.3 seconds span
        // the due moment. The wall clock stays still here: within one visit the wait runs on game
        // time.
        game.Seconds(6.9f);
        Assert.Null(PhoneDrone.Find());
        Assert.True(game.RunUntil(() => PhoneDrone.Find() is not null, 0.3f));
        var drone = PhoneDrone.Find()!;
        var view = TrovUtils.GetCameraBounds(Camera.Main);
        Assert.Equal(view.Max.X + DeliverySystemManager.DRONE_SIDE_MARGIN, drone.Transform.Position.X, 0.4f);
        Assert.Equal(DeliverySystemManager.DRONE_START_Y, drone.Transform.Position.Y, 0.2f);
        var box = drone.DropArea!.GetFirstChildItem()!;
        // While the drone flies in, the box already hangs in its drop area but is disabled, and
        // the order has already left the saved state.
        Assert.False(box.Enabled);
        Assert.False(DeliverySystemManager.Instance!.CurrentState.TryGetItem(StreetMainScene.NAME, out _));

        // The box becoming enabled marks the drone's arrival at its hover point, level with the
        // camera's X. From then on it can be dragged.
        Assert.True(game.RunUntil(() => box.Enabled, 2f));
        Assert.Equal(GameCamera.Current!.Transform.Position.X, drone.Transform.Position.X, 0.05f);
        Assert.Equal(DeliverySystemDrone.HOVER_Y, drone.Transform.Position.Y, 0.05f);

        // The child takes the box down to the pavement: the drone leaves to the left and is gone.
        var from = Screen(box.Transform.Position + new Vector3(0f, 0.3f, 0f));
        t.Drag(from, new Vector2(from.X + 150f, 560f), settleFrames: 30);
        Assert.True(drone.IsFlyingAway);
        Assert.NotSame(drone.DropArea, box.CurrentDropArea);
        Assert.True(game.RunUntil(() => !drone.IsAlive(), 5f));
        // The position is read after the drone is gone and gives the place where it ended. That is
        // measured from the left end of the scroll bounds, not from the left edge of the current
        // view.
        Assert.Equal(GameCamera.Current.ScrollBounds.Min.X - DeliverySystemManager.DRONE_SIDE_MARGIN, drone.Transform.Position.X, 0.05f);

        game.Tap(Screen(box.Transform.Position + new Vector3(0f, 0.3f, 0f)));
        var levelBox = box.GetComponent<LevelBox>()!;
        Assert.True(levelBox.IsOpen);
        // The order asked for an amount of 2, so the opened box holds two direct children.
        Assert.Equal(2, ((LevelContainerArea)levelBox.DropArea!).GetImmediateChildrenItems().Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_order_left_after_three_seconds_and_visited_again_two_seconds_later_arrives_two_seconds_into_the_visit()
    {
        using var clock = new ClockScope();
        var game = EnterStreet();
        using var t = game.T;
        Order(PlaceDeliveries.PizzeriaDishes[1].Guid, 1, clock);
        game.Seconds(3f);
        // Seconds moves the game but not the wall clock, so the same 3 seconds are added by hand
        // before leaving.
        clock.Advance(3f);
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != StreetMainScene.NAME, 3f));
        // Two seconds pass away from the street, which leaves 7 - 3 - 2 = 2 seconds of the wait.
        clock.Advance(2f);

        Lumora.Tests.content.places.street_main.StreetCarTests.EnterStreet(game);
        Assert.Null(PhoneDrone.Find());
        // The drone has to appear between 1.3 and 1.8 seconds after EnterStreet returns. That is
        // short of the 2 seconds left because entering the street uses up some of them.
        game.Seconds(1.3f);
        Assert.Null(PhoneDrone.Find());
        Assert.True(game.RunUntil(() => PhoneDrone.Find() is not null, 0.5f));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_save_while_the_drone_flies_drops_its_box_into_the_street_and_removes_the_drone()
    {
        using var clock = new ClockScope();
        var game = EnterStreet();
        using var t = game.T;
        // A duration of zero makes the order due at once, so the test need not run through the
        // usual seven seconds.
        Order(PlaceDeliveries.PizzeriaDishes[2].Guid, 1, clock, duration: 0f);
        Assert.True(game.RunUntil(() => PhoneDrone.Find() is not null, 0.5f));
        // After 0.3 seconds the drone is still on its way in. Drone and box are fetched before the
        // save, since Find could not return the drone afterwards.
        game.Seconds(0.3f);
        var drone = PhoneDrone.Find()!;
        var box = drone.DropArea!.GetFirstChildItem()!;

        PersistentDataManager.Instance!.SaveProgress(GameEngine.Current.Scenes.ActiveScene);
        game.Seconds(2f);

        Assert.False(drone.IsAlive());
        Assert.True(box.IsAlive());
        Assert.True(box.Enabled);
        // Being enabled and below the hover height shows that the box was let go and fell, and did
        // not stay hanging where the drone had been.
        Assert.True(box.Transform.Position.Y < DeliverySystemDrone.HOVER_Y);
        Assert.Empty(game.Errors);
    }

    /// <summary>A box the drone lets fall by itself, at a save or when a newer order sends it off, lands beside a person standing under it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_the_drone_lets_fall_lands_beside_a_person_under_it_not_over_her_feet(bool bySave)
    {
        using var clock = new ClockScope();
        var game = EnterStreet();
        using var t = game.T;
        Order(PlaceDeliveries.PizzeriaDishes[2].Guid, 1, clock, duration: 0f);
        Assert.True(game.RunUntil(() => PhoneDrone.Find() is not null, 0.5f));
        // Three seconds exceed the two that the first test allows for reaching the hover point, so
        // the box hangs still when the person is put under it.
        game.Seconds(3f);
        var drone = PhoneDrone.Find()!;
        var box = drone.DropArea!.GetFirstChildItem()!;
        var person = LevelCharacter.List.First(c => c.IsAlive() && c.Transform.Parent is null);
        var under = person.Transform.Position;
        // Only X changes. Keeping Y and Z leaves the person standing at the same height and depth,
        // directly below the box.
        person.Transform.Position = new Vector3(box.Transform.Position.X, under.Y, under.Z);
        t.Frames(2);

        if (bySave)
        {
            PersistentDataManager.Instance!.SaveProgress(GameEngine.Current.Scenes.ActiveScene);
        }
        else
        {
            // The newer order keeps the default seven seconds, so its own drone is not due within
            // the two seconds run below and cannot be mixed up with the first.
            Order(PlaceDeliveries.PizzeriaDishes[4].Guid, 1, clock);
        }

        game.Seconds(2f);
        var boxSpan = box.GetRendererWorldBounds();
        var personSpan = person.GetRendererWorldBounds();
        var view = TrovUtils.GetCameraBounds(Camera.Main);
        // The spans may touch or overlap by at most 0.01. With a person at 1.0..2.0, a box at
        // 2.0..3.0 passes, while one at 1.9..2.9 fails both halves of the condition.
        Assert.True(boxSpan.Max.X <= personSpan.Min.X + 0.01f || boxSpan.Min.X >= personSpan.Max.X - 0.01f, $"box {boxSpan.Min.X}..{boxSpan.Max.X}, person {personSpan.Min.X}..{personSpan.Max.X}");
        // Stepping aside must not carry the box out of the child's sight.
        Assert.InRange(boxSpan.Center.X, view.Min.X, view.Max.X);
        Assert.True(box.Transform.Position.Y < DeliverySystemDrone.HOVER_Y);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_second_order_while_one_waits_replaces_it_and_the_first_orders_timer_takes_nothing_away()
    {
        using var clock = new ClockScope();
        var game = EnterStreet();
        using var t = game.T;
        Order(PlaceDeliveries.PizzeriaDishes[0].Guid, 1, clock);
        game.Seconds(1f);
        clock.Advance(1f);
        // Ordered one second in, this one is due at 8 seconds, while the replaced order would have
        // been due at 7.
        var newer = Order(PlaceDeliveries.PizzeriaDishes[4].Guid, 3, clock);

        // This reaches 7.2 seconds, past the first order's due time. No drone has come and the
        // newer package is still stored, so the old timer neither delivered nor removed it.
        game.Seconds(6.2f);
        Assert.Null(PhoneDrone.Find());
        Assert.True(DeliverySystemManager.Instance!.CurrentState.TryGetItem(StreetMainScene.NAME, out var kept));
        Assert.Same(newer, kept);

        Assert.True(game.RunUntil(() => PhoneDrone.Find() is not null, 1f));
        Assert.False(DeliverySystemManager.Instance.CurrentState.TryGetItem(StreetMainScene.NAME, out _));
        var box = PhoneDrone.Find()!.DropArea!.GetFirstChildItem()!.GetComponent<LevelBox>()!;
        // Three products identify the newer order, as the first asked for one.
        Assert.Equal(3, ((LevelContainerArea)box.DropArea!).GetImmediateChildrenItems().Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_state_file_asking_for_ten_thousand_brings_three_and_leaves_out_guids_of_no_item()
    {
        using var clock = new ClockScope();
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        // Sixty seconds before the frozen clock, with a duration of 7, makes the order 53 seconds
        // overdue on entry.
        var overdue = new DateTimeOffset(s_start).ToUnixTimeMilliseconds() - 60_000;
        var dish = PlaceDeliveries.PizzeriaDishes[3].Guid;
        // The file is written after the launch, which supplies the FileManager, and before the
        // street is entered, where the order is picked up. With the $$ prefix, single braces are
        // plain JSON and double braces insert values.
        File.WriteAllText(StateFile(), $$"""
            {"_items":[{"sceneName":"{{StreetMainScene.NAME}}","orderTime":{{overdue}},"duration":7,"items":[
            {"prefabGuid":"{{dish}}","amount":10000},{"prefabGuid":"{{PlaceDeliveries.DRONE_GUID}}","amount":1},{"prefabGuid":"no-such-guid","amount":2}],
            "boxPrefabGuid":"{{PlaceDeliveries.PIZZA_BOX_GUID}}"}]}
            """);

        Lumora.Tests.content.places.street_main.StreetCarTests.EnterStreet(game);

        // No further frames are run after entering: an overdue order has its drone there already.
        var drone = PhoneDrone.Find();
        Assert.NotNull(drone);
        var box = drone!.DropArea!.GetFirstChildItem()!.GetComponent<LevelBox>()!;
        var inside = ((LevelContainerArea)box.DropArea!).GetImmediateChildrenItems();
        // The amount of 10000 is cut to 3, and the drone's guid and the unknown guid add nothing.
        Assert.Equal(3, inside.Count);
        Assert.All(inside, item => Assert.Equal(dish, item.GetComponent<Trov.PersistentData.PDPrefab>()!.PrefabGuid));
    }

    /// <summary>
    /// The caller owns the returned driver and disposes its T.
    /// </summary>
    private static StartupDriver EnterStreet()
    {
        var game = StartupDriver.LaunchToHome();
        Lumora.Tests.content.places.street_main.StreetCarTests.EnterStreet(game);
        return game;
    }

    /// <summary>
    /// Needs a loaded level, because the delivery is added for the current LevelManager's scene
    /// object. The order time is stamped before the package is handed over, as the wait is counted
    /// from it.
    /// </summary>
    private static DeliverySystemPackage Order(string productGuid, int amount, ClockScope clock, float duration = 7f)
    {
        var package = new DeliverySystemPackage
        {
            sceneName = StreetMainScene.NAME,
            duration = duration,
            boxPrefabGuid = PlaceDeliveries.PIZZA_BOX_GUID,
            items = [new DeliverySystemPackage.Item { prefabGuid = productGuid, amount = amount }],
        };
        package.SetOrderTimeAsNow();
        DeliverySystemManager.Instance!.AddDelivery(LevelManager.Instance!.SceneObject, package);
        return package;
    }

    private static string StateFile()
    {
        var path = FileManager.Instance!.GetTextFilePath(DeliverySystemState.GetFileName());
        // Creating the folder lets a test write the file before the game has saved anything there.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The wall clock stands still at a known moment and moves only when a test says so.</summary>
    private sealed class ClockScope : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the clock that was
        /// current before the swap. Dispose puts it back, since WallClock.Current is static and
        /// would carry over into later tests.
        /// </summary>
        private readonly IWallClock _previous = WallClock.Current;
        private readonly FixedWallClock _clock = new(s_start, TimeSpan.Zero);

        public ClockScope() => WallClock.Current = _clock;

        public void Advance(float seconds) => _clock.Advance(TimeSpan.FromSeconds(seconds));

        public void Dispose() => WallClock.Current = _previous;
    }
}
