using Engine;
using Engine.Serialization;
using KelmCore;
using Trov.PersistentData;

namespace Trov.DeliverySystem;

/// <summary>The pending packages, at most one per location, and the small file they are kept in between visits and runs.</summary>
public sealed class DeliverySystemState : IFieldJsonCallbacks
{
    public const string STATE_KEY = "DeliverySystem_State";
    public const string STATE_FOLDER = "Regular/DeliverySystem/State/";
    public const int MIN_AMOUNT = 1;
    public const int MAX_AMOUNT = 3;

    [Saved]
    private List<DeliverySystemPackage> _items = new();

    private readonly Dictionary<string, DeliverySystemPackage> _hashedItems = new(StringComparer.Ordinal);

    /// <summary>Changed since the file was last written.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _hashedItems.Count;

    public static string GetFileDirectory() => PersistentDataManager.Const_GetFolderBase() + STATE_FOLDER;

    public static string GetFilePath() => GetFileDirectory() + STATE_KEY;

    /// <summary>The file's name in the app's data folder, which takes relative names only.</summary>
    public static string GetFileName() => GetFilePath().TrimStart('/');

    /// <summary>The state of the file, or a new empty one when there is none or it does not read.</summary>
    public static DeliverySystemState LoadCurrentState()
    {
        var path = GetFileName();
        if (FileManager.Instance is { } files && File.Exists(files.GetTextFilePath(path))
            && Utils.TryLoadSerializableClassFromTextFile<DeliverySystemState>(path, out var state) && state is not null)
        {
            return state;
        }

        return new DeliverySystemState();
    }

    /// <summary>Writes the file when something changed; a write that fails leaves the state dirty, so the next save tries again.</summary>
    public bool SaveStateToDiskIfNeeded()
    {
        if (!IsDirty)
        {
            return true;
        }

        if (FileManager.Instance is not { } files)
        {
            Log.Error("DeliverySystemState: no FileManager to write the state with");
            return false;
        }

        var json = FieldJson.ToJson(this);
        if (json.Length == 0 || !files.SaveTextFile(GetFileName(), json))
        {
            return false;
        }

        IsDirty = false;
        return true;
    }

    public bool TryGetItem(string? sceneName, out DeliverySystemPackage? package)
    {
        package = null;
        return sceneName is not null && _hashedItems.TryGetValue(sceneName, out package);
    }

    /// <summary>The package becomes its location's only one, replacing an earlier order there.</summary>
    public void AddItem(DeliverySystemPackage package)
    {
        _hashedItems[package.sceneName ?? string.Empty] = package;
        IsDirty = true;
    }

    /// <summary>Removes the entry of the package's location, whatever package it holds.</summary>
    public void DeleteItem(DeliverySystemPackage package)
    {
        _hashedItems.Remove(package.sceneName ?? string.Empty);
        IsDirty = true;
    }

    /// <summary>
    /// Removes the entry of the package's location only when it is still this package (the same order time), so a timer
    /// of an older order never takes away a newer one. True when it was removed.
    /// </summary>
    public bool DeleteItemIfSame(DeliverySystemPackage package)
    {
        if (!_hashedItems.TryGetValue(package.sceneName ?? string.Empty, out var stored) || stored.orderTime != package.orderTime)
        {
            return false;
        }

        DeleteItem(package);
        return true;
    }

    public void OnBeforeSerialize() => _items = [.. _hashedItems.Values];

    public void OnAfterDeserialize()
    {
        _hashedItems.Clear();
        foreach (var package in _items ?? [])
        {
            if (package is null || string.IsNullOrEmpty(package.sceneName))
            {
                Log.Error("DeliverySystemState: a package without a location is skipped");
                continue;
            }

            package.items ??= new();
            Sanitize(package);
            _hashedItems[package.sceneName] = package;
        }
    }

    // The file is outside input: amounts beyond what the app orders and guids of no item template are not trusted.
    private static void Sanitize(DeliverySystemPackage package)
    {
        package.items.RemoveAll(item =>
        {
            if (item is null || string.IsNullOrEmpty(item.prefabGuid)
                || (PrefabGuidPaths.GetPrefabFlags(item.prefabGuid, logError: false) & (LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.PDPack)) == 0)
            {
                Log.Error($"DeliverySystemState: item[{item?.prefabGuid}] is no item template; skipped");
                return true;
            }

            return false;
        });
        foreach (var item in package.items)
        {
            item.amount = Math.Clamp(item.amount, MIN_AMOUNT, MAX_AMOUNT);
        }
    }
}
