/*
 * Assembles the Simon turtle as scene objects and hands every part to one LevelTurtleSimonGame
 * component, which runs the play. Build makes the shell first, because the buttons, score, lights,
 * head and flippers are all children of it and use positions local to it. Control then flows from
 * clicks: a coloured button calls the game with its index, and the play button calls OnClickPlay.
 * The game reaches its parts through the fields filled here, so a part that is built but not
 * assigned stays outside its control. The card reader comes last, since it needs the finished
 * turtle.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The Simon turtle: four coloured buttons on its shell, a play button above them, a row of round lights along its rim,
/// a head that nods out gifts and flippers that wave when a game starts. The card swiped over its reader starts it too.
/// </summary>
public static class MallArcadeSimon
{
    public const float TURTLE_X = -22.2f;
    public const float READER_X = -19.9f;
    public const string TURTLE_GUID = "3e941ecd-f035-4a3f-a40e-648a6b0f4f70";
    public const string READER_GUID = "6f854d42-a38a-40c2-b999-5afc38033fa6";
    public const string GIFT_POINT_GUID = "fc877f32-7427-4b0a-ab15-2bf3110152c0";
    /// <summary>
    /// Heights here are local to the turtle, whose origin stands on the floor. With a radius of
    /// 0.34 the coloured buttons reach up to 1.34, and the play button, centred at 1.8 with radius
    /// 0.36, reaches down to 1.44, so the two press areas stay 0.1 apart.
    /// </summary>
    public const float BUTTONS_Y = 1f;
    public const float PLAY_Y = 1.8f;
    public const float BUTTON_RADIUS = 0.34f;
    public const int LIGHTS = 10;
    /// <summary>
    /// The length of this array decides how many buttons are built. Centres lie 0.7 apart and each
    /// button is 0.68 wide, so a larger radius would soon make neighbours overlap.
    /// </summary>
    public static readonly float[] ButtonXs = [-1.05f, -0.35f, 0.35f, 1.05f];

    private const int ORDER = -18;
    /// <summary>
    /// Colours and names are read with the same index as ButtonXs, so the three arrays must keep
    /// equal length and order; a shorter one would throw in the button loop.
    /// </summary>
    private static readonly Color[] s_buttonColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf];
    private static readonly string[] s_buttonNames = ["Red", "Yellow", "Blue", "Green"];

    public static LevelTurtleSimonGame Build(float groundTop)
    {
        var turtle = PlaceFurniture.Furniture("Simon Turtle", new Vector2(TURTLE_X, groundTop), PlaceFurniture.StandingSprite("arcade/simon-turtle", 320, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 110f, bottom - 20f), new Vector2(70f, 40f), ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 110f, bottom - 20f), new Vector2(70f, 40f), ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 125f), new Vector2(300f, 200f), ContentArt.Teal, 90f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(250f, 150f), ContentArt.Teal.Lighten(0.25f), 60f) with { OutlineWidth = 0f },
        ]));
        // Furniture has to supply the sorting group; without one this line would throw. The
        // sorting orders of the parts below are set separately from this one.
        turtle.GetComponent<TrovSortingGroup>()!.SortingOrder = ORDER;
        turtle.AddComponent<PDSceneObject>().SetSceneGuid(TURTLE_GUID);
        // The shell's picture is there to look at; a press between its buttons scrolls the floor.
        var game = turtle.AddComponent<LevelTurtleSimonGame>();
        game._soundPlayer = turtle.AddComponent<GameSoundPlayer>();

        var buttons = new LevelButton[ButtonXs.Length];
        var lit = new Sprite?[ButtonXs.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // A for loop has one variable shared by all its passes. Without this copy every click
            // handler would read i after the loop, which is 4, instead of its own 0 to 3.
            var index = i;
            var off = PlaceKit.RoundFace("arcade/simon-" + s_buttonNames[i], 64, s_buttonColors[i], false);
            lit[i] = PlaceKit.RoundFace("arcade/simon-" + s_buttonNames[i], 64, s_buttonColors[i], true);
            var button = PlaceKit.Button(turtle, "Simon " + s_buttonNames[i] + " Button", new Vector2(ButtonXs[i], BUTTONS_Y), BUTTON_RADIUS, off, lit[i], 3);
            button._shouldBeLocked = true;
            // The unlit face doubles as the disabled picture, so disabling a button does not
            // change how it looks.
            button._disabledSprite = off;
            button._onClickEvent.AddListener(() => game.OnClickSimonGameButton(index));
            buttons[i] = button;
        }

        var playOff = PlaceKit.RoundFace("arcade/simon-play", 70, ContentArt.Cream, false);
        var play = PlaceKit.Button(turtle, "Simon Play Button", new Vector2(0f, PLAY_Y), 0.36f, playOff, PlaceKit.RoundFace("arcade/simon-play", 70, ContentArt.Cream, true), 3);
        play._shouldBeLocked = true;
        play._onClickEvent.AddListener(game.OnClickPlay);
        game._playButton = play;
        // Buttons and lit faces are parallel arrays: entry 2 of both belongs to the blue button,
        // which also reports index 2 when clicked.
        game._simonGameButtons = buttons;
        game._simonGameButtonOnSprites = lit;
        // Ordered as the count runs down, three dots first. Dots centres its row by shifting each
        // index by half of count - 1: three dots land at -20, 0 and 20 pixels, two at -10 and 10,
        // one at 0. The countdown, score and empty pictures share an 82 pixel canvas and a 35
        // pixel disc, so swapping them does not change the size.
        game._countdownSprites = [Dots(3), Dots(2), Dots(1)];
        game._scoreSprite = ContentArt.Sprite("arcade/simon-score", 82, 82, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 35f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 30f, 13f), ContentArt.Lemon)),
        ]);
        game._emptySprite = ContentArt.Sprite("arcade/simon-empty", 82, 82, c => [ContentArt.Styled(VectorShape.Circle(c, 35f, ContentArt.Slate.Lighten(0.5f)))]);

        // The anchor sits 0.4 below the play button and the digits 0.4 above the anchor, so the
        // number lands on the button's centre at PLAY_Y.
        var scoreAnchor = new SceneObject("Simon Score Anchor", turtle.Transform);
        scoreAnchor.Transform.LocalPosition = new Vector3(0f, PLAY_Y - 0.4f, 0f);
        var score = PlaceKit.Digits(scoreAnchor, "Simon Score", new Vector2(0f, 0.4f), 30f, ContentArt.Ink, 5);
        game._score = score;

        game._progressionLightOff = ContentArt.Sprite("arcade/simon-light", 24, 24, c => [ContentArt.Styled(VectorShape.Circle(c, 9f, ContentArt.Slate.Lighten(0.55f)))]);
        game._progressionLightOn = ContentArt.Sprite("arcade/simon-light-on", 24, 24, c => [ContentArt.Styled(VectorShape.Circle(c, 10f, Color.White))]);
        // Ten lights 0.28 apart starting at -1.26 end at -1.26 + 9 * 0.28 = 1.26, so the row is
        // centred on the shell. Changing LIGHTS alone would push it off centre; start and spacing
        // must change with it.
        game._progressionLights = Enumerable.Range(0, LIGHTS).Select(i =>
        {
            var light = new SceneObject($"Simon Light {i + 1}", turtle.Transform);
            light.Transform.LocalPosition = new Vector3(-1.26f + (i * 0.28f), 0.45f, 0f);
            var view = light.AddComponent<SpriteView>();
            view.Sprite = game._progressionLightOff;
            view.SortingOrder = 3;
            return (SpriteView?)view;
        }).ToArray();

        var head = new SceneObject("Simon Head", turtle.Transform);
        head.Transform.LocalPosition = new Vector3(1.75f, 0.9f, 0f);
        var headView = head.AddComponent<SpriteView>();
        headView.Sprite = ContentArt.Sprite("arcade/simon-head", 110, 100, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(100f, 86f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(c + new Vector2(16f, -10f), new Vector2(22f, 28f), Color.White) with { OutlineWidth = 2f },
            VectorShape.Circle(c + new Vector2(20f, -8f), 7f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(18f, 20f), new Vector2(34f, 10f), ContentArt.Berry) with { OutlineWidth = 0f },
        ]);
        headView.SortingOrder = -1;
        game._simonHead = head;
        // The gift point is a child of the head, not of the turtle, so it moves along when the
        // head moves.
        var giftPoint = new SceneObject("Simon Gift Point", head.Transform);
        giftPoint.Transform.LocalPosition = new Vector3(0.2f, 0.4f, 0f);
        giftPoint.AddComponent<PDSceneObject>().SetSceneGuid(GIFT_POINT_GUID);
        game._giftSpawnPoint = giftPoint.Transform;
        // Three separate references, all to the same gift prefab.
        game._gifts = [.. Enumerable.Range(0, 3).Select(_ => new PDPrefabReference { prefabGuid = GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID })];

        // One flipper on each side, mirrored about the shell's middle. Their order of -2 is one
        // lower than the head's -1.
        game._simonArms = [Arm(turtle, -1.45f), Arm(turtle, 1.45f)];
        MallArcadeGames.Reader("Simon Card Reader", READER_X, groundTop, READER_GUID, turtle);
        return game;
    }

    private static SceneObject Arm(SceneObject turtle, float x)
    {
        var arm = new SceneObject("Simon Flipper", turtle.Transform);
        arm.Transform.LocalPosition = new Vector3(x, 2.2f, 0f);
        var view = arm.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("arcade/simon-flipper", 50, 80, c => [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(40f, 70f), ContentArt.Leaf.Darken(0.1f)))]);
        view.SortingOrder = -2;
        return arm;
    }

    // The countdown on the play button: three, two, one dots.
    private static Sprite? Dots(int count) => ContentArt.Sprite("arcade/simon-count-" + count, 82, 82, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 35f, ContentArt.Lemon)),
        .. Enumerable.Range(0, count).Select(i => VectorShape.Circle(c + new Vector2((i - ((count - 1) / 2f)) * 20f, 0f), 7f, ContentArt.Ink) with { OutlineWidth = 0f }),
    ]);
}
