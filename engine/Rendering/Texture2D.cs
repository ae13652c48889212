using Engine.Imaging;

namespace Engine.Rendering;

/// <summary>
/// An image in memory as RGBA bytes, top row first. Backends upload it on first use and again whenever
/// <see cref="Version"/> changes, so change pixels and then call <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : EngineObject
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        Pixels = new byte[Width * Height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba, string name = "Texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        if (rgba.Length != Width * Height * 4)
        {
            Log.Error($"Texture2D: pixels[{rgba.Length}] do not fit size[{width}x{height}]; the texture starts clear");
            rgba = new byte[Width * Height * 4];
        }

        Pixels = rgba;
    }

    /// <summary>A texture of the decoded PNG; null with a logged error when the bytes are no readable PNG.</summary>
    public static Texture2D? FromPng(byte[]? png, string name = "Texture")
    {
        if (png is null || !PngCodec.TryDecode(png, out var width, out var height, out var rgba))
        {
            Log.Error($"Texture2D.FromPng: texture[{name}] is not a readable PNG ({png?.Length ?? 0} bytes)");
            return null;
        }

        return new Texture2D(width, height, rgba, name);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA, 4 bytes per pixel, rows top to bottom.</summary>
    public byte[] Pixels { get; private set; }

    public int Version { get; private set; } = 1;

    /// <summary>The render target this texture shows, whose pictures a drawing backend keeps on the GPU; null for plain textures.</summary>
    public RenderTarget? Source { get; internal init; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Whether the CPU copy can still be read and written (always true here; kept for callers that ask).</summary>
    public bool IsReadable => true;

    /// <summary>Pixel at (x, y) with y counted from the bottom row, as texture coordinates are.</summary>
    public Color32 GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = ((Height - 1 - y) * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets the pixel at (x, y) with y counted from the bottom row; call <see cref="Apply"/> afterwards.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((Height - 1 - y) * Width + x) * 4;
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
        Pixels[i + 3] = color.A;
    }

    /// <summary>Replaces size and pixels at once (rgba top row first).</summary>
    public bool Replace(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            Log.Error($"Texture2D.Replace: pixels[{rgba.Length}] do not fit size[{width}x{height}]", this);
            return false;
        }

        Width = width;
        Height = height;
        Pixels = rgba;
        Apply();
        return true;
    }

    /// <summary>Marks the pixels changed so that backends upload them again.</summary>
    public void Apply() => Version++;
}
