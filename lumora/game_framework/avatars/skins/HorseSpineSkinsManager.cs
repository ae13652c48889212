/*
 * Gives the pet skin manager what is particular to a horse: tail and hair besides the body and
 * eyes, and parents that group categories. Names of hair skins may arrive without their folder and
 * are completed before the base class looks them up.
 */
using Engine;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

public class HorseSpineSkinsManager : PetSpineSkinsManagerBase
{
    public HorseSpineSkinsManager()
        : base(10, 11, 14, 17, 19, 20, 4, 3)
    {
    }

    protected override bool HasEyesGradient => true;

    public override SpineType GetDefaultSpineType() => SpineType.Horse;

    public override SkinMaterialConfig GetMaterialConfig(string skinName, int categoryType, bool isColorable) =>
        ((HorseCategoryType)categoryType).GetMaterialConfig(skinName, false);

    public override int GetParentCategory(int categoryType) => (int)((HorseCategoryType)categoryType).GetParentCategory();

    public override bool ShouldUseSUTSystem(int categoryType) => ((HorseCategoryType)categoryType).ShouldUseSUTSystem();

    public override int GetSUTSystemCategoryKey(int categoryType) => (int)((HorseCategoryType)categoryType).GetSUTSystemCategoryKey();

    /// <summary>Hair asked for without its "Hair/" folder finds it.</summary>
    public override bool TryOverrideAddSkinParameters(ref int categoryType, ref string skinName)
    {
        if (base.TryOverrideAddSkinParameters(ref categoryType, ref skinName))
        {
            return true;
        }

        // Only categories under parent 1 are completed, and only when the name as given is not in
        // the skeleton, so a full name is left alone.
        if (GetParentCategory(categoryType) != 1 || TryGetSkin(skinName, out _))
        {
            return false;
        }

        // "Hair_Front/Hair_Front_2_Color" becomes "Hair/Hair_Front/Hair_Front_2_Color". The result
        // is not looked up here; AddSkinHeld does that and falls back to a default if it is
        // missing.
        skinName = "Hair/" + skinName;
        return true;
    }

    /// <summary>
    /// The pattern stays in "Breed_A" whatever the breed, unlike body and eyebrows. Order matters:
    /// TryGetDefaultSkin takes the first entry with a matching parent.
    /// </summary>
    protected override Dictionary<int, string> BuildDefaults(string breed) => new()
    {
        [10] = breed + "/Body/Body_Base_Color",
        [11] = breed + "/Body/Body_Outline",
        [17] = "Breed_A/Pattern/Pattern_1_Color",
        [13] = "Eyes_Base/Eyes_Base_1_Color",
        [14] = "Eyes_Outline/Eyes_Outline_1",
        [21] = "Eyes_Pupils/Eyes_Pupils_1",
        [19] = "Mouth/Mouth_1",
        [20] = breed + "/Eyebrows/Eyebrows_1_Color",
        [22] = "Eyes_Gradient/Eyes_Gradient_1",
        [4] = "Tail/Tail_1_Color",
        [3] = "Hair/Hair_Front/Hair_Front_1_Color",
        [2] = "Hair/Hair_Back/Hair_Back_1_Color",
    };

    protected override bool GetSkinsDataColorTest(int categoryType) => categoryType != 10;
}
