/*
 * Builds the resource paths of the menu's pictures and keeps its new-pack marks. Each picture
 * getter puts the prefix from GetArtAssetsPrefix into a path below ART_PATH and hands it to Load,
 * which gives null when nothing exists there. The marks are Preferences entries, one per pack and
 * data type, while a tracking file per data type holds the packs already seen. MarkNewPacks
 * compares the catalogue with that file and sets the marks; ClearPackNewFlag removes one.
 */
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using KelmCore;
using Trov.Json;

namespace Trov.LevelMaker;

/// <summary>The menu's new-pack marks: packs added to the catalogue since the menu last looked are marked until opened.</summary>
public static partial class LevelMakerItemsMenuUtils
{
    public const string NEW_PACK_PREFIX = "NewPackToReveal__";
    public const string TRACKING_FILE_PREFIX = "LevelMakerItemsMenu_PacksTracking_";

    public const string ART_PATH = "LevelMaker/ItemsMenu/Art/";

    public static string GetArtAssetsPrefix(LevelMakerItemsCategoriesType dataType)
    {
        if (dataType is LevelMakerItemsCategoriesType.LevelMaker or LevelMakerItemsCategoriesType.UGC)
        {
            return "HM";
        }

        // Callers still build a path from the empty prefix, so an unhandled type shows as this log
        // line and a null sprite wherever no picture matches.
        Log.Error($"No case found for dataType[{dataType}]");
        return string.Empty;
    }

    public static Sprite? GetCategoryIcon(string name, bool isSmall, LevelMakerItemsCategoriesType dataType)
    {
        var p = GetArtAssetsPrefix(dataType);
        // For the name Kitchen the small path is Categories/HMUI_Small_Icons/HMUI_MenuIcon_Kitchen
        // and the large one Categories/HMUI_HMIcon/HMUI_HMIcon_Kitchen.
        return Load(isSmall ? $"Categories/{p}UI_Small_Icons/{p}UI_MenuIcon_{name}" : $"Categories/{p}UI_{p}Icon/{p}UI_{p}Icon_{name}");
    }

    public static Sprite? GetSubcategoryIcon(string iconName, bool isSmall, LevelMakerItemsCategoriesType dataType)
    {
        var p = GetArtAssetsPrefix(dataType);
        return Load(isSmall ? $"Subcategories/{p}UI_Small_Icons/{p}UI_MenuIcon_{iconName}" : $"Subcategories/{p}UI_ICON/{p}UI_Icon_{iconName}");
    }

    public static Sprite? GetCategoryTitle(string name, LevelMakerItemsCategoriesType dataType)
    {
        var p = GetArtAssetsPrefix(dataType);
        return Load($"Categories/{p}UI_TITLE/{p}UI_Title_{name}");
    }

    public static Sprite? GetBackground(string name, LevelMakerItemsCategoriesType dataType)
    {
        var p = GetArtAssetsPrefix(dataType);
        return Load($"Subcategories/{p}UI_BG/{p}UI_BG_{name}");
    }

    public static Sprite? GetTag(string name, LevelMakerItemsCategoriesType dataType)
    {
        var p = GetArtAssetsPrefix(dataType);
        return Load($"Subcategories/{p}UI_TAG/{p}UI_TAG_{name}");
    }

    public static Sprite? GetItemsSection(string section, bool isPressed, LevelMakerItemsCategoriesType dataType)
    {
        var p = GetArtAssetsPrefix(dataType);
        return Load($"ItemsSections/{p}UI_ItemsSection_{section}{(isPressed ? "_Pressed" : "_Unpressed")}");
    }

    /// <summary>
    /// Pack Beach of type UGC gives NewPackToReveal__UGC__Beach. The enum member's name is part of
    /// the stored key, so renaming it loses the marks already set.
    /// </summary>
    public static string GetNewPackPlayerPrefsKey(string packName, LevelMakerItemsCategoriesType dataType) => NEW_PACK_PREFIX + dataType + "__" + packName;

    /// <summary>
    /// A missing key reads as 0, so a deleted mark and one never set look the same.
    /// </summary>
    public static bool IsPackMarkedAsNew(string packName, LevelMakerItemsCategoriesType dataType) => Preferences.GetInt(GetNewPackPlayerPrefsKey(packName, dataType), 0) == 1;

    public static void MarkNewPack(string packName, LevelMakerItemsCategoriesType dataType) => Preferences.SetInt(GetNewPackPlayerPrefsKey(packName, dataType), 1);

    public static void ClearPackNewFlag(string packName, LevelMakerItemsCategoriesType dataType) => Preferences.DeleteKey(GetNewPackPlayerPrefsKey(packName, dataType));

    /// <summary>
    /// Marks the catalogue's packs the tracking file does not know and records them all. The first look (no file)
    /// marks nothing; a file that knows every pack is left as it is.
    /// </summary>
    public static void MarkNewPacks(LevelMakerItemsCategoriesType dataType)
    {
        var packs = LevelMakerItemsCategoriesData.GetData(dataType).GetParsedData().packs.Keys.ToList();
        var fileName = TRACKING_FILE_PREFIX + dataType;
        if (TrovJson.TryDeserializeFromTextFile(fileName, out ViewedPacks? viewed) && viewed?.packs is { } known)
        {
            var unseen = packs.Where(pack => !known.Contains(pack)).ToList();
            if (unseen.Count == 0)
            {
                return;
            }

            foreach (var pack in unseen)
            {
                MarkNewPack(pack, dataType);
            }
        }

        // The set is replaced, not merged: with A and B on file and A and C in the catalogue, C is
        // marked and the file becomes A and C, so B would count as new if it came back. Writing
        // after marking means an interrupted run marks the same packs again instead of missing
        // them.
        TrovJson.TrySerializeToFile(fileName, new ViewedPacks { packs = [.. packs] });
    }

    // A missing picture leaves the image empty; the menu goes on.
    private static Sprite? Load(string relativePath) => Resources.Exists(ART_PATH + relativePath) ? Utils.LoadFromResources<Sprite>(ART_PATH + relativePath) : null;

    /// <summary>The pack keys the menu knew when it last looked.</summary>
    public sealed class ViewedPacks
    {
        /// <summary>
        /// Null after reading a file counts as a first look: nothing is marked and the file is
        /// rewritten.
        /// </summary>
        public HashSet<string>? packs = new();
    }
}
