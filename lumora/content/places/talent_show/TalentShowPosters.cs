/*
 * Draws four wall pictures and has them hung where the wall has room. Build makes three posters
 * and a bulb sign; Poster draws the shared ground and star band, then calls the function it was
 * given for the act in the middle. Microphone, Rabbit and Dancer are those functions and return
 * shapes placed around the point they receive. The sprites may be null and are passed on as they
 * are to PlaceWallGaps.Hang, which is given the stretch of wall, the height and the spacing.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The hall's wall above the performers hung as a show's: posters of a singer, a dancer and a magician's rabbit, and
/// signs of glowing bulbs, only where the wall is clear of every window, light, picture and thing. Pictures only,
/// taking nothing.
/// </summary>
public static class TalentShowPosters
{
    /// <summary>
    /// Added to groundTop in Build, so the pictures keep their height over the floor wherever the
    /// floor lies: with the floor at -3 they are given 1.3.
    /// </summary>
    private const float HEIGHT_OVER_FLOOR = 4.3f;
    /// <summary>
    /// One room serves all the pieces, so it has to hold the largest: the sign is 170 pixels wide
    /// and the posters 180 high, which at a hundred to the unit leaves 0.1 to spare either way.
    /// </summary>
    private static readonly Vector2 s_room = new(1.8f, 1.9f);
    private const float MARGIN = 0.25f;
    private const float STEP = 0.25f;
    /// <summary>
    /// Larger than the four pieces Build lists, so it does not have to change when a piece is
    /// added.
    /// </summary>
    private const int MOST = 12;

    /// <summary>
    /// Takes the two ends of the wall and the floor's height. The names in the list go along with
    /// the sprites, and the order alternates so that the sign comes between two posters.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        (string Name, Sprite? Sprite)[] pieces =
        [
            ("Singer Poster", Poster("singer", ContentArt.Sky, Microphone)),
            ("Bulb Sign", BulbSign()),
            ("Rabbit Poster", Poster("rabbit", ContentArt.Lilac, Rabbit)),
            ("Dancer Poster", Poster("dancer", ContentArt.Lemon, Dancer)),
        ];
        // Hang is given the room and margins as well as the pieces, so the positions are settled
        // there and not in this class.
        PlaceWallGaps.Hang(leftX, rightX, groundTop + HEIGHT_OVER_FLOOR, s_room, MARGIN, STEP, MOST, pieces);
    }

    // A tall poster with a band of stars along its foot and its act in the middle.
    private static Sprite? Poster(string act, Color ground, Func<Vector2, IEnumerable<VectorShape>> inside) => ContentArt.Sprite($"talent-show/poster-{act}", 150, 180, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(140f, 172f), ground, 10f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 62f), new Vector2(120f, 30f), ContentArt.Berry, 6f) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 3).Select(i => VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(j => c + new Vector2(-36f + (i * 36f), 62f) + PlaceDecorPieces.Around(j, 10, j % 2 == 0 ? 12f : 5f))], ContentArt.Lemon) with { OutlineWidth = 0f }),
        .. inside(c + new Vector2(0f, -16f)),
    ]);

    /// <summary>
    /// The point received is 16 pixels above the poster's middle, and y grows downward. The head
    /// spans -48 to 0 and is drawn after the handle, whose line starts at -4, so it covers the
    /// join. The two ink shapes form a small note at the upper right.
    /// </summary>
    private static IEnumerable<VectorShape> Microphone(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -4f), c + new Vector2(0f, 44f), 7f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -24f), 24f, ContentArt.Slate.Lighten(0.4f))),
        VectorShape.Capsule(c + new Vector2(30f, -40f), c + new Vector2(40f, -50f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(28f, -36f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The order of the shapes matters: the face comes after the hat and its brim, so it shows in
    /// front of them. It ends at 12, the middle of the brim, and the ears reach down to -20, 4
    /// pixels into the face. The hat ends at 48, which is 32 below the poster's middle and clear of
    /// the star band that starts at 47.
    /// </summary>
    private static IEnumerable<VectorShape> Rabbit(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(70f, 36f), ContentArt.Ink, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(90f, 10f), ContentArt.Ink, 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -6f), 18f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-10f, -38f), new Vector2(12f, 36f), ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(10f, -38f), new Vector2(12f, 36f), ContentArt.Cream)),
    ];

    /// <summary>
    /// Arms and legs are drawn after the dress and begin on it, at -16 and at its hem of 14, so no
    /// gap shows. One arm rises to -40 while the other drops to -6, and the right foot is set wider
    /// and higher than the left, which gives the figure its movement.
    /// </summary>
    private static IEnumerable<VectorShape> Dancer(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -38f), 13f, ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-8f, -22f), c + new Vector2(8f, -22f), c + new Vector2(30f, 14f), c + new Vector2(-30f, 14f)], ContentArt.Coral, 6f)),
        VectorShape.Capsule(c + new Vector2(-6f, -16f), c + new Vector2(-34f, -40f), 4f, ContentArt.Peach) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(6f, -16f), c + new Vector2(34f, -6f), 4f, ContentArt.Peach) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-8f, 14f), c + new Vector2(-12f, 44f), 4f, ContentArt.Peach) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(8f, 14f), c + new Vector2(26f, 38f), 4f, ContentArt.Peach) with { OutlineWidth = 0f },
    ];

    // A round-cornered sign ringed with bulbs, a big star in its middle.
    private static Sprite? BulbSign() => ContentArt.Sprite("talent-show/bulb-sign", 170, 130, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(164f, 124f), ContentArt.Berry, 18f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 6).SelectMany(i => new[]
        {
            VectorShape.Circle(c + new Vector2(-65f + (i * 26f), -48f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(-65f + (i * 26f), 48f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
        }),
        ContentArt.Styled(VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(j => c + PlaceDecorPieces.Around(j, 10, j % 2 == 0 ? 34f : 15f))], ContentArt.Lemon, 3f)),
    ]);
}
