/*
 * Keeps pixels in a plain array so paint code can read and blend them without asking the engine
 * texture each time. Create links the buffer to its texture, and the CreateArrayOnly overloads
 * copy pixels without a link. Reads come from the array alone, so a change made directly on the
 * texture is not seen here; writes go to both when a texture is linked. A linked buffer needs
 * Apply after a batch of writes.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace KelmPaint;

/// <summary>
/// 32-bit pixels, row-major from the bottom row, that may mirror an engine texture: writes then reach the texture's CPU
/// pixels too, and <see cref="Apply"/> sends them on. An array-only buffer never touches a texture.
/// </summary>
public sealed class LTexture
{
    /// <summary>
    /// Null when the buffer was made from a dead texture or has been cleared, so callers such as
    /// the stamp test it before painting.
    /// </summary>
    public Color32[]? colors;
    public int width;
    public int height;

    private LTexture()
    {
    }

    public Texture2D? MyTexture { get; set; }

    public static LTexture Create(Texture2D? texture)
    {
        // The shared reader logs a dead texture and returns an empty 0 by 0 buffer, so this method
        // only decides whether to keep the link.
        var result = CreateArrayOnly(texture);
        result.MyTexture = texture.IsAlive() ? texture : null;
        return result;
    }

    public static LTexture CreateArrayOnly(Texture2D? texture)
    {
        var result = new LTexture();
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!");
            return result;
        }

        result.width = texture.Width;
        result.height = texture.Height;
        result.colors = texture.ReadBlock();
        return result;
    }

    /// <summary>A buffer of one block of the texture, the rectangle as (x, y, width, height), each truncated.</summary>
    public static LTexture CreateArrayOnly(Texture2D? texture, Vector4 rect)
    {
        var result = new LTexture();
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!");
            return result;
        }

        result.width = (int)rect.Z;
        result.height = (int)rect.W;
        var floats = texture.ReadFloats((int)rect.X, (int)rect.Y, result.width, result.height);
        result.colors = new Color32[result.width * result.height];
        // Bounded by both arrays; pixels the read does not deliver stay at the default, which is
        // transparent black.
        for (var i = 0; i < floats.Length && i < result.colors.Length; i++)
        {
            result.colors[i] = floats[i].ToColor32();
        }

        return result;
    }

    /// <summary>A copy of the pixels that never shares the other buffer's texture.</summary>
    public static LTexture CreateArrayOnly(LTexture? texture)
    {
        var result = new LTexture();
        if (texture is null)
        {
            Log.Error("texture is null!");
            return result;
        }

        result.width = texture.width;
        result.height = texture.height;
        result.colors = texture.GetColorsCopy();
        return result;
    }

    public static LTexture CreateArrayOnly(int width, int height) =>
        new() { width = width, height = height, colors = new Color32[width * height] };

    /// <summary>
    /// Color32 is a value type, so the cloned array is independent: later writes to either buffer
    /// do not show in the other. A null array gives an empty one.
    /// </summary>
    public Color32[] GetColorsCopy() => colors is null ? [] : (Color32[])colors.Clone();

    public Color32[] GetPixels() => GetPixels(0, 0, width, height);

    public Color32[] GetPixels(int x, int y, int width, int height)
    {
        // One negative dimension makes the product negative, which would throw as an array size;
        // it is raised to 0 instead.
        var result = new Color32[Math.Max(0, width * height)];
        GetPixels(x, y, width, height, result);
        return result;
    }

    public void GetPixels(Color32[] arrayTofill) => GetPixels(0, 0, width, height, arrayTofill);

    public void GetPixels(int x, int y, int width, int height, Color32[] arrayToFill)
    {
        // The array may be longer than the block: the stamp passes a reused scratch array, and
        // only its first width * height entries are filled.
        if (arrayToFill.Length < width * height)
        {
            Log.Error($"GetPixels: arrayToFill is too small! arrayToFill.Length [{arrayToFill.Length}] and [{width * height}] is requied");
            return;
        }

        if (!Fits("GetPixels", x, y, width, height))
        {
            return;
        }

        for (var row = 0; row < height; row++)
        {
            Array.Copy(colors!, x + ((y + row) * this.width), arrayToFill, row * width, width);
        }
    }

    public void SetPixels(Color32[] colors) => SetPixels(0, 0, width, height, colors);

    public void SetPixels(int x, int y, int width, int height, Color32[] colors)
    {
        if (!Fits("SetPixels", x, y, width, height))
        {
            return;
        }

        if (MyTexture.IsAlive())
        {
            // The slice matters because the caller's array can be longer than the block, as the
            // stamp's scratch array is. It also throws on an array that is too short, before this
            // buffer's own pixels are altered.
            MyTexture.WriteBlock(x, y, width, height, colors.AsSpan(0, width * height));
        }

        for (var row = 0; row < height; row++)
        {
            // Here colors is the packed source block and this.colors the whole buffer. For a
            // buffer 10 wide and a block 4 wide at (2, 3), the second row goes from source index 4
            // to index 42.
            Array.Copy(colors, row * width, this.colors!, x + ((y + row) * this.width), width);
        }
    }

    public Color32 GetPixel(int x, int y) => colors![x + (y * width)];

    public void SetPixel(int x, int y, Color32 color)
    {
        colors![x + (y * width)] = color;
        if (MyTexture.IsAlive())
        {
            MyTexture.SetPixel(x, y, color);
        }
    }

    public void Apply()
    {
        // Calling this on an array-only buffer is logged as an error, so callers must know which
        // kind they hold.
        if (!MyTexture.IsAlive())
        {
            Log.Error("MyTexture is null! Maybe LTexture in arrayOnly mode!");
            return;
        }

        MyTexture.Apply();
    }

    public void Clear(bool destroyEngineTextureIfExists)
    {
        // The linked texture is the very one given to Create, so passing true destroys it for its
        // other users too. With false the link stays and only the array is dropped; width and
        // height keep their values either way.
        if (destroyEngineTextureIfExists && MyTexture.IsAlive())
        {
            Objects.Destroy(MyTexture);
            MyTexture = null;
        }

        colors = null;
    }

    private bool Fits(string operation, int x, int y, int blockWidth, int blockHeight)
    {
        if (x + blockWidth > width)
        {
            Log.Error($"{operation}: x + width [{x + blockWidth}] out of bounds! TotalWidth [{width}]");
            return false;
        }

        if (y + blockHeight > height)
        {
            Log.Error($"{operation}: y + height [{y + blockHeight}] out of bounds! TotalHeight [{height}]");
            return false;
        }

        return true;
    }
}
