/*
 * Follows a weather button from tap to sound, stored weather and swapped icon. The first test
 * registers a scene holding a weather manager and two buttons, loads it, and taps both during and
 * after a transition, listening through a capturing audio device. Timing drives it: a tap during a
 * transition is ignored, so the test waits each one out before the next tap that should count. The
 * second test loads a scene where the button finds no world and expects an error and unchanged
 * weather.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Tests.app_framework.shell;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.game_framework.world.weather;

public sealed class WeatherButtonTests
{
    private const string CLICK = "Click";

    [Fact]
    public void A_tap_sounds_and_sets_its_weather_on_the_maps_world_even_when_current_but_not_while_the_scene_is_changing_weather()
    {
        var capture = new CaptureAudioDevice();
        using var t = TestEngine.CreateWithAudio(capture);
        var sounds = TestSoundManager.Create((CLICK, 0.3f, 0.2f));
        WeatherButton? clear = null, rain = null;
        t.Engine.Scenes.Register("Vacation", _ =>
        {
            new SceneObject("Weather").AddComponent<LevelWeatherManager>();
            clear = Button(WeatherManager.WeatherType.Clear);
            rain = Button(WeatherManager.WeatherType.Rain);
        });
        t.Engine.Scenes.LoadImmediate("Vacation");
        t.Frames(1);
        Assert.Equal("Vacation", rain!.World);

        // What the map's weather manager does after the map's init: the stored weather, as a change.
        WeatherManager.SetWeather("Vacation", WeatherManager.WeatherType.Clear);
        // Clear was already the current weather, but setting it still starts a transition, and
        // that is what blocks the tap below.
        Assert.True(LevelWeatherManager.Instance!.IsTransitioning);
        Assert.Equal("on", clear!.Image!.Sprite!.Name);
        Assert.False(clear.Image.RaycastTarget);
        Assert.Equal("off", rain.Image!.Sprite!.Name);
        // Marks the end of the samples so far, so that PeakSince hears only what is played from
        // here on.
        var mark = capture.Samples.Count;
        rain.OnClick();
        t.Seconds(0.1f);
        Assert.Equal(0f, capture.PeakSince(mark), 3);
        Assert.Equal(WeatherManager.WeatherType.Clear, WeatherManager.CurrentWeatherType);

        // Long enough for the transition to end, after which the same tap is accepted.
        t.Seconds(2f);
        Assert.False(LevelWeatherManager.Instance.IsTransitioning);
        rain.OnClick();
        t.Seconds(0.05f);
        // The mark was not moved, so the silence of the refused tap is included; the peak of 0.3
        // is the first number the click was created with.
        Assert.Equal(0.3f, capture.PeakSince(mark), 3);
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        Assert.Equal(1, Engine.Storage.Preferences.GetInt(WeatherManager.GetWeatherTypePrefKey("Vacation")));
        Assert.Equal(("off", "on"), (clear.Image.Sprite!.Name, rain.Image.Sprite!.Name));
        // This is the size of the "on" sprite. The "off" one is 24 by 24, so the image was resized
        // when its sprite changed.
        Assert.Equal(new Vector2(30f, 20f), rain.Image.Rect.SizeDelta);

        // The current weather's button still sounds and raises the change once the change is over.
        t.Seconds(2.1f);
        // Counts the raised changes. The wait above lets the change to rain finish, as a tap
        // before that would be dropped and leave the count at 0.
        var heard = 0;
        void OnChange(WeatherManager.WeatherType _) => heard++;
        WeatherManager.OnWeatherChangeAction += OnChange;
        try
        {
            rain.OnClick();
        }
        finally
        {
            // The event is static and would outlive this test, so the listener is removed even
            // when the click throws.
            WeatherManager.OnWeatherChangeAction -= OnChange;
        }

        Assert.Equal(1, heard);
        Assert.Empty(t.Errors);
        _ = sounds;
    }

    [Fact]
    public void Off_a_world_map_a_button_names_no_world_and_sets_nothing()
    {
        using var t = TestEngine.Create();
        WeatherButton? rain = null;
        t.Engine.Scenes.Register("Somewhere", _ => rain = Button(WeatherManager.WeatherType.Rain));
        t.Engine.Scenes.LoadImmediate("Somewhere");
        // Calls the step that sets the weather directly, without the sound and the checks of a
        // tap. The missing world is logged as an error, not thrown, so the test can go on to read
        // the unchanged weather.
        rain!.SetWeatherData();
        Assert.Null(rain.World);
        Assert.Equal(WeatherManager.WeatherType.Clear, WeatherManager.CurrentWeatherType);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("World not found.", StringComparison.Ordinal));
    }

    private static WeatherButton Button(WeatherManager.WeatherType weather)
    {
        var obj = new SceneObject(weather + " Button");
        var image = new SceneObject("Icon", obj.Transform).AddComponent<UiImage>()!;
        obj.AddComponent<UiButton>();
        // The button's fields are filled before the scope closes, so they are all set when it
        // first picks a sprite.
        using (Objects.BeginBuild())
        {
            var button = obj.AddComponent<WeatherButton>()!;
            button.WeatherType = weather;
            button.Image = image;
            button.SoundName = CLICK;
            button.Selected = Sprite("on", 30, 20);
            button.NotSelected = Sprite("off", 24, 24);
            return button;
        }
    }

    private static Sprite Sprite(string name, int width, int height)
    {
        return Engine.Rendering.Sprite.Create(new Texture2D(width, height), new Vector4(0f, 0f, width, height), new Vector2(0.5f, 0.5f), name: name)!;
    }
}
