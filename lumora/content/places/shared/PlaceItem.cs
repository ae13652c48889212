using Trov;
using Trov.Level;

namespace Lumora.Content;

/// <summary>
/// A toy of the places: a level item, so it keeps the place where the finger grabbed it and, let go, lands on
/// what is under it or falls to the ground with a bounce, and is saved where it came to rest. Dropped on a door it may
/// go through; dropped on a slide it rides down and lands at the foot.
/// </summary>
public sealed class PlaceItem : LevelItem
{
    private LevelRampRider? _rider;
    private bool _wasRiding;

    protected override void OnCreate()
    {
        SetUseDragPositionOffset(true);
        UseSmoothOffset = true;
        base.OnCreate();
        _rider = GetComponent<LevelRampRider>();
        OverrideOnDropBehaviorAction += TakeOverDrop;
    }

    protected override void OnDestroy()
    {
        OverrideOnDropBehaviorAction -= TakeOverDrop;
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // Off the foot of the slide it is an ordinary drop again.
        var riding = _rider is { IsRiding: true };
        if (_wasRiding && !riding && !IsDragging)
        {
            PerformBasicDrop(false, false);
        }

        _wasRiding = riding;
    }

    // The door and the slide take the toy before the level looks for where it lands.
    private bool TakeOverDrop(LevelItem item, Engine.Input.PointerEvent e)
    {
        if (PlaceDoor.TrySendThrough(this))
        {
            return true;
        }

        _rider ??= GetComponent<LevelRampRider>();
        if (_rider is not null && _rider.TryStartSlide())
        {
            IsMoving = false;
            _wasRiding = true;
            return true;
        }

        return false;
    }
}
