namespace Trov.World;

/// <summary>What a preset floor keeps: whether its building was placed.</summary>
public sealed class UGCPresetGridFloorHandlerPD
{
    public bool didSpawnPreset;
    public bool didCameraFocusOnGift;
}
