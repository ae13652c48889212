/*
 * Runs a timed walk through a gate and the reactions to it. OnAnimationBegin starts a move tween
 * and a delayed Beep, and stores the tween's id under the character's ID; Beep and CancelWalk both
 * go by that id, so a cancelled or replaced walk stays silent. When the tween completes, React
 * plays the ending for the chosen entry and may bring in a guard or dogs. The entry's index in
 * _configs decides the lights as well as the ending, so the order of that list matters.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A person before the airport's metal detector walks through it; half-way the gate beeps and lights green, or red for
/// the alarm, and at the far side the person sighs, jumps or brushes the shoulder off while a near guard calls a halt
/// and security dogs bark. One walk per person: a new walk, the end of the animation or leaving the gate cancels it.
/// </summary>
public class LevelCAMetalDetectorDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string WALK = "Movement_Cycles/Walk";
    public const string IDLE = "Idle_Stand_1";
    public const string GUARD_HALT = "CA/Guard/Halt";
    public const float WALK_SECONDS = 3f;
    /// <summary>
    /// Half of WALK_SECONDS: with linear easing, 1.5 of 3 seconds puts the beep at half the
    /// distance. Change the two together.
    /// </summary>
    public const float BEEP_SECONDS = 1.5f;
    public const float LIGHTS_SECONDS = 2f;
    public const float GUARD_DELAY = 2f;
    public const float SECURITY_REACH = 16f;
    public const string NEVER_HERE_ERROR = "should never get here";

    public float _endOfDetectorX = 3f;
    public SceneObject? _greenLights;
    public SceneObject? _redLights;
    public string _soundName = "Metal_Detector_Beep";

    public string securityDogShirt = "Shirt_13";
    public string securityGuardShirt = "Shirt_Special/241";

    private bool _isInit;
    /// <summary>
    /// Move tween id of each character's latest walk. It is null until Init has run, and an entry
    /// stays after the tween completes until CancelWalk takes it out.
    /// </summary>
    private Dictionary<int, int>? _tweenIDByCharacterID;

    /// <summary>
    /// The three entries share one name, so only thumbPathOverride tells them apart and it must
    /// stay unique. Index 0 ends in a sigh, 1 in the alarm and 2 in the shoulder brush.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new(WALK, 0, isNameFullAnimationName: true, thumbPathOverride: "Metal_Detector_Gate/Sigh"),
        new(WALK, 0, isNameFullAnimationName: true, thumbPathOverride: "Metal_Detector_Gate/Jump_Scare_3"),
        new(WALK, 0, isNameFullAnimationName: true, thumbPathOverride: "General/Brush_Off_Shoulder"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Metal_Detector_Gate";

    public override SpineType GetSpineType() => SpineType.Character;

    public bool IsWalking(LevelCharacter character) => _tweenIDByCharacterID?.ContainsKey(character.ID) == true;

    /// <summary>
    /// Called from each entry point that may come first. The flag keeps a later call from replacing
    /// the map and losing the ids of running walks.
    /// </summary>
    public void Init()
    {
        if (_isInit)
        {
            return;
        }

        _tweenIDByCharacterID = new();
        _isInit = true;
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        Init();
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        Init();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter walker)
        {
            return;
        }

        Init();
        var entry = EntryOf(config);
        walker.DetachFromParentIfExists(true);
        walker.Animator?.SetAnimation(WALK, true, 0);
        // Removes the character's earlier walk before the new one is stored, so two tweens do not
        // pull at the same position.
        CancelWalk(walker);
        var walk = Tweens.MoveLocalX(walker.Transform, _endOfDetectorX, WALK_SECONDS).WithEase(Ease.Linear).OnDone(() => React(walker, entry));

        // The beep and its lights belong to this walk: a walk that replaced it shows its own colour at its own time.
        var walkID = walk.Id;
        Tweens.Call(walker.SceneObject, BEEP_SECONDS, () => Beep(walker, entry, walkID));
        // CancelWalk has just removed any earlier id, so none is expected here; if one turns up,
        // it is cancelled before the assignment below overwrites it.
        if (_tweenIDByCharacterID!.TryGetValue(walker.ID, out var older))
        {
            Log.Error(NEVER_HERE_ERROR);
            Tweens.Cancel(older);
        }

        _tweenIDByCharacterID[walker.ID] = walkID;
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        CancelWalk(target as LevelCharacter);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        CancelWalk(target as LevelCharacter);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter)
        {
            Log.Info(spineEvent.Name);
        }
    }

    /// <summary>
    /// Gives -1 when no entry has the same thumb path; React then falls back to the proper idle and
    /// Beep uses the green lights.
    /// </summary>
    private int EntryOf(LevelCAConfig config) => _configs.FindIndex(c => c.thumbPathOverride == config.thumbPathOverride);

    /// <summary>
    /// Does nothing for a null walker or one without a stored walk, so the end and removal
    /// callbacks may both call it. Once the id is out of the map, a Beep still pending finds no
    /// match and returns.
    /// </summary>
    private void CancelWalk(LevelCharacter? walker)
    {
        if (walker is null || _tweenIDByCharacterID is null || !_tweenIDByCharacterID.Remove(walker.ID, out var id))
        {
            return;
        }

        TrovUtils.TryCancelTween(walker.SceneObject, ref id, false, false);
    }

    private void Beep(LevelCharacter walker, int entry, int walkID)
    {
        // With walk 7 replaced by walk 9, the call made for 7 reads 9 here and returns, while the
        // call made for 9 goes on.
        if (_tweenIDByCharacterID is null || !_tweenIDByCharacterID.TryGetValue(walker.ID, out var current) || current != walkID)
        {
            return;
        }

        SoundManager.Instance?.Play(_soundName, 1f, 1f, 0, false);
        var lights = entry == 1 ? _redLights : _greenLights;
        if (lights.IsAlive())
        {
            lights.SetActive(true);
            Tweens.Call(lights, LIGHTS_SECONDS, () => lights.SetActive(false));
        }
    }

    private void React(LevelCharacter walker, int entry)
    {
        // The walker may have been destroyed during the seconds the walk took.
        if (!walker.IsAlive() || walker.Animator is not { } animator)
        {
            return;
        }

        switch (entry)
        {
            case 0:
                animator.SetAnimation("CA/General_Area/Sigh", false, 0);
                animator.AddAnimation(IDLE, true, 0);
                break;
            case 1:
                animator.SetAnimation("CA/Jump_Scare/Jump_Scare_1", false, 0);
                animator.AddAnimation(IDLE, true, 0);
                // Only the nearest person is tested: with a passenger at distance 5 and a guard at
                // 8, nobody calls a halt.
                if (Nearest(walker, out _) is { } guard && IsWearing(guard, securityGuardShirt))
                {
                    Halt(guard);
                }

                break;
            case 2:
                BrushOff(walker, animator);
                break;
            default:
                walker.PlayProperIdleAnimation();
                break;
        }
    }

    /// <summary>
    /// Builds the walker's queue in order: the brush, then a jump for each matching dog shirt in
    /// reach, then idle. The guard's halt needs both a dog that reacted and a guard as the nearest
    /// person.
    /// </summary>
    private void BrushOff(LevelCharacter walker, LevelCharacterAnimator animator)
    {
        animator.SetAnimation("CA/General/Brush_Off_Shoulder", false, 0);
        var dogReacted = false;
        var best = SECURITY_REACH;
        LevelCharacter? nearest = null;
        // Dogs are no avatars of the level's list: they are found in their own.
        foreach (var dog in LevelDog.List.ToList())
        {
            var shirts = dog.GetLevelAvatarClothingHandler()?.CurrentSkins.Values.Count(skin => skin == securityDogShirt) ?? 0;
            // Runs once for each worn skin that matches: two dogs in reach with one such shirt
            // each queue two jumps for the walker.
            for (var i = 0; i < shirts && Distance(walker, dog) <= SECURITY_REACH; i++)
            {
                dog.SetAnimation("Barking/Barking_On_Smb", false, 0);
                dog.AddAnimation("General/Standing_Idle", true, 0);
                animator.AddAnimation("CA/Jump_Scare/Jump_Scare_3", false, 0);
                dogReacted = true;
            }
        }

        foreach (var avatar in LevelAvatars.ListIncludeInactive)
        {
            // The reach shrinks to each match, and an equal distance still replaces it: 10, 7, 7
            // ends with the second person at 7.
            if (avatar is LevelCharacter other && other.ID != walker.ID && Distance(walker, other) <= best)
            {
                best = Distance(walker, other);
                nearest = other;
            }
        }

        if (dogReacted && nearest is not null && IsWearing(nearest, securityGuardShirt))
        {
            var guard = nearest;
            Tweens.Call(guard.SceneObject, GUARD_DELAY, () => Halt(guard));
        }

        // Queued last so that the idle follows the brush and whatever jumps the dogs added.
        animator.AddAnimation(IDLE, true, 0);
    }

    /// <summary>The nearest other person within reach; of two at the same distance the later one listed.</summary>
    public static LevelCharacter? Nearest(LevelCharacter walker, out float distance)
    {
        // Starts at the full reach, so someone at exactly 16 still counts. With nobody found the
        // result is null and distance stays 16.
        distance = SECURITY_REACH;
        LevelCharacter? nearest = null;
        foreach (var avatar in LevelAvatars.ListIncludeInactive)
        {
            if (avatar is LevelCharacter other && other.ID != walker.ID && Distance(walker, other) <= distance)
            {
                distance = Distance(walker, other);
                nearest = other;
            }
        }

        return nearest;
    }

    private static float Distance(LevelCharacter walker, Component other) => Vector3.Distance(other.Transform.Position, walker.Transform.Position);

    private static bool IsWearing(LevelCharacter character, string skin) => character.ClothingHandler?.CurrentSkins.Values.Contains(skin) == true;

    private static void Halt(LevelCharacter guard)
    {
        // Checked at the moment of the halt, because after the shoulder brush this runs
        // GUARD_DELAY seconds later and the guard may be gone.
        if (guard.IsAlive() && guard.Animator is { } animator)
        {
            animator.SetAnimation(GUARD_HALT, false, 0);
            animator.AddAnimation(IDLE, true, 0);
        }
    }
}
