namespace KelmCore;

/// <summary>Counts the users of shared library textures outside the library scene.</summary>
public static class LibraryManager
{
    private static readonly Dictionary<string, int> s_outsideOfSceneRefCounts = new(StringComparer.Ordinal);

    public static void IncrementTextureOutsideOfSceneRefCount(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        s_outsideOfSceneRefCounts[textureName] = GetTextureOutsideOfSceneRefCount(textureName) + 1;
    }

    /// <summary>One user less; at zero the name is forgotten; a name not counted changes nothing.</summary>
    public static void DecrementTextureOutsideOfSceneRefCount(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        if (!s_outsideOfSceneRefCounts.TryGetValue(textureName, out var count))
        {
            return;
        }

        if (count <= 1)
        {
            s_outsideOfSceneRefCounts.Remove(textureName);
        }
        else
        {
            s_outsideOfSceneRefCounts[textureName] = count - 1;
        }
    }

    public static int GetTextureOutsideOfSceneRefCount(string textureName) =>
        s_outsideOfSceneRefCounts.TryGetValue(textureName, out var count) ? count : 0;
}
