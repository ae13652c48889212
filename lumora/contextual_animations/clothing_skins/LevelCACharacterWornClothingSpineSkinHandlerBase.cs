using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A piece a person wears: its gestures come after the person's own animations, play without a sound, leave the person
/// in the pose they reached when the piece goes, and show the piece's own picture on the menu.
/// </summary>
public abstract class LevelCACharacterWornClothingSpineSkinHandlerBase : LevelCAWornClothingSpineSkinHandlerBase
{
    public const int PRIORITY = -5;

    private IWornPieceCompanion? _companion;

    /// <summary>The large thumbnail's resource path.</summary>
    protected abstract string MainThumbPath { get; }

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override int GetPriority() => PRIORITY;

    public override bool IsSilent() => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => TryLoadMainThumb(MainThumbPath, out sprite);

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _companion?.OnAddedToTarget(target);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _companion?.OnRemovedFromTarget();
    }

    /// <summary>The companion the piece keeps for its life, made once as the handler is created; most pieces keep none.</summary>
    protected virtual IWornPieceCompanion? CreateCompanion() => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _companion = CreateCompanion();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _companion?.OnDestroy();
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        _companion?.EnsureOnReadyPostLoad();
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (!paused)
        {
            _companion?.OnResume();
        }
    }
}
