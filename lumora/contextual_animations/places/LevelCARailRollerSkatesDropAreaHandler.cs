using System.Collections;
using Engine.Routines;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A skater's start on a rail: the run up, and once it is over the jump onto the rail and the grind along it, on the
/// ride's own route or, for a rail that says so, on a timed run to its end point.
/// </summary>
public class LevelCARailRollerSkatesDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string MOUNT_ANIMATION_NAME = "Run_Up";
    public const string RUN_UP_SOUND = "Roller_Skate_Run_Up";
    public const string RAIL_TRICK_ANIMATION_NAME = "CA/Roller_Skate_Rail/Slide_Trick_1";

    public LevelRollerBladesItemHandler? _skateboardHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new(MOUNT_ANIMATION_NAME, 1, thumbPathOverride: "Roller_Skate_Rail/Slide_Trick_1"),
    ];

    public LevelRollerBladesItemHandler? SkateboardHandler => _skateboardHandler;

    public void Init(LevelRollerBladesItemHandler ride) => _skateboardHandler = ride;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Roller_Skates";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LevelRollerSkatesAnimationItemHandler.IDLE_IN_PLACE;

    // The run sets the rider's animations from here on.
    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => false;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == MOUNT_ANIMATION_NAME)
        {
            _skateboardHandler?.SkateboardAnimationItemHandler?.PlaySound(RUN_UP_SOUND, 0f);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // The rail is found through the start area the skates stand on, whether or not they are its child.
        if (config.name != MOUNT_ANIMATION_NAME)
        {
            return;
        }

        if (_skateboardHandler is null || LevelCARampDropAreaHandlerBase.FindRamp(this, _skateboardHandler) is not { } rail)
        {
            TrovUtils.LogErrorWithInfo($"{nameof(LevelCARailRollerSkatesDropAreaHandler)}: no rail under the start area; the skater stays", this);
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
        if (rail.IsDropAreaAnimationRouteOverride)
        {
            yield return StartCustomRail(rail);
            yield break;
        }

        ride.SkateboardAnimationItemHandler?.PlayRailAnimation(true);
        yield return new WaitSeconds(LevelCARailSkateboardDropAreaHandler.ROUTE_START_DELAY);
        ride.StartRoute();
    }

    /// <summary>The timed run to the rail's end point: the trick, on the rail after 0.6 s, off it 0.6 s later, done at its time.</summary>
    public IEnumerator StartCustomRail(LevelRamp rail) => _skateboardHandler is { } ride
        ? LevelCARailSkateboardDropAreaHandler.CustomRailRun(ride, rail, RAIL_TRICK_ANIMATION_NAME, LevelRollerSkatesAnimationItemHandler.RAIL_JUMP_OFF_SOUND)
        : Enumerable.Empty<object>().GetEnumerator();
}
