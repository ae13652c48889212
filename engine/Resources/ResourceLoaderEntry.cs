namespace Engine.Resources;

/// <summary>
/// How one asset type is read from a file: the extensions it accepts (null: any) and the reader. An extension may have
/// several parts (".skeleton.json"): the asset "Folder/Cat" is then the file "Folder/Cat.skeleton.json".
/// </summary>
internal sealed class ResourceLoaderEntry
{
    public ResourceLoaderEntry(IReadOnlyList<string>? extensions, Func<string, object?> load)
    {
        Extensions = extensions?.Select(e => e.StartsWith('.') ? e : "." + e).ToArray();
        Load = load;
    }

    /// <summary>In order of preference, with their dot; null accepts any file.</summary>
    public string[]? Extensions { get; }

    /// <summary>Reads the file at the given full path; null when it cannot.</summary>
    public Func<string, object?> Load { get; }

    /// <summary>
    /// The file this loader reads for the asset at <paramref name="path"/>, by extension preference. The index lists files by
    /// their path without the last extension.
    /// </summary>
    public string? Find(string path, IReadOnlyDictionary<string, List<string>> filesByPath)
    {
        if (Extensions is null)
        {
            return filesByPath.TryGetValue(path, out var any) && any.Count > 0 ? any[0] : null;
        }

        foreach (var extension in Extensions)
        {
            var (inner, last) = Split(extension);
            if (filesByPath.TryGetValue(inner.Length == 0 ? path : path + inner, out var files) && FirstWith(files, last) is { } file)
            {
                return file;
            }
        }

        return null;
    }

    /// <summary>The asset path under which this loader reads one of the files indexed at <paramref name="indexPath"/>, or null.</summary>
    public string? AssetPathOf(string indexPath, IReadOnlyList<string> files)
    {
        if (Extensions is null)
        {
            return files.Count > 0 ? indexPath : null;
        }

        foreach (var extension in Extensions)
        {
            var (inner, last) = Split(extension);
            if (indexPath.Length > inner.Length && indexPath.EndsWith(inner, StringComparison.Ordinal) && FirstWith(files, last) is not null)
            {
                return indexPath[..^inner.Length];
            }
        }

        return null;
    }

    // ".skeleton.json" is the inner part ".skeleton" kept in the index path, and the file extension ".json".
    private static (string Inner, string Last) Split(string extension)
    {
        var dot = extension.LastIndexOf('.');
        return (extension[..dot], extension[dot..]);
    }

    private static string? FirstWith(IReadOnlyList<string> files, string extension)
    {
        foreach (var file in files)
        {
            if (string.Equals(Path.GetExtension(file), extension, StringComparison.OrdinalIgnoreCase))
            {
                return file;
            }
        }

        return null;
    }
}
