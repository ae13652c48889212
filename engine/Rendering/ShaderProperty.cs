using System.Numerics;

namespace Engine.Rendering;

/// <summary>A property a shader declares: its name, its key from <see cref="Shaders.PropertyKey"/>, its kind and its default.</summary>
public readonly record struct ShaderProperty(string Name, int Key, ShaderPropertyKind Kind, Vector4 Default);
