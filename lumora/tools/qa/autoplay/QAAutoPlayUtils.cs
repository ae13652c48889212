using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.QA.Autoplay;

/// <summary>
/// Lets the auto-play act as a finger: finds what a player could see, tests whether a touch there would reach it, and
/// taps and drags with <see cref="QAFinger"/>, whose touches enter the engine's raw input, so the game's own input
/// module and handlers run as for a real touch. Waits are routines with a safety time, run on the caller's component.
/// </summary>
public static class QAAutoPlayUtils
{
    public const float SAFE_TIMER_LIMIT = 1.0f;

    /// <summary>How long a drag takes from start to destination, in seconds.</summary>
    public const float DRAG_SECONDS = 0.3f;

    private const float POLL_SECONDS = 0.3f;

    /// <summary>
    /// How long the finger rests at the destination at least before it lifts: a dragged thing trails the finger a
    /// little, and a child's finger stops before it lets go too.
    /// </summary>
    public const float MIN_HOLD_SECONDS = 0.15f;

    private static readonly RunLocal<PointerIndicatorHolder> s_indicator = new(() => new PointerIndicatorHolder());

    /// <summary>What the auto-play did in this run, for the run's report.</summary>
    public static QAAutoPlayStats Stats => s_stats.Value;

    private static readonly RunLocal<QAAutoPlayStats> s_stats = new(() => new QAAutoPlayStats());

    public static bool ShouldConsiderObject(Component? component) =>
        component.IsAlive() && component.IsActiveAndEnabled && MathF.Abs(component.Transform.LocalScale.X) > 0.1f;

    public static bool ShouldConsiderObject(SceneObject? obj) =>
        obj.IsAlive() && obj.ActiveInHierarchy && MathF.Abs(obj.Transform.LocalScale.X) > 0.1f;

    public static T? FindObject<T>()
        where T : Component => Objects.FindFirst<T>();

    public static List<T> FindObjects<T>()
        where T : Component => Objects.FindAll<T>(includeInactive: true);

    /// <summary>Every component worth touching that passes <paramref name="predicate"/> and stands in the main camera's view.</summary>
    public static List<Component> GetVisibleObjects(Func<Component, bool>? predicate = null)
    {
        var all = Objects.FindAll<Component>();
        var chosen = all.Where(c => ShouldConsiderObject(c) && (predicate is null || predicate(c))).ToList();
        return GetItemsInCameraBounds(chosen);
    }

    public static List<T> GetItemsInCameraBounds<T>(List<T> components)
        where T : Component
    {
        var view = TrovUtils.GetCameraBounds(Camera.Main);
        return components.Where(c => Contains2D(view, c.Transform.Position)).ToList();
    }

    public static T? GetRandomItem<T>(IReadOnlyList<T>? list) =>
        list is null || list.Count == 0 ? default : list[TrovUtils.GetRandomNumberInRange(0, list.Count)];

    public static Vector2 ToScreen(Vector2 world) => Camera.Main?.WorldToScreenPoint(new Vector3(world, 0f)) ?? Vector2.Zero;

    /// <summary>
    /// Whether a touch near <paramref name="obj"/> reaches it for <paramref name="kind"/>: five points of each of its
    /// boxes (the middle and four corners halfway out), the front-most hit of each followed up its parents to the first
    /// receiver of that kind. <paramref name="touchPoint"/> is the first point whose touch reaches it, in screen pixels.
    /// </summary>
    public static bool IsObjectInteractable(SceneObject? obj, PointerEventKind kind, out Vector2 touchPoint)
    {
        touchPoint = default;
        var system = PointerEventSystem.Current;
        if (system is null || !obj.IsAlive())
        {
            return false;
        }

        var hits = new List<PointerHit>();
        foreach (var point in GetTestPoints(obj))
        {
            var pointer = GetScreenEventData(point);
            hits.Clear();
            system.HitsAt(pointer, hits);
            if (hits.Count == 0)
            {
                continue;
            }

            if (PointerDispatch.FindReceiver(kind, hits[0].Object) == obj)
            {
                touchPoint = point;
                return true;
            }
        }

        return false;
    }

    public static bool IsObjectInteractable(SceneObject? obj, PointerEventKind kind) => IsObjectInteractable(obj, kind, out _);

