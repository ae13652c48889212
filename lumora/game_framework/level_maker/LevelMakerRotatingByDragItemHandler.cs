using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.LevelMaker;

/// <summary>
/// A wall piece dragged onto a wall of the other angle turns into its other rotation under the finger. A hidden copy
/// of the next rotation tells whether that rotation would fit the wall; the piece is only good on a wall of its own angle.
/// </summary>
public class LevelMakerRotatingByDragItemHandler : LevelMakerRotatingItemHandlerBase, IBeginDragReceiver, IDragReceiver
{
    private LevelWallArea.WallAngleType _angleType;
    private LevelMakerItemWithArea? _itemWithAreaHandler;
    private LevelMakerItemWithArea? _rotatedItem;
    private CShape? _rotatedItemCShape;
    private PointerEvent? _data;
    private Func<bool>? _wallTypeCheck;
    private bool _isSetUp;

    public bool IsOriginalPrefab { get; private set; } = true;

    public void OnBeginDrag(PointerEvent e) => _data = e;

    public void OnDrag(PointerEvent e) => _data = e;

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        if (CheckAngle() && IsOriginalPrefab)
        {
            SetUpTestCopy();
            _rotatedItem?.SyncFlippedState();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Item is LevelMakerItemWithArea withArea)
        {
            _angleType = withArea.AngleType;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_itemWithAreaHandler is not null)
        {
            _itemWithAreaHandler.OnSyncPositionAction -= OnItemSyncPosition;
            if (_wallTypeCheck is not null)
            {
                _itemWithAreaHandler.OverrideIsGoodForDropTest.Remove(_wallTypeCheck);
            }
        }
    }

    protected override void OnLevelPostInit()
    {
        if (CheckAngle() && IsOriginalPrefab)
        {
            SetUpTestCopy();
        }
    }

    protected override void OnItemRotated(LevelMakerRotatingItemHandlerBase next)
    {
        base.OnItemRotated(next);
        if (next.Item is not { } newItem)
        {
            return;
        }

        // The finger goes on dragging the new rotation without lifting.
        if (Item?.MyCShape is { } oldShape)
        {
            CShape.LockEventsToTheseShapes.Remove(oldShape);
        }

        newItem.LockEventSystemToCurrentCShape();
        if (_data is { } e)
        {
            // The pointer's drag moves to the new piece, so the finger's release ends its drag.
            e.DraggedObject = newItem.SceneObject;
            newItem.OnBeginDrag(e);
        }
    }

    private bool CheckAngle()
    {
        if (_angleType != LevelWallArea.WallAngleType.None)
        {
            return true;
        }

        Log.Error($"angleType == None, Can't be Undefined {SceneObject.GetHierarchyPath()}", this);
        return false;
    }

    private void SetUpTestCopy()
    {
        if (_isSetUp)
        {
            return;
        }

        _isSetUp = true;
        if (Item is not LevelMakerItemWithArea withArea)
        {
            return;
        }

        _itemWithAreaHandler = withArea;
        _wallTypeCheck = IsOnWallOfOwnAngle;
        withArea.OverrideIsGoodForDropTest.Add(_wallTypeCheck);
        _angleType = withArea.AngleType;
        if (withArea is LevelMakerFloorItem)
        {
            return;
        }

        withArea.OnSyncPositionAction += OnItemSyncPosition;
        if (_prefabReference?.GetPDPrefab() is not { } template)
        {
            Log.Error("No PDPrefab found!", this);
            return;
        }

        var copy = PDUtils.Spawn(template, new Vector2(Transform.Position.X, Transform.Position.Y), Transform, SceneObject.Scene, multiplayerGuid: false);
        if (copy is null)
        {
            Log.Error("No pdPrefabInstance found!", this);
            return;
        }

        // Only the saved-object part goes, so the copy itself is never saved.
        var copyObject = copy.SceneObject;
        Objects.DestroyImmediate(copy);
        _rotatedItem = copyObject.GetComponent<LevelMakerItemWithArea>();
        if (copyObject.GetComponent<LevelMakerRotatingByDragItemHandler>() is not { } copyHandler || _rotatedItem is null)
        {
            // Left standing, the copy would be a second, unsaved piece a child could drag about.
            Log.Error($"the next rotation {_prefabReference.prefabGuid} of {SceneObject.Name} cannot turn by drag; it is not offered", this);
            _rotatedItem = null;
            Objects.DestroyImmediate(copyObject);
            return;
        }

        copyHandler.IsOriginalPrefab = false;
        _rotatedItemCShape = _rotatedItem.Area?.MyCShape;
        copyObject.SetActive(false);
    }

    private bool IsOnWallOfOwnAngle() =>
        _itemWithAreaHandler?.GetFrontTouchingWallArea(_angleType) is { } wall && _itemWithAreaHandler.IsAreaFullyInsideASpecificWall(wall) && wall.WallAngle == _angleType;

    private void OnItemSyncPosition(DragDropItemBase item, Vector2 pointer)
    {
        // Only the finger turns a piece: a glide or a restore passing another wall leaves it as it is.
        if (!item.IsDragging || _itemWithAreaHandler?.GetFrontTouchingWallArea(LevelWallArea.WallAngleType.None) is not { } wall)
        {
            return;
        }

        _itemWithAreaHandler.SetSortingOrder(wall.SortingGroup?.SortingOrder ?? 1);
        if (_rotatedItemCShape is null || wall.WallAngle == _angleType || _rotatedItem is null)
        {
            return;
        }

        if (_angleType != LevelWallArea.WallAngleType.Front || FitsWall(wall))
        {
            RotateItem();
        }
    }

    // The hidden copy stands where the piece is, so its footprint tells whether the next rotation fits.
    private bool FitsWall(LevelWallArea wall)
    {
        _rotatedItem!.Transform.Position = Transform.Position;
        _rotatedItem.SceneObject.SetActive(true);
        var fits = _rotatedItem.IsAreaFullyInsideASpecificWall(wall);
        _rotatedItem.SceneObject.SetActive(false);
        return fits;
    }
}
