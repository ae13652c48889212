using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.Treetop;

/// <summary>
/// The hunt's green basket, one and the same at the treetop, the lake and the campsite's woods: what is put in it is
/// in it wherever the basket is met next, so finds picked up at the lake and in the woods are carried to the treetop's
/// nest. It is a shelf shared by those places (one scene guid), stored when a place is left and brought out when the
/// next one starts; a find that rides in it was not thrown away, so its hiding place does not bring out another.
/// </summary>
public static class TreetopHuntBasket
{
    public const string GUID = "6a0f3c55-92d7-4e1b-b8a4-3e51d07c9f26";
    public const string NAME = "Hunt Basket";
    public const string INSIDE_NAME = "Hunt Basket Inside";
    public const float WIDTH = 1.2f;
    public const float INSIDE_HEIGHT = 0.4f;

    /// <summary>The basket standing on the ground at <paramref name="x"/>.</summary>
    public static LevelCrossAllLevelDropArea Build(float x, float groundTop)
    {
        var basket = PlaceFurniture.Furniture(NAME, new Vector2(x, groundTop), PlaceFurniture.StandingSprite("treetop/hunt-basket", 130, 110, (c, bottom) =>
        [
            VectorShape.Capsule(new Vector2(c.X - 48f, bottom - 50f), new Vector2(c.X, bottom - 104f), 5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X, bottom - 104f), new Vector2(c.X + 48f, bottom - 50f), 5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 64f, bottom - 58f), new(c.X + 64f, bottom - 58f), new(c.X + 50f, bottom), new(c.X - 50f, bottom)], ContentArt.Leaf.Darken(0.1f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 44f, bottom - 30f), new Vector2(c.X + 44f, bottom - 30f), 3f, ContentArt.Leaf.Darken(0.3f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 30f), new Vector2(30f, 20f), ContentArt.Lemon)),
        ]));
        basket.GetComponent<TrovSortingGroup>()!.SortingOrder = -8;
        var inside = PlaceFurniture.Area<LevelCrossAllLevelDropArea>(INSIDE_NAME, basket, GUID, new Vector2(0f, INSIDE_HEIGHT), new Vector2(WIDTH, PlaceFurniture.AREA_THICKNESS));
        inside.AllowOverlappingItems = true;
        return inside;
    }
}
