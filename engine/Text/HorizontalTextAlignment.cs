namespace Engine.Text;

/// <summary>Which edge of a text line sits on its anchor, left to right.</summary>
public enum HorizontalTextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
