using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// A pouf that stands by the door in the room and in the fashion shop alike, one seat in both: whoever sits on it in
/// one place sits on it in the other when the player goes there, and after a relaunch.
/// </summary>
public static class TravelPouf
{
    public const string NAME = "Travel Pouf";
    public const string SEAT_NAME = "Travel Pouf Seat";
    public const string SEAT_GUID = "8e2a4c6f-1b3d-4f5a-9c7e-0a2c4e6b8d19";

    private const int WIDTH = 120;
    private const int HEIGHT = 70;
    private const float SEAT_HEIGHT = 0.6f;
    private const float CATCH_HEIGHT = 0.9f;

    /// <summary>The pouf standing on the ground at <paramref name="position"/>.</summary>
    public static LevelCrossAllLevelSitArea Build(Vector2 position)
    {
        using var build = Objects.BeginBuild();
        var cushion = ContentArt.Coral;
        var sprite = PlaceFurniture.StandingSprite("shared/travel_pouf", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(WIDTH, 56f), cushion), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 58f), new Vector2(WIDTH / 2f - 4f, 12f), cushion.Lighten(0.2f))),
            VectorShape.Circle(new Vector2(c.X, bottom - 30f), 5f, cushion.Darken(0.25f)) with { OutlineWidth = 0f },
        ]);
        var pouf = PlaceFurniture.Furniture(NAME, position, sprite);
        var seat = PlaceFurniture.Area<LevelCrossAllLevelSitArea>(SEAT_NAME, pouf, SEAT_GUID, new Vector2(0f, SEAT_HEIGHT), new Vector2(1.1f, 0.5f));

        // The pouf is lower than a chair: its catch reaches up to a person carried across at standing height, who
        // would otherwise drop through it to the floor. She still sits at the cushion.
        var catchShape = seat.GetComponent<CShape>()!;
        catchShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = CATCH_HEIGHT, offset = new Vector2(0f, (CATCH_HEIGHT - 0.5f) / 2f) };

        // The catch takes no presses itself: one over its top goes through to a small thing standing in front of the pouf.
        catchShape.IsPointerTarget = false;
        return seat;
    }
}
