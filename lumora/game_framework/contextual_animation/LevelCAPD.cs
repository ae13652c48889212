using Newtonsoft.Json;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>The saved record of the contextual animation a target plays, stored inside the target's saved data.</summary>
[Serializable]
public sealed class LevelCAPD
{
    public CAPlayType playType;
    public LevelCAConfig? config;
    public string handlerSceneGuid = string.Empty;
    public string handlerName = string.Empty;

    /// <summary>Older saves only said that a normal play was running.</summary>
    public bool isPlaying;

    /// <summary>
    /// Writes the record as the shared serializer does (fields in order, nulls left out, the play type as a number); a
    /// record with a config goes through the serializer, which knows the config's shape.
    /// </summary>
    internal static void Write(JsonWriter writer, LevelCAPD record)
    {
        if (record.config is not null)
        {
            TrovJson.Serialize(writer, record);
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName(nameof(playType));
        writer.WriteValue((int)record.playType);
        PDUtils.WriteUnlessNull(writer, nameof(handlerSceneGuid), record.handlerSceneGuid);
        PDUtils.WriteUnlessNull(writer, nameof(handlerName), record.handlerName);
        writer.WritePropertyName(nameof(isPlaying));
        writer.WriteValue(record.isPlaying);
        writer.WriteEndObject();
    }
}
