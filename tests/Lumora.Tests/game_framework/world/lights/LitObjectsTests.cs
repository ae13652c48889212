/*
 * Checks how the lit components turn brightness, tint and time of day into the colours that are
 * drawn. Each lit component sits beside a view whose colour or material it takes as its designed
 * look when created, so the Lit helper sets up the view first. The first tests write the light
 * values by hand and call ApplyIntensity, without a manager or an area. The time-of-day tests use
 * a BackgroundPlanet instead, which reads its starting time from the preferences in Init and then
 * runs timed transitions.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Trov;
using Trov.LightSystem;
using Trov.World;

namespace Lumora.Tests.game_framework.world.lights;

public sealed class LitObjectsTests
{
    // Brightness, tint strength, start colour's red/green/blue, then the sprite's expected red/green/blue and the text's.
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f, 0.5f, 1f, 0.5f, 0.5f, 2f, 1.5f, 1.5f)]
    [InlineData(0.6f, 0f, 1f, 0.5f, 0.5f, 0.6f, 0.3f, 0.3f, 0.6f, 0.3f, 0.3f)]
    [InlineData(0.8f, 0.1f, 0.5f, 1f, 0.2f, 0.5f, 0.9f, 0.2f, 0.5f, 0.9f, 0.26f)]
    public void Sprites_never_light_beyond_their_designed_colour_and_keep_their_alpha_while_texts_are_not_capped(
        float brightness, float tint, float r, float g, float b, float sr, float sg, float sb, float tr, float tg, float tb)
    {
        using var t = TestEngine.Create();
        var start = new Color(r, g, b, 1f);
        var sprite = Lit<LitSpriteRenderer, SpriteView>(v => v.Color = start);
        var text = Lit<LitTextMesh, TextView>(v => v.Color = start);
        // Changed after creation, so the designed colour stays at alpha 1 while the drawn one has
        // 0.4; applying light must keep the drawn alpha.
        sprite.SpriteRenderer!.Color = start with { A = 0.4f };
        foreach (LitBase lit in new LitBase[] { sprite, text })
        {
            lit.intensity = brightness;
            lit.dynamicIntensity = tint;
            lit.dynamicLightColor = Color.White;
            // Each channel is the start colour times the brightness plus the tint. In the last row
            // blue gives 0.2 x 0.8 + 0.1 = 0.26, which the text shows as it is while the sprite
            // stops at its designed 0.2.
            lit.ApplyIntensity();
        }

        AssertColor(new Color(sr, sg, sb, 0.4f), sprite.SpriteRenderer.Color);
        AssertColor(new Color(tr, tg, tb, 1f), text.GetComponent<TextView>()!.Color);

        // Switched off, the sprite shows its designed colour again.
        sprite.SetEnabled(false);
        // The whole designed colour returns, its alpha of 1 included, in place of the 0.4 set
        // above.
        Assert.Equal(start, sprite.SpriteRenderer.Color);
    }

    [Fact]
    public void A_lit_renderer_writes_the_brightness_to_its_own_material_keeping_the_alpha_it_had_when_created()
    {
        using var t = TestEngine.Create();
        var shared = new Material(Shaders.Default);
        shared.SetColor(Shaders.COLOR, new Color(0.2f, 0.4f, 0.6f, 0.7f));
        var first = Lit<LitRenderer, MeshView>(v => v.SharedMaterial = shared);
        var second = Lit<LitRenderer, MeshView>(v => v.SharedMaterial = shared);
        first.intensity = 0.8f;
        first.ApplyIntensity();

        // The brightness replaces red, green and blue instead of scaling them, so 0.2, 0.4 and 0.6
        // all become 0.8; the alpha of 0.7 stays.
        AssertColor(new Color(0.8f, 0.8f, 0.8f, 0.7f), first.Renderer!.SharedMaterial.GetColor(Shaders.COLOR));
        // The second renderer began with the same material, so its unchanged colour proves that
        // lighting one object does not leak into others.
        AssertColor(new Color(0.2f, 0.4f, 0.6f, 0.7f), second.Renderer!.SharedMaterial.GetColor(Shaders.COLOR));
        Assert.NotSame(shared, first.Renderer.SharedMaterial);
    }

    // A whole transition into night is two seconds; after one the colour is halfway from the sunset colour to the night one.
    [Theory]
    [InlineData(TimeOfDay.Night, 0, 0.2f, 0.1f, 0.3f)]
    [InlineData(TimeOfDay.Sunset, 0, 0.5f, 0.25f, 0.25f)]
    [InlineData(TimeOfDay.Sunrise, 0, 1f, 0.5f, 0.5f)]
    [InlineData(TimeOfDay.Night, 60, 0.35f, 0.175f, 0.275f)]
    public void A_sprite_by_time_of_day_shows_the_blend_of_its_colours_at_the_transitions_progress_times_its_designed_colour(
        TimeOfDay timeOfDay, int transitionFrames, float r, float g, float b)
    {
        using var t = TestEngine.Create();
        var lit = Lit<LitSpriteByTimeOfDayRenderer, SpriteView>(v => v.Color = new Color(1f, 0.5f, 0.5f, 1f));
        var planet = new SceneObject("Planet").AddComponent<BackgroundPlanet>();
        // Must be stored before Init, which takes the starting time from it. A transition case
        // starts at sunset so that the click has a change to make.
        Engine.Storage.Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)(transitionFrames > 0 ? TimeOfDay.Sunset : timeOfDay));
        planet.Init();
        if (transitionFrames > 0)
        {
            planet.PerformClickWithSpecificValue(timeOfDay);
            t.Frames(transitionFrames);
        }

        // The colours arrive in mid-transition and show at once, with no further frame. Halfway,
        // red is (0.5 + 0.2) / 2 = 0.35, and blue is (0.5 + 0.6) / 2 = 0.55 times the designed
        // 0.5, so 0.275. No sunrise colour is given, and that case expects the day's white.
        lit.SetColors(new ColorByTimeOfDay
        {
            DayColor = Color.White,
            SunsetColor = new Color(0.5f, 0.5f, 0.5f, 1f),
            NightColor = new Color(0.2f, 0.2f, 0.6f, 1f),
        });
        Assert.Equal(r, lit.SpriteRenderer!.Color.R, 2);
        Assert.Equal(g, lit.SpriteRenderer.Color.G, 2);
        Assert.Equal(b, lit.SpriteRenderer.Color.B, 2);
        Assert.Equal(1f, lit.SpriteRenderer.Color.A);
    }

    [Fact]
    public void Night_lights_of_a_scene_loaded_at_sunset_are_off_at_once_and_fade_in_over_two_seconds_into_the_night()
    {
        using var t = TestEngine.Create();
        var glow = new SceneObject("Glow").AddComponent<SpriteView>();
        var manager = new SceneObject("Night Lights").AddComponent<NightLightsManager>();
        // The list may hold empty entries, which must be skipped without stopping the lights after
        // them.
        manager.Lights.Add(null);
        manager.Lights.Add(glow);
        var planet = new SceneObject("Planet").AddComponent<BackgroundPlanet>();
        Engine.Storage.Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Sunset);
        planet.Init();
        // Checked before any frame has run: the starting time is applied at once, not faded in.
        Assert.Equal(0f, glow.Color.A);

        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Night);
        t.Frames(60);
        Assert.InRange(glow.Color.A, 0.4f, 0.6f);
        // Together with the first 60 this makes 125 frames, a little over the 120 of a two-second
        // fade, so the end value is reached exactly.
        t.Frames(65);
        Assert.Equal(1f, glow.Color.A);

        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Day);
        t.Frames(125);
        Assert.Equal(0f, glow.Color.A);
    }

    /// <summary>
    /// Compares to three decimals, since products such as 0.2 x 0.8 + 0.1 are not exact in floating
    /// point.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    /// <summary>
    /// The view is added and set up before the lit component, which takes its starting colour or
    /// material from it; the other order would record the view's defaults.
    /// </summary>
    private static TLit Lit<TLit, TView>(Action<TView> setUp)
        where TLit : LitBase, new()
        where TView : Drawable, new()
    {
        var obj = new SceneObject(typeof(TLit).Name);
        using (Objects.BeginBuild())
        {
            setUp(obj.AddComponent<TView>());
            return obj.AddComponent<TLit>();
        }
    }
}
