using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A robot pet's own tricks: each plays under its own name on the robots' skeleton, only on a pet of its kind.</summary>
public abstract class LevelCATechPetHandlerBase<TPet> : LevelCAHandlerBase
    where TPet : LevelAnimal
{
    public override SpineType GetSpineType() => SpineType.Other;

    public override bool IsValidForTarget(ICATarget target) => target is TPet;

    /// <summary>A trick of the robots: a full animation name, once or looped, perhaps resting in an idle of its own after.</summary>
    protected static LevelCAConfig Trick(string name, int repetitions, string alternateIdle = "") =>
        new(name, repetitions, isNameFullAnimationName: true, alternateIdleAnimation: alternateIdle);
}
