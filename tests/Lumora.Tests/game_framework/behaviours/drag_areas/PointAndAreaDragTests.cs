/*
 * Steers a simulated finger to check what a dragged item's tip and a watching area report about
 * the things they meet. Load registers and opens one scene holding two overlapping drop areas, a
 * pencil, a watching area, a block and a writing table with its own pencil. A test finds its
 * objects by name, presses just above an item's base, walks the finger with StepFinger and lets
 * frames run so the handlers can react. It then compares an ordered log or the tip handler's
 * CurrentTarget with what that path should give.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.behaviours.drag_areas;

public sealed class PointAndAreaDragTests
{
    private const string TRIAL = "PointDragTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float SHEETS_Y = GROUND + 2.5f;
    /// <summary>
    /// With boxes 1.6 wide, sheet A spans 2.2 to 3.8 and sheet B 3.4 to 5.0, so they share 3.4 to
    /// 3.8. The finger stops at 2.8 and 4.6, which lie on one sheet only, and crosses the shared
    /// strip in between.
    /// </summary>
    private const float SHEET_A_X = 3f;
    private const float SHEET_B_X = 4.2f;

    // The tip goes from one sheet straight onto the overlapping next, then off both, then back onto one and is let go.
    [Fact]
    public void A_pencil_tip_has_one_sheet_at_a_time_and_leaves_it_when_moved_off_or_let_go()
    {
        using var t = Load();
        var pencil = Objects.Find("Pencil")!.GetComponent<TrialPencil>()!;
        var start = pencil.Position2D + new Vector2(0f, 0.1f);
        t.Backend.PointerDown(PointerGestures.ToScreen(start));
        t.Frames();
        var pointer = StepFinger(t, start, new Vector2(SHEET_A_X - 0.2f, SHEETS_Y));
        t.Frames(5);
        pointer = StepFinger(t, pointer, new Vector2(SHEET_B_X + 0.4f, SHEETS_Y));
        t.Frames(5);
        // Two units up is well clear of the sheet, whose box reaches only 0.5 above its middle.
        pointer = StepFinger(t, pointer, new Vector2(SHEET_B_X + 0.4f, SHEETS_Y + 2f));
        t.Frames(5);
        Assert.Equal(["enter Sheet A", "exit Sheet A", "enter Sheet B", "exit Sheet B"], pencil.Log);

        StepFinger(t, pointer, new Vector2(SHEET_A_X - 0.2f, SHEETS_Y));
        t.Frames(5);
        t.Backend.PointerUp();
        t.Frames(30);
        // The log is not cleared between the two parts, so the first four entries show up again.
        // The last exit can only come from the release, as the finger was still over sheet A.
        Assert.Equal(["enter Sheet A", "exit Sheet A", "enter Sheet B", "exit Sheet B", "enter Sheet A", "exit Sheet A"], pencil.Log);
        Assert.Null(pencil._dragActionHandler!.CurrentTarget);
    }

    // The living room's sheet keeps its drawing on a part of it; a pencil aims at the sheet a child sees.
    [Fact]
    public void A_pencil_tip_over_the_living_room_sheet_reaches_its_drawing()
    {
        using var t = Load();
        var pencil = Objects.Find("Sheet Pencil")!.GetComponent<TrialSheetPencil>()!;
        var sheet = Item(GirlsLivingRoomWritingTable.PAPER);
        var start = pencil.Position2D + new Vector2(0f, 0.1f);

        t.Backend.PointerDown(PointerGestures.ToScreen(start));
        t.Frames();
        StepFinger(t, start, sheet.Position2D + new Vector2(0f, 0.2f));
        t.Frames(5);

        // The handler sits on the sheet's first child, so the target must be that very component
        // although the finger aimed at the parent item.
        Assert.Same(sheet.Transform.GetChild(0).SceneObject.GetComponent<LevelPaperItemHandler>(), pencil._dragActionHandler!.CurrentTarget);
        t.Backend.PointerUp();
        t.Frames(5);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The finger stays down until the end. The area loses the block in three ways: it is carried
    /// off, the area is switched off under it, and the finger lets go; each has its own reason in
    /// the log.
    /// </summary>
    [Fact]
    public void A_watching_area_tells_once_of_a_thing_coming_over_it_and_why_it_left()
    {
        using var t = Load();
        var area = Objects.Find("Scanner")!.GetComponent<LevelDragActionArea>()!;
        var log = new List<string>();
        area.OnItemEnterAction += item => log.Add($"enter {item.Name}");
        area.OnItemExitAction += (item, reason) => log.Add($"exit {item.Name} {reason}");
        var block = Item("Block");
        var start = block.Position2D + new Vector2(0f, 0.1f);

        t.Backend.PointerDown(PointerGestures.ToScreen(start));
        t.Frames();
        var over = area.Transform.Position.AsVector2();
        var pointer = StepFinger(t, start, over);
        t.Frames(10);
        StepFinger(t, pointer, over + new Vector2(0f, 3f));
        t.Frames(5);
        pointer = StepFinger(t, over + new Vector2(0f, 3f), over);
        t.Frames(5);
        area.Enabled = false;
        t.Frames(5);
        // The block has not moved, so switching the area back on has to report it as a new entry,
        // which the release then ends.
        area.Enabled = true;
        t.Frames(5);
        t.Backend.PointerUp();
        t.Frames(5);

        Assert.Equal(["enter Block", "exit Block WhileDrag", "enter Block", "exit Block AreaDisabled", "enter Block", "exit Block EndDrag"], log);
    }

    // Drawn ones are things, standing on their base; the others are areas, around their middle.
    private static SceneObject Box(string name, Vector2 position, float width, float height, string guid, bool drawn)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        if (drawn)
        {
            // A hundred pixels make one unit here, so the 0.2 by 0.4 pencil gets a 20 by 40
            // picture.
            obj.AddComponent<SpriteView>().Sprite = ContentArt.Sprite($"test/{guid}", (int)(width * 100), (int)(height * 100), c => [VectorShape.RoundedRectangle(c, new Vector2(width * 100, height * 100), ContentArt.Sky)]);
        }

        // A drawn thing 0.4 tall gets an offset of 0.2, so its box runs from its position up to
        // 0.4 above it. An area has no offset and spreads evenly around its position.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, drawn ? height / 2f : 0f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj;
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            // The scope stays open to the end of the lambda, so fields set after AddComponent,
            // such as _actionPoint and _dragActionHandler, are filled in before it closes.
            using var build = Objects.BeginBuild();
            Box("Sheet A", new Vector2(SHEET_A_X, SHEETS_Y), 1.6f, 1f, "sheet-a", false).AddComponent<LevelDropArea>();
            Box("Sheet B", new Vector2(SHEET_B_X, SHEETS_Y), 1.6f, 1f, "sheet-b", false).AddComponent<LevelDropArea>();
            var pencil = Box("Pencil", new Vector2(1f, GROUND), 0.2f, 0.4f, "pencil", true);
            var tip = new SceneObject("Tip", pencil.Transform);
            var point = pencil.AddComponent<LevelDragActionPointHandler>();
            point._actionPoint = tip.Transform;
            pencil.AddComponent<TrialPencil>()._dragActionHandler = point;

            Box("Scanner", new Vector2(-2f, GROUND + 2.5f), 1.5f, 1f, "scanner", false).AddComponent<LevelDragActionArea>().IsStrictInteractionTest = false;
            Box("Block", new Vector2(-0.5f, GROUND), 0.4f, 0.4f, "block", true).AddComponent<LevelItem>();

            var sheetPencil = Box("Sheet Pencil", new Vector2(-8f, GROUND), 0.2f, 0.4f, "sheet-pencil", true);
            var sheetTip = new SceneObject("Sheet Pencil Tip", sheetPencil.Transform);
            var sheetPoint = sheetPencil.AddComponent<LevelDragActionPointHandler>();
            sheetPoint._actionPoint = sheetTip.Transform;
            sheetPencil.AddComponent<TrialSheetPencil>()._dragActionHandler = sheetPoint;
            GirlsLivingRoomWritingTable.Build(new Vector2(-6f, GROUND));
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        TestSoundManager.Create([(TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.3f)]);
        t.Frames(2);
        return t;
    }

    /// <summary>A pencil whose tip writes down every sheet it enters and leaves.</summary>
    private sealed class TrialPencil : LevelSimpleDragActionPointItemBase<LevelDropArea>
    {
        public List<string> Log { get; } = new();

        protected override void OnTargetEnter(LevelDropArea target) => Log.Add($"enter {target.Name}");

        protected override void OnTargetExit(LevelDropArea target) => Log.Add($"exit {target.Name}");
    }

    /// <summary>
    /// The type argument makes the tip look for paper handlers instead of drop areas. The callbacks
    /// stay empty because the test reads CurrentTarget directly.
    /// </summary>
    private sealed class TrialSheetPencil : LevelSimpleDragActionPointItemBase<LevelPaperItemHandler>
    {
        protected override void OnTargetEnter(LevelPaperItemHandler target)
        {
        }

        protected override void OnTargetExit(LevelPaperItemHandler target)
        {
        }
    }
}
