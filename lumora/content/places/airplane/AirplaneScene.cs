/*
 * Builds the plane's cabin level in code: registering the scene hands over a build callback, which
 * lays out the room and then wires the flight. The sky behind the windows and the exit, with its
 * door, porthole and way out, are made before the big button, because the flight manager on that
 * button holds references to them. The walls are opaque pieces laid around open panes, so the
 * moving sky shows only where no piece lies. Placing is done in world units and drawing in pixels,
 * so a size changed in one usually has to change in the other.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Airplane;

/// <summary>
/// The plane's cabin, boarded at an airport's gate: round windows onto the sky, passengers' seats, the attendant's
/// folding seat and the food trolley, the exit door at the back, and at the front the button that flies the plane to
/// the other world and back.
/// </summary>
public static class AirplaneScene
{
    /// <summary>
    /// Read from the level type, so the name the scene is registered under cannot drift from the
    /// one the level type gives.
    /// </summary>
    public static readonly string NAME = LevelType.Airplane_L51.GetSceneName();

    public const float HALF_WIDTH = 9.6f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    /// <summary>
    /// Centre height of the window row. Walls, sky, airport scenery and the flight button are
    /// placed relative to it, so changing it moves them together.
    /// </summary>
    public const float WINDOW_Y = 1.3f;
    public const float DOOR_X = -8.2f;
    public const float BUTTON_X = 7.9f;
    /// <summary>
    /// These four ids are fixed rather than made afresh, so the camera, the button, the door and
    /// the way out keep the same identity each time the scene is built. Each has to stay different
    /// from the others.
    /// </summary>
    public const string CAMERA_GUID = "2c7f9a1e-5d3b-4e86-b0f4-8a1d6c3e9b27";
    public const string FLIGHT_GUID = "9a4e2c7b-1f6d-4b38-a5e9-3d7c0b8f1a64";
    public const string DOOR_GUID = "6b3d1f8a-2e7c-4a95-9c06-1e5b8d4a7f32";
    public const string WAY_OUT_GUID = "d8f2b6a4-9c1e-4d73-b2a5-7f0c3e9d1b86";
    public const string HINT = "Tap the big button to fly!";
    public const string HINT_KEY = "level_airplane_hint";

    /// <summary>
    /// A higher order draws in front: sky, airport, wall, door. Walls adds 1 for the window rings,
    /// and Door adds 2 to the wall's order for the bridge and 1 to the door's for the porthole, so
    /// the values need room between them.
    /// </summary>
    private const int SKY_ORDER = -95;
    private const int SCENERY_ORDER = -90;
    private const int WALL_ORDER = -80;
    private const int DOOR_ORDER = -70;
    private const float PX = ContentArt.PIXELS_PER_UNIT;
    /// <summary>
    /// Width and height of a window's opening in world units. With the row centred at 1.3 it is
    /// open from 1.3 - 0.55 = 0.75 up to 1.85, and the wall pieces are measured from those edges.
    /// </summary>
    private const float PANE = 1.1f;

    /// <summary>
    /// Window centres from left to right, 2.5 apart. Walls counts on that order for its first and
    /// last side pieces, and on that spacing for the width of its pillars.
    /// </summary>
    private static readonly float[] s_windowXs = [-5.5f, -3f, -0.5f, 2f, 4.5f];

    public static void Register(SceneManager scenes)
    {
        // The avatar and tray templates are registered before the scene, so they can be found by
        // the time Build runs.
        PlacePeople.RegisterAvatarTemplate();
        AirplaneTray.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true);
        PlaceFurniture.AddLevel(GROUND_TOP);
        // The sky reaches 9 units past the cabin's half width, 18.6 to each side. The returned
        // background is kept because the flight manager below drives it.
        var sky = AirplaneSky.Build(HALF_WIDTH + 9f, WINDOW_Y, SKY_ORDER, SCENERY_ORDER);
        Walls();
        AirplaneFurnishing.Build(DOOR_X + 1f, HALF_WIDTH - 2f, WINDOW_Y, DOOR_X, 5.4f, GROUND_TOP, s_windowXs);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        AirplaneCabin.Build(GROUND_TOP);

        // Made before the flight button, whose manager takes all three parts. Door closes its own
        // build scope before the one below opens.
        var (door, window, way) = Door();
        // The scope lasts until the method returns, so the button's components are added and their
        // fields filled within it.
        using var build = Objects.BeginBuild();
        var buttonObject = new SceneObject("Flight Button");
        buttonObject.Transform.Position = new Vector3(BUTTON_X, WINDOW_Y - 1.2f, 0f);
        var view = buttonObject.AddComponent<SpriteView>();
        view.SortingOrder = DOOR_ORDER;
        // The tap circle is a little larger than the drawn one: radius 0.7 against 66 pixels,
        // which is 0.66 at 100 pixels to the unit.
        buttonObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.7f };
        buttonObject.AddComponent<PDSceneObject>().SetSceneGuid(FLIGHT_GUID);
        var flight = buttonObject.AddComponent<LevelFlightManager>();
        flight._movingBG = sky;
        flight._flightButtons = [view];
        // The order matters, since the manager picks a look by its index: READY_SPRITE is used as
        // such an index below to choose the first picture shown.
        flight._buttonSprites = [ButtonSprite("ready", ContentArt.Leaf), ButtonSprite("changing", ContentArt.Lemon), ButtonSprite("flying", ContentArt.Sky)];
        flight._exitDoors = [door];
        flight._passageWindows = [window];
        flight._levelSwitchers = [way];
        // This is the far end of the trip. The near end is the home level and building that Door
        // sets on the way out, and the manager holds that same switcher.
        flight._destination = LevelWorldType.Vacation;
        flight._buildingType = WorldBuildingType.VacationAirport_L61;
        flight._levelType = LevelType.VacationAirport_L61;
        view.Sprite = flight._buttonSprites[LevelFlightManager.READY_SPRITE];
        // Comes last because it looks for free floor and wall between -7.2 and 9.1, so the seats,
        // trolley, door and button must already be in place to be kept clear.
        AirplaneFurniture.Build(DOOR_X + 1f, HALF_WIDTH - 0.5f, WINDOW_Y, GROUND_TOP);
    }

    // A cream cabin wall with round windows: bands above and below the window row, pillars between the windows, a ring on each.
    private static void Walls()
    {
        var wall = ContentArt.Cream;
        // Wide pieces: the cabin's wall is the place, and what hangs on it finds its free spots between the windows.
        var band = ContentArt.Sprite("airplane/wall-band-wide", 1600, 400, c => [VectorShape.RoundedRectangle(c, new Vector2(1600f, 400f), wall, 0f) with { OutlineWidth = 0f }], margin: 0);
        var side = ContentArt.Sprite("airplane/wall-side", 1000, 400, c => [VectorShape.RoundedRectangle(c, new Vector2(1000f, 400f), wall, 0f) with { OutlineWidth = 0f }], margin: 0);
        // The spacing counts on 100 pixels to the unit: a 1600 by 400 band is 16 by 4 units, so
        // three of them at -16, 0 and 16 meet edge to edge and cover -24 to 24.
        for (var x = -16f; x <= 16f; x += 16f)
        {
            // Two bands above, so a tall window shows the cabin's wall up to its top.
            PlaceSetting.Place("Wall Above", new Vector3(x, WINDOW_Y + (PANE / 2f) + 2f, 0f), WALL_ORDER, band);
            // Centred at 1.3 + 0.55 + 6 = 7.85, so it starts at 5.85, just where the lower band,
            // centred at 3.85, ends.
            PlaceSetting.Place("Wall Above", new Vector3(x, WINDOW_Y + (PANE / 2f) + 6f, 0f), WALL_ORDER, band);
            // Centred at -1.25, so its top edge lies at 0.75, the lower edge of the panes.
            PlaceSetting.Place("Wall Below", new Vector3(x, WINDOW_Y - (PANE / 2f) - 2f, 0f), WALL_ORDER, band);
        }

        // The wall left between two panes: 2.5 - 1.1 = 1.4. The 2.5 repeats the spacing of
        // s_windowXs, and if only one of them changes, the pillars either cover part of the panes
        // or leave slits of sky.
        var gap = 2.5f - PANE;
        // The extra 20 pixels of height let a pillar run 0.1 units under the bands above and
        // below, so no seam shows. The overlap is invisible because the pieces share one colour.
        var pillar = ContentArt.Sprite("airplane/pillar", (int)(gap * PX), (int)(PANE * PX) + 20, c => [VectorShape.RoundedRectangle(c, new Vector2(gap * PX, (PANE * PX) + 20f), wall, 0f) with { OutlineWidth = 0f }], margin: 0);
        // The fill is clear so the sky shows through, and the outline alone makes the ring. The
        // shape is 24 pixels larger than the pane, which puts the line over the pane's edge.
        var ring = ContentArt.Sprite("airplane/window-ring", (int)(PANE * PX) + 30, (int)(PANE * PX) + 30, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2((PANE * PX) + 24f, (PANE * PX) + 24f), Color.Clear, 40f) with { Outline = ContentArt.Slate.Lighten(0.3f), OutlineWidth = 12f },
        ]);
        var corner = ContentArt.Sprite("airplane/window-corners", (int)(PANE * PX), (int)(PANE * PX), c => CornerShapes(c, wall), margin: 0);
        // The side piece is 10 units wide, hence the 5 for half of it. Its centre is -5.5 - 0.55 -
        // 5 = -11.05, and its right edge, -6.05, is the first pane's left edge.
        PlaceSetting.Place("Wall Before The Windows", new Vector3(s_windowXs[0] - (PANE / 2f) - 5f, WINDOW_Y, 0f), WALL_ORDER, side);
        PlaceSetting.Place("Wall After The Windows", new Vector3(s_windowXs[^1] + (PANE / 2f) + 5f, WINDOW_Y, 0f), WALL_ORDER, side);
        for (var i = 0; i < s_windowXs.Length; i++)
        {
            var x = s_windowXs[i];
            PlaceSetting.Place("Window Corners", new Vector3(x, WINDOW_Y, 0f), WALL_ORDER, corner);
            PlaceSetting.Place("Window Ring", new Vector3(x, WINDOW_Y, 0f), WALL_ORDER + 1, ring);
            // There is one pillar fewer than windows, as the last window has no neighbour to its
            // right. The first pillar stands at (-5.5 - 3) / 2 = -4.25.
            if (i + 1 < s_windowXs.Length)
            {
                PlaceSetting.Place("Window Pillar", new Vector3((x + s_windowXs[i + 1]) / 2f, WINDOW_Y, 0f), WALL_ORDER, pillar);
            }
        }
    }

    // The wall's colour in a window's four corners, so the pane shows round.
    private static IEnumerable<VectorShape> CornerShapes(Vector2 c, Color wall)
    {
        const float R = 40f;
        var half = PANE * PX / 2f;
        // The signs name the corners, and the minus signs further down turn each offset back
        // toward the middle of the pane, so one formula serves all four.
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var tip = c + new Vector2(sx * half, sy * half);
            var points = new List<Vector2> { tip };
            for (var k = 0; k <= 8; k++)
            {
                // Nine points from 0 to 90 degrees trace a quarter circle of radius R that curves
                // toward the tip. At k = 0 the point is 40 pixels along one side, at k = 8 it is
                // 40 along the other, and at k = 4 it is about 11.7 from both.
                var angle = k / 8f * MathF.PI / 2f;
                points.Add(tip + new Vector2(-sx * R * (1f - MathF.Sin(angle)), -sy * R * (1f - MathF.Cos(angle))));
            }

            yield return VectorShape.Polygon([.. points], wall, 0f) with { OutlineWidth = 0f };
        }
    }

    /// <summary>The way out at the back, its door in front of it with a little window, shut until it is tapped or the plane lands.</summary>
    private static (LevelAirplaneExitDoor Door, LevelToggleableSprite Window, LevelLevelSwitcher Way) Door()
    {
        var frame = new SceneObject("Cabin Exit");
        frame.Transform.Position = new Vector3(DOOR_X, GROUND_TOP, 0f);
        // The bridge is drawn on the frame itself and stays where it is, so sliding the door aside
        // uncovers it.
        var bridge = frame.AddComponent<SpriteView>();
        bridge.Sprite = PlaceFurniture.StandingSprite("airplane/bridge", 170, 330, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 165f), new Vector2(170f, 330f), ContentArt.Slate.Lighten(0.25f), 30f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(120f, 280f), ContentArt.Slate.Lighten(0.5f), 20f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(120f, 30f), ContentArt.Slate, 6f) with { OutlineWidth = 0f },
        ]);
        bridge.SortingOrder = WALL_ORDER + 2;

        var panel = new SceneObject("Cabin Door", frame.Transform);
        // Both points are relative to the frame, as the panel is its child. Opening moves the door
        // 1.65 to the right and 0.35 up.
        var closedAt = new Vector2(0f, 1.65f);
        var openAt = new Vector2(1.65f, 2f);
        panel.Transform.LocalPosition = new Vector3(closedAt, 0f);
        var panelView = panel.AddComponent<SpriteView>();
        panelView.Sprite = ContentArt.Sprite("airplane/door", 160, 320, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 310f), ContentArt.Cream.Darken(0.06f), 30f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(45f, 20f), new Vector2(22f, 60f), ContentArt.Slate.Lighten(0.2f), 10f)),
        ]);
        panelView.SortingOrder = DOOR_ORDER;

        // A child of the panel, so the porthole travels with the door when it opens.
        var windowObject = new SceneObject("Door Window", panel.Transform);
        windowObject.Transform.LocalPosition = new Vector3(-0.1f, 0.75f, 0f);
        var windowView = windowObject.AddComponent<SpriteView>();
        windowView.SortingOrder = DOOR_ORDER + 1;

        using var build = Objects.BeginBuild();
        // This box reaches 0.65 to each side. The shut door's box reaches 0.75 and covers it, and
        // once open the door's box begins at 1.65 - 0.75 = 0.9, clear of it.
        frame.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 3f, offset = new Vector2(0f, 1.6f) };
        frame.AddComponent<PDSceneObject>().SetSceneGuid(WAY_OUT_GUID);
        var way = frame.AddComponent<LevelLevelSwitcher>();
        way.SetLevelAndBuilding(LevelFlightManager.HOME_LEVEL, LevelFlightManager.HOME_BUILDING);

        var shape = panel.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 3.1f };
        panel.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
        var door = panel.AddComponent<LevelAirplaneExitDoor>();
        door._door = panel;
        door._cShape = shape;
        // The same point the panel was placed at above, so the door's closed position and its
        // starting position agree.
        door._initialPosition = closedAt;
        door._endPosition = openAt;

        // The window only shows the bridge or the sky; taps go to the door around it.
        windowObject.AddComponent<CShape>().Enabled = false;
        var window = windowObject.AddComponent<LevelToggleableSprite>();
        window.SetUp(windowView, null, isRandom: false, isLoop: true);
        // The bridge goes first because Sprites[0] is shown at the start, while the plane is still
        // at the gate.
        window.Sprites.Add(PortholeSprite("bridge", ContentArt.Slate.Lighten(0.45f))!);
        window.Sprites.Add(PortholeSprite("sky", ContentArt.Sky.Lighten(0.35f))!);
        windowView.Sprite = window.Sprites[0];

        var doorway = frame.AddComponent<AirplaneDoorway>();
        doorway.Door = door;
        doorway.Way = way;
        return (door, window, way);
    }

    private static Sprite? PortholeSprite(string look, Color glass) => ContentArt.Sprite($"airplane/door-window-{look}", 70, 90, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(60f, 80f), glass, 26f), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(c + new Vector2(-6f, -14f), new Vector2(24f, 10f), Color.White) with { OutlineWidth = 0f },
    ]);

    // Ready: a plane going up; changing: three dots; flying: a plane coming down.
    private static Sprite? ButtonSprite(string look, Color color) => ContentArt.Sprite($"airplane/button-{look}", 150, 150, c =>
    {
        // The disc comes first in the list so that the sign lies on top of it.
        var shapes = new List<VectorShape> { ContentArt.Styled(VectorShape.Circle(c, 66f, color), ContentArt.LARGE_OUTLINE) };
        if (look == "changing")
        {
            // Range(-1, 3) yields -1, 0 and 1, which puts the dots at -30, 0 and 30 pixels from
            // the centre.
            shapes.AddRange(Enumerable.Range(-1, 3).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(i * 30f, 0f), 10f, ContentArt.Ink))));
            return shapes;
        }

        // Image y grows downward, so a negative angle lifts the nose: -0.45 radians gives a
        // direction of about (0.90, -0.43). Any look other than "ready" or "changing" gets the
        // descending plane.
        var tilt = look == "ready" ? -0.45f : 0.45f;
        var along = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt));
        // The direction turned by a right angle. Body, wings and tail are measured along these two
        // axes, so changing the tilt turns the whole plane as one.
        var across = new Vector2(-along.Y, along.X);
        shapes.Add(ContentArt.Styled(VectorShape.Capsule(c - (along * 40f), c + (along * 40f), 11f, ContentArt.Cream)));
        shapes.Add(ContentArt.Styled(VectorShape.Polygon([c - (across * 36f), c + (along * 14f), c + (across * 36f)], ContentArt.Cream, 4f)));
        shapes.Add(ContentArt.Styled(VectorShape.Polygon([c - (along * 40f) - (across * 16f), c - (along * 28f), c - (along * 40f) + (across * 16f)], ContentArt.Cream, 3f)));
        return shapes;
    });
}
