/*
 * Supplies a baby's category rules to the shared skin manager. Plain category numbers are cast to
 * BabyCategoryType to answer questions about material, parent and run-time skins, while the eyes
 * go through PupilEyes, so that the pupils go on, come off and take colours along with them. The
 * base class decides when each override runs, and this class keeps no record of what is worn. Its
 * removal hooks are empty, so putting on one category takes off no other through them.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

public class BabySpineSkinsManager : AvatarSpineSkinsManagerBase
{
    /// <summary>
    /// Has to stay the key of the "Eyes/" default below, since PupilEyes leaves other categories to
    /// the ordinary path.
    /// </summary>
    private const int EYES = 5;

    private readonly HashSet<int> _requiredCategoryTypes = [11, 2, 3, 9, 5, 10, 12];

    public override SkinMaterialConfig GetMaterialConfig(string skinName, int categoryType, bool isColorable) =>
        ((BabyCategoryType)categoryType).GetMaterialConfig(skinName, isColorable);

    public override int GetParentCategory(int categoryType) => (int)((BabyCategoryType)categoryType).GetParentCategory();

    public override int GetParentColorCategoryType(int categoryType) => categoryType;

    public override bool ShouldUseSUTSystem(int categoryType) => ((BabyCategoryType)categoryType).ShouldUseSUTSystem();

    public override int GetSUTSystemCategoryKey(int categoryType) => (int)((BabyCategoryType)categoryType).GetSUTSystemCategoryKey();

    public override HashSet<int> GetRequiredCategoryTypes() => _requiredCategoryTypes;

    public override SpineType GetDefaultSpineType() => SpineType.Baby;

    /// <summary>
    /// Hair, category 8, has a default but is not in the required set; the other seven are in both.
    /// </summary>
    protected override Dictionary<int, string> InitDefaultSkinNamesByCategoryType() => new()
    {
        [11] = "Body_Solid/Body_Solid",
        [2] = "Body_Shadow/Body_Shadow",
        [3] = "Ear_Shadow/Ear_Shadow",
        [9] = "Body_Outline/Body_Outline",
        [12] = "Wrap/Wrap_1_Color",
        [5] = "Eyes/Eyes_1_Color",
        [10] = "Mouth/Mouth_7",
        [8] = "Hair_Front/Hair_Front_1_Color",
    };

    public override bool TryGetSkinInternal(int categoryType, string skinName, out RigSkin? skin) =>
        PupilEyes.TryGetSkinInternal(this, EYES, categoryType, skinName, out skin);

    protected override void PreRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
    }

    protected override void RemoveSkinInternal(int categoryType, string skinName) => PupilEyes.RemoveSkinInternal(this, EYES, categoryType, skinName);

    protected override void RemoveSkinChainEvent(int categoryType)
    {
    }

    protected override void PostRemoveSkinInternal(int categoryType, Action<string>? onRemove)
    {
    }

    protected override bool TryAddEyesSkinInternal(int categoryType, string skinName, SkinMaterialConfig config, Color colorA, Color colorB, string? previousEyesSkinName) =>
        PupilEyes.TryAdd(this, skinName, config, colorA, colorB);

    protected override bool TryColorSkinInternal(int categoryType, string skinName, Color colorA, Color colorB) =>
        PupilEyes.TryColor(this, EYES, categoryType, skinName, colorA, colorB);

    /// <summary>
    /// False lets GetSkinsData keep the colours it read for these four body categories even when
    /// the name has no "_Color"; other such skins are written as white.
    /// </summary>
    protected override bool GetSkinsDataColorTest(int categoryType) => categoryType is not (2 or 3 or 9 or 11);
}
