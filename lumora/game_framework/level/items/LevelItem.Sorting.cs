using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

public partial class LevelItem
{
    private const string SORTING_OBJECT_NAME = "Sorting Object";
    private const float TOUCH_RADIUS = 0.5f;

    private GameShapeNoTransform? _localTouchGameShape;
    private Transform? _sortingTransform;
    private int _dragScaleTweenId;

    /// <summary>The temporary parent that carries the item while it hops or falls; null when there is none.</summary>
    public Transform? SortingTransform => IsLive(_sortingTransform) ? _sortingTransform : null;

    /// <summary>On the sorting group when the item has one, else on its renderer (then its sorting key is recomputed).</summary>
    public void SetSortingOrder(int order)
    {
        if (_sortingGroup is TrovSortingGroup group)
        {
            group.SortingOrder = order;
            return;
        }

        if (!_renderer.IsAlive())
        {
            Log.Error($"{SceneObject.Name} _renderer is null!", this);
            return;
        }

        _renderer.SortingOrder = order;
        _sortingElement?.SetDirty();
    }

    public void SetSortingOrder(SortingOrderType type) => SetSortingOrder((int)type);

    public int GetSortingOrder() => _sortingGroup?.SortingOrder ?? (_renderer.IsAlive() ? _renderer.SortingOrder : 0);

    public SortingElement? GetSortingElement() => _sortingElement;

    public void SetSortingLayer(string layerName)
    {
        if (_sortingGroup is TrovSortingGroup group)
        {
            group.SortingLayerName = layerName;
        }
        else if (_renderer.IsAlive())
        {
            _renderer.SortingLayerName = layerName;
        }
    }

    /// <summary>Gives the item a sorting group at its renderer's layer and order when it has none.</summary>
    public void EnsureSortingGroup()
    {
        if (_sortingGroup is not null)
        {
            return;
        }

        var group = SceneObject.GetOrAddComponent<TrovSortingGroup>();
        if (_renderer.IsAlive())
        {
            group.SortingLayerId = _renderer.SortingLayerId;
            group.SortingOrder = _renderer.SortingOrder;
        }

        _sortingGroup = group;
    }

    public SortingOrderType GetSortingOrderTypeToUseForDropArea(LevelDropArea dropArea) =>
        dropArea.OwnerEntity is null ? SortingOrderType.Default : SortingOrderType.WithItemParent;

    /// <summary>A new "Sorting Object" in the item's scene whose group draws at the item's present layer and order.</summary>
    public Transform CreateSortingTransform()
    {
        var sortingObject = new SceneObject(SORTING_OBJECT_NAME);
        if (sortingObject.Scene != SceneObject.Scene)
        {
            GameEngine.Current.Scenes.MoveToScene(sortingObject, SceneObject.Scene);
        }

        var group = sortingObject.AddComponent<TrovSortingGroup>();
        group.SortingOrder = GetSortingOrder();
        if (_renderer.IsAlive())
        {
            group.SortingLayerId = _sortingGroup?.SortingLayerId ?? _renderer.SortingLayerId;
        }

        return sortingObject.Transform;
    }

    /// <summary>Puts the item under a fresh sorting object at <paramref name="position"/>, in its present parent, keeping its world place.</summary>
    public void SetSortingTransform(Vector2 position)
    {
        DisposeSortingTransformIfExists();
        var parent = Transform.Parent;
        var sorting = CreateSortingTransform();
        sorting.SetParent(parent, keepWorldPose: false);
        sorting.Position = new Vector3(position, 0f);
        Transform.SetParent(sorting, keepWorldPose: true);
        _sortingTransform = sorting;
    }

    /// <summary>The item goes back under the sorting object's parent and the sorting object goes.</summary>
    public void DisposeSortingTransformIfExists()
    {
        if (IsLive(_sortingTransform) && !TrovUtils.IsDestroyed(_sortingTransform.SceneObject))
        {
            if (Transform.Parent == _sortingTransform)
            {
                Transform.SetParent(_sortingTransform.Parent, keepWorldPose: true);
            }

            TrovUtils.DestroyGeneric(_sortingTransform.SceneObject);
        }

        _sortingTransform = null;
    }

