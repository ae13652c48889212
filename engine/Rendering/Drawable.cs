using System.Numerics;
namespace Engine.Rendering;

/// <summary>
/// The base of everything a camera draws: a sorting layer and order, the object's render layer, world bounds for
/// culling, and the commands it adds to the draw list. Enabled drawables are kept in one list, so the renderer never
/// visits objects that draw nothing. <see cref="IsSeen"/> follows the renderer's per-frame test against every enabled
/// camera (culling mask and view); <see cref="Seen"/> and <see cref="Unseen"/> are raised once per change, after the
/// frame is built.
/// </summary>
public abstract class Drawable : Component
{
    private int _enabledIndex = -1;
    private int _sortingLayerId = SortingLayers.DEFAULT_ID;
    private int _seenSerial = -1;
    private int _sortingOrder;
    private Material?[] _materials = { null };

    // _materials[0] again, so the common draw of one material reads no array.
    private Material? _firstMaterial;
    private bool[] _ownedMaterials = { false };
    private bool _loggedDestroyedMaterial;
    private bool _loggedDestroyedTexture;

    protected Drawable() => IsDrawable = true;

    /// <summary>Raised when a camera starts seeing this drawable after none did.</summary>
    public event Action<Drawable>? Seen;

    /// <summary>Raised when no camera sees this drawable any more, or it is disabled while seen.</summary>
    public event Action<Drawable>? Unseen;

    /// <summary>Enabled drawables on active objects, in no particular order.</summary>
    public static IReadOnlyList<Drawable> AllEnabled => GameEngine.HasCurrent ? GameEngine.Current.Registry.Drawables : [];

    /// <summary>Whether some enabled camera saw this drawable in the last frame (its layer in the mask, its bounds in the view).</summary>
    public bool IsSeen { get; private set; }

