/*
 * Reads the client-state reply into typed properties, all set in the constructor once the base
 * class has taken the text; a reply that is not OK keeps the defaults: an empty list, an empty id
 * and zero times.
 */
namespace KelmCore;

/// <summary>The reply to "lumora/client-state": the user's data, the maker's games on the device, the device's cloud id and the server's time.</summary>
public sealed class ClientStateResponse : UserDataResponse
{
    public ClientStateResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        if (jwtData.GetValueOrDefault("installed_games") is List<object?> games)
        {
            installedGames = games.Select(Utils.CastValueFromJson<int>).ToList();
        }

        kelmCloudId = GetStringFromJWTData("kelm_cloud_id", true);
        serverTime = ReadTime(KelmCloudManager.SERVER_TIME_FIELD);
        localTime = ReadTime(KelmCloudManager.LOCAL_TIME_FIELD);
    }

    public List<int> installedGames { get; } = new();

    public string kelmCloudId { get; } = string.Empty;

    public long serverTime { get; }

    public long localTime { get; }

    /// <summary>
    /// Only a value held as a long is accepted. A missing key or another type is logged and gives
    /// 0, so 0 means unknown.
    /// </summary>
    private long ReadTime(string key)
    {
        if (jwtData.GetValueOrDefault(key) is long time)
        {
            return time;
        }

        Utils.SystemLogError($"Failed to get value from response! fromKey[{key}] responseType[{GetType().Name}]");
        return 0;
    }
}
