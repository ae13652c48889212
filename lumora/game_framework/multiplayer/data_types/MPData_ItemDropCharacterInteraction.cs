using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_ItemDropCharacterInteraction : MPData_ItemDropBase
{
    public MPEventIdentifierData? idData;

    public override void HandleReceviedData() => MPDataHelper_ItemDropCharacterInteraction.HandleData(this);
}
