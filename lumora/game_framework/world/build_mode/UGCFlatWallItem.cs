/*
 * Keeps a flat piece on the front or right face of the block that owns it and shows the art for
 * that face. InitWithOwner parents the piece to the block, then SyncToCurrentOwner gives it a
 * place and a drawing order. During a drag, OnSyncPosition lets the base move the piece first and
 * SyncOnDrag then corrects the result. SetState alone changes _currentState, so the art and the
 * hit shape follow the face together.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.World;

/// <summary>
/// A flat piece hanging on a block's front or right face (a sign, a window box): dragged, it slides over the faces
/// its block allows and takes the art of the face it is on; the face is saved.
/// </summary>
public sealed class UGCFlatWallItem : UGCItemBase, ILevelMakerUIMenuItem, IHasPersistentData, IRequirePDSceneObject
{
    /// <summary>The saved format keeps the flat floor piece's key for the face.</summary>
    public const string PD_KEY = nameof(UGCFlatFloorItem);

    public SceneObject? _frontState;
    public SceneObject? _sideState;
    public int _sortingOrderOffset;

    private UGCGridItem? _owner;
    private StateType _currentState;
    private TrovSortingGroup? _sortingGroup;

    /// <summary>
    /// The numbers go into saved data through GetPersistentData, so renumbering them would change
    /// the face of stored pieces.
    /// </summary>
    public enum StateType
    {
        None = 0,
        Front = 1,
        Side = 2,
    }

    public StateType CurrentState => _currentState;

    public UGCGridItem? GetOwner() => _owner;

    public void SetSortingOrder(int order)
    {
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = order;
        }
    }

    public void OnCreatedInsideUIItem()
    {
        // Shows the front art without touching _currentState, so a later placement still finds
        // None and SetState(Front) is not skipped as a repeat.
        if (_currentState == StateType.None)
        {
            _frontState?.SetActive(true);
            _sideState?.SetActive(false);
        }
    }

    public void InitWithOwner(UGCGridItem owner, bool isPostSpawnFromUIMenu)
    {
        _owner = owner;
        Transform.SetParent(owner.GetParentForFlatItems());
        Transform.LocalScale = Vector3.One;
        SyncToCurrentOwner(isPostSpawnFromUIMenu);
    }

    public void SyncToCurrentOwner(bool isPostSpawnFromUIMenu)
    {
        if (_owner is null)
        {
            return;
        }

        if (isPostSpawnFromUIMenu)
        {
            TryFindGoodPositionOnOwner();
        }
        else if (_currentState == StateType.None)
        {
            // With no face set, the front's centre is preferred to the side's; a piece that
            // already has a face skips this and keeps its position.
            if (_owner.CanHoldFlatWallItemsInFront())
            {
                MoveTo(_owner.GetFrontCenter());
                SetState(StateType.Front);
            }
            else if (_owner.CanHoldFlatWallItemsInSide())
            {
                MoveTo(_owner.GetSideCenter());
                SetState(StateType.Side);
            }
        }

        // An owner at order 3 with offset 0 puts the piece at 5; results below 1 are raised to 1.
        SetSortingOrder(Math.Max(_owner.GetSortingOrder() + _sortingOrderOffset + 2, 1));
    }

    public void SetState(StateType state)
    {
        if (state == _currentState)
        {
            return;
        }

        // SetPersistentData casts the stored number as it is, so a value such as 7 gets this far
        // and is refused, leaving the current face in place.
        if (state is not (StateType.Front or StateType.Side or StateType.None))
        {
            Log.Error($"No case found for stateType[{state}]", this);
            return;
        }

        _currentState = state;
        _frontState?.SetActive(state == StateType.Front);
        _sideState?.SetActive(state == StateType.Side);
        var active = state == StateType.Front ? _frontState : state == StateType.Side ? _sideState : null;
        // The hit shape is taken from the art just shown, with inactive objects included in the
        // search. None shows no art, so SetCShape is not called and the earlier shape stays.
        if (active?.GetComponentInChildren<CShape>(includeInactive: true) is { } shape)
        {
            SetCShape(shape, true);
        }
    }

    /// <summary>The face's centre, or a random point of the face when another piece already hangs there.</summary>
    public void TryFindGoodPositionOnOwner()
    {
        if (_owner is null)
        {
            return;
        }

        CShape? face;
        if (_owner.CanHoldFlatWallItemsInFront())
        {
            face = _owner.GetFrontCShape();
            SetState(StateType.Front);
        }
        else if (_owner.CanHoldFlatWallItemsInSide())
        {
            face = _owner.GetSideCShape();
            SetState(StateType.Side);
        }
        else
        {
            Log.Error("Something went wrong!", this);
            return;
        }

        // Corners 0 and 2 are opposite, so their average is the face's centre. With fewer than
        // three corners the piece stays where it is, though its face has already been set.
        var corners = UGCUtils.GetWorldCorners(face);
        if (corners.Length < 3)
        {
            return;
        }

        var center = (corners[0] + corners[2]) * 0.5f;
        // InitWithOwner parents the piece before placing it, so it finds itself among the children
        // and must be skipped, or its own shape could mark the centre as taken.
        var taken = _owner.GetParentForFlatItems()?.Children
            .Select(c => c.SceneObject.GetComponent<UGCFlatWallItem>())
            .Any(w => w is not null && w != this && w.MyCShape is { } s && s.IsPointInsideShape(center)) == true;
        if (taken)
        {
            var min = Vector2.Min(corners[0], corners[2]);
            var max = Vector2.Max(corners[0], corners[2]);
            // The point is drawn from the upright box spanned by the two corners. The side face is
            // slanted and does not fill that box, so a point that misses it moves to the nearest
            // point of the face.
            center = new Vector2(TrovUtils.GetRandomNumberInRange(min.X, max.X), TrovUtils.GetRandomNumberInRange(min.Y, max.Y));
            if (_currentState == StateType.Side && face?.cShapeModel is { } model && !model.IsPointInsideShape(center))
            {
                center = model.GetClosesetPoint(center);
            }
        }

        MoveTo(center);
    }

    /// <summary>Keeps the piece on the faces its block allows, taking the art of the face it is over.</summary>
    public void SyncOnDrag()
    {
        if (_owner is null || !_owner.CanHoldFlatWallItems())
        {
            return;
        }

        var front = _owner.GetFrontCShape();
        var side = _owner.GetSideCShape();
        // Both faces are refreshed first, so the tests and nearest points below use the block's
        // current placement.
        front?.UpdateTransformDataIfNeeded(forceUpdate: true);
        side?.UpdateTransformDataIfNeeded(forceUpdate: true);
        var p = Position2D;
        var inFront = _owner.CanHoldFlatWallItemsInFront() && front?.IsPointInsideShape(p) == true;
        var inSide = _owner.CanHoldFlatWallItemsInSide() && side?.IsPointInsideShape(p) == true;
        // The current face is tested before the other one, so a point on the edge they share keeps
        // its art instead of flipping during the drag.
        switch (_currentState)
        {
            case StateType.Side when side?.IsPointInsideShape(p) == true:
            case StateType.Front when front?.IsPointInsideShape(p) == true:
                return;
            case StateType.Side when inFront:
                SetState(StateType.Front);
                return;
            case StateType.Front when inSide:
                SetState(StateType.Side);
                return;
            // Over neither the current face nor another allowed one, the piece goes on to the
            // clamping below.
            case StateType.Side or StateType.Front:
                break;
            // None is logged but also goes on to the clamping, which can still give the piece a
            // face.
            default:
                Log.Error($"No case found for _currentState[{_currentState}]", this);
                break;
        }

        var bothAllowed = _owner.CanHoldFlatWallItemsInFront() && _owner.CanHoldFlatWallItemsInSide();
        if (bothAllowed && front?.cShapeModel is { } f && side?.cShapeModel is { } s)
        {
            var toFront = f.GetClosesetPoint(p);
            var toSide = s.GetClosesetPoint(p);
            // Distances of 2 to the front and 3 to the side choose the front; equal distances
            // choose the side.
            var frontIsNearer = Vector2.Distance(p, toSide) > Vector2.Distance(p, toFront);
            MoveTo(frontIsNearer ? toFront : toSide);
            SetState(frontIsNearer ? StateType.Front : StateType.Side);
            return;
        }

        // The front is used whenever it is allowed, even if both faces are allowed but one of them
        // has no shape model.
        var (only, state) = _owner.CanHoldFlatWallItemsInFront() ? (front, StateType.Front) : (side, StateType.Side);
        if (only?.cShapeModel is { } one)
        {
            MoveTo(one.GetClosesetPoint(p));
            SetState(state);
        }
    }

    public override Vector2 GetZoomInPosition()
    {
        // Follows the art on show; the piece's own position serves only when the front is not
        // active and there is no side object.
        var at = _frontState is { ActiveSelf: true } ? _frontState.Transform.Position : _sideState?.Transform.Position ?? Transform.Position;
        return new Vector2(at.X, at.Y);
    }

    public override void OnSelected()
    {
        base.OnSelected();
        UGCSelectionIndicator.Show(GetZoomInPosition(), Transform);
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        UGCSelectionIndicator.Hide();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = (int)_currentState }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData(allData, out IntPD? record, logError: true, PD_KEY) && record is not null)
        {
            // If the face is restored before OnUGCPostInit, SyncToCurrentOwner finds a state other
            // than None and does not recentre the piece.
            SetState((StateType)record.value);
        }
    }

    protected override void OnUGCPostInit()
    {
        base.OnUGCPostInit();
        // The search for the block starts at the parent. Without a block above it the piece has no
        // owner, and SyncOnDrag then leaves its position alone.
        if (Transform.Parent?.SceneObject.GetComponentInParent<UGCGridItem>() is { } owner)
        {
            InitWithOwner(owner, isPostSpawnFromUIMenu: false);
        }
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        SyncOnDrag();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        // Scrolling stays off until the drag ends, so the movement that drags the piece does not
        // also pan the view.
        SetCameraScrolling(false);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        SetCameraScrolling(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // SetSortingOrder does nothing while this is null, so the group must be fetched before the
        // piece is given an owner.
        _sortingGroup = GetComponent<TrovSortingGroup>();
    }

    /// <summary>
    /// Faces are compared in 2D only, so Z is carried over unchanged.
    /// </summary>
    private void MoveTo(Vector2 position) => Transform.Position = new Vector3(position, Transform.Position.Z);
}
