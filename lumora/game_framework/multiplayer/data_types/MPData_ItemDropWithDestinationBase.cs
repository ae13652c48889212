using Newtonsoft.Json;
using Trov.Json;

namespace Trov.Multiplayer.DataTypes;

public abstract class MPData_ItemDropWithDestinationBase : MPData_ItemDropBase
{
    /// <summary>The destination, a local position on the drop area.</summary>
    [JsonProperty("pos")]
    public YelvVector2? position;
}
