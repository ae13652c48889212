using Engine;
using Engine.Audio;

namespace Trov;

/// <summary>Reads when a clip's samples take given values, for things that move in time with a sound.</summary>
public static class AudioClipToData
{
    /// <summary>
    /// For each value, the times in seconds at which a run of samples (channels interleaved) closer to it than
    /// <paramref name="threshold"/> begins and, when the run ends before the clip does, the time of its last sample.
    /// </summary>
    public static Dictionary<float, List<float>> CreateTimeLine(SoundClip? clip, IReadOnlyList<float>? values, float threshold)
    {
        var result = new Dictionary<float, List<float>>();
        if (!clip.IsAlive() || values is null)
        {
            Log.Error("CreateTimeLine: clip or values is null!");
            return result;
        }

        if (clip.SampleCount == 0)
        {
            return result;
        }

        var samples = new float[clip.SampleCount * clip.Channels];
        if (!clip.ReadSamples(samples, 0))
        {
            return result;
        }

        var length = clip.Length;
        var count = samples.Length;
        foreach (var value in values)
        {
            var runStart = -1;
            for (var i = 0; i < count; i++)
            {
                var inRun = MathF.Abs(samples[i] - value) < threshold;
                if (inRun && runStart < 0)
                {
                    runStart = i;
                    TimesOf(result, value).Add(length * i / count);
                }
                else if (!inRun && runStart >= 0)
                {
                    TimesOf(result, value).Add(length * (i - 1) / count);
                    runStart = -1;
                }
            }
        }

        return result;
    }

    private static List<float> TimesOf(Dictionary<float, List<float>> result, float value)
    {
        if (!result.TryGetValue(value, out var times))
        {
            result[value] = times = new List<float>();
        }

        return times;
    }
}
