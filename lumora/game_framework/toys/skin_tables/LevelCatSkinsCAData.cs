using Trov.Avatars;

namespace Trov.Game.Level;

/// <summary>The skins that bring a cat animations; none of its worn pieces has a handler yet.</summary>
public static class LevelCatSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Cat, new Dictionary<string, Type>(StringComparer.Ordinal), new Dictionary<int, Type>());
}
