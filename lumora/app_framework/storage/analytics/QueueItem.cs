using Engine.Serialization;

namespace KelmCore;

/// <summary>One queued event: its file name (game id, "_", event id) and its JSON text.</summary>
public sealed class QueueItem
{
    public QueueItem(string fileName, string dataString)
    {
        this.fileName = fileName;
        this.dataString = dataString;
    }

    public string fileName;
    public string dataString;

    /// <summary>The text parsed back for the batch; anything that is not a JSON object is logged and sent as an empty object.</summary>
    public Dictionary<string, object?> CreateObject()
    {
        if (string.IsNullOrEmpty(dataString))
        {
            Utils.SystemLogError($"stringData is null or empty filePath[{fileName}]");
            return new Dictionary<string, object?>();
        }

        try
        {
            if (!JsonValueReader.TryParse(dataString, out var result, out var error))
            {
                Utils.SystemLogError($"Failed to create object from stringData[{dataString}] exception[{error}]");
                return new Dictionary<string, object?>();
            }

            if (result is null)
            {
                Utils.SystemLogError($"result is null! stringData[{dataString}]");
                return new Dictionary<string, object?>();
            }

            if (result is not Dictionary<string, object?> dictionary)
            {
                Utils.SystemLogError($"result type is wrong! stringData[{dataString}] type[{result.GetType().Name}]");
                return new Dictionary<string, object?>();
            }

            return dictionary;
        }
        catch (Exception ex)
        {
            Utils.SystemLogError($"Failed to create object from stringData[{dataString}] exception[{ex}]");
            return new Dictionary<string, object?>();
        }
    }
}
