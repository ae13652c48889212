/*
 * Builds the weather side of a world map in separate steps: particle templates, scene effects,
 * buttons and sky colours. RegisterTemplates has to run before AddEffects, which looks the
 * templates up by name and hands them to a LevelWeatherManager together with the cloud banks and
 * the tint. AddButtons makes the sun and rain buttons and lists both with a
 * MultiplayerWeatherHandler. ColourSky stands apart and only rewrites the sky's two colour
 * configs. The code here sets up starting states; rain, tint and clouds all begin unseen or idle.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.Level;
using Trov.World;

namespace Lumora.Content.World;

/// <summary>
/// A world map's weather: its weather buttons (sun and rain) at the bottom right, the rain and its splashes, two banks
/// of rain clouds that slide in from the sides, a grey tint over the map in rain, and the sky's rain colours.
/// </summary>
public static class WorldMapWeather
{
    /// <summary>
    /// The template names serve both for registering and for finding, so a lookup must use these
    /// constants.
    /// </summary>
    public const string RAIN_TEMPLATE = "Weather/Rain";
    public const string SPLASH_TEMPLATE = "Weather/Splash";
    public const string WATER_SPLASH_TEMPLATE = "Weather/WaterSplash";
    public const string VFX_AREA_TEMPLATE = "Weather/VFXArea";
    /// <summary>
    /// Both buttons get this sound, the sun as well as the rain.
    /// </summary>
    public const string RAIN_SOUND = "Button_Click_1";
    public const float BUTTON_SIZE = 96f;

    /// <summary>How far outside the view the cloud banks wait in clear weather.</summary>
    private const float BANK_X = 19.6f;
    private const float BANK_Y = 3.2f;
    /// <summary>
    /// Splashes use this order too, and the tint's order is higher, so the grey lies over the rain.
    /// </summary>
    private const int RAIN_ORDER = 40;
    private const float RAIN_HEIGHT = 4.2f;
    private const int BANK_ORDER = -88;
    private const int OVERLAY_ORDER = 60;

    /// <summary>
    /// Can be called again for another map, because Register skips names that are already known.
    /// </summary>
    public static void RegisterTemplates()
    {
        Register(RAIN_TEMPLATE, Rain);
        Register(SPLASH_TEMPLATE, root => Splash(root, Color.White));
        Register(WATER_SPLASH_TEMPLATE, root => Splash(root, ContentArt.Sky.Lighten(0.5f)));
        Register(VFX_AREA_TEMPLATE, root =>
        {
            // The polygon shape goes on first, so it is already on the object when LevelVFXArea is
            // added.
            root.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.CustomPolygon };
            root.AddComponent<LevelVFXArea>();
        });
    }

    /// <summary>The scene's weather manager and effects; <paramref name="camera"/> carries the cloud banks and the tint.</summary>
    public static LevelWeatherManager AddEffects(Transform camera, bool outdoorsEverywhere, float halfWidth)
    {
        var managerObject = new SceneObject("Level Weather Manager");
        // The sign of x decides the side: negative waits left of the camera, positive right. The
        // array order matters below, where index 0 becomes the left cluster.
        var banks = new[] { Bank(camera, "Clouds Left", -BANK_X), Bank(camera, "Clouds Right", BANK_X) };
        // Plain white, so that the view's colour alone decides the shade of the tint.
        var tint = ContentArt.Sprite("weather/tint", 64, 64, c => [VectorShape.RoundedRectangle(c, new Vector2(64f, 64f), Color.White, 0f) with { OutlineWidth = 0f }], margin: 0);
        var overlay = new SceneObject("Rain Tint", camera);
        overlay.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        // The 64 pixel sprite is 0.64 units wide at 100 pixels a unit, so dividing by 0.64 gives
        // the wanted size: 60 / 0.64 = 93.75 times 0.64 is 60 units across, and likewise 20 units
        // high.
        overlay.Transform.LocalScale = new Vector3(60f / 0.64f, 20f / 0.64f, 1f);
        var overlayView = overlay.AddComponent<SpriteView>()!;
        overlayView.Sprite = tint;
        overlayView.SortingOrder = OVERLAY_ORDER;
        // Alpha 0 keeps the tint invisible until the overlay's colour is changed.
        overlayView.Color = new Color(0f, 0f, 0f, 0f);
        using (Objects.BeginBuild())
        {
            var weather = managerObject.AddComponent<LevelWeatherManager>()!;
            // Find gives null for an unregistered name, so these lookups depend on
            // RegisterTemplates having run. Background and foreground rain share one template.
            weather.RainBackgroundParticleSystem = TemplateRegistry.Find(RAIN_TEMPLATE);
            weather.RainForegroundParticleSystem = TemplateRegistry.Find(RAIN_TEMPLATE);
            weather.RainGroundImpactParticleSystem = TemplateRegistry.Find(SPLASH_TEMPLATE);
            weather.RainWaterImpactParticleSystem = TemplateRegistry.Find(WATER_SPLASH_TEMPLATE);
            weather.VfxAreaBase = TemplateRegistry.Find(VFX_AREA_TEMPLATE);
            weather.CloudsLeftCluster = banks[0];
            weather.CloudsRightCluster = banks[1];
            weather.Overlays = [overlayView];
            // One area spans the whole map, from -halfWidth to halfWidth. When the flag is false
            // no area is added here and halfWidth goes unused.
            if (outdoorsEverywhere)
            {
                weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(-halfWidth, halfWidth, RAIN_HEIGHT));
            }

            // Returning inside the using closes the build scope before the caller receives the
            // manager.
            return weather;
        }
    }

    /// <summary>The sun and rain buttons at the bottom right of <paramref name="canvas"/>; in shared play they stay there, taking no taps.</summary>
    public static void AddButtons(SceneObject canvas)
    {
        var holder = new SceneObject("Weather Buttons", canvas.Transform);
        var rect = holder.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        // Room for two buttons and the 24 gap between them: 2 * 96 + 24 = 216.
        rect.SizeDelta = new Vector2(2f * BUTTON_SIZE + 24f, BUTTON_SIZE);
        // Half the holder's width is 96 + 12 = 108, so a centre at -148 from the right edge leaves
        // a margin of 40. A new button size carries through, but a new gap must also change the 12
        // here and the 24s in this method.
        rect.AnchoredPosition = new Vector2(-(BUTTON_SIZE + 12f) - 40f, BUTTON_SIZE / 2f + WorldMapAmbience.BUTTONS_BOTTOM);
        var handler = holder.AddComponent<MultiplayerWeatherHandler>()!;
        var lightning = holder.AddComponent<WorldMapLightning>()!;
        // The centres sit at -60 and 60, since (96 + 24) / 2 = 60; with 96 wide buttons that
        // leaves 24 between them.
        foreach (var (weather, x) in new[] { (WeatherManager.WeatherType.Clear, -(BUTTON_SIZE + 24f) / 2f), (WeatherManager.WeatherType.Rain, (BUTTON_SIZE + 24f) / 2f) })
        {
            var button = GameButtonArt.Create(holder, weather + " Button", ContentArt.Sky, new Vector2(BUTTON_SIZE), new Vector2(0.5f, 0.5f), new Vector2(x, 0f));
            var icon = GameButtonArt.Icon(button, "Icon", null).GetComponent<UiImage>()!;

            // An invisible hit over the whole button takes the taps, so shared play can switch it off on its own.
            button.GetComponent<UiImage>()!.RaycastTarget = false;
            button.SceneObject.AddComponent<UiNonDrawingGraphic>();
            handler.ButtonsToDisable.Add(button);
            using (Objects.BeginBuild())
            {
                var weatherButton = button.SceneObject.AddComponent<WeatherButton>()!;
                weatherButton.WeatherType = weather;
                weatherButton.Image = icon;
                weatherButton.SoundName = RAIN_SOUND;
                weatherButton.Selected = WeatherIcon(weather, selected: true);
                weatherButton.NotSelected = WeatherIcon(weather, selected: false);
                // Both icons start as not selected, whatever the weather is at that time.
                icon.Sprite = weatherButton.NotSelected;
            }

            if (weather == WeatherManager.WeatherType.Rain)
            {
                // Only the rain button is tied to the lightning; the sun button has no such
                // listener.
                button.Clicked.AddListener(lightning.FlashWhenTheRainIsIn);
            }
        }

        holder.AddComponent<FlipLayout>();
    }

    /// <summary>Four steps on every way into a time of day, from the clear colours, and greyer ones for rain.</summary>
    public static void ColourSky(BackgroundSky sky)
    {
        // The clear config is rewritten first because the rain config is made from it. Running
        // this twice does no harm to the colours: the steps keep their first and last colour, and
        // rain is greyed from the clear colours, not from earlier rain ones.
        sky.ClearConfig = FourSteps(sky.ClearConfig, c => c);
        // Each colour moves 55% of the way to a light slate: a channel of 0.8 against a grey of
        // 0.6 would become 0.69.
        sky.RainConfig = FourSteps(sky.ClearConfig, c => Color.Lerp(c, ContentArt.Slate.Lighten(0.35f), 0.55f));
    }

    private static void Register(string name, Action<SceneObject> build)
    {
        if (TemplateRegistry.Find(name) is null)
        {
            TemplateRegistry.Register(name, build);
        }
    }

    /// <summary>
    /// Applies tone and the four steps to all eight colour lists and returns a new config, leaving
    /// the source's lists unchanged.
    /// </summary>
    private static BackgroundSkyConfig FourSteps(BackgroundSkyConfig source, Func<Color, Color> tone)
    {
        // Uses just the first and last colours, so any between them are dropped. A channel going
        // from 0 to 0.9 gives 0, 0.3, 0.6, 0.9, and a list of one colour gives that colour four
        // times. Tone is a parameter because a static local function cannot capture the outer one.
        static Color[] Steps(Color[] list, Func<Color, Color> tone)
        {
            if (list.Length == 0)
            {
                // An empty list has no ends to blend and is handed back as it is.
                return list;
            }

            var (first, last) = (tone(list[0]), tone(list[^1]));
            return [first, Color.Lerp(first, last, 1f / 3f), Color.Lerp(first, last, 2f / 3f), last];
        }

        return new BackgroundSkyConfig
        {
            nightToSunriseTopColors = Steps(source.nightToSunriseTopColors, tone),
            nightToSunriseBottomColors = Steps(source.nightToSunriseBottomColors, tone),
            sunriseToDayTopColors = Steps(source.sunriseToDayTopColors, tone),
            sunriseToDayBottomColors = Steps(source.sunriseToDayBottomColors, tone),
            dayToSunsetTopColors = Steps(source.dayToSunsetTopColors, tone),
            dayToSunsetBottomColors = Steps(source.dayToSunsetBottomColors, tone),
            sunsetToNightTopColors = Steps(source.sunsetToNightTopColors, tone),
            sunsetToNightBottomColors = Steps(source.sunsetToNightBottomColors, tone),
        };
    }

    /// <summary>A bank of dark clouds riding with the camera; its first child is what slides.</summary>
    private static Transform Bank(Transform camera, string name, float x)
    {
        var bank = new SceneObject(name, camera);
        // The outer object holds the waiting place, while the sprite sits on a child at its own
        // zero, so sliding the child leaves this position untouched. At 100 pixels a unit the
        // picture is 9 wide, so its inner edge waits about 15 units from the camera's centre.
        bank.Transform.LocalPosition = new Vector3(x, BANK_Y, 10f);
        var sprite = ContentArt.Sprite("weather/cloud-bank", 900, 300, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-230f, 30f), new Vector2(460f, 220f), ContentArt.Slate.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(200f, 40f), new Vector2(500f, 200f), ContentArt.Slate.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -30f), new Vector2(520f, 260f), ContentArt.Slate.Lighten(0.4f))),
        ]);
        var view = new SceneObject("Bank", bank.Transform).AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = BANK_ORDER;
        return bank.Transform;
    }

    /// <summary>
    /// Leaves the emitter silent: it does not play on creation and its rate is 0, so whoever uses
    /// the template must set a rate and start it.
    /// </summary>
    private static void Rain(SceneObject root)
    {
        var emitter = root.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("weather/drop", 12, 60, c => [VectorShape.Capsule(c + new Vector2(0f, -22f), c + new Vector2(0f, 22f), 5f, ContentArt.Sky.Lighten(0.55f)) with { OutlineWidth = 0f }], margin: 1);
        emitter.SortingOrder = RAIN_ORDER;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 1.4f;
        // Drops start at rest and gravity alone pulls them down. Over 1.4 seconds the fall is half
        // of 1.4 squared, about 0.98 times the gravity.
        emitter.Main.StartSpeed = 0f;
        emitter.Main.GravityMultiplier = 1f;
        // With drops living 1.4 seconds, this cap is reached at a steady rate of roughly 1430 a
        // second.
        emitter.Main.MaxParticles = 2000;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        emitter.Shape.BoxScale = new Vector2(1f, 0.1f);
        emitter.Emission.RateOverTime = 0f;
    }

    private static void Splash(SceneObject root, Color color)
    {
        var emitter = root.AddComponent<ParticleEmitter>()!;
        // Ground and water splashes use the same sprite name, so the dot stays white and their
        // difference comes from StartColor.
        emitter.Sprite = ContentArt.Sprite("weather/splash-dot", 16, 16, c => [VectorShape.Circle(c, 7f, Color.White) with { OutlineWidth = 0f }], margin: 1);
        emitter.SortingOrder = RAIN_ORDER;
        emitter.Main.StartColor = color;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 0.35f;
        emitter.Main.StartSpeed = new MinMaxValue(0.6f, 1.4f);
        emitter.Main.StartSize = new MinMaxValue(0.05f, 0.1f);
        emitter.Main.GravityMultiplier = 0.6f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        emitter.Emission.RateOverTime = 0f;
    }

    /// <summary>A sun or a rain cloud in white with the ink outline; the chosen weather's sits on a lemon disc.</summary>
    private static Sprite? WeatherIcon(WeatherManager.WeatherType weather, bool selected)
    {
        const int size = 72;
        // The key holds both the weather and the state, giving each of the pictures its own name.
        var key = $"weather/icon-{weather}-{(selected ? "on" : "off")}";
        return ContentArt.Sprite(key, size, size, c =>
        {
            var shapes = new List<VectorShape>();
            if (selected)
            {
                // Added first so that the sun or cloud is drawn on top of the disc.
                shapes.Add(VectorShape.Circle(c, 35f, ContentArt.Lemon) with { Outline = ContentArt.Lemon.Darken(0.45f), OutlineWidth = 3f });
            }

            if (weather == WeatherManager.WeatherType.Clear)
            {
                // Eight rays, 45 degrees apart, run from 19 to 27 out of the centre, clear of the
                // sun's radius of 13. For i = 1 the direction is about (0.71, 0.71), so the ray
                // goes from (13.4, 13.4) to (19.1, 19.1).
                for (var i = 0; i < 8; i++)
                {
                    var angle = i * MathF.PI / 4f;
                    var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    shapes.Add(VectorShape.Capsule(c + direction * 19f, c + direction * 27f, 3f, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 2f });
                }

                shapes.Add(VectorShape.Circle(c, 13f, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
            }
            else
            {
                // Any weather other than Clear lands here. Each drop leans left as it falls: x =
                // -12 runs from (-14, 10) to (-17, 22), beginning just under the cloud, whose
                // lowest edge is at 9.
                foreach (var x in new[] { -12f, 0f, 12f })
                {
                    shapes.Add(VectorShape.Capsule(c + new Vector2(x - 2f, 10f), c + new Vector2(x - 5f, 22f), 3f, Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 2f });
                }

                shapes.Add(VectorShape.Ellipse(c + new Vector2(-9f, -6f), new Vector2(30f, 24f), Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
                shapes.Add(VectorShape.Ellipse(c + new Vector2(9f, -4f), new Vector2(34f, 26f), Color.White) with { Outline = ContentArt.Ink, OutlineWidth = 3f });
            }

            return shapes;
        }, margin: 0);
    }
}
