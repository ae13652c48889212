/*
 * Tests how bystanders react when someone begins a listed animation on a prop. Watch ties a
 * reaction handler to the Coral Cup and its first animation, with the circle placed at Mira; the
 * first test then calls the cup's begin and end hooks directly and listens for animations started
 * on each skeleton. The second test hangs the circle on Mira, turns her round and asks whether
 * Tomo is inside.
 */
using Engine;
using Game.Level;
using Trov.Avatars;
using Trov.ContextualAnimation;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.locations.behaviours;

public sealed class AvatarReactionsTests
{
    private const string REACTION = "CA/General/Looks_At_And_Likes";

    /// <summary>
    /// A radius of 0.5 leaves Tomo out and 10 takes him in, yet AllAvatars reaches him even at 0.5,
    /// so the radius decides only for AvatarsInRadius. None starts no reaction even at 10.
    /// </summary>
    [Theory]
    [InlineData(LevelCAReactionsData.ActionType.AvatarsInRadius, 10f, true)]
    [InlineData(LevelCAReactionsData.ActionType.AvatarsInRadius, 0.5f, false)]
    [InlineData(LevelCAReactionsData.ActionType.AllAvatars, 0.5f, true)]
    [InlineData(LevelCAReactionsData.ActionType.None, 10f, false)]
    public void When_a_person_begins_a_listed_animation_the_others_chosen_react_and_the_actor_never_does(LevelCAReactionsData.ActionType action, float radius, bool tomoReacts)
    {
        using var t = Load();
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        var (cup, config, reactions) = Watch(action, LevelCAReactionsData.ReactionTimingType.Begin);
        reactions.SetRadius(radius);
        var started = new List<(int Id, string Name)>();
        foreach (var person in new[] { mira, tomo })
        {
            person.GetSkeletonAnimation()!.Tracks!.Started += entry => started.Add((person.ID, entry.Animation.Name));
        }

        // The reaction is set to Begin timing, so End is tried first and must leave the list
        // without it.
        cup.OnAnimationEnd(mira, config);
        Assert.DoesNotContain(started, s => s.Name == REACTION);

        cup.OnAnimationBegin(mira, config);

        Assert.Equal(tomoReacts, started.Contains((tomo.ID, REACTION)));
        Assert.DoesNotContain((mira.ID, REACTION), started);
        if (tomoReacts)
        {
            // Turned towards the actor, on its left.
            Assert.Equal(mira.Position2D.X >= tomo.Position2D.X, tomo.IsFlipped);
            // The reaction must also finish: the track has to move on to something else within the
            // limit of 300.
            Assert.True(RunUntil(t, () => Track0(tomo) != REACTION, 300));
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_circle_follows_the_holders_facing()
    {
        using var t = Load();
        var mira = Person("Mira");
        var reactions = new SceneObject("Reactions", mira.Transform).AddComponent<LevelReactionOfAvatarsOnCAAnimationHandler>();
        reactions.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        reactions.SetRadius(1f);
        reactions.SetCircleCenterLocalPosition(2f, 0f);
        var tomo = Person("Tomo");
        tomo.Transform.Position = mira.Transform.Position + new System.Numerics.Vector3(2f, 0f, 0f);

        mira.SetFlipped(true, true);
        // The circle's centre lies 2 along the holder's facing. Flipped, it falls on Tomo at +2,
        // distance 0; unflipped, it moves to -2, distance 4, outside the radius of 1.
        Assert.True(reactions.IsAvatarClose(tomo));
        mira.SetFlipped(false, true);
        Assert.False(reactions.IsAvatarClose(tomo));
        Assert.Empty(t.Errors);
    }

    private static (LevelCAHandlerBase Handler, LevelCAConfig Config, LevelReactionOfAvatarsOnCAAnimationHandler Reactions) Watch(
        LevelCAReactionsData.ActionType action, LevelCAReactionsData.ReactionTimingType timing)
    {
        var handler = Item("Coral Cup").GetComponent<LevelCAHandlerBase>()!;
        var config = handler.GetAnimations()[0];
        var reactions = new SceneObject("Reactions").AddComponent<LevelReactionOfAvatarsOnCAAnimationHandler>();
        reactions.Transform.Position = Person("Mira").Transform.Position;
        reactions.reactionsData = new LevelCAReactionsData
        {
            reactions =
            [
                new LevelCAReactionsData.ReactionAnimationData
                {
                    // Built from the same handler and config that the test passes to the hooks, so
                    // the listed name matches the animation announced.
                    animationName = LevelCAConfig.CreateAnimationName(handler, config),
                    reactionAnimationName = REACTION,
                    reactionTimingType = timing,
                    actionType = action,
                    faceToFaceAvatar = true,
                    shouldStayOnParent = true,
                },
            ],
        };
        reactions.SetCAHandlerBase(handler);
        return (handler, config, reactions);
    }

    private static TestEngine Load() => secrets.ItemExchangeTests.Load();
}
