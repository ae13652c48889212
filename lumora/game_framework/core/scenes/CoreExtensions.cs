namespace Trov;

public static class CoreExtensions
{
    public const string LEVEL_SCENE_PREFIX = "Level_";

    /// <summary>The scene of a location: "Level_" followed by the member's name.</summary>
    public static string GetSceneName(this LevelType levelType) => LEVEL_SCENE_PREFIX + levelType;
}
