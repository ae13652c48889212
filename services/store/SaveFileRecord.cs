namespace Lumora.Services.Store;

/// <summary>One file of a profile's save: its path in the archive, its content hash and its bytes.</summary>
public sealed record SaveFileRecord(string Path, string Hash, byte[] Content);
