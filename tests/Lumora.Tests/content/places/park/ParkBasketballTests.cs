/*
 * Loads the park scene in a test engine and plays its one basketball in two ways: a shot picked
 * from the menu of the person holding it, and a drop straight onto the ring. Chance is taken out
 * of both, by a hook that sets the shot's score chance and by a fixed draw put into the ring, so
 * each row has one sure outcome. Both tests then run frames until the ball rests on a floor area
 * and compare its place with the park's ground height.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.School;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.BasketballSystem;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The hoop on the sky show's hill: the ball let go on Kai's hand is dribbled, and shot at that hoop; its board counts.</summary>
public sealed class ParkBasketballTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_ball_let_go_on_Kais_hand_offers_the_shots_and_a_shot_flies_at_the_parks_hoop_lands_on_the_grass_and_a_basket_counts_on_the_board(float chance, bool scores)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);
        t.Frames(5);
        var kai = LevelCharacter.List.Single(c => c.ID == ParkConfettiCannon.WATCHER_ID);
        var hoop = Assert.Single(LevelBSHoop.List);
        Assert.Equal(ParkBasketball.HOOP, hoop.SceneObject.Name);
        var ball = Objects.FindAll<LevelBSBasketballItemHandler>().Single();
        var item = ball.Item!;
        GameCamera.Current!.FocusOnXPosition((kai.Transform.Position.X + ParkBasketball.HOOP_POLE_X) / 2f);
        t.Frames(30);
        // The hook writes the row's chance through the ref parameter and returns true: 1 makes the
        // basket certain, 0 makes the miss certain, so no row depends on luck.
        ball.OverrideAnimationShootScoreChanceAction += (LevelBSBasketballItemHandler _, ref float c) =>
        {
            c = chance;
            return true;
        };
        LevelBSHoop? scoredOn = null;
        LevelBSHoop? missed = null;
        var landed = Vector2.Zero;
        // The ball's place is taken at the moment the event is raised, since the ball moves on to
        // the grass afterwards and its later position would say nothing about where the flight
        // ended.
        void OnScore(LevelBSBasketballItemHandler b, LevelBSHoop h) => (scoredOn, landed) = (h, b.Item!.Position2D);
        void OnMiss(LevelBSBasketballItemHandler b, LevelBSHoop h) => (missed, landed) = (h, b.Item!.Position2D);
        // These two events are static and outlive the test engine, so they are unhooked in the
        // finally block even when an assertion throws; otherwise later tests would call into this
        // one's locals.
        LevelBSBasketballItemHandler.OnScoreAction += OnScore;
        LevelBSBasketballItemHandler.OnFailedToScoreAction += OnMiss;
        try
        {
            DropOnHand(t, item, kai, AvatarHandType.RightHand);
            Assert.Same(kai, ball.CurrentHolder);
            var menu = LevelContextualAnimationMenu.Instance!;
            Settle(t, menu);
            var offered = Slots(menu).Select(s => s.Config?.name).ToList();
            Assert.Contains(LevelCABasketBallItemHandler.DRIBBLING_PREFIX + 1, offered);
            Assert.Contains(LevelCABasketBallItemHandler.SHOOT_PREFIX + 1, offered);

            Slot(menu, LevelCABasketBallItemHandler.SHOOT_PREFIX + 1).Tap();
            Assert.True(RunUntil(t, () => scoredOn is not null || missed is not null, 600), "Kai never shot");
            // The event that fired must name the park's hoop and the other must have stayed
            // silent: at chance 1 scoredOn is the hoop and missed is null, at chance 0 the
            // reverse.
            Assert.Same(scores ? hoop : null, scoredOn);
            Assert.Same(scores ? null : hoop, missed);
            var board = Objects.FindFirst<LevelBasketballScoreBoard>()!;
            // One basket moves the left text from "00" to "01"; a miss leaves it at "00", and the
            // right text stays "00" in both rows.
            Assert.Equal((scores ? "01" : "00", "00"), (board._leftScoreText!.Text, board._rightScoreText!.Text));

            // The flight ends at the ring, on the board, or (a miss) on the grass under the hoop.
            var atTheRing = Vector2.Distance(landed, hoop.Position2D) < SchoolHallwayGym.RING_HALF_WIDTH * 3f;
            // Height is bounded only from above here, at half a unit over the grass, while X must
            // fall within one of the hoop's ground bounds.
            var underTheHoop = hoop.AllGroundBounds.Any(b => landed.X >= b.Min.X && landed.X <= b.Max.X && landed.Y < ParkScene.GROUND_TOP + 0.5f);
            Assert.True(atTheRing || underTheHoop, $"the shot ended at {landed}, the ring is at {hoop.Position2D}");
            Assert.Null(ball.CurrentHolder);

            Assert.True(RunUntil(t, () => !item.IsMoving && item.CurrentDropArea is LevelFloorArea, 1500), "the ball never came to rest");
            Assert.InRange(item.Position2D.Y, ParkScene.GROUND_TOP - 0.5f, ParkScene.GROUND_TOP + 0.5f);
            Assert.InRange(item.Position2D.X, ParkScene.LEFT_EDGE, ParkScene.OLD_LEFT_EDGE);
            Assert.Empty(t.Errors);
        }
        finally
        {
            LevelBSBasketballItemHandler.OnScoreAction -= OnScore;
            LevelBSBasketballItemHandler.OnFailedToScoreAction -= OnMiss;
        }
    }

    /// <summary>
    /// The two draws sit just either side of two thirds (0.6667): 0.67 is above it and the ball
    /// passes through, 0.66 is below it and the ball lands on the ring first.
    /// </summary>
    [Theory]
    [InlineData(0.67f, true)]
    [InlineData(0.66f, false)]
    public void A_ball_let_go_over_the_ring_drops_through_the_net_when_its_draw_beats_two_in_three_and_ends_on_the_grass_either_way(float draw, bool through)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);
        t.Frames(5);
        var ring = Objects.FindFirst<LevelBasketballHoopArea>()!;
        ring._throughDraw = () => draw;
        var ball = Objects.FindAll<LevelBSBasketballItemHandler>().Single().Item!;
        GameCamera.Current!.FocusOnXPosition(ring.Transform.Position.X);
        t.Frames(30);
        var landings = 0;
        void OnLanding(LevelItem item) => landings++;
        ring.OnItemEndDropAction += OnLanding;
        var ringPoint = new Vector2(ring.Transform.Position.X, ring.Transform.Position.Y);
        // The release point is 0.28 below the ring's own position, and it is handed over as a
        // function rather than a fixed point.
        DragAndRelease(t, ball, () => ringPoint - new Vector2(0f, 0.28f));
        Assert.True(RunUntil(t, () => !ball.IsMoving && ball.CurrentDropArea is LevelFloorArea, 600), $"the ball stays on {ball.CurrentDropArea?.SceneObject.Name}");
        ring.OnItemEndDropAction -= OnLanding;
        // The ring raises its end-of-drop event only for a ball it takes as landed, so a ball
        // through the net counts 0 and a refused one counts 1. The count is read after the ball
        // has come to rest, so a second landing on the way down would show.
        Assert.Equal(through ? 0 : 1, landings);
        // Passing through or dropping off the ring, the ball must end within 0.8 to either side of
        // it.
        Assert.InRange(ball.Position2D.X, ringPoint.X - 0.8f, ringPoint.X + 0.8f);
        Assert.InRange(ball.Position2D.Y, ParkScene.GROUND_TOP - 0.5f, ParkScene.GROUND_TOP + 0.5f);
        Assert.Empty(t.Errors);
    }
}
