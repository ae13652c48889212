/*
 * Checks props that act only while a finger carries them: a perfume, a spray can and a hair dryer.
 * Prop() creates the item at a fixed spot and lets the test attach emitters made by Puff(), then
 * Carry() plays a press, a timed drag and a release frame by frame. An optional callback in
 * Carry() samples the prop during the drag, which matters for effects that are over once it is let
 * go.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov;
using Trov.Level;

namespace Lumora.Tests.locations.props;

public sealed class HeldPropsTests
{
    private const int FRAMES_A_SECOND = 60;
    private const string PROP_GUID = "4e1d0000-0000-4000-8000-000000000001";
    private static readonly Vector2 s_prop = new(-2f, LevelTestScene.FLOOR_TOP + LevelTestScene.ITEM_SIZE / 2f);

    /// <summary>
    /// Sprays are due at 0.5 s and 1.5 s of carrying, so 1.4 s catches one and 1.6 s catches two.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1)]
    [InlineData(1.6f, 2)]
    public void A_carried_perfume_sprays_half_a_second_in_and_then_every_second_until_let_go(float seconds, int sprays)
    {
        using var scene = FixtureRoom.Create(() => Prop<LevelPerfume>(p =>
        {
            p._cloudsParticleSystem = Puff(p.SceneObject, "Clouds");
            p._sparklesParticleSystem = Puff(p.SceneObject, "Sparkles");
        }));
        var perfume = Objects.FindFirst<LevelPerfume>()!;
        Carry(scene, seconds);
        Assert.Equal(sprays, perfume.SprayCount);

        // Let go, it sprays no more.
        scene.Test.Frames(2 * FRAMES_A_SECOND);
        Assert.Equal(sprays, perfume.SprayCount);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_spray_can_without_a_sound_still_bursts_every_1_2_seconds_after_a_quarter_second()
    {
        using var scene = FixtureRoom.Create(() => Prop<LevelSprayItem>(p => p._particleSystem = Puff(p.SceneObject, "Mist")));
        var can = Objects.FindFirst<LevelSprayItem>()!;

        // Bursts at 0.6 s, 1.8 s and 3.0 s of carrying: counted at 0.5 s, 1.7 s and 3.1 s.
        var frame = 0;
        var counts = new List<int>();
        // 3.2 s make 192 frames, enough to reach the last sample at frame 186.
        Carry(scene, 3.2f, () =>
        {
            if (++frame is 30 or 102 or 186)
            {
                counts.Add(can.BurstCount);
            }
        });
        Assert.Equal([0, 1, 3], counts);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// 0.08 s comes to 5 frames, too short to start the dryer; 0.5 s comes to 30.
    /// </summary>
    [Theory]
    [InlineData(0.08f, false)]
    [InlineData(0.5f, true)]
    public void A_hair_dryer_hums_and_blows_only_when_carried_past_a_moment_and_stops_when_let_go(float seconds, bool blows)
    {
        using var scene = FixtureRoom.Create(() => Prop<LevelHairDryer>(p =>
        {
            p._particleSystem = Puff(p.SceneObject, "Air");
            // Overrides the one-shot setting from Puff(), so the air can keep blowing for as long
            // as the dryer is held.
            p._particleSystem.Main.Looping = true;
            p._soundPlayer = p.SceneObject.AddComponent<GameSoundPlayer>();
        }));
        var dryer = Objects.FindFirst<LevelHairDryer>()!;
        var heard = false;
        var blown = false;
        Carry(scene, seconds, () =>
        {
            // Sound and air are gathered with OR over the carried frames, because both must have
            // stopped again by the time Carry() returns and could not be seen then.
            heard |= dryer._soundPlayer!.IsPlaying();
            blown |= dryer._particleSystem!.Emitting;
        });
        scene.Test.Frames(FRAMES_A_SECOND / 2);
        Assert.Equal(blows, heard);
        Assert.Equal(blows, blown);
        Assert.False(dryer._soundPlayer!.IsPlaying());
        Assert.False(dryer._particleSystem!.Emission.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    // The finger goes down on the prop, moves it at once, and carries it for the given time from that first move.
    private static void Carry(LevelTestScene scene, float seconds, Action? eachFrame = null)
    {
        var start = scene.Screen(s_prop);
        scene.Test.Backend.PointerDown(start);
        scene.Test.Frames();
        // Rounding turns 0.08 * 60 = 4.8 into 5 frames, where a plain cast would give 4.
        var frames = (int)MathF.Round(seconds * FRAMES_A_SECOND);
        for (var frame = 0; frame < frames; frame++)
        {
            // The x offset alternates between 40 and 44, so the pointer really moves on each
            // carried frame instead of resting after the first.
            scene.Test.Backend.PointerMove(start + new Vector2(40f + frame % 2 * 4f, -40f));
            scene.Test.Frames();
            eachFrame?.Invoke();
        }

        scene.Test.Backend.PointerUp();
        scene.Test.Frames();
    }

    private static void Prop<T>(Action<T> setUp)
        where T : LevelItem, new() => setUp(LevelTestScene.CreateItem<T>(typeof(T).Name, s_prop, PROP_GUID));

    private static ParticleEmitter Puff(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        var emitter = obj.AddComponent<ParticleEmitter>();
        // Neither playing on creation nor looping, the emitter stays quiet until the prop starts
        // it.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Looping = false;
        emitter.Main.Duration = 0.3f;
        emitter.Emission.RateOverTime = 20f;
        return emitter;
    }
}
