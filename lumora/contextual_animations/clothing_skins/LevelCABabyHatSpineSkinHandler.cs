/*
 * Offers a baby one clip, the shake-off played once by its whole name, and names the Hat slot as
 * the one it concerns.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hat: the baby shakes it off.</summary>
public class LevelCABabyHatSpineSkinHandler : LevelCABabyClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [ShakingOff()];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hat";

    protected override int ClothingType => (int)BabyClothingType.Hat;
}
