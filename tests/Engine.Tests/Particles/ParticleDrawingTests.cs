/*
 * Checks what an emitter hands to the renderer, by reading back the quads of the last frame. Most
 * tests start an engine with an extra sorting layer, add a camera, burst a known number of
 * particles and step frames before looking at position, size, texture coordinates, colour or
 * order. A camera is needed for any quad to appear, while the simulation runs without one. The
 * gradient evaluation test works on the colour type alone and needs no engine.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using static Engine.Tests.Particles.ParticleFixtures;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Particles;

public sealed class ParticleDrawingTests
{

    [Fact]
    public void Each_particle_is_one_quad_of_its_size_in_the_emitters_sorting_between_the_sprites_around_it()
    {
        using var t = LayeredEngine();
        AddCamera();
        var below = AddSprite("below", new Vector3(5f, 0f, 0f));
        var above = AddSprite("above", new Vector3(5f, 0f, 0f));
        var emitter = AddStillEmitter(new Vector3(1f, 2f, 0f));
        // All three share one layer, so the orders 4, 5 and 6 alone decide who is drawn first.
        below.SortingLayerName = above.SortingLayerName = emitter.SortingLayerName = "Effects";
        (below.SortingOrder, emitter.SortingOrder, above.SortingOrder) = (4, 5, 6);
        emitter.Main.StartSize = 0.5f;
        emitter.Burst(7);

        t.Frames(1);

        var quads = Quads(t);
        // Seven particles plus the two sprites. Quads come in drawing order, so the sprites must
        // be the first and the last.
        Assert.Equal(9, quads.Length);
        Assert.Equal(below.InstanceId, quads[0].SourceId);
        Assert.Equal(above.InstanceId, quads[^1].SourceId);
        var layer = SortingLayers.IdOf("Effects");
        foreach (var quad in quads[1..^1])
        {
            Assert.Equal((layer, 5, emitter.InstanceId), (quad.SortingLayer, quad.SortingOrder, quad.SourceId));
            // P0 and P2 are opposite corners, so their average is the quad's centre and their
            // difference its size in pixels.
            AssertNear(new Vector2(1f, 2f), ToWorld((quad.P0 + quad.P2) * 0.5f));
            AssertNear(new Vector2(0.5f, 0.5f) * PIXELS_PER_UNIT, quad.P2 - quad.P0, 0.01f);
            // No sprite or texture was set on this emitter, so this is the texture it falls back
            // to.
            Assert.Equal("particle-dot", quad.Texture?.Name);
        }
    }

    [Fact]
    public void Without_a_camera_particles_simulate_and_nothing_is_drawn()
    {
        using var t = LayeredEngine();
        var emitter = AddStillEmitter();
        emitter.Emission.RateOverTime = 30f;
        emitter.Play();

        t.Seconds(1f);

        // 30 a second for one second, with one particle of slack for rounding over the 60 steps.
        Assert.InRange(emitter.Count, 29, 31);
        Assert.Empty(Quads(t));
    }

    [Fact]
    public void A_sprite_draws_its_rect_and_a_texture_draws_whole()
    {
        using var t = LayeredEngine();
        AddCamera();
        var texture = new Texture2D(200, 100, "sheet");
        var emitter = AddStillEmitter();
        emitter.Sprite = Sprite.Create(texture, new Vector4(100f, 0f, 100f, 50f), Sprite.CenterPivot);
        emitter.Burst(1);
        t.Frames(1);
        var quad = Assert.Single(Quads(t));
        Assert.Same(texture, quad.Texture);
        // The rect starts at x 100 of 200 and covers y 0 to 50 of 100. U runs from 0.5 to 1, and V
        // counts down from the top, so the bottom edge is 1 and the top edge 0.5.
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(1f, 0.5f)), (quad.Uv0, quad.Uv2));

        // Setting a texture also clears the sprite, so the same live particle now shows the full 0
        // to 1 range.
        emitter.Texture = texture;
        t.Frames(1);

        quad = Assert.Single(Quads(t));
        Assert.Null(emitter.Sprite);
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 0f)), (quad.Uv0, quad.Uv2));
    }

    [Fact]
    public void A_destroyed_sprite_draws_nothing_and_logs_once()
    {
        using var t = LayeredEngine();
        AddCamera();
        var emitter = AddStillEmitter();
        var sprite = UnitSprite();
        emitter.Sprite = sprite;
        emitter.Burst(3);

        // Destroyed after the burst, so live particles lose their picture. They keep living, and
        // three frames of drawing must add only one error.
        Objects.DestroyImmediate(sprite);
        t.Frames(3);

        Assert.Empty(Quads(t));
        Assert.Equal(3, emitter.Count);
        Assert.Single(t.Errors);
    }

    // Half of a one-second life has passed when the quads are read.
    [Theory]
    [InlineData(false, false, 0.8f)]
    [InlineData(true, false, 0.4f)]
    [InlineData(true, true, 0.2f)]
    public void Alpha_over_lifetime_fades_the_start_colour_by_two_values_or_a_curve(bool enabled, bool curve, float alpha)
    {
        using var t = LayeredEngine();
        AddCamera();
        var emitter = AddStillEmitter();
        emitter.Main.StartLifetime = 1f;
        emitter.Main.StartColor = new Color(1f, 0.5f, 0.25f, 0.8f);
        emitter.AlphaOverLifetime.Enabled = enabled;
        // A curve takes the place of the two values. Its single key holds 0.25 for the whole life,
        // so 0.8 * 0.25 gives 0.2. Without a curve the default values fade from 1 to 0, and half
        // way 0.8 * 0.5 gives 0.4.
        emitter.AlphaOverLifetime.Curve = curve ? new EaseCurve(new EaseCurve.Keyframe(0f, 0.25f)) : null;
        emitter.Burst(1);
        t.Frames(1);

        // With the frame above this makes 30 frames, half of the one-second life.
        t.Frames(29);

        var quad = Assert.Single(Quads(t));
        Assert.Equal((1f, 0.5f, 0.25f), (quad.Color.R, quad.Color.G, quad.Color.B));
        Assert.Equal(alpha, quad.Color.A, 2);
    }

    [Fact]
    public void Fully_faded_particles_live_on_but_draw_no_quad()
    {
        using var t = LayeredEngine();
        AddCamera();
        var emitter = AddStillEmitter();
        emitter.AlphaOverLifetime.Enabled = true;
        // The end value is left at its default of 0, so the alpha is 0 for the whole life and not
        // just at the end.
        emitter.AlphaOverLifetime.Start = 0f;
        emitter.Burst(5);

        t.Frames(2);

        Assert.Equal(5, emitter.Count);
        Assert.Empty(Quads(t));
    }

    [Fact]
    public void A_colour_pair_gives_each_particle_a_shade_between_the_two()
    {
        using var t = LayeredEngine();
        AddCamera();
        var emitter = AddStillEmitter();
        emitter.Main.StartColor = new MinMaxColor(new Color(1f, 0f, 0f), new Color(0f, 0f, 1f));
        emitter.Burst(100);

        t.Frames(1);

        var colours = Quads(t).Select(q => q.Color).ToArray();
        // Red and blue add up to 1 only if one random place between the two colours is used for
        // all channels. Separate draws for each channel would break the sum.
        Assert.All(colours, c => Assert.Equal(1f, c.R + c.B, 3));
        // With 100 evenly spread shades it is next to impossible that none falls in the outer
        // fifth at either end.
        Assert.True(colours.Min(c => c.R) < 0.2f && colours.Max(c => c.R) > 0.8f);
    }

    [Fact]
    public void A_colour_set_gives_each_particle_one_of_its_colours_never_a_mix()
    {
        using var t = LayeredEngine();
        AddCamera();
        var emitter = AddStillEmitter();
        Color[] set = [new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0f, 0f, 1f)];
        emitter.Main.StartColor = new MinMaxColor(set);
        emitter.Burst(150);

        t.Frames(1);

        // Alpha is set to 1 on both sides of the comparison, so only the red, green and blue
        // values decide a match.
        var colours = Quads(t).Select(q => q.Color with { A = 1f }).ToArray();
        Assert.All(colours, c => Assert.Contains(c, set));
        // With 150 draws from three colours, the chance that one never comes up is negligible.
        Assert.All(set, c => Assert.Contains(c, colours));
    }

    [Theory]
    // When in its one-second loop the emitter makes a particle, and the red a red-to-blue gradient gives it there.
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.1f)]
    public void A_gradient_gives_each_particle_its_colour_at_the_emitters_place_in_its_loop(float seconds, float red)
    {
        using var t = LayeredEngine();
        AddCamera();
        var emitter = AddStillEmitter();
        emitter.Main.Duration = 1f;
        // The keys are given with the end first, so the gradient has to sort them. At 0.25 s into
        // the loop red is 1 - 0.25 = 0.75.
        emitter.Main.StartColor = new MinMaxColor(new ColorGradient((1f, new Color(0f, 0f, 1f)), (0f, new Color(1f, 0f, 0f))));
        emitter.Play();
        t.Seconds(seconds);
        // The burst comes after the clock has moved, so its colour depends on the place in the
        // loop and not on the particle's own age. The tolerance of 0.02 is a little more than one
        // frame, 1/60 of the loop.
        emitter.Burst(3);

        t.Frames(1);

        var colours = Quads(t).Select(q => q.Color).ToArray();
        Assert.Equal(3, colours.Length);
        Assert.All(colours, c =>
        {
            Assert.Equal(red, c.R, 0.02f);
            Assert.Equal(1f - red, c.B, 0.02f);
        });
    }

    [Theory]
    // Keys given out of order with a step at 0.5 (red, then black at the same time) and a key outside 0..1.
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.55f, 0f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(2f, 1f)]
    public void A_gradient_blends_between_its_sorted_keys_and_holds_the_end_colours_outside_them(float time, float red)
    {
        var black = new Color(0f, 0f, 0f);
        var redColor = new Color(1f, 0f, 0f);
        // The key at -3 is pulled to 0, so 0.25 lies half way from black at 0 to red at 0.5 and
        // gives 0.5. Left at -3 it would give about 0.93. Exactly at 0.5 the first of the two tied
        // keys wins, so their given order must survive the sorting.
        var gradient = new ColorGradient((1f, redColor), (-3f, black), (0.5f, redColor), (0.5f, black), (0.6f, black));

        Assert.Equal(red, gradient.Evaluate(time).R, 3);
    }

    // Where the texture's bottom-left corner lands, in half sizes from the particle's centre.
    [Theory]
    [InlineData(0f, 0f, -1f, -1f)]
    [InlineData(MathF.PI / 2f, 0f, 1f, -1f)]
    [InlineData(0f, 90f, 1f, -1f)]
    [InlineData(MathF.PI / 2f, 90f, 1f, 1f)]
    public void Start_rotation_turns_the_quad_on_top_of_the_emitters_turn(float startRotation, float emitterDegrees, float cornerX, float cornerY)
    {
        using var t = LayeredEngine();
        AddCamera();
        var emitter = AddStillEmitter();
        emitter.Transform.LocalEulerAngles = new Vector3(0f, 0f, emitterDegrees);
        // Even in world space, where particles do not follow the emitter, its turn still shows in
        // the quads.
        emitter.Main.SimulationSpace = ParticleSimulationSpace.World;
        emitter.Main.StartSize = 1f;
        emitter.Main.StartRotation = startRotation;
        emitter.Burst(1);

        t.Frames(1);

        var quad = Assert.Single(Quads(t));
        // The start rotation is in radians and the emitter's in degrees, both counter-clockwise. A
        // quarter turn takes the corner (-1, -1) to (1, -1), and both together make a half turn to
        // (1, 1). The camera looks at the origin, which is pixel (640, 360).
        AssertNear(new Vector2(640f, 360f) + new Vector2(cornerX, cornerY) * PIXELS_PER_UNIT / 2f, quad.P0, 0.01f);
    }

    // Each engine starts with "Default" alone; these tests draw on their own layers.
    private static TestEngine LayeredEngine()
    {
        var t = TestEngine.Create();
        SortingLayers.SetLayers(SortingLayers.DEFAULT, "Effects");
        return t;
    }
}
