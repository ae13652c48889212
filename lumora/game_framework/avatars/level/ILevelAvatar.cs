using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// A being dressed from an avatar's record that the player carries about a level: a person, a baby, a toddler or a
/// pet. Items go into its bones through followers; what it carries is saved with it.
/// </summary>
public interface ILevelAvatar
{
    /// <summary>Raised after an item was put into one of the avatar's bones with events.</summary>
    Action<LevelItem>? OnPutItemInBoneAction { get; set; }

    event Action<RigEvent>? OnSpineEventAction;

    int ID { get; }

    /// <summary>The avatar just made in the maker; it stays in the scene even when its record names another.</summary>
    bool IsNewAvatar { get; set; }

    LevelItem GetLevelItem();

    PDPrefab? GetPDPrefab();

    void Init(int id);

    void PlayProperIdleAnimation();

    RigPlayer? GetSkeletonAnimation();

    AvatarSpineSkinsManagerBase? GetSkinsManager();

    /// <summary>
    /// After the level's progress was saved: the avatar saves what it wears and carries, its record naming the bundle of
    /// every player vehicle it rides in, so that it follows the vehicle.
    /// </summary>
    void OnPostSaveProgress() => SaveAvatarData(RiddenVehicleBundles());

    /// <summary>The bundle names of the player vehicles the avatar rides in; null when it rides in none.</summary>
    List<string>? RiddenVehicleBundles()
    {
        List<string>? bundles = null;
        foreach (var vehicle in global::Game.Level.LevelPlayerVehicle.List)
        {
            if (vehicle.IsAlive() && vehicle.Contains(this))
            {
                (bundles ??= new List<string>()).Add(vehicle.GetVehicleBulkDataName());
            }
        }

        return bundles;
    }

    /// <summary>Saves the skins; an avatar spawned from a saved template also saves where it is and what it carries.</summary>
    void SaveAvatarData(List<string>? extraScenesId)
    {
        GetSkinsManager()?.SaveData();
        if (GetPDPrefab() is not null)
        {
            LevelAvatarData.SaveData(this, true, extraScenesId);
        }
    }

    void DestroyAvatar(bool releaseChildrenItems);

    /// <summary>
    /// Puts the item under a new follower of the bone: it faces the way it faced on screen when it may turn while
    /// dragged, else keeps its own side; it goes to its pivot, or hangs from the hand, snapped or tweened.
    /// </summary>
    void PutInBone(LevelItem item, string boneName, ItemOnAvatarType place, out BoneFollow? follower, bool snap, bool followRotation, bool followScale,
        bool callEvents, Vector2? pivot = null)
    {
        item.DetachFromParentIfExists(true);
        follower = FollowBone(item.Transform, boneName, followRotation, followScale);
        if (follower is null || item.Transform.Parent is null)
        {
            TrovUtils.LogErrorWithInfo("levelItem parent is null!", item);
            return;
        }

        var avatarItem = GetLevelItem();
        LevelAvatarExtensionMethods.FaceItemInBone(item, avatarItem.IsFlipped);
        var local = pivot is { } p ? LevelAvatarExtensionMethods.GetLocalPositionForPivot(item, follower.Transform, p)
            : this is ILevelHasHands hands ? hands.GetDefaultPositionInHand(item, follower.Transform)
            : Vector2.Zero;
        LevelAvatarExtensionMethods.MoveIntoBone(item, local, snap);

        item.MyItemOnAvatarType = place;
        item.SetSortingOrder(LevelItem.SortingOrderType.Default);
        if (callEvents)
        {
            OnItemPutInBone(item);
            OnPutItemInBoneAction?.Invoke(item);
        }
    }

    /// <summary>A follower of the avatar's bone under the avatar's own transform, holding the target.</summary>
    BoneFollow? FollowBone(Transform target, string boneName, bool followRotation, bool followScale) =>
        TrovSpineUtils.FollowBone(target, GetLevelItem().Transform, GetSkeletonAnimation(), boneName, followRotation, followScale);

    void OnItemPutInBone(LevelItem item)
    {
    }

    /// <summary>Seats the avatar by the sitting rule of its kind.</summary>
    void SitAvatarOn(LevelSitArea sitArea, bool snap)
    {
        if (this is LevelCharacter character)
        {
            character.InteractionHandler?.SitOn(sitArea, snap);
            return;
        }

        Log.Error($"No case found for type[{GetType().Name}]");
    }
}
