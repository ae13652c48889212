namespace Engine.Tests.Scenes.CodeAheadValues;

/// <summary>A petal's shade, a key of the garden's tallies.</summary>
internal enum GardenShade
{
    Pale,
    Deep,
}
