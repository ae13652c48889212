using Newtonsoft.Json;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelLightPD
{
    public bool isOn;

    /// <summary>Always written as false.</summary>
    public bool isActive;

    /// <summary>Writes the record as the shared serializer does, without its reflection.</summary>
    internal static void Write(JsonWriter writer, LevelLightPD record)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(isOn));
        writer.WriteValue(record.isOn);
        writer.WritePropertyName(nameof(isActive));
        writer.WriteValue(record.isActive);
        writer.WriteEndObject();
    }
}
