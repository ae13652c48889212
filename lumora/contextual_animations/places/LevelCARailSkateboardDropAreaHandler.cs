using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A board's start on a rail: the rider jumps up onto it and, once the jump is over, grinds along it, either on the
/// ride's own route or, for a rail that says so, on a timed run to its end point.
/// </summary>
public class LevelCARailSkateboardDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string MOUNT_ANIMATION_NAME = "Skateboard_Jump_Mount_2";
    public const string LOCKED_ANIMATION_NAME = LevelCASkateboardItemHandler.RAMP_LOCKED_ANIMATION_NAME;
    public const string JUMP_SOUND = "Jump_On_Skateboard_And_Jump";
    public const string RAIL_TRICK_ANIMATION_NAME = "CA/Skateboard_Rail/Slide_Trick_2";
    public const string RAIL_TRICK_SOUND = "Skateboard_Rail_Trick";
    public const string LANDS_SOUND = "Skateboard_Lands";
    public const float TIME_TO_LAND_ON_RAIL = 0.6f;
    public const float TIME_TO_TRICK_END = 0.6f;
    public const float ROUTE_START_DELAY = 0.3f;

    public LevelSkateboardItemHandler? _skateboardHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new(MOUNT_ANIMATION_NAME, 1, thumbPathOverride: "Skateboard/Skateboard_Jump_Mount"),
    ];

    public LevelSkateboardItemHandler? SkateboardHandler => _skateboardHandler;

    public void Init(LevelSkateboardItemHandler ride) => _skateboardHandler = ride;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Skateboard";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION_NAME;

    // The run sets the rider's animations from here on.
    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => false;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is ILevelAvatar avatar)
        {
            _skateboardHandler?.SkateboardAnimationItemHandler?.StartBoneFollower(avatar);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        _skateboardHandler?.SkateboardAnimationItemHandler?.PlaySound(JUMP_SOUND, 0f);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name != MOUNT_ANIMATION_NAME)
        {
            return;
        }

        if (_skateboardHandler is null || LevelCARampDropAreaHandlerBase.FindRamp(this, _skateboardHandler) is not { } rail)
        {
            TrovUtils.LogErrorWithInfo($"{nameof(LevelCARailSkateboardDropAreaHandler)}: no rail under the start area; the ride stays", this);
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
        if (ride.CurrentCharacter is { } rider)
        {
            ride.SkateboardAnimationItemHandler?.StartBoneFollower(rider);
        }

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
    public IEnumerator StartCustomRail(LevelRamp rail) => _skateboardHandler is { } ride ? CustomRailRun(ride, rail, RAIL_TRICK_ANIMATION_NAME, LANDS_SOUND) : Enumerable.Empty<object>().GetEnumerator();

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
}
