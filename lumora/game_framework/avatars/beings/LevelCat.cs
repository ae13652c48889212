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

    public override string[] GetIdleAnimations() => s_idles;

    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new LevelCatClothingHandler(SpineType.Cat, Transform, skinsManager, null, this);
}
