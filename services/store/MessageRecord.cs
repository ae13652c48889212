namespace Lumora.Services.Store;

/// <summary>A message for every device, shown once on each.</summary>
public sealed record MessageRecord(string Id, string Title, string Text, bool IsForced, long CreatedMs);
