/*
 * Checks which pose the playground's seesaw takes for the riders on it, and the rule that turns a
 * playing animation into the pose to save. The long test records each animation the seesaw's track
 * starts, so it can check the turn as well as the rest that follows. Its steps build on each
 * other: a rider on the left, one on the right, a swing, the first rider carried off, then a save
 * and a reload. Moving one changes the pose the next starts from.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Playground;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.playground;

/// <summary>The playground's skeletal seesaw, ridden by the two friends standing by it.</summary>
public sealed class PlaygroundSeesawTests
{
    [Fact]
    public void It_tips_to_a_lone_rider_levels_for_two_swings_while_they_swing_and_keeps_its_pose_after_a_reload()
    {
        // A using declaration would not allow the variable to be reassigned, and the reload below
        // replaces the engine. The finally block disposes whichever one is current.
        var t = LoadSavedPlace(PlaygroundScene.NAME, PlaygroundSeesaw.SEESAW_X);
        try
        {
            var seesaw = Objects.FindFirst<LevelSeesaw>()!;
            var played = new List<string>();
            seesaw.GetComponent<RigPlayer>()!.Tracks!.Started += play => played.Add(play.Animation.Name);
            var left = Objects.Find(PlaygroundSeesaw.NAME + " Left Seat")!.GetComponent<LevelSitArea>()!;
            var right = Objects.Find(PlaygroundSeesaw.NAME + " Right Seat")!.GetComponent<LevelSitArea>()!;
            var first = Person(PlaygroundSeesaw.Riders[0].Name);
            var second = Person(PlaygroundSeesaw.Riders[1].Name);
            Assert.Equal(LevelSeesaw.LEVEL, seesaw.CurrentAnimationName);

            DropOnRestArea(t, first, left);
            Assert.True(RunUntil(t, () => seesaw.CurrentAnimationName == LevelSeesaw.LEFT_DOWN, 120), $"shows {seesaw.CurrentAnimationName}");
            // The turn from middle to bottom must come first and the rest after it, with nothing
            // else started in between.
            Assert.Equal(["left_mid_bot", LevelSeesaw.LEFT_DOWN], played);
            Assert.True(first.Transform.IsChildOf(left.Transform));

            // Emptied so that the next comparison sees only what the second rider sets off.
            played.Clear();
            DropOnRestArea(t, second, right);
            Assert.True(RunUntil(t, () => seesaw.CurrentAnimationName == LevelSeesaw.LEVEL, 120), $"shows {seesaw.CurrentAnimationName}");
            Assert.Equal(["left_bot_mid", LevelSeesaw.LEVEL], played);

            // One rider picks the happy swing: the seesaw swings with its creak and the other rider swings too.
            var swing = first.CAHandlers.OfType<LevelCASeesawCharacterSitAreaHandler>().Single();
            first.PlayContextualAnimation(swing, swing.GetAnimations()[0]);
            Assert.True(RunUntil(t, () => seesaw.CurrentAnimationName == LevelSeesaw.SWING_ANIMATION, 10));
            Assert.True(RunUntil(t, () => second.GetCurrentAnimationName() == LevelSeesaw.RIDER_SWING_ANIMATION, 10), second.GetCurrentAnimationName());
            var sound = seesaw.GetComponent<GameSoundPlayer>()!;
            Assert.True(sound.IsPlaying());

            // The first rider carried off: after the swing's cycle the left end rests up and the creak stops.
            DragAndRelease(t, first, () => new Vector2(PlaygroundSeesaw.START + 0.5f, PlaygroundScene.GROUND_TOP + 0.2f), grabHeight: 1f);
            // Only the right seat is still taken, so that end sinks and the left one rises. The
            // limit is larger than for the earlier turns because the swing finishes its cycle
            // first.
            Assert.True(RunUntil(t, () => seesaw.CurrentAnimationName == LevelSeesaw.LEFT_UP, 200), $"shows {seesaw.CurrentAnimationName} {seesaw.HasRiderOnLeft} {seesaw.HasRiderOnRight} {first.Transform.Parent?.SceneObject.Name} {string.Join(",", played)}");
            Assert.False(sound.IsPlaying());
            Assert.Empty(t.Errors);

            // The save must come before the relaunch, since the pose checked next is read from a
            // newly loaded seesaw.
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(PlaygroundScene.NAME, PlaygroundSeesaw.SEESAW_X, t.Relaunch());
            Assert.Equal(LevelSeesaw.LEFT_UP, Objects.FindFirst<LevelSeesaw>()!.CurrentAnimationName);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The last part of a turn's name decides the result: "left_bot_top" and "left_mid_top" both
    /// end at the top and give LEFT_UP, wherever they began.
    /// </summary>
    [Theory]
    // A seesaw saved while it turns comes back resting in the pose it was turning to; rests and the swing stay.
    [InlineData("left_top_mid", LevelSeesaw.LEVEL)]
    [InlineData("left_bot_mid", LevelSeesaw.LEVEL)]
    [InlineData("left_mid_bot", LevelSeesaw.LEFT_DOWN)]
    [InlineData("left_top_bot", LevelSeesaw.LEFT_DOWN)]
    [InlineData("left_mid_top", LevelSeesaw.LEFT_UP)]
    [InlineData("left_bot_top", LevelSeesaw.LEFT_UP)]
    [InlineData(LevelSeesaw.LEFT_UP, LevelSeesaw.LEFT_UP)]
    [InlineData(LevelSeesaw.SWING_ANIMATION, LevelSeesaw.SWING_ANIMATION)]
    public void A_pose_saved_mid_turn_is_kept_as_the_rest_it_turns_to(string playing, string saved) =>
        Assert.Equal(saved, LevelSeesaw.RestingPoseOf(playing));
}
