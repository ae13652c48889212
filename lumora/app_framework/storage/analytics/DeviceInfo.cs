using Engine;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>
/// The device's description: analytics keeps it to see a change, and the cloud's change tracking reports it, telling by
/// its hash whether it changed since the cloud last took it.
/// </summary>
[Serializable]
public sealed class DeviceInfo
{
    public string system = string.Empty;
    public string language = string.Empty;
    public string country = string.Empty;
    public string timezone = string.Empty;
    public string deviceName = string.Empty;
    public string identifierForVendor = string.Empty;

    public static DeviceInfo CreateSynced()
    {
        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        return new DeviceInfo
        {
            system = AppInfo.OperatingSystem,
            language = language,
            country = country,
            timezone = Utils.GetLocalTimeZoneDSTOffset(),
            deviceName = Utils.GetDeviceName(),
            identifierForVendor = KelmCloud.User.GetUserUUID(),
        };
    }

    public bool IsSynced()
    {
        var current = CreateSynced();
        return system == current.system && language == current.language && country == current.country && timezone == current.timezone;
    }

    /// <summary>MD5 of the JSON (fields in order, no spaces), as upper-case hexadecimal.</summary>
    public string CreateHash() => Utils.CalculateMD5Hash(JsonConvert.SerializeObject(this, Formatting.None));

    /// <summary>The object sent as "deviceInfo", in the cloud's order.</summary>
    public Dictionary<string, object?> ToCloudData() => new(StringComparer.Ordinal)
    {
        ["system"] = system,
        ["deviceName"] = deviceName,
        ["language"] = language,
        ["country"] = country,
        ["timezone"] = timezone,
        ["identifierForVendor"] = identifierForVendor,
    };
}
