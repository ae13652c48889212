using Engine.Rendering;
using KelmCore;
using Trov.Avatars;
using Trov.Game.Level;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>The answers the data-driven handlers share: the thumbnail, the hand a bone names, the two-hands rule and sitting.</summary>
public static class LevelCADataHandlerRules
{
    public const string LEFT_HAND = "Left_Hand";
    public const string RIGHT_HAND = "Right_Hand";
    public const string HOLD_POINT_L = "Hold_Point_L";
    public const string HOLD_POINT_R = "Hold_Point_R";

    /// <summary>The asset's configs followed by the extra animations unlocked under its name; none without an asset.</summary>
    public static List<LevelCAConfig> GetAnimationsWithExtras(LevelCAItemHandlerData? data) =>
        data is null ? new List<LevelCAConfig>() : CAAnimationsExtensionsUtils.GetAllRelevantConfigs(data.Configs, data.Name) ?? new List<LevelCAConfig>();

    /// <summary>With a thumbnail path, whether its sprite loaded (<paramref name="decided"/> set); without one the handler's base decides.</summary>
    public static bool TryLoadThumb(string? path, out Sprite? sprite, out bool decided)
    {
        sprite = null;
        decided = !string.IsNullOrEmpty(path);
        if (!decided)
        {
            return false;
        }

        sprite = Utils.LoadFromResources<Sprite>(path!);
        return sprite is not null;
    }

    /// <summary>
    /// The hand a bone name selects for the asset's species: the person's and the toddler's skeletons are mirrored, so
    /// one name selects opposite hands. The target must be of the asset's species' class; anything else selects none.
    /// </summary>
    public static AvatarHandType GetHandForBone(SpineType spineType, ICATarget target, string? boneName, bool withHoldPoints = true)
    {
        var left = boneName == LEFT_HAND || (withHoldPoints && boneName == HOLD_POINT_R);
        var right = boneName == RIGHT_HAND || (withHoldPoints && boneName == HOLD_POINT_L);
        return spineType switch
        {
            SpineType.Toddler when target is LevelToddler => right ? AvatarHandType.RightHand : left ? AvatarHandType.LeftHand : AvatarHandType.None,
            SpineType.Character when target is LevelCharacter => left ? AvatarHandType.RightHand : right ? AvatarHandType.LeftHand : AvatarHandType.None,
            _ => AvatarHandType.None,
        };
    }

    /// <summary>Puts the handler's item into the hand the bone selects, when it selects one.</summary>
    public static void ApplyHandRule(LevelCAItemHandlerBase handler, LevelCAItemHandlerData data, ICATarget target, string? boneName, bool withHoldPoints = true)
    {
        var hand = GetHandForBone(data.CharacterSpineType, target, boneName, withHoldPoints);
        if (hand != AvatarHandType.None)
        {
            handler.EnsureHand(target, hand);
        }
    }

    /// <summary>
    /// The bone an animation's begin uses: the override bone for the listed configs, else the asset's bone.
    /// </summary>
    public static string GetBoneForConfig(LevelCAItemHandlerData data, LevelCAConfig config) =>
        !string.IsNullOrEmpty(data.OverrideBoneName) && data.OverrideBoneNameIndexes.Contains(config.index) ? data.OverrideBoneName : data.BoneName;

    /// <summary>
    /// With both hands full and a tagged item in the other hand, keeps both: the items are switched or left as they are
    /// (true), instead of the hand rule moving this item. Written in hand types, the same for both species.
    /// </summary>
    public static bool TryApplyTwoHandsRule(LevelCAItemHandlerBase handler, LevelCAItemHandlerData data, ICATarget target, string bone)
    {
        if (data.HoldItemWithOtherBoneWithTag == LevelTagType.None || target is not LevelCharacter { InteractionHandler: { } hands } person
            || !hands.TryGetHandItem(AvatarHandType.RightHand, out var right) || right is null
            || !hands.TryGetHandItem(AvatarHandType.LeftHand, out var left) || left is null)
        {
            // A toddler's hands are read the same way once toddlers hold things in their hands.
            return false;
        }

        var item = handler.MyLevelItem;
        var rightTagged = HasTag(right, data.HoldItemWithOtherBoneWithTag);
        var leftTagged = HasTag(left, data.HoldItemWithOtherBoneWithTag);
        if (bone is RIGHT_HAND or HOLD_POINT_L)
        {
            if (left == item && rightTagged)
            {
                return true;
            }

            if (right == item && leftTagged)
            {
                handler.TrySwitchHands(person, snap: false);
                return true;
            }
        }
        else if (bone is LEFT_HAND or HOLD_POINT_R)
        {
            if (left == item && rightTagged)
            {
                handler.TrySwitchHands(person, snap: false);
                return true;
            }

            if (right == item && leftTagged)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True for the listed configs once one of them has begun; otherwise true exactly when the asset is no sitting one.</summary>
    public static bool IsForceToSit(LevelCAItemHandlerData? data, int index) =>
        (index != -1 && data?.OverrideToForceToSitIndexs?.Contains(index) == true) || data?.IsSittingCA != true;

    private static bool HasTag(LevelItem item, LevelTagType tag) =>
        item.GetComponent<LevelTagHandler>() is { } tags && LevelTagUtils.PerformTest(LevelTagTestType.Contain, tag, tags.Tags);
}