    /// <summary>The final order of a landing: the drop area under the transform sorts its children, else order 1.</summary>
    public LevelDropArea? FixSortingOrderForLanding(Transform transformToConsider)
    {
        if (transformToConsider.Parent?.SceneObject.GetComponent<LevelDropArea>() is not { } area)
        {
            SetSortingOrder(SortingOrderType.Default);
            return null;
        }

        if (!area.TrySortChildren())
        {
            SetSortingOrder(SortingOrderType.Default);
        }

        return area;
    }

    /// <summary>The sprite's own rectangle in local units, centred on the item; else the renderer's extents.</summary>
    public Bounds GetSpriteLocalBounds()
    {
        if (_renderer is SpriteView { Sprite: { } sprite })
        {
            return new Bounds(Vector3.Zero, new Vector3(sprite.WorldSize / 2f, 0f));
        }

        return new Bounds(Vector3.Zero, _renderer.IsAlive() ? _renderer.Bounds.Extents : Vector3.Zero);
    }

    /// <summary>The renderer's world box; empty without a renderer.</summary>
    public Bounds GetRendererWorldBounds() => _renderer.IsAlive() ? _renderer.Bounds : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>The renderer's world box grown by what lies on the item's drop areas or sits on its seats, to test whether it fits under a shelf.</summary>
    public Bounds GetWorldBoundsIncludeChildren()
    {
        var bounds = GetRendererWorldBounds();
        var min = bounds.Min;
        var max = bounds.Max;
        foreach (var area in MyAreas)
        {
            if (area is not (LevelDropArea or LevelAvatarRestAreaBase) || area.Transform.ChildCount == 0)
            {
                continue;
            }

            foreach (var renderer in area.SceneObject.GetComponentsInChildren<Drawable>())
            {
                if (renderer.IsActiveAndEnabled)
                {
                    min = Vector3.Min(min, renderer.Bounds.Min);
                    max = Vector3.Max(max, renderer.Bounds.Max);
                }
            }
        }

        return Bounds.FromMinMax(min, max);
    }

    /// <summary>The x range the item rests on: its bottom width around its x, else its hit shape's range.</summary>
    public Bounds1D GetBottomXWorldBounds() => _bottomWidth == 0f ? GetWorldXBounds() : new Bounds1D(Transform.Position.X, _bottomWidth);

    public Bounds1D GetBottomXLocalBounds() => _bottomWidth == 0f ? GetLocalXBounds() : new Bounds1D(0f, _bottomWidth);

    /// <summary>The item carries a hand-made touch shape in place of the small default circle.</summary>
    public bool HasTouchShapeOverride => GetComponent<LevelItemTouchShapeOverride>()?.GetCShape()?.cShapeModel is not null;

    /// <summary>The default touch shape: a circle half a unit wide around the item.</summary>
    public virtual CShapeModel CreateTouchCShapeModel()
    {
        // A hand-made touch shape replaces the small circle: a copy of a simple one, since the item moves its touch
        // model about; a polygon is taken as it is.
        if (GetComponent<LevelItemTouchShapeOverride>()?.GetCShape()?.cShapeModel is { } custom)
        {
            if (custom.type is not (CShapeModel.Type.Circle or CShapeModel.Type.Box or CShapeModel.Type.Capsule))
            {
                return custom;
            }

            var copy = new CShapeModel { type = custom.type, radius = custom.radius, width = custom.width, height = custom.height, offset = custom.offset, rotation = custom.rotation, worldScale = Vector2.One };
            copy.Init();
            return copy;
        }

        var model = new CShapeModel { type = CShapeModel.Type.Circle, radius = TOUCH_RADIUS, worldScale = Vector2.One };
        model.Init();
        return model;
    }

