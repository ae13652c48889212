using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Holds a colour set during play, applies it to what draws the thing and saves it, so that a dyed thing keeps its
/// colour when the level comes back.
/// </summary>
public abstract class LevelRuntimeColoredRendererHandlerBase : Component, ILevelColorable, IHasPersistentData
{
    [Saved]
    public LevelEffectColorHandler? _effectColorHandler;

    private WembSpriteColorType _colorType;
    private Color _color = Color.White;

    /// <summary>A saved colour was applied.</summary>
    public bool HasPersistentData { get; private set; }

    public WembSpriteColorType ColorType => _colorType;

    public virtual void SetColor(Color color, WembSpriteColorType colorType, bool ensureShader)
    {
        _colorType = colorType;
        _color = color;
        _effectColorHandler?.SetColor(color);
        Apply(color, colorType, ensureShader);
    }

    public void SetMultiplyColor(Color color) => SetColor(color, WembSpriteColorType.Multiply, true);

    public void SetOverlayColor(Color color) => SetColor(color, WembSpriteColorType.Overlay, true);

    /// <summary>The colour last set or restored, whatever the renderer shows.</summary>
    public virtual Color GetColor() => _color;

    /// <summary>The key the record is saved under; the record's class name when null.</summary>
    public virtual string? GetPDKeyOverride() => null;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelRuntimeColoredRendererHandlerPD { colorType = _colorType, color = _color }, GetPDKeyOverride());
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelRuntimeColoredRendererHandlerPD>(allData, out var record, true, GetPDKeyOverride()) && record is not null)
        {
            SetColor(record.color, record.colorType, true);
            HasPersistentData = true;
        }
    }

    /// <summary>Shows the colour on the class's renderer.</summary>
    protected abstract void Apply(Color color, WembSpriteColorType colorType, bool ensureShader);
}
