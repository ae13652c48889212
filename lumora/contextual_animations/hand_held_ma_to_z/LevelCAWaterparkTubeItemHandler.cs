using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A water-park tube: it offers nothing, it only puts its holder into the holding pose, dropping what lay on it.</summary>
public class LevelCAWaterparkTubeItemHandler : LevelCAItemHandlerBase
{
    public const string HOLDING_ANIMATION = "CA/Waterpark_Tube/Holding_Tube_Idle";

    private readonly List<LevelCAConfig> _configs = [];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Waterpark_Tube";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    public override bool IsSilent() => true;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter && MyLevelItem is { } tube)
        {
            tube.ReleaseItemsOnSelf();
            EnsureHand(target, AvatarHandType.RightHand);
        }
    }
}
