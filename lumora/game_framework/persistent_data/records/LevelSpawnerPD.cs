using Newtonsoft.Json;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelSpawnerPD
{
    public List<string>? spawns;

    /// <summary>Writes the record as the shared serializer does (a null list left out), without its reflection.</summary>
    internal static void Write(JsonWriter writer, LevelSpawnerPD record)
    {
        writer.WriteStartObject();
        if (record.spawns is { } spawns)
        {
            writer.WritePropertyName(nameof(spawns));
            writer.WriteStartArray();
            foreach (var guid in spawns)
            {
                writer.WriteValue(guid);
            }

            writer.WriteEndArray();
        }

        writer.WriteEndObject();
    }
}
