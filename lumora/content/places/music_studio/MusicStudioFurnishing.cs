/*
 * Dresses the studio wall and floor with decor at fixed places. Build is the way in: it papers the
 * wall, runs the frieze along it, hangs the records and the poster, stands the three instruments
 * on the ground and ends with the specks. The pictures come from small helper methods that return
 * a sprite drawn from a list of vector shapes, and PlaceDecor puts them in the room. Shapes are
 * listed back to front, and their pixel y grows downwards while y in the room grows upwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>
/// The studio's room as a music studio: soft sound panels on the wall, a frieze of notes, gold records in frames, a
/// star poster, a drum kit, a guitar on its stand and a keyboard. Pictures only, behind the people and the things;
/// built once the things are, whose specks it draws bigger.
/// </summary>
public static class MusicStudioFurnishing
{
    /// <summary>
    /// Set 1.8 units above RECORDS_Y, so the notes run over the records and the poster.
    /// </summary>
    private const float NOTES_Y = 3.3f;
    private const float RECORDS_Y = 1.5f;

    private const float POSTER_X = 1.5f;

    /// <summary>
    /// Build hangs a record at each of these and HungXs passes them on with the poster's, so an x
    /// added here is both hung and kept clear of. HungXs is not sorted: the poster's 1.5 comes
    /// last, after 15.4.
    /// </summary>
    private static readonly float[] s_recordXs = [-9.6f, -1.6f, 4.6f, 15.4f];

    /// <summary>Where the gold records and the poster hang, for pictures hung beside them to keep clear of.</summary>
    public static IReadOnlyList<float> HungXs => [.. s_recordXs, POSTER_X];

    /// <summary>
    /// leftX and rightX reach only the wallpaper and the frieze. The rest stands at fixed x, from
    /// the record at -9.6 to the keyboard at 17.4, so other bounds would not move it.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Panels, ContentArt.Lilac.Lighten(0.7f));
        // Single and joined notes take turns, each in its own colour. Note builds the sprite's key
        // from both the shape and the colour, so the four pictures have separate keys. A note may
        // be null, which the array's type allows.
        Sprite?[] notes = [Note(ContentArt.Berry, false), Note(ContentArt.Teal, true), Note(ContentArt.Lemon.Darken(0.1f), false), Note(ContentArt.Sky, true)];
        PlaceDecor.Frieze(leftX, rightX, NOTES_Y, 1.5f, notes);
        foreach (var x in s_recordXs)
        {
            PlaceDecor.OnWall("Gold Record", x, RECORDS_Y, GoldRecord());
        }

        PlaceDecor.OnWall("Star Poster", POSTER_X, RECORDS_Y, StarPoster());
        PlaceDecor.Stand("Drum Kit", 10f, groundTop, DrumKit());
        PlaceDecor.Stand("Guitar Stand", 7.4f, groundTop, Guitar());
        PlaceDecor.Stand("Keyboard", 17.4f, groundTop, Keyboard());
        // Takes no bounds, so unlike the wallpaper it is not held to leftX and rightX.
        PlaceSpecks.EnlargeAll();
    }

    // A note, or two joined by a beam.
    private static Sprite? Note(Color colour, bool pair) => ContentArt.Sprite($"decor/music/note-{pair}-{colour.ToColor32().GetHashCode():x8}", 70, 80, c => pair
        ?
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-20f, 26f), new Vector2(26f, 20f), colour)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(20f, 20f), new Vector2(26f, 20f), colour)),
            VectorShape.RoundedRectangle(c + new Vector2(-9f, -4f), new Vector2(6f, 56f), colour.Darken(0.2f), 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(31f, -10f), new Vector2(6f, 56f), colour.Darken(0.2f), 2f) with { OutlineWidth = 0f },
            VectorShape.Polygon([c + new Vector2(-12f, -32f), c + new Vector2(34f, -38f), c + new Vector2(34f, -28f), c + new Vector2(-12f, -22f)], colour.Darken(0.2f)) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-6f, 24f), new Vector2(30f, 22f), colour)),
            VectorShape.RoundedRectangle(c + new Vector2(7f, -6f), new Vector2(6f, 58f), colour.Darken(0.2f), 2f) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(10f, -32f), c + new Vector2(24f, -14f), 4f, colour.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);

    /// <summary>
    /// Discs on one centre, from radius 48 down to 3, must stay in this order, or a larger disc
    /// would cover the label and the hole. The pale stroke comes last as a shine at the upper left.
    /// </summary>
    private static Sprite? GoldRecord() => PlaceDecor.FramedPicture("music/gold-record", 150, 150, ContentArt.Ink.Lighten(0.35f), c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 48f, ContentArt.Lemon.Darken(0.08f))),
        VectorShape.Circle(c, 34f, ContentArt.Lemon.Darken(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 14f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-30f, -20f), c + new Vector2(-18f, -34f), 4f, Color.White.WithAlpha(0.6f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>A framed poster of a star over a singer at a microphone.</summary>
    internal static Sprite? StarPoster() => PlaceDecor.FramedPicture("music/star-poster", 150, 190, ContentArt.Berry.Lighten(0.2f), c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(126f, 166f), ContentArt.Berry.Lighten(0.55f), 10f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(0f, -20f), 44f, 20f), ContentArt.Lemon, 4f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 40f), c + new Vector2(0f, 66f), 12f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 34f), 14f, ContentArt.Slate.Lighten(0.35f))),
    ]);

    /// <summary>
    /// Heights are measured up from bottom, the line the kit stands on: the big drum, radius 64 and
    /// centred 66 up, ends 2 px above it. The big drum comes after the two small ones so that it
    /// overlaps them, and its cream skin and star share its centre, so all three must move
    /// together.
    /// </summary>
    private static Sprite? DrumKit() => PlaceDecor.StandingSprite("music/drum-kit", 280, 200, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 110f, bottom), new Vector2(c.X + 110f, bottom - 170f), 4f, ContentArt.Slate.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 110f, bottom - 172f), new Vector2(90f, 18f), ContentArt.Lemon.Darken(0.05f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 120f), new Vector2(70f, 44f), ContentArt.Coral.Lighten(0.25f), 14f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 50f, bottom - 124f), new Vector2(64f, 40f), ContentArt.Coral.Lighten(0.25f), 14f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 10f, bottom - 66f), 64f, ContentArt.Coral.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(new Vector2(c.X - 10f, bottom - 66f), 44f, ContentArt.Cream) with { Outline = ContentArt.Cream.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X - 10f, bottom - 66f), 22f, 10f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The stand and the neck come before the body so that the body hides where they join. The neck
    /// spans 115 to 225 px above bottom, while the upper body circle reaches 152, so the neck's
    /// lowest 37 px lie behind it.
    /// </summary>
    private static Sprite? Guitar() => PlaceDecor.StandingSprite("music/guitar", 120, 230, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 44f, bottom), new(c.X, bottom - 70f), new(c.X + 44f, bottom)], ContentArt.Slate.Lighten(0.4f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(16f, 110f), ContentArt.Cocoa, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 226f), new Vector2(28f, 22f), ContentArt.Cocoa.Darken(0.1f), 6f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 66f), 50f, ContentArt.Teal.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 116f), 36f, ContentArt.Teal.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(new Vector2(c.X, bottom - 100f), 14f, ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 48f), new Vector2(40f, 8f), ContentArt.Cocoa, 3f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The crossed legs end 110 px up, behind the case that spans 102 to 146. Black keys sit 23 px
    /// apart, and leaving out every i whose remainder by 7 is 2 or 6 makes the gaps of a real
    /// keyboard: 0 and 1, then 3, 4 and 5, then 7 and 8, then 10 and 11. Key 0 lies at c.X - 115
    /// and key 1 at c.X - 92.
    /// </summary>
    private static Sprite? Keyboard() => PlaceDecor.StandingSprite("music/keyboard", 300, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 110f, bottom), new Vector2(c.X + 90f, bottom - 110f), 6f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 110f, bottom), new Vector2(c.X - 90f, bottom - 110f), 6f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 124f), new Vector2(300f, 44f), ContentArt.Ink.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 116f), new Vector2(276f, 22f), Color.White, 3f) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 12).Where(i => i % 7 is not 2 and not 6).Select(i =>
            VectorShape.RoundedRectangle(new Vector2(c.X - 126f + (i * 23f) + 11f, bottom - 122f), new Vector2(10f, 12f), ContentArt.Ink, 2f) with { OutlineWidth = 0f }),
    ]);
}
