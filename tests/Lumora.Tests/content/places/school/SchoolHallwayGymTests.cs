using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.BasketballSystem;

namespace Lumora.Tests.content.places.school;

public sealed class SchoolHallwayGymTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_coach_given_a_ball_shoots_at_the_hoop_and_the_ball_comes_to_rest_on_the_floor(float chance, bool scores)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        LevelBSHoop? scoredOn = null;
        var misses = 0;
        void OnScore(LevelBSBasketballItemHandler ball, LevelBSHoop hoop) => scoredOn = hoop;
        void OnMiss(LevelBSBasketballItemHandler ball, LevelBSHoop hoop) => misses++;
        LevelBSBasketballItemHandler.OnScoreAction += OnScore;
        LevelBSBasketballItemHandler.OnFailedToScoreAction += OnMiss;
        try
        {
            var (coach, ball, handler) = GiveTheCoachABall(game, chance);
            var menu = LevelContextualAnimationMenu.Instance!;
            PlacePeopleTests.Settle(t, menu);
            PlacePeopleTests.Slot(menu, "Shoot_1").Press();

            Assert.True(game.RunUntil(() => scoredOn is not null || misses > 0, 8f), "the coach never shot");
            Assert.Equal(scores, scoredOn is not null);
            Assert.Null(handler.CurrentHolder);
            Assert.False(coach.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out _));
            Assert.True(game.RunUntil(() => !ball.IsMoving && ball.CurrentDropArea is LevelFloorArea, 25f), "the ball never came to rest");
            Assert.InRange(ball.Position2D.Y, SchoolHallwayScene.GROUND_TOP - 1f, SchoolHallwayScene.GROUND_TOP + 0.5f);
            if (scores)
            {
                // The coach faces the left hoop, the nearer one on that side.
                Assert.Equal("Left Hoop", scoredOn!.SceneObject.Name);
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            LevelBSBasketballItemHandler.OnScoreAction -= OnScore;
            LevelBSBasketballItemHandler.OnFailedToScoreAction -= OnMiss;
            t.Dispose();
        }
    }

    [Fact]
    public void A_shot_with_no_hoop_left_is_called_off_and_the_ball_drops_from_the_hand()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            var (coach, ball, handler) = GiveTheCoachABall(game, 1f);
            foreach (var hoop in LevelBSHoop.List.ToList())
            {
                hoop.Enabled = false;
            }

            handler.ShootFromCurrentHolder(TargetType.Ring, true);

            Assert.Contains(game.Errors, e => e.Contains("No hoops found!"));
            Assert.Null(handler.CurrentHolder);
            Assert.True(game.RunUntil(() => !ball.IsMoving && ball.CurrentDropArea is LevelFloorArea, 5f), "the ball did not drop to the floor");
            Assert.False(coach.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out _));
        }
        finally
        {
            t.Dispose();
        }
    }

    private static (LevelCharacter Coach, LevelItem Ball, LevelBSBasketballItemHandler Handler) GiveTheCoachABall(StartupDriver game, float chance)
    {
        game.EnterFromMap(SchoolHallwayScene.NAME);
        var camera = Engine.Rendering.Camera.Main!.Transform;
        camera.Position = camera.Position with { X = SchoolHallwayGym.COACH_X };
        game.Seconds(0.2f);
        var coach = TestKit.Person("Coach");
        var ball = TestKit.Item(SchoolHallwayGym.BALL);
        var handler = ball.GetComponent<LevelBSBasketballItemHandler>()!;
        handler.OverrideAnimationShootScoreChanceAction += (LevelBSBasketballItemHandler _, ref float c) =>
        {
            c = chance;
            return true;
        };
        TestKit.DropOnHand(game.T, ball, coach, AvatarHandType.RightHand);
        Assert.Same(coach, handler.CurrentHolder);
        Assert.NotNull(ball.GetComponent<LevelCABasketBallItemHandler>());
        return (coach, ball, handler);
    }
}
