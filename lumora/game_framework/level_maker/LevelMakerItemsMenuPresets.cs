using Engine;
using Trov.Json;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// The looks a child saved for a kind of furniture: per template, one record per customizable part, applied to every
/// new copy and to the menu's preview. Read once per run, written whole after each save.
/// </summary>
public static class LevelMakerItemsMenuPresets
{
    public const string FILE_NAME = "Zank_LevelMakerItemsMenuPresets";

    private static readonly RunLocal<Holder> s_data = new(static () => new Holder());

    private sealed class Holder
    {
        public Data? Value;
    }

    public sealed class Data
    {
        public Dictionary<string, List<Dictionary<string, string>>> items = [];
    }

    public static Data EnsureData()
    {
        var holder = s_data.Value;
        if (holder.Value is null)
        {
            holder.Value = TrovJson.TryDeserializeFromTextFile(FILE_NAME, out Data? read) && read?.items is not null ? read : new Data();
        }

        return holder.Value;
    }

    /// <summary>Gives each part its saved record; false without a preset or when the piece's parts no longer match it.</summary>
    public static bool TryLoadPreset(string? key, LevelMakerCustomizationObjectHandlerBase? handler)
    {
        if (string.IsNullOrEmpty(key) || !handler.IsAlive() || !EnsureData().items.TryGetValue(key, out var records))
        {
            return false;
        }

        var handlers = handler.GetHandlers();
        if (records.Count != handlers.Length)
        {
            return false;
        }

        for (var i = 0; i < handlers.Length; i++)
        {
            handlers[i]?.SetPersistentData(records[i], PDSceneObject.All);
        }

        return true;
    }

    public static void SavePreset(string? key, LevelMakerCustomizationObjectHandlerBase? handler)
    {
        if (string.IsNullOrEmpty(key) || !handler.IsAlive())
        {
            return;
        }

        var data = EnsureData();
        data.items[key] = [.. handler.GetHandlers().Select(h => h.IsAlive() ? h.GetPersistentData() : [])];
        TrovJson.TrySerializeToFile(FILE_NAME, data);
    }
}
