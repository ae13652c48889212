using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Tweens of the running engine. They update each frame after the frame step and its routines and
/// before the late step. A tween reads its start value when it starts (after any delay), and a tween whose
/// owner (the target's scene object, or the owner given) is destroyed stops silently. Bad input logs one
/// error and returns an empty handle (id 0); zero and negative durations are fine and end on the first update.
/// For a type without a helper here, tween through a getter and setter: <c>Value(owner, getter, setter, to, duration)</c>.
/// </summary>
public static partial class Tweens
{
    /// <summary>The live tweens, delayed calls and chains of the running engine.</summary>
    public static int Count => Runner.Count;

    // One runner per engine, made on first use: a new engine starts with no tweens.
    internal static TweenRunner Runner
    {
        get
        {
            var engine = GameEngine.Current;
            return engine.Registry.Tweens ??= new TweenRunner(engine);
        }
    }

    /// <summary>World position.</summary>
    public static Tween<Vector3> Move(Transform? target, Vector3 to, float duration) =>
        new(Runner.CreateTransformTween("Tweens.Move", target, TweenProperty.Position, TweenValueKind.Vector3, new Vector4(to, 0f), duration));

    public static Tween<Vector3> MoveLocal(Transform? target, Vector3 to, float duration) =>
        new(Runner.CreateTransformTween("Tweens.MoveLocal", target, TweenProperty.LocalPosition, TweenValueKind.Vector3, new Vector4(to, 0f), duration));

    /// <summary>Local x alone; the other coordinates stay free for other tweens.</summary>
    public static Tween<float> MoveLocalX(Transform? target, float x, float duration) =>
        new(Runner.CreateTransformTween("Tweens.MoveLocalX", target, TweenProperty.LocalX, TweenValueKind.Float, Scalar(x), duration));

    public static Tween<float> MoveLocalY(Transform? target, float y, float duration) =>
        new(Runner.CreateTransformTween("Tweens.MoveLocalY", target, TweenProperty.LocalY, TweenValueKind.Float, Scalar(y), duration));

    /// <summary>World y alone.</summary>
    public static Tween<float> MoveY(Transform? target, float y, float duration) =>
        new(Runner.CreateTransformTween("Tweens.MoveY", target, TweenProperty.PositionY, TweenValueKind.Float, Scalar(y), duration));

    /// <summary>World position along a cubic Bezier curve from where the target is when the tween starts to <paramref name="end"/>.</summary>
    public static Tween<Vector3> MoveBezier(Transform? target, Vector3 control1, Vector3 control2, Vector3 end, float duration) =>
        new(Runner.CreateBezier("Tweens.MoveBezier", target, local: false, control1, control2, end, duration));

    public static Tween<Vector3> MoveLocalBezier(Transform? target, Vector3 control1, Vector3 control2, Vector3 end, float duration) =>
        new(Runner.CreateBezier("Tweens.MoveLocalBezier", target, local: true, control1, control2, end, duration));

    /// <summary>
    /// World position along a Catmull-Rom spline at even speed. The first and last points only shape the ends:
    /// the target runs from the second point to the last but one (two or three points make a straight polyline).
    /// </summary>
    public static Tween<Vector3> MoveSpline(Transform? target, ReadOnlySpan<Vector3> points, float duration) =>
        new(Runner.CreateSpline("Tweens.MoveSpline", target, local: false, points, duration));

    public static Tween<Vector3> MoveLocalSpline(Transform? target, ReadOnlySpan<Vector3> points, float duration) =>
        new(Runner.CreateSpline("Tweens.MoveLocalSpline", target, local: true, points, duration));

    /// <summary>Local scale.</summary>
    public static Tween<Vector3> Scale(Transform? target, Vector3 to, float duration) =>
        new(Runner.CreateTransformTween("Tweens.Scale", target, TweenProperty.LocalScale, TweenValueKind.Vector3, new Vector4(to, 0f), duration));

