/*
 * Offers "Put_On_Socks", without a posture suffix; at its add-skin event the base class dresses
 * the toddler and destroys the held socks.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Socks a toddler holds: it puts them on.</summary>
public class LevelCAToddlerSocksClothingItemHandler : LevelCAToddlerClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Put_On_Socks", 1)];

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Socks/Socks_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Socks";
}
