using System.Numerics;
using Engine.Imaging;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Rendering;

/// <summary>
/// An image in memory as RGBA bytes, top row first, without mipmaps. Backends upload it on first use and again whenever
/// <see cref="Version"/> changes, so change pixels and then call <see cref="Upload"/> (or <see cref="Apply"/>): a
/// drawing backend sends the change once, the next time the texture is drawn. Pixel coordinates count y from the
/// bottom row, as texture coordinates do; blocks are row-major from their bottom row.
/// </summary>
public sealed class Texture2D : EngineObject
{
    public const int MAX_SIZE = 8192;
    public const int WHITE_SIZE = 4;
    public const int DEFAULT_JPEG_QUALITY = 75;

    private static Texture2D? s_white;
    private static Texture2D? s_transparent;

    // Pixels loaded from a file may be shared with other textures of the same file; the first write copies them.
    private bool _sharesPixels;

    private byte[] _pixels = [];

    // Pixels still being rasterized off the main thread; the first read of the pixels waits for them.
    private Task<byte[]>? _pendingPixels;

    public Texture2D(int width, int height, string name = "Texture")
        : this(width, height, TextureFormat.RGBA32, name)
    {
    }

    public Texture2D(int width, int height, TextureFormat format, string name = "Texture")
    {
        Name = name;
        Format = format;
        LiveResources.Track(this, LiveResourceKind.Texture);
        (Width, Height) = CheckedSize(width, height, name);
        Pixels = new byte[Width * Height * 4];
        if (format != TextureFormat.RGBA32)
        {
            Normalize(0, Pixels.Length / 4);
        }
    }

    public Texture2D(int width, int height, byte[] rgba, string name = "Texture")
    {
        Name = name;
        LiveResources.Track(this, LiveResourceKind.Texture);
        (Width, Height) = CheckedSize(width, height, name);
        if (rgba.Length != Width * Height * 4)
        {
            Log.Error($"Texture2D: pixels[{rgba.Length}] do not fit size[{width}x{height}]; the texture starts clear");
            rgba = new byte[Width * Height * 4];
        }

        Pixels = rgba;
    }

    /// <summary>A texture whose pixels <paramref name="pixels"/> makes elsewhere; reading them waits until they are made.</summary>
    internal static Texture2D Pending(int width, int height, Task<byte[]> pixels, string name)
    {
        var texture = new Texture2D(1, 1, name);
        (texture.Width, texture.Height) = CheckedSize(width, height, name);
        texture._pendingPixels = pixels;
        return texture;
    }

    /// <summary>Whether the pixels are still being made off the main thread; a drawing backend leaves such a texture out.</summary>
    public bool IsPending => _pendingPixels is { IsCompleted: false };

    /// <summary>A texture over pixels other textures may hold too; they are copied before its first write.</summary>
    internal static Texture2D SharingPixels(int width, int height, byte[] rgba, string name)
    {
        var texture = new Texture2D(width, height, rgba, name);
        texture._sharesPixels = ReferenceEquals(texture.Pixels, rgba);
        return texture;
    }

    /// <summary>Another texture of these pixels under <paramref name="name"/>; both share them until either is written.</summary>
    public Texture2D Twin(string name)
    {
        _sharesPixels = true;
        return SharingPixels(Width, Height, Pixels, name);
    }

    /// <summary>A shared 4x4 white texture, the default brush and the stand-in for missing textures.</summary>
    public static Texture2D White => s_white.IsAlive() ? s_white : s_white = Filled(WHITE_SIZE, new Color32(255, 255, 255, 255), "White");

    /// <summary>A shared 1x1 fully transparent texture.</summary>
    public static Texture2D Transparent => s_transparent.IsAlive() ? s_transparent : s_transparent = Filled(1, default, "Transparent");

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

    /// <summary>A texture of decoded PNG or JPEG bytes; null with a logged error when they are neither.</summary>
    public static Texture2D? FromImage(byte[]? bytes, string name = "Texture")
    {
        var texture = new Texture2D(1, 1, name);
        return texture.Decode(bytes) ? texture : null;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; private set; } = TextureFormat.RGBA32;

    /// <summary>RGBA, 4 bytes per pixel, rows top to bottom. Read only: write through this class's methods, since
    /// textures of one file share their pixels until one of them is written.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_pendingPixels is not null)
            {
                TakePendingPixels();
            }

