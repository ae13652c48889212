using System.Buffers;
using System.Globalization;
using System.Text;
using Engine;
using Newtonsoft.Json;

namespace Trov.PersistentData;

/// <summary>
/// Where a save gathers one object's records without a text of its own for each: every record goes as JSON into one
/// buffer kept for the whole save, by record key, a later record of a key taking the place of the earlier one as in the
/// dictionary <see cref="IHasPersistentData.GetPersistentData"/> gives. The save then copies the records from the buffer
/// into the file as the JSON texts they would have been.
/// </summary>
public sealed class PDRecordWriter
{
    // What the file's JSON writer escapes in a string: quotes, backslashes, control characters, the next-line and the
    // line and paragraph separators.
    private static readonly SearchValues<char> s_escaped = SearchValues.Create(
        [.. Enumerable.Range(0, ' ').Select(c => (char)c), '"', '\\', '\u0085', '\u2028', '\u2029']);

    private const int ASCII_COUNT = 128;

    // The same set for the characters below 128, looked up by character.
    private static readonly bool[] s_escapedAscii = Enumerable.Range(0, ASCII_COUNT).Select(c => c < ' ' || c == '"' || c == '\\').ToArray();

    private readonly StringBuilder _text = new(4096);
    private readonly StringWriter _textWriter;
    private readonly List<(string Key, int Start, int Length)> _records = new();

    // Records a component's dictionary way put here while its dictionary only kept their keys: taken into the
    // object's records, in the dictionary's order, once the component has given its dictionary back.
    private readonly List<(string Key, int Start, int Length)> _captured = new();
    private int _captureStart = -1;
    private char[] _copy = new char[1024];

    // One writer for every record of the save, each record an element of one array that is never closed: a writer
    // per record would cost more than the record.
    private JsonTextWriter _json;

    internal PDRecordWriter()
    {
        _textWriter = new StringWriter(_text, CultureInfo.InvariantCulture);
        _json = OpenWriter();
    }

    internal int Count => _records.Count;

    /// <summary>Adds <paramref name="record"/> under its key (its class name unless <paramref name="key"/> is given), as <see cref="PDUtils.AddData"/> would.</summary>
    public void Add<T>(T record, string? key = null)
        where T : class => Add(record, static (json, value) => TrovJson.Serialize(json, value), key);

    /// <summary>Adds <paramref name="record"/> as <paramref name="write"/> writes it, which must be the text the shared serializer gives.</summary>
    public void Add<T>(T record, Action<JsonWriter, T> write, string? key = null)
        where T : class
    {
        var recordKey = PDUtils.GetKey<T>(key);
        var start = _text.Length;
        try
        {
            write(_json, record);
        }
        catch (Exception ex)
        {
            Log.Error($"PDRecordWriter: record[{recordKey}] could not be written: {ex.Message}");
            _text.Length = start;
            _json = OpenWriter();
            return;
        }

        // Every element after the first comes after a comma.
        var from = start < _text.Length && _text[start] == ',' ? start + 1 : start;
        Put(recordKey, from, _text.Length - from);
    }

    /// <summary>
    /// Adds <paramref name="record"/> as <see cref="Add{T}(T, Action{JsonWriter, T}, string?)"/> does and gives its text,
    /// for a component that writes the same text again while its record stays the same; null when it could not be written.
    /// </summary>
    internal string? AddAndGetText<T>(T record, Action<JsonWriter, T> write, string? key = null)
        where T : class
    {
        var length = _text.Length;
        Add(record, write, key);
        if (_text.Length == length)
        {
            return null;
        }

        // Put either added the record or took the place of one of its key: either way its entry is the one for its key.
        var recordKey = PDUtils.GetKey<T>(key);
        for (var i = _records.Count - 1; i >= 0; i--)
        {
            if (string.Equals(_records[i].Key, recordKey, StringComparison.Ordinal))
            {
                return _text.ToString(_records[i].Start, _records[i].Length);
            }
        }

        return null;
    }

    /// <summary>
    /// Starts taking the records of one component's dictionary way (<see cref="PDUtils.AddData{T}(Dictionary{string, string}, T, string?)"/>)
    /// into the buffer without a text of their own; ended by <see cref="EndCapture"/> or <see cref="AbandonCapture"/>.
    /// </summary>
    internal void BeginCapture()
    {
        _captured.Clear();
        _captureStart = _text.Length;
    }

