using System.Numerics;
using Engine;
using Engine.Rendering;

namespace SpriteTrimming;

/// <summary>Crops a texture to the box around its visible pixels.</summary>
public static class TextureTrimmer
{
    /// <summary>
    /// A new texture holding only the box around the pixels whose alpha is not 0; <paramref name="bounds"/> is that box in
    /// source pixels (x right, y up from the bottom row), edges on pixel centres. A texture with no visible pixel gives its
    /// bottom-left pixel alone.
    /// </summary>
    public static Texture2D? CreateTrimmedTexture(Texture2D? sourceTexture, out Bounds bounds)
    {
        bounds = default;
        if (!sourceTexture.IsAlive())
        {
            Log.Error("sourceTexture is null!");
            return null;
        }

        var width = sourceTexture.Width;
        var pixels = sourceTexture.ReadBlock();
        var found = false;
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A == 0)
            {
                continue;
            }

            var point = new Vector3(i % width, i / width, 0f);
            min = found ? Vector3.Min(min, point) : point;
            max = found ? Vector3.Max(max, point) : point;
            found = true;
        }

        bounds = Bounds.FromMinMax(min, max);
        var left = (int)min.X;
        var bottom = (int)min.Y;
        var trimmedWidth = (int)max.X - left + 1;
        var trimmedHeight = (int)max.Y - bottom + 1;
        var trimmed = new Texture2D(trimmedWidth, trimmedHeight, TextureFormat.RGBA32, $"{sourceTexture.Name}_trimmed");
        var block = new Color32[trimmedWidth * trimmedHeight];
        for (var y = 0; y < trimmedHeight; y++)
        {
            Array.Copy(pixels, (bottom + y) * width + left, block, y * trimmedWidth, trimmedWidth);
        }

        trimmed.WriteBlock(0, 0, trimmedWidth, trimmedHeight, block);
        trimmed.Apply();
        return trimmed;
    }
}
