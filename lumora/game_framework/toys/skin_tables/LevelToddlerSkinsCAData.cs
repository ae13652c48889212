using Trov.Avatars;

namespace Trov.Game.Level;

/// <summary>The skins that bring a toddler animations; none of its worn pieces has a handler yet.</summary>
public static class LevelToddlerSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Toddler, new Dictionary<string, Type>(StringComparer.Ordinal), new Dictionary<int, Type>(),
        new Dictionary<Trov.Level.LevelAvatarSpecialClothingMap.ClothingType, Type>());
}
