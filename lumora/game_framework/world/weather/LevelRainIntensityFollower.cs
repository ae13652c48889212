using System.Collections;
using Engine;
using Engine.Routines;

namespace Trov.Level;

/// <summary>
/// A rain emitter that follows every rain-intensity broadcast: after its delay (its world-map one off a level, its
/// level one in a level) it applies the new intensity.
/// </summary>
public abstract class LevelRainIntensityFollower : Component
{
    private float _intensityChangeDelay;

    /// <summary>The delay after a broadcast on a world map.</summary>
    protected abstract float WorldDelay { get; }

    /// <summary>The delay after a broadcast in a level.</summary>
    protected virtual float LevelDelay => 0f;

    protected abstract void ApplyIntensity();

    protected override void OnCreate() => LevelWeatherManager.OnRainIntensityChange += OnIntensityChange;

    protected override void OnStart() => _intensityChangeDelay = LevelManager.Instance.IsAlive() ? LevelDelay : WorldDelay;

    protected override void OnDestroy() => LevelWeatherManager.OnRainIntensityChange -= OnIntensityChange;

    private void OnIntensityChange()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ChangeIntensity());
        }
    }

    private IEnumerator ChangeIntensity()
    {
        if (_intensityChangeDelay > 0f)
        {
            yield return new WaitSeconds(_intensityChangeDelay);
        }

        ApplyIntensity();
    }
}
