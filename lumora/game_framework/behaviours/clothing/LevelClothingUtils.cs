using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Where a worn skin and its item form meet: the clothing maps, the level clothing type of a category, the skin name
/// behind a clothing sprite, and spawning the item of a skin beside its wearer.
/// </summary>
public static partial class LevelClothingUtils
{
    public const string CLOTHING_MAP_PATH = "Level/LevelClothingMap/";
    public const string SPECIAL_CLOTHING_MAP_PATH = "Level/LevelClothingMap/SpecialClothing/";
    public const string COLORS_MATERIAL_PATH = "Level/ClothingWithColors";

    // One cache per running engine: each run (and each test's engine) reads its own resources.
    private static readonly RunLocal<Dictionary<SpineType, LevelAvatarClothingMap?>> s_clothingMaps = new(static () => new());
    private static readonly string[] s_suffixes = [LevelClothingItem.HANGED_SUFFIX, LevelClothingItem.FOLDED_SUFFIX];

    // Worked out from the category tables of the code, the same in every run.
    private static readonly Dictionary<(SpineType, int), int> s_clothingTypes = new();

    public static string GetClothingDataBasePath(SpineType spineType) => CLOTHING_MAP_PATH + spineType;

    public static string GetSpecialClothingDataBasePath(SpineType spineType) => SPECIAL_CLOTHING_MAP_PATH + spineType;

    /// <summary>The species' clothing map, loaded once; a missing one is remembered too.</summary>
    public static LevelAvatarClothingMap? GetClothingMap(SpineType spineType)
    {
        var maps = s_clothingMaps.Value;
        if (!maps.TryGetValue(spineType, out var map))
        {
            map = Engine.Resources.Resources.Load<LevelAvatarClothingMap>(GetClothingDataBasePath(spineType));
            maps[spineType] = map;
        }

        return map;
    }

    /// <summary>
    /// The level clothing type a category is worn as: the type whose category is the category itself or its parent;
    /// 0 when the category is no clothing.
    /// </summary>
    public static int GetLevelClothingType(SpineType spineType, int categoryType)
    {
        if (s_clothingTypes.TryGetValue((spineType, categoryType), out var cached))
        {
            return cached;
        }

        var parent = CategoryTypeUtils.GetParentCategoryType(spineType, categoryType);
        var result = 0;
        foreach (var clothingType in GetClothingTypes(spineType))
        {
            var category = CategoryTypeUtils.GetCategoryTypeFromClothingType(spineType, clothingType);
            if (category == categoryType)
            {
                result = clothingType;
                break;
            }

            if (category == parent && result == 0)
            {
                result = clothingType;
            }
        }

        s_clothingTypes[(spineType, categoryType)] = result;
        return result;
    }

