using Engine;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>The end of the park's belt: what reaches it is pushed off the end and falls, into the hatch below.</summary>
public sealed class ConveyorEnd : Component
{
    /// <summary>How far past the belt's end a thing is pushed before it falls: clear of the toys standing under the end.</summary>
    public const float PUSH_PAST_END = 0.7f;

    private LevelConveyorDropArea? _conveyor;

    protected override void OnCreate()
    {
        _conveyor = GetComponent<LevelConveyorDropArea>();
        if (_conveyor is not null)
        {
            _conveyor.OnItemStopMovingAction += PushOff;
        }
    }

    protected override void OnDestroy()
    {
        if (_conveyor is not null)
        {
            _conveyor.OnItemStopMovingAction -= PushOff;
        }
    }

    private void PushOff(LevelConveyorDropArea conveyor, LevelItem item)
    {
        var end = conveyor.GetWorldBounds();
        var direction = conveyor.MovementDirection.X >= 0f ? 1f : -1f;
        item.DetachFromParentIfExists(true);
        var p = item.Transform.Position;
        item.Transform.Position = new System.Numerics.Vector3(end.Center.X + direction * (end.Extents.X + PUSH_PAST_END), p.Y, p.Z);
        item.PerformBasicDrop(false, true);
    }
}
