using Engine;
using Engine.Scenes;

namespace Trov.PersistentData;

/// <summary>
/// On a spawned effect that lives for a moment (a splash): it is gone before the level is saved, so no save ever
/// brings it back without the call that would have ended it.
/// </summary>
public sealed class PDTransientSpawn : Component
{
    protected override void OnCreate() => PersistentDataManager.OnPreSaveProgressAction += OnPreSave;

    protected override void OnDestroy() => PersistentDataManager.OnPreSaveProgressAction -= OnPreSave;

    private void OnPreSave(Scene scene)
    {
        if (SceneObject.IsAlive())
        {
            Objects.DestroyImmediate(SceneObject);
        }
    }
}
