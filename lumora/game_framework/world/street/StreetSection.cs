/*
 * Keeps lamp sprites matched to day or night: OnCreate subscribes to the static planet event and
 * sets each alpha at once, later events fade them, and OnDestroy unsubscribes.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.World;

namespace Trov.Street;

/// <summary>A stretch of the street's road and pavement whose lamps glow at night.</summary>
public sealed class StreetSection : Component
{
    public const float LIGHT_FADE_SECONDS = 2f;

    [Saved]
    private List<SpriteView> _nightLights = new();

    public List<SpriteView> NightLights => _nightLights;

    public void OnBackgroundPlanetClick()
    {
        foreach (var glow in _nightLights)
        {
            if (glow.IsAlive())
            {
                // Drops a fade still running, so two clicks within two seconds don't leave two
                // tweens writing one alpha.
                Tweens.Cancel(glow);
                Tweens.Alpha(glow, BackgroundPlanet.IsDay ? 0f : 1f, LIGHT_FADE_SECONDS);
            }
        }
    }

    protected override void OnCreate()
    {
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;
        foreach (var glow in _nightLights)
        {
            if (glow.IsAlive())
            {
                // Day clears only the alpha and keeps the tint; night resets the tint to opaque
                // white.
                glow.Color = BackgroundPlanet.IsDay ? glow.Color with { A = 0f } : Color.White;
            }
        }
    }

    protected override void OnDestroy() => BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;
}
