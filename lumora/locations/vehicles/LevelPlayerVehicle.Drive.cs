/*
 * Keeps a dragged vehicle on the road line and holds it at occupied crosswalks and closed road
 * blocks. Init measures the vehicle's shape, then GetLevelData fills the free limits and crosswalk
 * ranges, which the FixStartingPosition methods and the drive step rely on. Each OnSyncPosition
 * sweeps from _driveStepX to the dragged place, updates the crosswalk list, derives _minX and
 * _maxX, clamps, and lets UpdateDriveState choose between forward, reverse and turning round. The
 * numbers in _currentCrosswalks index both _levelCrosswalks and the holder's handler list, so
 * those two must keep the same order.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Game.Level;

/// <summary>The road: the set-up, the limits from the scroll ends, crosswalks and road blocks, and the drive step.</summary>
public sealed partial class LevelPlayerVehicle
{
    public const string NO_HOLDER_ERROR = "Level Has no LevelVehicleAreaHolder!";
    public const string CROSSWALK_WITHOUT_COLLIDER_ERROR = "levelCrossWalk is missing a collider!";
    /// <summary>
    /// These three thresholds apply to the distance covered in one drive step, not in a whole drag.
    /// Up to 0.001 the step is ignored; against the facing direction, above 0.015 and up to 0.25 is
    /// reversing, and more than 0.25 is a wish to turn round.
    /// </summary>
    public const float MOVE_EPSILON = 0.001f;
    public const float REVERSE_EPSILON = 0.015f;
    public const float TURN_AROUND_DISTANCE = 0.25f;
    public const float CAMERA_SPEED = 1f;
    public const float CAMERA_THRESHOLD = 0.4f;

    /// <summary>
    /// Scratch list, cleared and refilled by UpdateLimits in each step; its content means nothing
    /// between calls.
    /// </summary>
    private readonly List<Vector2> _obstacles = new();

    // Where the last drive step left the vehicle.
    private float _driveStepX;

    /// <summary>Whether the vehicle's extent, widened by its safety margin, meets the (left, right) x range.</summary>
    public bool IsVehicleWithinBounds(Vector2 bounds) => IsWithinBounds(bounds, Transform.Position.X, Transform.Position.X);

    /// <summary>
    /// Looks at the present position and the range alone; whether the blocker is active and closed
    /// is tested separately in UpdateLimits.
    /// </summary>
    public bool IsCollisionWithLevelRoadBlocker(LevelRoadBlockAreaHandler blocker) => IsVehicleWithinBounds(blocker.BlockedArea);

    /// <summary>Notes the crosswalks the vehicle now overlaps and tells those it reached or left.</summary>
    public void CheckForCollisionWithCrossWalk() => CheckForCollisionWithCrossWalk(Transform.Position.X, Transform.Position.X);

    /// <summary>
    /// As <see cref="CheckForCollisionWithCrossWalk()"/>, over the whole way from <paramref name="fromX"/> to
    /// <paramref name="toX"/>: a step long enough to leap a crosswalk still meets it.
    /// </summary>
    public void CheckForCollisionWithCrossWalk(float fromX, float toX)
    {
        if (LevelVehicleAreaHolder.instance is not { } holder)
        {
            return;
        }

        // With ends at -1 and 1 around the origin, a step from 0 to 10 covers -1 to 11, so a
        // crosswalk at 4 to 6 is met although neither end position touches it.
        var (left, right) = SweptExtent(fromX, toX);
        // Bounded by both lists, because GetLevelData may have stopped early and left fewer ranges
        // than there are handlers.
        for (var i = 0; i < _levelCrosswalks.Count && i < holder.LevelCrossWalkAreaHandlers.Count; i++)
        {
            var crosswalk = _levelCrosswalks[i];
            var overlaps = crosswalk.Y >= left - _safetyOffset && crosswalk.X <= right + _safetyOffset;
            var listed = _currentCrosswalks.Contains(i);
            // The index list makes AddVehicle and DecreaseVehicle come in pairs: one call on
            // entering and one on leaving, however many steps are spent on the crosswalk.
            if (overlaps && !listed)
            {
                _currentCrosswalks.Add(i);
                holder.LevelCrossWalkAreaHandlers[i]?.AddVehicle();
            }
            else if (!overlaps && listed)
            {
                _currentCrosswalks.Remove(i);
                holder.LevelCrossWalkAreaHandlers[i]?.DecreaseVehicle();
            }
        }
    }

    public void ReleaseAllCrossWalks()
    {
        var handlers = LevelVehicleAreaHolder.instance?.LevelCrossWalkAreaHandlers;
        foreach (var index in _currentCrosswalks)
        {
            // The holder may by now have fewer handlers, or destroyed ones; those are skipped, yet
            // their indexes are still forgotten below.
            if (handlers is not null && index < handlers.Count && handlers[index].IsAlive())
            {
                handlers[index].DecreaseVehicle();
            }
        }

        _currentCrosswalks.Clear();
    }

    /// <summary>The free road's limits from the camera's scroll ends, and the extent of every crosswalk.</summary>
    public bool GetLevelData()
    {
        if (LevelVehicleAreaHolder.instance is not { } holder)
        {
            TrovUtils.LogErrorWithInfo(NO_HOLDER_ERROR, this);
            return false;
        }

        // Without a camera the earlier default limits stay. With one, centre 0, extent 20, safety
        // 0.5 and paddings of 1 give -18 and 18: each scroll end moves inwards by twice the safety
        // offset plus its padding.
        var s = _safetyOffset;
        if (holder.LevelCamera is { } camera)
        {
            var bounds = camera.ScrollBounds;
            _defaultMinX = holder.PaddingLeft + (bounds.Center.X - bounds.Extents.X + 2f * s);
            _defaultMaxX = bounds.Center.X + bounds.Extents.X - 2f * s - holder.PaddingRight;
        }

        // Must come before the ranges are rebuilt: the listed indexes belong to the old ranges,
        // and the handlers still count this vehicle.
        ReleaseAllCrossWalks();
        _levelCrosswalks.Clear();
        foreach (var crosswalk in holder.LevelCrossWalkAreaHandlers)
        {
            var shape = crosswalk.IsAlive() ? crosswalk.GetComponent<Trov.Shapes.CShape>() : null;
            var points = shape?.cShapeModel?.LocalPoints;
            // Giving up here instead of skipping the crosswalk keeps range i matched to handler i;
            // a skipped entry would shift all later ones.
            if (points is not { Length: > 0 } || points[0].Length == 0)
            {
                TrovUtils.LogErrorWithInfo(CROSSWALK_WITHOUT_COLLIDER_ERROR, crosswalk);
                return false;
            }

            // The first path alone gives the range. Local points from -2 to 3 on a crosswalk at x
            // 10 become (8, 13).
            var x = crosswalk.Transform.Position.X;
            _levelCrosswalks.Add(new Vector2(x + points[0].Min(p => p.X), x + points[0].Max(p => p.X)));
        }

        return true;
    }

    /// <summary>Starting place on a level's load: on the road within the free limits, unless it stands parked.</summary>
    public void FixStartingPositionOnInit()
    {
        if (LevelVehicleAreaHolder.instance is not { } holder)
        {
            return;
        }

        _yPosition = holder.RoadYPosition + _yOffset;
        if (!_isParked)
        {
            // Math.Clamp throws when its minimum exceeds its maximum. Raising the upper limit to
            // at least the lower one covers a road shorter than its margins, where the vehicle
            // then stands at _defaultMinX.
            Transform.Position = new Vector3(Math.Clamp(Transform.Position.X, _defaultMinX, Math.Max(_defaultMinX, _defaultMaxX)), _yPosition, 0f);
        }

        // Both step memories are reset to the new place; otherwise the first drag would be
        // measured, and swept for obstacles, from wherever the vehicle stood before.
        _lastMovementPosition = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        _driveStepX = Transform.Position.X;
    }

    /// <summary>Starting place when brought in during play: on the road where the camera looks, out of any parking spot.</summary>
    public void FixStartingPositionOnSpawn()
    {
        if (LevelVehicleAreaHolder.instance is not { } holder)
        {
            return;
        }

        _yPosition = holder.RoadYPosition + _yOffset;
        // With no main camera the vehicle's own x is used, and the clamp still brings it onto the
        // free road.
        var cameraX = Camera.Main is { } main ? main.Transform.Position.X : Transform.Position.X;
        Transform.Position = new Vector3(Math.Clamp(cameraX, _defaultMinX, Math.Max(_defaultMinX, _defaultMaxX)), _yPosition, 0f);
        _lastMovementPosition = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        _driveStepX = Transform.Position.X;
        if (_canVehiclePark)
        {
            LeaveParkingSpot();
        }
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        // A parked vehicle skips the base step as well, so nothing below runs until it has left
        // its spot.
        if (_isParked)
        {
            return;
        }

        // Obstacles are met along the whole step, and which side of one the vehicle is on is where it stood before
        // the step: a finger far ahead moves it far in one step, and it must not leap an occupied crosswalk.
        var moved = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        // Still the place after the previous clamp, since _driveStepX is renewed only further
        // down.
        var before = _driveStepX;
        // Has to precede UpdateLimits, which takes its crosswalk obstacles from the list refreshed
        // here.
        CheckForCollisionWithCrossWalk(before, Transform.Position.X);
        var hasObstacles = UpdateLimits(before);
        // Written out rather than with Math.Clamp because obstacles on both sides can leave _minX
        // above _maxX, which Math.Clamp answers with an exception.
        var x = moved.X < _minX ? _minX : moved.X > _maxX ? _maxX : moved.X;
        Transform.LocalPosition = new Vector3(x, _yPosition, 0f);
        // Read after the clamp, so the next sweep starts where the vehicle really is and not where
        // the finger wanted it.
        _driveStepX = Transform.Position.X;
        if (_canDrag && Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(new Vector3(pointerWorldPosition, 0f));
            // Needs the pointer's x from the previous step, so _lastPointerXPosition is
            // overwritten only after this call.
            TrovUtils.MoveCameraIfPointerOnScreenEdge(screen.X, pointerWorldPosition.X, _lastPointerXPosition, CAMERA_SPEED, CAMERA_THRESHOLD);
        }

        _lastPointerXPosition = pointerWorldPosition.X;
        var previous = _lastMovementPosition ?? moved;
        // The unclamped place is kept, so drive state follows the movement asked for even while an
        // obstacle holds the vehicle.
        _lastMovementPosition = moved;
        UpdateDriveState(previous, moved, hasObstacles);
        // Starts the driving loop and its sound once. UpdateDriveState clears the flag when the
        // direction changes, which brings the matching forward or reverse loop in on the same
        // step.
        if (_isMoving && !_isPlayingDrivingIdleAnimation)
        {
            Tracks()?.StopTrack((int)VehicleAnimationTracks.VehicleIdle);
            StopSound(_vehicleIdleSoundPlayer);
            _isPlayingDrivingIdleAnimation = true;
            Tracks()?.Queue((int)VehicleAnimationTracks.VehicleIdle, _isMovmentDirectionForward ? DRIVING_IDLE_ANIMATION : REVERSE_DRIVING_IDLE_ANIMATION, true, 0f);
            PlaySound(_vehicleIdleSoundPlayer, _isMovmentDirectionForward ? CAR_DRIVE_LOOP_SOUND : CAR_REVERSE_LOOP_SOUND, true);
        }

        if (!_isParked && _canVehiclePark)
        {
            CheckForParkingSpot(pointerWorldPosition);
        }

        base.OnSyncPosition(pointerWorldPosition);
    }

    /// <summary>
    /// Min and Max put the two ends in order, whichever of the back and front points has the
    /// smaller x.
    /// </summary>
    private (float Left, float Right) Extent(float worldX) =>
        (worldX + Math.Min(_backXPointOfCar, _frontXPointOfCar), worldX + Math.Max(_backXPointOfCar, _frontXPointOfCar));

    // The road the vehicle covers on its way from one x to the other.
    private (float Left, float Right) SweptExtent(float fromX, float toX) => (Extent(Math.Min(fromX, toX)).Left, Extent(Math.Max(fromX, toX)).Right);

    private bool IsWithinBounds(Vector2 bounds, float fromX, float toX)
    {
        // Ranges that merely touch count as meeting. Ends at 4 and 6 with a safety offset of 0.5
        // meet a range starting at 6.5.
        var (left, right) = SweptExtent(fromX, toX);
        return bounds.X <= right + _safetyOffset && bounds.Y >= left - _safetyOffset;
    }

    // Occupied crosswalks under the vehicle, then closed, active road blocks it meets; limits no obstacle sets stay.
    private bool UpdateLimits(float fromX)
    {
        _obstacles.Clear();
        var holder = LevelVehicleAreaHolder.instance;
        if (holder is not null)
        {
            // A crosswalk blocks only while at least one character is crossing; an empty one stays
            // listed but is driven over. The range lookup is valid because indexes are added
            // within the range list and released before it is rebuilt.
            foreach (var index in _currentCrosswalks)
            {
                if (index < holder.LevelCrossWalkAreaHandlers.Count && holder.LevelCrossWalkAreaHandlers[index] is { } crosswalk && crosswalk.IsAlive()
                    && crosswalk.GetNumberOfCrossingCharacters() >= 1)
                {
                    _obstacles.Add(_levelCrosswalks[index]);
                }
            }

            // Blockers have no list of their own, so each is tested against the whole step here.
            foreach (var blocker in holder.LevelRoadBlockers)
            {
                if (blocker.IsAlive() && blocker.SceneObject.ActiveInHierarchy && blocker.GetIsBlocked() && IsWithinBounds(blocker.BlockedArea, fromX, Transform.Position.X))
                {
                    _obstacles.Add(blocker.BlockedArea);
                }
            }
        }

        // Once nothing is in the way the free limits return at once, undoing whatever an obstacle
        // had set.
        if (_obstacles.Count == 0)
        {
            _minX = _defaultMinX;
            _maxX = _defaultMaxX;
            return false;
        }

        var s = _safetyOffset;
        var (left, right) = Extent(fromX);
        // The limits bound the vehicle's position, not its ends. For an obstacle from 10 to 14 and
        // a safety offset of 0.5, a right end at 9 sets _maxX to 12, while a left end at 15 sets
        // _minX to 12. Judging by the extent before the step keeps a long drag from changing
        // sides.
        foreach (var obstacle in _obstacles.OrderBy(o => o.X))
        {
            if (right <= obstacle.Y)
            {
                _maxX = obstacle.Y - 4f * s;
            }

            if (left >= obstacle.X)
            {
                _minX = obstacle.X + 4f * s;
            }
        }

        return true;
    }

    private void UpdateDriveState(Vector2 previous, Vector2 moved, bool hasObstacles)
    {
        // Both points are places before clamping, and the distance includes any vertical movement.
        var distance = Vector2.Distance(previous, moved);
        if (distance <= MOVE_EPSILON)
        {
            return;
        }

        _isMoving = true;
        var direction = MathF.Sign(moved.X - previous.X);
        // Facing is the sign of the x scale, compared directly with -1, 0 or 1, so this relies on
        // the scale being exactly 1 or -1.
        if (Transform.LocalScale.X == direction)
        {
            if (_currentVehicleDriveState != CurrentVehicleDriveState.DrivingForward)
            {
                _currentVehicleDriveState = CurrentVehicleDriveState.DrivingForward;
                UpdateDriverAnimationIfNeeded();
                // Coming out of reverse, the flag is cleared so that OnSyncPosition swaps the
                // reverse loop for the forward one.
                if (!_isMovmentDirectionForward)
                {
                    _isPlayingDrivingIdleAnimation = false;
                }

                _isMovmentDirectionForward = true;
                RearLightsOff();
            }

            return;
        }

        if (_isMovmentDirectionForward)
        {
            _isPlayingDrivingIdleAnimation = false;
        }

        _isMovmentDirectionForward = false;
        // At scale 1, a step from 5 to 4.9 reverses, while one from 5 to 4.6 turns round. After
        // the flip the scale is -1, so the next step to the left counts as driving forward.
        if (distance > TURN_AROUND_DISTANCE && _currentVehicleDriveState != CurrentVehicleDriveState.ShouldTurnAround)
        {
            _currentVehicleDriveState = CurrentVehicleDriveState.ShouldTurnAround;
            UpdateDriverAnimationIfNeeded();
            // Near an obstacle the state changes but the vehicle is not mirrored.
            if (!hasObstacles)
            {
                var scale = Transform.LocalScale;
                Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
            }

            RearLightsOff();
        }
        else if (distance > REVERSE_EPSILON && distance <= TURN_AROUND_DISTANCE && _currentVehicleDriveState != CurrentVehicleDriveState.DrivingBackwards)
        {
            _currentVehicleDriveState = CurrentVehicleDriveState.DrivingBackwards;
            UpdateDriverAnimationIfNeeded();
            // Rear lights can be a separate object, a skeleton animation or a light source; each
            // is switched on if the vehicle has it.
            if (_rearLights.IsAlive())
            {
                _rearLights.SetState(true, true);
            }

            if (_skeletonAnimation?.Data?.HasAnimation(REARLIGHTS_ON_ANIMATION) == true)
            {
                Tracks()?.Queue((int)VehicleAnimationTracks.RearLight, REARLIGHTS_ON_ANIMATION, true, 0f);
            }

            SetShown(_rearlightsLightSource, true);
        }
    }

    // The set-up: smoothing, the car's length from its shape, the idle, the road, and the booth shut.
    private void Init()
    {
        UseSmoothOffset = true;
        SetUseDragPositionOffset(true);
        _lastMovementPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
        _driveStepX = Transform.Position.X;
        // Opposite extremes, so the first shape point replaces both.
        _backXPointOfCar = float.MaxValue;
        _frontXPointOfCar = float.MinValue;
        if (_itemShape.IsAlive() && _itemShape.cShapeModel is { } model)
        {
            // The points may not have been built yet, and the length must be known before the
            // crosswalk check below.
            if (model.LocalPoints is null)
            {
                model.Init();
            }

            foreach (var path in model.LocalPoints ?? [])
            {
                foreach (var point in path)
                {
                    _backXPointOfCar = Math.Min(_backXPointOfCar, point.X);
                    _frontXPointOfCar = Math.Max(_frontXPointOfCar, point.X);
                }
            }
        }

        Tracks()?.Queue((int)VehicleAnimationTracks.VehicleIdle, IDLE_ANIMATION, true, 0f);
        // Without usable level data the crosswalk check is skipped and the booth is left as it is.
        if (!GetLevelData())
        {
            return;
        }

        CheckForCollisionWithCrossWalk();
        if (_booth.IsAlive())
        {
            _booth.ForceClose();
        }
    }
}
