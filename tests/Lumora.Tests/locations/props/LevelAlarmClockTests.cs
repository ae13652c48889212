/*
 * Taps an alarm clock through its cycle of ticking, ringing and silence, and checks state, sound
 * clip and hammer together at each stage. Further tests show that ringing and silence survive a
 * scene reload, and that a saved state number out of range falls back to off with a logged error.
 * Clock() builds the item with a bare hammer transform and a sound player, and Angle() reads the
 * hammer as a signed tilt.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov;

namespace Lumora.Tests.locations.props;

public sealed class LevelAlarmClockTests
{
    private const string CLOCK_GUID = "a1a4c100-0000-4000-8000-000000000001";
    private static readonly Vector2 s_clock = new(-2f, -2.7f);

    [Fact]
    public void Three_taps_tick_then_ring_with_a_shaking_hammer_then_fall_silent_with_the_hammer_at_rest()
    {
        using var scene = FixtureRoom.Create(Clock);
        var clock = Objects.FindFirst<LevelAlarmClock>()!;
        var player = clock._soundPlayer!;

        scene.Tap(s_clock);
        Assert.Equal(LevelAlarmClock.StateType.Tick, clock.State);
        Assert.Equal(LevelAlarmClock.TICK_AUDIO_CLIP_NAME, player.GetAudioSource().Clip?.Name);
        Assert.True(player.IsPlaying());

        scene.Test.Frames(30);
        scene.Tap(s_clock);
        Assert.Equal(LevelAlarmClock.StateType.Alarm, clock.State);
        Assert.Equal(LevelAlarmClock.ALARM_AUDIO_CLIP_NAME, player.GetAudioSource().Clip?.Name);
        // The hammer swings, so one reading could land near the middle. Twenty readings, one a
        // frame, must include a tilt past 5 degrees on both sides.
        var angles = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            scene.Test.Frames(1);
            angles.Add(Angle(clock));
        }

        Assert.Contains(angles, a => a > 5f);
        Assert.Contains(angles, a => a < -5f);

        scene.Test.Frames(30);
        scene.Tap(s_clock);
        scene.Test.Frames(20);
        Assert.Equal(LevelAlarmClock.StateType.Off, clock.State);
        Assert.False(player.IsPlaying());
        Assert.Equal(0f, Angle(clock), 2);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_clock_left_ringing_rings_again_after_a_reload_and_one_left_off_stays_quiet()
    {
        using var scene = FixtureRoom.Create(Clock);
        scene.Tap(s_clock);
        scene.Test.Frames(30);
        // This second tap moves the clock from ticking to ringing, the state that is then carried
        // through the reload.
        scene.Tap(s_clock);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        var clock = Objects.FindFirst<LevelAlarmClock>()!;
        scene.Test.Frames(10);
        Assert.Equal(LevelAlarmClock.StateType.Alarm, clock.State);
        Assert.True(clock._soundPlayer!.IsPlaying());
        Assert.Equal(LevelAlarmClock.ALARM_AUDIO_CLIP_NAME, clock._soundPlayer.GetAudioSource().Clip?.Name);

        scene.Test.Frames(60);
        // Aimed from the position the reloaded clock reports, not from the constant it was built
        // with.
        scene.Tap(clock.Position2D + new Vector2(0f, 0.1f));
        Assert.Equal(LevelAlarmClock.StateType.Off, clock.State);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        clock = Objects.FindFirst<LevelAlarmClock>()!;
        scene.Test.Frames(10);
        Assert.Equal(LevelAlarmClock.StateType.Off, clock.State);
        Assert.False(clock._soundPlayer!.IsPlaying());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_saved_state_outside_the_three_is_logged_and_leaves_the_clock_off()
    {
        using var scene = FixtureRoom.Create(Clock);
        var clock = Objects.FindFirst<LevelAlarmClock>()!;
        // Feeds the saved data straight to the component, without a save and reload. Index 9
        // matches none of the three states, so the clock must stay off and log one matching error.
        clock.SetPersistentData(new Dictionary<string, string> { ["LevelAlarmClockPD"] = "{\"stateTypeIndex\":9}" }, null);
        Assert.Equal(LevelAlarmClock.StateType.Off, clock.State);
        Assert.Single(scene.Test.Errors, e => e.Message.Contains("unknown saved state", StringComparison.Ordinal));
    }

    private static float Angle(LevelAlarmClock clock)
    {
        // Euler angles can be reported as 0 to 360, which would show a tilt of -10 as 350. Values
        // above 180 are shifted down by 360, so 350 becomes -10 and the check for a swing below -5
        // can succeed.
        var z = clock._handle!.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    private static void Clock()
    {
        var clock = LevelTestScene.CreateItem<LevelAlarmClock>("Alarm Clock", s_clock, CLOCK_GUID);
        clock._handle = new SceneObject("Hammer", clock.Transform).Transform;
        clock._soundPlayer = clock.SceneObject.AddComponent<GameSoundPlayer>();
    }
}
