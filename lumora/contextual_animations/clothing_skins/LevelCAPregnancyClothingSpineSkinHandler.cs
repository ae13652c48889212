using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn baby bump: the wearer feels the baby kick.</summary>
public class LevelCAPregnancyClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Hand_On_Belly_Kick", 1),
        new("Stroking_The_Belly_Lovingly", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pregnancy";
}
