/*
 * Holds a person's rules for what may be worn together and what comes back when something is taken
 * off. While a skin goes on, the base class first calls PreRemoveSkinInternal, then records the
 * new name, then calls PostRemoveSkinInternal; RemoveSkinChainEvent runs only for removals that
 * ask for it. These hooks call RemoveSkin and AddSkin again, so they depend on the worn records
 * being up to date at each step. Eyes, category 19, are passed to PupilEyes.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

/// <summary>A person's skins: sister categories exclude each other, a one-piece replaces shirt and bottom, eyes carry pupils.</summary>
public class CharacterSpineSkinsManager : AvatarSpineSkinsManagerBase
{
    private static readonly int[] s_shirts = [46, 47, 48, 49];
    private static readonly int[] s_bottoms = [14, 15, 16, 17];
    private static readonly int[] s_onepieces = [42, 43, 44];
    /// <summary>
    /// The position is the new mask number less one, so reordering or inserting here would turn
    /// saved records into other masks.
    /// </summary>
    private static readonly string[] s_maskNumbers = ["7", "8", "21", "25", "26"];

    private readonly HashSet<int> _requiredCategoryTypes = [50, 51, 52, 53, 19, 40];

    public override SkinMaterialConfig GetMaterialConfig(string skinName, int categoryType, bool isColorable) =>
        ((CharacterCategoryType)categoryType).GetMaterialConfig(skinName, isColorable);

    public override int GetParentCategory(int categoryType) => (int)((CharacterCategoryType)categoryType).GetParentCategory();

    public override int GetParentColorCategoryType(int categoryType) => (int)((CharacterCategoryType)categoryType).GetParentColorCategory();

    public override bool ShouldUseSUTSystem(int categoryType) => ((CharacterCategoryType)categoryType).ShouldUseSUTSystem();

    public override int GetSUTSystemCategoryKey(int categoryType) => (int)((CharacterCategoryType)categoryType).GetSUTSystemCategoryKey();

    public override HashSet<int> GetRequiredCategoryTypes() => _requiredCategoryTypes;

    /// <summary>
    /// ToDictionary throws on a repeated category, so the list may name each category only once.
    /// </summary>
    protected override Dictionary<int, string> InitDefaultSkinNamesByCategoryType() => SpineTypeUtils.GetCharacterDefaultSkinDatas()
        .ToDictionary(s => s.CategoryType, s => s.SkinName);

    public override bool TryGetSkinInternal(int categoryType, string skinName, out RigSkin? skin) =>
        PupilEyes.TryGetSkinInternal(this, 19, categoryType, skinName, out skin);

    protected override void PreRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
        // Runs before the new name is recorded. No chain event is raised, so no default slips in
        // while one sister replaces another.
        foreach (var sister in ((CharacterCategoryType)categoryType).GetSisterCategories(true))
        {
            RemoveSkin(sister, false, onRemove);
        }
    }

    protected override void RemoveSkinInternal(int categoryType, string skinName) => PupilEyes.RemoveSkinInternal(this, 19, categoryType, skinName);

    /// <summary>Taking off a jacket or one-piece puts the default shirt, then the default bottom, back when nothing covers the body.</summary>
    protected override void RemoveSkinChainEvent(int categoryType)
    {
        // The removed category has already left the worn records, so AnyWorn sees only what
        // remains. A plain swap does not come here, because AddSkin removes the old skin without a
        // chain event.
        var parent = GetParentCategory(categoryType);
        if (parent == 32 && !AnyWorn(s_shirts) && !AnyWorn(s_onepieces))
        {
            PutDefault(46);
        }
        else if (parent == 41)
        {
            if (!AnyWorn(s_shirts))
            {
                PutDefault(46);
            }

            // Checked after the shirt has been put back, because that AddSkin runs its own removal
            // hooks and may change what is worn.
            if (!AnyWorn(s_bottoms))
            {
                PutDefault(14);
            }
        }
    }

    protected override void PostRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
        switch (GetParentCategory(categoryType))
        {
            case 13 or 45:
                // The chain event fills the half that the one-piece leaves bare. If bottom 14
                // replaces one-piece 42 (parent 41), 14 is already recorded, so only default shirt
                // 46 is added.
                foreach (var c in s_onepieces)
                {
                    RemoveSkin(c, true, onRemove);
                }

                break;
            case 41:
                // No chain event here: the one-piece is already recorded and takes the place of
                // both halves.
                foreach (var c in s_shirts.Concat(s_bottoms))
                {
                    RemoveSkin(c, false, onRemove);
                }

                break;
        }
    }

    protected override bool TryAddEyesSkinInternal(int categoryType, string skinName, SkinMaterialConfig config, Color colorA, Color colorB, string? previousEyesSkinName) =>
        PupilEyes.TryAdd(this, skinName, config, colorA, colorB);

    protected override bool TryColorSkinInternal(int categoryType, string skinName, Color colorA, Color colorB) =>
        PupilEyes.TryColor(this, 19, categoryType, skinName, colorA, colorB);

    /// <summary>
    /// The four body categories keep the colours read from them in saved data even if their names
    /// are not colourable.
    /// </summary>
    protected override bool GetSkinsDataColorTest(int categoryType) => categoryType is not (50 or 51 or 52 or 53);

    /// <summary>Old face accessories that are masks now.</summary>
    protected override void PerformSkinDataMigration(ref SkinData skinData)
    {
        if (skinData.CategoryType != 2)
        {
            return;
        }

        var parts = skinData.SkinName.Split('/');
        // For a category 2 name with "21" after the first slash, the index is 2, so the record
        // becomes category 55 with a name ending in "/3" and the same colours. A name without a
        // slash gives -1 and stays as it is.
        var index = parts.Length > 1 ? Array.IndexOf(s_maskNumbers, parts[1]) : -1;
        if (index >= 0)
        {
            skinData = new SkinData(55, $"{CharacterCategoryType.Accessories_Face_Mask}/{index + 1}", skinData.ColorA, skinData.ColorB);
        }
    }

    private bool AnyWorn(int[] categories) => Array.Exists(categories, IsCategoryTypeActive);

    private void PutDefault(int categoryType)
    {
        // A category without a default is passed over silently.
        if (EnsureDefaults().TryGetValue(categoryType, out var name))
        {
            AddSkin(categoryType, name);
        }
    }
}
