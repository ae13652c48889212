using Trov.Avatars;

namespace Game.Level;

/// <summary>A robot pet: an animal on the robots' own skeleton, whose plain poses carry no folder.</summary>
public abstract class LevelTechPetBase : LevelAnimal
{
    public const string STANDING_IDLE = "Standing_Idle";
    public const string SITTING_IDLE = "Sitting_Idle";
    public const string PICKED_UP_LOOP = "Picked_Up_Loop";

    private static readonly string[] s_idles = ["Looking_Around", "Blinking"];

    public override SpineType GetSpineType() => SpineType.Other;

    public override string[] GetIdleAnimations() => s_idles;

    public override bool HasWalkingAnimations() => false;

    public override bool HasSwimmingAnimations() => false;

    public override string GetStandingIdleAnimationName() => STANDING_IDLE;

    public override string GetSittingIdleAnimationName() => SITTING_IDLE;

    public override string GetPickUpLoopAnimationName() => PICKED_UP_LOOP;

    public override string GetWalkingAnimationName() => STANDING_IDLE;
}
