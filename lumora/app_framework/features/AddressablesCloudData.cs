/*
 * Flattens a parsed catalogue into two lookup tables during construction and answers from them
 * afterwards; nothing alters the tables later, so a new catalogue needs a new instance. The
 * constructor passes each block through ReadEntries, which drops unusable entries, and the lookups
 * share IsKnownKey, which logs a miss. Malformed catalogue sections are logged and skipped, so the
 * good entries still load.
 */
namespace KelmCore;

/// <summary>
/// The texts and sound addresses of the catalogue in force: "localization_texts" (language code to text key to text;
/// a later language block overrides an earlier one for the same key) and "localization_audios" (audio key to address).
/// </summary>
public sealed class AddressablesCloudData
{
    public const string TEXTS_KEY = "localization_texts";
    public const string AUDIOS_KEY = "localization_audios";

    private readonly Dictionary<string, (string Text, string LanguageCode)> _localizationTexts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _localizationAudioUrls = new(StringComparer.Ordinal);

    public AddressablesCloudData()
    {
    }

    public AddressablesCloudData(Dictionary<string, object?>? data, bool textsOnly)
    {
        // Null data, a missing key and a value of another type all end here. There is no return,
        // so the sounds are still read.
        if (data?.GetValueOrDefault(TEXTS_KEY) is not Dictionary<string, object?> texts)
        {
            Utils.SystemLogError($"dict is null! key[{TEXTS_KEY}]");
        }
        else
        {
            foreach (var (languageCode, block) in texts)
            {
                if (block is not Dictionary<string, object?> entries)
                {
                    Utils.SystemLogError($"topPair.Value is not a dictionary! key[{TEXTS_KEY}] subKey[{languageCode}]");
                    continue;
                }

                foreach (var (key, text) in ReadEntries(entries))
                {
                    // The indexer overwrites where Add would throw on a repeated key. With "en"
                    // giving "OK" and then "de" giving "Gut", the entry ends as ("Gut", "de"); a
                    // blank "de" text is dropped by ReadEntries, so ("OK", "en") stays.
                    _localizationTexts[key] = (text, languageCode);
                }
            }
        }

        // The built-in texts are passed without a sound section, so stopping here keeps its
        // absence from being logged as an error.
        if (textsOnly)
        {
            return;
        }

        if (data?.GetValueOrDefault(AUDIOS_KEY) is not Dictionary<string, object?> audios)
        {
            Utils.SystemLogError($"dict is null! key[{AUDIOS_KEY}]");
            return;
        }

        foreach (var (key, url) in ReadEntries(audios))
        {
            _localizationAudioUrls[key] = url;
        }
    }

    /// <summary>
    /// Counts distinct keys: one present in two language blocks counts once.
    /// </summary>
    public int TextCount => _localizationTexts.Count;

    /// <summary>The text of <paramref name="key"/> and the language of its block; "" (logged) when there is none.</summary>
    public string GetLocalizedText(string key, out string languageCode)
    {
        languageCode = string.Empty;
        if (!IsKnownKey(key, _localizationTexts.ContainsKey(key)))
        {
            return string.Empty;
        }

        (var text, languageCode) = _localizationTexts[key];
        return text;
    }

    /// <summary>The sound address of <paramref name="key"/>; "" (logged) when there is none.</summary>
    public string GetLocalizedAudioUrl(string key) =>
        IsKnownKey(key, _localizationAudioUrls.ContainsKey(key)) ? _localizationAudioUrls[key] : string.Empty;

    /// <summary>
    /// The caller passes the lookup result in, so one check serves both tables.
    /// </summary>
    private static bool IsKnownKey(string key, bool exists)
    {
        if (string.IsNullOrEmpty(key))
        {
            Utils.SystemLogError("key is null or empty!");
            return false;
        }

        if (!exists)
        {
            Utils.SystemLogError($"No value found for key[{key}]");
        }

        return exists;
    }

    private static IEnumerable<(string Key, string Value)> ReadEntries(Dictionary<string, object?> entries)
    {
        foreach (var (key, value) in entries)
        {
            if (string.IsNullOrWhiteSpace(key))
            {
                Utils.SystemLogError("Key is null or white space!");
                continue;
            }

            // Values that are not strings are accepted; the invariant culture turns 1.5 into "1.5"
            // whatever the device's locale.
            var text = value is null ? null : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
            if (string.IsNullOrWhiteSpace(text))
            {
                Utils.SystemLogError($"Value is null or white space! key[{key}]");
                continue;
            }

            yield return (key, text);
        }
    }
}
