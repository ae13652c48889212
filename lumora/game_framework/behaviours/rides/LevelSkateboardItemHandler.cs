using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>
/// A board a person stands on: on a ramp's or rail's start area its rider is offered the way down; carrying the
/// rider away takes the board off their feet.
/// </summary>
public class LevelSkateboardItemHandler : LevelSkateboardItemHandlerBase
{
    public override void AddRampDropAreaCA() => AddStartAreaHandler<LevelCARampSkateboardDropAreaHandler>(h => h.Init(this));

    public override void AddRailDropAreaCA() => AddStartAreaHandler<LevelCARailSkateboardDropAreaHandler>(h => h.Init(this));

    public override void RemoveRampDropAreaCA()
    {
        if (SeatObject is not { } seat)
        {
            return;
        }

        LevelCAHandlerBase? handler = seat.GetComponent<LevelCARampSkateboardDropAreaHandler>();
        handler ??= seat.GetComponent<LevelCARailSkateboardDropAreaHandler>();
        if (handler is null)
        {
            return;
        }

        // A rider still here has the handler in its menu; a rider just picked up is already cleared.
        if (_currentCharacter is ICATarget rider)
        {
            rider.RemoveCAHandlerAndUpdateGame(handler, false);

            // The start area's lock gone, a rider still on the board holds the board's own stance again.
            if (rider.LockedCAHandler is null && rider.CAHandlers.Find(h => h != handler && h.IsAlive() && h.IsLockedToTarget()) is { } stance)
            {
                rider.LockedCAHandler = stance;
            }
        }

        Engine.Objects.Destroy(handler);
    }

    /// <summary>The rider jumps onto the landing area; the board, left empty at the ramp's end, falls to the ground.</summary>
    public override void JumpOnLandArea(LevelItem avatar)
    {
        base.JumpOnLandArea(avatar);
        if (_levelItem is { } board && board.IsAlive())
        {
            board.DetachFromParentIfExists(true);
            board.PerformBasicDrop(false, false);
        }
    }

    // The rider carried away is told first, so its animation menu keeps no handler of a seat it has left.
    protected override void OnItemPickUp(LevelItem item)
    {
        _skateboardAnimationItemHandler?.EndBoneFollower();
        RemoveRampDropAreaCA();
        SetRider(null);
    }

    private void AddStartAreaHandler<T>(Action<T> init)
        where T : LevelCAHandlerBase, new()
    {
        if (_currentCharacter is not ICATarget rider || SeatObject is not { } seat || seat.GetComponent<T>() is not null)
        {
            return;
        }

        var handler = seat.AddComponent<T>()!;
        init(handler);
        rider.AddCAHandlerAndUpdateGame(handler);
    }
}
