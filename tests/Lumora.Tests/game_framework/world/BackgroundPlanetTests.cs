/*
 * Checks how the sun and moon in the background step the time of day, and what follows from a
 * step: the stored preference, the events, the sky colours, the sounds, the sky light, the
 * lightning and the pond's reflection. Scene builds a camera, a sky and the planet but leaves
 * planet.Init to the test, because Init reads the stored time and a test has to write that first.
 * Tap then sends a pointer event at the planet's middle, and frames are run until the transition
 * is over, since a tap during one is ignored. The current time and the click event are static,
 * shared beyond any single planet.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Tests.game_framework.world;

public sealed class BackgroundPlanetTests
{
    /// <summary>
    /// These colours go into the sky's gradients in Scene and are also the expected values in the
    /// first test, so both sides change together.
    /// </summary>
    private static readonly Color s_sunsetTop = Color.FromHex("#B58BE0");
    private static readonly Color s_sunsetBottom = Color.FromHex("#FF7F6E");
    private static readonly Color s_nightTop = Color.FromHex("#2E3A59");

    [Fact]
    public void A_new_player_starts_at_sunset_and_taps_step_to_night_and_day_storing_each_and_waiting_for_each_transition()
    {
        using var t = Scene(out var planet, out var sky);
        var heard = new List<string>();
        // Reads the preference inside the handler, so the recorded text also proves that the new
        // time was stored before the event was raised; -1 would show that nothing was stored.
        planet.OnClickAction += time => heard.Add($"{time} {Preferences.GetInt(BackgroundPlanet.PLAYERPREFS_KEY, -1)}");
        // A named function rather than a lambda, so that the finally block can take the same
        // handler off the static event, which would otherwise keep it after this test.
        void OnStatic() => heard.Add($"static {BackgroundPlanet.IsDay}");
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnStatic;
        try
        {
            // No time has been stored here, so Init has to fall back to its own first value.
            planet.Init();
            Assert.Equal(TimeOfDay.Sunset, BackgroundPlanet.CurrentTimeOfDay);
            Assert.True(BackgroundPlanet.IsDay);
            sky.GetSkyParameters(out var top, out var bottom, out var smoothness, out var middle);
            Assert.Equal((s_sunsetTop, s_sunsetBottom, 5.5f, 0.4f), (top, bottom, smoothness, middle));
            // A completion of 1 means no transition is running, so a freshly loaded planet accepts
            // a tap at once.
            Assert.Equal(1f, planet.GetCurrentAnimationCompletionPercent());

            Tap(planet);
            Assert.Equal(TimeOfDay.Night, BackgroundPlanet.CurrentTimeOfDay);

            // A tap while the sun sets and the moon rises changes nothing.
            t.Frames(30);
            Tap(planet);
            Assert.Equal(TimeOfDay.Night, BackgroundPlanet.CurrentTimeOfDay);
            // With the 30 frames before it this makes 130 since the accepted tap, which is past
            // the end of the transition; the later waits of 130 rely on the same length.
            t.Frames(100);
            sky.GetSkyParameters(out top, out _, out _, out _);
            Assert.Equal(s_nightTop, top);
            Assert.Equal(1f, planet.GetCurrentAnimationCompletionPercent(), 2);

            Tap(planet);
            t.Frames(130);
            Tap(planet);
            // Three accepted taps give three pairs, and the ignored one left no entry. In each
            // pair the planet's own event comes before the static one, and IsDay is false only for
            // night.
            Assert.Equal(["Night 2", "static False", "Day 0", "static True", "Sunset 1", "static True"], heard);
        }
        finally
        {
            BackgroundPlanet.OnBackgroundPlanetClickAction -= OnStatic;
        }
    }

    /// <summary>
    /// Taps go round from day to sunset to night and back to day. Sunrise is not reached by
    /// tapping, but it may be stored, and a tap then leads to day.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Day, TimeOfDay.Sunset)]
    [InlineData(TimeOfDay.Sunset, TimeOfDay.Night)]
    [InlineData(TimeOfDay.Night, TimeOfDay.Day)]
    [InlineData(TimeOfDay.Sunrise, TimeOfDay.Day)]
    public void A_tap_steps_from_each_stored_time_of_day(TimeOfDay stored, TimeOfDay next)
    {
        using var t = Scene(out var planet, out _);
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)stored);
        planet.Init();
        Assert.Equal(stored, BackgroundPlanet.CurrentTimeOfDay);
        Tap(planet);
        Assert.Equal(next, BackgroundPlanet.CurrentTimeOfDay);
        Assert.Equal((int)next, Preferences.GetInt(BackgroundPlanet.PLAYERPREFS_KEY, -1));
    }

    [Fact]
    public void A_tap_outside_every_clickable_area_and_a_received_time_that_is_none_or_the_same_change_nothing()
    {
        using var t = Scene(out var planet, out _);
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Day);
        planet.Init();
        var changes = 0;
        planet.OnClickAction += _ => changes++;

        // Three units to the right of a circle with radius 1, so the point is well outside the tap
        // area although the event reaches the planet itself.
        planet.OnPointerClick(new PointerEvent(null) { Position = Camera.Main!.WorldToScreenPoint(planet.Transform.Position + new Vector3(3f, 0f, 0f)) });
        // 9 is no defined time of day, so it is refused and logged; the line after it sends the
        // time already current, which is dropped as no change.
        planet.PerformClickWithSpecificValue((TimeOfDay)9);
        planet.PerformClickWithSpecificValue(TimeOfDay.Day);
        Assert.Equal(0, changes);
        Assert.Equal(TimeOfDay.Day, BackgroundPlanet.CurrentTimeOfDay);
        // Day is stored as 0, so the default of -1 tells a missing value from a stored day.
        Assert.Equal(0, Preferences.GetInt(BackgroundPlanet.PLAYERPREFS_KEY, -1));
        Assert.Contains(t.Errors, e => e.Message.Contains("timeOfDay[9]", StringComparison.Ordinal));

        // A received change is played like a tap.
        planet.PerformClickWithSpecificValue(TimeOfDay.Sunset);
        Assert.Equal(1, changes);
        Assert.Equal((int)TimeOfDay.Sunset, Preferences.GetInt(BackgroundPlanet.PLAYERPREFS_KEY, -1));
    }

    [Fact]
    public void A_stored_value_that_is_no_time_of_day_is_logged_and_read_as_sunset()
    {
        using var t = Scene(out var planet, out _);
        // Written straight to the preferences, past the planet, to stand for a value outside the
        // enum. Init logs it with the number and carries on with sunset.
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, 7);
        planet.Init();
        Assert.Equal(TimeOfDay.Sunset, BackgroundPlanet.CurrentTimeOfDay);
        Assert.Contains(t.Errors, e => e.Message.Contains("[7]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Night is the loaded time and day the one after the tap. With the flag set both are heard;
    /// without it only the tap is.
    /// </summary>
    [Theory]
    [InlineData(true, "Night,Day")]
    [InlineData(false, "Day")]
    public void Day_events_answer_the_loaded_time_once_when_asked_and_every_tap_after(bool invokeOnLoad, string expected)
    {
        using var t = Scene(out var planet, out _);
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Night);
        var heard = new List<string>();
        var events = new SceneObject("Events").AddComponent<BackgroundPlanetEvents>()!;
        events.InvokeActionOnLoad = invokeOnLoad;
        events.OnDay += () => heard.Add("Day");
        events.OnSunset += () => heard.Add("Sunset");
        events.OnNight += () => heard.Add("Night");
        // The flag and the handlers are set before this frame, and the frame runs before Init, so
        // the component is ready to hear the planet load.
        t.Frames(1);

        planet.Init();
        // The second Init is on purpose: it would add another Night to the list if the loaded time
        // were announced more than once.
        planet.Init();
        Tap(planet);
        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void A_tap_plays_the_sound_of_the_new_time_and_cross_fades_the_ambient_loop_on_the_music_channel()
    {
        using var t = Scene(out var planet, out _);
        var sounds = app_framework.shell.TestSoundManager.Create(("Afternoon_Tap_Sun", 0.1f, 0.5f), ("DayLoop", 0.1f, 10f), ("EveningLoop", 0.1f, 10f));
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Day);
        planet.Init();
        var handler = new SceneObject("Sounds").AddComponent<BackgroundPlanetSoundHandler>()!;
        handler.Planet = planet;
        handler.SetSounds("DayLoop", "EveningLoop", string.Empty);
        t.Frames(2);
        const int music = Trov.TrovConstants.SoundChannels.BACKGROUND_MUSIC;
        Assert.Equal("DayLoop", sounds.GetCurrentClipPlayingName(music));

        Tap(planet);
        Assert.True(sounds.IsPlaying(KelmCore.SoundManager.DEFAULT_CHANNEL));
        // The fade has two halves, one after the other. After 30 frames the day loop is still the
        // clip, at about half volume; after 90 the evening loop has taken its place, and after 160
        // it is back at full volume.
        t.Frames(30);
        Assert.Equal("DayLoop", sounds.GetCurrentClipPlayingName(music));
        Assert.InRange(sounds.AudioSources[music].Volume, 0.4f, 0.6f);
        t.Frames(60);
        Assert.Equal("EveningLoop", sounds.GetCurrentClipPlayingName(music));
        t.Frames(70);
        Assert.Equal(1f, sounds.AudioSources[music].Volume, 2);

        // Into a night without a loop of its own, the evening loop goes on.
        Tap(planet);
        t.Frames(150);
        Assert.Equal("EveningLoop", sounds.GetCurrentClipPlayingName(music));
    }

    [Fact]
    public void With_a_sky_light_of_two_tenths_taps_rest_the_sky_light_at_two_tenths_one_tenth_and_one_twentieth()
    {
        using var t = Scene(out var planet, out _);
        var lights = new SceneObject("Light Manager").AddComponent<Trov.LightSystem.LightManager>()!;
        lights.SkyLightIntensity = 0.2f;
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Day);
        planet.Init();
        // The lights are set up after the planet, when the stored time is already the current one.
        lights.Init();
        Assert.Equal(0.2f, lights.CurrentSkyLightIntensity, 4);

        var rests = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            Tap(planet);
            // Waits out the transition, both so that the light has come to rest before it is read
            // and so that the next tap is not ignored.
            t.Frames(130);
            // Rounded to four places because the list is compared exactly, and a light faded in
            // float steps need not land on 0.05 to the last bit.
            rests.Add(MathF.Round(lights.CurrentSkyLightIntensity, 4));
        }

        // Starting from day, the taps lead to sunset at half the set intensity, night at a
        // quarter, and day at the whole of it again.
        Assert.Equal([0.1f, 0.05f, 0.2f], rests);
    }

    /// <summary>
    /// The same shares as after taps: day and sunrise keep all of 0.2, sunset half and night a
    /// quarter. No tap is made here, so the light must come from the loaded time alone.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Day, 0.2f)]
    [InlineData(TimeOfDay.Sunrise, 0.2f)]
    [InlineData(TimeOfDay.Sunset, 0.1f)]
    [InlineData(TimeOfDay.Night, 0.05f)]
    public void A_loaded_scene_rests_its_sky_light_where_a_tap_would_have_left_it(TimeOfDay stored, float expected)
    {
        using var t = Scene(out var planet, out _);
        var lights = new SceneObject("Light Manager").AddComponent<Trov.LightSystem.LightManager>()!;
        lights.SkyLightIntensity = 0.2f;
        var area = lights.SceneObject.AddComponent<Engine.Ui.UiRect>()!;
        area.SizeDelta = new Vector2(40f, 20f);
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)stored);
        planet.Init();
        lights.Init();
        t.Frames(1);
        Assert.Equal(expected, lights.CurrentSkyLightIntensity, 4);
        // The area's light is 0.6 plus the sky light, so a night gives 0.65. Single also fails if
        // the static list holds any area besides the one made here.
        Assert.Equal(0.6f + expected, Trov.LightSystem.LightArea.List.Single().GetCurrentSceneLightIntensity(), 4);
    }

    /// <summary>
    /// The overlay flares only in the daytime case; at sunset and night it must keep its colour
    /// through the flash.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Day, 2, true)]
    [InlineData(TimeOfDay.Sunset, 2, false)]
    [InlineData(TimeOfDay.Night, 1, false)]
    public void A_lightning_flash_flares_the_sky_and_its_light_then_brings_both_back_to_where_they_were_and_taps_wait_for_the_thunder(
        TimeOfDay stored, int flashes, bool overlayFlashes)
    {
        using var t = Scene(out var planet, out var sky);
        var lights = new SceneObject("Light Manager").AddComponent<Trov.LightSystem.LightManager>()!;
        lights.SkyLightIntensity = 0.2f;
        var overlay = new SceneObject("Overlay").AddComponent<SpriteView>()!;
        var overlayColor = new Color(0.1f, 0.1f, 0.1f, 0.15f);
        overlay.Color = overlayColor;
        new SceneObject("Weather").AddComponent<Trov.Level.LevelWeatherManager>()!.Overlays = [overlay];
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)stored);
        planet.Init();
        lights.Init();
        t.Frames(1);
        // Light and colours are noted at rest, before the flash, as the values everything has to
        // return to.
        var light = lights.CurrentSkyLightIntensity;
        sky.GetSkyParameters(out var top, out var bottom, out _, out _);

        planet.PlayLightningEffect(flashes);
        // No frame is run between this call and the checks, so the first flash has to show within
        // the call itself.
        sky.GetSkyParameters(out var flashTop, out var flashBottom, out _, out _);
        Assert.Equal((Color.White, Color.Black), (flashTop, flashBottom));
        // light / 0.2 is the share for the time of day: 1 by day, 0.5 at sunset, 0.25 at night.
        // The flash lifts that share to FLASH_PEAK, or leaves it if it is already higher, so it
        // can never dim the sky.
        Assert.Equal(0.2f * MathF.Max(light / 0.2f, BackgroundPlanet.FLASH_PEAK), lights.CurrentSkyLightIntensity, 4);
        Assert.Equal(overlayFlashes ? new Color(1f, 1f, 1f, 0.5f) : overlayColor, overlay.Color);
        Tap(planet);
        Assert.Equal(stored, BackgroundPlanet.CurrentTimeOfDay);

        // 300 frames cover the flashes and the thunder after them, the time during which a tap is
        // ignored.
        t.Frames(60 * 5);
        sky.GetSkyParameters(out var afterTop, out var afterBottom, out _, out _);
        Assert.All([(top, afterTop), (bottom, afterBottom), (overlayColor, overlay.Color)], pair =>
            Assert.True(Vector4.Distance(pair.Item1, pair.Item2) < 0.002f, $"{pair.Item2} is not back at {pair.Item1}"));
        Assert.Equal(light, lights.CurrentSkyLightIntensity, 4);
        Assert.False(planet.IsMoving);
    }

    [Fact]
    public void The_reflection_shows_what_the_sun_and_moon_show_and_pops_back_upside_down()
    {
        using var t = Scene(out var planet, out _);
        // Three separate sprite objects, so Assert.Same can tell which one is shown.
        var sprites = new[] { "day", "sunset", "night" }.Select(name => Sprite.Create(new Texture2D(4, 4, name), 100f)!).ToArray();
        (planet.DaySprite, planet.SunsetSprite, planet.NightSprite) = (sprites[0], sprites[1], sprites[2]);
        planet.CelestialObject = new SceneObject("Sun", planet.Transform).AddComponent<SpriteView>();
        planet.ReflectedObject = new SceneObject("Sun In The Pond").AddComponent<SpriteView>();
        // The scale of -1 in Y turns the reflection upside down. After the pop it has to return to
        // this scale and not to one, or the pond would show the sun upright.
        planet.ReflectedObject!.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Day);
        planet.Init();
        Assert.Same(sprites[0], planet.ReflectedObject.Sprite);

        Tap(planet);
        t.Frames(60);
        Assert.Same(sprites[1], planet.CelestialObject!.Sprite);
        Assert.Same(sprites[1], planet.ReflectedObject.Sprite);
        Assert.Equal(new Vector3(1f, -1f, 1f), planet.ReflectedObject.Transform.LocalScale);
        Assert.Equal(Vector3.One, planet.CelestialObject.Transform.LocalScale);
    }

    [Fact]
    public void A_tap_on_a_moving_window_the_sun_is_seen_through_steps_the_time_of_day_and_one_beside_it_does_not()
    {
        using var t = Scene(out var planet, out _);
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Day);
        planet.Init();
        var window = new SceneObject("Bus Window");
        window.Transform.Position = new Vector3(4f, -2f, 0f);
        using (Objects.BeginBuild())
        {
            window.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1f };
            window.AddComponent<BackgroundPlanetClickableAreaForMovingWindows>();
        }

        t.Frames(1);
        var areaOfWindow = window.GetComponent<BackgroundPlanetClickableAreaForMovingWindows>()!;
        // The window is 1.5 wide around X 4, so its right edge is at 4.75, and a tap at 5.5 falls
        // 0.75 beside it.
        areaOfWindow.OnPointerClick(new PointerEvent(null) { Position = Camera.Main!.WorldToScreenPoint(new Vector3(5.5f, -2f, 0f)) });
        Assert.Equal(TimeOfDay.Day, BackgroundPlanet.CurrentTimeOfDay);

        // The window moved on with its bus: the tap lands where the window is now.
        window.Transform.Position = new Vector3(-3f, -1f, 0f);
        // This point is far outside the box from 3.25 to 4.75 where the window stood when it was
        // built, so an area remembered from then would miss the tap.
        areaOfWindow.OnPointerClick(new PointerEvent(null) { Position = Camera.Main.WorldToScreenPoint(window.Transform.Position) });
        Assert.Equal(TimeOfDay.Sunset, BackgroundPlanet.CurrentTimeOfDay);
    }

    /// <summary>
    /// Turns the planet's world position into screen pixels through the main camera, since a
    /// pointer event carries a screen position. It depends on the tagged camera made in Scene, and
    /// it hits only while the tap area lies around the planet's own position.
    /// </summary>
    private static void Tap(BackgroundPlanet planet) =>
        planet.OnPointerClick(new PointerEvent(null) { Position = Camera.Main!.WorldToScreenPoint(planet.Transform.Position) });

    /// <summary>A camera, a sky on the gradient shader with three colours on each way in, and the sun and moon with its tap area.</summary>
    private static TestEngine Scene(out BackgroundPlanet planet, out BackgroundSky sky)
    {
        var t = TestEngine.Create();
        // The shaders have to be registered first, because the sky's material looks its shader up
        // by name further down.
        GameShaders.RegisterAll(Engine.Resources.Resources.Current);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var skyObject = new SceneObject("Sky");
        var planetObject = new SceneObject("Planet");
        planetObject.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        // The components are added and wired to each other inside one build scope, and the first
        // frame runs only after it has closed.
        using (Objects.BeginBuild())
        {
            cameraObject.AddComponent<Camera>();
            var view = skyObject.AddComponent<SpriteView>()!;
            view.SharedMaterial = new Material(Shaders.Get(GameShaders.SKY_GRADIENT)!);
            sky = skyObject.AddComponent<BackgroundSky>()!;
            var day = Color.FromHex("#7EC8F2");
            var cream = Color.FromHex("#FFF4E0");
            // Each list runs from the colour a transition starts with to the one it rests on. The
            // last entries are what the sky shows at rest, so the sunset-to-night lists end in the
            // night colour that the first test expects.
            sky.ClearConfig = new BackgroundSkyConfig
            {
                nightToSunriseTopColors = [s_nightTop, day, day],
                nightToSunriseBottomColors = [s_nightTop, cream, cream],
                sunriseToDayTopColors = [s_sunsetTop, day, day],
                sunriseToDayBottomColors = [s_sunsetBottom, cream, cream],
                dayToSunsetTopColors = [day, day, s_sunsetTop],
                dayToSunsetBottomColors = [cream, cream, s_sunsetBottom],
                sunsetToNightTopColors = [s_sunsetTop, s_sunsetTop, s_nightTop],
                sunsetToNightBottomColors = [s_sunsetBottom, s_sunsetBottom, s_nightTop],
            };
            planetObject.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f };
            planetObject.AddComponent<BackgroundPlanetClickableArea>();
            planet = planetObject.AddComponent<BackgroundPlanet>()!;
            planet.Sky = sky;
        }

        // Init is not called here: the caller stores a time of day first, if it wants one, and
        // then calls it.
        t.Frames(1);
        return t;
    }
}
