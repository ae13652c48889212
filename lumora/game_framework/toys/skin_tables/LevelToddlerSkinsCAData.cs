using Game.Level.ContextualAnimation;
using Trov.Avatars;

namespace Trov.Game.Level;

/// <summary>The skins that bring a toddler animations: the firefighter suit.</summary>
public static class LevelToddlerSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Toddler,
        new Dictionary<string, Type>(StringComparer.Ordinal)
        {
            [LevelCAToddlerFireFighterSpineSkinHandler.SKIN_NAME] = typeof(LevelCAToddlerFireFighterSpineSkinHandler),
        },
        new Dictionary<int, Type>(),
        new Dictionary<Trov.Level.LevelAvatarSpecialClothingMap.ClothingType, Type>());
}
