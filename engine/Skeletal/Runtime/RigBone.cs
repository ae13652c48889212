using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Skeletal;

/// <summary>
/// A bone of a <see cref="Rig"/>: local values (world units, degrees) that animations set, and world values in skeleton space
/// that <see cref="Rig.PoseWorld()"/> derives from the parent. The 2×2 world matrix [A B; C D] maps the bone's local axes into
/// skeleton space: a local point (x, y) lands at (A·x + B·y + WorldX, C·x + D·y + WorldY).
/// </summary>
public sealed class RigBone
{
    private readonly List<RigBone> _children = new();
    private readonly Rig _rig;
    private bool _active = true;
    private bool _localKnown;

    // Set by every write of a local value since the last pose: a bone nobody wrote, under a parent that stayed, needs no
    // comparing of its values at all.
    private bool _written = true;
    private float _x;
    private float _y;
    private float _rotation;
    private float _scaleX;
    private float _scaleY;
    private float _localRotation;
    private float _localScaleX;
    private float _localScaleY;

    // The local 2×2 matrix [a b; c d] of the last pose by columns, as (a, c, b, d).
    private Vector128<float> _local;

    // The world matrix by columns, (A, C, B, D), and the world position: a child's pose and a mesh's vertices read
    // them whole into vector lanes.
    private Vector128<float> _axes;
    private Vector2 _place;

    // What the world values were last worked out from besides the local matrix: the local position, the parent's stamp
    // (the skeleton's root stamp for a root), and the stamp the result had. While all stay, posing again gives the same
    // values, so it is skipped; anything else writing the world values (a constraint) moves the stamp.
    private float _posedX;
    private float _posedY;
    private int _posedParentStamp;
    private int _posedStamp = -1;

    // Left out of the ahead-of-time image (the bone's Vector128 fields are outside its version bubble): compiled
    // optimised at once, so a place's first build does not run it as quick-compiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal RigBone(RigBoneData data, RigBone? parent, Rig rig)
    {
        Data = data;
        Parent = parent;
        _rig = rig;
        parent?._children.Add(this);
        SetToSetup();
    }

    public RigBoneData Data { get; }

    public int Index => Data.Index;

    public string Name => Data.Name;

    public RigBone? Parent { get; }

    public IReadOnlyList<RigBone> Children => _children;

    public float X
    {
        get => _x;
        set => Write(ref _x, value);
    }

    public float Y
    {
        get => _y;
        set => Write(ref _y, value);
    }

    public float Rotation
    {
        get => _rotation;
        set => Write(ref _rotation, value);
    }

    public float ScaleX
    {
        get => _scaleX;
        set => Write(ref _scaleX, value);
    }

    public float ScaleY
    {
        get => _scaleY;
        set => Write(ref _scaleY, value);
    }

    /// <summary>Counts the writes that changed the world values: equal stamps mean the same world values.</summary>
    internal int WorldStamp { get; private set; }

    public float WorldX => _place.X;

    public float WorldY => _place.Y;

    public float A => _axes.GetElement(0);

    public float B => _axes.GetElement(2);

    public float C => _axes.GetElement(1);

    public float D => _axes.GetElement(3);

    /// <summary>The world matrix by columns: (A, C, B, D).</summary>
    internal Vector128<float> Axes => _axes;

    /// <summary>The world position: (WorldX, WorldY).</summary>
    internal Vector2 Place => _place;

    public Vector2 WorldPosition => new(WorldX, WorldY);

    /// <summary>The direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * RigMath.RAD_TO_DEG;

    public float WorldScaleX => MathF.Sqrt(A * A + C * C);

    /// <summary>The y axis' length, negative when the world matrix mirrors.</summary>
    public float WorldScaleY
    {
        get
        {
            var scaleX = WorldScaleX;
            return scaleX > 0f ? (A * D - B * C) / scaleX : MathF.Sqrt(B * B + D * D);
        }
    }

    /// <summary>False while the bone (or a parent) is skin-only and the skin does not list it: it is then neither posed nor drawn.</summary>
    public bool Active
    {
        get => _active;
        internal set
        {
            if (_active != value)
            {
                _active = value;
                _rig.PoseChanged();
            }
        }
    }

