namespace Lumora.Services.Store;

/// <summary>A sign-up or login code sent to an address: only its keyed hash is kept, with its tries and its end.</summary>
public sealed record LoginCodeRecord(string Id, string EmailKey, string Purpose, string CodeHash, int Tries, bool IsUsed, long CreatedMs, long ExpiresMs);
