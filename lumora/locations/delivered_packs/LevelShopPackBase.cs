using System.Collections;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A content pack's gift box standing in a place: it idles with a wiggle now and then, a tap opens it once with its
/// animation and confetti, and a few seconds later it is gone. The kinds differ in what comes out.
/// </summary>
public abstract class LevelShopPackBase : Component, IPointerDownReceiver, IPointerClickReceiver, ILevelSpawnDuringGameplay
{
    public const string SPAWN_EVENT = "Box_Spawn";
    public const string OPEN_EVENT = "Open";

    public RigPlayer? _skeletonAnimation;
    public string _onClickAnimation = "Open";
    public string _idleAnimation = "Idle";
    public float _alternateIdleAnimationsInterval = 3f;
    public List<string> _alteranteIdleAnimations = new();
    public ParticlesTimingData[] _particlesTimings = [];
    public CShape? _cShape;
    public float _timeTillDestroy = 4f;

    protected bool _isClicked;
    protected bool _didOnReadyPostLoad;

    private Routine? _idleRoutine;
    private RigTracks? _listened;

    public bool IsClicked => _isClicked;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!_isClicked)
        {
            Open();
        }
    }

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    /// <summary>Sets the box's animation on track 0 and listens to its events.</summary>
    public void PlayAnimation(string animationName, bool loop)
    {
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        Listen(tracks);
        tracks.Play(0, animationName, loop);
    }

    /// <summary>The box is ready in its place: once, and only while it is active.</summary>
    public void OnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        if (!Enabled || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        OnReady();
    }

    /// <summary>What a sound event is called, as this kind of box plays it; null plays nothing.</summary>
    protected abstract void OnSoundEvent(string eventName);

    /// <summary>The opening's own work, after the box is marked clicked and before its animation.</summary>
    protected abstract void OnOpening();

    /// <summary>The alternate idle, drawn from this kind's random source.</summary>
    protected virtual int PickAlternateIdle(int count) => EngineRandom.Range(0, count);

    protected virtual void OnReady() => StartIdle();

    protected virtual void OnAnimationEvent(string eventName)
    {
        if (eventName.EndsWith(SPAWN_EVENT, StringComparison.Ordinal))
        {
            return;
        }

        OnSoundEvent(eventName.Replace("Baby", "Big", StringComparison.Ordinal));
    }

    protected void Open()
    {
        _isClicked = true;
        OnOpening();
        StopIdle();
        PlayAnimation(_onClickAnimation, loop: false);
        if (_cShape is not null)
        {
            _cShape.Enabled = false;
        }

        AfterOpening();
        StartRoutine(Confetti());
        StartRoutine(RemoveLater());
    }

    /// <summary>What starts alongside the confetti once the box is open.</summary>
    protected virtual void AfterOpening()
    {
    }

    protected void StartIdle()
    {
        PlayAnimation(_idleAnimation, loop: true);
        StopIdle();
        _idleRoutine = StartRoutine(AlternateIdles());
    }

    protected void StopIdle()
    {
        if (_idleRoutine is not null)
        {
            StopRoutine(_idleRoutine);
            _idleRoutine = null;
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnReadyPostLoad;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnReadyPostLoad;
        if (_listened is not null)
        {
            _listened.EventRaised -= OnRigEvent;
        }
    }

    private IEnumerator AlternateIdles()
    {
        while (_alteranteIdleAnimations.Count > 0)
        {
            yield return new WaitSeconds(_alternateIdleAnimationsInterval);
            if (_skeletonAnimation?.Tracks is not { } tracks)
            {
                yield break;
            }

            PlayAnimation(_alteranteIdleAnimations[PickAlternateIdle(_alteranteIdleAnimations.Count)], loop: false);
            tracks.Queue(0, _idleAnimation, true, 0f);
            yield return new WaitSeconds(tracks.Current(0)?.Animation.Duration ?? 0f);
        }
    }

    private IEnumerator Confetti()
    {
        foreach (var step in _particlesTimings)
        {
            yield return new WaitSeconds(step.time);
            foreach (var emitter in step.particleSystems)
            {
                emitter?.Play();
            }
        }
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitSeconds(_timeTillDestroy);
        TrovUtils.DestroyGeneric(SceneObject);
    }

    private void Listen(RigTracks tracks)
    {
        if (_listened == tracks)
        {
            return;
        }

        if (_listened is not null)
        {
            _listened.EventRaised -= OnRigEvent;
        }

        _listened = tracks;
        tracks.EventRaised += OnRigEvent;
    }

    private void OnRigEvent(TrackPlay play, RigEvent rigEvent)
    {
        if (play.Track == 0)
        {
            OnAnimationEvent(rigEvent.Name);
        }
    }
}
