/*
 * Tests a glass cabinet, a box with a removable lid and a flat rug in one shared trial scene. Load
 * registers and loads that scene, adds the pickup sounds and runs two frames, so each test starts
 * from a fresh engine with the same furniture. Tests then work the door directly or drag things
 * with a simulated finger, and check which areas are switched on and where items landed. Objects
 * are looked up by name, so the names given in Load must match those used in the tests.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.behaviours.containers;

public sealed class ContainerAndFlatItemsTests
{
    private const string TRIAL = "ContainersTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    /// <summary>
    /// The spacing keeps the pieces apart: the cabinet door covers x 3.4 to 4.6, the rug 5 to 7 and
    /// the box 7.5 to 8.5. Moving or widening one may make a drag land on its neighbour.
    /// </summary>
    private const float CABINET_X = 4f;
    private const float RUG_X = 6f;
    private const float BOX_X = 8f;

    // The cabinet lists only what stands directly inside: a thing in a holder one level deeper is not "in" it.
    [Fact]
    public void A_glass_cabinet_opens_its_inside_with_its_door_and_lists_what_stands_directly_in_it()
    {
        using var t = Load();
        var cabinet = Objects.Find("Cabinet")!.GetComponent<LevelSimpleTransparentContainer>()!;
        var inside = cabinet.InsideDropArea!;
        Assert.False(inside.Enabled);
        List<LevelItem>? listed = null;
        var listedOpen = false;
        // Keeps only the latest call, which is enough as the door is toggled once before the
        // values are read.
        cabinet.OnDoorChangeStateAction += (items, isOpen) => (listed, listedOpen) = (items, isOpen);

        // No frame runs between this call and the asserts, so the inside must be switched on and
        // the listener told within ToggleState itself.
        cabinet.Door!.ToggleState(true);

        Assert.True(inside.Enabled);
        Assert.True(listedOpen);
        Assert.Equal(["Cabinet Cup"], listed!.Select(i => i.Name));
        // Saved while open and then closed, so the restore has to open the cabinet again rather
        // than find it open already.
        var saved = cabinet.GetPersistentData();
        cabinet.Door.ToggleState(true);
        Assert.False(inside.Enabled);
        cabinet.SetPersistentData(saved, null);
        Assert.True(inside.Enabled);
    }

    [Fact]
    public void A_box_with_its_lid_on_hides_its_inside_until_the_lid_is_lifted()
    {
        using var t = Load();
        var inside = Objects.Find("Lidded Box")!.GetComponent<LevelRemovableCoverBoxItemHandler>()!._containerArea!;
        Assert.False(inside.ActiveSelf);

        // The lid is built as a child of the cover area, so it must count as lying there straight
        // after loading, without a drag.
        Assert.Same(Objects.Find("Lidded Box Cover")!.GetComponent<LevelDropArea>(), Item("Lid").CurrentDropArea);
        // Drops the lid at x -2, ten units left of the box, so it cannot snap back onto the cover.
        // The grab height of 0.25 stays within the lid's height of 0.3.
        DragAndRelease(t, Item("Lid"), () => new Vector2(CABINET_X - 6f, GROUND), grabHeight: 0.25f);
        // Passes both when the lid lies in no area and when its area has no owner entity; what it
        // rules out is a lid still lying on some entity.
        Assert.Null(Item("Lid").CurrentDropArea?.OwnerEntity);
        Assert.True(inside.ActiveSelf);

        DragAndRelease(t, Item("Lid"), () => Objects.Find("Lidded Box Cover")!.Transform.Position.AsVector2() + new Vector2(0f, 0.1f), grabHeight: 0.25f);
        Assert.Same(Objects.Find("Lidded Box Cover")!.GetComponent<LevelDropArea>(), Item("Lid").CurrentDropArea);
        Assert.False(inside.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    // Flat on the floor: the rug's group and outline are off and what lies on it sorts just above it; carried, it is a thing again.
    [Fact]
    public void A_rug_lies_flat_on_the_floor_and_is_a_normal_thing_while_carried()
    {
        using var t = Load();
        var rug = Item("Rug");
        var flat = rug.GetComponent<LevelFlatItemHandler>()!;
        var group = rug.GetComponent<TrovSortingGroup>()!;
        // Load adds no such area itself, and Single throws unless the rug has exactly one.
        var outline = rug.MyAreas.OfType<LevelUndroppableArea>().Single();
        Assert.True(flat.IsFlat);
        Assert.False(group.Enabled);
        Assert.False(outline.Enabled);

        // The cup is let go 0.1 above the rug's top area, which sits 0.1 above the ground, so it
        // should land on the rug and not beside it.
        DragAndRelease(t, Item("Cabinet Cup"), new Vector2(RUG_X, GROUND + 0.2f));
        Assert.Same(Objects.Find("Rug Top")!.GetComponent<LevelDropArea>(), Item("Cabinet Cup").CurrentDropArea);
        Assert.Equal(LevelFlatItemHandler.ON_FLAT_SORTING_ORDER, Item("Cabinet Cup").GetSortingOrder());

        // Takes the rug near its right end: it reaches 1 unit from its middle, while the cup lying
        // there reaches only 0.15, so the finger at 0.8 picks up the rug and not the cup.
        var grab = rug.Position2D + new Vector2(0.8f, 0.05f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        StepFinger(t, grab, grab + new Vector2(0f, 1f));
        // The finger is still down here, so the asserts see the rug while carried, before the
        // release lets it lie flat again.
        t.Frames(10);
        Assert.False(flat.IsFlat);
        Assert.True(group.Enabled);
        Assert.True(outline.Enabled);
        t.Backend.PointerUp();
        // Leaves the rug time to come down and settle before it is expected to be flat.
        t.Frames(90);
        Assert.True(flat.IsFlat);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Position is in world space even with a parent, and marks the bottom middle, because the
    /// shape is shifted up by half its height. Art is drawn at 100 per unit, so the rug of 2 by 0.1
    /// becomes 200 by 10. The guid names both the sprite and the saved object.
    /// </summary>
    private static SceneObject Thing(string name, Vector2 position, Transform? parent, float width, float height, string guid)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = ContentArt.Sprite($"test/{guid}", (int)(width * 100), (int)(height * 100), c => [VectorShape.RoundedRectangle(c, new Vector2(width * 100, height * 100), ContentArt.Sky)]);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj;
    }

    /// <summary>
    /// Unlike Thing, this takes a position local to the parent: the cabinet's inside at (0, 1) ends
    /// up at GROUND + 1, the height at which its cups are placed.
    /// </summary>
    private static LevelDropArea Area(string name, Transform parent, Vector2 local, float width, string guid)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = 0.1f };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj.AddComponent<LevelDropArea>();
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            // Stays open until the end of the lambda, so the fields linking doors, areas and
            // covers are all set before the build scope closes.
            using var build = Objects.BeginBuild();
            var cabinet = new SceneObject("Cabinet");
            cabinet.Transform.Position = new Vector3(CABINET_X, GROUND, 0f);
            cabinet.AddComponent<LevelEntity>();
            cabinet.AddComponent<PDSceneObject>().SetSceneGuid("cabinet");
            var inside = Area("Cabinet Inside", cabinet.Transform, new Vector2(0f, 1f), 1.2f, "cabinet-inside");
            var doorObject = new SceneObject("Cabinet Door", cabinet.Transform);
            doorObject.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            doorObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1.5f };
            var door = doorObject.AddComponent<LevelDoor>();
            door.SceneObject.AddComponent<PDSceneObject>().SetSceneGuid("cabinet-door");
            var container = cabinet.AddComponent<LevelSimpleTransparentContainer>();
            container._door = door;
            container._insideDropArea = inside;
            Thing("Cabinet Cup", new Vector2(CABINET_X - 0.3f, GROUND + 1f), inside.Transform, 0.3f, 0.3f, "cabinet-cup").AddComponent<LevelItem>();
            // This plain object between the area and Held Cup makes that cup a grandchild of the
            // inside, which is what the cabinet's list must leave out.
            var holder = new SceneObject("Cabinet Holder", inside.Transform);
            Thing("Held Cup", new Vector2(CABINET_X + 0.3f, GROUND + 1f), holder.Transform, 0.3f, 0.3f, "held-cup").AddComponent<LevelItem>();

            var box = Thing("Lidded Box", new Vector2(BOX_X, GROUND), null, 1f, 0.6f, "lidded-box");
            box.AddComponent<LevelItem>();
            // Left active here, so a test that finds it hidden proves that the box handler hid it
            // because of the lid.
            var boxInside = new SceneObject("Lidded Box Inside", box.Transform);
            var cover = Area("Lidded Box Cover", box.Transform, new Vector2(0f, 0.6f), 1f, "lidded-box-cover");
            var lidded = box.AddComponent<LevelRemovableCoverBoxItemHandler>();
            lidded._coverDropArea = cover;
            lidded._containerArea = boxInside;
            Thing("Lid", new Vector2(BOX_X, GROUND + 0.6f), cover.Transform, 1f, 0.3f, "lid").AddComponent<LevelItem>();

            var rug = Thing("Rug", new Vector2(RUG_X, GROUND), null, 2f, 0.1f, "rug");
            rug.AddComponent<TrovSortingGroup>();
            rug.AddComponent<LevelItem>();
            Area("Rug Top", rug.Transform, new Vector2(0f, 0.1f), 2f, "rug-top");
            rug.AddComponent<LevelFlatItemHandler>();
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // Added after the load but before any test lifts an item.
        TestSoundManager.Create([(TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.3f)]);
        t.Frames(2);
        return t;
    }
}
