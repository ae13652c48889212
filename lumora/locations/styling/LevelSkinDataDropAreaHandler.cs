/*
 * Both public methods act on the person SeatedSkins finds in the area and do nothing when there is
 * none. AddSkin puts the skin on first, then colours it and saves; RemoveSkin takes off the listed
 * categories and saves once at the end. OnCreate must run before AddSkin, as it builds the full
 * skin name used there.
 */
using Engine;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;

/// <summary>
/// A seat or stand that, when the room tells it, puts a skin in its colours on whoever sits there, or takes skins off.
/// </summary>
public class LevelSkinDataDropAreaHandler : Component
{
    // Any area a person rests on: seats here are rest areas, not drop areas.
    public LevelConsumerAreaBase? _dropArea;
    public CharacterCategoryType _categoryType;
    public string _skinName = string.Empty;
    public bool _shouldKeepExistingColor;
    public Color _color = Color.White;
    public Color _secondColor = Color.White;
    public bool _isGradient;
    public CharacterCategoryType[] _removedCategoryTypes = [];

    /// <summary>
    /// Built once, so later changes to _categoryType or _skinName do not reach it.
    /// </summary>
    private string _fullSkinName = string.Empty;

    public void AddSkin()
    {
        if (SeatedSkins() is not { } skins)
        {
            return;
        }

        var hasSkin = !string.IsNullOrEmpty(_skinName);
        if (hasSkin)
        {
            skins.AddSkin((int)_categoryType, _fullSkinName);
        }

        LevelClothingUtils.RefreshLitSpineAfterPutClothing(skins);
        // An empty _skinName means recolouring what is already worn, so the category is asked
        // about instead of the skin: with Hair_Front and no name, the person's own front hair gets
        // the colours.
        var colorable = hasSkin ? ZankSpineSkinsManagerBase.IsColorable(_fullSkinName) : LevelMakeupUtils.CanColorCategory(skins, _categoryType);
        if (!colorable)
        {
            return;
        }

        LevelMakeupUtils.PlaySound(LevelMakeupUtils.DATA_PAINT_SOUND);
        if (_shouldKeepExistingColor)
        {
            if (!skins.TryGetSkinColor((int)_categoryType, out var worn))
            {
                return;
            }

            (_color, _secondColor) = worn;
        }

        var (a, b) = LevelMakeupUtils.GetColors(_color, _isGradient, _secondColor);
        skins.ColorSkin((int)_categoryType, a, b);
        skins.SaveData();
    }

    public void RemoveSkin()
    {
        if (SeatedSkins() is not { } skins)
        {
            return;
        }

        foreach (var category in _removedCategoryTypes)
        {
            skins.RemoveSkin((int)category, false);
        }

        skins.SaveData();
    }

    protected override void OnCreate() => _fullSkinName = LevelMakeupUtils.GetFullSkinName(_categoryType, _skinName);

    /// <summary>
    /// Only the first item in the area counts; an empty seat, or a first item that is not a
    /// character, gives null.
    /// </summary>
    private AvatarSpineSkinsManagerBase? SeatedSkins() =>
        _dropArea.IsAlive() && _dropArea!.GetFirstChildItem() is LevelCharacter character ? LevelMakeupUtils.GetSkins(character, this) : null;
}
