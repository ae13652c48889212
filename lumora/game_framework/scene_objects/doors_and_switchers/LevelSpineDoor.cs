using Engine;
using Engine.Skeletal;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A door whose skeleton plays "open" and "close", then holds "open_idle" or "close_idle". Taps while it moves are
/// dropped. The looks switch at the start of a move.
/// </summary>
public class LevelSpineDoor : LevelDoor
{
    public const string OPEN_ANIMATION = "open";
    public const string CLOSE_ANIMATION = "close";
    public const string OPEN_IDLE_ANIMATION = "open_idle";
    public const string CLOSE_IDLE_ANIMATION = "close_idle";
    private const int TRACK = 0;

    public RigPlayer? _skeletonAnimation;

    protected bool _isAnimationInProgress;

    public event Action<bool>? OnBeginAnimationAction;

    public event Action<bool>? OnEndAnimationAction;

    public bool IsAnimationInProgress => _isAnimationInProgress;

    public override void ToggleState(bool silent) => PlayAnimation(silent);

    /// <summary>Shows the state at once in its idle pose: no sound, no events.</summary>
    public void ForceState(bool isOpen)
    {
        _isOpen = isOpen;
        SetLooks();
        PlayIdle();
    }

    /// <summary>Moves to the state and then holds its idle; the looks switch at once; no sound, no events, no shelf release.</summary>
    public void ForceAnimation(bool isOpen)
    {
        _isOpen = isOpen;
        SetLooks();
        if (Play(isOpen ? OPEN_ANIMATION : CLOSE_ANIMATION, false) is { } play)
        {
            play.CycleDone += _ => PlayIdle();
        }
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelDoorPD>(allData, out var record) || record is null)
        {
            return;
        }

        if (!_skeletonAnimation.IsAlive())
        {
            TrovUtils.LogErrorWithInfo($"{TrovUtils.CreateHierarchyLog(Transform)}: _skeletonAnimation is null!", this);
            return;
        }

        _isOpen = record.isOpen;
        SetLooks();
        PlayIdle();
        RaiseOpenOrCloseEvent();
    }

    protected virtual void PlayAnimation(bool silent)
    {
        if (_isAnimationInProgress)
        {
            return;
        }

        // A skeleton without the move keeps its state and stays tappable, so the save matches what shows.
        var animationName = _isOpen ? CLOSE_ANIMATION : OPEN_ANIMATION;
        if (!HasAnimation(animationName))
        {
            return;
        }

        _isAnimationInProgress = true;
        _isOpen = !_isOpen;
        OnBeginAnimation();
        var play = Play(animationName, false)!;
        if (!silent && !string.IsNullOrWhiteSpace(_onSound) && !string.IsNullOrWhiteSpace(_offSound))
        {
            PlaySound(_isOpen ? _onSound : _offSound);
        }

        ReleaseShelfItems();
        SetLooks();
        if (_isOpen)
        {
            RaiseDoorChangeState();
        }

        var isOpen = _isOpen;
        play.CycleDone += _ =>
        {
            _isAnimationInProgress = false;
            PlayIdle();
            OnEndAnimation();
            if (!isOpen)
            {
                RaiseDoorChangeState();
            }
        };
    }

    protected virtual void OnBeginAnimation()
    {
        if (_isOpen)
        {
            _onOpenEvent.Invoke();
        }

        OnBeginAnimationAction?.Invoke(_isOpen);
    }

    protected virtual void OnEndAnimation()
    {
        if (!_isOpen)
        {
            _onCloseEvent.Invoke();
        }

        OnEndAnimationAction?.Invoke(_isOpen);
    }

    protected void PlayIdle() => Play(_isOpen ? OPEN_IDLE_ANIMATION : CLOSE_IDLE_ANIMATION, false);

    protected bool HasAnimation(string animationName)
    {
        if (_skeletonAnimation.IsAlive() && _skeletonAnimation.Data?.HasAnimation(animationName) == true)
        {
            return true;
        }

        Log.Error($"{SceneObject.Name}: Animation is null for animationName[{animationName}]", this);
        return false;
    }

    protected TrackPlay? Play(string animationName, bool loop)
    {
        if (!HasAnimation(animationName) || _skeletonAnimation!.Tracks is not { } tracks)
        {
            return null;
        }

        var play = tracks.Play(TRACK, animationName, loop);
        play.Blend = 0f;
        return play;
    }
}
