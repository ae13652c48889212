using Newtonsoft.Json;

namespace Trov.Multiplayer;

/// <summary>How a component of a level names itself in a shared-play message (its key and component index) and the one argument it passes.</summary>
public sealed class MPEventIdentifierData
{
    [JsonProperty("index")]
    public int componentIndex;
    public string? key;
    [JsonProperty("args")]
    public string? argument;

    public MPEventIdentifierData()
    {
    }

    public MPEventIdentifierData(int componentIndex, string key, string? argument)
    {
        this.componentIndex = componentIndex;
        this.key = key;
        this.argument = argument;
    }
}