    /// <summary>A pointer record at a world point, as the finger's touch there would be read.</summary>
    public static PointerEvent GetEventData(Vector2 world) => GetScreenEventData(ToScreen(world));

    private static PointerEvent GetScreenEventData(Vector2 screen) =>
        new(PointerEventSystem.Current) { PointerId = QAFinger.FINGER_ID, Position = screen, Button = PointerButton.Left, IsProbe = true };

    /// <summary>Where <paramref name="obj"/> stands on the screen: through its canvas for a screen element, else through the main camera.</summary>
    public static Vector2 ScreenPointOf(SceneObject obj) =>
        obj.GetComponentInParent<UiCanvas>(includeInactive: true) is { } canvas
            ? UiRect.WorldToScreenPoint(canvas.EventCamera, obj.Transform.Position)
            : ToScreen(obj.Transform.Position.Flat());

    /// <summary>The world point under <paramref name="obj"/> as the main camera shows it, screen elements included.</summary>
    public static Vector2 WorldPointOf(SceneObject obj) => ToWorld(ScreenPointOf(obj));

    public static Vector2 ToWorld(Vector2 screen) => Camera.Main?.ScreenToWorldPoint(screen).Flat() ?? screen;

    /// <summary>
    /// Routine: taps <paramref name="obj"/> where a touch reaches it, when it takes a tap or a press; the finger goes
    /// down one frame and lifts the next, as a quick child's tap. <paramref name="tapped"/> says whether it did.
    /// </summary>
    public static IEnumerator TryClickOnObject(SceneObject? obj, Action<bool>? tapped = null)
    {
        if (PointerEventSystem.Current is null || !obj.IsAlive() || !obj.ActiveInHierarchy
            || !(IsObjectInteractable(obj, PointerEventKind.PointerClick, out var point) || IsObjectInteractable(obj, PointerEventKind.PointerDown, out point)))
        {
            tapped?.Invoke(false);
            yield break;
        }

        var finger = QAFinger.Current;
        while (finger.IsDown)
        {
            yield return null;
        }

        finger.Press(point);
        yield return null;
        finger.Lift();
        yield return null;
        Stats.Taps++;
        Stats.Note($"tap {obj.Name}");
        tapped?.Invoke(true);
    }

    /// <summary>Routine: waits until <paramref name="condition"/> holds, giving up with a log after the safety time.</summary>
    public static IEnumerator WaitFor(Func<bool> condition, string stackTrace, float extraTimeToWait = 0f)
    {
        var timer = 0f;
        while (!condition())
        {
            yield return null;
            timer += Time.DeltaTime;
            if (timer > extraTimeToWait + SAFE_TIMER_LIMIT)
            {
                Log.Info("SAFE_TIMER_LIMIT REACH! stackTrace: " + stackTrace);
                yield break;
            }
        }
    }

    /// <summary>Routine: waits until <paramref name="obj"/> is worth touching, at most a second.</summary>
    public static IEnumerator WaitForObject(SceneObject? obj)
    {
        if (obj is null)
        {
            yield break;
        }

        var timer = 0f;
        while (!ShouldConsiderObject(obj))
        {
            yield return null;
            if (!obj.IsAlive())
            {
                yield break;
            }

            timer += Time.DeltaTime;
            if (timer > SAFE_TIMER_LIMIT)
            {
                Log.Info("SAFE_TIMER_LIMIT reached!");
                yield break;
            }
        }
    }

    /// <summary>
    /// Routine: polls every 0.3 s until objects of type <typeparamref name="T"/> exist and hands them over; none once
    /// the safety time has passed. The time waited counts, so the wait gives up after about a second, not sixty polls.
    /// </summary>
    public static IEnumerator WaitForObjects<T>(Action<T[]> onComplete)
        where T : Component
    {
        var timer = 0f;
        var found = Array.Empty<T>();
        while (true)
        {
            if (found.Length > 0)
            {
                onComplete(found);
                yield break;
            }

            yield return new WaitSeconds(POLL_SECONDS);
            found = FindObjects<T>().ToArray();
            timer += POLL_SECONDS;
            if (timer > SAFE_TIMER_LIMIT)
            {
                yield break;
            }
        }
    }

