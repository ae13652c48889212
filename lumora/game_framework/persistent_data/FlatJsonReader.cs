using System.Globalization;

namespace Trov.PersistentData;

/// <summary>
/// Reads the plain JSON a record text usually is (members of texts without escapes, numbers, true and false, objects)
/// straight from the text. Every read says false on anything else, so the caller can hand the text to the full reader.
/// </summary>
internal ref struct FlatJsonReader
{
    private readonly ReadOnlySpan<char> _text;
    private int _at;
    private bool _first;

    public FlatJsonReader(ReadOnlySpan<char> text)
    {
        _text = text;
    }

    /// <summary>Whether the whole text has been read, but for white space.</summary>
    public bool AtEnd
    {
        get
        {
            SkipSpace();
            return _at == _text.Length;
        }
    }

    public bool TryBeginObject()
    {
        _first = true;
        return TryTake('{');
    }

    /// <summary>Whether the last <see cref="TryNextMember"/> said false because the object ended, not because the text is unusual.</summary>
    public bool Ended { get; private set; }

    /// <summary>The next member's name, its colon read; false at the object's end (which is read then, see <see cref="Ended"/>) or on anything else.</summary>
    public bool TryNextMember(out ReadOnlySpan<char> name)
    {
        name = default;
        Ended = false;
        SkipSpace();
        if (_at < _text.Length && _text[_at] == '}')
        {
            _at++;
            Ended = true;
            _first = false;
            return false;
        }

        if (!_first && !TryTake(','))
        {
            return false;
        }

        _first = false;
        return TryReadPlainString(out name) && TryTake(':');
    }

    public bool TryReadString(out string value)
    {
        var ok = TryReadPlainString(out var span);
        value = ok ? span.ToString() : string.Empty;
        return ok;
    }

    public bool TryReadBool(out bool value)
    {
        SkipSpace();
        var rest = _text[_at..];
        if (rest.StartsWith("true"))
        {
            _at += 4;
            value = true;
            return true;
        }

        if (rest.StartsWith("false"))
        {
            _at += 5;
            value = false;
            return true;
        }

        value = false;
        return false;
    }

    /// <summary>A JSON number as the full reader takes it: parsed as a double (a float field then rounds it once more).</summary>
    public bool TryReadDouble(out double value)
    {
        var number = TakeNumber(out var integral);
        value = 0.0;
        return number.Length > 0 && (integral
            ? long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) && Assign(whole, out value)
            : double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value));
    }

    /// <summary>A JSON integer that fits an int; false for fractions and anything else.</summary>
    public bool TryReadInt(out int value)
    {
        var number = TakeNumber(out var integral);
        value = 0;
        return integral && int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static bool Assign(long whole, out double value)
    {
        value = whole;
        return true;
    }

    private ReadOnlySpan<char> TakeNumber(out bool integral)
    {
        SkipSpace();
        var start = _at;
        integral = true;
        while (_at < _text.Length)
        {
            var c = _text[_at];
            if (c is '.' or 'e' or 'E')
            {
                integral = false;
            }
            else if (c is not ((>= '0' and <= '9') or '-' or '+'))
            {
                break;
            }

            _at++;
        }

        // JSON numbers end in a digit; anything else is left to the full reader, which refuses it.
        return _at > start && char.IsAsciiDigit(_text[_at - 1]) ? _text[start.._at] : default;
    }

    private bool TryReadPlainString(out ReadOnlySpan<char> value)
    {
        value = default;
        if (!TryTake('"'))
        {
            return false;
        }

        var rest = _text[_at..];
        var end = rest.IndexOfAny('"', '\\');
        if (end < 0 || rest[end] != '"')
        {
            return false;
        }

        value = rest[..end];
        _at += end + 1;
        return true;
    }

    private bool TryTake(char c)
    {
        SkipSpace();
        if (_at < _text.Length && _text[_at] == c)
        {
            _at++;
            return true;
        }

        return false;
    }

    private void SkipSpace()
    {
        while (_at < _text.Length && _text[_at] is ' ' or '\t' or '\n' or '\r')
        {
            _at++;
        }
    }
}
