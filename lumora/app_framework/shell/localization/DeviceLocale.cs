using Engine;

namespace KelmCore;

/// <summary>
/// The device's locale as its language and region codes. On the desktop the UI culture (from the user's locale
/// settings, as "he-IL" or "en_US.UTF-8") stands for the phone's locale.
/// </summary>
internal static class DeviceLocale
{
    /// <summary>
    /// The locale's lower-case language code and upper-case region code, each empty when the locale has none, as the
    /// phone's locale gives them. Throws when the locale cannot be read; callers catch.
    /// </summary>
    public static void Read(out string languageCode, out string countryCode) => Parse(AppInfo.CultureName, out languageCode, out countryCode);

    internal static void Parse(string? cultureName, out string languageCode, out string countryCode)
    {
        languageCode = string.Empty;
        countryCode = string.Empty;
        if (string.IsNullOrWhiteSpace(cultureName))
        {
            return;
        }

        // A POSIX locale carries its encoding and modifier after the region: "de_DE.UTF-8@euro".
        var name = cultureName.Trim();
        var cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0)
        {
            name = name[..cut];
        }

        var subtags = name.Split('-', '_');
        var language = subtags[0];
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter))
        {
            // "C" and "POSIX" name no language.
            return;
        }

        languageCode = language.ToLowerInvariant();
        foreach (var subtag in subtags.AsSpan(1))
        {
            // A region is two letters or three digits; a script ("Hant") or variant is skipped.
            if ((subtag.Length == 2 && subtag.All(char.IsAsciiLetter)) || (subtag.Length == 3 && subtag.All(char.IsAsciiDigit)))
            {
                countryCode = subtag.ToUpperInvariant();
                return;
            }
        }
    }
}
