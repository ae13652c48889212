using Engine;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>Removes its object when, once the level is ready, it stands at the scene's root; the test is made once.</summary>
public sealed class LevelDestroyOnNoParent : Component
{
    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (Transform.Parent is null)
        {
            TrovUtils.DestroyGeneric(SceneObject);
        }
    }
}
