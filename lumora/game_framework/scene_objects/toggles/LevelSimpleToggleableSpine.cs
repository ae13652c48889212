/*
 * Steps a skeleton through numbered states, where one index picks the idle, transition, sound and
 * object from parallel lists. OnClick moves _currentIndex on, then calls SetAnimation and
 * PlaySound; the Force methods other than ForceClick, and SetPersistentData, set the index
 * themselves and play no sound. SetAnimation switches the objects, then either snaps to the idle
 * or plays the transition and queues the idle behind it. Other components listen through the
 * begin, end and event callbacks. On creation the index is read from the idle the skeleton shows.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using KelmCore;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A fixed thing whose states are a skeleton's idles (a cabinet shut and open, a fan off, slow and fast): a tap steps
/// to the next state through its transition, with that state's sound and objects. The state is saved and comes back
/// at once, without transition or sound.
/// </summary>
public class LevelSimpleToggleableSpine : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    public const string EMPTY_IDLES_ERROR = "_idleAnimationsNames.Length == 0!";
    private const int TRACK = 0;
    private const string LOOP_MARK = "Loop";

    public GameSoundPlayer? _soundPlayer;
    public List<string> _soundNames = new();
    public float _volume = 1f;
    public bool _isRandom;
    public RigPlayer? _skeletonAnimation;
    public List<string> _idleAnimationsNames = new();
    public List<string> _transitionAnimationsNames = new();
    public List<SceneObject?> _gameObjects = new();
    public readonly SceneEvent _onAnimationBeginAction = new();
    public readonly SceneEvent _onAnimationEndAction = new();
    public bool _dontAllowClick;

    private int _currentIndex;

    /// <summary>Other components add their handlers of the skeleton's animation events here.</summary>
    public Action<TrackPlay, RigEvent>? _onAnimationEventAction;

    public int CurrentIndex => _currentIndex;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        // The flag blocks taps; code calling OnClick or ForceClick still steps the state.
        if (!_dontAllowClick)
        {
            OnClick();
        }
    }

    public void OnClick()
    {
        if (_idleAnimationsNames.Count == 0)
        {
            Log.Error(EMPTY_IDLES_ERROR, this);
            return;
        }

        // The remainder keeps the index inside the list: with three idles, a step to 3 comes back
        // to 0.
        _currentIndex = ToggleStep.Next(_currentIndex, _idleAnimationsNames.Count, _isRandom) % _idleAnimationsNames.Count;
        SetAnimation(_currentIndex, false);
        PlaySound();
    }

    public void ForceClick() => OnClick();

    public void ForceSpecificTransition(int index)
    {
        // Checked against the transitions, since that list may differ in length from the idles; a
        // bad index leaves the state as it was.
        if (TrovUtils.IsValidIndex(_transitionAnimationsNames, index, SceneObject))
        {
            _currentIndex = index;
            SetAnimation(index, false);
        }
    }

    public void ForceSpecificIdle(int index)
    {
        if (TrovUtils.IsValidIndex(_idleAnimationsNames, index, SceneObject))
        {
            _currentIndex = index;
            SetAnimation(index, true);
        }
    }

    public void ForceIdle() => ForceSpecificIdle(0);

    /// <summary>Shows state <paramref name="index"/>: at once in its idle, or through its transition first.</summary>
    public void SetAnimation(int index, bool snap)
    {
        // Done before the skeleton is looked at, so a thing with objects but no live skeleton
        // still changes state.
        for (var i = 0; i < _gameObjects.Count; i++)
        {
            if (_gameObjects[i].IsAlive())
            {
                _gameObjects[i]!.SetActive(i == index);
            }
        }

        if (!_skeletonAnimation.IsAlive() || _skeletonAnimation.Tracks is not { } tracks || _skeletonAnimation.Data is not { } data)
        {
            return;
        }

        var idle = index < _idleAnimationsNames.Count ? _idleAnimationsNames[index] : string.Empty;
        if (snap)
        {
            if (string.IsNullOrEmpty(idle))
            {
                // A state may have no idle: the track is then faded out over zero time, and no
                // begin action is raised.
                tracks.FadeOut(TRACK, 0f);
                return;
            }

            if (!data.HasAnimation(idle))
            {
                Log.Error($"Animation is null for animationName[{idle}]", this);
                return;
            }

            _onAnimationBeginAction.Invoke();
            var play = tracks.Play(TRACK, idle, true);
            play.Blend = 0f;
            Subscribe(play, withEnd: true);
            return;
        }

        var transition = index < _transitionAnimationsNames.Count ? _transitionAnimationsNames[index] : string.Empty;
        // A stepped state must have its transition in the skeleton's data, for the idle is queued
        // behind it and is not tried alone.
        if (!data.HasAnimation(transition))
        {
            Log.Error($"Animation is null for transitionAnimationName[{transition}]", this);
            return;
        }

        _onAnimationBeginAction.Invoke();
        Subscribe(tracks.Play(TRACK, transition, false), withEnd: true);
        // A state without an idle ends with its transition, and nothing is queued.
        if (string.IsNullOrEmpty(idle))
        {
            return;
        }

        if (!data.HasAnimation(idle))
        {
            Log.Error($"Animation is null for idleAnimationName[{idle}]", this);
            return;
        }

        // The end action belongs to the transition, so the looping idle behind it is subscribed
        // for its events alone and its cycles do not raise it.
        Subscribe(tracks.Queue(TRACK, idle, true, 0f), withEnd: false);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSimpleToggleableSpineItemPD { currentIndex = _currentIndex });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A record outside the present idles is ignored, and the current state stays.
        if (PDUtils.TryGetData<LevelSimpleToggleableSpineItemPD>(allData, out var record) && record is not null
            && record.currentIndex >= 0 && record.currentIndex < _idleAnimationsNames.Count)
        {
            _currentIndex = record.currentIndex;
            SetAnimation(_currentIndex, true);
        }
    }

    /// <summary>The state of the idle the skeleton shows; null when it shows none, 0 (logged) when that idle is not a state.</summary>
    public static int? ShownIdleIndex(RigPlayer? skeleton, List<string> idles, Component context)
    {
        // Falls back on the skeleton's initial animation when the track names none.
        var showing = skeleton.IsAlive() ? skeleton.Tracks?.CurrentAnimationName(TRACK) ?? skeleton.InitialAnimation : null;
        if (string.IsNullOrWhiteSpace(showing))
        {
            return null;
        }

        var index = idles.IndexOf(showing);
        if (index == -1)
        {
            Log.Error("_currentIndex == -1!", context);
            return 0;
        }

        return index;
    }

    /// <summary>
    /// Null keeps the index as it is, so without a shown idle the thing starts in state 0.
    /// </summary>
    protected override void OnCreate() => _currentIndex = ShownIdleIndex(_skeletonAnimation, _idleAnimationsNames, this) ?? _currentIndex;

    // A state's sound: a "Loop" name loops until the next state's sound or silence replaces it.
    private void PlaySound()
    {
        // A state past the end of the list leaves the playing sound alone, while an empty name
        // below stops it. With two names and three states, state 2 takes this path.
        if (_currentIndex >= _soundNames.Count)
        {
            return;
        }

        var name = _soundNames[_currentIndex];
        if (string.IsNullOrEmpty(name))
        {
            if (_soundPlayer.IsAlive())
            {
                _soundPlayer.Stop();
            }
            else
            {
                SoundManager.Instance?.Stop(SoundManager.DEFAULT_CHANNEL);
            }

            return;
        }

        // Case counts: Fan_Loop would loop, fan_loop would not.
        var loop = name.Contains(LOOP_MARK, StringComparison.Ordinal);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(name, loop, _volume);
        }
        else
        {
            SoundManager.Instance?.Play(name, _volume, 1f, SoundManager.DEFAULT_CHANNEL, loop);
        }
    }

    private void Subscribe(TrackPlay play, bool withEnd)
    {
        if (withEnd)
        {
            play.Ended += OnAnimationEnd;
            // Both events lead to the one end action, so its handlers must bear being called more
            // than once for a play.
            play.CycleDone += OnAnimationEnd;
        }

        play.EventRaised += OnEvent;
    }

    private void OnAnimationEnd(TrackPlay play) => _onAnimationEndAction.Invoke();

    private void OnEvent(TrackPlay play, RigEvent animationEvent) => _onAnimationEventAction?.Invoke(play, animationEvent);
}
