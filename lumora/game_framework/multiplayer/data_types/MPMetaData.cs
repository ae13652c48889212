using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

/// <summary>The first element of an envelope: the message's type code.</summary>
public sealed class MPMetaData
{
    [JsonProperty("type")]
    public MPDataType dataType;
}
