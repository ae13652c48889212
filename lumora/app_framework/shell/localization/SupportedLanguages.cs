namespace KelmCore;

/// <summary>The languages of one country, in the order they are shown.</summary>
[Serializable]
public sealed class SupportedLanguages
{
    public List<SupportedLanguage> supportedLanguages = new();
}
