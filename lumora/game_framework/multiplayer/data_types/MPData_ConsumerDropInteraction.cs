using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ConsumerDropInteraction : MPData_ItemDropBase
{
    public MPEventIdentifierData? idData;

    public override void HandleReceviedData() => MPDataHelper_ConsumerDropInteraction.HandleData(this);
}
