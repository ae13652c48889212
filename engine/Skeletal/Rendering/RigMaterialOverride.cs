using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A renderer's own copy of a page's material (one per avatar, say): every attachment on that page draws with it. It carries
/// the texture and shader name the copy draws with; an unset one keeps the page's.
/// </summary>
public sealed class RigMaterialOverride
{
    private static int s_edits;
    private Texture2D? _texture;
    private string? _shader;

    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            Interlocked.Increment(ref s_edits);
        }
    }

    public string? Shader
    {
        get => _shader;
        set
        {
            _shader = value;
            Interlocked.Increment(ref s_edits);
        }
    }

    /// <summary>
    /// Changes whenever any copy's texture or shader is set, in any renderer: while it stays, no copy changed, so a renderer
    /// compares its copies only after it moved.
    /// </summary>
    internal static int Edits => Volatile.Read(ref s_edits);
}
