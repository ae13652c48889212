/*
 * Draws the pictures of the account link as sprites, with separate names for the variants of a
 * picture. Cloud and Tick return bare shapes around a given centre, which the public methods
 * combine or extend with their own. Coordinates are pixels with y growing downward.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.ZankCloud;

/// <summary>The account link's pictures: a cloud with a tick, the step marks and the white field boxes, drawn in the game's outlined style.</summary>
public static class ZankCloudArt
{
    public static Sprite? CloudWithTick() => ContentArt.Sprite("zank/cloud-tick", 300, 220, c => [.. Cloud(c, ContentArt.Sky.Lighten(0.35f)), .. Tick(c + new Vector2(0f, 20f), ContentArt.Leaf)]);

    /// <summary>A cloud with an arrow: up to save into it, down to load from it.</summary>
    public static Sprite? CloudWithArrow(bool up) => ContentArt.Sprite(up ? "zank/cloud-up" : "zank/cloud-down", 360, 300, c =>
    {
        // The tip and tail swap ends with the direction. The shaft stops 30 short of the tip and
        // the head's base lies 40 from it, so they overlap by 10: pointing up, the tip is at -60,
        // the shaft ends at -30 and the base is at -20.
        var tip = up ? -60f : 100f;
        var tail = up ? 100f : -60f;
        var shapes = Cloud(c + new Vector2(0f, -10f), ContentArt.Sky.Lighten(0.35f)).ToList();
        shapes.Add(ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, tail), c + new Vector2(0f, tip + (up ? 30f : -30f)), 16f, up ? ContentArt.Leaf : ContentArt.Sky)));
        shapes.Add(ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-45f, tip + (up ? 40f : -40f)), c + new Vector2(45f, tip + (up ? 40f : -40f)), c + new Vector2(0f, tip)], up ? ContentArt.Leaf : ContentArt.Sky, 6f)));
        return [.. shapes];
    });

    /// <summary>
    /// The lit mark is larger as well as brighter, radius 22 against 19, and still fits the 50
    /// pixel picture.
    /// </summary>
    public static Sprite? StepMark(bool lit) => ContentArt.Sprite(lit ? "zank/step-lit" : "zank/step", 50, 50, c =>
        [ContentArt.Styled(VectorShape.Circle(c, lit ? 22f : 19f, lit ? ContentArt.Berry : ContentArt.Cream.Darken(0.08f)))]);

    /// <summary>
    /// The whole-pixel size is part of the name, so the long address field and the small code boxes
    /// get pictures of their own.
    /// </summary>
    public static Sprite? FieldBox(Vector2 size) => ContentArt.Sprite($"zank/field-{(int)size.X}x{(int)size.Y}", (int)size.X, (int)size.Y, c =>
        [VectorShape.RoundedRectangle(c, size - new Vector2(4f), Color.White, 14f) with { Outline = ContentArt.Sand, OutlineWidth = 3f }]);

    /// <summary>
    /// Three outlined circles and a bar without an outline. The bar comes last so that it covers
    /// the circles' inner outlines and fills the gaps along the bottom.
    /// </summary>
    private static VectorShape[] Cloud(Vector2 c, Color color) =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-70f, 20f), 55f, color), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -15f), 75f, color), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(75f, 20f), 55f, color), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 45f), new Vector2(250f, 70f), color, 34f) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Both strokes meet at (-10, 35), and their round ends hide the joint.
    /// </summary>
    private static VectorShape[] Tick(Vector2 c, Color color) =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-45f, 0f), c + new Vector2(-10f, 35f), 14f, color)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-10f, 35f), c + new Vector2(55f, -40f), 14f, color)),
    ];
}
