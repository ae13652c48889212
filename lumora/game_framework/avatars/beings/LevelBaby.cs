using System.Numerics;
using Engine.Input;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// The baby of a level: it lies in its one idle, can be put on seats, and drinks from a bottle let go over its mouth.
/// Most of its animations are played with it by others.
/// </summary>
public class LevelBaby : LevelSmallAvatarBase
{
    public const string MOUTH_BONE = "Mouth";
    public const string DRINK_MILK_ANIMATION = "General/Drink_Milk";

    private static readonly Vector2 s_sitPosition = new(0.25f, 0f);

    protected override Vector2 SitPosition => s_sitPosition;

    /// <summary>A baby has no rules of its own: a new piece sends off only the piece of its kind.</summary>
    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new(SpineType.Baby, Transform, skinsManager, null, this);

    public override SpineType GetSpineType() => SpineType.Baby;

    /// <summary>Whatever handler is locked, the baby goes back to its one idle.</summary>
    public override void PlayProperIdleAnimation() => SetAnimation(LevelBabyAnimations.General_Idle, true, 0);

    /// <summary>A drink over its mouth is drunk from; nothing else is taken.</summary>
    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (LockedCAHandler is not null || IsMoving || !LevelBeingEating.IsOverMouth(this, levelItem, MOUTH_BONE) || !Feed(levelItem))
        {
            return false;
        }

        mpData = Multiplayer_CreateDropData(MULTIPLAYER_FEED_KEY);
        return true;
    }

    public override bool Feed(LevelItem item)
    {
        if (item.GetComponent<LevelCADrinkableItemHandler>() is null || !LevelFillables.CanBeDrunk(item))
        {
            return false;
        }

        var entry = ((ILevelAnimatable)this).PlayAnimationAndReturnToProperIdle(DRINK_MILK_ANIMATION, 0);
        LevelBeingEating.Drink(this, item, MOUTH_BONE, entry);
        return true;
    }

    public override Dictionary<string, string> GetPersistentData() => GetPersistentData(new LevelBabyPD
    {
        id = ID,
        animationName = PDAnimationName,
        currentArea = GetSeatGuid(),
    });

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelBabyPD>(allData, out var record, false) || record is null)
        {
            base.SetPersistentData(allData, sceneObjects);
            return;
        }

        if (!TryRestoreAvatar(record.id, SpineType.Baby, allData, sceneObjects))
        {
            return;
        }

        RestoreSeatAndAnimation(record.currentArea, record.animationName, allData, sceneObjects, null);
    }

    protected override void OnSatDown(bool snap)
    {
        if (LockedCAHandler is null && SetAnimation(LevelBabyAnimations.General_Idle, true, 0) is { } entry && snap)
        {
            entry.Blend = 0f;
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        IsMoving = true;
        CATargetEvents.RaiseSelected(this, true);
    }

    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        if (CurrentRestArea is null && LockedCAHandler is null)
        {
            SetAnimation(LevelBabyAnimations.General_Idle, true, 0);
        }

        return area;
    }
}
