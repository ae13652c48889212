/*
 * Deletes the catalogue's three picture folders under the output root and has LibraryArt draw them
 * again, so a picture no longer drawn does not linger there. Options are checked before the
 * deletion, so a mistyped one leaves the existing pictures in place.
 */
using Lumora.Content.Library;

namespace Lumora.Tools.Library;

/// <summary>Writes the built-in library catalogue's pictures and clip frames, drawn by <see cref="LibraryArt"/>.</summary>
public static class LibraryArtCommand
{
    public const string DEFAULT_ROOT = "lumora/resources";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = DEFAULT_ROOT;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length)
            {
                root = args[++i];
            }
            else
            {
                error.WriteLine($"library-art: unknown option '{args[i]}'");
                return 1;
            }
        }

        // Drawn afresh: what stands there is replaced.
        foreach (var folder in new[] { LibraryArt.GAMES_FOLDER, LibraryArt.CLIPS_FOLDER, LibraryArt.STRIPS_FOLDER })
        {
            var path = Path.Combine(root, folder);
            // Directory.Delete throws on a missing folder, which is what a first run into a new
            // root would meet.
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }

        LibraryArt.WriteFiles(root);
        // Counted on disk after the writing, so PNG files under Library that the deletion did not
        // reach are included.
        output.WriteLine($"library-art: wrote {Directory.GetFiles(Path.Combine(root, "Library"), "*.png", SearchOption.AllDirectories).Length} pictures under {Path.Combine(root, "Library")}");
        return 0;
    }
}
