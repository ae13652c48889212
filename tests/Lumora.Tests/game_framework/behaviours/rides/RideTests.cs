/*
 * Tests the park's skateboard ride with a rider: the ramp, the grind rail, the push-off choices
 * and what happens when the board or rider is carried away. Load builds a trial scene,
 * RiderOnBoard puts Mira on the deck, and PutOnStart drops the board on the ramp's platform. From
 * there a test taps a slot of the contextual menu or moves the finger, then steps frames while it
 * reads the ride's state. IsInRampDropArea tells that the board waits on a start, IsInRampArea
 * that a ramp has hold of it; during the push-off both can be true.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.behaviours.rides;

public sealed class RideTests
{
    private const string TRIAL = "RideTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    // Low on the board, below the deck its rider stands on.
    private const float BOARD_GRAB = 0.06f;

    /// <summary>
    /// The result depends on where the slope came from as well as where it went: 9 degrees gives
    /// Sliding from 5 or from 11, but nothing from 8. The cases place one threshold between 5 and 8
    /// and another between 9 and 10. Negative slopes count by their size, so -9 to -5 kicks just as
    /// 9 to 5 does. The method takes the new angle first and the old one second.
    /// </summary>
    [Theory]
    [InlineData(5f, 9f, SkatingMode.Sliding)]
    [InlineData(9f, 5f, SkatingMode.Kicking)]
    [InlineData(-9f, -5f, SkatingMode.Kicking)]
    [InlineData(9f, 11f, SkatingMode.Low_Sliding)]
    [InlineData(11f, 9f, SkatingMode.Sliding)]
    [InlineData(8f, 9f, null)]
    [InlineData(10f, 12f, null)]
    [InlineData(-20f, -30f, null)]
    public void The_rider_changes_its_move_only_where_the_slope_crosses_a_threshold(float from, float to, SkatingMode? expected) =>
        Assert.Equal(expected, LevelSkateboardItemHandlerBase.GetMoveAnimationChange(to, from));

    [Fact]
    public void A_rider_put_on_the_start_rides_down_grinds_the_rail_and_jumps_onto_the_mat()
    {
        using var t = Load();
        var (mira, board, ride) = RiderOnBoard(t);
        var rail = Ramp(ParkSkatePark.RAIL_NAME);
        var landing = Objects.Find(ParkSkatePark.LANDING_NAME)!.GetComponent<LevelDropArea>()!;

        PutOnStart(t, board);
        Assert.True(ride.IsInRampDropArea, $"{board.CurrentDropArea?.Name} {board.Transform.Parent?.SceneObject.Name} {board.Position2D} {board.IsMoving}");
        Assert.Equal(LevelRamp.RampType.Ramp, ride.CurrentRampDropAreaType);
        // Kept in a variable so that the test can check later that the push-off handler was
        // destroyed once the ride had begun.
        var pushOff = Assert.Single(mira.CAHandlers.OfType<LevelCARampSkateboardDropAreaHandler>());
        var menu = LevelContextualAnimationMenu.Instance!;
        // The menu has to come to rest before one of its slots is tapped.
        Settle(t, menu);
        Slot(menu, LevelCARampSkateboardDropAreaHandler.MOUNT_ANIMATION_NAME).Tap();

        // Frame by frame: the slope under the board, the rider's move and the ride's sound.
        var steps = new List<(LevelRamp? Ramp, bool OnRamp, float Angle, string? Move, string? Sound, float Time)>();
        var time = 0f;
        var sound = ride.SkateboardAnimationItemHandler!._soundPlayer!;
        Assert.True(RunUntil(t, () =>
        {
            // Adds up engine time, so the intervals measured below don't depend on how fast the
            // test machine runs.
            time += Time.DeltaTime;
            // Only looping clips are noted; a one-shot sound leaves null in the step.
            var playing = sound.GetAudioSource();
            // CurrentRamp changes as soon as the board heads for a ramp, while the parent changes
            // when it gets there. Recording both lets the jump between ramp and rail be timed.
            steps.Add((ride.CurrentRamp, board.Transform.Parent == ride.CurrentRamp?.Transform, NormalizedAngle(board.Transform.LocalEulerAngles.Z),
                Track0(mira), playing.Playing && playing.Loop ? playing.Clip?.Name : null, time));
            return mira.CurrentDropArea == landing && !mira.IsMoving;
        }, 1200), "the rider never came to rest on the mat: " + string.Join(" | ", steps.Where((_, i) => i % 5 == 0).Select(s => $"{s.Ramp?.Name} {s.OnRamp} {s.Angle:0} {s.Move?.Split('/').Last()} {s.Sound} {s.Time:0.00}")) + $" mira {mira.CurrentDropArea?.Name} {mira.Position2D} board {board.Position2D}");

        Assert.False(pushOff.IsAlive());
        // Narrowed to the sloping ramp, so that steps on the rail can't satisfy the slope checks.
        var onRamp = steps.Where(s => s.OnRamp && s.Ramp?.Type == LevelRamp.RampType.Ramp).ToList();
        Assert.NotEmpty(onRamp);
        // The angles of 10 here and 8 below follow the thresholds of the first test: steep parts
        // are ridden low, nearly flat ones kicked.
        Assert.Contains(onRamp, s => s.Angle > 10f && s.Move == LevelSkateboardAnimationItemHandler.LOW_IDLE);
        Assert.Contains(onRamp, s => MathF.Abs(s.Angle) < 8f && s.Move == LevelSkateboardAnimationItemHandler.KICK_OFF);
        Assert.Contains(onRamp, s => s.Sound == LevelSkateboardAnimationItemHandlerBase.SKATEBOARD_DRIVE_LOOP);

        // From the lip to riding the rail takes the 0.6 s tween, the rail's start playing first and its loop after.
        var railFrom = steps.FindIndex(s => s.Ramp == rail);
        var railOn = steps.FindIndex(s => s.Ramp == rail && s.OnRamp);
        // A rail never reached gives index -1, which throws here and fails the test. The window
        // leaves room around 0.6 s for whole frames.
        Assert.InRange(steps[railOn].Time - steps[railFrom].Time, 0.55f, 0.7f);
        Assert.Equal(LevelSkateboardAnimationItemHandler.RAIL_START, steps[railFrom].Move);
        var loopStart = steps.FindIndex(s => s.Move == LevelSkateboardAnimationItemHandler.RAIL_CYCLE);
        // Also catches a loop that never played, since its index would be -1 while railFrom is
        // known to be valid by now.
        Assert.True(loopStart >= railFrom);
        Assert.DoesNotContain(steps.Take(railFrom), s => s.Sound == LevelSkateboardAnimationItemHandlerBase.RAIL_TRICK_LOOP);
        Assert.Contains(steps.Skip(loopStart), s => s.Sound == LevelSkateboardAnimationItemHandlerBase.RAIL_TRICK_LOOP);

        // The empty board comes down to the ground instead of staying at the rail's end in the air.
        Assert.True(RunUntil(t, () => !board.IsMoving, 300));
        Assert.InRange(board.Transform.Position.Y, GROUND - 0.05f, GROUND + 0.05f);
        Assert.False(ride.IsInRampArea);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_board_pushed_over_the_ramp_keeps_to_its_surface_and_slides_on_when_let_go()
    {
        using var t = Load();
        var (_, board, ride) = RiderOnBoard(t);
        var ramp = Ramp(ParkSkatePark.RAMP_NAME);
        // Held by its lower edge, so that the finger takes the board and not the rider standing on
        // it.
        var grab = board.Position2D + new Vector2(0f, BOARD_GRAB);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();

        // Over the steep part, a little above its line.
        var over = new Vector2(34.9f, GROUND + 1.3f);
        // The position returned is where the finger ended, and the expected place on the ramp is
        // worked out from it.
        var finger = StepFinger(t, grab, over);
        t.Frames(10);
        // The ramp itself supplies the expected values, so the test follows any change to its
        // shape: the board sits at the nearest point, raised by HoldingOffset.
        ramp.GetAngleAndClosestPointOfRamp(finger, out var angle, out var point);
        Assert.True(ride.IsInRampArea, $"{board.Position2D} {finger} {point}");
        Assert.Same(ramp, ride.CurrentRamp);
        Assert.Equal(point.X, board.Transform.Position.X, 2);
        Assert.Equal(point.Y + ride.HoldingOffset, board.Transform.Position.Y, 2);
        // Compared in whole degrees, after bringing the board's angle into the half-turn range on
        // either side of zero.
        Assert.Equal(angle, NormalizedAngle(board.Transform.LocalEulerAngles.Z), 0);

        t.Backend.PointerUp();
        t.Frames(3);
        Assert.True(ride.IsInRampArea);
        // Once let go, the board becomes a child of the ramp it was held over.
        Assert.Same(ramp.Transform, board.Transform.Parent);
        var leftAt = board.Transform.Position.X;
        t.Frames(10);
        // Down the ramp is towards smaller x, so the board must have moved left by more than 0.05
        // in ten frames.
        Assert.True(board.Transform.Position.X < leftAt - 0.05f, "the board does not slide on down the ramp");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Pushed_off_the_side_of_the_ramp_the_board_is_carried_again_and_its_rider_kicks()
    {
        using var t = Load();
        var (mira, board, ride) = RiderOnBoard(t);
        var grab = board.Position2D + new Vector2(0f, BOARD_GRAB);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var finger = StepFinger(t, grab, new Vector2(34.9f, GROUND + 1.3f));
        t.Frames(5);
        Assert.True(ride.IsInRampArea);

        // Only the height changes, from 1.3 to 3.5 above the ground at the same x, so it is the
        // distance from the surface that frees the board.
        StepFinger(t, finger, new Vector2(34.9f, GROUND + 3.5f));
        t.Frames(5);
        Assert.False(ride.IsInRampArea);
        // Checked while the finger is still down: a carried board is level again, so its rider
        // goes back to kicking.
        Assert.Equal(LevelSkateboardAnimationItemHandler.KICK_OFF, Track0(mira));
        t.Backend.PointerUp();
        t.Frames(120);
        Assert.False(ride.IsInRampArea);
        // The tilt taken from the ramp must not remain once the board has come to rest.
        Assert.Equal(0f, NormalizedAngle(board.Transform.LocalEulerAngles.Z), 1);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void An_empty_board_on_the_start_offers_nothing_until_a_rider_steps_on()
    {
        using var t = Load();
        var board = Item(ParkSkatePark.BOARD_NAME);
        var ride = board.GetComponent<LevelSkateboardItemHandler>()!;
        PutOnStart(t, board);
        Assert.True(ride.IsInRampDropArea);
        var seat = ride.SkateboardDropArea!;
        // The push-off sits on the seat only while a rider stands there, so the board on the start
        // isn't enough.
        Assert.Null(seat.GetComponent<LevelCARampSkateboardDropAreaHandler>());

        var mira = Person("Mira");
        mira.Transform.Position = new Vector3(ParkSkatePark.PLATFORM_X - 1.5f, GROUND, 0f);
        t.Frames(2);
        var deck = seat.Transform.Position;
        DragAndRelease(t, mira, () => new Vector2(deck.X, deck.Y + 0.15f), grabHeight: 1f);
        Assert.Same(seat, mira.CurrentDropArea);
        Assert.Contains(mira.CAHandlers, h => h is LevelCARampSkateboardDropAreaHandler);

        // Carried away again, the rider takes the push off along.
        DragAndRelease(t, mira, new Vector2(ParkSkatePark.PLATFORM_X - 2f, GROUND));
        // Both ends are checked: the rider's list and the seat must each have lost the handler.
        Assert.DoesNotContain(mira.CAHandlers, h => h is LevelCARampSkateboardDropAreaHandler);
        Assert.Null(seat.GetComponent<LevelCARampSkateboardDropAreaHandler>());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void On_the_start_the_tricks_give_way_and_only_the_push_off_sends_the_ride_down_0_3_s_after_its_sound()
    {
        using var t = Load();
        var (mira, board, ride) = RiderOnBoard(t);
        PutOnStart(t, board);
        var tricks = ride.SkateboardDropArea!.GetComponent<LevelCASkateboardItemHandler>()!;
        // The ordinary tricks share the deck with the push-off, so on the start they declare
        // themselves irrelevant and report the ramp's locked animation.
        Assert.False(tricks.IsRelevantForTarget(mira));
        Assert.Equal(LevelCASkateboardItemHandler.RAMP_LOCKED_ANIMATION_NAME, tricks.GetLockedAnimationName());
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // The order matters as well: the two ways of showing off come before the push-off.
        Assert.Equal([LevelCARampDropAreaHandlerBase.ARROGANT_ANIMATION_NAME, LevelCARampDropAreaHandlerBase.FEARFUL_ANIMATION_NAME, LevelCARampDropAreaHandlerBase.MOUNT_ANIMATION_NAME],
            Slots(menu).Select(s => s.Config!.name));

        // Showing off first plays, and leaves the ride waiting on the start.
        Slot(menu, LevelCARampDropAreaHandlerBase.ARROGANT_ANIMATION_NAME).Tap();
        // Long enough for the show-off to play out; the board must then still be waiting, not
        // riding.
        t.Frames(150);
        Assert.True(ride.IsInRampDropArea);
        Assert.False(ride.IsInRampArea);

        Settle(t, menu);
        var sound = ride.SkateboardAnimationItemHandler!._soundPlayer!.GetAudioSource();
        Slot(menu, LevelCARampDropAreaHandlerBase.MOUNT_ANIMATION_NAME).Tap();
        var time = 0f;
        float? soundAt = null;
        Assert.True(RunUntil(t, () =>
        {
            time += Time.DeltaTime;
            // Only the first frame with the sound counts, so soundAt marks its start.
            if (soundAt is null && sound.Playing && sound.Clip?.Name == LevelCARampDropAreaHandlerBase.GOES_DOWN_RAMP_SOUND)
            {
                soundAt = time;
            }

            // Leaving the start's drop area is taken as the moment the ride sets off.
            return !ride.IsInRampDropArea;
        }, 120));
        Assert.NotNull(soundAt);
        // The delay is measured from the sound and not from the tap, with a few hundredths allowed
        // around 0.3 s for frame steps.
        Assert.InRange(time - soundAt!.Value, 0.28f, 0.36f);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_rider_carried_off_during_the_push_off_leaves_the_board_on_the_start_and_off_the_ramp()
    {
        using var t = Load();
        var (mira, board, ride) = RiderOnBoard(t);
        PutOnStart(t, board);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, LevelCARampDropAreaHandlerBase.MOUNT_ANIMATION_NAME).Tap();
        t.Frames(2);
        // The ramp claims the board within two frames of the tap, before it has left the start, so
        // an interruption has a claim to undo.
        Assert.True(ride.IsInRampArea);

        DragAndRelease(t, mira, new Vector2(ParkSkatePark.PLATFORM_X - 2f, GROUND));
        t.Frames(60);
        // After the interruption the claim is gone, but the board still counts as standing on the
        // start, ready for another try.
        Assert.False(ride.IsInRampArea);
        Assert.Null(ride.CurrentRamp);
        Assert.True(ride.IsInRampDropArea);
        Assert.NotSame(Ramp(ParkSkatePark.RAMP_NAME).Transform, board.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_grind_box_rail_plays_its_trick_at_0_lands_on_it_at_0_6_off_it_at_1_2_and_ends_at_2_s()
    {
        using var t = Load();
        var (mira, board, ride) = RiderOnBoard(t);

        // The rail's end in view, as a child scrolls it: a carry scrolls the room only while held at the side.
        GameCamera.Current!.FocusOnXPosition((board.Position2D.X + ParkCustomRail.RAIL_END_X) / 2f);
        t.Frames(3);
        t.Carry(board, board.Position2D + new Vector2(0f, BOARD_GRAB),
            () => new Vector2(ParkCustomRail.BOX_X, GROUND + ParkCustomRail.BOX_HEIGHT + 0.1f + BOARD_GRAB));
        // The board must have landed on the rail's own start and not on some other drop area; the
        // message shows where it went instead.
        Assert.True(ride.CurrentRampDropAreaType == LevelRamp.RampType.Rail, $"{board.CurrentDropArea?.Name} {board.Position2D} {GameCamera.Current!.Transform.Position}");
        var grind = Assert.Single(mira.CAHandlers.OfType<LevelCARailSkateboardDropAreaHandler>());
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, LevelCARailSkateboardDropAreaHandler.MOUNT_ANIMATION_NAME).Tap();
        var sound = ride.SkateboardAnimationItemHandler!._soundPlayer!.GetAudioSource();
        var time = 0f;
        var marks = new Dictionary<string, float>();
        void Mark(string name)
        {
            // TryAdd keeps the first time a name is seen, so repeated calls on later frames don't
            // move the mark.
            marks.TryAdd(name, time);
        }

        Assert.True(RunUntil(t, () =>
        {
            time += Time.DeltaTime;
            if (Track0(mira) == LevelCARailSkateboardDropAreaHandler.RAIL_TRICK_ANIMATION_NAME)
            {
                Mark("trick");
            }

            if (sound.Playing && sound.Clip?.Name is { } clip)
            {
                Mark(clip);
            }

            // The handler destroys itself when the grind is over, which makes its end visible from
            // outside.
            return !grind.IsAlive();
        }, 600), string.Join(", ", marks.Select(m => $"{m.Key} {m.Value:0.00}")));
        Mark("end");

        // Times count from the first frame of the trick, so any delay between the tap and the
        // animation drops out.
        var start = marks["trick"];
        // The windows lie around 0.6, 1.2 and 2 s. A sound that never played has no entry, and the
        // lookup then throws.
        Assert.InRange(marks[LevelCARailSkateboardDropAreaHandler.RAIL_TRICK_SOUND] - start, 0.55f, 0.66f);
        Assert.InRange(marks[LevelCARailSkateboardDropAreaHandler.LANDS_SOUND] - start, 1.15f, 1.26f);
        Assert.InRange(marks["end"] - start, 1.95f, 2.06f);
        // Compared to one decimal, as the board stops at the rail's end before it comes down.
        Assert.Equal(ParkCustomRail.RAIL_END_X, board.Transform.Position.X, 1);

        // Off the rail's end the board comes down to the ground with its rider.
        Assert.True(RunUntil(t, () => !board.IsMoving, 300));
        Assert.InRange(board.Transform.Position.Y, GROUND - 0.05f, GROUND + 0.05f);
        Assert.False(ride.IsInRampArea);
        Assert.Empty(t.Errors);
    }

    // Carried low by the board, as a child takes it under its rider's feet, and let go just over the platform.
    private static void PutOnStart(TestEngine t, LevelItem board)
    {
        // The finger holds the board BOARD_GRAB above its position, so the same amount is added to
        // the target. The board itself is then let go 0.1 above the platform.
        t.Carry(board, board.Position2D + new Vector2(0f, BOARD_GRAB), () => new Vector2(ParkSkatePark.START_X, GROUND + ParkSkatePark.PLATFORM_HEIGHT + 0.1f + BOARD_GRAB));
    }

    /// <summary>
    /// Brings an angle to between -180 and 180 so that slopes keep their sign: 350 becomes -10 and
    /// -200 becomes 160. The remainder keeps the sign of its input, hence a branch for each side.
    /// </summary>
    private static float NormalizedAngle(float degrees)
    {
        var a = degrees % 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    /// <summary>
    /// Throws if the scene has no object of that name, so a ramp that was never built shows up at
    /// once.
    /// </summary>
    private static LevelRamp Ramp(string name) => Objects.Find(name)!.GetComponent<LevelRamp>()!;

    // Mira starts beside the park's board and is let go just over its deck.
    private static (LevelCharacter Mira, LevelItem Board, LevelSkateboardItemHandler Ride) RiderOnBoard(TestEngine t)
    {
        var board = Item(ParkSkatePark.BOARD_NAME);
        var ride = board.GetComponent<LevelSkateboardItemHandler>()!;
        var mira = Person("Mira");
        mira.Transform.Position = new Vector3(board.Position2D.X - 1.2f, GROUND, 0f);
        t.Frames(2);
        var deck = ride.SkateboardDropArea!.Transform.Position;
        // Mira is held 1 above her position and let go a little over the deck, so that she drops
        // onto the seat.
        DragAndRelease(t, mira, () => new Vector2(deck.X, deck.Y + 0.15f), grabHeight: 1f);
        // Both sides of the link are checked here, so a failed mount is reported before a test
        // goes on to the ride.
        Assert.Same(ride.SkateboardDropArea, mira.CurrentDropArea);
        Assert.Same(mira, ride.CurrentCharacter);
        return (mira, board, ride);
    }

    /// <summary>
    /// The caller owns the returned engine and must dispose it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            // The scene is only described here; these builders run when LoadImmediate is called
            // below.
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            ParkSkatePark.Build();
            ParkCustomRail.Build();
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // The view on the skate ramp, as a child scrolls there.
        GameCamera.Current!.SetBounds(new Bounds(new Vector3(12f, 0f, 0f), new Vector3(ParkScene.HALF_WIDTH, 10f, 1f)));
        GameCamera.Current.FocusOnXPosition(33f);
        // The tests recognise sounds by clip name, so the names used by the ride, ramp, rail, menu
        // and pickups are gathered here. A new sound checked by a test must be in one of these
        // lists.
        TestSoundManager.Create(GirlsLivingRoomSkateboard.Sounds.Concat(ParkSkatePark.Sounds).Concat(ParkCustomRail.Sounds)
            .Concat([GameSounds.BUTTON_CLICK, TrovGameLevelUtils.PICKUP_SMALL_ITEM, TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, TrovGameLevelUtils.PICKUP_STIFF_ITEM])
            .Select(s => (s, 0.1f, 0.3f)).ToArray());
        t.Frames(2);
        return t;
    }
}
