/*
 * Builds the boardwalk out of scene objects placed at fixed offsets from the costume hut's right
 * end, so a wider hut shifts everything here, and RIGHT_END in turn sets where the binoculars
 * start. RegisterTemplates has to run before Build, because Paddle looks the ball up under
 * BALL_TEMPLATE. Build places the person and then calls one private method for each thing; these
 * do not depend on one another. The paddle and the bottle go through Thing, which gives them a
 * touch shape, a scene identity and a sorting group, while the post is furniture and the plane a
 * bare object.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Effects;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The boardwalk at the beach's far end, past the costume hut: Sol with a beach paddle to bounce a ball on and a mist
/// bottle that sprays a cool puff every little while it is carried, a seagull on a post that now and then dances,
/// hops or cheers, and on every visit a little plane that tows a banner over the whole beach and is gone.
/// </summary>
public static class BeachBoardwalk
{
    public const float START = BeachCostumeHut.RIGHT_END;
    public const float PERSON_X = START + 2.2f;
    public const float PADDLE_X = START + 3.6f;
    public const float SPRAY_X = START + 4.4f;
    public const float POST_X = START + 6.4f;
    public const float POST_HEIGHT = 1.6f;
    public const float RIGHT_END = START + 9f;
    public const float PLANE_HEIGHT = 3.9f;
    public const float PLANE_SPEED = 1.6f;
    /// <summary>
    /// Left of the beach's half width by 2, so the plane is past the edge before it is removed.
    /// </summary>
    public const float PLANE_TARGET_X = -BeachScene.HALF_WIDTH - 2f;
    public const string PERSON = "Sol";
    public const int PERSON_ID = 266_103;
    public const string BIRD_SKELETON = "Skeletons/Bird/Bird";
    public const string BIRD_IDLE = "General/Standing_Idle";
    /// <summary>
    /// Animation names inside BIRD_SKELETON; a new trick must exist in that skeleton under exactly
    /// this name.
    /// </summary>
    public static readonly string[] BirdTricks = ["General/Dancing", "General/Jumping", "Emojis/Happy", "General/Eating_Food"];
    public const string BALL_TEMPLATE = "Level_Beach_L63/Boardwalk/PaddleBall";

    public const string PERSON_GUID = "f96435dc-4170-48cd-be86-3915b3952c1f";
    public const string PADDLE_GUID = "608babb5-d36f-4b2a-8c1b-0dfd2de6d57e";
    public const string SPRAY_GUID = "9a50730c-e287-449a-b87d-0b95ea3d552d";

    /// <summary>
    /// Higher orders draw in front: the plane passes before the dolphin's wave at -88 and behind
    /// the costume hut at -70.
    /// </summary>
    private const int SKY_ORDER = -84;

    /// <summary>
    /// The length of this array decides how many ball pictures the paddle gets, and the first
    /// colour is the one the template starts with.
    /// </summary>
    public static readonly Color[] BallColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky];

    public static void RegisterTemplates() => TemplateRegistry.Register(BALL_TEMPLATE, root =>
    {
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = BallSprite(0);
        view.SortingOrder = 60;
    });

    public static void Build(float groundTop)
    {
        // When no person comes back the whole chain is null, so the look is skipped and the rest
        // of the boardwalk is still built.
        if (PlacePeople.Person(PERSON, PERSON_GUID, PERSON_ID, new Vector2(PERSON_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Sand.Darken(0.2f);
            look.Shirt = ContentArt.Teal;
        }

        Paddle(new Vector2(PADDLE_X, groundTop));
        MistBottle(new Vector2(SPRAY_X, groundTop));
        Seagull(new Vector2(POST_X, groundTop));
        // Starts 2 past the right end, which is START + 11, and flies left from there to
        // PLANE_TARGET_X.
        BannerPlane(new Vector2(RIGHT_END + 2f, groundTop + PLANE_HEIGHT));
    }

    private static void Paddle(Vector2 position)
    {
        // A round bat with a fat handle, drawn big enough to tell from the boards it lies on.
        var lying = PlaceFurniture.StandingSprite("beach/boardwalk-paddle", 80, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 34f, bottom - 18f), new Vector2(c.X - 8f, bottom - 18f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 14f, bottom - 19f), new Vector2(50f, 38f), ContentArt.Teal)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X + 14f, bottom - 19f), 8f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The upright picture for the hand: the handle rises 28 pixels from the bottom edge, and
        // the head, 40 tall and centred at 48, spans 28 to 68, just inside the 70 pixel canvas.
        var held = PlaceFurniture.StandingSprite("beach/boardwalk-paddle-held", 34, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 28f), 4f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 48f), new Vector2(30f, 40f), ContentArt.Teal)),
        ]);
        // The touch box is a hundredth of the picture's pixels, 80 by 40 giving 0.8 by 0.4, so
        // resize both together.
        var obj = Thing<LevelItem>("Beach Paddle", PADDLE_GUID, position, lying, 0.8f, 0.4f);
        var paddle = obj.SceneObject.AddComponent<LevelCABeachPaddleItemHandler>();
        paddle._normal = lying;
        paddle._held = held;
        paddle._ballPrefab = TemplateRegistry.Find(BALL_TEMPLATE);
        // BallSprite may return null and OfType drops those, so the list can be shorter than
        // BallColors and an index into it need not match the colour's index.
        paddle._balls = [.. Enumerable.Range(0, BallColors.Length).Select(BallSprite).OfType<Sprite>()];
    }

    // Carried about, it hisses and puffs a cool mist every little while.
    private static void MistBottle(Vector2 position)
    {
        var spray = Thing<LevelSprayItem>("Mist Bottle", SPRAY_GUID, position, PlaceFurniture.StandingSprite("beach/mist-bottle", 40, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(38f, 44f), ContentArt.Sky.Lighten(0.3f), 9f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(24f, 14f), Color.White, 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 2f, bottom - 51f), new Vector2(18f, 14f), ContentArt.Coral, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 56f), new Vector2(14f, 6f), ContentArt.Coral, 2f)),
        ]), 0.4f, 0.62f);
        // A child of the bottle, so the mist leaves from the spout wherever the bottle is carried.
        var nozzle = new SceneObject("Mist Bottle Nozzle", spray.Transform);
        // Matches the drawn spout: its middle is 12 pixels right and 56 up, and with half its 14
        // pixel width it ends at 19, about 0.2 at a hundred pixels to the unit.
        nozzle.Transform.LocalPosition = new Vector3(0.2f, 0.56f, 0f);
        spray._particleSystem = ParticleBursts.Add(nozzle, ContentArt.Sprite("beach/mist", 20, 20, c => [VectorShape.Circle(c, 8f, ContentArt.Sky.Lighten(0.5f)) with { OutlineWidth = 0f }], margin: 2),
            3, 0.4f, new MinMaxValue(0.4f, 0.7f), new MinMaxValue(0.6f, 1.2f), new MinMaxValue(0.12f, 0.22f), 14, startAlpha: 0.8f);
        spray._soundName = LevelCAHairWaterSprayItemHandler.SPRAY_SOUND;
    }

    // A seagull on a post by the sea: it stands about, and every few seconds it does a little trick.
    private static void Seagull(Vector2 position)
    {
        var post = PlaceFurniture.Furniture("Seagull Post", position, PlaceFurniture.StandingSprite("beach/seagull-post", 40, 160, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(30f, 160f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        post.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        var bird = new SceneObject("Seagull", post.Transform);
        // The post is drawn 160 pixels tall and POST_HEIGHT is 1.6, so the bird's feet meet its
        // top; change the two together.
        bird.Transform.LocalPosition = new Vector3(0f, POST_HEIGHT, 0f);
        var player = bird.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(BIRD_SKELETON);
        player.InitialAnimation = BIRD_IDLE;
        player.InitialLoop = true;
        bird.AddComponent<RigMeshView>().SortingOrder = 1;
        var periodic = bird.AddComponent<LevelPeriodicSpine>();
        periodic._skeletonAnimation = player;
        // The same idle the player starts with, so the bird stands alike before its first trick
        // and between tricks.
        periodic._idleAnimationName = BIRD_IDLE;
        periodic._periodicAnimationsNames = BirdTricks;
        periodic._isRandom = true;
        periodic._minPeriod = 4f;
        periodic._maxPeriod = 8f;
    }

    // Not a thing of the beach: it glides over once per visit and is gone, and is never carried anywhere.
    private static void BannerPlane(Vector2 position)
    {
        var plane = new SceneObject("Banner Plane");
        plane.Transform.Position = new Vector3(position, 0f);
        var view = plane.AddComponent<SpriteView>();
        // The plane's body is on the left because it flies that way. The rope closes the gap
        // exactly: the body ends at -120 + 45 = -75 and the banner begins at 60 - 100 = -40, so
        // moving either means moving the rope's ends.
        view.Sprite = ContentArt.Sprite("beach/banner-plane", 360, 70, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-120f, 0f), new Vector2(90f, 30f), ContentArt.Coral, 14f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-130f, -6f), c + new Vector2(-110f, -32f), c + new Vector2(-100f, -6f)], ContentArt.Coral.Darken(0.15f), 3f)),
            VectorShape.Circle(c + new Vector2(-150f, -4f), 7f, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 1.5f },
            VectorShape.Capsule(c + new Vector2(-75f, 0f), c + new Vector2(-40f, 0f), 1f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(60f, 0f), new Vector2(200f, 40f), ContentArt.Lemon.Lighten(0.3f), 4f)),
            .. new[] { 10f, 60f, 110f }.Select(x => ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, 0f), 10f, ContentArt.Berry))),
        ]);
        view.SortingOrder = SKY_ORDER;
        var mover = plane.AddComponent<LevelSideMovingObject>();
        mover._targetXPosition = PLANE_TARGET_X;
        mover._movementSpeed = PLANE_SPEED;
        // Removes the plane on arrival; it also gets no scene identity, unlike what Thing makes.
        mover._isDestroyedOnDestination = true;
    }

    /// <summary>
    /// Makes an item standing at the given ground point and returns its T component, through which
    /// callers reach the object to add handlers or children.
    /// </summary>
    private static T Thing<T>(string name, string guid, Vector2 position, Sprite? sprite, float width, float height)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        // The offset lifts the box by half its height so that it rests on the object's position:
        // the bottle's 0.62 puts the centre at 0.31 and the box from 0 to 0.62.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // T goes on last, when the picture, shape, identity and sorting group are already in
        // place.
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The index must lie within BallColors; it also goes into the picture's name, so each colour
    /// has a name of its own.
    /// </summary>
    private static Sprite? BallSprite(int index) => ContentArt.Sprite($"beach/paddle-ball{index}", 20, 20, c =>
        [ContentArt.Styled(VectorShape.Circle(c, 8f, BallColors[index]))], margin: 2);
}
