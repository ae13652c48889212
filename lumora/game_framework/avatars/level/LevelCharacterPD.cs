using Newtonsoft.Json;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>The saved state of a person. The field names are saved keys.</summary>
public sealed class LevelCharacterPD
{
    public int id;

    /// <summary>Brought in during play by a spawner.</summary>
    public bool isDynamicSpawn;

    /// <summary>Scene guid of the place it lies on in a bed, when it lies.</summary>
    public string? sleepPlaceGuid;

    public bool isSitting;

    /// <summary>The one looping animation kept across saves, when one plays.</summary>
    public string? animationName;

    public LevelCAPD? caPD;

    /// <summary>Scene guids of the items in the left and the right hand, when they are saved objects.</summary>
    public string? leftHandItem;

    public string? rightHandItem;

    /// <summary>Writes the record as the shared serializer does (fields in order, nulls left out), without its reflection.</summary>
    internal static void Write(JsonWriter writer, LevelCharacterPD record)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(id));
        writer.WriteValue(record.id);
        writer.WritePropertyName(nameof(isDynamicSpawn));
        writer.WriteValue(record.isDynamicSpawn);
        PDUtils.WriteUnlessNull(writer, nameof(sleepPlaceGuid), record.sleepPlaceGuid);
        writer.WritePropertyName(nameof(isSitting));
        writer.WriteValue(record.isSitting);
        PDUtils.WriteUnlessNull(writer, nameof(animationName), record.animationName);
        if (record.caPD is { } played)
        {
            writer.WritePropertyName(nameof(caPD));
            LevelCAPD.Write(writer, played);
        }

        PDUtils.WriteUnlessNull(writer, nameof(leftHandItem), record.leftHandItem);
        PDUtils.WriteUnlessNull(writer, nameof(rightHandItem), record.rightHandItem);
        writer.WriteEndObject();
    }
}
