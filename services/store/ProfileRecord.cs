namespace Lumora.Services.Store;

/// <summary>A profile's cloud save: whether it has one and the date (Unix ms) of its last committed save.</summary>
public sealed record ProfileRecord(string Id, string AccountId, long LastSaveDate, bool HasData);
