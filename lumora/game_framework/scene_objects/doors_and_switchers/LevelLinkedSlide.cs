/*
 * Moves beings along a slide path and decides where they go at its bottom. ReadPath turns the edge
 * shape into a spline for the movement and ramp points with angles for the tilt. A ride starts in
 * OnItemEndDrop, for a being dropped on the area, or in OnPostInit, for those already on it when
 * the level starts. Both hand Slide the step to run at the bottom: MoveToTheNextSlide,
 * MoveToTheNextLevel or Land. Meanwhile Tilt turns this object to the slope for a LevelCharacter,
 * for as long as _levelAvatar is set; EndSlide clears it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Routines;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>
/// One segment of a slide running through the floors of a building: a being let go at its top slides down its path,
/// a grown-up tilting with the slope and the camera following; at the bottom it goes on to the next segment of the
/// level, or to the next level, whose segment slides it on until it lands.
/// </summary>
public class LevelLinkedSlide : Component
{
    public const string CHARACTER_ANIMATION = "CA/Sliding/Slide_Into_Water_Idle";
    public const string TODDLER_ANIMATION = "Slide_Sitting/Slide_Happily";
    public const string BABY_ANIMATION = "CA/Emojis_Baby/Laugh_Gesture";
    public const string TILT_ROUTINE = "LevelLinkedSlide.Tilt";
    private const float RADIANS_TO_DEGREES = 180f / 3.1415927f;
    /// <summary>
    /// The nearest-point search starts from this distance, so a position 1000 units or more from
    /// the whole ramp matches no segment.
    /// </summary>
    private const float NO_DISTANCE = 1000f;
    private const float SHORTEST_SEGMENT = 0.00001f;

    public GameSoundPlayer? _soundPlayer;
    /// <summary>
    /// Chooses the way out at the bottom: the segment in _levelLinkedSlide when set, otherwise
    /// another level for a dropped being and a landing for one that arrived with the level.
    /// </summary>
    public bool _hasAnotherLinkedSlide;
    public LevelCrossLevelDropArea? _crossDropArea;
    public LevelLinkedSlide? _levelLinkedSlide;
    public EdgeShape2D? _slidePath;
    public string _slideSoundName = string.Empty;
    /// <summary>
    /// Time for the whole path, whatever its length, so a longer path with the same value is ridden
    /// faster.
    /// </summary>
    public float _slideTime = 1f;
    public bool _flipRotationAngle;
    public bool _isMasked;

    /// <summary>
    /// Items that arrived with the level and had RefuseDrag hooked on; Land takes its item out, and
    /// OnDestroy unhooks those that are left.
    /// </summary>
    private readonly List<LevelItem> _items = new();
    private Vector2[] _pathPoints = [];
    /// <summary>
    /// World points the rider is moved along, fixed in ReadPath, so the turning of this object
    /// during a ride does not bend the path.
    /// </summary>
    private Vector3[] _spline = [];
    private Vector2[] _rampPoints = [];
    /// <summary>
    /// One angle in degrees per ramp point; _normalAnglesOfSegments has one per stretch between
    /// points, so one fewer.
    /// </summary>
    private float[] _normalAnglesAtPoints = [];
    private float[] _normalAnglesOfSegments = [];
    private ILevelAvatar? _levelAvatar;
    /// <summary>
    /// Taken from the item when its ride starts and not read again during it.
    /// </summary>
    private bool _isFlipped;
    private Routine? _tilt;
    private Vector2 _closestPosition;

    /// <summary>The being sliding on this segment now, if any.</summary>
    public ILevelAvatar? SlidingAvatar => _levelAvatar;

    public IReadOnlyList<float> AnglesAtPoints => _normalAnglesAtPoints;

    public Vector2 ClosestPosition => _closestPosition;

    /// <summary>
    /// The tilt at <paramref name="position"/>: the angle of the nearest ramp segment's ends, blended along it, plus a
    /// half turn for a mirrored rider and another for a flipped slide; also the nearest point of the ramp.
    /// </summary>
    public float GetAngleAndClosestPointOfRamp(Vector2 position, out Vector2 closest)
    {
        var bestDistance = NO_DISTANCE;
        var bestSegment = 0;
        var bestT = 0f;
        closest = Vector2.Zero;
        for (var i = 0; i + 1 < _rampPoints.Length; i++)
        {
            var a = _rampPoints[i];
            var segment = _rampPoints[i + 1] - a;
            var length = segment.Length();
            // How far along the segment the nearest point lies, from 0 to 1; a segment of almost
            // no length gives 0 instead of dividing by zero. For a segment from (0,0) to (4,-3)
            // and a position of (4,3), the dot product is 7 and the squared length 25, so t is
            // 0.28 and the nearest point (1.12, -0.84).
            var t = length < SHORTEST_SEGMENT ? 0f : Math.Clamp(Vector2.Dot(position - a, segment) / (length * length), 0f, 1f);
            var projected = a + segment * t;
            var distance = Vector2.Distance(position, projected);
            if (distance < bestDistance)
            {
                (bestDistance, bestSegment, bestT, closest) = (distance, i, t, projected);
            }
        }

        var angle = 0f;
        // A path of fewer than two points has no segment to blend along, so the angle stays 0
        // before the half turns.
        if (_normalAnglesAtPoints.Length > bestSegment + 1)
        {
            var from = _normalAnglesAtPoints[bestSegment];
            angle = from + DeltaAngle(from, _normalAnglesAtPoints[bestSegment + 1]) * Math.Clamp(bestT, 0f, 1f);
        }

        // The two half turns add up, and the sum is not wrapped: -37 becomes 143 with one and 323
        // with both, which is the same heading as -37.
        if (_isFlipped)
        {
            angle += 180f;
        }

        if (_flipRotationAngle)
        {
            angle += 180f;
        }

        _closestPosition = closest;
        return angle;
    }

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> the shortest way, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of the difference, so both ends need folding: from 10 to
        // 350 gives 340, folded to -20. A difference of exactly -180 becomes 180, while 180 stays.
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            delta += 360f;
        }

        return delta;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The event belongs to the LevelManager type and not to an instance, so OnDestroy has to
        // take the handler off again; otherwise it would go on calling a destroyed slide.
        LevelManager.OnPostInitAction += OnPostInit;
        if (_crossDropArea is not null)
        {
            _crossDropArea.OnItemEndDropAction += OnItemEndDrop;
            _crossDropArea.OverrideCharacterEndDropAnimationAction += OverrideCharacterEndDropAnimation;
        }

        if (_slidePath.IsAlive())
        {
            ReadPath(_slidePath!);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_crossDropArea is not null)
        {
            _crossDropArea.OnItemEndDropAction -= OnItemEndDrop;
            _crossDropArea.OverrideCharacterEndDropAnimationAction -= OverrideCharacterEndDropAnimation;
        }

        foreach (var item in _items)
        {
            if (item.IsAlive())
            {
                item.TryOverridePreBeginDragAction -= RefuseDrag;
                item.TryOverridePreEndDragAction -= RefuseDrag;
            }
        }
    }

    /// <summary>
    /// Answers true for whatever item and event it gets. It is hooked to the start and the end of a
    /// drag when an item arrives with the level.
    /// </summary>
    private static bool RefuseDrag(DragDropItemBase item, Engine.Input.PointerEvent e) => true;

    private void ReadPath(EdgeShape2D path)
    {
        _pathPoints = path.GetPoints();
        // The points are only shifted by this object's position as it is now; rotation, scale and
        // later moves do not count.
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        _rampPoints = _pathPoints.Select(p => origin + p).ToArray();
        // An empty path would give -1 here, and an array of that length throws.
        var segments = Math.Max(0, _rampPoints.Length - 1);
        _normalAnglesOfSegments = new float[segments];
        for (var i = 0; i < segments; i++)
        {
            var d = _rampPoints[i + 1] - _rampPoints[i];
            // The direction of the stretch, counted from the positive X axis: a step of (1, -1)
            // gives -45 and a level step to the left gives 180.
            _normalAnglesOfSegments[i] = MathF.Atan2(d.Y, d.X) * RADIANS_TO_DEGREES;
        }

        _normalAnglesAtPoints = new float[_rampPoints.Length];
        for (var i = 0; i < _rampPoints.Length && segments > 0; i++)
        {
            if (i == 0)
            {
                _normalAnglesAtPoints[i] = _normalAnglesOfSegments[0];
            }
            else if (i == _rampPoints.Length - 1)
            {
                _normalAnglesAtPoints[i] = _normalAnglesOfSegments[segments - 1];
            }
            else
            {
                // The mean on the circle: a plain mean of a leftward slide's 170 and -170 degrees would stand it upside down.
                var a = _normalAnglesOfSegments[i - 1];
                // Half the shortest turn is added to the first angle: for 170 and -170 the turn is
                // 20, so the point gets 180.
                _normalAnglesAtPoints[i] = a + DeltaAngle(a, _normalAnglesOfSegments[i]) / 2f;
            }
        }

        // The spline starts from the path's own object, while the ramp points above start from
        // this one; the ramp matches the ride only where the two stand at the same X and Y.
        var pathOrigin = path.Transform.Position;
        _spline = _pathPoints.Select(p => pathOrigin + new Vector3(p, 0f)).ToArray();
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (item is not ILevelAvatar avatar)
        {
            return;
        }

        // One built by its level cannot be carried to another: it stays on the top rather than being left under the floor.
        if (!_hasAnotherLinkedSlide && avatar.GetPDPrefab() is null)
        {
            Log.Warning($"LevelLinkedSlide: avatar[{avatar.ID}] is built by its level and stays in it", this);
            // It waits where a ride would begin, standing on the top rather than hanging where it was let go.
            if (_spline.Length > 1)
            {
                item.Transform.Position = _spline[1];
            }

            return;
        }

        // Both are set before StartTilt, because the tilt loop ends as soon as it finds no living
        // avatar. Only a LevelCharacter gets the tilt, the following camera and the mask; other
        // beings just slide.
        _levelAvatar = avatar;
        _isFlipped = item.IsFlipped;
        if (item is LevelCharacter character)
        {
            StartTilt();
            if (_isMasked)
            {
                character.GetSkinsManager()?.SetMaskedInLevel(true, true);
            }
        }

        if (_hasAnotherLinkedSlide)
        {
            Slide(avatar, MoveToTheNextSlide);
            return;
        }

        _crossDropArea?.SetNextFloor(0);
        Slide(avatar, MoveToTheNextLevel);
    }

    private bool OverrideCharacterEndDropAnimation(LevelCharacter character)
    {
        // The same test that makes OnItemEndDrop leave such a being on the top; the two have to
        // agree, or a character that stays put would be shown sliding.
        if (!_hasAnotherLinkedSlide && character.GetPDPrefab() is null)
        {
            return false;
        }

        ((ILevelAnimatable)character).SetAnimation(CHARACTER_ANIMATION, false, 0);
        return true;
    }

    // The beings carried here from the floor above arrived on the entry: each slides down from the path's top.
    private void OnPostInit()
    {
        if (!_crossDropArea.IsAlive())
        {
            return;
        }

        var arrived = _crossDropArea!.GetImmediateChildrenItems();
        // Without path points there is no top to put anyone on, and _spline[0] below would throw.
        if (arrived.Count == 0 || _spline.Length == 0)
        {
            return;
        }

        if (_crossDropArea.GetIsTransporter())
        {
            LevelManager.Instance?.LevelCamera?.FocusOnXPosition(Transform.Position.X);
        }

        foreach (var item in arrived)
        {
            _items.Add(item);
            item.Transform.Position = _spline[0];
            item.TryOverridePreBeginDragAction += RefuseDrag;
            item.TryOverridePreEndDragAction += RefuseDrag;
            if (item is not ILevelAvatar avatar)
            {
                continue;
            }

            _levelAvatar = avatar;
            _isFlipped = item.IsFlipped;
            if (item is LevelCharacter)
            {
                StartTilt();
            }

            // Unlike a dropped being, one that came with the level lands at the bottom instead of
            // loading a further level.
            Slide(avatar, _hasAnotherLinkedSlide ? MoveToTheNextSlide : Land);
        }
    }

    /// <summary>
    /// Plays the sound and the animation that fits the kind of being, then moves it along the
    /// spline. The step for the bottom runs when the tween is done, and only if the being is still
    /// alive by then.
    /// </summary>
    private void Slide(ILevelAvatar avatar, Action<ILevelAvatar> atTheBottom)
    {
        if (!string.IsNullOrEmpty(_slideSoundName) && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_slideSoundName, false, 1f);
        }

        if (avatar is not ILevelAnimatable animatable || _spline.Length == 0)
        {
            return;
        }

        animatable.SetAnimation(avatar switch
        {
            LevelCharacter => CHARACTER_ANIMATION,
            LevelToddler => TODDLER_ANIMATION,
            LevelBaby => BABY_ANIMATION,
            _ => string.Empty,
        }, false, 0);
        var item = avatar.GetLevelItem();
        Tweens.MoveSpline(item.Transform, _spline, _slideTime).OnDone(() =>
        {
            if (avatar.IsAlive())
            {
                atTheBottom(avatar);
            }
        });
    }

    /// <summary>
    /// Snaps the being to the next segment's drop area; if that segment or its area is gone, the
    /// ride simply ends here.
    /// </summary>
    private void MoveToTheNextSlide(ILevelAvatar avatar)
    {
        if (_levelLinkedSlide.IsAlive() && _levelLinkedSlide!._crossDropArea.IsAlive())
        {
            avatar.GetLevelItem().SnapToDropArea(_levelLinkedSlide._crossDropArea!, null);
            Log.Info("MoveToTheNextSlide", this);
        }

        EndSlide();
    }

    /// <summary>
    /// Gives the being back to the player: drags are no longer refused, and it is set upright
    /// before it drops. It also serves a dropped being with no level to go to, for which removing
    /// the hooks and the list entry does nothing.
    /// </summary>
    private void Land(ILevelAvatar avatar)
    {
        var item = avatar.GetLevelItem();
        item.TryOverridePreBeginDragAction -= RefuseDrag;
        item.TryOverridePreEndDragAction -= RefuseDrag;
        _items.Remove(item);
        item.Transform.Rotation = Quaternion.Identity;
        item.PerformBasicDrop(false, true);
        EndSlide();
    }

    private void MoveToTheNextLevel(ILevelAvatar avatar)
    {
        // With no level named there is nothing to load, so the being lands in this one; otherwise
        // the first entry is the destination.
        if (!_crossDropArea.IsAlive() || _crossDropArea!.LevelType.Length == 0)
        {
            Land(avatar);
            return;
        }

        GameSceneManager.LoadScene(_crossDropArea.LevelType[0].GetSceneName(), considerMultiplayer: true, mp_nextSceneId: null);
    }

    private void EndSlide()
    {
        // Clearing the avatar is what ends the Tilt loop; the rotation is reset because the loop
        // leaves its last angle behind.
        _levelAvatar = null;
        Transform.Rotation = Quaternion.Identity;
    }

    private void StartTilt()
    {
        // A loop left from an earlier ride is stopped first, so that two never turn this object
        // and the camera at once.
        StopRoutine(_tilt);
        _tilt = StartRoutine(Tilt(), TILT_ROUTINE);
    }

    private IEnumerator Tilt()
    {
        while (_levelAvatar is { } avatar && avatar.IsAlive())
        {
            var position = avatar.GetLevelItem().Transform.Position;
            var p = new Vector2(position.X, position.Y);
            var angle = GetAngleAndClosestPointOfRamp(p, out _);
            // The angle is in degrees and the quaternion takes radians, so the factor is divided
            // out again: 90 becomes about 1.571.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle / RADIANS_TO_DEGREES);
            LevelManager.Instance?.LevelCamera?.FocusOnVector2Position(p);
            yield return null;
        }

        _tilt = null;
    }
}
