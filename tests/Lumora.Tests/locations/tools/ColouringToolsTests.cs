/*
 * Tests how wiping tools act on areas: cleaning a smudge, carrying colour from a pot to a picture,
 * and drawing on a sheet with a pencil. Builders lay out the scene, WipeOver performs the drag,
 * and the assertions read the state left on the areas and tools. In the paint corner colour flows
 * from the pot to the brush tip, through an event to the painter on the same brush, and from there
 * to the picture. Objects have to be looked up again after a relaunch, and listeners added again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.tools;

public sealed class ColouringToolsTests
{
    /// <summary>
    /// Fixed guids let saved state find the same object after a relaunch. The smudge and the
    /// picture share this one, which works because no test builds both.
    /// </summary>
    private const string AREA_GUID = "6bce4fa3-8d50-4cb9-a4b7-af3020d5c894";
    private const string POT_GUID = "7cdf50b4-9e61-4dca-b5c8-b04131e6d9a5";
    private const string BRUSH_GUID = "8de061c5-af72-4edb-86d9-c15242f7eab6";
    private const string SPONGE_GUID = "9ef172d6-b083-4fec-97ea-d26353a8fbc7";
    private const string PAPER_GUID = "af0283e7-c194-40fd-a8fb-e37464b90cd8";
    private static readonly Vector2 s_area = new(-2f, 1f);
    private static readonly Vector2 s_pot = new(2f, 1f);
    private static readonly Vector2 s_sheet = new(-2f, LevelTestScene.FLOOR_TOP + 0.3f);
    private static readonly Color s_potColour = new(0.2f, 0.6f, 1f, 1f);

    // Clean is called twice: a labelled area takes only its own tool, a once-only area only the first wipe.
    [Theory]
    [InlineData("", "", false, 2)]
    [InlineData("", "sponge", false, 2)]
    [InlineData("sponge", "sponge", true, 1)]
    [InlineData("sponge", "", false, 0)]
    [InlineData("sponge", "cloth", false, 0)]
    public void A_cleanable_area_is_cleaned_only_by_its_own_tool_and_once_when_it_works_once(string areaLabel, string toolLabel, bool onceOnly, int expectedCleanings)
    {
        using var scene = new LevelTestScene(buildMore: () => CleanableArea(areaLabel, onceOnly));
        var area = Objects.FindFirst<LevelCleanableArea>()!;
        var cleanings = 0;
        area.OnCleanAction.AddListener(() => cleanings++);

        // With an empty area label any tool is accepted, so both calls count and give 2. For a
        // once-only sponge area the first call counts and the second is refused, giving 1; a wrong
        // or missing tool label gives 0.
        area.Clean(toolLabel);
        area.Clean(toolLabel);

        Assert.Equal(expectedCleanings, cleanings);
        // Any counted cleaning leaves CanClean false, even on an area that may be cleaned
        // repeatedly; it stays true when every wipe was refused.
        Assert.Equal(expectedCleanings == 0, area.CanClean);
    }

    [Fact]
    public void A_sponge_wiped_over_a_once_only_smudge_cleans_it_for_good_across_a_relaunch()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            CleanableArea("sponge", onceOnly: true);
            // The label sits on a separate component beside the cleaner and has to equal the
            // area's label, or the wipe is refused.
            Tool<LevelCleanableAreaCleanerItemHandler>("Sponge", SPONGE_GUID).SceneObject.AddComponent<LevelLabelHandler>().Label = "sponge";
        });
        var cleanings = 0;
        Objects.FindFirst<LevelCleanableArea>()!.OnCleanAction.AddListener(() => cleanings++);
        WipeOver(scene, "Sponge", s_area);
        Assert.Equal(1, cleanings);

        scene.Relaunch();
        var area = Objects.FindFirst<LevelCleanableArea>()!;
        // The area found after the relaunch has no listener from before, so the same counter is
        // attached again; it stays at 1 only if the second wipe is refused.
        area.OnCleanAction.AddListener(() => cleanings++);
        Assert.False(area.CanClean);
        WipeOver(scene, "Sponge", s_area);
        Assert.Equal(1, cleanings);
        Assert.Empty(scene.Test.Errors);
    }

    // The brush takes the pot's colour onto its tip, and through its event loads its own colourer, which paints the
    // picture; after a relaunch the colour kept on the tip loads the colourer again.
    [Fact]
    public void A_brush_dipped_in_a_pot_paints_the_picture_in_the_pot_colour_and_keeps_it_after_a_relaunch()
    {
        using var scene = new LevelTestScene(buildMore: BuildPaintCorner);
        WipeOver(scene, "Brush", s_pot);
        var tip = Objects.FindFirst<LevelColorerAreaColorableItemHandler>()!._colorHandler!;
        Assert.Equal(s_potColour, tip.GetColor());

        WipeOver(scene, "Brush", s_area);
        Assert.Equal(s_potColour, Objects.FindFirst<LevelColorableArea>()!._colorHandler!.GetColor());

        scene.Relaunch();
        Assert.Equal(s_potColour, Objects.FindFirst<LevelColorableArea>()!._colorHandler!.GetColor());
        // Nothing has dipped the brush since the relaunch, so this colour must have come from the
        // one kept on the tip.
        Assert.Equal(s_potColour, Objects.FindFirst<LevelColorableAreaColorerItemHandler>()!._color);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_pencil_tip_on_a_sheet_shows_and_tints_its_drawing_and_a_paint_handler_beside_it_takes_the_pencil_colour()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            using var build = Objects.BeginBuild();
            var paper = LevelTestScene.CreateItem("Paper", s_sheet, PAPER_GUID).SceneObject;
            var drawing = new SceneObject("Drawing", paper.Transform).AddComponent<SpriteView>();
            drawing.Sprite = LevelTestScene.ItemSprite("level-tests/drawing");
            // Hidden at the start, so the drawing being visible at the end is the pencil's doing.
            drawing.Enabled = false;
            paper.AddComponent<LevelPaperItemHandler>()._drawingShape = drawing;
            var pencil = LevelTestScene.CreateItem<LevelPencil>("Pencil", new Vector2(1f, LevelTestScene.FLOOR_TOP + 0.3f), null);
            var point = pencil.SceneObject.AddComponent<LevelDragActionPointHandler>();
            // Left at the pencil's own origin, so the point that acts on the sheet coincides with
            // the position WipeOver steers.
            point._actionPoint = new SceneObject("Pencil Tip", pencil.Transform).Transform;
            pencil._dragActionHandler = point;
            pencil.SetColor(s_potColour);
            pencil.SceneObject.AddComponent<LevelDragActionPaintItemHandler>();
        });
        // Read before any drag, so the handler can have got this colour only from the pencil it
        // sits beside.
        Assert.Equal(s_potColour, Objects.FindFirst<LevelDragActionPaintItemHandler>()!._color);
        WipeOver(scene, "Pencil", s_sheet);
        var shape = Objects.FindFirst<LevelPaperItemHandler>()!._drawingShape!;
        Assert.True(shape.Enabled);
        Assert.Equal(s_potColour, shape.Color);
    }

    // Carries the tool from where it lies over the target, lingers there and takes it back before letting go.
    private static void WipeOver(LevelTestScene scene, string tool, Vector2 target)
    {
        var item = Objects.Find(tool)!.GetComponent<LevelItem>()!;
        var start = item.Position2D;
        var at = start;
        scene.Press(at);
        // A carried item hangs at FixedOffset from the finger, so the offset is subtracted to
        // bring the item itself onto the target. With an offset of (0, 0.5) and a target of (-2,
        // 1), the finger goes to (-2, 0.5).
        scene.MoveFingerTo(ref at, target - item.FixedOffset);
        scene.Test.Frames(5);
        // Going back before the release keeps the drop off the target: whatever happened there
        // came from the wipe, and the tool lies ready at its old place for the next one.
        scene.MoveFingerTo(ref at, start);
        scene.Release(30);
    }

    private static void CleanableArea(string label, bool onceOnly)
    {
        using var build = Objects.BeginBuild();
        var area = Box("Smudge", s_area, 1.2f, 1.2f, AREA_GUID).AddComponent<LevelCleanableArea>();
        area._label = label;
        area._canWorkOnlyOnce = onceOnly;
    }

    /// <summary>
    /// Wires the chain by hand: the picture's area holds a colour handler, which holds the sprite
    /// it tints. The brush carries the same kind of handler for its tip, plus a painter for the
    /// picture.
    /// </summary>
    private static void BuildPaintCorner()
    {
        using var build = Objects.BeginBuild();
        var picture = Box("Picture Part", s_area, 1.2f, 1.2f, AREA_GUID);
        var pictureView = picture.AddComponent<SpriteView>();
        pictureView.Sprite = LevelTestScene.ItemSprite("level-tests/picture", Color.White);
        var pictureColour = picture.AddComponent<LevelRuntimeColoredSpriteHandler>();
        pictureColour._spriteRenderer = pictureView;
        picture.AddComponent<LevelColorableArea>()._colorHandler = pictureColour;
        Box("Pot", s_pot, 0.8f, 0.8f, POT_GUID).AddComponent<LevelColorerArea>()._color = s_potColour;

        var brush = Tool<LevelColorerAreaColorableItemHandler>("Brush", BRUSH_GUID);
        var tip = brush.SceneObject.AddComponent<LevelRuntimeColoredSpriteHandler>();
        tip._spriteRenderer = brush.SceneObject.GetComponent<SpriteView>();
        brush._colorHandler = tip;
        var painter = brush.SceneObject.AddComponent<LevelColorableAreaColorerItemHandler>();
        // This link passes a colour taken from the pot on to the painter. Without it the tip would
        // change colour while the painter kept its own.
        brush._onGettingColor.Bind(painter, (p, colour) => p.SetColor(colour));
    }

    /// <summary>
    /// Puts a plain item just above the floor and adds the tool behaviour to it. The component is
    /// returned, not the item, so callers reach the rest through SceneObject. The place is the same
    /// for each call, so two tools in one scene would overlap.
    /// </summary>
    private static T Tool<T>(string name, string guid)
        where T : Component, new()
    {
        var item = LevelTestScene.CreateItem(name, new Vector2(1f, LevelTestScene.FLOOR_TOP + 0.3f), guid);
        return item.SceneObject.AddComponent<T>();
    }

    /// <summary>
    /// Makes an area with a shape to hit and a guid for its saved state, but no sprite; a caller
    /// that needs something visible adds it.
    /// </summary>
    private static SceneObject Box(string name, Vector2 position, float width, float height, string guid)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj;
    }
}
