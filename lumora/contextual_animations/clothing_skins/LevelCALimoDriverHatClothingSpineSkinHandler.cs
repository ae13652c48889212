using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn chauffeur's cap: the wearer bows and helps in, quietly after the wearer's own.</summary>
public class LevelCALimoDriverHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Idle", 0),
        new("Helping", 0),
        new("Bow", 1),
        new("Invite_In", 1, folderNameOverride: "Guard"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Servant";

    public override int GetPriority() => -5;

    public override bool IsSilent() => true;

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
