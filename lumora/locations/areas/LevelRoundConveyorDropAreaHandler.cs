using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics2D;
using Engine.Routines;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// A belt that goes round a closed loop (a lazy river, a carousel): what is let go on its area rides the loop for as
/// long as it lies there, in front of the belt on the near half and behind it on the far half. The loop is the edge
/// shape's points, sorted round the centre. The belt's animation and sound run only while something rides.
/// </summary>
public sealed class LevelRoundConveyorDropAreaHandler : Component
{
    public const string MOVING_ANIMATION = "Moving";
    public const string IDLE_STATIC_ANIMATION = "Idle_Static";
    private const float SAME_POINT_SQUARED = 1e-10f;
    private const float CLICK_RESUME_CHECK_SECONDS = 0.1f;
    private const float TODDLER_FLOAT_DROP = 0.5f;

    public LevelDropArea? _dropArea;
    public RigPlayer? _skeletonAnimation;
    public GameSoundPlayer? _soundPlayer;
    public string _conveyorMovmentSoundName = string.Empty;
    public Vector2 _centerPoint;
    public float _speed = 1f;
    public bool _moveClockwize = true;
    public int _bottomLayerOrder = 1;
    public int _topLayerOrder = 3;

    private readonly List<Vector2> _conveyorAnimationPoints = new();
    private readonly Dictionary<LevelItem, int> _tweenIDs = new();
    private readonly Dictionary<LevelItem, Routine?> _syncWaterItems = new();

    /// <summary>One ride of one item: its own copy of the loop, starting at the point ahead of it.</summary>
    public sealed class ConveyorAnimationParams
    {
        public required LevelItem AnimationItem { get; init; }

        public required List<Vector2> AnimationPoints { get; init; }

        public int Index { get; set; }

        public bool FirstCall { get; set; } = true;
    }

    public IReadOnlyList<Vector2> ConveyorAnimationPoints => _conveyorAnimationPoints;

    public bool IsRiding(LevelItem item) => _tweenIDs.ContainsKey(item);

    /// <summary>The index of the loop's first point past <paramref name="localPosition"/> in the direction of travel.</summary>
    public int GetNextPointIndexOnConveyor(Vector2 localPosition)
    {
        if (_conveyorAnimationPoints.Count == 0)
        {
            return 0;
        }

        var angle = AngleOf(localPosition);
        if (_moveClockwize)
        {
            var index = _conveyorAnimationPoints.FindIndex(p => AngleOf(p) > angle);
            return index < 0 ? 0 : index;
        }

        for (var i = _conveyorAnimationPoints.Count - 1; i >= 0; i--)
        {
            if (AngleOf(_conveyorAnimationPoints[i]) > angle)
            {
                return (i + 1) % _conveyorAnimationPoints.Count;
            }
        }

        return 0;
    }

    public void MoveItems(LevelItem item, bool needEndLand)
    {
        if (_conveyorAnimationPoints.Count == 0 || !item.IsAlive())
        {
            return;
        }

        if (_skeletonAnimation?.Tracks is { } tracks)
        {
            if (tracks.CurrentAnimationName(0)?.Contains("Idle", StringComparison.Ordinal) != false)
            {
                tracks.Play(0, MOVING_ANIMATION, true);
            }

            _skeletonAnimation.Speed = 1f;
        }

        if (_soundPlayer.IsAlive() && !_soundPlayer!.IsPlaying() && !string.IsNullOrEmpty(_conveyorMovmentSoundName))
        {
            _soundPlayer.Play(_conveyorMovmentSoundName, true, 1f);
        }

        var start = GetNextPointIndexOnConveyor(new Vector2(item.Transform.LocalPosition.X, item.Transform.LocalPosition.Y));
        var points = _conveyorAnimationPoints.Skip(start).Concat(_conveyorAnimationPoints.Take(start)).ToList();
        item.OnClickAction -= OnLevelItemClick;
        item.OnClickAction += OnLevelItemClick;
        var ride = new ConveyorAnimationParams { AnimationItem = item, AnimationPoints = points };
        if (!needEndLand)
        {
            StartMoveAnimation(ride);
            return;
        }

        SortAllItems();
        void OnEndLand(LevelDropArea? area)
        {
            item.OnEndLandAction -= OnEndLand;
            StartMoveAnimation(ride);
        }

        item.OnEndLandAction += OnEndLand;
    }

    /// <summary>One leg of a ride, and the completion of every leg: on to the next point while the item is still on the belt.</summary>
    public void StartMoveAnimation(object parameters)
    {
        if (parameters is not ConveyorAnimationParams ride || !ride.AnimationItem.IsAlive() || !_dropArea.IsAlive() || ride.AnimationItem.CurrentDropArea != _dropArea)
        {
            return;
        }

        var item = ride.AnimationItem;
        var target = ride.Index;
        ride.Index = (ride.Index + 1) % ride.AnimationPoints.Count;
        item.SetSortingOrder(item.Transform.LocalPosition.Y < _centerPoint.Y ? _topLayerOrder : _bottomLayerOrder);
        if (ride.FirstCall && item.GetComponent<Water.LevelWaterAreaItemHandler>() is { } floater)
        {
            StartFloating(ride, floater);
        }

        ride.FirstCall = false;
        var point = ride.AnimationPoints[target];
        var tween = Tweens.MoveLocal(item.Transform, new Vector3(point, 0f), 1f).AtSpeed(MathF.Max(_speed, 0.0001f)).WithEase(Ease.Linear).OnDone(() => StartMoveAnimation(ride));
        _tweenIDs[item] = tween.Id;
    }

