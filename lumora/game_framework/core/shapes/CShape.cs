using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Trov.Sorting;

namespace Trov.Shapes;

/// <summary>
/// Gives a thing its contour: builds the <see cref="CShapeModel"/> from the thing's sprite, polygon collider or
/// settings, and keeps the model's world data in step with the transform, lazily, only when somebody asks. Keeps the
/// registries touch works through: every enabled contour with its hit box, and the contours the pointer is locked to
/// while held. A hit box is taken by the contour raycaster once the world data are current, and thrown away the moment
/// the transform, an ancestor's, the model or the world data change, so the raycaster asks only contours whose box
/// holds the point or that changed.
/// </summary>
public sealed class CShape : Component
{
    // The run's enabled contours, with their hit boxes beside them.
    private static readonly RunLocal<Registry> s_run = new(static () => new Registry());

    /// <summary>While not empty and the pointer is held, the contour raycaster reports only these.</summary>
    public static List<CShape> LockEventsToTheseShapes => s_lockEventsToTheseShapes.Value;

    private static readonly RunLocal<List<CShape>> s_lockEventsToTheseShapes = new(static () => new());

    private CShapeModel? _cShapeModel;

    // The place in the list of enabled contours when last known; contours disabled before this one move it down, never up. -1 when disabled.
    private int _listIndex = -1;
    private Action? _markHitBoundsStale;
    private Registry? _registry;
    private Action? _onUpdateTransformDataIfNeeded;

    [Saved]
    private bool _dontInitOnAwake;
    private SortingElement? _sortingElement;
    private ISortingGroup? _sortingGroup;
    private bool _isTransformDirty;
    private TransformChangedHandler? _transformChangedHandler;

    // Made once and kept, so that letting go does not make a second delegate: things are made and destroyed all the time.
    private Action? _setTransformDirty;
    private bool _didAwake;

    /// <summary>Every enabled contour, in the order of enabling.</summary>
    public static IReadOnlyList<CShape> List => s_run.Value.Shapes;

    /// <summary>
    /// The geometry; set its type and sizes before the contour is created (an empty model when missing). A model given
    /// later takes the world data at the next refresh, as it has none of its own.
    /// </summary>
    public CShapeModel? cShapeModel
    {
        get => _cShapeModel;
        set
        {
            _cShapeModel = value;
            if (value is not null)
            {
                value.Owner = this;
            }

            SetTransformDirty();
        }
    }

    /// <summary>
    /// Raised at every refresh request, before the change check (toddlers lay their bone boxes anew here). A contour
    /// with a listener is refreshed by every raycast, whatever its hit box, as the listener may move its outline.
    /// </summary>
    public event Action? OnUpdateTransformDataIfNeededAction
    {
        add
        {
            _onUpdateTransformDataIfNeeded += value;
            MarkHitBoundsStale();
        }
        remove => _onUpdateTransformDataIfNeeded -= value;
    }

    /// <summary>Raised whenever the model's world data were written anew: a forced refresh may take a new drawn box without a move.</summary>
    public event Action? WorldDataChangedAction;

    /// <summary>When set, creation leaves the model alone and its owner calls <see cref="Init"/> later.</summary>
    public bool DontInitOnAwake
    {
        get => _dontInitOnAwake;
        set => _dontInitOnAwake = value;
    }

    /// <summary>
    /// False for a contour that only marks out a region (where a tap's stream falls): the pointer goes through it to
    /// what lies behind, so a cup standing in a stream can still be taken.
    /// </summary>
    public bool IsPointerTarget { get; set; } = true;

    /// <summary>The source of the sprite and of the drawn bounds; the object's own renderer when not set.</summary>
    public Drawable? MyRenderer { get; set; }

    /// <summary>Sets up once: the transform handler, the sorting element, the model and, unless told not to, its contours.</summary>
    public void PerformAwakeIfNeeded()
    {
        if (_didAwake)
        {
            return;
        }

        _didAwake = true;

        // A fresh contour has no world data yet, whoever consumed the transform's changed flag before.
        _isTransformDirty = true;
        _transformChangedHandler = TransformChangedHandler.Ensure(SceneObject);
        _transformChangedHandler.OnTransformChangedAction += _setTransformDirty ??= SetTransformDirty;
        _sortingElement = SceneObject.GetOrAddComponent<SortingElement>();
        cShapeModel ??= new CShapeModel();
        if (_dontInitOnAwake)
        {
            return;
        }

        Init();
        if (cShapeModel.type == CShapeModel.Type.PolygonCollider2DPolygon && GetComponent<PolygonShape2D>() is { } collider)
        {
            // The collider only served as the source of the paths.
            Objects.Destroy(collider);
        }
    }

