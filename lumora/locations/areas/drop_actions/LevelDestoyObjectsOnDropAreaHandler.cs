using Engine;
using Trov.Level;

namespace Game.Level;

/// <summary>Takes away every destroyable thing anywhere under a drop area, when the scene tells it to.</summary>
public sealed class LevelDestoyObjectsOnDropAreaHandler : Component
{
    public LevelDropArea? _dropArea;

    public void DestoyAllChildren(bool shouldDestoryForEver)
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        foreach (var destroyable in _dropArea!.SceneObject.GetComponentsInChildren<LevelDestroyableObjectHandler>())
        {
            destroyable.Destroy(shouldDestoryForEver);
        }
    }
}
