/*
 * Turns the bytes of a WAV file into interleaved float samples, with failures returned as an error
 * text instead of thrown. TryRead first checks the header, then walks the chunks only to note the
 * format fields and where the sample data lies. Decoding waits until both are known, because they
 * may come in either order. TryCheckFormat must pass before the decode loop runs, since the loop
 * divides by the block size and slices by the sample size it has checked.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo, plain or
/// "extensible" format. Unknown chunks are skipped (with their pad byte when odd), the fmt chunk may follow the data,
/// and a data chunk whose size runs past the end (streamed writers leave it at its maximum) is read to the end of the file.
/// </summary>
internal static class WavReader
{
    private const int FORMAT_PCM = 1;
    private const int FORMAT_FLOAT = 3;
    private const int FORMAT_EXTENSIBLE = 0xFFFE;
    private const int RIFF_HEADER_SIZE = 12;
    private const int CHUNK_HEADER_SIZE = 8;
    private const int MIN_FMT_SIZE = 16;
    private const int EXTENSIBLE_FMT_SIZE = 40;
    private const int EXTENSIBLE_SUBFORMAT_OFFSET = 24;

    /// <summary>
    /// The length test comes first so that the slices stay in range. Bytes 4 to 7, the declared
    /// file size, are not compared with the real length.
    /// </summary>
    public static bool LooksLikeWav(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= RIFF_HEADER_SIZE && bytes[..4].SequenceEqual("RIFF"u8) && bytes.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static bool TryRead(ReadOnlySpan<byte> bytes, out DecodedSound sound, out string error)
    {
        sound = default;
        if (!LooksLikeWav(bytes))
        {
            error = "no RIFF WAVE header";
            return false;
        }

        var format = 0;
        var channels = 0;
        var frequency = 0;
        var blockAlign = 0;
        var bits = 0;
        var haveFormat = false;
        // -1 means no data chunk yet; a real start is at least 20, after the file header and one
        // chunk header.
        var dataStart = -1;
        var dataLength = 0;

        var position = RIFF_HEADER_SIZE;
        // A last odd chunk without its pad byte leaves position one past the end, which this test
        // also ends. A chunk of 5 bytes moves position 6 past its body start.
        while (position + CHUNK_HEADER_SIZE <= bytes.Length)
        {
            var id = bytes.Slice(position, 4);
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(position + 4, 4));
            var bodyStart = position + CHUNK_HEADER_SIZE;
            var available = bytes.Length - bodyStart;
            if (id.SequenceEqual("data"u8))
            {
                dataStart = bodyStart;
                // Compared as unsigned before the cast, since a size such as 0xFFFFFFFF would turn
                // negative as an int.
                dataLength = declared > (uint)available ? available : (int)declared;
                // Without a format yet the walk goes on past the data; another data chunk met
                // before the fmt chunk replaces this one.
                if (haveFormat)
                {
                    break;
                }
            }
            else if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below reach up to byte 16, so a shorter chunk can't be sliced.
                if (declared < MIN_FMT_SIZE || declared > (uint)available)
                {
                    error = $"fmt chunk of size[{declared}] is malformed";
                    return false;
                }

                var fmt = bytes.Slice(bodyStart, (int)declared);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FORMAT_EXTENSIBLE)
                {
                    if (fmt.Length < EXTENSIBLE_FMT_SIZE)
                    {
                        error = "extensible fmt chunk is too short";
                        return false;
                    }

                    // The sub-format GUID starts with the plain format tag.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[EXTENSIBLE_SUBFORMAT_OFFSET..]);
                }

                haveFormat = true;
                if (dataStart >= 0)
                {
                    break;
                }
            }

            // A chunk running past the end leaves no next header to find. Stopping here also keeps
            // the int cast below in range.
            if (declared > (uint)available)
            {
                break;
            }

            // Chunks are padded to an even size.
            position = bodyStart + (int)declared + (int)(declared & 1);
        }

        if (!haveFormat)
        {
            error = "no fmt chunk";
            return false;
        }

        if (dataStart < 0)
        {
            error = "no data chunk";
            return false;
        }

        if (!TryCheckFormat(format, channels, frequency, bits, ref blockAlign, out error))
        {
            return false;
        }

        // Whole frames only: 10 data bytes at a block size of 4 give 2 frames, and the last 2
        // bytes are dropped.
        var frames = dataLength / blockAlign;
        if (frames == 0)
        {
            error = "no sample frames";
            return false;
        }

        var samples = new float[frames * channels];
        var data = bytes.Slice(dataStart, frames * blockAlign);
        var bytesPerSample = bits / 8;
        for (var frame = 0; frame < frames; frame++)
        {
            // Frames lie blockAlign apart but samples are read packed from the frame's start, so
            // surplus bytes at its end are skipped.
            var frameBytes = data.Slice(frame * blockAlign, blockAlign);
            for (var c = 0; c < channels; c++)
            {
                var s = frameBytes.Slice(c * bytesPerSample, bytesPerSample);
                samples[frame * channels + c] = format == FORMAT_FLOAT ? ReadFloat(s) : ReadInteger(s, bits);
            }
        }

        sound = new DecodedSound(samples, channels, frequency);
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// On success blockAlign is at least one packed frame, thus never 0; 16-bit stereo gives 2 * 16
    /// / 8 = 4. On failure it is left as it was.
    /// </summary>
    private static bool TryCheckFormat(int format, int channels, int frequency, int bits, ref int blockAlign, out string error)
    {
        error = string.Empty;
        if (format != FORMAT_PCM && format != FORMAT_FLOAT)
        {
            error = $"sample format[{format}] is not integer PCM or float";
        }
        else if (format == FORMAT_PCM && bits is not (8 or 16 or 24 or 32))
        {
            error = $"integer samples of bits[{bits}] are not supported";
        }
        else if (format == FORMAT_FLOAT && bits != 32)
        {
            error = $"float samples of bits[{bits}] are not supported";
        }
        else if (channels is < 1 or > SoundClip.MAX_CHANNELS)
        {
            error = $"channels[{channels}] is not mono or stereo";
        }
        else if (frequency is < SoundClip.MIN_FREQUENCY or > SoundClip.MAX_FREQUENCY)
        {
            error = $"frequency[{frequency}] is out of range";
        }

        if (error.Length > 0)
        {
            return false;
        }

        // Some writers leave the block size 0 or pad samples; never read a frame shorter than its samples.
        var packed = channels * bits / 8;
        if (blockAlign < packed)
        {
            blockAlign = packed;
        }

        return true;
    }

    /// <summary>
    /// Scales to -1 up to just below 1. 8-bit samples are unsigned around 128, so 0 gives -1 and
    /// 255 gives 127/128. The 24-bit case fills the top three bytes and shifts back down to carry
    /// the sign: FF FF FF becomes -1 before the division.
    /// </summary>
    private static float ReadInteger(ReadOnlySpan<byte> s, int bits) => bits switch
    {
        8 => (s[0] - 128) / 128f,
        16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
        24 => (((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) >> 8) / 8388608f,
        _ => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
    };

    /// <summary>
    /// NaN and infinities become silence; finite values beyond -1..1 pass unclamped.
    /// </summary>
    private static float ReadFloat(ReadOnlySpan<byte> s)
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(s);
        return float.IsFinite(value) ? value : 0f;
    }
}
