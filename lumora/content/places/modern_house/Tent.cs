using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A tent past the stove, at the room's new far end: a person let go in it lies down and, while it lies there, is
/// offered only the tent's two dreams.
/// </summary>
public static class Tent
{
    public const float TENT_X = 34.1f;

    /// <summary>The room reaches this far right: a lying person needs about three units of free floor, and a shirt lies beyond.</summary>
    public const float ROOM_RIGHT_EDGE = 38.3f;

    public const string TENT_GUID = "2d8f5a1c-7e3b-4c96-a5d2-8b1f4e7c0a39";
    public const string TENT_PLACE_GUID = "c5a9e3f7-1b6d-4a28-9e04-3f7c2a8d6b15";

    private const int WIDTH = 340;
    private const int HEIGHT = 200;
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
        var sprite = PlaceFurniture.StandingSprite("room/tent", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - WIDTH / 2f, bottom), new(c.X + WIDTH / 2f, bottom), new(c.X, bottom - HEIGHT)], cloth, 4f), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([new(c.X - 70f, bottom), new(c.X + 70f, bottom), new(c.X, bottom - HEIGHT + 30f)], cloth.Darken(0.45f), 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - HEIGHT + 30f), new(c.X + 70f, bottom), new(c.X + 30f, bottom)], cloth.Lighten(0.25f), 2f), ContentArt.SMALL_OUTLINE),
            VectorShape.Circle(new Vector2(c.X, bottom - HEIGHT + 4f), 8f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        var tent = PlaceFurniture.Furniture("Tent", position, sprite);
        // The area covers the tent's inside, so a person let go over the tent lies down in it.
        var area = PlaceFurniture.Area<LevelSleepArea>("Tent Inside", tent, TENT_GUID, new Vector2(0f, 0.8f), new Vector2(3f, 1.6f));
        var place = new SceneObject("Tent Place", area.Transform);
        // Feet at the place, head towards the tent's far side.
        place.Transform.LocalPosition = new Vector3(1.45f, -0.7f, 0f);
        place.AddComponent<PDSceneObject>().SetSceneGuid(TENT_PLACE_GUID);
        place.AddComponent<LevelCATentAndSleepingBagSleepAreaHandler>();
        area._places.Add(place.Transform);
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
