using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// What turns in the playground's breeze: the pennant on the carousel's pole, going round the pole, and a pinwheel stuck
/// in the grass by the toy box, whose sails spin. Both are decoration behind what a child plays with.
/// </summary>
public static class PlaygroundSpinners
{
    public const string PENNANT_NAME = "Carousel Pennant";
    public const string PINWHEEL_SAILS_NAME = "Pinwheel Sails";
    public const float PINWHEEL_X = PlaygroundBelts.TOY_BOX_X + 0.95f;

    // The carousel's pole ends in a ball whose top is 2.68 units above the ground; the pennant's mast stands on it.
    private const float POLE_TOP = 2.66f;
    private const float MAST_HEIGHT = 0.5f;
    private const float PINWHEEL_HEIGHT = 1.3f;
    private const float SAIL_PIXELS = 58f;

    public static void Build(float groundTop)
    {
        Pennant(new Vector2(PlaygroundBelts.CAROUSEL_X, groundTop + POLE_TOP));
        Pinwheel(new Vector2(PINWHEEL_X, groundTop));
    }

    // The pennant hangs off the pole's side; turning its holder about the upright carries it round the pole.
    private static void Pennant(Vector2 poleTop)
    {
        PlaceSetting.Place("Pennant Mast", new Vector3(poleTop.X, poleTop.Y + (MAST_HEIGHT / 2f), 0f), 2, ContentArt.Sprite("playground/pennant-mast", 8, (int)(MAST_HEIGHT * 100f), c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(6f, MAST_HEIGHT * 100f), ContentArt.Slate, 3f)),
        ]));
        var holder = new SceneObject(PENNANT_NAME);
        holder.Transform.Position = new Vector3(poleTop.X, poleTop.Y + MAST_HEIGHT - 0.2f, 0f);
        var flag = PlaceSetting.Place("Pennant Picture", Vector3.Zero, 2, ContentArt.Sprite("playground/pennant", 70, 44, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-35f, -20f), c + new Vector2(33f, 0f), c + new Vector2(-35f, 20f)], ContentArt.Coral)),
        ]));
        flag.Transform.SetParent(holder.Transform, false);
        flag.Transform.LocalPosition = new Vector3(0.36f, 0f, 0f);
        holder.AddComponent<Rotate>();
    }

    private static void Pinwheel(Vector2 foot)
    {
        PlaceSetting.Place("Pinwheel Stick", new Vector3(foot.X, foot.Y + PINWHEEL_HEIGHT / 2f, 0f), -3, ContentArt.Sprite("playground/pinwheel-stick", 14, (int)(PINWHEEL_HEIGHT * 100f), c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(12f, PINWHEEL_HEIGHT * 100f), ContentArt.Cocoa, 5f)),
        ]));
        var sails = PlaceSetting.Place(PINWHEEL_SAILS_NAME, new Vector3(foot.X, foot.Y + PINWHEEL_HEIGHT, 0f), -2, ContentArt.Sprite("playground/pinwheel-sails", (int)(SAIL_PIXELS * 2f), (int)(SAIL_PIXELS * 2f), Sails));
        sails.SceneObject.AddComponent<SpinningSprite>();
    }

    // Four sails, each a triangle from the hub out to one side with its tip bent round, in four colours, and a pin.
    private static IEnumerable<VectorShape> Sails(Vector2 c)
    {
        Color[] colors = [ContentArt.Berry, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf];
        for (var i = 0; i < colors.Length; i++)
        {
            var angle = i * MathF.PI / 2f;
            Vector2 Turned(float x, float y) => c + new Vector2((x * MathF.Cos(angle)) - (y * MathF.Sin(angle)), (x * MathF.Sin(angle)) + (y * MathF.Cos(angle)));
            yield return ContentArt.Styled(VectorShape.Polygon([Turned(0f, 0f), Turned(SAIL_PIXELS, 0f), Turned(SAIL_PIXELS * 0.7f, SAIL_PIXELS * 0.7f)], colors[i]));
        }

        yield return ContentArt.Styled(VectorShape.Circle(c, 12f, ContentArt.Cream));
    }
}
