using System.Numerics;

namespace Lumora.Content.Places.Park;

/// <summary>
/// What a park has along its paths from end to end: street lamps, low wooden fences at the back of the grass and a few
/// benches between them. Pictures only, in front of the far trees and behind the bushes and everything a child plays
/// with; they take nothing.
/// </summary>
public static class ParkPathFurniture
{
    // In front of the far trees, behind the bushes, the flower beds and every thing of the park.
    private const int FENCE_ORDER = -96;
    private const int LAMP_ORDER = -95;

    private const float LAMP_STEP = 10.5f;
    private const int FENCE_POSTS = 5;

    // Set a little up the grass, so they read as standing further back than the play.
    private const float BACK = 0.22f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        var lamp = PlaceDecorPieces.LampPost();
        var fence = PlaceDecorPieces.Fence(FENCE_POSTS, ContentArt.Sand.Lighten(0.2f));
        var bench = PlaceDecorPieces.Bench(ContentArt.Cocoa.Lighten(0.25f));
        var i = 0;
        for (var x = leftX + 3f; x < rightX - 1f; x += LAMP_STEP, i++)
        {
            PlaceSetting.Place("Path Lamp", new Vector3(x, groundTop + BACK, 0f), LAMP_ORDER, lamp);
            var between = x + (LAMP_STEP / 2f);
            if (between < rightX - 2f)
            {
                // Fences and benches take turns between the lamps.
                PlaceSetting.Place(i % 2 == 0 ? "Back Fence" : "Path Bench", new Vector3(between, groundTop + BACK, 0f), FENCE_ORDER, i % 2 == 0 ? fence : bench);
            }
        }
    }
}
