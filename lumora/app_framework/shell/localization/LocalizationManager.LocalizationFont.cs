using Engine.Text;

namespace KelmCore;

public sealed partial class LocalizationManager
{
    /// <summary>The font and the style that texts of one font family get.</summary>
    [Serializable]
    public sealed class LocalizationFont
    {
        public FontType key;

        public Font? defaultFont;

        public FontStyle defaultFontStyle;
    }
}
