using Trov.Avatars;

namespace Trov.Game.Level;

/// <summary>The skins that bring a horse animations; none of its worn pieces has a handler yet.</summary>
public static class LevelHorseSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Horse, new Dictionary<string, Type>(StringComparer.Ordinal), new Dictionary<int, Type>());
}
