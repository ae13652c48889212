using System.Collections;
using Engine.Routines;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// Put on a ride's seat while the ride stands on a ramp's start area: its one animation is the rider's push off, which
/// sends the ride down the ramp the start area belongs to.
/// </summary>
public abstract class LevelCARampDropAreaHandlerBase : LevelCAHandlerBase
{
    public const string GOES_DOWN_RAMP_SOUND = "Skateboard_Goes_Down_Ramp";
    public const float ROUTE_START_DELAY = 0.3f;

    public LevelSkateboardItemHandlerBase? skateboardHandler;

    private List<LevelCAConfig>? _configs;

    public abstract string GetMountAnimationName();

    public override List<LevelCAConfig> GetAnimations() => _configs ??= [new LevelCAConfig(GetMountAnimationName(), 1, ensureRequiredTextures: true)];

    // The route sets the rider's animations from here on.
    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => false;

    public override bool IsSingleCAInMenu() => true;

    // Only a board follows the rider's feet; the other rides' animation handlers ignore it.
    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is ILevelAvatar avatar)
        {
            skateboardHandler?.SkateboardAnimationItemHandler?.StartBoneFollower(avatar);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (skateboardHandler is not { } ride || FindRamp() is not { } ramp)
        {
            TrovUtils.LogErrorWithInfo($"{GetType().Name}: no ramp under the start area; the ride stays", this);
            return;
        }

        ride.SkateboardAnimationItemHandler?.PlaySound(GOES_DOWN_RAMP_SOUND, 0f);
        ride.IsInRampArea = true;
        ride.CurrentRamp = ramp;
        ride.StartRoutine(StartRouteLater(ride));
    }

    /// <summary>The ramp of the start area the ride stands on; else the one under the seat's great-grandparent.</summary>
    protected LevelRamp? FindRamp()
    {
        if (LevelSkateboardItemHandlerBase.FindRampOfStartArea(skateboardHandler?.LevelItem?.CurrentDropArea) is { } ramp)
        {
            return ramp;
        }

        return Transform.Parent?.Parent?.Parent?.SceneObject.GetComponentInChildren<LevelRamp>(includeInactive: true);
    }

    // Owned by the ride, since the route takes this handler away.
    private static IEnumerator StartRouteLater(LevelSkateboardItemHandlerBase ride)
    {
        yield return new WaitSeconds(ROUTE_START_DELAY);
        ride.StartRoute();
    }
}
