using Newtonsoft.Json;

namespace KelmCore;

/// <summary>The reply to "lumora/remote-config": "config_data" is the configuration's JSON held as a text.</summary>
public sealed class CloudResponse : KelmCloud.Response
{
    public CloudResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        if (jwtData.GetValueOrDefault("config_data") is not string { Length: > 0 } json)
        {
            Utils.SystemLogError("CloudResponse: config_data is not a JSON text");
            resultType = KelmCloud.ResultType.Error;
            return;
        }

        try
        {
            configData = JsonConvert.DeserializeObject<ConfigData>(json);
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError($"CloudResponse: config_data does not read: {ex.Message}");
        }

        if (configData is null)
        {
            resultType = KelmCloud.ResultType.Error;
        }
    }

    public ConfigData? configData { get; }
}
