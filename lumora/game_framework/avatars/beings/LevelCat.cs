using Trov.Level;

namespace Trov.Avatars;

/// <summary>The cat of a level.</summary>
public class LevelCat : LevelAnimal
{
    private static readonly string[] s_idles = [LevelCatAnimations.General_Looking_Around, LevelCatAnimations.General_Blinking, LevelCatAnimations.General_Meowing];

    public LevelCat()
    {
        _animalType = AnimalType.Cat;
    }

    /// <summary>The breeds of cat; the numbers are saved (7 names none) and the names form picture paths.</summary>
    public enum CatType
    {
        Cat_A = 0,
        Cat_C = 4,
        Cat_D = 5,
        Cat_E = 6,
        Cat_F = 8,
        Cat_B = 9,
        Cat_G = 10,
        Cat_H = 11,
    }

    public override string[] GetIdleAnimations() => s_idles;

    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new LevelCatClothingHandler(SpineType.Cat, Transform, skinsManager, null, this);
}
