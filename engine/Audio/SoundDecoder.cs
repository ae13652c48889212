/*
 * Turns the bytes of a sound file into interleaved float samples, or into false with an error
 * text. TryDecode settles on a format name, then passes the bytes to WavReader or to the OGG or
 * MP3 method. Those two open their library's reader and give its read call to TryReadAll, the
 * shared loop that checks the layout, limits the length and cleans the samples. No state is kept
 * between calls.
 */
using NLayer;
using NVorbis;

namespace Engine.Audio;

/// <summary>
/// Decodes a whole sound file in memory: WAV with our own reader, OGG Vorbis with NVorbis and MP3 with NLayer.
/// The format is told by the bytes themselves; the hint only decides when they do not say.
/// </summary>
internal static class SoundDecoder
{
    /// <summary>
    /// Counted in frames: TryReadAll multiplies it by the channel count, so a stereo chunk holds
    /// 32768 floats.
    /// </summary>
    private const int READ_CHUNK = 16384;

    public static bool TryDecode(byte[] bytes, string? formatHint, out DecodedSound sound, out string error)
    {
        sound = default;
        var format = Sniff(bytes) ?? FromHint(formatHint);
        switch (format)
        {
            case "wav":
                return WavReader.TryRead(bytes, out sound, out error);
            case "ogg":
                return TryDecodeOgg(bytes, out sound, out error);
            case "mp3":
                return TryDecodeMp3(bytes, out sound, out error);
            default:
                error = formatHint is null ? "the format is not WAV, OGG or MP3" : $"the format[{formatHint}] is not WAV, OGG or MP3";
                return false;
        }
    }

    private static string? Sniff(ReadOnlySpan<byte> b)
    {
        if (WavReader.LooksLikeWav(b))
        {
            return "wav";
        }

        if (b.Length >= 4 && b[..4].SequenceEqual("OggS"u8))
        {
            return "ogg";
        }

        // An ID3 tag, or an MPEG frame sync: eleven set bits.
        if ((b.Length >= 3 && b[..3].SequenceEqual("ID3"u8)) || (b.Length >= 2 && b[0] == 0xFF && (b[1] & 0xE0) == 0xE0))
        {
            // 0xFF gives eight set bits and the 0xE0 mask tests the next three, so FF FB passes:
            // FB & E0 is E0.
            return "mp3";
        }

        return null;
    }

    /// <summary>
    /// Case, outer spaces and leading dots are dropped before matching, so " .MP3" becomes "mp3". A
    /// null or unlisted hint gives null, which TryDecode reports as an unknown format.
    /// </summary>
    private static string? FromHint(string? hint)
    {
        var h = hint?.Trim().TrimStart('.').ToLowerInvariant();
        return h switch
        {
            "wav" or "wave" or "audio/wav" or "audio/x-wav" => "wav",
            "ogg" or "oga" or "audio/ogg" => "ogg",
            "mp3" or "mpeg" or "audio/mpeg" => "mp3",
            _ => null,
        };
    }

    private static bool TryDecodeOgg(byte[] bytes, out DecodedSound sound, out string error)
    {
        // Third-party decoders throw on malformed input in many ways; every failure is a refusal of the bytes.
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            // The lambda reads from the open reader, so TryReadAll must finish all its reads
            // before this method returns and disposes it.
            return TryReadAll("OGG", reader.Channels, reader.SampleRate, b => reader.ReadSamples(b, 0, b.Length), out sound, out error);
        }
        catch (Exception ex)
        {
            // The reader's constructor may throw before TryReadAll has set the out values, so they
            // are set here.
            sound = default;
            error = $"OGG could not be decoded: {ex.Message}";
            return false;
        }
    }

    private static bool TryDecodeMp3(byte[] bytes, out DecodedSound sound, out string error)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            using var file = new MpegFile(stream);
            return TryReadAll("MP3", file.Channels, file.SampleRate, b => file.ReadSamples(b, 0, b.Length), out sound, out error);
        }
        catch (Exception ex)
        {
            sound = default;
            error = $"MP3 could not be decoded: {ex.Message}";
            return false;
        }
    }

    private static bool TryReadAll(string label, int channels, int frequency, Func<float[], int> read, out DecodedSound sound, out string error)
    {
        sound = default;
        // Must come before the arithmetic below: zero channels would give an empty chunk and a
        // division by zero in the remainder.
        if (channels is < 1 or > SoundClip.MAX_CHANNELS)
        {
            error = $"{label} channels[{channels}] is not mono or stereo";
            return false;
        }

        if (frequency is < SoundClip.MIN_FREQUENCY or > SoundClip.MAX_FREQUENCY)
        {
            error = $"{label} frequency[{frequency}] is out of range";
            return false;
        }

        // Counts floats, not frames: 44100 Hz stereo allows 1200 * 44100 * 2 = 105,840,000.
        var limit = (long)SoundClip.MAX_LENGTH_SECONDS * frequency * channels;
        var samples = new List<float>();
        var chunk = new float[READ_CHUNK * channels];
        int count;
        while ((count = read(chunk)) > 0)
        {
            // Tested before appending, so a small file that expands enormously is stopped at the
            // limit instead of filling memory.
            if (samples.Count + (long)count > limit)
            {
                error = $"{label} is longer than {SoundClip.MAX_LENGTH_SECONDS} seconds";
                return false;
            }

            samples.AddRange(chunk.AsSpan(0, count));
        }

        // Drops a partial last frame: 7 stereo samples become 6, and a single one becomes 0 and is
        // refused.
        var whole = samples.Count - samples.Count % channels;
        if (whole == 0)
        {
            error = $"{label} holds no samples";
            return false;
        }

        var result = new float[whole];
        samples.CopyTo(0, result, 0, whole);
        for (var i = 0; i < result.Length; i++)
        {
            // Math.Clamp lets NaN through, so the mixer's final clamp would not remove it.
            if (!float.IsFinite(result[i]))
            {
                result[i] = 0f;
            }
        }

        sound = new DecodedSound(result, channels, frequency);
        error = string.Empty;
        return true;
    }
}
