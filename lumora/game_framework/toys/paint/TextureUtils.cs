/*
 * Resamples or turns pixels on the CPU, either into a new texture or in place. Scaling goes
 * through Sample and turning through Rotate; both return a fresh array, stored row by row at x + y
 * * width, which the texture methods then write back. Methods that take a whole texture expect the
 * angle in degrees and convert it, while the two that take a pixel array expect radians. No state
 * is kept between calls.
 */
using Engine;
using Engine.Rendering;

namespace KelmPaint;

/// <summary>Scales and rotates textures and pixel buffers on the CPU, to prepare brushes.</summary>
public static class TextureUtils
{
    public const float DEGREES_TO_RADIANS = 0.017453292f;

    /// <summary>A new texture of the target size, each pixel the source's bilinear sample at (x / width, y / height).</summary>
    public static Texture2D? ScaleTexture(Texture2D? source, int targetWidth, int targetHeight, bool applyTexture, TextureFormat? format = null)
    {
        if (!source.IsAlive())
        {
            Log.Error("texture is null!");
            return null;
        }

        var result = new Texture2D(targetWidth, targetHeight, format ?? source.Format, source.Name + "_scaled");
        // Sample gets the size the new texture reports, so the array's length fits the block being
        // written.
        result.WriteBlock(0, 0, result.Width, result.Height, Sample(source, result.Width, result.Height));
        if (applyTexture)
        {
            result.Apply();
        }

        return result;
    }

    public static void ScaleTextureSelf(Texture2D? texture, int targetWidth, int targetHeight, bool applyTexture)
    {
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!");
            return;
        }

        // The texture is source and target at once, so it is sampled before Resize; if Resize
        // returns false, the samples are dropped and nothing is written.
        var samples = Sample(texture, targetWidth, targetHeight);
        if (!texture.Resize(targetWidth, targetHeight))
        {
            return;
        }

        texture.WriteBlock(0, 0, targetWidth, targetHeight, samples);
        if (applyTexture)
        {
            texture.Apply();
        }
    }

    public static Color32[] RotateSquare(Color32[] pixels, float angle, Texture2D origin) => Rotate(pixels, angle, origin.Width, origin.Height);

    public static Color32[] RotateLTextureSquare(Color32[] pixels, float angle, LTexture origin) => Rotate(pixels, angle, origin.width, origin.height);

    /// <summary>A new 32-bit texture of the origin's size holding its pixels turned by <paramref name="angle"/> degrees.</summary>
    public static Texture2D? RotateTexture(Texture2D? origin, float angle, bool applyTexture)
    {
        if (!origin.IsAlive())
        {
            Log.Error("texture is null!");
            return null;
        }

        var result = new Texture2D(origin.Width, origin.Height, origin.Name + "_rotated");
        result.WriteBlock(0, 0, origin.Width, origin.Height, RotateSquare(origin.ReadBlock(), angle * DEGREES_TO_RADIANS, origin));
        if (applyTexture)
        {
            result.Apply();
        }

        return result;
    }

    /// <summary>Turns the buffer's own pixels by <paramref name="angle"/> degrees, written back through its SetPixels.</summary>
    public static void RotateLTexture(LTexture? texture, float angle)
    {
        if (texture?.colors is null)
        {
            Log.Error("texture is null!");
            return;
        }

        texture.SetPixels(RotateLTextureSquare(texture.colors, angle * DEGREES_TO_RADIANS, texture));
    }

    private static Color32[] Sample(Texture2D source, int width, int height)
    {
        var samples = new Color32[Math.Max(0, width * height)];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The float cast avoids an integer division, which would give 0 for each x. At
                // width 4 the samples lie at 0, 0.25, 0.5 and 0.75.
                samples[x + (y * width)] = source.SampleBilinear(x / (float)width, y / (float)height).ToColor32();
            }
        }

        return samples;
    }

    // Each destination pixel looks up the source pixel it came from; those from outside turn transparent black.
    private static Color32[] Rotate(Color32[] pixels, float angle, int width, int height)
    {
        // Reads stay on pixels and writes go to the copy, so no turned pixel is read again as a
        // source. The array must hold at least width * height pixels.
        var result = (Color32[])pixels.Clone();
        var sin = Math.Sin(angle);
        var cos = Math.Cos(angle);
        // Integer halves make one pixel the pivot: (2, 2) for a 5 by 5 image and for a 4 by 4 one.
        var halfWidth = width / 2;
        var halfHeight = height / 2;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var dy = row - halfHeight;
                var dx = column - halfWidth;
                // This is the inverse turn, from destination back to source, so no destination
                // pixel is left as a hole. With sin 1 and cos 0, the pixel one row past the pivot
                // reads the one a column past it. The cast drops the fraction, so one source pixel
                // is taken without blending.
                var sourceRow = (int)((cos * dy) - (sin * dx) + halfHeight);
                var sourceColumn = (int)((sin * dy) + (cos * dx) + halfWidth);
                result[column + (width * row)] = sourceRow >= 0 && sourceRow < height && sourceColumn >= 0 && sourceColumn < width
                    ? pixels[sourceColumn + (width * sourceRow)]
                    : default;
            }
        }

        return result;
    }
}
