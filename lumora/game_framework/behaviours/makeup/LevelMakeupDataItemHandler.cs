using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.Level;

/// <summary>
/// An area on a makeup item (a powder box) holding makeup for the tools passed over it; an animation's event may also
/// have it apply its makeup itself.
/// </summary>
public class LevelMakeupDataItemHandler : LevelConsumerAreaBase
{
    public LevelCharacterMakeupData? _characterMakeupData;
    public CharacterCategoryType _categoryType;
    public string _skinName = string.Empty;
    public bool _shouldKeepExistingColor;
    public Color _color = Color.White;
    public bool _isGradient;
    public Color _secondColor = Color.White;

    private string _fullSkinName = string.Empty;

    public string FullSkinName => _fullSkinName;

    /// <summary>The record given in the scene when it names a category, else one made of the handler's own makeup.</summary>
    public LevelCharacterMakeupData GetData() => _characterMakeupData is { CategoryType: not CharacterCategoryType.None } data
        ? data
        : new LevelCharacterMakeupData
        {
            CategoryType = _categoryType,
            SkinName = _skinName,
            Color = _color,
            IsGradient = _isGradient,
            SecondColor = _isGradient ? _secondColor : _color,
        };

    /// <summary>
    /// Applies the makeup to <paramref name="character"/>, the entry point an animation's event is bound to. Unlike the
    /// drag tool, a skin that takes no colour stops here without sound, colour or save.
    /// </summary>
    public void OnSpineEventFromCAOnSelf(LevelCharacter character)
    {
        if (LevelMakeupUtils.GetSkins(character, this) is not { } skins)
        {
            return;
        }

        var hasSkin = !string.IsNullOrEmpty(_skinName);
        if (hasSkin)
        {
            skins.AddSkin((int)_categoryType, _fullSkinName);
        }

        LevelClothingUtils.RefreshLitSpineAfterPutClothing(skins);
        var canColor = hasSkin ? ZankSpineSkinsManagerBase.IsColorable(_fullSkinName) : LevelMakeupUtils.CanColorCategory(skins, _categoryType);
        if (!canColor)
        {
            return;
        }

        LevelMakeupUtils.PlaySound(LevelMakeupUtils.DATA_PAINT_SOUND);
        if (_shouldKeepExistingColor)
        {
            if (!skins.TryGetSkinColor((int)_categoryType, out var existing))
            {
                return;
            }

            _color = existing.A;
            _secondColor = existing.B;
        }

        var (a, b) = LevelMakeupUtils.GetColors(_color, _isGradient, _secondColor);
        skins.ColorSkin((int)_categoryType, a, b);
        skins.SaveData();
    }

    /// <summary>For a caller that changes the skin after set-up.</summary>
    public void RebuildFullSkinName() => _fullSkinName = LevelMakeupUtils.GetFullSkinName(_categoryType, _skinName);

    protected override void OnCreate()
    {
        base.OnCreate();
        RebuildFullSkinName();
    }
}
