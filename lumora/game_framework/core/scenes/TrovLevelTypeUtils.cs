namespace Trov;

public static class TrovLevelTypeUtils
{
    /// <summary>The location of a "Level_" scene; None for any other name or one naming no location.</summary>
    public static LevelType GetLevelTypeFromSceneName(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || !sceneName.Contains(CoreExtensions.LEVEL_SCENE_PREFIX, StringComparison.Ordinal))
        {
            return LevelType.None;
        }

        var name = sceneName[CoreExtensions.LEVEL_SCENE_PREFIX.Length..];
        return Enum.TryParse<LevelType>(name, ignoreCase: false, out var type) && Enum.IsDefined(type) && !int.TryParse(name, out _)
            ? type
            : LevelType.None;
    }
}
