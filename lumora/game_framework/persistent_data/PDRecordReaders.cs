using Trov.Json;
using Trov.Level;

namespace Trov.PersistentData;

/// <summary>
/// Readers of the records a level holds thousands of (an item's place, an object's place), straight from their text: a
/// level with thousands of items would otherwise pay the full JSON reader per record. A text of any other shape (a
/// member of another name or spelling, an escape, a value of another kind) reads false, and the caller takes the full
/// reader, so what a record means never depends on the reader.
/// </summary>
internal static class PDRecordReaders
{
    /// <summary>The record read by its own reader; false when <typeparamref name="T"/> has none or the text is unusual.</summary>
    public static bool TryRead<T>(string text, out T? record)
        where T : class
    {
        if (Reader<T>.Read is { } read && read(text) is { } parsed)
        {
            record = parsed;
            return true;
        }

        record = null;
        return false;
    }

    private static LevelItemPD? ReadLevelItem(string text) => ReadObject(text, new LevelItemPD(), static (ref FlatJsonReader reader, ReadOnlySpan<char> name, LevelItemPD record) => name switch
    {
        nameof(LevelItemPD.parent) => reader.TryReadString(out var parent) && Set(out record.parent, parent),
        nameof(LevelItemPD.position) => TryReadVector(ref reader, record.position),
        nameof(LevelItemPD.isMoving) => reader.TryReadBool(out record.isMoving),
        nameof(LevelItemPD.isFlipped) => reader.TryReadBool(out record.isFlipped),
        nameof(LevelItemPD.sortingOrder) => reader.TryReadInt(out var order) && Set(out record.sortingOrder, (int?)order),
        nameof(LevelItemPD.itemOnAvatarType) => reader.TryReadInt(out var onAvatar) && Set(out record.itemOnAvatarType, (ItemOnAvatarType)onAvatar),
        nameof(LevelItemPD.itemOnCharacterType) => reader.TryReadInt(out var onCharacter) && Set(out record.itemOnCharacterType, (ItemOnAvatarType)onCharacter),
        _ => false,
    });

    private static TransformPD? ReadTransform(string text) => ReadObject(text, new TransformPD(), static (ref FlatJsonReader reader, ReadOnlySpan<char> name, TransformPD record) => name switch
    {
        nameof(TransformPD.parent) => reader.TryReadString(out record.parent),
        nameof(TransformPD.position) => TryReadVector(ref reader, record.position),
        nameof(TransformPD.isFlipped) => reader.TryReadBool(out record.isFlipped),
        _ => false,
    });

    /// <summary>The record with every member of the text read into it by <paramref name="readMember"/>; null when one is unusual.</summary>
    private static T? ReadObject<T>(string text, T record, MemberReader<T> readMember)
        where T : class
    {
        var reader = new FlatJsonReader(text);
        if (!reader.TryBeginObject())
        {
            return null;
        }

        while (reader.TryNextMember(out var name))
        {
            if (!readMember(ref reader, name, record))
            {
                return null;
            }
        }

        return reader.Ended && reader.AtEnd ? record : null;
    }

    // Into the record's own vector: a member left out keeps its zero, as the full reader leaves it.
    private static bool TryReadVector(ref FlatJsonReader reader, YelvVector2 vector)
    {
        if (!reader.TryBeginObject())
        {
            return false;
        }

        while (reader.TryNextMember(out var name))
        {
            if (!reader.TryReadDouble(out var value))
            {
                return false;
            }

            switch (name)
            {
                case "x":
                    vector.x = (float)value;
                    break;
                case "y":
                    vector.y = (float)value;
                    break;
                default:
                    return false;
            }
        }

        return reader.Ended;
    }

    private static bool Set<TValue>(out TValue field, TValue value)
    {
        field = value;
        return true;
    }

    private delegate bool MemberReader<in T>(ref FlatJsonReader reader, ReadOnlySpan<char> name, T record);

    private static class Reader<T>
        where T : class
    {
        public static readonly Func<string, T?>? Read = (Func<string, T?>?)(Delegate?)(typeof(T) == typeof(LevelItemPD)
            ? new Func<string, LevelItemPD?>(ReadLevelItem)
            : typeof(T) == typeof(TransformPD) ? new Func<string, TransformPD?>(ReadTransform) : null);
    }
}
