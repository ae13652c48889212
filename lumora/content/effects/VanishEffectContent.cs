using Engine;
using Engine.Imaging;
using Engine.Particles;
using Trov;

namespace Lumora.Content.Effects;

/// <summary>
/// The vanish effect's particle system: a quick puff of round, outlined dots that fly apart, slow down and fade. It is
/// white, so the effect tints it; the effect sets its place, shape, sorting and count.
/// </summary>
public static class VanishEffectContent
{
    public const float LIFETIME_SECONDS = 0.6f;
    private const int DOT_PIXELS = 24;

    public static void Register() => TemplateRegistry.Register(TrovUtils.VANISH_PARTICLE_SYSTEM_PATH, Build);

    private static void Build(SceneObject root)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Sprite = Dot();
        emitter.Main.Looping = false;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = LIFETIME_SECONDS;
        emitter.Main.StartLifetime = LIFETIME_SECONDS;
        emitter.Main.StartSpeed = new MinMaxValue(0.4f, 1.6f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.2f);
        emitter.Main.GravityMultiplier = -0.05f;
        emitter.Emission.RateOverTime = 0f;
        emitter.Emission.SetBursts(new ParticleBurst(0f, TrovUtils.VANISH_ITEM_PARTICLES));
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
    }

    private static Engine.Rendering.Sprite? Dot() => ContentArt.Sprite("effects/vanish-dot", DOT_PIXELS, DOT_PIXELS,
        c => [ContentArt.Styled(VectorShape.Circle(c, DOT_PIXELS * 0.5f - ContentArt.SMALL_OUTLINE, Color.White))], margin: 2);
}
