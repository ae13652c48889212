using Trov.Avatars;

namespace Trov.Game.Level;

/// <summary>The skins that bring a dog animations; none of its worn pieces has a handler yet.</summary>
public static class LevelDogSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Dog, new Dictionary<string, Type>(StringComparer.Ordinal), new Dictionary<int, Type>());
}
