using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A ride's start on a rail: once its mount animation is over, onto the rail found through the start area the ride
/// stands on, and along it on the ride's own route or, for a rail that says so, on a timed run to its end point.
/// </summary>
/// <typeparam name="TRide">The ride that starts here.</typeparam>
public abstract class LevelCARailDropAreaHandlerBase<TRide> : LevelCADropAreaHandlerBase
    where TRide : LevelSkateboardItemHandlerBase
{
    public const string RAIL_TRICK_SOUND = "Skateboard_Rail_Trick";
    public const float TIME_TO_LAND_ON_RAIL = 0.6f;
    public const float TIME_TO_TRICK_END = 0.6f;
    public const float ROUTE_START_DELAY = 0.3f;

    public TRide? _skateboardHandler;

    public TRide? SkateboardHandler => _skateboardHandler;

    /// <summary>The animation whose end takes the ride onto the rail.</summary>
    protected abstract string MountAnimationName { get; }

    /// <summary>The rider's trick on a timed run and the sound of landing off the rail.</summary>
    protected abstract (string Trick, string LandSound) CustomRailRunLook { get; }

    /// <summary>Who stays when no rail is found, for the log.</summary>
    protected abstract string WhoStays { get; }

    public void Init(TRide ride) => _skateboardHandler = ride;

    public override SpineType GetSpineType() => SpineType.Character;

    // The run sets the rider's animations from here on.
    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => false;

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name != MountAnimationName)
        {
            return;
        }

        // The rail is found through the start area the ride stands on, whether or not it is its child.
        if (_skateboardHandler is null || LevelCARampDropAreaHandlerBase.FindRamp(this, _skateboardHandler) is not { } rail)
        {
            TrovUtils.LogErrorWithInfo($"{GetType().Name}: no rail under the start area; {WhoStays} stays", this);
            return;
        }

        StartRoutine(StartRail(rail));
    }

    /// <summary>Onto the rail: the ride's route, or the rail's own timed run when it overrides the route.</summary>
    public IEnumerator StartRail(LevelRamp rail)
    {
        if (_skateboardHandler is not { } ride)
        {
            yield break;
        }

        ride.IsInRampArea = true;
        ride.CurrentRamp = rail;
        yield return null;
        OnRideOnRail(ride);
        if (rail.IsDropAreaAnimationRouteOverride)
        {
            yield return StartCustomRail(rail);
            yield break;
        }

        ride.SkateboardAnimationItemHandler?.PlayRailAnimation(true);
        yield return new WaitSeconds(ROUTE_START_DELAY);
        ride.StartRoute();
    }

    /// <summary>
    /// The timed run to the rail's end point over its <see cref="LevelRamp.TimeToPoint"/>: the trick, landing on the
    /// rail after 0.6 s, landing off it 0.6 s later, and off the rail when the time is up.
    /// </summary>
    public IEnumerator StartCustomRail(LevelRamp rail) => _skateboardHandler is { } ride
        ? CustomRailRun(ride, rail, CustomRailRunLook.Trick, CustomRailRunLook.LandSound)
        : Enumerable.Empty<object>().GetEnumerator();

    /// <summary>The timed rail run every ride's rail start plays, with its own trick and landing sound.</summary>
    public static IEnumerator CustomRailRun(LevelSkateboardItemHandlerBase ride, LevelRamp rail, string trick, string landSound)
    {
        if (ride.CurrentCharacter is not LevelCharacter rider)
        {
            yield break;
        }

        var time = rail.TimeToPoint;
        rider.SetAnimation(trick, false, false, 0);
        if (rail.Point is { } end)
        {
            // In world space: the ride sits under its start area, the end point under the rail.
            Tweens.Move(ride.Transform, new Vector3(end.Position.X, end.Position.Y, ride.Transform.Position.Z), time);
        }

        yield return new WaitSeconds(TIME_TO_LAND_ON_RAIL);
        ride.SkateboardAnimationItemHandler?.PlaySound(RAIL_TRICK_SOUND, 0f);
        yield return new WaitSeconds(TIME_TO_TRICK_END);
        ride.SkateboardAnimationItemHandler?.PlaySound(landSound, 0f);
        var rest = time - TIME_TO_LAND_ON_RAIL - TIME_TO_TRICK_END;
        if (rest > 0f)
        {
            yield return new WaitSeconds(rest);
        }

        ride.SkateboardAnimationItemHandler?.PlaySuitableIdle(SkatingMode.Sliding, false);
        ride.ExitFromRampDropAreaIfNeeded();
        ride.RemoveRampDropAreaCA();
        ride.ExitFromRamp(true, true);
    }

    /// <summary>The ride is on the rail, before it moves along it.</summary>
    protected virtual void OnRideOnRail(TRide ride)
    {
    }
}
