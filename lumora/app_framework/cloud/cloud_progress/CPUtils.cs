using System.Text.RegularExpressions;
using KelmCore;

namespace Trov.CloudProgress;

/// <summary>
/// The cloud save's shared rules: the messages its flows end with, relative paths, the content hash of a file and the
/// names an archive may hold. The service checks uploads with the same rules, so both sides agree on every name and hash.
/// </summary>
public static partial class CPUtils
{
    public const string FILE_PATHS_ENTRY = "__CPFilePaths.json";
    public const string ROOT_ENTRY_PREFIX = "PersistantData/";
    public const string MULTIPLAYER_ROOT_ENTRY_PREFIX = "Multiplayer/PersistantData/";
    public const string PNG_EXTENSION = ".png";
    public const int MAX_ENTRY_NAME_LENGTH = 400;

    /// <summary>The title and text of an upload's end.</summary>
    public static (string Title, string Text) GetUploadFinishMessage(bool isSuccess) => isSuccess
        ? (Localized("cloud_saved_title", "Saved"), Localized("cloud_saved", "Progress saved to cloud!"))
        : (Localized("cloud_error_title", "Error"), Localized("cloud_save_failed", "Failed to save to cloud!"));

    /// <summary>The title and text of a download's end; <paramref name="isFromCache"/> when the last-save copy served.</summary>
    public static (string Title, string Text) GetDownloadFinishMessage(bool isSuccess, bool isFromCache) => (isSuccess, isFromCache) switch
    {
        (true, true) => (Localized("cloud_loaded_title", "Loaded"), Localized("cloud_loaded_local", "Progress loaded!")),
        (true, false) => (Localized("cloud_loaded_title", "Loaded"), Localized("cloud_loaded", "Progress loaded from cloud!")),
        (false, true) => (Localized("cloud_error_title", "Error"), Localized("cloud_load_local_failed", "Failed to load progress!")),
        _ => (Localized("cloud_error_title", "Error"), Localized("cloud_load_failed", "Failed to load progress from cloud!")),
    };

    /// <summary>
    /// <paramref name="path"/> without every occurrence of <paramref name="root"/> and then one leading "/"; unchanged
    /// for an empty root, "" for an empty path.
    /// </summary>
    public static string ExtractRelativePath(string root, string path)
    {
        if (string.IsNullOrEmpty(root))
        {
            return path;
        }

        if (string.IsNullOrEmpty(path))
        {
            return string.Empty;
        }

        var relative = path.Replace(root, string.Empty, StringComparison.Ordinal);
        return relative.StartsWith('/') ? relative[1..] : relative;
    }

    /// <summary>The content hash of a file's text: the MD5 of its ASCII bytes, 32 upper-case hexadecimal digits.</summary>
    public static string ContentHash(string text) => Utils.CalculateMD5Hash(text);

    /// <summary>Whether <paramref name="name"/> is a top-level file the save carries besides the saved world.</summary>
    public static bool IsExtraFileName(string name) =>
        CPExtraFilesToSaveList.Names.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// Whether an archive (or its path list) may name <paramref name="name"/>: a relative path with "/" between folders,
    /// nothing leading outside, no picture, and one of the save's own kinds: the saved world, an avatar record or an extra file.
    /// </summary>
    public static bool IsSaveEntryName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MAX_ENTRY_NAME_LENGTH || name.StartsWith('/') || name.EndsWith('/') ||
            name.Contains('\\') || name.Contains(':') || name.Any(char.IsControl) ||
            name.EndsWith(PNG_EXTENSION, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part is "." or "..")
            {
                return false;
            }
        }

        return name.StartsWith(ROOT_ENTRY_PREFIX, StringComparison.Ordinal) || name.StartsWith(MULTIPLAYER_ROOT_ENTRY_PREFIX, StringComparison.Ordinal) ||
            AvatarEntryName().IsMatch(name) || IsExtraFileName(name);
    }

    /// <summary>The tables' text of <paramref name="key"/>, or <paramref name="english"/> without them.</summary>
    public static string Localized(string key, string english)
    {
        var sentence = LocalizationManager.instance?.GetLocalizedSentence(key).sentence;
        return string.IsNullOrEmpty(sentence) || sentence == key ? english : sentence;
    }

    [GeneratedRegex(@"^AvatarDataForCloudProgress/(SpineData/AvatarSpineData|LevelData/AvatarLevelData)_-?[0-9]{1,10}\.json$")]
    private static partial Regex AvatarEntryName();
}
