namespace Engine.Tests.Scenes.CodeAheadValues;

/// <summary>A value of the garden's own: collections and queries of it are generic code no image holds.</summary>
internal readonly record struct GardenPetal(int Hue, float Size);
