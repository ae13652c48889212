using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An off-screen picture a camera draws into (its <see cref="Camera.Target"/>), shown live wherever its
/// <see cref="Texture"/> is used: a UI texture image, a material's "_MainTex". A drawing backend keeps the GPU side and
/// the texture stands for it; headless, a render fills the texture with the camera's clear colour, so sizes, culling and
/// read-back can be checked without a GPU. Depth and stencil come with it (24-bit depth, 8-bit stencil).
/// </summary>
public sealed class RenderTarget : EngineObject
{
    public const int MAX_SIZE = 8192;
    public const int DEFAULT_DEPTH_BITS = 24;

    public RenderTarget(int width, int height, int depthBits = DEFAULT_DEPTH_BITS, string name = "RenderTarget")
    {
        if (width <= 0 || height <= 0 || width > MAX_SIZE || height > MAX_SIZE)
        {
            Log.Error($"RenderTarget: size[{width}x{height}] is outside 1 to {MAX_SIZE}; the target is 1x1");
            width = 1;
            height = 1;
        }

        if (depthBits is not (0 or 16 or 24 or 32))
        {
            Log.Error($"RenderTarget: depth[{depthBits}] is not 0, 16, 24 or 32 bits; 24 is used");
            depthBits = DEFAULT_DEPTH_BITS;
        }

        Name = name;
        LiveResources.Track(this, LiveResourceKind.RenderTarget);
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Texture = new Texture2D(width, height, name) { Source = this };
    }

    /// <summary>The target read by <see cref="Texture2D.CopyFromTarget"/>; null reads the screen's last frame.</summary>
    public static RenderTarget? Active { get; set; }

    public int Width { get; }

    public int Height { get; }

    public int DepthBits { get; }

    /// <summary>The picture as a texture for images and materials; its CPU pixels hold the last headless render.</summary>
    public Texture2D Texture { get; }

    /// <summary>Counts renders into the target, so backends and tests can tell a fresh picture.</summary>
    public int RenderCount { get; internal set; }

    /// <summary>The colour the CPU pixels were last filled with by a headless render.</summary>
    internal Color32? FilledWith { get; set; }

    /// <summary>
    /// The target's whole picture read back into a new texture of <paramref name="name"/>, applied; null (the copy
    /// destroyed) when nothing can be read. The active target is the same afterwards.
    /// </summary>
    public Texture2D? ReadPixels(string name)
    {
        var texture = new Texture2D(Width, Height, name);
        var previous = Active;
        Active = this;
        try
        {
            if (!texture.CopyFromTarget(new Vector4(0f, 0f, Width, Height), 0, 0))
            {
                Objects.Destroy(texture);
                return null;
            }
        }
        finally
        {
            Active = previous;
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Frees the target now (its texture with it); a camera still aimed at it draws nowhere.</summary>
    public void Release()
    {
        if (Active == this)
        {
            Active = null;
        }

        Objects.DestroyImmediate(Texture);
        Objects.DestroyImmediate(this);
    }
}
