using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Secrets;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// An ultrasound probe: scanning finds the baby when exactly one other person stands within reach and she is expecting.
/// Each scan's end forgets the find again.
/// </summary>
public class LevelCAUltrasoundProbeItemHandler : LevelCAItemHandlerWithData
{
    public float _maxScanDistance;
    public LevelSecretSolveBroadcaster? _secretSolveBroadcasterForFoundBaby;
    public LevelSecretSolveBroadcaster? _secretSolveBroadcasterForBabyNotFound;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter holder)
        {
            Scan(holder);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _secretSolveBroadcasterForFoundBaby?.RemoveSolvedSecret();
        _secretSolveBroadcasterForBabyNotFound?.BroadcastSolvedSecret();
    }

    private void Scan(LevelCharacter holder)
    {
        var position = holder.Transform.Position;
        LevelCharacter? found = null;
        foreach (var avatar in LevelAvatars.ListIncludeInactive)
        {
            if (avatar is not LevelCharacter character || character.ID == holder.ID || Vector3.Distance(character.Transform.Position, position) > _maxScanDistance)
            {
                continue;
            }

            // Two people in reach: the probe cannot tell whose baby it sees.
            if (found is not null)
            {
                return;
            }

            found = character;
        }

        if (found is not null && (found.SceneObject.GetComponentInChildren<LevelCAPregnancyClothingSpineSkinHandler>() is not null
            || found.SceneObject.GetComponentInChildren<LevelCAPregnancyMaternityClothingSpineSkinHandler>() is not null))
        {
            _secretSolveBroadcasterForFoundBaby?.BroadcastSolvedSecret();
            _secretSolveBroadcasterForBabyNotFound?.RemoveSolvedSecret();
        }
    }
}
