/*
 * Checks the star button's sparkles and the slow colour change of the stage glitter. The glitter
 * test restarts the rotation, then samples the start colour a third of a turn later and again
 * after the full turn, counting time in frames. The theory tests the underlying hue conversion by
 * itself, without loading the theatre.
 */
using Engine;
using Engine.Particles;
using Game.Level;
using Lumora.Content.Places.TalentShow;
using Lumora.Tests.content;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The theatre's star button and the glitter over its stage.</summary>
public sealed class TalentShowEffectsTests
{
    [Fact]
    public void A_tap_on_the_star_button_throws_sparkles_from_both_sides_of_the_stage()
    {
        using var t = LoadPlace(TalentShowScene.NAME, TalentShowEffects.STAR_BUTTON_X);
        var button = Objects.FindFirst<LevelPlayParticalesOnClick>()!;
        Assert.Equal(2, button._particales.Length);
        // Both systems must be still before the click, or their playing afterwards would prove
        // nothing.
        Assert.All(button._particales, p => Assert.False(p.Playing));

        t.Click(PointerGestures.ToScreen(new System.Numerics.Vector2(button.Transform.Position.X, button.Transform.Position.Y)), 3);

        Assert.All(button._particales, p => Assert.True(p.Playing && p.Count > 0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_glitter_turns_round_the_hue_circle_once_a_turn_and_starts_over()
    {
        using var t = LoadPlace(TalentShowScene.NAME, 0f);
        var rotation = Objects.FindFirst<ParticlesStartColorHSVRotation>()!;
        var glitter = rotation._particleSystem!;
        Assert.True(glitter.Emitting);
        // Reads the live value at each call, so comparing two calls compares two moments.
        Color StartColor() => glitter.Main.StartColor.Min;
        var before = StartColor();
        t.Frames(10);
        Assert.NotEqual(before, StartColor());

        // Started over from red, as a scene event restarts it.
        rotation.StopColorRotation();
        rotation.StartColorRotation();
        t.Frames(1);
        var first = StartColor();
        // A third of a turn from red is green, so G has to rise and R to fall. The time is rounded
        // to whole frames, hence a tolerance instead of an exact match.
        t.Frames((int)MathF.Round(rotation._timeForSingleRotation / 3f * StartupDriver.FRAMES_PER_SECOND));
        AssertNear(ParticlesStartColorHSVRotation.FromHue(1f / 3f, rotation._vValue), StartColor(), 0.06f);
        Assert.True(StartColor().G > first.G && StartColor().R < first.R, $"from {first} to {StartColor()}");
        // One third and two thirds make a whole turn since first was taken, which brings the
        // colour back to it.
        t.Frames((int)MathF.Round(rotation._timeForSingleRotation * 2f / 3f * StartupDriver.FRAMES_PER_SECOND));
        AssertNear(first, StartColor(), 0.1f);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// At full value the weakest channel is 1 - saturation, here 1 - 0.6 = 0.4. Hue 1 gives the
    /// same red as hue 0, so the circle closes.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.4f, 0.4f)]
    [InlineData(1f / 3f, 0.4f, 1f, 0.4f)]
    [InlineData(2f / 3f, 0.4f, 0.4f, 1f)]
    [InlineData(1f, 1f, 0.4f, 0.4f)]
    public void A_hue_gives_its_colour_at_the_saturation_and_full_value(float hue, float r, float g, float b) =>
        AssertNear(new Color(r, g, b), ParticlesStartColorHSVRotation.FromHue(hue, 0.6f), 0.001f);

    /// <summary>
    /// Compares red, green and blue one by one; alpha is left out.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, float tolerance) =>
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance,
            $"expected {expected}, got {actual}");
}
