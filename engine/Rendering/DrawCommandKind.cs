namespace Engine.Rendering;

public enum DrawCommandKind : byte
{
    /// <summary>Fills the clip area (or the screen) with <see cref="DrawCommand.Color"/>, and sets its stencil values to 0.</summary>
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

    /// <summary>Sets every stencil value inside the clip area (or the screen) to 0.</summary>
    ClearStencil = 6,

    /// <summary>Later commands draw into <see cref="DrawCommand.Target"/> until the matching end; its pixel space replaces the screen's.</summary>
    BeginTarget = 7,

    /// <summary>Back to the target in force before the matching begin.</summary>
    EndTarget = 8,
}