    /// <summary>The species' clothing type values, None left out.</summary>
    public static IEnumerable<int> GetClothingTypes(SpineType spineType)
    {
        var type = spineType switch
        {
            SpineType.Character => typeof(CharacterClothingType),
            SpineType.Baby => typeof(BabyClothingType),
            SpineType.Toddler => typeof(ToddlerClothingType),
            SpineType.Cat => typeof(CatClothingType),
            SpineType.Dog => typeof(DogClothingType),
            SpineType.Horse => typeof(HorseClothingType),
            _ => null,
        };
        return type is null ? [] : Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32).Where(v => v != 0);
    }

    public static bool TryGetClothingPrefabData(SpineType spineType, string skinName, int categoryType, out LevelAvatarClothingMap.Item? item, bool logIfError)
    {
        item = null;
        var species = spineType.GetSpineTypeForClothing(categoryType);
        if (GetClothingMap(species) is not { } map)
        {
            if (logIfError)
            {
                Log.Error($"LevelAvatarClothingMap is null for spineType[{species}]");
            }

            return false;
        }

        if (!map.TryGetItem(skinName, out item) && !map.TryGetItem("Accessories_Face_" + skinName, out item))
        {
            map.TryGetItem("Accessories_Body_" + skinName, out item);
        }

        if (item is null)
        {
            if (logIfError)
            {
                Log.Error($"No data found! skinName[{skinName}]");
            }

            return false;
        }

        if (string.IsNullOrEmpty(item.prefabGuid))
        {
            if (logIfError)
            {
                Log.Error($"prefabGuid is null or empty! skinName[{skinName}]");
            }

            return false;
        }

        return true;
    }

    public static bool TryGetClothingPrefab(SpineType spineType, string skinName, int categoryType, out IObjectTemplate? template, out LevelAvatarClothingMap.Item? item, bool logIfError)
    {
        template = null;
        if (!TryGetClothingPrefabData(spineType, skinName, categoryType, out item, logIfError))
        {
            return false;
        }

        template = PDUtils.GetPrefab(item!.prefabGuid, logIfError);
        return template is not null;
    }

    /// <summary>The item form of a worn skin, beside <paramref name="ownerPosition"/>, in the worn colours when a skins manager is given.</summary>
    public static LevelClothingItem? SpawnClothingItem(SpineType spineType, int categoryType, string skinName, Vector2 ownerPosition, ZankSpineSkinsManagerBase? skinsManager)
    {
        categoryType = CategoryTypeUtils.GetCategoryTypeForClothing(spineType, categoryType);
        var species = spineType.GetSpineTypeForClothing(categoryType);
        if (!TryGetClothingPrefab(species, skinName, categoryType, out var template, out var item, true) || template is null || item is null)
        {
            Log.Error($"prefab is null! skinName[{skinName}]");
            return null;
        }

        var colors = (Color.White, Color.White);
        var colorType = WembSpriteColorType.None;
        if (item.isColorable)
        {
            if (skinsManager is not null && !skinsManager.TryGetSkinColor(categoryType, out colors))
            {
                Log.Error($"Failed to get colors skinName[{skinName}]");
                colors = (Color.White, Color.White);
            }

            colorType = CategoryTypeUtils.GetMaterialConfig(species, skinName, categoryType, true).colorType;
        }

        if (item.isSpecific)
        {
            var specific = Spawn(template, species, categoryType, ownerPosition);
            if (specific is not null && item.isColorable)
            {
                specific.SetColors(colorType, colors);
            }

            return specific;
        }

        var folder = LevelUtils.GetResourcesPathForClothingFolder(species, categoryType);
        var folded = LevelClothingItem.TryLoadSpriteFromAssets(folder + item.folded);
        var hanged = LevelClothingItem.TryLoadSpriteFromAssets(folder + item.hanged);
        var spawned = Spawn(template, species, categoryType, ownerPosition);
        if (spawned is null)
        {
            return null;
        }

        // Each kind of piece needs its own looks: both for a two-state piece, the hung one for a one-look hanging
        // piece, the folded one for any other.
        var missing = spawned switch
        {
            LevelHangableClothingItem when folded is null || hanged is null => "foldedSprite == null || hangedSprite == null",
            LevelHangableClothingSingleStateItem when hanged is null => "hangedSprite == null",
            not (LevelHangableClothingItem or LevelHangableClothingSingleStateItem) when folded is null => "folded == null",
            _ => null,
        };
        if (missing is not null)
        {
            Log.Error(missing);
            LevelUtils.DestroyLevelItem(spawned, false);
            return null;
        }

        spawned.SetSkinName(skinName);
        spawned.SetSprites(folded, hanged);
        if (item.isColorable)
        {
            spawned.SetColors(colorType, colors);
        }

        return spawned;
    }

    /// <summary>Shoes and socks land to the wearer's left on the ground; the rest just above, a little to either side.</summary>
    public static Vector2 GetPositionForSpawnedClothingItem(SpineType spineType, int categoryType, Vector2 ownerPosition)
    {
        var r = TrovUtils.GetRandomNumberInRange(-0.1f, 0.1f);
        return IsParentCategoryTypeLegs(spineType, categoryType) ? ownerPosition + new Vector2(-1.5f, 0f) : ownerPosition + new Vector2(r, 0.5f);
    }

    /// <summary>Whether the category is worn on the legs: shoes, socks and the legs themselves.</summary>
    public static bool IsParentCategoryTypeLegs(SpineType spineType, int categoryType)
    {
        var parent = CategoryTypeUtils.GetCategoryTypeName(spineType, CategoryTypeUtils.GetParentCategoryType(spineType, categoryType));
        var own = CategoryTypeUtils.GetCategoryTypeName(spineType, categoryType);
        return parent.StartsWith("Legs", StringComparison.Ordinal) || own.StartsWith("Legs", StringComparison.Ordinal) || own == "Shoes";
    }

    /// <summary>The skin a clothing sprite shows: Shirt_Casual_12__Folded is Shirt_Casual/12 for a person; other species keep the name.</summary>
    public static string GetSkinNameFromSpriteName(SpineType spineType, string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName))
        {
            Log.Error("spriteName is null or empty!");
            return string.Empty;
        }

        var name = spriteName;
        foreach (var suffix in s_suffixes)
        {
            if (name.EndsWith(suffix, StringComparison.Ordinal))
            {
                name = name[..name.IndexOf(suffix, StringComparison.Ordinal)];
                break;
            }
        }

        if (spineType != SpineType.Character)
        {
            return name;
        }

        var colorAt = name.IndexOf(LevelClothingItem.COLOR_SUFFIX, StringComparison.Ordinal);
        var hadColor = colorAt > 0;
        if (hadColor)
        {
            name = name[..colorAt];
        }

        var index = name.LastIndexOf('_');
        if (index < 0)
        {
            Log.Error($"Bad index[{index}]");
            return string.Empty;
        }

        return name[..index] + "/" + name[(index + 1)..] + (hadColor ? LevelClothingItem.COLOR_SUFFIX : string.Empty);
    }

    /// <summary>A lit skeleton redraws its look once the worn skins changed.</summary>
    public static void RefreshLitSpineAfterPutClothing(ZankSpineSkinsManagerBase? skinsManager) =>
        RefreshLitSpine(skinsManager?.GetComponent<LightSystem.LitSpine>());

    private static LevelClothingItem? Spawn(IObjectTemplate template, SpineType spineType, int categoryType, Vector2 ownerPosition)
    {
        var position = GetPositionForSpawnedClothingItem(spineType, categoryType, ownerPosition);
        var prefab = PDUtils.Spawn(template, position, null, null, true);
        var item = prefab?.SceneObject.GetComponent<LevelClothingItem>();
        if (prefab is not null && item is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelClothingItem found!", prefab.SceneObject);
        }

        // A template may serve several species: the piece is of the wearer's, so it can be worn again.
        item?.SetSpineType(spineType);
        return item;
    }

    private static void RefreshLitSpine(LightSystem.LitSpine? lit)
    {
        if (lit is null)
        {
            return;
        }

        lit.EnsureMateirals();
        lit.ApplyIntensity();
    }
}
