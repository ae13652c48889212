using System.Numerics;
using System.Text;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// Compiled shader variants: one per shader and keyword set, built on first use from the shader's GLSL with a
/// <c>#define</c> line per enabled keyword and a uniform per declared property, and kept for the run. A variant that
/// does not compile is logged once and draws with raylib's plain shader.
/// </summary>
internal sealed class RaylibShaderCache : IDisposable
{
    public const string SCREEN_TO_WORLD = "_ScreenToWorld";

    // The batch carries a normal per vertex; projected coordinates keep their 1/z there (see RaylibFrameDrawer).
    private const string VERTEX_SOURCE = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragUvq;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragUvq = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Dictionary<(Shader Shader, ulong Mask), Variant?> _variants = new();

    /// <summary>How many variants were compiled (tests read it).</summary>
    public int CompiledCount { get; private set; }

    /// <summary>The variant for a material's shader and keywords; null for shaders without GLSL or that failed.</summary>
    public Variant? Get(Shader shader, ulong mask)
    {
        if (shader.FragmentSource is null)
        {
            return null;
        }

        if (_variants.TryGetValue((shader, mask), out var variant))
        {
            return variant;
        }

        variant = Compile(shader, mask);
        _variants[(shader, mask)] = variant;
        return variant;
    }

    /// <summary>The fragment stage as compiled: version, defines, inputs, property uniforms, then the shader's code.</summary>
    public static string FragmentSource(Shader shader, ulong mask)
    {
        var text = new StringBuilder("#version 330\n");
        text.Append(shader.VariantDefines(mask));
        text.Append("in vec2 fragTexCoord;\nin vec4 fragColor;\nin vec3 fragUvq;\nout vec4 finalColor;\n");
        text.Append("uniform sampler2D texture0;\nuniform vec4 ").Append(SCREEN_TO_WORLD).Append(";\n");
        text.Append("#define fragWorld (gl_FragCoord.xy * ").Append(SCREEN_TO_WORLD).Append(".xy + ").Append(SCREEN_TO_WORLD).Append(".zw)\n");
        foreach (var property in shader.Properties)
        {
            if (property.Name is Shaders.MAIN_TEXTURE or Shaders.COLOR)
            {
                continue;
            }

            var type = property.Kind switch
            {
                ShaderPropertyKind.Float => "float",
                ShaderPropertyKind.Int => "int",
                ShaderPropertyKind.Texture => "sampler2D",
                _ => "vec4",
            };
            text.Append("uniform ").Append(type).Append(' ').Append(property.Name).Append(";\n");
        }

        text.Append(shader.FragmentSource).Append('\n');
        return text.ToString();
    }

    public void Dispose()
    {
        foreach (var variant in _variants.Values)
        {
            if (variant is not null)
            {
                Rl.UnloadShader(variant.Program);
            }
        }

        _variants.Clear();
    }

    private Variant? Compile(Shader shader, ulong mask)
    {
        var program = Rl.LoadShaderFromMemory(VERTEX_SOURCE, FragmentSource(shader, mask));
        if (!Rl.IsShaderValid(program) || program.Id == Raylib_cs.Rlgl.GetShaderIdDefault())
        {
            Log.Error($"RaylibShaderCache: shader[{shader.Name}] with keywords[{shader.VariantDefines(mask).Replace('\n', ' ').Trim()}] did not compile; it draws plain");
            return null;
        }

        CompiledCount++;
        var variant = new Variant(program, Rl.GetShaderLocation(program, SCREEN_TO_WORLD));
        foreach (var property in shader.Properties)
        {
            var location = Rl.GetShaderLocation(program, property.Name);
            if (location >= 0)
            {
                variant.Uniforms.Add((property.Key, property.Kind, location));
            }
        }

        return variant;
    }

    /// <summary>A compiled program and where its property uniforms live.</summary>
    internal sealed class Variant
    {
        public Variant(RlShader program, int screenToWorldLocation)
        {
            Program = program;
            ScreenToWorldLocation = screenToWorldLocation;
        }

        public RlShader Program { get; }

        public int ScreenToWorldLocation { get; }

        public List<(int Key, ShaderPropertyKind Kind, int Location)> Uniforms { get; } = new();
    }
}
