using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A skateboard on the living room's floor: a person let go on it stands on it and does its tricks from the animation
/// menu, the board riding on their feet; catching the board ends with it in the hand.
/// </summary>
public static class GirlsLivingRoomSkateboard
{
    public const string BOARD = "Skateboard";
    public const string BOARD_TOP = "Skateboard Top";
    public const string BOARD_GUID = "7c2e5a91-3f6b-4d08-a1e7-9b4d2c6f8e15";
    public const string BOARD_TOP_GUID = "e4a19d73-6c2f-4b58-9e01-3d7b5f2a8c46";
    public const float BOARD_X = -16.1f;
    public const float WIDTH = 1.05f;
    public const float HEIGHT = 0.34f;
    public const float TOP_WIDTH = 1.8f;
    public const float TOP_HEIGHT = 0.6f;

    /// <summary>The trick sounds the board plays, and its rolling loop.</summary>
    public static readonly string[] Sounds =
    [
        "Skateboard_Trick_1", "Skateboard_Trick_3", "Skateboard_Trick_4", "Skateboard_Trick_5", "Skateboard_Trick_6_Falling",
        LevelSkateboardAnimationItemHandlerBase.SKATEBOARD_DRIVE_LOOP, LevelCAHoldingSkateboardItemHandler.DROP_AND_GET_ON_SOUND,
        Game.Level.ContextualAnimation.LevelCAHoverboardItemHandler.START_SOUND,
    ];

    private const int BOARD_ON_FEET_ORDER = 12;
    private const float THUMB_SIZE = 84f;

    // Half a ramp's drawn line, so the wheels roll on its top.
    private const float RAMP_HOLDING_OFFSET = 0.1f;

    public static void Build(Vector2 position) => Build(position, BOARD, BOARD_GUID, BOARD_TOP, BOARD_TOP_GUID);

    /// <summary>
    /// A board that also rides down ramps and along rails, and keeps to a ramp it is pushed over; a hoverboard hums
    /// as its rider steps on and hovers between tricks.
    /// </summary>
    public static LevelItem Build(Vector2 position, string name, string guid, string topName, string topGuid, bool hover = false)
    {
        using var build = Objects.BeginBuild();
        if (hover && PlaceAnimationPictures.Draw(Game.Level.ContextualAnimation.LevelCAHoverboardItemHandler.FIRST_TRICK_THUMB, ContentArt.Teal, THUMB_SIZE) is { } jump)
        {
            // The hoverboard's jump has a picture of its own, where the menu looks for it.
            Engine.Resources.Resources.Register(Game.Level.ContextualAnimation.LevelCAHoverboardItemHandler.FIRST_TRICK_THUMB, jump);
        }

        var sprite = hover ? HoverboardSprite() : BoardSprite();
        var board = new SceneObject(name);
        board.Transform.Position = new Vector3(position, 0f);
        // The item's own picture only measures it; the board shows through the standing board below.
        board.AddComponent<SpriteView>().Sprite = sprite;
        board.GetComponent<SpriteView>()!.Color = Color.White with { A = 0f };
        board.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        board.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        board.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var item = board.AddComponent<LevelItem>();

        var standing = new SceneObject("Standing Board", board.Transform);
        standing.AddComponent<SpriteView>().Sprite = sprite;
        var onFeet = new SceneObject("Board On Feet", board.Transform);
        var onFeetView = onFeet.AddComponent<SpriteView>();
        onFeetView.Sprite = sprite;
        onFeetView.SortingOrder = BOARD_ON_FEET_ORDER;
        onFeet.SetActive(false);

        var animation = board.AddComponent<LevelSkateboardAnimationItemHandler>();
        animation._skateboardType = hover ? LevelSkateboardAnimationItemHandlerBase.SkateboardType.HoverBoard : LevelSkateboardAnimationItemHandlerBase.SkateboardType.Skateboard;
        animation._soundPlayer = board.AddComponent<GameSoundPlayer>();
        animation._staticSkateboard = standing;
        animation._boneFollowerObject = onFeet;

        var top = new SceneObject(topName, board.Transform);
        // Reaching above the deck and past its ends, so a person (wider than the board) let go just over it stands on it.
        top.Transform.LocalPosition = new Vector3(0f, HEIGHT, 0f);
        top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TOP_WIDTH, height = TOP_HEIGHT, offset = new Vector2(0f, TOP_HEIGHT / 2f - 0.05f) };
        top.AddComponent<PDSceneObject>().SetSceneGuid(topGuid);
        var seat = top.AddComponent<LevelSingleItemCharactersOnlyDropArea>();
        var tricks = hover ? top.AddComponent<Game.Level.ContextualAnimation.LevelCAHoverboardItemHandler>() : top.AddComponent<LevelCASkateboardItemHandler>();
        tricks._levelItem = item;
        tricks._animationHandler = animation;
        // The rider who lands on the deck gets the tricks; carrying the board away takes them back.
        top.AddComponent<LevelDropActionAreaWithCAData>().SetUp(tricks, item);

        var ride = board.AddComponent<LevelSkateboardItemHandler>();
        tricks._skateboardHandler = ride;
        ride._skateboardDropArea = seat;
        ride._skateboardAnimationItemHandler = animation;
        ride._holdingOffset = RAMP_HOLDING_OFFSET;

        // Carried, the board sits under the arm by its middle; its one move steps back onto it.
        var grip = new SceneObject("Hold Point", board.Transform);
        grip.Transform.LocalPosition = new Vector3(0f, HEIGHT / 2f, 0f);
        var holding = board.AddComponent<LevelCAHoldingSkateboardItemHandler>();
        holding._dropArea = seat;
        holding._soundPlayer = animation._soundPlayer;
        holding._holdPoint = grip.Transform;

        var push = board.AddComponent<LevelDragActionSkateboardItemHandler>();
        push._skateboardDropArea = seat;
        push._skateboardHandler = ride;
        return item;
    }

    // A thick deck on big wheels, so the board reads as one lying flat on the floor.
    private static Sprite? BoardSprite() => PlaceFurniture.StandingSprite("living_room/skateboard", 105, 38, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 32f, bottom - 9f), 9f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 32f, bottom - 9f), 9f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 44f, bottom - 27f), new Vector2(c.X + 44f, bottom - 27f), 10f, ContentArt.Berry)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 28f, bottom - 28f), new Vector2(c.X + 28f, bottom - 28f), 3f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    // A glowing deck on a soft light instead of wheels.
    private static Sprite? HoverboardSprite() => PlaceFurniture.StandingSprite("living_room/hoverboard", 105, 38, (c, bottom) =>
    [
        VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(84f, 12f), ContentArt.Sky.Lighten(0.3f) with { A = 0.6f }) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 44f, bottom - 27f), new Vector2(c.X + 44f, bottom - 27f), 11f, ContentArt.Teal)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 28f), new Vector2(c.X + 30f, bottom - 28f), 3f, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
    ]);
}
