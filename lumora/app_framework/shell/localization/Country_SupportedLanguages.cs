using System.Collections;

namespace KelmCore;

/// <summary>
/// The catalogue: countries and their languages, in the order they were added. The first entry is the project's
/// default (its country, and the first language of its list). A country title occurs once, a region code belongs to
/// one country, and a device language number occurs once within a country; an entry that breaks one of these is refused.
/// </summary>
[Serializable]
public sealed class Country_SupportedLanguages : IEnumerable<KeyValuePair<Country, SupportedLanguages>>
{
    private readonly List<KeyValuePair<Country, SupportedLanguages>> _entries = new();

    public int Count => _entries.Count;

    public IEnumerable<Country> Keys => _entries.Select(e => e.Key);

    public KeyValuePair<Country, SupportedLanguages> this[int index] => _entries[index];

    /// <summary>Adds a country with its languages at the end; false (logged) when the entry breaks the catalogue's rules.</summary>
    public bool Add(Country country, SupportedLanguages languages)
    {
        if (country is null || languages?.supportedLanguages is null || string.IsNullOrEmpty(country.title))
        {
            Utils.SystemLogError("Add: a country needs a title and a list of languages");
            return false;
        }

        if (FindByTitle(country.title) is not null)
        {
            Utils.SystemLogError($"Add: country[{country.title}] is already in the catalogue");
            return false;
        }

        foreach (var code in country.CountryCode)
        {
            var owner = FindByCountryCode(code);
            if (owner is not null)
            {
                Utils.SystemLogError($"Add: code[{code}] of country[{country.title}] already belongs to country[{owner.title}]");
                return false;
            }
        }

        var seen = new HashSet<int>();
        foreach (var language in languages.supportedLanguages)
        {
            if (language is null || !seen.Add(language.systemLanguage))
            {
                Utils.SystemLogError($"Add: country[{country.title}] lists a language twice or an empty language");
                return false;
            }
        }

        _entries.Add(new KeyValuePair<Country, SupportedLanguages>(country, languages));
        return true;
    }

    /// <summary>The languages of <paramref name="country"/> (matched by title); null when it is not in the catalogue.</summary>
    public SupportedLanguages? GetLanguages(Country? country)
    {
        if (country is null)
        {
            return null;
        }

        foreach (var entry in _entries)
        {
            if (entry.Key.Equals(country))
            {
                return entry.Value;
            }
        }

        return null;
    }

    public Country? FindByTitle(string? title)
    {
        foreach (var entry in _entries)
        {
            if (entry.Key.Equals(title))
            {
                return entry.Key;
            }
        }

        return null;
    }

    /// <summary>The country whose region codes hold <paramref name="code"/>; null when none does.</summary>
    public Country? FindByCountryCode(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            return null;
        }

        foreach (var entry in _entries)
        {
            if (entry.Key.CountryCode.Contains(code, StringComparer.Ordinal))
            {
                return entry.Key;
            }
        }

        return null;
    }

    public IEnumerator<KeyValuePair<Country, SupportedLanguages>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
