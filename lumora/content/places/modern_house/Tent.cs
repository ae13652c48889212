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
/// A tent past the stove, at the room's new far end: a person let go in it lies down and, while it lies there, is
/// offered only the tent's two dreams. A tap folds it into a bundle, rolling the sleeper and the lantern inside out,
/// and pitches it again.
/// </summary>
public static class Tent
{
    public const float TENT_X = 34.1f;

    /// <summary>The room reaches this far right: a lying person needs about three units of free floor, and a shirt lies beyond.</summary>
    public const float ROOM_RIGHT_EDGE = 38.3f;

    public const string TENT_GUID = "2d8f5a1c-7e3b-4c96-a5d2-8b1f4e7c0a39";
    public const string TENT_PLACE_GUID = "c5a9e3f7-1b6d-4a28-9e04-3f7c2a8d6b15";
    public const string TENT_ITEM_GUID = "6c1f0e9a-3b57-4d28-8e41-2a9d7c5b0f63";
    public const string TENT_FLOOR_GUID = "b58e1c3a-7d92-4a06-8f15-e3c2d9a4b716";
    public const string TENT_BUNDLE_TOP_GUID = "d2a6f8b4-1c39-4e75-a0d8-5b7e3f9c2a61";
    public const string LANTERN_GUID = "47c3e9d1-8b26-4f0a-9d54-a6e1b3c7f582";

    private const int WIDTH = 340;
    private const int HEIGHT = 200;
    private const int BUNDLE_WIDTH = 150;
    private const int BUNDLE_HEIGHT = 56;
    private const float FLOOR_TILE_WIDTH = 5f;

    /// <summary>The tent on the ground at <paramref name="groundTop"/>, with the floor drawn and walkable out to the room's end.</summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        ExtendFloor(ROOM_RIGHT_EDGE);
        PitchTent(new Vector2(TENT_X, groundTop));
    }

    private static void PitchTent(Vector2 position)
    {
        var cloth = ContentArt.Leaf;
        var pitched = PlaceFurniture.StandingSprite("room/tent", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - WIDTH / 2f, bottom), new(c.X + WIDTH / 2f, bottom), new(c.X, bottom - HEIGHT)], cloth, 4f), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([new(c.X - 70f, bottom), new(c.X + 70f, bottom), new(c.X, bottom - HEIGHT + 30f)], cloth.Darken(0.45f), 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - HEIGHT + 30f), new(c.X + 70f, bottom), new(c.X + 30f, bottom)], cloth.Lighten(0.25f), 2f), ContentArt.SMALL_OUTLINE),
            VectorShape.Circle(new Vector2(c.X, bottom - HEIGHT + 4f), 8f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        var bundle = PlaceFurniture.StandingSprite("room/tent-bundle", BUNDLE_WIDTH, BUNDLE_HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - BUNDLE_HEIGHT / 2f), new Vector2(BUNDLE_WIDTH, BUNDLE_HEIGHT), cloth, 22f)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - BUNDLE_HEIGHT / 2f), new Vector2(10f, BUNDLE_HEIGHT), ContentArt.Cocoa, 4f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - BUNDLE_HEIGHT / 2f), new Vector2(10f, BUNDLE_HEIGHT), ContentArt.Cocoa, 4f) with { OutlineWidth = 0f },
        ]);
        var obj = new SceneObject("Tent");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = pitched;
        // Tapped at its peak or its sides; the middle is the bed's, so a person let go there lies down.
        var size = new Vector2(WIDTH, HEIGHT) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X * 0.8f, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TENT_ITEM_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var tent = obj.AddComponent<LevelFoldableTent>();
        tent._unfoldedSprite = pitched;
        tent._foldedSprite = bundle;
        tent._soundName = GameSounds.BOX_CLOSE;

        // The area covers the tent's inside, so a person let go over the tent lies down in it.
        var area = PlaceFurniture.Area<LevelTentSleepArea>("Tent Inside", obj, TENT_GUID, new Vector2(0f, 0.8f), new Vector2(3f, 1.6f));
        area.SortPriority = 1;
        var place = new SceneObject("Tent Place", area.Transform);
        // Feet at the place, head towards the tent's far side.
        place.Transform.LocalPosition = new Vector3(1.45f, -0.7f, 0f);
        place.AddComponent<PDSceneObject>().SetSceneGuid(TENT_PLACE_GUID);
        place.AddComponent<LevelCATentAndSleepingBagSleepAreaHandler>();
        area._places.Add(place.Transform);
        var floor = PlaceFurniture.Area<LevelTentDropArea>("Tent Floor", obj, TENT_FLOOR_GUID, new Vector2(0f, 0.05f), new Vector2(2.6f, PlaceFurniture.AREA_THICKNESS));
        var top = PlaceFurniture.Area<LevelDropArea>("Tent Bundle Top", obj, TENT_BUNDLE_TOP_GUID, new Vector2(0f, BUNDLE_HEIGHT / ContentArt.PIXELS_PER_UNIT), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));
        tent._tentSleepArea = area;
        tent._insideDropArea = floor;
        tent._topDropArea = top;
        tent._unfoldedAreas.AddRange([area, floor]);
        tent._foldedAreas.Add(top);
        Lantern(new Vector2(position.X - 0.6f, position.Y + 0.05f), floor);
    }

    // A lantern left inside the tent, for a fold to drop.
    private static void Lantern(Vector2 position, LevelDropArea floor)
    {
        var lantern = new SceneObject("Tent Lantern", floor.Transform);
        lantern.Transform.Position = new Vector3(position, 0f);
        lantern.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("room/lantern", 34, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(30f, 36f), ContentArt.Lemon, 8f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(16f, 6f), ContentArt.Slate, 3f) with { OutlineWidth = 0f },
        ]);
        lantern.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.34f, height = 0.44f, offset = new Vector2(0f, 0.22f) };
        lantern.AddComponent<PDSceneObject>().SetSceneGuid(LANTERN_GUID);
        lantern.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        lantern.AddComponent<LevelItem>();
    }

    /// <summary>Draws the room's floor out to <paramref name="rightEdge"/> and lets things land on it there.</summary>
    internal static void ExtendFloor(float rightEdge)
    {
        var last = Objects.FindAll<SpriteView>().Where(view => view.SceneObject.Name == "Floor" && view.Transform.Parent is null).MaxBy(view => view.Transform.Position.X);
        for (var x = (last?.Transform.Position.X ?? rightEdge) + FLOOR_TILE_WIDTH; last is not null && x - FLOOR_TILE_WIDTH / 2f < rightEdge; x += FLOOR_TILE_WIDTH)
        {
            PlaceSetting.Place("Floor", last.Transform.Position with { X = x }, last.SortingOrder, last.Sprite);
        }

        if (Objects.FindFirst<LevelFloorArea>()?.GetComponent<CShape>() is not { cShapeModel: { } model } shape)
        {
            return;
        }

        var right = shape.Transform.Position.X + model.offset.X + model.width / 2f;
        if (right < rightEdge)
        {
            model.width += rightEdge - right;
            model.offset.X += (rightEdge - right) / 2f;
            shape.Init();
        }
    }
}
