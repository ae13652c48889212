using Newtonsoft.Json;
using Trov.Json;

namespace Trov.Multiplayer.DataTypes;

/// <summary>A dropped or dragged item, the object that acted and its target, as the sender saw them.</summary>
public abstract class MPData_ItemInteractionBase : MPDataBase
{
    [JsonProperty("item")]
    public string? itemSceneGuid;

    [JsonProperty("handler")]
    public string? handlerSceneGuid;

    [JsonProperty("target")]
    public string? targetSceneGuid;

    [JsonProperty("tci")]
    public int targetComponentIndex;

    public bool isFlipped;

    [JsonProperty("fromPos")]
    public YelvVector2? fromPosition;
}
