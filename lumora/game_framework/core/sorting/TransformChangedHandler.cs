using Engine;

namespace Trov.Sorting;

/// <summary>
/// Tells the components of one object that its transform changed, by polling the transform's changed flag on demand
/// rather than watching it every frame. The first check after a change consumes the flag for every subscriber.
/// </summary>
public sealed class TransformChangedHandler : Component
{
    public event Action? OnTransformChangedAction;

    /// <summary>The object's handler, added when missing.</summary>
    public static TransformChangedHandler Ensure(SceneObject sceneObject) => sceneObject.GetOrAddComponent<TransformChangedHandler>();

    public void Check()
    {
        if (!Transform.HasChanged)
        {
            return;
        }

        OnTransformChangedAction?.Invoke();
        Transform.HasChanged = false;
    }
}
