/*
 * Keeps a tree of local poses and turns them into world poses on demand. Setters write the local
 * fields and call MarkChanged, which walks the subtree, drops each cached world value and tells
 * listeners and drawables; the matrix is rebuilt only when LocalToWorld or Rotation is next read,
 * and that read pulls the parents' values up the chain first. World-space setters convert into the
 * parent's space and then go through the local ones. Changes to links or sibling order are also
 * reported to SceneTreeVersion, so that readers of the whole tree know to walk it again.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with cached world values.
/// Any change marks this transform and its descendants as changed (<see cref="HasChanged"/>).
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// List order is sibling order. Each entry's _parent points back here, so the two are changed
    /// together when a child is linked or moved.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// This and _worldRotation may be stale while _worldDirty is true, so outside RecomputeWorld
    /// they are read through LocalToWorld and Rotation.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    /// <summary>
    /// Stays null until the first drawable is added, so objects without one carry no list.
    /// </summary>
    private List<Rendering.Drawable>? _drawables;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent => _parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>
    /// The live list, not a copy: reparenting or reordering children while enumerating it breaks
    /// the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    internal List<Transform> ChildList => _children;

    /// <summary>Set by any change of this transform or of an ancestor; code that watches it clears it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>
    /// Raised at once by every change of this transform or of an ancestor, for the few indexes that must know what
    /// moved without polling every object; most code polls <see cref="HasChanged"/> instead.
    /// </summary>
    public event Action? ChangedAction;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (!IsFinite(value))
            {
                Log.Error($"LocalPosition: not a finite value[{value}]", SceneObject);
                return;
            }

            // Written even when equal to the old value, so assigning the same position still marks
            // the whole subtree. A refused value returns earlier and marks nothing.
            _localPosition = value;
            MarkChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!IsUsableRotation(value))
            {
                Log.Error($"LocalRotation: not a usable rotation[{value}]", SceneObject);
                return;
            }

            // Normalizing keeps the stored rotation at unit length, so the matrix built from it
            // adds no scale of its own.
            _localRotation = Quaternion.Normalize(value);
            MarkChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!IsFinite(value))
            {
                Log.Error($"LocalScale: not a finite value[{value}]", SceneObject);
                return;
            }

            _localScale = value;
            MarkChanged();
        }
    }

    /// <summary>Rotation in degrees, applied z first, then x, then y; each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                RecomputeWorld();
            }

            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale on an axis, gives identity; world
    /// points then pass into local space unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }

            // A child's position is stored in its parent's space. Under an unrotated, unscaled
            // parent at (10, 0, 0), setting (12, 0, 0) stores (2, 0, 0).
            LocalPosition = Vector3.Transform(value, _parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_worldDirty)
            {
                RecomputeWorld();
            }

            return _worldRotation;
        }
        set
        {
            // Concatenate applies its first argument first. World rotation is local then parent,
            // so following the wanted world rotation with the parent's inverse leaves the local
            // part.
            LocalRotation = _parent is null
                ? value
                : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
        }
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the chain; exact while no rotated parent scales unevenly.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));

    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    public Transform GetChild(int index) => _children[index];

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Rotates a direction; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates and scales a vector; position does not apply.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    /// <summary>
    /// Writes both fields before a single MarkChanged, so the subtree is walked and listeners are
    /// called once instead of twice.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkChanged();
    }

    public void Translate(Vector3 delta) => LocalPosition = _localPosition + delta;

    /// <summary>Rotates about the local z axis by <paramref name="degrees"/>.</summary>
    public void RotateZ(float degrees) =>
        LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f), _localRotation);

    /// <summary>
    /// Starts at this transform itself, so it is true for t.IsChildOf(t); SetParent relies on that
    /// to refuse an object as its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names, each step among immediate children.</summary>
    public Transform? Find(string path)
    {
        // Empty parts are dropped, so "a//b" equals "a/b" and an empty path returns this
        // transform. Each step takes the first child with that exact name and never backtracks: if
        // two children are named "Arm" and only the second holds "Hand", "Arm/Hand" gives null.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public int GetSiblingIndex() => _parent is null ? SceneObject.Scene.IndexOfRoot(SceneObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
        }
        else
        {
            _parent._children.Remove(this);
            // The count is read after the removal, so index is the final place. Moving A in A, B,
            // C to 5 clamps to 2 and gives B, C, A; this is also how int.MaxValue means last.
            _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        }

        MarkChanged();
        SceneTreeVersion.Changed(SceneObject);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves under <paramref name="parent"/> (null: a root of the object's scene), by default keeping the world pose.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"SetParent: parent[{parent.Name}] is inside the object itself", SceneObject);
            return;
        }

        if (SceneObject.IsDestroyed || (parent is not null && parent.SceneObject.IsDestroyed))
        {
            Log.Error("SetParent: the object or the new parent is destroyed", SceneObject);
            return;
        }

        // The world pose and active state must be read before the links change, because all of
        // them depend on the current ancestors.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (_parent is null)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = parent;
        if (parent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            // Children belong to their parent's scene, so crossing scenes moves the whole subtree.
            // An object that becomes a root stays in the scene it was in.
            if (parent.SceneObject.Scene != SceneObject.Scene)
            {
                SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
            }
        }

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // The local fields are written directly, so that the one MarkChanged below covers all
            // three. A world scale of 6 under a parent scale of 2 becomes 3. Without keepWorldPose
            // the local values stay and the world pose follows the new parent.
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Concatenate(worldRotation, Quaternion.Inverse(parent.Rotation)));
            _localPosition = parent is null ? worldPosition : Vector3.Transform(worldPosition, parent.WorldToLocal);
        }

        MarkChanged();
        SceneTreeVersion.Changed(SceneObject);
        // Comes last, when links, scene and pose are settled, and gets the earlier active state to
        // compare with the one under the new parent.
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>
    /// Only links the child: it is not taken out of any earlier parent or root list, and nothing is
    /// marked changed. A new transform starts with _worldDirty set, so its first world read already
    /// uses this parent.
    /// </summary>
    internal void AddChildDuringCreation(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        SceneTreeVersion.Changed(child.SceneObject);
    }

    /// <summary>
    /// Takes this out of the parent's list but leaves _parent set, so walks upward still work
    /// afterwards. A root's entry in its scene is not touched here.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }

        SceneTreeVersion.Bump();
    }

    /// <summary>Enabled drawables on this object hear of every change, so the renderer keeps their bounds until then.</summary>
    internal void AddDrawable(Rendering.Drawable drawable) => (_drawables ??= new List<Rendering.Drawable>(1)).Add(drawable);

    internal void RemoveDrawable(Rendering.Drawable drawable) => _drawables?.Remove(drawable);

    /// <summary>The renderer takes this object's kept drawables again (a layer that decides which cameras draw them changed).</summary>
    internal void MarkDrawablesChanged()
    {
        // The engine is reached only when a drawable that keeps its bounds is found, so other
        // transforms can change without a current engine.
        if (_drawables is { } drawables)
        {
            for (var i = 0; i < drawables.Count; i++)
            {
                if (drawables[i].KeepsBoundsUntilChanged)
                {
                    GameEngine.Current.Registry.DrawableIndex.Changed(drawables[i]);
                }
            }
        }
    }

    /// <summary>
    /// Goes through the whole subtree even where it is already dirty, since HasChanged and
    /// ChangedAction must reach every descendant. The dirty flag is set before the event, so a
    /// handler that reads this transform's world values gets the new ones.
    /// </summary>
    private void MarkChanged()
    {
        _worldDirty = true;
        HasChanged = true;
        ChangedAction?.Invoke();
        MarkDrawablesChanged();
        foreach (var child in _children)
        {
            child.MarkChanged();
        }
    }

    private void RecomputeWorld()
    {
        // Vectors multiply from the left here, so the order reads scale, rotate, translate, and
        // the parent's matrix comes after the local one. Reading _parent.LocalToWorld recomputes
        // dirty ancestors first.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorld;
            // Rotation is carried apart from the matrix so that scale never mixes into it;
            // normalizing stops rounding errors from growing down a deep chain.
            _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, _parent.Rotation));
        }

        _worldDirty = false;
    }

    /// <summary>
    /// A parent scale of about zero cannot be divided out, so the world scale is kept as the local
    /// one: 6 over 0 gives 6.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>
    /// Besides finite parts it needs a length above about 1e-6, because a zero quaternion, such as
    /// default(Quaternion), cannot be normalized.
    /// </summary>
    private static bool IsUsableRotation(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
