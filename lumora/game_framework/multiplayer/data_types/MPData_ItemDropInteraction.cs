using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ItemDropInteraction : MPData_ItemDropBase
{
    public MPEventIdentifierData? idData;

    public override void HandleReceviedData() => MPDataHelper_ItemDropInteraction.HandleData(this);
}
