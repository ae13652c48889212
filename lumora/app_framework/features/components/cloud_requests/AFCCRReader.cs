using Engine;

namespace KelmCore;

/// <summary>How the view's readers take a value from a published cloud reply: by its response key and a path of keys into its data.</summary>
public static class AFCCRReader
{
    /// <summary>The data under <paramref name="key"/>; none is logged, with the reader as context.</summary>
    public static bool TryGetData(string key, EngineObject owner, out Dictionary<string, object?> data)
    {
        if (AFCCRCloudRequestHandler.TryGetResponseData(key, out var found) && found is not null)
        {
            data = found;
            return true;
        }

        Utils.SystemLogError($"No data found for key _cloudRequestKey[{key}]!", owner);
        data = null!;
        return false;
    }

    /// <summary>The value at <paramref name="path"/> as a <typeparamref name="T"/>; a missing one is logged and reads as the default.</summary>
    public static T? Read<T>(Dictionary<string, object?> data, string[] path) => path.Length == 0 ? default : Utils.GetValueFromJsonDictionary<T>(data, path);
}
