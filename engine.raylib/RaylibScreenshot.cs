using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Renders a draw list off-screen and writes it as an opaque PNG, atomically (temporary file, then rename).</summary>
internal static class RaylibScreenshot
{
    public static unsafe bool Save(RaylibFrameDrawer drawer, DrawList drawList, string path)
    {
        var width = Math.Max(1, drawList.ScreenWidth);
        var height = Math.Max(1, drawList.ScreenHeight);
        var target = RaylibRenderTargets.Create(width, height, out var depthStencil);
        if (target.Id == 0)
        {
            Log.Error($"RaylibScreenshot: no off-screen target of size[{width}x{height}], path[{path}]");
            return false;
        }

        Image image;
        try
        {
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(drawList, width, height, target);
            Rl.EndTextureMode();
            image = Rl.LoadImageFromTexture(target.Texture);
        }
        finally
        {
            RaylibRenderTargets.Unload(target, depthStencil);
        }

        if (image.Data == null)
        {
            Log.Error($"RaylibScreenshot: the frame could not be read back, path[{path}]");
            return false;
        }

        byte[] png;
        try
        {
            // Render textures hold rows bottom first, and blending leaves alpha below one where the screen shows none.
            Rl.ImageFlipVertical(ref image);
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            png = Encode(image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }

        if (png.Length == 0)
        {
            Log.Error($"RaylibScreenshot: PNG encoding failed, path[{path}]");
            return false;
        }

        return WriteAtomically(path, png);
    }

    private static unsafe byte[] Encode(Image image)
    {
        var size = 0;
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var data = Rl.ExportImageToMemory(image, fileType, &size);
        if (data == null)
        {
            return Array.Empty<byte>();
        }

        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Rl.MemFree(data);
        }
    }

    private static bool WriteAtomically(string path, byte[] png)
    {
        var temporary = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(temporary, png);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"RaylibScreenshot: could not write path[{path}]: {ex.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
