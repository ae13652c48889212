/*
 * Fills the playground's background with still pictures between the two given ends. Build first
 * has the park's code extend the sky, then walks from left to right in separate loops for trees,
 * fences and the mix of lamps, benches and flower beds, with the sign, swing set and sandpit set
 * singly in between. Nearly all of it goes through Back, which fixes the height and sorting order;
 * the trees are placed directly, one layer further back. The three drawing methods below supply
 * the larger pieces.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// The playground as a playground along its whole length: hills and clouds out to its far end, pale trees and a
/// bright fence along the back, a sign with a slide and a ball, a swing set and a sandpit behind the toys, benches
/// for the grown-ups, lamps and flower beds. Pictures only, behind everything a child plays with.
/// </summary>
public static class PlaygroundFurnishing
{
    /// <summary>
    /// Both orders are far below zero to stay behind the toys, and the trees have the lower one so
    /// that the fence and the benches cover them.
    /// </summary>
    private const int TREE_ORDER = -97;
    private const int BACK_ORDER = -94;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        ParkFurnishing.SkyBeyondTheSetting(leftX, rightX, groundTop);
        // Raised 0.2 above the ground line, so the pieces stand a little further up the picture
        // than the toys and look further away.
        var back = groundTop + 0.2f;
        var i = 0;
        // The counter moves on together with x and picks the tree's variant, which runs 0, 1, 2
        // and then 0 again. A right end at or before the first x gives no trees at all.
        for (var x = leftX + 3f; x < rightX; x += 4.6f, i++)
        {
            PlaceSetting.Place("Far Tree", new Vector3(x, back, 0f), TREE_ORDER, PlaceDecorPieces.FarTree(i % 3));
        }

        var fences = new[] { ContentArt.Coral, ContentArt.Sky, ContentArt.Lemon, ContentArt.Leaf };
        // Starts the count again, so the first fence is coral whatever number of trees came
        // before.
        i = 0;
        for (var x = leftX + 2f; x < rightX; x += 7f, i++)
        {
            // The four colours repeat along the length, and the lightening keeps them paler than
            // the toys in front.
            Back("Fence", x, back, PlaceDecorPieces.Fence(5, fences[i % fences.Length].Lighten(0.3f)));
        }

        // The sign is measured from the left end, while the swing set and the sandpit have fixed
        // places and do not move when the ends change.
        Back("Playground Sign", leftX + 4.2f, back, Sign());
        Back("Swing Set", 27.5f, back, SwingSet());
        Back("Sandpit", 33.7f, back, Sandpit());
        i = 0;
        // Starts at a fixed 24: a lamp there, a bench at 30.5, a flower bed at 37, then a lamp
        // again at 43.5. The swing set, 4.2 wide round 27.5, and the sandpit, 3 wide round 33.7,
        // fall into the gaps, so a new step or start could put a bench on top of them.
        for (var x = 24f; x < rightX; x += 6.5f, i++)
        {
            // The name and the picture are chosen by two separate tests of i % 3, so a change to
            // one must be made in the other as well.
            Back(i % 3 == 1 ? "Bench" : i % 3 == 2 ? "Flower Bed" : "Lamp Post", x, back, (i % 3) switch
            {
                1 => PlaceDecorPieces.Bench(ContentArt.Sand),
                2 => PlaceDecorPieces.FlowerBed(i % 3),
                _ => PlaceDecorPieces.LampPost(),
            });
        }
    }

    /// <summary>
    /// Gives a piece the shared layer and depth. The sprite may be null and is passed on as it is.
    /// </summary>
    private static void Back(string name, float x, float back, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, back, 0f), BACK_ORDER, sprite);

    // A board on two posts with a slide and a ball on it.
    private static Sprite? Sign() => PlaceDecor.StandingSprite("playground/sign", 220, 250, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Slate, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 70f), new Vector2(18f, 140f), ContentArt.Slate, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 175f), new Vector2(210f, 130f), ContentArt.Sky.Lighten(0.2f), 20f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 62f, bottom - 180f), new Vector2(12f, 90f), ContentArt.Coral, 4f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 56f, bottom - 222f), new(c.X + 20f, bottom - 132f), new(c.X + 6f, bottom - 124f), new(c.X - 56f, bottom - 196f)], ContentArt.Lemon, 4f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 56f, bottom - 150f), 22f, ContentArt.Berry)),
        VectorShape.Capsule(new Vector2(c.X + 40f, bottom - 150f), new Vector2(c.X + 72f, bottom - 150f), 3f, Color.White) with { OutlineWidth = 0f },
    ]);

    // A pale swing set: an A-frame, a bar and two swings.
    private static Sprite? SwingSet() => PlaceDecor.StandingSprite("playground/swing-set", 420, 300, (c, bottom) =>
    [
        .. new[] { -180f, 180f }.SelectMany(dx => new[]
        {
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + dx - 40f, bottom - 4f), new Vector2(c.X + dx, bottom - 280f), 9f, ContentArt.Sky.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + dx + 40f, bottom - 4f), new Vector2(c.X + dx, bottom - 280f), 9f, ContentArt.Sky.Lighten(0.2f))),
        }),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 190f, bottom - 280f), new Vector2(c.X + 190f, bottom - 280f), 9f, ContentArt.Sky.Lighten(0.1f))),
        .. new[] { -80f, 80f }.SelectMany(dx => new[]
        {
            VectorShape.Capsule(new Vector2(c.X + dx - 30f, bottom - 278f), new Vector2(c.X + dx - 30f, bottom - 80f), 2.5f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + dx + 30f, bottom - 278f), new Vector2(c.X + dx + 30f, bottom - 80f), 2.5f, ContentArt.Slate) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + dx, bottom - 76f), new Vector2(80f, 16f), ContentArt.Coral.Lighten(0.2f), 6f)),
        }),
    ]);

    // A low wooden sandpit with a sandcastle in it.
    private static Sprite? Sandpit() => PlaceDecor.StandingSprite("playground/sandpit", 300, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(260f, 40f), ContentArt.Sand.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 70f), new Vector2(90f, 50f), ContentArt.Sand.Lighten(0.1f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 106f), new Vector2(40f, 30f), ContentArt.Sand.Lighten(0.1f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(290f, 40f), ContentArt.Cocoa.Lighten(0.3f), 10f), ContentArt.LARGE_OUTLINE),
    ]);
}
