using System.Numerics;
using Engine;
using Engine.Input;
using Trov.LevelMaker;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.World;

/// <summary>
/// A flat piece lying on a zone's floor or on a block's top (a bench, a flower bed): it moves freely on that top while
/// dragged and stops at its edge, and is drawn just in front of what it lies on.
/// </summary>
public sealed class UGCFlatFloorItem : UGCItemBase, ILevelMakerUIMenuItem
{
    private const int INWARD_STEPS = 20;

    private IUGCGridItemOwner? _owner;
    private TrovSortingGroup? _sortingGroup;

    public IUGCGridItemOwner? GetOwner() => _owner;

    public void SetSortingOrder(int order)
    {
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = order;
        }
    }

    public void OnCreatedInsideUIItem()
    {
    }

    public void InitWithOwner(IUGCGridItemOwner owner, bool isPostSpawnFromUIMenu)
    {
        _owner = owner;
        Transform.SetParent(owner.GetParentForFlatItems());
        Transform.LocalScale = Vector3.One;
        SyncToCurrentOwner(isPostSpawnFromUIMenu);
    }

    /// <summary>Placed from the menu it goes to the nearest point of its owner's top; it always draws above the owner.</summary>
    public void SyncToCurrentOwner(bool isPostSpawnFromUIMenu)
    {
        if (_owner is null)
        {
            return;
        }

        if (!_owner.CanHoldFlatFloorItems())
        {
            Log.Error("Something went wrong!", this);
            return;
        }

        if (isPostSpawnFromUIMenu && _owner.GetTopCShape()?.cShapeModel is { } top)
        {
            _owner.GetTopCShape()!.UpdateTransformDataIfNeeded(forceUpdate: true);
            if (!top.IsPointInsideShape(Position2D))
            {
                var nearest = top.GetClosesetPoint(Position2D);
                Transform.Position = new Vector3(WhollyOnTop(top, nearest), Transform.Position.Z);
            }
        }

        SetSortingOrder(Math.Max(_owner.GetSortingOrder() + 1, 1));
    }

    /// <summary>
    /// The top's edge point would leave half the piece hanging off the ground: step in toward the top's middle until
    /// its whole footprint lies on the top. A piece too big for the top (a bed on a shop's roof) keeps the edge point.
    /// </summary>
    private Vector2 WhollyOnTop(CShapeModel top, Vector2 edge)
    {
        var own = GetComponent<CShape>();
        own?.UpdateTransformDataIfNeeded(forceUpdate: true);
        var footprint = own?.cShapeModel?.GetWorldPoints()?.SelectMany(points => points).Select(point => point - Position2D).ToArray();
        var outline = top.GetWorldPoints()?.SelectMany(points => points).ToArray();
        if (footprint is not { Length: > 0 } || outline is not { Length: > 0 })
        {
            return edge;
        }

        var middle = outline.Aggregate(Vector2.Zero, (sum, point) => sum + point) / outline.Length;
        for (var step = 0; step < INWARD_STEPS; step++)
        {
            var at = Vector2.Lerp(edge, middle, (float)step / INWARD_STEPS);
            if (footprint.All(offset => top.IsPointInsideShape(at + offset)))
            {
                return at;
            }
        }

        return edge;
    }

    /// <summary>Off its owner's top the piece stops at the top's nearest edge; inside, it stays under the finger.</summary>
    public void SyncOnDrag()
    {
        if (_owner is null || !_owner.CanHoldFlatFloorItems() || _owner.GetTopCShape() is not { } top)
        {
            return;
        }

        top.UpdateTransformDataIfNeeded(forceUpdate: true);
        if (top.cShapeModel is { } model && !model.IsPointInsideShape(Position2D))
        {
            Transform.Position = new Vector3(model.GetClosesetPoint(Position2D), Transform.Position.Z);
        }
    }

    public override void OnSelected()
    {
        base.OnSelected();
        UGCSelectionIndicator.Show(Position2D, Transform);
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        UGCSelectionIndicator.Hide();
    }

    protected override void OnUGCPostInit()
    {
        base.OnUGCPostInit();
        if (Transform.Parent?.SceneObject.GetComponentInParent<IUGCGridItemOwner>() is { } owner)
        {
            InitWithOwner(owner, isPostSpawnFromUIMenu: false);
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        SetCameraScrolling(false);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        SetCameraScrolling(true);
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        SyncOnDrag();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _sortingGroup = GetComponent<TrovSortingGroup>();
    }
}
