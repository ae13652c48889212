/*
 * Covers the stadium's podium, its mini golf tee and the swing of the club. People are carried or
 * handed things by simulated gestures, and the tests then wait a bounded number of frames for the
 * area to offer its animations. What follows is read from the live scene: the cheering crowd, the
 * confetti's emission, whether the tee accepts the person and how far the club's drawn bounds
 * travel.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Stadium;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.stadium;

/// <summary>The stadium: a runner carried onto the podium gets its animations, and the crowd cheers with the applause.</summary>
public sealed class StadiumTests
{
    /// <summary>
    /// Standing on the podium must not be enough to start the crowd; the cheer begins only when the
    /// Cheering animation is played, and the confetti has to follow it both on and off.
    /// </summary>
    [Fact]
    public void A_runner_let_go_on_the_podium_cheers_and_the_crowd_jumps_under_confetti_while_the_applause_lasts()
    {
        using var t = LoadPlace(StadiumScene.NAME, StadiumGrounds.PODIUM_X + 3f);
        var runner = Person(StadiumGrounds.FIRST_RUNNER);
        var podium = Objects.FindFirst<LevelCAPodiumDropAreaHandler>()!;
        var crowd = Objects.FindFirst<StadiumCrowdCheer>()!;
        var confetti = Objects.Find("Podium Confetti")!.GetComponent<ParticleEmitter>()!;

        DragAndRelease(t, runner, () => new Vector2(StadiumGrounds.PODIUM_X, StadiumScene.GROUND_TOP + StadiumGrounds.PODIUM_TOP + 0.3f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => runner.CAHandlers.Contains(podium), 120), $"at {runner.Position2D} on {runner.CurrentDropArea?.SceneObject.Name}");
        Assert.False(crowd.IsCheering);
        Assert.False(confetti.Emission.Enabled);

        runner.PlayContextualAnimation(podium, podium.GetAnimations().First(c => c.name == "Cheering"));
        t.Frames(5);
        Assert.True(crowd.IsCheering);
        Assert.True(confetti.Emission.Enabled);
        Assert.True(RunUntil(t, () => !crowd.IsCheering, 600));
        // The confetti is given two more frames, as it may switch off slightly after the crowd
        // stops.
        t.Frames(2);
        Assert.False(confetti.Emission.Enabled);
        Assert.Empty(t.Errors);
    }

    /// <summary>The ball starts on its spot, so the tee plays at once; carried off, the tee offers nothing until it is back.</summary>
    [Fact]
    public void A_person_with_the_club_on_the_tee_gets_the_poses_only_while_the_ball_lies_on_its_spot()
    {
        using var t = LoadPlace(StadiumScene.NAME, StadiumMiniGolf.TEE_X);
        var keeper = Person(StadiumGrounds.KEEPER);
        // She starts 2.4 units left of the tee, so it is the drag, made with the club already in
        // her hand, that brings her onto it.
        keeper.Transform.Position = new Vector3(StadiumMiniGolf.TEE_X - 2.4f, StadiumScene.GROUND_TOP, 0f);
        var tee = Objects.FindFirst<LevelCAOfficeMiniGolfDropAreaHandler>()!;
        var ball = Item(StadiumMiniGolf.BALL_NAME);

        DropOnHand(t, Item(StadiumMiniGolf.CLUB_NAME), keeper, AvatarHandType.LeftHand);
        DragAndRelease(t, keeper, () => new Vector2(StadiumMiniGolf.TEE_X, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => keeper.CAHandlers.Contains(tee), 120), $"on {keeper.CurrentDropArea?.SceneObject.Name}");
        Assert.True(tee.IsValidForTarget(keeper));

        // Only the ball moves here; the keeper stays on the tee with the club, so the change in
        // validity comes from the ball alone.
        DragAndRelease(t, ball, new Vector2(StadiumMiniGolf.GREEN_X, StadiumScene.GROUND_TOP));
        Assert.False(tee.IsValidForTarget(keeper));
        DragAndRelease(t, ball, new Vector2(StadiumMiniGolf.BALL_SPOT_X, StadiumScene.GROUND_TOP + 0.1f));
        // The ball must be parented to the spot's top and not merely lie near it, which shows that
        // the drop was taken by the spot.
        Assert.Equal("Golf Ball Spot Top", ball.Transform.Parent?.SceneObject.Name);
        Assert.True(tee.IsValidForTarget(keeper));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_club_in_a_persons_hand_swings_back_and_through_on_the_swing()
    {
        using var t = LoadPlace(StadiumScene.NAME, StadiumMiniGolf.TEE_X);
        var keeper = Person(StadiumGrounds.KEEPER);
        keeper.Transform.Position = new Vector3(StadiumMiniGolf.TEE_X - 2.4f, StadiumScene.GROUND_TOP, 0f);
        var club = Item(StadiumMiniGolf.CLUB_NAME);
        DropOnHand(t, club, keeper, AvatarHandType.RightHand);
        t.Frames(30);

        PlayFirstAnimationOf(t, keeper, typeof(LevelCAGolfClubItemHandler));
        // Starting from the opposite extremes makes the first frame set both limits, so right
        // minus left is the full width the club's centre covers over the 100 frames.
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < 100; i++)
        {
            t.Frames();
            // The lowest edge of the drawn bounds is checked on each frame, because a dip into the
            // ground halfway through the swing would not show at its end.
            var head = club.MyRenderer!.Bounds.Min.Y;
            var x = club.MyRenderer.Bounds.Center.X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            Assert.True(head > StadiumScene.GROUND_TOP - 0.5f, "the club goes no deeper than the grass");
        }

        // A swing a child sees: the club travels well to one side and the other, not a nudge of the arm.
        Assert.True(right - left > 1f, $"the club moved only {right - left} across");
        Assert.Empty(t.Errors);
    }
}
