using Engine;

namespace Trov.SceneObjects;

/// <summary>A thing with several alternative looks (open and closed, on and off): exactly one of its objects shows.</summary>
public class LevelToggleableGameObject : Component
{
    public List<SceneObject> _gameObjects = new();

    private int _index;

    public int Index => _index;

    /// <summary>Shows the alternative at <paramref name="index"/> (counted round the list) and hides the others.</summary>
    public void SetGameObjectActive(int index)
    {
        if (_gameObjects.Count == 0)
        {
            Log.Error("LevelToggleableGameObject: no objects to show", this);
            return;
        }

        _index = ((index % _gameObjects.Count) + _gameObjects.Count) % _gameObjects.Count;
        for (var i = 0; i < _gameObjects.Count; i++)
        {
            if (_gameObjects[i].IsAlive())
            {
                _gameObjects[i].SetActive(i == _index);
            }
        }
    }
}
