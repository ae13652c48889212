/*
 * Turns comma-separated text into a header and rows of string cells that can be looked up by
 * position or column name. Parse hands the text to ParseRecords, which walks it once, character by
 * character, and the first record found becomes the header. The constructor then indexes the
 * header names, and lookups by name go through that index to the positional TryGet. Cells stay as
 * text, untrimmed, and a failed lookup returns false with an empty string.
 */
using System.Text;

namespace Engine.Resources;

/// <summary>
/// A comma-separated table (RFC 4180: quoted fields may hold commas, line breaks and doubled quotes) whose first row
/// names the columns. Blank lines are skipped; rows may be shorter or longer than the header.
/// </summary>
public sealed class CsvTable
{
    private readonly Dictionary<string, int> _columns = new(StringComparer.Ordinal);

    private CsvTable(string[] header, List<string[]> rows)
    {
        Header = header;
        Rows = rows;
        for (var i = 0; i < header.Length; i++)
        {
            // The first of two equal names keeps its index: with the header "id,name,id", "id"
            // means column 0, and column 2 is reached only by number.
            _columns.TryAdd(header[i], i);
        }
    }

    public IReadOnlyList<string> Header { get; }

    /// <summary>The rows after the header, each as its cells.</summary>
    public IReadOnlyList<string[]> Rows { get; }

    public int RowCount => Rows.Count;

    public static CsvTable FromTextAsset(TextAsset asset) => Parse(asset.Text, asset.Name);

    /// <summary>Parses <paramref name="text"/>; an unterminated quote is logged with <paramref name="source"/> and runs to the end.</summary>
    public static CsvTable Parse(string text, string source = "csv")
    {
        var records = ParseRecords(text ?? string.Empty, source);
        var header = records.Count > 0 ? records[0] : Array.Empty<string>();
        if (records.Count > 0)
        {
            records.RemoveAt(0);
        }

        return new CsvTable(header, records);
    }

    /// <summary>The index of the first column named <paramref name="column"/>, or -1.</summary>
    public int ColumnIndex(string column) => column is not null && _columns.TryGetValue(column, out var index) ? index : -1;

    public bool TryGet(int row, int column, out string value)
    {
        value = string.Empty;
        // As uint, a negative row becomes a huge number, so one comparison covers both ends. The
        // column is checked against this row's own length, since a row may be shorter than the
        // header.
        if ((uint)row >= (uint)Rows.Count || column < 0 || column >= Rows[row].Length)
        {
            return false;
        }

        value = Rows[row][column];
        return true;
    }

    /// <summary>The cell of <paramref name="row"/> (0 = the first row after the header) in the named column.</summary>
    public bool TryGet(int row, string column, out string value) => TryGet(row, ColumnIndex(column), out value);

    private static List<string[]> ParseRecords(string text, string source)
    {
        var records = new List<string[]>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var inQuotes = false;
        // Stays true after the closing quote until the field ends, so an empty quoted field
        // differs from nothing at all and a later quote is plain text.
        var fieldQuoted = false;
        var line = 1;
        var quoteLine = 0;

        void EndField()
        {
            fields.Add(field.ToString());
            field.Clear();
            fieldQuoted = false;
        }

        void EndRecord()
        {
            // Must be worked out before EndField, which adds a field and resets the flag. A line
            // holding only "" is therefore kept as one empty cell.
            var blank = fields.Count == 0 && field.Length == 0 && !fieldQuoted;
            EndField();
            if (!blank)
            {
                records.Add(fields.ToArray());
            }

            fields.Clear();
        }

        // A leading byte order mark would otherwise become part of the first column's name.
        var start = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (inQuotes)
            {
                if (c == '"')
                {
                    // A doubled quote stands for one: "a""b" reads as a"b.
                    if (i + 1 < text.Length && text[i + 1] == '"')
                    {
                        field.Append('"');
                        i++;
                    }
                    else
                    {
                        inQuotes = false;
                    }
                }
                else
                {
                    line += c == '\n' ? 1 : 0;
                    field.Append(c);
                }

                continue;
            }

            switch (c)
            {
                // A quote opens a quoted field only at its very start; in 5" it is kept as a
                // character.
                case '"' when field.Length == 0 && !fieldQuoted:
                    inQuotes = fieldQuoted = true;
                    quoteLine = line;
                    break;
                case ',':
                    EndField();
                    break;
                case '\r':
                    // Taking both characters of a CRLF together keeps the line count from rising
                    // twice.
                    if (i + 1 < text.Length && text[i + 1] == '\n')
                    {
                        i++;
                    }

                    EndRecord();
                    line++;
                    break;
                case '\n':
                    EndRecord();
                    line++;
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }

        if (inQuotes)
        {
            Log.Error($"CsvTable: unterminated quote in source[{source}] from line {quoteLine}; the field runs to the end");
        }

        // Ends a last record that has no line break; "a," still gets its second, empty cell.
        if (fields.Count > 0 || field.Length > 0 || fieldQuoted)
        {
            EndRecord();
        }

        return records;
    }
}
