/*
 * Taps the two hands of a wall clock and checks that each steps its own counter, that a tap during
 * a turn is ignored, and that a reload restores counters and angles. Clock() builds the face with
 * two small tappable needles, placed apart so a tap can pick one.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;

namespace Lumora.Tests.locations.props;

public sealed class LevelWallClockTests
{
    private static readonly Vector2 s_clock = new(-2f, 0f);
    private static readonly Vector2 s_bigNeedle = s_clock + new Vector2(0f, 0.6f);
    private static readonly Vector2 s_smallNeedle = s_clock + new Vector2(0.6f, 0f);

    [Fact]
    public void Each_hand_steps_on_its_own_tap_a_tap_beside_them_or_during_a_turn_does_nothing_and_a_reload_shows_the_hands()
    {
        using var scene = FixtureRoom.Create(Clock);
        var clock = Objects.FindFirst<LevelWallClock>()!;

        // Down and to the left of the centre, clear of both needles, which sit 0.6 above and 0.6
        // to the right.
        scene.Tap(s_clock + new Vector2(-0.6f, -0.6f));
        Assert.False(clock.IsAnimating);

        scene.Tap(s_bigNeedle);
        // This tap arrives while the turn from the first is still running, so the minute stays at
        // 1.
        scene.Tap(s_bigNeedle);
        Assert.Equal(1, clock.CurrentMinute);
        scene.Test.Frames(30);
        scene.Tap(s_bigNeedle);
        scene.Test.Frames(30);
        scene.Tap(s_smallNeedle);
        scene.Test.Frames(30);
        Assert.Equal(2, clock.CurrentMinute);
        Assert.Equal(1, clock.CurrentHour);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        clock = Objects.FindFirst<LevelWallClock>()!;
        Assert.Equal(2, clock.CurrentMinute);
        // A step turns a hand by -30 degrees: two minute steps give 360 - 60 = 300, and one hour
        // step gives 330.
        Assert.Equal(300f, clock._bigNeedle!.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(330f, clock._smallNeedle!.Transform.LocalEulerAngles.Z, 1);
        Assert.Empty(scene.Test.Errors);
    }

    private static void Clock()
    {
        var face = new SceneObject("Wall Clock");
        face.Transform.Position = new Vector3(s_clock, 0f);
        face.AddComponent<PDSceneObject>().SetSceneGuid("c10c0000-0000-4000-8000-000000000001");
        var big = FixtureRoom.Shaped("Big Needle", s_bigNeedle, new Vector2(0.3f, 0.3f), face);
        var small = FixtureRoom.Shaped("Small Needle", s_smallNeedle, new Vector2(0.3f, 0.3f), face);
        var clock = face.AddComponent<LevelWallClock>();
        clock._bigNeedle = big;
        clock._smallNeedle = small;
        // Both final values lie above the counts reached here, which are 2 minutes and 1 hour.
        clock._finalHour = 5;
        clock._finalMinute = 5;
    }
}
