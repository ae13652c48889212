namespace Engine.Skeletal;

/// <summary>A transform constraint of a <see cref="Rig"/>, with mixes of its own that start at the data's.</summary>
public sealed class RigConstraint
{
    private readonly List<RigBone> _descendants = new();
    private readonly RigBone[] _bones;
    private float _rotateMix;
    private float _translateMix;
    private float _scaleMix;

    internal RigConstraint(RigConstraintData data, RigBone target, RigBone[] bones)
    {
        Data = data;
        Target = target;
        _bones = bones;
        SetToSetup();
    }

    public RigConstraintData Data { get; }

    public string Name => Data.Name;

    public RigBone Target { get; }

    public IReadOnlyList<RigBone> Bones => _bones;

    public float RotateMix
    {
        get => _rotateMix;
        set
        {
            _rotateMix = value;
            Target.Rig.Wrote();
        }
    }

    public float TranslateMix
    {
        get => _translateMix;
        set
        {
            _translateMix = value;
            Target.Rig.Wrote();
        }
    }

    public float ScaleMix
    {
        get => _scaleMix;
        set
        {
            _scaleMix = value;
            Target.Rig.Wrote();
        }
    }

    /// <summary>False while it is skin-only and the skin does not list it, or its target is inactive.</summary>
    public bool Active { get; internal set; } = true;

    /// <summary>Active bones below the constrained ones, in update order; they are posed again after the constraint runs.</summary>
    internal List<RigBone> Descendants => _descendants;

    public void SetToSetup()
    {
        RotateMix = Data.RotateMix;
        TranslateMix = Data.TranslateMix;
        ScaleMix = Data.ScaleMix;
    }

    internal void Apply()
    {
        var target = Target;

        // The array itself, not the list view of it, so that posing every frame allocates no enumerator.
        foreach (var bone in _bones)
        {
            if (!bone.Active)
            {
                continue;
            }

            float a = bone.A, b = bone.B, c = bone.C, d = bone.D;
            if (RotateMix != 0f)
            {
                var turn = RigMath.LerpAngle(0f, target.WorldRotation - bone.WorldRotation, RotateMix) * RigMath.DEG_TO_RAD;
                var cos = MathF.Cos(turn);
                var sin = MathF.Sin(turn);
                (a, c) = (cos * a - sin * c, sin * a + cos * c);
                (b, d) = (cos * b - sin * d, sin * b + cos * d);
            }

            if (ScaleMix != 0f)
            {
                var scaleX = MathF.Sqrt(a * a + c * c);
                if (scaleX > 1e-6f)
                {
                    var factor = (scaleX + (target.WorldScaleX - scaleX) * ScaleMix) / scaleX;
                    a *= factor;
                    c *= factor;
                }

                var scaleY = MathF.Sqrt(b * b + d * d);
                if (scaleY > 1e-6f)
                {
                    var factor = (scaleY + (MathF.Abs(target.WorldScaleY) - scaleY) * ScaleMix) / scaleY;
                    b *= factor;
                    d *= factor;
                }
            }

            var x = bone.WorldX + (target.WorldX - bone.WorldX) * TranslateMix;
            var y = bone.WorldY + (target.WorldY - bone.WorldY) * TranslateMix;
            bone.SetWorld(x, y, a, b, c, d);
        }

        foreach (var bone in _descendants)
        {
            bone.UpdateWorld();
        }
    }

    public override string ToString() => Name;
}
