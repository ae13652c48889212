namespace Lumora.Content.Places.ModernHouse;

/// <summary>A thing a craft bench tool makes: its template and its size in pixels.</summary>
public sealed record CraftOutcome(string Name, string PrefabGuid, int Width, int Height);
