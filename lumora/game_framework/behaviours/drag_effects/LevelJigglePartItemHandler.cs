/*
 * Moves a part by a damped spring that reacts to the item's own movement. A drag start launches
 * the UpdatePart routine, which writes the part's local position each frame; a drag end only
 * starts a timer, and the spring runs on until that timer stops it and slides the part to rest.
 * Both handlers cancel the pending timer first, so one release at most is being counted down.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// A loose part of an item, a bobble or an antenna, that lags behind and swings on a small damped spring while the
/// item is dragged and for five seconds after it is let go, then slides back to its rest point.
/// </summary>
public sealed class LevelJigglePartItemHandler : Component
{
    public const float SETTLE_SECONDS = 5f;
    public const float RETURN_SECONDS = 0.1f;

    /// <summary>The most the item's movement in one frame pushes the part, so a fast flick does not fling it.</summary>
    public const float MAX_STEP = 0.022f;

    [Saved]
    private Transform? _part;

    private LevelItem? _levelItem;
    private Vector2 _startingPartPosition;
    private Routine? _spring;
    private Routine? _stopTimer;

    public Transform? Part
    {
        get => _part;
        set => _part = value;
    }

    public Vector2 StartingPartPosition => _startingPartPosition;

    public bool IsSwinging => _spring is { IsRunning: true };

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnItemBeginDrag;
            _levelItem.OnEndDragAction += OnItemEndDrag;
        }

        if ((_part?.SceneObject).IsAlive())
        {
            var rest = _part!.LocalPosition;
            // The rest point is read only here. The spring's pull and the final slide both aim at
            // it.
            _startingPartPosition = new Vector2(rest.X, rest.Y);
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnItemBeginDrag;
            _levelItem.OnEndDragAction -= OnItemEndDrag;
        }
    }

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        // Without this, the timer of an earlier release would stop the new swing. Let go at second
        // 10, grabbed at 12 and let go again at 14, the part settles at 19, not 15.
        StopRoutine(_stopTimer);
        _stopTimer = null;
        StopRoutine(_spring);
        if ((_part?.SceneObject).IsAlive() && SceneObject.ActiveInHierarchy)
        {
            _spring = StartRoutine(UpdatePart());
        }
    }

    private void OnItemEndDrag(DragDropItemBase item, PointerEvent e)
    {
        StopRoutine(_stopTimer);
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _stopTimer = Utils.SetTimer(this, SETTLE_SECONDS, () =>
        {
            _stopTimer = null;
            StopRoutine(_spring);
            _spring = null;
            if ((_part?.SceneObject).IsAlive())
            {
                Tweens.MoveLocal(_part, new Vector3(_startingPartPosition, 0f), RETURN_SECONDS);
            }
        });
    }

    private IEnumerator UpdatePart()
    {
        var p0 = Transform.Position;
        var lastPosition = new Vector2(p0.X, p0.Y);
        var start = _part!.LocalPosition;
        // Starts from where the part is now, not from rest, so a grab in mid-swing makes no jump.
        var displaced = new Vector2(start.X, start.Y);
        var velocity = Vector2.Zero;
        while ((_part?.SceneObject).IsAlive())
        {
            var dt = Time.DeltaTime;
            var now = Transform.Position;
            var p = new Vector2(now.X, now.Y);
            var d = lastPosition - p;
            // Comparing squares avoids a root, and a zero step never reaches Normalize, which
            // would turn it into NaN.
            if (d.LengthSquared() > MAX_STEP * MAX_STEP)
            {
                d = Vector2.Normalize(d) * MAX_STEP;
            }

            // The step d points against the movement, which makes the part lag. With dt 0.02 and
            // the item moved 0.1 to the right from rest, d is cut to -0.022, velocity becomes
            // -0.00044, damping leaves -0.0004312, and the part shifts by that much. Velocity is
            // thus a shift per frame and is added without another dt.
            velocity += d * dt;
            lastPosition = p;
            velocity -= (displaced - _startingPartPosition) * dt;
            velocity *= 1f - dt;
            displaced += velocity;
            _part.LocalPosition = new Vector3(displaced, 0f);
            yield return null;
        }
    }
}
