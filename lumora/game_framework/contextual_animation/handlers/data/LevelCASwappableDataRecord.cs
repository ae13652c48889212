using Game.PersistentData;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// The saved record of the handlers that can swap their data asset: which asset is active, by its resource path. Saved
/// only when the handler is set to save it.
/// </summary>
public static class LevelCASwappableDataRecord
{
    public static Dictionary<string, string> Get(bool saveDataPd, LevelCAItemHandlerData? data)
    {
        var records = new Dictionary<string, string>();
        if (saveDataPd)
        {
            PDUtils.AddData(records, new LevelCAItemHandlerDataPD { Value = data?.ResourcePath });
        }

        return records;
    }

    /// <summary>The saved asset, when the handler saves one and it can be read back; a missing record is logged.</summary>
    public static bool TryGet(bool saveDataPd, IReadOnlyDictionary<string, string>? allData, out LevelCAItemHandlerData? data)
    {
        data = null;
        return saveDataPd && PDUtils.TryGetData<LevelCAItemHandlerDataPD>(allData, out var record) && !string.IsNullOrEmpty(record?.Value)
            && LevelCADataAssets.TryLoad(record.Value, out data);
    }
}
