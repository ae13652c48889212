/*
 * Registers the crumb template under the path the eatable-item handler defines; Build then sets up
 * an emitter on the template's root. The emitter neither loops nor starts on creation, so whoever
 * uses it must play it for each meal.
 */
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Trov.Level;

namespace Lumora.Content.Effects;

/// <summary>
/// The crumbs of food being eaten: small outlined bits that spill from the mouth in a few bites and fall away, fading.
/// They are white, so the food tints them.
/// </summary>
public static class FoodCrumbsContent
{
    public const float BITES_SECONDS = 0.9f;
    public const float LIFETIME_SECONDS = 0.7f;
    public const int CRUMBS_PER_BITE = 5;
    private const int BITES = 3;
    private const int CRUMB_PIXELS = 16;

    public static void Register() => TemplateRegistry.Register(LevelEatableItemHandler.CRUMBS_TEMPLATE_PATH, Build);

    private static void Build(SceneObject root)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Sprite = Crumb();
        emitter.Main.Looping = false;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = BITES_SECONDS;
        emitter.Main.StartLifetime = LIFETIME_SECONDS;
        emitter.Main.StartSpeed = new MinMaxValue(0.3f, 1.1f);
        emitter.Main.StartSize = new MinMaxValue(0.06f, 0.14f);
        emitter.Main.GravityMultiplier = 0.35f;
        // No steady stream: the bursts below are the only source of crumbs.
        emitter.Emission.RateOverTime = 0f;
        var bites = new ParticleBurst[BITES];
        for (var i = 0; i < BITES; i++)
        {
            // Spreads the bites evenly from the start: 0 × 0.9 / 3, then 0.3 and 0.6 s, 15 crumbs
            // in all. The last crumbs live until 0.6 + 0.7 = 1.3 s, past the 0.9 s duration, so
            // removing the object at BITES_SECONDS would cut them off.
            bites[i] = new ParticleBurst(i * BITES_SECONDS / BITES, CRUMBS_PER_BITE);
        }

        emitter.Emission.SetBursts(bites);
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
    }

    private static Engine.Rendering.Sprite? Crumb() => ContentArt.Sprite("effects/food-crumb", CRUMB_PIXELS, CRUMB_PIXELS,
        c => [ContentArt.Styled(VectorShape.Circle(c, CRUMB_PIXELS * 0.5f - ContentArt.SMALL_OUTLINE, Color.White))], margin: 2);
}
