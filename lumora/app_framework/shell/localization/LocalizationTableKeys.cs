namespace KelmCore;

/// <summary>The keys of one table in file order, and those met more than once, for the developer reports.</summary>
internal sealed class LocalizationTableKeys
{
    public LocalizationTableKeys(string languageKey)
    {
        LanguageKey = languageKey;
    }

    public string LanguageKey { get; }

    public List<string> Keys { get; } = new();

    public List<string> Duplicates { get; } = new();
}
