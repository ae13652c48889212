using Engine;

namespace Trov.LevelMaker;

/// <summary>A wall panel of the level maker; skewed floors and walls keep the panels that bound them.</summary>
public abstract class LevelMakerPanelBase : Component
{
}
