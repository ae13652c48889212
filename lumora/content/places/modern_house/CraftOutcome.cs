namespace Lumora.Content;

/// <summary>A thing a craft bench tool makes: its template and its size in pixels.</summary>
public sealed record TestLevelCraftOutcome(string Name, string PrefabGuid, int Width, int Height);
