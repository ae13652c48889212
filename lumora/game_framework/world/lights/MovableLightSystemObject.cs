using Engine;

namespace Trov.LightSystem;

/// <summary>
/// The lights of a moving object: the sources and lit objects on it and its children, which follow it from area to
/// area while it is dragged, tweened or synced.
/// </summary>
public sealed class MovableLightSystemObject
{
    private readonly SceneObject _gameObject;
    private LitBase[] _litComponents = [];
    private LightSource[] _lightSources = [];

    public MovableLightSystemObject(SceneObject gameObject)
    {
        _gameObject = gameObject;
        SyncComponents();
    }

    public IReadOnlyList<LitBase> LitComponents => _litComponents;

    public IReadOnlyList<LightSource> LightSources => _lightSources;

    /// <summary>Collects the sources and lit objects on the object and its children, inactive ones included.</summary>
    public void SyncComponents()
    {
        if (!_gameObject.IsAlive())
        {
            return;
        }

        _lightSources = _gameObject.GetComponentsInChildren<LightSource>(includeInactive: true).ToArray();
        _litComponents = _gameObject.GetComponentsInChildren<LitBase>(includeInactive: true).ToArray();
    }

    /// <summary>Collects again: the object may have gained or lost parts since.</summary>
    public void OnBeginMove() => SyncComponents();

    /// <summary>To call after every position change while moving.</summary>
    public void OnMove() => UpdateLightsIfNeeded();

    private void UpdateLightsIfNeeded()
    {
        foreach (var source in _lightSources)
        {
            if (source.IsAlive() && source.IsActiveAndEnabled)
            {
                source.EnsureLightArea(true);
                source.UpdateAreaLights();
            }
        }

        foreach (var lit in _litComponents)
        {
            if (lit.IsAlive() && lit.IsActiveAndEnabled)
            {
                lit.EnsureLightArea(true);
                if (lit.ReceiveDynamicLight)
                {
                    lit.UpdateDynamicLight();
                }
            }
        }
    }
}