    /// <summary>Local scale to <paramref name="uniform"/> on every axis.</summary>
    public static Tween<Vector3> Scale(Transform? target, float uniform, float duration) =>
        new(Runner.CreateTransformTween("Tweens.Scale", target, TweenProperty.LocalScale, TweenValueKind.Vector3, new Vector4(uniform, uniform, uniform, 0f), duration));

    /// <summary>Local y scale alone.</summary>
    public static Tween<float> ScaleY(Transform? target, float y, float duration) =>
        new(Runner.CreateTransformTween("Tweens.ScaleY", target, TweenProperty.LocalScaleY, TweenValueKind.Float, Scalar(y), duration));

    /// <summary>The local z angle to <paramref name="degrees"/>, the short way round; the x and y angles stay.</summary>
    public static Tween<float> RotateZ(Transform? target, float degrees, float duration) =>
        new(Runner.CreateTransformTween("Tweens.RotateZ", target, TweenProperty.LocalAngleZ, TweenValueKind.Float, Scalar(degrees), duration));

    /// <summary>
    /// Turns about local z by <paramref name="degrees"/> from where it stands when the tween starts, the whole way
    /// (clock hands: <c>RotateBy(hand, -360f, 1f).WithEase(Ease.Linear).Repeat(-1)</c>).
    /// </summary>
    public static Tween<float> RotateBy(Transform? target, float degrees, float duration)
    {
        var record = Runner.CreateTransformTween("Tweens.RotateBy", target, TweenProperty.LocalAngleZ, TweenValueKind.Float, Scalar(degrees), duration);
        if (record is not null)
        {
            record.IsRelative = true;
        }

        return new Tween<float>(record);
    }

    /// <summary>The local Euler angles (degrees) to <paramref name="eulerDegrees"/>, each axis the short way round.</summary>
    public static Tween<Vector3> Rotate(Transform? target, Vector3 eulerDegrees, float duration) =>
        new(Runner.CreateTransformTween("Tweens.Rotate", target, TweenProperty.LocalEulerAngles, TweenValueKind.Vector3, new Vector4(eulerDegrees, 0f), duration));

    /// <summary>The camera's orthographic size (half the view height in world units).</summary>
    public static Tween<float> CameraSize(Camera? camera, float size, float duration) =>
        new(Runner.CreateCameraTween("Tweens.CameraSize", camera, TweenProperty.CameraSize, size, duration));

