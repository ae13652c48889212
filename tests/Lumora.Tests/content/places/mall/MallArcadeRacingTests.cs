/*
 * Drives the racing cabinet from outside: carrying the card to the reader starts a countdown,
 * pointer taps steer the car between lanes, and the manager's state is polled frame by frame until
 * the race ends. The long test runs in sequence, since a swipe counts for nothing until a driver
 * is seated and the saved scores come from the race just run. The shorter tests call the manager's
 * static helpers, its ticket printing or the car directly, so they need no driver or card.
 */
using System.Numerics;
using Engine;
using Game.Level.RacingGame;
using Lumora.Content.Places.Mall;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's racing cabinet: a seated driver, the card, the countdown, steering, the crash and what it pays.</summary>
public sealed class MallArcadeRacingTests
{
    /// <summary>
    /// The list runs from longest to shortest and holds three. Into 36, 20.5, 5.3 a race of 25 goes
    /// second and pushes 5.3 out; 12 goes third and replaces 5.3; 3 beats none of them, so the list
    /// stays as it was.
    /// </summary>
    [Theory]
    [InlineData(25f, new[] { 36f, 25f, 20.5f })]
    [InlineData(12f, new[] { 36f, 20.5f, 12f })]
    [InlineData(3f, new[] { 36f, 20.5f, 5.3f })]
    public void A_race_time_takes_its_place_among_the_three_best(float race, float[] expected) =>
        Assert.Equal(expected, LevelRacingGameManager.InsertBestTime([36.0f, 20.5f, 5.3f], race));

    /// <summary>
    /// Two digits for each part, without separators: 83.27 seconds is 1 minute, 23 seconds and 27
    /// hundredths, giving 01 23 27, while 9.5 gives 00 09 50.
    /// </summary>
    [Theory]
    [InlineData(83.27f, "012327")]
    [InlineData(9.5f, "000950")]
    public void The_race_clock_shows_minutes_seconds_and_hundredths(float seconds, string text) =>
        Assert.Equal(text, LevelRacingGameManager.TimerText(seconds));

