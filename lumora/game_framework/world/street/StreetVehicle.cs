/*
 * Drives one vehicle from where it stands to a target X and then destroys it, while its headlight
 * follows day and night through a static event held from OnCreate to OnDestroy.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.World;

namespace Trov.Street;

/// <summary>A car, bus or truck driving along the street to one end, its headlight on at night.</summary>
public sealed class StreetVehicle : Component
{
    public const float DRIVE_SECONDS = 11f;
    public const float LIGHT_FADE_SECONDS = 2f;

    [Saved]
    private SpriteView? _spriteRenderer;

    [Saved]
    private SpriteView? _light;

    public SpriteView? SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    public SpriteView? Light
    {
        get => _light;
        set => _light = value;
    }

    public void Init(Sprite? body, Sprite? light, bool isFacingRight, float targetX)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Sprite = body;
        }

        if (_light.IsAlive())
        {
            _light.Sprite = light;
            _light.Color = BackgroundPlanet.IsDay ? _light.Color with { A = 0f } : Color.White;
        }

        if (!isFacingRight)
        {
            // Abs makes the mirroring repeatable: a scale X of 1.5 or -1.5 both become -1.5, so a
            // second call doesn't flip the vehicle back.
            Transform.LocalScale = Transform.LocalScale with { X = -MathF.Abs(Transform.LocalScale.X) };
        }

        // The time is fixed, so speed depends on distance: 22 units take 11 seconds at an even 2
        // units per second.
        Tweens.MoveLocalX(Transform, targetX, DRIVE_SECONDS).WithEase(Ease.Linear).OnDone(() => Objects.Destroy(SceneObject));
    }

    public void OnBackgroundPlanetClick()
    {
        if (!_light.IsAlive())
        {
            return;
        }

        // Only the light's tween is cancelled; the drive is a tween on Transform and carries on.
        Tweens.Cancel(_light);
        Tweens.Alpha(_light, BackgroundPlanet.IsDay ? 0f : 1f, LIGHT_FADE_SECONDS);
    }

    protected override void OnCreate() => BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;

    protected override void OnDestroy() => BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;
}
