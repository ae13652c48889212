namespace KelmCore;

/// <summary>The texts the end-of-session cards show, by key, in the language the cloud answered in.</summary>
public sealed class EndSessionBaseData
{
    public sealed class LocalizationText
    {
        public string key = string.Empty;
        public string value = string.Empty;
    }

    public int snapshotVersion;
    public string dateModified = string.Empty;
    public List<LocalizationText>? localizationTexts = new();
    public string languageCode = string.Empty;
    public string requestedLanguageCode = string.Empty;

    private Dictionary<string, string>? _hashedLocalizationTexts;

    /// <summary>The text of <paramref name="key"/>; <paramref name="fallBackText"/> when there is none, else the key itself (logged).</summary>
    public string GetLocalizationText(string? key, string? fallBackText)
    {
        if (string.IsNullOrEmpty(key))
        {
            Utils.SystemLogError("key is null or empty!");
            return string.Empty;
        }

        if (localizationTexts is null)
        {
            return fallBackText ?? string.Empty;
        }

        _hashedLocalizationTexts ??= localizationTexts.Where(t => t is not null).GroupBy(t => t.key, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().value, StringComparer.Ordinal);
        if (_hashedLocalizationTexts.TryGetValue(key, out var value))
        {
            return value;
        }

        if (fallBackText is not null)
        {
            return fallBackText;
        }

        Utils.SystemLogError($"No text found for key[{key}]");
        return key;
    }
}
