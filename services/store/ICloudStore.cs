namespace Lumora.Services.Store;

/// <summary>
/// What the cloud keeps: devices, their users, the users' game data, the messages for every device (each read once
/// per device), accounts by e-mail with their login codes, and each account's profile with its cloud save. One implementation per database; every call is one short transaction, safe from many requests at once.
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

    /// <summary>The account of a lower-cased address; null when none.</summary>
    AccountRecord? FindAccount(string emailKey);

    /// <summary>The account of the address with its profile, made when missing (two at once make one).</summary>
    AccountRecord AddAccount(string emailKey, long nowMs);

    /// <summary>Links a user to an account (signed) or unlinks it (anonymous again, null).</summary>
    void SetUserAccount(string userId, string? accountId);

    void AddLoginCode(LoginCodeRecord code);

    /// <summary>How many codes the address was sent since <paramref name="sinceMs"/>.</summary>
    int CountLoginCodes(string emailKey, long sinceMs);

    /// <summary>The newest code of the address for that purpose; null when none.</summary>
    LoginCodeRecord? FindLatestLoginCode(string emailKey, string purpose);

    /// <summary>Counts one try of an unused code; false when it was used or had its <paramref name="maxTries"/> already.</summary>
    bool CountLoginCodeTry(string codeId, int maxTries);

    /// <summary>Marks the code used; false when it already was.</summary>
    bool UseLoginCode(string codeId);

    ProfileRecord? FindProfile(string profileId);

    /// <summary>The profile of an account; null when the account is unknown.</summary>
    ProfileRecord? FindProfileOfAccount(string accountId);

    /// <summary>The files of the profile's save, by path.</summary>
    IReadOnlyList<SaveFileRecord> GetSaveFiles(string profileId);

    void AddSaveTicket(SaveTicketRecord ticket);

    SaveTicketRecord? FindSaveTicket(string ticketId);

    /// <summary>Uses an unused, unexpired ticket; false otherwise.</summary>
    bool UseSaveTicket(string ticketId, long nowMs);

    /// <summary>
    /// In one transaction: uses the put ticket, refuses it when another save was committed since it was issued, then
    /// keeps the listed files, writes the changed ones, drops the rest and moves the save date on.
    /// </summary>
    SaveCommitResult CommitSave(SaveTicketRecord ticket, IReadOnlyCollection<string> listedPaths, IReadOnlyList<SaveFileRecord> changed, long nowMs);
}
