using Engine;
using Engine.Particles;
using Engine.Tweening;

namespace Game.Level;

/// <summary>Turns an effect's start colour round the hue circle, without end, once a turn every <see cref="_timeForSingleRotation"/> seconds.</summary>
public class ParticlesStartColorHSVRotation : Component
{
    public ParticleEmitter? _particleSystem;
    public float _vValue = 1f;
    public float _timeForSingleRotation = 4f;

    public void StartColorRotation() => ColorRotation();

    public void StopColorRotation()
    {
        if (_particleSystem.IsAlive())
        {
            Tweens.Cancel(_particleSystem!.SceneObject);
        }
    }

    public void ColorRotation()
    {
        if (!_particleSystem.IsAlive())
        {
            return;
        }

        var effect = _particleSystem!;
        Tweens.Value(effect.SceneObject, 0f, 1f, hue => effect.Main.StartColor = FromHue(hue, _vValue), _timeForSingleRotation)
            .WithEase(Ease.Linear)
            .OnDone(ColorRotation);
    }

    /// <summary>The colour of hue <paramref name="hue"/> (0 to 1 round the circle) at saturation <paramref name="saturation"/> and full value.</summary>
    public static Color FromHue(float hue, float saturation)
    {
        var h = (hue - MathF.Floor(hue)) * 6f;
        var sector = (int)h % 6;
        var f = h - MathF.Floor(h);
        var p = 1f - saturation;
        var q = 1f - (saturation * f);
        var t = 1f - (saturation * (1f - f));
        return sector switch
        {
            0 => new Color(1f, t, p),
            1 => new Color(q, 1f, p),
            2 => new Color(p, 1f, t),
            3 => new Color(p, q, 1f),
            4 => new Color(t, p, 1f),
            _ => new Color(1f, p, q),
        };
    }

    // An effect that plays on its creation counts as playing: it may be created after this component and start then.
    protected override void OnCreate()
    {
        if (_particleSystem.IsAlive() && (_particleSystem!.Emitting || _particleSystem.Main.PlayOnCreate))
        {
            ColorRotation();
        }
    }
}
