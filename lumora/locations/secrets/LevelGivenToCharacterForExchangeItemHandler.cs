/*
 * Runs a trade in which the character matched by _characterID gets a gift for the item. Placement,
 * drop and landing events lead to OnPlacedOnAvatarWithHands, which asks the vetoes, resolves the
 * gift prefab and starts the giving animation; its end calls OnAcceptedByCharacter and so
 * AcceptGift, which spawns the gift. _isRecievingItem is the lock: it is held from the start of a
 * trade until AcceptGift is done and turns away placements in between.
 */
using Engine;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// On a thing that one character wants: given to that character, it looks at it, likes it and hands out a gift with a
/// prize sound. A failed trade leaves the handler ready for the next one.
/// </summary>
public partial class LevelGivenToCharacterForExchangeItemHandler : Component
{
    public const string DEFAULT_PRIZE_SOUND = "Prize_Effect";
    public const string DEFAULT_GIVE_ANIMATION = "CA/General/Looks_At_And_Likes";
    public const string NO_PREFAB_ERROR = "No PDPrefab found!";
    public const string NO_GIFT_ERROR = "Couldn't create gift";

    public LevelItem? _levelItem;
    public PDPrefabReference? _giftReference;
    public int _characterID;
    public string _prizeSoundName = DEFAULT_PRIZE_SOUND;
    public bool _keepItem;
    public string _giveAnimationName = DEFAULT_GIVE_ANIMATION;
    /// <summary>
    /// None leaves the item in the hand it was given to. The value is also cast to
    /// ItemOnAvatarType, so the left and right values of the two enums must match.
    /// </summary>
    public AvatarHandType _forceHand;
    public readonly SceneEvent _onGiftAcceptedEvents = new();

    protected IObjectTemplate? _giftPDPrefab;
    protected ILevelHasHands? _givingAvatarWithHands;
    protected bool _isRecievingItem;
    /// <summary>
    /// An extra argument for the next OnPlacedOnAvatarWithHands call: callers set it just before
    /// and clear it just after, because that call can return before reading it.
    /// </summary>
    protected bool _waitForCurrentCurrentAnimationEnd;
    protected ItemOnAvatarType _givingAvatarHand;

    public event CanPlaceOnAvatarHandDelegate? CanPlaceOnAvatarHandsAction;

    public bool IsRecievingItem => _isRecievingItem;

    public virtual IReadOnlyList<int> GetAvatarIds() => [_characterID];

    /// <summary>The start of a trade: the thing is on an avatar, held as <paramref name="type"/>.</summary>
    public virtual void OnPlacedOnAvatarWithHands(ILevelAvatar? avatar, ItemOnAvatarType type)
    {
        if (avatar is null || _isRecievingItem || avatar is not ILevelHasHands hands || avatar.ID != _characterID || _levelItem is null)
        {
            return;
        }

        // A refusal comes before the lock is taken or a trade field is set, so the item can be
        // offered again.
        if (CanPlaceOnAvatarHandsAction is { } vetoes)
        {
            var canConsume = true;
            vetoes(avatar, _levelItem, ref canConsume);
            if (!canConsume)
            {
                return;
            }
        }

        _giftPDPrefab = _giftReference?.IsValid() == true ? PDUtils.GetPrefab(_giftReference.prefabGuid, logError: false) : null;
        _givingAvatarWithHands = hands;
        _givingAvatarHand = type;
        if (_giftPDPrefab is null)
        {
            TrovUtils.LogErrorWithInfo(NO_PREFAB_ERROR, _levelItem.SceneObject);
            return;
        }

        _isRecievingItem = true;
        // With _forceHand left and the item in the right hand, the item is moved a frame later, if
        // it still exists. The lock turns away a placement raised by that move while the trade
        // runs. An item held by no hand, as in a mouth, is not moved.
        if (type != ItemOnAvatarType.None && _forceHand != AvatarHandType.None && HandOf(type) != _forceHand)
        {
            var item = _levelItem;
            var hand = _forceHand;
            Utils.ExecuteNextFrame(this, () =>
            {
                if (item.IsAlive())
                {
                    hands.PutInHand(item, hand, true);
                }
            });
        }

        if (string.IsNullOrEmpty(_giveAnimationName))
        {
            OnAcceptedByCharacter();
            return;
        }

        if (avatar is not ILevelAnimatable animatable)
        {
            _isRecievingItem = false;
            return;
        }

        var waitForCurrent = _waitForCurrentCurrentAnimationEnd;
        _waitForCurrentCurrentAnimationEnd = false;
        if (!waitForCurrent)
        {
            PlayGiveAnimation(animatable);
            return;
        }

        // The track is read a frame later, so that an eating animation started by this same
        // placement is found. A LevelCharacter is looked up on track 1, other avatars on track 0.
        var track = avatar is LevelCharacter ? 1 : 0;
        Utils.ExecuteNextFrame(this, () =>
        {
            var current = animatable.GetSkeletonAnimation()?.Tracks?.Current(track);
            if (current is not null && !current.IsDetached)
            {
                current.WhenDoneOrReplaced(() => PlayGiveAnimation(animatable));
            }
            else
            {
                PlayGiveAnimation(animatable);
            }
        });
    }

