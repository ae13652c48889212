/*
 * Compares two PNG paths on one fixed picture held in memory. Setup draws the picture with Frame
 * and encodes it once with PngCodec, so both decoders read the same bytes and both encoders take
 * the same pixels. The benchmarks only read these shared arrays, and each returns a length so that
 * the runtime can't drop the work as unused.
 */
using BenchmarkDotNet.Attributes;
using Engine.Imaging;
using StbImageSharp;
using StbImageWriteSharp;

namespace Lumora.Bench;

/// <summary>
/// A 1280x720 frame (sky gradient, flat shapes, a strip of noise) as screenshots and photos are: PNG encoded and decoded
/// through the library and through the engine's own writer and reader.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PngBenchmarks
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    private byte[] _rgba = null!;
    private byte[] _png = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rgba = Frame();
        _png = PngCodec.Encode(WIDTH, HEIGHT, _rgba);
    }

    /// <summary>
    /// The stream and the writer are made anew on each call, so their allocations count in the
    /// memory column.
    /// </summary>
    [Benchmark]
    public int EncodeLibrary()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(_rgba, WIDTH, HEIGHT, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return (int)stream.Length;
    }

    [Benchmark]
    public int EncodeOwn() => PngCodec.Encode(WIDTH, HEIGHT, _rgba).Length;

    [Benchmark]
    public int DecodeLibrary() => ImageResult.FromMemory(_png, StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data.Length;

    /// <summary>
    /// A failed decode shows as 0 instead of an exception.
    /// </summary>
    [Benchmark]
    public int DecodeOwn() => PngCodec.TryDecode(_png, out _, out _, out var rgba) ? rgba.Length : 0;

    internal static byte[] Frame()
    {
        var rgba = new byte[WIDTH * HEIGHT * 4];
        // A fixed seed keeps the noise, and so the compressed size, the same from run to run.
        var random = new Random(3);
        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                var i = (y * WIDTH + x) * 4;
                var inCircle = (x - 400) * (x - 400) + (y - 360) * (y - 360) < 150 * 150;
                var inBox = x is > 800 and < 1100 && y is > 200 and < 500;
                var noisy = y is > 650 and < 700;
                // The sky stays within a byte down to the last row: at y = 719 red is 126 + 89 =
                // 215 and green 200 - 59 = 141.
                rgba[i] = inCircle ? (byte)230 : inBox ? (byte)63 : noisy ? (byte)random.Next(256) : (byte)(126 + y / 8);
                rgba[i + 1] = inCircle ? (byte)40 : inBox ? (byte)184 : noisy ? (byte)random.Next(256) : (byte)(200 - y / 12);
                rgba[i + 2] = inCircle ? (byte)40 : inBox ? (byte)175 : noisy ? (byte)random.Next(256) : (byte)242;
                rgba[i + 3] = 255;
            }
        }

        return rgba;
    }
}
