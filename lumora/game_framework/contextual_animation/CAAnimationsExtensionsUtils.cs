using Engine;
using Engine.Storage;
using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>
/// The extra animations that gifts unlock: the catalogue of what can be unlocked, shipped with the game, and the
/// player's signed record of what was unlocked and seen. Unlocked groups join their handler's list, and handlers and
/// animations not seen yet are marked new in the menu. The record is read from its file at each question and written at
/// each change; nothing here throws.
/// </summary>
public static class CAAnimationsExtensionsUtils
{
    public const string CA_EXTENSIONS_PATH = "Level/CAExtensions/";
    public const string CA_EXTENSIONS_MAP_PATH = CA_EXTENSIONS_PATH + "ExtendedAnimationsMap";
    public const string EXTRA_ANIMATIONS_DATA_KEY = "Extra_Animations_Data";

    /// <summary>A level was unlocked under a class name (the class name, the level).</summary>
    public static event Action<string, int>? OnAnimationGroupAddedAction;

    /// <summary>Moves the record from where older Android builds kept it, once; run by the game's start-up.</summary>
    public static void MigrateExtraAnimationsFileLocationIfNeeded() => TrovUtils.MigrateAndroidBuildFileFromPrivateToNormalIfNeeded(EXTRA_ANIMATIONS_DATA_KEY);

    /// <summary>
    /// The player's record. A missing file starts a new empty record, saved at once. A file that fails its signature or
    /// does not hold a record is kept aside (never overwritten) and a new record starts. While the install's key or the
    /// file store is not ready, an empty record is answered and nothing is written.
    /// </summary>
    public static ExtraAnimationsData GetExtraAnimationUserData()
    {
        var files = FileManager.Instance;
        if (!files.IsAlive() || string.IsNullOrEmpty(TrovDeviceDataUtils.GetToken()))
        {
            return new ExtraAnimationsData();
        }

        if (TrovDeviceDataUtils.TryLoadData<ExtraAnimationsData>(EXTRA_ANIMATIONS_DATA_KEY, out var loaded, useTrovJson: false) && loaded is not null)
        {
            return loaded.Repaired();
        }

        var path = files!.GetTextFilePath(EXTRA_ANIMATIONS_DATA_KEY);
        if (DamagedFiles.IsHeld(path))
        {
            // It could not be read at all: nothing may replace it in this run.
            return new ExtraAnimationsData();
        }

        // A refused signature was moved aside already; a signed file whose text is no record is moved aside here.
        files.KeepAsideTextFile(EXTRA_ANIMATIONS_DATA_KEY, DamagedFiles.KIND_MALFORMED, "does not hold an extra-animations record");
        var data = new ExtraAnimationsData();
        SaveData(data);
        return data;
    }

    public static bool SaveData(ExtraAnimationsData data) => TrovDeviceDataUtils.SaveData(EXTRA_ANIMATIONS_DATA_KEY, data, useTrovJson: false);

    /// <summary>Unlocks <paramref name="level"/> of <paramref name="className"/> and saves; the call a claimed gift makes.</summary>
    public static void AddAnimationGroup(string className, int level)
    {
        if (string.IsNullOrEmpty(className))
        {
            Log.Error("AddAnimationGroup: className is null or empty!");
            return;
        }

        var data = GetExtraAnimationUserData();
        if (!data.AddAnimationGroup(className, level))
        {
            return;
        }

        SaveData(data);
        OnAnimationGroupAddedAction?.Invoke(className, level);
    }

    /// <summary>The data assets of whole extra handlers the player owns, in the order their groups were unlocked.</summary>
    public static List<LevelCAItemHandlerData> GetExtraAnimationsCAWithData()
    {
        var result = new List<LevelCAItemHandlerData>();
        if (EnsureMap() is not { } map || map.ExtraCAItemHendlerDataList.Count == 0)
        {
            return result;
        }

        foreach (var group in GetExtraAnimationUserData().animationsGroups)
        {
            if (FindData(map, group.className) is { } data && !result.Contains(data))
            {
                result.Add(data);
            }
        }

        return result;
    }

    public static bool TryGetCAItemHandlerFromClassName(string className, out LevelCAItemHandlerData? data)
    {
        data = null;
        if (EnsureMap() is not { } map)
        {
            Log.Error("Can't Find CA Extension Map");
            return false;
        }

        data = FindData(map, className);
        return data is not null;
    }

    public static string? GetAnimationsFolderFromClassName(string className)
    {
        if (TryGetCAItemHandlerFromClassName(className, out var data))
        {
            return data!.FolderName;
        }

        Log.Error("No Extra CA Data Map Found");
        return null;
    }

    /// <summary>The configs unlocked under <paramref name="className"/>, level by level in the order granted; none when nothing is.</summary>
    public static List<LevelCAConfig>? GetExtendedAnimationDataIfExist(string? className)
    {
        if (string.IsNullOrEmpty(className))
        {
            return null;
        }

        if (EnsureMap() is not { } map)
        {
            Log.Error("Can't Find CA Extension Map");
            return null;
        }

        if (GetExtraAnimationUserData().GetGroup(className) is not { } group)
        {
            return null;
        }

        var extension = FindExtension(map, CAAnimationsExtensions.FILE_NAME_PREFIX + className);
        if (extension is null)
        {
            Log.Error($" Can't Find extension with className [{className}] in Map");
            return null;
        }

        var configs = new List<LevelCAConfig>();
        foreach (var level in group.levels)
        {
            if (level != -1 && extension.GetExtendedAnimations(level) is { } added)
            {
                configs.AddRange(added);
            }
        }

        return configs;
    }

