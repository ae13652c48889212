using Engine;
using Engine.Imaging;
using Engine.Particles;
using Trov.Behaviours;

namespace Lumora.Content.Effects;

/// <summary>
/// Smoke over food on the hob: soft grey puffs that rise slowly, grow and fade, for as long as the emitter runs. A pan
/// uses a copy as its sizzle and switches only its emission.
/// </summary>
public static class CookingSmokeContent
{
    public const float LIFETIME_SECONDS = 1.4f;
    private const int PUFF_PIXELS = 32;

    public static void Register() => TemplateRegistry.Register(LevelCookableItemHandler.SMOKE_TEMPLATE_PATH, Build);

    private static void Build(SceneObject root)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Sprite = Puff();
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = true;
        emitter.Main.Duration = LIFETIME_SECONDS;
        emitter.Main.StartLifetime = LIFETIME_SECONDS;
        emitter.Main.StartSpeed = new MinMaxValue(0.15f, 0.35f);
        emitter.Main.StartSize = new MinMaxValue(0.12f, 0.26f);
        emitter.Main.GravityMultiplier = -0.08f;
        emitter.Emission.RateOverTime = 7f;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        emitter.Shape.BoxScale = new System.Numerics.Vector2(0.4f, 0.05f);
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 0.8f;
        emitter.AlphaOverLifetime.End = 0f;
    }

    private static Engine.Rendering.Sprite? Puff() => ContentArt.Sprite("effects/smoke-puff", PUFF_PIXELS, PUFF_PIXELS,
        c => [VectorShape.Circle(c, PUFF_PIXELS * 0.5f - 2f, new Color(0.86f, 0.86f, 0.9f, 1f)) with { OutlineWidth = 0f }], margin: 2);
}