    /// <summary>(Re)builds the model's contours from the object's sprite, polygon collider or the model's settings.</summary>
    public void Init()
    {
        if (cShapeModel is null)
        {
            Log.Error("cShapeModel is null!", this);
            return;
        }

        if (!MyRenderer.IsAlive())
        {
            MyRenderer = GetComponent<Drawable>();
        }

        _sortingGroup ??= GetComponent<ISortingGroup>();
        UpdateTransformDataIfNeeded(false);
        switch (cShapeModel.type)
        {
            case CShapeModel.Type.PolygonCollider2DPolygon:
                if (GetComponent<PolygonShape2D>() is { } collider)
                {
                    cShapeModel.Init(collider);
                }
                else
                {
                    Log.Error($"{SceneObject.Name} has no polygon collider!", this);
                }

                break;
            case CShapeModel.Type.SpritePhysicsShapePolygon:
                if (MyRenderer is not null && MyRenderer.GetType() == typeof(SpriteView))
                {
                    cShapeModel.Init((SpriteView)MyRenderer);
                }
                else
                {
                    Log.Error($"{SceneObject.Name} MyRenderer is not SpriteRenderer!", this);
                }

                break;
            default:
                cShapeModel.Init();
                break;
        }
    }

    public void SetTransformDirty()
    {
        _isTransformDirty = true;
        MarkHitBoundsStale();
    }

    /// <summary>Writes the transform's world data into the model when it changed since the last request, or always when forced.</summary>
    public void UpdateTransformDataIfNeeded(bool forceUpdate)
    {
        PerformAwakeIfNeeded();
        _onUpdateTransformDataIfNeeded?.Invoke();
        if (!forceUpdate)
        {
            _transformChangedHandler?.Check();
            if (!_isTransformDirty)
            {
                return;
            }

            _isTransformDirty = false;
        }

        var model = cShapeModel;
        if (model is null)
        {
            return;
        }

        _sortingElement?.SetDirty();
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        model.worldPosition = new Vector2(position.X, position.Y);
        model.worldScale = new Vector2(scale.X, scale.Y);
        model.worldRotation = EulerAngles.Wrap(Transform.EulerAnglesWorld.Z);
        if (model.type == CShapeModel.Type.SpritePhysicsShapePolygon)
        {
            if (MyRenderer.IsAlive())
            {
                model.worldBounds = MyRenderer.Bounds;
            }
            else
            {
                Log.Error($"MyRenderer is null! gameObject[{SceneObject.Name}]", this);
            }
        }

        model.SetDirty();
        WorldDataChangedAction?.Invoke();
    }

    /// <summary>Whether the two contours overlap, as their world data stand.</summary>
    public bool IsTouching(CShape? other) => other is not null && cShapeModel is not null && cShapeModel.IsTouching(other.cShapeModel);

    /// <summary>Whether the world point lies inside, as the world data stand (no refresh).</summary>
    public bool IsPointInsideShape(Vector2 worldPoint) => cShapeModel is not null && cShapeModel.IsPointInsideShape(worldPoint);

    /// <summary>The 64-bit sorting key: higher is in front.</summary>
    public long GetSortingOrderForY()
    {
        if (_sortingElement.IsAlive())
        {
            return _sortingElement.GetSortingOrderForY();
        }

        if (_sortingGroup is not null)
        {
            return _sortingGroup.SortingOrder;
        }

        return MyRenderer.IsAlive() ? MyRenderer.SortingOrder : 0;
    }

    /// <summary>The sorting layer id of the group, else of the renderer, else the default layer.</summary>
    public int GetSortingLayerID()
    {
        if (_sortingGroup is not null)
        {
            return _sortingGroup.SortingLayerId;
        }

        return MyRenderer.IsAlive() ? MyRenderer.SortingLayerId : SortingLayers.DEFAULT_ID;
    }

    protected override void OnCreate() => PerformAwakeIfNeeded();

    /// <summary>The hit boxes, index for index beside <see cref="List"/>; longer than the list.</summary>
    internal static CShapeHitBounds[] HitBounds => s_run.Value.HitBounds;

    /// <summary>Changes whenever <see cref="List"/> does, so a walk over it knows that the boxes still stand beside it.</summary>
    internal static int ListVersion => s_run.Value.Version;

    /// <summary><see cref="ListVersion"/> read through this contour's own run, without looking the run up.</summary>
    internal int ListVersionOfRun => Run.Version;

