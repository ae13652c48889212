/*
 * Runs a fountain show from start to finish by stepping frames and checking the jets, the sound
 * clip and `IsPlaying` at chosen moments. The builder makes one big and one small jet, both silent
 * at first, and hands them to the player component. The checks depend on the running total of
 * frames, so changing one step shifts the later ones.
 */
using Engine;
using Engine.Particles;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov;

namespace Lumora.Tests.locations.scenery;

public sealed class LevelFountainPlayerTests
{
    private const int FRAMES_A_SECOND = 60;

    [Fact]
    public void The_show_lasts_35_seconds_ignores_play_while_it_runs_and_can_run_again_after()
    {
        using var scene = FixtureRoom.Create(Fountain);

        // The fixture's sound manager learns its clips on its first frame, after the first post-init: the second visit babbles.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // Counted after the second visit has begun, so only errors logged during the show itself
        // fail the test.
        var errors = scene.Test.Errors.Count();
        var fountain = Objects.FindFirst<LevelFountainPlayer>()!;
        var big = Jet("Big Jet");
        var small = Jet("Small Jet");
        Assert.Equal(35f, LevelFountainPlayer.SHOW_SECONDS, 3);
        Assert.Equal(LevelFountainPlayer.WATERFALL_LOOP, fountain._soundPlayer!.GetAudioSource().Clip?.Name);

        fountain.Play();
        Assert.True(fountain.IsPlaying);
        // Half a second in, the show is running but the big jets have not risen yet.
        scene.Test.Frames(FRAMES_A_SECOND / 2);
        Assert.False(big.IsEmitting);

        // Once the big jets rise, the small ones join at the first pulse; a second request changes nothing.
        scene.Test.Frames(FRAMES_A_SECOND);
        Assert.True(big.IsEmitting);
        Assert.Equal(LevelFountainPlayer.SHOW_SOUND, fountain._soundPlayer.GetAudioSource().Clip?.Name);
        // 60 * 18 / 10 is 108 frames, or 1.8 seconds, which brings the show to 3.3 seconds.
        scene.Test.Frames(FRAMES_A_SECOND * 18 / 10);
        Assert.True(small.IsEmitting);
        fountain.Play();

        // The remaining 30.7 seconds are about 1842 frames and lead to second 34, one before the
        // end. The next 60 frames reach second 35. Had the second `Play` at 3.3 seconds restarted
        // the show, it would still be running then.
        scene.Test.Frames((int)((LevelFountainPlayer.SHOW_SECONDS - 4.3f) * FRAMES_A_SECOND));
        Assert.True(fountain.IsPlaying);
        Assert.False(big.IsEmitting);
        scene.Test.Frames(FRAMES_A_SECOND);
        Assert.False(fountain.IsPlaying);
        Assert.Equal(LevelFountainPlayer.WATERFALL_LOOP, fountain._soundPlayer.GetAudioSource().Clip?.Name);

        fountain.Play();
        Assert.True(fountain.IsPlaying);
        Assert.Equal(errors, scene.Test.Errors.Count());
    }

    private static LevelParticleSystemSetEmission Jet(string name) => Objects.Find(name)!.GetComponent<LevelParticleSystemSetEmission>()!;

    private static void Fountain()
    {
        var obj = new SceneObject("Fountain");
        var fountain = obj.AddComponent<LevelFountainPlayer>();
        fountain._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        fountain._setEmissionBigParticleSystems = [MakeJet("Big Jet", obj)];
        fountain._setEmissionParticleSystems = [MakeJet("Small Jet", obj)];
    }

    private static LevelParticleSystemSetEmission MakeJet(string name, SceneObject parent)
    {
        var jet = new SceneObject(name, parent.Transform);
        // Emission starts off, so a jet that emits later was switched on by the show.
        jet.AddComponent<ParticleEmitter>().Emission.Enabled = false;
        return jet.AddComponent<LevelParticleSystemSetEmission>();
    }
}
