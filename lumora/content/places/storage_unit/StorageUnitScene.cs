/*
 * Registers a scene under its name and hands over a builder that lays the room out from its left
 * wall to its right end. Build makes the setting, canvas and furnishing first, then places the
 * door, sign, boxes, shelves, crates and lockers inside one Objects.BeginBuild scope, and adds the
 * indoor weather and the wall pieces once that scope has closed. The Shelves and Crates tables
 * drive their loops, so a new entry there is a new object with its own guid. The room's ends,
 * floor height and window positions are shared values, so the helpers agree on one room.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.StorageUnit;

/// <summary>
/// The storage unit, entered by its building on the map: a roomy store with two long shelves and a floor where what a
/// reset took out of a place is kept, stacks of boxes, a roll door and two crates to play with, and past the roll door
/// the lockers with their clues.
/// </summary>
public static class StorageUnitScene
{
    /// <summary>
    /// Comes from a method call, so it is set at run time and cannot be a const.
    /// </summary>
    public static readonly string NAME = LevelType.StorageUnit_L125.GetSceneName();

    /// <summary>
    /// Sets only the left wall, at x = -9; the room is not centred on zero, since its right end
    /// follows the lockers.
    /// </summary>
    public const float HALF_WIDTH = 9f;
    /// <summary>
    /// Moving or widening the lockers moves the room's end, its weather and its wall pieces along.
    /// Being a const, it needs both locker values to be consts too.
    /// </summary>
    public const float RIGHT_END = StorageUnitLockers.START + StorageUnitLockers.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    /// <summary>
    /// In world units over the floor. Shelf takes its posts, board and drop area from this one
    /// value, so they move together.
    /// </summary>
    public const float SHELF_HEIGHT = 1.6f;
    public const string CAMERA_GUID = "4e8a2c6f-1b3d-4f97-a5e0-9c7d1b3f5e28";
    public const string HINT = "Things from your places wait here!";
    public const string HINT_KEY = "level_storage_unit_hint";

    /// <summary>
    /// X is the shelf's middle. At 3 units wide the two cover -6 to -3 and 3 to 6, which leaves the
    /// middle of the floor to the crates. The guid goes to the drop area on the board, not to the
    /// shelf object.
    /// </summary>
    public static readonly (float X, string Guid)[] Shelves =
    [
        (-4.5f, "7b1d9f3a-5c2e-4a86-9e04-2f6c8a1d3b57"),
        (4.5f, "c3f7a1e9-2d5b-4c68-8a10-6e9b3d7f1c42"),
    ];

    /// <summary>
    /// The name also makes the key of the crate's picture, so crates of different colours need
    /// different names.
    /// </summary>
    public static readonly (string Name, float X, string Guid, Color Color)[] Crates =
    [
        ("Blue Crate", -1.3f, "1a5e9c3f-7d2b-4e86-b0f4-8c1e5a9d3f27", ContentArt.Sky),
        ("Green Crate", 1.3f, "e9c3a7f1-4b6d-4f28-9a05-3d7f1b5e9c84", ContentArt.Leaf),
    ];

    /// <summary>
    /// The stacked boxes use one more, -59, and so are drawn in front of the roll door and the sign
    /// where they overlap.
    /// </summary>
    private const int WALL_ORDER = -60;

    /// <summary>
    /// Both the setting and the indoor weather get this array, so they agree on where the window
    /// is.
    /// </summary>
    private static readonly float[] s_windowXs = [0f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        // Start the camera with the room's left wall at the screen's left edge; the lockers are scrolled to.
        PlaceSetting.BuildBetween(-HALF_WIDTH, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        StorageUnitFurnishing.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
        // Components added in this scope start when it closes, so a part can still be set after it
        // is added, as Shelf does with its area's LetGoShape.
        using (Objects.BeginBuild())
        {
            foreach (var x in new[] { 7.5f })
            {
                // The panel reaches from 2 to 298 pixels over the floor, and the nine slats lie on
                // it 30 pixels apart, from 30 up to 270.
                PlaceSetting.Place("Roll Door", new Vector3(x, GROUND_TOP, 0f), WALL_ORDER, PlaceFurniture.StandingSprite("storage/roll-door", 220, 300, (c, bottom) =>
                    new[] { ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(216f, 296f), ContentArt.Slate.Lighten(0.45f), 10f), ContentArt.LARGE_OUTLINE) }
                    .Concat(Enumerable.Range(1, 9).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - i * 30f), new Vector2(200f, 4f), ContentArt.Slate.Lighten(0.2f), 2f) with { OutlineWidth = 0f }))));
            }

            PlaceSetting.Place("Storage Sign", new Vector3(-6.4f, GROUND_TOP + 4.3f, 0f), WALL_ORDER, ContentArt.Sprite("storage/sign", 420, 170, c =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(410f, 160f), ContentArt.Cream, 30f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-90f, 10f), new Vector2(110f, 90f), ContentArt.Sand, 10f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(40f, 20f), new Vector2(80f, 70f), ContentArt.Sky, 10f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(130f, 25f), new Vector2(70f, 60f), ContentArt.Leaf, 10f), ContentArt.LARGE_OUTLINE),
            ]));

            foreach (var x in new[] { -8.2f, -1.9f, 1.9f })
            {
                StackedBoxes(x);
            }

            foreach (var (x, guid) in Shelves)
            {
                Shelf(x, guid);
            }

            foreach (var (name, x, guid, color) in Crates)
            {
                Crate(name, x, guid, color);
            }

            StorageUnitLockers.Build(GROUND_TOP);
            StorageUnitFurniturePacker.Build(GROUND_TOP);
        }

        World.LocationWeather.AddIndoor(RIGHT_END, s_windowXs);
        // Comes last because it fills the gaps that are left, so what it must keep clear of has to
        // be there already.
        StorageUnitWallPieces.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
    }

    // Cardboard boxes stacked high against the wall, behind what a child plays with.
    private static void StackedBoxes(float x) =>
        PlaceSetting.Place("Stacked Boxes", new Vector3(x, GROUND_TOP, 0f), WALL_ORDER + 1, PlaceFurniture.StandingSprite("storage/stacked-boxes", 240, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 55f, bottom - 70f), new Vector2(120f, 140f), ContentArt.Sand, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 60f), new Vector2(110f, 120f), ContentArt.Sand.Darken(0.08f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 200f), new Vector2(150f, 120f), ContentArt.Sand.Lighten(0.05f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 330f), new Vector2(120f, 140f), ContentArt.Sand.Darken(0.04f), 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 200f), new Vector2(150f, 12f), ContentArt.Cocoa.Lighten(0.35f), 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 330f), new Vector2(120f, 12f), ContentArt.Cocoa.Lighten(0.35f), 3f) with { OutlineWidth = 0f },
        ]));

    // A long shelf on two posts; what is let go over it stands on its board.
    private static void Shelf(float x, string guid)
    {
        // The 10 extra pixels make room for the board, which is centred on the posts' top: at 160
        // pixels, with half of its 18 above, it ends at 169 of the picture's 170.
        var shelf = PlaceFurniture.Furniture("Storage Shelf", new Vector2(x, GROUND_TOP), PlaceFurniture.StandingSprite("storage/shelf", 300, (int)(SHELF_HEIGHT * 100f) + 10, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 135f, bottom - SHELF_HEIGHT * 50f), new Vector2(14f, SHELF_HEIGHT * 100f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 135f, bottom - SHELF_HEIGHT * 50f), new Vector2(14f, SHELF_HEIGHT * 100f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - SHELF_HEIGHT * 100f), new Vector2(300f, 18f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]));
        // Raised by half its own thickness, so that the area's lower edge, not its middle, lies at
        // SHELF_HEIGHT.
        var area = PlaceFurniture.Area<LevelDropArea>("Storage Shelf Board", shelf, guid, new Vector2(0f, SHELF_HEIGHT + PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2.9f, PlaceFurniture.AREA_THICKNESS));
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, new Vector2(3f, 1.2f));
    }

    private static void Crate(string name, float x, string guid, Color color)
    {
        var crate = new SceneObject(name);
        crate.Transform.Position = new Vector3(x, GROUND_TOP, 0f);
        // "Blue Crate" becomes "storage/blue-crate"; the invariant lower case keeps that key the
        // same whatever the device's language. The shape matches the 100 by 80 pixel picture, and
        // its offset of 0.4, half its height, stands it on the floor.
        var sceneObject = ParkScene.DressDraggable(crate, (int)LevelItem.SortingOrderType.Default, PlaceFurniture.StandingSprite("storage/" + name.ToLowerInvariant().Replace(' ', '-'), 100, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(100f, 80f), color, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 56f), new Vector2(40f, 10f), color.Darken(0.3f), 4f) with { OutlineWidth = 0f },
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.8f, offset = new Vector2(0f, 0.4f) });
        // The guid is a fixed one from the table, so the crate has the same identity each time the
        // room is built.
        sceneObject.SetSceneGuid(guid);
    }
}
