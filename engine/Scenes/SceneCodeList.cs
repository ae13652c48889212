using System.Text;
using Engine.Imaging;
using Engine.Storage;

namespace Engine.Scenes;

/// <summary>
/// The game's types a scene's build ran when it was last built ("Namespace.Type, Assembly" a line): the builder's own
/// folder of code and every component the scene held at the build's end, one text file per scene beside its
/// <see cref="SceneArtList"/>, so that their code can be compiled on a worker while the loading cover fades in. A
/// missing file is an empty list; a damaged one too, logged, and the next build writes it again.
/// </summary>
public static class SceneCodeList
{
    public const string EXTENSION = ".code";

    /// <summary>More than any place uses; a list past it is taken as damaged.</summary>
    public const int MAX_TYPES = 4096;

    private const int MAX_BYTES = 512 * 1024;

    /// <summary>The list's file for <paramref name="sceneName"/> in <paramref name="listFolder"/>; null for a name that is not a plain scene name.</summary>
    public static string? PathFor(string listFolder, string sceneName) =>
        SceneArtList.PathFor(listFolder, sceneName) is { } artList ? Path.ChangeExtension(artList, EXTENSION) : null;

    /// <summary>The line naming <paramref name="type"/>; null for a type no list holds (generic, unnamed or compiler-made).</summary>
    public static string? LineFor(Type type)
    {
        var line = $"{type.FullName}, {type.Assembly.GetName().Name}";
        return !type.ContainsGenericParameters && IsPlainLine(line) ? line : null;
    }

    /// <summary>The type lines in the file; empty when it is missing, and empty with a logged error when it is damaged.</summary>
    public static List<string> Read(string path) =>
        CheckedLineList.Read(path, IsPlainLine, "a type's name", MAX_TYPES, MAX_BYTES, nameof(SceneCodeList), "its scene's code is compiled as it is built");

    /// <summary>Writes the list whole (a reader sees the old one or the new one); false when the folder cannot be written.</summary>
    public static bool Write(string path, IReadOnlyList<string> lines) => CheckedLineList.Write(path, lines, IsPlainLine, MAX_TYPES);

    // "A.B+C, Assembly": dotted names only, so a line can name nothing but a type of an assembly already loaded.
    private static bool IsPlainLine(string line)
    {
        var comma = line.IndexOf(", ", StringComparison.Ordinal);
        return comma > 0 && line.Length <= 512 && IsName(line.AsSpan(0, comma), nested: true) && IsName(line.AsSpan(comma + 2), nested: false);
    }

    private static bool IsName(ReadOnlySpan<char> name, bool nested)
    {
        if (name.IsEmpty || !(char.IsAsciiLetter(name[0]) || name[0] == '_'))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '.' || (nested && c == '+')))
            {
                return false;
            }
        }

        return true;
    }
}
