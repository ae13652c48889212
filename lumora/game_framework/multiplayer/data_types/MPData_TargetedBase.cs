using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

/// <summary>A message meant for some players only; the host replays it only when it is one of them.</summary>
public abstract class MPData_TargetedBase : MPDataBase
{
    [JsonProperty("tpuids")]
    public HashSet<int>? targetPlayerUIDs;

    public override bool ShouldHostHanldeData()
    {
        if (targetPlayerUIDs is null)
        {
            Engine.Log.Error($"targetPlayerUIDs is null! type[{GetType().Name}]");
            return false;
        }

        return targetPlayerUIDs.Contains(MPHost.HOST_UID);
    }
}
