/*
 * Drives a measuring tape from two sides, animation events and taps, which share _isOpen.
 * OnAnimationBegin arms _isFirstEvent, and each STATE_EVENT then goes through ChangeState; a tap
 * goes through OnPointerClick and simply inverts the state. Both end in PlayTape, which plays the
 * sound and the matching skeleton animation.
 */
using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A measuring tape in the right hand: measuring pulls the tape out and lets it snap back, and a tap on the tape
/// pulls it out or rolls it in.
/// </summary>
public class LevelCASpineRulerItemHandler : LevelCAItemHandlerBase, IPointerClickReceiver
{
    public const string STATE_EVENT = "Change_Object_State";
    public const string OPEN = "open";
    public const string OPEN_IDLE = "open_idle";
    public const string CLOSE = "close";
    public const string CLOSE_IDLE = "close_idle";
    public const string OPEN_SOUND = "Measuring_Tape_Open";
    public const string CLOSE_SOUND = "Measuring_Tape_Close";

    public RigPlayer? _skeletonAnimation;

    private readonly List<LevelCAConfig> _openConfigs = [new("Measure_Horizontal", 1), new("Measure_Vertical", 1)];
    private readonly List<LevelCAConfig> _closedConfigs = [new("Measure_Horizontal", 1), new("Measure_Vertical", 1)];
    private bool _isOpen;
    /// <summary>
    /// Armed when a character's animation begins and used up by the first ChangeState; taps leave
    /// it alone.
    /// </summary>
    private bool _isFirstEvent;

    public bool IsOpen => _isOpen;

    public override List<LevelCAConfig> GetAnimations() => _isOpen ? _openConfigs : _closedConfigs;

    public override string GetFolderName() => "Measuring_Tape";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.RightHand);
            _isFirstEvent = true;
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == STATE_EVENT)
        {
            ChangeState();
        }
    }

    /// <summary>The first state change of an animation pulls the tape out, every later one rolls it in.</summary>
    public void ChangeState()
    {
        // The old value of _isOpen plays no part. After a begin, event one sets it to true and
        // opens, event two finds the flag false and closes, and a third would close again. A tape
        // tapped open beforehand is therefore still pulled out by the first event.
        _isOpen = _isFirstEvent;
        _isFirstEvent = false;
        PlayTape(_isOpen);
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        // The click that ends a drag must not work the tape; without a level item only the
        // pointer's own drag flag counts.
        if (eventData.Dragging || MyLevelItem?.IsDragging == true)
        {
            return;
        }

        // PlayTape takes the state to move to, so it gets the inverse before the field is flipped.
        PlayTape(!_isOpen);
        _isOpen = !_isOpen;
    }

    public void Editor_PerformDiagnosticsTest(bool isInScene) => TrovUtils.Assert(_skeletonAnimation is not null, "_skeletonAnimation is null!", SceneObject, GetType());

    private void PlayTape(bool isOpening)
    {
        KelmCore.SoundManager.Instance?.Play(isOpening ? OPEN_SOUND : CLOSE_SOUND, 1f, 1f, 0, false);
        if (_skeletonAnimation?.Tracks is { } tracks)
        {
            tracks.Play(0, isOpening ? OPEN : CLOSE, false);
            // The idle is queued behind the one-shot on the same track, so it follows when the
            // opening or closing has played out.
            tracks.Queue(0, isOpening ? OPEN_IDLE : CLOSE_IDLE, false, 0f);
        }
    }
}
