using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A new baby comes with its holder (a cot, a pram), also when the player left the baby maker with its back button:
/// spawned at the manager's place, the baby snapped into it.
/// </summary>
public class LevelNewBabyManager : LevelNewAvatarManager
{
    [Saved]
    private PDPrefabReference? _prefabReference;
    [Saved]
    private Transform? _babyHolderParent;

    public PDPrefabReference? PrefabReference
    {
        get => _prefabReference;
        set => _prefabReference = value;
    }

    public Transform? BabyHolderParent
    {
        get => _babyHolderParent;
        set => _babyHolderParent = value;
    }

    public override void PerformNewAvatarFromBackButtonAction() => SpawnPropAndSnapAvatar<LevelBabyDropArea>(_prefabReference, _babyHolderParent);

    public override void OnAvatarSpawnPostInit()
    {
        base.OnAvatarSpawnPostInit();
        SpawnPropAndSnapAvatar<LevelBabyDropArea>(_prefabReference, _babyHolderParent);
    }
}