    /// <summary>Keeps the water line of every floater in the handler's object at the handler's own water line, each frame.</summary>
    public IEnumerator SyncWaterDeep(Water.LevelWaterAreaItemHandler handler)
    {
        while (handler.IsAlive() && handler.WaterLineTransform is { } line)
        {
            var level = line.Position.Y;
            foreach (var floater in handler.SceneObject.GetComponentsInChildren<Water.LevelWaterAreaItemHandler>(includeInactive: true))
            {
                floater.SetWaterYPosition(level);
            }

            yield return null;
        }
    }

    // A floater rides in the water: a person floats on a path lowered by its size, a toddler on one lowered by half a
    // unit, and its water level follows its own water line instead of the pool's routine.
    private void StartFloating(ConveyorAnimationParams ride, Water.LevelWaterAreaItemHandler floater)
    {
        var item = ride.AnimationItem;
        Tweens.Cancel(item.SceneObject);
        var drop = 0f;
        if (item is Avatars.LevelCharacter character)
        {
            StartRoutine(FloatNextFrame(character));
            drop = ((Avatars.ILevelAnimatable)character).GetSkeletonAnimation()?.Transform.LocalScale.Y ?? 0f;
        }
        else if (item is Avatars.LevelToddler)
        {
            drop = TODDLER_FLOAT_DROP;
        }

        for (var i = 0; i < ride.AnimationPoints.Count; i++)
        {
            ride.AnimationPoints[i] -= new Vector2(0f, drop);
        }

        floater.StopInWaterRoutine();
        StopWaterSync(item);
        _syncWaterItems[item] = StartRoutine(SyncWaterDeep(floater));
    }

    private static IEnumerator FloatNextFrame(Avatars.LevelCharacter character)
    {
        yield return null;
        if (character.IsAlive())
        {
            ((Avatars.ILevelAnimatable)character).SetAnimation(Water.LevelWaterAreaItemHandler.CHARACTER_FLOATING, true, 0);
        }
    }

    private void StopWaterSync(LevelItem item)
    {
        if (_syncWaterItems.Remove(item, out var routine) && routine is not null)
        {
            StopRoutine(routine);
        }
    }

    /// <summary>Things on the near half go in front of the belt, those on the far half behind it.</summary>
    public void SortAllItems()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        foreach (var item in _dropArea!.GetImmediateChildrenItems())
        {
            item.SetSortingOrder(item.Transform.LocalPosition.Y < _centerPoint.Y ? _topLayerOrder : _bottomLayerOrder);
        }
    }

    public void CancelMovement(LevelItem item)
    {
        if (_tweenIDs.Remove(item, out var id))
        {
            Tweens.Cancel(id);
        }

        item.OnClickAction -= OnLevelItemClick;
    }

    private void OnItemEndDrop(LevelItem item) => MoveItems(item, true);

    private void OnItemPickUp(LevelItem item)
    {
        StopWaterSync(item);
        CancelMovement(item);
        if (_dropArea.IsAlive() && _dropArea!.Transform.ChildCount == 0)
        {
            StopBelt();
        }
    }

    // A tap makes the thing hop; once it has come down, it rides on from where it is.
    private void OnLevelItemClick(DragDropItemBase clicked, PointerEvent e)
    {
        if (clicked is not LevelItem item || e.Dragging)
        {
            return;
        }

        CancelMovement(item);
        Utils.ExecuteNextFrame(this, () => StartRoutine(ResumeAfterHop(item)));
    }

    private IEnumerator ResumeAfterHop(LevelItem item)
    {
        while (item.IsAlive() && item.IsMoving)
        {
            yield return new WaitSeconds(CLICK_RESUME_CHECK_SECONDS);
        }

        if (item.IsAlive() && item.CurrentDropArea == _dropArea)
        {
            MoveItems(item, false);
        }
    }

    private void OnLevelPostInit()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        var items = _dropArea!.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true);
        foreach (var item in items.Where(i => i.Transform.Parent == _dropArea.Transform))
        {
            MoveItems(item, false);
        }

        if (items.Count == 0)
        {
            _skeletonAnimation?.Tracks?.Play(0, IDLE_STATIC_ANIMATION, true);
            _soundPlayer?.Stop();
        }

        SortAllItems();
    }

    private void StopBelt()
    {
        if (_skeletonAnimation.IsAlive())
        {
            _skeletonAnimation!.Speed = 0f;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    private float AngleOf(Vector2 point) => MathF.Atan2(point.X - _centerPoint.X, point.Y - _centerPoint.Y);

    // The edge's points; a closed edge repeats its first point, so every copy of the first repeated point goes.
    private void BuildLoop()
    {
        _conveyorAnimationPoints.Clear();
        if (GetComponent<EdgeShape2D>() is not { } edge)
        {
            return;
        }

        _conveyorAnimationPoints.AddRange(edge.GetPoints());
        foreach (var point in _conveyorAnimationPoints.ToList())
        {
            if (_conveyorAnimationPoints.Count(p => Vector2.DistanceSquared(p, point) < SAME_POINT_SQUARED) > 1)
            {
                _conveyorAnimationPoints.RemoveAll(p => Vector2.DistanceSquared(p, point) < SAME_POINT_SQUARED);
                break;
            }
        }

        // Stable, by the angle from straight up towards +x: clockwise on a screen whose y points up.
        var sorted = _conveyorAnimationPoints.OrderBy(AngleOf).ToList();
        if (!_moveClockwize)
        {
            sorted.Reverse();
        }

        _conveyorAnimationPoints.Clear();
        _conveyorAnimationPoints.AddRange(sorted);
    }

    protected override void OnCreate()
    {
        LevelManager.SetInitEventsOrder(this, 1);
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
        BuildLoop();
    }

    protected override void OnDestroy()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        foreach (var id in _tweenIDs.Values)
        {
            Tweens.Cancel(id);
        }
    }
}
