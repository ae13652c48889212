using System.Text;

namespace Engine.Storage;

/// <summary>
/// A small text file of one checked entry a line, as the scene lists keep them: read whole or not at all (a missing
/// file is empty; one too long, with too many lines or a line the check refuses is empty, with one logged error),
/// and written whole, so a reader sees the old list or the new one.
/// </summary>
internal static class CheckedLineList
{
    /// <summary>The entries in the file; <paramref name="owner"/> and <paramref name="fallback"/> word the error of a damaged one.</summary>
    public static List<string> Read(string path, Func<string, bool> isEntry, string entryKind, int maxLines, int maxBytes, string owner, string fallback)
    {
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }

            if (new FileInfo(path).Length > maxBytes)
            {
                throw new InvalidDataException($"longer than {maxBytes} bytes");
            }

            var lines = new List<string>();
            foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
            {
                if (line.Length == 0)
                {
                    continue;
                }

                if (!isEntry(line) || lines.Count == maxLines)
                {
                    throw new InvalidDataException($"line {lines.Count + 1} is not {entryKind}");
                }

                lines.Add(line);
            }

            return lines;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"{owner}: list[{Path.GetFileName(path)}] cannot be read ({ex.Message}); {fallback}");
            return [];
        }
    }

    /// <summary>Writes the entries the check takes, at most <paramref name="maxLines"/>; false when the folder cannot be written.</summary>
    public static bool Write(string path, IEnumerable<string> lines, Func<string, bool> isEntry, int maxLines) =>
        AtomicFile.WriteAllText(path, string.Concat(lines.Where(isEntry).Take(maxLines).Select(line => line + Environment.NewLine)));
}
