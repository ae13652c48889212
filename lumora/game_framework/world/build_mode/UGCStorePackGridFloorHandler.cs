using Game.Level;

namespace Trov.World;

/// <summary>The floor of a content pack, which starts with the pack's ready-made building.</summary>
public sealed class UGCStorePackGridFloorHandler : UGCPresetGridFloorHandlerBase
{
    public const string PD_KEY = "UGCStorePackGridFloorHandlerPD";

    public StorePackType _storePackType;

    protected override string RecordKey => PD_KEY;
}
