/*
 * Draws the food of each menu from plain shapes, so that sign, board and counter show the same
 * dish. MenuSprite sets Dish at full size on a cream card, while the counter calls Dish directly
 * at its own scale. Dish multiplies offsets and sizes alike by the scale, which keeps a dish's
 * proportions.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>The cafeteria's three menus, drawn the same on the hallway's sign and on the cafeteria's board: pizza, salad, pasta.</summary>
public static class CafeteriaMenus
{
    /// <summary>
    /// Callers loop from 0 up to this. Raising it takes a new case in Dish, where 2 and any unknown
    /// number give pasta, and a further drink colour and pudding.
    /// </summary>
    public const int COUNT = 3;
    /// <summary>
    /// The card's side in pixels. The widest dish is 104 across, which leaves 23 free on each side.
    /// </summary>
    public const int SIGN_PIXELS = 150;

    /// <summary>
    /// The menu number is part of the key, so each menu's picture has its own.
    /// </summary>
    public static Sprite? MenuSprite(int menu) => ContentArt.Sprite($"cafeteria/menu-{menu}", SIGN_PIXELS, SIGN_PIXELS, c =>
    {
        var shapes = new List<VectorShape> { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SIGN_PIXELS, SIGN_PIXELS), ContentArt.Cream, 24f), ContentArt.LARGE_OUTLINE) };
        // Added after the card, so that the dish is drawn over it.
        shapes.AddRange(Dish(menu, c, 1f));
        return shapes;
    });

    /// <summary>The menu's dish, around <paramref name="c"/>, <paramref name="scale"/> times the sign's size.</summary>
    public static IEnumerable<VectorShape> Dish(int menu, Vector2 c, float scale) => menu switch
    {
        0 =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 50f * scale, ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Circle(c, 40f * scale, ContentArt.Coral)),
            VectorShape.Circle(c + (new Vector2(-14f, -10f) * scale), 8f * scale, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(c + (new Vector2(16f, 4f) * scale), 8f * scale, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(c + (new Vector2(-4f, 20f) * scale), 8f * scale, ContentArt.Berry) with { OutlineWidth = 0f },
        ],
        1 =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + (new Vector2(0f, -6f) * scale), new Vector2(96f, 50f) * scale, ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Circle(c + (new Vector2(-18f, -16f) * scale), 10f * scale, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(c + (new Vector2(20f, -14f) * scale), 10f * scale, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + (new Vector2(0f, 18f) * scale), new Vector2(100f, 36f) * scale, ContentArt.Sky)),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + (new Vector2(0f, -4f) * scale), new Vector2(90f, 56f) * scale, ContentArt.Lemon)),
            VectorShape.Circle(c + (new Vector2(-12f, -10f) * scale), 9f * scale, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(c + (new Vector2(14f, -4f) * scale), 9f * scale, ContentArt.Berry) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + (new Vector2(0f, 22f) * scale), new Vector2(104f, 24f) * scale, ContentArt.Cream)),
        ],
    };
}
