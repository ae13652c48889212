using System.Text;
using Engine.Resources;

namespace KelmCore;

/// <summary>Developer reports on the shipped tables: keys per file, duplicates, and the keys a file lacks. Nothing in the game calls them.</summary>
public sealed partial class LocalizationManager
{
    public const string ENGLISH_LANGUAGE_KEY = "localizedText_en";

    private const string CORE_VALIDATION_FOLDER = "KelmCore/Localization";
    private const string GAME_VALIDATION_FOLDER = "Localization";

    /// <summary>For each framework table, the keys any other framework table has and it lacks.</summary>
    public void ValidateCoreLanguages() => Validate(CORE_VALIDATION_FOLDER, againstEnglish: false);

    /// <summary>For each game table, the keys any other game table has and it lacks.</summary>
    public void ValidateGameLanguages() => Validate(GAME_VALIDATION_FOLDER, againstEnglish: false);

    /// <summary>For each framework table, the keys of the English one that it lacks.</summary>
    public void ValidateCoreEnglish() => Validate(CORE_VALIDATION_FOLDER, againstEnglish: true);

    /// <summary>For each game table, the keys of the English one that it lacks.</summary>
    public void ValidateGameEnglish() => Validate(GAME_VALIDATION_FOLDER, againstEnglish: true);

    private static void AppendKeyList(StringBuilder report, IReadOnlyCollection<string> keys)
    {
        foreach (var key in keys)
        {
            report.Append(' ').Append(key).Append(',');
        }

        // The list's last comma goes; an empty list leaves the text around it whole.
        if (keys.Count > 0)
        {
            report.Length--;
        }
    }

    private void Validate(string folder, bool againstEnglish)
    {
        var files = ReadTablesForValidation(folder);
        var english = files.FirstOrDefault(f => f.LanguageKey == ENGLISH_LANGUAGE_KEY);
        foreach (var file in files)
        {
            var own = new HashSet<string>(file.Keys, StringComparer.Ordinal);
            IEnumerable<string> expected = againstEnglish
                ? file == english || english is null ? Array.Empty<string>() : english.Keys
                : files.Where(f => f != file).SelectMany(f => f.Keys);
            var missing = expected.Where(k => !own.Contains(k)).Distinct(StringComparer.Ordinal).ToList();

            var report = new StringBuilder();
            report.Append("File ").Append(file.LanguageKey).Append(" has ").Append(file.Keys.Count).Append(" entries (")
                .Append(file.Duplicates.Count).Append(" duplicates), ").Append(missing.Count).Append(" missing:\n");
            AppendKeyList(report, missing);
            report.Append("\n\nDUPLICATES = ");
            AppendKeyList(report, file.Duplicates);
            report.Append('\n');
            Utils.SystemLog(report.ToString());
        }
    }

    /// <summary>The table of every localized language under <paramref name="folder"/>, once per table name, in catalogue order.</summary>
    private List<LocalizationTableKeys> ReadTablesForValidation(string folder)
    {
        var tables = new List<LocalizationTableKeys>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var language in GetSupportedLanguages())
        {
            if (!language.isLocalaized || !seen.Add(language.languageKey))
            {
                continue;
            }

            var path = folder + "/" + language.languageKey;
            var asset = Resources.Exists(path) ? Resources.Load<TextAsset>(path) : null;
            if (asset is null)
            {
                Utils.SystemLogError("File " + language.languageKey + " NOT EXIST !!!", this);
                continue;
            }

            var table = new LocalizationTableKeys(language.languageKey);
            var keysSeen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in ParseTable(path, asset.Text)?.items ?? new List<LocalizationItem>())
            {
                var key = item?.key ?? string.Empty;
                table.Keys.Add(key);
                if (!keysSeen.Add(key) && !table.Duplicates.Contains(key))
                {
                    table.Duplicates.Add(key);
                }
            }

            tables.Add(table);
        }

        return tables;
    }
}
