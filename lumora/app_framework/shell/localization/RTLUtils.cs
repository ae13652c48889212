using System.Text;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Rewrites texts for an element that lays every line out from left to right, so that Hebrew reads right to left:
/// finds the text's base direction, reverses the runs that go against it (numbers and left-to-right words inside a
/// right-to-left text keep their reading order), mirrors brackets, keeps tilde-wrapped rich-text tags well formed,
/// breaks lines itself by measured glyph advances, and can turn the element's alignment to the base direction.
/// One conversion at a time, on the main thread: the working state is static.
/// </summary>
public static partial class RTLUtils
{
    private const string TAG_START = "~<";
    private const char TAG_MARK = '~';
    private const int FIRST_OPEN_TAG_CODE = 14;
    private const int LAST_FREE_OPEN_TAG_CODE = 20;
    private const int OVERFLOW_OPEN_TAG_CODE = 21;
    private const int CLOSE_TAG_OFFSET = 8;
    private const int LAST_TAG_CODE = OVERFLOW_OPEN_TAG_CODE + CLOSE_TAG_OFFSET;

    private static readonly string?[] s_tagsByCode = new string?[LAST_TAG_CODE + 1];
    private static readonly List<int> s_tagCodesInOrder = new();
    private static readonly Stack<char> s_reverseLetters = new();
    private static readonly StringBuilder s_output = new();
    private static readonly StringBuilder s_lines = new();

    private static bool s_ltrAnchor;

    // Whether the last character handed to the output belonged to a left-to-right context.
    private static bool s_currentLetterLtr;

    /// <summary>
    /// The text as a left-to-right element must show it. <paramref name="rtlData"/> null uses the default options;
    /// <paramref name="textObj"/> is the graphic that will show it, and without one nothing is aligned and no lines are made.
    /// </summary>
    public static string GetRTLText(string? text, RTLData? rtlData, UiGraphic? textObj)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        rtlData ??= new RTLData();

        // The direction is read with the tags already out of the way: the letters of a leading tag's name say nothing
        // about the text.
        text = ReplaceTagsWithPlaceholders(text);
        s_ltrAnchor = !rtlData.forceRTL && (rtlData.forceLTR || Anchor(text));

        if (textObj is not null)
        {
            if (rtlData.align)
            {
                FixAlignment(textObj, s_ltrAnchor);
            }

            if (rtlData.lines)
            {
                if (!(textObj is UiText { BestFit: true } && !IsCurrentLanguageRTL()))
                {
                    text = MakeLines(text, textObj, rtlData.fixedLineSize, rtlData.fixedFontSize);
                }
            }
            else if (rtlData.removeLines)
            {
                text = text.Replace('\n', ' ');
            }
        }

        s_output.Clear();
        var lines = text.Split('\n');
        for (var l = 0; l < lines.Length; l++)
        {
            ReorderLine(lines[l]);
            if (l < lines.Length - 1)
            {
                s_output.Append('\n');
            }
        }

