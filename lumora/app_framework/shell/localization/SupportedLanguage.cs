using Engine;

namespace KelmCore;

/// <summary>
/// A language the game offers: its device language number, its tables' name, its font family and writing direction.
/// Two languages are the same language when their <see cref="languageKey"/> is the same.
/// </summary>
[Serializable]
public sealed class SupportedLanguage : IEquatable<SupportedLanguage>
{
    /// <summary>The engine's number of the device language (<see cref="SystemLanguage"/>).</summary>
    public int systemLanguage;

    /// <summary>The name of the language's caption image beside the flags.</summary>
    public string textAssetName = string.Empty;

    /// <summary>False while the language's texts do not exist yet: it is shown as coming soon and cannot be chosen.</summary>
    public bool isLocalaized = true;

    public FontType fontType;

    /// <summary>The name of the language's tables in the resource folders, as "localizedText_en".</summary>
    public string languageKey = string.Empty;

    /// <summary>Written right to left.</summary>
    public bool isRTL;

    public bool Equals(SupportedLanguage? other) => other is not null && string.Equals(languageKey, other.languageKey, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SupportedLanguage other && Equals(other);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(languageKey ?? string.Empty);

    public override string ToString() => languageKey;
}
