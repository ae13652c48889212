using System.Globalization;
using Newtonsoft.Json;

namespace Engine.Resources;

/// <summary>
/// Reads data assets (tables and records) from JSON into typed classes. Type names in the data are never honoured
/// ("$type" is an ordinary, ignored field); polymorphic items go through <see cref="AllowListedTypeConverter{TBase}"/>.
/// </summary>
public static class DataAssetLoader
{
    /// <summary>The serializer settings data assets are read with; items refused by the allow-list are skipped, not fatal.</summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Culture = CultureInfo.InvariantCulture,
        MaxDepth = 64,
        CheckAdditionalContent = true,
        Error = (_, args) =>
        {
            if (args.ErrorContext.Error is SkippedDataItemException)
            {
                args.ErrorContext.Handled = true;
            }
        },
    };

    public static T? Load<T>(string json, string source = "json")
        where T : class => Load(typeof(T), json, source) as T;

    /// <summary>The asset of <paramref name="type"/> read from <paramref name="json"/>; null, logged with <paramref name="source"/>, when it cannot be read.</summary>
    public static object? Load(Type type, string json, string source = "json")
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"DataAsset: source[{source}] is empty");
            return null;
        }

        try
        {
            var value = JsonConvert.DeserializeObject(json, type, CreateSettings());
            if (value is null)
            {
                Log.Error($"DataAsset: source[{source}] holds no {type.Name}");
            }

            return value;
        }
        catch (Exception ex)
        {
            // Malformed data, or a data class whose constructor or setter threw: the asset is unusable either way.
            Log.Exception($"DataAsset: Failed! source[{source}] type<{type.FullName}>", ex);
            return null;
        }
    }
}
