/*
 * Runs the timed locker under a wall clock that the test moves itself, and checks the dealt row by
 * comparing item guids before and after a relaunch. WallClock.Current is shared by the whole
 * process, so the first test replaces it before launching and puts it back at the end.
 * FocusOnLocker, SlotPoint, Card and Contents search the current scene at each call, which is how
 * the tests get hold of the objects again after entering the hallway a second time.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Game.Level;
using Lumora.Content.Places.School;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.school;

/// <summary>The hallway's timed locker opened with its card from the bench, its countdown across visits, and the dealt lockers.</summary>
public sealed class SchoolHallwayLockersTests
{
    [Fact]
    public void The_card_opens_the_ready_locker_the_gift_taken_starts_the_day_and_ten_minutes_later_it_counts_23_50_00_and_refuses_the_card()
    {
        var previous = WallClock.Current;
        var clock = new FixedWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1));
        // Set before the launch, so that whatever reads the time during start-up already gets the
        // fixed one.
        WallClock.Current = clock;
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var locker = FocusOnLocker(game);
            var door = locker._lockerDoor!;

            // A first visit finds the gift ready; a tap on the door itself does nothing.
            Assert.True(game.RunUntil(() => !locker.IsTimerRunning, 2f));
            Assert.True(locker._giftReadySprite!.SceneObject.ActiveSelf);
            Assert.Equal(string.Empty, locker._textMesh!.Text);
            game.TapAt(door.Transform.Position);
            Assert.False(door.IsOpen);

            t.Carry(Card()!, () => SlotPoint());
            Assert.True(game.RunUntil(() => door.IsOpen, 3f));
            // Opening uses the card up: none is left alive in the hallway.
            Assert.Null(Card());
            var shelf = Objects.FindFirst<LevelTimedLockerDropArea>()!;
            var gift = Assert.Single(shelf.GetImmediateChildrenItems());

            // Carrying the gift from the shelf to the floor beside the locker is what shuts the
            // door and starts the timer; opening the door is not enough.
            t.Carry(gift, () => new Vector2(SchoolHallwayLockers.TIMED_LOCKER_X + 1.2f, SchoolHallwayScene.GROUND_TOP + 0.3f));
            Assert.False(door.IsOpen);
            Assert.True(locker.IsTimerRunning);
            Assert.False(locker._giftReadySprite.SceneObject.ActiveSelf);

            game.Tap("Back");
            // The time passes while the player is outside the hallway and must still count:
            // 24:00:00 less 10 minutes is 23:50:00. The text is matched exactly although 1.5
            // seconds are played after entering, so the countdown has to follow this clock and not
            // the frames.
            clock.Advance(TimeSpan.FromMinutes(10));
            game.EnterFromMap(SchoolHallwayScene.NAME);
            locker = FocusOnLocker(game);
            game.Seconds(1.5f);
            Assert.True(locker.IsTimerRunning);
            Assert.Equal("23:50:00", locker._textMesh!.Text);

            // A new card waits on the bench; dropped on the slot while the day runs, it stays a card and the door stays shut.
            var card = Card()!;
            t.Carry(card, () => SlotPoint());
            // Two seconds leave time for a wrongly accepted card to vanish or for the door to
            // open.
            game.Seconds(2f);
            Assert.True(card.IsAlive());
            Assert.False(locker._lockerDoor!.IsOpen);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // The engine goes first, so its shutdown still runs under the fixed clock.
            t.Dispose();
            WallClock.Current = previous;
        }
    }

    [Fact]
    public void The_row_is_dealt_at_least_its_minimum_and_what_lies_in_a_locker_stays_there_undoubled_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            // Keyed by the locker's name, so two filled lockers sharing a name would throw here.
            var filled = Contents();
            Assert.True(filled.Count >= SchoolHallwayLockers.MIN_FULL_LOCKERS, $"{filled.Count} lockers filled");
            Assert.All(filled.Values, items => Assert.Single(items));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var again = Contents();
            foreach (var (locker, items) in filled)
            {
                // An equal guid shows that it is the same item and not a newly dealt one, and
                // Single shows that no second item was added to it.
                Assert.Equal(items[0].GetPDSceneObjectGuid(), Assert.Single(again[locker]).GetPDSceneObjectGuid());
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Each dealt locker's shelf and what lies on it, shut doors included.
    private static Dictionary<string, List<LevelItem>> Contents() =>
        Objects.FindAll<LevelLockerSpawnOnPostInit>(includeInactive: true)
            .Select(l => (l.SceneObject.Name, Items: l._dropArea!.GetImmediateChildrenItems()))
            .Where(l => l.Items.Count > 0)
            .ToDictionary(l => l.Name, l => l.Items);

    private static LevelTimedLocker FocusOnLocker(StartupDriver game)
    {
        GameCamera.Current!.FocusOnXPosition(SchoolHallwayLockers.TIMED_LOCKER_X + 2f);
        game.Seconds(0.5f);
        return Objects.FindFirst<LevelTimedLocker>()!;
    }

    /// <summary>
    /// Passed to Carry inside a lambda, so the slot's place is read when the carry asks for it.
    /// Only X and Y matter to the finger.
    /// </summary>
    private static Vector2 SlotPoint()
    {
        var slot = Objects.FindFirst<LevelTimedLockerSlot>()!.Transform.Position;
        return new Vector2(slot.X, slot.Y);
    }

    /// <summary>
    /// The IsAlive filter leaves out a card that has been destroyed, so null means that no usable
    /// card is left.
    /// </summary>
    private static LevelItem? Card() => Objects.FindAll<LevelLockerCard>().Where(c => c.IsAlive()).Select(c => c.GetComponent<LevelItem>()).FirstOrDefault();
}
