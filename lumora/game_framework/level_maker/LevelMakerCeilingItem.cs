/*
 * Keeps a hanging piece attached to the ceiling line and orders it among its overlapping
 * neighbours. The height comes from a cached pivot offset, used when the piece is snapped and
 * again after a rotation, when the replacement piece is snapped. A drag raises the drawing order
 * for its duration; the drop first corrects the sideways position and then works out the final
 * order from the pieces touched. That order is saved with the piece and restored on load.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// A piece hanging from the ceiling (the line y 5.12): it moves only sideways, comes back into view when dropped
/// beyond it, and overlapping pieces stack, the last dropped drawn in front.
/// </summary>
public class LevelMakerCeilingItem : LevelMakerItem
{
    public const float CEILING_Y = 5.12f;
    public const int CEILING_SORTING_ORDER = 2;
    public const int DRAGGED_SORTING_ORDER = 50;
    public const string PD_KEY = nameof(LevelMakerCeilingItem);

    /// <summary>The point of the piece that touches the ceiling; without it the top of its shape does.</summary>
    public Transform? _ceilingPoint;

    private float? _ceilingYOffset;
    private LevelMakerRotatingItemHandler? _rotatingHandler;

    public override int GetDefaultSortingOrder()
    {
        var order = GetSortingOrder();
        // Orders below 1 are kept, so a piece at -2 stays at -2, while one stacked up to 5 has the
        // default 2.
        return order < 1 ? order : CEILING_SORTING_ORDER;
    }

    public void SnapToCeilingPosition()
    {
        var position = Transform.Position;
        // With a ceiling point 0.8 above the pivot the offset is -0.8, so the pivot goes to y 4.32
        // and the point meets 5.12.
        Transform.Position = new Vector3(position.X, GetCeilingYOffset() + CEILING_Y, 0f);
    }

    public Vector2 GetCeilingPositionFotXPosition(float x) => new(x, GetCeilingYOffset() + CEILING_Y);

    /// <summary>From the ceiling point (or the top of the shape) down to the pivot; kept once known.</summary>
    public float GetCeilingYOffset()
    {
        if (_ceilingYOffset is { } known)
        {
            return known;
        }

        if (_ceilingPoint is not null)
        {
            return (_ceilingYOffset = -_ceilingPoint.LocalPosition.Y).Value;
        }

        if (MyGameShape is not { } shape)
        {
            // The 0 returned here is not cached, so a later call tries again once the shape
            // exists.
            Log.Error("MyGameShape is null!", this);
            return 0f;
        }

        // Measured from where the piece stands now: a pivot at y 3 with its top at 3.5 gives -0.5.
        // Only the difference matters, so the piece need not be at the ceiling yet.
        return (_ceilingYOffset = Transform.Position.Y - shape.GetWorldBounds().Max.Y).Value;
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var records = base.GetPersistentData();
        PDUtils.AddData(records, new IntPD { value = GetSortingOrder() }, PD_KEY);
        return records;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // A saved order is taken only if the piece's present order is at least 1; a piece kept
        // behind that keeps its own. A missing record is normal and logs nothing.
        if (PDUtils.TryGetData<IntPD>(allData, out var order, logError: false, key: PD_KEY) && order is not null && GetSortingOrder() >= 1)
        {
            SetSortingOrder(order.value);
        }
    }

    protected override bool ShouldAddUndroppableArea => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        FreezeY = true;
        _rotatingHandler = GetComponent<LevelMakerRotatingItemHandler>();
        if (_rotatingHandler is not null)
        {
            _rotatingHandler.OnItemRotatedAction += OnItemRotated;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_rotatingHandler is not null)
        {
            _rotatingHandler.OnItemRotatedAction -= OnItemRotated;
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        if (IsInMakerMode && GetSortingOrder() > 0)
        {
            SetSortingOrder(DRAGGED_SORTING_ORDER);
        }
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        if (!IsInMakerMode)
        {
            return;
        }

        // The position is corrected before stacking, since moving the piece can change which
        // others it touches.
        KeepInView();
        StackOverOverlapping();
    }

    private void KeepInView()
    {
        var view = TrovUtils.GetCameraBounds(Camera.Main);
        var x = Transform.Position.X;
        var halfWidth = (GetWorldXBounds().max - GetWorldXBounds().min) / 2f;
        // The pivot decides, not the outline, so a piece only partly out of view stays put. With a
        // left edge at -9, a piece 2 wide dropped at -9.5 moves by 1.1 to -8.4.
        if (x < view.Center.X - view.Extents.X)
        {
            x += halfWidth + 0.1f;
        }
        else if (x > view.Center.X + view.Extents.X)
        {
            x += -halfWidth + 0.1f;
        }
        else
        {
            return;
        }

        Transform.Position = new Vector3(x, Transform.Position.Y, 0f);
    }

    private void StackOverOverlapping()
    {
        // Pieces ordered below 2 take no part in stacking when dropped and keep their order.
        if (GetSortingOrder() < CEILING_SORTING_ORDER)
        {
            return;
        }

        SetSortingOrder(CEILING_SORTING_ORDER);
        // Starting at 1 makes a piece that touches nothing end at 2, the ordinary ceiling order.
        var highest = 1;
        // Both shapes are brought up to date with their transforms before the touch test, because
        // pieces may have moved since the last one.
        MyCShape?.UpdateTransformDataIfNeeded(false);
        foreach (var other in List)
        {
            if (other != this && other is LevelMakerCeilingItem && other.MyCShape is { } shape)
            {
                shape.UpdateTransformDataIfNeeded(false);
                if (MyCShape?.IsTouching(shape) == true)
                {
                    highest = Math.Max(highest, other.GetSortingOrder());
                }
            }
        }

        // Touching pieces at 2 and 4 give 5. Only direct contact counts, so a higher piece
        // elsewhere has no effect.
        SetSortingOrder(highest + 1);
    }

    private void OnItemRotated(LevelMakerRotatingItemHandlerBase next)
    {
        // The offset belongs to each piece, so the replacement is snapped with its own.
        if (next.Item is LevelMakerCeilingItem ceiling)
        {
            ceiling.SnapToCeilingPosition();
        }
    }
}