    /// <summary>
    /// Asked in AcceptGift, after the animation, whereas the vetoes are asked before it.
    /// </summary>
    public virtual bool IsRecievingGiftMeetsTheCondition() => true;

    /// <summary>
    /// An override must still reach AcceptGift, since the lock is released there.
    /// </summary>
    public virtual void OnAcceptedByCharacter() => AcceptGift();

    /// <summary>Hands out the gift when the condition holds; false when the trade failed (no gift could be made).</summary>
    protected bool AcceptGift()
    {
        // The avatar may have been destroyed while the animation played. Each return of this
        // method releases the lock.
        if (_giftPDPrefab is null || _givingAvatarWithHands is not ILevelAvatar avatar || !avatar.GetLevelItem().IsAlive())
        {
            _isRecievingItem = false;
            return false;
        }

        // When the condition is false, no gift is spawned, the item stays and no event is raised,
        // yet the method returns true.
        if (IsRecievingGiftMeetsTheCondition())
        {
            var position = avatar.GetLevelItem().Position2D;
            // The gift is spawned before the given item is destroyed, so a failed spawn leaves the
            // item where it is.
            var gift = PDUtils.Spawn(_giftPDPrefab, position, null, null, multiplayerGuid: true);
            if (gift is null)
            {
                TrovUtils.LogErrorWithInfo(NO_GIFT_ERROR, _levelItem?.SceneObject);
                _isRecievingItem = false;
                return false;
            }

            gift.EnsureSceneObjectGuids(considerMultiplayer: true);
            if (gift.GetComponent<LevelItem>() is { } giftItem)
            {
                // A kept item and the gift need different hands: item left puts the gift right,
                // item right or in no hand puts it left. An item that is not kept is destroyed
                // first, and the gift goes left.
                var givenHand = _forceHand != AvatarHandType.None ? (ItemOnAvatarType)_forceHand : _givingAvatarHand;
                var giftHand = _keepItem && givenHand != ItemOnAvatarType.LeftHand ? AvatarHandType.LeftHand
                    : _keepItem ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
                if (!_keepItem)
                {
                    DestroyGivenItem();
                }

                _givingAvatarWithHands.PutInHand(giftItem, giftHand, true);
                TrovUtils.PlayVanishEffect(giftItem, null, null, default, false, false);
            }
            else if (!_keepItem)
            {
                DestroyGivenItem();
            }

            SoundManager.Instance?.Play(_prizeSoundName, 1f, 1f);
            _onGiftAcceptedEvents.Invoke();
        }

        _isRecievingItem = false;
        return true;
    }

    protected override void OnCreate()
    {
        // A subclass that skips this base method gets no trade from placements, drops or landings
        // and has to start it itself.
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
            _levelItem.TryDropInteractionAction += TryDropInteraction;
            _levelItem.OnEndLandAction += OnEndLand;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
            _levelItem.TryDropInteractionAction -= TryDropInteraction;
            _levelItem.OnEndLandAction -= OnEndLand;
        }
    }

    private static AvatarHandType HandOf(ItemOnAvatarType type) => type switch
    {
        ItemOnAvatarType.LeftHand => AvatarHandType.LeftHand,
        ItemOnAvatarType.RightHand => AvatarHandType.RightHand,
        _ => AvatarHandType.None,
    };

    // A thing put back in a hand while the level's records come back is no gift being given. A toddler takes a snack
    // into its hand to eat it: the trade waits until it has eaten.
    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (LevelManager.IsManagerPostInit())
        {
            _waitForCurrentCurrentAnimationEnd = avatar is LevelToddler && IsMeal(item);
            OnPlacedOnAvatarWithHands(avatar, type);
            _waitForCurrentCurrentAnimationEnd = false;
        }
    }

    private void PlayGiveAnimation(ILevelAnimatable animatable)
    {
        var entry = animatable.PlayAnimationAndReturnToProperIdle(_giveAnimationName, 0);
        // An animation that cannot play does not lose the trade: the gift is handed out at once.
        // One that is interrupted ends in the gift too.
        if (entry is null || entry.IsDetached)
        {
            OnAcceptedByCharacter();
            return;
        }

        entry.WhenDoneOrReplaced(OnAcceptedByCharacter);
    }

    private void DestroyGivenItem()
    {
        if (_levelItem.IsAlive())
        {
            LevelUtils.DestroyLevelItem(_levelItem, shouldAddRestoreData: false);
        }
    }
}
