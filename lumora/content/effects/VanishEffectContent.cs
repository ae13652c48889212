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
        var emitter = ParticleBursts.Add(root, Dot(), 0, LIFETIME_SECONDS, LIFETIME_SECONDS, new MinMaxValue(0.4f, 1.6f), new MinMaxValue(0.08f, 0.2f), TrovUtils.VANISH_ITEM_PARTICLES);
        emitter.Main.GravityMultiplier = -0.05f;
    }

    private static Engine.Rendering.Sprite? Dot() => ContentArt.Sprite("effects/vanish-dot", DOT_PIXELS, DOT_PIXELS,
        c => [ContentArt.Styled(VectorShape.Circle(c, DOT_PIXELS * 0.5f - ContentArt.SMALL_OUTLINE, Color.White))], margin: 2);
}
