using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A sand box: a toddler put in it sits down to play with the sand.</summary>
public class LevelCASandBoxToddlerDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Crush_Sand_Sitting", 0),
        new("Gather_Sand_With_Hands_Sitting", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sand_Box_Sitting";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        EnsureSitting(target, true);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        EnsureSitting(target, false);
    }

    /// <summary>
    /// A standing toddler sits, and the menu is rebuilt for its sitting list. On attaching the menu is not told here:
    /// the attach announces the new list itself once the handler has joined.
    /// </summary>
    public static void EnsureSitting(ICATarget target, bool returnToIdle)
    {
        if (target.GetTransform()?.SceneObject.GetComponent<LevelToddler>() is not { } toddler || toddler.PostureType == PostureType.Sitting)
        {
            return;
        }

        toddler.SetPostureType(PostureType.Sitting);
        if (returnToIdle)
        {
            toddler.ReturnToIdleAnimation();
            return;
        }

        CATargetEvents.RaiseUpdateCAList(target, true, false);
    }
}
