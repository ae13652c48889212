using Engine;

namespace KelmCore;

/// <summary>
/// The base of a remote feature. The loader instantiates the feature templates on every entry of its scene without
/// testing for copies, so each feature guards itself: the first of its class registers with
/// <see cref="AddressablesManager"/> and is kept alive, a later one destroys its own object.
/// </summary>
public abstract class AddressablesFeatureBase : Component
{
    protected sealed override void OnCreate()
    {
        var manager = AddressablesManager.Instance;
        if (manager is null)
        {
            Utils.SystemLogError($"{GetType().Name}: AddressablesManager is missing!", this);
            return;
        }

        if (!manager.Register(this))
        {
            Objects.Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAlive();
        OnFeatureCreate();
    }

    protected sealed override void OnDestroy() => AddressablesManager.Instance?.Unregister(this);

    /// <summary>The feature's own creation step, once it is registered.</summary>
    protected virtual void OnFeatureCreate()
    {
    }

    internal void CallInit() => Init();

    internal void CallGameResume() => OnGameResume();

    /// <summary>Starts the feature; the manager calls it on the loader's first frame.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>The app came back from the background.</summary>
    protected virtual void OnGameResume()
    {
    }
}
