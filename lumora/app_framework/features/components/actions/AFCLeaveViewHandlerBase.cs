using Engine;

namespace KelmCore;

/// <summary>
/// A view's way out: the game's screen orientation comes back first, then the action goes where it leads, then the
/// object the view names (the view itself, usually) is destroyed. While the orientation service is still busy with an
/// earlier return it never answers, and the action does nothing.
/// </summary>
public abstract class AFCLeaveViewHandlerBase : Component
{
    internal SceneObject? _objectToDestroy;

    public SceneObject? ObjectToDestroy
    {
        get => _objectToDestroy;
        set => _objectToDestroy = value;
    }

    /// <summary>Where the action leads, once the orientation is back; true when the object may be destroyed now.</summary>
    protected abstract bool Go();

    protected void Leave()
    {
        void Then(bool _)
        {
            if (Go() && _objectToDestroy.IsAlive())
            {
                Objects.Destroy(_objectToDestroy);
            }
        }

        if (ScreenOrientationManager.Instance is { } orientations)
        {
            orientations.ReturnToGameOrientationIfNeeded(Then);
        }
        else
        {
            Then(true);
        }
    }

    /// <summary>Destroys the named object later, once the action's own waiting is done.</summary>
    protected void DestroyObject()
    {
        if (_objectToDestroy.IsAlive())
        {
            Objects.Destroy(_objectToDestroy);
        }
    }
}
