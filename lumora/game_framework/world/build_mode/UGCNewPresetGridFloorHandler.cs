namespace Trov.World;

/// <summary>A new floor that starts with a ready-made building, and shows it the first time.</summary>
public sealed class UGCNewPresetGridFloorHandler : UGCPresetGridFloorHandlerBase
{
    public const string PD_KEY = "UGCNewPresetGridFloorHandlerPD";

    public UGCNewPresetGridFloorHandler() => FocusesOnPreset = true;

    protected override string RecordKey => PD_KEY;
}