    /// <summary>Routine: waits for <paramref name="obj"/>, then taps it and shows the finger's mark there.</summary>
    public static IEnumerator ClickOnObjectWhenPossible(SceneObject? obj)
    {
        if (!obj.IsAlive() || !obj.ActiveInHierarchy)
        {
            yield break;
        }

        yield return WaitForObject(obj);
        if (obj.IsAlive() && obj.ActiveInHierarchy)
        {
            var done = false;
            yield return TryClickOnObject(obj, ok => done = ok);
            if (done && obj.IsAlive())
            {
                SetPointerIndicatorPosition(WorldPointOf(obj), 0.1f);
            }
        }

        yield return null;
    }

    /// <summary>
    /// Routine: presses <paramref name="obj"/> where a touch reaches it and drags it to <paramref name="destination"/>
    /// (world) over <see cref="DRAG_SECONDS"/>, rests there <paramref name="durationInTarget"/> and lifts. A press that
    /// pulls out another thing (a person out of the phone) carries that one.
    /// </summary>
    public static IEnumerator DragObjectTo(SceneObject? obj, Vector2 destination, float durationInTarget)
    {
        if (!obj.IsAlive() || !obj.ActiveInHierarchy || !IsObjectInteractable(obj, PointerEventKind.BeginDrag, out var start))
        {
            yield break;
        }

        var finger = QAFinger.Current;
        while (finger.IsDown)
        {
            yield return null;
        }

        var dragged = obj.GetComponent<DragDropItemBase>();
        dragged?.SetUseDragPositionOffset(false);
        finger.Press(start);
        SetPointerIndicatorPosition(ToWorld(start), 0f);
        yield return null;
        if (!obj.IsAlive())
        {
            finger.Lift();
            yield break;
        }

        // The finger keeps the grip it took: it ends where the destination puts the object's point under it. A drag to
        // (nearly) where it starts goes out past the drag threshold and back, so the press still turns into a drag.
        var end = ToScreen(destination) + (start - ScreenPointOf(obj));
        var threshold = PointerEventSystem.Current?.DragThreshold ?? PointerEventSystem.DEFAULT_DRAG_THRESHOLD;
        var detour = Vector2.Distance(start, end) < threshold * 2f ? new Vector2(threshold * 3f, 0f) : Vector2.Zero;

        var elapsed = 0f;
        while (elapsed < DRAG_SECONDS)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            var share = Math.Clamp(elapsed / DRAG_SECONDS, 0f, 1f);
            var at = Vector2.Lerp(start, end, share) + detour * MathF.Sin(share * MathF.PI);
            finger.MoveTo(at);
            SetPointerIndicatorPosition(ToWorld(at), 0f);
            if (dragged is null)
            {
                // A touch that spawns and drags another thing hands the drag to it.
                dragged = FindObjects<DragDropItemBase>().LastOrDefault(d => d.IsDragging);
                dragged?.SetUseDragPositionOffset(false);
            }
        }

        var hold = MathF.Max(durationInTarget, MIN_HOLD_SECONDS);
        var held = 0f;
        while (held < hold)
        {
            yield return null;
            held += Time.DeltaTime;
        }

