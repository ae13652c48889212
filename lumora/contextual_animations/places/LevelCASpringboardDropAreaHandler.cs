using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A diving board: a person on it springs off in an arc, splashes and lands in the pool, in one of three jumps.
/// </summary>
public class LevelCASpringboardDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string BOUNCE = "Bounce";
    public const float FLIGHT_SECONDS = 1.5f;
    public const float ARC = 15f;
    public const int SPLASH_ORDER = 2;

    /// <summary>Where the jumper lands; the level's water when the landing point is set by distance.</summary>
    public LevelDropArea? _dropArea;
    public RigPlayer? _springBoard;
    public IObjectTemplate? _particleSystemPrefab;
    public GameSoundPlayer? _soundPlayer;
    public string _boardSoundName = string.Empty;
    public string _splashSoundName = string.Empty;
    public bool _isManualLandingPoint;

    /// <summary>How far right of the board's end the jumper lands, with the landing point set by distance.</summary>
    public float _distance;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Jump_To_Water_1_Start", 1),
        new("Jump_To_Water_2_Start", 1),
        new("Jump_To_Water_3_Start", 1),
    ];

    // Everyone off the board and not yet landed: springing off (the start animation and the wait for its end), then
    // flying the arc (its tween and where it ends). One may spring off while another still flies.
    private readonly Dictionary<LevelCharacter, (TrackPlay? SpringingOff, Action<TrackPlay>? OnSprungOff, int FlightTweenId, Vector2? FlightEnd)> _jumps = new();

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Springboard";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => false;

    public override void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        base.OnAnimationPostBegin(target, config, trackEntry);
        var jump = _configs.FindIndex(c => c.name == config.name) + 1;
        if (target is not LevelCharacter jumper || jump == 0)
        {
            return;
        }

        // Moving first: leaving the board would otherwise send the jumper back to its idle and cut the jump short.
        jumper.IsMoving = true;
        jumper.ReleaseCurrentDropAreaIfExists();
        jumper.RemoveCAHandlersAndUpdateGame(SceneObject, true);
        if (_springBoard is not null)
        {
            _springBoard.Tracks?.Play(0, BOUNCE, false);
            if (!string.IsNullOrEmpty(_boardSoundName))
            {
                _soundPlayer?.Play(_boardSoundName, false, 1f);
            }
        }

        void OnStartDone(TrackPlay play)
        {
            play.CycleDone -= OnStartDone;
            if (_jumps.ContainsKey(jumper))
            {
                _jumps[jumper] = default;
                Fly(jumper, jump);
            }
        }

        LetGo(jumper);
        _jumps[jumper] = (trackEntry, OnStartDone, 0, null);
        trackEntry.CycleDone += OnStartDone;
        Follow(jumper);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        LevelItem.OnItemBeginLandAction += OnItemBeginLand;
        if (_isManualLandingPoint)
        {
            InitWaterDropArea();
        }
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        LevelItem.OnItemBeginLandAction -= OnItemBeginLand;
        foreach (var jumper in _jumps.Keys.ToList())
        {
            LetGo(jumper);
        }

        base.OnDestroy();
    }

    // A save (a quit, a scene left) while someone is off the board finds her in the pool, never in the air.
    private void OnPreSaveProgress(Scene scene)
    {
        foreach (var (jumper, jump) in _jumps.ToList())
        {
            // A flight that something else stopped (a drag begun on another device, say) is no jump to finish.
            var isFlightStopped = jump.FlightTweenId != 0 && !Tweens.Exists(jump.FlightTweenId);
            LetGo(jumper);
            if (isFlightStopped || !jumper.IsAlive())
            {
                continue;
            }

            jumper.IsMoving = false;
            if (_dropArea.IsAlive())
            {
                // Where the landing would take her, in the water, since the save is written before any landing moves her.
                var pool = _dropArea!;
                var spot = pool.GetProperPositionToDropOnFromPosition(jump.FlightEnd ?? LandingPoint(jumper.Position2D, pool), jumper);
                pool.OverrideItemLandDestination(jumper, ref spot);
                jumper.Transform.Position = new Vector3(spot, 0f);
                jumper.LandNow(pool, true);
            }
        }
    }

    // Off the board she is the jump's until she lands in the pool; a finger, a removal or a landing elsewhere ends it.
    private void Follow(LevelCharacter jumper)
    {
        jumper.OnBeginDragAction += OnJumperTaken;
        jumper.Multiplayer_OnPrepareForDragAciton += OnJumperLeft;
        jumper.OnBeforeDestroyWhileInGameplayAction += OnJumperLeft;
    }

    private void OnJumperTaken(DragDropItemBase item, PointerEvent e) => LetGoIfJumping(item);

    private void OnJumperLeft(LevelItem item) => LetGoIfJumping(item);

    // Our own landings come after the jump has let her go, so any landing heard here is somewhere else.
    private void OnItemBeginLand(LevelItem item, LevelDropArea? area) => LetGoIfJumping(item);

    private void LetGoIfJumping(DragDropItemBase item)
    {
        if (item is LevelCharacter jumper)
        {
            LetGo(jumper);
        }
    }

    // Her jump ends where she is: no more flight, no splash, no landing.
    private void LetGo(LevelCharacter jumper)
    {
        if (!_jumps.Remove(jumper, out var jump))
        {
            return;
        }

        jumper.OnBeginDragAction -= OnJumperTaken;
        jumper.Multiplayer_OnPrepareForDragAciton -= OnJumperLeft;
        jumper.OnBeforeDestroyWhileInGameplayAction -= OnJumperLeft;
        if (jump.SpringingOff is { } play && jump.OnSprungOff is { } onSprungOff)
        {
            play.CycleDone -= onSprungOff;
        }

        Tweens.Cancel(jump.FlightTweenId);
    }

    // The level's pool: the first marked prop that is water.
    private void InitWaterDropArea()
    {
        foreach (var prop in LevelAOBase.GetAO<LevelGeneralAccessableObjectHandler>(false))
        {
            if (prop.GetComponent<LevelWaterArea>() is { } water)
            {
                _dropArea = water;
                return;
            }
        }
    }

    private void Fly(LevelCharacter jumper, int jump)
    {
        if (!jumper.IsAlive() || _dropArea is not { } landing)
        {
            Log.Error("LevelCASpringboardDropAreaHandler: no jumper or nowhere to land", this);
            LetGo(jumper);
            if (jumper.IsAlive())
            {
                jumper.IsMoving = false;
            }

            return;
        }

        var start = jumper.Position2D;
        var end = LandingPoint(start, landing);
        var flight = Tweens.Value(jumper.SceneObject, 0f, 1f, t =>
        {
            var c = Math.Clamp(t, 0f, 1f);
            jumper.Transform.Position = new Vector3(start.X + c * (end.X - start.X), start.Y + c * (end.Y - start.Y) + ARC * (t - t * t), 0f);
        }, FLIGHT_SECONDS).OnDone(() => Splash(jumper, landing));
        _jumps[jumper] = (null, null, flight.Id, end);

        var prefix = "CA/" + GetFolderName() + "/Jump_To_Water_" + jump.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_";
        if (jumper.Animator is { } animator)
        {
            animator.SetAnimation(prefix + "Loop", false, 0);
            animator.AddAnimation(prefix + "End", false, 0);
        }
    }

    private Vector2 LandingPoint(Vector2 start, LevelDropArea landing) =>
        _isManualLandingPoint ? new Vector2(start.X + _distance, start.Y) : new Vector2(landing.Transform.Position.X, landing.Transform.Position.Y);

    private void Splash(LevelCharacter jumper, LevelDropArea landing)
    {
        // The flight is over by itself: nothing of it to stop.
        _jumps[jumper] = default;
        LetGo(jumper);
        if (!jumper.IsAlive())
        {
            return;
        }

        jumper.IsMoving = false;
        if (_particleSystemPrefab is not null && Objects.Instantiate(_particleSystemPrefab) is { } splash)
        {
            splash.Transform.Position = jumper.Transform.Position;
            var lifetime = 1f;
            if (splash.GetComponent<ParticleEmitter>() is { } emitter)
            {
                emitter.SortingOrder = SPLASH_ORDER;
                lifetime = emitter.Main.StartLifetime.Max;
            }

            splash.AddComponent<DestroyTimer>()!.SetDuration(lifetime);
        }

        if (!string.IsNullOrEmpty(_splashSoundName))
        {
            _soundPlayer?.Play(_splashSoundName, false, 1f);
        }

        if (landing.IsAlive())
        {
            jumper.LandNow(landing, true);
        }
    }
}
