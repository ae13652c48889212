using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A rider on a water-slide lane, sitting or lying, with a list for each; two animations switch between them, and some
/// speed the lane's ride up or slow it down.
/// </summary>
public class LevelCAWaterParkSlideDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string SIT_TO_LAY = "Sliding_Sit_To_Lay";
    public const string LAY_TO_SIT = "Sliding_Lay_To_Sit";
    public const string FASTER_SITTING = "Slide_Faster_Sitting";
    public const string FASTER_LAYING = "Slide_Faster_Laying";
    public const string SLOWER_SITTING = "Slow_Down_Sitting";
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Character/Waterpark_Slide_Init/Waterpark_Slide_Thumb";
    public const float FAST = 1.5f;
    public const float SLOW = 0.5f;

    /// <summary>The lane's own skeleton, whose ride the faster and slower animations change.</summary>
    public RigPlayer? _skeletonAnimation;

    private bool _isSitting = true;

    private readonly List<LevelCAConfig> _sittingConfigs =
    [
        new("Slide_Excited_Sitting", 0),
        new("Slide_Waving_Sitting", 0),
        new("Slide_Nervous_Sitting", 0),
        new(FASTER_SITTING, 0),
        new(SLOWER_SITTING, 0),
        new(SIT_TO_LAY, 1),
    ];

    private readonly List<LevelCAConfig> _layingConfigs =
    [
        new("Slide_Excited_Laying", 0),
        new("Slide_Rizz_Laying", 0),
        new("Slide_Nervous_Laying", 0),
        new("Slide_Scared_Laying", 0),
        new(FASTER_LAYING, 0),
        new(LAY_TO_SIT, 1),
    ];

    /// <summary>The lane's posture, not the rider's: it starts sitting and changes only when a transition ends.</summary>
    public bool IsSitting => _isSitting;

    public override List<LevelCAConfig> GetAnimations() => _isSitting ? _sittingConfigs : _layingConfigs;

    public override string GetFolderName() => _isSitting ? "Waterpark_Sliding_Sitting" : "Waterpark_Sliding_Laying";

    public override string? GetLockedAnimationName() =>
        _isSitting ? "CA/Waterpark_Sliding_Sitting/Slide_Normal_Sitting" : "CA/Waterpark_Sliding_Laying/Slide_Normal_Laying";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsSingleCAInMenu() => true;

    public override bool CanTargetHoldItems() => false;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        // Every animation starts from the normal speed, so one faster ride does not carry over to the next.
        tracks.Speed = config.name switch
        {
            FASTER_SITTING or FASTER_LAYING => FAST,
            SLOWER_SITTING => SLOW,
            _ => 1f,
        };
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter || (config.name != SIT_TO_LAY && config.name != LAY_TO_SIT))
        {
            return;
        }

        _isSitting = config.name == LAY_TO_SIT;
        CATargetEvents.RaiseUpdateCAList(target, true, false);
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = Resources.Exists(MAIN_THUMB_PATH) ? Resources.Load<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
