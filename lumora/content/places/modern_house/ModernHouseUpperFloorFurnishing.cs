using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The upper floor's bedroom papered before the child furnishes it: soft dotted wallpaper (the child may paper it anew in
/// edit mode), a string of hearts along its top and a rug by the bed, behind everything the child places; what the child
/// hangs covers them.
/// </summary>
public static class ModernHouseUpperFloorFurnishing
{
    private const float FRIEZE_Y = 3.9f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        MakerRoomParts.BackWallpaper(leftX, rightX, groundTop + PlaceDecor.SKIRTING_TOP, PlaceDecor.WALL_HEIGHT, PlaceDecor.WALLPAPER_ORDER);
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.4f, [Heart(ContentArt.Berry.Lighten(0.3f)), Heart(ContentArt.Lemon), Heart(ContentArt.Sky)]);
        PlaceDecor.Rug("Bedroom Rug", ModernHouseUpperFloorScene.BED_X + 3f, groundTop, Rug());
        PlaceSpecks.EnlargeAll();
    }

    private static Sprite? Heart(Color colour) => ContentArt.Sprite($"decor/modernhouse/heart-{PlaceDecorPieces.Key(colour)}", 60, 60, c =>
    [
        VectorShape.Capsule(c + new Vector2(-30f, -14f), c + new Vector2(30f, -14f), 1.5f, ContentArt.Ink.Lighten(0.35f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(0f, 20f), c + new Vector2(-20f, -2f), c + new Vector2(-11f, -15f), c + new Vector2(0f, -7f), c + new Vector2(11f, -15f), c + new Vector2(20f, -2f)], colour, 6f)),
    ]);

    private static Sprite? Rug() => ContentArt.Sprite("decor/modernhouse/rug-bedroom", 520, 70, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(520f, 64f), ContentArt.Lemon.Lighten(0.45f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(c, new Vector2(400f, 36f), ContentArt.Coral.Lighten(0.55f)) with { OutlineWidth = 0f },
    ]);
}
