using Engine;
using Engine.Tweening;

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

    /// <summary>
    /// Cancels the tween <paramref name="tweenID"/> of <paramref name="gameObject"/>, running its completion when asked, and
    /// clears the id. An id of 0 cancels nothing; with <paramref name="onlyIfLTDescExists"/> a tween that is already over
    /// only has its id cleared. True when a cancel was made.
    /// </summary>
    public static bool TryCancelTween(SceneObject? gameObject, ref int tweenID, bool callOnComplete, bool onlyIfLTDescExists)
    {
        if (tweenID == 0)
        {
            return false;
        }

        if (onlyIfLTDescExists && !Tweens.Exists(tweenID))
        {
            tweenID = 0;
            return false;
        }

        Tweens.Cancel(tweenID, callOnComplete);
        tweenID = 0;
        return true;
    }
}
