using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Audio;

/// <summary>Assembles WAV files chunk by chunk, so tests control the layout the reader sees.</summary>
internal static class TestWavWriter
{
    public const int PCM = 1;
    public const int FLOAT = 3;
    public const int EXTENSIBLE = 0xFFFE;

    /// <summary>A fmt chunk body; for the extensible tag the sub-format GUID starts with <paramref name="subFormat"/>.</summary>
    public static byte[] Format(int tag, int channels, int frequency, int bits, int subFormat = PCM)
    {
        var body = new byte[tag == EXTENSIBLE ? 40 : 16];
        var blockAlign = channels * bits / 8;
        BinaryPrimitives.WriteUInt16LittleEndian(body, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), frequency);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), frequency * blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        if (tag == EXTENSIBLE)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(24), (ushort)subFormat);
        }

        return body;
    }

    /// <summary>A RIFF WAVE file of the chunks in order; odd chunks get their pad byte. A declared size overrides the real one.</summary>
    public static byte[] Build(params (string Id, byte[] Body, uint? DeclaredSize)[] chunks)
    {
        using var stream = new MemoryStream();
        stream.Write("RIFF"u8);
        stream.Write(new byte[4]);
        stream.Write("WAVE"u8);
        foreach (var (id, body, declared) in chunks)
        {
            stream.Write(Encoding.ASCII.GetBytes(id));
            var size = new byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(size, declared ?? (uint)body.Length);
            stream.Write(size);
            stream.Write(body);
            if (body.Length % 2 == 1)
            {
                stream.WriteByte(0);
            }
        }

        var bytes = stream.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }

    /// <summary>The common case: a fmt chunk and a data chunk.</summary>
    public static byte[] Simple(int tag, int channels, int frequency, int bits, byte[] data) =>
        Build(("fmt ", Format(tag, channels, frequency, bits), null), ("data", data, null));

    /// <summary>16-bit mono PCM of <paramref name="frames"/> frames of silence.</summary>
    public static byte[] Silence(int frequency, int frames) => Simple(PCM, 1, frequency, 16, new byte[frames * 2]);
}
