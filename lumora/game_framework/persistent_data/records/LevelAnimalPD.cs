using Newtonsoft.Json;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelAnimalPD
{
    public string? animationName;

    /// <summary>Writes the record as the shared serializer does (a null name left out), without its reflection.</summary>
    internal static void Write(JsonWriter writer, LevelAnimalPD record)
    {
        writer.WriteStartObject();
        if (record.animationName is not null)
        {
            writer.WritePropertyName(nameof(animationName));
            writer.WriteValue(record.animationName);
        }

        writer.WriteEndObject();
    }
}
