namespace Engine;

/// <summary>The kinds of resource the engine hands out and counts while they live.</summary>
public enum LiveResourceKind
{
    Texture,
    RenderTarget,
    Sound,
}
