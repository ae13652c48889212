/*
 * Offers six ear-piece moves to the inherited skin handling, all for the character spine and all
 * from one folder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn ear piece: the wearer talks into it.</summary>
public class LevelCASecurityGuardEarPieceClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// With no overrides here, a move stored outside Mic_Headphones would need its own
    /// folderNameOverride.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Touch_Talk_Relaxed", 0),
        new("Touch_Talk_Serious", 1),
        new("Touch_Talk_Worried", 1),
        new("Touch_Laugh", 1),
        new("Touch_Look_Around_Serious", 0),
        new("Touch_Glance_Call_Over", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mic_Headphones";

    public override SpineType GetSpineType() => SpineType.Character;
}
