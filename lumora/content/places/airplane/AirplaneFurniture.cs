using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Airplane;

/// <summary>
/// The cabin's free wall and floor furnished as a plane's, in the gaps between its seats, people, trolley and button:
/// a little shop cart on the floor, call panels between the seat belt signs, air vents and lights along the ceiling
/// over the luggage bins. Pictures only, behind the travellers and the things, standing or
/// hung only where nothing a child plays with is.
/// </summary>
public static class AirplaneFurniture
{
    private const float CART_WIDTH = 0.8f;
    private const float MARGIN = 0.15f;
    private const float STEP = 0.1f;
    private const int MOST = 8;

    // The signs' row is narrow, between the windows' rings and the bins' edge.
    private const float PANEL_RISE = 1.06f;
    private const float PANEL_MARGIN = 0.04f;
    private const float PANEL_SPACING = 1.6f;

    private static readonly Vector2 s_panelSize = new(0.7f, 0.36f);
    private static readonly Vector2 s_ventSize = new(1.4f, 0.4f);

    public static void Build(float leftX, float rightX, float windowY, float groundTop)
    {
        // The seats stand close along the aisle: only a narrow cart finds floor between them and the door.
        PlaceDecor.StandInTurns(PlaceFloorGaps.Free(leftX, rightX, groundTop, CART_WIDTH, MARGIN, STEP, MOST), groundTop, [("Shop Cart", ShopCart())]);

        // The wall under the windows is the seats' and the people's; the row of signs over them has room between.
        var panels = new List<float>();
        foreach (var x in PlaceWallGaps.Free(leftX, rightX, windowY + PANEL_RISE, s_panelSize, PANEL_MARGIN, STEP, MOST))
        {
            // One over a seat's width, not a row of them side by side.
            if (panels.Count == 0 || x - panels[^1] >= PANEL_SPACING)
            {
                panels.Add(x);
            }
        }

        Hang(panels, windowY + PANEL_RISE, [("Call Panel", CallPanel())]);
        Hang(PlaceWallGaps.Free(leftX, rightX, windowY + 2.95f, s_ventSize, MARGIN, STEP, MOST), windowY + 2.95f, [("Air Vents", AirVents())]);
    }

    // On the cabin's own wall, which is drawn over the place's usual wall.
    private static void Hang(IReadOnlyList<float> spots, float y, IReadOnlyList<(string Name, Sprite? Sprite)> pieces)
    {
        for (var i = 0; i < spots.Count; i++)
        {
            var (name, sprite) = pieces[i % pieces.Count];
            PlaceSetting.Place(name, new Vector3(spots[i], y, 0f), AirplaneFurnishing.ON_WALL_ORDER, sprite);
        }
    }

    // A little cart of snacks and drinks sold on board.
    private static Sprite? ShopCart() => PlaceDecor.StandingSprite("airplane/shop-cart", 80, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(70f, 84f), ContentArt.Slate.Lighten(0.45f), 8f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(56f, 4f), ContentArt.Slate, 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(56f, 4f), ContentArt.Slate, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 18f, bottom - 102f), new Vector2(12f, 22f), ContentArt.Coral, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(14f, 18f), ContentArt.Lemon, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 18f, bottom - 103f), new Vector2(12f, 24f), ContentArt.Leaf, 3f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 5f), 5f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 5f), 5f, ContentArt.Ink)),
    ]);

    // A reading light and a call button with a little person on it.
    private static Sprite? CallPanel() => ContentArt.Sprite("decor/airplane/call-panel", 70, 36, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(68f, 32f), ContentArt.Slate.Lighten(0.5f), 10f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-16f, 0f), 9f, ContentArt.Lemon.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(16f, 0f), 9f, ContentArt.Sky)),
        VectorShape.Circle(c + new Vector2(16f, -4f), 3f, Color.White) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(16f, 4f), new Vector2(8f, 6f), Color.White, 2f) with { OutlineWidth = 0f },
    ]);

    // A strip of round air vents with a light between them, along the ceiling.
    private static Sprite? AirVents() => ContentArt.Sprite("decor/airplane/air-vents", 140, 40, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(136f, 34f), ContentArt.Slate.Lighten(0.5f), 12f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-44f, 0f), 10f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(44f, 0f), 10f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(40f, 14f), ContentArt.Lemon.Lighten(0.4f), 6f)),
    ]);
}