    // The run's registry, found once: moving contours stale their boxes many times a frame.
    private Registry Run => _registry ??= s_run.Value;

    /// <summary>
    /// Takes <paramref name="box"/>, measured by <see cref="MeasureHitBounds"/> since the last refresh, as this contour's
    /// hit box at <paramref name="index"/> of <see cref="List"/>, where it stands.
    /// </summary>
    internal void StoreHitBounds(int index, CShapeHitBounds box)
    {
        _listIndex = index;
        Run.HitBounds[index] = box;
    }

    /// <summary>
    /// The hit box kept for the raycaster: outside it the outline holds no point as the world data stand now (a move or
    /// a new outline throws it away); every point while none is kept.
    /// </summary>
    internal CShapeHitBounds KeptHitBounds => FindListIndex() is var index and >= 0 ? Run.HitBounds[index] : CShapeHitBounds.Everything;

    /// <summary>The hit box as the world data stand: every point while a refresh would still write something or raise a listener.</summary>
    internal CShapeHitBounds MeasureHitBounds() =>
        _didAwake && !_isTransformDirty && !Transform.HasChanged && _onUpdateTransformDataIfNeeded is null
            && _cShapeModel is { } model && model.Owner == this
            ? model.GetHitBounds()
            : CShapeHitBounds.Everything;

    /// <summary>Until called again with null, the first change of <see cref="List"/> copies it into <paramref name="keep"/> first.</summary>
    internal static void KeepListBeforeChange(List<CShape>? keep) => s_run.Value.ListBeforeChange = keep;

    /// <summary>The hit box is thrown away: the next raycast asks the contour itself.</summary>
    internal void MarkHitBoundsStale()
    {
        if (FindListIndex() is var index and >= 0)
        {
            Run.HitBounds[index] = CShapeHitBounds.Everything;
        }
    }

    protected override void OnEnable()
    {
        var run = Run;
        OnListChanging(run);
        _listIndex = run.Shapes.Count;
        run.Shapes.Add(this);
        if (run.HitBounds.Length < run.Shapes.Count)
        {
            var grown = run.HitBounds;
            Array.Resize(ref grown, grown.Length * 2);
            run.HitBounds = grown;
        }

        run.HitBounds[_listIndex] = CShapeHitBounds.Everything;
        Transform.ChangedAction += _markHitBoundsStale ??= MarkHitBoundsStale;
    }

    protected override void OnDisable()
    {
        Transform.ChangedAction -= _markHitBoundsStale;
        if (FindListIndex() is var index and >= 0)
        {
            var run = Run;
            OnListChanging(run);
            run.Shapes.RemoveAt(index);
            Array.Copy(run.HitBounds, index + 1, run.HitBounds, index, run.Shapes.Count - index);
        }

        _listIndex = -1;
        LockEventsToTheseShapes.Remove(this);
    }

    protected override void OnDestroy()
    {
        if (_transformChangedHandler is not null)
        {
            _transformChangedHandler.OnTransformChangedAction -= _setTransformDirty;
        }
    }

    private static void OnListChanging(Registry run)
    {
        if (run.ListBeforeChange is { } keep)
        {
            keep.AddRange(run.Shapes);
            run.ListBeforeChange = null;
        }

        run.Version++;
    }

    // Looks down from the last known place: a thing enabled a moment ago is found at once, as are the others after a few left.
    private int FindListIndex()
    {
        var list = Run.Shapes;
        if (_listIndex < 0 || (_listIndex < list.Count && ReferenceEquals(list[_listIndex], this)))
        {
            return _listIndex;
        }

        for (var i = Math.Min(_listIndex, list.Count - 1); i >= 0; i--)
        {
            if (ReferenceEquals(list[i], this))
            {
                return _listIndex = i;
            }
        }

        Log.Error($"{SceneObject.Name}: an enabled contour is missing from the list", this);
        return _listIndex = -1;
    }

    /// <summary>A copy gets its own model: sharing one would let the two write each other's world data.</summary>
    protected override void OnCopied(Component original)
    {
        cShapeModel = (original as CShape)?.cShapeModel?.CloneSettings();
    }

    private sealed class Registry
    {
        public List<CShape> Shapes { get; } = new();

        // Index for index beside the shapes: the hit box of each enabled contour.
        public CShapeHitBounds[] HitBounds { get; set; } = new CShapeHitBounds[64];

        public int Version { get; set; }

        // Handed in by a walk over the list, to receive the list as it stood before its first change.
        public List<CShape>? ListBeforeChange { get; set; }
    }
}
