/*
 * Checks the game's generated sounds: each can be found by name, has a sensible length and is
 * classed as music or not, and tunes prepared ahead match those made on loading. StartGameSounds
 * registers the sounds and builds the two managers that playing by name needs.
 */
using Engine;
using KelmCore;
using Lumora.Content.Sound;
using Trov;

namespace Lumora.Tests.content;

public class GameSoundsTests
{
    [Fact]
    public void Every_generated_sound_plays_by_its_name_and_only_the_tunes_count_as_music()
    {
        using var t = TestEngine.Create();
        var paths = StartGameSounds();
        t.Frames(1);
        var manager = SoundManager.Instance!;
        foreach (var entry in paths.paths)
        {
            var clip = manager.GetAudioClip(entry.name);
            Assert.Equal(entry.name, clip?.Name);
            Assert.InRange(clip!.Length, 0.05f, 10f);
            // Two ways of telling music must agree: the Music_ prefix of the name and TrovUtils.
            Assert.Equal(entry.name.StartsWith("Music_", StringComparison.Ordinal), TrovUtils.IsSoundNameMusic(entry.name));
        }

        var musics = GameSounds.CreateBackgroundMusics();
        Assert.Equal(GameSounds.MUSIC_HOME, musics["Home"].audioClip!.Name);
        Assert.All(musics.Values, m => Assert.NotNull(m.audioClip));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Tunes_made_ahead_on_a_worker_are_the_tunes_made_when_loaded_and_the_settings_take_them()
    {
        // Each call runs in an engine of its own, so no tune carries over from the other. The
        // samples are copied into arrays before the engine is disposed.
        float[][] Tunes(bool ahead)
        {
            using var t = TestEngine.Create();
            if (ahead)
            {
                GameSounds.RegisterStartMusicAhead();
            }

            GameSounds.Register();
            var musics = GameSounds.CreateBackgroundMusics();
            Assert.Empty(t.Errors);
            return [Samples(musics["Home"].audioClip!), Samples(musics[Lumora.Content.Places.Park.ParkScene.NAME].audioClip!)];
        }

        var asLoaded = Tunes(ahead: false);
        var ahead = Tunes(ahead: true);
        Assert.Equal(asLoaded.Length, ahead.Length);
        for (var i = 0; i < asLoaded.Length; i++)
        {
            // Compared sample by sample with no tolerance, so even a rounding difference between
            // the two ways fails.
            Assert.True(asLoaded[i].AsSpan().SequenceEqual(ahead[i]), $"tune {i} differs");
        }
    }

    private static float[] Samples(Engine.Audio.SoundClip clip)
    {
        // SampleCount is per channel, so 1000 samples in stereo need 2000 floats.
        var samples = new float[clip.SampleCount * clip.Channels];
        Assert.True(clip.ReadSamples(samples, 0));
        return samples;
    }

    /// <summary>The game's sounds and a sound manager that plays them by name, as the launched game has; the clip paths returned.</summary>
    internal static AudioClipPaths StartGameSounds()
    {
        GameSounds.Register();
        var paths = new AudioClipPaths();
        GameSounds.AddClipPaths(paths);
        using (Objects.BeginBuild())
        {
            // The settings carry the clip paths and are set before the sound manager is added,
            // within the same build scope.
            new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings(), new GameExtraSettings { audiolClipPaths = paths });
            new SceneObject("SoundManager").AddComponent<SoundManager>();
        }

        return paths;
    }
}
