/*
 * Recolours the UiGraphic on its own object from a list, by index; an index outside the list is
 * logged and leaves the colour as it was.
 */
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>Switches a graphic of the view between the colours the view lists.</summary>
public sealed class AFCGraphicColorSetter : Component
{
    internal Color[] _colors = [];
    internal UiGraphic? _graphic;

    public Color[] Colors
    {
        get => _colors;
        set => _colors = value ?? [];
    }

    public void SetColor(int index)
    {
        if (index < 0 || _colors.Length <= index)
        {
            Utils.SystemLogError("_colors.Length <= index!", this);
            return;
        }

        // Cached once found; a missing graphic is looked up again on the next call.
        _graphic ??= GetComponent<UiGraphic>();
        if (_graphic.IsAlive())
        {
            _graphic!.Color = _colors[index];
        }
    }
}
