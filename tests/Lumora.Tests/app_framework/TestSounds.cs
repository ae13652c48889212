using System.Text;

namespace Lumora.Tests.app_framework;

/// <summary>Small generated sound files and a frame loop that waits for work finishing on worker threads.</summary>
internal static class TestSounds
{
    /// <summary>A mono 16-bit WAV of a 440 Hz tone.</summary>
    public static byte[] Wav(float seconds, int frequency = 22050)
    {
        var samples = (int)(seconds * frequency);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36 + (samples * 2));
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(frequency);
        writer.Write(frequency * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            writer.Write((short)(Math.Sin(2 * Math.PI * 440 * i / frequency) * 8000));
        }

        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; file reads finish on the thread pool, so it may take a few.</summary>
    public static void RunUntil(TestEngine t, Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            t.Frames(1);
            Thread.Sleep(1);
        }

        Assert.True(done(), "the work did not finish");
    }
}
