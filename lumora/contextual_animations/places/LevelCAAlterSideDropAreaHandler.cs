using Engine;
using Engine.Particles;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// One of the couple's two places before a wedding's altar; each knows the other. The one who starts an animation leads:
/// the partner holds out a hand for the ring, receives it (a ring worn before is thrown off), kisses back, and after
/// the kiss everyone else applauds for a while.
/// </summary>
public class LevelCAAlterSideDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string WISTLE_ANIMATION_NAME = "CA/Audience/Clapping_With_Whistle";
    public const string CLAPPING_ANIMATION_NAME = "CA/Audience/Clapping_2";
    public const string SMOOCH_ANIMATION_NAME = "Smooch";
    public const string GIVE_WEDDING_RING = "Give_Wedding_Ring";
    public const string HOLD_THE_HAND_ANIMATION = "CA/Altar_Left/Hold_The_Hand";
    public const string RING_EVENT_VALUE = "Accessories_Body_Rings_(1-4)";
    public const string RING_BONE = "Hold_Point_L";
    public const int HOLD_OUT_HAND_EVENT = 0;
    public const int KISS_EVENT = 1;
    public const float KISS_BACK_DELAY = 0.2f;
    public const float CROWD_DELAY = 2f;
    public const float RING_SPARKLE_SECONDS = 1f;
    public const float CROWD_MIN_SECONDS = 5f;
    public const float CROWD_MAX_SECONDS = 7f;

    public LevelCAAlterSideDropAreaHandler? _otherPerson;
    public LevelDropArea? _dropArea;
    public ParticleEmitter? _particleSystem;
    public WeddingTheme _weddingTheme;

    private readonly List<LevelCAConfig> _configs =
    [
        new(GIVE_WEDDING_RING, 1),
        new("Saying_Their_Vows", 0),
        new(SMOOCH_ANIMATION_NAME, 1),
    ];

    private LevelCharacter? _currentCharacter;
    private bool _isInitiator;
    private int _weddingRoutineTweenID;
    private int _putRingTweenID;
    private bool _isPuttingRing;
    private Dictionary<int, int>? _tweenIdByCharacterId;
    private LevelCAConfig? _smoochConfig;
    private LevelCAAlterSideDropAreaHandler? _subscribedTo;

    public enum WeddingTheme
    {
        Wedding = 0,
        Beach = 1,
    }

    /// <summary>Asks the other partner to act: 0 holds out the hand, 1 kisses.</summary>
    public event Action<int>? OnEventTriggerAction;

    /// <summary>This place was taken (true) or left (false).</summary>
    public event Action<bool>? OnSpotStateChangeAction;

    public LevelCharacter? CurrentCharacter => _currentCharacter;

    public bool IsInitiator => _isInitiator;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Altar_Left";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>Listens to the other place; the references are the designer's, so this runs again once they are set.</summary>
    public void InitIfNeeded()
    {
        _tweenIdByCharacterId ??= new();
        _smoochConfig ??= _configs.Find(c => c.name == SMOOCH_ANIMATION_NAME);
        if (_otherPerson is not null && _subscribedTo != _otherPerson)
        {
            if (_subscribedTo is not null)
            {
                _subscribedTo.OnSpotStateChangeAction -= OnOtherSpotStateChange;
            }

            _otherPerson.OnSpotStateChangeAction += OnOtherSpotStateChange;
            _subscribedTo = _otherPerson;
        }
    }

    public void UpdateCharacterOnDropArea(LevelCharacter character)
    {
        OnSpotStateChangeAction?.Invoke(true);
        _currentCharacter = character;
    }

    /// <summary>While the other place is taken, this side answers its requests.</summary>
    public void OnOtherSpotStateChange(bool isReady)
    {
        if (_otherPerson is null)
        {
            return;
        }

        _otherPerson.OnEventTriggerAction -= OnEventTrigger;
        if (isReady)
        {
            _otherPerson.OnEventTriggerAction += OnEventTrigger;
        }
    }

    public void OnEventTrigger(int eventId)
    {
        if (!_currentCharacter.IsAlive())
        {
            return;
        }

        if (eventId == HOLD_OUT_HAND_EVENT)
        {
            _currentCharacter!.Animator?.SetAnimation(HOLD_THE_HAND_ANIMATION, false, 0);
        }
        else if (eventId == KISS_EVENT && _smoochConfig is not null)
        {
            _currentCharacter!.PlayContextualAnimation(this, _smoochConfig, CAPlayType.PlayingNormalAnimation);
        }
    }

    /// <summary>The wedding ring goes onto this side's person, a ring worn before thrown off, with a sparkle on the hand for a second.</summary>
    public void PutRing()
    {
        if (!_currentCharacter.IsAlive() || _isPuttingRing || _currentCharacter!.ClothingHandler is not { } clothing)
        {
            return;
        }

        _isPuttingRing = true;
        clothing.PutClothing((int)CharacterCategoryType.Accessories_Body_Rings, "Accessories_Body_Rings/" + ChooseRingID(), 0, default, true);
        BoneFollow? follower = null;
        if (_particleSystem.IsAlive())
        {
            follower = ((ILevelAvatar)_currentCharacter).FollowBone(_particleSystem!.Transform, RING_BONE, false, false);
            _particleSystem.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            _particleSystem.Play();
        }

        Tweens.Cancel(_putRingTweenID);
        _putRingTweenID = Tweens.Call(this, RING_SPARKLE_SECONDS, () =>
        {
            _putRingTweenID = 0;
            if (_particleSystem.IsAlive())
            {
                _particleSystem!.Transform.SetParent(Transform.Parent, keepWorldPose: true);
            }

            if (follower.IsAlive())
            {
                TrovUtils.DestroyGeneric(follower!.SceneObject);
            }

            _isPuttingRing = false;
        }).Id;
    }

    /// <summary>The beach's rings are 21 and 22, the others 7 and 8; drawn as shared choices are, since the ring is saved with the look.</summary>
    public int ChooseRingID() => _weddingTheme == WeddingTheme.Beach ? TrovUtils.GetRandomNumberInRange(21, 23) : TrovUtils.GetRandomNumberInRange(7, 9);

    /// <summary>The partner kisses back a moment later; the crowd reacts two seconds after the last kiss.</summary>
    public void StartWeddingRoutine()
    {
        Tweens.Cancel(_weddingRoutineTweenID);
        Tweens.Call(this, KISS_BACK_DELAY, () => OnEventTriggerAction?.Invoke(KISS_EVENT));
        _weddingRoutineTweenID = Tweens.Call(this, CROWD_DELAY, () =>
        {
            _weddingRoutineTweenID = 0;
            ShowCrowdReactions();
        }).Id;
    }

    /// <summary>Everyone but the couple claps, about half of them whistling too.</summary>
    public void ShowCrowdReactions()
    {
        var partner = _otherPerson?.CurrentCharacter;
        foreach (var guest in LevelCharacter.List.ToList())
        {
            if (guest == _currentCharacter || guest == partner || !guest.IsAlive())
            {
                continue;
            }

            guest.Animator?.SetAnimation(IsWhistle() ? WISTLE_ANIMATION_NAME : CLAPPING_ANIMATION_NAME, true, 0);
        }

        StopCrowdReactions();
    }

    public bool IsWhistle() => TrovUtils.GetRandomNumberInRange(0f, 1f) > 0.5f;

    /// <summary>Each clapping guest goes back to its idle 5 to 7 seconds from now; a new kiss starts the wait again.</summary>
    public void StopCrowdReactions()
    {
        _tweenIdByCharacterId ??= new();
        foreach (var guest in LevelCharacter.List.ToList())
        {
            if (guest.GetCurrentAnimationName() is not (WISTLE_ANIMATION_NAME or CLAPPING_ANIMATION_NAME))
            {
                continue;
            }

            if (_tweenIdByCharacterId.TryGetValue(guest.ID, out var pending))
            {
                Tweens.Cancel(pending);
            }

            _tweenIdByCharacterId[guest.ID] = Tweens.Call(this, TrovUtils.GetRandomNumberInRange(CROWD_MIN_SECONDS, CROWD_MAX_SECONDS), () =>
            {
                if (guest.IsAlive())
                {
                    guest.PlayProperIdleAnimation();
                }
            }).Id;
        }
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        InitIfNeeded();
        if (_dropArea.IsAlive() && _dropArea!.GetImmediateChildrenItems().FirstOrDefault() is LevelCharacter character)
        {
            UpdateCharacterOnDropArea(character);
        }
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        InitIfNeeded();
        if (target is LevelCharacter character)
        {
            UpdateCharacterOnDropArea(character);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        OnSpotStateChangeAction?.Invoke(false);
        _currentCharacter = null;
    }

    /// <summary>Only grown-ups get the altar's animations, and not beside a child.</summary>
    public override bool IsRelevantForTarget(ICATarget target) =>
        base.IsRelevantForTarget(target) && target is LevelCharacter { MyCharacterSizeType: AvatarSizeType.Big }
        && (_otherPerson?.CurrentCharacter is not { } partner || partner.MyCharacterSizeType == AvatarSizeType.Big);

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_otherPerson?.CurrentCharacter is null || _otherPerson.IsInitiator || target is not LevelCharacter)
        {
            return;
        }

        _isInitiator = true;
        if (config.name == GIVE_WEDDING_RING)
        {
            OnEventTriggerAction?.Invoke(HOLD_OUT_HAND_EVENT);
        }
        else if (config.name == SMOOCH_ANIMATION_NAME)
        {
            StartWeddingRoutine();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _isInitiator = false;
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.String == RING_EVENT_VALUE)
        {
            _otherPerson?.PutRing();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitIfNeeded();
    }

    protected override void OnDestroy()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnSpotStateChangeAction -= OnOtherSpotStateChange;
            _subscribedTo.OnEventTriggerAction -= OnEventTrigger;
        }

        base.OnDestroy();
    }
}
