/*
 * Turns requests for tweens, delayed calls and chains into records that the runner can update. A
 * creator runs its checks first and calls Allocate only after they pass, so a refused request
 * takes no record and leaves nothing to release. After that it fills in just the fields its
 * property needs. A null result is an expected outcome: Tween<T> turns it into the empty handle
 * with id 0, on which options do nothing. Start values are not read from targets here; only
 * CreateValue can store one, when its caller supplies it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Creating tweens: each kind checks its target and values, logs what is wrong and returns null for it.</summary>
internal sealed partial class TweenRunner
{
    /// <summary>
    /// The record is owned by the transform's scene object, not by the transform, so cancelling by
    /// owner has to name the scene object. Only the end value is stored and HasFrom is left alone,
    /// which leaves the start to be read when the tween starts. CreateBezier builds on this method
    /// and relies on its target and duration checks.
    /// </summary>
    public TweenRecord? CreateTransformTween(string caller, Transform? target, TweenProperty property, TweenValueKind kind, Vector4 to, float duration)
    {
        // The null test must come first, because the liveness test reads SceneObject from the
        // target.
        if (target is null || !target.SceneObject.IsAlive())
        {
            Log.Error($"{caller}: the target is null or destroyed");
            return null;
        }

        if (!IsFinite(to))
        {
            Log.Error($"{caller}: not a finite value[{Describe(to, kind)}]", target.SceneObject);
            return null;
        }

        if (!IsValidDuration(caller, duration, target.SceneObject))
        {
            return null;
        }

        var record = Allocate(property, kind, target.SceneObject, duration);
        record.Transform = target;
        record.To = to;
        return record;
    }

    /// <summary>
    /// A tween of a property of <paramref name="target"/> itself (a material, UI element or sprite), owned by it;
    /// <paramref name="propertyKey"/> names a material's colour property.
    /// </summary>
    public TweenRecord? CreateTargetTween(string caller, EngineObject? target, TweenProperty property, TweenValueKind kind, Vector4 to, float duration, int propertyKey = 0)
    {
        if (!target.IsAlive())
        {
            Log.Error($"{caller}: the target is null or destroyed");
            return null;
        }

        if (!IsFinite(to))
        {
            Log.Error($"{caller}: not a finite value[{Describe(to, kind)}]", target);
            return null;
        }

        // Only materials are checked for the key; for a UI element or sprite it is stored without
        // being looked at. This has to follow the liveness check, since it reads the material and
        // its shader.
        if (target is Material material && !material.Has(propertyKey))
        {
            Log.Error($"{caller}: shader[{material.Shader.Name}] has no property[{Shaders.PropertyName(propertyKey)}]", target);
            return null;
        }

        if (!IsValidDuration(caller, duration, target))
        {
            return null;
        }

        var record = Allocate(property, kind, target, duration);
        record.Target = target;
        record.PropertyKey = propertyKey;
        record.To = to;
        return record;
    }

    /// <summary>
    /// The control points are checked before the target, so the target may still be null when they
    /// are logged. Null and destroyed targets are then refused by CreateTransformTween, which also
    /// checks the end point and the duration.
    /// </summary>
    public TweenRecord? CreateBezier(string caller, Transform? target, bool local, Vector3 control1, Vector3 control2, Vector3 end, float duration)
    {
        if (!IsFinite(new Vector4(control1, 0f)) || !IsFinite(new Vector4(control2, 0f)))
        {
            Log.Error($"{caller}: not a finite control point[{control1}, {control2}]", target?.SceneObject);
            return null;
        }

        var record = CreateTransformTween(caller, target, local ? TweenProperty.LocalBezier : TweenProperty.Bezier, TweenValueKind.Vector3, new Vector4(end, 0f), duration);
        // The control points can only be stored once the shared creator has accepted the rest, as
        // it returns null otherwise.
        if (record is not null)
        {
            record.Aux1 = new Vector4(control1, 0f);
            record.Aux2 = new Vector4(control2, 0f);
        }

        return record;
    }

    public TweenRecord? CreateSpline(string caller, Transform? target, bool local, ReadOnlySpan<Vector3> points, float duration)
    {
        if (target is null || !target.SceneObject.IsAlive())
        {
            Log.Error($"{caller}: the target is null or destroyed");
            return null;
        }

        // One point gives no stretch to travel, so both an empty span and a single point are
        // refused; two points are the least that pass.
        if (points.Length < 2)
        {
            Log.Error($"{caller}: a path needs at least 2 points, got[{points.Length}]", target.SceneObject);
            return null;
        }

        foreach (var point in points)
        {
            if (!IsFinite(new Vector4(point, 0f)))
            {
                Log.Error($"{caller}: not a finite point[{point}]", target.SceneObject);
                return null;
            }
        }

        if (!IsValidDuration(caller, duration, target.SceneObject))
        {
            return null;
        }

        var record = Allocate(local ? TweenProperty.LocalSpline : TweenProperty.Spline, TweenValueKind.Vector3, target.SceneObject, duration);
        record.Transform = target;
        // The path carries the whole route, its end included, so To is not set for splines.
        record.Spline = new CatmullRomPath(points);
        return record;
    }

    public TweenRecord? CreateCameraTween(string caller, Camera? camera, TweenProperty property, float to, float duration)
    {
        if (!camera.IsAlive())
        {
            Log.Error($"{caller}: the camera is null or destroyed");
            return null;
        }

        // A camera size must be above 0, while a camera x may be any finite number: 0 or -3 is
        // refused for CameraSize but accepted for CameraX.
        if (!float.IsFinite(to) || (property == TweenProperty.CameraSize && to <= 0f))
        {
            Log.Error($"{caller}: invalid value[{to}]", camera);
            return null;
        }

        if (!IsValidDuration(caller, duration, camera))
        {
            return null;
        }

        var record = Allocate(property, TweenValueKind.Float, camera, duration);
        // The camera and its transform are both kept, whichever of the two the property drives.
        record.Camera = camera;
        record.Transform = camera.Transform;
        record.To = new Vector4(to, 0f, 0f, 0f);
        return record;
    }

    /// <summary>A value handed to <paramref name="setter"/>; it starts at <paramref name="from"/>, or at the getter's value when the tween starts.</summary>
    public TweenRecord? CreateValue(string caller, EngineObject? owner, TweenValueKind kind, Vector4? from, Delegate? getter, Delegate? setter, Vector4 to, float duration)
    {
        if (!IsValidOwner(caller, owner))
        {
            return null;
        }

        // A getter is required only when no start value is given. With both delegates missing and
        // no start value, the message names the setter.
        if (setter is null || (from is null && getter is null))
        {
            Log.Error($"{caller}: {(setter is null ? "the setter" : "the getter")} is null", owner);
            return null;
        }

        if (!IsFinite(to) || (from is { } start && !IsFinite(start)))
        {
            Log.Error($"{caller}: not a finite value from[{(from is { } f ? Describe(f, kind) : "getter")}] to[{Describe(to, kind)}]", owner);
            return null;
        }

        if (!IsValidDuration(caller, duration, owner))
        {
            return null;
        }

        var record = Allocate(TweenProperty.Custom, kind, owner, duration);
        record.Getter = getter;
        record.Setter = setter;
        // HasFrom tells a given start of zero from no start at all, because From holds zeros in
        // both cases.
        record.HasFrom = from is not null;
        record.From = from ?? default;
        record.To = to;
        return record;
    }

    /// <summary>
    /// Both delegates are required, unlike in CreateValue: the setter takes a whole colour, so the
    /// channels to be preserved have to come from the getter. The alpha only has to be finite and
    /// is not limited to 0..1, so 1.5 is accepted.
    /// </summary>
    public TweenRecord? CreateAlpha(string caller, EngineObject? owner, Func<Color>? getter, Action<Color>? setter, float to, float duration)
    {
        if (!IsValidOwner(caller, owner))
        {
            return null;
        }

        if (getter is null || setter is null)
        {
            Log.Error($"{caller}: {(getter is null ? "the getter" : "the setter")} is null", owner);
            return null;
        }

        if (!float.IsFinite(to))
        {
            Log.Error($"{caller}: not a finite alpha[{to}]", owner);
            return null;
        }

        if (!IsValidDuration(caller, duration, owner))
        {
            return null;
        }

        var record = Allocate(TweenProperty.Alpha, TweenValueKind.Float, owner, duration);
        record.Getter = getter;
        record.Setter = setter;
        record.To = new Vector4(to, 0f, 0f, 0f);
        return record;
    }

    /// <summary>
    /// The wait is stored as the record's duration, not as its delay, so After adds to it. A wait
    /// of 0 or less is accepted, and the call then comes on the first update.
    /// </summary>
    public TweenRecord? CreateCall(EngineObject? owner, float seconds, Action? action)
    {
        const string CALLER = "Tweens.Call";
        if (!IsValidOwner(CALLER, owner))
        {
            return null;
        }

        if (action is null)
        {
            Log.Error($"{CALLER}: the action is null", owner);
            return null;
        }

        if (!IsValidDuration(CALLER, seconds, owner))
        {
            return null;
        }

        var record = Allocate(TweenProperty.Call, TweenValueKind.None, owner, seconds);
        record.CallAction = action;
        return record;
    }

    /// <summary>
    /// The duration is a constant 0, so there is nothing to check but the owner, and only a
    /// destroyed owner gives null.
    /// </summary>
    public TweenRecord? CreateSequence(EngineObject? owner) =>
        IsValidOwner("Tweens.Chain", owner) ? Allocate(TweenProperty.Sequence, TweenValueKind.None, owner, 0f) : null;

    /// <summary>
    /// Null passes because an owner is optional for values, calls and chains; only an owner that
    /// has been destroyed is refused. Targets are stricter and may not be null.
    /// </summary>
    private static bool IsValidOwner(string caller, EngineObject? owner)
    {
        if (owner is null || owner.IsAlive())
        {
            return true;
        }

        Log.Error($"{caller}: the owner is destroyed", owner);
        return false;
    }

    // Zero and negative durations are fine: such a tween ends on its first update.
    private static bool IsValidDuration(string caller, float duration, EngineObject? context)
    {
        // NaN and both infinities fail here. A tween without end is therefore asked for with
        // Repeat(-1), not with an infinite duration.
        if (float.IsFinite(duration))
        {
            return true;
        }

        Log.Error($"{caller}: not a finite duration[{duration}]", context);
        return false;
    }
}
