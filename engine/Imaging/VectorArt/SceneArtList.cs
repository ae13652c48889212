using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Storage;

namespace Engine.Imaging;

/// <summary>
/// The drawings a scene asked for when it was last built, one deflated file per scene: in the art cache's folder for
/// the scenes this device has built, and among the game's resources for every scene as the game was built, so that a
/// visit's art can be drawn while the loading cover fades in, before the build asks for it. A missing file is an empty
/// list; a damaged one too, logged, and the next build writes it again.
/// </summary>
public static class SceneArtList
{
    /// <summary>The lists' folder inside the art cache's folder.</summary>
    public const string FOLDER_NAME = "Scenes";

    /// <summary>The lists shipped with the game, in its resources folder.</summary>
    public const string RESOURCES_FOLDER_NAME = "ArtLists";

    public const string EXTENSION = ".drawings";

    /// <summary>More than any place draws; a list past it is taken as damaged.</summary>
    public const int MAX_DRAWINGS = 8192;

    private const uint MARK = 0x5453494C; // "LIST"
    private const int FORMAT = 1;

    /// <summary>Where this device keeps the scene lists it wrote: in the data folder's art cache.</summary>
    public static string DeviceFolder() =>
        Path.Combine(Storage.DataFolder.Resolve(GameEngine.Current.Options), VectorArtCache.FOLDER_NAME, FOLDER_NAME);

    /// <summary>Where the scene lists shipped with the game lie: among its resources.</summary>
    public static string ShippedFolder() => Path.Combine(Resources.Resources.Current.RootFolder, RESOURCES_FOLDER_NAME);

    /// <summary>The list's file for <paramref name="sceneName"/> in <paramref name="listFolder"/>; null for a name that is not a plain scene name.</summary>
    public static string? PathFor(string listFolder, string sceneName)
    {
        // Scene names are ours, but they name a file: anything beyond letters, digits, '_' and '-' is refused.
        if (string.IsNullOrEmpty(sceneName) || sceneName.Length > 128 || !sceneName.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            return null;
        }

        return Path.Combine(listFolder, sceneName + EXTENSION);
    }

    /// <summary>The drawings in the file; empty when it is missing, and empty with a logged error when it is damaged.</summary>
    public static List<VectorDrawing> Read(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[12];
            file.ReadExactly(header);
            var count = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != MARK || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FORMAT)
            {
                // Another format's list is redrawn by the next build, not an error.
                return [];
            }

            if (count < 0 || count > MAX_DRAWINGS)
            {
                throw new InvalidDataException($"drawings[{count}]");
            }

            using var reader = new BinaryReader(new DeflateStream(file, CompressionMode.Decompress));
            var drawings = new List<VectorDrawing>(count);
            for (var i = 0; i < count; i++)
            {
                drawings.Add(VectorDrawing.ReadFrom(reader));
            }

            return drawings;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"SceneArtList: list[{Path.GetFileName(path)}] cannot be read ({ex.Message}); its scene's art is drawn as it is built");
            return [];
        }
    }

    /// <summary>Writes the list in one piece (a reader sees the old one or the new one); false when the folder cannot be written.</summary>
    public static bool Write(string path, IReadOnlyList<VectorDrawing> drawings) =>
        AtomicFile.Write(path, file =>
        {
            Span<byte> header = stackalloc byte[12];
            BinaryPrimitives.WriteUInt32LittleEndian(header, MARK);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], FORMAT);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], Math.Min(drawings.Count, MAX_DRAWINGS));
            file.Write(header);
            using var writer = new BinaryWriter(new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true));
            for (var i = 0; i < drawings.Count && i < MAX_DRAWINGS; i++)
            {
                drawings[i].WriteTo(writer);
            }
        });
}
