/*
 * Serves the customization tables and builds a part's configuration from its name. Each public
 * lookup that gets past its name check first calls EnsureMap, which parses the tables and reads
 * the shared group lists into one State per run. TryGetConfig then joins texture-pack groups,
 * shared entries and the part's own group, and keeps the result in State, so the same name is
 * worked out once.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.Resources;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>
/// Every palette, tile set and group of the customization tables, read once per run on first use, and the configuration
/// of each part built on demand from its name.
/// </summary>
public static class LevelMakerCCMap
{
    public const string CONFIGS_FOLDER = LevelMakerCCBase.ASSETS_ROOT + "CustomizationConfigs";
    public const string SHARED_GROUPS_FOLDER = LevelMakerCCBase.ASSETS_ROOT + "SharedCustomizationGroups";
    public const string SHARED_PREFIX = "CCShared";

    private static readonly RunLocal<State> s_state = new(static () => new State());

    private sealed class State
    {
        public Dictionary<string, LevelMakerCCBase> Data = [];
        /// <summary>
        /// A null value marks a name already found too short to make a configuration, which differs
        /// from a name not asked for yet.
        /// </summary>
        public readonly Dictionary<string, LevelMakerCCMainGroup?> Configs = [];
        public readonly Dictionary<CustomizationCategoryType, List<string>> SharedItems = [];
        public bool IsLoaded;
    }

    /// <summary>
    /// Hands out the live dictionary and not a copy, so a change made by a caller is seen by later
    /// lookups.
    /// </summary>
    public static Dictionary<string, LevelMakerCCBase> GetMap()
    {
        EnsureMap();
        return s_state.Value.Data;
    }

    public static bool TryGetData(string? name, [NotNullWhen(true)] out LevelMakerCCBase? data)
    {
        data = null;
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("name is null or empty!");
            return false;
        }

        return GetMap().TryGetValue(name, out data);
    }

    /// <summary>
    /// The configuration of a name prefix_Category_Own_Group: the category's texture-pack groups, its shared extras,
    /// then "Group_Own_Group". A name of two parts or fewer makes none, and that is remembered too.
    /// </summary>
    public static bool TryGetConfig(string? name, [NotNullWhen(true)] out LevelMakerCCMainGroup? config)
    {
        config = null;
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("name is null or empty!");
            return false;
        }

        EnsureMap();
        var configs = s_state.Value.Configs;
        if (configs.TryGetValue(name, out config))
        {
            return config is not null;
        }

        // A name prefix_Floor_Wood_07 splits into four parts: the category name is Floor and the
        // own group becomes Group_Wood_07.
        var parts = name.Split('_');
        if (parts.Length <= 2)
        {
            configs[name] = null;
            return false;
        }

        var categoryName = parts[1];
        var ownGroup = "Group_" + string.Join('_', parts, 2, parts.Length - 2);
        var items = new List<string>();
        var category = CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(categoryName);
        if (category == CustomizationCategoryType.None)
        {
            // An unknown category is logged but does not fail the call: the configuration is still
            // made and remembered, holding its own group alone.
            Log.Error($"Failed to parse CustomizationCategoryType from categoryName[{categoryName}]");
        }
        else
        {
            foreach (var pack in LevelMakerCCTexturePacks.Get(category))
            {
                items.Add(LevelMakerCCTexturePacks.GroupName(category, pack));
            }

            GetSharedByCategoryName(category, ref items);
        }

        items.Add(ownGroup);
        config = new LevelMakerCCMainGroup { name = name, category = categoryName, items = items };
        configs[name] = config;
        return true;
    }

    public static void GetSharedByCategoryName(CustomizationCategoryType category, ref List<string> names)
    {
        EnsureMap();
        if (s_state.Value.SharedItems.TryGetValue(category, out var shared))
        {
            names.AddRange(shared);
        }
    }

    private static void EnsureMap()
    {
        var state = s_state.Value;
        if (state.IsLoaded)
        {
            return;
        }

        // Set before the reading starts, so a call that comes back here while the tables load
        // returns at once and does not begin a second load.
        state.IsLoaded = true;
        state.Data = LevelMakerCCCSVParser.Prase(CONFIGS_FOLDER);
        foreach (var asset in Resources.LoadAll<TextAsset>(SHARED_GROUPS_FOLDER))
        {
            AddShared(state.SharedItems, asset);
        }
    }

    /// <summary>
    /// Expects a name such as CCShared_Floor_Extra: the second part picks the category, and the
    /// rest only has to be present. A name that fails a check is logged and its asset skipped,
    /// while the other assets still load.
    /// </summary>
    private static void AddShared(Dictionary<CustomizationCategoryType, List<string>> shared, TextAsset asset)
    {
        var parts = asset.Name.Split('_');
        if (parts.Length < 3)
        {
            Log.Error(asset.Name + ": array.Length < 3!");
            return;
        }

        if (parts[0] != SHARED_PREFIX)
        {
            Log.Error(asset.Name + ": Bad name!");
            return;
        }

        var category = CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(parts[1]);
        if (category == CustomizationCategoryType.None)
        {
            Log.Error(asset.Name + $": Failed to parse categoryName[{parts[1]}]");
            return;
        }

        // Several assets may name the same category; their lines join one list in the order the
        // assets are loaded.
        if (!shared.TryGetValue(category, out var list))
        {
            shared[category] = list = [];
        }

        foreach (var line in asset.Text.Split('\n'))
        {
            // Trimming also drops the carriage return that a Windows line ending leaves after the
            // split, which would otherwise become part of the group name.
            var trimmed = line.Trim();
            if (trimmed.Length > 0)
            {
                list.Add(trimmed);
            }
        }
    }
}
