namespace Lumora.Services.Store;

/// <summary>
/// A one-time transfer of a profile's save: "put" bound to the archive's checksum and to the save it was issued on
/// (<see cref="BaseSaveDate"/>), or "get" of the complete save.
/// </summary>
public sealed record SaveTicketRecord(string Id, string Kind, string ProfileId, string Checksum, long BaseSaveDate, long SaveDate, long ExpiresMs, bool IsUsed);
