/*
 * Turns an uploaded zip into the data a save commit needs, and stored files back into a zip.
 * TryRead walks the entries once, sharing one name set and one byte budget across them: the path
 * list is set aside, other entries become SaveFileRecords. Only after the loop is the list parsed
 * and compared with the files found, since it may stand anywhere in the archive. Refusals come
 * back as false with a reason code.
 */
using System.IO.Compression;
using System.Text;
using Engine.Serialization;
using Lumora.Services.Store;
using Trov.CloudProgress;

namespace Lumora.Services.Cloud;

/// <summary>
/// Reads an uploaded save archive without trusting it: at most <see cref="MAX_ENTRIES"/> entries, at most
/// <see cref="MAX_UNPACKED_BYTES"/> unpacked (counted while reading, not from the headers), every name one the save may
/// hold and nothing leading outside, and the path list naming every file of the progress. Builds the complete archive
/// of a stored save.
/// </summary>
public static class CloudSaveArchive
{
    public const int MAX_ARCHIVE_BYTES = 32 * 1024 * 1024;
    /// <summary>
    /// Bounds the save files in the archive and, separately, the paths in the path list.
    /// </summary>
    public const int MAX_ENTRIES = 20_000;
    public const long MAX_UNPACKED_BYTES = 256L * 1024 * 1024;

    /// <summary>The upload's changed files and its path list; false with the refusal's reason.</summary>
    public static bool TryRead(byte[] archive, out List<SaveFileRecord> changed, out List<string> listed, out string reason)
    {
        // Both lists are set before any refusal can return, so after false they may be empty or
        // partly filled.
        changed = new();
        listed = new();
        byte[]? pathList = null;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
            // The one extra entry is the path list: 20,001 entries pass, 20,002 are refused before
            // any is unpacked.
            if (zip.Entries.Count > MAX_ENTRIES + 1)
            {
                reason = "TOO_MANY_ENTRIES";
                return false;
            }

            // One budget of 268,435,456 bytes for the whole archive, path list included; each
            // entry read lowers it.
            var budget = MAX_UNPACKED_BYTES;
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in zip.Entries)
            {
                var name = entry.FullName;
                var isList = name == CPUtils.FILE_PATHS_ENTRY;
                // Add returns false for a name already seen, so a repeated file or a second path
                // list is refused too.
                if ((!isList && !CPUtils.IsSaveEntryName(name)) || !names.Add(name))
                {
                    reason = "BAD_ENTRY_NAME";
                    return false;
                }

                if (!TryReadEntry(entry, ref budget, out var bytes))
                {
                    reason = "TOO_LARGE_UNPACKED";
                    return false;
                }

                if (isList)
                {
                    pathList = bytes;
                }
                else
                {
                    // The hash is taken over the bytes decoded as UTF-8 text, while the record
                    // keeps the raw bytes.
                    changed.Add(new SaveFileRecord(name, CPUtils.ContentHash(Encoding.UTF8.GetString(bytes)), bytes));
                }
            }
        }
        catch (InvalidDataException)
        {
            reason = "BAD_ARCHIVE";
            return false;
        }

        if (pathList is null || !TryReadPathList(pathList, out listed))
        {
            reason = "BAD_PATH_LIST";
            return false;
        }

        // The list may name more than the archive holds: with a, b and c listed, an archive of b
        // alone passes, one with d does not.
        var listedSet = new HashSet<string>(listed, StringComparer.Ordinal);
        if (changed.Any(file => !listedSet.Contains(file.Path)))
        {
            reason = "UNLISTED_ENTRY";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>The complete archive of a stored save, its files at their paths.</summary>
    public static byte[] Build(IReadOnlyList<SaveFileRecord> files)
    {
        using var memory = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before ToArray; leaveOpen keeps the memory stream usable until then.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in files)
            {
                using var stream = zip.CreateEntry(file.Path, CompressionLevel.Fastest).Open();
                stream.Write(file.Content);
            }
        }

        return memory.ToArray();
    }

    private static bool TryReadEntry(ZipArchiveEntry entry, ref long budget, out byte[] bytes)
    {
        bytes = [];
        // A declared length over the remaining budget is refused before unpacking; the loop below
        // still counts the real bytes.
        if (entry.Length > budget)
        {
            return false;
        }

        using var source = entry.Open();
        using var target = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = source.Read(buffer, 0, buffer.Length)) > 0)
        {
            budget -= read;
            if (budget < 0)
            {
                return false;
            }

            target.Write(buffer, 0, read);
        }

        bytes = target.ToArray();
        return true;
    }

    private static bool TryReadPathList(byte[] bytes, out List<string> listed)
    {
        listed = new();
        // The root must be a JSON array; an empty one is accepted and then allows no changed
        // files.
        if (!JsonValueReader.TryParse(Encoding.UTF8.GetString(bytes), out var parsed, out _) || parsed is not List<object?> items || items.Count > MAX_ENTRIES)
        {
            return false;
        }

        foreach (var item in items)
        {
            if (item is not string path || !CPUtils.IsSaveEntryName(path))
            {
                return false;
            }

            // Repeated paths are kept here; TryRead and CommitSave both collapse them in a set.
            listed.Add(path);
        }

        return true;
    }
}
