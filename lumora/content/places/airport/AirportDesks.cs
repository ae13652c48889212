/*
 * Builds the check-in corner of the airport hall and registers the template of the boarding pass
 * printed there. The desk is made first, as the passport machine and the flight number hang on it
 * as children, while the board, the suitcase and the passports stand on their own. Most taps are
 * answered by level components that are only given their parts here; printing a pass and flipping
 * the suitcase's tag are wired with listeners. The pass template must be registered before a
 * passport reaches the machine, or nothing is printed.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Game.Level;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// The hall's check-in desks: a departure board whose screens change on a tap, a flight number that a tap picks, a
/// passport machine that prints a boarding pass for a passport held over it, and a suitcase whose tag flips up and down.
/// </summary>
public static class AirportDesks
{
    public const float DESK_X = -8.5f;
    public const float BOARD_X = -13f;
    public const float SUITCASE_X = -5.6f;
    /// <summary>
    /// Height of the desk's top above the floor. It matches the 110-pixel desk picture, and the
    /// drop area, the machine and the passports are all set at this height.
    /// </summary>
    public const float DESK_HEIGHT = 1.1f;
    /// <summary>
    /// Measured from the desk's centre, so the machine stands at -8.5 - 0.7 = -9.2 in the hall.
    /// </summary>
    public const float MACHINE_OFFSET_X = -0.7f;
    public const string PASS_PATH = "Level_Airport_F1_L35/Desk/BoardingPass";
    public const string PASS_GUID = "5cdf6948-ec22-4007-99b5-bb2053189784";
    public const string PASS_SPAWNER_GUID = "4e2a9c17-5b8d-4f36-a0e4-9c1d7b3f5a62";
    /// <summary>
    /// Limit handed to the spawner together with first-in, first-out handling, so a pass beyond the
    /// third takes the place of the oldest.
    /// </summary>
    public const int MAX_PASSES = 3;
    /// <summary>
    /// One passport is made for each id, and its index also picks a colour from s_passportColors,
    /// so that array must be at least as long.
    /// </summary>
    public static readonly string[] PassportGuids = ["d61b4e83-2c7a-4f95-b8e0-3a5f9c1d7e24", "7a3c9e51-8d2f-4b60-9e14-5c7a1f3b8d96"];
    public static readonly string[] TemplateGuids = [PASS_GUID];

    private const int WALL_ORDER = -40;
    private static readonly Color[] s_passportColors = [ContentArt.Berry, ContentArt.Teal];
    /// <summary>
    /// The number of colours is also the number of flights each departure screen steps through.
    /// </summary>
    private static readonly Color[] s_flightColors = [ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf];

    /// <summary>
    /// The id set on the prefab is the one the passport machine looks up when it prints, so the two
    /// must stay the same.
    /// </summary>
    public static void RegisterTemplates() => TemplateRegistry.Register(PASS_PATH, root =>
    {
        var sceneObject = ParkScene.DressDraggable(root, 5, PlaceFurniture.StandingSprite("airport/boarding-pass", 60, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(60f, 30f), ContentArt.Cream, 4f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 16f, bottom - 15f), new Vector2(20f, 30f), ContentArt.Sky, 4f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 20f), new Vector2(26f, 3f), ContentArt.Ink, 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 12f), new Vector2(20f, 3f), ContentArt.Ink, 1f) with { OutlineWidth = 0f },
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.3f, offset = new Vector2(0f, 0.15f) });
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = PASS_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    public static void Build(float groundTop)
    {
        // Machine and flight number are placed relative to this desk, so it has to exist before
        // them.
        var desk = Desk(new Vector2(DESK_X, groundTop));
        PassportMachine(desk);
        FlightNumber(desk);
        Board(new Vector2(BOARD_X, groundTop + 3.9f));
        Suitcase(new Vector2(SUITCASE_X, groundTop));
        for (var i = 0; i < PassportGuids.Length; i++)
        {
            // Both passports lie on the desk's top to the right of the machine, at -8.3 and -7.7.
            Passport(i, new Vector2(DESK_X + 0.2f + i * 0.6f, groundTop + DESK_HEIGHT));
        }
    }

    private static SceneObject Desk(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("airport/desk", 300, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(290f, 100f), ContentArt.Sky.Darken(0.1f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(300f, 12f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(120f, 8f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
        ]);
        var desk = PlaceFurniture.Furniture("Check-in Desk", position, sprite);
        // The area covers -0.55 to 1.35 from the desk's centre. It takes in both passports and
        // leaves most of the machine, which spans -1.1 to -0.3, outside.
        PlaceFurniture.Area<LevelDropArea>("Check-in Desk Top", desk, "1c8e5f3a-9b27-4d64-a0f1-6e2b8d4c7a95", new Vector2(0.4f, DESK_HEIGHT), new Vector2(1.9f, PlaceFurniture.AREA_THICKNESS));
        return desk;
    }

    // On the desk's left: a passport over its window prints a boarding pass that drops out of its side.
    private static void PassportMachine(SceneObject desk)
    {
        var machineObject = new SceneObject("Passport Machine", desk.Transform);
        machineObject.Transform.LocalPosition = new Vector3(MACHINE_OFFSET_X, DESK_HEIGHT, 0f);
        var view = machineObject.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("airport/passport-machine", 80, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(80f, 60f), ContentArt.Slate, 8f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(56f, 24f), ContentArt.Sky.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 12f), new Vector2(6f, 20f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = 2;
        // The box is raised by half its height, so it covers the machine from the desk's top up to
        // 0.6.
        machineObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        var machine = machineObject.AddComponent<LevelPassportMachine>();
        machine._soundName = LockerAndStationSounds.PRINT_PASS;
        var printer = new SceneObject("Boarding Pass Printer", machineObject.Transform);
        // Just past the machine's right side, which lies at 0.4 where the dark slot is drawn, so a
        // pass appears to come out of it.
        printer.Transform.LocalPosition = new Vector3(0.55f, 0.15f, 0f);
        // The printer has an id of its own, apart from the id of the passes it makes.
        printer.AddComponent<PDSceneObject>().SetSceneGuid(PASS_SPAWNER_GUID);
        var spawner = printer.AddComponent<LevelSpawner>();
        // The listener keeps hold of the printer and the spawner, and reads the printer's position
        // at the moment of printing rather than now.
        machine.OnEnterAction.AddListener(() =>
        {
            // Each step needs the one before: find the template by its id, make a pass at the
            // printer, then get its item part. If any of them fails, the rest is skipped and the
            // passport prints nothing.
            if (LevelSpawn.TryGetSpawn(new PDPrefabReference { prefabGuid = PASS_GUID }, out var template)
                && spawner.TryInstantiate(template, new Vector2(printer.Transform.Position.X, printer.Transform.Position.Y), null, MAX_PASSES, useFifo: true, out var pass)
                && pass?.GetComponent<LevelItem>() is { } item)
            {
                // The new pass is announced as made during play before it is dropped.
                LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
                // No hand has carried this pass, so the drop runs without the start of a drag.
                item.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
            }
        });
    }

    // A little screen on a stand at the desk's right: a tap shows a new flight number.
    private static void FlightNumber(SceneObject desk)
    {
        var stand = new SceneObject("Flight Number", desk.Transform);
        // Relative to the desk: 1.1 to the right and 2 units above the floor.
        stand.Transform.LocalPosition = new Vector3(1.1f, DESK_HEIGHT + 0.9f, 0f);
        var view = stand.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("airport/flight-number", 100, 60, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 60f), ContentArt.Ink, 10f)),
            VectorShape.Polygon([c + new Vector2(-40f, -6f), c + new Vector2(-22f, -2f), c + new Vector2(-40f, 2f)], ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        // Drawn with the wall's things, so whatever stands on the desk passes in front of it. The
        // digits go one order higher to lie on the screen.
        view.SortingOrder = WALL_ORDER + 1;
        stand.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.6f };
        var digits = new SceneObject("Flight Number Digits", stand.Transform);
        // Moved a little to the right, because the arrow fills the screen's left end from -40 to
        // -22 pixels.
        digits.Transform.LocalPosition = new Vector3(0.1f, 0f, 0f);
        var text = digits.AddComponent<TextView>();
        text.FontSize = 30f;
        text.Color = ContentArt.Lemon;
        text.SortingOrder = WALL_ORDER + 2;
        // The number shown until the first tap picks another.
        text.Text = "42";
        stand.AddComponent<LevelRandomFlightNumber>()._textMesh = text;
    }

    // The departure board on the wall: three screens, each stepping through its flights when the board is tapped.
    private static void Board(Vector2 position)
    {
        var board = PlaceSetting.Place("Departure Board", new Vector3(position, 0f), WALL_ORDER, ContentArt.Sprite("airport/board", 260, 190, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(260f, 190f), ContentArt.Ink, 16f), ContentArt.LARGE_OUTLINE)]));
        // One box over the whole board takes the tap, and the screens get none of their own.
        board.SceneObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.6f, height = 1.9f };
        var screens = new LevelToggleableSprite[3];
        for (var i = 0; i < screens.Length; i++)
        {
            var screen = new SceneObject($"Departure Screen {i + 1}", board.Transform);
            // The rows sit at 0.55, 0 and -0.55. Each is 0.44 high, which leaves 0.11 between them
            // and keeps them inside the board's 0.95 to either side.
            screen.Transform.LocalPosition = new Vector3(0f, 0.55f - i * 0.55f, 0f);
            var view = screen.AddComponent<SpriteView>();
            view.SortingOrder = WALL_ORDER + 1;
            var toggle = screen.AddComponent<LevelToggleableSprite>();
            // Tells the screen that it has no touch shape of its own, since the board's box serves
            // all three.
            toggle.HasNoCShape = true;
            toggle.SetUp(view, null, isRandom: false, isLoop: true);
            toggle.SetSounds(LockerAndStationSounds.BOARD_FLIP, LockerAndStationSounds.BOARD_FLIP, LockerAndStationSounds.BOARD_FLIP);
            // Each screen starts one colour further on. Screen 0 runs coral, sky, leaf and screen
            // 1 runs sky, leaf, coral, so screens at the same step never share a colour. Pictures
            // that could not be made are left out, and the next line needs at least one to remain.
            toggle.Sprites.AddRange(Enumerable.Range(0, s_flightColors.Length).Select(k => FlightSprite(s_flightColors[(i + k) % s_flightColors.Length], k)).OfType<Sprite>());
            view.Sprite = toggle.Sprites[0];
            screens[i] = toggle;
        }

        // The board gets the finished screens in order from top to bottom and steps them on a tap.
        board.SceneObject.AddComponent<LevelFlightScheduleBoard>()._allScreens = screens;
    }

    // A flight's row: a little plane in its colour, a clock face and a gate in dots.
    private static Sprite? FlightSprite(Color color, int gate) => ContentArt.Sprite($"airport/flight-{color.R:0.00}-{color.G:0.00}-{gate}", 230, 44, c =>
    {
        // Gate runs from 0 to 2 and also turns the clock's hand: its end lies at 8 * (gate - 1),
        // so it leans left at 0, stands upright at 1 and leans right at 2.
        var shapes = new List<VectorShape>
        {
            VectorShape.RoundedRectangle(c, new Vector2(230f, 44f), ContentArt.Slate.Darken(0.3f), 6f) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(-90f, 0f), c + new Vector2(-60f, 0f), 6f, color) with { OutlineWidth = 0f },
            VectorShape.Polygon([c + new Vector2(-80f, -2f), c + new Vector2(-70f, -16f), c + new Vector2(-66f, -2f)], color) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(0f, 0f), 14f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Capsule(c, c + new Vector2(8f * (gate - 1), -10f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        };
        // Counts up to and including gate, so gate 0 still shows one dot and gate 2 shows three,
        // at 60, 76 and 92 pixels.
        for (var d = 0; d <= gate; d++)
        {
            shapes.Add(VectorShape.Circle(c + new Vector2(60f + d * 16f, 0f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f });
        }

        return shapes;
    });

    // Passports lie on the desk; carried over the machine, one prints a pass.
    private static void Passport(int index, Vector2 position)
    {
        var passport = new SceneObject($"Passport {index + 1}");
        passport.Transform.Position = new Vector3(position, 0f);
        // The index must be valid for the colours here and for the ids below. Build only passes
        // indexes of PassportGuids.
        var color = s_passportColors[index];
        // DressDraggable returns the saved-object part it put on the passport, and the fixed id is
        // set on that straight away.
        ParkScene.DressDraggable(passport, 5, PlaceFurniture.StandingSprite($"airport/passport-{index}", 36, 48, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(36f, 48f), color, 4f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 28f), 8f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(20f, 3f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.36f, height = 0.48f, offset = new Vector2(0f, 0.24f) }).SetSceneGuid(PassportGuids[index]);
        passport.AddComponent<LevelPassportItemHandler>();
    }

    // A suitcase waiting by the desk; a tap on its tag flips it up onto the handle or lets it hang down.
    private static void Suitcase(Vector2 position)
    {
        var suitcase = PlaceFurniture.Furniture("Suitcase", position, PlaceFurniture.StandingSprite("airport/suitcase", 110, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 118f), new Vector2(40f, 20f), ContentArt.Ink, 6f) with { Fill = ContentArt.Ink with { A = 0 } }),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(110f, 110f), ContentArt.Coral, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 25f, bottom - 55f), new Vector2(8f, 100f), ContentArt.Coral.Darken(0.2f), 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 25f, bottom - 55f), new Vector2(8f, 100f), ContentArt.Coral.Darken(0.2f), 3f) with { OutlineWidth = 0f },
        ]));
        var tag = suitcase.AddComponent<LevelLuggageTagItemHandler>();
        // Open is the hanging place at the suitcase's side, closed is the one up on the handle.
        var open = Point(suitcase, "Tag Open Point", new Vector2(0.3f, 0.85f));
        var closed = Point(suitcase, "Tag Closed Point", new Vector2(0.05f, 1.22f));
        var hang = new SceneObject("Luggage Tag", suitcase.Transform);
        // Starts at the open point, which has to agree with isOpen being true below.
        hang.Transform.LocalPosition = open.LocalPosition;
        hang.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.4f };
        var view = hang.AddComponent<SpriteView>();
        var sprite = ContentArt.Sprite("airport/luggage-tag", 40, 30, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(34f, 24f), ContentArt.Lemon, 5f)),
            VectorShape.Circle(c + new Vector2(-10f, 0f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        view.Sprite = sprite;
        view.SortingOrder = 3;
        var button = hang.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        // Both states use one picture, because a tap changes where the tag is and not how it
        // looks.
        button._onSprite = button._offSprite = sprite;
        button._ignorePostInit = true;
        button._soundName = GameSounds.BUTTON_CLICK;
        // The state lives only in this variable, which the listener below keeps and changes from
        // tap to tap. The first tap makes it false and sends the tag up to the handle, the second
        // brings it back down.
        var isOpen = true;
        tag._hangArea = hang.Transform;
        tag._openPoint = open;
        tag._closedPoint = closed;
        button._onClickEvent.AddListener(() =>
        {
            isOpen = !isOpen;
            tag.SwitchTagPosition(isOpen);
        });
    }

    /// <summary>
    /// Makes an empty child that only marks a place. As a child it moves with the suitcase, so the
    /// tag's two places stay right wherever the suitcase goes.
    /// </summary>
    private static Transform Point(SceneObject parent, string name, Vector2 local)
    {
        var point = new SceneObject(name, parent.Transform);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }
}
