/*
 * Turns one frame's draw list into a file on disk, reporting failure through the log and a false
 * result. Save has RaylibReadBack redraw the frame into a pixel buffer, encodes that buffer, then
 * hands the bytes to WriteAtomically, so a failed read or encode leaves the disk untouched.
 */
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Renders a draw list off-screen and writes it as an opaque PNG, atomically (temporary file, then rename). It reads the
/// frame the way <see cref="Rendering.FrameCapture"/> does.
/// </summary>
internal static class RaylibScreenshot
{
    public static bool Save(RaylibFrameDrawer drawer, DrawList drawList, string path)
    {
        // The same floor of 1 as in ReadFrame, so the rect covers its whole target; a 0x0 list
        // gives a 1x1 image and a 4-byte buffer.
        var width = Math.Max(1, drawList.ScreenWidth);
        var height = Math.Max(1, drawList.ScreenHeight);
        var rgba = new byte[width * height * 4];
        if (!RaylibReadBack.ReadFrame(drawer, drawList, 0, 0, width, height, rgba))
        {
            Log.Error($"RaylibScreenshot: the frame could not be read back, path[{path}]");
            return false;
        }

        var png = PngCodec.Encode(width, height, rgba);
        if (png.Length == 0)
        {
            Log.Error($"RaylibScreenshot: PNG encoding failed, path[{path}]");
            return false;
        }

        return WriteAtomically(path, png);
    }

    private static bool WriteAtomically(string path, byte[] png)
    {
        // Beside the destination, so the move stays a rename within one folder.
        var temporary = path + ".tmp";
        try
        {
            // The full path gives a bare file name a folder, the current directory.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(temporary, png);
            // Runs only after the full write, so a failed write leaves an earlier screenshot
            // intact.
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
