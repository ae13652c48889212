using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.SchoolBus;

/// <summary>
/// The bus's inside as a bus's: a grab rail along the roof with straps hanging from it over the windows, and a map of
/// the ride on the wall below them, its stops in the colours of the station buttons. Pictures only, in front of the
/// bus's walls and behind its door and buttons.
/// </summary>
public static class SchoolBusFurnishing
{
    // In front of the walls and the pillars, behind the buttons and the door.
    private const int ON_WALL_ORDER = -78;

    public static void Build(float leftX, float rightX, float railY, Vector2 mapAt, IReadOnlyList<Color> stops)
    {
        var rail = ContentArt.Sprite("decor/bus/rail", 400, 30, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(400f, 14f), ContentArt.Slate.Lighten(0.3f), 0f) with { Outline = ContentArt.Slate.Darken(0.2f), OutlineWidth = ContentArt.SMALL_OUTLINE }], margin: 0);
        for (var x = leftX + 2f; x - 2f < rightX; x += 4f)
        {
            OnWall("Grab Rail", x, railY, rail);
        }

        var strap = Strap();
        for (var x = leftX + 1f; x < rightX; x += 1.5f)
        {
            OnWall("Strap", x, railY - 0.36f, strap);
        }

        OnWall("Ride Map", mapAt.X, mapAt.Y, RideMap(stops));
    }

    private static void OnWall(string name, float x, float y, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, y, 0f), ON_WALL_ORDER, sprite);

    // A strap hanging from the rail with a round handle.
    private static Sprite? Strap() => ContentArt.Sprite("decor/bus/strap", 60, 90, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -18f), new Vector2(12f, 50f), ContentArt.Coral.Lighten(0.2f), 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 22f), 18f, ContentArt.Cream.Darken(0.05f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(0f, 22f), 10f, ContentArt.Lemon.Lighten(0.55f)) with { OutlineWidth = 0f },
    ]);

    // A framed map of the ride: a road winding past a stop of each station's colour.
    private static Sprite? RideMap(IReadOnlyList<Color> stops) => PlaceDecor.FramedPicture($"bus/ride-map-{stops.Count}", 240, 110, ContentArt.Sky.Darken(0.1f), c =>
    [
        VectorShape.Capsule(c + new Vector2(-90f, 12f), c + new Vector2(-30f, -12f), 6f, ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-30f, -12f), c + new Vector2(30f, 12f), 6f, ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(30f, 12f), c + new Vector2(90f, -12f), 6f, ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
        .. stops.Select((colour, i) => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-60f + (i * 60f), 0f), 14f, colour))),
    ]);
}
