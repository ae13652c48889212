using System.Globalization;

namespace Trov.PersistentData;

/// <summary>
/// Reads the plain JSON a record text usually is (members of texts without escapes, numbers, true and false, objects)
/// straight from the text. Every read says false on anything else, so the caller can hand the text to the full reader.
/// </summary>
internal ref struct FlatJsonReader
{
    // Below 2^53, so every such count of digits is an exact double.
    private const int MAX_EXACT_DIGITS = 15;

    private static readonly double[] s_powersOfTen = [1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15];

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
        if (number.Length == 0)
        {
            return false;
        }

        if (TryReadShortDecimal(number, out var digits, out var fractionDigits))
        {
            // A minus zero keeps its sign, as the full reader takes it.
            var magnitude = Math.Abs(digits) / s_powersOfTen[fractionDigits];
            value = number[0] == '-' ? -magnitude : magnitude;
            return true;
        }

        return integral
            ? long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) && Assign(whole, out value)
            : double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A JSON integer that fits an int; false for fractions and anything else.</summary>
    public bool TryReadInt(out int value)
    {
        var number = TakeNumber(out var integral);
        value = 0;
        if (integral && number.Length > 0 && TryReadShortDecimal(number, out var digits, out _))
        {
            value = (int)digits;
            return digits is >= int.MinValue and <= int.MaxValue;
        }

        return integral && int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// A number of at most 15 digits, an optional minus and point and no exponent (what saved
    /// places are), as its signed digits and the count of them after the point. The digits and the power of ten are
    /// both exact doubles then, so their quotient is the nearest double to the text, as the full parse gives. Anything
    /// else says false, for the full parse.
    /// </summary>
    private static bool TryReadShortDecimal(ReadOnlySpan<char> number, out long digits, out int fractionDigits)
    {
        digits = 0;
        fractionDigits = 0;
        var negative = number[0] == '-';
        var at = negative ? 1 : 0;
        var count = 0;
        var fraction = -1;
        for (; at < number.Length; at++)
        {
            var c = number[at];
            if (char.IsAsciiDigit(c))
            {
                if (++count > MAX_EXACT_DIGITS)
                {
                    return false;
                }

                digits = (digits * 10) + (c - '0');
                if (fraction >= 0)
                {
                    fraction++;
                }
            }
            else if (c == '.' && fraction < 0 && count > 0)
            {
                fraction = 0;
            }
            else
            {
                return false;
            }
        }

        if (count == 0 || fraction == 0)
        {
            return false;
        }

        digits = negative ? -digits : digits;
        fractionDigits = Math.Max(fraction, 0);
        return true;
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

        // JSON numbers end in a digit and have no leading zero; anything else is left to the full reader, which refuses
        // it or (a leading zero) reads it as octal.
        var number = _text[start.._at];
        var digitsStart = number.StartsWith('-') ? 1 : 0;
        var leadingZero = number.Length > digitsStart + 1 && number[digitsStart] == '0' && char.IsAsciiDigit(number[digitsStart + 1]);
        return number.Length > 0 && char.IsAsciiDigit(number[^1]) && !leadingZero ? number : default;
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
