/*
 * Drives the mascot's animations: a random greeting at Init, a reaction to each claim, and a bid
 * for attention after a quiet spell. InitAnimations must run before anything is played, since it
 * builds the sets that Play and OnPlayerGetAttentions use. Greeting, claims and bids each restart
 * one shared wait, held in _waitCoroutine, and when it runs out OnPlayerGetAttentions picks a move
 * and starts the wait again. One-shot sets carry SetIdle as their callback, while looped skill
 * moves go back to idle through a timed routine.
 */
using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Ui;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Skiv;

/// <summary>
/// The skill's mascot in the menu's header: waves or looks down when the menu opens, claps at a claimed task, jumps
/// at a claimed gift, and asks for attention when nothing happened for a while, with the skill's unlocked moves too.
/// </summary>
public sealed class SkivMenuCharacter : SkivSlotBase
{
    public const float TIME_TO_GET_ATTENSION = 7f;
    public const float ATTENTION_LOOP_SECONDS = 5f;
    public const string IDLE_ANIMATION = "Idle_Stand_1";
    public const string WAVING_ANIMATION = "CA/Emojis/Wave_Gesture";
    public const string LOOK_DOWN_ANIMATION = "CA/General/Look_Down_Impressed";
    public const string LOOK_AND_JUMP_ANIMATION = "CA/General/Look_At_And_Jump_With_Excitement";
    public const string APPLAUSE_ANIMATION = "CA/Audience/Applause_Single";
    public const string ATTENTION_ANIMATION = "CA/General/Wave_For_Attention";

    public AvatarSpineSkinsManagerBase? _skinsManager;
    public AvatarMakerLobbyFilledSlotAnimationsHandler? _animationsHandler;
    public UiImage? _titleImage;
    public SkillType _skillType;
    public AnimationsSetParams? _wavingAnimation;
    public AnimationsSetParams? _lookDownAnimation;
    public AnimationsSetParams? _lookAndJumpAnimation;
    public AnimationsSetParams? _applauseAnimation;
    public AnimationsSetParams? _attentionAnimation;
    /// <summary>
    /// The skill's own moves come first and the plain attention wave is the last entry;
    /// OnPlayerGetAttentions tells them apart by that position.
    /// </summary>
    public List<AnimationsSetParams> _skillAndAttensionAnimations = new();
    public Routine? _waitCoroutine;

    /// <summary>The figure drawn in the world for this mascot; it goes with the mascot.</summary>
    public SceneObject? _worldFigure;

    /// <summary>The animation the mascot was last asked to play; what a tester looks at.</summary>
    public string? LastAnimationName { get; private set; }

    public IReadOnlyList<AnimationsSetParams> AttentionAnimations => _skillAndAttensionAnimations;

    public void Init(SkillType skillType, int characterID, Sprite? titleSprite)
    {
        _skillType = skillType;
        Trov.Level.LevelUtils.TryGetSpineTypeFromID(characterID, out var spineType);
        InitAnimations(skillType);
        // An ID of another spine type is not handed to the skins manager; it gets NO_CHARACTER_ID
        // instead.
        _skinsManager?.Init(spineType == SpineType.Character ? characterID : SkivUtils.NO_CHARACTER_ID);
        if (_titleImage is not null)
        {
            _titleImage.Sprite = titleSprite;
            _titleImage.Enabled = titleSprite is not null;
        }

        if (_skinsManager is not null && spineType.ShouldUseScaleFactor())
        {
            // Multiplies the scale already there, so a second Init on the same mascot would apply
            // the factor twice. SkivMenuCharactersManager makes a new mascot for each Init.
            _skinsManager.Transform.LocalScale *= _skinsManager.GetSizeScaleFactor();
        }

        // Next(2) yields 0 or 1, so waving and looking down are equally likely.
        Play(Random.Shared.Next(2) == 0 ? _wavingAnimation : _lookDownAnimation);
        RestartAttentionTimer();
    }

