/*
 * Puts a tappable picture of a face on the fashion shop's wall. Build creates the object with a
 * sprite, a box of the same size to receive the tap, and a LevelAvatarEntry, which is returned to
 * the caller. Picture draws the sign in code and uses Star for its corner ornament.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>A framed face on the wall between the hair tablet and the changing booth: a tap opens the avatar maker's lobby.</summary>
public static class FashionShopAvatarSign
{
    public const string NAME = "Avatar Sign";
    public const float X = 33f;
    public const float HEIGHT_ABOVE_GROUND = 4.4f;
    /// <summary>
    /// In units, and used for both the picture and the box, so the area that can be tapped always
    /// matches what is drawn.
    /// </summary>
    public static readonly Vector2 Size = new(1.3f, 1.1f);

    public static LevelAvatarEntry Build(float groundTop)
    {
        // The building scope lasts until the method returns, so it covers the object and all its
        // components.
        using var build = Objects.BeginBuild();
        var sign = new SceneObject(NAME);
        sign.Transform.Position = new Vector3(X, groundTop + HEIGHT_ABOVE_GROUND, 0f);
        var view = sign.AddComponent<SpriteView>()!;
        view.Sprite = Picture();
        view.SortingOrder = 2;
        // No offset is given, so the box is centred on the sign's position.
        sign.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = Size.X, height = Size.Y };
        return sign.AddComponent<LevelAvatarEntry>()!;
    }

    private static Sprite? Picture()
    {
        // Turns units into whole pixels, dropping any fraction; the frame shapes use these values
        // too and so follow Size.
        var width = (int)(Size.X * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(Size.Y * ContentArt.PIXELS_PER_UNIT);
        return ContentArt.Sprite("dressing/avatar-sign", width, height, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width, height), ContentArt.Lilac, 12f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width - 16f, height - 16f), ContentArt.Cream, 8f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-10f, 4f), 24f, ContentArt.Peach)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-10f, -16f), new Vector2(50f, 18f), ContentArt.Cocoa)),
            VectorShape.Circle(c + new Vector2(-18f, 4f), 3.5f, ContentArt.Ink),
            VectorShape.Circle(c + new Vector2(-2f, 4f), 3.5f, ContentArt.Ink),
            VectorShape.Capsule(c + new Vector2(-16f, 15f), c + new Vector2(-4f, 15f), 2f, ContentArt.Berry),
            ContentArt.Styled(VectorShape.Polygon(Star(c + new Vector2(26f, -12f), 13f, 6f), ContentArt.Lemon, 2f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(26f, 18f), 8f, ContentArt.Coral)),
        ]);
    }

    /// <summary>
    /// Ten corners taking turns between the outer and inner radius make a star with five points.
    /// </summary>
    private static IEnumerable<Vector2> Star(Vector2 center, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i =>
        {
            // Starts at -90 degrees, which is straight up as y grows downward, and goes on by 36
            // degrees. With radii 13 and 6 the first corner is (0, -13) and the second about (3.5,
            // -4.9) from the centre.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        });
}
