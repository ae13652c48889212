namespace Engine.Tests.Scenes.CodeAheadValues;

/// <summary>A pebble of a path, kept only in a read-only list made by a collection expression.</summary>
internal readonly record struct GardenPebble(int Size);
