/*
 * Makes a water area act as a drop place for toddlers and puts their floating animation back on a
 * tap. Level code asks the overrides which animations, folder and spine type to use, while the
 * base class does the drop handling. It also opts in to the event system's target events, which
 * OnTargetClick answers.
 */
using Engine.Input;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level.Water;

namespace Game.Level.ContextualAnimation;

/// <summary>A pool for toddlers: a toddler floating in it splashes or paddles, and a tap sets it floating again.</summary>
public sealed class LevelCAWaterAreaToddlerHandler : LevelCADropAreaHandlerBase
{
    public const string FOLDER = "Pool";
    public const string SPLASH = "Splash";
    public const string DOGGY_FLOATING = "Doggy_Floating";

    private readonly List<LevelCAConfig> _configs =
    [
        new(SPLASH, 1),
        new(DOGGY_FLOATING, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Toddler;

    /// <summary>
    /// The base check must pass as well; other avatars are refused even when it accepts them.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelToddler;

    public override string? GetLockedAnimationName() => LevelWaterAreaItemHandler.TODDLER_FLOATING;

    public override bool IsAllowedInWaterArea() => true;

    public override bool IsSingleCAInMenu() => true;

    public override bool ShouldRegisterToEventSystemTargetEvents() => true;

    public override void OnTargetClick(DragDropItemBase item, PointerEvent pointerData)
    {
        base.OnTargetClick(item, pointerData);
        // The name is compared first, so a tap on a toddler already floating does not set the same
        // animation again.
        if (item is LevelToddler toddler && ((ILevelAnimatable)toddler).GetCurrentAnimationName() != LevelWaterAreaItemHandler.TODDLER_FLOATING)
        {
            ((ILevelAnimatable)toddler).SetAnimation(LevelWaterAreaItemHandler.TODDLER_FLOATING, true, 0);
        }
    }
}
