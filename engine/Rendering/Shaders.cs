namespace Engine.Rendering;

/// <summary>
/// The shaders by name and the property keys. A key stands for a property name for the whole run, so hot code looks a
/// name up once and sets values by key. The game's shaders are registered on first use (see <see cref="BuiltInShaders"/>).
/// </summary>
public static class Shaders
{
    public const string MAIN_TEXTURE = "_MainTex";
    public const string COLOR = "_Color";
    public const string STENCIL_REF = "_StencilRef";
    public const string STENCIL_COMPARE = "_StencilCompare";
    public const string STENCIL_OPERATION = "_StencilOperation";
    public const string STENCIL_READ_MASK = "_ReadMask";
    public const string STENCIL_WRITE_MASK = "_WriteMask";

    private static readonly Dictionary<string, int> s_keysByName = new(StringComparer.Ordinal);
    private static readonly List<string> s_namesByKey = new() { string.Empty };
    private static readonly Dictionary<string, Shader> s_shadersByName = new(StringComparer.Ordinal);
    private static bool s_builtInsAdded;

    /// <summary>The key of a property name, the same for the whole run; 0 (logged) for an empty name.</summary>
    public static int PropertyKey(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Shaders.PropertyKey: the property name is empty");
            return 0;
        }

        if (!s_keysByName.TryGetValue(name, out var key))
        {
            key = s_namesByKey.Count;
            s_namesByKey.Add(name);
            s_keysByName[name] = key;
        }

        return key;
    }

    /// <summary>The name a key stands for; null for a key no name was given.</summary>
    public static string? PropertyName(int key) => key > 0 && key < s_namesByKey.Count ? s_namesByKey[key] : null;

    public static bool IsKey(int key) => key > 0 && key < s_namesByKey.Count;

    /// <summary>The shader registered as <paramref name="name"/>; null with a logged error when there is none.</summary>
    public static Shader? Get(string? name)
    {
        EnsureBuiltIns();
        if (name is not null && s_shadersByName.TryGetValue(name, out var shader) && shader.IsAlive())
        {
            return shader;
        }

        Log.Error($"Shaders.Get: no shader named[{name}]");
        return null;
    }

    /// <summary>Whether a shader is registered as <paramref name="name"/> (no error when not).</summary>
    public static bool Exists(string? name)
    {
        EnsureBuiltIns();
        return name is not null && s_shadersByName.ContainsKey(name);
    }

    /// <summary>Registers <paramref name="shader"/> under its name, replacing one of the same name.</summary>
    public static void Register(Shader shader)
    {
        EnsureBuiltIns();
        s_shadersByName[shader.Name] = shader;
    }

    /// <summary>The shader plain sprites and meshes draw with.</summary>
    public static Shader Default
    {
        get
        {
            EnsureBuiltIns();
            return s_shadersByName[BuiltInShaders.SPRITE_DEFAULT];
        }
    }

    private static void EnsureBuiltIns()
    {
        if (s_builtInsAdded)
        {
            return;
        }

        s_builtInsAdded = true;
        foreach (var shader in BuiltInShaders.Create())
        {
            s_shadersByName[shader.Name] = shader;
        }
    }
}
