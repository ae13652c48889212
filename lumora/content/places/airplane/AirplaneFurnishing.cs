using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Airplane;

/// <summary>
/// The cabin as a plane's: a row of luggage bins over the seats with a strip of reading lights and seat belt signs
/// under them, a teal band along the wall, an exit sign over the door, a curtain before the galley and a carpet
/// down the aisle. Pictures only, in front of the cabin's wall and behind its door, seats, people and trolley.
/// </summary>
public static class AirplaneFurnishing
{
    // In front of the wall and the windows' rings, behind the door.
    public const int ON_WALL_ORDER = -78;

    private const float BIN_WIDTH = 2.5f;

    public static void Build(float leftX, float rightX, float windowY, float doorX, float galleyX, float groundTop, IReadOnlyList<float> windowXs)
    {
        var bin = LuggageBin();
        for (var x = leftX + (BIN_WIDTH / 2f); x - (BIN_WIDTH / 2f) < rightX - 0.01f; x += BIN_WIDTH)
        {
            OnWall("Luggage Bin", x, windowY + 1.9f, bin);
        }

        var band = ContentArt.Sprite("decor/airplane/band", 250, 30, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(250f, 30f), ContentArt.Teal.Lighten(0.45f), 0f) with { OutlineWidth = 0f }], margin: 0);
        for (var x = leftX + 1.25f; x - 1.25f < rightX - 0.01f; x += 2.5f)
        {
            OnWall("Wall Band", x, windowY - 1.05f, band);
        }

        foreach (var x in windowXs)
        {
            OnWall("Seat Belt Sign", x, windowY + 1.1f, SeatBeltSign());
        }

        OnWall("Exit Sign", doorX, groundTop + 3.45f, ExitSign());
        OnWall("Galley Curtain", galleyX, groundTop + 1.55f, Curtain());
        PlaceDecor.Rug("Aisle Carpet", (doorX + rightX) / 2f, groundTop, Carpet((int)((rightX - doorX) * ContentArt.PIXELS_PER_UNIT)));
    }

    private static void OnWall(string name, float x, float y, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, y, 0f), ON_WALL_ORDER, sprite);

    // One bin: a rounded door with a handle, closed.
    private static Sprite? LuggageBin() => ContentArt.Sprite("decor/airplane/bin", 250, 90, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(246f, 84f), ContentArt.Cream.Darken(0.06f), 18f), ContentArt.LARGE_OUTLINE) with { Outline = ContentArt.Slate.Lighten(0.3f) },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(230f, 10f), ContentArt.Slate.Lighten(0.55f), 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(60f, 12f), ContentArt.Slate.Lighten(0.2f), 5f)),
    ]);

    // A small dark sign lit with a buckled belt, and a reading light beside it.
    private static Sprite? SeatBeltSign() => ContentArt.Sprite("decor/airplane/seat-belt-sign", 130, 50, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-20f, 0f), new Vector2(70f, 40f), ContentArt.Ink.Lighten(0.2f), 10f)),
        VectorShape.Capsule(c + new Vector2(-44f, 2f), c + new Vector2(4f, 2f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(-20f, 2f), new Vector2(16f, 14f), ContentArt.Lemon.Darken(0.15f), 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(40f, 0f), 14f, ContentArt.Lemon.Lighten(0.3f))),
    ]);

    // A green sign with a white arrow pointing to the door.
    private static Sprite? ExitSign() => ContentArt.Sprite("decor/airplane/exit-sign", 150, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(140f, 60f), ContentArt.Leaf.Darken(0.15f), 12f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(c + new Vector2(-34f, 0f), c + new Vector2(34f, 0f), 6f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(-50f, 0f), c + new Vector2(-26f, -20f), c + new Vector2(-26f, 20f)], Color.White) with { OutlineWidth = 0f },
    ]);

    // A curtain drawn back before the galley, in soft folds.
    private static Sprite? Curtain() => ContentArt.Sprite("decor/airplane/curtain", 130, 380, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -184f), new Vector2(130f, 12f), ContentArt.Slate.Lighten(0.2f), 5f)),
        .. new[] { -36f, 0f, 36f }.Select((dx, i) => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(dx, 6f), new Vector2(40f, 368f), (i % 2 == 0 ? ContentArt.Sky : ContentArt.Sky.Darken(0.08f)).Lighten(0.2f), 16f))),
    ]);

    // A long carpet down the aisle, with a stripe along each edge.
    private static Sprite? Carpet(int width) => ContentArt.Sprite($"decor/airplane/carpet-{width}", width, 90, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(width, 80f), ContentArt.Berry.Lighten(0.55f), 14f) with { Outline = ContentArt.Berry.Lighten(0.1f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -26f), new Vector2(width - 30f, 5f), ContentArt.Lemon.Lighten(0.3f), 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 26f), new Vector2(width - 30f, 5f), ContentArt.Lemon.Lighten(0.3f), 2f) with { OutlineWidth = 0f },
    ]);
}
