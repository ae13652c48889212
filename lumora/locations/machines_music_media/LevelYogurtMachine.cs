using Engine;
using Trov;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The frozen-yogurt machine: one button per flavour; a flavour pressed over a scoop replaces it with a swirl of the
/// new flavour and the old one's. A cone takes the scoop into its top as a cup or a tub does.
/// </summary>
public class LevelYogurtMachine : Component
{
    public LevelSingleItemDropArea? _dropArea;
    public LevelIceCreamSpawner? _spawner;
    public LevelIceCreamSpawner? _multiColorSpawner;
    public List<Color> _iceCreamColors = new();

    // A plain cone counts: left out, the cone under the tap was let go and the scoop stood on the bare place.
    private static readonly LevelTagType[] s_holdsScoops = [LevelTagType.IcecreamContainer, LevelTagType.IceCreamCone];

    public void SpawnYogurt(int colorIndex)
    {
        if ((uint)colorIndex >= (uint)_iceCreamColors.Count)
        {
            TrovUtils.LogErrorWithInfo($"LevelYogurtMachine: no flavour at index[{colorIndex}]!", this);
            return;
        }

        var flavour = _iceCreamColors[colorIndex];
        if (_multiColorSpawner.IsAlive() && _dropArea.IsAlive())
        {
            _spawner?.SetConeDropArea(_dropArea);
            _multiColorSpawner!.SetConeDropArea(_dropArea);
            if (_dropArea!.GetSingleLevelItem() is { } item)
            {
                LevelDropArea? inside = null;
                if (item.GetComponent<LevelTagHandler>() is { } tags && LevelTagUtils.PerformTest(LevelTagTestType.Contain, s_holdsScoops, tags.Tags))
                {
                    inside = item.SceneObject.GetComponentsInChildren<LevelDropArea>().FirstOrDefault(a => a.SceneObject != item.SceneObject);
                }

                var scoop = _dropArea.SceneObject.GetComponentInChildren<LevelIceCreamItemHandler>();
                if (inside is not null)
                {
                    _spawner?.SetConeDropArea(inside);
                    _multiColorSpawner.SetConeDropArea(inside);
                }
                else if (scoop is null)
                {
                    _dropArea.ReleaseItems(null);
                }

                if (scoop is not null)
                {
                    var old = scoop.GetSpriteColor();
                    TrovUtils.DestroyGeneric(scoop.SceneObject);
                    _multiColorSpawner._currentIceCreamColor = flavour;
                    _multiColorSpawner._currentIceCreamMultiColor = old;
                    _multiColorSpawner.SpawnOnClick();
                    return;
                }
            }
        }

        if (_spawner.IsAlive())
        {
            _spawner!._currentIceCreamColor = flavour;
            _spawner.SpawnOnClick();
        }
    }
}
