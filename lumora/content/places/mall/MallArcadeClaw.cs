/*
 * Builds a claw machine and wires its parts to each other. RegisterTemplates makes the plush toys
 * and candies known under their GUIDs, and Build refers to the same GUIDs in the lists the machine
 * spawns from. Build makes the cabinet with its two drop areas, spawn points and bulbs, then the
 * claw, and after that the buttons, whose handlers call the claw. Machine and claw hold references
 * to each other, so both must exist before the linking is complete. The card reader is given the
 * cabinet's object, and the finished machine is returned to the caller.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.Arcade.ClawMachine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The claw machine: a glass cabinet of plush toys and candies, a claw on a rail, left, right and push buttons on its
/// front, a prize tray under the chute and a row of bulbs along its top; the card swiped over its reader enables it.
/// </summary>
public static class MallArcadeClaw
{
    public const string FOLDER = MallArcadeTickets.FOLDER;
    /// <summary>
    /// The reader and the card have world positions of their own and do not follow this one. The
    /// card lies 2.3 to the left of the machine and the reader 2 to its right, so all three must be
    /// moved together.
    /// </summary>
    public const float MACHINE_X = -16.6f;
    public const float READER_X = -14.6f;
    public const float CARD_X = -18.9f;
    public const float INSIDE_Y = 1.45f;
    /// <summary>
    /// Equal to MIN_X, so a claw at the left end of its travel is right above the tray. Both are
    /// measured from the cabinet's middle, as the rail sits at x 0; change them together.
    /// </summary>
    public const float TRAY_X = -1f;
    public const float RAIL_Y = -2f;
    /// <summary>
    /// Measured from the rail, which is itself 2 below the cabinet's foot, so the claw hangs 4.9 -
    /// 2 = 2.9 above the ground.
    /// </summary>
    public const float TOP_Y = 4.9f;
    public const float MIN_X = -1f;
    public const float MAX_X = 1.15f;
    public const float BUTTONS_Y = 0.8f;
    /// <summary>
    /// Must not be larger than the length of BulbGuids, since Bulb takes its GUID by index and
    /// would run past the end.
    /// </summary>
    public const int BULBS = 6;
    public const string MACHINE_GUID = "72906527-cac7-4bf5-beff-7580e4a3969e";
    public const string INSIDE_GUID = "af641341-d158-4d88-8052-531cfa760e93";
    public const string TRAY_GUID = "5dc4079c-6d55-4ac2-896a-7377b8d797b9";
    public const string READER_GUID = "2e37f879-0dc1-4eac-be79-5fb060960131";
    public const string CARD_GUID = "a6c86797-99cd-4e78-9dc4-a840ff7ce4cd";
    public static readonly string[] BulbGuids =
    [
        "2d57683a-c4dd-40ae-af8a-0c1813430198", "9a9993f7-1430-473a-962d-d0919f361d39", "1553bb33-c030-459e-bf61-3cd7c9807c08",
        "fb4f93e7-9872-468e-aa30-07a59db43874", "afffed4d-bb7b-410d-b0df-b76ea79367ea", "d2ad3b12-a1ee-4ba3-bd37-b068dc6d2e3c",
    ];

    /// <summary>The plush toys (their names say "Plush", which the machine counts) and the candies, each with its template guid.</summary>
    public static readonly (string Name, string Guid, Color Color)[] Toys =
    [
        ("Plush_Bear", "cb54a451-2a76-49ca-bbe9-5345b33c6259", ContentArt.Cocoa.Lighten(0.3f)),
        ("Plush_Bunny", "dd1a12bc-604e-4009-8487-400ca2eb5726", ContentArt.Peach),
        ("Plush_Duck", "15f056b0-2cac-4131-856d-c974ee75f539", ContentArt.Lemon),
    ];

    /// <summary>
    /// Kept apart from Toys because the machine spawns candies through a second spawner and from a
    /// list of their own.
    /// </summary>
    public static readonly (string Name, string Guid, Color Color)[] Candies =
    [
        ("Claw_Candy_Red", "a0d3d5f9-3c94-4e5c-8297-821493071730", ContentArt.Berry),
        ("Claw_Candy_Blue", "fb94f037-0ad0-477a-8de4-35f219f80e09", ContentArt.Sky),
    ];

    /// <summary>
    /// Built anew from both tables on each read, so an entry added to either is included without
    /// further change.
    /// </summary>
    public static string[] TemplateGuids => [.. Toys.Select(toy => toy.Guid), .. Candies.Select(candy => candy.Guid)];

    private const int ORDER = -18;

    // A prize won is drawn bigger than its shapes, a soft toy or a sweet a child sees in the hand.
    private const float PLUSH_GROW = 1.4f;
    private const float CANDY_GROW = 1.45f;

    public static void RegisterTemplates()
    {
        foreach (var (name, guid, color) in Toys)
        {
            // Each pass of the loop has its own name and color, so the drawing callback keeps the
            // values of its own toy even if it runs later. The middle is 27 px above the bottom,
            // half of the 54 px canvas.
            PlaceKit.RegisterItem<LevelItem>(FOLDER + name, guid, 54, 54, (c, bottom) => PlushShapes(name, color, new Vector2(c.X, bottom - 27f)), grow: PLUSH_GROW);
        }

        foreach (var (name, guid, color) in Candies)
        {
            // The two wrapper ends are listed first and the round sweet after them, so the sweet
            // covers their inner tips: they reach to 12 px from the middle, and the ellipse is 14
            // px wide on each side.
            PlaceKit.RegisterItem<LevelItem>(FOLDER + name, guid, 48, 28, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 24f, bottom - 26f), new Vector2(c.X - 12f, bottom - 14f), new Vector2(c.X - 24f, bottom - 2f)], color.Lighten(0.2f))),
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 24f, bottom - 26f), new Vector2(c.X + 12f, bottom - 14f), new Vector2(c.X + 24f, bottom - 2f)], color.Lighten(0.2f))),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(28f, 24f), color)) with { Shadow = true },
            ], grow: CANDY_GROW);
        }
    }

    public static LevelClawMachine Build(float groundTop)
    {
        var body = PlaceFurniture.Furniture("Claw Machine", new Vector2(MACHINE_X, groundTop), PlaceFurniture.StandingSprite("arcade/claw-machine", 280, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(280f, 140f), ContentArt.Lilac, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 255f), new Vector2(260f, 230f), ContentArt.Sky.Lighten(0.5f), 12f) with { OutlineWidth = 4f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 395f), new Vector2(280f, 50f), ContentArt.Berry, 14f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 100f, bottom - 35f), new Vector2(70f, 40f), ContentArt.Ink.Lighten(0.2f), 8f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 360f), new Vector2(240f, 8f), ContentArt.Slate, 4f) with { OutlineWidth = 0f },
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = ORDER;
        body.AddComponent<PDSceneObject>().SetSceneGuid(MACHINE_GUID);
        var machine = body.AddComponent<LevelClawMachine>();
        // The toys' floor reaches from -0.75 to 1.15, so its right edge is at MAX_X and the claw
        // can get above the last toy.
        var inside = PlaceFurniture.Area<LevelDropArea>("Claw Machine Inside", body, INSIDE_GUID, new Vector2(0.2f, INSIDE_Y), new Vector2(1.9f, PlaceFurniture.AREA_THICKNESS));
        var tray = PlaceFurniture.Area<LevelDropArea>("Claw Machine Tray", body, TRAY_GUID, new Vector2(TRAY_X, 0.2f), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
        machine._levelDropArea = inside;
        machine._toySpawner = body.AddComponent<LevelSpawner>();
        // The candy spawner sits on a child object because the cabinet already carries the toy
        // spawner; this keeps the two apart.
        var candySpawnerObject = new SceneObject("Claw Machine Candies", body.Transform);
        machine._candySpawner = candySpawnerObject.AddComponent<LevelSpawner>();
        // Places start at -0.6 and are 0.19 apart, 0.3 above the floor so that toys appear over
        // it. The tenth would be at 1.11, still inside the floor's right edge at 1.15, and an
        // eleventh at 1.3 would be outside, so check the spacing if PLACES changes.
        machine._spawnPoints = [.. Enumerable.Range(0, LevelClawMachine.PLACES).Select(i =>
        {
            var point = new SceneObject($"Claw Machine Place {i + 1}", body.Transform);
            point.Transform.LocalPosition = new Vector3(-0.6f + (i * 0.19f), INSIDE_Y + 0.3f, 0f);
            return point.Transform;
        })];
        // There is one list for each wave from 0 to LAST_WAVE, hence the + 1. Each list holds
        // every toy once, and the start moves on by one per wave: wave 0 is bear, bunny, duck,
        // wave 1 is bunny, duck, bear, and wave 3 is the same as wave 0.
        machine._toysToSpawn = [.. Enumerable.Range(0, LevelClawMachine.LAST_WAVE + 1).Select(wave => new ToysToSpawn
        {
            ListOfToysToSpawn = [.. Enumerable.Range(0, Toys.Length).Select(j => new PDPrefabReference { prefabGuid = Toys[(wave + j) % Toys.Length].Guid })],
        })];
        // The remainder makes the candies take turns, red, blue, red and so on, however many a
        // wave has.
        machine._candiesToSpawn = [.. Enumerable.Range(0, LevelClawMachine.CANDIES_PER_WAVE).Select(j => new PDPrefabReference { prefabGuid = Candies[j % Candies.Length].Guid })];
        machine._machineLights = [.. Enumerable.Range(0, BULBS).Select(i => Bulb(body, i))];

        var rail = new SceneObject("Claw Rail", body.Transform);
        rail.Transform.LocalPosition = new Vector3(0f, RAIL_Y, 0f);
        var clawObject = new SceneObject("Claw", rail.Transform);
        // The claw starts at x 1, a little short of its right limit, so it can be moved both ways
        // from the first press.
        clawObject.Transform.LocalPosition = new Vector3(MAX_X - 0.15f, TOP_Y, 0f);
        var prongs = clawObject.AddComponent<SpriteView>();
        prongs.SortingOrder = 4;
        var claw = clawObject.AddComponent<LevelClawMachineClaw>();
        claw._minX = MIN_X;
        claw._maxX = MAX_X;
        claw._speed = 0.3f;
        // Goes with MIN_X being over the tray: the left end of the travel is where a caught toy is
        // to be let go.
        claw._dropOnMin = true;
        claw._catchDistance = 0.6f;
        claw._levelClawMachine = machine;
        claw._toySpawnArea = inside;
        claw._toyDropArea = tray;
        claw._soundPlayer = clawObject.AddComponent<GameSoundPlayer>();
        claw._prongs = prongs;
        // The machine starts with the open claw. Both sprites are 80 by 90 px with the rod in the
        // same place, so only the prongs seem to move: the gap between their tips is 56 px when
        // open and 12 px when closed.
        claw._openSprite = ClawSprite(true);
        claw._closedSprite = ClawSprite(false);
        prongs.Sprite = claw._openSprite;
        // The other half of the link made by _levelClawMachine above.
        machine._claw = claw;

        // The three buttons stand in a row at -0.1, 0.55 and 1.2, 0.65 apart. They are made after
        // the claw because their handlers capture it.
        machine._leftButton = SideButton(body, claw, "Claw Left Button", -0.1f, -1);
        machine._rightButton = SideButton(body, claw, "Claw Right Button", 0.55f, 1);
        var push = PlaceKit.Button(body, "Claw Push Button", new Vector2(1.2f, BUTTONS_Y), 0.3f,
            PlaceKit.RoundFace("arcade/claw-push", 56, ContentArt.Coral, false), PlaceKit.RoundFace("arcade/claw-push", 56, ContentArt.Coral, true), 3);
        // All three buttons have this set, here and in SideButton, so they start out alike.
        push._shouldBeLocked = true;
        push._onClickEvent.AddListener(() =>
        {
            // The buttons are switched off before the claw goes down, so that it is not steered or
            // sent down again on its way.
            machine.SetAllButtonsState(false);
            claw.LowerClaw();
        });
        machine._pushButton = push;

        MallArcadeGames.Reader("Claw Card Reader", READER_X, groundTop, READER_GUID, body);
        MallArcadeGames.Card(new Vector2(CARD_X, groundTop), CARD_GUID);
        return machine;
    }

    // Held down it keeps stepping the claw; let go, its travel sound stops.
    private static LevelButton SideButton(SceneObject body, LevelClawMachineClaw claw, string name, float x, int direction)
    {
        // The direction is 1 for right and -1 for left. The same number picks the sprite key,
        // turns the arrow and is handed to MoveClaw, so the picture and the movement cannot
        // disagree.
        var key = direction == 1 ? "arcade/claw-right" : "arcade/claw-left";
        var button = PlaceKit.Button(body, name, new Vector2(x, BUTTONS_Y), 0.3f, Arrow(key, direction, false), Arrow(key, direction, true), 3);
        button._shouldBeLocked = true;
        // The lit face follows the finger: SetOn when it goes down and SetOff when it comes up,
        // while the press event in between does the moving.
        button._onPointerDownEvent.AddListener(button.SetOn);
        button._onPressEvent.AddListener(() => claw.MoveClaw(direction));
        button._onPointerUpEvent.AddListener(() =>
        {
            button.SetOff();
            claw.StopSound();
        });
        return button;
    }

    /// <summary>
    /// Only x is multiplied by direction, which mirrors the arrow: its tip is at 14 for right and
    /// at -14 for left. The lit face gets its own key, as it has another colour.
    /// </summary>
    private static Sprite? Arrow(string key, int direction, bool isLit) => ContentArt.Sprite(key + (isLit ? "-lit" : string.Empty), 60, 60, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 27f, isLit ? ContentArt.Sky.Lighten(0.3f) : ContentArt.Sky)),
        VectorShape.Polygon([c + new Vector2(-12f * direction, -12f), c + new Vector2(14f * direction, 0f), c + new Vector2(-12f * direction, 12f)], Color.White) with { OutlineWidth = 2f },
    ]);

    private static LevelLight Bulb(SceneObject body, int index)
    {
        // Bulbs are 0.46 apart from -1.15, so the sixth is at 1.15 and the row is centred on the
        // cabinet. With another number of bulbs the start or the spacing must change as well.
        var light = PlaceKit.Lamp(body, $"Claw Machine Bulb {index + 1}", new Vector2(-1.15f + (index * 0.46f), 3.95f), BulbGuids[index],
            PlaceKit.RoundFace("arcade/claw-bulb", 22, ContentArt.Lemon.Darken(0.3f), false), PlaceKit.RoundFace("arcade/claw-bulb", 22, ContentArt.Lemon, true), 2);
        light._onSoundName = string.Empty;
        light._offSoundName = string.Empty;
        return light;
    }

    // The claw hangs from a short rod; its two prongs spread when open and meet when closed.
    private static Sprite? ClawSprite(bool isOpen) => PlaceFurniture.StandingSprite(isOpen ? "arcade/claw-open" : "arcade/claw-closed", 80, 90, (c, bottom) =>
    [
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(8f, 40f), ContentArt.Slate, 3f) with { OutlineWidth = 2f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 48f), 12f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Polygon(isOpen
            ? [new Vector2(c.X - 8f, bottom - 46f), new Vector2(c.X - 36f, bottom - 8f), new Vector2(c.X - 28f, bottom - 2f), new Vector2(c.X - 2f, bottom - 38f)]
            : [new Vector2(c.X - 8f, bottom - 46f), new Vector2(c.X - 16f, bottom - 6f), new Vector2(c.X - 6f, bottom - 2f), new Vector2(c.X - 2f, bottom - 38f)], ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Polygon(isOpen
            ? [new Vector2(c.X + 8f, bottom - 46f), new Vector2(c.X + 36f, bottom - 8f), new Vector2(c.X + 28f, bottom - 2f), new Vector2(c.X + 2f, bottom - 38f)]
            : [new Vector2(c.X + 8f, bottom - 46f), new Vector2(c.X + 16f, bottom - 6f), new Vector2(c.X + 6f, bottom - 2f), new Vector2(c.X + 2f, bottom - 38f)], ContentArt.Slate.Lighten(0.2f))),
    ]);

    // A round soft toy: a bear with round ears, a bunny with long ears, a duck with a beak.
    private static IEnumerable<VectorShape> PlushShapes(string name, Color color, Vector2 center)
    {
        // The name is compared letter for letter with the names in Toys. A name not listed here
        // gets no ears, which is how the duck is drawn, and a new toy would look the same until it
        // has a case.
        var ears = name switch
        {
            "Plush_Bear" => new[] { ContentArt.Styled(VectorShape.Circle(center + new Vector2(-16f, -18f), 9f, color)), ContentArt.Styled(VectorShape.Circle(center + new Vector2(16f, -18f), 9f, color)) },
            "Plush_Bunny" => [ContentArt.Styled(VectorShape.Ellipse(center + new Vector2(-9f, -22f), new Vector2(10f, 24f), color)), ContentArt.Styled(VectorShape.Ellipse(center + new Vector2(9f, -22f), new Vector2(10f, 24f), color))],
            _ => [],
        };
        // The ears come first so that the body covers their lower parts; eyes and nose or beak
        // come last to lie on top of it.
        return
        [
            .. ears,
            ContentArt.Styled(VectorShape.Circle(center + new Vector2(0f, 4f), 21f, color)) with { Shadow = true },
            VectorShape.Circle(center + new Vector2(-7f, 0f), 3.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(center + new Vector2(7f, 0f), 3.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            name == "Plush_Duck"
                ? VectorShape.Ellipse(center + new Vector2(0f, 9f), new Vector2(14f, 7f), ContentArt.Coral) with { OutlineWidth = 0f }
                : VectorShape.Circle(center + new Vector2(0f, 8f), 3f, ContentArt.Berry) with { OutlineWidth = 0f },
        ];
    }
}
