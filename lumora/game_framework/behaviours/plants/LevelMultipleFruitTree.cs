using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>A fruit tree that grows different fruits: one kind per branch, or any kind at random.</summary>
public class LevelMultipleFruitTree : LevelFruitTree
{
    public bool _isRandomFruit;
    public PDPrefabReference?[] _fruitPrefabs = [];

    public override PDPrefabReference? GetFruitPrefab(int pointIndex)
    {
        if (_fruitPrefabs.Length == 0)
        {
            Engine.Log.Error(SceneObject.GetHierarchyPath() + " _fruitPrefabs.Length == 0", this);
            return null;
        }

        if (_isRandomFruit)
        {
            return _fruitPrefabs[TrovUtils.GetRandomNumberInRange(0, _fruitPrefabs.Length)];
        }

        return TrovUtils.IsValidIndex(_fruitPrefabs, pointIndex, SceneObject) ? _fruitPrefabs[pointIndex] : null;
    }
}
