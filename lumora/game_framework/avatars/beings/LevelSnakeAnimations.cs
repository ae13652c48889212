/*
 * Holds the animation name LevelSnake idles with; GetValues passes the type itself to
 * TrovStringConstants.
 */
namespace Trov.Avatars;

/// <summary>The snake's own animations.</summary>
public static class LevelSnakeAnimations
{
    public const string General_Tongue = "General/Tongue";

    public static string[] GetValues() => TrovStringConstants.GetValues(typeof(LevelSnakeAnimations));
}
