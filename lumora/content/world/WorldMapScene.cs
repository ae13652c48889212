/*
 * Builds the scrolling town map as a scene and supplies the pieces other maps can share. Register
 * makes the templates and content known and binds the scene name to Build. The wider Build fixes
 * the order: camera first, then sky, clouds and ground, the places, the light, the additions after
 * it, and last the buttons and the world manager. Places are made through Building and Door, which
 * turn a drawing, a level and a tap box into something a child can enter. Positions are in world
 * units with y upwards, while drawings are in pixels with y downwards, a hundred pixels to the
 * unit.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content.Sound;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Content.World;

/// <summary>
/// The first world's map: a sunny town to scroll sideways, with a road along the front, the girls' house whose door
/// leads into the girls' room, the modern house, the fashion shop's front, the street corner, the park gate and a
/// button back home.
/// </summary>
public static class WorldMapScene
{
    /// <summary>
    /// The scene is registered under this name, which follows the enum member's own name; renaming
    /// that member renames the scene.
    /// </summary>
    public static readonly string NAME = LevelWorldType.World.ToString();

    /// <summary>Half the map's width in world units: to the building zone's right end.</summary>
    public const float HALF_WIDTH = Zone.WorldMapZone.RIGHT_END;

    /// <summary>Where the buildings stand; the road runs in front of them.</summary>
    public const float GROUND_TOP = -1.6f;

    /// <summary>
    /// These values are the centres of the buildings. A new lot has to clear half the width of both
    /// neighbours: the girls' house reaches from -11.6 to -8.4 and the modern house begins at -6.2,
    /// which leaves room for the tree at -7.3.
    /// </summary>
    public const float HOUSE_X = -10f;
    public const float MODERN_HOUSE_X = -4.6f;
    public const float SHOP_X = 1.2f;
    public const float PARK_X = 7.7f;
    public const float MALL_X = 14.6f;

    // Free lots past the first street, one per new building.
    public const float PET_SHOP_X = 19.2f;
    public const float BAKERY_X = 23.8f;
    public const float MUSIC_STUDIO_X = -15.6f;
    public const float ICE_CREAM_X = -21f;
    public const float SCHOOL_X = 28.6f;
    public const float AIRPORT_X = 33.4f;
    public const float SUPERMARKET_X = -26.4f;
    public const float RESTAURANT_X = -31.4f;
    public const float BARBERSHOP_X = 38.2f;
    public const float WATER_PARK_X = 43f;
    public const float STADIUM_X = -36.2f;
    public const float DOCTOR_X = -41f;
    public const float THEATRE_X = -45.8f;
    public const float DAYCARE_X = 47.8f;
    public const float LAKE_X = -50.6f;
    public const float TREETOP_X = 51.5f;
    public const string CAMERA_GUID = "0b6f3f0e-5a43-4f0e-9a3c-6f1d2c8b7a14";

    /// <summary>
    /// The pavement fills the space between GROUND_TOP and this height, 0.7 units; the road starts
    /// here and is ROAD_HEIGHT deep.
    /// </summary>
    private const float ROAD_TOP = -2.3f;
    // A portrait window shows the narrowest view: from here it still holds the modern house's door.
    private const float START_X = -1f;
    /// <summary>
    /// The sky rides with the camera, so this has to cover the widest view and not the whole map.
    /// </summary>
    private const float SKY_WIDTH = 60f;
    /// <summary>
    /// Clouds start and end this far outside the map, so they do not appear or vanish within its
    /// bounds.
    /// </summary>
    private const float CLOUD_MARGIN = 3f;
    private const float CLOUD_MIN_Y = 2.6f;
    private const float SKY_HEIGHT = 20f;
    private const float PLANET_Y = 3f;
    private const float PLANET_PADDING = -3.4f;
    private const float ROAD_HEIGHT = 1.3f;
    private const float GROUND_DEPTH = 9f;
    /// <summary>
    /// Extra width for the whole strip, so 2 units of ground beyond each end of the map.
    /// </summary>
    private const float STRIP_MARGIN = 4f;
    /// <summary>
    /// Higher orders are drawn in front. From the back: sky -110, sun and moon -100, clouds -99,
    /// ground -50, trees -1, buildings 0, doors 5. Keep new layers within this ladder, or a door
    /// may end up behind its house.
    /// </summary>
    private const int BACKGROUND_ORDER = -100;
    private const int GROUND_ORDER = -50;
    private const int BUILDING_ORDER = 0;
    private const int DOOR_ORDER = 5;
    private const float UPDATE_SIGN_RAISE = 0.8f;

    /// <summary>
    /// Has to run before the map is built, because Clouds takes its clouds from the template
    /// registered here and does not handle a missing one.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        // The check lets this method run again without registering the cloud template twice.
        if (TemplateRegistry.Find(WorldCloudsSpawner.CLOUD_TEMPLATE_PATH) is null)
        {
            TemplateRegistry.Register(WorldCloudsSpawner.CLOUD_TEMPLATE_PATH, root => Cloud(root));
        }

        WorldMultiplayerContent.Register();
        Zone.ZoneCatalogue.Register();
        WorldMapReset.Register();
        scenes.Register(NAME, Build);
    }

    /// <summary>
    /// The town is passed as the places, so the light pass reaches it. The street, the train and
    /// the zone come after that pass and are not lit by it.
    /// </summary>
    internal static void Build(Scene scene) => Build(scene, HALF_WIDTH, Town, () =>
    {
        WorldMapStreet.Add(GROUND_TOP);
        WorldMapTraffic.AddTrain(HALF_WIDTH);
        Zone.WorldMapZone.Add(GROUND_TOP);
    });

    /// <summary>
    /// A map <paramref name="halfWidth"/> each side of its middle: its camera, sky, clouds, ground and road, then what
    /// <paramref name="places"/> stands on it, the light over all of that, what <paramref name="afterLight"/> adds,
    /// the buttons and the manager.
    /// </summary>
    internal static void Build(Scene scene, float halfWidth, Action places, Action? afterLight = null)
    {
        // The camera comes first because the sky and the sun are made as its children, and because
        // WorldMapLights later finds it by name to leave those children unlit.
        var camera = Camera(halfWidth);
        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();

        var planet = SkyAndPlanet(camera);
        var clouds = Clouds(halfWidth);
        Backdrop(halfWidth);
        // Must come after the ground and before the light: the light pass handles only the sprites
        // that exist when it runs.
        places();
        // Adds lighting to the ground and the places made so far. It skips sprites under the
        // camera and those belonging to clouds, which is why both can safely exist by now.
        WorldMapLights.Add();
        afterLight?.Invoke();

        var canvas = SceneUi.CreateCanvas();
        var hint = SceneUi.CreateHint(canvas, "Tap a door to go in!", "world_hint");

        // While building, doors do not open: the hint to tap one goes.
        hint.SceneObject.AddComponent<UGCInactiveInEditMode>();
        var back = GameSettingsContent.AddBackButton(canvas, SceneType.Home, "Home", new Vector2(94f, -96f), "back_home");
        // The hint is handed over so that it can be hidden while reset mode is on.
        WorldMapReset.AddDoneButton(canvas, hint);
        // Collects the texts and plates whose look depends on the time of day; what is not added
        // to its lists here has to join in another way, as the reset button's labels do.
        var texts = canvas.AddComponent<WorldMapTextsByTimeOfDay>()!;
        texts.Texts.Add(hint);
        // A back button without a text is accepted; then only the hint is in the list.
        if (back.GetComponentInChildren<UiText>() is { } backLabel)
        {
            texts.Texts.Add(backLabel);
        }

        // The plate is found by its object name among the button's direct children. If it is
        // nested deeper or renamed, nothing is added and no error shows.
        if (back.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == GameSettingsContent.LABEL_PLATE) is { } plate)
        {
            texts.DayPlates.Add(plate.SceneObject);
        }

        var manager = new SceneObject("World Manager");
        // Components added inside BeginBuild wait for the build to end, so the manager has its
        // camera, planet, clouds and music names before it begins to work. Assign anything it
        // needs at the start inside this block.
        using (Objects.BeginBuild())
        {
            var world = manager.AddComponent<WorldManager>()!;
            world.WorldCamera = camera;
            world.Planet = planet;
            world.CloudsSpawner = clouds;
            world.BGMusicName = GameSounds.MUSIC_WORLD;
            world.UgcBGMusicName = GameSounds.MUSIC_BUILD;
        }

        // Comes after the block because it needs the finished manager; the variable world ended
        // with the block, so the component is looked up again.
        WorldMapAmbience.Add(manager.GetComponent<WorldManager>()!, canvas, halfWidth);
    }

    // The town's trees and buildings, left to right by the road.
    private static void Town()
    {
        // One tree picture serves all seven trees.
        var tree = PlaceSetting.TreeSprite();
        // The trees stand in the gaps between buildings; for example, 16.9 lies between the mall's
        // right edge at 15.7 and the pet shop's left edge at 18.2. Check these places when a
        // building moves or grows.
        foreach (var x in new[] { -23.4f, -18.3f, -12.8f, -7.3f, -1.8f, 12.6f, 16.9f })
        {
            // One order below the buildings, so a tree that touches a house stays behind it.
            PlaceSetting.Place("Tree", new Vector3(x, GROUND_TOP + 1.65f, 0f), BUILDING_ORDER - 1, tree);
        }

        // The calls do not run from left to right: a building's place comes from its _X constant,
        // not from its turn here.
        GirlsHouse();
        ModernHouse();
        FashionShop();
        Park();
        Mall();
        PetShop();
        Bakery();
        WorldMapStudios.Add(GROUND_TOP);
        IceCream();
        WorldMapSchool.Add(GROUND_TOP);
        WorldMapRestaurant.Add(GROUND_TOP);
        WorldMapSupermarket.Add(GROUND_TOP);
        WorldMapAirport.Add(GROUND_TOP);
        WorldMapBarbershop.Add(GROUND_TOP);
        WorldMapWaterPark.Add(GROUND_TOP);
        WorldMapStadium.Add(GROUND_TOP);
        WorldMapDoctor.Add(GROUND_TOP);
        WorldMapTheatre.Add(GROUND_TOP);
        WorldMapDaycare.Add(GROUND_TOP);
        WorldMapLake.Add(GROUND_TOP);
        WorldMapTreetop.Add(GROUND_TOP);
        WorldMapFurnitureStore.Add(GROUND_TOP);
        WorldMapStorageUnit.Add(GROUND_TOP);
    }

    private static WorldCamera Camera(float halfWidth)
    {
        // An invisible rectangle that tells the camera how far it may travel. It has no position
        // of its own, so it is centred on the map's middle and reaches halfWidth to each side.
        var area = new SceneObject("Camera Area");
        // The full name Engine.Rendering.Camera is needed because, in an expression, Camera alone
        // means this method. The object name matters too: WorldMapLights looks for "Main Camera".
        var cameraObject = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(START_X, 0f, -10f);
        using (Objects.BeginBuild())
        {
            // The rectangle must be filled in before WorldCamera receives it as Area a few lines
            // below.
            area.AddComponent<UiRect>()!.SizeDelta = new Vector2(2f * halfWidth, CameraMovementClampper.HEIGHT);
            cameraObject.AddComponent<Camera>()!.BackgroundColor = PlaceSetting.Sky;
            cameraObject.AddComponent<CShapeRaycaster>();
            var camera = cameraObject.AddComponent<WorldCamera>()!;
            camera.Area = area.GetComponent<UiRect>();
            cameraObject.AddComponent<CameraBoundsKeeper>();
            // A constant guid gives the camera the same identity on each build. Each map made
            // through the shared Build uses it as well.
            cameraObject.AddComponent<PDSceneObject>()!.SetSceneGuid(CAMERA_GUID);
            return camera;
        }
    }

    /// <summary>
    /// The sky's gradient and the sun and moon ride with the camera, the sun near the view's right edge, clear of the
    /// back button and the hint. The sky's colours on the way into each time of day end in its resting colour.
    /// </summary>
    internal static BackgroundPlanet SkyAndPlanet(GameCamera camera)
    {
        var planetObject = new SceneObject("Sun and Moon", camera.Transform);
        // The camera stands at z -10, so a local z of 10 brings the sun back to 0, the plane the
        // buildings stand in. The sky uses the same offset.
        planetObject.Transform.LocalPosition = new Vector3(0f, PLANET_Y, 10f);
        // Starts without a picture: the planet receives this view as its CelestialObject, together
        // with one picture each for day, sunset and night.
        var view = PlaceSetting.Place("View", Vector3.Zero, BACKGROUND_ORDER, null);
        view.Transform.SetParent(planetObject.Transform, false);
        using (Objects.BeginBuild())
        {
            // Ten below the sun's order, so the gradient stays behind it.
            var sky = Sky(camera.Transform, BACKGROUND_ORDER - 10);
            // The tap circle has a radius of 1 unit whatever picture shows: larger than the day
            // sun's disc of 0.8 and smaller than the sunset disc of 1.3.
            planetObject.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f };
            planetObject.AddComponent<BackgroundPlanetClickableArea>();
            var planet = planetObject.AddComponent<BackgroundPlanet>()!;
            planet.Sky = sky;
            planet.XPadding = PLANET_PADDING;
            planet.CelestialObject = view;
            planet.DaySprite = SunSprite("world/sun-day", ContentArt.Lemon, 80f);
            planet.SunsetSprite = SunSprite("world/sun-sunset", ContentArt.Coral.Lighten(0.2f), 130f);
            planet.NightSprite = ContentArt.Sprite("world/moon", 180, 180, c =>
            [
                ContentArt.Styled(VectorShape.Circle(c, 80f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
                VectorShape.Circle(c + new Vector2(-25f, -20f), 16f, ContentArt.Cream.Darken(0.12f)) with { OutlineWidth = 0f },
                VectorShape.Circle(c + new Vector2(28f, 22f), 11f, ContentArt.Cream.Darken(0.12f)) with { OutlineWidth = 0f },
            ]);

            // The map's music stays on its channel: the map has no ambient loops of its own, only the tap sounds.
            planetObject.AddComponent<BackgroundPlanetSoundHandler>()!.Planet = planet;
            return planet;
        }
    }

    /// <summary>The sky's gradient behind everything, riding with <paramref name="camera"/>, in the map's colours.</summary>
    internal static BackgroundSky Sky(Transform camera, int sortingOrder)
    {
        // A plain white square that the gradient shader colours. The margin of 0 matters: the
        // picture then measures exactly 64 pixels, or 0.64 units, which the scale below relies on.
        var white = ContentArt.Sprite("world/sky", 64, 64, c => [VectorShape.RoundedRectangle(c, new Vector2(64f, 64f), Color.White, 0f) with { OutlineWidth = 0f }], margin: 0);
        var skyObject = new SceneObject("Sky", camera);
        skyObject.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        // Dividing by the picture's own 0.64 units gives the wanted size: 60 / 0.64 = 93.75 times
        // across and 20 / 0.64 = 31.25 times up.
        skyObject.Transform.LocalScale = new Vector3(SKY_WIDTH / 0.64f, SKY_HEIGHT / 0.64f, 1f);
        using (Objects.BeginBuild())
        {
            var skyView = skyObject.AddComponent<SpriteView>()!;
            skyView.Sprite = white;
            skyView.SortingOrder = sortingOrder;
            // If the gradient shader is not found, the default one is used, and the sky is still
            // drawn but without its gradient.
            skyView.SharedMaterial = new Material(Shaders.Get(GameShaders.SKY_GRADIENT) ?? Shaders.Default) { Name = "WorldSky" };
            var sky = skyObject.AddComponent<BackgroundSky>()!;
            // Set within the build block, so the colours are there before the sky component begins
            // its work.
            sky.ClearConfig = SkyColors();
            return sky;
        }
    }

    /// <summary>
    /// Eight rays around a disc, with measures that scale with the radius. For 130 the drawing is
    /// 338 pixels wide, so half is 169, and the rays run from 136.5 to 162.5 and stay inside it.
    /// </summary>
    private static Sprite? SunSprite(string key, Color color, float radius) => ContentArt.Sprite(key, (int)(radius * 2.6f), (int)(radius * 2.6f), c =>
        Enumerable.Range(0, 8).Select(i =>
        {
            // Steps of 45 degrees, starting with a ray to the right.
            var angle = i * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            return VectorShape.Capsule(c + direction * radius * 1.05f, c + direction * radius * 1.25f, radius * 0.07f, color) with { OutlineWidth = 0f };
        }).Append(ContentArt.Styled(VectorShape.Circle(c, radius, color), ContentArt.LARGE_OUTLINE)));

    /// <summary>
    /// Each change of day is a list of three colours: start, halfway mix and end, once for the top
    /// and once for the bottom of the sky. Day, sunset and night each end one list and begin the
    /// next with the same colour, so the sky does not jump there. Change such a colour through its
    /// variable, so that both lists follow.
    /// </summary>
    private static BackgroundSkyConfig SkyColors()
    {
        var dayTop = ContentArt.Sky.Lighten(0.3f);
        var dayBottom = ContentArt.Cream;
        var sunsetTop = ContentArt.Lilac.Lighten(0.25f);
        var sunsetBottom = ContentArt.Coral.Lighten(0.35f);
        var nightTop = ContentArt.Ink;
        var nightBottom = ContentArt.Slate;
        var dawnTop = ContentArt.Lilac.Lighten(0.4f);
        var dawnBottom = ContentArt.Peach;
        return new BackgroundSkyConfig
        {
            nightToSunriseTopColors = [nightTop, Color.Lerp(nightTop, dawnTop, 0.5f), dawnTop],
            nightToSunriseBottomColors = [nightBottom, Color.Lerp(nightBottom, dawnBottom, 0.5f), dawnBottom],
            sunriseToDayTopColors = [sunsetTop, Color.Lerp(sunsetTop, dayTop, 0.5f), dayTop],
            sunriseToDayBottomColors = [sunsetBottom, Color.Lerp(sunsetBottom, dayBottom, 0.5f), dayBottom],
            dayToSunsetTopColors = [dayTop, Color.Lerp(dayTop, sunsetTop, 0.5f), sunsetTop],
            dayToSunsetBottomColors = [dayBottom, Color.Lerp(dayBottom, sunsetBottom, 0.5f), sunsetBottom],
            sunsetToNightTopColors = [sunsetTop, Color.Lerp(sunsetTop, nightTop, 0.5f), nightTop],
            sunsetToNightBottomColors = [sunsetBottom, Color.Lerp(sunsetBottom, nightBottom, 0.5f), nightBottom],
        };
    }

    /// <summary>Six clouds drifting right to left across the map, each replaced by a new one when it leaves.</summary>
    internal static WorldCloudsSpawner Clouds(float halfWidth)
    {
        // The end point lies left of the map and the spawner right of it, which sets the direction
        // of the drift. A wider map moves both outwards.
        var end = new SceneObject("Clouds End");
        end.Transform.LocalPosition = new Vector3(-halfWidth - CLOUD_MARGIN, 0f, 0f);
        var spawnerObject = new SceneObject("Clouds Spawner");
        spawnerObject.Transform.LocalPosition = new Vector3(halfWidth + CLOUD_MARGIN, 0f, 0f);
        var spawner = spawnerObject.AddComponent<WorldCloudsSpawner>()!;
        spawner.EndPoint = end.Transform;
        spawner.MinYPosition = CLOUD_MIN_Y;
        // The range is 2.6 to 3.5, the same heights the first six clouds are given below.
        spawner.MaxYPosition = CLOUD_MIN_Y + 0.9f;
        spawner.SortingOrder = BACKGROUND_ORDER + 1;
        // Both turns add one picture to each of the three lists, so the same index means the same
        // cloud shape in clear, rainy and heavy weather. Keep the lists in step when adding a
        // shape.
        foreach (var (width, key) in new[] { (1f, "world/cloud"), (0.75f, "world/cloud-small") })
        {
            spawner.ClearCloudSprites.Add(CloudSprite(key, width, Color.White));
            spawner.RainCloudsSprites.Add(CloudSprite(key + "-rain", width, ContentArt.Slate.Lighten(0.55f)));
            spawner.HeavyRainCloudsSprites.Add(CloudSprite(key + "-heavy", width, ContentArt.Slate.Lighten(0.3f)));
        }

        for (var i = 0; i < 6; i++)
        {
            // Relies on the template from Register; the new cloud carries the WorldCloud that the
            // template's builder, Cloud, put on it.
            var cloud = Objects.Instantiate(TemplateRegistry.Find(WorldCloudsSpawner.CLOUD_TEMPLATE_PATH)!)!;
            // The first clouds start 2.5 units inside the map's left end and stand 5 apart, the
            // last at 27.5 from that end. The remainder by 3 repeats the heights 2.6, 3.05 and
            // 3.5, so neighbours are not level.
            cloud.Transform.Position = new Vector3(-halfWidth + 2.5f + i * 5f, CLOUD_MIN_Y + (i % 3) * 0.45f, 0f);
            spawner.InitialClouds.Add(cloud.GetComponent<WorldCloud>()!);
        }

        return spawner;
    }

    /// <summary>
    /// Two overlapping ellipses fill the width exactly, from -120 to 120 at full scale, and both
    /// end at 50 below the middle, which gives the cloud an even underside. Size, offsets and
    /// canvas share the scale, so the small cloud is the same shape at 180 by 75.
    /// </summary>
    private static Sprite? CloudSprite(string key, float scale, Color color) => ContentArt.Sprite(key, (int)(240 * scale), (int)(100 * scale), c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-50f, 10f) * scale, new Vector2(140f, 80f) * scale, color)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(40f, 4f) * scale, new Vector2(160f, 92f) * scale, color)),
    ]);

    /// <summary>A cloud of two layers, the clear one and the rain one.</summary>
    private static void Cloud(SceneObject root)
    {
        // The template sets up only the structure: two empty views under the root. Their pictures
        // come from the spawner's lists, not from here.
        var cloud = root.AddComponent<WorldCloud>()!;
        foreach (var layer in new[] { "Clear", "Rain" })
        {
            var view = new SceneObject(layer, root.Transform).AddComponent<SpriteView>()!;
            // The layer's name decides which field receives the view, so the text here must match
            // the one in the loop's list.
            if (layer == "Clear")
            {
                cloud.ClearSpriteRenderer = view;
            }
            else
            {
                cloud.RainSpriteRenderer = view;
            }
        }
    }

    /// <summary>A pavement, the road with its lines and the grass in front, lighter than the buildings.</summary>
    private static void Backdrop(float halfWidth)
    {
        // The ground may be wider than a single drawing is allowed to be, so it is split into
        // equal pieces that share one picture.
        var (count, pieceWidth) = StripPieces(2f * halfWidth + STRIP_MARGIN);
        // StripPieces already chose a whole number of pixels, but dividing and multiplying again
        // can leave a float just below it. Rounding restores the number, where a plain cast could
        // lose a pixel and open a gap.
        var width = (int)MathF.Round(pieceWidth * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(GROUND_DEPTH * ContentArt.PIXELS_PER_UNIT);
        // Without a margin the drawing fills its piece to the edge, which lets neighbours touch.
        var ground = ContentArt.Sprite("world/ground", width, height, c => GroundShapes(c, width, height), margin: 0);
        // The height is the piece's centre: -1.6 - 4.5 = -6.1 puts its upper edge exactly at
        // GROUND_TOP.
        PlaceAcross("Ground", ground, pieceWidth, count, GROUND_TOP - GROUND_DEPTH / 2f, GROUND_ORDER);
    }

    /// <summary>
    /// How many equal pieces a strip this wide needs so none is wider than one drawing may be, and their width: a whole
    /// number of pixels, so the pieces meet without a hairline of sky between them.
    /// </summary>
    internal static (int Count, float PieceWidth) StripPieces(float totalWidth)
    {
        // Needs a width above zero, since the count is divided by on the next line. As an example,
        // if the limit were 4096, a strip of 100 units, or 10000 pixels, would need 3 pieces.
        var count = (int)MathF.Ceiling(totalWidth * ContentArt.PIXELS_PER_UNIT / VectorRasterizer.MAX_SIZE);
        // Rounded up to full pixels: 10000 / 3 becomes 3334, so a piece is 33.34 units wide and
        // three cover 100.02. The strip can be slightly wider than asked, never narrower by design
        // of the rounding.
        return (count, MathF.Ceiling(totalWidth * ContentArt.PIXELS_PER_UNIT / count) / ContentArt.PIXELS_PER_UNIT);
    }

    /// <summary>A strip across the whole map as equal pieces side by side, centred on the map's middle.</summary>
    internal static void PlaceAcross(string name, Sprite? piece, float pieceWidth, int count, float y, int order)
    {
        // Subtracting half of count - 1 centres the row: three pieces stand at -1, 0 and 1 widths,
        // four at -1.5, -0.5, 0.5 and 1.5. A count of zero places nothing.
        for (var i = 0; i < count; i++)
        {
            PlaceSetting.Place(name, new Vector3((i - (count - 1) / 2f) * pieceWidth, y, 0f), order, piece);
        }
    }

    private static IEnumerable<VectorShape> GroundShapes(Vector2 c, int width, int height)
    {
        // c is the drawing's centre and y grows downwards, so this is the upper edge, which lies
        // at GROUND_TOP on the map. The bands are stacked down from it.
        var top = c.Y - height / 2f;
        var pavement = ContentArt.Cream.Darken(0.08f);
        var road = ContentArt.Slate.Lighten(0.25f);
        var grass = ContentArt.Leaf.Lighten(0.2f);
        var px = ContentArt.PIXELS_PER_UNIT;
        // The constants are in units, so they are turned into pixels: the pavement becomes 70 high
        // and the road 130.
        var pavementHeight = (GROUND_TOP - ROAD_TOP) * px;
        var roadHeight = ROAD_HEIGHT * px;
        yield return VectorShape.VerticalGradient(new Vector2(c.X, top + pavementHeight / 2f), new Vector2(width, pavementHeight), pavement, pavement.Darken(0.06f));
        yield return VectorShape.VerticalGradient(new Vector2(c.X, top + pavementHeight + roadHeight / 2f), new Vector2(width, roadHeight), road, road.Darken(0.1f));
        var grassTop = top + pavementHeight + roadHeight;
        // The grass takes what is left, from 200 down to 900 pixels. Its centre is the mean of its
        // upper edge and the drawing's lower edge.
        yield return VectorShape.VerticalGradient(new Vector2(c.X, (grassTop + top + height) / 2f), new Vector2(width, top + height - grassTop), grass, grass.Darken(0.12f));

        // Dashes down the middle of the road.
        for (var x = c.X - width / 2f + 40f; x < c.X + width / 2f; x += 120f)
        {
            // Dashes are 60 long and 120 apart, so dash and gap are equal. The first is centred 40
            // pixels from the left edge and covers 10 to 70.
            yield return VectorShape.RoundedRectangle(new Vector2(x, top + pavementHeight + roadHeight / 2f), new Vector2(60f, 10f), ContentArt.Cream) with { OutlineWidth = 0f };
        }
    }

    /// <summary>The girls' house: a peach house with a coral roof, two windows and a door into the girls' room.</summary>
    private static void GirlsHouse()
    {
        // The wall ends at 75 + 155 = 230, the lower edge of the 460 high drawing. That lets the
        // house and its doors share one ground line.
        var sprite = ContentArt.Sprite("world/house", 380, 460, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 75f), new Vector2(320f, 310f), ContentArt.Peach), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-190f, -70f), c + new Vector2(0f, -225f), c + new Vector2(190f, -70f)], ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
            .. WindowShapes(c + new Vector2(-85f, 30f)),
            .. WindowShapes(c + new Vector2(85f, 30f)),
        ]);
        // The height is half the drawing's 4.6 units, which puts the wall's foot on the ground.
        // The tap box is 3.2 wide like the wall, narrower than the overhanging roof.
        var building = Building("Girls' House", WorldBuildingType.GirlsHouse_Z1B1, LevelType.GirlsRoom_Z1B1L2, new Vector2(HOUSE_X, GROUND_TOP + 2.3f), sprite, new Vector2(3.2f, 4.4f));
        var door = ContentArt.Sprite("world/house-door", 96, 150, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(96f, 150f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(26f, 8f), 8f, ContentArt.Lemon)),
        ]);
        // The foot of the door is at -1.55 - 0.75 = -2.3, the lower edge of the house.
        Door(building, "Door", LevelType.GirlsRoom_Z1B1L2, new Vector2(0f, -1.55f), door, new Vector2(0.96f, 1.5f));

        // The lower door, on the ground at the house's left, opens the living room on the ground floor.
        var lowerDoor = ContentArt.Sprite("world/house-lower-door", 70, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 110f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(20f, 6f), 6f, ContentArt.Lemon)),
        ]);
        // The building's default level is the girls' room, so the living room behind the second
        // door is listed here in addition.
        building.MoreValidLevelTypes = [LevelType.GirlsLivingRoom_Z1B1L1];
        // Shorter than the main door, so its centre is lower to reach the same ground: -1.75 -
        // 0.55 = -2.3. It covers -1.4 to -0.7 and keeps clear of the main door, which starts at
        // -0.48.
        Door(building, "Lower Door", LevelType.GirlsLivingRoom_Z1B1L1, new Vector2(-1.05f, -1.75f), lowerDoor, new Vector2(0.7f, 1.1f));
    }

    /// <summary>The modern house: a cream block of two floors under a flat sky-blue roof, wide windows and a teal door.</summary>
    private static void ModernHouse()
    {
        // The sand-coloured band at y 5 marks the floor between the two storeys. The last two
        // windows of the upper storey and the one below are placed on either side of it.
        var sprite = ContentArt.Sprite("world/modern-house", 360, 470, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(320f, 400f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -190f), new Vector2(360f, 50f), ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-70f, -80f), new Vector2(140f, 90f), ContentArt.Sky.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(85f, -80f), new Vector2(110f, 90f), ContentArt.Sky.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-85f, 90f), new Vector2(110f, 90f), ContentArt.Sky.Lighten(0.35f))),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 5f), new Vector2(320f, 10f), ContentArt.Sand, 0f) with { OutlineWidth = 0f },
        ]);
        var building = Building("Modern House", WorldBuildingType.MKR_Modern_Build_T1Z1, LevelType.ModernHouse_F1_L30, new Vector2(MODERN_HOUSE_X, GROUND_TOP + 2.35f), sprite, new Vector2(3.2f, 4.5f));
        var door = ContentArt.Sprite("world/modern-house-door", 100, 150, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 150f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(26f, 5f), new Vector2(10f, 40f), ContentArt.Cream)),
        ]);
        // Its foot at -2.3 meets the wall's lower edge, which is at 230 pixels in the drawing.
        Door(building, "Door", LevelType.ModernHouse_F1_L30, new Vector2(0.65f, -1.55f), door, new Vector2(1f, 1.5f));

        // The upper door, a balcony door on the upper floor's left, opens the bedroom upstairs.
        var upperDoor = ContentArt.Sprite("world/modern-house-upper-door", 80, 100, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(80f, 100f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(50f, 60f), ContentArt.Sky.Lighten(0.35f))),
        ]);
        building.MoreValidLevelTypes = [LevelType.ModernHouse_F2_L31];
        // The offset is upwards here: the door covers 0.4 to 1.4 above the centre, over the floor
        // band, and lies in front of the upper left window.
        Door(building, "Upper Door", LevelType.ModernHouse_F2_L31, new Vector2(-0.7f, 0.9f), upperDoor, new Vector2(0.8f, 1f));
    }

    /// <summary>The fashion shop's front: a lilac shop under a striped awning, a dress in the window and a glass door.</summary>
    private static void FashionShop()
    {
        // The order makes the shop window work: the glass is drawn over the wall, and the dress
        // after the glass so that it seems to hang inside.
        var sprite = ContentArt.Sprite("world/fashion-shop", 340, 360, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(300f, 300f), ContentArt.Lilac.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            .. AwningShapes(c + new Vector2(0f, -120f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-65f, 60f), new Vector2(130f, 150f), ContentArt.Sky.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-65f, 20f), c + new Vector2(-95f, 115f), c + new Vector2(-35f, 115f)], ContentArt.Berry, 10f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-65f, 12f), 12f, ContentArt.Berry)),
        ]);
        var building = Building("Fashion Shop", WorldBuildingType.Fashionshop_L2, LevelType.Fashionshop_L2, new Vector2(SHOP_X, GROUND_TOP + 1.8f), sprite, new Vector2(3f, 3.6f));
        var door = ContentArt.Sprite("world/fashion-shop-door", 90, 150, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 150f), ContentArt.Sky.Lighten(0.5f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-25f, 5f), new Vector2(10f, 40f), ContentArt.Lemon)),
        ]);
        Door(building, "Door", LevelType.Fashionshop_L2, new Vector2(0.8f, -1.0f), door, new Vector2(0.9f, 1.5f));
        // 1.8 is half the shop's height and 0.2 lifts the sign above the upper edge; adjust the
        // first number if the shop's height changes.
        WorldMapBuildingSigns.AddShopDropSign(building, LevelType.Fashionshop_L2, 1.8f + 0.2f);
    }

    // Berry and cream stripes with a scalloped edge.
    private static IEnumerable<VectorShape> AwningShapes(Vector2 c)
    {
        // Six stripes of 50 cover 300 pixels, just the width of the shop's wall. The first is
        // centred at -125, and even ones are berry, odd ones cream.
        for (var i = 0; i < 6; i++)
        {
            var x = c.X - 150f + 25f + i * 50f;
            var color = i % 2 == 0 ? ContentArt.Berry : ContentArt.Cream;
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(x, c.Y), new Vector2(50f, 70f), color, 6f));
            // A circle as wide as the stripe, centred on its lower edge, leaves a half disc
            // hanging below: one scallop for each stripe.
            yield return ContentArt.Styled(VectorShape.Circle(new Vector2(x, c.Y + 35f), 25f, color));
        }
    }

    /// <summary>The mall: a wide teal building with a shopping bag over its glass doors.</summary>
    private static void Mall()
    {
        // The bag on the wall is part of this drawing and separate from the round sign that
        // WorldMapPictureSigns adds for the mall's type.
        var sprite = ContentArt.Sprite("world/mall", 220, 300, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(210f, 260f), ContentArt.Teal.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -95f), new Vector2(220f, 40f), ContentArt.Teal.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(50f, 46f), ContentArt.Berry, 8f)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-12f, -66f), c + new Vector2(12f, -66f), 5f, ContentArt.Berry.Darken(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-70f, 40f), new Vector2(44f, 60f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(70f, 40f), new Vector2(44f, 60f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        var building = Building("Mall", WorldBuildingType.Mall_T1Z3, LevelType.Mall_F1_L8, new Vector2(MALL_X, GROUND_TOP + 1.5f), sprite, new Vector2(2.2f, 3f));
        // The narrow slate bar runs the full height of the door and divides the glass into two
        // leaves.
        var door = ContentArt.Sprite("world/mall-door", 80, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(80f, 110f), ContentArt.Sky.Lighten(0.5f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(6f, 110f), ContentArt.Slate)),
        ]);
        Door(building, "Door", LevelType.Mall_F1_L8, new Vector2(0f, -0.95f), door, new Vector2(0.8f, 1.1f));
    }

    /// <summary>The pet shop: a leaf-green shop with a paw print over its door.</summary>
    private static void PetShop()
    {
        // The paw is drawn after the dark board, whose band from -100 to -60 lies behind it.
        var sprite = ContentArt.Sprite("world/pet-shop", 200, 240, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(190f, 200f), ContentArt.Leaf.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -80f), new Vector2(200f, 40f), ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -76f), new Vector2(22f, 18f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-16f, -90f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -96f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(16f, -90f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-58f, 10f), new Vector2(48f, 52f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        var building = Building("Pet Shop", WorldBuildingType.PetStore_T1Z2, LevelType.PetShop_L21, new Vector2(PET_SHOP_X, GROUND_TOP + 1.2f), sprite, new Vector2(2f, 2.4f));
        var door = ContentArt.Sprite("world/pet-shop-door", 70, 100, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 100f), ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(22f, 4f), 5f, ContentArt.Lemon)),
        ]);
        // The door stands right of the middle, from 0 to 0.7, to leave the window on the left
        // uncovered. Its foot at -1.2 is the shop's lower edge.
        Door(building, "Door", LevelType.PetShop_L21, new Vector2(0.35f, -0.7f), door, new Vector2(0.7f, 1f));
    }

    /// <summary>The bakery: a cream shop with a berry awning and a big bun over its door.</summary>
    private static void Bakery()
    {
        // Same drawing size, tap box and door place as the pet shop; the window sits left of the
        // door here as well.
        var sprite = ContentArt.Sprite("world/bakery", 200, 240, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(190f, 200f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -62f), new Vector2(200f, 36f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -100f), new Vector2(70f, 36f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-58f, 20f), new Vector2(48f, 52f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        var building = Building("Bakery", WorldBuildingType.Bakery_T1Z2, LevelType.Bakery_L20, new Vector2(BAKERY_X, GROUND_TOP + 1.2f), sprite, new Vector2(2f, 2.4f));
        var door = ContentArt.Sprite("world/bakery-door", 70, 100, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 100f), ContentArt.Berry.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -18f), new Vector2(44f, 36f), ContentArt.Sky.Lighten(0.5f))),
        ]);
        Door(building, "Door", LevelType.Bakery_L20, new Vector2(0.35f, -0.7f), door, new Vector2(0.7f, 1f));
    }

    /// <summary>The ice cream shop: a pink parlour with a big cone over its door.</summary>
    private static void IceCream()
    {
        // The cone is drawn after the berry board because its tip reaches down over it, and the
        // scoop last to cover the cone's upper edge.
        var sprite = ContentArt.Sprite("world/icecream", 240, 260, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(220f, 180f), ContentArt.Peach), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -55f), new Vector2(240f, 30f), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-28f, -95f), c + new Vector2(28f, -95f), c + new Vector2(0f, -40f)], ContentArt.Sand, 6f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -105f), 30f, ContentArt.Berry.Lighten(0.35f))),
        ]);
        var building = Building("Ice cream", WorldBuildingType.Icecreamshop_L16, LevelType.Icecreamshop_L16, new Vector2(ICE_CREAM_X, GROUND_TOP + 1.3f), sprite, new Vector2(2.4f, 2.6f));
        var door = ContentArt.Sprite("world/icecream-door", 80, 110, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(80f, 110f), ContentArt.Cream, 20f), ContentArt.LARGE_OUTLINE)]);
        // Centred under the cone, with its foot at -0.75 - 0.55 = -1.3, the parlour's lower edge.
        Door(building, "Door", LevelType.Icecreamshop_L16, new Vector2(0f, -0.75f), door, new Vector2(0.8f, 1.1f));
    }

    /// <summary>A leafy gate with a sign-board roof and an open arch into the park.</summary>
    private static void Park()
    {
        // The posts' inner edges are at 135 pixels on each side of the middle. The arch, 130 to
        // each side, is made to fit between them.
        var sprite = ContentArt.Sprite("world/park", 460, 340, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-170f, 40f), new Vector2(70f, 260f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(170f, 40f), new Vector2(70f, 260f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -110f), new Vector2(440f, 100f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-120f, -110f), 24f, ContentArt.Berry.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -110f), 24f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(120f, -110f), 24f, ContentArt.Lilac)),
        ]);
        // A tap on the gate itself enters the park, the default level; the campsite and the
        // playground are reached through doors of their own.
        var building = Building("Park Gate", WorldBuildingType.Campsite_Z2B1, LevelType.Park_L40, new Vector2(PARK_X, GROUND_TOP + 1.7f), sprite, new Vector2(4.4f, 3.4f));
        var arch = ContentArt.Sprite("world/park-arch", 260, 230, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(260f, 230f), ContentArt.Leaf.Lighten(0.35f), 60f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 60f), new Vector2(160f, 70f), ContentArt.Leaf)),
        ]);
        Door(building, "Arch", LevelType.Park_L40, new Vector2(0f, -0.55f), arch, new Vector2(2.6f, 2.3f));

        // The gate's second door: a small tent flap on its right post leads to the campsite.
        var tent = ContentArt.Sprite("world/park-campsite", 90, 90, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 42f, c.Y + 40f), new(c.X, c.Y - 42f), new(c.X + 42f, c.Y + 40f)], ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 12f, c.Y + 40f), new(c.X, c.Y + 8f), new(c.X + 12f, c.Y + 40f)], ContentArt.Ink.Lighten(0.3f), 4f)),
        ]);
        // 1.7 units is the middle of the right post, which is drawn at 170 pixels.
        Door(building, "Campsite", LevelType.Campsite_Z2B1L1, new Vector2(1.7f, -1.1f), tent, new Vector2(0.9f, 0.9f));
        // Looks up the tent just placed under View, so it must follow that Door call and use the
        // same name. The hint's offset is then relative to the tent and not to the gate.
        WorldMapHuntHint.Add(building.View!.Transform.Find("Campsite")!, new Vector2(0.5f, 1f));

        // The third door, a little slide on the left post, leads to the playground.
        var slide = ContentArt.Sprite("world/park-playground", 90, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 26f, c.Y), new Vector2(10f, 80f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 26f, c.Y - 38f), new(c.X - 14f, c.Y - 38f), new(c.X + 40f, c.Y + 34f), new(c.X + 28f, c.Y + 40f)], ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE),
        ]);
        // The mirror image of the tent's place, on the left post.
        Door(building, "Playground", LevelType.Playground_LM201, new Vector2(-1.7f, -1.1f), slide, new Vector2(0.9f, 0.9f));
    }

    /// <summary>
    /// The cream square shows as a frame of 11 pixels around the pane, (96 - 74) / 2. The two bars
    /// are as long as the pane and form its cross.
    /// </summary>
    private static IEnumerable<VectorShape> WindowShapes(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(96f, 96f), ContentArt.Cream));
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(74f, 74f), ContentArt.Sky.Lighten(0.35f)));
        yield return VectorShape.RoundedRectangle(c, new Vector2(74f, 6f), ContentArt.Cream, 0f) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(c, new Vector2(6f, 74f), ContentArt.Cream, 0f) with { OutlineWidth = 0f };
    }

    /// <summary>A building at <paramref name="position"/>: its picture bounces, a tap anywhere on it enters its level.</summary>
    internal static WorldBuilding Building(string name, WorldBuildingType type, LevelType level, Vector2 position, Sprite? sprite, Vector2 size)
    {
        // The root carries the tap box and the building's logic, and a child named "View" carries
        // the picture. Doors and picture signs hang under the view, so they follow the picture
        // when it moves.
        var root = new SceneObject(name);
        // The position is the centre, so callers add half the picture's height to the ground's
        // height.
        root.Transform.LocalPosition = new Vector3(position, 0f);
        var view = PlaceSetting.Place("View", Vector3.Zero, BUILDING_ORDER, sprite).SceneObject;
        view.Transform.SetParent(root.Transform, false);
        // Declared outside the block because the signs and the return value need it after the
        // build has ended.
        WorldBuilding building;
        using (Objects.BeginBuild())
        {
            // The size is in units and separate from the picture, so a caller may give a box
            // smaller than the drawing.
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
            building = root.AddComponent<WorldBuilding>()!;
            building.WorldBuildingType = type;
            building.DefaultLevelType = level;
            // Door and WorldMapPictureSigns read View without a check, so it must be set before
            // either is called.
            building.View = view;

            // The buildings sway as the map is dragged sideways.
            view.GetComponent<SpriteView>()!.SharedMaterial = new Material(Shaders.Get(GameShaders.WOBBLE) ?? Shaders.Default) { Name = "WorldBuildingWobble" };
            // Goes on the same object as the picture, whose material was just replaced by the
            // wobble one. Each building gets its own material.
            view.AddComponent<Trov.Level.Toys.WobbleEffect>();

            // Hidden until the cloud names this building as updated.
            RemoteConfigContent.AddUpdateSign(building, size.Y * 0.5f + UPDATE_SIGN_RAISE);
        }

        // The signs follow the block because they read the type and the view from the finished
        // building.
        WorldMapBuildingSigns.AddNewBadge(building, size);
        WorldMapBuildingSigns.AddRemoteConfigView(building, size);
        // Returns null for types without a picture, which needs no handling here.
        WorldMapPictureSigns.Add(building, size);
        return building;
    }

    /// <summary>A way into one level of <paramref name="building"/>, drawn in front of it.</summary>
    internal static void Door(WorldBuilding building, string name, LevelType level, Vector2 offset, Sprite? sprite, Vector2 size)
    {
        // Requires a building that already has its View, as Building returns it. The door's offset
        // counts from the view's centre, with y upwards.
        var view = building.View!.Transform;
        var door = PlaceSetting.Place(name, new Vector3(offset, 0f), DOOR_ORDER, sprite).SceneObject;
        door.Transform.SetParent(view, false);
        using (Objects.BeginBuild())
        {
            // The door has its own tap box, apart from the building's, so a tap on it can lead to
            // a different level than the wall around it.
            door.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
            door.AddComponent<WorldBuildingLevel>()!.LevelType = level;
        }
    }
}
