using System.Numerics;

namespace Engine.Rendering;

/// <summary>One property value of a material: numbers in <see cref="Vector"/> (a float or int in x), or a texture with its placement.</summary>
internal struct MaterialValue
{
    public ShaderPropertyKind Kind;
    public Vector4 Vector;
    public Texture2D? Texture;
    public Vector2 Offset;
    public Vector2 Scale;
    public bool HasTexture;
}
