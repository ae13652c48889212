/*
 * Assembles the racing cabinet from nested scene objects and hands the pieces to a
 * LevelRacingGameManager on the cabinet; the code here wires the game up and holds none of the
 * race's rules. Build goes from the furniture to the screen, the road and its points, the hidden
 * templates, the cover, the buttons and the ticket slot, while helpers make one piece each and
 * return the component to store. Things on the road are children of an object at the screen's
 * lower edge, while clouds, countdown and cover are measured from the screen's middle. The
 * steering buttons read the car and the sound player back from the manager, so those must be set
 * first.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Flat3D;
using Game.Level.RacingGame;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The racing cabinet past the basketball stand: a seat before a screen with a road running into it, two steering
/// buttons and a card reader. With someone in the seat the card starts a countdown and a race; the three best times show
/// on the cover, a ticket comes out for every ten seconds raced and gifts caught on the road drop beside the seat.
/// </summary>
public static class MallArcadeRacing
{
    /// <summary>
    /// The seat and the reader are derived from this value: the seat is at 54.1 and the reader at
    /// 52.6, so changing it moves the whole game.
    /// </summary>
    public const float CABINET_X = 56f;
    public const float SEAT_X = CABINET_X - 1.9f;
    public const float READER_X = SEAT_X - 1.5f;
    /// <summary>
    /// Height of the screen's middle above the floor. With a height of 2.1 the screen reaches from
    /// 1.65 to 3.75, inside the cabinet, which is drawn 420 pixels tall.
    /// </summary>
    public const float SCREEN_Y = 2.7f;
    public const float SCREEN_WIDTH = 2.8f;
    public const float SCREEN_HEIGHT = 2.1f;
    public const float SEAT_HEIGHT = 0.75f;
    public const float BUTTON_Y = 1.2f;
    public const float BUTTON_X = 0.75f;
    public const float BUTTON_RADIUS = 0.3f;
    /// <summary>
    /// This height and the two below are counted from the screen's lower edge, not from the floor,
    /// and must stay under SCREEN_HEIGHT to be seen on the screen.
    /// </summary>
    public const float CAR_Y = 0.3f;
    public const float NEAR_Y = 0.12f;
    public const float FAR_Y = 1.55f;
    public const string CABINET_NAME = "Racing Cabinet";
    public const string MANAGER_GUID = "f81b245d-6da0-4ec7-b295-b04e71cd0fd6";
    public const string SEAT_GUID = "0a92c36e-7eb1-4fd8-83a6-c15f82de1ae7";
    public const string READER_GUID = "1ba3d47f-8fc2-40e9-94b7-d26093ef2bf8";

    /// <summary>The near and far x of the left, middle and right lanes on the screen.</summary>
    public static readonly (float Near, float Far)[] Lanes = [(-0.75f, -0.12f), (0f, 0f), (0.75f, 0.12f)];

    /// <summary>The gifts: three toys for the first time each is won, the same toys again afterwards.</summary>
    public static readonly string[] GiftGuids =
    [
        "809f79f6-83dc-49ad-a028-4c420dcb8b5c", "4452a40f-f5de-4f4b-9fac-a5c5f6c99d97", "7916b467-3592-4500-a11c-b6a769be4ba6",
        "809f79f6-83dc-49ad-a028-4c420dcb8b5c", "4452a40f-f5de-4f4b-9fac-a5c5f6c99d97", "7916b467-3592-4500-a11c-b6a769be4ba6",
    ];

    /// <summary>
    /// The index is the season. The order of green, sand and cream matches the grass, desert and
    /// snow obstacles in Thing, and the length decides how many road textures and ground sprites
    /// are made, so a new season needs an entry here and pictures there.
    /// </summary>
    private static readonly Color[] s_seasonGround = [ContentArt.Leaf, ContentArt.Sand, ContentArt.Cream];

    /// <summary>
    /// Builds the cabinet with its manager, then the seat's link to the game and the card reader.
    /// The manager's fields are filled one after another, and some later steps read earlier ones
    /// back.
    /// </summary>
    public static void Build(float groundTop)
    {
        var cabinet = PlaceFurniture.Furniture(CABINET_NAME, new Vector2(CABINET_X, groundTop), PlaceFurniture.StandingSprite("arcade/racing-cabinet", 320, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 210f), new Vector2(320f, 420f), ContentArt.Sky.Darken(0.25f), 18f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(300f, 40f), ContentArt.Slate, 10f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 170f), 34f, ContentArt.Slate.Lighten(0.2f))),
        ]));
        // Behind the driver's seat, which is at -12.
        cabinet.GetComponent<TrovSortingGroup>()!.SortingOrder = -24;
        var seat = Seat(groundTop);
        var screen = new SceneObject("Racing Screen", cabinet.Transform);
        screen.Transform.LocalPosition = new Vector3(0f, SCREEN_Y, 0f);
        var frame = screen.AddComponent<SpriteView>();
        // The shape is 4 pixels smaller than the sprite in both directions, which leaves 2 pixels
        // on each side for its outline.
        frame.Sprite = ContentArt.Sprite("arcade/racing-screen", (int)(SCREEN_WIDTH * 100f), (int)(SCREEN_HEIGHT * 100f), c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SCREEN_WIDTH * 100f - 4f, SCREEN_HEIGHT * 100f - 4f), ContentArt.Sky.Lighten(0.3f), 10f))]);
        frame.SortingOrder = 1;
        var play = new SceneObject("Racing Road", screen.Transform);
        // Moves the origin from the screen's middle down by half its height, 1.05, so that y = 0
        // is the lower edge for the road, the cars and the points.
        play.Transform.LocalPosition = new Vector3(0f, -SCREEN_HEIGHT / 2f, 0f);

        var manager = cabinet.AddComponent<LevelRacingGameManager>();
        cabinet.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
        // The same object that holds the points and templates below, so whatever is put under it
        // shares their coordinates.
        manager._gameplayParent = play.Transform;
        manager._soundPlayer = cabinet.AddComponent<GameSoundPlayer>();
        manager._road = Road(play);
        (manager._bottomLeftPoint, manager._topLeftPoint) = (Marker(play, "Left Near", new Vector2(Lanes[0].Near, NEAR_Y)), Marker(play, "Left Far", new Vector2(Lanes[0].Far, FAR_Y)));
        (manager._bottomMiddlePoint, manager._topMiddlePoint) = (Marker(play, "Middle Near", new Vector2(Lanes[1].Near, NEAR_Y)), Marker(play, "Middle Far", new Vector2(Lanes[1].Far, FAR_Y)));
        (manager._bottomRightPoint, manager._topRightPoint) = (Marker(play, "Right Near", new Vector2(Lanes[2].Near, NEAR_Y)), Marker(play, "Right Far", new Vector2(Lanes[2].Far, FAR_Y)));
        (manager._bottomBackgroundLeftPoint, manager._topBackgroundLeftPoint) = (Marker(play, "Roadside Left Near", new Vector2(-1.25f, NEAR_Y)), Marker(play, "Roadside Left Far", new Vector2(-0.3f, FAR_Y)));
        (manager._bottomBackgroundRightPoint, manager._topBackgroundRightPoint) = (Marker(play, "Roadside Right Near", new Vector2(1.25f, NEAR_Y)), Marker(play, "Roadside Right Far", new Vector2(0.3f, FAR_Y)));
        // The car has to be stored before the steering buttons are made, because they take it from
        // this field.
        manager._playerCar = PlayerCar(play);
        // The three templates come from one method. The isScenery flag is tested first, so isCar
        // counts only when isScenery is false.
        manager._obstaclePrefab = Thing(play, "Road Obstacle", isCar: false, isScenery: false);
        manager._carPrefab = Thing(play, "Other Car", isCar: true, isScenery: false);
        manager._backgroundItemPrefab = Thing(play, "Roadside Tree", isCar: false, isScenery: true);
        // Clouds hang from the screen and not from the road object, so their heights count from
        // the middle: 0.75 and 0.85 lie just under the upper edge at 1.05.
        manager._clouds = [Cloud(screen, new Vector2(-0.8f, 0.75f)), Cloud(screen, new Vector2(0.7f, 0.85f))];
        manager._startingObsticles = [StartGate(play)];
        // The clock belongs to the cabinet, which is the screen's parent and so can't be missing
        // here. That is why SCREEN_Y is part of its height: 2.7 + 1.05 + 0.18 = 3.93, above the
        // screen but still on the cabinet.
        manager._timerText = PlaceKit.Digits(screen.Transform.Parent!.SceneObject, "Race Clock", new Vector2(0f, SCREEN_Y + (SCREEN_HEIGHT / 2f) + 0.18f), 28f, ContentArt.Lemon, 3);
        manager._countToRaceText = Countdown(screen);
        manager._gameInfo = Cover(screen);
        // Both buttons get the same car and sound player, read back from the manager. Moving this
        // line above those assignments would hand them unset references.
        manager._moveButtons = [MoveButton(cabinet, -1f, manager._playerCar, manager._soundPlayer), MoveButton(cabinet, 1f, manager._playerCar, manager._soundPlayer)];

        // One slot serves as the starting point for tickets and for gifts. It is 1.2 right of the
        // cabinet's middle, at x = 57.2 and 0.5 above the floor.
        var chute = new SceneObject("Racing Ticket Slot", cabinet.Transform);
        chute.Transform.LocalPosition = new Vector3(1.2f, 0.5f, 0f);
        manager._ticketsSpawnPoint = chute.Transform;
        manager._levelSpawnerTicket = chute.AddComponent<LevelSpawner>();
        manager._ticketSpawn = new PDPrefabReference { prefabGuid = MallArcadeTickets.TICKET_GUID };
        manager._giftSpawnPoint = chute.Transform;
        // Keeps the order and the repeats of GiftGuids: six entries give six references, where the
        // fourth names the same toy as the first.
        manager._giftsPrefabs = GiftGuids.Select(guid => new PDPrefabReference { prefabGuid = guid }).ToArray();

        // The play button joins the seat to the game: it knows the sitting area and the manager,
        // and the manager points back to it. The manager itself is not given the seat.
        var button = cabinet.AddComponent<LevelRacingGamePlayButton>();
        button._sitArea = seat;
        button._manager = manager;
        manager._playButton = button;
        // The reader is linked to the cabinet, the object that carries both the manager and the
        // play button.
        MallArcadeGames.Reader("Racing Card Reader", READER_X, groundTop, READER_GUID, cabinet);
    }

    // The driver's seat before the cabinet.
    private static LevelSitArea Seat(float groundTop)
    {
        // The backrest is drawn 42 pixels left of the middle, so the driver faces right, towards
        // the cabinet 1.9 away. Turning the layout round would mean mirroring this drawing as
        // well.
        var chair = PlaceFurniture.Furniture("Racing Seat", new Vector2(SEAT_X, groundTop), PlaceFurniture.StandingSprite("arcade/racing-seat", 110, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(20f, 60f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(100f, 24f), ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 42f, bottom - 95f), new Vector2(20f, 60f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE),
        ]));
        chair.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        // The area covers heights from 0.55 to 0.95, around the cushion, whose top is drawn at 82
        // pixels.
        return PlaceFurniture.Area<LevelSitArea>("Racing Seat Top", chair, SEAT_GUID, new Vector2(0f, SEAT_HEIGHT), new Vector2(0.9f, 0.4f));
    }

    // The road: a grey strip with white dashes, tipped back into the screen, one colour of verge per season.
    private static LevelRacingGameRoad Road(SceneObject play)
    {
        var ground = new SceneObject("Racing Ground", play.Transform);
        // The ground is 0.74 of the screen's height, and 0.37 is half of that, so its lower edge
        // falls on the screen's edge and its upper edge at about 1.55, the height where the lanes
        // end. Change both factors together or the verge will float or stick out.
        ground.Transform.LocalPosition = new Vector3(0f, SCREEN_HEIGHT * 0.37f, 0f);
        var groundView = ground.AddComponent<SpriteView>();
        // The screen's frame is at 1, the ground at 2 and the road at 3, so the road covers the
        // ground and both cover the frame.
        groundView.SortingOrder = 2;
        var obj = new SceneObject("Racing Road Plane", play.Transform);
        // The road begins slightly below the lanes' near points, so that things there still have
        // road under them.
        obj.Transform.LocalPosition = new Vector3(0f, NEAR_Y - 0.05f, 0f);
        var view = obj.AddComponent<MeshView>();
        view.SortingOrder = 3;
        view.SharedMaterial = FlatPlaneShader.CreateMaterial();
        var plane = obj.AddComponent<Flat3DPlane>();
        plane.PlaneName = "Racing Road";
        plane.size = new Vector2(2f, 10f);
        // The pivot is the middle of the plane's lower edge, so the object's position marks where
        // the road starts and not its centre.
        plane.pivot = new Vector2(0.5f, 0f);
        // Tilts the plane most of the way from upright to flat, which gives the road its run into
        // the distance.
        plane.rotation = new Vector3(72f, 0f, 0f);
        plane.cameraDistance = 4f;
        plane.scale2D = new Vector2(3.6f, 3.6f);
        plane.textureScale = new Vector2(1f, 3f);
        var road = obj.AddComponent<LevelRacingGameRoad>();
        road._flat3DPlance = plane;
        road._groundRenderer = groundView;
        // Textures and ground sprites are both made from s_seasonGround, so the arrays have the
        // same length and one index picks a matching pair.
        road._roads = s_seasonGround.Select((_, i) => RoadTexture(i)).ToArray();
        road._groundSprites = s_seasonGround.Select((color, i) => ContentArt.Sprite("arcade/racing-ground-" + i, (int)(SCREEN_WIDTH * 100f) - 8, (int)(SCREEN_HEIGHT * 74f), c =>
            [VectorShape.RoundedRectangle(c, new Vector2(SCREEN_WIDTH * 100f - 10f, SCREEN_HEIGHT * 74f - 2f), color, 8f) with { OutlineWidth = 0f }])).ToArray();
        return road;
    }

    /// <summary>
    /// Paints the road's surface pixel by pixel. Of the 32 columns, two at either side are verge,
    /// and the lines at 10, 11 and 20, 21 leave three equal lanes of 8 pixels: 2 to 9, 12 to 19 and
    /// 22 to 29.
    /// </summary>
    private static Texture2D RoadTexture(int season)
    {
        const int WIDTH = 32;
        const int HEIGHT = 32;
        var texture = new Texture2D(WIDTH, HEIGHT, "arcade/racing-road-" + season);
        // The asphalt gets lighter with the season's index: by nothing for 0, by 0.1 for 1 and by
        // 0.2 for 2.
        var asphalt = ContentArt.Slate.Lighten(0.1f * season).ToColor32();
        var line = ContentArt.Cream.ToColor32();
        var edge = s_seasonGround[season].Darken(0.2f).ToColor32();
        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                // A dash fills the lower 16 rows and the upper 16 stay plain, so the texture
                // repeated along the road gives a broken line. A larger share of rows would make
                // longer dashes.
                var isDash = y < HEIGHT / 2 && (x is 10 or 11 or 20 or 21);
                // The verge is tested first, then the dash, and asphalt is what remains.
                texture.SetPixel(x, y, x < 2 || x >= WIDTH - 2 ? edge : isDash ? line : asphalt);
            }
        }

        // The pixels set above take effect with this call, so it comes once, after the loops.
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Makes an empty point that marks one end of a path on the road. A near and a far point make a
    /// pair: the left lane runs from (-0.75, 0.12) to (-0.12, 1.55), so lanes draw together with
    /// distance. The roadside pairs run from 1.25 to 0.3 on either side and stay outside the outer
    /// lanes all the way.
    /// </summary>
    private static Transform Marker(SceneObject owner, string name, Vector2 local)
    {
        var point = new SceneObject("Racing " + name, owner.Transform);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }

    /// <summary>
    /// The sprites are ordered left, straight, right, and the car starts with index 1, the straight
    /// one. The other cars use the same order, so keep it when adding pictures.
    /// </summary>
    private static LevelRacingGamePlayerCar PlayerCar(SceneObject play)
    {
        var obj = new SceneObject("Racing Player Car", play.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, CAR_Y, 0f);
        var view = obj.AddComponent<SpriteView>();
        var car = obj.AddComponent<LevelRacingGamePlayerCar>();
        car._carSpriteRenderer = view;
        car._carSprites = [CarSprite("player-left", ContentArt.Berry, -1), CarSprite("player", ContentArt.Berry, 0), CarSprite("player-right", ContentArt.Berry, 1)];
        view.Sprite = car._carSprites[1];
        return car;
    }

    // A small car seen from behind, its roof leaning towards the lane it drives in.
    private static Sprite? CarSprite(string key, Color color, int lean) => ContentArt.Sprite("arcade/racing-car-" + key, 60, 44, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(56f, 24f), color, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(lean * 4f, -10f), new Vector2(36f, 18f), color.Lighten(0.3f), 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-18f, 18f), 6f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(18f, 18f), 6f, ContentArt.Ink)),
    ], margin: 2);

    // A hidden template of what comes down the road, copied for each one.
    private static LevelRacingGameObstacle Thing(SceneObject play, string name, bool isCar, bool isScenery)
    {
        var obj = new SceneObject("Racing " + name, play.Transform);
        var view = obj.AddComponent<SpriteView>();
        var thing = obj.AddComponent<LevelRacingGameObstacle>();
        thing._spriteRenderer = view;
        // Fills just the sprite lists that this kind of thing needs; the others are left as the
        // component made them.
        if (isScenery)
        {
            thing._grassObstacles = [Tree("grass", ContentArt.Leaf)];
            thing._desertObstacles = [Cactus()];
            thing._snowObstacles = [Tree("snow", ContentArt.Cream)];
        }
        else if (isCar)
        {
            Color[] colors = [ContentArt.Sky, ContentArt.Lemon];
            // Flattens two colours with three leans each into one list of six, ordered by colour
            // and then left, straight, right. The lemon car going straight is therefore at 1 * 3 +
            // 1 = 4.
            thing._carSprites = colors.SelectMany((color, g) => new[] { CarSprite("other-" + g + "-left", color, -1), CarSprite("other-" + g, color, 0), CarSprite("other-" + g + "-right", color, 1) }).ToArray();
        }
        else
        {
            thing._grassObstacles = [Cone()];
            thing._desertObstacles = [Rock()];
            thing._snowObstacles = [Snowman()];
            // Gifts share the obstacle template, so one kind of object can show up as something to
            // avoid or something to catch.
            thing._gifts = [Gift(0, ContentArt.Coral), Gift(1, ContentArt.Lemon), Gift(2, ContentArt.Lilac)];
        }

        // Switched off last, once its sprites are in place, so the template itself isn't seen on
        // the road. A copy starts switched off too and has to be activated.
        obj.SetActive(false);
        return thing;
    }

    /// <summary>
    /// In drawings y grows downwards, so the point at -22 is the cone's tip and the two at +20 are
    /// its base.
    /// </summary>
    private static Sprite? Cone() => ContentArt.Sprite("arcade/racing-cone", 44, 50, c =>
        [ContentArt.Styled(VectorShape.Polygon([new(c.X, c.Y - 22f), new(c.X + 18f, c.Y + 20f), new(c.X - 18f, c.Y + 20f)], ContentArt.Coral, 4f))], margin: 2);

    private static Sprite? Rock() => ContentArt.Sprite("arcade/racing-rock", 50, 36, c =>
        [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(46f, 30f), ContentArt.Cocoa.Lighten(0.2f)))], margin: 2);

    /// <summary>
    /// The body's top is at -6 and the head's lower edge at -3, so they overlap by 3 pixels. The
    /// head is listed second and lies over the body.
    /// </summary>
    private static Sprite? Snowman() => ContentArt.Sprite("arcade/racing-snowman", 40, 56, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 10f), 16f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -14f), 11f, ContentArt.Cream)),
    ], margin: 2);

    /// <summary>
    /// The index goes into the sprite's name, which keeps the three colours apart.
    /// </summary>
    private static Sprite? Gift(int index, Color color) => ContentArt.Sprite("arcade/racing-gift-" + index, 46, 46, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(40f, 36f), color, 6f)),
        VectorShape.RoundedRectangle(c, new Vector2(8f, 36f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
    ], margin: 2);

    /// <summary>
    /// The trunk starts at 10 and the crown ends at 12, so the crown, drawn later, hides the joint.
    /// The key separates the green tree from the snowy one.
    /// </summary>
    private static Sprite? Tree(string key, Color color) => ContentArt.Sprite("arcade/racing-tree-" + key, 50, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 22f), new Vector2(10f, 24f), ContentArt.Cocoa, 3f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X, c.Y - 32f), new(c.X + 22f, c.Y + 12f), new(c.X - 22f, c.Y + 12f)], color, 4f)),
    ], margin: 2);

    private static Sprite? Cactus() => ContentArt.Sprite("arcade/racing-cactus", 44, 64, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 28f), c + new Vector2(0f, -26f), 8f, ContentArt.Leaf.Darken(0.2f))),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-14f, 0f), c + new Vector2(-14f, -16f), 5f, ContentArt.Leaf.Darken(0.2f))),
    ], margin: 2);

    private static LevelRacingGameCloud Cloud(SceneObject screen, Vector2 local)
    {
        var obj = new SceneObject("Racing Cloud", screen.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("arcade/racing-cloud", 70, 34, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(64f, 28f), ContentArt.Cream, 14f))], margin: 2);
        // Level with the ground sprite and above the frame, but far below the cover at 80, which
        // hides the clouds while it is shown.
        view.SortingOrder = 2;
        return obj.AddComponent<LevelRacingGameCloud>();
    }

    // An arch over the start line that the car drives out under at the start.
    private static LevelRacingGameStartingObsticle StartGate(SceneObject play)
    {
        var obj = new SceneObject("Racing Start Arch", play.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // The arch starts small, about 1.2 wide, and is to end at a scale of 1.6, about 3.2 wide.
        // That is more than the screen's 2.8, so it seems to pass over the car.
        obj.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("arcade/racing-start-arch", 200, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-90f, 10f), new Vector2(10f, 70f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(90f, 10f), new Vector2(10f, 70f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -30f), new Vector2(196f, 22f), ContentArt.Lemon, 6f)),
        ], margin: 2);
        // The end point is a child of the road object and not of the arch, so it stays put while
        // the arch moves and grows. At -0.4 it lies below the screen's lower edge.
        var end = new SceneObject("Racing Start Arch End", play.Transform);
        end.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var gate = obj.AddComponent<LevelRacingGameStartingObsticle>();
        gate._spriteRenderer = view;
        gate._endPoint = end.Transform;
        gate._endScale = 1.6f;
        return gate;
    }

    /// <summary>
    /// Places the countdown's digits in a holder of their own. Order 90 puts them above the cover
    /// at 80 and its texts at 81.
    /// </summary>
    private static TextView Countdown(SceneObject screen)
    {
        var holder = new SceneObject("Racing Countdown", screen.Transform);
        var text = PlaceKit.Digits(holder, "Racing Countdown Text", new Vector2(0f, 0.1f), 72f, ContentArt.Coral, 90);
        // The holder is what gets switched off, while the text is what is returned, so showing the
        // countdown means activating the holder as well.
        holder.SetActive(false);
        return text;
    }

    // The cover: a trophy over the three best times, and a card that blinks to say "swipe me".
    private static LevelRacingGameInfoCover Cover(SceneObject screen)
    {
        var obj = new SceneObject("Racing Cover", screen.Transform);
        var view = obj.AddComponent<SpriteView>();
        // The dark sheet is partly transparent, so the screen shows faintly through. The trophy is
        // a triangle with its tip down, drawn left of the best time.
        view.Sprite = ContentArt.Sprite("arcade/racing-cover", (int)(SCREEN_WIDTH * 100f) - 20, (int)(SCREEN_HEIGHT * 100f) - 20, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(SCREEN_WIDTH * 100f - 24f, SCREEN_HEIGHT * 100f - 24f), ContentArt.Ink.WithAlpha(0.75f), 10f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 90f, c.Y - 80f), new(c.X - 60f, c.Y - 80f), new(c.X - 75f, c.Y - 55f)], ContentArt.Lemon, 3f)),
        ]);
        // High enough to lie over the road, the cars and the clouds; what is written on the cover
        // uses 81.
        view.SortingOrder = 80;
        var cover = obj.AddComponent<LevelRacingGameInfoCover>();
        // The rows go down by 0.38 from 0.6, giving heights of 0.6, 0.22 and -0.16, with the first
        // in lemon to set it apart. More rows would run into the swipe card at -0.72.
        cover._scoreTexts = Enumerable.Range(0, 3).Select(i => PlaceKit.Digits(obj, "Racing Best " + (i + 1), new Vector2(0.15f, 0.6f - (i * 0.38f)), 32f, i == 0 ? ContentArt.Lemon : ContentArt.Cream, 81)).ToArray();
        // The card has its own object, handed over as the panel, so it can be switched on and off
        // while the times stay visible.
        var panel = new SceneObject("Racing Swipe Card", obj.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, -0.72f, 0f);
        var card = panel.AddComponent<SpriteView>();
        card.Sprite = ContentArt.Sprite("arcade/racing-swipe-card", 90, 56, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(80f, 48f), ContentArt.Lilac, 8f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(80f, 8f), ContentArt.Ink, 1f) with { OutlineWidth = 0f },
        ], margin: 2);
        card.SortingOrder = 81;
        cover._panel = panel;
        return cover;
    }

    // A steering button on the console: left of the middle steers left, right steers right.
    private static LevelRacingGameMoveButton MoveButton(SceneObject cabinet, float side, LevelRacingGamePlayerCar car, GameSoundPlayer sound)
    {
        // The side is both a sign and a factor: -1 gives the left button at x = -0.75 and 1 the
        // right one at 0.75. Zero would count as right and sit in the middle, so pass -1 or 1.
        var obj = new SceneObject(side < 0f ? "Racing Left Button" : "Racing Right Button", cabinet.Transform);
        obj.Transform.LocalPosition = new Vector3(side * BUTTON_X, BUTTON_Y, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.SortingOrder = 3;
        var shape = obj.AddComponent<CShape>();
        // The touch circle of 0.3 is a touch wider than the drawn one, whose radius is 29 pixels.
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = BUTTON_RADIUS };
        var button = obj.AddComponent<LevelRacingGameMoveButton>();
        button._moveType = side < 0f ? LevelRacingGamePlayerCar.MoveType.Left : LevelRacingGamePlayerCar.MoveType.Right;
        button._playerCar = car;
        button._CShape = shape;
        button._spriteRenderer = view;
        button._soundPlayer = sound;
        button._soundName = "Air_Hockey_Paddle_Hit";
        // The key names the sprites by side, because the arrows are mirrored and the two buttons
        // can't share pictures.
        var key = side < 0f ? "left" : "right";
        button._onSprite = ArrowSprite(key + "-on", side, ContentArt.Lemon);
        button._offSprite = ArrowSprite(key + "-off", side, ContentArt.Slate.Lighten(0.3f));
        button._pressedSprite = ArrowSprite(key + "-pressed", side, ContentArt.Lemon.Darken(0.3f));
        // Shows the unlit picture from the start, so the button is visible before a race has
        // begun.
        view.Sprite = button._offSprite;
        return button;
    }

    /// <summary>
    /// Multiplying by side mirrors the arrow. For the right button the tip is at +14 and the base
    /// at -8; for the left one the tip is at -14 and the base at +8.
    /// </summary>
    private static Sprite? ArrowSprite(string key, float side, Color color) => ContentArt.Sprite("arcade/racing-button-" + key, 64, 64, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 29f, color), ContentArt.LARGE_OUTLINE),
        VectorShape.Polygon([new(c.X + (side * 14f), c.Y), new(c.X - (side * 8f), c.Y - 14f), new(c.X - (side * 8f), c.Y + 14f)], ContentArt.Ink, 2f) with { OutlineWidth = 0f },
    ], margin: 2);
}
