using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// Compiled shader variants: one per shader and keyword set, built on first use from the shader's GLSL with a
/// <c>#define</c> line per enabled keyword and a uniform per declared property, and kept for the run. A variant that
/// does not compile is logged once and draws with raylib's plain shader. Without a stencil buffer, draws that test the
/// stencil use alpha-masked variants instead: the shader's own pass, then a test against the emulated stencil value in a
/// mask texture (<see cref="RaylibAlphaMasks"/>), discarding the pixels that fail.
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

    public const string MASK_TEXTURE = "_AlphaMaskTex";
    public const string MASK_TEST = "_AlphaMaskTest";
    public const string MASK_SIZE = "_AlphaMaskSize";
    public const string MASK_VALUE = "_AlphaMaskValue";

    // The sprite and UI shaders draw with raylib's plain pass; masked, they need it written out.
    private const string PLAIN_SOURCE = """
        void main() {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    // The emulated stencil test: (reference & read mask) against (stored & read mask), numbered as StencilCompare.
    private const string MASK_TEST_SOURCE = """
        uniform sampler2D _AlphaMaskTex;
        uniform vec4 _AlphaMaskTest;
        uniform vec2 _AlphaMaskSize;
        bool alphaMaskPasses() {
            int compare = int(_AlphaMaskTest.y);
            if (compare == 0 || compare == 8) return true;
            int stored = int(texture(_AlphaMaskTex, gl_FragCoord.xy / _AlphaMaskSize).r * 255.0 + 0.5);
            int readMask = int(_AlphaMaskTest.z);
            int r = int(_AlphaMaskTest.x) & readMask;
            int v = stored & readMask;
            if (compare == 1) return false;
            if (compare == 2) return r < v;
            if (compare == 3) return r == v;
            if (compare == 4) return r <= v;
            if (compare == 5) return r > v;
            if (compare == 6) return r != v;
            if (compare == 7) return r >= v;
            return true;
        }
        """;

    // Writes the new stored value where the draw is opaque enough and passes its own test.
    private const string MASK_WRITE_SOURCE = MASK_TEST_SOURCE + """
        uniform float _Cutoff;
        uniform float _AlphaMaskValue;
        void main() {
            if (texture(texture0, fragTexCoord).a * fragColor.a < _Cutoff || !alphaMaskPasses()) { discard; }
            finalColor = vec4(_AlphaMaskValue, _AlphaMaskValue, _AlphaMaskValue, 1.0);
        }
        """;

    /// <summary>How many materials a slotted variant takes at once (see <see cref="GetSlotted"/>).</summary>
    public const int SLOTS = 16;

    /// <summary>The angle between two slots' directions in the normal a slotted draw carries per vertex.</summary>
    public const float SLOT_ANGLE = MathF.PI / (2f * SLOTS);

    private const string SLOTTED_MAIN = """

        void main() {
            fragmentSlot = clamp(int(floor(atan(fragUvq.y, fragUvq.x) / SLOT_ANGLE + 0.5)), 0, SLOTS - 1);
            slottedFragmentPass();
        }
        """;

    /// <summary>Which member of a grouped program a slot draws with (see <see cref="GetGrouped"/>).</summary>
    public const string SLOT_MEMBER = "_SlotMember";

    // A function defined in a shader's code, renamed per member of a grouped program so the copies do not clash.
    private static readonly Regex s_functionDefinition = new(@"(?<![\w.])(?:void|bool|int|uint|float|[biu]?vec[234]|mat[234])\s+([A-Za-z_]\w*)\s*\(", RegexOptions.Compiled);

    private readonly Dictionary<(Shader Shader, ulong Mask), Variant?> _variants = new();
    private readonly Dictionary<string, ProgramGroup> _groups = new();
    private readonly List<Variant> _retired = new();
    private readonly Dictionary<(Shader Shader, ulong Mask), Variant?> _slottedVariants = new();
    private readonly Dictionary<(Shader? Shader, ulong Mask), Variant?> _maskedVariants = new();
    private Variant? _maskWriter;
    private bool _maskWriterTried;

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

    /// <summary>
    /// The slotted variant of a shader: every value property is an array of <see cref="SLOTS"/> values, and each pixel
    /// reads the entry of the slot its vertices carry as a direction in their normal (slot k at k times
    /// <see cref="SLOT_ANGLE"/>), so draws with up to that many materials that differ only in their values go in one batch.
    /// Null for shaders without GLSL, that read the normal themselves (projected coordinates), or that failed.
    /// </summary>
    public Variant? GetSlotted(Shader shader, ulong mask)
    {
        if (shader.FragmentSource is null || shader.UsesProjectedUv)
        {
            return null;
        }

        if (_slottedVariants.TryGetValue((shader, mask), out var variant))
        {
            return variant;
        }

        variant = Compile(shader.Name + " (slotted)", FragmentSource(shader, mask, slotted: true), shader, shader.VariantDefines(mask), slotted: true);
        _slottedVariants[(shader, mask)] = variant;
        return variant;
    }

    /// <summary>
    /// The program of <paramref name="shader"/>'s group (<see cref="Shader.ProgramGroup"/>) and the member index its
    /// variant <paramref name="mask"/> has there, the value a slot's <see cref="SLOT_MEMBER"/> takes. The program holds
    /// every variant of the group seen so far, each as the slotted pass of its own variant; a variant seen for the
    /// first time joins, and the program is built anew with it (the one before stays alive, as a batch may still use
    /// it). Null for shaders without a group or GLSL, with projected coordinates, or when the program fails.
    /// </summary>
    public (Variant? Program, int Member) GetGrouped(Shader shader, ulong mask)
    {
        if (shader.ProgramGroup is not { } name || shader.FragmentSource is null || shader.UsesProjectedUv)
        {
            return (null, -1);
        }

        if (!_groups.TryGetValue(name, out var group))
        {
            group = new ProgramGroup();
            _groups[name] = group;
        }

        if (group.Index.TryGetValue((shader, mask), out var member))
        {
            return (group.Program, member);
        }

        member = group.Members.Count;
        group.Members.Add((shader, mask));
        group.Index[(shader, mask)] = member;
        if (group.Program is not null)
        {
            _retired.Add(group.Program);
        }

        group.Program = CompileGroup(name, group.Members);
        return (group.Program, member);
    }

    /// <summary>
    /// The alpha-masked variant of a shader (null: the plain pass) for draws that test an emulated stencil; null when it
    /// does not compile (logged once).
    /// </summary>
    public Variant? GetMasked(Shader? shader, ulong mask)
    {
        if (_maskedVariants.TryGetValue((shader, mask), out var variant))
        {
            return variant;
        }

        var source = shader is null ? PlainFragmentSource(MaskedPass(PLAIN_SOURCE)) : FragmentSource(shader, mask, masked: true);
        variant = Compile(shader?.Name ?? "plain", source, shader, shader is null ? string.Empty : shader.VariantDefines(mask));
        _maskedVariants[(shader, mask)] = variant;
        return variant;
    }

    /// <summary>The program that writes emulated stencil values into a mask texture; null when it does not compile.</summary>
    public Variant? MaskWriter
    {
        get
        {
            if (!_maskWriterTried)
            {
                _maskWriterTried = true;
                _maskWriter = Compile("alpha mask writer", PlainFragmentSource(MASK_WRITE_SOURCE), null, string.Empty);
            }

            return _maskWriter;
        }
    }

    /// <summary>The fragment stage as compiled: version, defines, inputs, property uniforms, then the shader's code.</summary>
    public static string FragmentSource(Shader shader, ulong mask, bool masked = false, bool slotted = false)
    {
        var text = new StringBuilder("#version 330\n");
        text.Append(shader.VariantDefines(mask));
        if (slotted)
        {
            AppendSlots(text);
        }

        AppendInputs(text);
        foreach (var property in shader.Properties)
        {
            AppendUniform(text, property, slotted);
        }

        if (slotted)
        {
            text.Append("#define main slottedFragmentPass\n").Append(shader.FragmentSource).Append("\n#undef main\n").Append(SLOTTED_MAIN).Append('\n');
            return text.ToString();
        }

        text.Append(masked ? MaskedPass(shader.FragmentSource ?? PLAIN_SOURCE) : shader.FragmentSource).Append('\n');
        return text.ToString();
    }

    private static void AppendSlots(StringBuilder text) =>
        text.Append("#define SLOTS ").Append(SLOTS).Append("\n#define SLOT_ANGLE ").Append(SLOT_ANGLE.ToString("R", System.Globalization.CultureInfo.InvariantCulture)).Append("\nint fragmentSlot;\n");

    private static void AppendInputs(StringBuilder text)
    {
        text.Append("in vec2 fragTexCoord;\nin vec4 fragColor;\nin vec3 fragUvq;\nout vec4 finalColor;\n");
        text.Append("uniform sampler2D texture0;\nuniform vec4 ").Append(SCREEN_TO_WORLD).Append(";\n");
        text.Append("#define fragWorld (gl_FragCoord.xy * ").Append(SCREEN_TO_WORLD).Append(".xy + ").Append(SCREEN_TO_WORLD).Append(".zw)\n");
    }

    private static void AppendUniform(StringBuilder text, ShaderProperty property, bool slotted)
    {
        if (property.Name is Shaders.MAIN_TEXTURE or Shaders.COLOR)
        {
            return;
        }

        var type = property.Kind switch
        {
            ShaderPropertyKind.Float => "float",
            ShaderPropertyKind.Int => "int",
            ShaderPropertyKind.Texture => "sampler2D",
            _ => "vec4",
        };
        if (slotted && property.Kind != ShaderPropertyKind.Texture)
        {
            text.Append("uniform ").Append(type).Append(' ').Append(SlotsName(property.Name)).Append("[SLOTS];\n");
            text.Append("#define ").Append(property.Name).Append(" (").Append(SlotsName(property.Name)).Append("[fragmentSlot])\n");
            return;
        }

        text.Append("uniform ").Append(type).Append(' ').Append(property.Name).Append(";\n");
    }

    // The shader's own main becomes a colour pass; the real main runs it, then drops the pixels the mask test fails.
    private static string MaskedPass(string source) =>
        "#define main alphaMaskColourPass\n" + source + "\n#undef main\n" + MASK_TEST_SOURCE +
        "\nvoid main() {\n    alphaMaskColourPass();\n    if (!alphaMaskPasses()) { discard; }\n}\n";

    private static string SlotsName(string property) => property + "__slots";

    /// <summary>
    /// The fragment stage of a grouped program: each member's code as the slotted pass of its variant, its keywords
    /// defined and its functions renamed around it, then a main that runs the pass of the member its slot names.
    /// Null when two members declare a property of one name with different kinds.
    /// </summary>
    public static string? GroupFragmentSource(IReadOnlyList<(Shader Shader, ulong Mask)> members, out List<ShaderProperty> properties)
    {
        properties = new List<ShaderProperty>();
        var byName = new Dictionary<string, ShaderPropertyKind>();
        foreach (var (shader, _) in members)
        {
            foreach (var property in shader.Properties)
            {
                if (byName.TryGetValue(property.Name, out var kind))
                {
                    if (kind != property.Kind)
                    {
                        return null;
                    }

                    continue;
                }

                byName[property.Name] = property.Kind;
                properties.Add(property);
            }
        }

        var text = new StringBuilder("#version 330\n");
        AppendSlots(text);
        AppendInputs(text);
        foreach (var property in properties)
        {
            AppendUniform(text, property, slotted: true);
        }

        text.Append("uniform float ").Append(SlotsName(SLOT_MEMBER)).Append("[SLOTS];\n");
        for (var m = 0; m < members.Count; m++)
        {
            var (shader, mask) = members[m];
            var keywords = shader.Keywords.Where((_, i) => (mask & (1UL << i)) != 0).ToList();
            var functions = s_functionDefinition.Matches(shader.FragmentSource!).Select(match => match.Groups[1].Value).Where(f => f != "main").Distinct().ToList();
            text.Append(shader.VariantDefines(mask));
            foreach (var function in functions)
            {
                text.Append("#define ").Append(function).Append(' ').Append(function).Append("__member").Append(m).Append('\n');
            }

            text.Append("#define main memberPass").Append(m).Append('\n').Append(shader.FragmentSource).Append("\n#undef main\n");
            foreach (var name in functions.Concat(keywords))
            {
                text.Append("#undef ").Append(name).Append('\n');
            }
        }

        text.Append("\nvoid main() {\n    fragmentSlot = clamp(int(floor(atan(fragUvq.y, fragUvq.x) / SLOT_ANGLE + 0.5)), 0, SLOTS - 1);\n");
        text.Append("    int member = int(").Append(SlotsName(SLOT_MEMBER)).Append("[fragmentSlot] + 0.5);\n    ");
        for (var m = 0; m < members.Count; m++)
        {
            text.Append(m == members.Count - 1 ? "{ " : $"if (member == {m}) {{ ").Append("memberPass").Append(m).Append("(); }").Append(m == members.Count - 1 ? "\n" : " else ");
        }

        text.Append("}\n");
        return text.ToString();
    }

    private static string PlainFragmentSource(string body) =>
        "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nin vec3 fragUvq;\nout vec4 finalColor;\nuniform sampler2D texture0;\n" + body + "\n";

    public void Dispose()
    {
        foreach (var variant in _variants.Values)
        {
            if (variant is not null)
            {
                Rl.UnloadShader(variant.Program);
            }
        }

        var grouped = _groups.Values.Select(g => g.Program).Concat(_retired);
        foreach (var variant in _maskedVariants.Values.Concat(_slottedVariants.Values).Concat(grouped).Append(_maskWriter))
        {
            if (variant is not null)
            {
                Rl.UnloadShader(variant.Program);
            }
        }

        _variants.Clear();
        _maskedVariants.Clear();
        _slottedVariants.Clear();
        _groups.Clear();
        _retired.Clear();
        _maskWriter = null;
    }

    private Variant? Compile(Shader shader, ulong mask) =>
        Compile(shader.Name, FragmentSource(shader, mask), shader, shader.VariantDefines(mask));

    private Variant? CompileGroup(string name, IReadOnlyList<(Shader Shader, ulong Mask)> members)
    {
        var source = GroupFragmentSource(members, out var properties);
        if (source is null)
        {
            Log.Error($"RaylibShaderCache: group[{name}] declares one property name with different kinds; its shaders draw on their own");
            return null;
        }

        return Compile($"{name} (group of {members.Count})", source, properties, string.Empty, slotted: true);
    }

    private Variant? Compile(string name, string fragmentSource, Shader? shader, string defines, bool slotted = false) =>
        Compile(name, fragmentSource, shader?.Properties ?? [], defines, slotted);

    private Variant? Compile(string name, string fragmentSource, IReadOnlyList<ShaderProperty> properties, string defines, bool slotted)
    {
        var program = Rl.LoadShaderFromMemory(VERTEX_SOURCE, fragmentSource);
        if (!Rl.IsShaderValid(program) || program.Id == Raylib_cs.Rlgl.GetShaderIdDefault())
        {
            Log.Error($"RaylibShaderCache: shader[{name}] with keywords[{defines.Replace('\n', ' ').Trim()}] did not compile; it draws plain");
            return null;
        }

        CompiledCount++;
        var variant = new Variant(program, Rl.GetShaderLocation(program, SCREEN_TO_WORLD))
        {
            IsSlotted = slotted,
            MaskTextureLocation = Rl.GetShaderLocation(program, MASK_TEXTURE),
            MaskTestLocation = Rl.GetShaderLocation(program, MASK_TEST),
            MaskSizeLocation = Rl.GetShaderLocation(program, MASK_SIZE),
            MaskValueLocation = Rl.GetShaderLocation(program, MASK_VALUE),
            CutoffLocation = Rl.GetShaderLocation(program, "_Cutoff"),
            SlotMemberLocation = SlotLocation(program, SLOT_MEMBER),
        };
        foreach (var property in properties)
        {
            var location = slotted && property.Kind != ShaderPropertyKind.Texture ? SlotLocation(program, property.Name) : Rl.GetShaderLocation(program, property.Name);

            if (location >= 0)
            {
                variant.Uniforms.Add((property.Key, property.Kind, location));
            }
        }

        return variant;
    }

    private static int SlotLocation(RlShader program, string property)
    {
        var location = Rl.GetShaderLocation(program, SlotsName(property));
        return location >= 0 ? location : Rl.GetShaderLocation(program, SlotsName(property) + "[0]");
    }

    /// <summary>The variants one grouped program holds, in member order, and the program built for them.</summary>
    private sealed class ProgramGroup
    {
        public List<(Shader Shader, ulong Mask)> Members { get; } = new();

        public Dictionary<(Shader Shader, ulong Mask), int> Index { get; } = new();

        public Variant? Program { get; set; }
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

        /// <summary>The emulated stencil's uniforms; -1 in variants without them.</summary>
        public int MaskTextureLocation { get; init; } = -1;

        public int MaskTestLocation { get; init; } = -1;

        public int MaskSizeLocation { get; init; } = -1;

        public int MaskValueLocation { get; init; } = -1;

        public int CutoffLocation { get; init; } = -1;

        /// <summary>Where a grouped program takes each slot's member; -1 elsewhere.</summary>
        public int SlotMemberLocation { get; init; } = -1;

        public bool IsMasked => MaskTestLocation >= 0;

        /// <summary>Value properties are arrays of <see cref="SLOTS"/>, one entry per material of a batch.</summary>
        public bool IsSlotted { get; init; }

        public List<(int Key, ShaderPropertyKind Kind, int Location)> Uniforms { get; } = new();

        /// <summary>The value each of <see cref="Uniforms"/> was last set to in the program; null until set.</summary>
        public Vector4?[] SentValues => _sentValues.Length == Uniforms.Count ? _sentValues : _sentValues = new Vector4?[Uniforms.Count];

        /// <summary>The screen-to-world mapping last set in the program; null until set.</summary>
        public Vector4? SentScreenToWorld { get; set; }

        private Vector4?[] _sentValues = [];
    }
}
