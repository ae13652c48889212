using Engine;

namespace KelmCore;

[Serializable]
public sealed class DeviceInfo
{
    public string system = string.Empty;
    public string language = string.Empty;
    public string country = string.Empty;
    public string timezone = string.Empty;

    public static DeviceInfo CreateSynced()
    {
        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        return new DeviceInfo { system = AppInfo.OperatingSystem, language = language, country = country, timezone = Utils.GetLocalTimeZoneDSTOffset() };
    }

    public bool IsSynced()
    {
        var current = CreateSynced();
        return system == current.system && language == current.language && country == current.country && timezone == current.timezone;
    }
}
