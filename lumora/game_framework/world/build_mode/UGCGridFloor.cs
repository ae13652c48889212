using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.LightSystem;
using Trov.Shapes;

namespace Trov.World;

/// <summary>
/// A zone's floor on a world map that the player builds on in build mode: blocks stand on it and flat pieces lie on
/// it. Its hit shape is authored as a box and slanted into the zone's view when it starts; its centre is the middle of
/// that shape's first and third corners. It takes taps (to become the selection) only in build mode, and at build
/// mode's start-up, after every piece, it puts back on the grid whatever no longer stands on it.
/// </summary>
public sealed class UGCGridFloor : Component, IUGCGridItemOwner, IPointerClickReceiver
{
    /// <summary>After the pieces' start-up: the floor repairs what they left.</summary>
    public const int INIT_ORDER = 1;

    private static readonly RunLocal<List<UGCGridFloor>> s_list = new(static () => new());
    private static readonly RunLocal<UGCGridFloorType[]> s_lastType = new(static () => new UGCGridFloorType[1]);

    public Transform? _gridItemsParent;
    public Transform? _flatItemsParent;
    public CShape? _cShape;
    public UGCGridFloorType _gridFloorType;
    public SceneObject? _gridRenderer;

    private Vector2 _centerPosition;
    private Action? _onPostInit;

    /// <summary>Every floor that exists now, in the order they were created.</summary>
    public static IReadOnlyList<UGCGridFloor> List => s_list.Value;

    /// <summary>The kind of zone a level was last entered from; kept for the run.</summary>
    public static UGCGridFloorType LastGridFloorTypeUsedToEnterLevel
    {
        get => s_lastType.Value[0];
        set => s_lastType.Value[0] = value;
    }

    /// <summary>The floor can be picked and counts for the nearest floor.</summary>
    public bool IsInteractable { get; set; } = true;

    public Vector2 GetCetnerPosition() => _centerPosition;

    public Vector2 GetZoomInPosition() => _centerPosition;

    public Component GetBehaviour() => this;

    public Transform? GetGridItemsParentTransform() => _gridItemsParent;

    public void SetAsLastGridFloorTypeUsedToEnterALevel() => LastGridFloorTypeUsedToEnterLevel = _gridFloorType;

    /// <summary>The interactable floor whose centre is nearest <paramref name="position"/>; the first of equals; none without one.</summary>
    public static UGCGridFloor? GetClosestInteractableGridFloorToPosition(Vector2 position)
    {
        UGCGridFloor? closest = null;
        var best = float.MaxValue;
        foreach (var floor in s_list.Value)
        {
            if (!floor.IsAlive() || !floor.IsInteractable)
            {
                continue;
            }

            var distance = Vector2.Distance(floor._centerPosition, position);
            if (distance < best)
            {
                (closest, best) = (floor, distance);
            }
        }

        return closest;
    }

    public float GetZBottom() => 0f;

    public float GetZTop() => 0f;

    public CShape? GetTopCShape() => _cShape;

    public bool CanHoldFlatFloorItems() => true;

    public int GetSortingOrder() => 0;

    public (Vector2 Min, Vector2 Max) GetProjected2DMinMax() => UGCUtils.GetMinMaxInProjected2D(UGCUtils.GetWorldCorners(_cShape), 0f);

    public bool CanHoldGridItems() => true;

    public Transform? GetParentForGridItems() => _gridItemsParent;

    public Transform? GetParentForFlatItems() => _flatItemsParent;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable && !e.Dragging)
        {
            UGCManager.Instance?.SetSelectedItem(this);
        }
    }

    public void OnSelected()
    {
        _gridRenderer?.SetActive(true);
        IUGCEntity.RaiseSelected(this);
    }

    public void OnDeselected()
    {
        _gridRenderer?.SetActive(false);
        IUGCEntity.RaiseDeselected(this);
    }

    /// <summary>
    /// Blocks whose footprint left the floor snap to the nearest free cell (or go), flat pieces off it come back onto
    /// it; then, next frame, one block's drag step sorts the whole zone.
    /// </summary>
    public void EnsureItemsOnGridInProperPositions()
    {
        _cShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
        UGCGridItem? first = null;
        foreach (var block in ChildrenOf<UGCGridItem>(_gridItemsParent))
        {
            first ??= block;
            if (_cShape is not null && !_cShape.IsTouching(block.GetBottomCShape()))
            {
                block.InitWithOwner(this, isPostSpawnFromUIMenu: true);
                EnsureLightAreas(block);
            }
        }

        foreach (var flat in ChildrenOf<UGCFlatFloorItem>(_flatItemsParent))
        {
            if (_cShape is not null && !_cShape.IsPointInsideShape(flat.Position2D))
            {
                flat.InitWithOwner(this, isPostSpawnFromUIMenu: true);
                EnsureLightAreas(flat);
            }
        }

        if (first is not null)
        {
            Tweens.Call(SceneObject, 0f, () =>
            {
                if (first.IsAlive())
                {
                    first.PerformRemoteDragUpdate();
                }
            });
        }
    }

    protected override void OnCreate()
    {
        s_list.Value.Add(this);
        UGCManager.OnEditModeChangeAction += OnEditModeChange;
        UGCManager.OnUGCPostInitAction.Items.Add(_onPostInit ??= OnUGCPostInit);
        UGCManager.SetInitEventsOrder(this, INIT_ORDER);
        _gridRenderer?.SetActive(false);
        _cShape ??= GetComponent<CShape>();
        _centerPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (_cShape is not null)
        {
            _cShape.PerformAwakeIfNeeded();
            UGCUtils.ApplySkewToCShape(_cShape);
            if (UGCUtils.GetWorldCorners(_cShape) is { Length: >= 3 } corners)
            {
                _centerPosition = (corners[0] + corners[2]) * 0.5f;
            }
        }
    }

    protected override void OnDestroy()
    {
        s_list.Value.Remove(this);
        UGCManager.OnEditModeChangeAction -= OnEditModeChange;
        UGCManager.OnUGCPostInitAction.Items.Remove(_onPostInit);
    }

    private static List<T> ChildrenOf<T>(Transform? parent)
        where T : Component
    {
        var list = new List<T>();
        if (parent is null)
        {
            return list;
        }

        foreach (var child in parent.Children.ToList())
        {
            if (child.SceneObject.GetComponent<T>() is { } item)
            {
                list.Add(item);
            }
        }

        return list;
    }

    private static void EnsureLightAreas(Component item)
    {
        foreach (var lit in item.SceneObject.GetComponentsInChildren<LitBase>())
        {
            lit.EnsureLightArea(true);
        }
    }

    private void OnUGCPostInit()
    {
        SyncEnabledToEditMode();
        EnsureItemsOnGridInProperPositions();
    }

    private void OnEditModeChange(bool isEditMode) => Enabled = isEditMode;

    private void SyncEnabledToEditMode() => Enabled = UGCManager.Instance?.IsEditMode == true;
}
