/*
 * Fills the empty stretches of the studio floor with film set pieces that are only pictures. Build
 * draws the five pieces, asks PlaceFloorGaps for free spots between leftX and rightX, and lets
 * PlaceDecor stand the pieces there in turns. The gap search is given no list of what to avoid, so
 * the studio's things must already stand when Build runs. Each piece is drawn from the bottom of
 * its canvas upwards, so that it rests on the ground line whatever its height.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// The studio's floor furnished as a film set in the gaps between its machines: spotlights on tripods, a director's
/// chair, a rail of costumes, a stack of film cans and a boom microphone. Pictures only, behind the people and the
/// things, standing only where nothing a child plays with stands.
/// </summary>
public static class MovieStudioFurniture
{
    /// <summary>
    /// One width serves for the whole search, although the canvases run from 130 to 150 pixels
    /// across. A much wider piece needs a larger value here, or it may reach into whatever stands
    /// beside its gap.
    /// </summary>
    private const float WIDTH = 1.4f;
    /// <summary>
    /// Extra room asked for around a piece, in the same units as WIDTH. Raising it keeps the set
    /// pieces further from the things, at the price of fewer spots.
    /// </summary>
    private const float MARGIN = 0.15f;
    /// <summary>
    /// How finely the floor is searched. It is well under WIDTH, so a gap that begins between two
    /// coarse positions is not stepped over.
    /// </summary>
    private const float STEP = 0.25f;
    /// <summary>
    /// Upper bound on the spots asked for, so a long empty floor does not fill up. With five pieces
    /// taking turns, ten spots show each piece twice, and three spots show only the first three.
    /// </summary>
    private const int MOST = 10;

    /// <summary>
    /// The order of the array is the order of the turns, so the pieces named first are the ones
    /// seen when few spots are free. All five are drawn before the search, even if it finds no
    /// room. Heights in the drawings count up from the bottom: in the film cans the crate fills 0
    /// to 68 pixels, and the four cans, 22 high with middles at 80, 102, 124 and 146, end at 157 on
    /// a canvas of 160. A taller stack needs a taller canvas.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        (string Name, Sprite? Sprite)[] pieces =
        [
            ("Spotlight", Spotlight()),
            ("Director's Chair", DirectorsChair()),
            ("Costume Rail", CostumeRail()),
            ("Film Cans", FilmCans()),
            ("Boom Microphone", BoomMicrophone()),
        ];
        // The same groundTop goes to the search and to the standing, so the pieces are placed on
        // the line that was searched. The spots are found anew at each call from what stands at
        // that moment; a thing added later at one of them would share its place with a set piece.
        PlaceDecor.StandInTurns(PlaceFloorGaps.Free(leftX, rightX, groundTop, WIDTH, MARGIN, STEP, MOST), groundTop, pieces);
    }

    // A round lamp on a tall tripod, tilted down at the set.
    private static Sprite? Spotlight() => PlaceDecor.StandingSprite("movie/spotlight", 130, 300, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 190f), new Vector2(c.X - 44f, bottom - 4f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 190f), new Vector2(c.X + 44f, bottom - 4f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 190f), new Vector2(c.X, bottom - 10f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 236f), new Vector2(96f, 80f), ContentArt.Ink.Lighten(0.2f), 18f), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(new Vector2(c.X + 4f, bottom - 236f), 28f, ContentArt.Lemon.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X - 6f, bottom - 246f), 9f, Color.White) with { OutlineWidth = 0f },
    ]);

    // A folding chair with a canvas seat and back.
    private static Sprite? DirectorsChair() => PlaceDecor.StandingSprite("movie/directors-chair", 140, 170, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 46f, bottom - 4f), new Vector2(c.X + 40f, bottom - 80f), 5f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 46f, bottom - 4f), new Vector2(c.X - 40f, bottom - 80f), 5f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 50f, bottom - 80f), new Vector2(c.X - 50f, bottom - 164f), 5f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 50f, bottom - 80f), new Vector2(c.X + 50f, bottom - 164f), 5f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(110f, 16f), ContentArt.Berry, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(104f, 40f), ContentArt.Berry, 6f)),
        VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 140f), 13f, 6f), ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    // A rail on wheels hung with a cape, a dress and a coat.
    private static Sprite? CostumeRail() => PlaceDecor.StandingSprite("movie/costume-rail", 150, 230, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 62f, bottom - 12f), new Vector2(c.X - 62f, bottom - 220f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 62f, bottom - 12f), new Vector2(c.X + 62f, bottom - 220f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 66f, bottom - 220f), new Vector2(c.X + 66f, bottom - 220f), 4f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 52f, bottom - 212f), new Vector2(c.X - 22f, bottom - 212f), new Vector2(c.X - 14f, bottom - 90f), new Vector2(c.X - 60f, bottom - 90f)], ContentArt.Lilac, 8f)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 10f, bottom - 212f), new Vector2(c.X + 14f, bottom - 212f), new Vector2(c.X + 28f, bottom - 70f), new Vector2(c.X - 24f, bottom - 70f)], ContentArt.Coral, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 160f), new Vector2(34f, 104f), ContentArt.Teal, 8f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 60f, bottom - 8f), 8f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 60f, bottom - 8f), 8f, ContentArt.Ink.Lighten(0.2f))),
    ]);

    // Round film cans stacked on a crate.
    private static Sprite? FilmCans() => PlaceDecor.StandingSprite("movie/film-cans", 140, 160, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(136f, 68f), ContentArt.Sand.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(120f, 8f), ContentArt.Cocoa.Lighten(0.3f), 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(112f, 22f), ContentArt.Slate.Lighten(0.35f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 102f), new Vector2(104f, 22f), ContentArt.Slate.Lighten(0.2f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 124f), new Vector2(96f, 22f), ContentArt.Slate.Lighten(0.35f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 146f), new Vector2(88f, 22f), ContentArt.Berry.Lighten(0.1f), 8f)),
    ]);

    // A long pole on a stand with the fluffy microphone hanging over the set.
    private static Sprite? BoomMicrophone() => PlaceDecor.StandingSprite("movie/boom-microphone", 140, 320, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 200f), new Vector2(c.X - 56f, bottom - 4f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 200f), new Vector2(c.X + 16f, bottom - 4f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 200f), new Vector2(c.X - 20f, bottom - 260f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 60f, bottom - 250f), new Vector2(c.X + 40f, bottom - 290f), 4f, ContentArt.Ink.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 44f, bottom - 280f), new Vector2(50f, 30f), ContentArt.Cream.Darken(0.1f))),
    ]);
}
