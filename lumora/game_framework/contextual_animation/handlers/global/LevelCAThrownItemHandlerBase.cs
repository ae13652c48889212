using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A toy a person throws to the nearest receiver: one flight at a time, flown by a tween from the hand, above the
/// room's other things.
/// </summary>
public abstract class LevelCAThrownItemHandlerBase : LevelCAItemHandlerBase
{
    public const int FLYING_SORTING_ORDER = 100;

    /// <summary>Units per second.</summary>
    public float _flightSpeed;

    protected LevelCharacter? _currentCharacter;
    protected int _throwTweenID;
    protected bool _isThrowing;

    protected LevelCAThrownItemHandlerBase(float flightSpeed)
    {
        _flightSpeed = flightSpeed;
    }

    public bool IsThrowing => _isThrowing;

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            _currentCharacter = character;
        }
    }

    /// <summary>
    /// The candidate nearest <paramref name="from"/> closer than <paramref name="noneDistance"/>, or null; of equal
    /// distances the first listed wins.
    /// </summary>
    protected static T? FindNearest<T>(IEnumerable<T> candidates, Vector2 from, float noneDistance, out float distance, Func<T, bool>? skip = null)
        where T : DragDropItemBase
    {
        T? nearest = null;
        distance = noneDistance;
        foreach (var candidate in candidates)
        {
            if (skip?.Invoke(candidate) == true)
            {
                continue;
            }

            var d = Vector2.Distance(candidate.Position2D, from);
            if (d < distance)
            {
                distance = d;
                nearest = candidate;
            }
        }

        return nearest;
    }

    /// <summary>Whether the person is still in the level to throw to or catch: alive, shown and listed.</summary>
    protected static bool IsInLevel(LevelCharacter person) => person.IsAlive() && person.SceneObject.ActiveInHierarchy && LevelCharacter.List.Contains(person);

    /// <summary>False, logged, for a speed no flight can be timed by; the throw then ends here.</summary>
    protected bool HasFlightSpeed()
    {
        if (_flightSpeed > 0f)
        {
            return true;
        }

        TrovUtils.LogErrorWithInfo($"Bad flight speed[{_flightSpeed}]!", this);
        _isThrowing = false;
        return false;
    }

    /// <summary>Takes the toy out of the hand, upright and drawn above the room, with no earlier flight still running.</summary>
    protected void LaunchFromHand(LevelItem toy)
    {
        toy.DetachFromParentIfExists(true);
        toy.Transform.Rotation = Quaternion.Identity;
        toy.SetSortingOrder(FLYING_SORTING_ORDER);
        TrovUtils.TryCancelTween(toy.SceneObject, ref _throwTweenID, false, false);
    }

    /// <summary>The thrower's or catcher's own sound player; one placed without it gets one the first time.</summary>
    protected static GameSoundPlayer SoundPlayerOf(LevelCharacter person) =>
        person.GetComponent<GameSoundPlayer>() ?? person.SceneObject.AddComponent<GameSoundPlayer>()!;

    /// <summary>
    /// Ends the flight at once, the toy lying on the floor nearest to it: a save made now finds it on that floor, never
    /// in mid-air. False, logged, for a level without a floor.
    /// </summary>
    protected bool SetDownOnClosestFloor(LevelItem toy)
    {
        EndFlight(toy);
        if (!toy.IsAlive())
        {
            return false;
        }

        if (LevelFloorArea.GetClosesetFloor(toy.Position2D) is not { } floor)
        {
            TrovUtils.LogErrorWithInfo("No floor to set the flying toy down on", this);
            return false;
        }

        toy.DetachFromParentIfExists(true);
        var spot = floor.GetProperPositionToDropOnFromPosition(toy.Position2D, toy);
        toy.Transform.Position = new Vector3(spot, toy.Transform.Position.Z);
        toy.SetSortingOrder(LevelItem.SortingOrderType.Default);
        toy.LandNow(floor, true);
        return true;
    }

    /// <summary>The flight is over: its tween stops and a new throw may begin.</summary>
    protected void EndFlight(LevelItem toy)
    {
        Tweens.Cancel(toy.SceneObject);
        _throwTweenID = 0;
        _isThrowing = false;
    }
}
