using System.Runtime.CompilerServices;
using Engine;

namespace Trov.Level;

/// <summary>Marks where rain splashes show: the weathers it shows them in, the kind of surface and how many.</summary>
public sealed class LevelVFXArea : LevelAreaBase
{
    private static readonly RunLocal<StrongBox<List<VFXAreaData>>> s_vfxAreaData = new(static () => new StrongBox<List<VFXAreaData>>(new()));

    /// <summary>The splash areas of the location's loaded splash file.</summary>
    public static List<VFXAreaData> vfxAreaDataList
    {
        get => s_vfxAreaData.Value.Value!;
        set => s_vfxAreaData.Value.Value = value;
    }

    public List<int> SupportedWeatherTypes { get; } = new();

    [field: Saved]
    public VFXAreaEffectType VfxAreaEffectType { get; set; }

    [field: Saved]
    public float EmissionRateMultiplier { get; set; } = 1f;

    public static void AddVFXAreaData(VFXAreaData data) => vfxAreaDataList.Add(data);
}
