/*
 * Draws four wall pictures in code and has them hung in the free stretches of the office wall.
 * Build makes the pictures, pairs each with a name and passes the list to PlaceWallGaps.Hang with
 * the wall's ends, the height and the spacing rules; no position is chosen here. Each picture
 * method returns a sprite made of shapes placed around the centre c, with y growing downward and
 * later shapes covering earlier ones. The class keeps no state of its own beyond its constants.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// The office's wall above the patients hung as a doctor's: a poster of a shining tooth, one of washing hands, a
/// first-aid cupboard and a shelf of medicine jars, only where the wall is clear of every window, chart and thing.
/// Pictures only, taking nothing.
/// </summary>
public static class DoctorOfficeWallPosters
{
    /// <summary>
    /// Added to groundTop in Build, so the pictures keep their height over the floor if the ground
    /// is moved.
    /// </summary>
    private const float HEIGHT_OVER_FLOOR = 4.4f;
    /// <summary>
    /// One size of free wall, in units, serves for all four pieces, though their pictures run from
    /// 130 to 170 pixels wide and from 110 to 150 high. Check it when adding a bigger piece, as it
    /// isn't worked out from the sprites.
    /// </summary>
    private static readonly Vector2 s_room = new(1.7f, 1.6f);
    private const float MARGIN = 0.25f;
    private const float STEP = 0.25f;
    /// <summary>
    /// A limit handed to Hang, set apart from the number of pieces, so adding a picture to the list
    /// doesn't change it.
    /// </summary>
    private const int MOST = 12;

    /// <summary>
    /// Call it once the furniture and wall charts are in place, since gaps can only be judged
    /// against what is already there. The pictures are drawn to fixed numbers that depend on each
    /// other. On the medicine shelf the board's centre is at 40 and it is 14 high, so its top is at
    /// 33; a jar 60 high is centred at 33 - 30 = 3 to stand on it, and its lid goes at 33 - 60 =
    /// -27. Moving the board means changing the 33 as well.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        (string Name, Sprite? Sprite)[] pieces =
        [
            ("Tooth Poster", ToothPoster()),
            ("First Aid Cupboard", FirstAidCupboard()),
            ("Hand Washing Poster", HandsPoster()),
            ("Medicine Shelf", MedicineShelf()),
        ];
        // The sprites may be null by their type and are passed on as they are, each with its name.
        PlaceWallGaps.Hang(leftX, rightX, groundTop + HEIGHT_OVER_FLOOR, s_room, MARGIN, STEP, MOST, pieces);
    }

    // A smiling tooth with a sparkle, for brushing well.
    private static Sprite? ToothPoster() => PlaceDecor.FramedPicture("doctor/tooth-poster", 140, 150, ContentArt.Sky, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-34f, -36f), c + new Vector2(34f, -36f), c + new Vector2(30f, 10f), c + new Vector2(18f, 44f), c + new Vector2(6f, 14f), c + new Vector2(-6f, 14f), c + new Vector2(-18f, 44f), c + new Vector2(-30f, 10f)], ContentArt.Cream.Lighten(0.5f), 14f)),
        VectorShape.Circle(c + new Vector2(-12f, -14f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(12f, -14f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-10f, -2f), c + new Vector2(10f, -2f), 3f, ContentArt.Berry) with { OutlineWidth = 0f },
        VectorShape.Polygon([.. Enumerable.Range(0, 8).Select(j => c + new Vector2(40f, -44f) + PlaceDecorPieces.Around(j, 8, j % 2 == 0 ? 12f : 4f))], ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    // Two hands under running drops and bubbles.
    private static Sprite? HandsPoster() => PlaceDecor.FramedPicture("doctor/hands-poster", 140, 150, ContentArt.Leaf, c =>
    [
        .. Enumerable.Range(0, 3).Select(i => VectorShape.Ellipse(c + new Vector2(-14f + (i * 14f), -44f + ((i % 2) * 8f)), new Vector2(7f, 14f), ContentArt.Sky) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-18f, 10f), new Vector2(34f, 56f), ContentArt.Peach, 14f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(18f, 10f), new Vector2(34f, 56f), ContentArt.Peach, 14f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-42f, 30f), 10f, ContentArt.Sky.Lighten(0.5f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(40f, 22f), 13f, ContentArt.Sky.Lighten(0.5f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(34f, 48f), 8f, ContentArt.Sky.Lighten(0.5f))),
    ]);

    // A white cupboard with a red cross on its door.
    private static Sprite? FirstAidCupboard() => ContentArt.Sprite("doctor/first-aid-cupboard", 130, 140, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(122f, 132f), ContentArt.Cream.Lighten(0.4f), 12f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(c + new Vector2(0f, -60f), c + new Vector2(0f, 60f), 1.5f, ContentArt.Slate.Lighten(0.4f)) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c, new Vector2(64f, 20f), ContentArt.Berry, 4f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c, new Vector2(20f, 64f), ContentArt.Berry, 4f) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-10f, 46f), 5f, ContentArt.Slate) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(10f, 46f), 5f, ContentArt.Slate) with { OutlineWidth = 0f },
    ]);

    // A board holding three jars with coloured lids.
    private static Sprite? MedicineShelf() => ContentArt.Sprite("doctor/medicine-shelf", 170, 110, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(164f, 14f), ContentArt.Cocoa.Lighten(0.2f), 5f)),
        .. new[] { (-52f, ContentArt.Coral, 60f), (0f, ContentArt.Teal, 74f), (52f, ContentArt.Lilac, 54f) }.SelectMany(j => new[]
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(j.Item1, 33f - (j.Item3 / 2f)), new Vector2(40f, j.Item3), ContentArt.Cream.Lighten(0.3f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(j.Item1, 33f - j.Item3), new Vector2(44f, 14f), j.Item2, 4f)),
            VectorShape.RoundedRectangle(c + new Vector2(j.Item1, 33f - (j.Item3 / 2f)), new Vector2(28f, 16f), j.Item2.Lighten(0.4f), 3f) with { OutlineWidth = 0f },
        }),
    ]);
}
