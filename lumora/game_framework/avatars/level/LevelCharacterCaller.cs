/*
 * Calls one configured person to a point in the level. CallCharacter looks the person up by id
 * among the level's characters, inactive ones included, and either moves the one it finds or
 * spawns a new one. If the config asks for it and the person is on screen, the call ends with an
 * in-view animation instead, with no move and no item. Otherwise the person is flipped as
 * configured, gets a vanish effect, is handed an item through PutInHand and may start an arrival
 * animation.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// Brings a configured person to a point of the level (moving it, or spawning it when it is not there), unless the
/// player is looking at it, and hands it a random item, on a plate when asked. Bells, butlers and secrets use it.
/// </summary>
public sealed class LevelCharacterCaller : Component
{
    [Saved]
    private LevelCharacterCallerConfig? _config;
    [Saved]
    private Transform? _callPoint;

    public LevelCharacterCallerConfig? Config
    {
        get => _config;
        set => _config = value;
    }

    public Transform? CallPoint
    {
        get => _callPoint;
        set => _callPoint = value;
    }

    public void CallCharacter()
    {
        if (_config is not { } config)
        {
            Log.Error("config is null!", this);
            return;
        }

        // Without a call point, the person arrives at this component's own position.
        var target = (_callPoint ?? Transform).Position;
        var character = LevelCharacter.ListIncludeInactive.FirstOrDefault(c => c.ID == config.id && !c.IsDestroyed);
        if (character is not null && config.shouldCallOnlyIfOutOfCameraView && IsInCameraView(character))
        {
            PlayInViewAnimation(character, config);
            return;
        }

        if (character is not null)
        {
            character.DetachFromParentIfExists(true);
            // Only X and Y of the target count: a target at (3, 2, 5) puts the person at (3, 2,
            // 0).
            character.Transform.Position = target with { Z = 0f };
        }
        else
        {
            character = LevelUtils.SpawnAvatar(config.id, new Vector2(target.X, target.Y), null, null, null, true, null, false) as LevelCharacter;
            if (character is null)
            {
                return;
            }
        }

        character.SetFlipped(config.isCharacterFlipped);
        if (character.MyRenderer.IsAlive())
        {
            TrovUtils.PlayVanishEffect(character, null, null, default, isLevelItemDestroyed: false, forceCircleShape: false);
        }

        HandOverItem(character, config);
        if (config.animationOnArrivalName.Length > 0)
        {
            character.Animator?.SetAnimation(config.animationOnArrivalName, config.animationOnArrivalLoop, 0);
            // Must follow SetAnimation, which clears PDAnimationName when it starts an animation;
            // set earlier, the name would be lost.
            character.PDAnimationName = config.animationOnArrivalName;
        }
    }

    /// <summary>Puts the spawned item (the first level item of a pack) into the hand, freed first, by the configured pivot.</summary>
    public void PutInHand(LevelCharacter character, PDPrefab? instance, AvatarHandType hand)
    {
        if (instance is null)
        {
            Log.Error($"instance is null! [{TrovUtils.CreateHierarchyLog(Transform)}", this);
            return;
        }

        LevelItem? item;
        if (instance.GetComponent<PDPrefabPack>() is { } pack)
        {
            // The first child, in pack order, that carries a LevelItem is the one held.
            item = pack.ChildPrefabs.Select(child => child.GetComponent<LevelItem>()).FirstOrDefault(found => found is not null);
            if (item is null)
            {
                Log.Error($"No levelItem found under PDPrefabPack[{TrovUtils.CreateHierarchyLog(instance.Transform)}", instance);
                return;
            }
        }
        else if ((item = instance.GetComponent<LevelItem>()) is null)
        {
            Log.Error($"No levelItem found on instance[{TrovUtils.CreateHierarchyLog(instance.Transform)}", instance);
            return;
        }

        // The hand is freed only once an item has been found, so the failed lookups above leave
        // what it holds in place.
        character.FreeHand(hand);
        character.InteractionHandler?.PutInHand(item, hand, false, true, _config?.itemInHandPivot);
    }

    private static void PlayInViewAnimation(LevelCharacter character, LevelCharacterCallerConfig config)
    {
        if (character.LockedCAHandler is not null || config.animationNameOnInCameraView.Length == 0)
        {
            return;
        }

        if (character.CurrentRestArea is LevelSitArea)
        {
            // Track 2 holds the seated pose in a loop while the animation below plays on track 0;
            // starting that one empties only track 1, so this pose stays.
            character.GetSkeletonAnimation()?.Tracks?.Play(2, LevelCharacterAnimations.Forced_To_Sit, true);
        }

        character.Animator?.PlayAnimationAndReturnToProperIdle(config.animationNameOnInCameraView, 0);
    }

    private void HandOverItem(LevelCharacter character, LevelCharacterCallerConfig config)
    {
        if (config.prefabsToHoldInHand.Count == 0)
        {
            return;
        }

        var chosen = config.prefabsToHoldInHand[TrovUtils.GetRandomNumberInRange(0, config.prefabsToHoldInHand.Count)];
        var hand = config.shouldholdItemInRightHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
        // A missing reference and an invalid one both count as no plate, and the item goes
        // straight into the hand.
        if (config.plateToUsePrefab?.IsValid() != true)
        {
            PutInHand(character, chosen.Spawn(), hand);
            return;
        }

        var plate = config.plateToUsePrefab.Spawn();
        PutInHand(character, plate, hand);
        if (chosen.Spawn() is not { } spawned || spawned.GetComponent<LevelItem>() is not { } item ||
            plate?.SceneObject.GetComponentInChildren<LevelDropArea>() is not { } dropArea)
        {
            return;
        }

        item.Transform.SetParent(dropArea.Transform, false);
        // Puts the item at the drop area's origin, whatever local position it was spawned with.
        item.Transform.LocalPosition = Vector3.Zero;
        item.AssignCurrentDropAreaifExists();
    }

    // The person's drawing overlaps what the level's camera shows.
    private static bool IsInCameraView(LevelCharacter character)
    {
        // With no main camera, no live renderer or an inactive object the person counts as unseen,
        // so the call goes ahead.
        if (Camera.Main is not { } camera || !character.MyRenderer.IsAlive() || !character.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var bounds = character.GetRendererWorldBounds();
        var min = camera.WorldToViewportPoint(bounds.Min);
        var max = camera.WorldToViewportPoint(bounds.Max);
        // The view spans 0 to 1 on both axes and touching an edge counts: bounds from -0.2 to 0.1
        // in X overlap it, bounds from 1.2 to 1.5 do not.
        return max.X >= 0f && min.X <= 1f && max.Y >= 0f && min.Y <= 1f;
    }
}
