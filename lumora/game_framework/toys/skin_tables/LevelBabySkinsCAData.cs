using Trov.Avatars;

namespace Trov.Game.Level;

/// <summary>The skins that bring a baby animations; none of its worn pieces has a handler yet.</summary>
public static class LevelBabySkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Baby, new Dictionary<string, Type>(StringComparer.Ordinal), new Dictionary<int, Type>());
}
