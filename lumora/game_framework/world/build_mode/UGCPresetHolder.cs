using Engine;
using Engine.Resources;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>
/// A ready-made building for a zone: its saved block, placed whole onto a floor or block, and the default state of
/// the level its doors open, so that every copy placed opens its own level, furnished as the preset was.
/// </summary>
public sealed class UGCPresetHolder : Component, IUGCSpawnableFromUI, IHasPDTextBulkData
{
    public const string GUID_PRESET_INFIX = "_MP_Preset_";

    public PDTextBulkData? _pdTextBulkData;

    /// <summary>The level's default data; its name is the scene id it was saved under.</summary>
    public TextAsset? _levelDefaultData;

    public PDTextBulkData? GetPDTextBulkData() => _pdTextBulkData;

    /// <summary>Places the preset's one block on <paramref name="owner"/>, on the free cell nearest its corner; false, logged, when it does not stand there.</summary>
    public bool TrySpawnOnOwner(IUGCGridItemOwner owner, out IUGCEntity? entity, bool isPlayable)
    {
        entity = null;
        if (_pdTextBulkData is null || !_pdTextBulkData.TrySpawn(out var instances, allowMultiplayerEvent: false) || instances is null)
        {
            return false;
        }

        if (instances.Count != 1)
        {
            Log.Error("instances.Count is not 1! " + SceneObject.GetHierarchyPath());
            foreach (var extra in instances)
            {
                Objects.Destroy(extra?.SceneObject);
            }

            return false;
        }

        var instance = instances[0];
        if (!instance.IsAlive())
        {
            Log.Error("instance is null!");
            return false;
        }

        // The copy never shares saved records with the preset it came from.
        foreach (var identity in instance.SceneObject.GetComponentsInChildren<PDSceneObject>(includeInactive: true))
        {
            identity.SetSceneGuid(string.Empty);
        }

        if (isPlayable)
        {
            InitLevelEntranceOnInstance(instance.SceneObject, owner);
        }

        if (instance.GetComponent<UGCGridItem>() is not { } block)
        {
            Log.Error("No UGCGridItem found!");
            Objects.Destroy(instance.SceneObject);
            return false;
        }

        block.InitWithOwner(owner, isPostSpawnFromUIMenu: false);
        block.InitWithOwner(owner, isPostSpawnFromUIMenu: true);
        if (!block.IsAlive() || block.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED))
        {
            return false;
        }

        entity = block;
        return true;
    }

    /// <summary>
    /// Gives each door of <paramref name="instance"/> a level of its own: a new GUID (in shared play one every device
    /// derives from the owner's), and, for the level the default data belongs to, that data as its saved file.
    /// </summary>
    public void InitLevelEntranceOnInstance(SceneObject instance, IUGCGridItemOwner owner)
    {
        var sceneName = _levelDefaultData is null ? null : TrovUtils.GetSceneNameFromSceneId(_levelDefaultData.Name, out _);
        var counter = 0;
        foreach (var entrance in instance.GetComponentsInChildren<UGCLevelEntrance>(includeInactive: true))
        {
            if (entrance.GetComponent<PDSceneObject>() is not { } identity)
            {
                continue;
            }

            if (!MPManager.IsMultiplayerGame)
            {
                identity.EnsureSceneGuid(considerMultiplayer: true);
            }
            else if (string.IsNullOrEmpty(identity.SceneGuid))
            {
                if (owner.GetBehaviour().GetComponent<PDSceneObject>() is { SceneGuid: { Length: > 0 } ownerGuid })
                {
                    identity.SetSceneGuid(ownerGuid + GUID_PRESET_INFIX + counter++);
                }
                else
                {
                    Log.Error("No PDSceneObject found on owner");
                    identity.EnsureSceneGuid(considerMultiplayer: true);
                }
            }

            if (_levelDefaultData is null || entrance.GetLevelType() == LevelType.None || entrance.GetLevelType().GetSceneName() != sceneName
                || !entrance.TryGetSceneId(out var sceneId))
            {
                continue;
            }

            if (!PDFiles.Write(PersistentDataManager.GetFolderWithoutOverrides(), sceneId, _levelDefaultData.Text))
            {
                Log.Error("Failed to save defaultData for filePath:" + PersistentDataManager.GetFolderWithoutOverrides() + sceneId);
            }
        }
    }
}
