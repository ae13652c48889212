using Engine;
using Game.PersistentData;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A shop's mannequin, dressed and undressed through its clothing areas as a person is; its outfit is kept in the
/// scene's saved data, never in an avatar record.
/// </summary>
public class LevelMannequin : Component, IHasPersistentData, IRequirePDSceneObject, ILevelHasClothingHandler, ILevelSpawnDuringGameplay, ILevelMakerUIMenuItem
{
    public const string PD_KEY = nameof(LevelMannequinPD);

    public LevelMannequinSkinsManager? _skinsManager;

    private LevelCharacterClothingHandler? _clothingHandler;
    private bool _hasPersistentData;

    public LevelMannequinSkinsManager? SkinsManager => _skinsManager;

    public bool HasPersistentData => _hasPersistentData;

    public LevelAvatarClothingHandler? GetLevelAvatarClothingHandler() => ClothingHandler;

    // Made once the skeleton is set: a builder sets it after adding the component.
    private LevelCharacterClothingHandler? ClothingHandler =>
        _clothingHandler ??= _skinsManager is null ? null : new LevelCharacterClothingHandler(SpineType.Character, Transform, _skinsManager);

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    public void OnCreatedInsideUIItem() => _skinsManager?.InitMannequinWithoutData();

    /// <summary>Takes every piece off and stands the mannequin bare.</summary>
    public void ResetMannaquin()
    {
        if (!_skinsManager.IsAlive())
        {
            return;
        }

        _skinsManager!.RemoveAllSkins();
        _skinsManager.InitMannequinWithoutData();
        ClothingHandler?.SyncCurrentSkins();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (_skinsManager.IsAlive())
        {
            PDUtils.AddData(data, new LevelMannequinPD { avatarSpineData = _skinsManager!.GetSpineData() }, PD_KEY);
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelMannequinPD>(allData, out var record, true, PD_KEY) || record?.avatarSpineData is not { ID: not 0 } avatar || !_skinsManager.IsAlive())
        {
            return;
        }

        _hasPersistentData = true;
        _skinsManager!.InitMannequinWithData(avatar);
        ClothingHandler?.SyncCurrentSkins();
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelMakerItemDestroyButton.OnClickAction += OnClickMakerItemDestroyButton;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelMakerItemDestroyButton.OnClickAction -= OnClickMakerItemDestroyButton;
    }

    private void OnLevelPostInit() => OnReadyPostLoad();

    // Without saved data the mannequin takes its entry in the location's default data, else its look from the place
    // whose default data owns its guid: one mannequin (one guid) stands in several places, and only one place may own
    // it as an item. Without either it stands bare.
    private void OnReadyPostLoad()
    {
        if (!_hasPersistentData)
        {
            if (GetComponent<PDSceneObject>() is not { } sceneObject)
            {
                return;
            }

            sceneObject.EnsureSceneGuid(considerMultiplayer: true);
            if ((!PDUtils.TryLoadDataFromDefaultData(SceneObject.Scene?.Name, sceneObject) || !_hasPersistentData)
                && LevelDefaultData.TryGetSceneOwnerForItem(sceneObject.SceneGuid, out var home)
                && PDUtils.TryGetDefaultRecords(home, sceneObject.SceneGuid, out var records))
            {
                SetPersistentData(records, PDSceneObject.All);
            }

            if (!_hasPersistentData)
            {
                _skinsManager?.InitMannequinWithoutData();
            }
        }

        ClothingHandler?.SyncCurrentSkins();
    }

    private void OnClickMakerItemDestroyButton(ILevelMakerDeletableByUIItem? target)
    {
        if (ClothingHandler is not { } handler)
        {
            return;
        }

        foreach (var (clothingType, skinName) in handler.CurrentSkins.ToList())
        {
            // The bare body's own socks and shoes have no item to throw; they stay on.
            var category = CategoryTypeUtils.GetCategoryTypeFromClothingType(SpineType.Character, clothingType);
            if (LevelClothingUtils.TryGetClothingPrefabData(SpineType.Character, skinName, category, out _, false))
            {
                handler.TryRemoveSkinAndThrowClothingItem(clothingType, out _, ignoreChildCategories: true, initiateChainEvent: false);
            }
        }
    }
}
