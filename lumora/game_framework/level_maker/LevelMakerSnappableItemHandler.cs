/*
 * Chooses where wall furniture may stand and keeps its line, position and drawing order in step.
 * Level start, a spawn during play and the drag item's position event all reach
 * SyncForCurrentPosition. It calls TrySnapItem to pick a line, move the piece, measure its cover
 * and push it clear, then either lets the line order the drawing or turns the piece's own group
 * back on. The line's children are the record of what stands there, so the piece is parented
 * before its neighbours are examined. OnCreate must run first to build the shape.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.LevelMaker;

/// <summary>
/// Stands wall furniture on a floor line: finds the line under the piece, sets it on the line, pushes it clear of
/// what already stands there and refuses a place where more than 30 % of it would be covered. A snapped piece is a
/// child of its line; its own drawing group goes quiet and the line orders its things among themselves.
/// </summary>
public sealed class LevelMakerSnappableItemHandler : Component, ILevelSpawnDuringGameplay, ILevelMakerSnappableFloorLineObject
{
    public const float MIN_FREE_SHARE = 0.7f;
    public const float BELOW_LINE_TOLERANCE = 0.1f;
    public const float FINAL_TEST_SHRINK = 0.95f;
    public const int STICKING_OUT_ORDER_OFFSET = 100;
    public const string ROOT_FOR_SORTING_WHEN_SNAPPED = "RootForSortingWhenSnapped";

    /// <summary>The drawing group of the whole piece: on while it stands free, off while snapped.</summary>
    public TrovSortingGroup? _soritngGroup;

    /// <summary>The drawing group of the body, which takes the line's order.</summary>
    public TrovSortingGroup? _bodySoritngGroup;

    /// <summary>The piece's box against the wall; it must be a box.</summary>
    public CShape? _cShape;

    public TrovSortingGroup[] _stickingOutSortingGroups = [];

    /// <summary>Seats and what stands beside them: drawn at root, just before the line's room, while the piece is snapped.</summary>
    public TrovSortingGroup?[] _sortAsRootWhenSnappedSortingGroups = [];

    /// <summary>Makes those groups after load for a piece with a seat or bed when none are given.</summary>
    public bool _autoSetSortAsRootWhenSnapped = true;

    /// <summary>
    /// Lines on the piece itself, such as its own boards; the searches leave them out, or the piece
    /// could become a child of its own child.
    /// </summary>
    private readonly List<LevelMakerSnappableFloorLine> _myFloorLinesList = new();
    private readonly List<ILevelMakerSnappableFloorLineObject> _touching = new();
    private readonly Dictionary<LevelItem, LevelAreaBase> _released = new();
    private readonly List<LevelAreaBase> _areas = new();
    private int[] _stickingOutDefaultOrders = [];
    private DragDropItemBase? _dragDropItem;
    private GameShape? _gameShape;
    private bool _isInert;
    private bool _didSetSortAsRoot;

    /// <summary>
    /// Floor puts the bottom exactly on the line. WallFloor may stay above it but needs a line to
    /// be found. Wall may also slide sideways onto a close line when not being dragged.
    /// </summary>
    public enum SnapType
    {
        None = 0,
        Wall = 1,
        Floor = 2,
        WallFloor = 3,
    }

    public LevelMakerSnappableFloorLine? CurrentFloorLine { get; private set; }

    public bool IsInGoodSnappingPosition { get; private set; }

    /// <summary>
    /// Gates position events only: while false they are ignored, but level start and spawning still
    /// snap the piece.
    /// </summary>
    public bool CanSnapOnSyncPosition { get; set; }

    public SnapType MySnapType { get; private set; } = SnapType.Wall;

    public LevelWallArea.WallAngleType WallAngleType { get; set; } = LevelWallArea.WallAngleType.Front;

    public int LastContentSortingOrder { get; private set; }

    public void SetSnapType(SnapType type) => MySnapType = type;

    public CShape? GetWallCShape() => _cShape;

    public GameShape? GetWallGameShape() => _gameShape;

    public Bounds GetBounds() => (_dragDropItem?.MyGameShape ?? _gameShape)?.GetWorldBounds() ?? default;

    public List<LevelMakerSnappableFloorLine> GetSelfFloorLines() => _myFloorLinesList;

    public DragDropItemBase? GetDragDropItem() => _dragDropItem;

    public List<ILevelMakerSnappableFloorLineObject>? GetCurrentFloorLineObjectsList() => CurrentFloorLine?.GetObjects();

    public bool IsFlipped() => Transform.LossyScale.X < 0f;

    public void SetRootSortingGroupEnabled(bool isEnabled)
    {
        if (_soritngGroup is not null)
        {
            _soritngGroup.Enabled = isEnabled;
        }
    }

    public void SetRootSortingOrder(int order)
    {
        if (_soritngGroup is not null)
        {
            _soritngGroup.SortingOrder = order;
        }
    }

    /// <summary>The body takes the order; parts sticking out stay in front of the whole line.</summary>
    public void SetContentSortingOrder(int sortingOrder)
    {
        LastContentSortingOrder = sortingOrder;
        if (_bodySoritngGroup is not null)
        {
            _bodySoritngGroup.SortingOrder = sortingOrder;
        }

        // Each part keeps its rank among the others: order 3 with a recorded default of 2 gives 3
        // + 2 + 100 = 105. Empty slots are skipped.
        for (var i = 0; i < _stickingOutSortingGroups.Length; i++)
        {
            if (_stickingOutSortingGroups[i] is { } group)
            {
                group.SortingOrder = sortingOrder + _stickingOutDefaultOrders[i] + STICKING_OUT_ORDER_OFFSET;
            }
        }
    }

    public void OnSpawnDuringGameplay() => OnReady();

    /// <summary>Snaps for where the piece is now and redraws; a drag also drops what the piece now covers.</summary>
    public void SyncForCurrentPosition(bool releaseCollingLevelItems)
    {
        IsInGoodSnappingPosition = TrySnapItem() && CurrentFloorLine is not null;
        if (!IsInGoodSnappingPosition)
        {
            SetCurrentFloorLine(null);
            SetRootSortingGroupEnabled(true);
            SyncSortAsRootWhenSnapped();
            return;
        }

        SetRootSortingGroupEnabled(false);
        LevelMakerSnappableUtils.SyncSortingOrder(CurrentFloorLine!.GetObjects(), CurrentFloorLine.IsFlipped(), false, false);
        // Runs after the sorting, since it compares content orders to find what lies behind.
        if (releaseCollingLevelItems)
        {
            ReleaseCollidingLevelItems();
        }

        SyncSortAsRootWhenSnapped();
    }

    // A seat's picture sits on the seat's person's side of the line's room: at root, one order above the room.
    private void SyncSortAsRootWhenSnapped()
    {
        if (_sortAsRootWhenSnappedSortingGroups.Length == 0)
        {
            return;
        }

        var isSnapped = IsInGoodSnappingPosition;
        // A room of order 5 gives 6; without a line the order is 0 and the groups are switched
        // off.
        var order = CurrentFloorLine is { } line ? line.GetRootSortingOrder() + 1 : 0;
        foreach (var group in _sortAsRootWhenSnappedSortingGroups)
        {
            if (!group.IsAlive())
            {
                Log.Error($"sortAsRootWhenSnappedSortingGroup is null! {SceneObject.GetHierarchyPath()}", this);
                continue;
            }

            group!.Enabled = isSnapped;
            group.SortsAtRoot = isSnapped;
            group.SortingOrder = order;
        }
    }

    /// <summary>
    /// For a piece with a seat or bed and no groups given: each rest area, and each drop area touching one, moves
    /// under a "RootForSortingWhenSnapped" group of its own at its top, made once per parent.
    /// </summary>
    public void SetSortAsRootWhenSnappedIfNeeded()
    {
        // Works only for pieces with at least one rest area. Groups already present win, so a call
        // after groups were made changes nothing.
        if (!_autoSetSortAsRootWhenSnapped || _sortAsRootWhenSnappedSortingGroups.Length > 0 || _dragDropItem is not LevelMakerItem item
            || item.GetComponent<LevelEntity>()?.MyAreas is not { } myAreas || !myAreas.Exists(area => area is LevelAvatarRestAreaBase))
        {
            return;
        }

        var areas = myAreas.ToList();
        var restAreas = areas.Where(area => area is LevelAvatarRestAreaBase).ToList();
        var made = new List<TrovSortingGroup?>();
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            var area = areas[i];
            if (area is not LevelAvatarRestAreaBase && !(area is LevelDropArea && Touches(area, restAreas)))
            {
                continue;
            }

            if (area.Transform.Parent is not { } parent)
            {
                continue;
            }

            // Looking the group up by name lets a second area under the same parent join the group
            // made for the first.
            var root = parent.Find(ROOT_FOR_SORTING_WHEN_SNAPPED);
            if (root is null)
            {
                var obj = new SceneObject(ROOT_FOR_SORTING_WHEN_SNAPPED, parent);
                obj.Transform.SetAsFirstSibling();
                obj.Transform.LocalScale = Vector3.One;
                // The group sits at the top edge of the area that creates it: an area at local
                // height 0.5 whose bounds reach 0.3 above it gives 0.8. Without a shape the top
                // counts as 0.
                var top = area.MyGameShape?.GetLocalBounds().Max.Y ?? 0f;
                obj.Transform.LocalPosition = new Vector3(area.Transform.LocalPosition.X, area.Transform.LocalPosition.Y + top, 0f);
                made.Add(obj.AddComponent<TrovSortingGroup>());
                root = obj.Transform;
            }

            area.Transform.SetParent(root, keepWorldPose: true);
        }

        _sortAsRootWhenSnappedSortingGroups = [.. made];
    }

    private static bool Touches(LevelAreaBase area, List<LevelAreaBase> others)
    {
        if (area.MyCShape is not { } shape)
        {
            return false;
        }

        shape.UpdateTransformDataIfNeeded(false);
        foreach (var other in others)
        {
            if (other.MyCShape is { } otherShape)
            {
                otherShape.UpdateTransformDataIfNeeded(false);
                if (shape.IsTouching(otherShape))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>One snap attempt; true when the piece now stands well on a line.</summary>
    public bool TrySnapItem()
    {
        if (_isInert || _cShape?.cShapeModel is null)
        {
            return false;
        }

        var start = Transform.Position;
        // The second value is the offset from the piece's position to its bottom centre; moving
        // the piece does not change it, so it still holds in PushClear.
        var (bottom, toBottom) = GetBoxInfo();
        ClampTopYPosition(bottom);
        if (!TryFindAndSyncWithProperLine(bottom, out var line) || line is null)
        {
            SetCurrentFloorLine(null);
            return false;
        }

        SetCurrentFloorLine(line);
        _touching.Clear();
        foreach (var other in line.GetObjects())
        {
            if (other == this || other.GetWallCShape() is not { } otherShape)
            {
                continue;
            }

            otherShape.UpdateTransformDataIfNeeded(false);
            if (_cShape.IsTouching(otherShape))
            {
                _touching.Add(other);
            }
        }

        var box = WallBox();
        var area = (box.Max.X - box.Min.X) * (box.Max.Y - box.Min.Y);
        // Overlaps are summed per neighbour, so a spot covered by two neighbours counts twice.
        var covered = 0f;
        foreach (var other in _touching)
        {
            var otherBox = BoxOf(other);
            covered += Overlap(box.Min.X, box.Max.X, otherBox.Min.X, otherBox.Max.X) * Overlap(box.Min.Y, box.Max.Y, otherBox.Min.Y, otherBox.Max.Y);
        }

        // A 2 by 1 piece overlapped by 0.5 keeps 1.5 of 2, or 0.75, and passes; an overlap of 0.7
        // leaves 0.65 and fails. The area is tested first to keep a flat box from dividing by
        // zero.
        if (area <= 0f || (area - covered) / area < MIN_FREE_SHARE)
        {
            SetCurrentFloorLine(null);
            return false;
        }

        // Clears the small overlaps the cover test let through. The result is then tested against
        // everything on the line, since a push may run into a thing that was not touching before.
        PushClear(line, toBottom);
        if (IsBoxIntersectingWithOtherBoxes(line))
        {
            Transform.Position = new Vector3(start.X, start.Y, 0f);
            SetCurrentFloorLine(null);
            return false;
        }

        return true;
    }

    /// <summary>Things on furniture drawn behind the piece and now covered by it drop, and cannot land back there at once.</summary>
    public void ReleaseCollidingLevelItems()
    {
        if (CurrentFloorLine is null || _dragDropItem?.MyCShape is not { } myShape)
        {
            return;
        }

        myShape.UpdateTransformDataIfNeeded(false);
        var released = _released;
        released.Clear();
        foreach (var other in CurrentFloorLine.GetObjects())
        {
            // Only things with a content order equal to or lower than this piece's are searched;
            // higher ones are in front and keep their items.
            if (other is not LevelMakerSnappableItemHandler handler || handler == this || handler.LastContentSortingOrder > LastContentSortingOrder || handler._dragDropItem is not LevelMakerItem item)
            {
                continue;
            }

            _areas.Clear();
            item.SceneObject.GetComponentsInChildren(_areas);
            foreach (var area in _areas)
            {
                // Areas under a group that sorts at root are passed over, since the line's content
                // order compared above does not place them.
                if (!area.Enabled || !area.SceneObject.ActiveInHierarchy || area is not IItemsHolderArea
                    || area.Transform.Parent?.SceneObject.GetComponent<TrovSortingGroup>() is { SortsAtRoot: true })
                {
                    continue;
                }

                for (var i = 0; i < area.Transform.ChildCount; i++)
                {
                    if (area.Transform.GetChild(i).SceneObject.GetComponent<LevelItem>() is { } levelItem && levelItem.MyCShape is { } itemShape)
                    {
                        itemShape.UpdateTransformDataIfNeeded(false);
                        if (itemShape.IsTouching(myShape))
                        {
                            released[levelItem] = area;
                        }
                    }
                }
            }
        }

        // Dropping waits until the search is over, because a drop can take an item out of the
        // child list being indexed above. The area's earlier enabled state is put back after each
        // drop.
        foreach (var (levelItem, area) in released)
        {
            var wasEnabled = area.Enabled;
            area.Enabled = false;
            levelItem.PerformBasicDrop(false, true);
            area.Enabled = wasEnabled;
        }

        released.Clear();
    }

    protected override void OnCreate()
    {
        // The cover and push arithmetic works on boxes, so another shape, or none, makes the piece
        // inert before it subscribes to anything; its snap attempts then fail at once.
        if (_cShape?.cShapeModel?.type != CShapeModel.Type.Box)
        {
            Log.Error($"CShapeModel type is not Box! {SceneObject.GetHierarchyPath()}", this);
            _isInert = true;
            return;
        }

        LevelManager.OnPostInitAction += OnReady;
        _dragDropItem = GetComponent<DragDropItemBase>();
        if (_dragDropItem is not null)
        {
            _dragDropItem.OnSyncPositionAction += OnSyncPosition;
        }

        _gameShape = new GameShape(_cShape);
        // Recorded before SetContentSortingOrder overwrites them; adding to the live orders
        // instead would make them grow with each sorting.
        _stickingOutDefaultOrders = _stickingOutSortingGroups.Select(group => group?.SortingOrder ?? 0).ToArray();
        SceneObject.GetComponentsInChildren(_myFloorLinesList, includeInactive: true);
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnReady;
        if (_dragDropItem.IsAlive())
        {
            _dragDropItem.OnSyncPositionAction -= OnSyncPosition;
        }
    }

    /// <summary>
    /// Does nothing without a level maker. The seat groups are made once, before the first snap, so
    /// that the sync can already set them.
    /// </summary>
    private void OnReady()
    {
        if (_isInert || LevelMakerManager.Instance is null)
        {
            return;
        }

        if (!_didSetSortAsRoot)
        {
            _didSetSortAsRoot = true;
            SetSortAsRootWhenSnappedIfNeeded();
        }

        SyncForCurrentPosition(false);
    }

    private void OnSyncPosition(DragDropItemBase item, Vector2 pointer)
    {
        if (CanSnapOnSyncPosition)
        {
            SyncForCurrentPosition(true);
        }
    }

    /// <summary>
    /// Keeps the parent and CurrentFloorLine in agreement. With null, the piece is detached only if
    /// its parent is a floor line, so a free piece under some other parent stays there.
    /// </summary>
    private void SetCurrentFloorLine(LevelMakerSnappableFloorLine? line)
    {
        CurrentFloorLine = line;
        var parent = line?.Transform;
        if (Transform.Parent != parent && (line is not null || Transform.Parent?.SceneObject.GetComponent<LevelMakerSnappableFloorLine>() is not null))
        {
            Transform.SetParent(parent, keepWorldPose: true);
            line?.GetObjects();
        }
    }

    /// <summary>
    /// Gives the bottom centre of the wall box and its offset from the piece's position. A piece at
    /// height 2 with its bottom at 1.5 has an offset of -0.5; to stand on a line at 1 it must go to
    /// 1 - (-0.5) = 1.5.
    /// </summary>
    private (Vector2 Bottom, Vector2 ToBottom) GetBoxInfo()
    {
        _cShape!.UpdateTransformDataIfNeeded(false);
        var box = WallBox();
        var bottom = new Vector2((box.Min.X + box.Max.X) / 2f, box.Min.Y);
        return (bottom, bottom - new Vector2(Transform.Position.X, Transform.Position.Y));
    }

    private bool TryFindAndSyncWithProperLine(Vector2 bottom, out LevelMakerSnappableFloorLine? line)
    {
        var isSide = WallAngleType == LevelWallArea.WallAngleType.Side;
        // During a drag the finger's height decides which line is nearest, as the piece itself may
        // have been set on another line by an earlier snap.
        var pointer = _dragDropItem is { IsDragging: true } dragging ? new Vector3(dragging.GetPointerPosition(), 0f) : Transform.Position;
        line = LevelMakerSnappableFloorLine.GetLineInXBounds(SceneObject, _gameShape!.GetWorldXBounds(), isSide, _myFloorLinesList, ignoreDynamic: false, pointer);
        // Floor and WallFloor pieces stop here without a line, so they never reach the sideways
        // search below. With a line at 1, a bottom at 0.95 is within the tolerance and one at 0.85
        // is not.
        if (MySnapType is SnapType.Floor or SnapType.WallFloor && (line is null || bottom.Y - line.LineY < -BELOW_LINE_TOLERANCE))
        {
            return false;
        }

        // Under the finger the piece goes where the finger goes: a shift back onto a line's end would hold it there.
        if (line is null && (_dragDropItem is { IsDragging: true } || !TryToSnapToClosestLine(isSide, out line)))
        {
            return false;
        }

        // Measured again because the slide may have moved the piece. A Floor piece is set on the
        // line from above or below; others are only lifted when under it, so they may hang above.
        var (newBottom, toBottom) = GetBoxInfo();
        if (MySnapType == SnapType.Floor || line.LineY > newBottom.Y)
        {
            Transform.Position = new Vector3(Transform.Position.X, line.LineY - toBottom.Y, 0f);
            _cShape!.UpdateTransformDataIfNeeded(true);
        }

        return true;
    }

    // A wall piece partly off every line slides along x onto the closest one, by at most half its width.
    private bool TryToSnapToClosestLine(bool isSide, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LevelMakerSnappableFloorLine? line)
    {
        line = LevelMakerSnappableFloorLine.GetClosestLine(this, isSide, _myFloorLinesList, out var offset, ignoreDynamicLines: false);
        var range = _gameShape!.GetWorldXBounds();
        // A piece 2 wide with 1.5 over the line needs a shift of 0.5 and takes it; with 0.8 over
        // it needs 1.2, more than 1, and is refused. A line wholly to one side yields the gap plus
        // half the width, so it is refused too.
        if (line is null || MathF.Abs(offset) > (range.max - range.min) / 2f)
        {
            line = null;
            return false;
        }

        Transform.Position = new Vector3(Transform.Position.X + offset, Transform.Position.Y, Transform.Position.Z);
        _cShape!.UpdateTransformDataIfNeeded(true);
        return true;
    }

    // A piece lifted past the top of the view comes back down, so all of it stays where the finger can reach it.
    private void ClampTopYPosition(Vector2 bottom)
    {
        if (GameCameraBase.GetCurrentCamera(SceneObject) is not { } camera)
        {
            return;
        }

        var top = WallBox().Max.Y;
        var screenTop = camera.GetTopOfScreenFromXPosition(bottom.X);
        if (top <= screenTop)
        {
            return;
        }

        // The limit applies to the piece's position, not to its box: with the screen top at 10 and
        // a box 2 high it is 10 - 1.8 = 8.2. A piece already at or below it is not moved.
        var limit = screenTop - (0.9f * (top - bottom.Y));
        if (Transform.Position.Y > limit)
        {
            Transform.Position = new Vector3(Transform.Position.X, limit, 0f);
            _cShape!.UpdateTransformDataIfNeeded(true);
        }
    }

    // Each touching thing pushes the piece out along the smaller overlap; never below the line.
    private void PushClear(LevelMakerSnappableFloorLine line, Vector2 toBottom)
    {
        foreach (var other in _touching)
        {
            // Measured anew for each neighbour, because the push before may have moved the piece
            // or already cleared this overlap.
            var box = WallBox();
            var otherBox = BoxOf(other);
            var ox = Overlap(box.Min.X, box.Max.X, otherBox.Min.X, otherBox.Max.X);
            var oy = Overlap(box.Min.Y, box.Max.Y, otherBox.Min.Y, otherBox.Max.Y);
            var otherPosition = other.GetWallCShape()?.Transform.Position ?? Vector3.Zero;
            var myPosition = _cShape!.Transform.Position;
            float dx = 0f, dy = 0f;
            // With an overlap of 0.2 across and 0.8 in height, a piece left of its neighbour moves
            // 0.2 left. Equal overlaps go vertical.
            if (ox < oy)
            {
                dx = myPosition.X < otherPosition.X ? -ox : ox;
            }
            else
            {
                dy = otherPosition.Y > myPosition.Y ? -oy : oy;
            }

            if (dx == 0f && dy == 0f)
            {
                continue;
            }

            var floor = line.LineY - toBottom.Y;
            // A Floor piece ignores the vertical push and stays on the line; the others may go up,
            // or down no further than the line.
            var y = MySnapType == SnapType.Floor ? floor : MathF.Max(Transform.Position.Y + dy, floor);
            Transform.Position = new Vector3(Transform.Position.X + dx, y, 0f);
            _cShape.UpdateTransformDataIfNeeded(true);
        }
    }

    private bool IsBoxIntersectingWithOtherBoxes(LevelMakerSnappableFloorLine line)
    {
        var mine = _gameShape!.GetWorldBounds();
        // Edges that just meet count as overlap in the comparison below, so the box is first
        // shrunk to 95 % about its centre; otherwise a piece pushed exactly clear would be
        // refused.
        var shrunk = new Bounds(mine.Center, mine.Extents * FINAL_TEST_SHRINK);
        foreach (var other in line.GetObjects())
        {
            if (other == this || other.GetWallGameShape() is not { } shape)
            {
                continue;
            }

            other.GetWallCShape()?.UpdateTransformDataIfNeeded(false);
            var b = shape.GetWorldBounds();
            if (shrunk.Min.X <= b.Max.X && shrunk.Max.X >= b.Min.X && shrunk.Min.Y <= b.Max.Y && shrunk.Max.Y >= b.Min.Y && shrunk.Min.Z <= b.Max.Z && shrunk.Max.Z >= b.Min.Z)
            {
                return true;
            }
        }

        return false;
    }

    private Bounds WallBox() => _gameShape?.GetWorldBounds() ?? default;

    private static Bounds BoxOf(ILevelMakerSnappableFloorLineObject other) => other.GetWallGameShape()?.GetWorldBounds() ?? default;

    /// <summary>
    /// The shared length of two ranges: 0 to 2 and 1.5 to 3 share 0.5, and ranges apart give 0.
    /// Without that floor, two negative lengths would multiply into cover that is not there.
    /// </summary>
    private static float Overlap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin));
}
