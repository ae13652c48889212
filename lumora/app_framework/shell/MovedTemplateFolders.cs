namespace KelmCore;

/// <summary>
/// The folders the first places' templates were registered under before they moved: a path under one still loads the
/// template from its new folder, so a record or a caller holding the old path keeps working. No new path may begin with
/// an old folder (a test checks the template table and the code).
/// </summary>
public static class MovedTemplateFolders
{
    /// <summary>Each old folder and where its templates are now; the longer old folders first, as they share a start.</summary>
    public static readonly (string Old, string Now)[] Folders =
    [
        ("TestLevel/Places/", "Places/"),
        ("TestLevel2/", "Level/"),
        ("TestLevel/", "Level/"),
    ];

    /// <summary>The path as it is now: one under an old folder moved to the new one, any other as it is.</summary>
    public static string Current(string path)
    {
        foreach (var (old, now) in Folders)
        {
            if (path.StartsWith(old, StringComparison.Ordinal))
            {
                return now + path[old.Length..];
            }
        }

        return path;
    }
}
