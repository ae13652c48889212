using Engine;
using Engine.Scenes;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Makes a mannequin's outfit one for every place: it is kept in the global store under its scene guid, left out of
/// the place's own file, and put back on whichever mannequin with that guid a place loads.
/// </summary>
public class LevelCrossAllLevelMannequinHandler : Component
{
    public const string KEY_PREFIX = "Cross_";

    private LevelMannequin? _levelMannequin;
    private string _sceneGuid = string.Empty;

    /// <summary>The global store's key; empty when the guid could not name a file, so nothing is stored.</summary>
    public string GetBulkDataKey()
    {
        var key = KEY_PREFIX + _sceneGuid;
        return _sceneGuid.Length > 0 && PDPaths.IsValidKey(key, allowSubFolders: false) ? key : string.Empty;
    }

    protected override void OnCreate()
    {
        _levelMannequin = GetComponent<LevelMannequin>();
        if (_levelMannequin is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelMannequin Found", this);
        }

        _sceneGuid = GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty;
        if (GetBulkDataKey().Length == 0)
        {
            TrovUtils.LogErrorWithInfo($"The mannequin's guid[{_sceneGuid}] cannot name a saved outfit!", this);
        }

        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnPreSaveProgress(Scene scene)
    {
        var key = GetBulkDataKey();
        if (scene != SceneObject.Scene || !_levelMannequin.IsAlive() || key.Length == 0)
        {
            return;
        }

        if (PDUtils.TryGetData<LevelMannequinPD>(_levelMannequin!.GetPersistentData(), out var record, false, LevelMannequin.PD_KEY) && record is not null)
        {
            GlobalPD.SaveData(key, record, useTrovJson: false);
        }

        // Left out of the place's file wherever it stands; only a place being left loses a carried mannequin, a save
        // on pause keeps it in the hand that holds it.
        SceneObject.Tag = TrovConstants.Tags.IGNORE_PERSISTENT_DATA;
        if (Transform.Parent is not null && GameSceneManager.IsSceneChangingInProgress)
        {
            TrovUtils.DestroyGeneric(SceneObject);
        }
    }

    private void OnLevelPostInit()
    {
        var key = GetBulkDataKey();
        if (key.Length == 0 || !_levelMannequin.IsAlive() || !GlobalPD.TryLoadData(key, out var text))
        {
            return;
        }

        _levelMannequin!.SetPersistentData(new Dictionary<string, string> { [LevelMannequin.PD_KEY] = text }, null);
    }
}
