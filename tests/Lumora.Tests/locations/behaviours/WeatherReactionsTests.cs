/*
 * Checks how a sprite's alpha follows the weather sent through WeatherManager.SetWeather. Each
 * case lists one weather, reports a first one and then a different one, and compares the alpha
 * after each report. With Rain listed, for example, Rain then Clear gives 1 at once, a value in
 * between after two frames, and 0 at the end of the fade.
 */
using Engine;
using Engine.Rendering;
using Game.Level;
using Trov.World;

namespace Lumora.Tests.locations.behaviours;

public sealed class WeatherReactionsTests
{
    private const string WORLD = "WeatherTrialWorld";
    private const int FADE_FRAMES = (int)(LevelSpriteRendererVisibleByWeather.FADE_SECONDS * 60f);

    // The first report sets the look at once; later ones fade to 1 exactly when the list holds the weather now.
    [Theory]
    [InlineData(WeatherManager.WeatherType.Rain, WeatherManager.WeatherType.Rain, 1f, WeatherManager.WeatherType.Clear, 0f)]
    [InlineData(WeatherManager.WeatherType.Rain, WeatherManager.WeatherType.Clear, 0f, WeatherManager.WeatherType.Rain, 1f)]
    [InlineData(WeatherManager.WeatherType.Clear, WeatherManager.WeatherType.Rain, 0f, WeatherManager.WeatherType.Clear, 1f)]
    [InlineData(WeatherManager.WeatherType.Clear, WeatherManager.WeatherType.Clear, 1f, WeatherManager.WeatherType.Rain, 0f)]
    public void A_weather_picture_shows_at_once_on_the_first_report_and_fades_on_later_changes(
        WeatherManager.WeatherType listed, WeatherManager.WeatherType first, float firstAlpha, WeatherManager.WeatherType next, float nextAlpha)
    {
        using var t = TestEngine.Create();
        var view = new SceneObject("Puddle").AddComponent<SpriteView>()!;
        // Starting at half alpha means that neither 0 nor 1 can pass unless the first report
        // really wrote the colour.
        view.Color = view.Color with { A = 0.5f };
        var shown = view.SceneObject.AddComponent<LevelSpriteRendererVisibleByWeather>()!;
        shown._spriteRenderer = view;
        shown._supportedWeatherTypes.Add(listed);

        WeatherManager.SetWeather(WORLD, first);
        Assert.Equal(firstAlpha, view.Color.A);

        WeatherManager.SetWeather(WORLD, next);
        t.Frames(2);
        // A value strictly between the ends proves a fade is running; a jump would already be at 0
        // or 1.
        Assert.InRange(view.Color.A, 0.01f, 0.99f);
        // A full fade is run on top of the two frames already spent, which covers the fraction
        // lost in the cast to int.
        t.Frames(FADE_FRAMES);
        Assert.Equal(nextAlpha, view.Color.A, 3);
        Assert.Empty(t.Errors);
    }
}
