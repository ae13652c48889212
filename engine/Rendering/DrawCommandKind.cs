namespace Engine.Rendering;

public enum DrawCommandKind : byte
{
    /// <summary>Fills the clip area (or the screen) with <see cref="DrawCommand.Color"/>.</summary>
    Clear = 0,

    /// <summary>A textured, tinted quad with four free corners.</summary>
    Quad = 1,

    /// <summary>A line of text at a pixel size, rotated about its origin.</summary>
    Text = 2,

    /// <summary>Limits later commands to <see cref="DrawCommand.ClipRect"/> (intersected with any clip in force).</summary>
    PushClip = 3,

    /// <summary>Restores the clip in force before the matching push.</summary>
    PopClip = 4,

    /// <summary>
    /// One submesh of a <see cref="RuntimeMesh"/>, its vertices mapped to the screen by
    /// <see cref="DrawCommand.MeshToScreen"/>, textured and tinted.
    /// </summary>
    Mesh = 5,
}