    /// <summary>A handler's own configs followed by the unlocked ones not already among them; the own list itself when none are.</summary>
    public static List<LevelCAConfig>? GetAllRelevantConfigs(List<LevelCAConfig>? configs, string? className)
    {
        if (GetExtendedAnimationDataIfExist(className) is not { Count: > 0 } extended)
        {
            return configs;
        }

        var all = configs is null ? new List<LevelCAConfig>() : new List<LevelCAConfig>(configs);
        foreach (var config in extended)
        {
            if (!all.Contains(config))
            {
                all.Add(config);
            }
        }

        return all;
    }

    /// <summary>
    /// The key a handler's marks are kept under: a being's whole extra handler by its asset's name, a handler with data by
    /// its asset's extension name, any other by its own extension name; "" for a handler the catalogue does not know.
    /// </summary>
    public static string GetClassName(LevelCAHandlerBase? handler)
    {
        if (handler is null || EnsureMap() is not { } map)
        {
            return string.Empty;
        }

        if (handler is LevelCAHandlerWithData { Data: { } own } && FindData(map, own.Name) is not null)
        {
            return own.Name;
        }

        var name = handler is IHasCAData hasData && hasData.GetData() is { } data ? data.Name : handler.GetHandlerName();
        var extensionName = CAAnimationsExtensions.FILE_NAME_PREFIX + name;
        return FindExtension(map, extensionName) is not null ? extensionName : string.Empty;
    }

    public static bool IsCAHandlerInMap(LevelCAHandlerBase? handler) => GetClassName(handler).Length > 0;

    /// <summary>The badge: a handler the catalogue knows and the player has not seen yet.</summary>
    public static bool GetCAHandlerIndicationState(LevelCAHandlerBase? handler)
    {
        var className = GetClassName(handler);
        return className.Length > 0 && GetExtraAnimationUserData().IsHandlerNew(className);
    }

    public static void SetCAHandlerIndicationStateOff(LevelCAHandlerBase? handler)
    {
        var className = GetClassName(handler);
        if (className.Length == 0)
        {
            return;
        }

        var data = GetExtraAnimationUserData();
        data.SetHandlerOld(className);
        SaveData(data);
    }

    /// <summary>The dot: an animation of a known handler that has not been tapped yet.</summary>
    public static bool GetCAHudIndicationState(LevelCAHandlerBase? handler, LevelCAConfig config)
    {
        var className = GetClassName(handler);
        return className.Length > 0 && !GetExtraAnimationUserData().IsAnimationUsed(className, LevelCAConfig.CreateAnimationName(handler!, config));
    }

    public static void SetCAHudIndicationStateOff(LevelCAHandlerBase? handler, LevelCAConfig config)
    {
        var className = GetClassName(handler);
        if (className.Length == 0)
        {
            return;
        }

        var data = GetExtraAnimationUserData();
        data.SetUsedAnimation(className, LevelCAConfig.CreateAnimationName(handler!, config));
        SaveData(data);
    }

    /// <summary>Forgets everything: the file goes (through the file store, which keeps its own view of the folder right).</summary>
    public static void DeleteData()
    {
        if (FileManager.Instance is { } files && files.IsAlive())
        {
            files.DeleteTextFile(EXTRA_ANIMATIONS_DATA_KEY, logErrorIfNotExist: false);
        }
    }

    /// <summary>Every badge and dot shows again; what is unlocked stays.</summary>
    public static void DeleteUsedAnimations()
    {
        var data = GetExtraAnimationUserData();
        data.animationsUsedAtLeastOnce.Clear();
        data.usedHandlersByClassNames.Clear();
        SaveData(data);
    }

    /// <summary>The catalogue, read once per engine (the resource folders do not change while the game runs).</summary>
    private static ExtendedAnimationsMap? EnsureMap()
    {
        if (LevelCADataAssets.TryLoad<ExtendedAnimationsMap>(CA_EXTENSIONS_MAP_PATH, out var map))
        {
            return map;
        }

        Log.Error("No CA Extension Map Found");
        return null;
    }

    private static LevelCAItemHandlerData? FindData(ExtendedAnimationsMap map, string? name)
    {
        foreach (var data in map.ExtraCAItemHendlerDataList)
        {
            if (string.Equals(data.Name, name, StringComparison.Ordinal))
            {
                return data;
            }
        }

        return null;
    }

    private static CAAnimationsExtensions? FindExtension(ExtendedAnimationsMap map, string name)
    {
        foreach (var extension in map.ExtensionsList)
        {
            if (string.Equals(extension.Name, name, StringComparison.Ordinal))
            {
                return extension;
            }
        }

        return null;
    }
}
