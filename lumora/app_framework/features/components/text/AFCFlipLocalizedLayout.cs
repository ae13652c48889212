using Engine;

namespace KelmCore;

/// <summary>Mirrors its layout when the view's text came in a right-to-left language (Arabic, Hebrew).</summary>
public sealed class AFCFlipLocalizedLayout : Component
{
    private static readonly HashSet<string> s_rightToLeftCodes = new(StringComparer.Ordinal) { "ar", "ara", "arb", "he", "heb" };

    internal bool gridChildAlignment;

    public bool GridChildAlignment
    {
        get => gridChildAlignment;
        set => gridChildAlignment = value;
    }

    /// <summary>Meant for a localized text's text-set event: mirrors for a right-to-left language only.</summary>
    public void OnSetText(string languageCode)
    {
        if (s_rightToLeftCodes.Contains(languageCode ?? string.Empty))
        {
            Flip();
        }
    }

    public void Flip() => FlipLayout.Mirror(SceneObject, gridChildAlignment);
}
