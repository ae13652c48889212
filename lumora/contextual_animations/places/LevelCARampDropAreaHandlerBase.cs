using System.Collections;
using Engine.Routines;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// Put on a ride's seat while the ride stands on a ramp's start area: the rider may show off or look scared first, and
/// the push off sends the ride down the ramp the start area belongs to.
/// </summary>
public abstract class LevelCARampDropAreaHandlerBase : LevelCADropAreaHandlerBase
{
    public const string MOUNT_ANIMATION_NAME = "Skateboard_Cycle_Mount";
    public const string ARROGANT_ANIMATION_NAME = "Arrogant_Before_Slide";
    public const string FEARFUL_ANIMATION_NAME = "Fearful_Before_Slide";
    public const string GOES_DOWN_RAMP_SOUND = "Skateboard_Goes_Down_Ramp";
    public const float ROUTE_START_DELAY = 0.3f;

    public LevelSkateboardItemHandlerBase? _skateboardHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new(ARROGANT_ANIMATION_NAME, 1),
        new(FEARFUL_ANIMATION_NAME, 1),
        new(MOUNT_ANIMATION_NAME, 1, folderNameOverride: "Skateboard", thumbPathOverride: "Skateboard_Ramp/Skateboard_Cycle_Mount"),
    ];

    private bool _isRouteWaiting;

    public LevelSkateboardItemHandlerBase? SkateboardHandler => _skateboardHandler;

    public void Init(LevelSkateboardItemHandlerBase ride) => _skateboardHandler = ride;

    /// <summary>The move whose begin starts the run down the ramp.</summary>
    public virtual string GetMountAnimationName() => MOUNT_ANIMATION_NAME;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Skateboard_Ramp";

    public override SpineType GetSpineType() => SpineType.Character;

    // The route sets the rider's animations from here on.
    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => false;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name != GetMountAnimationName())
        {
            return;
        }

        if (_skateboardHandler is not { } ride || FindRamp() is not { } ramp)
        {
            TrovUtils.LogErrorWithInfo($"{GetType().Name}: no ramp under the start area; the ride stays", this);
            return;
        }

        // Run here, so a rider carried off before the push off ends (which destroys this handler) starts no run.
        StartRoutine(RouteRoutine(ride, ramp));
    }

    /// <summary>The ramp of the start area the ride stands on; else the one under the seat's great-grandparent.</summary>
    public LevelRamp? FindRamp() => FindRamp(this, _skateboardHandler);

    /// <summary>Where every start-area handler finds its ramp or rail.</summary>
    public static LevelRamp? FindRamp(LevelCAHandlerBase handler, LevelSkateboardItemHandlerBase? ride)
    {
        if (LevelSkateboardItemHandlerBase.FindRampOfStartArea(ride?.LevelItem?.CurrentDropArea) is { } ramp)
        {
            return ramp;
        }

        return handler.Transform.Parent?.Parent?.Parent?.SceneObject.GetComponentInChildren<LevelRamp>(includeInactive: true);
    }

    // A run cut short before it starts leaves the ride off the ramp, so it is not pushed as if it rode one.
    protected override void OnDestroy()
    {
        if (_isRouteWaiting && Engine.EngineObjectExtensions.IsAlive(_skateboardHandler))
        {
            _skateboardHandler!.IsInRampArea = false;
            _skateboardHandler.CurrentRamp = null;
        }

        _isRouteWaiting = false;
        base.OnDestroy();
    }

    private IEnumerator RouteRoutine(LevelSkateboardItemHandlerBase ride, LevelRamp ramp)
    {
        ride.SkateboardAnimationItemHandler?.PlaySound(GOES_DOWN_RAMP_SOUND, 0f);
        ride.IsInRampArea = true;
        ride.CurrentRamp = ramp;
        _isRouteWaiting = true;
        yield return new WaitSeconds(ROUTE_START_DELAY);
        _isRouteWaiting = false;
        ride.StartRoute();
    }
}
