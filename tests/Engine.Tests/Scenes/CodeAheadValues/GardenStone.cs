namespace Engine.Tests.Scenes.CodeAheadValues;

/// <summary>A stone of the garden's edge, kept only in a static table.</summary>
internal readonly record struct GardenStone(int Size);