    public void SetToSetup()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    public Vector2 LocalToSkeleton(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    public Vector2 SkeletonToLocal(Vector2 skeleton)
    {
        var determinant = A * D - B * C;
        if (determinant == 0f)
        {
            return Vector2.Zero;
        }

        var x = skeleton.X - WorldX;
        var y = skeleton.Y - WorldY;
        return new Vector2((D * x - B * y) / determinant, (A * y - C * x) / determinant);
    }

    /// <summary>A direction given in the bone's local degrees, in skeleton-space degrees.</summary>
    public float LocalToSkeletonRotation(float localDegrees)
    {
        var radians = localDegrees * RigMath.DEG_TO_RAD;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return MathF.Atan2(C * cos + D * sin, A * cos + B * sin) * RigMath.RAD_TO_DEG;
    }

    /// <summary>The skeleton the bone belongs to.</summary>
    internal Rig Rig => _rig;

    private void Write(ref float field, float value)
    {
        field = value;
        _written = true;
        _rig.Wrote();
    }

    internal void UpdateWorld()
    {
        var parent = Parent;
        var parentStamp = parent?.WorldStamp ?? _rig.RootStamp;
        if (!_written && _posedStamp == WorldStamp && _posedParentStamp == parentStamp)
        {
            return;
        }

        _written = false;

        // The local matrix changes only with the rotation or scale, which many bones keep from frame to frame.
        var localChanged = !_localKnown || Differs(_localRotation, Rotation) | Differs(_localScaleX, ScaleX) | Differs(_localScaleY, ScaleY);
        if (!localChanged && _posedStamp == WorldStamp && _posedParentStamp == parentStamp && !(Differs(_posedX, X) | Differs(_posedY, Y)))
        {
            return;
        }

        if (localChanged)
        {
            var (sin, cos) = MathF.SinCos(Rotation * RigMath.DEG_TO_RAD);
            (_localRotation, _localScaleX, _localScaleY, _localKnown) = (Rotation, ScaleX, ScaleY, true);
            _local = Vector128.Create(cos * ScaleX, sin * ScaleX, -sin * ScaleY, cos * ScaleY);
        }

        // Lane by lane the same products and sums in the same order as the matrix written out (A = a·la + b·lc, and so
        // on), so every float lands where the written-out arithmetic puts it.
        if (parent is null)
        {
            var scale = Vector128.Create(_rig.ScaleX, _rig.ScaleY, _rig.ScaleX, _rig.ScaleY);
            SetWorld((Vector128.Create(X, Y, 0f, 0f) * scale + Vector128.Create(_rig.X, _rig.Y, 0f, 0f)).AsVector2(), _local * scale);
        }
        else
        {
            var axes = parent._axes;
            var column0 = Vector128.Shuffle(axes, Vector128.Create(0, 1, 0, 1));
            var column1 = Vector128.Shuffle(axes, Vector128.Create(2, 3, 2, 3));
            var worldPlace = column0 * Vector128.Create(X) + column1 * Vector128.Create(Y) + parent._place.AsVector128();
            SetWorld(worldPlace.AsVector2(), column0 * Vector128.Shuffle(_local, Vector128.Create(0, 0, 2, 2)) +
                column1 * Vector128.Shuffle(_local, Vector128.Create(1, 1, 3, 3)));
        }

        (_posedX, _posedY, _posedParentStamp, _posedStamp) = (X, Y, parentStamp, WorldStamp);
    }

    /// <summary>Forgets what the world values were worked out from, so the next pose works them out again.</summary>
    internal void ForgetPose() => (_posedStamp, _localKnown) = (-1, false);

    /// <summary>
    /// Sets the world values directly (constraints), leaving the local ones alone. Values that differ, bit for bit (so a
    /// NaN that stays NaN is no change), tell the skeleton its pose changed.
    /// </summary>
    internal void SetWorld(float worldX, float worldY, float a, float b, float c, float d) =>
        SetWorld(new Vector2(worldX, worldY), Vector128.Create(a, c, b, d));

    private void SetWorld(Vector2 place, Vector128<float> axes)
    {
        // Bit for bit, so a NaN that stays NaN is no change.
        if (!Vector128.EqualsAll(_axes.AsInt32(), axes.AsInt32()) | (Unsafe.BitCast<Vector2, long>(_place) != Unsafe.BitCast<Vector2, long>(place)))
        {
            WorldStamp++;
            if (_rig.WatchesPoseWrites)
            {
                _rig.PoseChanged();
            }
        }

        _place = place;
        _axes = axes;
    }

    /// <summary>Writes the world values into <paramref name="into"/>: x, y, a, b, c, d.</summary>
    internal void CopyWorld(Span<float> into)
    {
        into[0] = WorldX;
        into[1] = WorldY;
        into[2] = A;
        into[3] = B;
        into[4] = C;
        into[5] = D;
    }

    private static bool Differs(float kept, float value) => BitConverter.SingleToInt32Bits(kept) != BitConverter.SingleToInt32Bits(value);

    public override string ToString() => Name;
}
