namespace Lumora.Services.Store;

/// <summary>
/// What the cloud keeps: devices, their users, the users' game data and the messages for every device, each read once
/// per device. One implementation per database; every call is one short transaction, safe from many requests at once.
/// </summary>
public interface ICloudStore : IDisposable
{
    /// <summary>The schema version in force after the start's migration.</summary>
    int SchemaVersion { get; }

    void AddDevice(DeviceRecord device);

    /// <summary>The device of a token's hash; null when unknown or revoked.</summary>
    DeviceRecord? FindDevice(string tokenHash);

    /// <summary>Writes the device's description, build number and registration count; false when unknown.</summary>
    bool UpdateDevice(DeviceRecord device);

    /// <summary>Revokes a device: it is never found again. False when unknown.</summary>
    bool RevokeDevice(string tokenHash);

    /// <summary>The user of a device, made (anonymous) on first use.</summary>
    UserRecord GetOrAddUser(string deviceTokenHash, long nowMs);

    /// <summary>Marks an access token's id revoked until it would have expired anyway.</summary>
    void RevokeAccessToken(string tokenId, long expiresMs);

    bool IsAccessTokenRevoked(string tokenId);

    void SetGameData(string userId, int version, string gameData, long nowMs);

    /// <summary>The user's game data of that version; null when none is kept.</summary>
    string? GetGameData(string userId, int version);

    void AddMessage(MessageRecord message);

    /// <summary>The oldest message this device has not read yet, marked read; null when none is left.</summary>
    MessageRecord? TakeUnreadMessage(string deviceTokenHash);
}
