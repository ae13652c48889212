using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.Json;
using Trov.LevelMaker.Customization;
using Trov.Multiplayer;

namespace Trov.LevelMaker;

/// <summary>
/// A colour swatch of the maker's customization menu: a tap gives the colour to every part of its category (and, in
/// shared play, to the other players), and tints the plain pictures it is set to.
/// </summary>
public class ColorCustomizationUIItem : CustomizationUIItemBase
{
    // Below this the squared difference of two colours counts as the same colour.
    private const float SAME_COLOR_EPSILON = 1e-10f;

    public Color _color = Color.White;
    public UiImage? _image;

    /// <summary>Plain pictures tinted by the swatch (a location's coloured props).</summary>
    public SpriteView?[] _handlers = [];

    public Color Color => _color;

    public void Init(LevelMakerCustomizationObjectHandlerBase? objectHandler, string category, LevelMakerCustomizationHandlerBase[] handlers, Color color)
    {
        _color = color;
        if (_image.IsAlive())
        {
            _image.Color = color;
        }

        Fill(objectHandler, category, handlers);
    }

    public static bool AreSame(Color a, Color b)
    {
        var d = a - b;
        return (d.R * d.R) + (d.G * d.G) + (d.B * d.B) + (d.A * d.A) < SAME_COLOR_EPSILON;
    }

    protected override bool IsChoiceOf(LevelMakerCustomizationHandlerBase handler) => AreSame(handler.GetColor(), _color);

    protected override void Apply()
    {
        foreach (var view in _handlers)
        {
            if (view.IsAlive())
            {
                WembSpriteUtils.SetWembSpriteColor(view, _color, WembSpriteColorType.Multiply, true);
            }
        }

        foreach (var handler in _customizationHandlers)
        {
            if (handler.IsAlive())
            {
                handler.SetColor(_color);
            }
        }

        if (_objectHandler.IsAlive() && MPManager.ShouldSendGameplayEvents())
        {
            _objectHandler.Multiplayer_SendEvent(new LevelMakerCustomizationObjectHandlerBase.Multiplayer_EventData
            {
                type = LevelMakerCustomizationObjectHandlerBase.Multiplayer_EventData.Type.Color,
                category = _category,
                color = new YelvColor32(ToBytes(_color)),
            });
        }
    }

    // Each channel clamped, times 255, rounded half to even.
    private static Color32 ToBytes(Color c)
    {
        static byte B(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);
        return new Color32(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
