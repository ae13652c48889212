using System.Numerics;
using Engine;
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

    // Off the board and not yet landed: springing off, then flying the arc.
    private LevelCharacter? _jumper;
    private TrackPlay? _springingOff;
    private Action<TrackPlay>? _onSprungOff;
    private int _flightTweenId;
    private Vector2? _flightEnd;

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
            _springingOff = null;
            _onSprungOff = null;
            Fly(jumper, jump);
        }

        _jumper = jumper;
        _springingOff = trackEntry;
        _onSprungOff = OnStartDone;
        trackEntry.CycleDone += OnStartDone;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        if (_isManualLandingPoint)
        {
            InitWaterDropArea();
        }
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        base.OnDestroy();
    }

    // A save (a quit, a scene left) while the jumper is off the board finds her in the pool, never in the air.
    private void OnPreSaveProgress(Scene scene)
    {
        if (_jumper is not { } jumper)
        {
            return;
        }

        _jumper = null;
        if (_springingOff is { } play && _onSprungOff is { } onSprungOff)
        {
            play.CycleDone -= onSprungOff;
        }

        _springingOff = null;
        _onSprungOff = null;
        Tweens.Cancel(_flightTweenId);
        _flightTweenId = 0;
        var end = _flightEnd;
        _flightEnd = null;
        if (!jumper.IsAlive())
        {
            return;
        }

        jumper.IsMoving = false;
        if (_dropArea.IsAlive())
        {
            // Where the landing would take her, in the water, since the save is written before any landing moves her.
            var pool = _dropArea!;
            var spot = pool.GetProperPositionToDropOnFromPosition(end ?? LandingPoint(jumper.Position2D, pool), jumper);
            pool.OverrideItemLandDestination(jumper, ref spot);
            jumper.Transform.Position = new Vector3(spot, 0f);
            jumper.LandNow(pool, true);
        }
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
            if (jumper.IsAlive())
            {
                jumper.IsMoving = false;
            }

            return;
        }

        var start = jumper.Position2D;
        var end = LandingPoint(start, landing);
        _flightEnd = end;
        _flightTweenId = Tweens.Value(jumper.SceneObject, 0f, 1f, t =>
        {
            var c = Math.Clamp(t, 0f, 1f);
            jumper.Transform.Position = new Vector3(start.X + c * (end.X - start.X), start.Y + c * (end.Y - start.Y) + ARC * (t - t * t), 0f);
        }, FLIGHT_SECONDS).OnDone(() => Splash(jumper, landing)).Id;

        var prefix = "CA/" + GetFolderName() + "/Jump_To_Water_" + jump.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_";
        if (jumper.Animator is { } animator)
        {
            animator.SetAnimation(prefix + "Loop", false, 0);
            animator.AddAnimation(prefix + "End", false, 0);
        }
    }

    private Vector2 LandingPoint(Vector2 start, LevelDropArea landing) =>
        _isManualLandingPoint ? new Vector2(start.X + _distance, start.Y) : new Vector2(landing.Transform.Position.X, landing.Transform.Position.Y);

    // A jumper carried off in the air is not landed.
    private void Splash(LevelCharacter jumper, LevelDropArea landing)
    {
        _jumper = null;
        _flightTweenId = 0;
        _flightEnd = null;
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
