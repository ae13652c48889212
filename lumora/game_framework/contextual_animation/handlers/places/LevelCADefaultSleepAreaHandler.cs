/*
 * Moves the person in a bed between three states, each with its own animation list and locked
 * idle. Lay leads to Sleep through Falling_Asleep or to Sit through Sitting_Up_On_Bed, Sleep leads
 * to Sit through either Wake_Up animation, and Sit leads back to Lay through Laying_Down.
 * OnAnimationBegin blocks input for these transitions, and OnAnimationEnd hands the finished name
 * to AdvanceState, which picks the next state. After a load, SetPersistentData has to run before
 * OnAddedToTarget, which replays the stored animation.
 */
using Engine.Skeletal;
using KelmCore;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// The bed animations of any sleeping place: a small lay, sleep and sit-up state machine whose state, and the
/// animation of whoever lies there, survive a reload.
/// </summary>
public class LevelCADefaultSleepAreaHandler : LevelCARestPlaceHandlerBase, IHasPersistentData
{
    public const string PD_KEY = LevelCADefaultSleepAreaPD.KEY;
    public const string FORCED_TO_SIT_ON_BED = "Track_Animations/Forced_To_Sit_On_Bed";
    public const string FALLING_ASLEEP = "Falling_Asleep";
    public const string SITTING_UP = "Sitting_Up_On_Bed";
    public const string LAYING_DOWN = "Laying_Down";
    public const string WAKE_UP = "Wake_Up";
    private const string EMPTY_ANIMATION = "<empty>";

    private readonly List<LevelCAConfig> _layConfigs =
    [
        new("Laying_Bored", 1, folderNameOverride: "Bed_Laying"),
        new(FALLING_ASLEEP, 1, folderNameOverride: "Bed_Laying"),
        new(SITTING_UP, 1, folderNameOverride: "Bed_Laying"),
    ];

    private readonly List<LevelCAConfig> _sleepConfigs =
    [
        new("Sleeping_Funny_Pose", 0, folderNameOverride: "Bed_Sleeping"),
        new("Sleping_Good_Dream", 0, folderNameOverride: "Bed_Sleeping"),
        new("Wake_Up_Nightmare", 1, folderNameOverride: "Bed_Sleeping"),
        new("Wake_Up_Stretch", 1, folderNameOverride: "Bed_Sleeping"),
    ];

    private readonly List<LevelCAConfig> _sitConfigs =
    [
        new(LAYING_DOWN, 1, folderNameOverride: "Bed_Sitting_Up"),
    ];

    private LevelCharacter? _currentCharacter;
    /// <summary>
    /// Set by SetPersistentData and used up by the next OnAddedToTarget, so the replay happens
    /// once, for the first person attached after loading.
    /// </summary>
    private bool _haveInitialAnimation;
    private string _initialAnimationName = string.Empty;
    private bool _initialAnimationLoop;
    /// <summary>
    /// The replayed animation whose Ended event is being listened to; kept so that
    /// OnRemovedFromTarget can unsubscribe.
    /// </summary>
    private TrackPlay? _transitionAnimationTrack;
    private bool _isInTransitionAnimation;

    /// <summary>
    /// The numbers are written into saves, so a renumbered member would make existing saves load as
    /// another state.
    /// </summary>
    public enum AnimationState
    {
        Lay = 0,
        Sleep = 1,
        Sit = 2,
    }

    public AnimationState CurrentAnimationState { get; set; }

    public bool IsInTransitionAnimation => _isInTransitionAnimation;

    /// <summary>
    /// The list depends on the state, so AdvanceState raises an update of the person's list after
    /// each change.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => ConfigsOf(CurrentAnimationState);

    public override string GetFolderName() => "Bed";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => CurrentAnimationState switch
    {
        AnimationState.Sleep => "CA/Bed_Sleeping/Sleeping_Loop",
        AnimationState.Sit => "CA/Bed_Sitting_Up/Sitting_On_Bed_Idle",
        _ => "CA/Bed_Laying/Laying_Idle",
    };

