using Trov.Avatars;

namespace Game.Level;

/// <summary>
/// A robot pet: an animal on the robots' own skeleton, whose plain poses carry no folder. Robots neither walk, swim
/// nor eat; each kind plays its own idles at random.
/// </summary>
public abstract class LevelTechPetBase : LevelAnimal
{
    public const string STANDING_IDLE = "Standing_Idle";
    public const string SITTING_DOWN = "Sitting_Down";
    public const string SITTING_IDLE = "Sitting_Idle";
    public const string PICKED_UP_LOOP = "Picked_Up_Loop";
    public const string LOOKING_AROUND = "Looking_Around";
    public const string BLINKING = "Blinking";

    public override SpineType GetSpineType() => SpineType.Other;

    public override bool HasWalkingAnimations() => false;

    public override bool HasSwimmingAnimations() => false;

    public override bool CanEat() => false;

    public override string GetSittingDownAnimationName() => SITTING_DOWN;

    public override string GetStandingIdleAnimationName() => STANDING_IDLE;

    public override string GetSittingIdleAnimationName() => SITTING_IDLE;

    public override string GetPickUpLoopAnimationName() => PICKED_UP_LOOP;

    public override string GetWalkingAnimationName() => STANDING_IDLE;
}
