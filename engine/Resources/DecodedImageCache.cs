using System.Collections.Concurrent;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// Decoded pixels of the resource folder's PNG files, kept for the whole process: every engine that loads a room
/// decodes the same skeleton pages, and a character page alone is 4 MB. A file changed on disk (same path, another
/// length or write time) is decoded again. Textures made from here share the pixel array until they are first written
/// (<see cref="Texture2D"/> copies it then), so the cached pixels never change.
/// </summary>
internal static class DecodedImageCache
{
    private static readonly ConcurrentDictionary<string, DecodedImage> s_images = new(StringComparer.Ordinal);

    public static Texture2D? LoadTexture(string file, string name) =>
        Decoded(file) is { } image ? Texture2D.SharingPixels(image.Width, image.Height, image.Rgba, name) : null;

    /// <summary>
    /// Decodes <paramref name="file"/> into the cache off the main thread, ahead of the load that asks for it; false when
    /// it is missing or not a PNG the codec reads (the load then reports it).
    /// </summary>
    public static bool DecodeAhead(string file)
    {
        try
        {
            return Decoded(file) is not null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the pixels of <paramref name="file"/> are decoded already.</summary>
    internal static bool Holds(string file) => s_images.ContainsKey(Path.GetFullPath(file));

    private static DecodedImage? Decoded(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists)
        {
            return null;
        }

        if (!s_images.TryGetValue(info.FullName, out var image) || image.Length != info.Length || image.WrittenUtc != info.LastWriteTimeUtc)
        {
            var bytes = File.ReadAllBytes(file);
            if (!PngCodec.TryDecode(bytes, out var width, out var height, out var rgba))
            {
                return null;
            }

            image = new DecodedImage(info.Length, info.LastWriteTimeUtc, width, height, rgba);
            s_images[info.FullName] = image;
        }

        return image;
    }

    private sealed record DecodedImage(long Length, DateTime WrittenUtc, int Width, int Height, byte[] Rgba);
}
