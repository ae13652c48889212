/*
 * Moves a part between two ends in two ways. A drag comes in through the DragDropItemBase
 * overrides, and OnSyncPosition puts the part back on its track, scrolls the level, tells
 * listeners and syncs it. A tap or a Force method goes to PerformClickAction, which tweens the
 * part to an end and raises events at the start and the finish. Init must run before either,
 * because for type Both it picks the main axis and fills _minValue and _maxValue from the end
 * vectors. A subclass that sets those vectors itself must do so before calling this OnCreate.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A part the finger drags along a track between two ends (a curtain, a drawer, a volume knob): on one axis or along a
/// straight line; a tap glides it to the far end. It reports reaching the ends and saves where it stands.
/// </summary>
public class LevelSlider : DragDropItemBase, IHasPersistentData
{
    public const string NO_CASE_ERROR_PREFIX = "No case found for _sliderType[";
    public const string NO_CASE_CLICK_ERROR_PREFIX = "No case found for sliderType[";
    /// <summary>
    /// A squared distance: two ends count as the same when they are less than 0.00001 apart.
    /// </summary>
    private const float SAME_END_SQUARED = 1e-10f;
    private const float EDGE_SCROLL_THRESHOLD = 0.2f;

    public SceneObject? _movingGameObject;
    public bool _canDrag = true;
    public bool _canClick = true;
    public SliderType _sliderType;
    /// <summary>
    /// For Horizontal and Vertical this must not be above _maxValue, since Math.Clamp throws on a
    /// reversed range. For Both, Init overwrites the two values from the vectors.
    /// </summary>
    public float _minValue;
    public float _maxValue;
    public Vector2 _minValueVector;
    public Vector2 _maxValueVector;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public float _onClickSlideDuration = 0.1f;
    /// <summary>
    /// The Ended pair is raised when a tap slide finishes, the Drag pair by CheckIfSlideAtEndPoints
    /// while the part is dragged.
    /// </summary>
    public readonly SceneEvent OnSlideEndedAtMax = new();
    public readonly SceneEvent OnSlideEndedAtMin = new();
    public readonly SceneEvent OnSlideDragAtMax = new();
    public readonly SceneEvent OnSlideDragAtMin = new();
    /// <summary>
    /// Gates the restore alone: GetPersistentData writes the position whatever this says.
    /// </summary>
    public bool _isSaveLocation = true;

    /// <summary>
    /// Set when a tap slide starts and cleared when its tween is done; a drag does not set it.
    /// </summary>
    private bool _isMoving;
    /// <summary>
    /// The end the last tap slide headed for, from which a tap during a slide turns round. For Both
    /// the vector below must name the same end.
    /// </summary>
    private float _lastDestination;
    private Vector2 _lastDestinationVector;
    private bool _isInSliderTypeBothYDominate;
    private int _tweenID;
    /// <summary>
    /// Holds this object's own world X from the start of the drag, not the pointer's, and is not
    /// updated while dragging. ScrollAtScreenEdge passes it on.
    /// </summary>
    private float _lastPointerXPosition;

    public enum SliderType
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = 3,
    }

    public event Action<SliderDestinationType>? OnSliderBeginAnimationAction;

    public event Action<SliderDestinationType>? OnSliderEndAnimationAction;

    public event Action<LevelSlider, Vector2>? OnSliderSyncPositionAction;

    public bool IsMoving => _isMoving;

    public float MinValue => _minValue;

    public float MaxValue => _maxValue;

    private Transform Moving => (_movingGameObject.IsAlive() ? _movingGameObject! : SceneObject).Transform;

    /// <summary>
    /// Exact comparison: a drag past an end is clamped to the bound itself and so compares equal,
    /// while a part a hair short of it does not. Type None has no coordinate and gives false.
    /// </summary>
    public bool IsExactlyAtMin() => AxisCoordinate() is { } p && p == _minValue;

    public bool IsExactlyAtMax() => AxisCoordinate() is { } p && p == _maxValue;

    public float GetMinY() => _sliderType switch
    {
        SliderType.Horizontal => 0f,
        SliderType.Vertical => _minValue,
        _ => _minValueVector.Y,
    };

    public float GetMaxY() => _sliderType switch
    {
        SliderType.Horizontal => 0f,
        SliderType.Vertical => _maxValue,
        _ => _maxValueVector.Y,
    };

    /// <summary>The tap slide, as if tapped.</summary>
    public void ForceClick() => PerformClickAction();

    public void ForceSlideToMax()
    {
        if (IsExactlyAtMax())
        {
            return;
        }

        // The opposite end is set first for the case of a running slide: PerformClickAction turns
        // round from the stored end, so a stored min sends the part to max.
        _lastDestination = _minValue;
        _lastDestinationVector = _minValueVector;
        PerformClickAction();
    }

    public void ForceSlideToMin()
    {
        if (IsExactlyAtMin())
        {
            return;
        }

        _lastDestination = _maxValue;
        _lastDestinationVector = _maxValueVector;
        PerformClickAction();
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!_canDrag)
        {
            return;
        }

        _lastPointerXPosition = Transform.Position.X;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (!_canDrag)
        {
            return;
        }

        // Runs before the base class handles this drag event, so it judges the position the part
        // had before it.
        CheckIfSlideAtEndPoints();
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!_canDrag)
        {
            return;
        }

        base.OnEndDrag(e);
        // Sent once the drag is over, and just by the slider that was itself dragged and has a
        // PDSceneObject to identify it.
        if (MPManager.ShouldSendGameplayEvents() && e.DraggedObject == SceneObject && GetComponent<PDSceneObject>() is { } identity)
        {
            var local = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
            MPDataHelper_Transform.TrySendEvent(identity.SceneObject, [local], false, 0f, false);
        }
    }

    public override void OnPointerClick(PointerEvent e)
    {
        // Gates pointer taps alone; ForceClick, ForceSlideToMax and ForceSlideToMin call
        // PerformClickAction directly and work with it off.
        if (_canClick)
        {
            base.OnPointerClick(e);
        }
    }

    /// <summary>Raises the drag events of the ends the slider stands at; they repeat on every drag frame spent there.</summary>
    public void CheckIfSlideAtEndPoints()
    {
        var local = Transform.LocalPosition;
        switch (_sliderType)
        {
            case SliderType.Horizontal:
                RaiseDragEnd(local.X, _minValue, _maxValue);
                break;
            case SliderType.Vertical:
                RaiseDragEnd(local.Y, _minValue, _maxValue);
                break;
            case SliderType.Both:
                // The axes are tested one by one, so one call can raise an event twice: with ends
                // (0, 0) and (1, 0.5), standing at (1, 0.5) raises OnSlideDragAtMax for X and
                // again for Y.
                RaiseDragEnd(local.X, _minValueVector.X, _maxValueVector.X);
                RaiseDragEnd(local.Y, _minValueVector.Y, _maxValueVector.Y);
                break;
            default:
                TrovUtils.LogErrorWithInfo($"{NO_CASE_ERROR_PREFIX}{_sliderType}]", this);
                break;
        }
    }

    /// <summary>Plays the slide sound on its own player, else through the app's sound; a blank name is silent.</summary>
    public void PlaySound()
    {
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName);
            return;
        }

        SoundManager.Instance?.Play(_soundName);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Moving);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_isSaveLocation)
        {
            TransformPD.SetFromData(allData, sceneObjects, Moving);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    /// <summary>Set-up: the moving part, the drag's offsets and the axis.</summary>
    protected void Init()
    {
        // Without a part of its own the slider moves itself. Moving repeats this fallback in case
        // the part dies later.
        _movingGameObject = _movingGameObject.IsAlive() ? _movingGameObject : SceneObject;
        UseSmoothOffset = true;
        SetUseDragPositionOffset(true);
        SetDragTransform(_movingGameObject!.Transform);
        switch (_sliderType)
        {
            case SliderType.Horizontal:
                FreezeY = true;
                break;
            case SliderType.Vertical:
                FreezeX = true;
                break;
            case SliderType.Both:
                // The axis with the longer span leads and the other follows from it; equal spans
                // leave X leading. Ends (0, 0) and (1, 3) have spans 1 and 3, so Y leads and the
                // range becomes 0 to 3. Neither axis is frozen, since PointOnLine brings the part
                // back to the line.
                _isInSliderTypeBothYDominate = Math.Abs(_maxValueVector.Y - _minValueVector.Y) > Math.Abs(_maxValueVector.X - _minValueVector.X);
                _minValue = _isInSliderTypeBothYDominate ? _minValueVector.Y : _minValueVector.X;
                _maxValue = _isInSliderTypeBothYDominate ? _maxValueVector.Y : _maxValueVector.X;
                break;
            default:
                TrovUtils.LogErrorWithInfo($"{NO_CASE_ERROR_PREFIX}{_sliderType}]", this);
                break;
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        // A tap slide still running would go on writing the position against the finger.
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        PlaySound();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        PerformClickAction();
    }

    /// <summary>Keeps the part on its track after each drag step.</summary>
    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        var moving = Moving;
        var local = moving.LocalPosition;
        switch (_sliderType)
        {
            case SliderType.None:
                // Leaves before the shared step, so type None neither scrolls the level nor
                // reports or syncs a position.
                return;
            case SliderType.Horizontal:
                moving.LocalPosition = new Vector3(Math.Clamp(local.X, _minValue, _maxValue), local.Y, 0f);
                break;
            case SliderType.Vertical:
                moving.LocalPosition = new Vector3(local.X, Math.Clamp(local.Y, _minValue, _maxValue), 0f);
                break;
            case SliderType.Both:
                // The pointer may pull the part off the line, so its leading coordinate is kept
                // and the other is worked out anew.
                moving.LocalPosition = new Vector3(PointOnLine(local), 0f);
                break;
        }

        OnSliderSyncPosition(pointerWorldPosition);
    }

    /// <summary>Scrolls the level at the screen's edges, tells listeners, and hands the part to the shared-play sync.</summary>
    protected void OnSliderSyncPosition(Vector2 pointerWorldPosition)
    {
        if (_canDrag)
        {
            ScrollAtScreenEdge(pointerWorldPosition);
        }

        // Listeners run after the part is back on its track and before the sync, so they read the
        // corrected position and a move they make is in place when the part is handed over.
        OnSliderSyncPositionAction?.Invoke(this, pointerWorldPosition);
        Multiplayer_TrySendTransfrom(Moving);
    }

    protected void ScrollAtScreenEdge(Vector2 pointerWorldPosition) =>
        TrovUtils.MoveCameraIfPointerOnScreenEdge(GetPointerScreenPosition().X, pointerWorldPosition.X, _lastPointerXPosition, 1f, EDGE_SCROLL_THRESHOLD);

    /// <summary>A tap slide to the far end; a tap during one turns it round.</summary>
    protected void PerformClickAction()
    {
        // Two tweens must not drive the same part. The turn-round below needs _isMoving to be
        // still true after this, so cancelling must not run the OnDone callback.
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        if (_isMoving)
        {
            if (_sliderType == SliderType.Both)
            {
                // Finds which end the slide was heading for, then sets the vector and the single
                // value together, because the vector gives the target and the value decides the
                // reported destination.
                var toMin = Vector2.DistanceSquared(_lastDestinationVector, _maxValueVector) < SAME_END_SQUARED;
                _lastDestinationVector = toMin ? _minValueVector : _maxValueVector;
                _lastDestination = toMin ? _minValue : _maxValue;
            }
            else
            {
                _lastDestination = _lastDestination == _maxValue ? _minValue : _maxValue;
            }
        }
        else
        {
            // At rest the end is chosen by distance, whatever _lastDestination held before.
            if (AxisCoordinate() is not { } p)
            {
                TrovUtils.LogErrorWithInfo($"{NO_CASE_CLICK_ERROR_PREFIX}{_sliderType}]", this);
                return;
            }

            // On a range of 0 to 10, a part at 3 is 7 from max and 3 from min, so it goes to max.
            // At 5 the distances are equal and it goes to min.
            var toMax = Math.Abs(p - _maxValue) > Math.Abs(p - _minValue);
            _lastDestination = toMax ? _maxValue : _minValue;
            _lastDestinationVector = toMax ? _maxValueVector : _minValueVector;
        }

        var destination = _lastDestination == _maxValue ? SliderDestinationType.Max : SliderDestinationType.Min;
        // Raised before the tween exists, so a listener still finds the part where it stood at the
        // tap.
        OnSliderBeginAnimationAction?.Invoke(destination);
        var moving = Moving;
        var local = moving.LocalPosition;
        // A one-axis slide changes its own coordinate and keeps the others; type Both takes X and
        // Y from the end vector and keeps Z.
        var target = _sliderType switch
        {
            SliderType.Horizontal => local with { X = _lastDestination },
            SliderType.Vertical => local with { Y = _lastDestination },
            _ => new Vector3(_lastDestinationVector, local.Z),
        };
        _isMoving = true;
        _tweenID = Tweens.MoveLocal(moving, target, _onClickSlideDuration).OnDone(() =>
        {
            // The state is cleared before the events are raised, so a listener that starts a new
            // slide from them begins from rest and its tween ID is not wiped afterwards.
            _tweenID = 0;
            _isMoving = false;
            OnSliderEndAnimationAction?.Invoke(destination);
            (destination == SliderDestinationType.Min ? OnSlideEndedAtMin : OnSlideEndedAtMax).Invoke();
        }).Id;
        PlaySound();
    }

    /// <summary>
    /// The coordinate to compare with _minValue and _maxValue; for Both it is the leading axis, the
    /// same one Init copied the range from. Null means the type has no axis.
    /// </summary>
    private float? AxisCoordinate()
    {
        var local = Moving.LocalPosition;
        return _sliderType switch
        {
            SliderType.Horizontal => local.X,
            SliderType.Vertical => local.Y,
            SliderType.Both => _isInSliderTypeBothYDominate ? local.Y : local.X,
            _ => null,
        };
    }

    private Vector2 PointOnLine(Vector3 local)
    {
        // Projects along the leading axis, not to the nearest point of the line. It expects
        // _minValue below _maxValue, so an end vector pair must rise on that axis.
        var v = _isInSliderTypeBothYDominate ? local.Y : local.X;
        if (v > _maxValue)
        {
            return _maxValueVector;
        }

        if (v < _minValue)
        {
            return _minValueVector;
        }

        // t is the share of the way from min to max. With ends (0, 0) and (1, 3) and the part at
        // (0.9, 1.5), Y leads, t is 1.5 / 3 = 0.5, and the result is (0.5, 1.5).
        var t = Math.Clamp((v - _minValue) / (_maxValue - _minValue), 0f, 1f);
        return _isInSliderTypeBothYDominate
            ? new Vector2(_minValueVector.X + t * (_maxValueVector.X - _minValueVector.X), v)
            : new Vector2(v, _minValueVector.Y + t * (_maxValueVector.Y - _minValueVector.Y));
    }

    private void RaiseDragEnd(float value, float min, float max)
    {
        // Both ends are inclusive and min is tested first, so a call raises at most one event: on
        // 0 to 1, a value of 1 raises the max event and 0.99 raises none.
        if (value <= min)
        {
            OnSlideDragAtMin.Invoke();
        }
        else if (value >= max)
        {
            OnSlideDragAtMax.Invoke();
        }
    }
}
