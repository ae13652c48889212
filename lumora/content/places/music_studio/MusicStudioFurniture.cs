/*
 * Fills the length of the studio with repeated decor that follows the room's bounds. Build hands
 * four wall pictures to PlaceDecor.Gallery with the positions to avoid, then lays rugs at even
 * steps and stands a speaker near each end. The drawing methods below it only make sprites or
 * lists of shapes and keep no state. Cone is the shared piece, giving both kinds of speaker the
 * same look at different sizes.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>
/// The studio's furniture along its whole length: headphones, a guitar on its hook, a shelf of record sleeves and a
/// wall speaker between the gold records, striped rugs on the floor and tall speakers at both ends. Pictures only,
/// behind the people and the things, so they take nothing.
/// </summary>
public static class MusicStudioFurniture
{
    /// <summary>
    /// The same height as RECORDS_Y in MusicStudioFurnishing, but a separate constant, so a change
    /// to one has to be made in the other to keep the pictures level with the records.
    /// </summary>
    private const float PICTURE_Y = 1.5f;
    private const float PICTURE_SPACING = 3.2f;
    private const float PICTURE_CLEARANCE = 1.7f;
    private const float RUG_SPACING = 8f;
    /// <summary>
    /// Measured inwards from each end, so the two speakers stay the same distance from their walls
    /// whatever the room's length.
    /// </summary>
    private const float SPEAKER_INSET = 0.9f;

    /// <summary>
    /// The positions to avoid come from the caller. This class does not read
    /// MusicStudioFurnishing.HungXs itself, so a caller that leaves some out gets no clearance
    /// around them.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop, IReadOnlyList<float> keepClearXs)
    {
        // Only the headphones go through FramedPicture, which takes Headphones as its drawing
        // method. The other three are bare sprites with their own outline.
        PlaceDecor.Gallery(leftX, rightX, PICTURE_Y, PICTURE_SPACING, 1f, keepClearXs, PICTURE_CLEARANCE,
        [
            ("Headphones Picture", PlaceDecor.FramedPicture("music/headphones", 140, 140, ContentArt.Teal, Headphones)),
            ("Wall Guitar", WallGuitar()),
            ("Record Shelf", RecordShelf()),
            ("Wall Speaker", WallSpeaker()),
        ]);

        var i = 0;
        // Starts half a step in, so each rug is centred in its own 8 units. From -20 to 20 the
        // rugs lie at -16, -8, 0, 8 and 16. The end is exclusive, so a room 4 units long or less
        // gets no rug, while a last stretch of more than 4 still gets one.
        for (var x = leftX + (RUG_SPACING / 2f); x < rightX; x += RUG_SPACING)
        {
            // The counter goes up after it is read, so the first rug is Berry, the second Teal,
            // and so on in turn. The colour is part of the sprite's key in Rug, which keeps the
            // two apart.
            PlaceDecor.Rug("Studio Rug", x, groundTop, Rug(i++ % 2 == 0 ? ContentArt.Berry : ContentArt.Teal));
        }

        // Both speakers carry the same name, so a search by name cannot tell the left one from the
        // right.
        PlaceDecor.Stand("Tall Speaker", leftX + SPEAKER_INSET, groundTop, TallSpeaker());
        PlaceDecor.Stand("Tall Speaker", rightX - SPEAKER_INSET, groundTop, TallSpeaker());
    }

    /// <summary>
    /// The right half mirrors the left by the sign of x. The three strokes of the band share end
    /// points at (-30, -24) and (30, -24), so they read as one arch. The cups come last and span y
    /// 0 to 40, hiding the ends of the band at y 10.
    /// </summary>
    private static IEnumerable<VectorShape> Headphones(Vector2 c) =>
    [
        VectorShape.Capsule(c + new Vector2(-36f, 10f), c + new Vector2(-30f, -24f), 6f, ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(36f, 10f), c + new Vector2(30f, -24f), 6f, ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-30f, -24f), c + new Vector2(30f, -24f), 6f, ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-36f, 20f), new Vector2(26f, 40f), ContentArt.Coral, 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(36f, 20f), new Vector2(26f, 40f), ContentArt.Coral, 10f)),
    ];

    // A red guitar hanging neck up from a hook.
    private static Sprite? WallGuitar() => ContentArt.Sprite("decor/music/wall-guitar", 110, 200, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -90f), new Vector2(30f, 10f), ContentArt.Slate.Lighten(0.3f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -76f), new Vector2(26f, 24f), ContentArt.Cocoa.Darken(0.1f), 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -30f), new Vector2(14f, 80f), ContentArt.Cocoa, 5f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 56f), 42f, ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 14f), 30f, ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(0f, 28f), 11f, ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 70f), new Vector2(34f, 7f), ContentArt.Cocoa, 3f) with { OutlineWidth = 0f },
    ]);

    // A wall board of record sleeves standing in a row, each its own colour.
    private static Sprite? RecordShelf() => ContentArt.Sprite("decor/music/record-shelf", 200, 130, c =>
    [
        .. new[] { ContentArt.Berry, ContentArt.Lemon, ContentArt.Teal, ContentArt.Lilac, ContentArt.Coral }.Select((colour, i) =>
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-72f + (i * 36f), 4f - ((i % 2) * 8f)), new Vector2(32f, 96f - ((i % 2) * 16f)), colour, 5f))),
        VectorShape.Circle(c + new Vector2(-72f, -14f), 10f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(0f, -14f), 10f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 56f), new Vector2(200f, 16f), ContentArt.Cocoa.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    // A box speaker hung on the wall: a small cone over a big one.
    private static Sprite? WallSpeaker() => ContentArt.Sprite("decor/music/wall-speaker", 120, 170, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(116f, 166f), ContentArt.Ink.Lighten(0.25f), 16f), ContentArt.LARGE_OUTLINE),
        .. Cone(c + new Vector2(0f, -46f), 22f),
        .. Cone(c + new Vector2(0f, 26f), 42f),
    ]);

    /// <summary>
    /// The box spans 2 to 298 px above bottom. The cones take up 222 to 274, 116 to 204 and 18 to
    /// 106, so none touches another. A larger radius has to keep within those gaps of 18 and 10 px.
    /// </summary>
    private static Sprite? TallSpeaker() => PlaceDecor.StandingSprite("music/tall-speaker", 130, 300, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(126f, 296f), ContentArt.Ink.Lighten(0.25f), 16f), ContentArt.LARGE_OUTLINE),
        .. Cone(new Vector2(c.X, bottom - 248f), 26f),
        .. Cone(new Vector2(c.X, bottom - 160f), 44f),
        .. Cone(new Vector2(c.X, bottom - 62f), 44f),
    ]);

    /// <summary>
    /// The inner discs are shares of the radius, so a cone keeps its proportions at any size:
    /// radius 44 gives discs of 24.2 and 8.8. Only the outline stays equally thick. Callers spread
    /// the result after their box, or the box would cover it.
    /// </summary>
    private static IEnumerable<VectorShape> Cone(Vector2 at, float radius) =>
    [
        VectorShape.Circle(at, radius, ContentArt.Slate.Lighten(0.35f)) with { Outline = ContentArt.Ink, OutlineWidth = ContentArt.SMALL_OUTLINE },
        VectorShape.Circle(at, radius * 0.55f, ContentArt.Slate.Darken(0.1f)) with { OutlineWidth = 0f },
        VectorShape.Circle(at, radius * 0.2f, ContentArt.Ink.Lighten(0.4f)) with { OutlineWidth = 0f },
    ];

    // A striped rug of the studio's colours, lying flat.
    private static Sprite? Rug(Color colour) => ContentArt.Sprite($"decor/music/rug-{PlaceDecorPieces.Key(colour)}", 420, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(416f, 64f), colour.Lighten(0.35f), 24f)),
        VectorShape.RoundedRectangle(c, new Vector2(380f, 12f), Color.White.WithAlpha(0.7f), 6f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -18f), new Vector2(380f, 6f), colour.Darken(0.1f), 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(380f, 6f), colour.Darken(0.1f), 3f) with { OutlineWidth = 0f },
    ]);
}
