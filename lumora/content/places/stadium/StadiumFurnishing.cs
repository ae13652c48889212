using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Stadium;

/// <summary>
/// The stadium as a stadium: a grandstand full of cheering fans behind the track and the pitch, flags along its top,
/// tall floodlights, and past the goal a hedge, a fence and lamps along the mini golf and the car park. Pictures
/// only, pale and behind the runners, the podium, the goals and every ball.
/// </summary>
public static class StadiumFurnishing
{
    private const int LIGHT_ORDER = -97;
    private const int STAND_ORDER = -96;
    private const int FLAG_ORDER = -95;

    private const float STAND_TILE = 4f;
    private const float STAND_HEIGHT = 2.6f;

    public static void Build(float standLeftX, float standRightX, float rightEnd, float groundTop)
    {
        var back = groundTop + 0.2f;
        var stand = Grandstand();
        var flags = new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf };
        var i = 0;
        for (var x = standLeftX + (STAND_TILE / 2f); x - (STAND_TILE / 2f) < standRightX; x += STAND_TILE, i++)
        {
            PlaceSetting.Place("Grandstand", new Vector3(x, back + (STAND_HEIGHT / 2f), 0f), STAND_ORDER, stand);
            PlaceSetting.Place("Stand Flag", new Vector3(x - 1f, back + STAND_HEIGHT, 0f), FLAG_ORDER, Flag(flags[i % flags.Length]));
        }

        var light = Floodlight();
        // Clear of the map button and its word where the view opens, at the stand's left end.
        foreach (var x in new[] { standLeftX / 2f, standRightX / 2f, standRightX - 0.6f })
        {
            PlaceSetting.Place("Floodlight", new Vector3(x, back, 0f), LIGHT_ORDER, light);
        }

        PlaceSetting.Place("Fence", new Vector3(standRightX + 1.6f, back, 0f), FLAG_ORDER, PlaceDecorPieces.Fence(6, ContentArt.Cream.Darken(0.05f)));
        i = 0;
        for (var x = standRightX + 3.6f; x < rightEnd; x += 2.4f, i++)
        {
            PlaceSetting.Place(i % 2 == 0 ? "Bush" : "Lamp Post", new Vector3(x, back, 0f), FLAG_ORDER, i % 2 == 0 ? PlaceDecorPieces.Bush() : PlaceDecorPieces.LampPost());
        }
    }

    // One bay of the stand: three rows of seats, a pale fan waving in each seat, on a grey wall.
    private static Sprite? Grandstand()
    {
        const int WIDTH = (int)(STAND_TILE * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(STAND_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var fans = new[] { ContentArt.Coral, ContentArt.Sky, ContentArt.Lemon, ContentArt.Lilac, ContentArt.Leaf, ContentArt.Teal };
        var skins = new[] { ContentArt.Peach, ContentArt.Sand, ContentArt.Cocoa.Lighten(0.2f) };
        return ContentArt.Sprite("decor/stadium/grandstand", WIDTH, HEIGHT, c =>
        {
            var top = c.Y - (HEIGHT / 2f);
            var shapes = new List<VectorShape>
            {
                VectorShape.RoundedRectangle(c, new Vector2(WIDTH, HEIGHT), ContentArt.Slate.Lighten(0.72f), 0f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X, top + HEIGHT - 30f), new Vector2(WIDTH, 60f), ContentArt.Slate.Lighten(0.6f), 0f) with { OutlineWidth = 0f },
            };
            for (var row = 0; row < 3; row++)
            {
                var y = top + 50f + (row * 62f);
                shapes.Add(VectorShape.RoundedRectangle(new Vector2(c.X, y + 24f), new Vector2(WIDTH, 10f), ContentArt.Slate.Lighten(0.5f), 0f) with { OutlineWidth = 0f });
                for (var seat = 0; seat < 8; seat++)
                {
                    var x = c.X - (WIDTH / 2f) + 25f + (seat * 50f) + (row % 2 * 12f);
                    var fan = fans[((row * 8) + seat) * 5 % fans.Length].Lighten(0.55f);
                    shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(x, y + 6f), new Vector2(30f, 30f), fan, 9f)));
                    shapes.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(x, y - 18f), 12f, skins[(seat + row) % skins.Length].Lighten(0.4f))));
                    if ((seat + row) % 3 == 0)
                    {
                        shapes.Add(VectorShape.Capsule(new Vector2(x + 12f, y - 2f), new Vector2(x + 20f, y - 30f), 4f, skins[(seat + row) % skins.Length].Lighten(0.4f)) with { OutlineWidth = 0f });
                    }
                }
            }

            return shapes;
        }, margin: 0);
    }

    // A pennant on a short pole, standing on the stand's top.
    private static Sprite? Flag(Color colour) => PlaceDecor.StandingSprite($"stadium/flag-{PlaceDecorPieces.Key(colour)}", 100, 150, (c, bottom) =>
    [
        VectorShape.Capsule(new Vector2(c.X - 30f, bottom), new Vector2(c.X - 30f, bottom - 146f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 28f, bottom - 144f), new(c.X + 46f, bottom - 120f), new(c.X - 28f, bottom - 96f)], colour, 4f)),
    ]);

    // A tall floodlight: a slate mast and a head of round lamps.
    private static Sprite? Floodlight() => PlaceDecor.StandingSprite("stadium/floodlight", 200, 560, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 230f), new Vector2(22f, 460f), ContentArt.Slate.Lighten(0.25f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 500f), new Vector2(180f, 100f), ContentArt.Slate.Lighten(0.25f), 14f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 6).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 56f + (i % 3 * 56f), bottom - 522f + (i / 3 * 44f)), 18f, ContentArt.Lemon.Lighten(0.2f)))),
    ]);
}
