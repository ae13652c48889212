/*
 * Registers the street's house templates, their building sites and the pictures that go with them,
 * all drawn in code from one table of layouts. Register walks that table and stores factories
 * under paths made from the building type; House and Construction run later, when a template is
 * built on its root object. House loads its floor pictures by the paths Register used, so both
 * must spell them alike. The front, shell and window lights each work out the same wall height,
 * which keeps the layers in line. Front and AddRoomScreenshot are called on their own, for a
 * layout card and for a room.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Trov;
using Trov.Shapes;
using Trov.Street;
using Trov.World;
using Trov.WorldMakerData;

namespace Lumora.Content.Places.UserStreet;

/// <summary>
/// The houses a child can build in their street: B1, the modern house's two floors, and B2, the big house's two bare
/// rooms; each with its floors' default pictures, its front that lifts when the camera rests on it, its scaffolding
/// and its picture on the map's plot.
/// </summary>
public static class UserStreetHouses
{
    /// <summary>
    /// The lowest sorting order of a house; the rest count up from it. Walls are at 10, floors at
    /// 11, the front at 12, roof and window lights at 13, and the building site's walls,
    /// scaffolding and crane at 14 to 16.
    /// </summary>
    public const int HOUSE_ORDER = 10;
    /// <summary>
    /// In world units. The pictures below are drawn at 100 pixels to the unit, so a floor is 720 by
    /// 320 pixels.
    /// </summary>
    public static readonly Vector2 FloorSize = new(7.2f, 3.2f);
    /// <summary>
    /// The gap is added after each floor, the top one too, and BASE lies once under the lowest. Two
    /// floors therefore make 0.3 + 2 × (3.2 + 0.1) = 6.9 units of wall.
    /// </summary>
    private const float FLOOR_GAP = 0.1f;
    private const float BASE = 0.3f;

    /// <summary>
    /// Floors are listed from the ground up: the place in the array sets both a floor's height in
    /// the house and its level ID, so reordering them changes which room is which.
    /// </summary>
    private static readonly (WorldMakerBuildingType Type, LevelType[] Floors, Color Walls, Color Roof)[] s_layouts =
    [
        (WorldMakerBuildingType.B1, [LevelType.ModernHouse_F1_L30, LevelType.ModernHouse_F2_L31], ContentArt.Sky.Lighten(0.35f), ContentArt.Slate),
        (WorldMakerBuildingType.B2, [LevelType.LuxuryHouse_F1_L43, LevelType.LuxuryHouse_F2_L44], ContentArt.Peach.Lighten(0.2f), ContentArt.Coral),
    ];

    public static IEnumerable<WorldMakerBuildingType> Layouts => s_layouts.Select(l => l.Type);

    /// <summary>
    /// Templates are registered only if their path is still free, so a second call leaves them as
    /// they are; the pictures are handed over again on each call.
    /// </summary>
    public static void Register()
    {
        foreach (var (type, floors, walls, roof) in s_layouts)
        {
            foreach (var floor in floors)
            {
                // The path joins floor and type, as in ModernHouse_F1_L30_B1. House builds the
                // same string to load the picture, so a change here must be made there too.
                var path = StreetHouseLevel.DEFAULT_LAYOUTS_PATH + floor + "_" + type;
                var wall = walls;
                Resources.RegisterLazy(path, () => FloorPicture(path, wall));
            }

            var housePath = StreetManager.HOUSES_PATH + type;
            // Skips a path that is already taken, which keeps a template registered earlier in its
            // place.
            if (TemplateRegistry.Find(housePath) is null)
            {
                TemplateRegistry.Register(housePath, root => House(root, type, floors, walls, roof));
            }

            var constructionPath = StreetHouse.CONSTRUCTION_PATH + type + StreetHouse.CONSTRUCTION_SUFFIX;
            if (TemplateRegistry.Find(constructionPath) is null)
            {
                TemplateRegistry.Register(constructionPath, root => Construction(root, walls, roof));
            }

            // The map's picture has its own path and drawing; it does not depend on the number of
            // floors.
            var mapPicture = WorldStreetEntry.HOUSE_SPRITE_PATH + type;
            Resources.RegisterLazy(mapPicture, () => MapPicture(mapPicture, walls, roof));
        }
    }

    /// <summary>
    /// A floor of a house built in the street takes a picture of itself as the child leaves it, which the street then
    /// shows; the same room opened elsewhere takes none.
    /// </summary>
    public static void AddRoomScreenshot(float groundTop, float width)
    {
        // An empty scene suffix means the room was not opened as part of a street house, so no
        // camera or manager is made.
        if (string.IsNullOrEmpty(GameSceneManager.CurrentSceneSuffix))
        {
            return;
        }

        // Keeps the proportions of a floor, so the picture fits the floor's view without
        // stretching: a width of 18 gives a height of 18 × 3.2 / 7.2 = 8.
        var size = new Vector2(width, width * FloorSize.Y / FloorSize.X);
        var obj = new SceneObject("Room Screenshot");
        // The centre is half the height above a line one unit below the ground's top, so the
        // picture takes in one unit of ground. With groundTop 0 and height 8 it spans -1 to 7.
        obj.Transform.Position = new Vector3(0f, groundTop + size.Y / 2f - 1f, -10f);
        var camera = obj.AddComponent<Camera>()!;
        camera.BackgroundColor = PlaceSetting.Wall;
        // Only the default layer is drawn, which leaves whatever is on other layers out of the
        // picture.
        camera.CullingMask = 1 << RenderLayers.DEFAULT;
        // Switched off so that it does not draw to the screen beside the room's own camera; the
        // manager holds it for taking the picture.
        camera.Enabled = false;
        var manager = obj.AddComponent<Game.Level.LevelScreenshotManager>()!;
        manager._camera = camera;
        manager._screenshotArea = size;
    }

    /// <summary>A small picture of the house's front, what the layout card shows.</summary>
    public static Sprite? Front(WorldMakerBuildingType type)
    {
        // Throws if the type has no row in the table, so callers should pass a type from Layouts.
        var (_, floors, walls, roof) = s_layouts.First(l => l.Type == type);
        return FrontPicture("street/front-" + type, walls, roof, floors.Length);
    }

    private static void House(SceneObject root, WorldMakerBuildingType type, LevelType[] floors, Color walls, Color roof)
    {
        var house = root.AddComponent<StreetHouse>()!;
        house.BuildingType = type;
        // Running height of the next floor's lower edge. Floor 0 is centred at 0.3 + 1.6 = 1.9 and
        // floor 1 at 3.6 + 1.6 = 5.2; after the loop it is 6.9, the full wall height used for the
        // walls, roof and front.
        var height = BASE;
        for (var i = 0; i < floors.Length; i++)
        {
            var floor = new SceneObject("Floor " + i, root.Transform);
            floor.Transform.LocalPosition = new Vector3(0f, height + FloorSize.Y / 2f, 0f);
            var view = floor.AddComponent<SpriteView>()!;
            view.Sprite = Resources.Load<Sprite>(StreetHouseLevel.DEFAULT_LAYOUTS_PATH + floors[i] + "_" + type);
            view.SortingOrder = HOUSE_ORDER + 1;
            // The box covers exactly the floor's picture, so neighbouring floors do not overlap
            // but leave the gap between them.
            floor.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = FloorSize.X, height = FloorSize.Y };
            var level = floor.AddComponent<StreetHouseLevel>()!;
            level.ID = i;
            level.LevelType = floors[i];
            level.SpriteRenderer = view;
            house.Levels.Add(level);
            height += FloorSize.Y + FLOOR_GAP;
        }

        var shell = new SceneObject("Walls", root.Transform);
        // Sprites are placed by their centre, so half the height stands the walls on the root's
        // origin. At 7.6 units they show 0.2 on each side of the 7.2 wide floors.
        shell.Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        var shellView = shell.AddComponent<SpriteView>()!;
        shellView.Sprite = Shell("street/shell-" + type, walls, height);
        shellView.SortingOrder = HOUSE_ORDER;

        var roofObject = new SceneObject("Roof", root.Transform);
        // The roof picture is 150 pixels high; half of that, 0.75, sets its lower edge on top of
        // the walls.
        roofObject.Transform.LocalPosition = new Vector3(0f, height + 0.75f, 0f);
        var roofView = roofObject.AddComponent<SpriteView>()!;
        roofView.Sprite = Roof("street/roof-" + type, roof);
        roofView.SortingOrder = HOUSE_ORDER + 3;

        var cover = new SceneObject("Front", root.Transform);
        cover.Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        var coverView = cover.AddComponent<SpriteView>()!;
        // Drawn without a roof, since the roof is an object of its own and must not go away with
        // the front. The key differs from the layout card's, because the two pictures differ.
        coverView.Sprite = FrontPicture("street/cover-" + type, walls, roof, floors.Length, withRoof: false);
        coverView.SortingOrder = HOUSE_ORDER + 2;
        house.Closed = coverView;

        var lights = new SceneObject("Window Lights", root.Transform);
        lights.Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        var lightsView = lights.AddComponent<SpriteView>()!;
        // Keyed by the number of floors and not by type: the lights depend on nothing else, so
        // houses of equal height can use one picture.
        lightsView.Sprite = WindowLights("street/lights-" + floors.Length, floors.Length);
        lightsView.SortingOrder = HOUSE_ORDER + 3;
        // Starts fully transparent, so the windows look unlit until the alpha is raised through
        // the house's WindowLights.
        lightsView.Color = Color.White with { A = 0f };
        house.WindowLights = lightsView;
    }

    /// <summary>
    /// Builds the site from walls, scaffolding and crane. Only the Rising Walls and Hook transforms
    /// are handed to the construction component; scaffolding and crane are plain scenery.
    /// </summary>
    private static void Construction(SceneObject root, Color walls, Color roof)
    {
        root.Transform.Position = new Vector3(0f, StreetHouse.Y_POSITION, 0f);
        var construction = root.AddComponent<StreetHouseConstruction>()!;
        var rising = new SceneObject("Rising Walls", root.Transform);
        var wallsView = new SceneObject("Walls", rising.Transform).AddComponent<SpriteView>()!;
        // Half of the picture's 680 pixels, so the parent's origin lies at the foot of the walls.
        // Moving or scaling the parent then works from the ground and not from the middle.
        wallsView.Transform.LocalPosition = new Vector3(0f, 3.4f, 0f);
        wallsView.Sprite = ContentArt.Sprite("street/rising-walls", 740, 680, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(740f, 680f), walls, 8f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 6).Select(i => VectorShape.RoundedRectangle(c + new Vector2(0f, -300f + i * 120f), new Vector2(700f, 6f), walls.Darken(0.12f), 2f) with { OutlineWidth = 0f }),
        ]);
        wallsView.SortingOrder = HOUSE_ORDER + 4;
        construction.Walls = rising.Transform;

        var scaffold = new SceneObject("Scaffolding", root.Transform).AddComponent<SpriteView>()!;
        scaffold.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        scaffold.Sprite = ContentArt.Sprite("street/scaffolding", 820, 720, c =>
        [
            .. new[] { -400f, -130f, 130f, 400f }.Select(x => VectorShape.RoundedRectangle(c + new Vector2(x, 0f), new Vector2(14f, 720f), ContentArt.Lemon.Darken(0.2f), 4f) with { OutlineWidth = 3f }),
            .. new[] { -240f, 0f, 240f }.Select(y => VectorShape.RoundedRectangle(c + new Vector2(0f, y), new Vector2(820f, 18f), ContentArt.Cocoa, 4f) with { OutlineWidth = 3f }),
        ]);
        scaffold.SortingOrder = HOUSE_ORDER + 5;

        var crane = new SceneObject("Crane", root.Transform).AddComponent<SpriteView>()!;
        // Half of 920 pixels up, so the crane stands on the ground. Its arm, drawn 400 pixels
        // above the centre, comes out at 4.6 + 4 = 8.6, the height given to the hook below; change
        // them together.
        crane.Transform.LocalPosition = new Vector3(4.6f, 4.6f, 0f);
        crane.Sprite = ContentArt.Sprite("street/crane", 300, 920, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(100f, 40f), new Vector2(36f, 840f), ContentArt.Lemon, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-20f, -400f), new Vector2(300f, 30f), ContentArt.Lemon, 4f)),
        ]);
        crane.SortingOrder = HOUSE_ORDER + 6;
        var hook = new SceneObject("Hook", root.Transform);
        hook.Transform.LocalPosition = new Vector3(3.4f, 8.6f, 0f);
        var rope = new SceneObject("Rope", hook.Transform).AddComponent<SpriteView>()!;
        // One unit is half of the 200 pixel picture, so the rope's upper end is at the hook's
        // origin and the load in the roof's colour hangs beneath it.
        rope.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        rope.Sprite = ContentArt.Sprite("street/hook", 60, 200, c =>
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, -20f), new Vector2(6f, 160f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 75f), new Vector2(54f, 40f), roof, 6f)),
        ]);
        rope.SortingOrder = HOUSE_ORDER + 6;
        construction.Hook = hook.Transform;
    }

    /// <summary>
    /// Picture y grows downwards: the sand strip, centred 130 below the middle and 52 high, ends 4
    /// pixels above the lower edge at 160, leaving the outline visible.
    /// </summary>
    private static Sprite? FloorPicture(string key, Color walls) => ContentArt.Sprite(key, (int)(FloorSize.X * 100f), (int)(FloorSize.Y * 100f), c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(FloorSize.X * 100f, FloorSize.Y * 100f), walls.Lighten(0.5f), 6f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 130f), new Vector2(FloorSize.X * 100f - 8f, 52f), ContentArt.Sand, 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-200f, -40f), new Vector2(120f, 110f), ContentArt.Sky.Lighten(0.5f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(200f, -40f), new Vector2(120f, 110f), ContentArt.Sky.Lighten(0.5f), 8f)),
    ], margin: 0);

    private static Sprite? Shell(string key, Color walls, float height) => ContentArt.Sprite(key, 760, (int)(height * 100f), c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(760f, height * 100f), walls.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE)], margin: 0);

    /// <summary>
    /// 860 pixels wide at the eaves against 760 for the walls, so the separate roof juts out 50
    /// pixels on each side.
    /// </summary>
    private static Sprite? Roof(string key, Color roof) => ContentArt.Sprite(key, 860, 150, c =>
        [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-430f, 75f), c + new Vector2(-300f, -75f), c + new Vector2(300f, -75f), c + new Vector2(430f, 75f)], roof, 4f), ContentArt.LARGE_OUTLINE)], margin: 0);

    /// <summary>
    /// The height must come to the same sum as the loop in House, or the front would not cover the
    /// walls it is centred on.
    /// </summary>
    private static Sprite? FrontPicture(string key, Color walls, Color roof, int floors, bool withRoof = true)
    {
        var height = floors * (FloorSize.Y + FLOOR_GAP) + BASE;
        var roofPixels = withRoof ? 150 : 0;
        return ContentArt.Sprite(key, 760, (int)(height * 100f) + roofPixels, c =>
        {
            // The upper edge of the walls in picture pixels. For two floors with a roof the
            // picture is 840 high and top is 420 - 345 + 75 = 150, leaving the upper 150 for the
            // roof; without a roof it is 0.
            var top = c.Y - height * 50f + roofPixels / 2f;
            var shapes = new List<VectorShape>
            {
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, roofPixels / 2f), new Vector2(760f, height * 100f), walls, 6f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, top + height * 100f - 70f), new Vector2(110f, 140f), ContentArt.Cocoa, 10f)),
            };
            for (var floor = 0; floor < floors; floor++)
            {
                // Counts up from the bottom, as floor 0 is the lowest while y grows downwards.
                // With two floors the middles lie at top + 495 and top + 165.
                var y = top + height * 100f - BASE * 100f - (floor + 0.5f) * (FloorSize.Y + FLOOR_GAP) * 100f;
                shapes.AddRange(WindowXs.Select(x => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + x, y - 30f), new Vector2(120f, 110f), ContentArt.Sky.Lighten(0.4f), 8f))));
            }

            if (withRoof)
            {
                shapes.Add(ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 380f, top), new Vector2(c.X - 260f, top - 150f), new Vector2(c.X + 260f, top - 150f), new Vector2(c.X + 380f, top)], roof, 4f), ContentArt.LARGE_OUTLINE));
            }

            return shapes;
        }, margin: 0);
    }

    /// <summary>
    /// Offsets from the middle of the house, shared by the front's windows and the lights so that
    /// both move together.
    /// </summary>
    private static readonly float[] WindowXs = [-230f, 230f];

    private static Sprite? WindowLights(string key, int floors)
    {
        var height = floors * (FloorSize.Y + FLOOR_GAP) + BASE;
        return ContentArt.Sprite(key, 760, (int)(height * 100f), c =>
        {
            var top = c.Y - height * 50f;
            return Enumerable.Range(0, floors).SelectMany(floor =>
            {
                // The same sum as in FrontPicture, so each light falls on its window; at 108 by 98
                // it leaves a rim of 6 pixels inside the 120 by 110 window.
                var y = top + height * 100f - BASE * 100f - (floor + 0.5f) * (FloorSize.Y + FLOOR_GAP) * 100f;
                return WindowXs.Select(x => VectorShape.RoundedRectangle(new Vector2(c.X + x, y - 30f), new Vector2(108f, 98f), ContentArt.Lemon, 6f) with { OutlineWidth = 0f });
            });
        }, margin: 0);
    }

    /// <summary>
    /// The wall is centred 50 below the middle and 280 high, so its upper edge is at -90, just
    /// where the roof's lower corners are.
    /// </summary>
    private static Sprite? MapPicture(string key, Color walls, Color roof) => ContentArt.Sprite(key, 340, 390, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 50f), new Vector2(300f, 280f), walls, 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-170f, -90f), c + new Vector2(0f, -190f), c + new Vector2(170f, -90f)], roof, 4f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-80f, 0f), new Vector2(70f, 64f), ContentArt.Sky.Lighten(0.4f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(80f, 0f), new Vector2(70f, 64f), ContentArt.Sky.Lighten(0.4f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 140f), new Vector2(64f, 100f), ContentArt.Cocoa, 8f)),
    ]);
}
