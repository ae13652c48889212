using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A box of Halloween powder: a tap gives a puff of the colour its selector shows, which paints a face in one of
/// three spooky shades picked at random.
/// </summary>
public class LevelHalloweenPowderSpawner : LevelSimpleSpawner
{
    public const int FIRST_SHADE = 70;
    public const int SHADES = 3;
    public const string SHADE_SUFFIX = "_Color";

    public LevelChangeColorOnClick? _toggleableColor;

    /// <summary>One powder per colour of the selector, in its order.</summary>
    public PDPrefabReference[] _spawns = [];

    public override IObjectTemplate? GetPrefabToSpawn()
    {
        var index = _toggleableColor.IsAlive() ? _toggleableColor.CurrentIndex : 0;
        if (index < 0 || index >= _spawns.Length)
        {
            return null;
        }

        SetPDRefrence(_spawns[index]);
        return base.GetPrefabToSpawn();
    }

    public override void OnPostSpawn(LevelItem item)
    {
        base.OnPostSpawn(item);
        if (item.GetComponent<LevelMakeupDropItemHandler>() is { } makeup)
        {
            makeup.SetSkinName(TrovUtils.GetRandomNumberInRange(FIRST_SHADE, FIRST_SHADE + SHADES) + SHADE_SUFFIX);
        }
    }
}
