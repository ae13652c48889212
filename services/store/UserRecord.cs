namespace Lumora.Services.Store;

/// <summary>The cloud's user of a device: anonymous (1) until an account signs in on it, then signed (2) with its account.</summary>
public sealed record UserRecord(string Id, string DeviceTokenHash, int UserType, long CreatedMs, string? AccountId = null);
