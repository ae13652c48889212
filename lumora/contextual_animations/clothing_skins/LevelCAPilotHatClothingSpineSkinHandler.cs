/*
 * Gives the wearer a prop for the length of a heroic pose, driven by two events of the animation.
 * Spawn_Item creates the prop and puts it into the left hand; Destroy_Object takes it away again.
 * The field pdPrefabInstance links the two, since the second event has to find what the first one
 * made. Targets other than a level character get the inherited handling only.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A pilot's hat: a heroic pose, during which a prop appears in the left hand and is gone again at its end.</summary>
public class LevelCAPilotHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    public const string prefabGuid = "b531a09c-17ee-4294-bcd9-a32d9fee7f30";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string DESTROY_OBJECT_EVENT = "Destroy_Object";

    private readonly List<LevelCAConfig> _configs = [new("Heroic_Pose", 1, folderNameOverride: "General_Area")];

    /// <summary>
    /// Set by SpawnProp and cleared by DestroyProp; null means that there is no prop to take away.
    /// </summary>
    public PDPrefab? pdPrefabInstance;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Classic_Pilot_Hat";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        if (spineEvent.Name == SPAWN_ITEM_EVENT)
        {
            SpawnProp(wearer);
        }
        else if (spineEvent.Name == DESTROY_OBJECT_EVENT)
        {
            DestroyProp(wearer);
        }
    }

    private void SpawnProp(LevelCharacter wearer)
    {
        var hand = wearer.InteractionHandler?.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand);
        // Without an interaction handler or a left hand area, the prop appears at the wearer's own
        // position.
        var position = hand?.GetWorldCenter() ?? wearer.Position2D;
        pdPrefabInstance = PDUtils.Spawn(prefabGuid, position, null, null, multiplayerGuid: true);
        if (pdPrefabInstance is null)
        {
            return;
        }

        // A prefab without a LevelItem is logged and not put in the hand, but the field keeps it,
        // so DestroyProp can still remove it.
        if (pdPrefabInstance.GetComponent<LevelItem>() is not { } item)
        {
            Log.Error("No Item found!", SceneObject);
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        // The left hand lets go of its present item first, to make room for the prop; the right
        // hand keeps what it has.
        wearer.InteractionHandler?.FreeHand(AvatarHandType.LeftHand);
        wearer.InteractionHandler?.PutInHand(item, AvatarHandType.LeftHand, false, true);
        // Only a prop that has this two-state handler is switched to Hanged; others stay as they
        // were spawned.
        item.GetComponent<LevelTwoStateHangHandler>()?.SetState(LevelTwoStateHangHandler.StateType.Hanged, true);
    }

    /// <summary>
    /// The prop leaves the hand and the level as a level item does, so the hand is free and nothing of it is saved; one
    /// destroyed elsewhere is only forgotten.
    /// </summary>
    private void DestroyProp(LevelCharacter wearer)
    {
        if (pdPrefabInstance.IsAlive() && pdPrefabInstance!.GetComponent<LevelItem>() is { } item && item.IsAlive())
        {
            // The hand is freed only if it still holds this very prop; something else taken up in
            // the meantime stays in it.
            if (wearer.InteractionHandler?.TryGetHandItem(AvatarHandType.LeftHand, out var held) == true && held == item)
            {
                wearer.InteractionHandler.FreeHand(AvatarHandType.LeftHand);
            }

            LevelUtils.DestroyLevelItem(item, false);
        }
        else if (pdPrefabInstance.IsAlive())
        {
            // Reached by a living prop that has no living LevelItem, which therefore cannot go
            // through DestroyLevelItem.
            TrovUtils.DestroyGeneric(pdPrefabInstance!.SceneObject);
        }

        // Cleared on each path, so a repeated Destroy_Object finds nothing left to destroy.
        pdPrefabInstance = null;
    }
}