            return _pixels;
        }

        private set
        {
            _pendingPixels = null;
            _pixels = value;
        }
    }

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

        OwnPixels();
        var i = ((Height - 1 - y) * Width + x) * 4;
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
        Pixels[i + 3] = color.A;
        Normalize(i / 4, 1);
    }

    /// <summary>Sets one pixel from a float colour (each channel clamped to 0..1, times 255, rounded).</summary>
    public void WritePixel(int x, int y, Color color) => SetPixel(x, y, color.ToColor32());

    /// <summary>Reads a block into <paramref name="into"/> (row-major from the block's bottom row); false with an error when it does not fit.</summary>
    public bool ReadBlock(int x, int y, int width, int height, Span<Color32> into)
    {
        if (!CheckBlock(nameof(ReadBlock), x, y, width, height, into.Length))
        {
            return false;
        }

        for (var row = 0; row < height; row++)
        {
            var source = ((Height - 1 - (y + row)) * Width + x) * 4;
            for (var column = 0; column < width; column++, source += 4)
            {
                into[row * width + column] = new Color32(Pixels[source], Pixels[source + 1], Pixels[source + 2], Pixels[source + 3]);
            }
        }

        return true;
    }

    /// <summary>A new array with the block (row-major from its bottom row); empty with an error when it does not fit.</summary>
    public Color32[] ReadBlock(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            CheckBlock(nameof(ReadBlock), x, y, width, height, 0);
            return [];
        }

        var block = new Color32[width * height];
        return ReadBlock(x, y, width, height, block) ? block : [];
    }

    /// <summary>The whole texture as a block.</summary>
    public Color32[] ReadBlock() => ReadBlock(0, 0, Width, Height);

    /// <summary>Writes a block from the first width × height colours (row-major from its bottom row); false with an error when it does not fit.</summary>
    public bool WriteBlock(int x, int y, int width, int height, ReadOnlySpan<Color32> colors)
    {
        if (!CheckBlock(nameof(WriteBlock), x, y, width, height, colors.Length))
        {
            return false;
        }

        OwnPixels();
        for (var row = 0; row < height; row++)
        {
            var target = ((Height - 1 - (y + row)) * Width + x) * 4;
            var first = target / 4;
            for (var column = 0; column < width; column++, target += 4)
            {
                var c = colors[row * width + column];
                Pixels[target] = c.R;
                Pixels[target + 1] = c.G;
                Pixels[target + 2] = c.B;
                Pixels[target + 3] = c.A;
            }

            Normalize(first, width);
        }

        return true;
    }

    /// <summary>A block as float colours (channel / 255), row-major from its bottom row; empty with an error when it does not fit.</summary>
    public Color[] ReadFloats(int x, int y, int width, int height)
    {
        var block = ReadBlock(x, y, width, height);
        var floats = new Color[block.Length];
        for (var i = 0; i < block.Length; i++)
        {
            floats[i] = block[i].ToColor();
        }

        return floats;
    }

    /// <summary>
    /// The colour at texture coordinates (u right, v up, 0..1 over the texture), blended from the four nearest pixel
    /// centres; outside 0..1 the texture's wrap decides (clamp to the edge or repeat).
    /// </summary>
    public Color SampleBilinear(float u, float v)
    {
        if (!float.IsFinite(u) || !float.IsFinite(v))
        {
            return Color.Clear;
        }

        var x = u * Width - 0.5f;
        var y = v * Height - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Color.LerpUnclamped(Fetch(x0, y0), Fetch(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(Fetch(x0, y0 + 1), Fetch(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>Replaces size and pixels at once (rgba top row first).</summary>
    public bool Replace(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || width > MAX_SIZE || height > MAX_SIZE || rgba.Length != width * height * 4)
        {
            Log.Error($"Texture2D.Replace: pixels[{rgba.Length}] do not fit size[{width}x{height}]", this);
            return false;
        }

        if (width != Width || height != Height)
        {
            // Sprites' texture coordinates follow the size.
            DrawLookVersion.Bump();
        }

        Width = width;
        Height = height;
        Pixels = rgba;
        _sharesPixels = false;
        Normalize(0, width * height);
        Apply();
        return true;
    }

    /// <summary>Gives the texture a new size; its pixels start clear (transparent black, or as the format keeps them).</summary>
    public bool Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MAX_SIZE || height > MAX_SIZE)
        {
            Log.Error($"Texture2D.Resize: size[{width}x{height}] is outside 1 to {MAX_SIZE} for texture[{Name}]", this);
            return false;
        }

        if (width != Width || height != Height)
        {
            return Replace(width, height, new byte[width * height * 4]);
        }

        OwnPixels();
        Array.Clear(Pixels);
        Normalize(0, width * height);
        Apply();
        return true;
    }

    /// <summary>Copies all pixels of a texture of the same size; false with an error otherwise.</summary>
    public bool CopyFrom(Texture2D? other)
    {
        if (!other.IsAlive() || other.Width != Width || other.Height != Height)
        {
            Log.Error($"Texture2D.CopyFrom: texture[{other?.Name}] is missing or not of size[{Width}x{Height}]", this);
            return false;
        }

        OwnPixels();
        Buffer.BlockCopy(other.Pixels, 0, Pixels, 0, Pixels.Length);
        Normalize(0, Width * Height);
        Apply();
        return true;
    }

    /// <summary>
    /// Reads PNG or JPEG bytes into this texture, taking their size. Bytes that are neither, or too large, are refused with
    /// an error and the texture stays as it was.
    /// </summary>
    public bool Decode(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            Log.Error($"Texture2D.Decode: no bytes for texture[{Name}]", this);
            return false;
        }

        if (PngCodec.TryDecode(bytes, out var width, out var height, out var rgba))
        {
            return Replace(width, height, rgba);
        }

        if (!LooksLikeJpeg(bytes) || !JpegStructure.IsComplete(bytes))
        {
            Log.Error($"Texture2D.Decode: {bytes.Length} bytes for texture[{Name}] are neither a readable PNG nor a JPEG", this);
            return false;
        }

        ImageResult image;
        try
        {
            var claimed = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (claimed is not { } info)
            {
                Log.Error($"Texture2D.Decode: the JPEG of texture[{Name}] has no readable header", this);
                return false;
            }

            if (!ImageLimits.Allows(info.Width, info.Height, $"the JPEG of texture[{Name}]"))
            {
                return false;
            }

            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or OverflowException)
        {
            Log.Error($"Texture2D.Decode: the JPEG of texture[{Name}] cannot be read: {ex.Message}", this);
            return false;
        }

        if (image is null || image.Data is null || image.Width <= 0 || image.Height <= 0)
        {
            Log.Error($"Texture2D.Decode: the JPEG of texture[{Name}] cannot be read", this);
            return false;
        }

        return Replace(image.Width, image.Height, image.Data);
    }

    /// <summary>The pixels as PNG bytes (RGB for RGB24, RGBA otherwise).</summary>
    public byte[] ToPng()
    {
        var png = PngCodec.Encode(Width, Height, Pixels);
        if (png.Length == 0)
        {
            Log.Error($"Texture2D.ToPng: texture[{Name}] of size[{Width}x{Height}] could not be encoded", this);
        }

        return png;
    }

    /// <summary>The pixels as JPEG bytes at <paramref name="quality"/> (1 to 100); alpha is dropped.</summary>
    public byte[] ToJpeg(int quality = DEFAULT_JPEG_QUALITY)
    {
        if (quality is < 1 or > 100)
        {
            Log.Error($"Texture2D.ToJpeg: quality[{quality}] is outside 1 to 100; {DEFAULT_JPEG_QUALITY} is used", this);
            quality = DEFAULT_JPEG_QUALITY;
        }

        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, quality);
        return stream.ToArray();
    }

    /// <summary>
    /// Copies a rect of the active render target (or, with none active, of the last frame) into this texture at
    /// (<paramref name="destinationX"/>, <paramref name="destinationY"/>). Rect and destination are in pixels from the
    /// bottom-left; the copy lands in image order. False with an error when the rect or the destination does not fit or
    /// nothing can be read.
    /// </summary>
    public bool CopyFromTarget(Vector4 rect, int destinationX, int destinationY)
    {
        var x = (int)rect.X;
        var y = (int)rect.Y;
        var width = (int)rect.Z;
        var height = (int)rect.W;
        if (!CheckBlock(nameof(CopyFromTarget), destinationX, destinationY, width, height, width * Math.Max(0, height)))
        {
            return false;
        }

        var target = RenderTarget.Active;
        if (target is not null && target.IsDestroyed)
        {
            Log.Error($"Texture2D.CopyFromTarget: the active target[{target.Name}] was released", this);
            return false;
        }

        var rgba = new byte[width * height * 4];
        if (!PixelReader.Read(target, x, y, width, height, rgba))
        {
            return false;
        }

        OwnPixels();
        for (var row = 0; row < height; row++)
        {
            // rgba holds the rect's rows top first, as the texture does.
            var destinationRow = Height - 1 - (destinationY + height - 1 - row);
            Buffer.BlockCopy(rgba, row * width * 4, Pixels, (destinationRow * Width + destinationX) * 4, width * 4);
            Normalize(destinationRow * Width + destinationX, width);
        }

        return true;
    }

    /// <summary>Sends the changed pixels to the GPU the next time the texture is drawn (at most once per frame, no mipmaps).</summary>
    public void Upload() => Apply();

    /// <summary>Marks the pixels changed so that backends upload them again.</summary>
    public void Apply() => Version++;

    internal static bool LooksLikeJpeg(byte[] bytes) => bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;

    /// <summary>Fills every pixel with one colour (render targets drawn headless take their clear colour this way).</summary>
    internal void Fill(Color32 color)
    {
        OwnPixels();
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = color.R;
            Pixels[i + 1] = color.G;
            Pixels[i + 2] = color.B;
            Pixels[i + 3] = color.A;
        }

        Normalize(0, Width * Height);
        Apply();
    }

    private static Texture2D Filled(int size, Color32 color, string name)
    {
        var texture = new Texture2D(size, size, name);
        texture.Fill(color);
        return texture;
    }

    private static (int Width, int Height) CheckedSize(int width, int height, string name)
    {
        if (width > 0 && height > 0 && width <= MAX_SIZE && height <= MAX_SIZE)
        {
            return (width, height);
        }

        Log.Error($"Texture2D: size[{width}x{height}] of texture[{name}] is outside 1 to {MAX_SIZE}; clamped");
        return (Math.Clamp(width, 1, MAX_SIZE), Math.Clamp(height, 1, MAX_SIZE));
    }

    private Color Fetch(int x, int y)
    {
        if (Wrap == TextureWrap.Repeat)
        {
            x = ((x % Width) + Width) % Width;
            y = ((y % Height) + Height) % Height;
        }

        return GetPixel(x, y).ToColor();
    }

    private bool CheckBlock(string operation, int x, int y, int width, int height, int available)
    {
        if (width <= 0 || height <= 0 || x < 0 || y < 0)
        {
            Log.Error($"Texture2D.{operation}: block[{x}, {y}, {width}x{height}] is empty or starts outside texture[{Name}]", this);
            return false;
        }

        if (x + width > Width)
        {
            Log.Error($"Texture2D.{operation}: x + width [{x + width}] out of bounds! width [{Width}] of texture[{Name}]", this);
            return false;
        }

        if (y + height > Height)
        {
            Log.Error($"Texture2D.{operation}: y + height [{y + height}] out of bounds! height [{Height}] of texture[{Name}]", this);
            return false;
        }

        if (available < width * height)
        {
            Log.Error($"Texture2D.{operation}: [{available}] colours given where [{width * height}] are needed for texture[{Name}]", this);
            return false;
        }

        return true;
    }

    // What the format keeps: RGB24 has no alpha, Alpha8 no colour.
    private void TakePendingPixels()
    {
        var pending = _pendingPixels!;
        _pendingPixels = null;
        byte[] rgba;
        try
        {
            rgba = pending.GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            Log.Exception($"Texture2D: the pixels of texture[{Name}] could not be made; it stays clear", ex);
            rgba = [];
        }

        _pixels = rgba.Length == Width * Height * 4 ? rgba : new byte[Width * Height * 4];
    }

    private void OwnPixels()
    {
        if (_sharesPixels)
        {
            Pixels = (byte[])Pixels.Clone();
            _sharesPixels = false;
        }
    }

    private void Normalize(int firstPixel, int count)
    {
        if (Format == TextureFormat.RGBA32)
        {
            return;
        }

        for (var i = firstPixel * 4; i < (firstPixel + count) * 4; i += 4)
        {
            if (Format == TextureFormat.RGB24)
            {
                Pixels[i + 3] = 255;
            }
            else
            {
                Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = 255;
            }
        }
    }
}
