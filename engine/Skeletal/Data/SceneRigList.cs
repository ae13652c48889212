using System.Text;
using Engine.Imaging;
using Engine.Resources;
using Engine.Storage;

namespace Engine.Skeletal;

/// <summary>
/// The skeletons a scene loaded when it was last built, one text file per scene beside its <see cref="SceneArtList"/>
/// (a resources path a line): in the art cache's folder for the scenes this device has built, and among the game's
/// resources for every scene as the game was built, so that a visit's skeletons can be read while the loading cover
/// fades in. A missing file is an empty list; a damaged one too, logged, and the next build writes it again.
/// </summary>
public static class SceneRigList
{
    public const string EXTENSION = ".skeletons";

    /// <summary>More than any place loads; a list past it is taken as damaged.</summary>
    public const int MAX_SKELETONS = 512;

    private const int MAX_BYTES = 64 * 1024;

    /// <summary>The list's file for <paramref name="sceneName"/> in <paramref name="listFolder"/>; null for a name that is not a plain scene name.</summary>
    public static string? PathFor(string listFolder, string sceneName) =>
        SceneArtList.PathFor(listFolder, sceneName) is { } artList ? Path.ChangeExtension(artList, EXTENSION) : null;

    /// <summary>The skeletons' paths in the file; empty when it is missing, and empty with a logged error when it is damaged.</summary>
    public static List<string> Read(string path) =>
        // Only paths inside the resources folder: the list names files to read.
        CheckedLineList.Read(path, ResourceStore.IsPlainPath, "a resources path", MAX_SKELETONS, MAX_BYTES, nameof(SceneRigList), "its scene's skeletons are read as it is built");

    /// <summary>Writes the list whole (a reader sees the old one or the new one); false when the folder cannot be written.</summary>
    public static bool Write(string path, IReadOnlyList<string> paths) => CheckedLineList.Write(path, paths, ResourceStore.IsPlainPath, MAX_SKELETONS);
}
