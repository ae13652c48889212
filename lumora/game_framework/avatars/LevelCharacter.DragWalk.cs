using Engine.Skeletal;

namespace Trov.Avatars;

/// <summary>The person's gaits under the finger: its own walk, or the walk of what it holds.</summary>
public partial class LevelCharacter : ILevelDragWalker
{
    string ILevelDragWalker.GetLiftAnimationName() => LevelCharacterAnimations.Lift_Idle;

    string ILevelDragWalker.GetStandAnimationName() => LevelCharacterAnimations.Idle_Stand_1;

    string ILevelDragWalker.GetWalkAnimationName() =>
        Animator?.MovementOverrideHandler?.MovementCyclesWalkOverride is { Length: > 0 } walk ? walk : LevelCharacterAnimations.Movement_Cycles_Walk;

    string ILevelDragWalker.GetForcedWalkAnimationName() => LevelCharacterAnimations.Forced_To_Walk;

    // Straight onto the legs' track, leaving the kept pose on the body as it is.
    TrackPlay? ILevelDragWalker.PlayForcedWalk() => GetSkeletonAnimation()?.Tracks?.Play(1, LevelCharacterAnimations.Forced_To_Walk, true);
}
