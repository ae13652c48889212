/*
 * Registers a particle template under the path a bracelet dance handler defines. Whoever creates
 * the template gets Build run on its root object, which adds one looping emitter of round lemon
 * dots. It starts by itself and has no end of its own, so its owner must stop or remove it.
 */
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Effects;

/// <summary>Sparkles on a dancer's hand: small lemon and white stars that burst out and fade, for as long as the dance lasts.</summary>
public static class BraceletSparklesContent
{
    public const float LIFETIME_SECONDS = 0.6f;
    private const int STAR_PIXELS = 24;

    public static void Register() => TemplateRegistry.Register(LevelCABraceletHipHopDanceClothingSpineSkinHandler.PARTICLES_PATH, Build);

    private static void Build(SceneObject root)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("effects/bracelet-sparkle", STAR_PIXELS, STAR_PIXELS,
            c => [ContentArt.Styled(VectorShape.Circle(c, STAR_PIXELS * 0.3f, ContentArt.Lemon))], margin: 2);
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = true;
        emitter.Main.Duration = LIFETIME_SECONDS;
        emitter.Main.StartLifetime = LIFETIME_SECONDS;
        emitter.Main.StartSpeed = new MinMaxValue(0.4f, 0.9f);
        emitter.Main.StartSize = new MinMaxValue(0.06f, 0.14f);
        // With each dot living 0.6 s, 14 a second keeps about 8 in view (14 × 0.6 = 8.4).
        emitter.Emission.RateOverTime = 14f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
    }
}
