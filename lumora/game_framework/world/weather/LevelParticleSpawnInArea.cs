using System.Numerics;
using Engine;
using Engine.Particles;

namespace Trov.Level;

/// <summary>
/// Falling rain over one horizontal stretch of the scene: its particle count follows the rain intensity, a little
/// after each change on a world map, at once in a location.
/// </summary>
public sealed class LevelParticleSpawnInArea : LevelRainIntensityFollower
{
    public const float SCREEN_HEIGHT = 5.12f;
    public const float WORLD_MAP_DELAY = 0.4f;
    public const float RAIN_SIZE = 0.05f;
    public const float RAIN_ROTATION = 0.34906584f;
    public const float RAIN_WIND_X = -8f;

    private ParticleEmitter? _particleSystem;
    private float _emissionRate = 2.5f;
    private Vector2 _area;
    private float _yHeight;

    /// <summary>Particles per second per unit of width at intensity 1.</summary>
    public float EmissionRate => _emissionRate;

    public ParticleEmitter? ParticleSystem => _particleSystem;

    /// <summary>Covers <paramref name="left"/> to <paramref name="right"/>, falling from <paramref name="height"/>, and starts raining.</summary>
    public void AddParticleSytem(float left, float right, float height)
    {
        _particleSystem = GetComponent<ParticleEmitter>();
        _area = new Vector2(left, right);
        _yHeight = height;
        if (_particleSystem is null)
        {
            Log.Error("LevelParticleSpawnInArea: no particle system on the object", this);
            return;
        }

        var position = Transform.Position;
        Transform.Position = new Vector3((left + right) / 2f, position.Y, position.Z);
        if (height != SCREEN_HEIGHT)
        {
            var lifetime = _particleSystem.Main.StartLifetime.Constant;
            // A stretch lower than a third of the screen still rains for the shortest time.
            var shortest = lifetime / 3f;
            _particleSystem.Main.StartLifetime = new MinMaxValue(shortest, MathF.Max(shortest, lifetime * (height / SCREEN_HEIGHT)));
            _emissionRate *= 3f;
        }

        _particleSystem.Shape.BoxScale = new Vector2(right - left, _particleSystem.Shape.BoxScale.Y);
        ApplyIntensity();
        _particleSystem.Play();
    }

    public void SetParticlesSorting(int sortingOrder)
    {
        if (GetComponent<Engine.Rendering.SortGroup>() is { } group)
        {
            group.SortingOrder = sortingOrder;
        }
    }

    protected override float WorldDelay => WORLD_MAP_DELAY;

    protected override void ApplyIntensity()
    {
        if (_particleSystem is null)
        {
            return;
        }

        _particleSystem.Emission.RateOverTime = (_area.Y - _area.X) * _emissionRate * LevelWeatherManager.RainIntensity;
        _particleSystem.Main.StartSize = RAIN_SIZE;
        _particleSystem.Main.StartRotation = RAIN_ROTATION;
        _particleSystem.VelocityOverLifetime.Enabled = true;
        _particleSystem.VelocityOverLifetime.X = RAIN_WIND_X;
    }
}
