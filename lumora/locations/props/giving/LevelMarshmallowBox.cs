using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A box of marshmallows whose every tap drops a pink or a white one, by even chance.</summary>
public class LevelMarshmallowBox : LevelSimpleSpawnerItem
{
    public PDPrefabReference? _alternatePrefab;

    public override IObjectTemplate? GetPrefab() =>
        TrovUtils.GetRandomNumberInRange(0, 2) == 1 && LevelSpawn.TryGetSpawn(_alternatePrefab, out var alternate) ? alternate : base.GetPrefab();
}
