using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// Skins built at run time: an item's textures laid onto the skeleton's template skins, each through a material copy of
/// the avatar's own. An item's textures are those filed for it, else those in its resource folder under
/// "SUTSystem/Skins/"; most of our items are drawn in the skeleton itself, so an item with neither is built from the
/// skeleton's own skin of that name.
/// </summary>
public static class SUTUtils
{
    public const string SKINS_RESOURCES_PATH = "SUTSystem/Skins/";
    public const string COLORED_SUFFIX = "_Color";

    // Item folders by species and item key: computed once per item for the whole run.
    private static readonly Dictionary<(string Species, string Item), string> s_resourcesPaths = new();

    // Textures read from the items' resource folders, empty ones too, until the next scene change.
    private static readonly RunLocal<Dictionary<(string Species, string Item), List<Texture2D>>> s_texturesCache = new(static () => new());
    private static readonly RunLocal<Dictionary<(string Species, string Item), List<Texture2D>>> s_skinTextures = new(static () => new());

    // Items whose textures are made the first time they are asked for: making some loads a whole skeleton, which the
    // game's start should not wait for.
    private static readonly RunLocal<Dictionary<(string Species, string Item), Func<IReadOnlyList<Texture2D>?>>> s_pendingSkinTextures = new(static () => new());
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<RigData, Dictionary<SpineType, Dictionary<string, RigSkin>>> s_ownSkinsByItemKey = new();

    /// <summary>Drops every cached skin texture; every scene change starts with an empty cache.</summary>
    public static void ClearTexturesCache() => s_texturesCache.Value.Clear();

    /// <summary>An item tinted by its wearer's colours: its key ends in "_Color" (not merely in an r).</summary>
    public static bool IsColoredSkin(string? name) => name?.EndsWith(COLORED_SUFFIX, StringComparison.Ordinal) == true;

    /// <summary>
    /// The resource folder of an item's textures: "Shirt_Casual_5" and "Shirt_Casual_5_Color" of a character both lie
    /// under "SUTSystem/Skins/Character/Shirt/Shirt_Casual/", each in the folder of its own key.
    /// </summary>
    public static string GetResourcesPath(string speciesKey, string itemKey)
    {
        if (s_resourcesPaths.TryGetValue((speciesKey, itemKey), out var cached))
        {
            return cached;
        }

        var parts = itemKey.Split('_');
        var count = IsColoredSkin(itemKey) ? parts.Length - 1 : parts.Length;
        var path = new System.Text.StringBuilder(SKINS_RESOURCES_PATH).Append(speciesKey).Append('/');
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                path.Append(string.Join('_', parts, 0, i)).Append('_');
            }

