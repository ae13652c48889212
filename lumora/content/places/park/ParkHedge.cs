/*
 * Builds one hedge in a single pass: a picture, a touch box that lets it be pressed, and two
 * components that split the input, ParkHedgeRustle answering taps and the scroll component
 * answering drags.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>A low hedge between the blocks and the slide: a tap makes it rustle, and a drag starting on it still scrolls the park as the sky does.</summary>
public static class ParkHedge
{
    public const float HEDGE_X = -10.2f;
    private const int HEDGE_ORDER = -30;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var hedge = new SceneObject("Hedge");
        hedge.Transform.Position = new Vector3(HEDGE_X, groundTop, 0f);
        var view = hedge.AddComponent<SpriteView>();
        view.SortingOrder = HEDGE_ORDER;
        view.Sprite = PlaceFurniture.StandingSprite("park/hedge", 190, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(190f, 80f), ContentArt.Leaf.Darken(0.15f), 36f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 55f, bottom - 72f), 22f, ContentArt.Leaf.Darken(0.05f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 5f, bottom - 76f), 20f, ContentArt.Leaf.Darken(0.05f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 60f, bottom - 70f), 21f, ContentArt.Leaf.Darken(0.05f))),
        ]);
        // Written by hand to match the 190 by 90 picture divided by a hundred; the offset of half
        // the height sets the box on the ground. Change the picture's size and these three numbers
        // must follow.
        hedge.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.9f, height = 0.9f, offset = new Vector2(0f, 0.45f) };
        hedge.AddComponent<ParkHedgeRustle>();
        // Both can sit on one object because the rustle ignores a click that ends a drag.
        hedge.AddComponent<LevelScrollCameraOnDrag>();
    }
}
