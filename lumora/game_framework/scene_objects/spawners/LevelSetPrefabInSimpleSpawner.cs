using Engine;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>Switches which template a tap spawner makes: the next in its list, or one by index; the scene's events call it.</summary>
public class LevelSetPrefabInSimpleSpawner : Component
{
    public const string INVALID_INDEX_ERROR = "Index is not valid!";

    public LevelSimpleSpawner? _spawner;
    public PDPrefabReference[] _templateReferences = [];
    public int _templateCount;

    public void SetNextPrefab()
    {
        if (_templateReferences.Length == 0)
        {
            return;
        }

        _templateCount = (_templateCount + 1) % _templateReferences.Length;
        _spawner?.SetPDRefrence(_templateReferences[_templateCount]);
    }

    public void SetPrefabByIndex(int index)
    {
        if (!TrovUtils.IsValidIndex(_templateReferences, index, SceneObject, logIfError: false))
        {
            TrovUtils.LogErrorWithInfo(INVALID_INDEX_ERROR, this);
            return;
        }

        _spawner?.SetPDRefrence(_templateReferences[index]);
    }
}
