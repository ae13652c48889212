using System.Globalization;
using Engine;
using Newtonsoft.Json;

namespace Trov.Json;

/// <summary>
/// The plain field mapping of serializable records: public and saved fields in declaration order, engine vectors and
/// colours as {"x","y"} and {"r","g","b","a"}, no dictionaries, no type names; records that implement
/// <see cref="IFieldJsonCallbacks"/> hear before they are written and after they are read. Failures are logged and false.
/// </summary>
public static class FieldJson
{
    private static readonly JsonSerializerSettings s_settings = new()
    {
        ContractResolver = new FieldJsonContractResolver(),
        Converters = { new YelvVector2JsonConverter(), new YelvColorJsonConverter() },
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        MaxDepth = 64,
    };

    public static bool TryToJson(object? value, out string json)
    {
        json = string.Empty;
        if (value is null)
        {
            Log.Error("FieldJson.TryToJson: value is null!");
            return false;
        }

        try
        {
            using var writer = new StringWriter(CultureInfo.InvariantCulture);
            JsonSerializer.Create(s_settings).Serialize(writer, value);
            json = writer.ToString();
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception($"FieldJson.TryToJson: Failed! type<{value.GetType().FullName}>", ex);
            return false;
        }
    }

    /// <summary>A new record filled from the JSON object's members by name; members the record lacks are skipped.</summary>
    public static bool TryFromJson<T>(string? json, out T? value)
        where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"FieldJson.TryFromJson<{typeof(T).FullName}>: json is null or empty!");
            return false;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            value = JsonSerializer.Create(s_settings).Deserialize<T>(reader);
            return value is not null;
        }
        catch (Exception ex)
        {
            Log.Exception($"FieldJson.TryFromJson<{typeof(T).FullName}>: Failed!", ex);
            value = null;
            return false;
        }
    }
}
