using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// Gives a pet placed in a level its fixed avatar and, once per avatar on a device, dresses that avatar in the breed
/// look the pet was placed with and saves it, so the look the player gives it later is the one that stays.
/// </summary>
public sealed class LevelAnimalIDHandler : Component, ILevelSpawnDuringGameplay, IHasTempID, IHasPersistentData
{
    public const string PD_KEY = "LevelAnimalIDHandler";
    public const string GLOBLAPD_DID_PERFORM_MIGRATION = "DidPerformMigration";

    /// <summary>Scene data: the avatar the placed pet is.</summary>
    public int _id;

    /// <summary>Scene data: the pet on this object.</summary>
    public LevelAnimal? _animal;

    public SpineType _spineType;

    /// <summary>Scene data: the row of the breeds table the pet was placed as.</summary>
    public string _oldSystemName = string.Empty;

    private bool _didOnReadyPostLoad;
    private bool _didPerformMigration;

    public int ID => _id;

    public bool DidPerformMigration => _didPerformMigration;

    public int GetTempID() => _id;

    public string GetDidPerformMigrationKey() => PD_KEY + _id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void DeleteDidPerformMigration() => GlobalPD.DeleteData(GetDidPerformMigrationKey(), false);

    /// <summary>A handler like <paramref name="source"/> on <paramref name="destination"/>, its scene data copied.</summary>
    public static LevelAnimalIDHandler CopyComponent(LevelAnimalIDHandler source, SceneObject destination)
    {
        var copy = destination.AddComponent<LevelAnimalIDHandler>()!;
        copy._id = source._id;
        copy._animal = source._animal;
        copy._spineType = source._spineType;
        copy._oldSystemName = source._oldSystemName;
        return copy;
    }

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _didPerformMigration }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _didPerformMigration = record.value;
        }
    }

    /// <summary>The ready step, once, whichever of the level's post-init, a spawn or a caller comes first.</summary>
    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        OnReadyPostLoad();
    }

    protected override void OnCreate()
    {
        _animal ??= GetComponent<LevelAnimal>();
        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;

    private void OnReadyPostLoad()
    {
        if (GlobalPD.TryLoadData(GetDidPerformMigrationKey(), out var value) && value == GLOBLAPD_DID_PERFORM_MIGRATION)
        {
            _didPerformMigration = true;
        }

        if (!_animal.IsAlive() || _animal!.GetComponent<AvatarSpineSkinsManagerBase>() is not { } skins)
        {
            return;
        }

        if (!_didPerformMigration)
        {
            Migrate(_animal, skins);
        }
        else if (!_animal.HasSpecificPersistentData)
        {
            _animal.Init(_id);
        }
    }

    private void Migrate(LevelAnimal animal, AvatarSpineSkinsManagerBase skins)
    {
        if (!SpineDefaultBreedDataUtils.TryGetDataByName(_spineType, _oldSystemName, out var look) || look is null)
        {
            Log.Error($"Failed to find data for spineType[{_spineType}] and oldSystemName[{_oldSystemName}]", this);
            return;
        }

        if (skins is not IHasBreed bred)
        {
            Log.Error($"skinsManager type[{skins.GetType().Name}] not implementing IHasBreed!", this);
            return;
        }

        // The table gives each look its breed's full size or a smaller one: full size makes a big pet, any other a small one.
        animal.Init(_id);
        var big = look.scaleFactor == AvatarSizeType.Big.GetScaleFactor(_spineType, look.breed);
        skins.SetSizeType(big ? AvatarSizeType.Big : AvatarSizeType.Small);
        bred.Breed = look.breed;
        SpineDefaultBreedDataUtils.TryApplyData(_spineType, skins, look);
        skins.SaveData();
        skins.RemoveAllSkins();
        animal.Init(_id);
        _didPerformMigration = true;
        GlobalPD.SaveData(GetDidPerformMigrationKey(), GLOBLAPD_DID_PERFORM_MIGRATION);
    }
}
