/*
 * Offers "Put_On_Shoes", without a posture suffix; at its add-skin event the base class dresses
 * the toddler and destroys the held shoes.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Shoes a toddler holds: it puts them on.</summary>
public class LevelCAToddlerShoesClothingItemHandler : LevelCAToddlerClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Put_On_Shoes", 1)];

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Shoes/Shoes_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Shoes";
}
