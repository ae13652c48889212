using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Content.World;

/// <summary>
/// The weather of the places, the world's own: outdoors it rains over the whole ground with splashes on the paths
/// and pavements; in a room drops run down the window panes while it rains outside.
/// </summary>
public static class LocationWeather
{
    /// <summary>Set by the weather-data tool: the scenes then carry the splash areas it gathers into their files.</summary>
    public static bool IsAuthoring { get; set; }

    private const float RAIN_HEIGHT = 4.2f;
    private const float PANE_Y = 1.4f;
    private const int PANE_ORDER = -99;

    /// <summary>
    /// An outdoor place: rain over its whole width. While the weather-data tool gathers them, <paramref name="splashes"/>
    /// (stretches of ground, each a centre, a width and how the drops splash there) stand on the ground.
    /// </summary>
    public static void AddOutdoor(float halfWidth, float groundTop, IEnumerable<(float X, float Width, VFXAreaEffectType Kind)> splashes)
    {
        LevelWorlds.Register();
        WorldMapWeather.RegisterTemplates();
        if (Objects.Find("Main Camera") is not { } camera)
        {
            Log.Error("LocationWeather: no main camera; the place shows no weather");
            return;
        }

        var weather = WorldMapWeather.AddEffects(camera.Transform, outdoorsEverywhere: false, halfWidth);
        weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(-halfWidth, halfWidth, RAIN_HEIGHT));
        if (!IsAuthoring)
        {
            return;
        }

        foreach (var (x, width, kind) in splashes)
        {
            var area = new SceneObject("Splash Area");
            area.Transform.LocalPosition = new Vector3(x, groundTop + 0.1f, 0f);
            using (Objects.BeginBuild())
            {
                area.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = 0.3f };
                var vfx = area.AddComponent<LevelVFXArea>()!;
                vfx.VfxAreaEffectType = kind;
                vfx.SupportedWeatherTypes.Add((int)WeatherManager.WeatherType.Rain);
            }
        }
    }

    /// <summary>A room: no rain inside, drops on the panes of the windows at <paramref name="windowXs"/> while it rains.</summary>
    public static void AddIndoor(float halfWidth, params float[] windowXs) => AddIndoor(halfWidth, PANE_Y, windowXs);

    /// <summary>A room whose windows' panes stand at the height <paramref name="paneY"/>.</summary>
    public static void AddIndoor(float halfWidth, float paneY, IEnumerable<float> windowXs)
    {
        LevelWorlds.Register();
        var weather = new SceneObject("Level Weather Manager").AddComponent<LevelWeatherManager>()!;
        weather.IndoorAreas.Add(new LevelWeatherManager.AreaSettings(-halfWidth, halfWidth, 0f));
        var drops = ContentArt.Sprite("weather/pane-drops", 150, 180, c => Enumerable.Range(0, 9).Select(i =>
            VectorShape.Capsule(c + new Vector2(-55f + (i % 3) * 55f + (i / 3) * 8f, -60f + (i / 3) * 55f),
                c + new Vector2(-55f + (i % 3) * 55f + (i / 3) * 8f, -44f + (i / 3) * 55f), 4f, ContentArt.Sky.Darken(0.1f)) with
            { OutlineWidth = 0f }));
        foreach (var x in windowXs)
        {
            var pane = PlaceSetting.Place("Rain On The Window", new Vector3(x, paneY, 0f), PANE_ORDER, drops).SceneObject;
            var handlerObject = new SceneObject("Window Weather");
            var handler = handlerObject.AddComponent<LevelWeatherInteractionHandler>()!;
            handler.OnRainStartEvent.AddListener(() => pane.SetActive(true));
            handler.OnRainEndEvent.AddListener(() => pane.SetActive(false));
            handler.OnClearStartEvent.AddListener(() => pane.SetActive(false));
            pane.SetActive(false);
        }
    }
}
