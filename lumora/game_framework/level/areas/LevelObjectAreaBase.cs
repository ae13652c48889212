using Engine;

namespace Trov.Level;

/// <summary>
/// A footprint of a thing the level maker places: on a floor or in a wall, it must not overlap the footprints of
/// other things of the same layer.
/// </summary>
public abstract class LevelObjectAreaBase : LevelAreaBase
{
    [Saved]
    private int _itemAreaLayer;

    public int MyItemAreaLayer
    {
        get => _itemAreaLayer;
        set => _itemAreaLayer = value;
    }
}
