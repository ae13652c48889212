using Engine;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>
    /// Destroys the object the safe way: tagged "Destroyed", deactivated and detached at once, destroyed by the engine
    /// at the end of the frame. Code that checks <see cref="IsDestroyed(SceneObject?)"/> passes it over from now on.
    /// </summary>
    public static void DestroyGeneric(SceneObject? gameObject)
    {
        if (gameObject is null)
        {
            Log.Error("gameObject is null!");
            return;
        }

        gameObject.Tag = TrovConstants.Tags.DESTROYED;
        gameObject.SetActive(false);
        gameObject.Transform.SetParent(null, keepWorldPose: true);
        Objects.Destroy(gameObject);
    }

    public static void DestroyGeneric(Component? component)
    {
        if (component is null)
        {
            Log.Error("component is null!");
            return;
        }

        DestroyGeneric(component.SceneObject);
    }

    /// <summary>True when the object is missing, destroyed, or handed to safe destruction.</summary>
    public static bool IsDestroyed(SceneObject? gameObject) => !gameObject.IsAlive() || gameObject.CompareTag(TrovConstants.Tags.DESTROYED);

    public static bool IsDestroyed(Component? compoent) => !compoent.IsAlive() || IsDestroyed(compoent.SceneObject);
}
