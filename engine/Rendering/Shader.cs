using System.Numerics;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// A named shader: the properties it reads (with defaults), the keywords that select its variants, and the GLSL of its
/// fragment stage, which a drawing backend compiles once per keyword set (each enabled keyword a <c>#define</c> line).
/// Headless, a shader is just this description. Declared in code with the fluent methods, then registered in <see cref="Shaders"/>.
/// </summary>
public sealed class Shader : EngineObject
{
    /// <summary>Variants are told apart by a bit per keyword, so a shader declares at most this many.</summary>
    public const int MAX_KEYWORDS = 64;

    private readonly List<ShaderProperty> _properties = new();
    private readonly Dictionary<int, int> _propertyIndexByKey = new();
    private readonly List<string> _keywords = new();

    public Shader(string name, string? fragmentSource = null)
    {
        Name = name;
        FragmentSource = fragmentSource;
    }

    public IReadOnlyList<ShaderProperty> Properties => _properties;

    public IReadOnlyList<string> Keywords => _keywords;

    /// <summary>
    /// GLSL 330 fragment code after the version and defines: it gets <c>fragTexCoord</c>, <c>fragColor</c> (vertex colour
    /// times tint), <c>texture0</c> (the main texture) and writes <c>finalColor</c>. Null draws with the backend's plain shader.
    /// </summary>
    public string? FragmentSource { get; }

    /// <summary>Whether the fragment stage divides the texture coordinates by a third component (projected planes).</summary>
    public bool UsesProjectedUv { get; init; }

    /// <summary>
    /// Shaders naming one group draw meshes, all their keyword variants, through one program that picks each piece's
    /// variant as it draws, so the pieces of a figure in different variants (and figures after one another) go in one
    /// batch. Their code must declare no globals, and a property shared by name has one kind throughout the group.
    /// </summary>
    public string? ProgramGroup { get; init; }

    public Shader Float(string name, float value = 0f) => Add(name, ShaderPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    public Shader Int(string name, int value = 0) => Add(name, ShaderPropertyKind.Int, new Vector4(value, 0f, 0f, 0f));

    public Shader Color(string name, Color value) => Add(name, ShaderPropertyKind.Color, value);

    public Shader Vector(string name, Vector4 value = default) => Add(name, ShaderPropertyKind.Vector, value);

    public Shader Texture(string name) => Add(name, ShaderPropertyKind.Texture, Vector4.One);

    /// <summary>The stencil properties every maskable shader shares, unmasked by default.</summary>
    public Shader Stencil() =>
        Float(Shaders.STENCIL_REF).Float(Shaders.STENCIL_COMPARE, (float)StencilCompare.Disabled).Float(Shaders.STENCIL_OPERATION)
            .Float(Shaders.STENCIL_READ_MASK, 255f).Float(Shaders.STENCIL_WRITE_MASK, 255f);

    public Shader Keyword(string name)
    {
        if (string.IsNullOrEmpty(name) || _keywords.Contains(name) || _keywords.Count == MAX_KEYWORDS)
        {
            Log.Error($"Shader.Keyword: keyword[{name}] cannot be added to shader[{Name}]", this);
            return this;
        }

        _keywords.Add(name);
        return this;
    }

    public bool HasProperty(int key) => _propertyIndexByKey.ContainsKey(key);

    public bool TryGetProperty(int key, out ShaderProperty property)
    {
        if (_propertyIndexByKey.TryGetValue(key, out var index))
        {
            property = _properties[index];
            return true;
        }

        property = default;
        return false;
    }

    /// <summary>The keyword's bit in a variant mask; -1 for a keyword this shader does not know.</summary>
    public int KeywordIndex(string name) => _keywords.IndexOf(name);

    /// <summary>The <c>#define</c> lines of the variant with the keywords of <paramref name="mask"/>.</summary>
    public string VariantDefines(ulong mask)
    {
        var text = new StringBuilder();
        for (var i = 0; i < _keywords.Count; i++)
        {
            if ((mask & (1UL << i)) != 0)
            {
                text.Append("#define ").Append(_keywords[i]).Append('\n');
            }
        }

        return text.ToString();
    }

    private Shader Add(string name, ShaderPropertyKind kind, Vector4 value)
    {
        var key = Shaders.PropertyKey(name);
        if (key == 0 || _propertyIndexByKey.ContainsKey(key))
        {
            Log.Error($"Shader: property[{name}] cannot be added to shader[{Name}]", this);
            return this;
        }

        _propertyIndexByKey[key] = _properties.Count;
        _properties.Add(new ShaderProperty(name, key, kind, value));
        return this;
    }
}
