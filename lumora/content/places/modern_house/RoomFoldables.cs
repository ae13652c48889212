/*
 * Builds three things of the room that switch between two pictures: a sleeping bag, a folding
 * table with a cup on it, and a picture book. Build widens the room and its floor, then runs one
 * private method per thing, passing the table's top on to the cup. Each of the bag, table and book
 * gets a scene object with a picture, a shape, a scene guid and a sorting group, and then a level
 * component that does the switching. Nothing is remembered here, so the start picture, sprites and
 * areas handed to that component have to agree with one another.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Past the baby swing: a sleeping bag a tap rolls up (its sleeper rolls out) and lays out, a folding table a tap
/// folds flat (what stands on it comes down with its top), and a picture book that opens in the hands of the one it
/// is given to.
/// </summary>
public static class RoomFoldables
{
    /// <summary>
    /// Middles of the things along the room, spaced by the width of their pictures: the bag is 2.6
    /// units wide and ends at 74.7, while the table is 1.5 wide and begins at 75.85.
    /// </summary>
    public const float SLEEPING_BAG_X = 73.4f;
    public const float TABLE_X = 76.6f;
    public const float BOOK_X = 78.2f;

    /// <summary>The room reaches this far right, past the book.</summary>
    public const float ROOM_RIGHT_EDGE = 79.5f;

    /// <summary>
    /// Each guid goes to one object, either through SetSceneGuid or by way of the helper that makes
    /// the area or thing, so a copied block needs a guid of its own.
    /// </summary>
    public const string BAG_GUID = "0e6a3f81-7c25-4b9d-a4e0-5d2c8b1f7e39";
    public const string BAG_AREA_GUID = "92c4e7a0-1b58-4d3f-8e6a-c0f5d9b2a714";
    public const string BAG_PLACE_GUID = "f3b81d26-5e0c-4a97-b2d8-6a4e1c9f0b53";
    public const string TABLE_GUID = "6d0e9b3a-2f47-4c81-95ae-3b7f1d8c2e60";
    public const string TABLE_TOP_GUID = "b4a7c2e9-8d13-4f60-a5b9-e2c6f0d7a381";
    public const string CUP_GUID = "27f9d5c1-6a3e-4b08-8c4d-91e0b5f7a2c6";
    public const string BOOK_GUID = "c85e1a4d-3b9f-4c72-a0e6-7d2f5b9c1e08";

    /// <summary>
    /// Surface heights above the ground, which must follow the drawings. A 150-pixel table has a
    /// 1.5-unit box, so a hundred pixels make one unit: the open top is drawn up to 91 pixels and
    /// the folded one up to 27, close to 0.9 and 0.25.
    /// </summary>
    public const float TABLE_HEIGHT = 0.9f;
    public const float FOLDED_TABLE_HEIGHT = 0.25f;

    /// <summary>
    /// Areas are placed by their middle, so a surface at height h needs its area at h minus half of
    /// this; the area's upper edge then lies on the surface.
    /// </summary>
    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    /// <summary>
    /// The build scope stays open until the method returns, so everything below is made inside it.
    /// The table has to come before the cup, which needs the returned top to stand on.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Tent.ExtendFloor(ROOM_RIGHT_EDGE);
        SleepingBag(new Vector2(SLEEPING_BAG_X, groundTop));
        Cup(Table(new Vector2(TABLE_X, groundTop)));
        Book(new Vector2(BOOK_X, groundTop));
    }

    private static void SleepingBag(Vector2 position)
    {
        var laid = PlaceFurniture.StandingSprite("room/sleeping-bag", 260, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(256f, 38f), ContentArt.Sky, 18f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 96f, bottom - 26f), new Vector2(60f, 30f), ContentArt.Cream, 12f)),
        ]);
        var rolled = PlaceFurniture.StandingSprite("room/sleeping-bag-rolled", 110, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(106f, 52f), ContentArt.Sky, 24f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 28f, bottom - 28f), new Vector2(8f, 52f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 28f, bottom - 28f), new Vector2(8f, 52f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
        ]);
        // This root stands on the ground at the bag's middle. The area and the front are made as
        // its children, so their positions are offsets from that point.
        var obj = new SceneObject("Sleeping Bag");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = laid;
        // The offset is half the height, which puts the box's lower edge on the ground: 0.25 - 0.5
        // / 2 = 0. The same rule holds for the table and the book below.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.5f, height = 0.5f, offset = new Vector2(0f, 0.25f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BAG_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var bag = obj.AddComponent<LevelFoldableSleepingBag>();
        // The view already shows the laid picture, so the bag starts unfolded; the component gets
        // that same sprite to return to after being rolled up.
        bag._unfoldedSprite = laid;
        bag._foldedSprite = rolled;
        bag._soundName = GameSounds.BOX_CLOSE;

        // A person let go over the bag lies down in it, the bag's front drawn over the body.
        var area = PlaceFurniture.Area<LevelSleepingBagSleepArea>("Sleeping Bag Inside", obj, BAG_AREA_GUID, new Vector2(0f, 0.7f), new Vector2(2.6f, 1.4f));
        area.SortPriority = 1;
        var place = new SceneObject("Sleeping Bag Place", area.Transform);
        // Measured from the area, not from the bag. The area sits 0.7 above the ground, so the
        // sleeper's place is 0.7 - 0.62 = 0.08 above it and 1.2 to the right, at the end with the
        // cream pillow.
        place.Transform.LocalPosition = new Vector3(1.2f, -0.62f, 0f);
        place.AddComponent<PDSceneObject>().SetSceneGuid(BAG_PLACE_GUID);
        place.AddComponent<LevelCATentAndSleepingBagSleepAreaHandler>();
        area._places.Add(place.Transform);
        bag._sleepingBagSleepArea = area;

        var front = new SceneObject("Sleeping Bag Front", obj.Transform);
        front.Transform.LocalPosition = Vector3.Zero;
        var frontView = front.AddComponent<SpriteView>();
        // Drawn off centre to the left, from 118 pixels left of the middle to 78 right. The pillow
        // runs from 66 to 126, so most of it stays uncovered.
        frontView.Sprite = PlaceFurniture.StandingSprite("room/sleeping-bag-front", 200, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 18f), new Vector2(196f, 34f), ContentArt.Sky.Lighten(0.2f), 16f)),
        ]);
        // Has to stay above the order of a body lying in the bag, or the sleeper would appear on
        // top of the cover.
        frontView.SortingOrder = 20;
        // The component gets the front as a separate object because it is a picture of its own,
        // apart from the view that switches between laid and rolled.
        bag._front = front;
    }

    private static LevelDropArea Table(Vector2 position)
    {
        var open = PlaceFurniture.StandingSprite("room/folding-table", 150, 92, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 55f, bottom), new Vector2(c.X + 45f, bottom - 80f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 55f, bottom), new Vector2(c.X - 45f, bottom - 80f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(150f, 14f), ContentArt.Coral, 5f)) with { Shadow = true },
        ]);
        var folded = PlaceFurniture.StandingSprite("room/folding-table-folded", 150, 28, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 60f, bottom - 6f), new Vector2(c.X + 60f, bottom - 6f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(150f, 14f), ContentArt.Coral, 5f)) with { Shadow = true },
        ]);
        var obj = new SceneObject("Folding Table");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = open;
        // Box of the open table, 0.9 high like TABLE_HEIGHT; change both together.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 0.9f, offset = new Vector2(0f, 0.45f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TABLE_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var table = obj.AddComponent<LevelFoldableTable>();
        // Starts the table open, matching the sprite set on the view and the height at which the
        // top is made below.
        table._isOn = true;
        table._onSprite = open;
        table._offSprite = folded;
        table._soundName = GameSounds.BOX_CLOSE;
        var top = PlaceFurniture.Area<LevelDropArea>("Folding Table Top", obj, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - THICKNESS / 2f), new Vector2(1.4f, THICKNESS));
        table._dropArea = top.Transform;
        // Must equal the position the top was made at, or the top would shift when the table is
        // opened again. Folding lowers it from 0.9 to 0.25, less half a thickness each, a drop of
        // 0.65.
        table._dropAreaUnfoldedLocalPosition = new Vector2(0f, TABLE_HEIGHT - THICKNESS / 2f);
        table._dropAreaFoldedLocalPosition = new Vector2(0f, FOLDED_TABLE_HEIGHT - THICKNESS / 2f);
        return top;
    }

    private static void Cup(LevelDropArea top)
    {
        // The top's position is its middle, so half a thickness is added back to reach the
        // surface, 0.9 above the ground.
        var cup = Beings.Thing("Table Cup", CUP_GUID, new Vector2(top.Transform.Position.X, top.Transform.Position.Y + THICKNESS / 2f), 28, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 16f), new Vector2(10f, 14f), ContentArt.Berry, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(24f, 28f), ContentArt.Berry, 6f)) with { Shadow = true },
        ]);
        // As a child of the top, the cup moves with it when the table folds. Its position above
        // was given in world coordinates, so the pose has to be kept; otherwise those numbers
        // would be taken as an offset from the top.
        cup.Transform.SetParent(top.Transform, keepWorldPose: true);
    }

    private static void Book(Vector2 position)
    {
        var closed = PlaceFurniture.StandingSprite("room/book-closed", 40, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(38f, 48f), ContentArt.Leaf, 4f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 28f), 8f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        var open = PlaceFurniture.StandingSprite("room/book-open", 80, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 19f, bottom - 25f), new Vector2(38f, 48f), ContentArt.Cream, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 19f, bottom - 25f), new Vector2(38f, 48f), ContentArt.Cream, 4f)),
            VectorShape.Circle(new Vector2(c.X - 19f, bottom - 30f), 9f, ContentArt.Sky) with { OutlineWidth = 0f },
            VectorShape.Polygon([new(c.X + 10f, bottom - 14f), new(c.X + 28f, bottom - 14f), new(c.X + 19f, bottom - 38f)], ContentArt.Coral, 2f) with { OutlineWidth = 0f },
        ]);
        var obj = new SceneObject("Picture Book");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = closed;
        // Fits the closed picture of 40 by 50 pixels; the open one is twice as wide.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.5f, offset = new Vector2(0f, 0.25f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BOOK_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var book = obj.AddComponent<LevelBook>();
        // The closed sprite is also the one on the view, so the book starts shut.
        book._closedSprite = closed;
        book._openSprite = open;
        book._soundName = GameSounds.BOX_CLOSE;
    }
}
