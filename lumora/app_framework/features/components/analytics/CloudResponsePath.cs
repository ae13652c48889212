namespace KelmCore;

/// <summary>A placeholder of a view's analytics parameters and the path, in a published cloud reply, of the text that replaces it.</summary>
public sealed class CloudResponsePath
{
    public string key = string.Empty;

    public string[] path = [];

    /// <summary>Each item equal to a path's key replaced, in place, by the text at that path in <paramref name="data"/>.</summary>
    public static void Substitute(string[] items, CloudResponsePath[] paths, Dictionary<string, object?> data)
    {
        foreach (var entry in paths)
        {
            var value = AFCCRReader.Read<string>(data, entry.path) ?? string.Empty;
            for (var i = 0; i < items.Length; i++)
            {
                if (string.Equals(items[i], entry.key, StringComparison.Ordinal))
                {
                    items[i] = value;
                }
            }
        }
    }
}
