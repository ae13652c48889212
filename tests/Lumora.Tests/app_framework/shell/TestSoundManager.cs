using Engine;
using Engine.Audio;
using KelmCore;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.app_framework.shell;

/// <summary>
/// A sound manager whose sounds are clips of one constant level: a mix of them is the sum of the levels of those that
/// sound, so a captured sample tells which sounds are heard.
/// </summary>
internal static class TestSoundManager
{
    public const string EFFECTS_FOLDER = "Sound/SFX/";
    public const string MUSIC_FOLDER = "Sound/Music/";

    /// <summary>Registers each sound (name, level, seconds; names starting "Music" go to the music folder) and makes the settings and sound managers, ready after one frame.</summary>
    public static SoundManager Create(params (string Name, float Level, float Seconds)[] sounds)
    {
        var paths = new AudioClipPaths();
        foreach (var (name, level, seconds) in sounds)
        {
            var path = (name.StartsWith("Music", StringComparison.Ordinal) ? MUSIC_FOLDER : EFFECTS_FOLDER) + name;
            EngineResources.Register(path, Level(name, level, seconds));
            paths.paths.Add(new AudioClipPath { name = name, path = path });
        }

        using var build = Objects.BeginBuild();
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings(), new GameExtraSettings { audiolClipPaths = paths });
        return new SceneObject("SoundManager").AddComponent<SoundManager>()!;
    }

    public static SoundClip Level(string name, float level, float seconds)
    {
        var samples = new float[(int)(seconds * SoundClip.GENERATED_FREQUENCY)];
        Array.Fill(samples, level);
        return SoundClip.FromSamples(name, samples, 1, SoundClip.GENERATED_FREQUENCY)!;
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of the fixed 1/60 s step.</summary>
    public static void Seconds(this TestEngine t, float seconds) => t.Frames((int)Math.Round(seconds * 60f));
}
