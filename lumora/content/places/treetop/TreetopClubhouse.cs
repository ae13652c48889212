/*
 * Builds the club end of the treetop out of pictures, tap areas and game components, and wires two
 * puzzles to their rewards. Build places the backdrop tree, then calls Lanterns, Board, Countdown
 * and Tally, which share only groundTop and the constants and do not depend on one another's
 * results. LanternPattern and BoardPattern each feed both the clue picture and the check for a
 * solved puzzle, so a clue cannot drift from its answer. A solved puzzle calls FireEvent on the
 * SavedReward built around its owl or flag. The scene ids tie the puzzle pieces, rewards and acorn
 * count to saved state.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Text;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using static Lumora.Content.PlaceFixtures;

namespace Lumora.Content.Places.Treetop;

/// <summary>
/// The club's tree past the door tree: three lanterns on a branch that call the owl once lit as the little picture
/// shows (a moth flutters to the first while it is lit), a mark board on the trunk that raises the club flag once its
/// marks match the chalk drawing, a hide-and-seek board that counts down on a tap, and an acorn tally that counts
/// each tap and keeps its number.
/// </summary>
public static class TreetopClubhouse
{
    /// <summary>
    /// The left edge of this stretch; the positions below are offsets from it, so changing it moves
    /// the lanterns, boards and signs together.
    /// </summary>
    public const float START = TreetopScene.HALF_WIDTH;
    /// <summary>
    /// Has to reach past the last sign: the tally is centred at 11.9 with a tap box 1.4 wide, so it
    /// ends at 12.6, inside the 13.
    /// </summary>
    public const float WIDTH = 13f;
    /// <summary>
    /// The middle lantern's place, not the first one's: with a spacing of 1 the three hang at START
    /// + 1, START + 2 and START + 3.
    /// </summary>
    public const float LANTERNS_X = START + 2f;
    public const float LANTERN_SPACING = 1f;
    public const float BOARD_X = START + 6f;
    public const float CHALK_X = START + 8f;
    public const float COUNTDOWN_X = START + 10f;
    public const float TALLY_X = START + 11.9f;
    public const float CELL_SIZE = 0.8f;
    public const int COUNTDOWN_FROM = 5;
    public const int TALLY_MAX = 20;

    /// <summary>Which lanterns the picture shows lit; the middle one starts lit, the others dark.</summary>
    public static readonly bool[] LanternPattern = [true, false, true];

    /// <summary>The chalk drawing's marks, cell by cell from the top left: a cross of noughts.</summary>
    public static readonly TicTacToeState[] BoardPattern =
    [
        TicTacToeState.None, TicTacToeState.O, TicTacToeState.None,
        TicTacToeState.O, TicTacToeState.O, TicTacToeState.O,
        TicTacToeState.None, TicTacToeState.O, TicTacToeState.None,
    ];

    /// <summary>
    /// Ids given to saved objects and rewards. Each must stay unique and unchanged, since state
    /// saved under an old id would no longer find its object.
    /// </summary>
    public const string LANTERN_SECRET_GUID = "6e4c8170-d8f9-452b-8fc0-17931cd0f4ac";
    public const string OWL_GUID = "7f5d9281-e90a-463c-90d1-28a42de105bd";
    public const string BOARD_SECRET_GUID = "806ea392-fa1b-474d-a1e2-39b53ef216ce";
    public const string FLAG_GUID = "917fb4a3-0b2c-485e-b2f3-4ac640f327df";
    public const string TALLY_GUID = "a280c5b4-1c3d-496f-83a4-5bd75106f8e0";
    /// <summary>
    /// One id for each lantern by index; Lanterns takes its lamp count from LanternPattern, so a
    /// longer pattern without more ids here would run past the end of this array.
    /// </summary>
    public static readonly string[] LanternGuids = ["b391d6c5-2d4e-4a70-94b5-6ce86217a9f1", "c4a2e7d6-3e5f-4b81-85c6-7df97328bad2", "d5b3f8e7-4f60-4c92-96d7-8e0a8439cbe3"];
    /// <summary>
    /// Cell ids in the same order as BoardPattern, row by row from the top left. The last one
    /// begins like LANTERN_SECRET_GUID but differs in its later groups, so take care not to mistake
    /// one for the other.
    /// </summary>
    public static readonly string[] CellGuids =
    [
        "e6c409f8-5071-4da3-87e8-9f1b954adcf4", "f7d51a09-6182-4eb4-98f9-a02ca65bed05", "08e62b1a-7293-4fc5-890a-b13db76cfe16",
        "19f73c2b-83a4-40d6-9a1b-c24ec87d0f27", "2a084d3c-94b5-41e7-8b2c-d35fd98e1038", "3b195e4d-a5c6-42f8-9c3d-e460ea9f2149",
        "4c2a6f5e-b6d7-4309-8d4e-f571fba0325a", "5d3b706f-c7e8-441a-9e5f-06820cb1436b", "6e4c8170-d8f9-452b-8f60-17931dc2547c",
    ];

    private const string TIC_TAC_TOE_RIG = "Skeletons/TicTacToe/TicTacToe";
    /// <summary>
    /// The base of the draw order: the tree sits at -92, the branch and posts at -91, boards and
    /// lanterns at -90, the owl and flag at -88 and the moth at -87. Keep the offsets in step, or a
    /// backdrop may cover what hangs on it.
    /// </summary>
    private const int ON_TREE_ORDER = -90;
    /// <summary>
    /// Height above the ground that the lantern group is measured from: the branch is 0.35 above
    /// it, the lanterns 0.2 below, the moth 0.1 above and the owl 0.8 above.
    /// </summary>
    private const float BRANCH_Y = 4.4f;

    /// <summary>
    /// Takes the height of the ground's top, from which the heights here are measured. The four
    /// calls may run in any order, because layering comes from the sorting orders.
    /// </summary>
    public static void Build(float groundTop)
    {
        PlaceSetting.Place("Club Tree", new Vector3(START + 6.5f, groundTop + 0.2f, 0f), ON_TREE_ORDER - 2, ClubTree());
        Lanterns(groundTop);
        Board(groundTop);
        Countdown(groundTop);
        Tally(groundTop);
    }

    /// <summary>
    /// Makes the lamps first, since the moth's listener and the secret both need the finished
    /// components.
    /// </summary>
    private static void Lanterns(float groundTop)
    {
        PlaceSetting.Place("Lantern Branch", new Vector3(LANTERNS_X, groundTop + BRANCH_Y + 0.35f, 0f), ON_TREE_ORDER - 1, Branch());
        Fixture("Lantern Picture", new Vector2(LANTERNS_X, groundTop + 1.8f), LanternPicture(), ON_TREE_ORDER);
        var lamps = new LevelLight[LanternPattern.Length];
        for (var i = 0; i < lamps.Length; i++)
        {
            // The lantern's own picture is the dark one and stays in place; the lit look is the
            // separate glow object laid over it. Taking 1 from the index centres the row, giving
            // offsets of -1, 0 and 1, which suits three lanterns only.
            var lamp = Fixture($"Lantern {i + 1}", new Vector2(LANTERNS_X + (i - 1) * LANTERN_SPACING, groundTop + BRANCH_Y - 0.2f), Lantern(false), ON_TREE_ORDER);
            var shape = lamp.AddComponent<CShape>();
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.9f };
            lamp.AddComponent<PDSceneObject>().SetSceneGuid(LanternGuids[i]);
            var glow = new SceneObject($"Lantern {i + 1} Glow", lamp.Transform);
            var glowView = glow.AddComponent<SpriteView>();
            glowView.Sprite = Lantern(true);
            glowView.SortingOrder = 1;
            // The glow's visibility must agree with _isOn below. Only the middle lantern starts
            // lit, while the pattern wants lit, dark, lit, so all three begin wrong and the puzzle
            // cannot start out solved.
            glow.SetActive(i == 1);
            lamps[i] = lamp.AddComponent<LevelLight>();
            lamps[i]._isOn = i == 1;
            lamps[i]._cShape = shape;
            // The light is given the glow as an object that goes with being on, so the lit picture
            // needs no code of its own here.
            lamps[i]._lightOnObjects.Add(glow);
            lamps[i]._soundPlayer = lamp.AddComponent<GameSoundPlayer>();
        }

        // A moth comes to the first lantern when a child lights it and flies off when it goes dark.
        var moth = PlaceSetting.Place("Lantern Moth", new Vector3(LANTERNS_X - LANTERN_SPACING + 0.45f, groundTop + BRANCH_Y + 0.1f, 0f), ON_TREE_ORDER + 3, Moth());
        // Hidden to match the first lantern, which starts dark. The two bindings below answer only
        // to a turn on or off, so a change to that lantern's starting state needs the same change
        // here.
        moth.SceneObject.SetActive(false);
        var listener = lamps[0].SceneObject.AddComponent<LevelLightTurnOnOffEventListener>();
        listener._onLampTurnOn.Bind(moth.SceneObject, m => m.SetActive(true));
        listener._onLampTurnOff.Bind(moth.SceneObject, m => m.SetActive(false));

        var owl = PlaceSetting.Place("Club Owl", new Vector3(LANTERNS_X + 2f, groundTop + BRANCH_Y + 0.8f, 0f), ON_TREE_ORDER + 2, Owl());
        // The owl is handed to the saved reward under its own id, apart from the secret's id, so
        // the puzzle and its reward are told apart in the save.
        var once = SavedReward.Build("Club Owl Reward", OWL_GUID, owl);
        var secretObject = new SceneObject("Lantern Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(LANTERN_SECRET_GUID);
        var secret = secretObject.AddComponent<LevelLightSecretHandler>();
        // Splits the lamps by the pattern, so each lands in exactly one list: lanterns 1 and 3
        // must be on and lantern 2 must be off. Without the second list, lighting all three would
        // also count.
        secret._requiredOnLights = [.. lamps.Where((_, i) => LanternPattern[i])];
        secret._requiredOffLights = [.. lamps.Where((_, i) => !LanternPattern[i])];
        secret._isOneTimeOnly = true;
        // The reward is passed to Bind as the target and comes back as the lambda's argument, so
        // the lambda captures nothing.
        secret._onSolveAction.Bind(once, o => o.FireEvent());
    }

    // Nine cells on the trunk; a tap turns a cell to a nought, a cross and empty again.
    private static void Board(float groundTop)
    {
        // The cells become children of this board and are placed relative to it, so moving the
        // board carries them along.
        var board = Fixture("Club Mark Board", new Vector2(BOARD_X, groundTop + 2.4f), BoardSprite(), ON_TREE_ORDER);
        Fixture("Club Chalk Drawing", new Vector2(CHALK_X, groundTop + 2.4f), ChalkDrawing(), ON_TREE_ORDER);
        // Loaded once and shared by the nine players; each player keeps its own animation.
        var rig = Resources.Load<RigData>(TIC_TAC_TOE_RIG);
        var cells = new LevelTicTacToe[9];
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = new SceneObject($"Club Mark Cell {i + 1}", board.Transform);
            // Column is i % 3 and row is i / 3, both centred on the board. Height grows upwards in
            // the world, so the row is subtracted: cell 0 lands at (-0.8, 0.8), cell 5 at (0.8, 0)
            // and cell 7 at (0, -0.8).
            cell.Transform.LocalPosition = new Vector3((i % 3 - 1) * CELL_SIZE, (1 - i / 3) * CELL_SIZE, 0f);
            // The tap box is 0.76 wide in a 0.8 cell, leaving a gap of 0.04 between neighbours so
            // that one point never falls in two cells.
            cell.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = CELL_SIZE * 0.95f, height = CELL_SIZE * 0.95f };
            cell.AddComponent<PDSceneObject>().SetSceneGuid(CellGuids[i]);
            var player = cell.AddComponent<RigPlayer>();
            // Starts each cell on the idle animation of the empty state, so the board opens blank.
            player.InitialAnimation = LevelTicTacToe.IdleOf(TicTacToeState.None);
            player.Data = rig;
            cell.AddComponent<RigMeshView>().SortingOrder = 1;
            cells[i] = cell.AddComponent<LevelTicTacToe>();
        }

        var flag = PlaceSetting.Place("Club Flag", new Vector3(BOARD_X + 0.2f, groundTop + 5.3f, 0f), ON_TREE_ORDER + 2, Flag());
        var once = SavedReward.Build("Club Flag Reward", FLAG_GUID, flag);
        var secretObject = new SceneObject("Club Mark Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(BOARD_SECRET_GUID);
        var secret = secretObject.AddComponent<LevelTicTacToeImitateSecret>();
        // Cells and wanted states are matched by index, so both must hold nine entries in the same
        // order. The pattern wants noughts at indexes 1, 3, 4, 5 and 7 and the other four cells
        // empty.
        secret._ticTacToes = cells;
        // Spreading makes a fresh collection, so the secret does not hold the shared static array
        // that the chalk drawing also reads.
        secret._winStates = [.. BoardPattern];
        secret._winEvents.Bind(once, o => o.FireEvent());
    }

    // Hide and seek: a tap counts down from five, one number a second, while everyone hides.
    private static void Countdown(float groundTop)
    {
        // The whole sign is the button: the tap box below covers the board, and the countdown sits
        // on the same object. Unlike the tally, it is given no scene id.
        var sign = Fixture("Hide And Seek Board", new Vector2(COUNTDOWN_X, groundTop + 1.3f), SignSprite("treetop/hide-seek-board", ContentArt.Leaf), ON_TREE_ORDER);
        Post(COUNTDOWN_X, groundTop);
        sign.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 1.1f };
        var countdown = sign.AddComponent<LevelTextCountdown>();
        countdown._maxValue = COUNTDOWN_FROM;
        // The digits are a child of the sign, placed on the cream panel that SignSprite draws, and
        // the countdown writes to them through this field.
        countdown._textMesh = PlaceKit.Digits(sign, "Hide And Seek Count", new Vector2(0f, -0.05f), 60f, ContentArt.Ink, 2);
        countdown._soundName = GameSounds.CLOCK_TICK;
    }

    // Each tap adds an acorn to the count, up to twenty and round to none again; the count is kept.
    private static void Tally(float groundTop)
    {
        var sign = Fixture("Acorn Tally", new Vector2(TALLY_X, groundTop + 1.3f), SignSprite("treetop/acorn-tally", ContentArt.Sand), ON_TREE_ORDER);
        Post(TALLY_X, groundTop);
        sign.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 1.1f };
        // The id under which the count is kept; without it the tally would have nothing to be
        // saved by.
        sign.AddComponent<PDSceneObject>().SetSceneGuid(TALLY_GUID);
        var acorn = new SceneObject("Acorn Tally Acorn", sign.Transform);
        // Moves the acorn left of centre, while the digits go 0.25 to the right, so that a
        // two-figure count such as 20 has room beside it.
        acorn.Transform.LocalPosition = new Vector3(-0.38f, 0f, 0f);
        var acornView = acorn.AddComponent<SpriteView>();
        acornView.Sprite = AcornSprite();
        acornView.SortingOrder = 1;
        var counter = sign.AddComponent<LevelTextCounterOnClick>();
        counter._minValue = 0;
        counter._maxValue = TALLY_MAX;
        counter._textMesh = PlaceKit.Digits(sign, "Acorn Tally Count", new Vector2(0.25f, -0.05f), 54f, ContentArt.Ink, 2);
        // Written by hand so the sign shows its lowest value before any tap. The invariant culture
        // keeps the text the same whatever the player's language settings; change it along with
        // _minValue.
        counter._textMesh.Text = 0.ToString(CultureInfo.InvariantCulture);
        counter._soundName = GameSounds.BUTTON_CLICK;
    }

    /// <summary>
    /// Stands on the ground one order behind the signs, so its top is hidden by the board. Both
    /// signs use the same picture and key.
    /// </summary>
    private static void Post(float x, float groundTop) =>
        PlaceSetting.Place("Board Post", new Vector3(x, groundTop, 0f), ON_TREE_ORDER - 1, PlaceDecor.StandingSprite("treetop/board-post", 24, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(16f, 90f), ContentArt.Cocoa, 4f)),
        ]));

    /// <summary>
    /// Shapes are painted in list order: the trunk comes first and reaches 520 up, and the middle
    /// puff, whose lower edge is at 500, then covers its top. Heights are subtracted from bottom
    /// because picture coordinates grow downwards.
    /// </summary>
    private static Sprite? ClubTree() => PlaceDecor.StandingSprite("treetop/club-tree", 520, 700, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 260f), new Vector2(110f, 520f), ContentArt.Cocoa.Lighten(0.3f), 18f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 140f, bottom - 560f), 110f, ContentArt.Leaf.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 140f, bottom - 570f), 100f, ContentArt.Leaf.Lighten(0.22f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 610f), 110f, ContentArt.Leaf.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// Slopes by 12 pixels from left to right and is 360 long between its end points, enough to
    /// pass over all three lanterns.
    /// </summary>
    private static Sprite? Branch() => ContentArt.Sprite("treetop/lantern-branch", 380, 40, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-180f, 6f), c + new Vector2(180f, -6f), 12f, ContentArt.Cocoa.Lighten(0.2f))),
    ]);

    /// <summary>
    /// Each look has its own key, so a picture drawn for one is not confused with the other. The
    /// lit one adds a half-clear halo, listed first so that it lies behind the hook, body and cap,
    /// and swaps the body's slate for lemon.
    /// </summary>
    private static Sprite? Lantern(bool lit) => ContentArt.Sprite(lit ? "treetop/lantern-lit" : "treetop/lantern", 70, 90, c =>
    [
        .. lit ? new[] { VectorShape.Circle(c + new Vector2(0f, 8f), 34f, ContentArt.Lemon.Lighten(0.4f).WithAlpha(0.6f)) with { OutlineWidth = 0f } } : [],
        VectorShape.Capsule(c + new Vector2(0f, -44f), c + new Vector2(0f, -28f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(46f, 56f), lit ? ContentArt.Lemon : ContentArt.Slate.Lighten(0.35f), 12f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -24f), new Vector2(36f, 10f), ContentArt.Coral, 3f)),
    ]);

    // The three lanterns drawn small, lit or dark as they must be.
    private static Sprite? LanternPicture() => ContentArt.Sprite("treetop/lantern-picture", 200, 100, c =>
        new[] { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(196f, 96f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE) }
            .Concat(LanternPattern.Select((lit, i) => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2((i - 1) * 56f, 4f), new Vector2(32f, 44f), lit ? ContentArt.Lemon : ContentArt.Slate.Lighten(0.35f), 8f)))));

    private static Sprite? Moth() => ContentArt.Sprite("treetop/moth", 50, 40, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-10f, 0f), new Vector2(22f, 30f), ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(10f, 0f), new Vector2(22f, 30f), ContentArt.Cream)),
        VectorShape.Capsule(c + new Vector2(0f, -10f), c + new Vector2(0f, 12f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Painted from the back forwards: body, eyes, pupils, beak. The pupils share the eyes'
    /// centres, so move each pair together.
    /// </summary>
    private static Sprite? Owl() => ContentArt.Sprite("treetop/owl", 100, 110, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 8f), new Vector2(86f, 96f), ContentArt.Cocoa.Lighten(0.25f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-18f, -10f), 14f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(18f, -10f), 14f, ContentArt.Cream)),
        VectorShape.Circle(c + new Vector2(-18f, -10f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(18f, -10f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-6f, 4f), c + new Vector2(6f, 4f), c + new Vector2(0f, 14f)], ContentArt.Lemon)),
    ]);

    /// <summary>
    /// Each offset yields one upright and one level bar, so -40 and 40 give the four lines that
    /// part nine cells of 80 pixels. The bars are 230 long and stop short of the 256 wide board's
    /// edge.
    /// </summary>
    private static Sprite? BoardSprite() => ContentArt.Sprite("treetop/mark-board", 260, 260, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(256f, 256f), ContentArt.Cocoa.Lighten(0.1f), 14f), ContentArt.LARGE_OUTLINE),
        .. new[] { -40f, 40f }.SelectMany(d => new[]
        {
            VectorShape.RoundedRectangle(c + new Vector2(d, 0f), new Vector2(5f, 230f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, d), new Vector2(230f, 5f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
        }),
    ]);

    // The pattern in chalk on a slate: a ring for each nought, nothing where a cell stays empty.
    private static Sprite? ChalkDrawing() => ContentArt.Sprite("treetop/chalk-drawing", 150, 150, c =>
        new[] { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(146f, 146f), ContentArt.Ink.Lighten(0.15f), 10f), ContentArt.LARGE_OUTLINE) }
            .Concat(BoardPattern.Select((mark, i) => (mark, i)).Where(p => p.mark == TicTacToeState.O).Select(p =>
                VectorShape.Circle(c + new Vector2((p.i % 3 - 1) * 44f, (p.i / 3 - 1) * 44f), 14f, ContentArt.Ink.Lighten(0.15f)) with { OutlineWidth = 5f, Outline = ContentArt.Cream })));

    /// <summary>
    /// Up is negative here: the pole runs from 60 to -60 and the pennant hangs from its upper part.
    /// The star is listed last so that it lies on top of the cloth.
    /// </summary>
    private static Sprite? Flag() => ContentArt.Sprite("treetop/club-flag", 120, 130, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-40f, 60f), c + new Vector2(-40f, -60f), 4f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-36f, -60f), c + new Vector2(56f, -36f), c + new Vector2(-36f, -10f)], ContentArt.Berry)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(-8f, -35f), 12f, 5f), ContentArt.Lemon)),
    ]);

    /// <summary>
    /// The caller passes key and colour together, and a new colour needs a new key. The cream panel
    /// leaves a coloured rim of 13 pixels at each side, with the digits laid over the middle.
    /// </summary>
    private static Sprite? SignSprite(string key, Color color) => ContentArt.Sprite(key, 150, 120, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(146f, 112f), color, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(c, new Vector2(120f, 86f), ContentArt.Cream, 10f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The cap is listed after the nut so that it covers the nut's top, which begins at the height
    /// of the cap's centre.
    /// </summary>
    private static Sprite? AcornSprite() => ContentArt.Sprite("treetop/acorn", 50, 60, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 8f), new Vector2(34f, 40f), ContentArt.Sand.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -12f), new Vector2(42f, 20f), ContentArt.Cocoa)),
    ]);
}
