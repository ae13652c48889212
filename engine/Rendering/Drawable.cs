namespace Engine.Rendering;

/// <summary>
/// The base of everything a camera draws: a sorting layer and order, the object's render layer, world bounds for
/// culling, and the commands it adds to the draw list. Enabled drawables are kept in one list, so the renderer never
/// visits objects that draw nothing.
/// </summary>
public abstract class Drawable : Component
{
    private static readonly List<Drawable> s_enabled = new();
    private int _enabledIndex = -1;
    private int _sortingLayerId = SortingLayers.DEFAULT_ID;

    /// <summary>Enabled drawables on active objects, in no particular order.</summary>
    public static IReadOnlyList<Drawable> AllEnabled => s_enabled;

    /// <summary>The sorting layer's id (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerId
    {
        get => _sortingLayerId;
        set
        {
            if (!SortingLayers.Exists(value))
            {
                Log.Error($"SortingLayerId: no sorting layer with id[{value}]", this);
                return;
            }

            _sortingLayerId = value;
        }
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayerId) ?? SortingLayers.DEFAULT;
        set
        {
            var id = SortingLayers.IdOf(value);
            if (id < 0)
            {
                Log.Error($"SortingLayerName: no sorting layer named[{value}]", this);
                return;
            }

            _sortingLayerId = id;
        }
    }

    /// <summary>Order within the sorting layer; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The object's render layer, which cameras select with their culling mask.</summary>
    public int RenderLayer => SceneObject.Layer;

    /// <summary>The world box of what this draws, for culling.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The depth the renderer sorts by when layer and order tie: a larger z is farther and draws first.</summary>
    public virtual float SortDepth => Transform.Position.Z;

    /// <summary>Depth-first place of this drawable in the scene tree, refreshed by the renderer each frame.</summary>
    internal int HierarchyOrder { get; set; }

    /// <summary>Adds this drawable's commands for one camera.</summary>
    protected internal abstract void Emit(DrawList list, in CameraView view);

    /// <summary>Marks a command with this drawable's sorting values and id, which tests and tools read back.</summary>
    protected void Stamp(ref DrawCommand command)
    {
        command.SortingLayer = _sortingLayerId;
        command.SortingOrder = SortingOrder;
        command.SourceId = InstanceId;
    }

    protected sealed override void OnEnable()
    {
        _enabledIndex = s_enabled.Count;
        s_enabled.Add(this);
    }

    protected sealed override void OnDisable()
    {
        if (_enabledIndex < 0)
        {
            return;
        }

        // Swap with the last so that removal costs the same for thousands of drawables.
        var last = s_enabled[^1];
        s_enabled[_enabledIndex] = last;
        last._enabledIndex = _enabledIndex;
        s_enabled.RemoveAt(s_enabled.Count - 1);
        _enabledIndex = -1;
    }
}
