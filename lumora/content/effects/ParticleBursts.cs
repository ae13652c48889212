using Engine;
using Engine.Particles;
using Engine.Rendering;

namespace Lumora.Content.Effects;

/// <summary>
/// A puff played on demand: one burst of <paramref name="count"/> bits at its start, flying out at their speed and fading
/// away over their lifetime. Callers add what makes theirs their own (gravity, colours, a shape, a push).
/// </summary>
public static class ParticleBursts
{
    public static ParticleEmitter Add(SceneObject obj, Sprite? sprite, int sortingOrder, float duration, MinMaxValue lifetime, MinMaxValue speed, MinMaxValue size, int count,
        float startAlpha = 1f)
    {
        var emitter = obj.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = sprite;
        emitter.SortingOrder = sortingOrder;
        emitter.Main.Looping = false;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = duration;
        emitter.Main.StartLifetime = lifetime;
        emitter.Main.StartSpeed = speed;
        emitter.Main.StartSize = size;
        emitter.Emission.RateOverTime = 0f;
        emitter.Emission.SetBursts(new ParticleBurst(0f, count));
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = startAlpha;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }
}