    /// <summary>The touch shape placed at the item's world position and scale.</summary>
    public GameShapeNoTransform GetWorldTouchGameShapeNoTransform()
    {
        _localTouchGameShape ??= new GameShapeNoTransform(CreateTouchCShapeModel());
        var model = _localTouchGameShape.GetCShapeModel();
        model.worldPosition = Position2D;
        var scale = Transform.LossyScale;
        model.worldScale = new Vector2(scale.X, scale.Y);
        model.SetDirty();
        return _localTouchGameShape;
    }

    /// <summary>The item's own undroppable area lives on the object of its hit shape, added there when missing.</summary>
    public void SyncUndroppableArea()
    {
        if (MyCShape is not { } shape)
        {
            return;
        }

        MyUndroppableArea = shape.SceneObject.GetComponent<LevelUndroppableArea>() ?? shape.SceneObject.AddComponent<LevelUndroppableArea>();
    }

    public void DisableUndroppableArea()
    {
        if (MyUndroppableArea.IsAlive())
        {
            MyUndroppableArea.Enabled = false;
        }
    }

    /// <summary>Stores the flip and applies it when forced or when it changes.</summary>
    public void SetFlipped(bool flipped, bool force = false)
    {
        if (!force && flipped == _isFlipped)
        {
            return;
        }

        _isFlipped = flipped;
        SyncIsFlippedState();
    }

    public virtual Vector3 GetDefaultScaleForCurrentFlipState() => _isFlipped ? new Vector3(-1f, 1f, 1f) : Vector3.One;

    /// <summary>A held item keeps its grown size and mirrors at once; a lying one takes the plain scale.</summary>
    public virtual void SyncIsFlippedState()
    {
        StopScaleTween();
        if (IsDragging)
        {
            PlayScaleTween(GetDefaultScaleForCurrentFlipState() * SCALE_WHILE_DRAGGING, SCALE_TWEEN_SECONDS);
            var scale = Transform.LocalScale;
            var x = MathF.Abs(scale.X);
            Transform.LocalScale = scale with { X = _isFlipped ? -x : x };
        }
        else if (GetDefaultScaleForCurrentFlipState() is var scale && Transform.LocalScale != scale)
        {
            // A level's load syncs every item; one already at its scale need not mark its branch changed.
            Transform.LocalScale = scale;
        }

        OnSyncIsFlippedStateAction?.Invoke(this, _isFlipped);
    }

    /// <summary>Shows another sprite: the sound names are taken anew, and a real sprite rebuilds the hit shape and drag offset.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (_renderer is not SpriteView view)
        {
            Log.Error("MyRenderer is not spriteRenderer!", this);
            return;
        }

        if (view.Sprite == sprite)
        {
            return;
        }

        view.Sprite = sprite;
        ClearSoundNameCaches();
        if (sprite is null)
        {
            return;
        }

        MyCShape?.Init();
        SyncCurrentCShape(true);
        SetDraggingOffset();
    }

    public void SerRenderer(Drawable? renderer)
    {
        if (renderer is null)
        {
            Log.Error("renderer is null!", this);
            return;
        }

        _renderer = renderer;
    }

    /// <summary>Stops the running scale tween and grows or shrinks to <paramref name="scale"/>.</summary>
    public void PlayScaleTween(Vector3 scale, float duration)
    {
        StopScaleTween();
        var tween = Tweens.Scale(Transform, scale, duration).OnDone(() => _dragScaleTweenId = 0);
        _dragScaleTweenId = tween.Id;
    }

    public void StopScaleTween()
    {
        if (_dragScaleTweenId != 0)
        {
            Tweens.Cancel(_dragScaleTweenId);
            _dragScaleTweenId = 0;
        }
    }

    protected override void OnCShapeSynced() => SyncUndroppableArea();

    private static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Transform? transform) => transform is not null && transform.SceneObject.IsAlive();
}
