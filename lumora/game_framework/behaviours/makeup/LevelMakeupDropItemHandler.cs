using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Makeup used up by dropping it on a person (a cheek powder): the person wears and keeps it, and the item vanishes in
/// its colour. A spawner may choose its skin, which is saved with the item.
/// </summary>
public class LevelMakeupDropItemHandler : Component, IHasPersistentData, MPDataHelper_ItemDropCharacterInteraction.IInteractableItem
{
    public const string PD_KEY = "LevelMakeupDropItemHandler";

    public CharacterCategoryType _categoryType;
    public string _skinName = string.Empty;
    public bool _isGradient;
    public Color _color = Color.White;
    public Color _secondColor = Color.White;

    private LevelItem? _levelItem;
    private string _fullSkinName = string.Empty;

    public string SkinName => _skinName;

    public string FullSkinName => _fullSkinName;

    public int Multiplayer_ComponentIndex { get; private set; }

    public string Multiplayer_GetKey() => PD_KEY;

    /// <summary>Chooses the skin of a spawned makeup item; an empty name is logged and changes nothing.</summary>
    public void SetSkinName(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            TrovUtils.LogErrorWithInfo("LevelMakeupDropItemHandler: an empty skin name is ignored", this);
            return;
        }

        _skinName = skinName;
        _fullSkinName = LevelMakeupUtils.GetFullSkinName(_categoryType, _skinName);
    }

    /// <summary>Puts the makeup on <paramref name="character"/>, saves the look, and uses the item up.</summary>
    public void DropOnCharacter(LevelCharacter character)
    {
        if (LevelMakeupUtils.GetSkins(character, this) is not { } skins)
        {
            return;
        }

        if (!string.IsNullOrEmpty(_skinName))
        {
            skins.AddSkin((int)_categoryType, _fullSkinName);
        }

        var (a, b) = LevelMakeupUtils.GetColors(_color, _isGradient, _secondColor);
        skins.ColorSkin((int)_categoryType, a, b);
        skins.SaveData();
        LevelClothingUtils.RefreshLitSpineAfterPutClothing(skins);
        if (_levelItem.IsAlive())
        {
            TrovUtils.PlayVanishEffect(_levelItem!, null, null, _color, true, false);
            LevelUtils.DestroyLevelItem(_levelItem, true);
        }
    }

    public void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? idData)
    {
        if (idData?.key == PD_KEY)
        {
            DropOnCharacter(character);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringPD { value = _skinName }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<StringPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            SetSkinName(record.value);
        }
    }

    protected override void OnCreate()
    {
        SetSkinName(_skinName);
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionWithCharacterAction += TryDropInteractionWithCharacter;
            Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.TryDropInteractionWithCharacterAction -= TryDropInteractionWithCharacter;
        }
    }

    // Another component's claim, and the message it set, are left as they are.
    private void TryDropInteractionWithCharacter(LevelCharacter character, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || _levelItem is not { } item || !LevelUtils.CanItemInteractWithConsumer(item, character, true, false))
        {
            return;
        }

        // Cheeks are on the face: powder let go on the body is not used up.
        if (_categoryType == CharacterCategoryType.Face_Cheeks
            && character.InteractionHandler?.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).IsLevelItemTouchingAreaVisibleToUser(item, false) != true)
        {
            return;
        }

        DropOnCharacter(character);
        didInteract = true;
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, PD_KEY, null);
        }
    }
}
