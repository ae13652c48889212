using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Behaviours;

namespace Trov.Game.Level;

/// <summary>The skins that bring a baby animations, by the kind of piece: glasses, a bib, a hat.</summary>
public static class LevelBabySkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Baby, new Dictionary<string, Type>(StringComparer.Ordinal), new Dictionary<int, Type>
    {
        [(int)BabyClothingType.Glasses] = typeof(LevelCABabyGlassesSpineSkinHandler),
        [(int)BabyClothingType.Bib] = typeof(LevelCABabyBibSpineSkinHandler),
        [(int)BabyClothingType.Hat] = typeof(LevelCABabyHatSpineSkinHandler),
    });
}
