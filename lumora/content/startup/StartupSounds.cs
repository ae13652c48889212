using Engine.Audio;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Startup;

/// <summary>The splash's two generated sounds: a rising bell jingle and a short sung "Kelm", loadable by resource path.</summary>
internal static class StartupSounds
{
    public const string JINGLE_PATH = "Sounds/CompanySplash/PPPKElm";
    public const string VOICE_PATH = "Sounds/CompanySplash/KELM_Voice_8";

    private const int FREQUENCY = SoundClip.GENERATED_FREQUENCY;
    private const float VOLUME = 0.35f;

    private const float NOTE_SPACING_SECONDS = 0.18f;
    private const float NOTE_SECONDS = 0.5f;
    private const float LAST_NOTE_SECONDS = 1.1f;

    private const float VOICE_SECONDS = 0.55f;
    private const float VOICE_START_HZ = 260f;
    private const float VOICE_END_HZ = 200f;

    // C5, E5, G5, then C6 held: a bright major arpeggio.
    private static readonly float[] s_jingleNotes = [523.25f, 659.25f, 783.99f, 1046.5f];

    public static void Register()
    {
        Register(JINGLE_PATH, Jingle());
        Register(VOICE_PATH, Voice());
    }

    private static void Register(string path, SoundClip? clip)
    {
        if (clip is not null)
        {
            EngineResources.Register(path, clip);
        }
    }

    private static SoundClip? Jingle()
    {
        var last = s_jingleNotes.Length - 1;
        var total = last * NOTE_SPACING_SECONDS + LAST_NOTE_SECONDS;
        var samples = new float[(int)(total * FREQUENCY)];
        for (var n = 0; n < s_jingleNotes.Length; n++)
        {
            var seconds = n == last ? LAST_NOTE_SECONDS : NOTE_SECONDS;
            AddBell(samples, (int)(n * NOTE_SPACING_SECONDS * FREQUENCY), s_jingleNotes[n], seconds);
        }

        return SoundClip.FromSamples("PPPKElm", samples, 1, FREQUENCY);
    }

    /// <summary>A struck note: a quick attack, then an exponential fade; a soft octave above gives it a bell's shine.</summary>
    private static void AddBell(float[] samples, int start, float hz, float seconds)
    {
        var count = Math.Min((int)(seconds * FREQUENCY), samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / FREQUENCY;
            var attack = Math.Min(1f, t / 0.01f);
            var envelope = attack * MathF.Exp(-4f * t / seconds) * Math.Min(1f, (count - i) / (0.01f * FREQUENCY));
            var wave = MathF.Sin(2f * MathF.PI * hz * t) + 0.3f * MathF.Sin(4f * MathF.PI * hz * t);
            samples[start + i] += wave * envelope * VOLUME;
        }
    }

    /// <summary>A falling sung syllable: a soft hard start, then a vowel of a few harmonics gliding down.</summary>
    private static SoundClip? Voice()
    {
        var count = (int)(VOICE_SECONDS * FREQUENCY);
        var samples = new float[count];
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var hz = VOICE_START_HZ + (VOICE_END_HZ - VOICE_START_HZ) * t;
            phase += 2.0 * Math.PI * hz / FREQUENCY;
            var envelope = Math.Min(1f, t / 0.04f) * Math.Min(1f, (1f - t) / 0.25f);
            var wave = MathF.Sin((float)phase) + 0.5f * MathF.Sin(2f * (float)phase) + 0.25f * MathF.Sin(3f * (float)phase);
            samples[i] = wave * envelope * VOLUME;
        }

        return SoundClip.FromSamples("KELM_Voice_8", samples, 1, FREQUENCY);
    }
}
