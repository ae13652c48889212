/*
 * Checks things thrown from Tomo to Mira: a beach ball that is caught or dropped by a random draw,
 * and a bouquet that is caught. A test puts the thing in Tomo's hand, starts the throw through the
 * character or the menu, then runs frames. The throw has two stages to wait for: the thing leaves
 * the hand when InAvatar turns null, and the ball's flight is over when the handler's IsThrowing
 * turns false. PassesInSession repeats this inside a shared session and returns the outcome of
 * each pass for comparison.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

public sealed class ThrownBeachBallAndBouquetTests
{
    /// <summary>
    /// Halfway, the straight line from (0, 0) to (5, 1) is 0.5 high and the arc adds 2.5, a quarter
    /// of the factor 10, which makes 3. At both ends the arc adds nothing, so the ball starts and
    /// lands exactly on the given points.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 1f)]
    public void A_catcher_five_units_off_makes_an_arc_two_and_a_half_units_over_the_line_at_mid_flight(float t, float y)
    {
        // The catch point is one unit over the catcher; the arc factor is twice the distance.
        var position = LevelCABeachBallItemHandler.GetArcPosition(Vector2.Zero, new Vector2(5f, 1f), 10f, t);

        Assert.Equal(5f * t, position.X, 4);
        Assert.Equal(y, position.Y, 4);
    }

    [Fact]
    public void A_passed_beach_ball_flies_for_its_distance_over_ten_seconds_and_is_caught_in_the_right_hand_or_dropped_as_the_draw_says()
    {
        using var t = PassedThingsTrial.Load();
        // A fixed seed makes the six passes end the same way on each run. The last check needs at
        // least one catch among them, so another seed or number of passes may break it.
        MPDataGenerator.Init([1], 20261228, null);
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var ball = Item(GirlsRoomHandHeld.BEACH_BALL);
        var handler = ball.GetComponent<LevelCABeachBallItemHandler>()!;
        var outcomes = new HashSet<string>();
        for (var pass = 0; pass < 6; pass++)
        {
            // The first pass is given as the finger gives it; later ones are handed back wherever the ball ended.
            if (pass == 0)
            {
                DropOnHand(t, ball, tomo, AvatarHandType.RightHand);
            }
            else
            {
                (ball.InAvatar as LevelCharacter)?.FreeHand(ball.MyItemOnAvatarType.GetCharacterHandType());
                // After a catch Mira still holds the ball and her hand is freed first; after a
                // drop InAvatar is null, the cast yields null and the freeing is skipped.
                tomo.InteractionHandler!.PutInHand(ball, AvatarHandType.RightHand, true, true);
                t.Frames(2);
            }

            Assert.Same(tomo, ball.InAvatar);
            tomo.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
            // The ball leaves the hand some time into the throw animation, so the flight is
            // counted only from here.
            Assert.True(RunUntil(t, () => ball.InAvatar is null, 60));
            var distance = Vector2.Distance(tomo.Position2D, mira.Position2D);
            var flightFrames = 0;
            string? reaction = null;
            // The condition runs once per frame, so it also counts the flight's frames and notes
            // Mira's latest beach ball animation, with the common prefix cut off.
            Assert.True(RunUntil(t, () =>
            {
                flightFrames++;
                if (Track0(mira) is { } playing && playing.StartsWith("CA/Beach_Ball/", StringComparison.Ordinal))
                {
                    reaction = playing["CA/Beach_Ball/".Length..];
                }

                return !handler.IsThrowing;
            }, 600));

            // At ten units a second, a distance of 5 takes half a second or 30 frames, so 28 to 32
            // would pass.
            Assert.InRange(flightFrames, (distance / 10f * 60f) - 2f, (distance / 10f * 60f) + 2f);
            Assert.Same(mira, handler.ClosestCharacter);
            // Lets the reaction play on before the test looks at who holds the ball.
            t.Frames(40);
            Assert.NotNull(reaction);
            outcomes.Add(reaction!);
            if (reaction == LevelCABeachBallItemHandler.CATCH)
            {
                Assert.Same(mira, ball.InAvatar);
                Assert.Equal(ItemOnAvatarType.RightHand, ball.MyItemOnAvatarType);
            }
            else
            {
                Assert.Equal(LevelCABeachBallItemHandler.CATCH_AND_DROP, reaction);
                Assert.Null(ball.InAvatar);
            }
        }

        Assert.Contains(LevelCABeachBallItemHandler.CATCH, outcomes);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// In shared play every device catches or drops as the pass's own draw says: the host and a guest whose other
    /// things drew from the session's generator a different number of times while the ball was in the air (a slower
    /// device runs fewer frames) still end alike, pass after pass.
    /// </summary>
    [Fact]
    public void In_shared_play_the_catch_does_not_depend_on_what_else_the_device_drew_during_the_pass()
    {
        // The lists are compared pass by pass, so the same number of catches in another order
        // would fail.
        var quiet = PassesInSession(otherDrawsPerFrame: 0);
        Assert.Equal(quiet, PassesInSession(otherDrawsPerFrame: 1));
        Assert.Equal(quiet, PassesInSession(otherDrawsPerFrame: 3));
        // Both outcomes must occur; if every pass ended alike, the equal lists above would prove
        // nothing.
        Assert.Contains(true, quiet);
        Assert.Contains(false, quiet);
    }

    private static List<bool> PassesInSession(int otherDrawsPerFrame)
    {
        using var t = TestEngine.Create();
        // The session is entered before the scene is loaded, and the scene can be shared only once
        // it is the active one.
        using var session = ReplaySession.Enter(ReplaySession.SENDER_UID);
        PassedThingsTrial.Load(t);
        session.ShareActiveScene(ReplaySession.RECEIVER_UID);
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var ball = Item(GirlsRoomHandHeld.BEACH_BALL);
        var handler = ball.GetComponent<LevelCABeachBallItemHandler>()!;
        DropOnHand(t, ball, tomo, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        var caught = new List<bool>();
        for (var pass = 0; pass < 8; pass++)
        {
            if (pass > 0)
            {
                (ball.InAvatar as LevelCharacter)?.FreeHand(ball.MyItemOnAvatarType.GetCharacterHandType());
                tomo.InteractionHandler!.PutInHand(ball, AvatarHandType.RightHand, true, true);
                t.Frames(2);
            }

            Assert.True(menu.TryPlayContextualAnimation(tomo, handler, handler.GetAnimations()[0]));
            Assert.True(RunUntil(t, () =>
            {
                for (var i = 0; i < otherDrawsPerFrame; i++)
                {
                    // The numbers are thrown away; drawing them just moves the generator on. Over
                    // a wait of 20 frames, 3 draws a frame put it 60 numbers ahead of the quiet
                    // run.
                    MPUtils.GetRandomNumberInRange(0, 1000);
                }

                return ball.InAvatar is null;
            }, 120));
            Assert.True(RunUntil(t, () => !handler.IsThrowing, 600));
            // True stands for a catch by Mira, false for a ball that she does not hold when the
            // flight ends.
            caught.Add(ball.InAvatar == mira);
        }

        Assert.Empty(t.Errors);
        return caught;
    }

    [Fact]
    public void Alone_the_ball_stays_in_the_hand_and_can_be_passed_again()
    {
        using var t = PassedThingsTrial.Load();
        // Without Mira there is nobody to catch, and two frames let her removal take effect before
        // the throw.
        Objects.Destroy(Objects.Find("Mira")!);
        t.Frames(2);
        var tomo = Person("Tomo");
        var ball = Item(GirlsRoomHandHeld.BEACH_BALL);
        var handler = ball.GetComponent<LevelCABeachBallItemHandler>()!;
        DropOnHand(t, ball, tomo, AvatarHandType.RightHand);

        tomo.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        // The throw counts as begun even with no catcher. It must end by itself within the 60
        // frames, with the ball never having changed hands.
        Assert.True(handler.IsThrowing);
        t.Frames(60);

        Assert.Same(tomo, ball.InAvatar);
        Assert.False(handler.IsThrowing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_tossed_bouquet_is_always_caught_in_the_catchers_right_hand()
    {
        using var t = PassedThingsTrial.Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var bouquet = Item(GirlsRoomHandHeld.BOUQUET);
        var handler = bouquet.GetComponent<LevelCABrideBouquetItemHandler>()!;
        DropOnHand(t, bouquet, tomo, AvatarHandType.LeftHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, LevelCABrideBouquetItemHandler.TOSS_ANIMATION_NAME).Tap();
        t.Frames(2);
        // The bouquet was dropped on the left hand, so the toss itself must have moved it to the
        // right one.
        Assert.Equal(ItemOnAvatarType.RightHand, bouquet.MyItemOnAvatarType);
        var caughtPlayed = false;
        Assert.True(RunUntil(t, () =>
        {
            // Noted along the way with |=, so that the catch counts even if its animation is no
            // longer playing in the frame when the bouquet reaches Mira's hand.
            caughtPlayed |= Track0(mira) == LevelCABrideBouquetItemHandler.CATCH_ANIMATION_NAME;
            return bouquet.InAvatar == mira;
        }, 300));

        Assert.True(caughtPlayed);
        Assert.Equal(ItemOnAvatarType.RightHand, bouquet.MyItemOnAvatarType);
        Assert.False(handler.IsThrowing);
        Assert.Empty(t.Errors);
    }
}
