/*
 * Tells how to read a property's default, a Vector4 for every kind.
 */
namespace Engine.Rendering;

public enum ShaderPropertyKind : byte
{
    Float = 0,
    Int = 1,
    Color = 2,
    Vector = 3,
    Texture = 4,
}
