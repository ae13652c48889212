/*
 * Describes socks to the worn-clothing base, which appends the posture to the folder word and
 * handles the removal event.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Socks a toddler wears: it takes them off.</summary>
public class LevelCAToddlerSocksSpineSkinHandler : LevelCAToddlerWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Remove_Socks", 1)];

    /// <summary>
    /// Decides which piece TakeOffClothing throws, so it must match the garment this handler sits
    /// on.
    /// </summary>
    protected override int ClothingType => (int)ToddlerClothingType.Socks;

    protected override string FolderWord => "Socks_Worn";

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Socks/Socks_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
