using System.Globalization;

namespace Trov.EditorEnumTools;

/// <summary>
/// Adds a member to one of the game's numbered enumerations in its own source file, found by file name under the
/// game's folder: a new building kind, a new location, a new inventory flag. The numbers are saved by players, so a
/// member only ever joins at the end with the next number, or takes a placeholder's place.
/// </summary>
public sealed class EnumAutoAddable
{
    public const string NOT_READY_MARKER = "__NOTREADY";
    public const string MEMBER_INDENT = "    ";
    public const string GREEN = "green";
    public const string YELLOW = "yellow";

    private readonly string _gameFolder;
    private readonly TextWriter _log;
    private int _savedIndex = -1;

    /// <param name="gameFolder">The folder searched for the enumerations' files (the game's sources).</param>
    public EnumAutoAddable(string gameFolder, TextWriter log)
    {
        _gameFolder = gameFolder;
        _log = log;
    }

    /// <summary>The last number a helper recorded: -1 after a start, 0 after <see cref="ResetSavedIndex"/>.</summary>
    public int GetEnumSavedIndex() => _savedIndex;

    public void ResetSavedIndex() => _savedIndex = 0;

    public static string Colored(string text, string color) => "<color=" + color + ">" + text + "</color>";

    /// <summary>
    /// Adds a building kind after the last member with the next number, or lets it take the place of its "__NOTREADY"
    /// placeholder (or a placeholder name take the place of the member it is for). A name there already changes nothing.
    /// </summary>
    public bool AddWorldBuildingType(string name) => AddNumbered("WorldBuildingType", name, allowPlaceholders: true);

    public bool AddLevelType(string name) => AddNumbered("LevelType", name, allowPlaceholders: false);

    /// <summary>Adds an inventory flag after the first member line without a trailing ",", numbered after the members that have one.</summary>
    public bool AddInventoryFlagType(string name)
    {
        if (!TryReadEnum("InventoryFlagType", out var path, out var lines, out var start, out var end))
        {
            return false;
        }

        var members = Enumerable.Range(start + 1, end - start - 1).Where(i => IsMemberLine(lines[i])).ToList();
        var withComma = members.Count(i => lines[i].TrimEnd().EndsWith(','));
        var last = members.FirstOrDefault(i => !lines[i].TrimEnd().EndsWith(','), -1);
        if (last < 0)
        {
            _log.WriteLine("AddInventoryFlagType: no member line to follow in " + path);
            return false;
        }

        var line = MEMBER_INDENT + name + " = " + (withComma + 1).ToString(CultureInfo.InvariantCulture);
        lines[last] = lines[last].TrimEnd() + ",";
        lines.Insert(last + 1, line);
        _savedIndex = withComma + 1;
        File.WriteAllLines(path, lines);
        _log.WriteLine(Colored("Added New InventoryFlagType: " + line, GREEN));
        return true;
    }

    /// <summary>The number of the location called <paramref name="name"/>; 0 when there is none.</summary>
    public int GetLevelTypeIndex(string name)
    {
        if (!TryReadEnum("LevelType", out _, out var lines, out var start, out var end))
        {
            return 0;
        }

        for (var i = start + 1; i < end; i++)
        {
            if (TryReadMember(lines[i], out var member, out var number) && member == name)
            {
                return number;
            }
        }

        return 0;
    }

    private bool AddNumbered(string enumName, string name, bool allowPlaceholders)
    {
        if (!IsIdentifier(name))
        {
            _log.WriteLine($"Add{enumName}: [{name}] is not a member name");
            return false;
        }

        if (!TryReadEnum(enumName, out var path, out var lines, out var start, out var end))
        {
            return false;
        }

        var largest = int.MinValue;
        var lastMember = -1;
        for (var i = start + 1; i < end; i++)
        {
            if (!TryReadMember(lines[i], out var member, out var number))
            {
                continue;
            }

            largest = Math.Max(largest, number);
            lastMember = i;
            if (member == name)
            {
                _savedIndex = largest;
                return true;
            }

            if (allowPlaceholders && (IsPlaceholderFor(member, name) || IsPlaceholderFor(name, member)))
            {
                lines[i] = lines[i].Replace(member, name, StringComparison.Ordinal);
                _savedIndex = number;
                File.WriteAllLines(path, lines);
                _log.WriteLine("Replaced " + Colored(member, YELLOW) + " With " + Colored(name, GREEN));
                return true;
            }
        }

        if (lastMember < 0)
        {
            _log.WriteLine($"Add{enumName}: no member line in {path}");
            return false;
        }

        var line = MEMBER_INDENT + name + " = " + (largest + 1).ToString(CultureInfo.InvariantCulture) + ",";
        if (!lines[lastMember].TrimEnd().EndsWith(','))
        {
            lines[lastMember] = lines[lastMember].TrimEnd() + ",";
        }

        lines.Insert(lastMember + 1, line);
        _savedIndex = largest + 1;
        File.WriteAllLines(path, lines);
        _log.WriteLine(Colored($"Added New {enumName}: " + line, GREEN));
        return true;
    }

    // A name carrying the marker stands for the member named by its part before "__".
    private static bool IsPlaceholderFor(string placeholder, string name) =>
        placeholder.Contains(NOT_READY_MARKER, StringComparison.Ordinal) && placeholder != name
        && placeholder[..placeholder.IndexOf("__", StringComparison.Ordinal)] == BeforeMarker(name);

    private static string BeforeMarker(string name) =>
        name.Contains("__", StringComparison.Ordinal) ? name[..name.IndexOf("__", StringComparison.Ordinal)] : name;

    private static bool IsMemberLine(string line) => line.Contains('=', StringComparison.Ordinal) || (line.Trim().Length > 0 && IsIdentifier(line.Trim().TrimEnd(',')));

    private static bool TryReadMember(string line, out string member, out int number)
    {
        member = string.Empty;
        number = 0;
        var equals = line.IndexOf('=', StringComparison.Ordinal);
        if (equals < 0)
        {
            return false;
        }

        member = line[..equals].Trim();
        var value = line[(equals + 1)..].Replace(",", string.Empty, StringComparison.Ordinal).Trim();
        return IsIdentifier(member) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
    }

    private static bool IsIdentifier(string name) =>
        name.Length > 0 && (char.IsLetter(name[0]) || name[0] == '_') && name.All(c => char.IsLetterOrDigit(c) || c == '_');

    /// <summary>The enumeration's file and lines, and the lines of its declaration and of its closing brace.</summary>
    private bool TryReadEnum(string enumName, out string path, out List<string> lines, out int start, out int end)
    {
        path = string.Empty;
        lines = [];
        start = end = -1;
        var found = Directory.Exists(_gameFolder)
            ? Directory.GetFiles(_gameFolder, enumName + ".cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList()
            : [];
        if (found.Count != 1)
        {
            _log.WriteLine($"{enumName}: {(found.Count == 0 ? "no" : "more than one")} file {enumName}.cs under {_gameFolder}");
            return false;
        }

        path = found[0];
        lines = [.. File.ReadAllLines(path)];
        start = lines.FindIndex(l => l.Contains("enum " + enumName, StringComparison.Ordinal));
        end = start < 0 ? -1 : lines.FindIndex(start, l => l.TrimStart().StartsWith('}'));
        if (start < 0 || end < 0)
        {
            _log.WriteLine($"{enumName}: no declaration in {path}");
            return false;
        }

        return true;
    }
}