        return PutTagsBack();
    }

    /// <summary>Sets a UI text element's text to the converted text; any other graphic is left alone.</summary>
    public static void SetRTLText(string? text, RTLData? rtlData, UiGraphic? textObj)
    {
        if (textObj is UiText uiText)
        {
            uiText.Text = GetRTLText(text, rtlData, textObj);
        }
    }

    /// <summary>
    /// A text that comes as it is written, not through the localization (a language's own name, a phrase of the speech
    /// table), as a left-to-right element must draw it to read in its own order. Without right-to-left letters it is
    /// returned as it stands, so no other text is touched.
    /// </summary>
    public static string InReadingOrder(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Any(IsRtlLetter))
        {
            return text ?? string.Empty;
        }

        return GetRTLText(text, new RTLData { lines = false }, null);
    }

    /// <summary>Turns the element's horizontal alignment to left (<paramref name="anchor"/> true) or right.</summary>
    public static void Aligned(bool anchor, UiGraphic? textObj) => FixAlignment(textObj, anchor);

    /// <summary>The base direction: true (left to right) unless the first letter is a right-to-left one.</summary>
    public static bool Anchor(string? text)
    {
        if (text is not null)
        {
            foreach (var c in text)
            {
                var type = GetCharType(c);
                if (type != CharType.Undecided)
                {
                    return type == CharType.LTR;
                }
            }
        }

        return true;
    }

    public static CharType GetCharType(char c) =>
        IsRtlLetter(c) ? CharType.RTL : char.IsLetter(c) ? CharType.LTR : CharType.Undecided;

    /// <summary>
    /// A left or right alignment of a UI text element moves to the side of the base direction; centred ones stay.
    /// </summary>
    public static void FixAlignment(UiGraphic? textObj, bool ltrAnchor)
    {
        if (textObj is not UiText uiText)
        {
            return;
        }

        var column = (int)uiText.Alignment % 3;
        if ((ltrAnchor && column == 2) || (!ltrAnchor && column == 0))
        {
            uiText.Alignment = uiText.Alignment.MirroredHorizontally();
        }
    }

    /// <summary>
    /// Breaks the text at spaces so that no line is wider than the line width, measured in the element's font by whole
    /// pixel advances. <paramref name="fixedSize"/> 0 or more is the width; a negative one takes the element's width
    /// less (-<paramref name="fixedSize"/> - 1). A width of 0, or an element that is no UI text with a font, leaves the text as it is.
    /// </summary>
    public static string MakeLines(string text, UiGraphic? textObj, int fixedSize, float fixedFontSize)
    {
        if (textObj is not UiText uiText || string.IsNullOrEmpty(text))
        {
            return text ?? string.Empty;
        }

        var width = fixedSize >= 0 ? fixedSize : uiText.Rect.Width - (-fixedSize - 1);
        var font = uiText.Font;
        if (width == 0f || font is null)
        {
            return text;
        }

        var size = fixedFontSize > 0f ? (int)fixedFontSize : uiText.FontSize;
        var style = uiText.Style;
        font.Prepare(text, size, style);

        s_lines.Clear();
        var used = 0;
        var words = text.Split(' ');
        for (var n = 0; n < words.Length; n++)
        {
            var word = n < words.Length - 1 ? words[n] + " " : words[n];
            var before = used;
            foreach (var c in word)
            {
                if (c == '\n')
                {
                    if (used > width)
                    {
                        s_lines.Append('\n');
                    }

                    used = 0;
                }
                else if (font.TryGetGlyph(c, size, style, out var advance))
                {
                    used += advance;
                }
            }

            if (used > width)
            {
                if (s_lines.Length > 0)
                {
                    s_lines.Append('\n');
                }

                s_lines.Append(word);
                used -= before;
            }
            else
            {
                s_lines.Append(word);
            }
        }

        return s_lines.ToString();
    }

    public static bool IsBrackets(char c) => c is '(' or ')' or '<' or '>' or '[' or ']' or '{' or '}';

    /// <summary>The bracket facing the other way in a right-to-left conversion; anything else unchanged.</summary>
    public static char ReverseBrackets(char c)
    {
        if (s_ltrAnchor)
        {
            return c;
        }

        return c switch
        {
            '(' => ')',
            ')' => '(',
            '[' => ']',
            ']' => '[',
            '<' => '>',
            '>' => '<',
            '{' => '}',
            '}' => '{',
            _ => c,
        };
    }

    private static bool IsRtlLetter(char c) =>
        c is (>= '\u0590' and <= '\u06FF') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    private static bool IsNumber(char c) =>
        c is (>= '0' and <= '9') or '\u00B2' or '\u00B3' or '\u00B9' or '\u2070' or (>= '\u2074' and <= '\u2079') or (>= '\u2080' and <= '\u2089') or '\u02DA';

    private static bool IsLtrLetter(char c) => char.IsLetter(c) && !IsRtlLetter(c);

    // Before the manager exists (the consent screen) the text's own direction stands for the language's.
    private static bool IsCurrentLanguageRTL() => LocalizationManager.instance?.currentLanguage?.isRTL ?? !s_ltrAnchor;

    private static void ReorderLine(string line)
    {
        // Each line starts as if the character before it had the base direction, so that a conversion never depends
        // on the one before it.
        s_currentLetterLtr = s_ltrAnchor;
        if (s_ltrAnchor)
        {
            for (var i = 0; i < line.Length; i++)
            {
                WorkOnLetter(IsRTL(i, line, 1), line[i]);
            }
        }
        else
        {
            for (var i = line.Length - 1; i >= 0; i--)
            {
                WorkOnLetter(!IsRTL(i, line, -1), line[i]);
            }
        }

        while (s_reverseLetters.Count > 0)
        {
            s_output.Append(s_reverseLetters.Pop());
        }
    }

    /// <summary>
    /// Whether the character at <paramref name="index"/> belongs to a right-to-left context. A neutral character
    /// (space, punctuation, tag placeholder) that follows, in processing order, a character of the base direction takes
    /// the base direction; one that follows a character against it takes the direction of the next non-neutral
    /// character in processing order, or the base direction when the line ends first.
    /// </summary>
    private static bool IsRTL(int index, string nextCs, int add)
    {
        var last = nextCs.Length - 1;
        for (var i = index; ; i += add)
        {
            if (i < 0 || i > last)
            {
                return s_currentLetterLtr;
            }

            var c = nextCs[i];
            if (IsRtlLetter(c))
            {
                return true;
            }

            if (s_ltrAnchor)
            {
                if (IsLtrLetter(c) || IsNumber(c) || IsBrackets(c) || i == last || s_currentLetterLtr)
                {
                    return false;
                }
            }
            else
            {
                if (IsBrackets(c))
                {
                    return true;
                }

                if (IsLtrLetter(c) || IsNumber(c))
                {
                    return false;
                }

                if (i == last || !s_currentLetterLtr)
                {
                    return true;
                }
            }
        }
    }

    /// <summary>A character against the base direction waits on the stack; one of the base direction releases the run reversed, then follows it.</summary>
    private static void WorkOnLetter(bool enter, char c)
    {
        if (enter)
        {
            s_currentLetterLtr = !s_ltrAnchor;
            s_reverseLetters.Push(ReverseBrackets(c));
            return;
        }

        s_currentLetterLtr = s_ltrAnchor;
        while (s_reverseLetters.Count > 0)
        {
            s_output.Append(s_reverseLetters.Pop());
        }

        s_output.Append(ReverseBrackets(c));
    }

    /// <summary>
    /// Every "~&lt;tag&gt;~" becomes one control character: opening tags 14 to 21, closing tags their opening's code
    /// plus 8, so that reordering moves each tag as one neutral character.
    /// </summary>
    private static string ReplaceTagsWithPlaceholders(string text)
    {
        Array.Clear(s_tagsByCode);
        s_tagCodesInOrder.Clear();
        while (true)
        {
            var start = text.IndexOf(TAG_START, StringComparison.Ordinal);
            if (start < 0)
            {
                return text;
            }

            var end = text.IndexOf(TAG_MARK, start + TAG_START.Length);
            if (end < 0)
            {
                return text;
            }

            var tag = text.Substring(start + 1, end - start - 1);
            var code = IsClosingTag(tag) ? ClosingCode(tag) : FreeOpeningCode();
            text = text.Replace(TAG_MARK + tag + TAG_MARK, ((char)code).ToString(), StringComparison.Ordinal);
            if (s_tagsByCode[code] is null)
            {
                s_tagCodesInOrder.Add(code);
            }

            s_tagsByCode[code] = tag;
        }
    }

    private static bool IsClosingTag(string tag) => tag.StartsWith("</", StringComparison.Ordinal);

    /// <summary>
    /// The code of the first stored opening tag of the same name (its second and third characters against the closing
    /// tag's third and fourth) plus 8. A closing tag without one is kept like an opening tag, so it never takes over
    /// the code of a tag already stored.
    /// </summary>
    private static int ClosingCode(string tag)
    {
        if (tag.Length >= 4)
        {
            foreach (var code in s_tagCodesInOrder)
            {
                var stored = s_tagsByCode[code]!;
                if (code <= OVERFLOW_OPEN_TAG_CODE && stored.Length >= 3 && !IsClosingTag(stored) &&
                    stored[1] == tag[2] && stored[2] == tag[3])
                {
                    return code + CLOSE_TAG_OFFSET;
                }
            }
        }

        return FreeOpeningCode();
    }

    private static int FreeOpeningCode()
    {
        for (var code = FIRST_OPEN_TAG_CODE; code <= LAST_FREE_OPEN_TAG_CODE; code++)
        {
            if (s_tagsByCode[code] is null)
            {
                return code;
            }
        }

        return OVERFLOW_OPEN_TAG_CODE;
    }

    /// <summary>
    /// The output with each placeholder back as its tag. Reversing a right-to-left line has put each closing tag
    /// before its text, so there a placeholder takes its partner's tag.
    /// </summary>
    private static string PutTagsBack()
    {
        if (s_tagCodesInOrder.Count == 0)
        {
            return s_output.ToString();
        }

        var result = new StringBuilder(s_output.Length + 16 * s_tagCodesInOrder.Count);
        for (var i = 0; i < s_output.Length; i++)
        {
            var c = s_output[i];
            var tag = c >= FIRST_OPEN_TAG_CODE && c <= LAST_TAG_CODE ? s_tagsByCode[c] : null;
            if (tag is null)
            {
                result.Append(c);
                continue;
            }

            if (!s_ltrAnchor)
            {
                var partner = c <= OVERFLOW_OPEN_TAG_CODE ? c + CLOSE_TAG_OFFSET : c - CLOSE_TAG_OFFSET;
                tag = s_tagsByCode[partner] ?? tag;
            }

            result.Append(tag);
        }

        return result.ToString();
    }
}