    public void InitAnimations(SkillType skillType)
    {
        _wavingAnimation = Once(WAVING_ANIMATION);
        _lookDownAnimation = Once(LOOK_DOWN_ANIMATION);
        _lookAndJumpAnimation = Once(LOOK_AND_JUMP_ANIMATION);
        _applauseAnimation = Once(APPLAUSE_ANIMATION);
        _attentionAnimation = Once(ATTENTION_ANIMATION);
        _skillAndAttensionAnimations = new List<AnimationsSetParams>();
        var clean = SkivUtils.GetCleanSkillName(skillType);
        foreach (var group in CAAnimationsExtensionsUtils.GetExtraAnimationUserData().animationsGroups)
        {
            // A group is kept when its class name contains the skill's clean name, matched with
            // case, and a handler is found for that class.
            if (!group.className.Contains(clean, StringComparison.Ordinal) ||
                !CAAnimationsExtensionsUtils.TryGetCAItemHandlerFromClassName(group.className, out _))
            {
                continue;
            }

            var folder = CAAnimationsExtensionsUtils.GetAnimationsFolderFromClassName(group.className);
            foreach (var config in CAAnimationsExtensionsUtils.GetExtendedAnimationDataIfExist(group.className) ?? [])
            {
                // The path is built from folder and name: folder "Dance" with config "Spin" would
                // give "CA/Dance/Spin".
                _skillAndAttensionAnimations.Add(Once("CA/" + folder + "/" + config.name));
            }
        }

        // Must stay the last one added, and it also means the list is never empty after this
        // method.
        _skillAndAttensionAnimations.Add(_attentionAnimation);
    }

    public void OnTaskClaim()
    {
        Play(_applauseAnimation);
        RestartAttentionTimer();
    }

    public void OnGiftClaim()
    {
        Play(_lookAndJumpAnimation);
        RestartAttentionTimer();
    }

    /// <summary>
    /// Picks evenly among the skill moves and the wave: with three moves, indexes 0 to 2 loop a
    /// move and index 3 plays the wave once. With no animations handler it returns without
    /// restarting the wait, so the bids stop until a claim starts it again.
    /// </summary>
    public void OnPlayerGetAttentions()
    {
        if (_animationsHandler is null || _skillAndAttensionAnimations.Count == 0)
        {
            return;
        }

        var index = Random.Shared.Next(_skillAndAttensionAnimations.Count);
        var set = _skillAndAttensionAnimations[index];
        if (index == _skillAndAttensionAnimations.Count - 1)
        {
            Play(set);
        }
        else
        {
            LastAnimationName = set.AnimationName;
            _animationsHandler.LoopAnimation(set.AnimationName);
            // A loop has no end of its own, so this routine brings idle back after 5 seconds,
            // ahead of the next bid at 7.
            StartRoutine(IdleAfter(ATTENTION_LOOP_SECONDS));
        }

        RestartAttentionTimer();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_worldFigure.IsAlive())
        {
            // The world figure is destroyed by hand here, as this class holds it as a separate
            // object; the check covers one that is already gone.
            Objects.Destroy(_worldFigure);
        }
    }

    public void SetIdle() => _animationsHandler?.LoopAnimation(IDLE_ANIMATION);

    private AnimationsSetParams Once(string name) => new(name, SetIdle, 1, null);

    private void Play(AnimationsSetParams? set)
    {
        if (set is null)
        {
            return;
        }

        // Recorded even when there is no handler to play it, so LastAnimationName tells what was
        // asked for.
        LastAnimationName = set.AnimationName;
        _animationsHandler?.PlayAnimations(set);
    }

    private void RestartAttentionTimer()
    {
        // Stopping the earlier wait keeps a single one pending, so a claim puts the next bid a
        // full 7 seconds away.
        _waitCoroutine?.Stop();
        _waitCoroutine = StartRoutine(AttentionAfter(TIME_TO_GET_ATTENSION));
    }

    private IEnumerator AttentionAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        // Cleared before the call, because OnPlayerGetAttentions restarts the timer: otherwise
        // that would stop the very routine it is running in, and clearing afterwards would lose
        // the new handle.
        _waitCoroutine = null;
        OnPlayerGetAttentions();
    }

    private IEnumerator IdleAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        SetIdle();
    }
}
