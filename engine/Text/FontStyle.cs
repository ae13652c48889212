/*
 * Values combine as bits: Bold 1 | Italic 2 gives BoldItalic 3.
 */
namespace Engine.Text;

public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = 3,
}
