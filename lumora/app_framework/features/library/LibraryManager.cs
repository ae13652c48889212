using Engine;

namespace KelmCore;

/// <summary>Counts the users of shared library textures outside the library scene.</summary>
public static class LibraryManager
{
    // The users are the run's objects: a new run starts without any.
    private static readonly RunLocal<Dictionary<string, int>> s_outsideOfSceneRefCounts = new(static () => new(StringComparer.Ordinal));

    public static void IncrementTextureOutsideOfSceneRefCount(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        s_outsideOfSceneRefCounts.Value[textureName] = GetTextureOutsideOfSceneRefCount(textureName) + 1;
    }

    /// <summary>One user less; at zero the name is forgotten; a name not counted changes nothing.</summary>
    public static void DecrementTextureOutsideOfSceneRefCount(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        var counts = s_outsideOfSceneRefCounts.Value;
        if (!counts.TryGetValue(textureName, out var count))
        {
            return;
        }

        if (count <= 1)
        {
            counts.Remove(textureName);
        }
        else
        {
            counts[textureName] = count - 1;
        }
    }

    public static int GetTextureOutsideOfSceneRefCount(string textureName) =>
        s_outsideOfSceneRefCounts.Value.TryGetValue(textureName, out var count) ? count : 0;
}
