/*
 * Follows one item through its drags by listening to the item's own events. The view adds this
 * component when a drag begins, calls Init and then SetAboveSplitLevel(false) to settle layer and
 * drag mode. While the finger moves, OnSyncPosition waits for the item to reach the split and
 * lifts it once; at the drop, OnPreEndDrag lowers it, picks the side and moves it to that side's
 * scene. Positions are in the room's or the warehouse's world, and the view converts between them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// Carries a dragged thing across the split view: it follows the finger in the warehouse's coordinates while it is in
/// the warehouse, is lifted above both halves once it reaches the split line, and at the drop joins the scene of the
/// side its middle lies on, saved there.
/// </summary>
public sealed class LevelMakerSplitLevelItemHandler : Component
{
    public enum DragMode
    {
        None = 0,
        Default = 1,
        AboveSplitLevel = 2,
        OtherLevel = 3,
    }

    /// <summary>
    /// Holds the layers of parts that use neither Default nor AboveSplitLevel, so lowering the item
    /// can give them back.
    /// </summary>
    private readonly Dictionary<Transform, int> _layersToSave = new();
    private DragDropItemBase? _item;
    private LevelMakerSplitLevelView? _view;
    /// <summary>
    /// Null until a layer has been set, which lets the first SetAboveSplitLevel call do its work
    /// whichever value it gets.
    /// </summary>
    private bool? _isLayerAboveSplit;
    private bool _didMarkAsRuntimeSpawn;
    /// <summary>
    /// True from the start of a drag until the item is lifted; from then on the item stays lifted
    /// until the drop.
    /// </summary>
    private bool _shouldListenToOnSyncPosition = true;

    public bool? IsLayerAboveSplit => _isLayerAboveSplit;

    public void Init(LevelMakerSplitLevelView view)
    {
        _view = view;
        _isLayerAboveSplit = null;
    }

    public bool IsInsideOtherLevel()
    {
        if (!_view.IsAlive() || _item is not InteractableItem interactable)
        {
            return false;
        }

        // The shape is brought up to date before its bounds are read, since the item may have
        // moved since the last update.
        interactable.MyCShape?.UpdateTransformDataIfNeeded(false);
        return _view.IsBoundsInsideOtherLevel(GetBounds());
    }

    /// <summary>
    /// Gives default bounds when the item has no shape, and also, with an error logged, when its
    /// type is not handled here.
    /// </summary>
    public Bounds GetBounds()
    {
        switch (_item)
        {
            case LevelItem or LevelMakerItem:
                return ((InteractableItem)_item).MyGameShape?.GetWorldBounds() ?? default;
            default:
                TrovUtils.LogErrorWithInfo("No case found for itemType[" + (_item?.GetType().Name ?? "null") + "]", this);
                return default;
        }
    }

    public void SetAboveSplitLevel(bool above)
    {
        if (_isLayerAboveSplit == above)
        {
            return;
        }

        _isLayerAboveSplit = above;
        var target = above ? TrovConstants.Layers.AboveSplitLevel : TrovConstants.Layers.Default;
        SetLayerBelow(Transform, above, target);
        if (!_view.IsAlive())
        {
            return;
        }

        if (above)
        {
            _view.AddToItemsVisibleByAboveSplitCamera(SceneObject);
            SetDragMode(DragMode.AboveSplitLevel);
        }
        else
        {
            _view.RemoveFromItemsVisibleByAboveSplitCamera(SceneObject);
            // Once lowered, the item may lie in either world, so the mode is taken from where its
            // bounds are now.
            SetDragMode(IsInsideOtherLevel() ? DragMode.OtherLevel : DragMode.Default);
        }
    }

    /// <summary>
    /// Wall and floor items lose snapping only while lifted, so they can still snap in the
    /// warehouse. Item types without a case are left as they are.
    /// </summary>
    public void SetDragMode(DragMode mode)
    {
        switch (_item)
        {
            case LevelItem levelItem:
                // Outside the room no end-of-drag fixing and no scrolling at the screen's edge.
                levelItem.ShouldCallFixPositionIfNeededOnEndDrag = mode == DragMode.Default;
                levelItem.ShouldCallMoveCameraIfPointerOnScreenEdgeOnSyncPosition = mode == DragMode.Default;
                break;
            case LevelMakerSnappableWallFloorItemBase snappable:
                snappable.SetCanSnapOnSyncPosition(mode != DragMode.AboveSplitLevel);
                break;
        }
    }

    public void SetScene(SplitLevelSceneType type)
    {
        Scene? target = type switch
        {
            SplitLevelSceneType.Other => LevelMakerSplitLevelManager.Instance?.SceneObject.Scene,
            SplitLevelSceneType.Main => LevelManager.Instance?.SceneObject.Scene,
            _ => null,
        };
        if (type is not (SplitLevelSceneType.Other or SplitLevelSceneType.Main))
        {
            TrovUtils.LogErrorWithInfo("No case found for sceneType[" + type + "]", this);
            return;
        }

        // An item whose parent is already in the target scene stays attached; the code below
        // detaches only items that really change scene.
        if (target is null || SceneObject.Scene == target || (Transform.Parent is { } parent && parent.SceneObject.Scene == target))
        {
            return;
        }

        if (Transform.Parent is not null)
        {
            if (_item is LevelItem levelItem)
            {
                levelItem.DisposeSortingTransformIfExists();
            }

            Transform.SetParent(null, true);
        }

        GameEngine.Current.Scenes.MoveToScene(SceneObject, target);
    }

    protected override void OnCreate()
    {
        _item = GetComponent<DragDropItemBase>();
        if (_item is null)
        {
            return;
        }

        _item.OnBeginDragAction += OnBeginDrag;
        _item.OnSyncPositionAction += OnSyncPosition;
        _item.OnPreEndDragAction += OnPreEndDrag;
        _item.TryOverrideGetPointerPositionForDragAction += TryOverrideGetPointerPosition;
    }

    protected override void OnDestroy()
    {
        if (!_item.IsAlive())
        {
            return;
        }

        _item.OnBeginDragAction -= OnBeginDrag;
        _item.OnSyncPositionAction -= OnSyncPosition;
        _item.OnPreEndDragAction -= OnPreEndDrag;
        _item.TryOverrideGetPointerPositionForDragAction -= TryOverrideGetPointerPosition;
    }

    /// <summary>
    /// Walks the whole hierarchy. A part on a layer of its own is remembered, takes the target
    /// layer when lifted, and gets its own back when lowered, after which the entry is dropped. On
    /// the first lowering of an item never lifted, such a part is saved and restored in one pass
    /// and so keeps its layer.
    /// </summary>
    private void SetLayerBelow(Transform part, bool above, int target)
    {
        var layer = part.SceneObject.Layer;
        if (layer != TrovConstants.Layers.Default && layer != TrovConstants.Layers.AboveSplitLevel)
        {
            _layersToSave[part] = layer;
        }

        if (above || !_layersToSave.TryGetValue(part, out var saved))
        {
            part.SceneObject.Layer = target;
        }
        else
        {
            part.SceneObject.Layer = saved;
            _layersToSave.Remove(part);
        }

        for (var i = 0; i < part.ChildCount; i++)
        {
            SetLayerBelow(part.GetChild(i), above, target);
        }
    }

    private void OnBeginDrag(DragDropItemBase item, Engine.Input.PointerEvent e) => _shouldListenToOnSyncPosition = true;

    /// <summary>
    /// Returning true replaces the drag position with the finger's place in the warehouse world;
    /// false leaves the item's usual position in use.
    /// </summary>
    private bool TryOverrideGetPointerPosition(DragDropItemBase item, out Vector2 position)
    {
        if (_view.IsAlive() && IsInsideOtherLevel())
        {
            position = _view.GetPositionFromMainViewToOtherView(item.GetPointerPosition());
            return true;
        }

        position = default;
        return false;
    }

    private void OnSyncPosition(DragDropItemBase item, Vector2 pointerWorldPosition)
    {
        if (!_shouldListenToOnSyncPosition || !_view.IsAlive() || !LevelMakerSplitLevelView.IsVisible())
        {
            return;
        }

        // With the split at x 10, a room item whose right edge is at 9.5 is left alone, and one at
        // 10 is lifted. A warehouse item is lifted when its left edge, converted to the room's
        // world, is at 10 or less.
        var bounds = GetBounds();
        var splitX = _view.GetSplitXPosition();
        if (IsInsideOtherLevel())
        {
            if (_view.GetPositionFromOtherViewToMainView(new Vector2(bounds.Min.X, bounds.Min.Y)).X > splitX)
            {
                return;
            }

            // The camera above both halves works in the room's coordinates, so an item leaving the
            // warehouse is placed there before it is lifted.
            MoveTo(_view.GetPositionFromOtherViewToMainView(item.Position2D));
        }
        else if (bounds.Max.X < splitX)
        {
            return;
        }

        SetAboveSplitLevel(true);
        _shouldListenToOnSyncPosition = false;
    }

    private void OnPreEndDrag(DragDropItemBase item, Engine.Input.PointerEvent e)
    {
        var mode = DragMode.Default;
        if (LevelMakerSplitLevelView.IsVisible() && _view.IsAlive())
        {
            // Lowering comes first, so the layers are restored and the item is off the upper
            // camera before its side is decided.
            SetAboveSplitLevel(false);
            var bounds = GetBounds();
            if (IsInsideOtherLevel())
            {
                SetScene(SplitLevelSceneType.Other);
                mode = DragMode.OtherLevel;
            }
            else if (_view.IsPointInsideOtherLevelView(new Vector2(bounds.Center.X, 0f)) && CanBeSavedInWarehouse())
            {
                SetScene(SplitLevelSceneType.Other);
                MoveTo(_view.GetPositionFromMainViewToOtherView(item.Position2D));
                if (_item is IHasMovableLightSystemObject lit)
                {
                    // Called after the move, so that the light works from the new place.
                    lit.GetMovableLightSystemObject().OnMove();
                }

                if (!_didMarkAsRuntimeSpawn && GetComponent<PDPrefab>() is { } prefab)
                {
                    prefab.isRuntimeSpawn = true;
                    _didMarkAsRuntimeSpawn = true;
                }

                mode = DragMode.OtherLevel;
            }
            else
            {
                SetScene(SplitLevelSceneType.Main);
            }
        }

        // Set last, because the drop may have put the item on another side than the one the
        // lowering assumed.
        SetDragMode(mode);
    }

    // A thing built into the room, not made from a template, could not be made again in the warehouse at the next
    // visit: it stays in the room rather than being lost.
    private bool CanBeSavedInWarehouse()
    {
        if (GetComponent<PDPrefab>() is not null)
        {
            return true;
        }

        Log.Warning($"{SceneObject.Name}: built into the room, it stays there rather than being lost from the warehouse", this);
        return false;
    }

    /// <summary>
    /// Depth is reset to 0 with each move between the worlds.
    /// </summary>
    private void MoveTo(Vector2 position) => Transform.Position = new Vector3(position, 0f);
}
