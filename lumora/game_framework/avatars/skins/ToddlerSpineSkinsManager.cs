/*
 * Holds a toddler's rules for the diaper, category 2, and the clothes that cover it. Putting on a
 * covering category removes the diaper without a chain event, while taking one off with a chain
 * event puts the default diaper back. The eyes are delegated to PupilEyes, and the base class
 * keeps the worn records on which these hooks act.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

/// <summary>A toddler's skins: a bottom or one-piece replaces the diaper, which comes back when they come off.</summary>
public class ToddlerSpineSkinsManager : AvatarSpineSkinsManagerBase
{
    private const int EYES = 4;

    /// <summary>
    /// Static and handed out as it is, so toddler managers share this one dictionary; changing it
    /// through one of them would change the defaults of the others.
    /// </summary>
    private static readonly Dictionary<int, string> DEFAULT_SKIN_NAMES_BY_CATEGORY_TYPE = new()
    {
        [14] = "Body_Whites/Body_Whites",
        [16] = "Body_Shad/Body_Shad",
        [17] = "Ear_Shad/Ear_Shad",
        [18] = "Body_Other/Body_Other",
        [4] = "Eyes/Eyes_1_Color",
        [11] = "Mouth/Mouth_7",
        [7] = "Hair_Front/Hair_Front_1_Color",
        [2] = "Diaper/Diaper_1_Color",
    };

    private readonly HashSet<int> _requiredCategoryTypes = [14, 16, 17, 18, 4, 11];

    public override SkinMaterialConfig GetMaterialConfig(string skinName, int categoryType, bool isColorable) =>
        ((ToddlerCategoryType)categoryType).GetMaterialConfig(skinName, isColorable);

    public override int GetParentCategory(int categoryType) => (int)((ToddlerCategoryType)categoryType).GetParentCategory();

    public override int GetParentColorCategoryType(int categoryType) => categoryType;

    public override bool ShouldUseSUTSystem(int categoryType) => ((ToddlerCategoryType)categoryType).ShouldUseSUTSystem();

    public override int GetSUTSystemCategoryKey(int categoryType) => (int)((ToddlerCategoryType)categoryType).GetSUTSystemCategoryKey();

    public override HashSet<int> GetRequiredCategoryTypes() => _requiredCategoryTypes;

    public override SpineType GetDefaultSpineType() => SpineType.Toddler;

    protected override Dictionary<int, string> InitDefaultSkinNamesByCategoryType() => DEFAULT_SKIN_NAMES_BY_CATEGORY_TYPE;

    public override bool TryGetSkinInternal(int categoryType, string skinName, out RigSkin? skin) =>
        PupilEyes.TryGetSkinInternal(this, EYES, categoryType, skinName, out skin);

    protected override void PreRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
    }

    protected override void RemoveSkinInternal(int categoryType, string skinName) => PupilEyes.RemoveSkinInternal(this, EYES, categoryType, skinName);

    protected override void RemoveSkinChainEvent(int categoryType)
    {
        // Category 1 or 12 has already left the records here, so the removals that AddSkin(2)
        // triggers for 1 and 12 find nothing to do.
        if (categoryType is 12 or 1 && EnsureDefaults().TryGetValue(2, out var diaper))
        {
            AddSkin(2, diaper);
        }
    }

    protected override void PostRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
        // Categories 1, 2 and 12 exclude one another, and 12 also takes off 13. No chain event is
        // raised, since the new skin takes the place of what it removes; otherwise the diaper
        // would be added back under a new bottom.
        int[] removed = categoryType switch
        {
            1 => [2, 12],
            2 => [1, 12],
            12 => [1, 2, 13],
            _ => [],
        };
        foreach (var c in removed)
        {
            RemoveSkin(c, false, onRemove);
        }

        // Category 13 covers only part of what 12 did, so the chain event is wanted here. Wearing
        // 12 and putting on 13 removes 12, brings back diaper 2 and leaves 2 and 13 worn. If 12 is
        // not worn, nothing happens.
        if (categoryType == 13)
        {
            RemoveSkin(12, true, onRemove);
        }
    }

    protected override bool TryAddEyesSkinInternal(int categoryType, string skinName, SkinMaterialConfig config, Color colorA, Color colorB, string? previousEyesSkinName) =>
        PupilEyes.TryAdd(this, skinName, config, colorA, colorB);

    protected override bool TryColorSkinInternal(int categoryType, string skinName, Color colorA, Color colorB) =>
        PupilEyes.TryColor(this, EYES, categoryType, skinName, colorA, colorB);

    /// <summary>
    /// The four body categories keep their read colours in saved data even without "_Color" in the
    /// name.
    /// </summary>
    protected override bool GetSkinsDataColorTest(int categoryType) => categoryType is not (14 or 16 or 17 or 18);
}
