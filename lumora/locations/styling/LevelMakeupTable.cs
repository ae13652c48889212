using Engine;
using Trov.Level;
using Trov.Shapes;

namespace Game.Level;

/// <summary>A makeup table that opens like a box: open, its lights come on and its side shelves fold out.</summary>
public class LevelMakeupTable : LevelBoxItem
{
    public SceneObject? _lights;
    public List<LevelContainerArea> _sideContainerAreas = new();

    public override void SyncState()
    {
        base.SyncState();
        _lights?.SetActive(IsOpen);
        foreach (var area in _sideContainerAreas)
        {
            if (area.IsAlive())
            {
                area.SceneObject.SetActive(IsOpen);
            }
        }

        GetComponent<CShape>()?.Init();
        SyncCurrentCShape(true);
    }
}
