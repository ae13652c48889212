using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A held thing that makes the other people standing in a circle in front of its holder give the holder presents: each
/// plays a give animation and, half a second later, throws a gift on an arc to the holder. Subclasses pick the
/// animations, the special gifts and what happens with a gift that arrives.
/// </summary>
public abstract class LevelCAGiftExchangeItemHandler : LevelCAItemHandlerBase
{
    public const float THROW_SPEED = 5f;
    public const float DONATION_RADIUS = 4f;
    public const float DONATION_CIRCLE_X_OFFSET = 4f;
    public const float GIFT_DELAY = 0.5f;
    public const float END_SEQUENCE_DELAY = 1.5f;

    public PDPrefabReference[] _giftsPDPrefabReferences = [];
    public string[] _clothingGiftsName = [];

    protected LevelCharacter? _currentCharacter;
    protected bool _isReceivingGift;
    protected int _endDonationSequenceTweenID;

    public delegate void LevelItemCallback(LevelItem gift);

    public bool IsReceivingGift => _isReceivingGift;

    public LevelCharacter? CurrentCharacter => _currentCharacter;

    public override SpineType GetSpineType() => SpineType.Character;

    public virtual Dictionary<int, string>? GetSpecialGiftsByCharacterIDDictionary() => null;

    public virtual Dictionary<int, string>? GetSpecialClothingGiftsByCharacterIDDictionary() => null;

    public abstract string GetGiveAnimationName();

    /// <summary>The template guid of a random ordinary gift; empty without any.</summary>
    public virtual string GetRandomPDPrefabGUID()
    {
        if (_giftsPDPrefabReferences.Length == 0)
        {
            return string.Empty;
        }

        var reference = _giftsPDPrefabReferences[TrovUtils.GetRandomNumberInRange(0, _giftsPDPrefabReferences.Length)];
        return reference?.GetPDPrefab() is not null ? reference.prefabGuid : string.Empty;
    }

    /// <summary>A random clothing gift's name; empty without any.</summary>
    public virtual string GetRandomClothingName() =>
        _clothingGiftsName.Length == 0 ? string.Empty : _clothingGiftsName[TrovUtils.GetRandomNumberInRange(0, _clothingGiftsName.Length)];

    /// <summary>Spawns the template at the giver and announces it; none when it cannot be made.</summary>
    public virtual LevelItem? CreateGift(LevelCharacter character, string pdPrefabGUID)
    {
        var spawned = PDUtils.Spawn(pdPrefabGUID, character.Position2D, null, null, multiplayerGuid: true);
        if (spawned is null)
        {
            return null;
        }

        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        if (spawned.GetComponent<LevelItem>() is not { } item)
        {
            TrovUtils.LogErrorWithInfo("No levelItem found!", this);
            return null;
        }

        return item;
    }

    /// <summary>Clothing gifts need a wrap, which only a subclass knows: none here.</summary>
    public virtual LevelItem? CreateClothingGift(LevelCharacter character, string pdPrefabGUID) => null;

    public virtual void PutGiftInCharacterHand(LevelCharacter character, LevelItem gift)
    {
        if (character.InteractionHandler is not { } hands)
        {
            return;
        }

        hands.FreeHand(AvatarHandType.LeftHand);
        hands.PutInHand(gift, AvatarHandType.LeftHand, true, true);
    }

    /// <summary>The other people closer than the radius to the point in front of the holder, in the level's order.</summary>
    public virtual List<LevelCharacter>? GetRelevantCharactersInCircle()
    {
        var givers = new List<LevelCharacter>();
        if (!_currentCharacter.IsAlive())
        {
            return givers;
        }

        var holder = _currentCharacter!;
        var centre = holder.Position2D + new Vector2(DONATION_CIRCLE_X_OFFSET * (holder.IsFlipped ? 1f : -1f), 0f);
        foreach (var character in LevelCharacter.List)
        {
            if (character.IsAlive() && character.ID != holder.ID && Vector2.Distance(character.Position2D, centre) < DONATION_RADIUS)
            {
                givers.Add(character);
            }
        }

        return givers;
    }

