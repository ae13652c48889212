using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Avatars;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Content.Places.Park;

/// <summary>
/// What the park does in the rain: the drops take the park's light, puddles show on the path, and the people outside
/// get their rain animations.
/// </summary>
public static class ParkRain
{
    public const float PUDDLE_X = -1.2f;
    public const float SECOND_PUDDLE_X = -5.4f;
    public const float BUCKET_X = 0.4f;
    public const string PUDDLE_NAME = "Rain Puddle";
    public const string SECOND_PUDDLE_NAME = "Rain Puddle Left";
    public const string PUDDLE_GUID = "1f6c2a9e-4b7d-4e30-a8c5-9d2e7f1b3a64";
    public const string PUDDLE_AREA_GUID = "6a2d8e4f-1c9b-4f57-b3a0-7e5c9d1f2b86";
    public const string SECOND_PUDDLE_GUID = "c3e9b5a1-7d2f-4a68-9b40-2f8d6c1e5a97";
    public const string SECOND_PUDDLE_AREA_GUID = "8d4f2b6c-9e1a-4c73-a5d8-3b7e1f9c2d50";
    public const string BUCKET_GUID = "e5a1c7d3-2f9b-4e86-b4c2-6d8a0f3e7b19";
    public const string MOP_GUID = "4b8e2d6f-a3c1-4d95-8e7b-1c5f9a2d6e38";
    private const int PUDDLE_ORDER = -9;
    private const int WIDTH = 180;
    private const int HEIGHT = 34;
    private const float PUDDLE_DEPTH = 0.25f;

    // On the path in front of the toys, where nothing stands over them.
    private const float PATH_DEPTH = 0.45f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();

        // The park's light, full by day, dims the rain at sunset and at night. The park has no sun and moon of its own
        // to set its sky light: the hour the map left it at holds for the visit.
        if (Objects.FindFirst<LightManager>() is null)
        {
            var lights = new SceneObject("Light Manager").AddComponent<LightManager>();
            lights.SkyLightIntensity = LightManager.FULL_DAY_SKY_LIGHT_INTENSITY;
            lights.SetCurrentSkyLightIntensity(lights.SkyLightIntensity * BackgroundPlanet.GetRestingLightFactor(BackgroundPlanet.CurrentTimeOfDay));
        }

        if (Objects.FindFirst<LevelWeatherManager>() is { } weather)
        {
            weather.LightsRain = true;
        }

        Puddle(PUDDLE_NAME, PUDDLE_X, groundTop, PUDDLE_GUID, PUDDLE_AREA_GUID);
        Puddle(SECOND_PUDDLE_NAME, SECOND_PUDDLE_X, groundTop, SECOND_PUDDLE_GUID, SECOND_PUDDLE_AREA_GUID);
        Cafeteria.CafeteriaSpill.MopInBucket(new Vector2(BUCKET_X, groundTop), BUCKET_GUID, MOP_GUID);

        var reactions = new SceneObject("Rain Reactions").AddComponent<LevelAddCAOnAllCharactersHandlerByWeather>();
        reactions._caScriptsToAddByWeather.Add(new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAddByWeather
        {
            weatherType = WeatherManager.WeatherType.Rain,
            cAScriptsToAdd =
            [
                new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAdd
                {
                    _scriptToAdd = LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsEnumByWeather.LevelCARainCharacterHandler,
                    activeIndoor = false,
                    activeOutdoor = true,
                    _conditions = [new SpineTypeCondition { spineType = SpineType.Character }],
                },
            ],
        });
    }

    /// <summary>
    /// A rain puddle on the path: there only while it rains, one of its pictures fading in; a thing let go in it
    /// splashes, the rain splashes on it, and the mop wipes it away until the next visit.
    /// </summary>
    private static LevelPuddle Puddle(string name, float x, float groundTop, string guid, string areaGuid)
    {
        var puddle = new SceneObject(name);
        puddle.Transform.Position = new Vector3(x, groundTop - PATH_DEPTH, 0f);
        var view = puddle.AddComponent<SpriteView>()!;
        view.SortingOrder = PUDDLE_ORDER;
        Sprite?[] sprites = [PuddleSprite("round", 0f), PuddleSprite("long", 0.25f), PuddleSprite("twin", 0.5f)];
        view.Sprite = sprites[0];
        view.Color = view.Color with { A = 0f };
        var size = new Vector2(WIDTH / ContentArt.PIXELS_PER_UNIT, HEIGHT / ContentArt.PIXELS_PER_UNIT);
        puddle.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = Math.Max(size.Y, 0.44f) };
        puddle.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
        var cleaned = puddle.AddComponent<LevelPuddle>()!;
        cleaned._spriteRenderer = view;
        cleaned._sprites = [.. sprites.OfType<Sprite>()];

        var water = new SceneObject(name + " Water", puddle.Transform);
        water.Transform.LocalPosition = new Vector3(0f, PUDDLE_DEPTH / 2f, 0f);
        water.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = PUDDLE_DEPTH };
        water.AddComponent<PDSceneObject>()!.SetSceneGuid(areaGuid);
        var area = water.AddComponent<LevelPuddleDropArea>()!;
        area.weatherDropAreaType = WeatherDropAreaType.RainPuddle;

        // Before the ground it lies on: a thing let go over the puddle lands in it.
        area.SortPriority = 1;

        // Rings of the falling drops on the water, drawn while it rains.
        var rings = new SceneObject(name + " Rings", puddle.Transform);
        var ringsView = rings.AddComponent<SpriteView>()!;
        ringsView.SortingOrder = PUDDLE_ORDER + 1;
        ringsView.Sprite = RingsSprite();
        var shown = rings.AddComponent<LevelSpriteRendererVisibleByWeather>()!;
        shown._spriteRenderer = ringsView;
        shown._supportedWeatherTypes.Add(WeatherManager.WeatherType.Rain);

        // The rain's splashes over the puddle's own surface.
        var splashes = new SceneObject(name + " Splashes", puddle.Transform);
        World.WorldMapWeather.RegisterTemplates();
        var outline = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y }.GetBoxPoints();
        splashes.AddComponent<LevelParticleSpawnOnDropArea>()!.AddParticleSytem(TemplateRegistry.Find(World.WorldMapWeather.SPLASH_TEMPLATE), null,
            LevelParticleSpawnOnDropArea.CreatePolygonMesh(outline));
        return cleaned;
    }

    private static Sprite? RingsSprite() => ContentArt.Sprite("park/rain-puddle-rings", WIDTH, HEIGHT, c =>
    [
        VectorShape.Ellipse(c + new Vector2(-36f, 2f), new Vector2(34f, 10f), Color.Clear) with { Outline = ContentArt.Sky.Lighten(0.4f), OutlineWidth = 2f },
        VectorShape.Ellipse(c + new Vector2(30f, -3f), new Vector2(26f, 8f), Color.Clear) with { Outline = ContentArt.Sky.Lighten(0.4f), OutlineWidth = 2f },
    ]);

    private static Sprite? PuddleSprite(string look, float stretch) => ContentArt.Sprite("park/rain-puddle-" + look, WIDTH, HEIGHT, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-20f * stretch, 0f), new Vector2(WIDTH * (1f - 0.3f * stretch), HEIGHT), ContentArt.Sky.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(50f * stretch, 2f), new Vector2(WIDTH * 0.4f, HEIGHT * 0.7f), ContentArt.Sky.Darken(0.1f))),
        VectorShape.Ellipse(c + new Vector2(-30f, -5f), new Vector2(60f, 8f), ContentArt.Sky.Lighten(0.25f)) with { OutlineWidth = 0f },
    ]);
}
