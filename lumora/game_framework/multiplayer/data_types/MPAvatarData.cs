using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.Multiplayer.DataTypes;

/// <summary>One avatar handed to another device: its id, its record and where it is, both as their saved JSON.</summary>
public sealed class MPAvatarData
{
    [JsonProperty("aid")]
    public int morvane;

    [JsonProperty("sData")]
    public JToken? spineData;

    [JsonProperty("lData")]
    public JToken? levelData;

    public MPAvatarData()
    {
    }

    public MPAvatarData(int morvane, JToken? spineData, JToken? levelData)
    {
        this.morvane = morvane;
        this.spineData = spineData;
        this.levelData = levelData;
    }

    /// <summary>Stores both records on this device (in memory during a session).</summary>
    public void ApplyData() => MPUtils.ApplyAvatarData(this);
}
