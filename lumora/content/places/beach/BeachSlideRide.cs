using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Level;
using Lumora.Content.Places.WaterPark;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The pool slide's ride: a person let go on the slide's top rides its lane down, and at the ride's end lands in the
/// pool, taken by the finger again; a save while she slides finds her in the pool, never on the chute.
/// </summary>
public sealed class BeachSlideRide : Component
{
    /// <summary>The slide's one lane, whose seat takes the rider at the top.</summary>
    public LevelSlideSpineHandler? _lane;

    /// <summary>The pool the ride ends in.</summary>
    public LevelDropArea? _pool;

    /// <summary>How long a person let go on the top sits there, her slide's animations offered, before she slides off.</summary>
    public const float START_DELAY = 0.4f;

    private LevelItem? _rider;
    private TrackPlay? _ride;

    // Counts the sittings down at the top: only the last one starts a ride.
    private int _seating;

    // The rider's touch shapes the lane switched off for the ride, switched on again when she lands.
    private List<CShape> _riderShapes = [];

    /// <summary>Who rides the slide now; null while nobody does.</summary>
    public LevelItem? Rider => _rider;

    protected override void OnCreate()
    {
        if (_lane?._dropArea is { } seat)
        {
            seat.OnItemEndDropAction += OnSeated;
        }

        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        if (_lane.IsAlive() && _lane!._dropArea.IsAlive())
        {
            _lane._dropArea!.OnItemEndDropAction -= OnSeated;
        }

        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
    }

    // She settles first, so that the top's animations join her, then slides if she still sits there.
    private void OnSeated(LevelItem item)
    {
        if (_rider is not null || item is not LevelCharacter)
        {
            return;
        }

        var seating = ++_seating;
        Tweens.Call(SceneObject, START_DELAY, () =>
        {
            if (seating == _seating)
            {
                StartRide(item);
            }
        });
    }

    private void StartRide(LevelItem item)
    {
        if (_rider is not null || _lane is not { } lane || !lane.IsAlive() || !item.IsAlive() || lane._dropArea is not { } seat
            || item.CurrentDropArea != seat || item.Transform.Parent != seat.Transform)
        {
            return;
        }

        // The lane seats its rider again as the ride starts: one ride at a time.
        _rider = item;
        _riderShapes = [.. item.SceneObject.GetComponentsInChildren<CShape>(includeInactive: true).Where(s => s.Enabled)];
        _ride = lane.InitLevelItemOnSlide(item);
        if (_ride is null)
        {
            Log.Error("BeachSlideRide: the slide has no course to ride", this);
            Land();
            return;
        }

        _ride.CycleDone += OnRideDone;
    }

    private void OnRideDone(TrackPlay play)
    {
        play.CycleDone -= OnRideDone;
        if (play == _ride)
        {
            Land();
        }
    }

    private void OnPreSaveProgress(Scene scene)
    {
        if (_rider is not null)
        {
            Land();
        }
    }

    // Into the pool where the ride took her, and the seat back at the top for the next rider.
    private void Land()
    {
        var rider = _rider;
        _rider = null;
        if (_ride is { } ride)
        {
            ride.CycleDone -= OnRideDone;
            _ride = null;
        }

        foreach (var shape in _riderShapes.Where(s => s.IsAlive()))
        {
            shape.Enabled = true;
        }

        _riderShapes = [];
        // Still on the seat, or still being seated there as the ride began (under its sorting object meanwhile).
        if (rider.IsAlive() && _lane?._dropArea is { } seat
            && (rider!.CurrentDropArea == seat || rider.CurrentCandidateDropArea == seat || rider.Transform.IsChildOf(seat.Transform)))
        {
            var from = rider.Position2D;
            rider.CancelAllTweens();
            rider.DetachFromParentIfExists(true);
            if (_pool.IsAlive())
            {
                var spot = _pool!.GetProperPositionToDropOnFromPosition(from, rider);
                _pool.OverrideItemLandDestination(rider, ref spot);
                rider.Transform.Position = new Vector3(spot, 0f);
                rider.LandNow(_pool, true);
            }
            else
            {
                Log.Error("BeachSlideRide: no pool to land in", this);
            }
        }

        _lane?.GetSkeletonAnimation()?.Tracks?.Play(0, WaterSlideLane.IDLE_ANIMATION, true);
    }
}