        finger.Lift();
        yield return null;
        SetPointerIndicatorPosition(ToWorld(end), 0.1f);
        Stats.Drags++;
        Stats.Note($"drag {(dragged is { } d && d.IsAlive() ? d.SceneObject : obj).Name}");
    }

    /// <summary>Routine: scrolls the level camera by <paramref name="amount"/> world units, wrapping to the other end past one.</summary>
    public static IEnumerator MoveCamera(float amount, Action? onLoopAction = null)
    {
        if (amount == 0f || GameCamera.Current is not { } camera)
        {
            yield break;
        }

        var target = camera.Transform.Position.X + amount;
        var bounds = camera.ScrollBounds;
        var leftEnd = bounds.Center.X - bounds.Extents.X;
        var rightEnd = bounds.Center.X + bounds.Extents.X;
        var halfView = TrovUtils.GetCameraBounds(Camera.Main).Extents.X;
        if (amount > 0f && rightEnd < target + halfView)
        {
            onLoopAction?.Invoke();
            target = leftEnd;
        }
        else if (amount < 0f && target - halfView < leftEnd)
        {
            onLoopAction?.Invoke();
            target = rightEnd;
        }

        yield return TweenCameraTo(camera, target);
    }

    /// <summary>Routine: scrolls the level camera to its right end.</summary>
    public static IEnumerator MoveCameraToTheRight()
    {
        if (GameCamera.Current is { } camera)
        {
            yield return TweenCameraTo(camera, 1000f);
        }
    }

    /// <summary>Routine: tweens the camera to <paramref name="x"/> over <paramref name="seconds"/>, clamped to its limits.</summary>
    public static IEnumerator TweenCameraTo(CameraMovementClampper camera, float x, float seconds = 0.3f)
    {
        var done = false;
        camera.TweenToXPosition(x, seconds, () => done = true);
        yield return WaitFor(() => done || !camera.IsAlive(), "camera to x " + x);
    }

    /// <summary>Shows the finger's white mark at <paramref name="position"/>; it hides after <paramref name="hideAfterDuration"/> seconds when above 0.</summary>
    public static void SetPointerIndicatorPosition(Vector2 position, float hideAfterDuration)
    {
        var indicator = s_indicator.Value.Get();
        indicator.SceneObject.SetActive(true);
        indicator.Transform.Position = new Vector3(position, 0f);
        if (hideAfterDuration > 0f)
        {
            Tweens.Call(indicator, hideAfterDuration, () =>
            {
                indicator.SceneObject.SetActive(false);
                indicator.Transform.Position = new Vector3(float.MaxValue, float.MaxValue, 0f);
            });
        }
    }

    /// <summary>The five test points of each of the object's boxes, in screen pixels.</summary>
    private static IEnumerable<Vector2> GetTestPoints(SceneObject obj)
    {
        if (obj.GetComponentInParent<UiCanvas>(includeInactive: true) is { } canvas)
        {
            var graphic = obj.GetComponentInChildren<UiGraphic>();
            if (graphic is null || graphic.SceneObject.GetComponent<UiRect>() is not { } rect)
            {
                yield break;
            }

            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var low = new Vector2(float.MaxValue);
            var high = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var onScreen = UiRect.WorldToScreenPoint(canvas.EventCamera, corner);
                low = Vector2.Min(low, onScreen);
                high = Vector2.Max(high, onScreen);
            }

            foreach (var point in FivePoints((low + high) * 0.5f, (high - low) * 0.5f))
            {
                yield return point;
            }

            yield break;
        }

        var boxes = obj.GetComponentsInChildren<Drawable>().Select(d => d.Bounds).ToList();
        if (boxes.Count == 0)
        {
            yield return ToScreen(obj.Transform.Position.Flat());
            yield break;
        }

        foreach (var box in boxes)
        {
            foreach (var point in FivePoints(box.Center.Flat(), box.Extents.Flat()))
            {
                yield return ToScreen(point);
            }
        }
    }

    // The middle, and the four corners halfway out.
    private static IEnumerable<Vector2> FivePoints(Vector2 c, Vector2 extents)
    {
        var h = extents * 0.5f;
        yield return c;
        yield return c - h;
        yield return c + h;
        yield return new Vector2(c.X + h.X, c.Y - h.Y);
        yield return new Vector2(c.X - h.X, c.Y + h.Y);
    }

    private static bool Contains2D(Bounds view, Vector3 p) =>
        p.X >= view.Center.X - view.Extents.X && p.X <= view.Center.X + view.Extents.X
        && p.Y >= view.Center.Y - view.Extents.Y && p.Y <= view.Center.Y + view.Extents.Y;

    /// <summary>The finger's mark, made on first use and made again once its object went with a scene.</summary>
    private sealed class PointerIndicatorHolder
    {
        private SpriteView? _view;

        public SpriteView Get()
        {
            if (_view.IsAlive())
            {
                return _view!;
            }

            var obj = new SceneObject("Pointer");
            obj.KeepAlive();
            obj.Transform.LocalScale = new Vector3(10f, 10f, 10f);
            _view = obj.AddComponent<SpriteView>();
            _view.Sprite = KelmCore.Utils.CreateSprite(Texture2D.White);
            // In front of everything the place draws.
            _view.SortingOrder = short.MaxValue;
            return _view;
        }
    }
}
