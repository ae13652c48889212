/*
 * Registers the room with the scene manager and builds all it holds when the scene is opened.
 * Register sets up the templates first, since Build later places toys and people made from them.
 * Build lays the setting and camera, then fills one build scope with wall, furniture, the helpers'
 * corners, lamps, girls and stairs, and adds the loose toys, hint and weather after it. The order
 * matters in places: the floor and camera are looked up after the setting made them, and the desk
 * returns the height that the radio and desk lamp stand on. Window stars and lamp glows are
 * gathered in one night lights manager.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' room in the first house, where the very first play begins: a bed, a wardrobe, a desk with a chair, a rug,
/// two girls and the stairs down to the living room, lit by the sky through two windows and by two lamps a tap switches. The windows show the time of
/// day, stars come out in them at night and the lamps glow; the sun and moon in the corner steps the time of day.
/// </summary>
public static class GirlsRoomScene
{
    public static readonly string NAME = LevelType.GirlsRoom_Z1B1L2.GetSceneName();

    /// <summary>
    /// The room proper runs from -13.5 to 13.5. With both extensions the whole place spans -21.5 to
    /// 26.5.
    /// </summary>
    public const float HALF_WIDTH = 13.5f;

    /// <summary>The secret room's stretch, left of the room's own span.</summary>
    public const float LEFT_EXTENSION = 8f;

    /// <summary>The keepsakes' and the treasure chest's stretch past the stairs, right of the room's own span.</summary>
    public const float RIGHT_EXTENSION = 13f;
    /// <summary>
    /// These guids tie objects to their saved state. Keep them unique and do not change them, or
    /// what was stored for an object will no longer find it.
    /// </summary>
    public const string CAMERA_GUID = "5c1f0e7a-3b92-4d68-a41e-9f27c60b8d13";
    public const string FLOOR_LAMP_GUID = "9a04d6b3-71ce-4f25-8e3a-2b5d0c7f1e94";
    public const string DESK_LAMP_GUID = "e37b9c20-58a4-4f1d-b6e2-7c0a13d59f48";
    public const string BED_GUID = "1d8e4a7c-0b63-4e95-a2f1-6c9b3e58d720";
    public const string BED_PLACE_GUID = "b62f0d91-4ec7-4a38-95d0-e1a7c3b84f26";
    public const string CHAIR_GUID = "40c7e2b8-9d15-4a6f-83e0-5f1b7a2c9d64";
    public const string FIRST_GIRL_GUID = "7e2a9c51-d0b4-4f83-a6e7-31c8f5b0d294";
    public const string SECOND_GIRL_GUID = "c9d3f6a2-18e7-4b50-9c4d-a5e0b72f8136";
    /// <summary>
    /// The two girls need different ids as well as different guids, as both are passed on when a
    /// person is made from the template.
    /// </summary>
    public const int FIRST_GIRL_ID = 250_201;
    public const int SECOND_GIRL_ID = 250_202;

    /// <summary>
    /// The friends stand close enough for a selfie to catch both, in the middle of the view the room opens on, with
    /// their things on the floor just right of Maya: a can carried to her hair never nears the screen's edge.
    /// </summary>
    public const float FIRST_GIRL_X = -4.8f;
    public const float SECOND_GIRL_X = -1.9f;

    /// <summary>Past the rug and the folding chair, clear of Maya.</summary>
    public const float TEDDY_DRUM_X = 4.45f;

    /// <summary>
    /// With a light radius of 4, this lamp reaches sideways from -14 to -6, which takes in the
    /// bed's middle at -7.2 but not Lina at -4.8.
    /// </summary>
    public const float FLOOR_LAMP_X = -10f;
    /// <summary>
    /// The chair (1.7 to the left) and the desk lamp (0.9 to the right) are placed from this value
    /// and move with it. The radio has its own x and does not.
    /// </summary>
    public const float DESK_X = 7f;
    public const float STAIRS_X = 9.9f;
    public const string STAIRS_GUID = "3b8d5f12-9c4e-4a07-b6d1-0e2f7a9c5b84";
    public const float BED_X = -7.2f;
    /// <summary>
    /// Between the stairs at 9.9 and the end of the room proper at 13.5.
    /// </summary>
    public const float FIRE_POLE_X = 12.3f;
    /// <summary>
    /// Also where the top of the linked slide is built, so moving the wardrobe moves the slide with
    /// it.
    /// </summary>
    public const float WARDROBE_X = -0.4f;
    public const float LAMP_INTENSITY = 0.1f;
    public const float LAMP_RADIUS = 4f;

    /// <summary>The window panes' colours: a light sky by day, a warm one at sunset, the night's ink.</summary>
    public static readonly ColorByTimeOfDay PaneColors = new()
    {
        DayColor = ContentArt.Sky.Lighten(0.35f),
        SunsetColor = ContentArt.Coral.Lighten(0.3f),
        NightColor = ContentArt.Ink,
    };

    /// <summary>
    /// Shares the park's ground height, so a change there shifts the whole room.
    /// </summary>
    private const float GROUND_TOP = ParkScene.GROUND_TOP;
    private const float WINDOW_Y = 1.5f;

    // Up past the top of the tallest portrait view.
    private const float WALL_HEIGHT = 26f;
    // High in the view's corner: its tap circle, which reaches 3 below it at sunset, ends above the wall clock.
    private const float PLANET_Y = 3.9f;
    private const float PLANET_PADDING = -3.4f;
    /// <summary>
    /// Higher orders draw in front. From the back: wall -110, wallpaper -109, window pane, stars
    /// and frame -100 to -98, rug -40, wardrobe -20, lamp glow 30, sun and moon 40. A new layer
    /// must fit between its neighbours.
    /// </summary>
    private const int WALL_ORDER = -110;
    private const int WINDOW_ORDER = -100;
    private const int RUG_ORDER = -40;
    private const int GLOW_ORDER = 30;
    /// <summary>
    /// The order counts: the curtain hangs at the first entry. The weather gets this same array, so
    /// it stays in step with the windows drawn.
    /// </summary>
    private static readonly float[] s_windowXs = [-3.6f, 3.6f];
    /// <summary>
    /// The glow circles reuse this colour with their own alpha, while the light source takes it
    /// whole.
    /// </summary>
    private static readonly Color s_lampLight = new(1f, 0.85f, 0.55f, 1f);

    /// <summary>
    /// Templates go in before the scene's name does, so they are in place by the time the manager
    /// can call Build.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        PlaceToys.RegisterTemplates();
        PlacePeople.RegisterAvatarTemplate();
        GirlsRoomBalloons.RegisterTemplates();
        GirlsRoomKeepsakes.RegisterTemplates();
        GirlsRoomTreasureHunt.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        // Has to come first: LightTheFloor looks for the floor strips by name and SunAndMoon looks
        // for the camera, and neither makes its own.
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION, -HALF_WIDTH, CAMERA_GUID, indoors: true);
        var lights = new SceneObject("Light Manager");
        var area = new SceneObject("Room Light", lights.Transform);
        var nightLights = new SceneObject("Night Lights");
        using (Objects.BeginBuild())
        {
            lights.AddComponent<LightManager>();
            // The area is centred on zero while the place reaches further to the right, so the
            // longer side is doubled: 2 × 26.5 + 40 = 93 units. That covers -46.5 to 46.5, well
            // past both ends.
            area.AddComponent<UiRect>().SizeDelta = new Vector2(2f * (HALF_WIDTH + RIGHT_EXTENSION) + 40f, 12f);
            area.Transform.Position = Vector3.Zero;
            area.AddComponent<LightArea>();
            // Collects four sprites before the scope closes: the stars of two windows and the
            // glows of two lamps. A new lamp or window has to be added to this list to take part.
            var glows = nightLights.AddComponent<NightLightsManager>();

            Wall();
            LightTheFloor();
            foreach (var x in s_windowXs)
            {
                glows.Lights.Add(Window(x));
            }

            Bed(new Vector2(BED_X, GROUND_TOP));
            Wardrobe(new Vector2(WARDROBE_X, GROUND_TOP));
            Rug(new Vector2(2.9f, GROUND_TOP));
            // Kept for the radio and the desk lamp below, which must therefore stay after this
            // line.
            var deskTop = Desk(new Vector2(DESK_X, GROUND_TOP));
            Chair(new Vector2(DESK_X - 1.7f, GROUND_TOP));
            GirlsRoomFixtures.Build(GROUND_TOP);
            GirlsRoomBalloons.Build(GROUND_TOP);
            GirlsRoomEasel.Build(GROUND_TOP);
            GirlsRoomToys.Build(GROUND_TOP);
            GirlsRoomProjector.Build(GROUND_TOP);
            GirlsRoomWallPuzzles.Build();
            // Takes the desk top's height, not the ground's, because the radio stands on the desk.
            GirlsRoomRadio.Build(deskTop);
            GirlsRoomFoldingAndClock.Build(GROUND_TOP);
            GirlsRoomStash.Build(GROUND_TOP);
            GirlsRoomKeepsakes.Build(GROUND_TOP);
            GirlsRoomKeepsakeWall.Build();
            GirlsRoomButler.Build(GROUND_TOP, GROUND_TOP + GirlsRoomKeepsakes.TABLE_HEIGHT);
            // Uses the left window's position, so the curtain follows if that window moves.
            GirlsRoomCurtain.Build(s_windowXs[0], WINDOW_Y);
            GirlsHouseFirePole.BuildTop(FIRE_POLE_X, GROUND_TOP);
            GirlsHouseLinkedSlide.BuildTop(WARDROBE_X, GROUND_TOP);
            GirlsRoomHandHeld.Build(new Vector2(GirlsRoomHandHeld.FIRST_X, GROUND_TOP));
            GirlsRoomSecretRoom.Build(GROUND_TOP);
            GirlsRoomVanity.Build(GROUND_TOP);
            GirlsRoomTreasureHunt.Build(GROUND_TOP);
            glows.Lights.Add(FloorLamp(new Vector2(FLOOR_LAMP_X, GROUND_TOP)));
            glows.Lights.Add(DeskLamp(new Vector2(DESK_X + 0.9f, deskTop)));
            Girl("Lina", FIRST_GIRL_GUID, FIRST_GIRL_ID, new Vector2(FIRST_GIRL_X, GROUND_TOP), ContentArt.Cocoa, ContentArt.Berry.Lighten(0.2f));
            Girl("Maya", SECOND_GIRL_GUID, SECOND_GIRL_ID, new Vector2(SECOND_GIRL_X, GROUND_TOP), ContentArt.Lemon, ContentArt.Lilac);
            SunAndMoon();
            // These stairs lead down to the living room and are lit like the furniture.
            Lit(GirlsHouseStairs.Create(STAIRS_X, GROUND_TOP, LevelType.GirlsLivingRoom_Z1B1L1, goesUp: false, STAIRS_GUID).SceneObject);
        }

        // The toys are lit too, and tinted by a lamp they are carried to.
        foreach (var toy in new[]
        {
            PlaceToys.Place("Teddy Drum", TEDDY_DRUM_X, "3f8a1c62-e95d-4b07-a1c3-8d2e6f40b957", 1, ContentArt.Peach, PlaceToyKind.Drum),
            PlaceToys.Place("Berry Ball", 2.2f, "a6d0e4b9-2c71-48f5-9e03-b7c15a8d2f6e", 2, ContentArt.Berry, PlaceToyKind.Ball),
        })
        {
            // PlaceToys.Place is not followed by Lit here, so the renderer is added by hand;
            // without the flag a lamp would not colour the toy.
            toy.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        }

        PlaceSpecks.EnlargeAll();
        SceneUi.CreatePlaceCanvas("Tap a lamp to turn it on or off!", "girls_room_hint");
        PlaceFurniture.AddLevel(GROUND_TOP);
        // Given the half width of the room proper, without the extensions.
        World.LocationWeather.AddIndoor(HALF_WIDTH, WINDOW_Y, s_windowXs);
    }

    /// <summary>The wall behind everything, one tinted tile stretched across the room, so it dims at night.</summary>
    private static void Wall()
    {
        // The tile is white so that the tint set below comes out as it is, and has no margin so
        // that it measures exactly 0.64 units a side.
        var tile = ContentArt.Sprite("girlsroom/wall", 64, 64, c => [VectorShape.RoundedRectangle(c, new Vector2(64f, 64f), Color.White, 0f) with { OutlineWidth = 0f }], margin: 0);
        var wall = PlaceSetting.Place("Wall", new Vector3(0f, 1f, 0f), WALL_ORDER, tile);
        wall.Color = ContentArt.Lilac.Lighten(0.7f);
        // Dividing by the tile's 0.64 turns a wanted size into a scale: (2 × 26.5 + 30) / 0.64 is
        // about 129.7, for a wall 83 units wide and 26 high.
        wall.Transform.LocalScale = new Vector3((2f * (HALF_WIDTH + RIGHT_EXTENSION) + 30f) / 0.64f, WALL_HEIGHT / 0.64f, 1f);
        wall.SceneObject.AddComponent<LitSpriteRenderer>();

        // Dotted paper over the room and the keepsakes' stretch, lit like the wall so it dims with it at night.
        PlaceDecor.Wallpaper(-HALF_WIDTH, HALF_WIDTH + RIGHT_EXTENSION, GROUND_TOP, PlaceDecor.Pattern.Dots, ContentArt.Berry.Lighten(0.72f), WALL_ORDER + 1);
        // The wallpaper pieces are found by name, so this must follow the call that hangs them.
        // Pieces hung later are not reached, and renaming them would leave them bright at night.
        foreach (var view in Objects.FindAll<SpriteView>())
        {
            if (view.Name == "Wallpaper")
            {
                view.SceneObject.AddComponent<LitSpriteRenderer>();
            }
        }
    }

    // The setting's wooden floor strips dim with the room too.
    private static void LightTheFloor()
    {
        // Works on the strips that exist at this moment, matching the exact name "Floor"; strips
        // added later would need a renderer of their own.
        foreach (var view in Objects.FindAll<SpriteView>())
        {
            if (view.Name == "Floor")
            {
                view.SceneObject.AddComponent<LitSpriteRenderer>();
            }
        }
    }

    /// <summary>A window whose pane follows the time of day; returns its stars, which come out at night.</summary>
    private static SpriteView Window(float x)
    {
        // Three layers one order apart: glass, then stars, then the frame, whose clear middle lets
        // both show.
        var paneView = PlaceSetting.Place("Window Pane", new Vector3(x, WINDOW_Y, 0f), WINDOW_ORDER, WindowPane());
        paneView.SceneObject.AddComponent<LitSpriteByTimeOfDayRenderer>().ColorByTimeOfDay = PaneColors;
        // The stars get no lit renderer, unlike the glass and the frame, so they are not dimmed
        // along with the room.
        var starsView = PlaceSetting.Place("Window Stars", new Vector3(x, WINDOW_Y, 0f), WINDOW_ORDER + 1, WindowStars());
        var frameView = PlaceSetting.Place("Window", new Vector3(x, WINDOW_Y, 0f), WINDOW_ORDER + 2, WindowFrame());
        frameView.SceneObject.AddComponent<LitSpriteRenderer>();
        return starsView;
    }

    /// <summary>A window's glass, white so that its colour comes from the time of day.</summary>
    internal static Sprite? WindowPane() =>
        ContentArt.Sprite("girlsroom/pane", 150, 180, c => [VectorShape.RoundedRectangle(c, new Vector2(150f, 180f), Color.White, 14f) with { OutlineWidth = 0f }]);

    /// <summary>A window's frame, bars and sill, open in the middle to show the glass behind.</summary>
    internal static Sprite? WindowFrame() => ContentArt.Sprite("girlsroom/window", 210, 250, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(190f, 220f), ContentArt.Cream, 24f), ContentArt.LARGE_OUTLINE) with { Fill = Color.Clear, Outline = ContentArt.Sand.Darken(0.3f) },
        VectorShape.RoundedRectangle(c, new Vector2(12f, 180f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c, new Vector2(150f, 12f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 108f), new Vector2(210f, 18f), ContentArt.Sand)),
    ]);

    /// <summary>The stars and the moon seen through a window at night.</summary>
    internal static Sprite? WindowStars() => ContentArt.Sprite("girlsroom/stars", 150, 180, c =>
    [
        VectorShape.Circle(c + new Vector2(-40f, -50f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(30f, -30f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-20f, 30f), 3f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(45f, 45f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(35f, -60f), 14f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Draws the bed and lays a sleep area over the mattress. The area runs from 0.5 to 2 above the
    /// floor and is 3.2 wide, a little less than the 3.6 wide picture.
    /// </summary>
    private static void Bed(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("girlsroom/bed", 360, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 160f, bottom - 85f), new Vector2(34f, 170f), ContentArt.Berry.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 160f, bottom - 55f), new Vector2(34f, 110f), ContentArt.Berry.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(320f, 50f), ContentArt.Lilac.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 78f), new Vector2(230f, 22f), ContentArt.Berry.Lighten(0.45f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 110f, bottom - 92f), new Vector2(70f, 26f), ContentArt.Cream)),
        ]);
        var bed = Lit(PlaceFurniture.Furniture("Bed", position, sprite));
        var area = PlaceFurniture.Area<LevelSleepArea>("Bed Mattress", bed, BED_GUID, new Vector2(0f, 1.25f), new Vector2(3.2f, 1.5f));
        var place = new SceneObject("Bed Place", area.Transform);
        // Measured from the area's centre, so the place lies 1.5 right of the bed's middle and
        // 0.85 above the floor. That is level with the blanket, at the end away from the pillow.
        place.Transform.LocalPosition = new Vector3(1.5f, -0.4f, 0f);
        // The place has a guid of its own, apart from the one the mattress area uses.
        place.AddComponent<PDSceneObject>().SetSceneGuid(BED_PLACE_GUID);
        area._places.Add(place.Transform);
    }

    private static void Wardrobe(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("girlsroom/wardrobe", 200, 330, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 165f), new Vector2(200f, 330f), ContentArt.Peach), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 48f, bottom - 175f), new Vector2(84f, 280f), ContentArt.Peach.Lighten(0.25f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 48f, bottom - 175f), new Vector2(84f, 280f), ContentArt.Peach.Lighten(0.25f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 175f), 8f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 14f, bottom - 175f), 8f, ContentArt.Lemon)),
        ]);
        // Sent behind furniture of a higher order. The lookup counts on Furniture having put a
        // SpriteView on the object; without one this line would throw.
        Lit(PlaceFurniture.Furniture("Wardrobe", position, sprite)).GetComponent<SpriteView>()!.SortingOrder = -20;
    }

    private static void Rug(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("girlsroom/rug", 360, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 30f), new Vector2(360f, 60f), ContentArt.Teal.Lighten(0.35f))),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 30f), new Vector2(240f, 34f), ContentArt.Teal.Lighten(0.55f)) with { OutlineWidth = 0f },
        ]);
        // Lowered by 0.35 so that the 0.6 high rug lies across the floor's edge instead of
        // standing on it. It spans 1.1 to 4.7, with the projector at 1.3 on its left end.
        var rug = PlaceSetting.Place("Rug", new Vector3(position.X, position.Y - 0.35f, 0f), RUG_ORDER, sprite);
        rug.SceneObject.AddComponent<LitSpriteRenderer>();
    }

    /// <summary>The desk; returns the height of its top.</summary>
    private static float Desk(Vector2 position)
    {
        // Matches the 130 pixel drawing, whose top board ends at 130. Change one and the other has
        // to follow, or things will float above the desk or sink into it.
        const float HEIGHT = 1.3f;
        var sprite = PlaceFurniture.StandingSprite("girlsroom/desk", 260, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 110f, bottom - 60f), new Vector2(22f, 120f), ContentArt.Sand.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 110f, bottom - 60f), new Vector2(22f, 120f), ContentArt.Sand.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 55f, bottom - 75f), new Vector2(110f, 70f), ContentArt.Sand)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(260f, 20f), ContentArt.Sand.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]);
        var desk = Lit(PlaceFurniture.Furniture("Desk", position, sprite));
        var thickness = PlaceFurniture.AREA_THICKNESS;
        // The area's centre is lowered by half its thickness, which puts its upper edge exactly at
        // the desk's height. Its width of 2.5 stops 0.05 short of the picture at both ends.
        PlaceFurniture.Area<LevelDropArea>("Desk Top", desk, "2b7e5f08-c4d1-4a93-b60e-9d38a1f7c52b",
            new Vector2(0f, HEIGHT - thickness / 2f), new Vector2(2.5f, thickness));
        // A height in the world, not above the floor, so callers use it directly as a y position.
        return position.Y + HEIGHT;
    }

    /// <summary>
    /// The back rest is drawn on the left, so a sitter faces the desk on the right.
    /// </summary>
    private static void Chair(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("girlsroom/chair", 110, 180, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 45f), new Vector2(14f, 90f), ContentArt.Teal.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 45f), new Vector2(14f, 90f), ContentArt.Teal.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 130f), new Vector2(18f, 100f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(110f, 18f), ContentArt.Teal.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        ]);
        var chair = Lit(PlaceFurniture.Furniture("Chair", position, sprite));
        // The seat area reaches from 0.6 to 1.2 above the floor, around the seat board drawn at
        // 0.92.
        PlaceFurniture.Area<LevelSitArea>("Chair Seat", chair, CHAIR_GUID, new Vector2(0f, 0.9f), new Vector2(1.1f, 0.6f));
    }

    private static SpriteView FloorLamp(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("girlsroom/floor-lamp", 130, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(90f, 22f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(12f, 220f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 40f, bottom - 300f), new Vector2(c.X + 40f, bottom - 300f), new Vector2(c.X + 62f, bottom - 225f), new Vector2(c.X - 62f, bottom - 225f)], ContentArt.Lemon, 10f), ContentArt.LARGE_OUTLINE),
        ]);
        // The bulb at 2.45 sits inside the shade, drawn from 2.25 to 3. The tap box of 1.3 by 3 is
        // the size of the picture.
        return Lamp("Floor Lamp", position, sprite, new Vector2(0f, 2.45f), FLOOR_LAMP_GUID, new Vector2(1.3f, 3f));
    }

    private static SpriteView DeskLamp(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("girlsroom/desk-lamp", 100, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(60f, 16f), ContentArt.Berry)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(10f, 80f), ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 22f, bottom - 110f), new Vector2(c.X + 22f, bottom - 110f), new Vector2(c.X + 44f, bottom - 75f), new Vector2(c.X - 44f, bottom - 75f)], ContentArt.Berry.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE),
        ]);
        // Here the shade spans 0.75 to 1.1, so the bulb goes at 0.85. Both offsets count from the
        // lamp's foot.
        return Lamp("Desk Lamp", position, sprite, new Vector2(0f, 0.85f), DESK_LAMP_GUID, new Vector2(1f, 1.1f));
    }

    /// <summary>A lamp whose bulb lights the room and tints whoever is near; returns its glow, which shows at night.</summary>
    private static SpriteView Lamp(string name, Vector2 position, Sprite? sprite, Vector2 bulbOffset, string guid, Vector2 size)
    {
        // The lamp itself carries the tap box, the guid and the switch, while its child, the bulb,
        // carries the glow and the light source.
        var lamp = Lit(PlaceFurniture.Furniture(name, position, sprite));
        // Raised by half its height so that the box starts at the lamp's foot and not below it.
        lamp.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        // Three circles on top of each other make the light fall off in steps. With ordinary
        // blending the middle reaches 1 - 0.82 × 0.78 × 0.7, about 0.55, and the outer ring stays
        // at 0.18.
        var glowSprite = ContentArt.Sprite("girlsroom/glow", 320, 320, c =>
        [
            VectorShape.Circle(c, 150f, s_lampLight with { A = 0.18f }) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 100f, s_lampLight with { A = 0.22f }) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 55f, s_lampLight with { A = 0.3f }) with { OutlineWidth = 0f },
        ], margin: 0);
        // A child of the lamp, so the light and the glow move with it.
        var bulb = new SceneObject("Bulb", lamp.Transform);
        bulb.Transform.LocalPosition = new Vector3(bulbOffset, 0f);
        var glow = bulb.AddComponent<SpriteView>();
        glow.Sprite = glowSprite;
        glow.SortingOrder = GLOW_ORDER;
        var source = bulb.AddComponent<LightSource>();
        source.intensity = LAMP_INTENSITY;
        source.SetRadius(LAMP_RADIUS);
        source.SetColor(s_lampLight);

        // The lamp keeps the guid its bulb once saved under, so a lamp left off stays off.
        lamp.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        // The state of a lamp for which nothing has been saved yet.
        lamp.AddComponent<LevelLight>()._isOn = true;
        return glow;
    }

    private static void Girl(string name, string guid, int id, Vector2 position, Color hair, Color shirt)
    {
        // No person may come back from the template; then this girl is left out and the rest of
        // the room is still built.
        if (PlacePeople.TemplatePerson(name, guid, id, position) is not { } girl)
        {
            return;
        }

        var look = girl.SceneObject.AddComponent<PlacePersonLook>();
        look.Hair = hair;
        look.Shirt = shirt;
        // People are drawn with a skeleton and not a sprite, so they take this component where
        // furniture takes LitSpriteRenderer.
        girl.SceneObject.AddComponent<LitSpine>().ReceiveDynamicLight = true;
    }

    /// <summary>The sun and moon ride with the camera in the top corner, clear of the back button and the hint.</summary>
    internal static void SunAndMoon()
    {
        // Throws further on if there is no camera yet, so call this after the setting has been
        // built.
        var camera = Objects.FindFirst<LevelCamera>()!;
        var planetObject = new SceneObject("Sun and Moon", camera.Transform);
        planetObject.Transform.LocalPosition = new Vector3(0f, PLANET_Y, 10f);
        // Starts without a picture; the three sprites for day, sunset and night are given to the
        // planet below.
        var view = PlaceSetting.Place("View", Vector3.Zero, GLOW_ORDER + 10, null);
        // Passing false keeps the local position of zero, which centres the picture on the planet
        // object wherever the camera is.
        view.Transform.SetParent(planetObject.Transform, false);
        // The badge is drawn with a radius of 80 pixels, or 0.8 units, so the tap circle reaches
        // 0.2 beyond it.
        planetObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f };
        planetObject.AddComponent<BackgroundPlanetClickableArea>();
        var planet = planetObject.AddComponent<BackgroundPlanet>();
        planet.XPadding = PLANET_PADDING;
        planet.CelestialObject = view;
        planet.DaySprite = Badge("girlsroom/sun-day", ContentArt.Lemon, ContentArt.Sky.Lighten(0.35f));
        planet.SunsetSprite = Badge("girlsroom/sun-sunset", ContentArt.Coral, ContentArt.Peach);
        planet.NightSprite = Badge("girlsroom/moon", ContentArt.Cream, ContentArt.Ink);
        planetObject.AddComponent<BackgroundPlanetSoundHandler>().Planet = planet;
    }

    // The time of day as a round picture: the sun or the moon on its own sky.
    private static Sprite? Badge(string key, Color body, Color sky) => ContentArt.Sprite(key, 170, 170, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 80f, sky), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c, 44f, body)),
    ]);

    /// <summary>
    /// Lets lamps tint a piece of furniture, and returns that same object so calls can be nested.
    /// The wall, floor, rug and window frames add the renderer without setting this flag.
    /// </summary>
    private static SceneObject Lit(SceneObject furniture)
    {
        furniture.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        return furniture;
    }
}
