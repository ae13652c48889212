using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A shader with values: floats, ints, colours, vectors and textures (each texture with a UV offset and scale, drawn
/// with repeat wrap once moved), by name or by key from <see cref="Shaders.PropertyKey"/>, and the enabled keywords
/// that pick the shader's variant. A value the shader does not declare is kept and does nothing; <see cref="Has"/>
/// tells whether the shader reads it. Copies (<c>new Material(other)</c>) share nothing but the shader and textures.
/// </summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<int, MaterialValue> _values;
    private readonly HashSet<string> _keywords;
    private Shader _shader;
    private ulong _variantMask;
    private static readonly int s_colorKey = Shaders.PropertyKey(Shaders.COLOR);
    private static readonly int s_mainTextureKey = Shaders.PropertyKey(Shaders.MAIN_TEXTURE);

    // What every draw reads, taken once per change rather than looked up per draw.
    private int _drawStateVersion = -1;
    private int _drawKeyVersion = -1;
    private MaterialDrawKey? _drawKey;
    private StencilState _stencil;
    private Color? _drawColor;
    private Vector4 _mainTextureTransform;

    public Material(Shader shader)
    {
        _shader = shader;
        _values = new Dictionary<int, MaterialValue>();
        _keywords = new HashSet<string>(StringComparer.Ordinal);
        Name = shader.Name;
    }

    public Material(Material other)
    {
        _shader = other._shader;
        _values = new Dictionary<int, MaterialValue>(other._values);
        _keywords = new HashSet<string>(other._keywords, StringComparer.Ordinal);
        _variantMask = other._variantMask;
        Name = other.Name;
    }

    /// <summary>Bumped by every change, so backends and caches know when to read the values again.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The shader; changing it keeps the values and keywords (those the new shader lacks become inert).</summary>
    public Shader Shader
    {
        get => _shader;
        set
        {
            if (!value.IsAlive())
            {
                Log.Error($"Material.Shader: the shader for material[{Name}] is missing", this);
                return;
            }

            _shader = value;
            _variantMask = 0;
            foreach (var keyword in _keywords)
            {
                var bit = value.KeywordIndex(keyword);
                if (bit >= 0)
                {
                    _variantMask |= 1UL << bit;
                }
            }

            MarkChanged();
        }
    }

    /// <summary>The enabled keywords the shader knows, one bit each in the order the shader declares them.</summary>
    public ulong VariantMask => _variantMask;

    public IReadOnlyCollection<string> EnabledKeywords => _keywords;

    /// <summary>"_Color", white by default.</summary>
    public Color Color
    {
        get => GetColor(Shaders.COLOR);
        set => SetColor(Shaders.COLOR, value);
    }

    /// <summary>"_MainTex"; null until one is set.</summary>
    public Texture2D? MainTexture
    {
        get => GetTextureOrNull(s_mainTextureKey);
        set => SetTexture(Shaders.MAIN_TEXTURE, value);
    }

    /// <summary>The stencil state the shader's stencil properties describe; disabled for shaders without them.</summary>
    public StencilState Stencil
    {
        get
        {
            RefreshDrawState();
            return _stencil;
        }
    }

    /// <summary>"_Color" when the shader reads it, which multiplies every draw's tint; null otherwise.</summary>
    internal Color? DrawColor
    {
        get
        {
            RefreshDrawState();
            return _drawColor;
        }
    }

    /// <summary>Shared by every material that draws exactly alike now; compared by reference (see <see cref="MaterialDrawKey"/>).</summary>
    internal object DrawKey
    {
        get
        {
            if (_drawKeyVersion != Version || _drawKey is null)
            {
                _drawKey = MaterialDrawKey.For(this, _drawKey);
                _drawKeyVersion = Version;
            }

            return _drawKey;
        }
    }

    /// <summary>What every draw with this material reads, at once.</summary>
    internal void GetDrawState(out StencilState stencil, out Color? color, out Vector4 mainTextureTransform)
    {
        RefreshDrawState();
        stencil = _stencil;
        color = _drawColor;
        mainTextureTransform = _mainTextureTransform;
    }

    /// <summary>Whether the shader declares the property.</summary>
    public bool Has(string name) => _shader.HasProperty(Shaders.PropertyKey(name));

    public bool Has(int key) => _shader.HasProperty(key);

    public void SetFloat(string name, float value) => SetNumber(Key(name), ShaderPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    public void SetFloat(int key, float value) => SetNumber(key, ShaderPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    public void SetInt(string name, int value) => SetNumber(Key(name), ShaderPropertyKind.Int, new Vector4(value, 0f, 0f, 0f));

    public void SetInt(int key, int value) => SetNumber(key, ShaderPropertyKind.Int, new Vector4(value, 0f, 0f, 0f));

    public void SetColor(string name, Color value) => SetNumber(Key(name), ShaderPropertyKind.Color, value);

    public void SetColor(int key, Color value) => SetNumber(key, ShaderPropertyKind.Color, value);

    public void SetVector(string name, Vector4 value) => SetNumber(Key(name), ShaderPropertyKind.Vector, value);

    public void SetVector(int key, Vector4 value) => SetNumber(key, ShaderPropertyKind.Vector, value);

    public float GetFloat(string name) => GetNumber(Key(name), nameof(GetFloat)).X;

    public float GetFloat(int key) => GetNumber(key, nameof(GetFloat)).X;

    public int GetInt(string name) => (int)GetNumber(Key(name), nameof(GetInt)).X;

    public int GetInt(int key) => (int)GetNumber(key, nameof(GetInt)).X;

    public Color GetColor(string name) => GetNumber(Key(name), nameof(GetColor));

    public Color GetColor(int key) => GetNumber(key, nameof(GetColor));

    public Vector4 GetVector(string name) => GetNumber(Key(name), nameof(GetVector));

    public Vector4 GetVector(int key) => GetNumber(key, nameof(GetVector));

    public void SetTexture(string name, Texture2D? texture) => SetTexture(Key(name), texture);

    public void SetTexture(int key, Texture2D? texture)
    {
        if (!CheckKey(key, nameof(SetTexture)))
        {
            return;
        }

        var value = ValueOrDefault(key);
        value.Kind = ShaderPropertyKind.Texture;
        value.Texture = texture;
        value.HasTexture = true;
        Store(key, value);
    }

    public Texture2D? GetTexture(string name) => GetTexture(Key(name));

    public Texture2D? GetTexture(int key)
    {
        if (!CheckKey(key, nameof(GetTexture)))
        {
            return null;
        }

        if (!_values.ContainsKey(key) && !_shader.HasProperty(key))
        {
            Log.Error($"Material.GetTexture: material[{Name}] of shader[{_shader.Name}] has no property[{Shaders.PropertyName(key)}]", this);
            return null;
        }

        return GetTextureOrNull(key);
    }

    /// <summary>Moves a texture property's coordinates (u right, v up); the texture repeats outside its 0..1 square.</summary>
    public void SetUvOffset(string name, Vector2 offset) => SetPlacement(Key(name), offset, null, nameof(SetUvOffset));

    /// <summary>Scales a texture property's coordinates about the bottom-left corner (2 shows the texture twice).</summary>
    public void SetUvScale(string name, Vector2 scale) => SetPlacement(Key(name), null, scale, nameof(SetUvScale));

    public Vector2 GetUvOffset(string name) => _values.TryGetValue(Key(name), out var v) ? v.Offset : Vector2.Zero;

    public Vector2 GetUvScale(string name) => _values.TryGetValue(Key(name), out var v) ? v.Scale : Vector2.One;

    /// <summary>The main texture's placement as (scale x, scale y, offset x, offset y), identity (1, 1, 0, 0) by default.</summary>
    public Vector4 MainTextureTransform
    {
        get
        {
            RefreshDrawState();
            return _mainTextureTransform;
        }
    }

    /// <summary>Enables or disables a keyword. One the shader lacks is kept but picks no variant.</summary>
    public void SetKeyword(string name, bool enabled)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error($"Material.SetKeyword: the keyword name is empty on material[{Name}]", this);
            return;
        }

        var changed = enabled ? _keywords.Add(name) : _keywords.Remove(name);
        if (!changed)
        {
            return;
        }

        var bit = _shader.KeywordIndex(name);
        if (bit >= 0)
        {
            _variantMask = enabled ? _variantMask | (1UL << bit) : _variantMask & ~(1UL << bit);
        }

        MarkChanged();
    }

    public bool HasKeyword(string name) => name is not null && _keywords.Contains(name);

    /// <summary>The stored value, or the shader's default; internal readers (backends) ask without errors.</summary>
    internal bool TryGetValue(int key, out Vector4 value, out Texture2D? texture)
    {
        if (_values.TryGetValue(key, out var stored))
        {
            value = stored.Vector;
            texture = stored.Texture;
            return true;
        }

        texture = null;
        if (_shader.TryGetProperty(key, out var property))
        {
            value = property.Default;
            return true;
        }

        value = default;
        return false;
    }

    internal Vector4 TextureTransform(int key) =>
        _values.TryGetValue(key, out var v) && v.Kind == ShaderPropertyKind.Texture ? new Vector4(v.Scale, v.Offset.X, v.Offset.Y) : new Vector4(1f, 1f, 0f, 0f);

    private static int Key(string name) => Shaders.PropertyKey(name);

    private bool CheckKey(int key, string operation)
    {
        if (Shaders.IsKey(key))
        {
            return true;
        }

        Log.Error($"Material.{operation}: [{key}] is no property key (see Shaders.PropertyKey) on material[{Name}]", this);
        return false;
    }

    private void SetNumber(int key, ShaderPropertyKind kind, Vector4 number)
    {
        if (!CheckKey(key, "Set" + kind))
        {
            return;
        }

        if (!float.IsFinite(number.X) || !float.IsFinite(number.Y) || !float.IsFinite(number.Z) || !float.IsFinite(number.W))
        {
            Log.Error($"Material.Set{kind}: not a finite value[{number}] for property[{Shaders.PropertyName(key)}] of material[{Name}]", this);
            return;
        }

        var value = ValueOrDefault(key);
        value.Kind = kind;
        value.Vector = number;
        Store(key, value);
    }

    private Vector4 GetNumber(int key, string operation)
    {
        if (!CheckKey(key, operation))
        {
            return default;
        }

        if (TryGetValue(key, out var value, out _))
        {
            return value;
        }

        Log.Error($"Material.{operation}: material[{Name}] of shader[{_shader.Name}] has no property[{Shaders.PropertyName(key)}]", this);
        return default;
    }

    private Texture2D? GetTextureOrNull(int key) => _values.TryGetValue(key, out var v) ? v.Texture : null;

    private void SetPlacement(int key, Vector2? offset, Vector2? scale, string operation)
    {
        if (!CheckKey(key, operation))
        {
            return;
        }

        var v = offset ?? scale!.Value;
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
        {
            Log.Error($"Material.{operation}: not a finite value[{v}] for property[{Shaders.PropertyName(key)}] of material[{Name}]", this);
            return;
        }

        var value = ValueOrDefault(key);
        value.Kind = ShaderPropertyKind.Texture;
        value.Offset = offset ?? value.Offset;
        value.Scale = scale ?? value.Scale;
        Store(key, value);
    }

    private MaterialValue ValueOrDefault(int key)
    {
        if (_values.TryGetValue(key, out var value))
        {
            return value;
        }

        value.Scale = Vector2.One;
        if (_shader.TryGetProperty(key, out var property))
        {
            value.Kind = property.Kind;
            value.Vector = property.Default;
        }

        return value;
    }

    private void Store(int key, MaterialValue value)
    {
        _values[key] = value;
        MarkChanged();
    }

    // Commands already made copy the tint, stencil and texture placement, so the renderer hears of every change.
    private void MarkChanged()
    {
        Version++;
        DrawLookVersion.Bump();
    }

    private void RefreshDrawState()
    {
        if (_drawStateVersion == Version)
        {
            return;
        }

        _drawStateVersion = Version;
        _stencil = ReadStencil();
        _drawColor = _shader.HasProperty(s_colorKey) && TryGetValue(s_colorKey, out var color, out _) ? (Color)color : null;
        _mainTextureTransform = TextureTransform(s_mainTextureKey);
    }

    private StencilState ReadStencil()
    {
        if (!ReadDeclared(Shaders.STENCIL_COMPARE, out var compare) || compare <= 0f)
        {
            return StencilState.Disabled;
        }

        ReadDeclared(Shaders.STENCIL_REF, out var reference);
        ReadDeclared(Shaders.STENCIL_OPERATION, out var operation);
        var readMask = ReadDeclared(Shaders.STENCIL_READ_MASK, out var r) ? r : 255f;
        var writeMask = ReadDeclared(Shaders.STENCIL_WRITE_MASK, out var w) ? w : 255f;
        return new StencilState(
            ToByte(reference),
            (StencilCompare)Math.Clamp((int)compare, 0, (int)StencilCompare.Always),
            (StencilOperation)Math.Clamp((int)operation, 0, (int)StencilOperation.DecrementWrap),
            ToByte(readMask),
            ToByte(writeMask));
    }

    // Only properties the shader declares count: a stencil value set on a shader without stencil stays inert.
    private bool ReadDeclared(string name, out float value)
    {
        var key = Key(name);
        value = 0f;
        if (!_shader.HasProperty(key) || !TryGetValue(key, out var v, out _))
        {
            return false;
        }

        value = v.X;
        return true;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
}
