/*
 * Runs the robot dog's tricks and its switching off and on. Turning_Off passes through
 * OnAnimationBegin untouched, then OnAnimationPostBegin books TurnOff, which marks the dog off and
 * starts the snoring loop. Another trick cancels that booking and calls TurnOn; OnTurnOn, hooked
 * to the dog's own action, ends the snoring and plays the waking animation. The sound player is
 * shared by tricks and snoring, so each step must respect whether the dog is on.
 */
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The robot dog's tricks. "Turning_Off" switches it off a moment later, and it snores while off; any other trick,
/// a tap or a drag switches it on again with a "Turning_On".
/// </summary>
public sealed class LevelCATechDogHandler : LevelCATechPetHandlerBase<LevelTechDog>
{
    public const string TURNING_OFF = "Turning_Off";
    public const string TURNING_ON = "Turning_On";
    public const string SNORING_SOUND = "Tech_Dog_Snoring";
    public const float TURN_OFF_DELAY = 1.5f;
    /// <summary>
    /// Both indices are positions in _configs and must move with it: a trick inserted at the front
    /// would push Dancing to 2 and Turning_Off to 6.
    /// </summary>
    private const int TURNING_OFF_INDEX = 5;
    private const int DANCING_INDEX = 1;

    /// <summary>Set on the template: the dog's sound and the dog itself.</summary>
    public GameSoundPlayer? _soundPlayer;
    public LevelTechDog? _techDog;

    /// <summary>
    /// The pending switch-off, or 0 when none is booked.
    /// </summary>
    private int _turnOffTweenId;

    private readonly List<LevelCAConfig> _configs =
    [
        Trick("Barking", 1),
        Trick("Dancing", 1),
        Trick("Giving_Paw", 1),
        Trick("Happy", 1),
        Trick("Sitting_Down", 1, "Sitting_Idle"),
        Trick(TURNING_OFF, 1, "Turned_Off_Idle"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "TechDog";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == TURNING_OFF)
        {
            // Leaving here keeps a dog that is already off asleep and snoring when the trick is
            // chosen again.
            return;
        }

        _soundPlayer?.Stop();
        // Without this, a trick begun within 1.5 seconds of Turning_Off would be interrupted by
        // the dog going off.
        Tweens.Cancel(_turnOffTweenId);
        _turnOffTweenId = 0;
        // Comes before the dancing loop starts, because OnTurnOn stops the shared player and could
        // cut the loop off.
        _techDog?.TurnOn();
        if (_configs.IndexOf(config) == DANCING_INDEX)
        {
            _soundPlayer?.Play("Tech_Dog_Dancing_Loop", true, 1f);
        }
    }

    public override void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        base.OnAnimationPostBegin(target, config, trackEntry);
        if (_configs.IndexOf(config) == TURNING_OFF_INDEX && _techDog is { IsTurnedOn: true })
        {
            StartTurnOff();
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == "Barking")
        {
            _soundPlayer?.Play("Tech_Dog_Barking", false, 1f);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);

        // A dog that is off keeps snoring.
        if (_techDog is { IsTurnedOn: true })
        {
            _soundPlayer?.Stop();
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _soundPlayer?.Stop();
    }

    public void StartTurnOff()
    {
        // Restarts the wait, so at most one switch-off is pending.
        Tweens.Cancel(_turnOffTweenId);
        _turnOffTweenId = Tweens.Call(this, TURN_OFF_DELAY, TurnOff).Id;
    }

    public void TurnOff()
    {
        _turnOffTweenId = 0;
        // The state is checked again because the dog may have changed during the delay.
        if (_techDog is not { IsTurnedOn: true })
        {
            return;
        }

        _techDog.IsTurnedOn = false;
        _soundPlayer?.Play(SNORING_SOUND, true, 1f);
    }

    public void OnTurnOn()
    {
        _soundPlayer?.Stop();
        _techDog?.GetSkeletonAnimation()?.Tracks?.Play(0, TURNING_ON, false);
    }

    // A dog kept off since the last visit snores again once the place is up, its sound restored by then.
    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (_techDog is { IsTurnedOn: false })
        {
            _soundPlayer?.Play(SNORING_SOUND, true, 1f);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_techDog is null)
        {
            Log.Error("TechDog is null", this);
            return;
        }

        // Paired with the removal in OnDestroy; both use the same method, so the handler does not
        // stay hooked to a dog that outlives it.
        _techDog.OnTurnOnAction += OnTurnOn;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_techDog is null)
        {
            Log.Error("TechDog is null", this);
            return;
        }

        _techDog.OnTurnOnAction -= OnTurnOn;
    }
}