    /// <summary>Writes a captured record under its key; false when it could not be written (logged), the buffer as before.</summary>
    internal bool Capture<T>(T record, Action<JsonWriter, T>? write, string recordKey)
        where T : class
    {
        var start = _text.Length;
        try
        {
            if (write is null)
            {
                TrovJson.Serialize(_json, record);
            }
            else
            {
                write(_json, record);
            }
        }
        catch (Exception ex)
        {
            Log.Error($"PDUtils.AddData: record[{recordKey}] could not be written: {ex.Message}");
            _text.Length = start;
            _json = OpenWriter();
            return false;
        }

        var from = start < _text.Length && _text[start] == ',' ? start + 1 : start;
        for (var i = 0; i < _captured.Count; i++)
        {
            if (string.Equals(_captured[i].Key, recordKey, StringComparison.Ordinal))
            {
                _captured[i] = (recordKey, from, _text.Length - from);
                return true;
            }
        }

        _captured.Add((recordKey, from, _text.Length - from));
        return true;
    }

    /// <summary>
    /// Takes the component's dictionary into the object's records in its own order: a value that is
    /// <paramref name="captured"/> stands for the record captured under its key, any other value is a text of its own.
    /// </summary>
    internal void EndCapture(Dictionary<string, string> data, string captured)
    {
        foreach (var (key, value) in data)
        {
            if (!ReferenceEquals(value, captured))
            {
                AddText(key, value);
                continue;
            }

            var found = false;
            foreach (var record in _captured)
            {
                if (string.Equals(record.Key, key, StringComparison.Ordinal))
                {
                    Put(key, record.Start, record.Length);
                    found = true;
                    break;
                }
            }

            if (!found)
            {
                Log.Error($"PDRecordWriter: record[{key}] was kept without its text");
            }
        }

        _captured.Clear();
        _captureStart = -1;
    }

    /// <summary>Drops what the capture wrote: the object's records stand as they were before it began.</summary>
    internal void AbandonCapture()
    {
        if (_captureStart >= 0)
        {
            _text.Length = _captureStart;
        }

        _captured.Clear();
        _captureStart = -1;
    }

    /// <summary>Adds a record already in text.</summary>
    internal void AddText(string key, string text)
    {
        var start = _text.Length;
        _text.Append(text);
        Put(key, start, text.Length);
    }

    /// <summary>Starts the next object's records.</summary>
    internal void Clear()
    {
        _records.Clear();
        _text.Clear();
    }

    internal string KeyAt(int index) => _records[index].Key;

    /// <summary>Writes record <paramref name="index"/> as a JSON string, quoted and escaped as the file's writer escapes.</summary>
    internal void WriteValue(int index, TextWriter output)
    {
        var (_, start, length) = _records[index];
        if (_copy.Length < length)
        {
            _copy = new char[Math.Max(length, _copy.Length * 2)];
        }

        _text.CopyTo(start, _copy, 0, length);
        WriteEscaped(output, _copy.AsSpan(0, length));
    }

    /// <summary>
    /// <paramref name="text"/> in double quotes with quotes, backslashes, control characters and the line and paragraph
    /// separators escaped, exactly as the JSON writer of the file writes a string.
    /// </summary>
    internal static void WriteEscaped(TextWriter output, ReadOnlySpan<char> text)
    {
        output.Write('"');

        // A record's text is mostly short runs between quotes: one pass over its characters costs less than a search
        // started afresh after each quote.
        var runStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c < ASCII_COUNT ? !s_escapedAscii[c] : c is not ('\u0085' or '\u2028' or '\u2029'))
            {
                continue;
            }

            output.Write(text[runStart..i]);
            WriteEscape(output, c);
            runStart = i + 1;
        }

        output.Write(text[runStart..]);
        output.Write('"');
    }

    /// <summary>Whether <paramref name="text"/> holds a character the file's JSON writer escapes.</summary>
    internal static bool NeedsEscape(ReadOnlySpan<char> text) => text.IndexOfAny(s_escaped) >= 0;

    private static void WriteEscape(TextWriter output, char c)
    {
        var escaped = c switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\f' => "\\f",
            '\b' => "\\b",
            '\u0085' => "\\u0085",
            '\u2028' => "\\u2028",
            '\u2029' => "\\u2029",
            _ => null,
        };
        if (escaped is not null)
        {
            output.Write(escaped);
            return;
        }

        output.Write("\\u00");
        output.Write(HexDigit(c >> 4));
        output.Write(HexDigit(c & 0xF));
    }

    private static char HexDigit(int value) => (char)(value < 10 ? '0' + value : 'a' + value - 10);

    private JsonTextWriter OpenWriter()
    {
        var writer = new JsonTextWriter(_textWriter) { Formatting = Formatting.None, CloseOutput = false };
        writer.WriteStartArray();
        return writer;
    }

    private void Put(string key, int start, int length)
    {
        for (var i = 0; i < _records.Count; i++)
        {
            if (string.Equals(_records[i].Key, key, StringComparison.Ordinal))
            {
                _records[i] = (key, start, length);
                return;
            }
        }

        _records.Add((key, start, length));
    }
}
