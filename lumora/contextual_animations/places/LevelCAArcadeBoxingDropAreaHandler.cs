/*
 * Runs the punching machine through a cycle guarded by one flag, _isActive. Play starts the unfold
 * clip and EnableMachine runs when it finishes, setting the flag, snapping the occupant onto the
 * drop area and starting the unfolded lights. While the flag is set, IsValidForTarget can accept a
 * person. An animation event from anything but the failed punch plays a bag hit and its sounds,
 * then hooks DisableMachine to the end of the person's clip, which clears the flag and removes
 * this object's handlers from the character.
 */
using Engine;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// An arcade punching machine: folded and dark until its card reader starts it; then it unfolds, the person standing at
/// it gets the punches and kicks, and one punch at the bag switches it off again.
/// </summary>
public class LevelCAArcadeBoxingDropAreaHandler : LevelCADropAreaHandlerBase, IArcadePlayable
{
    public const string FAIL_PUNCH = "CA/Arcade_Boxing/Fail_Punch";
    public const string UNFOLD = "Unfold";
    public const float PUNCH_SOUND_DELAY = 1.2f;

    public RigPlayer? _boxing;
    public GameSoundPlayer? _soundPlayer;
    public LevelDropArea? _levelDropArea;

    private readonly string[] _animataions = ["Hit_Strong", "Hit_Weak"];
    private bool _isActive;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Fail_Punch", 1),
        new("Mad_Punch", 1),
        new("Wild_Punch", 1),
        new("Flying_Kick", 1),
        new("Kick_Normal", 1),
    ];

    public bool IsActive => _isActive;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Arcade_Boxing";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && _isActive;

    public void Play()
    {
        var unfold = _boxing?.Tracks?.Play(0, UNFOLD, false);
        // Without a live unfold track no CycleDone can arrive, so the machine is enabled at once;
        // otherwise a missing rig would leave it inactive after Play.
        if (unfold is null || unfold.IsDetached)
        {
            EnableMachine(unfold);
            return;
        }

        unfold.CycleDone += EnableMachine;
    }

    public void EnableMachine(TrackPlay? entry)
    {
        if (entry is not null)
        {
            entry.CycleDone -= EnableMachine;
        }

        // Set before the snap below, so a validity check made during the snap already sees an
        // active machine.
        _isActive = true;
        if (_levelDropArea?.GetFirstChildItem() is not { } standing)
        {
            return;
        }

        standing.SnapToDropArea(_levelDropArea, null);
        _boxing?.Tracks?.Play(0, LightsIdle(folded: false), true);
    }

    public void DisableMachine(TrackPlay? entry)
    {
        if (entry is not null)
        {
            entry.CycleDone -= DisableMachine;
        }

        _isActive = false;
        if (_levelDropArea?.GetFirstChildItem() is LevelCharacter character)
        {
            character.RemoveCAHandlersAndUpdateGame(SceneObject, true);
        }
    }

    public void PlayFoldedIdle(TrackPlay? entry)
    {
        if (entry is not null)
        {
            entry.CycleDone -= PlayFoldedIdle;
        }

        _boxing?.Tracks?.Play(0, LightsIdle(folded: true), true);
    }

    /// <summary>Every action event of a punch hits the bag; the machine goes off when the punch ends. The event is not passed on.</summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        // A missed punch returns before DisableMachine is hooked, so the machine stays active for
        // another try.
        if (trackEntry.Animation.Name == FAIL_PUNCH)
        {
            return;
        }

        // Removing before adding keeps one subscription per track: a clip with three events still
        // calls DisableMachine once when it ends.
        trackEntry.CycleDone -= DisableMachine;
        trackEntry.CycleDone += DisableMachine;
        // The roll picks the clip and both sounds together: 0 gives Hit_Strong with the strong bag
        // sound and Punch_Strength_6, 1 gives Hit_Weak with the regular sound and
        // Punch_Strength_1.
        var r = TrovUtils.GetRandomNumberInRange(0, 2);
        var hit = _boxing?.Tracks?.Play(0, _animataions[r], false);
        _soundPlayer?.Play(r == 0 ? "Boxing_Bag_Strong_Hit" : "Boxing_Bag_Regular_Hit");
        SoundManager.Instance?.PlayDelayed(r == 0 ? "Punch_Strength_6" : "Punch_Strength_1", PUNCH_SOUND_DELAY);
        if (hit is not null && !hit.IsDetached)
        {
            hit.CycleDone += PlayFoldedIdle;
        }
        else
        {
            PlayFoldedIdle(null);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _boxing?.Tracks?.Play(0, LightsIdle(folded: true), true);
        _isActive = false;
    }

    private static string LightsIdle(bool folded) => "Lights_Idle_" + TrovUtils.GetRandomNumberInRange(1, 3) + (folded ? "_Folded" : "_Unfolded");
}
