namespace Lumora.Services.Store;

/// <summary>An account by e-mail (kept by its lower-cased address) and the one profile its cloud save belongs to.</summary>
public sealed record AccountRecord(string Id, string EmailKey, string ProfileId, long CreatedMs);
