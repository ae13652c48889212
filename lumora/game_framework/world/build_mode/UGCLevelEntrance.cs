using Engine;
using Engine.Input;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>
/// The door of a building placed in a zone: outside build mode a tap opens its level, saved under the scene name
/// and this block's scene GUID, so every copy of the building has its own. Deleting the block deletes that level's
/// saved file. A GUID is only ever put into a file name when it is letters, digits, "_" and "-".
/// </summary>
public sealed class UGCLevelEntrance : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = nameof(UGCLevelEntrance);

    public LevelType _levelType;

    private UGCItemBase? _ugcItem;
    private Action<UGCItemBase>? _onPreDestroy;

    public LevelType GetLevelType() => _levelType;

    public void SetLevelType(LevelType levelType) => _levelType = levelType;

    /// <summary>True for a GUID that may name a saved level file; any other is logged.</summary>
    public static bool IsValidGuid(string? guid)
    {
        if (!string.IsNullOrEmpty(guid) && guid.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            return true;
        }

        Log.Error($"UGCLevelEntrance: refused scene guid[{guid}]");
        return false;
    }

    /// <summary>The level's scene id: its scene name, "_" and the GUID; false without a level, an identity or a fit GUID.</summary>
    public bool TryGetSceneId(out string sceneId)
    {
        sceneId = string.Empty;
        if (_levelType == LevelType.None)
        {
            return false;
        }

        if (GetComponent<PDSceneObject>() is not { } identity)
        {
            Log.Error("No sceneObject found!", this);
            return false;
        }

        if (string.IsNullOrEmpty(identity.SceneGuid) || !IsValidGuid(identity.SceneGuid))
        {
            return false;
        }

        sceneId = GameSceneManager.CreateSceneId(_levelType.GetSceneName(), identity.SceneGuid);
        return true;
    }

    /// <summary>A rotated block keeps the building's level: its type and, where it has one, the old GUID.</summary>
    public static void TransferLevel(UGCItemBase from, UGCItemBase to)
    {
        if (from.GetComponent<UGCLevelEntrance>() is not { } old || to.GetComponent<UGCLevelEntrance>() is not { } next)
        {
            return;
        }

        next._levelType = old._levelType;
        if (old.GetComponent<PDSceneObject>() is { SceneGuid: { Length: > 0 } guid } && next.GetComponent<PDSceneObject>() is { } identity)
        {
            // The old block goes at once; its GUID must be free before the new block takes it.
            old.GetComponent<PDSceneObject>()!.SetSceneGuid(string.Empty);
            identity.SetSceneGuid(guid);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || UGCManager.Instance?.IsEditMode == true)
        {
            return;
        }

        PerformClick();
    }

    public void PerformClick()
    {
        if (_levelType == LevelType.None)
        {
            return;
        }

        if (GetComponent<PDSceneObject>() is not { } identity)
        {
            Log.Error("No sceneObject found!", this);
            return;
        }

        identity.EnsureSceneGuid(considerMultiplayer: true);
        if (!TryGetSceneId(out var sceneId))
        {
            return;
        }

        SceneObject.GetComponentInParent<UGCGridFloor>()?.SetAsLastGridFloorTypeUsedToEnterALevel();
        SoundManager.Instance?.Stop(TrovConstants.SoundChannels.BACKGROUND_MUSIC);
        GameSceneManager.LoadScene(_levelType.GetSceneName(), considerMultiplayer: true, sceneId);
        GameSceneManager.CurrentSceneSuffix = identity.SceneGuid;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = (int)_levelType }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData(allData, out IntPD? record, logError: true, PD_KEY) && record is not null)
        {
            _levelType = (LevelType)record.value;
        }
    }

    protected override void OnCreate()
    {
        _ugcItem = GetComponent<UGCItemBase>();
        if (_ugcItem is not null)
        {
            _ugcItem.OnPreDestroyUGCEntityAction += _onPreDestroy ??= OnPreDestroyUGCEntity;
        }
    }

    protected override void OnDestroy()
    {
        if (_ugcItem.IsAlive())
        {
            _ugcItem.OnPreDestroyUGCEntityAction -= _onPreDestroy;
        }
    }

    /// <summary>The building goes with its level: what may be kept goes to storage, then its index entry and file.</summary>
    private void OnPreDestroyUGCEntity(UGCItemBase item)
    {
        if (!TryGetSceneId(out var sceneId))
        {
            return;
        }

        WorldResetManager.OnBeforeDeleteUGCLevel(sceneId);
        LevelUserData.DeleteSceneData(sceneId);
        PDFiles.Delete(PersistentDataManager.GetFolderWithoutOverrides(), sceneId, logErrorIfNotExist: false);
    }
}