    [Fact]
    public void A_seated_driver_and_the_card_count_down_to_a_race_the_buttons_steer_and_the_crash_keeps_the_time()
    {
        var t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeRacing.CABINET_X);
        try
        {
            var manager = Objects.FindFirst<LevelRacingGameManager>()!;
            var car = manager._playerCar!;
            Assert.True(manager.IsAutoPlayRunning && !manager.IsGameRunning, "the cabinet plays by itself behind its cover");

            // Without a driver the card does nothing.
            Swipe(t);
            Assert.False(manager._playButton!.IsCountingDown);

            var driver = LevelCharacter.List.First();
            // Freed from any parent first, so that the position set next is a world position on
            // the floor, 1.2 to the left of the seat.
            driver.Transform.SetParent(null, keepWorldPose: true);
            driver.Transform.Position = new Vector3(MallArcadeRacing.SEAT_X - 1.2f, MallArcadeScene.GROUND_TOP, 0f);
            t.Frames(2);
            DropOnRestArea(t, driver, manager._playButton._sitArea!);
            Assert.True(manager._playButton.HasDriver, "nobody sits in the racing seat");

            Swipe(t);
            Assert.True(manager._playButton.IsCountingDown);
            // Pressed during the countdown, the button must leave the car in the middle lane, 1;
            // the same press after the start takes it to 2.
            Tap(t, "Racing Right Button");
            Assert.Equal(1, car.Lane);
            Assert.True(RunUntil(t, () => manager.IsGameRunning, 400), "the race never started");
            Assert.False(manager._playButton.IsCountingDown);
            Assert.False(car.IsMoving);

            Tap(t, "Racing Right Button");
            Assert.True(RunUntil(t, () => !car.IsMoving, 30));
            Assert.Equal(2, car.Lane);
            Tap(t, "Racing Left Button");
            Assert.True(RunUntil(t, () => !car.IsMoving, 30));
            Assert.Equal(1, car.Lane);

            // Left in the middle lane the car meets something before long; the race's time joins the best if it beats one.
            var before = manager.Scores.ToArray();
            var raced = 0f;
            Assert.True(RunUntil(t, () =>
            {
                // The time is noted before the running check, so the last value kept belongs to
                // the poll that saw the race end.
                raced = manager.RaceSeconds;
                return !manager.IsGameRunning;
            }, 60 * 90), "no crash");
            Assert.Equal(LevelRacingGameManager.InsertBestTime(before, raced), manager.Scores.ToArray());
            Assert.True(RunUntil(t, () => manager.IsAutoPlayRunning, 120), "the cover did not come back");
            Assert.Equal(LevelRacingGameManager._ROADCHANGETIME, manager.NextSeasonChange);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            var saved = manager.Scores.ToArray();
            // The relaunched engine replaces the old one in t, so the finally block disposes the
            // new one; a using variable could not be reassigned.
            t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeRacing.CABINET_X, t.Relaunch());
            Assert.Equal(saved, Objects.FindFirst<LevelRacingGameManager>()!.Scores.ToArray());
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_race_of_36_seconds_prints_three_tickets_four_tenths_of_a_second_apart()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeRacing.CABINET_X);
        var manager = Objects.FindFirst<LevelRacingGameManager>()!;
        var printer = manager._levelSpawnerTicket!;
        var times = new List<float>();
        var elapsed = 0f;
        // 36.2 seconds gives three tickets and 9.9, further down, gives none. The 120 frames cover
        // two seconds, long enough for a fourth ticket to show itself if one were printed.
        manager.PrintTickets(36.2f);
        for (var frame = 0; frame < 120; frame++)
        {
            // Tickets appearing within one frame would get the same time, making their gap 0 and
            // failing the range check.
            while (times.Count < printer.GetInstancesCount())
            {
                times.Add(elapsed);
            }

            t.Frames();
            elapsed += 1f / 60f;
        }

        Assert.Equal(3, printer.GetInstancesCount());
        Assert.InRange(times[1] - times[0], 0.38f, 0.45f);
        Assert.InRange(times[2] - times[1], 0.38f, 0.45f);
        manager.PrintTickets(9.9f);
        t.Frames(60);
        Assert.Equal(3, printer.GetInstancesCount());
    }

    [Fact]
    public void Snapping_to_the_middle_ends_a_slide_so_the_car_steers_again()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeRacing.CABINET_X);
        var car = Objects.FindFirst<LevelRacingGameManager>()!._playerCar!;
        car.Move(LevelRacingGamePlayerCar.MoveType.Left);
        Assert.True(car.IsMoving);
        car.SnapToMiddle();
        Assert.False(car.IsMoving);
        car.Move(LevelRacingGamePlayerCar.MoveType.Right);
        // Lane 2 shows that the snap also put the lane back to 1: a car still counted in lane 0
        // would have reached 1.
        Assert.Equal(2, car.Lane);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Lays the card on the floor 0.8 left of the reader, whatever held it before, then carries it
    /// to the reader with the pointer.
    /// </summary>
    private static void Swipe(TestEngine t)
    {
        var card = Objects.FindAll<LevelItem>().First(item => item.SceneObject.Name == MallArcadeGames.CARD_NAME);
        var reader = Objects.Find("Racing Card Reader")!.GetComponent<LevelArcadeNFC>()!;
        card.Transform.SetParent(null, keepWorldPose: true);
        card.Transform.Position = new Vector3(MallArcadeRacing.READER_X - 0.8f, MallArcadeScene.GROUND_TOP, 0f);
        t.Frames(2);
        t.Carry(card, () => new Vector2(reader.Transform.Position.X, reader.Transform.Position.Y), settleFrames: 2);
    }

    private static void Tap(TestEngine t, string name)
    {
        var button = Objects.Find(name)!;
        t.Backend.PointerDown(PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y)));
        t.Frames();
        t.Backend.PointerUp();
        t.Frames();
    }
}
