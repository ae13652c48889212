using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A paper toy a person holds in the left hand and shows off. The boat and the plane leave the hand as a fresh copy of
/// themselves; the held one is then retired: hidden, no longer saved, and gone when the animation ends.
/// </summary>
public abstract class LevelCAOrigamiItemHandler : LevelCAItemHandlerBase
{
    public const string DETACH_ITEM_EVENT = "Detach_Item";
    public const string GENERAL_FOLDER = "General";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Looks_At_And_Gets_Excited", 1, folderNameOverride: GENERAL_FOLDER),
        new("My_Precious", 1, folderNameOverride: GENERAL_FOLDER),
        new("Showing_Off_Item", 1, folderNameOverride: GENERAL_FOLDER),
        new("Unsure_How_To_Use", 1, folderNameOverride: GENERAL_FOLDER),
    ];

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>The toy's own move first, then the four general ones.</summary>
    public List<LevelCAConfig> GetCAConfigsWithBase(LevelCAConfig config) => [config, .. _configs];

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    /// <summary>
    /// A fresh copy of the held toy where it is, spawned from its own template; null (logged) when the toy has no
    /// template or the spawn gives no item.
    /// </summary>
    public static LevelItem? SpawnCopy(LevelCAHandlerBase handler)
    {
        if (handler.GetComponent<PDPrefab>() is not { } prefab || string.IsNullOrEmpty(prefab.PrefabGuid))
        {
            TrovUtils.LogErrorWithInfo($"{handler.GetType().Name}: the held toy has no template, so no copy leaves the hand", handler);
            return null;
        }

        var position = handler.Transform.Position;
        var spawned = PDUtils.Spawn(prefab.PrefabGuid, new System.Numerics.Vector2(position.X, position.Y), null, null, multiplayerGuid: true);
        if (spawned?.GetComponent<LevelItem>() is { } copy)
        {
            return copy;
        }

        TrovUtils.LogErrorWithInfo($"{handler.GetType().Name}: the copy could not be made; the toy stays in the hand", handler);
        return null;
    }

    /// <summary>The held toy stops being a thing of the level: hidden, no longer saved, marked destroyed.</summary>
    public static void Retire(Component heldItem)
    {
        heldItem.SceneObject.SetActive(false);
        if (heldItem.GetComponent<PDPrefab>() is { } prefab)
        {
            Objects.Destroy(prefab);
        }

        if (heldItem.GetComponent<PDSceneObject>() is { } sceneObject)
        {
            Objects.Destroy(sceneObject);
        }

        heldItem.SceneObject.Tag = TrovConstants.Tags.DESTROYED;
    }

    /// <summary>The copy now leads its own life: it is started as spawned during play and the menu closes.</summary>
    public static void ReleaseCopy(LevelItem copy)
    {
        LevelUtils.CallSpawnDuringGameplay(copy.SceneObject);
        LevelContextualAnimationMenu.Instance?.ForceCloseMenu();
    }

    /// <summary>The end of an animation that retired the held toy: the hand is empty and the toy goes.</summary>
    public static void FinishRetired(LevelCharacter holder, Component heldItem)
    {
        // Out of the hand first: freeing the hand would drop the hidden toy as if let go.
        holder.RemoveCAHandlersAndUpdateGame(heldItem.SceneObject, true);
        heldItem.Transform.SetParent(null, true);
        holder.FreeHand(AvatarHandType.LeftHand);
        holder.Enabled = true;
        Objects.Destroy(heldItem.SceneObject);
    }
}
