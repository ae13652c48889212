using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// One submesh of a skeleton's mesh: the slots it covers, as draw-order positions [<see cref="StartSlot"/>,
/// <see cref="EndSlot"/>), the material it draws with (its key, and the texture and shader name after the renderer's
/// overrides), and its vertex and index ranges in the mesh. A renderer's instructions cover its draw order end to end.
/// </summary>
public readonly record struct RigDrawInstruction(
    int StartSlot,
    int EndSlot,
    RigMaterialKey Material,
    Texture2D? Texture,
    string? Shader,
    int VertexStart,
    int VertexCount,
    int IndexStart,
    int IndexCount);
