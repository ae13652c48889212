using System.Text;

namespace Engine.Skeletal;

/// <summary>
/// The way from a document's root to one of its objects or lists ("bones[2]", "skins[0].attachments['Hat/1']"), kept as links
/// to the parent so that the text is written only when a fault names it.
/// </summary>
internal sealed class RigNodePath
{
    private readonly RigNodePath? _parent;
    private readonly string? _name;
    private readonly int _index;

    public RigNodePath(RigNodePath? parent, string? name, int index)
    {
        _parent = parent;
        _name = name;
        _index = index;
    }

    public override string ToString() => Write(_parent, _name, _index);

    /// <summary>The path of a member (<paramref name="name"/>) or list item (<paramref name="index"/>) under a parent.</summary>
    public static string Write(RigNodePath? parent, string? name, int index)
    {
        var text = new StringBuilder();
        parent?.AppendTo(text);
        AppendSegment(text, name, index);
        return text.ToString();
    }

    private void AppendTo(StringBuilder text)
    {
        _parent?.AppendTo(text);
        AppendSegment(text, _name, _index);
    }

    private static void AppendSegment(StringBuilder text, string? name, int index)
    {
        if (name is null)
        {
            if (index >= 0)
            {
                text.Append('[').Append(index).Append(']');
            }

            return;
        }

        if (name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            text.Append(text.Length == 0 ? string.Empty : ".").Append(name);
        }
        else
        {
            text.Append("['").Append(name.Replace("'", "\\'", StringComparison.Ordinal)).Append("']");
        }
    }
}
