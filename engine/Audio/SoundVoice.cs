namespace Engine.Audio;

/// <summary>
/// One clip sounding on a source: its play head in clip frames (fractional, since pitch resamples) and its own
/// volume scale. The source's main clip and each one-shot are voices.
/// </summary>
internal sealed class SoundVoice
{
    public SoundVoice(SoundClip clip, double position, float volumeScale)
    {
        Clip = clip;
        Position = position;
        VolumeScale = volumeScale;
    }

    public SoundClip Clip { get; }

    /// <summary>The play head in clip frames.</summary>
    public double Position { get; set; }

    public float VolumeScale { get; }

    /// <summary>
    /// Adds <paramref name="frames"/> output frames of this voice to <paramref name="output"/> (interleaved, 1 or 2
    /// channels), reading clip frames <paramref name="step"/> apart with linear interpolation. A gain of 0 only moves
    /// the play head, so muted voices keep time. False when the voice reached its end and is done.
    /// </summary>
    public bool Render(Span<float> output, int frames, int outputChannels, double step, float gain, bool loop)
    {
        var count = Clip.SampleCount;
        if (gain <= 0f)
        {
            return Skip(frames * step, count, loop);
        }

        var samples = Clip.Samples;
        var stereoClip = Clip.Channels == 2;
        var position = Position;
        for (var i = 0; i < frames; i++)
        {
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < count ? index + 1 : loop ? 0 : index;
            float left;
            float right;
            if (stereoClip)
            {
                left = Lerp(samples[index * 2], samples[next * 2], fraction);
                right = Lerp(samples[index * 2 + 1], samples[next * 2 + 1], fraction);
            }
            else
            {
                left = right = Lerp(samples[index], samples[next], fraction);
            }

            if (outputChannels == 2)
            {
                output[i * 2] += left * gain;
                output[i * 2 + 1] += right * gain;
            }
            else
            {
                output[i] += (left + right) * 0.5f * gain;
            }

            position += step;
            if (position >= count)
            {
                if (!loop)
                {
                    Position = count;
                    return false;
                }

                position %= count;
            }
        }

        Position = position;
        return true;
    }

    private bool Skip(double advance, int count, bool loop)
    {
        var position = Position + advance;
        if (position >= count)
        {
            if (!loop)
            {
                Position = count;
                return false;
            }

            position %= count;
        }

        Position = position;
        return true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
