using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Lake;

/// <summary>
/// The lake as a lake: a boat hut and a wooden sign with a fish on the shore, reeds at the water's far end,
/// pines and round trees along the far bank, lily pads and two ducks on the water. Pictures only, behind the racks,
/// the dock, the rod and everything a child carries.
/// </summary>
public static class LakeFurnishing
{
    // The far bank's trees and the shore's hut and sign stand behind the ground's front edge.
    private const int FAR_BANK_ORDER = -97;
    private const int SHORE_ORDER = -94;

    // On the water's face, behind the fish, the float and the boats.
    private const int ON_WATER_ORDER = -19;

    public static void Build(float waterLeftX, float waterRightX, float groundTop, float surfaceHeight)
    {
        var back = groundTop + 0.2f;
        var bank = groundTop + surfaceHeight;
        var i = 0;
        for (var x = waterLeftX + 1.2f; x < waterRightX + 1f; x += 1.9f, i++)
        {
            var tree = i % 2 == 0 ? PlaceDecorPieces.Pine(300, ContentArt.Teal.Lighten(0.3f)) : PlaceDecorPieces.FarTree(i % 4 == 1 ? 0 : 2);
            PlaceSetting.Place("Far Bank Tree", new Vector3(x, bank - 0.1f, 0f), FAR_BANK_ORDER, tree);
        }

        Shore("Boat Hut", -7f, back, BoatHut());
        Shore("Lake Sign", -1.9f, back, LakeSign());
        PlaceSetting.Place("Reeds", new Vector3(waterRightX - 0.4f, bank - 0.3f, 0f), ON_WATER_ORDER, PlaceDecorPieces.Reeds());
        Shore("Bush", -4f, back, PlaceDecorPieces.Bush());

        foreach (var x in new[] { 6.2f, 9.6f, 11f })
        {
            PlaceSetting.Place("Lily Pad", new Vector3(x, bank - 0.08f, 0f), ON_WATER_ORDER, LilyPad());
        }

        PlaceSetting.Place("Duck", new Vector3(7.4f, bank + 0.12f, 0f), ON_WATER_ORDER, Duck(ContentArt.Lemon));
        PlaceSetting.Place("Duck", new Vector3(8.2f, bank + 0.08f, 0f), ON_WATER_ORDER, Duck(ContentArt.Lemon.Lighten(0.3f)));
    }

    private static void Shore(string name, float x, float back, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, back, 0f), SHORE_ORDER, sprite);

    // A small wooden hut with a pointed roof, a round window and an open door.
    private static Sprite? BoatHut() => PlaceDecor.StandingSprite("lake/boat-hut", 360, 330, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(300f, 200f), ContentArt.Sand.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(1, 4).Select(row => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (row * 40f)), new Vector2(296f, 3f), ContentArt.Sand.Darken(0.15f), 0f) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 176f, bottom - 190f), new(c.X, bottom - 320f), new(c.X + 176f, bottom - 190f)], ContentArt.Berry.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 240f), 24f, ContentArt.Sky.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 60f), new Vector2(80f, 120f), ContentArt.Ink.Lighten(0.3f), 12f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 110f), new Vector2(80f, 70f), ContentArt.Sky.Lighten(0.3f), 10f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 110f), new Vector2(6f, 70f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
    ]);

    // A wooden sign on a post with a fish and a wave.
    private static Sprite? LakeSign() => PlaceDecor.StandingSprite("lake/sign", 180, 230, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(18f, 140f), ContentArt.Cocoa, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(170f, 110f), ContentArt.Sand.Darken(0.1f), 18f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 22f, bottom - 180f), new(c.X + 50f, bottom - 200f), new(c.X + 50f, bottom - 160f)], ContentArt.Sky.Darken(0.1f), 4f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 4f, bottom - 180f), new Vector2(70f, 40f), ContentArt.Sky)),
        VectorShape.Circle(new Vector2(c.X - 24f, bottom - 184f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 60f, bottom - 136f), new Vector2(c.X + 60f, bottom - 136f), 5f, ContentArt.Teal) with { OutlineWidth = 0f },
    ]);

    // A round green pad with a notch and a pink flower.
    private static Sprite? LilyPad() => ContentArt.Sprite("decor/lake/lily-pad", 120, 60, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 6f), new Vector2(110f, 34f), ContentArt.Leaf)),
        VectorShape.Polygon([c + new Vector2(10f, 6f), c + new Vector2(50f, -4f), c + new Vector2(50f, 14f)], ContentArt.Sky.Lighten(0.2f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-20f, -6f), 12f, ContentArt.Berry.Lighten(0.35f))),
    ]);

    // A duck floating, facing left.
    private static Sprite? Duck(Color feathers) => ContentArt.Sprite($"decor/lake/duck-{PlaceDecorPieces.Key(feathers)}", 110, 90, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(8f, 16f), new Vector2(80f, 44f), feathers)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(40f, 8f), c + new Vector2(54f, -6f), c + new Vector2(52f, 18f)], feathers, 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-22f, -14f), 20f, feathers)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-44f, -10f), new Vector2(22f, 10f), ContentArt.Coral)),
        VectorShape.Circle(c + new Vector2(-26f, -18f), 3.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);
}
