/*
 * Registers and builds the girls' ground-floor room. Register sets up the templates and shade
 * sprites first, then hands Build to the scene manager under NAME. Build lays out the shell, then
 * this class's own sofa, table, lamp and clock among fixtures and corners that other classes build
 * from positions passed to them or from constants they share with this one. Objects are made
 * inside Objects.BeginBuild scopes, opened here around a group or, as the stage and the skateboard
 * do, by the class being called. The constants tie these parts together, so moving one here can
 * shift things built elsewhere.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' house's ground floor, entered by the house's lower door on the map: a sofa with a person on it, a table
/// for things to try, a floor lamp whose shade changes its look on each tap, a wall clock whose pendulum swings once
/// tapped, and the stairs up to the girls' room.
/// </summary>
public static class GirlsLivingRoomScene
{
    /// <summary>
    /// Worked out from the level type when the class is initialised, so the registered name follows
    /// whatever GetSceneName gives for that level.
    /// </summary>
    public static readonly string NAME = LevelType.GirlsLivingRoom_Z1B1L1.GetSceneName();

    /// <summary>
    /// The middle stretch of floor runs from -20 to 20. The extensions are added outside it, so the
    /// right wall stands at 44 plus the widths of the added corners, and positions such as the
    /// little speaker's 40.6 lie in the first 24 units past it.
    /// </summary>
    public const float HALF_WIDTH = 20f;

    /// <summary>The floor past the pack box, added for the gift corner (the room had no span left for three friends side by side), the laundry past it, the media corner past that, the pantry, the check-up corner, the pet corner and the party corner at the far end.</summary>
    public const float RIGHT_EXTENSION = 24f + GirlsLivingRoomPantry.WIDTH + GirlsLivingRoomCheckUp.WIDTH + GirlsLivingRoomPetCorner.WIDTH + GirlsLivingRoomPartyCorner.WIDTH
        + GirlsLivingRoomWashUp.WIDTH;

    /// <summary>The floor past the garden door at the left, where the guest corner stands; the room still opens at the door.</summary>
    public const float LEFT_EXTENSION = GirlsLivingRoomGuestCorner.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "2e6b1d94-7a35-4c08-9f1e-5d3a8c0b6e71";
    /// <summary>
    /// Identities for the persistent-data component of the objects, set here through SetSceneGuid
    /// or passed to the helper that creates the object. Keep each value fixed and give a new object
    /// one of its own, since the object is known by it from one build of the room to the next.
    /// </summary>
    public const string SOFA_SEAT_GUID = "8c4f2a17-3e9b-4d65-a0c8-1b7e5f3d9a22";
    public const string SOFA_PERSON_GUID = "f0a7d3c5-6b21-4e8f-9d4a-3c5e7b1f0d83";
    public const string TABLE_TOP_GUID = "4d9e1b6a-0c73-4f28-b5e1-7a2c9d4f6b35";
    public const string SHADE_GUID = "b15c7e09-2d48-4a6b-8f3e-9c0d1a5b7e46";
    public const string CLOCK_GUID = "6a3f8d21-5e0c-4b97-a1d6-2f4b8e7c3a58";
    public const string STAIRS_GUID = "d72e4b8f-1a6c-4d3e-9b05-8e1f6c2a4d69";
    /// <summary>
    /// The key the sofa person's avatar record is loaded and saved under, and the one the spawner
    /// is given. With another number the existing record would no longer be found and a new one
    /// would be saved.
    /// </summary>
    public const int PERSON_ID = 250_401;

    public const float SOFA_X = -6.5f;
    public const float LAMP_X = -3f;

    /// <summary>The table things are put on: the middle of its top, its height and how wide its top is.</summary>
    public const float TABLE_X = 1.4f;
    public const float TABLE_TOP_Y = GROUND_TOP + TABLE_HEIGHT;
    /// <summary>
    /// Centred on TABLE_X, the top runs from 1.4 - 2.1 = -0.7 to 1.4 + 2.1 = 3.5. The sprite's
    /// width and the drop area are both taken from this value, so they stay equally wide.
    /// </summary>
    public const float TABLE_WIDTH = 4.2f;

    /// <summary>The middle of the table things, left of the fruit basket at the table's right end.</summary>
    public const float TABLE_THINGS_X = TABLE_X - 0.5f;
    public const float CLOCK_X = 5f;
    public const float STAIRS_X = 8.5f;
    /// <summary>
    /// Just right of the sofa's seat area, whose right edge is at -6.5 + 0.4 + 1.2 = -4.9. Moving
    /// the sofa or widening its seat by more than 0.15 to the right would make the two overlap.
    /// </summary>
    public const float FIRE_POLE_X = -4.75f;
    /// <summary>
    /// Set 0.8 inside the left end of the middle stretch at -20, so the guest corner begins beyond
    /// the door.
    /// </summary>
    public const float PARK_DOOR_X = -19.2f;
    public const string PARK_DOOR_GUID = "6e1c8a3f-d527-4b90-9f4e-0a2b7c5d9e13";

    /// <summary>The shade's looks: a folder of sprites saved by name.</summary>
    public const string SHADE_FOLDER = "LampShade";
    public const float PENDULUM_SECONDS = 0.4f;

    /// <summary>
    /// Must agree with the table's drawing, whose plank has its upper edge 125 pixels above the
    /// sprite's bottom: 1.25 units at 100 pixels per unit. TABLE_TOP_Y and the drop area follow
    /// this constant, but the drawing doesn't.
    /// </summary>
    private const float TABLE_HEIGHT = 1.25f;
    /// <summary>
    /// Kept below GirlsLivingRoomSofaCushions.CUSHION_TOP, 1.05, so the front cushion reaches 0.2
    /// above the seat's middle and hides that part of the sitter. Raising the seat past it would
    /// undo the sinking-in.
    /// </summary>
    private const float SEAT_HEIGHT = 0.85f;
    private const float LAMP_HEIGHT = 2.6f;
    private const float CLOCK_Y = 2.3f;
    /// <summary>
    /// The same array goes to the room's setting and to the indoor weather, so the two agree on
    /// where the windows are.
    /// </summary>
    private static readonly float[] s_windowXs = [-17.6f, -9f, 3.5f];

    /// <summary>
    /// Build is only passed on here, not called. The templates and looks come before it, so they
    /// are in place by the time the scene can be opened.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        RegisterShades();
        GirlsLivingRoomFixtures.RegisterTemplates();
        GirlsLivingRoomPlaythings.RegisterTemplates();
        GirlsLivingRoomKitchenThings.RegisterTemplates();
        GirlsLivingRoomHeartMould.RegisterTemplates();
        GirlsLivingRoomGiftCircle.RegisterTemplates();
        GirlsLivingRoomNewspapers.RegisterTemplates();
        GirlsLivingRoomPaperToys.RegisterTemplates();
        GirlsLivingRoomPetCorner.RegisterTemplates();
        GirlsLivingRoomPartyCorner.RegisterTemplates();
        GirlsLivingRoomWrappingTable.RegisterTemplates();
        GirlsLivingRoomLiveCamera.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    /// <summary>The shade's three looks in their folder, each named as it is saved.</summary>
    public static IReadOnlyList<Sprite> RegisterShades()
    {
        // Corner points are offsets from the sprite's centre with y running downward, so the -40
        // row is the shade's top edge. The cone, for example, widens from 90 pixels at the top to
        // 150 at the bottom. The points go round the outline in order, as the polygon needs.
        Sprite?[] shades =
        [
            ShadeSprite("LampShade_Cone", ContentArt.Lemon, [new(-45f, -40f), new(45f, -40f), new(75f, 40f), new(-75f, 40f)]),
            ShadeSprite("LampShade_Drum", ContentArt.Teal, [new(-62f, -40f), new(62f, -40f), new(62f, 40f), new(-62f, 40f)]),
            ShadeSprite("LampShade_Bell", ContentArt.Berry, [new(-30f, -40f), new(30f, -40f), new(55f, 0f), new(80f, 40f), new(-80f, 40f), new(-55f, 0f)]),
        ];
        // OfType drops any look that could not be drawn and keeps the order of the others, so the
        // list may hold fewer than three, and an index into it counts only the looks that exist.
        var list = shades.OfType<Sprite>().ToList();
        foreach (var shade in list)
        {
            // The key is the variants root, the folder and the sprite's own name. FloorLamp gives
            // the same SHADE_FOLDER to its variants handler, so folder and names have to stay the
            // same for a kept look to be found again.
            Resources.Register(LevelSpriteVariantsHandler.SPRITES_ROOT + SHADE_FOLDER + "/" + shade.Name, shade);
        }

        return list;
    }

    private static void Build(Scene scene)
    {
        // The floor spans both extensions, while the third value, -HALF_WIDTH, leaves out the
        // guest corner: that is what makes the room open at the door and not at its far left end.
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        PlacePhone.Build(SceneUi.CreatePlaceCanvas(null, null));
        // A scope covers the objects made until its closing brace. The helpers called inside, such
        // as Sofa and Clock, open none themselves and count on this one.
        using (Objects.BeginBuild())
        {
            Sofa(new Vector2(SOFA_X, GROUND_TOP));
            Table(new Vector2(TABLE_X, GROUND_TOP));
            FloorLamp(new Vector2(LAMP_X, GROUND_TOP));
            Clock(new Vector2(CLOCK_X, CLOCK_Y));
            GirlsHouseStairs.Create(STAIRS_X, GROUND_TOP, LevelType.GirlsRoom_Z1B1L2, goesUp: true, STAIRS_GUID);
            GirlsLivingRoomFixtures.Build();
            GirlsHouseFirePole.BuildBottom(FIRE_POLE_X, GROUND_TOP);
            GirlsHouseLinkedSlide.BuildBottom(GROUND_TOP);
            GardenDoor.Create(PARK_DOOR_X, GROUND_TOP, LevelType.Park_L40, Trov.Game.World.Buildings.WorldBuildingType.None, PARK_DOOR_GUID, isLit: true);
            GirlsLivingRoomPlaythings.Build();
            GirlsLivingRoomPiano.Build(GROUND_TOP);
            GirlsLivingRoomTelevision.Build(GROUND_TOP);
        }

        GirlsLivingRoomButtons.Build();
        GirlsLivingRoomAllLampsSwitch.Build();
        using (Objects.BeginBuild())
        {
            GirlsLivingRoomCase.Build();
            GirlsLivingRoomPackBox.Build(GROUND_TOP);
            GirlsLivingRoomGiftCircle.Build(GROUND_TOP);
            GirlsLivingRoomSafe.Build();
            GirlsLivingRoomTimedLamp.Build();
            GirlsLivingRoomHearth.Build(GROUND_TOP);
            GirlsLivingRoomMirrorShelf.Build(GROUND_TOP);
        }

        // Called between scopes because the stage opens its own, as the skateboard does further
        // down.
        GirlsLivingRoomStage.Build();
        // At 5.2 + 1.6 = 6.8 the cap lies 0.6 past the stage's right edge, which is at 6.2.
        Skills.SkivPlaceCap.Build(new Vector2(GirlsLivingRoomStage.STAGE_X + 1.6f, GROUND_TOP));
        using (Objects.BeginBuild())
        {
            GirlsLivingRoomLiveCamera.Build(GROUND_TOP);
        }

        // The things get the height of the table's surface, GROUND_TOP + 1.25, and not the
        // floor's, so they stand on the top edge of the drop area made in Table.
        GirlsLivingRoomTable.Furnish(new Vector2(TABLE_THINGS_X, TABLE_TOP_Y));
        GirlsLivingRoomWritingTable.Build(new Vector2(GirlsLivingRoomWritingTable.TABLE_X, GROUND_TOP));
        GirlsLivingRoomSkateboard.Build(new Vector2(GirlsLivingRoomSkateboard.BOARD_X, GROUND_TOP));
        GirlsLivingRoomKitchen.Build();
        using (Objects.BeginBuild())
        {
            GirlsLivingRoomLaundry.Build(GROUND_TOP);
            GirlsLivingRoomNewspapers.Build(GROUND_TOP);
            GirlsLivingRoomPaperToys.Build(GROUND_TOP);
            GirlsLivingRoomMedia.Build(GROUND_TOP);
            GirlsLivingRoomSpeaker.Build(GROUND_TOP);
            GirlsLivingRoomPantry.Build(GROUND_TOP);
            GirlsLivingRoomCheckUp.Build(GROUND_TOP);
            GirlsLivingRoomGuestCorner.Build(GROUND_TOP);
        }

        GirlsLivingRoomPetCorner.Build(GROUND_TOP);
        GirlsLivingRoomPartyCorner.Build(GROUND_TOP);
        GirlsLivingRoomWashUp.Build();

        // Uses the same right end as the setting built at the start. If one call gets a new
        // extension, the other must get it too, as must the furnishing below.
        World.LocationWeather.AddIndoor(HALF_WIDTH + RIGHT_EXTENSION, s_windowXs);
        GirlsLivingRoomFurnishing.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION, GROUND_TOP);
    }

    /// <summary>A sofa; the person of the room sits down on it the first time the room opens.</summary>
    private static void Sofa(Vector2 position)
    {
        var fabric = ContentArt.Lilac;
        var sprite = PlaceFurniture.StandingSprite("livingroom/sofa", 340, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(300f, 110f), fabric.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(300f, 60f), fabric), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 150f, bottom - 65f), new Vector2(40f, 110f), fabric.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 150f, bottom - 65f), new Vector2(40f, 110f), fabric.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 92f), new Vector2(70f, 40f), ContentArt.Cream)),
        ]);
        var sofa = PlaceFurniture.Furniture("Sofa", position, sprite);
        sofa.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -20;
        // The seat's middle is 0.4 right of the sofa's, away from the cream pillow drawn left of
        // centre. It is 2.4 wide, so it reaches from -0.8 to 1.6 around the sofa's own position.
        var seat = PlaceFurniture.Area<LevelSitArea>("Sofa Seat", sofa, SOFA_SEAT_GUID, new Vector2(0.4f, SEAT_HEIGHT), new Vector2(2.4f, 0.6f));

        // Sitting comfy, or lying down on it: the seat's own animations instead of a chair's.
        seat.SceneObject.AddComponent<Game.Level.ContextualAnimation.LevelCASofaSitAreaHandler>();
        GirlsLivingRoomSofaCushions.Build(sofa, seat);

        // The person is a made character of the game's own: its record is there before the room first opens.
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(PERSON_ID, out _))
        {
            AvatarSpineDataManager.SaveCharacter(PERSON_ID, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        }

        // A child of the sofa with an identity of its own, apart from the seat's. The spawner
        // takes the seat's transform as its spawn point, so the person follows the seat if that is
        // moved.
        var spawner = new SceneObject("Sofa Person", sofa.Transform);
        spawner.AddComponent<PDSceneObject>().SetSceneGuid(SOFA_PERSON_GUID);
        var oneTime = spawner.AddComponent<LevelAvatarOneTimeSpawner>();
        oneTime.Morvane = PERSON_ID;
        oneTime.SpawnPoint = seat.Transform;
    }

    private static void Table(Vector2 position)
    {
        var wood = ContentArt.Sand.Darken(0.1f);
        const int WIDTH = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        // Legs stand 40 pixels in from each end of the plank, so they follow the table's width.
        const float LEG_X = WIDTH / 2f - 40f;
        var sprite = PlaceFurniture.StandingSprite("livingroom/table", WIDTH, 125, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - LEG_X, bottom - 56f), new Vector2(22f, 112f), wood.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + LEG_X, bottom - 56f), new Vector2(22f, 112f), wood.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 115f), new Vector2(WIDTH, 20f), wood), ContentArt.LARGE_OUTLINE),
        ]);
        var table = PlaceFurniture.Furniture("Table", position, sprite);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        // The area's middle is lowered by half its thickness, which puts its upper edge exactly at
        // TABLE_HEIGHT, level with TABLE_TOP_Y.
        PlaceFurniture.Area<LevelDropArea>("Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - thickness / 2f), new Vector2(TABLE_WIDTH, thickness));
    }

    /// <summary>A floor lamp whose shade steps through its three looks on each tap; the room keeps the look.</summary>
    private static void FloorLamp(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("livingroom/floor-lamp", 100, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(90f, 22f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(12f, 240f), ContentArt.Slate)),
        ]);
        var lamp = PlaceFurniture.Furniture("Floor Lamp", position, sprite);
        // Registers the looks again under the same keys and returns them as a list. The first one
        // is shown to begin with, so at least one look must have been drawn.
        var shades = RegisterShades();
        var shade = new SceneObject("Lamp Shade", lamp.Transform);
        shade.Transform.LocalPosition = new Vector3(0f, LAMP_HEIGHT, 0f);
        var view = shade.AddComponent<SpriteView>();
        view.Sprite = shades[0];
        view.SortingOrder = 1;
        // As large as the 170 by 100 pixel shade sprite at 100 pixels per unit, so a tap has to
        // land on the shade and not on the pole.
        shade.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 1f };
        shade.AddComponent<PDSceneObject>().SetSceneGuid(SHADE_GUID);
        var toggle = shade.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        toggle.SetSounds(GameSounds.LAMP_SHADE_CLICK, GameSounds.LAMP_SHADE_CLICK, GameSounds.LAMP_SHADE_CLICK);
        // The listener below reads its look from this list by the tapped index, so list and index
        // must stay in step.
        toggle.Sprites.AddRange(shades);
        shade.AddComponent<LevelSpriteVariantsHandler>().SetUp(SHADE_FOLDER, view);
        // GirlsLivingRoomShade subscribes to the toggle's taps in its OnCreate and only if
        // ToggleableSprite is set by then, so this assignment has to come before OnCreate runs.
        // Without it the taps would not be passed to the variants handler and no look would be
        // kept.
        shade.AddComponent<GirlsLivingRoomShade>().ToggleableSprite = toggle;
    }

    /// <summary>A wall clock: a tap sets its pendulum swinging with a tick, another stops it.</summary>
    private static void Clock(Vector2 position)
    {
        // The drawing's y runs downward: the dial is 50 pixels above the middle and the pendulum's
        // dark box 55 below it. The longer hand points up and the shorter one right, so the clock
        // shows three.
        var face = ContentArt.Sprite("livingroom/clock", 150, 230, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(120f, 190f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -50f), 55f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(c + new Vector2(0f, -50f), c + new Vector2(0f, -85f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(0f, -50f), c + new Vector2(25f, -50f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 55f), new Vector2(80f, 90f), ContentArt.Cocoa.Darken(0.3f), 16f) with { OutlineWidth = 0f },
        ]);
        var clock = new SceneObject("Wall Clock");
        clock.Transform.Position = new Vector3(position, 0f);
        var faceView = clock.AddComponent<SpriteView>();
        faceView.Sprite = face;
        faceView.SortingOrder = -40;
        var pendulum = new SceneObject("Pendulum", clock.Transform);
        // Lines up with the dark box drawn 55 pixels below the face's middle, at 100 pixels per
        // unit. World y runs upward, hence the minus sign. The pendulum's order is one above the
        // face's, so it draws in front of the box.
        pendulum.Transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
        var pendulumView = pendulum.AddComponent<SpriteView>();
        pendulumView.SortingOrder = -39;
        // The case is drawn from 75 pixels above the middle to 115 below, so the box is shifted
        // down by 0.2. It then spans 0.85 to -1.25, a margin of about 0.1 all round.
        clock.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 2.1f, offset = new Vector2(0f, -0.2f) };
        clock.AddComponent<PDSceneObject>().SetSceneGuid(CLOCK_GUID);
        var ticking = clock.AddComponent<GameSoundPlayer>();
        var toggle = clock.AddComponent<LevelToggleableSpriteOverTime>();
        toggle.SetUp(pendulumView, ticking, PENDULUM_SECONDS, GameSounds.CLOCK_ON, GameSounds.CLOCK_OFF, GameSounds.CLOCK_TICK);
        // Four frames make one full swing: left, middle, right, middle. The middle comes twice so
        // that the loop passes through it both ways and does not jump from right to left.
        toggle.Sprites.AddRange(new[] { -25f, 0f, 25f, 0f }.Select(Pendulum).OfType<Sprite>());
    }

    // The pendulum at an angle (degrees, 0 straight down), swinging from the top of its box.
    private static Sprite? Pendulum(float degrees) => ContentArt.Sprite($"livingroom/pendulum{degrees}", 80, 90, c =>
    {
        var angle = degrees * MathF.PI / 180f;
        var top = c + new Vector2(0f, -40f);
        // Sine goes to x and cosine to y because 0 degrees points straight down. At 25 degrees the
        // bob is about 26 pixels right of the pivot and 56 below it; at 0 it is 62 straight below.
        var bob = top + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 62f;
        return
        [
            VectorShape.Capsule(top, bob, 3f, ContentArt.Lemon.Darken(0.2f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(bob, 14f, ContentArt.Lemon)),
        ];
    });

    private static Sprite? ShadeSprite(string name, Color color, Vector2[] points) =>
        ContentArt.Sprite(name, 170, 100, c => [ContentArt.Styled(VectorShape.Polygon(points.Select(p => c + p), color, 10f), ContentArt.LARGE_OUTLINE)]);
}
