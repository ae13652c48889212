using Newtonsoft.Json;
using Trov.Json;

namespace Trov.Level;

/// <summary>The saved place of a level item. The field names are saved keys.</summary>
public sealed class LevelItemPD
{
    /// <summary>Scene guid of the saved object it lies on or is held by; null when its parent is none or not saved.</summary>
    public string? parent;

    /// <summary>World position when <see cref="isMoving"/>, else relative to the parent.</summary>
    public YelvVector2 position = new();

    /// <summary>The item was in the air when saved; it falls after the level loads.</summary>
    public bool isMoving;

    public ItemOnAvatarType itemOnAvatarType;

    /// <summary>The older name of <see cref="itemOnAvatarType"/>; only read.</summary>
    public ItemOnAvatarType itemOnCharacterType;

    public bool isFlipped;

    /// <summary>The order it drew at lying in the open, when that is not the order the level gave it; null otherwise.</summary>
    public int? sortingOrder;

    /// <summary>Whether the two records write the same text: every field equal, the coordinates bit for bit.</summary>
    internal static bool SameAs(LevelItemPD a, LevelItemPD b) =>
        string.Equals(a.parent, b.parent, StringComparison.Ordinal) &&
        BitConverter.SingleToInt32Bits(a.position.x) == BitConverter.SingleToInt32Bits(b.position.x) &&
        BitConverter.SingleToInt32Bits(a.position.y) == BitConverter.SingleToInt32Bits(b.position.y) &&
        a.isMoving == b.isMoving && a.itemOnAvatarType == b.itemOnAvatarType && a.itemOnCharacterType == b.itemOnCharacterType &&
        a.isFlipped == b.isFlipped && a.sortingOrder == b.sortingOrder;

    /// <summary>
    /// Writes the record as the shared serializer does (fields in order, no parent left out, the kinds as numbers), but
    /// without its reflection and boxing: a save writes thousands of these.
    /// </summary>
    internal static void Write(JsonWriter writer, LevelItemPD record)
    {
        writer.WriteStartObject();
        if (record.parent is not null)
        {
            writer.WritePropertyName(nameof(parent));
            writer.WriteValue(record.parent);
        }

        writer.WritePropertyName(nameof(position));
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(YelvVector2.x));
        writer.WriteValue(record.position.x);
        writer.WritePropertyName(nameof(YelvVector2.y));
        writer.WriteValue(record.position.y);
        writer.WriteEndObject();
        writer.WritePropertyName(nameof(isMoving));
        writer.WriteValue(record.isMoving);
        writer.WritePropertyName(nameof(itemOnAvatarType));
        writer.WriteValue((int)record.itemOnAvatarType);
        writer.WritePropertyName(nameof(itemOnCharacterType));
        writer.WriteValue((int)record.itemOnCharacterType);
        writer.WritePropertyName(nameof(isFlipped));
        writer.WriteValue(record.isFlipped);
        if (record.sortingOrder is { } order)
        {
            writer.WritePropertyName(nameof(sortingOrder));
            writer.WriteValue(order);
        }

        writer.WriteEndObject();
    }
}
