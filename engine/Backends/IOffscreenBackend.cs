using Engine.Rendering;

namespace Engine.Backends;

/// <summary>
/// What a backend offers beyond presenting frames: drawing a list at once into render targets (cameras rendered on
/// demand) and reading pixels back.
/// </summary>
public interface IOffscreenBackend
{
    /// <summary>Draws <paramref name="drawList"/> now; its draws are bracketed by render-target commands.</summary>
    void DrawNow(DrawList drawList);

    /// <summary>
    /// Reads a rect (pixels from the bottom-left) of <paramref name="target"/>, or of the last presented frame when it is
    /// null, into <paramref name="rgba"/> as RGBA rows from the top. False, logged, when there is nothing to read.
    /// </summary>
    bool ReadPixels(RenderTarget? target, int x, int y, int width, int height, byte[] rgba);
}
