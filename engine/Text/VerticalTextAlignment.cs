namespace Engine.Text;

/// <summary>Which edge of a text block sits on its anchor, top to bottom.</summary>
public enum VerticalTextAlignment
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