    /// <summary>The sorting layer's id (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerId
    {
        get => _sortingLayerId;
        set
        {
            if (SortingLayers.CheckId(value, "SortingLayerId", this))
            {
                _sortingLayerId = value;
                MarkDrawChanged();
            }
        }
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayerId) ?? SortingLayers.DEFAULT;
        set
        {
            var id = SortingLayers.ResolveName(value, "SortingLayerName", this);
            if (id >= 0)
            {
                _sortingLayerId = id;
                MarkDrawChanged();
            }
        }
    }

    /// <summary>Order within the sorting layer; higher draws later (on top).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            MarkDrawChanged();
        }
    }

    /// <summary>
    /// The materials this draws with, one per submesh for meshes (a copy of the array). A null entry draws with
    /// <see cref="BuiltInMaterials.Sprite"/>. Setting them drops copies made by <see cref="OwnMaterials"/>.
    /// </summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value is { Length: > 0 } ? (Material?[])value.Clone() : new Material?[] { null };
            _firstMaterial = _materials[0];
            _ownedMaterials = new bool[_materials.Length];
            DrawLookVersion.Bump();
        }
    }

    /// <summary>The first of <see cref="SharedMaterials"/>.</summary>
    public Material SharedMaterial
    {
        get => _firstMaterial ?? BuiltInMaterials.Sprite;
        set
        {
            _materials[0] = value;
            _firstMaterial = value;
            _ownedMaterials[0] = false;
            DrawLookVersion.Bump();
        }
    }

    /// <summary>The material slot <paramref name="index"/> is drawn with, as it is set: its own entry, else the first; no copy of the array.</summary>
    internal Material? SharedMaterialAt(int index) =>
        (index != 0 && (uint)index < (uint)_materials.Length ? _materials[index] : null) ?? _firstMaterial;

    /// <summary>This drawable's own copies of its materials, made on first use; later changes touch only this drawable.</summary>
    public Material[] OwnMaterials()
    {
        var own = new Material[_materials.Length];
        for (var i = 0; i < own.Length; i++)
        {
            own[i] = OwnMaterialAt(i);
        }

        return own;
    }

    /// <summary>This drawable's own copy of its first material, made on first use.</summary>
    public Material OwnMaterial() => OwnMaterialAt(0);

    /// <summary>The object's render layer, which cameras select with their culling mask.</summary>
    public int RenderLayer => SceneObject.Layer;

    /// <summary>The world box of what this draws, for culling.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Below this alpha a pixel is see-through: a soft outline or a shadow does not count as the picture.</summary>
    public const float OPAQUE_ALPHA = 0.5f;

    /// <summary>
    /// Whether this draws a picture of the thing it belongs to: false for what has nothing to draw yet and for what is
    /// no part of its look (a mask, sparks), so a press is never judged by those.
    /// </summary>
    public virtual bool HasPicture
    {
        get
        {
            var extents = Bounds.Extents;
            return extents.X > 0f && extents.Y > 0f;
        }
    }

    /// <summary>
    /// Whether the picture covers <paramref name="world"/> with a pixel a child sees. Here: inside its bounds; kinds
    /// that know their pixels look them up.
    /// </summary>
    public virtual bool IsOpaqueAt(Vector2 world)
    {
        if (!HasPicture)
        {
            return false;
        }

        var bounds = Bounds;
        return world.X >= bounds.Min.X && world.X <= bounds.Max.X && world.Y >= bounds.Min.Y && world.Y <= bounds.Max.Y;
    }

    /// <summary>
    /// Whether the pixel at <paramref name="uv"/> is seen, tinted by <paramref name="alpha"/>: v runs down from the
    /// image's top when <paramref name="vFromTop"/> (as a sprite's rect is given), else up from its bottom row.
    /// </summary>
    protected static bool IsOpaquePixel(Texture2D? texture, Vector2 uv, float alpha, bool vFromTop)
    {
        if (alpha < OPAQUE_ALPHA)
        {
            return false;
        }

        if (texture is null || texture.IsPending)
        {
            return true;
        }

        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)((vFromTop ? 1f - uv.Y : uv.Y) * texture.Height), 0, texture.Height - 1);
        return texture.GetPixel(x, y).A / 255f * alpha >= OPAQUE_ALPHA;
    }

    /// <summary>The depth the renderer sorts by when layer and order tie: a larger z is farther and draws first.</summary>
    public virtual float SortDepth => Transform.Position.Z;

    /// <summary>
    /// True when <see cref="Bounds"/> and <see cref="SortDepth"/> change only with the transform or with what this
    /// drawable reports through <see cref="MarkDrawChanged"/>; the renderer then keeps them between frames.
    /// </summary>
    protected internal virtual bool KeepsBoundsUntilChanged => false;

    /// <summary>The world box the renderer keeps for a drawable that keeps its bounds; it may reach past <see cref="Bounds"/>.</summary>
    internal virtual Bounds BoundsToKeep => Bounds;

    /// <summary>Whether this drawable is in <see cref="AllEnabled"/>.</summary>
    internal bool IsListedEnabled => _enabledIndex >= 0;

    /// <summary>The renderer's kept copies of the bounds, layer place and depth (see <see cref="DrawableIndex"/>).</summary>
    internal Bounds KeptBounds { get; set; }

    internal int KeptLayerPlace { get; set; }

    internal float KeptDepth { get; set; }

    /// <summary>The key this drawable last went into a camera's sorted list with.</summary>
    internal SortKey CulledKey { get; set; }

    internal bool QueuedForIndex { get; set; }

    /// <summary>Whether <see cref="DrawableIndex"/> lists this drawable among those changed since the renderer last looked.</summary>
    internal bool InChangeLog { get; set; }

    /// <summary>Where this drawable was last put in a camera's kept sorted list: looked at first when it is looked up there.</summary>
    internal int KeptIndex { get; set; } = -1;

    /// <summary>The renderer's mend that last found this drawable in a camera's kept list.</summary>
    internal int MendStamp { get; set; }

    /// <summary>Keeps what a draw reads that follows only the changes that queue it (see <see cref="KeepsBoundsUntilChanged"/>).</summary>
    internal virtual void KeepDrawData()
    {
    }

    /// <summary>
    /// Whether something besides the transform changed what this draws since the renderer last drew it anew in every
    /// view: until then a move may not rewrite its kept commands in place (see <see cref="TryMoveCommands"/>).
    /// </summary>
    internal bool LookChanged { get; set; } = true;

    /// <summary>
    /// For a drawable that only moved since it drew the <paramref name="count"/> commands at <paramref name="start"/>
    /// for <paramref name="view"/>: writes into them what the move changes, exactly as <see cref="Emit"/> would draw them
    /// now. False, with the commands untouched, where this kind cannot, so it is drawn anew.
    /// </summary>
    internal virtual bool TryMoveCommands(DrawList list, int start, int count, in CameraView view) => false;

    internal DrawableFiling Filing { get; set; }

    internal (int X0, int Y0, int X1, int Y1) CellRange { get; set; }

    internal int VolatileIndex { get; set; } = -1;

    internal int VisitStamp { get; set; }

    /// <summary>The last frame a camera saw this drawable in.</summary>
    internal int SeenSerial => _seenSerial;

    /// <summary>Depth-first place of this drawable in the scene tree, refreshed by the renderer when the tree changes.</summary>
    internal int HierarchyOrder { get; set; }

    /// <summary>The innermost sorting group above (or on) this drawable's object, refreshed by the renderer when the tree changes.</summary>
    internal SortGroup? SortGroup { get; set; }

    /// <summary>The first drawable of any kind on <paramref name="sceneObject"/>, in attach order; null when it has none.</summary>
    public static Drawable? FirstOn(SceneObject? sceneObject) => sceneObject.IsAlive() ? sceneObject.GetComponent<Drawable>() : null;

    /// <summary>Tells the renderer that the bounds or sort values may have changed: what it kept of them is taken again.</summary>
    protected void MarkDrawChanged()
    {
        LookChanged = true;
        if (_enabledIndex >= 0)
        {
            GameEngine.Current.Registry.DrawableIndex.Changed(this);
        }
    }

    /// <summary>Adds this drawable's commands for one camera.</summary>
    protected internal abstract void Emit(DrawList list, in CameraView view);

    /// <summary>Marks a command with this drawable's sorting values and id, which tests and tools read back.</summary>
    protected void Stamp(ref DrawCommand command)
    {
        command.SortingLayer = _sortingLayerId;
        command.SortingOrder = SortingOrder;
        command.SourceId = InstanceId;
    }

    /// <summary>
    /// The material a draw of slot <paramref name="index"/> uses: its own entry, else the first one, else the default.
    /// Null (logged once per drawable) when that material was destroyed, so the draw is left out.
    /// </summary>
    protected Material? MaterialAt(int index)
    {
        var material = (index != 0 && (uint)index < (uint)_materials.Length ? _materials[index] : null) ?? _firstMaterial ?? BuiltInMaterials.Sprite;
        if (!material.IsDestroyed)
        {
            return material;
        }

        if (!_loggedDestroyedMaterial)
        {
            _loggedDestroyedMaterial = true;
            Log.Error($"{GetType().Name}: material[{material.Name}] was destroyed; nothing is drawn with it", this);
        }

        return null;
    }

    /// <summary>False, logged once per drawable, for a texture that was destroyed while still in use; true otherwise.</summary>
    protected bool IsUsable(Texture2D? texture)
    {
        if (texture is null || !texture.IsDestroyed)
        {
            return true;
        }

        if (!_loggedDestroyedTexture)
        {
            _loggedDestroyedTexture = true;
            Log.Error($"{GetType().Name}: texture[{texture.Name}] was destroyed; nothing is drawn with it", this);
        }

        return false;
    }

    /// <summary>
    /// Marks a command as drawn with <paramref name="material"/>: its stencil state, its "_Color" on the tint, its
    /// "_MainTex" placement and the camera's pixel-to-world mapping; then the sorting values (see <see cref="Stamp"/>).
    /// </summary>
    protected void Stamp(ref DrawCommand command, Material material, in CameraView view)
    {
        material.GetDrawState(out var stencil, out var color, out var uvTransform);
        command.Material = material;
        command.Stencil = stencil;
        if (color is { } tint)
        {
            command.Color *= tint;
        }

        command.UvTransform = uvTransform;
        command.ScreenToWorld = view.ScreenToWorld;
        Stamp(ref command);
    }

    private Material OwnMaterialAt(int index)
    {
        if (!_ownedMaterials[index] || !_materials[index].IsAlive())
        {
            var shared = _materials[index] ?? BuiltInMaterials.Sprite;
            _materials[index] = new Material(shared);
            _ownedMaterials[index] = true;
            if (index == 0)
            {
                _firstMaterial = _materials[0];
            }

            DrawLookVersion.Bump();
        }

        return _materials[index]!;
    }

    /// <summary>Counts this drawable as seen by a camera in frame <paramref name="serial"/>.</summary>
    internal void MarkSeen(int serial) => _seenSerial = serial;

    /// <summary>Takes frame <paramref name="serial"/>'s verdict; true when it changed <see cref="IsSeen"/>.</summary>
    internal bool UpdateSeen(int serial)
    {
        var seen = _seenSerial == serial;
        if (seen == IsSeen)
        {
            return false;
        }

        IsSeen = seen;
        return true;
    }

    /// <summary>Raises <see cref="Seen"/> or <see cref="Unseen"/> for the current state.</summary>
    internal void RaiseSeenChanged()
    {
        try
        {
            (IsSeen ? Seen : Unseen)?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    protected sealed override void OnEnable()
    {
        var enabled = GameEngine.Current.Registry.Drawables;
        _enabledIndex = enabled.Count;
        enabled.Add(this);
        Transform.AddDrawable(this);
        LookChanged = true;
        GameEngine.Current.Registry.DrawableIndex.Changed(this);
        OnListedChanged();
    }

    /// <summary>After this drawable was enabled or disabled: one whose switch changes what another draws tells it here.</summary>
    internal virtual void OnListedChanged()
    {
    }

    protected sealed override void OnDisable()
    {
        if (_enabledIndex < 0)
        {
            return;
        }

        // Swap with the last so that removal costs the same for thousands of drawables.
        var enabled = GameEngine.Current.Registry.Drawables;
        var last = enabled[^1];
        enabled[_enabledIndex] = last;
        last._enabledIndex = _enabledIndex;
        enabled.RemoveAt(enabled.Count - 1);
        _enabledIndex = -1;
        Transform.RemoveDrawable(this);
        LookChanged = true;
        GameEngine.Current.Registry.DrawableIndex.Changed(this);
        OnListedChanged();
        if (IsSeen)
        {
            IsSeen = false;
            RaiseSeenChanged();
        }
    }
}
