using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A new pet comes with a thing to lie on (a basket): spawned at the manager's place, the pet snapped onto it.</summary>
public class LevelNewPetManager : LevelNewAvatarManager
{
    [Saved]
    private PDPrefabReference? _prefabToSpawnOn;

    public PDPrefabReference? PrefabToSpawnOn
    {
        get => _prefabToSpawnOn;
        set => _prefabToSpawnOn = value;
    }

    public override void OnAvatarSpawnPostInit()
    {
        base.OnAvatarSpawnPostInit();
        SpawnPropAndSnapAvatar<LevelDropArea>(_prefabToSpawnOn, null);
    }
}
