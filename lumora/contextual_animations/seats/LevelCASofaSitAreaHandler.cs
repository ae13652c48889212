using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A sofa with two ways to be on it: sitting, until "Lay_On_Sofa" ends, then lying, until the person leaves. Each way
/// has its own list, folder and held pose; the sofa's animations come before everything else.
/// </summary>
public class LevelCASofaSitAreaHandler : LevelCAParentHandlerBase
{
    public const string LAY_ON_SOFA = "Lay_On_Sofa";
    public const string SITTING_FOLDER = "Sofa_Sitting";
    public const string LAYING_FOLDER = "Sofa_Laying";
    public const string SITTING_LOCKED = "CA/Sofa_Sitting/Sit_Comfy";
    public const string LAYING_LOCKED = "CA/Sofa_Laying/Laying_On_Sofa";
    public const string DROP_ON_SOFA = "CA/Sofa_Sitting/Sit_Drop_On_Sofa";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Thumbs/Sofa_General_Thumb";
    public const int PRIORITY = 10;

    private readonly List<LevelCAConfig> _sittingConfigs =
    [
        new("Sit_Casually", 0),
        new("Sit_Comfy_Falling_Asleep", 1, alternateIdleAnimation: "CA/Sofa_Sitting/Sit_Comfy_Sleeping"),
        new(LAY_ON_SOFA, 1),
    ];

    private readonly List<LevelCAConfig> _layingConfigs =
    [
        new("Laying_Relaxed", 1),
        new("Laying_Falling_Asleep", 1, alternateIdleAnimation: "CA/Sofa_Laying/Laying_Sleeping"),
    ];

    private bool _isSitting = true;

    public bool IsSitting => _isSitting;

    public override List<LevelCAConfig> GetAnimations() => _isSitting ? _sittingConfigs : _layingConfigs;

    public override string GetFolderName() => _isSitting ? SITTING_FOLDER : LAYING_FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => _isSitting ? SITTING_LOCKED : LAYING_LOCKED;

    public override bool CanSitWhileLocked() => false;

    public override bool CanTargetHoldItems() => true;

    public override int GetPriority() => PRIORITY;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);

    /// <summary>A person lands on the sofa with a little drop before it settles.</summary>
    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter { Animator: { } animator })
        {
            animator.SetAnimation(DROP_ON_SOFA, false, 0);
        }
    }

    /// <summary>Lying down switches the sofa's list; the menu shows the lying one at once.</summary>
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter && config.name == LAY_ON_SOFA)
        {
            _isSitting = false;
            CATargetEvents.RaiseUpdateCAList(target, true, false);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _isSitting = true;
    }
}
