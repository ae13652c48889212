using Newtonsoft.Json.Linq;

namespace KelmCore;

/// <summary>
/// A reply that carries the user's data in its token: the user type, whether the player registered to the account
/// system, the account's inventory (an object, required) and, for a registered player, the profiles of the cloud save.
/// </summary>
public class UserDataResponse : KelmCloud.Response
{
    public UserDataResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        if (jwtData.TryGetValue("user_type", out var type))
        {
            userType = (UserType)Utils.CastValueFromJson<int>(type);
            if (userType is not (UserType.Anon or UserType.Signed))
            {
                Utils.SystemLogError($"Bad UserType[{userType}]!");
            }
        }
        else if (KelmCloud.User.HasAccessToken())
        {
            Utils.SystemLogError($"Failed to get value from response! fromKey[user_type] responseType[{GetType().Name}]");
        }

        didRegisterToMorvane = GetStringFromJWTData("did_register_to_morvane", true) == KelmCloud.User.TRUE;
        if (jwtData.GetValueOrDefault("inventory") is not Dictionary<string, object?> inventory)
        {
            MarkFailed("Failed to parse inventoryData!");
            Utils.SystemLogError("Failed to parse inventoryData!");
            return;
        }

        inventoryData = inventory;
        if (didRegisterToMorvane)
        {
            morvaneProfiles = ReadProfiles();
        }
    }

    public UserType userType { get; }

    public bool didRegisterToMorvane { get; }

    /// <summary>The account's inventory as the cloud sent it.</summary>
    public Dictionary<string, object?> inventoryData { get; } = new(StringComparer.Ordinal);

    public List<ProfileData> morvaneProfiles { get; } = new();

    private List<ProfileData> ReadProfiles()
    {
        if (!jwtData.TryGetValue("morvane_profiles", out var profiles))
        {
            Utils.SystemLogError("Failed to get field morvane_profiles!");
            return new();
        }

        try
        {
            return JToken.FromObject(profiles ?? new List<object?>()).ToObject<List<ProfileData>>() ?? new();
        }
        catch (Exception ex) when (ex is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException)
        {
            Utils.SystemLogError("Failed to parse morvane_profiles!");
            return new();
        }
    }

    /// <summary>One profile of the account's cloud save.</summary>
    public sealed class ProfileData
    {
        public string id = string.Empty;
        public long lastSaveDate;
    }
}
