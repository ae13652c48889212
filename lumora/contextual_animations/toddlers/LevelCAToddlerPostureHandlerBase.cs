using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// What the toddler's two posture handlers share: they are offered only in their own posture and off any seat, and one
/// of their animations ends in the other posture, with the menu rebuilt for it.
/// </summary>
public abstract class LevelCAToddlerPostureHandlerBase : LevelCAHandlerBase
{
    private LevelToddler? _toddler;

    protected override void OnCreate()
    {
        base.OnCreate();
        _toddler = GetComponent<LevelToddler>();
    }

    /// <summary>The posture in which the handler is offered.</summary>
    protected abstract PostureType GetOwnPosture();

    /// <summary>The posture the transition leaves the toddler in.</summary>
    protected abstract PostureType GetNextPosture();

    /// <summary>The config whose end changes the posture.</summary>
    protected abstract string GetTransitionAnimationName();

    public override string GetFolderName() => GetOwnPosture().ToString();

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override int GetPriority() => -2;

    public override bool IsValidForTarget(ICATarget target) => target is LevelToddler;

    // Neither the conditions nor the water rule apply: only the posture and the seat.
    public override bool IsRelevantForTarget(ICATarget target) => _toddler is { } toddler && toddler.PostureType == GetOwnPosture() && toddler.CurrentRestArea is null;

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name != GetTransitionAnimationName() || _toddler is not { } toddler)
        {
            return;
        }

        toddler.SetPostureType(GetNextPosture());
        toddler.ReturnToIdleAnimation();
        CATargetEvents.RaiseUpdateCAList(target, true, false);
    }

    protected static List<LevelCAConfig> Once(params string[] names) => names.Select(name => new LevelCAConfig(name, 1)).ToList();
}
