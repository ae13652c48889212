using System.Globalization;
using System.Text;
using Engine;
using Engine.Serialization;

namespace Trov.Avatars;

/// <summary>
/// Writes an avatar record as the engine's field serializer does, character for character, without its reflection
/// and per-value strings: every wear saves its avatar, fifty in a busy frame. A record with a value the plain form does
/// not cover (a text that needs escaping, a colour that is not a finite number) goes to the field serializer.
/// </summary>
public static class AvatarSpineDataJson
{
    private const int FLOAT_CHARS = 32;
    private const int START_CAPACITY = 4 * 1024;
    private const int KEPT_CAPACITY = 16 * 1024;

    [ThreadStatic]
    private static StringBuilder? t_text;

    public static string ToJson(AvatarSpineData data)
    {
        if (!IsPlain(data))
        {
            return FieldJson.ToJson(data);
        }

        var text = t_text ?? new StringBuilder(START_CAPACITY);
        t_text = null;
        text.Clear();
        text.Append("{\"ID\":").Append(data.ID.ToString(CultureInfo.InvariantCulture));
        if (data.SkinsData is { } skins)
        {
            text.Append(",\"SkinsData\":[");
            for (var i = 0; i < skins.Count; i++)
            {
                if (i > 0)
                {
                    text.Append(',');
                }

                AppendSkin(text, skins[i]);
            }

            text.Append(']');
        }

        text.Append(",\"SizeType\":").Append(((int)data.SizeType).ToString(CultureInfo.InvariantCulture));
        if (data.Config is { } config)
        {
            text.Append(",\"Config\":{\"isDisplayInPhone\":").Append(config.isDisplayInPhone ? "true" : "false").Append('}');
        }

        text.Append(",\"SpineType\":").Append(((int)data.SpineType).ToString(CultureInfo.InvariantCulture));
        text.Append(",\"BuildNumber\":").Append(data.BuildNumber.ToString(CultureInfo.InvariantCulture)).Append('}');
        var json = text.ToString();
        if (text.Capacity <= KEPT_CAPACITY)
        {
            t_text = text;
        }

        return json;
    }

    private static void AppendSkin(StringBuilder text, SkinData? skin)
    {
        if (skin is null)
        {
            text.Append("null");
            return;
        }

        text.Append("{\"CategoryType\":").Append(skin.CategoryType.ToString(CultureInfo.InvariantCulture));
        if (skin.SkinName is { } name)
        {
            text.Append(",\"SkinName\":\"").Append(name).Append('"');
        }

        text.Append(",\"ColorA\":");
        AppendColor(text, skin.ColorA);
        text.Append(",\"ColorB\":");
        AppendColor(text, skin.ColorB);
        text.Append('}');
    }

    private static void AppendColor(StringBuilder text, Color color)
    {
        text.Append("{\"r\":");
        AppendFloat(text, color.R);
        text.Append(",\"g\":");
        AppendFloat(text, color.G);
        text.Append(",\"b\":");
        AppendFloat(text, color.B);
        text.Append(",\"a\":");
        AppendFloat(text, color.A);
        text.Append('}');
    }

    // The shortest round-trip form, with ".0" after a whole number, as the field serializer writes a float.
    private static void AppendFloat(StringBuilder text, float value)
    {
        Span<char> chars = stackalloc char[FLOAT_CHARS];
        if (!value.TryFormat(chars, out var length, "R", CultureInfo.InvariantCulture))
        {
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
            return;
        }

        var written = chars[..length];
        text.Append(written);
        if (written.IndexOfAny('.', 'E', 'e') < 0)
        {
            text.Append(".0");
        }
    }

    private static bool IsPlain(AvatarSpineData data)
    {
        if (data.SkinsData is null)
        {
            return true;
        }

        foreach (var skin in data.SkinsData)
        {
            if (skin is not null && (!IsPlainText(skin.SkinName) || !IsFinite(skin.ColorA) || !IsFinite(skin.ColorB)))
            {
                return false;
            }
        }

        return true;
    }

    // Printable ASCII without a quote or backslash: written as it stands.
    private static bool IsPlainText(string? text)
    {
        if (text is null)
        {
            return true;
        }

        foreach (var c in text)
        {
            if (c < ' ' || c > '~' || c == '"' || c == '\\')
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsFinite(Color c) => float.IsFinite(c.R) && float.IsFinite(c.G) && float.IsFinite(c.B) && float.IsFinite(c.A);
}
