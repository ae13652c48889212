/*
 * Supplies one character animation, Wash_Baby, under the Baby_Bathtub folder name; it adds no
 * reaction of its own when the animation begins or ends.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the baby's bathtub washes the baby.</summary>
public class LevelCABabyBathtubCharacterDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Wash_Baby", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Bathtub";

    public override SpineType GetSpineType() => SpineType.Character;
}