    /// <summary>The camera's world x.</summary>
    public static Tween<float> CameraX(Camera? camera, float x, float duration) =>
        new(Runner.CreateCameraTween("Tweens.CameraX", camera, TweenProperty.CameraX, x, duration));

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="setter"/> each update. The owner is optional.</summary>
    public static Tween<float> Value(EngineObject? owner, float from, float to, Action<float> setter, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Float, Scalar(from), null, setter, Scalar(to), duration));

    /// <summary>A float from the getter's value when the tween starts to <paramref name="to"/>.</summary>
    public static Tween<float> Value(EngineObject? owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Float, null, getter, setter, Scalar(to), duration));

    public static Tween<Vector2> Value(EngineObject? owner, Vector2 from, Vector2 to, Action<Vector2> setter, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Vector2, Widen(from), null, setter, Widen(to), duration));

    public static Tween<Vector2> Value(EngineObject? owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Vector2, null, getter, setter, Widen(to), duration));

    public static Tween<Vector3> Value(EngineObject? owner, Vector3 from, Vector3 to, Action<Vector3> setter, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Vector3, new Vector4(from, 0f), null, setter, new Vector4(to, 0f), duration));

    public static Tween<Vector3> Value(EngineObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Vector3, null, getter, setter, new Vector4(to, 0f), duration));

    public static Tween<Color> Value(EngineObject? owner, Color from, Color to, Action<Color> setter, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Color, from, null, setter, to, duration));

    public static Tween<Color> Value(EngineObject? owner, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        new(Runner.CreateValue("Tweens.Value", owner, TweenValueKind.Color, null, getter, setter, to, duration));

    /// <summary>A colour from the getter's value when the tween starts to <paramref name="to"/>, alpha included.</summary>
    public static Tween<Color> Color(EngineObject? owner, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        new(Runner.CreateValue("Tweens.Color", owner, TweenValueKind.Color, null, getter, setter, to, duration));

    /// <summary>
    /// The alpha of a colour to <paramref name="to"/>. Each update reads the colour and changes only its alpha,
    /// so the colour channels stay free for other tweens.
    /// </summary>
    public static Tween<float> Alpha(EngineObject? owner, Func<Color> getter, Action<Color> setter, float to, float duration) =>
        new(Runner.CreateAlpha("Tweens.Alpha", owner, getter, setter, to, duration));

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/>. Bound to <paramref name="owner"/> it dies with it;
    /// with no owner it always runs. Cancelling with completion runs the action at once.
    /// </summary>
    public static Tween Call(EngineObject? owner, float seconds, Action action)
    {
        var record = Runner.CreateCall(owner, seconds, action);
        return new Tween(record, record?.Id ?? 0);
    }

    /// <summary>An empty chain; add steps with Then, Wait and Do. It starts on the next update and dies with its owner.</summary>
    public static TweenSequence Chain(EngineObject? owner = null) => new(Runner.CreateSequence(owner));

    public static bool Exists(int id) => id != 0 && Runner.Exists(id);

    /// <summary>Exists, is not paused, and is not waiting for its turn in a chain.</summary>
    public static bool IsRunning(int id) => id != 0 && Runner.IsRunning(id);

    public static void Pause(int id) => Runner.SetPaused(id, true);

    public static void Resume(int id) => Runner.SetPaused(id, false);

    /// <summary>Pauses every tween, delayed call and chain owned by <paramref name="owner"/>.</summary>
    public static void Pause(EngineObject? owner) => Runner.SetPaused(owner, true);

    public static void Resume(EngineObject? owner) => Runner.SetPaused(owner, false);

    /// <summary>
    /// Stops the tween where it stands. With <paramref name="callComplete"/> its completion runs now; otherwise it is dropped.
    /// False when no tween has that id (it ended, or the id is stale).
    /// </summary>
    public static bool Cancel(int id, bool callComplete = false) => id != 0 && Runner.Cancel(id, callComplete);

    /// <summary>
    /// Cancels every tween, delayed call and chain owned by exactly <paramref name="owner"/> (a transform tween is owned by its
    /// scene object), oldest first, at the cost of that owner's tweens only. Returns how many were cancelled.
    /// </summary>
    public static int Cancel(EngineObject? owner, bool callComplete = false) => Runner.Cancel(owner, callComplete);

    /// <summary>Cancels everything without completions.</summary>
    public static void Clear() => Runner.Clear();

    /// <summary>Prepares room for <paramref name="count"/> tweens, so that many run without growing the pool.</summary>
    public static void EnsureCapacity(int count) => Runner.EnsureCapacity(count);

    /// <summary>
    /// The guard of typed helpers built on getters and setters, so a missing target logs one clear error, e.g.
    /// <c>HasTarget("Tweens.Alpha", sprite) ? Alpha(sprite, () => sprite!.Color, c => sprite!.Color = c, to, duration) : default</c>.
    /// </summary>
    internal static bool HasTarget(string caller, EngineObject? target)
    {
        if (target.IsAlive())
        {
            return true;
        }

        Log.Error($"{caller}: the target is null or destroyed");
        return false;
    }

    private static Vector4 Scalar(float value) => new(value, 0f, 0f, 0f);

    private static Vector4 Widen(Vector2 value) => new(value.X, value.Y, 0f, 0f);
}
