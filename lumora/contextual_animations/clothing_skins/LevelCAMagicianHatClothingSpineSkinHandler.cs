/*
 * Runs a magician's tricks by reacting to the begin, the events and the end of each animation. At
 * the begin the hands are emptied, or for the hold trick the left hand's item moves to the right.
 * During play, Spawn_Item puts a bouquet into the right hand and Detach_Item passes that hand's
 * item to the closets. The end brings the applause. No item is remembered between these calls: the
 * right hand itself is the shared state, and each step looks there again.
 */
using System.Numerics;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A magician's hat: a thing held up and passed to the other hand, a bouquet out of nowhere that then vanishes into the
/// magician's closet, a bunny, a flying hat and a bow; the people watching applaud every trick.
/// </summary>
public class LevelCAMagicianHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    public const string HOLD_ITEM_IN_AIR = "Hold_Item_In_Air";
    public const string MAGIC_TRICK_BOUQUET = "Magic_Trick_Bouquet";
    public const string BOUQUET_TEMPLATE = "Magician_Bouquet_L58";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string DETACH_ITEM_EVENT = "Detach_Item";

    /// <summary>
    /// The bow borrows its animation from the folder Hats_Worn; the other four name no folder of
    /// their own.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new(HOLD_ITEM_IN_AIR, 1, true),
        new(MAGIC_TRICK_BOUQUET, 1, true),
        new("Magic_Trick_Bunny", 1, true),
        new("Magic_Trick_Flying_Hat", 1, true),
        new("Bow_With_Hat", 1, folderNameOverride: "Hats_Worn"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Magician";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter wearer || wearer.InteractionHandler is not { } hands)
        {
            return;
        }

        // Only the hold trick needs what the wearer already carries, so it must skip FreeHands;
        // the other tricks start with empty hands.
        if (config.name != HOLD_ITEM_IN_AIR)
        {
            hands.FreeHands();
            return;
        }

        // The thing in the left hand goes up into the right one.
        if (hands.TryGetHandItem(AvatarHandType.LeftHand, out var item) && item is not null)
        {
            // The item leaves its parent and the left hand before the right hand takes it, so it
            // is not held twice. With nothing in the left hand, the animation plays without an
            // item.
            item.DetachFromParentIfExists(true);
            item.Transform.Rotation = Quaternion.Identity;
            hands.FreeHand(AvatarHandType.LeftHand);
            // Set after the release and before the new grip, so a scale left over from the old
            // parent does not go along into the right hand.
            item.Transform.LocalScale = Vector3.One;
            wearer.PutInHand(item, AvatarHandType.RightHand, false);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        // The event name alone decides, not the running config: whichever of these animations
        // raises Spawn_Item gets the bouquet.
        if (spineEvent.Name == SPAWN_ITEM_EVENT)
        {
            SpawnItem(wearer, BOUQUET_TEMPLATE);
        }
        else if (spineEvent.Name == DETACH_ITEM_EVENT && wearer.InteractionHandler?.TryGetHandItem(AvatarHandType.RightHand, out var item) == true && item is not null)
        {
            // Takes whatever the right hand holds at this moment; with an empty hand the event
            // does nothing.
            HideItemInCloset(item);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        // Comes before the check of the config name, so the hold and the bow are applauded as
        // well.
        PlayAudianceClap(wearer);
        // A bouquet still in the right hand when its trick ends is set straight, without offset or
        // rotation.
        if (config.name == MAGIC_TRICK_BOUQUET && wearer.InteractionHandler?.TryGetHandItem(AvatarHandType.RightHand, out var item) == true && item is not null)
        {
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>The template, out of nowhere, into the right hand; the same on every device in shared play.</summary>
    private void SpawnItem(LevelCharacter wearer, string templateName)
    {
        // Done before the template lookup, so the hands end up empty even when no bouquet can be
        // made.
        wearer.InteractionHandler?.FreeHands();
        var guid = PrefabGuidPaths.GetPrefabGuidFromName(templateName, logError: true);
        if (string.IsNullOrEmpty(guid))
        {
            return;
        }

        // The two calls bracket the spawn and must stay paired; the second comes before the result
        // is checked, so a failed spawn closes the bracket too.
        OnPreSpawnDuringAnimation();
        var spawned = PDUtils.Spawn(guid, wearer.Position2D, null, null, multiplayerGuid: true);
        OnPostSpawnDuringAnimation();
        if (spawned?.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        wearer.PutInHand(item, AvatarHandType.RightHand, true);
        // Follows PutInHand because it overwrites the placement made there: the bouquet sits at
        // its parent's origin, at full scale and unrotated.
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
        item.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>Every closet of the level takes the thing in turn, so the last one keeps it.</summary>
    private static void HideItemInCloset(LevelItem item)
    {
        // Without a closet in the level the loop does not run, and the item stays in the hand.
        foreach (var closet in LevelAOBase.GetAO<LevelAOMagicianClosetHandler>(true))
        {
            closet.HideItemInCloset(item);
        }
    }

    private static void PlayAudianceClap(LevelCharacter wearer) => LevelCAAudienceApplause.PlayAround(wearer);
}