    public override bool IsSingleCAInMenu() => CurrentAnimationState != AnimationState.Sit;

    public override bool CanTargetHoldItems() => true;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        // Both Wake_Up_Nightmare and Wake_Up_Stretch match by containing Wake_Up. Laying_Bored and
        // the sleeping poses change no state, so they leave input on.
        if (config.name.Contains(WAKE_UP, StringComparison.Ordinal) || config.name is SITTING_UP or FALLING_ASLEEP or LAYING_DOWN)
        {
            SetTransitionMode(true);
        }

        // In Sit the forced sitting pose stays on the special track while Laying_Down plays;
        // AdvanceState clears it once that ends.
        if (CurrentAnimationState != AnimationState.Sit)
        {
            character.Animator?.SetEmtyAnimation(SPECIAL_TRACK, SPECIAL_TRACK_MIX);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter character)
        {
            AdvanceState(character, config.name);
        }
    }

    /// <summary>While a transition plays the person takes no input and the menu is closed.</summary>
    public void SetTransitionMode(bool value)
    {
        // Without a living person nothing changes, not even the flag, so callers need
        // _currentCharacter set first.
        if (!_currentCharacter.IsAlive())
        {
            return;
        }

        _isInTransitionAnimation = value;
        _currentCharacter!.Enabled = !value;
        if (value)
        {
            LevelContextualAnimationMenu.Instance?.ForceCloseMenu();
        }
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        _currentCharacter = character;
        if (_haveInitialAnimation)
        {
            _haveInitialAnimation = false;
            // False means the pose below must not be started now: for a replayed transition,
            // AdvanceState starts it if the end leads to Sit.
            if (!ReplayInitialAnimation(character))
            {
                return;
            }
        }

        if (CurrentAnimationState == AnimationState.Sit)
        {
            character.GetSkeletonAnimation()?.Tracks?.Play(SPECIAL_TRACK, FORCED_TO_SIT_ON_BED, true);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Has to come before _currentCharacter is cleared, or the person would leave the bed with
        // input still disabled.
        SetTransitionMode(false);
        CurrentAnimationState = AnimationState.Lay;
        if (_transitionAnimationTrack is not null)
        {
            // Otherwise a replay ending after the person has left would still call back into this
            // handler.
            _transitionAnimationTrack.Ended -= OnInitialAnimationEnd;
            _transitionAnimationTrack = null;
        }

        _currentCharacter?.Animator?.SetEmtyAnimation(SPECIAL_TRACK, SPECIAL_TRACK_MIX);
        _currentCharacter = null;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var record = new LevelCADefaultSleepAreaPD { animationState = (int)CurrentAnimationState };
        if (_currentCharacter.IsAlive() && _currentCharacter!.GetSkeletonAnimation()?.Tracks is { } tracks)
        {
            // Track 1 wins over track 0 unless it is missing or holds only the empty animation;
            // with "<empty>" on track 1, the animation on track 0 is saved.
            var entry = tracks.Current(1) is { } upper && upper.Animation.Name != EMPTY_ANIMATION ? upper : tracks.Current(0);
            if (entry is not null)
            {
                record.animationName = entry.Animation.Name;
                record.animationLoop = entry.Looping;
            }
        }

        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, record, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // An older save held only the state number under the same key.
        if (allData is not null && allData.TryGetValue(PD_KEY, out var text) && text.Contains("animationState", StringComparison.Ordinal)
            && PDUtils.TryGetData<LevelCADefaultSleepAreaPD>(allData, out var record, key: PD_KEY) && record is not null)
        {
            CurrentAnimationState = ToState(record.animationState);
            // A record without an animation name restores the state alone, and no replay follows.
            if (!string.IsNullOrEmpty(record.animationName))
            {
                _haveInitialAnimation = true;
                _initialAnimationName = record.animationName;
                _initialAnimationLoop = record.animationLoop;
            }

            return;
        }

        // The number-only form: 1 restores Sleep, with no animation to replay.
        if (PDUtils.TryGetData<IntPD>(allData, out var state, key: PD_KEY) && state is not null)
        {
            CurrentAnimationState = ToState(state.value);
        }
    }

    /// <summary>
    /// A number outside the enum, such as 7, falls back to Lay.
    /// </summary>
    private static AnimationState ToState(int value) => Enum.IsDefined((AnimationState)value) ? (AnimationState)value : AnimationState.Lay;

    private List<LevelCAConfig> ConfigsOf(AnimationState state) => state switch
    {
        AnimationState.Sleep => _sleepConfigs,
        AnimationState.Sit => _sitConfigs,
        _ => _layConfigs,
    };

    /// <summary>
    /// Builds the form in which saved names are compared, for example
    /// "CA/Bed_Laying/Falling_Asleep".
    /// </summary>
    private static string FullName(LevelCAConfig config) => "CA/" + config.folderNameOverride + "/" + config.name;

    /// <summary>False when the replay is a transition whose end advances the state, so nothing else is to be done now.</summary>
    private bool ReplayInitialAnimation(LevelCharacter character)
    {
        if (character.Animator is not { } animator)
        {
            return true;
        }

        // A loop has no end to wait for, so it is simply restarted and the caller goes on.
        if (_initialAnimationLoop)
        {
            animator.SetAnimation(_initialAnimationName, true, 0);
            return true;
        }

        if (_initialAnimationName == GetLockedAnimationName())
        {
            return false;
        }

        _transitionAnimationTrack = animator.PlayAnimationAndReturnToProperIdle(_initialAnimationName, 0);
        // Any entry of the current state's list counts here, even Laying_Bored: it blocks input
        // until it ends, and AdvanceState then unblocks without changing state.
        if (_transitionAnimationTrack is not null && ConfigsOf(CurrentAnimationState).Any(c => FullName(c) == _initialAnimationName))
        {
            SetTransitionMode(true);
            _transitionAnimationTrack.Ended += OnInitialAnimationEnd;
            return false;
        }

        return true;
    }

    private void OnInitialAnimationEnd(TrackPlay entry)
    {
        entry.Ended -= OnInitialAnimationEnd;
        _transitionAnimationTrack = null;
        // Looked up in the current state's list, so this works only while the state is still the
        // one the replay began in.
        var config = ConfigsOf(CurrentAnimationState).FirstOrDefault(c => FullName(c) == _initialAnimationName);
        // The person's own restored play of the same config took the track over: its end advances the state.
        if (config is not null && _currentCharacter.IsAlive() && _currentCharacter!.CurrentCAConfig?.name != config.name)
        {
            AdvanceState(_currentCharacter!, config.name);
        }
    }

    private void AdvanceState(LevelCharacter character, string configName)
    {
        // Runs for every name, so input returns even after an animation that matches no branch
        // below.
        SetTransitionMode(false);
        if (configName.Contains(WAKE_UP, StringComparison.Ordinal) || configName == SITTING_UP)
        {
            // The state changes before the update is raised, so a listener calling GetAnimations
            // in response gets the sitting list.
            CurrentAnimationState = AnimationState.Sit;
            CATargetEvents.RaiseUpdateCAList(character, true, false);
            character.GetSkeletonAnimation()?.Tracks?.Play(SPECIAL_TRACK, FORCED_TO_SIT_ON_BED, true);
        }
        else if (configName == FALLING_ASLEEP)
        {
            CurrentAnimationState = AnimationState.Sleep;
            CATargetEvents.RaiseUpdateCAList(character, true, false);
        }
        else if (configName == LAYING_DOWN)
        {
            CurrentAnimationState = AnimationState.Lay;
            // Takes off the sitting pose that entering Sit put on this track; left there, it would
            // go on playing over the laying idle.
            character.Animator?.SetEmtyAnimation(SPECIAL_TRACK, SPECIAL_TRACK_MIX);
            CATargetEvents.RaiseUpdateCAList(character, true, false);
        }
    }
}
