/*
 * Hangs a small shelf to the right of the toy machine and lays a capsule drop area along its
 * plank, so the drawn plank and the area must be moved together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;

namespace Lumora.Content.Places.Mall;

/// <summary>A little wall shelf beside the toy machine where its capsules stand in a row; it takes nothing else.</summary>
public static class MallCapsuleShelf
{
    public const float X = MallToyCorner.MACHINE_X + 1.9f;
    public const float HEIGHT = 1.8f;
    public const float WIDTH = 1.4f;
    public const string GUID = "c226061f-8194-4760-b547-61a500a2646b";

    public static void Build(float groundTop)
    {
        var shelf = PlaceFurniture.Furniture("Capsule Shelf", new Vector2(X, groundTop + HEIGHT - 0.14f), PlaceFurniture.StandingSprite("toycorner/capsule-shelf", 150, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(150f, 12f), ContentArt.Berry.Lighten(0.2f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 60f, bottom - 16f), new Vector2(c.X - 40f, bottom - 16f), new Vector2(c.X - 60f, bottom)], ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 60f, bottom - 16f), new Vector2(c.X + 40f, bottom - 16f), new Vector2(c.X + 60f, bottom)], ContentArt.Berry)),
        ]));
        // The plank is drawn from 16 to 28 pixels above the picture's bottom, so its top is at
        // 0.28. Subtracting half the thickness puts the area's upper edge level with it. Above the
        // floor that is 1.8 - 0.14 + 0.28 = 1.94, not HEIGHT itself.
        PlaceFurniture.Area<LevelGachaponMachineCapsuleDropArea>("Capsule Shelf Top", shelf, GUID, new Vector2(0f, 0.28f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(WIDTH, PlaceFurniture.AREA_THICKNESS));
    }
}
