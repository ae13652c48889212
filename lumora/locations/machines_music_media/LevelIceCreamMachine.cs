using Engine;
using Engine.Input;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>The soft-serve machine: a tap gives a scoop of a random colour into the cone standing under it.</summary>
public class LevelIceCreamMachine : LevelStationaryItem, IPointerClickReceiver
{
    public LevelSingleItemDropArea? _coneDropArea;
    public LevelIceCreamSpawner? _spawner;
    public List<Color> _iceCreamColors = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !_spawner.IsAlive())
        {
            return;
        }

        // A machine with no flavours gives nothing rather than an uncoloured scoop.
        if (_iceCreamColors.Count == 0)
        {
            TrovUtils.LogErrorWithInfo("LevelIceCreamMachine: no ice cream colours to choose from!", this);
            return;
        }

        _spawner!._currentIceCreamColor = _iceCreamColors[TrovUtils.GetRandomNumberInRange(0, _iceCreamColors.Count)];
        if (_coneDropArea.IsAlive() && _coneDropArea!.GetSingleLevelItem() is { } cone
            && cone.SceneObject.GetComponentInChildren<LevelSingleItemDropArea>() is { } scoopPlace)
        {
            if (scoopPlace.Transform.ChildCount > 0)
            {
                return;
            }

            _spawner._currentConeDropArea = scoopPlace;
        }

        _spawner.SpawnOnClick();
    }
}
