/*
 * Tests two throwing toys: the ball that a dog catches and the frisbee that a second person
 * catches or fumbles. A throw starts from the thrower's hand, through the menu or with
 * PlayContextualAnimation, and the handler's IsThrowing tells when it is over. Reactions are
 * short, so they are sampled during the flight and compared afterwards with where the toy ended
 * up. Frisbee results come from random draws, which one test makes repeatable with a fixed seed.
 * The flight curve and the reaction offsets are checked as plain calculations, without a scene.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.game_framework.contextual_animation.handlers;

public sealed class LevelCAThrowHandlersTests
{
    private const string TRIAL = "ThrowTrial";

    /// <summary>
    /// The expected height is the straight line to the target plus arc × t × (1 − t). At t 0.25
    /// that is 0.25 + 8 × 0.1875 = 1.75, and at 0.5 it is 0.5 + 2 = 2.5. At both ends the extra
    /// term is zero, so the ball starts and lands exactly on its points. Here t is the share of the
    /// flight done, not the engine.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1.75f)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1f, 1f)]
    public void The_ball_flies_on_a_parabola_half_the_distance_high_to_one_unit_above_the_dog(float t, float y)
    {
        // Four units to the dog, whose catch point is one unit up: an arc of 8, a peak 2 over the line at the middle.
        var position = LevelCADogBallHandler.GetFlightPosition(Vector2.Zero, new Vector2(4f, 1f), 8f, t);

        Assert.Equal(4f * t, position.X, 4);
        Assert.Equal(y, position.Y, 4);
    }

    [Fact]
    public void A_person_throws_the_ball_and_the_dog_jumps_and_catches_it_in_its_mouth()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var dog = Objects.Find("Dog")!.GetComponent<LevelDog>()!;
        var ball = Item("Pet Ball");
        DropOnHand(t, ball, tomo, AvatarHandType.RightHand);
        // The ball was dropped on the right hand but is held in the left, from where it is thrown.
        Assert.Equal(ItemOnAvatarType.LeftHand, ball.MyItemOnAvatarType);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, "Wiggle_Throw_Toy").Tap();
        t.Frames(2);
        Assert.Equal(LevelCADogBallHandler.DOG_SMILING, dog.GetCurrentAnimationName());
        var jumped = false;
        Assert.True(RunUntil(t, () =>
        {
            // The jump is over before the test ends, so it is looked for at each check and
            // remembered once seen.
            jumped |= dog.GetCurrentAnimationName() == LevelAnimalAnimations.General_Jumping;
            // The catch is complete when the ball hangs somewhere below this dog. In flight the
            // ball may have no parent, which then counts as not caught.
            return ball.Transform.Parent?.SceneObject.GetComponentInParent<LevelDog>() == dog;
        }, 400));

        Assert.True(jumped);
        Assert.DoesNotContain(ball.GetComponent<LevelCADogBallHandler>()!, tomo.CAHandlers);
        Assert.False(ball.GetComponent<LevelCADogBallHandler>()!.IsThrowing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Without_a_dog_the_ball_stays_in_the_hand()
    {
        using var t = Load();
        // The dog is destroyed and two frames pass, so that it is gone before the ball is taken
        // up.
        Objects.Destroy(Objects.Find("Dog")!);
        t.Frames(2);
        var tomo = Person("Tomo");
        var ball = Item("Pet Ball");
        DropOnHand(t, ball, tomo, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, "Wiggle_Throw_Toy").Tap();
        // The throw is still offered and tapped; two seconds give it ample time to leave the hand
        // if it wrongly could.
        t.Frames(120);

        Assert.Equal(ItemOnAvatarType.LeftHand, ball.MyItemOnAvatarType);
        Assert.False(ball.GetComponent<LevelCADogBallHandler>()!.IsThrowing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Frisbee_throws_under_a_fixed_seed_end_as_their_reaction_says_and_never_go_back_to_the_thrower()
    {
        using var t = Load();
        // The seed is set after Load, so the six throws draw the same numbers on each run,
        // whatever generator the level started with.
        MPDataGenerator.Init([1], 20261227, null);
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var frisbee = Item("Frisbee");
        var handler = frisbee.GetComponent<LevelCAFrisbeeItemHandler>()!;
        var reactions = new List<string>();
        for (var throwIndex = 0; throwIndex < 6; throwIndex++)
        {
            // After a catch Mira still holds the frisbee, so it is freed and given 30 frames to
            // fall. After a fumble nobody holds it and this step is skipped.
            if (frisbee.InAvatar is LevelCharacter holder)
            {
                holder.FreeHand(frisbee.MyItemOnAvatarType.GetCharacterHandType());
                t.Frames(30);
            }

            DropOnHand(t, frisbee, tomo, AvatarHandType.RightHand);
            tomo.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
            string? reaction = null;
            Assert.True(RunUntil(t, () =>
            {
                // The reaction is read from the receiver's track during the flight, and the last
                // one seen counts. Cutting the folder prefix leaves the bare name, which can be
                // compared with the handler's constants.
                var playing = Track0(mira);
                if (playing?.StartsWith("CA/Frisbee/", StringComparison.Ordinal) == true)
                {
                    reaction = playing["CA/Frisbee/".Length..];
                }

                // If the throw ended before Mira reacted, reaction would stay null and the check
                // below would fail.
                return !handler.IsThrowing;
            }, 400));
            t.Frames(40);

            Assert.NotNull(reaction);
            reactions.Add(reaction!);
            Assert.NotSame(tomo, frisbee.InAvatar);
            // Each reaction fixes the end state: a jump catch puts the frisbee in Mira's left
            // hand, a plain catch in her right. Anything else has to be a fumble, with the frisbee
            // in nobody's hands.
            switch (reaction)
            {
                case LevelCAFrisbeeItemHandler.JUMP_CATCH:
                    Assert.Same(mira, frisbee.InAvatar);
                    Assert.Equal(ItemOnAvatarType.LeftHand, frisbee.MyItemOnAvatarType);
                    break;
                case LevelCAFrisbeeItemHandler.CATCH:
                    Assert.Same(mira, frisbee.InAvatar);
                    Assert.Equal(ItemOnAvatarType.RightHand, frisbee.MyItemOnAvatarType);
                    break;
                default:
                    Assert.Equal(LevelCAFrisbeeItemHandler.FUMBLE, reaction);
                    Assert.Null(frisbee.InAvatar);
                    break;
            }
        }

        // This depends on the seed: a new seed, another number of throws or an extra draw in the
        // throwing code may shift the results.
        Assert.Contains(LevelCAFrisbeeItemHandler.CATCH, reactions);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Alone_the_throws_draw_from_a_generator_the_level_seeded_so_catches_and_fumbles_both_come_and_nothing_is_logged()
    {
        using var t = Load();
        // No Init is called here, so the draws use what loading the level set up. Numbers below
        // CATCH_CHANCE_IN_TEN stand for a catch, and sixty draws must fall on both sides of it.
        var draws = Enumerable.Range(0, 60).Select(_ => MPUtils.GetRandomNumberInRange(0, 10)).ToList();

        Assert.Contains(draws, d => d < LevelCAFrisbeeItemHandler.CATCH_CHANCE_IN_TEN);
        Assert.Contains(draws, d => d >= LevelCAFrisbeeItemHandler.CATCH_CHANCE_IN_TEN);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A catch that is not strong is the one case with 0.7; the other three give 0.6. The handler
    /// is made with new and attached to nothing, so the method must work from its two arguments
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.6f)]
    [InlineData(true, false, 0.7f)]
    [InlineData(false, true, 0.6f)]
    [InlineData(false, false, 0.6f)]
    public void The_receiver_reacts_at_the_point_of_the_flight_its_catch_asks(bool caught, bool strong, float offset) =>
        Assert.Equal(offset, new LevelCAFrisbeeItemHandler().GetProperAnimationOffset(caught, strong));

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Beings.Build(ParkScene.GROUND_TOP);
            ThrowToys.BuildRoom(ParkScene.GROUND_TOP);
        });
        // The builder registered above runs for this load, and the two frames after it let the new
        // objects update before a test uses them.
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
