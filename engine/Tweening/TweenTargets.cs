/*
 * Moves a tweened value between its target and the record, packed in a Vector4 whatever its type:
 * a single number travels in X, a Vector2 in X and Y, a colour as red, green, blue and alpha.
 * ReadStart sets the starting end of the tween, and Write then puts a value on the same property,
 * so the two switches must agree on packing and units for each property. Custom tweens go through
 * the record's getter and setter delegates, in ReadGetter and SetCustom, picked by ValueKind. The
 * angle cases also rewrite To, and one stores angles in Aux1 for Write, so ReadStart must run
 * before the first Write.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tweening;

/// <summary>
/// What each tween property reads when its tween starts and writes on every update, without state of its own: a
/// record names its target (a transform, camera, material, UI element or sprite), this reads and writes it.
/// </summary>
internal static class TweenTargets
{
    /// <summary>
    /// Fills <see cref="TweenRecord.From"/> from the target (and, for angles, the short-way <see cref="TweenRecord.To"/>).
    /// A throwing getter or target throws on; the runner logs it.
    /// </summary>
    public static void ReadStart(TweenRecord record)
    {
        // May be null for a record whose case does not use it; the transform cases and CameraX
        // dereference it and need it set.
        var transform = record.Transform;
        // A property with no case keeps the From it has. Spline and LocalSpline are such, so
        // nothing is read from the target for them.
        switch (record.Property)
        {
            // With HasFrom set the guard fails and no other case matches, so the given start
            // stays. Value(owner, 2f, 5f, setter, 1f) passes a null getter, which ReadGetter could
            // not call.
            case TweenProperty.Custom when !record.HasFrom:
                record.From = ReadGetter(record);
                break;
            // The delegates deal in a whole Color while the tweened value is one number, so this
            // cannot share ReadGetter, which picks the delegate type by ValueKind.
            case TweenProperty.Alpha:
                record.From = new Vector4(((Func<Color>)record.Getter!)().A, 0f, 0f, 0f);
                break;
            case TweenProperty.Position or TweenProperty.Bezier:
                record.From = new Vector4(transform!.Position, 0f);
                break;
            case TweenProperty.LocalPosition or TweenProperty.LocalBezier:
                record.From = new Vector4(transform!.LocalPosition, 0f);
                break;
            case TweenProperty.LocalX:
                record.From.X = transform!.LocalPosition.X;
                break;
            case TweenProperty.LocalY:
                // The y coordinate goes into X because Write takes single numbers from there,
                // whichever axis they belong to.
                record.From.X = transform!.LocalPosition.Y;
                break;
            case TweenProperty.PositionY:
                record.From.X = transform!.Position.Y;
                break;
            case TweenProperty.LocalScale:
                record.From = new Vector4(transform!.LocalScale, 0f);
                break;
            case TweenProperty.LocalScaleY:
                record.From.X = transform!.LocalScale.Y;
                break;
            case TweenProperty.LocalAngleZ:
                {
                    var angles = transform!.LocalEulerAngles;
                    // Write sets all three angles at once and takes x and y from here, so they
                    // hold their starting values for the whole tween instead of being read back
                    // from the transform on each update.
                    record.Aux1 = new Vector4(angles.X, angles.Y, 0f, 0f);
                    record.From.X = angles.Z;
                    // An absolute target of 10 from 350 becomes 370, a turn of 20 rather than
                    // -340. A relative -360 from 90 becomes -270, a full turn that DeltaAngle
                    // would reduce to nothing. To changes from an offset to an end angle here, so
                    // a second call on a relative record would add the start angle again.
                    record.To.X = angles.Z + (record.IsRelative ? record.To.X : DeltaAngle(angles.Z, record.To.X));
                    break;
                }

            case TweenProperty.LocalEulerAngles:
                {
                    var angles = transform!.LocalEulerAngles;
                    record.From = new Vector4(angles, 0f);
                    // Each end angle is moved to within half a turn of its start, so plain
                    // interpolation takes the short way: from (0, 350, 90) to (0, 10, 0) the end
                    // becomes (0, 370, 0). IsRelative has no effect in this case.
                    record.To = new Vector4(
                        angles.X + DeltaAngle(angles.X, record.To.X),
                        angles.Y + DeltaAngle(angles.Y, record.To.Y),
                        angles.Z + DeltaAngle(angles.Z, record.To.Z),
                        0f);
                    break;
                }

            case TweenProperty.CameraSize:
                record.From.X = record.Camera!.OrthographicSize;
                break;
            case TweenProperty.CameraX:
                // Read through the transform, not the camera, so a camera record needs its
                // Transform set for this property.
                record.From.X = transform!.Position.X;
                break;
            case TweenProperty.MaterialColor:
                record.From = ((Material)record.Target!).GetColor(record.PropertyKey);
                break;
            case TweenProperty.MaterialAlpha:
                record.From.X = ((Material)record.Target!).GetColor(record.PropertyKey).A;
                break;
            case TweenProperty.GroupAlpha:
                record.From.X = ((UiGroup)record.Target!).Alpha;
                break;
            case TweenProperty.GraphicAlpha:
                record.From.X = ((UiGraphic)record.Target!).Color.A;
                break;
            case TweenProperty.AnchoredPosition:
                record.From = Widen(((UiRect)record.Target!).AnchoredPosition);
                break;
            case TweenProperty.AnchoredX:
                record.From.X = ((UiRect)record.Target!).AnchoredPosition.X;
                break;
            case TweenProperty.SizeDelta:
                record.From = Widen(((UiRect)record.Target!).SizeDelta);
                break;
            case TweenProperty.Width:
                // Starts from the actual width, not SizeDelta, because To is a width as well and
                // Write hands it over as one.
                record.From.X = ((UiRect)record.Target!).Size.X;
                break;
            case TweenProperty.FillAmount:
                record.From.X = ((UiImage)record.Target!).FillAmount;
                break;
            case TweenProperty.SpriteSize:
                record.From = Widen(((SpriteView)record.Target!).Size);
                break;
        }
    }

    private static Vector4 ReadGetter(TweenRecord record)
    {
        // Each cast needs the exact delegate type for its kind: a getter of another type throws
        // InvalidCastException, and a null one throws when called. Colour is handled by the
        // default branch.
        switch (record.ValueKind)
        {
            case TweenValueKind.Float:
                return new Vector4(((Func<float>)record.Getter!)(), 0f, 0f, 0f);
            case TweenValueKind.Vector2:
                {
                    var v = ((Func<Vector2>)record.Getter!)();
                    return new Vector4(v.X, v.Y, 0f, 0f);
                }

            case TweenValueKind.Vector3:
                return new Vector4(((Func<Vector3>)record.Getter!)(), 0f);
            default:
                {
                    var c = ((Func<Color>)record.Getter!)();
                    return new Vector4(c.R, c.G, c.B, c.A);
                }
        }
    }

    /// <summary>Writes <paramref name="value"/> (packed as <see cref="TweenRecord.To"/> is) to the record's target.</summary>
    public static void Write(TweenRecord record, Vector4 value)
    {
        var transform = record.Transform;
        switch (record.Property)
        {
            case TweenProperty.Custom:
                SetCustom(record, value);
                break;
            // Calls the getter on every write and replaces alpha alone: a current colour of (1,
            // 0.5, 0, 1) with a value of 0.25 is set as (1, 0.5, 0, 0.25).
            case TweenProperty.Alpha:
                ((Action<Color>)record.Setter!)(((Func<Color>)record.Getter!)().WithAlpha(value.X));
                break;
            // Curves and splines arrive here as a finished position, so they are written just like
            // a straight move.
            case TweenProperty.Position or TweenProperty.Bezier or TweenProperty.Spline:
                transform!.Position = TweenRunner.Xyz(value);
                break;
            case TweenProperty.LocalPosition or TweenProperty.LocalBezier or TweenProperty.LocalSpline:
                transform!.LocalPosition = TweenRunner.Xyz(value);
                break;
            case TweenProperty.LocalX:
                {
                    // The vector is a struct copy, so it must be assigned back to take effect.
                    // Reading the current position rather than From lets a LocalX and a LocalY
                    // tween run on one transform without undoing each other.
                    var p = transform!.LocalPosition;
                    p.X = value.X;
                    transform.LocalPosition = p;
                    break;
                }

            case TweenProperty.LocalY:
                {
                    var p = transform!.LocalPosition;
                    p.Y = value.X;
                    transform.LocalPosition = p;
                    break;
                }

            case TweenProperty.PositionY:
                {
                    // Keeps the world x and z of this moment, so other movement on those axes
                    // carries on during the tween.
                    var p = transform!.Position;
                    p.Y = value.X;
                    transform.Position = p;
                    break;
                }

            case TweenProperty.LocalScale:
                transform!.LocalScale = TweenRunner.Xyz(value);
                break;
            case TweenProperty.LocalScaleY:
                {
                    var s = transform!.LocalScale;
                    s.Y = value.X;
                    transform.LocalScale = s;
                    break;
                }

            case TweenProperty.LocalAngleZ:
                // Needs the x and y angles ReadStart stored; without them both would be written as
                // whatever Aux1 held before.
                transform!.LocalEulerAngles = new Vector3(record.Aux1.X, record.Aux1.Y, value.X);
                break;
            case TweenProperty.LocalEulerAngles:
                transform!.LocalEulerAngles = TweenRunner.Xyz(value);
                break;
            case TweenProperty.CameraSize:
                record.Camera!.OrthographicSize = value.X;
                break;
            case TweenProperty.MaterialColor:
                ((Material)record.Target!).SetColor(record.PropertyKey, new Color(value.X, value.Y, value.Z, value.W));
                break;
            case TweenProperty.MaterialAlpha:
                {
                    var material = (Material)record.Target!;
                    material.SetColor(record.PropertyKey, material.GetColor(record.PropertyKey).WithAlpha(value.X));
                    break;
                }

            case TweenProperty.GroupAlpha:
                ((UiGroup)record.Target!).Alpha = value.X;
                break;
            case TweenProperty.GraphicAlpha:
                {
                    var graphic = (UiGraphic)record.Target!;
                    graphic.Color = graphic.Color.WithAlpha(value.X);
                    break;
                }

            case TweenProperty.AnchoredPosition:
                ((UiRect)record.Target!).AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.AnchoredX:
                {
                    var rect = (UiRect)record.Target!;
                    // Takes y from the rect at each write, so a change made to it meanwhile
                    // survives.
                    rect.AnchoredPosition = new Vector2(value.X, rect.AnchoredPosition.Y);
                    break;
                }

            case TweenProperty.SizeDelta:
                ((UiRect)record.Target!).SizeDelta = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.Width:
                ((UiRect)record.Target!).SetSizeKeepingAnchors(UiAxis.Horizontal, value.X);
                break;
            case TweenProperty.FillAmount:
                ((UiImage)record.Target!).FillAmount = value.X;
                break;
            case TweenProperty.SpriteSize:
                ((SpriteView)record.Target!).Size = new Vector2(value.X, value.Y);
                break;
            case TweenProperty.CameraX:
                {
                    var p = transform!.Position;
                    p.X = value.X;
                    transform.Position = p;
                    break;
                }
        }
    }

    private static void SetCustom(TweenRecord record, Vector4 value)
    {
        // Unlike ReadGetter, colour has its own case here, so the kind None calls no setter.
        switch (record.ValueKind)
        {
            case TweenValueKind.Float:
                ((Action<float>)record.Setter!)(value.X);
                break;
            case TweenValueKind.Vector2:
                ((Action<Vector2>)record.Setter!)(new Vector2(value.X, value.Y));
                break;
            case TweenValueKind.Vector3:
                ((Action<Vector3>)record.Setter!)(TweenRunner.Xyz(value));
                break;
            case TweenValueKind.Color:
                ((Action<Color>)record.Setter!)(new Color(value.X, value.Y, value.Z, value.W));
                break;
        }
    }

    // The shortest turn from one angle to another, in (-180, 180].
    public static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of the difference and lies strictly between -360 and 360,
        // so one correction of 360 is enough. From 0 to 720 gives 0: whole turns vanish.
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            // From 10 to 350 the difference is 340, which becomes -20.
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            // From 350 to 10 the difference is -340, which becomes 20. Exactly -180 becomes 180,
            // so a half turn goes the positive way whichever sign was asked for.
            delta += 360f;
        }

        return delta;
    }

    private static Vector4 Widen(Vector2 v) => new(v.X, v.Y, 0f, 0f);
}
