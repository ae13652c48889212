namespace Engine.Rendering;

/// <summary>
/// Counts changes to how kept drawables look that move none of their bounds or sort values: mask modes, the
/// materials they are given and every material value, and textures, sprites and materials destroyed or resized (a sprite's tint is
/// logged as a change of that sprite instead). The renderer sends last frame's commands again only while this count
/// stood still.
/// </summary>
internal static class DrawLookVersion
{
    public static int Value { get; private set; }

    public static void Bump() => Value++;
}
