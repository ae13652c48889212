using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A piece of clothing held by a person: looked at, liked or disliked, and put on at the animation's "Add_Skin" cue,
/// once per animation, after which the held item goes. Each piece says its animations, its folder, which hand holds
/// it and how it is put on.
/// </summary>
public abstract class LevelCAClothingItemHandlerBase : LevelCAItemHandlerBase
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    /// <summary>Held near its top, a piece hangs down from the hand.</summary>
    public static readonly Vector2 HangFromTopPivot = new(0.5f, 0.9f);

    protected LevelClothingItem? _clothingItem;
    protected bool _isDuringEvent;

    /// <summary>When the piece moves into the left hand: never, when a person takes it, or when an animation begins.</summary>
    public enum HandRule
    {
        None = 0,
        LeftWhenAdded = 1,
        LeftAtBegin = 2,
    }

    /// <summary>How the cue puts the piece on: not at all, always, or only when the wearer may wear it.</summary>
    public enum WearRule
    {
        None = 0,
        Put = 1,
        TryPut = 2,
    }

    protected abstract List<LevelCAConfig> Configs { get; }

    protected virtual HandRule Hand => HandRule.None;

    protected virtual WearRule Wear => WearRule.Put;

    /// <summary>The point of the piece (0 to 1 across its picture) held in the hand; none leaves it where the hand took it.</summary>
    protected virtual Vector2? HeldPivot => null;

    public override List<LevelCAConfig> GetAnimations() => Configs;

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>The piece's own picture is no thumbnail for its animations.</summary>
    public override bool TryOverrideMainThumb(out Engine.Rendering.Sprite? sprite)
    {
        sprite = null;
        return false;
    }

    /// <summary>The item base's rule: the item's own picture when it is small enough.</summary>
    protected bool TryOverrideMainThumbWithItemPicture(out Engine.Rendering.Sprite? sprite) => base.TryOverrideMainThumb(out sprite);

    /// <summary>
    /// A piece held up in the left hand leaves the other hand be: what a child put there stays, and the piece given to
    /// the busy hand swaps hands with it.
    /// </summary>
    public override bool CanTargetHoldItems() => Hand == HandRule.LeftWhenAdded || base.CanTargetHoldItems();

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        SetHeldPivot();
        if (Hand == HandRule.LeftWhenAdded && target is LevelCharacter)
        {
            // The hand learns of its new item only after the item's arrival is told.
            CallNextFrame(() =>
            {
                if (target.IsAlive() && IsValidForTarget(target))
                {
                    EnsureHand(target, AvatarHandType.LeftHand);
                    // Taken into a hand afresh, the piece hangs where that hand puts it.
                    SetHeldPivot();
                }
            });
        }
    }

    /// <summary>A piece restored into a hand hangs from its pivot too.</summary>
    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (MyLevelItem?.MyItemOnAvatarType is ItemOnAvatarType.LeftHand or ItemOnAvatarType.RightHand)
        {
            SetHeldPivot();
        }
    }

    private void SetHeldPivot()
    {
        if (HeldPivot is { } pivot)
        {
            SetItemPivot(pivot.X, pivot.Y, false);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (Hand == HandRule.LeftAtBegin && target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (Wear != WearRule.None && spineEvent.Name == ADD_SKIN_EVENT && !_isDuringEvent && target is LevelCharacter character)
        {
            _isDuringEvent = true;
            TryWear(character);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _isDuringEvent = false;
    }

    /// <summary>
    /// The person puts the piece on, in no colour kind, sending off what it wore of that kind; the held item goes. A
    /// piece the person may not wear stays in the hand.
    /// </summary>
    protected virtual bool TryWear(LevelCharacter character)
    {
        if (_clothingItem is not { } item || character.GetLevelAvatarClothingHandler() is not { } clothing)
        {
            return false;
        }

        var colors = (Color.Clear, Color.Clear);
        if (Wear == WearRule.TryPut)
        {
            if (!clothing.TryPutClothing(item.GetCategoryType(), item.GetSkinName(), 0, colors, true))
            {
                return false;
            }

            item.ReleaseItemsOnSelf();
        }
        else
        {
            OnBeforePut(item);
            clothing.PutClothing(item.GetCategoryType(), item.GetSkinName(), 0, colors, true);
        }

        LevelUtils.DestroyLevelItem(item, false);
        return true;
    }

    /// <summary>Runs before a piece that is always put on goes on.</summary>
    protected virtual void OnBeforePut(LevelClothingItem item)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _clothingItem = GetComponent<LevelClothingItem>();
    }
}
