/*
 * Checks TrovUtils.PlayVanishEffect in a running test engine: how the emitter it returns is set
 * up, and when that emitter and the sprite it draws its shape from go away. Two tests register the
 * built-in effect content first; the third leaves that out to reach the missing template path,
 * then passes an emitter of its own. Cup builds the sprite each test hands in, and frames are
 * stepped so that particles can spawn and then expire.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Content.Effects;
using Trov;

namespace Lumora.Tests.game_framework.core.utils;

public sealed class VanishEffectTests
{
    /// <summary>
    /// The extra 0.2 s gives particles born a frame or two late time to expire before the checks;
    /// the waits count 60 frames to a second.
    /// </summary>
    private const float PAST_LIFETIME_SECONDS = VanishEffectContent.LIFETIME_SECONDS + 0.2f;

    [Fact]
    public void A_vanishing_sprite_bursts_white_particles_in_its_shape_just_in_front_and_the_effect_ends_after_their_lifetime()
    {
        using var t = TestEngine.Create();
        VanishEffectContent.Register();
        var cup = Cup(new Vector3(2f, 1f, 0f), order: 7);

        // The tint passed is all zeroes, yet white is expected below, so that value acts as "no
        // tint" and not as invisible particles.
        var effect = TrovUtils.PlayVanishEffect(cup, parent: null, particleSystem: null, new Color(0f, 0f, 0f, 0f), isRendererDestroyed: false, forceCircleShape: false)!;
        t.Frames(2);

        Assert.Equal(new Vector3(2f, 1f, 0f), effect.Transform.Position);
        Assert.Equal(Color.White, effect.Main.StartColor.Color);
        Assert.Equal(ParticleShapeKind.Sprite, effect.Shape.Kind);
        Assert.Same(cup, effect.Shape.SpriteView);
        // One above the cup's own order of 7, which draws the particles just in front of it.
        Assert.Equal(8, effect.SortingOrder);
        Assert.Equal(TrovUtils.VANISH_RENDERER_PARTICLES, effect.Emission.GetBurst(0).Count);
        Assert.True(effect.Count > 0);

        t.Frames((int)(PAST_LIFETIME_SECONDS * 60f));
        Assert.False(effect.IsAlive());
        Assert.True(cup.IsAlive());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_sprite_that_is_destroyed_leaves_a_copy_for_the_particles_that_goes_with_them()
    {
        using var t = TestEngine.Create();
        VanishEffectContent.Register();
        var cup = Cup(Vector3.Zero, order: 3);
        var tint = new Color(1f, 0.5f, 0.4f, 1f);

        var effect = TrovUtils.PlayVanishEffect(cup, null, null, tint, numberOfParticles: 30, isSpriteRendererDestroyed: true)!;
        // The flag does not destroy the cup, so the test does. This comes after the call because
        // the copy has to be made while the cup still exists.
        TrovUtils.DestroyGeneric(cup.SceneObject);
        t.Frames(2);

        var copy = Objects.Find(TrovUtils.CLONED_SPRITE_NAME)!.GetComponent<SpriteView>()!;
        Assert.Same(copy, effect.Shape.SpriteView);
        // The copy only lends its shape to the emitter; if it were enabled, the sprite would still
        // be seen after it vanished.
        Assert.False(copy.Enabled);
        Assert.Equal(tint, effect.Main.StartColor.Color);
        Assert.Equal(4, effect.SortingOrder);
        Assert.Equal(30, effect.Emission.GetBurst(0).Count);
        Assert.True(effect.Count > 0);

        t.Frames((int)(PAST_LIFETIME_SECONDS * 60f));
        Assert.False(effect.IsAlive());
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void A_forced_circle_takes_half_the_width_and_a_missing_template_is_logged()
    {
        using var t = TestEngine.Create();
        var cup = Cup(Vector3.Zero, order: 0);
        Assert.Null(TrovUtils.PlayVanishEffect(cup, null, null, Color.White, false, forceCircleShape: true));
        Assert.Contains(t.Errors, e => e.Message.Contains("the particle system template is missing"));

        var given = new SceneObject("Given").AddComponent<ParticleEmitter>()!;
        given.Main.StartLifetime = 0.5f;
        var effect = TrovUtils.PlayVanishEffect(cup, null, given, Color.White, false, forceCircleShape: true)!;

        Assert.Same(given, effect);
        Assert.Equal(ParticleShapeKind.Circle, effect.Shape.Kind);
        Assert.Equal(cup.Bounds.Extents.X, effect.Shape.Radius, 4);
        // 40 frames are about 0.67 s, past the 0.5 s start lifetime set above.
        t.Frames(40);
        Assert.False(given.IsAlive());
    }

    private static SpriteView Cup(Vector3 position, int order)
    {
        var cup = new SceneObject("Cup");
        cup.Transform.Position = position;
        var sprite = cup.AddComponent<SpriteView>()!;
        // Four bytes per pixel, all 255, make an opaque white picture. It is twice as wide as
        // high, so a radius taken from the height would fail the circle test.
        sprite.Sprite = Sprite.Create(new Texture2D(40, 20, Enumerable.Repeat((byte)255, 40 * 20 * 4).ToArray(), "cup"));
        sprite.SortingOrder = order;
        return sprite;
    }
}
