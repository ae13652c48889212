using Engine.Rendering;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A piece a person wears: its gestures come after the person's own animations, play without a sound, leave the person
/// in the pose they reached when the piece goes, and show the piece's own picture on the menu.
/// </summary>
public abstract class LevelCACharacterWornClothingSpineSkinHandlerBase : LevelCAWornClothingSpineSkinHandlerBase
{
    public const int PRIORITY = -5;

    /// <summary>The large thumbnail's resource path.</summary>
    protected abstract string MainThumbPath { get; }

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override int GetPriority() => PRIORITY;

    public override bool IsSilent() => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => TryLoadMainThumb(MainThumbPath, out sprite);
}
