/*
 * Checks how SoundClip turns files, bytes, samples and resource paths into clips, and how it
 * refuses bad input. Each test creates its own engine through TestEngine, whose Errors collects
 * what was reported, so good input must leave it empty and refused input must yield null plus a
 * counted error. WAV input is built byte by byte with TestWavWriter, which lets the expected
 * samples be worked out by hand, while compressed formats come from fixture files.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// Clips from files, bytes and samples. The fixtures were made with sox from a 440 Hz sine at half volume:
/// tone.wav 0.25 s 16 kHz mono 16-bit, tone.ogg and tone.mp3 0.5 s 44.1 kHz stereo (the MP3 carries its encoder's
/// padding, a few hundredths of a second).
/// </summary>
public class SoundClipTests
{
    /// <summary>
    /// Built from the base directory to get an absolute path, since FromFile refuses relative ones,
    /// as a test below checks.
    /// </summary>
    private static readonly string s_fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");

    [Theory]
    [InlineData("tone.wav", 0.25, 0.25, 16000, 1)]
    [InlineData("tone.ogg", 0.5, 0.5, 44100, 2)]
    [InlineData("tone.mp3", 0.5, 0.56, 44100, 2)]
    public void Fixture_files_decode_to_their_length_and_layout(string file, double minLength, double maxLength, int frequency, int channels)
    {
        using var t = TestEngine.Create();
        var clip = SoundClip.FromFile(Path.Combine(s_fixtures, file));

        Assert.NotNull(clip);
        Assert.Equal(Path.GetFileNameWithoutExtension(file), clip.Name);
        Assert.InRange(clip.Length, minLength - 1e-4, maxLength + 1e-4);
        Assert.Equal(frequency, clip.Frequency);
        Assert.Equal(channels, clip.Channels);
        // SampleCount counts frames, not single floats: 0.25 s at 16000 Hz is 4000, whatever the
        // number of channels.
        Assert.Equal(clip.SampleCount / (double)frequency, clip.Length, 5);

        // Samples are interleaved, so the buffer needs one float per channel in each frame: 0.5 s
        // of stereo at 44100 Hz is 22050 frames and 44100 floats.
        var all = new float[clip.SampleCount * clip.Channels];
        Assert.True(clip.ReadSamples(all, 0));
        // A sine at half volume peaks near 0.5; the margin leaves room for what lossy coding does
        // to the peak.
        Assert.InRange(all.Max(MathF.Abs), 0.4f, 0.6f);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The hints are wrong or absent on purpose, so a decoder chosen by hint alone would fail here.
    /// </summary>
    [Theory]
    [InlineData("tone.ogg", "wav")]
    [InlineData("tone.mp3", null)]
    [InlineData("tone.wav", "mp3")]
    public void Bytes_decode_by_their_content_whatever_the_hint(string file, string? hint)
    {
        using var t = TestEngine.Create();
        var fromFile = SoundClip.FromFile(Path.Combine(s_fixtures, file))!;
        var fromBytes = SoundClip.FromBytes(File.ReadAllBytes(Path.Combine(s_fixtures, file)), "downloaded", hint);

        Assert.NotNull(fromBytes);
        Assert.Equal("downloaded", fromBytes.Name);
        Assert.Equal(fromFile.SampleCount, fromBytes.SampleCount);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void File_urls_load_and_remote_or_relative_addresses_are_refused()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(s_fixtures, "tone.wav");

        Assert.NotNull(SoundClip.FromFile(new Uri(path).AbsoluteUri));
        Assert.Empty(t.Errors);

        // Four refusals follow: a web address, a file URL naming another host, a relative path,
        // and an absolute path to a file that does not exist. The final count covers all four
        // together.
        Assert.Null(SoundClip.FromFile("http://localhost/tone.wav"));
        Assert.Null(SoundClip.FromFile("file://remote-host/tone.wav"));
        Assert.Null(SoundClip.FromFile("Audio/Fixtures/tone.wav"));
        Assert.Null(SoundClip.FromFile(Path.Combine(s_fixtures, "missing.wav")));
        Assert.Equal(4, t.Errors.Count());
    }

    /// <summary>
    /// Integer samples are little-endian and scaled by their negative full range, so the lowest
    /// value gives exactly -1 and the highest stays just under 1. Unsigned 8-bit is centred on 128:
    /// 192 becomes (192 - 128) / 128 = 0.5. The 24-bit bytes 0, 0, 0x40 are 4194304, and 4194304 /
    /// 8388608 = 0.5. In the last row a stereo 16-bit frame takes 4 bytes, so 5 bytes hold one
    /// frame and the odd byte goes.
    /// </summary>
    public static TheoryData<string, byte[], float[]> WavEncodings => new()
    {
        { "8-bit unsigned", TestWavWriter.Simple(TestWavWriter.PCM, 1, 8000, 8, [0, 128, 255]), [-1f, 0f, 127 / 128f] },
        { "16-bit", TestWavWriter.Simple(TestWavWriter.PCM, 1, 8000, 16, [0x00, 0x80, 0x00, 0x00, 0xFF, 0x7F]), [-1f, 0f, 32767 / 32768f] },
        { "24-bit", TestWavWriter.Simple(TestWavWriter.PCM, 1, 8000, 24, [0, 0, 0x80, 0, 0, 0x40, 0xFF, 0xFF, 0xFF]), [-1f, 0.5f, -1 / 8388608f] },
        { "32-bit integer", TestWavWriter.Simple(TestWavWriter.PCM, 1, 8000, 32, Int32s(int.MinValue, 1 << 30)), [-1f, 0.5f] },
        { "32-bit float, non-finite silenced", TestWavWriter.Simple(TestWavWriter.FLOAT, 1, 8000, 32, Floats(0.25f, -0.75f, float.NaN)), [0.25f, -0.75f, 0f] },
        { "16-bit stereo", TestWavWriter.Simple(TestWavWriter.PCM, 2, 8000, 16, [0x00, 0x40, 0x00, 0xC0, 0x00, 0x20, 0x00, 0x00]), [0.5f, -0.5f, 0.25f, 0f] },
        {
            "extensible float",
            TestWavWriter.Build(("fmt ", TestWavWriter.Format(TestWavWriter.EXTENSIBLE, 1, 8000, 32, TestWavWriter.FLOAT), null), ("data", Floats(0.5f), null)),
            [0.5f]
        },
        {
            "odd-sized chunks before fmt, pad bytes skipped",
            TestWavWriter.Build(("LIST", [1, 2, 3], null), ("JUNK", [9], null), ("fmt ", TestWavWriter.Format(TestWavWriter.PCM, 1, 8000, 8), null), ("data", [192], null)),
            [0.5f]
        },
        {
            "data before fmt",
            TestWavWriter.Build(("data", [64, 192], null), ("fmt ", TestWavWriter.Format(TestWavWriter.PCM, 1, 8000, 8), null)),
            [-0.5f, 0.5f]
        },
        {
            "data size left at its maximum by a streaming writer",
            TestWavWriter.Build(("fmt ", TestWavWriter.Format(TestWavWriter.PCM, 1, 8000, 8), null), ("data", [64, 192], uint.MaxValue)),
            [-0.5f, 0.5f]
        },
        {
            "a partial last frame is dropped",
            TestWavWriter.Simple(TestWavWriter.PCM, 2, 8000, 16, [0x00, 0x40, 0x00, 0x40, 0x00]),
            [0.5f, 0.5f]
        },
    };

    [Theory]
    [MemberData(nameof(WavEncodings))]
    public void Wav_reader_decodes_each_sample_encoding_and_layout(string name, byte[] wav, float[] expected)
    {
        using var t = TestEngine.Create();
        var clip = SoundClip.FromBytes(wav, name);

        Assert.NotNull(clip);
        // Every row is written at 8000 Hz, so the rate needs no column of its own.
        Assert.Equal(8000, clip.Frequency);
        var samples = new float[clip.SampleCount * clip.Channels];
        Assert.True(clip.ReadSamples(samples, 0));
        // Compared before the values, so a partial frame that was kept or a pad byte read as sound
        // shows up as a wrong length.
        Assert.Equal(expected.Length, samples.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            // Six decimals absorb float rounding. The 24-bit -1 still catches a lost sign
            // extension, which would give about 2 instead of almost 0.
            Assert.Equal(expected[i], samples[i], 6);
        }

        Assert.Empty(t.Errors);
    }

    public static TheoryData<string, byte[], string?> BadSounds()
    {
        // The fixed seed makes the noise the same on every run, so a failure can be repeated.
        var random = new Random(7);
        var noise = new byte[600];
        random.NextBytes(noise);
        // Keeps the plain noise from starting with any of the markers the variants below put
        // there.
        noise[0] = 0x12;
        // Each variant is a clone, so writing its marker leaves the shared noise and the other
        // variants untouched.
        var mpegSync = (byte[])noise.Clone();
        // These two bytes start with the eleven set bits that open an MPEG audio frame, so the
        // data looks like MP3 until the rest is read.
        mpegSync[0] = 0xFF;
        mpegSync[1] = 0xFB;
        var id3 = (byte[])noise.Clone();
        "ID3"u8.CopyTo(id3);
        var ogg = (byte[])noise.Clone();
        "OggS"u8.CopyTo(ogg);
        var fixtureOgg = File.ReadAllBytes(Path.Combine(s_fixtures, "tone.ogg"));
        // A valid format shared by the rows whose fault lies elsewhere, so only the missing chunk
        // can cause the refusal.
        var format = TestWavWriter.Format(TestWavWriter.PCM, 1, 8000, 16);
        return new TheoryData<string, byte[], string?>
        {
            { "empty", [], null },
            { "text", "not a sound at all"u8.ToArray(), null },
            { "noise with an mp3 hint", noise, "mp3" },
            { "RIFF header only", "RIFF\0\0\0\0WAVE"u8.ToArray(), null },
            { "WAV without data", TestWavWriter.Build(("fmt ", format, null)), null },
            { "WAV without fmt", TestWavWriter.Build(("data", new byte[8], null)), null },
            { "WAV with an empty data chunk", TestWavWriter.Simple(TestWavWriter.PCM, 1, 8000, 16, []), null },
            { "WAV of 12-bit samples", TestWavWriter.Simple(TestWavWriter.PCM, 1, 8000, 12, new byte[8]), null },
            { "WAV of 3 channels", TestWavWriter.Simple(TestWavWriter.PCM, 3, 8000, 16, new byte[12]), null },
            { "WAV of ADPCM", TestWavWriter.Simple(2, 1, 8000, 4, new byte[8]), null },
            { "WAV at 0 Hz", TestWavWriter.Simple(TestWavWriter.PCM, 1, 0, 16, new byte[8]), null },
            { "WAV with a fmt chunk too short", TestWavWriter.Build(("fmt ", new byte[10], null), ("data", new byte[8], null)), null },
            { "OGG page marker then noise", ogg, null },
            { "OGG cut after its first page", fixtureOgg[..120], null },
            { "MPEG frame sync then noise", mpegSync, null },
            { "ID3 tag then noise", id3, null },
        };
    }

    [Theory]
    [MemberData(nameof(BadSounds))]
    public void Undecodable_bytes_give_null_and_one_error(string name, byte[] bytes, string? hint)
    {
        using var t = TestEngine.Create();

        Assert.Null(SoundClip.FromBytes(bytes, name, hint));

        // Exactly one error is allowed, even when the bytes pass a marker check and fail deeper in
        // decoding.
        var error = Assert.Single(t.Errors);
        // The message must carry the clip's name, so a user can tell which sound failed.
        Assert.Contains(name, error.Message);
    }

    [Fact]
    public void Samples_tones_and_silence_make_clips_of_the_asked_length()
    {
        using var t = TestEngine.Create();
        float[] source = [0.1f, 0.2f, 0.3f, 0.4f];
        var stereo = SoundClip.FromSamples("pair", source, 2, 8000)!;
        source[0] = 9f;

        Assert.Equal(2, stereo.SampleCount);
        var tail = new float[4];
        // The offset is in frames: frame 1 starts at the third float. One frame is left for a
        // buffer of two, so the read still succeeds and the rest is zero.
        Assert.True(stereo.ReadSamples(tail, 1));
        Assert.Equal([0.3f, 0.4f, 0f, 0f], tail);

        var tone = SoundClip.Tone("beep", 440f, 0.2f, 0.5f)!;
        Assert.Equal(0.2f, tone.Length, 4);
        var samples = new float[tone.SampleCount];
        tone.ReadSamples(samples, 0);
        // The last argument of Tone is its peak level, and the wave must come close to it without
        // going over.
        Assert.InRange(samples.Max(), 0.49f, 0.5f);
        // A tone that started or ended away from zero would be heard as a click.
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1], 6);

        Assert.Equal(1.5f, SoundClip.Silence("pause", 1.5f)!.Length, 4);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Invalid_sample_input_gives_null_and_one_error_each()
    {
        using var t = TestEngine.Create();

        // Three floats cannot fill whole stereo frames; the next calls fail on no samples, too
        // many channels and too low a rate.
        Assert.Null(SoundClip.FromSamples("odd", [0.1f, 0.2f, 0.3f], 2, 8000));
        Assert.Null(SoundClip.FromSamples("none", [], 1, 8000));
        Assert.Null(SoundClip.FromSamples("surround", new float[6], 6, 8000));
        Assert.Null(SoundClip.FromSamples("slow", new float[4], 1, 10));
        Assert.Null(SoundClip.Tone("inaudible", 30000f, 1f));
        Assert.Null(SoundClip.Tone("forever", 440f, float.PositiveInfinity));
        Assert.Null(SoundClip.Silence("negative", -1f));
        // Here the clip itself is valid and the read fails, because it starts far beyond the end.
        // This is the eighth error in the count.
        Assert.False(SoundClip.Silence("short", 0.1f)!.ReadSamples(new float[4], 1_000_000));
        Assert.Equal(8, t.Errors.Count());
    }

    [Fact]
    public void Resource_paths_load_inside_the_resource_folder_only()
    {
        using var t = TestEngine.Create();
        var root = Path.Combine(t.DataFolder, "resources");
        Directory.CreateDirectory(Path.Combine(root, "Sounds"));
        // 800 samples at 8000 Hz last 0.1 s, the length expected below.
        File.WriteAllBytes(Path.Combine(root, "Sounds", "click.wav"), TestWavWriter.Silence(8000, 800));
        // This file really exists and is a valid WAV, so refusing it can only be due to its place
        // outside the resource folder.
        File.WriteAllBytes(Path.Combine(t.DataFolder, "outside.wav"), TestWavWriter.Silence(8000, 800));
        t.Engine.Options.ResourceFolder = root;

        // The extension may be left out, and the clip's name drops both folder and extension.
        Assert.Equal(0.1f, SoundClip.Load("Sounds/click")!.Length, 4);
        Assert.Equal("click", SoundClip.Load("Sounds/click.wav")!.Name);
        Assert.Empty(t.Errors);

        // One step up from the resource folder lands on outside.wav, and the next call reaches the
        // same file by its absolute path.
        Assert.Null(SoundClip.Load("../outside"));
        Assert.Null(SoundClip.Load(Path.Combine(t.DataFolder, "outside.wav")));
        Assert.Null(SoundClip.Load("Sounds/missing"));
        Assert.Equal(3, t.Errors.Count());
    }

    /// <summary>
    /// Writes little-endian whatever the machine, as WAV requires: 1 &lt;&lt; 30 becomes 00 00 00
    /// 40.
    /// </summary>
    private static byte[] Int32s(params int[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), values[i]);
        }

        return bytes;
    }

    /// <summary>
    /// Stores the raw IEEE 754 bits, so NaN reaches the reader intact and 0.25 becomes 00 00 80 3E.
    /// </summary>
    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        }

        return bytes;
    }
}
