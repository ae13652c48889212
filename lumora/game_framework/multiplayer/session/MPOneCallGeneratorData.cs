using Newtonsoft.Json;

namespace Trov.Multiplayer;

/// <summary>The seed and GUID prefix of one interaction, drawn by its device and sent with its message.</summary>
public sealed class MPOneCallGeneratorData
{
    [JsonProperty("sd")]
    public int? seed;

    [JsonProperty("gp")]
    public string? guidPrefix;
}
