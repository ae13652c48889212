using System.Runtime.CompilerServices;
using Engine;

namespace KelmCore;

/// <summary>
/// An app-wide service: the first copy becomes <see cref="Instance"/> and is kept alive across scene loads; a later
/// copy destroys its own object, so the loader may ask for it on every entry of its scene.
/// </summary>
public abstract class AppService<T> : Component
    where T : AppService<T>
{
    private static readonly RunLocal<StrongBox<T?>> s_instance = new(static () => new StrongBox<T?>());

    /// <summary>The single instance; null until it is created (and once it is destroyed).</summary>
    public static T? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    protected sealed override void OnCreate()
    {
        if (Instance is not null && Instance != this)
        {
            OnDuplicateCreate();
            Objects.Destroy(SceneObject);
            return;
        }

        s_instance.Value.Value = (T)this;
        SceneObject.KeepAlive();
        OnServiceCreate();
    }

    protected sealed override void OnDestroy()
    {
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
            OnServiceDestroy();
        }
    }

    /// <summary>The service's own creation step, after it became <see cref="Instance"/>; only services created before it exist yet.</summary>
    protected virtual void OnServiceCreate()
    {
    }

    /// <summary>A later copy's last step before its object goes, for a service whose duplicate must be reported.</summary>
    protected virtual void OnDuplicateCreate()
    {
    }

    /// <summary>The service's own clean-up when the instance goes; a copy that never became it has nothing to undo.</summary>
    protected virtual void OnServiceDestroy()
    {
    }
}
