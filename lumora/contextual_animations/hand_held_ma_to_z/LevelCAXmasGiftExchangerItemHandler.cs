/*
 * Runs a two-way gift swap through callbacks. When the offer animation ends,
 * StartReceivingSequence is given two methods: OnBeginThrowToMe starts the holder's own toss, and
 * OnItemRecieve puts the incoming present in the holder's hand. The toss's first event leads to
 * StartGivingSequence, which throws this box, and OnItemGiven ends the flight.
 * GetRelevantCharactersInCircle picks the partner and keeps it in _currentClosestCharacter, which
 * the giving half reads later, so it must have run before the toss. The two create methods wrap
 * the present that comes back.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The wrapped gift box: once the holder has offered it, the nearest person in front throws a wrapped present back,
/// and the holder tosses its own box to that person at the same time.
/// </summary>
public class LevelCAXmasGiftExchangerItemHandler : LevelCAGiftExchangeItemHandler
{
    public const string OFFER_GIFT_ANIMATION_NAME = "Offer_Gift";
    public const string GIVE_GIFT_ANIMATION_NAME = "CA/Bouquet/Tossing_The_Bouquet";
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Character/Xmas_Gift/Xmas_Gift_Thumb";

    /// <summary>
    /// The keys do two jobs: the dictionary is handed out through
    /// GetSpecialGiftsByCharacterIDDictionary, and CreateGift uses the special wrap for any
    /// character listed here, whatever gift it is asked to create.
    /// </summary>
    public static readonly Dictionary<int, string> SPECIAL_GIFTS_BY_CHARACTER_ID = new()
    {
        [100165] = "Elf_Display_Xmas23",
        [100277] = "Walnut_Pack",
        [100153] = "Baby_Stroller_Xmas23__Folded",
        [100126] = "Pencil_Xmas23",
        [100127] = "Pencil_Xmas23",
        [100128] = "Pencil_Xmas23",
        [100166] = "Ball_Xmas23",
        [100052] = "Hair_Color_Xmas_ED2335_27793A",
        [100053] = "Hair_Color_Xmas_FFFDF7_ED2335",
        [100224] = "Doghouse_Xmas23",
        [100129] = "Candy_Cane_Xmas23",
        [100118] = "Snowman_Hat_Xmas23",
    };

    /// <summary>
    /// Works like the dictionary above, but for CreateClothingGift alone: character 100094 gets the
    /// special wrap for clothing and an ordinary one for a gift made by CreateGift.
    /// </summary>
    public static readonly Dictionary<int, string> SPECIAL_CLOTHING_GIFTS_BY_CHARACTER_ID = new() { [100094] = "Hat_A/290" };

    /// <summary>
    /// One of these is drawn at random for an ordinary gift. With an empty array CreateWrap returns
    /// null, and so no gift is created.
    /// </summary>
    public PDPrefabReference[] _giftWrapPDPrefabReferences = [];
    public PDPrefabReference? _specialGiftWrapPDPrefabReferences;

    private readonly List<LevelCAConfig> _configs =
    [
        new(OFFER_GIFT_ANIMATION_NAME, 1, thumbPathOverride: "Xmas_Gift/Offer_Gift"),
        new("Hold_And_Happy", 1),
        new("Shake_Gift", 1),
        new("Interested", 1),
        new("Put_On_Floor_And_Leave", 1),
        new("Throw_And_Celebrate", 1),
    ];

    private string _currentGiftPDGuid = string.Empty;
    private LevelCharacter? _currentClosestCharacter;
    /// <summary>
    /// Holds the toss from the moment StartGivingSequence is subscribed until its first event, so
    /// that OnDestroy can unsubscribe.
    /// </summary>
    private TrackPlay? _givingEntry;

    public LevelCharacter? CurrentClosestCharacter => _currentClosestCharacter;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gift_Box";

    public override string GetGiveAnimationName() => GIVE_GIFT_ANIMATION_NAME;

    public override Dictionary<int, string>? GetSpecialGiftsByCharacterIDDictionary() => SPECIAL_GIFTS_BY_CHARACTER_ID;

    public override Dictionary<int, string>? GetSpecialClothingGiftsByCharacterIDDictionary() => SPECIAL_CLOTHING_GIFTS_BY_CHARACTER_ID;

    /// <summary>
    /// Outside the receiving sequence this is false without asking the base, so an ended animation
    /// does not send the holder back to idle.
    /// </summary>
    public override bool ShouldReturnToIdleAnimationAtEndOfAnimation() => _isReceivingGift && base.ShouldReturnToIdleAnimationAtEndOfAnimation();

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // A missing thumbnail yields null and a false result instead of a load of a path that does
        // not exist.
        sprite = Resources.Exists(MAIN_THUMB_PATH) ? Resources.Load<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }

    /// <summary>Only the person nearest the box exchanges; the first of equally near ones.</summary>
    public override List<LevelCharacter>? GetRelevantCharactersInCircle()
    {
        var inCircle = base.GetRelevantCharactersInCircle();
        if (inCircle is null || inCircle.Count == 0)
        {
            return null;
        }

        // Distance is measured in the X and Y plane only; depth plays no part.
        var box = new Vector2(Transform.Position.X, Transform.Position.Y);
        _currentClosestCharacter = inCircle[0];
        var best = Vector2.Distance(inCircle[0].Position2D, box);
        for (var i = 1; i < inCircle.Count; i++)
        {
            var distance = Vector2.Distance(inCircle[i].Position2D, box);
            // The strict comparison keeps the earlier of two equals: with distances 3, 2 and 2 the
            // second person is chosen and the third does not replace it.
            if (distance < best)
            {
                best = distance;
                _currentClosestCharacter = inCircle[i];
            }
        }

        return [_currentClosestCharacter];
    }

    /// <summary>A wrap box that opens into the gift.</summary>
    public override LevelItem? CreateGift(LevelCharacter character, string pdPrefabGUID)
    {
        _currentGiftPDGuid = pdPrefabGUID;
        // Stops before a wrap is created, so no empty box is left in the scene.
        if (string.IsNullOrEmpty(pdPrefabGUID))
        {
            TrovUtils.LogErrorWithInfo("No PDPrefab found!", this);
            return null;
        }

        // The object created is the wrap; the real gift is only recorded on it, as the prefab it
        // turns into. Without a usable wrap the result is null.
        var transformable = CreateWrap(character, SPECIAL_GIFTS_BY_CHARACTER_ID.ContainsKey(character.ID));
        transformable?.SetPrefabReference(new PDPrefabReference { prefabGuid = pdPrefabGUID });
        return transformable?.GetComponent<LevelItem>();
    }

    /// <summary>A wrap box that opens into the clothing.</summary>
    public override LevelItem? CreateClothingGift(LevelCharacter character, string pdPrefabGUID)
    {
        var transformable = CreateWrap(character, SPECIAL_CLOTHING_GIFTS_BY_CHARACTER_ID.ContainsKey(character.ID));
        // Here the string is a clothing name in the style of "Hat_A/290", not a prefab guid,
        // despite the parameter's name.
        transformable?.SetClothingName(pdPrefabGUID, SpineType.Character);
        return transformable?.GetComponent<LevelItem>();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            // The toss later starts from the right hand's bone in StartGivingSequence, so the box
            // has to be held there.
            EnsureHand(target, AvatarHandType.RightHand);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Other animations end without an exchange, and the flag keeps a second offer from
        // starting another sequence while one is running.
        if (config.name == OFFER_GIFT_ANIMATION_NAME && !_isReceivingGift)
        {
            StartReceivingSequence(OnItemRecieve, OnBeginThrowToMe);
        }
    }

    public void OnItemRecieve(LevelItem gift)
    {
        if (_currentCharacter.IsAlive())
        {
            PutGiftInCharacterHand(_currentCharacter!, gift);
        }
    }

    public void OnBeginThrowToMe(LevelItem gift)
    {
        // With no holder, no animator or no track to play, the holder's toss is skipped and the
        // box stays where it is.
        if (_currentCharacter?.Animator?.SetAnimation(GIVE_GIFT_ANIMATION_NAME, false, 0) is not { } entry)
        {
            return;
        }

        _givingEntry = entry;
        // The throw waits for an event inside the animation, so the box leaves the hand during the
        // movement and not at its first frame.
        entry.EventRaised += StartGivingSequence;
    }

    /// <summary>At the toss's first event, whatever it is called, the box flies to the partner.</summary>
    public void StartGivingSequence(TrackPlay trackEntry, RigEvent spineEvent)
    {
        // Unsubscribes before anything else, including the early return, so later events of the
        // same toss cannot throw the box again.
        trackEntry.EventRaised -= StartGivingSequence;
        _givingEntry = null;
        if (!_currentClosestCharacter.IsAlive() || _currentCharacter?.InteractionHandler?.GetHandBoneFollower(AvatarHandType.RightHand) is not { } hand
            || MyLevelItem is not { } box)
        {
            return;
        }

        // The box must be free of the hand before it flies, or it would go on following its
        // parent.
        box.DetachFromParentIfExists(true);
        ThrowGift(new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y), _currentClosestCharacter!.Position2D, box, OnItemGiven);
    }

    public void OnItemGiven(LevelItem gift)
    {
        // The partner was alive at the throw but may have gone during the flight; the box is then
        // dropped instead of being put in a hand.
        if (!_currentClosestCharacter.IsAlive())
        {
            gift.PerformBasicDrop(false, true);
            return;
        }

        PutGiftInCharacterHand(_currentClosestCharacter!, gift);
    }

    protected override void OnDestroy()
    {
        // The track belongs to the holder's animator and can outlast this handler; a subscription
        // left on it would call into a destroyed object.
        if (_givingEntry is not null)
        {
            _givingEntry.EventRaised -= StartGivingSequence;
        }

        base.OnDestroy();
    }

    private LevelTransformableCustomItemHandler? CreateWrap(LevelCharacter character, bool isSpecial)
    {
        var wrap = isSpecial ? _specialGiftWrapPDPrefabReferences
            : _giftWrapPDPrefabReferences.Length > 0 ? _giftWrapPDPrefabReferences[TrovUtils.GetRandomNumberInRange(0, _giftWrapPDPrefabReferences.Length)] : null;
        // A special wrap that was not set, an empty array and an invalid reference all end here
        // with null, which both callers pass on.
        if (wrap is null || !wrap.IsValid())
        {
            return null;
        }

        // Calls the base version on purpose: this class's own CreateGift calls CreateWrap, so
        // going through it would recurse without end.
        return base.CreateGift(character, wrap.prefabGuid)?.GetComponent<LevelTransformableCustomItemHandler>();
    }
}