    /// <summary>Every giver gives one gift; <paramref name="onBeginThrow"/> runs as each flies, <paramref name="onComplete"/> as each lands.</summary>
    public void StartReceivingSequence(LevelItemCallback? onComplete, LevelItemCallback? onBeginThrow)
    {
        var givers = GetRelevantCharactersInCircle();
        if (givers is null || givers.Count == 0)
        {
            _isReceivingGift = false;
            return;
        }

        foreach (var giver in givers)
        {
            giver.Animator?.PlayAnimationAndReturnToProperIdle(GetGiveAnimationName(), 0);
            Tweens.Call(SceneObject, GIFT_DELAY, () => GiveGift(giver, onComplete, onBeginThrow));
        }

        TrovUtils.TryCancelTween(SceneObject, ref _endDonationSequenceTweenID, false, false);
        _endDonationSequenceTweenID = Tweens.Call(SceneObject, END_SEQUENCE_DELAY, EndRecieveSequence).Id;
    }

    /// <summary>A giver named in a special table, with what it gives and of which kind.</summary>
    public bool IsSpecialCharacter(int characterID, out string giftReference, out ReferenceType type)
    {
        type = ReferenceType.PrefabGuid;
        if (GetSpecialGiftsByCharacterIDDictionary() is { } gifts && gifts.TryGetValue(characterID, out var name))
        {
            giftReference = PrefabGuidPaths.GetPrefabGuidFromName(name, logError: true);
            return true;
        }

        if (GetSpecialClothingGiftsByCharacterIDDictionary() is { } clothes && clothes.TryGetValue(characterID, out var clothing))
        {
            giftReference = clothing;
            type = ReferenceType.Clothing;
            return true;
        }

        giftReference = string.Empty;
        return false;
    }

    /// <summary>Each entry of the two gift lists is equally likely.</summary>
    public ReferenceType ChooseRandomTypeOfGift()
    {
        var ordinary = _giftsPDPrefabReferences.Length;
        return TrovUtils.GetRandomNumberInRange(0, ordinary + _clothingGiftsName.Length) >= ordinary ? ReferenceType.Clothing : ReferenceType.PrefabGuid;
    }

    /// <summary>Throws the item along an arc whose top lies half the distance above the straight line.</summary>
    public void ThrowGift(Vector2 source, Vector2 destination, LevelItem gift, LevelItemCallback? onComplete)
    {
        gift.Transform.Rotation = Quaternion.Identity;
        var distance = Vector2.Distance(source, destination);
        var arcFactor = 2f * distance;
        Tweens.Value(gift.SceneObject, 0f, 1f, t =>
        {
            gift.SetSortingOrder(LevelItem.SortingOrderType.UnderDragging);
            gift.Transform.Position = LevelCABeachBallItemHandler.GetArcPosition(source, destination, arcFactor, t);
        }, distance / THROW_SPEED).OnDone(() =>
        {
            if (!gift.IsAlive())
            {
                return;
            }

            gift.SetSortingOrder(LevelItem.SortingOrderType.Default);
            onComplete?.Invoke(gift);
        });
    }

    public void EndRecieveSequence() => _isReceivingGift = false;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            _currentCharacter = character;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _isReceivingGift = false;
    }

    private void GiveGift(LevelCharacter giver, LevelItemCallback? onComplete, LevelItemCallback? onBeginThrow)
    {
        if (!giver.IsAlive() || !_currentCharacter.IsAlive())
        {
            return;
        }

        LevelItem? gift;
        if (IsSpecialCharacter(giver.ID, out var reference, out var type))
        {
            if (type == ReferenceType.Clothing)
            {
                gift = CreateClothingGift(giver, reference);
            }
            else if (string.IsNullOrEmpty(reference))
            {
                TrovUtils.LogErrorWithInfo("No PDPrefab found!", this);
                return;
            }
            else
            {
                gift = CreateGift(giver, reference);
            }
        }
        else if (_giftsPDPrefabReferences.Length + _clothingGiftsName.Length == 0)
        {
            // Nothing to draw from: the giver only plays its animation.
            return;
        }
        else
        {
            gift = ChooseRandomTypeOfGift() == ReferenceType.Clothing
                ? CreateClothingGift(giver, GetRandomClothingName())
                : CreateGift(giver, GetRandomPDPrefabGUID());
        }

        if (gift is null)
        {
            return;
        }

        _isReceivingGift = true;
        PutGiftInCharacterHand(giver, gift);
        var hand = giver.InteractionHandler?.GetHandBoneFollower(AvatarHandType.LeftHand) is { } follower
            ? new Vector2(follower.Transform.Position.X, follower.Transform.Position.Y)
            : giver.Position2D;
        gift.DetachFromParentIfExists(true);
        onBeginThrow?.Invoke(gift);
        ThrowGift(hand, _currentCharacter!.Position2D, gift, onComplete);
    }
}
