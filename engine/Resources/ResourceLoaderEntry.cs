namespace Engine.Resources;

/// <summary>How one asset type is read from a file: the extensions it accepts (null: any) and the reader.</summary>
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

    /// <summary>The first of <paramref name="files"/> this loader accepts, by extension preference.</summary>
    public string? Pick(IReadOnlyList<string> files)
    {
        if (Extensions is null)
        {
            return files.Count > 0 ? files[0] : null;
        }

        foreach (var extension in Extensions)
        {
            foreach (var file in files)
            {
                if (string.Equals(Path.GetExtension(file), extension, StringComparison.OrdinalIgnoreCase))
                {
                    return file;
                }
            }
        }

        return null;
    }
}
