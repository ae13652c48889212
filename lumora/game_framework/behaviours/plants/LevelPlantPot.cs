using Engine;

namespace Trov.Behaviours;

/// <summary>A pot a plant grows in; the least the areas ask of it: the plant in it, if any.</summary>
public sealed class LevelPlantPot : Component
{
    public ILevelPlant? CurrentPlantItem { get; set; }
}