            path.Append(parts[i]).Append('/');
        }

        var result = path.Append(itemKey).ToString();
        s_resourcesPaths[(speciesKey, itemKey)] = result;
        return result;
    }

    /// <summary>The kind of an item: its key without "_Color" and without its last part ("Shirt_Casual_5" is a "Shirt_Casual").</summary>
    public static string GetSkinTypeFromClothingName(string itemKey)
    {
        var key = IsColoredSkin(itemKey) ? itemKey[..^COLORED_SUFFIX.Length] : itemKey;
        var last = key.LastIndexOf('_');
        return last < 0 ? key : key[..last];
    }

    /// <summary>Whether a skin may be worn in a level: always for categories without level clothes, else when the species' clothing map has it.</summary>
    public static bool IsSkinNameValid(string skinName, int categoryType, SpineType spineType)
    {
        if (CategoryTypeUtils.GetLevelClothingType(spineType, categoryType) == 0)
        {
            return true;
        }

        var clothingSpecies = spineType.GetSpineTypeForClothing(categoryType);
        if (Level.LevelClothingUtils.GetClothingMap(clothingSpecies) is not { } map)
        {
            return false;
        }

        return map.TryGetItem(spineType == SpineType.Character ? skinName : GetSkinNameForSUTSkin(spineType, skinName), out _);
    }

    /// <summary>
    /// The item key a skin's run-time textures are filed under: the part after the first "/" for species whose skin names
    /// carry the category, the whole name with "/" turned into "_" for a person.
    /// </summary>
    public static string GetSkinNameForSUTSkin(SpineType spineType, string skinName)
    {
        if (!spineType.IsCategoryNameInSkinName())
        {
            return skinName.Replace('/', '_');
        }

        var slash = skinName.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? skinName : skinName[(slash + 1)..];
    }

    /// <summary>
    /// The item keys under <paramref name="folder"/> ("SUTSystem/Skins/Character"): the names of the resource folders
    /// that hold an item's textures, and the items filed in code whose resource folder would lie there. Ordinal order,
    /// each once.
    /// </summary>
    public static List<string> GetAllSkinsNamesFromFolders(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in Engine.Resources.Resources.AssetFolders(folder))
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                names.Add(path[(path.LastIndexOf('/') + 1)..]);
            }
        }

        foreach (var (species, item) in s_skinTextures.Value.Keys.Concat(s_pendingSkinTextures.Value.Keys))
        {
            if (GetResourcesPath(species, item).StartsWith(prefix, StringComparison.Ordinal))
            {
                names.Add(item);
            }
        }

        return names.ToList();
    }

    /// <summary>Files the run-time textures of an item; each texture's name picks its template skin.</summary>
    public static void RegisterSkinTextures(string speciesKey, string itemKey, IReadOnlyList<Texture2D> textures)
    {
        s_pendingSkinTextures.Value.Remove((speciesKey, itemKey));
        s_skinTextures.Value[(speciesKey, itemKey)] = textures.ToList();
    }

    /// <summary>
    /// As <see cref="RegisterSkinTextures"/>, but the textures are made by <paramref name="make"/> when the item's
    /// textures are first asked for; a null from it (logged by the maker) leaves nothing filed under the item.
    /// </summary>
    public static void RegisterSkinTexturesLazy(string speciesKey, string itemKey, Func<IReadOnlyList<Texture2D>?> make)
    {
        s_skinTextures.Value.Remove((speciesKey, itemKey));
        s_pendingSkinTextures.Value[(speciesKey, itemKey)] = make;
    }

    // The filed textures, the item's made first when they are still to be made.
    private static Dictionary<(string Species, string Item), List<Texture2D>> SkinTexturesWith(string speciesKey, string itemKey)
    {
        var filed = s_skinTextures.Value;
        var pending = s_pendingSkinTextures.Value;
        if (pending.Remove((speciesKey, itemKey), out var make) && make() is { } made)
        {
            filed[(speciesKey, itemKey)] = made.ToList();
        }

        return filed;
    }

    /// <summary>
    /// The run-time textures of an item, in their order: those filed for it, else those of its resource folder, read once
    /// per scene. False, logged, for empty keys and (unless <paramref name="logMissing"/> is false, for callers that
    /// fall back to the skeleton's own skins) for an item with no texture.
    /// </summary>
    public static bool TryGetTextures(string speciesKey, string itemKey, out IReadOnlyList<Texture2D> textures, bool logMissing = true)
    {
        textures = [];
        if (!AreKeysValid(speciesKey, itemKey))
        {
            return false;
        }

        if (TryGetFiledOrFolderTextures(speciesKey, itemKey, out textures))
        {
            return true;
        }

        if (logMissing)
        {
            Log.Error($"No textures found for path[{GetResourcesPath(speciesKey, itemKey)}]!");
        }

        return false;
    }

    /// <summary>Files <paramref name="textures"/> under the item, replacing what was there; false, logged, for empty keys.</summary>
    public static bool SetTextures(string speciesKey, string itemKey, IReadOnlyList<Texture2D> textures)
    {
        if (!AreKeysValid(speciesKey, itemKey))
        {
            return false;
        }

        RegisterSkinTextures(speciesKey, itemKey, textures);
        return true;
    }

    /// <summary>Whether <see cref="TryAddSkin"/> would find something to build for the item.</summary>
    public static bool HasSkin(string speciesKey, string itemKey, AvatarSpineMaterialsManager avatar) =>
        SkinTexturesWith(speciesKey, itemKey).ContainsKey((speciesKey, itemKey)) || TryFindOwnSkin(speciesKey, itemKey, avatar, out _)
        || (!string.IsNullOrEmpty(speciesKey) && !string.IsNullOrEmpty(itemKey) && TryGetFiledOrFolderTextures(speciesKey, itemKey, out _));

    /// <summary>The index of the skeleton's first bone named <paramref name="boneName"/>; -1 when it has none.</summary>
    public static int FindBoneIndex(Rig skeleton, string boneName)
    {
        ArgumentNullException.ThrowIfNull(boneName, "boneName cannot be null.");
        var bones = skeleton.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].Data.Name == boneName)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool AreKeysValid(string? speciesKey, string? itemKey)
    {
        if (string.IsNullOrEmpty(speciesKey))
        {
            Log.Error("spineKey is null or empty!");
            return false;
        }

        if (string.IsNullOrEmpty(itemKey))
        {
            Log.Error("itemKey is null or empty!");
            return false;
        }

        return true;
    }

    private static bool TryGetFiledOrFolderTextures(string speciesKey, string itemKey, out IReadOnlyList<Texture2D> textures)
    {
        if (SkinTexturesWith(speciesKey, itemKey).TryGetValue((speciesKey, itemKey), out var filed))
        {
            textures = filed;
            return filed.Count > 0;
        }

        var cache = s_texturesCache.Value;
        if (!cache.TryGetValue((speciesKey, itemKey), out var loaded))
        {
            loaded = Engine.Resources.Resources.LoadAll<Texture2D>(GetResourcesPath(speciesKey, itemKey));
            cache[(speciesKey, itemKey)] = loaded;
        }

        textures = loaded;
        return loaded.Count > 0;
    }

    /// <summary>
    /// Builds the item's run-time skins onto the avatar: false, with both lists untouched, when nothing is filed under the
    /// item; otherwise the lists are refilled with the skins and their material copies, the skins join the avatar's
    /// combined skin, and the answer is whether at least one skin was added.
    /// </summary>
    public static bool TryAddSkin(string speciesKey, string itemKey, AvatarSpineMaterialsManager avatar, Action<Material> materialInitializer,
        List<RigSkin> skins, List<Material> materials, bool refresh, HashSet<string>? excludedTextureNames)
    {
        var copies = avatar.CustomMaterials;
        var combined = avatar.CombinedSkin;
        var data = avatar.GetSkeletonAnimation()?.Data;
        if (copies is null || combined is null || data is null)
        {
            return false;
        }

        // Filed textures first, then the skeleton's own skin, then the item's folder: most items are drawn in the skeleton.
        var hasTextures = SkinTexturesWith(speciesKey, itemKey).TryGetValue((speciesKey, itemKey), out var filed);
        IReadOnlyList<Texture2D>? textures = filed;
        RigSkin? ownSkin = null;
        // Nothing to build is the caller's to report (the skins manager falls back to the category's default skin).
        if (!hasTextures && !TryFindOwnSkin(speciesKey, itemKey, avatar, out ownSkin)
            && (string.IsNullOrEmpty(speciesKey) || string.IsNullOrEmpty(itemKey) || !TryGetFiledOrFolderTextures(speciesKey, itemKey, out textures)))
        {
            return false;
        }

        skins.Clear();
        materials.Clear();
        var spineType = avatar is ZankSpineSkinsManagerBase manager ? manager.SpineType : SpineType.None;
        if (ownSkin is not null)
        {
            foreach (var page in AvatarSpineUtils.GetSkinPages(ownSkin))
            {
                var isNew = !copies.TryGet(page, out _);
                var copy = CopyFor(copies, page, materialInitializer);
                if (isNew)
                {
                    AvatarSpineUtils.SetOriginalTextureToCustomMaterial(copy, spineType);
                    copies.Sync(page);
                }

                if (!materials.Contains(copy))
                {
                    materials.Add(copy);
                }
            }

            AddToCombined(avatar, ownSkin, skins);
        }
        else
        {
            foreach (var texture in textures!)
            {
                if (excludedTextureNames?.Contains(texture.Name) == true)
                {
                    continue;
                }

                var templateName = (itemKey.StartsWith("Item", StringComparison.Ordinal) && !itemKey.Contains("Umbrella", StringComparison.Ordinal) ? "Item_" : string.Empty)
                    + "Templates/" + texture.Name;
                if (!data.TryGetSkin(templateName, out var template))
                {
                    Log.Error($"skinToAdd is null skin[{templateName}]");
                    continue;
                }

                var page = AvatarSpineUtils.GetSkinPages(template).FirstOrDefault();
                if (page is null)
                {
                    continue;
                }

                var copy = CopyFor(copies, page, materialInitializer);
                copy.MainTexture = texture;
                copies.Sync(page);
                materials.Add(copy);
                AddToCombined(avatar, template, skins);
            }
        }

        if (refresh)
        {
            avatar.RefreshSkeletonAnimation();
        }

        return skins.Count > 0;
    }

    private static Material CopyFor(AvatarSpineCustomMaterials copies, RigAtlasPage page, Action<Material> materialInitializer)
    {
        if (copies.TryGet(page, out var copy))
        {
            return copy;
        }

        copy = new Material(AvatarSpineUtils.GetOriginalMaterial(page));
        materialInitializer(copy);
        copies.Set(page, copy);
        return copy;
    }

    private static void AddToCombined(AvatarSpineMaterialsManager avatar, RigSkin skin, List<RigSkin> skins)
    {
        avatar.CombinedSkin!.Merge(skin);
        avatar.SUTMarkWorn(skin);
        skins.Add(skin);
    }

    private static bool TryFindOwnSkin(string speciesKey, string itemKey, AvatarSpineMaterialsManager avatar, out RigSkin? skin)
    {
        skin = null;
        var data = avatar.GetSkeletonAnimation()?.Data;
        return data is not null && Enum.TryParse<SpineType>(speciesKey, out var species) && OwnSkinsOf(data, species).TryGetValue(itemKey, out skin);
    }

    // The skeleton's own skins by item key, the first in the skeleton's order winning; made once per skeleton and species,
    // as a skeleton's skins are fixed once it is loaded.
    private static Dictionary<string, RigSkin> OwnSkinsOf(RigData data, SpineType species)
    {
        var bySpecies = s_ownSkinsByItemKey.GetValue(data, static _ => new Dictionary<SpineType, Dictionary<string, RigSkin>>());
        if (bySpecies.TryGetValue(species, out var skins))
        {
            return skins;
        }

        skins = new Dictionary<string, RigSkin>(StringComparer.Ordinal);
        foreach (var candidate in data.Skins)
        {
            if (!candidate.Name.StartsWith("Templates/", StringComparison.Ordinal) &&
                (species != SpineType.Character || candidate.Name.Contains('/', StringComparison.Ordinal)))
            {
                skins.TryAdd(GetSkinNameForSUTSkin(species, candidate.Name), candidate);
            }
        }

        bySpecies[species] = skins;
        return skins;
    }
}
