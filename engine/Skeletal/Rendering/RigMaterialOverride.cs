using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A renderer's own copy of a page's material (one per avatar, say): every attachment on that page draws with it. It carries
/// the texture and shader name the copy draws with; an unset one keeps the page's.
/// </summary>
public sealed class RigMaterialOverride
{
    public Texture2D? Texture { get; set; }

    public string? Shader { get; set; }
}
