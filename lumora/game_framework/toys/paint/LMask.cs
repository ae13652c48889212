/*
 * Stores one alpha byte per pixel, which the paint stamp consults: a pixel at 0 is skipped, and
 * outside erasing the painted alpha is held down to the stored value. A mask is filled when
 * constructed, from a single value, a whole texture or a rectangle of one, and can then be changed
 * by blocks or inverted. Block operations ask Fits first and then go row by row, so a refused
 * block is logged and changes nothing. After Clear, or a constructor given a dead texture, the
 * array is null and pixel access must wait for a new one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace KelmPaint;

/// <summary>An 8-bit alpha per pixel that limits where paint may go (0 closes a pixel); row-major from the bottom row.</summary>
public sealed class LMask
{
    /// <summary>
    /// Null after Clear, which leaves width and height as they were, so test this array and not the
    /// size to learn whether there is data.
    /// </summary>
    public byte[]? alphas;
    public int width;
    public int height;

    public LMask(int width, int height, byte value)
    {
        this.width = width;
        this.height = height;
        alphas = new byte[width * height];
        Array.Fill(alphas, value);
    }

    /// <summary>The texture's alpha channel, pixel for pixel.</summary>
    public LMask(Texture2D? texture)
    {
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!");
            return;
        }

        width = texture.Width;
        height = texture.Height;
        var pixels = texture.ReadBlock();
        alphas = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            alphas[i] = pixels[i].A;
        }
    }

    /// <summary>The alpha of one block of the texture, the rectangle as (x, y, width, height), each truncated.</summary>
    public LMask(Texture2D? texture, Vector4 rect)
    {
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!");
            return;
        }

        width = (int)rect.Z;
        height = (int)rect.W;
        var colors = texture.ReadFloats((int)rect.X, (int)rect.Y, width, height);
        alphas = new byte[width * height];
        // Stops at the shorter array; pixels the read did not deliver keep alpha 0 and so stay
        // closed to paint.
        for (var i = 0; i < colors.Length && i < alphas.Length; i++)
        {
            // The fraction is dropped, not rounded: an alpha of 0.5 gives 127.5 and is stored as
            // 127.
            alphas[i] = (byte)(int)(colors[i].A * 255f);
        }
    }

    public void GetAlphas(byte[] arrayTofill) => GetAlphas(0, 0, width, height, arrayTofill);

    public void GetAlphas(int x, int y, int width, int height, byte[] arrayToFill)
    {
        if (arrayToFill.Length < width * height)
        {
            Log.Error($"GetAlphas: arrayToFill is too small! arrayToFill.Length [{arrayToFill.Length}] and [{width * height}] is requied");
            return;
        }

        if (!Fits("GetAlphas", x, y, width, height))
        {
            return;
        }

        for (var row = 0; row < height; row++)
        {
            // The parameter width is the block's and this.width is the stride of the mask. In a
            // mask 10 wide, a block at (2, 3) reads its second row from 2 + (3 + 1) * 10 = 42,
            // while the output rows are packed without gaps.
            Array.Copy(alphas!, x + ((y + row) * this.width), arrayToFill, row * width, width);
        }
    }

    /// <summary>
    /// A block that does not fit still returns an array of the asked size, all zeros, after the
    /// error is logged.
    /// </summary>
    public byte[] GetAlphas(int x, int y, int width, int height)
    {
        var result = new byte[width * height];
        GetAlphas(x, y, width, height, result);
        return result;
    }

    public byte GetAlpha(int x, int y) => alphas![x + (y * width)];

    public void OverrideMask(byte value, int x, int y, int width, int height)
    {
        if (!Fits("OverrideMask(Value)", x, y, width, height))
        {
            return;
        }

        for (var row = 0; row < height; row++)
        {
            Array.Fill(alphas!, value, x + ((y + row) * this.width), width);
        }
    }

    /// <summary>Copies the other mask in with its lower-left pixel at (x, y).</summary>
    public void OverrideMask(LMask mask, int x, int y)
    {
        if (!Fits("OverrideMask", x, y, mask.width, mask.height))
        {
            return;
        }

        for (var row = 0; row < mask.height; row++)
        {
            Array.Copy(mask.alphas!, row * mask.width, alphas!, x + ((y + row) * width), mask.width);
        }
    }

    /// <summary>Adds the other mask's alphas at (x, y), saturating at 255.</summary>
    public void AddMask(LMask mask, int x, int y)
    {
        if (!Fits("OverrideMask", x, y, mask.width, mask.height))
        {
            return;
        }

        for (var row = 0; row < mask.height; row++)
        {
            for (var column = 0; column < mask.width; column++)
            {
                var index = x + column + ((y + row) * width);
                // The sum is made as an int, so 200 + 100 reaches Math.Min as 300 and becomes 255
                // before the cast can wrap it.
                alphas![index] = (byte)Math.Min(255, alphas[index] + mask.alphas![column + (row * mask.width)]);
            }
        }
    }

    public void Invert()
    {
        if (alphas is null)
        {
            return;
        }

        for (var i = 0; i < alphas.Length; i++)
        {
            // Closed pixels (0) become fully open (255) and the reverse; 100 becomes 155.
            alphas[i] = (byte)(255 - alphas[i]);
        }
    }

    public void Clear() => alphas = null;

    // Only the far edges are tested; a block ending exactly at the edge fits.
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
