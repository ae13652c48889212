using System.Numerics;
using Trov.Multiplayer;

namespace Trov.Level.Water;

public partial class LevelWaterArea
{
    /// <summary>How far inside the floor and the walls a thing let go below the floor is set.</summary>
    public const float FLOOR_MARGIN = 0.02f;

    /// <summary>
    /// Let go with the finger over the water, a thing whose pivot hangs below the water's floor (a person held by the
    /// chest over a shallow tank) is set on that floor, its picture inside the walls where it fits, and lands in the
    /// water: not on the ground beneath the tank, nor turned away by a toy lying on the ground before it.
    /// </summary>
    private void OnLevelItemEndDrag(LevelItem item)
    {
        if (!IsActiveAndEnabled || MyCShape is not { } shape || item.IsPerformingBasicDrop || item.AllowBasicDropOnly || MPUtils.IsInsideRemoteCall)
        {
            return;
        }

        shape.UpdateTransformDataIfNeeded(false);
        var floor = GetWorldBounds().Min.Y + FLOOR_MARGIN;
        var position = item.Transform.Position;
        if (position.Y >= floor || !shape.IsPointInsideShape(item.GetPointerPositionForDrag()) || !CanConsumeItem(item))
        {
            return;
        }

        var drawn = item.GetRendererWorldBounds();
        var across = GetWorldXBounds();
        var shift = 0f;
        if (2f * drawn.Extents.X < across.GetSize() - (2f * FLOOR_MARGIN))
        {
            shift = MathF.Max(across.min + FLOOR_MARGIN - (drawn.Center.X - drawn.Extents.X), 0f)
                + MathF.Min(across.max - FLOOR_MARGIN - (drawn.Center.X + drawn.Extents.X), 0f);
        }

        item.Transform.Position = new Vector3(position.X + shift, floor, position.Z);
        item.OverridePostLevelDropQueryBehaviorAction -= LandUnderFinger;
        item.OverridePostLevelDropQueryBehaviorAction += LandUnderFinger;
    }

    // Once, on the drop that follows: still let go over this water, on its floor where it was set.
    private bool LandUnderFinger(LevelItem item)
    {
        item.OverridePostLevelDropQueryBehaviorAction -= LandUnderFinger;
        if (!IsActiveAndEnabled || item.FingerReleasePoint is not { } finger || MyCShape?.IsPointInsideShape(finger) != true
            || item.Transform.Position.Y > GetWorldBounds().Min.Y + (2f * FLOOR_MARGIN))
        {
            return false;
        }

        item.LandOnInsideDropArea(item.Position2D, this, true);
        return true;
    }
}
