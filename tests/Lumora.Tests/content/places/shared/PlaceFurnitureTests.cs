/*
 * Puts the furniture's things down by drag and checks which LevelDropArea, or the bare floor,
 * takes them, and that places and draw order outlast leaving the room or starting anew. The
 * placing tests load a small level made by BuildTrial, with the furniture around x = 0; the
 * lasting ones play the launched game and reach the real room through EnterRoom. Heights are given
 * from GROUND, the park's ground top. Things are looked up by name at each check, because loading
 * a level again makes new objects.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.content.places.shared;

public sealed class PlaceFurnitureTests
{
    private const string TRIAL = "FurnitureTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void The_furnished_level_starts_with_its_things_in_place_and_takes_them_where_they_are_put()
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ => BuildTrial());
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);

        // The drop areas below are read only once the level has finished starting up; no drag has
        // happened yet, so they show the starting layout.
        Assert.True(LevelManager.IsManagerPostInit());
        Assert.Same(Area("Table Top"), Item("Coral Cup").CurrentDropArea);
        Assert.Same(Area("Shelf Lower"), Item("Lilac Books").CurrentDropArea);
        Assert.Same(Area("Shelf Upper"), Item("Berry Apple").CurrentDropArea);

        // The ball onto the table; the block onto the mound's slope; the pot, too tall for the lower board, past the
        // cupboard's doors onto the floor.
        DragByBaseAndRelease(t, Item("Lemon Ball"), new Vector2(PlaceFurniture.TABLE_OFFSET + 0.6f, GROUND + 1.8f));
        Assert.Same(Area("Table Top").Transform, Item("Lemon Ball").Transform.Parent);

        // The spot lies 0.8 to the side of MOUND_OFFSET, on the slope. The block is let go 2 above
        // the ground and must rest 0.32 to 0.56 above it: lying on the ground it would be under
        // that range, hanging where it was let go far over it.
        var slopeX = PlaceFurniture.MOUND_OFFSET + 0.8f;
        DragByBaseAndRelease(t, Item("Peach Block"), new Vector2(slopeX, GROUND + 2f));
        Assert.Same(Area("Mound"), Item("Peach Block").CurrentDropArea);
        Assert.InRange(Item("Peach Block").Transform.Position.Y, GROUND + 0.32f, GROUND + 0.56f);

        DragByBaseAndRelease(t, Item("Teal Pot"), new Vector2(0.3f, GROUND + 1.5f));
        // On the floor a thing has no parent and no drop area to compare with, so its height is
        // the proof: it rests lower than GROUND.
        Assert.Null(Item("Teal Pot").Transform.Parent);
        Assert.True(Item("Teal Pot").Transform.Position.Y < GROUND, $"pot at {Item("Teal Pot").Transform.Position}");
        Assert.Empty(t.Errors);
    }

    // A board null: let go past the boards' ends or in front of the cupboard's doors, the thing falls past the shelf
    // onto the floor.
    [Theory]
    [InlineData("Coral Cup", 0.3f, 1.85f, "Shelf Lower")]
    [InlineData("Lemon Ball", -0.5f, 2.15f, "Shelf Lower")]
    [InlineData("Berry Apple", 0.4f, 1.6f, "Shelf Lower")]
    [InlineData("Lilac Books", -0.3f, 2.2f, "Shelf Lower")]
    [InlineData("Berry Apple", -0.5f, 2.95f, "Shelf Upper")]
    [InlineData("Coral Cup", 0.3f, 2.75f, "Shelf Upper")]
    [InlineData("Berry Apple", 1.4f, 1.6f, null)]
    [InlineData("Coral Cup", -1.4f, 2.75f, null)]
    [InlineData("Lemon Ball", 0.3f, 0.3f, null)]
    public void A_thing_let_go_at_the_shelf_lands_on_the_board_below_or_past_its_ends_and_front_on_the_floor(string name, float x, float height, string? board)
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ => BuildTrial());
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);

        // The height is that of the thing's base when let go. The cup at x = 0.3 let go 1.85 up
        // belongs on the lower board and 2.75 up on the upper one, while at x = -1.4 the same 2.75
        // is past the board's end and leads to the floor.
        DragByBaseAndRelease(t, Item(name), new Vector2(x, GROUND + height));

        if (board is null)
        {
            // No parent rules out both boards and the other furniture; the height check after it
            // rules out a thing left hanging in the air.
            Assert.True(Item(name).Transform.Parent is null, $"{name} is on {Item(name).Transform.Parent?.SceneObject.Name}");
            Assert.True(Item(name).Transform.Position.Y < GROUND + 0.06f, $"{name} at {Item(name).Transform.Position}");
        }
        else
        {
            var area = Area(board);
            Assert.Same(area, Item(name).CurrentDropArea);
            // Read from the area itself, so the check follows the board if the shelf's measures
            // change; the thing's base may lie 0.06 above or below it.
            var boardTop = area.GetWorldBounds().Max.Y;
            Assert.InRange(Item(name).Transform.Position.Y, boardTop - 0.06f, boardTop + 0.06f);
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_thing_put_on_the_rooms_table_is_still_there_after_going_to_the_map_and_coming_back()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        t.Frames(1);
        launch.Tap("Accept Button");
        EnterRoom(launch);
        // The same spot over the table as in the trial level, moved by FURNITURE_X because the
        // real room's furniture does not stand around zero.
        var onTheTable = new Vector2(ModernHouseScene.FURNITURE_X + PlaceFurniture.TABLE_OFFSET + 0.6f, GROUND + 1.8f);
        DragByBaseAndRelease(t, Item("Lemon Ball"), onTheTable);
        Assert.Same(Area("Table Top").Transform, Item("Lemon Ball").Transform.Parent);

        launch.Tap("Back");
        EnterRoom(launch);

        // The ball and the table top are looked up again after the return. Both links are checked:
        // the parent it hangs under and the drop area the item itself names.
        Assert.Same(Area("Table Top").Transform, Item("Lemon Ball").Transform.Parent);
        Assert.Same(Area("Table Top"), Item("Lemon Ball").CurrentDropArea);
        Assert.Empty(launch.Errors);
    }

    /// <summary>After a quit and a new start the room draws its things in the order it drew them before: no toy over a being.</summary>
    [Fact]
    public void After_a_quit_and_a_new_start_the_rooms_things_are_drawn_in_the_same_order()
    {
        // Not a using, since the variable is given the second launch later; the finally block
        // disposes whichever launch it holds by then.
        var launch = StartupDriver.Launch();
        try
        {
            launch.T.Frames(1);
            launch.Tap("Accept Button");
            EnterRoom(launch);
            // Taken before leaving the room, while its things are still loaded.
            var before = DrawKeys();
            launch.Tap("Back");

            launch = StartupDriver.Launch(launch);
            launch.T.Frames(1);
            EnterRoom(launch);

            var after = DrawKeys();
            // Compares the order within pairs, not the keys themselves, which may shift between
            // starts. The ordinal test takes each pair once and no thing with itself; things
            // missing after the restart are left out. Keys 10 and 20 that become 110 and 150 keep
            // the sign -1 and pass; 30 and 20 turn it to 1 and the pair is listed. A tie that is
            // broken counts as turned too.
            var turned = before.Keys.SelectMany(a => before.Keys.Where(b => string.CompareOrdinal(a, b) < 0 && after.ContainsKey(a) && after.ContainsKey(b)
                && Math.Sign(before[a].CompareTo(before[b])) != Math.Sign(after[a].CompareTo(after[b]))).Select(b => $"{a}/{b}")).ToList();
            Assert.Empty(turned);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    // Each thing's place in the draw order, as the renderer sorts it.
    private static Dictionary<string, long> DrawKeys()
    {
        var keys = new Dictionary<string, long>();
        foreach (var item in Objects.FindAll<LevelItem>())
        {
            // Things without a sorting element have no place of their own in the order and are
            // left out.
            if (item.GetSortingElement() is { } element)
            {
                // When several things share a name, the first one found keeps the entry; Add would
                // throw on the second.
                keys.TryAdd(item.SceneObject.Name, element.GetSortingOrderForY());
            }
        }

        return keys;
    }

    /// <summary>From home or the map through the park's door into the furnished room.</summary>
    internal static void EnterRoom(StartupDriver launch)
    {
        // The room is entered by way of the park, so the door looked up next is the park's.
        launch.EnterFromMap(ParkScene.NAME);
        launch.Tap(Camera.Main!.WorldToScreenPoint(Objects.FindFirst<PlaceDoor>()!.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == ModernHouseScene.NAME, 3f));
        // The wait gives the room time to settle after the scene has changed, before a caller
        // drags or reads anything in it.
        launch.Seconds(0.5f);
    }

    /// <summary>A level of its own with the room's furniture around <paramref name="centerX"/>.</summary>
    internal static void BuildTrial(float centerX = 0f)
    {
        // The tag is what lets Camera.Main find this camera, which the gestures need to turn world
        // positions into screen points.
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CShapeRaycaster>();
        cameraObject.AddComponent<GameCamera>();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        new SceneObject("Persistent Data").AddComponent<PersistentDataManager>();
        // Only the furniture follows centerX; the level itself is laid the same way whatever the
        // caller passes.
        PlaceFurniture.AddLevel(GROUND);
        PlaceFurniture.Build(GROUND, centerX);
    }

    /// <summary>
    /// Expects the name of an object in the loaded level that carries a LevelDropArea; look it up
    /// again after a level change rather than keeping the result.
    /// </summary>
    private static LevelDropArea Area(string name) => Objects.Find(name)!.GetComponent<LevelDropArea>()!;
}
