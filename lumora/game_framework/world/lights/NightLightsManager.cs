/*
 * Drives night sprites by their alpha, 1 at night and 0 by day. Two BackgroundPlanet events,
 * subscribed in OnCreate and released in OnDestroy, lead to SetAll. The load event writes the
 * colour at once, while a change of time starts a linear fade.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.World;

namespace Trov.LightSystem;

/// <summary>A scene's night-light sprites: shown at night, hidden by day, at once when the scene loads and with a fade on a change.</summary>
public sealed class NightLightsManager : Component
{
    public const float FADE_SECONDS = 2f;

    public List<SpriteView?> Lights { get; } = new();

    protected override void OnCreate()
    {
        BackgroundPlanet.OnLoadIsDayAction += OnLoad;
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnChange;
    }

    protected override void OnDestroy()
    {
        BackgroundPlanet.OnLoadIsDayAction -= OnLoad;
        BackgroundPlanet.OnBackgroundPlanetClickAction -= OnChange;
    }

    private void OnLoad() => SetAll(BackgroundPlanet.IsDay, fade: false);

    /// <summary>
    /// Sunset and sunrise count as day here, so the lights fade out for them too.
    /// </summary>
    private void OnChange() => SetAll(BackgroundPlanet.CurrentTimeOfDay != TimeOfDay.Night, fade: true);

    private void SetAll(bool isDay, bool fade)
    {
        var target = isDay ? 0f : 1f;
        foreach (var light in Lights)
        {
            if (!light.IsAlive())
            {
                continue;
            }

            // Stops a fade still running, which would go on writing alpha against the new target.
            Tweens.Cancel(light.SceneObject);
            if (fade)
            {
                var sprite = light;
                Tweens.Value(light.SceneObject, light.Color.A, target, a => sprite.Color = sprite.Color with { A = a }, FADE_SECONDS).WithEase(Ease.Linear);
            }
            else
            {
                light.Color = Color.White with { A = target };
            }
        }
    }
}
