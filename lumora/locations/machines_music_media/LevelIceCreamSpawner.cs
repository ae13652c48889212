using Engine;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A spawner of scoops: the next scoop takes the colours set for it and goes into the chosen cone, else onto its fallback place.</summary>
public class LevelIceCreamSpawner : LevelSimpleSpawner
{
    public LevelDropArea? _noConeDropArea;
    public Color _currentIceCreamColor;
    public Color _currentIceCreamMultiColor;
    public LevelDropArea? _currentConeDropArea;

    public static bool IsSet(Color color) => color != default;

    public void SetIceCreamColor(Color color) => _currentIceCreamColor = color;

    public void SetIceCreamMultiColor(Color color) => _currentIceCreamMultiColor = color;

    public void SetConeDropArea(LevelDropArea? currentConeDropArea) => _currentConeDropArea = currentConeDropArea;

    public override void OnPostSpawn(LevelItem item)
    {
        if (IsSet(_currentIceCreamColor))
        {
            if (item.GetComponent<LevelIceCreamItemHandler>() is { } scoop)
            {
                scoop.SetSpriteColor(_currentIceCreamColor);
                if (IsSet(_currentIceCreamMultiColor))
                {
                    scoop.SetSpriteMultiColor(_currentIceCreamMultiColor);
                    _currentIceCreamMultiColor = default;
                }
            }

            _currentIceCreamColor = default;
        }

        var target = _currentConeDropArea.IsAlive() ? _currentConeDropArea : _noConeDropArea;
        _currentConeDropArea = null;
        if (target.IsAlive())
        {
            // The spawn has already begun to fall from the spawner; left running, that fall sees the item taken and
            // drops it again from the cone, past it to the floor.
            item.CancelAllTweens();
            item.DisposeSortingTransformIfExists();
            item.DropOnDropArea(target!, false, null);
        }
    }
}
