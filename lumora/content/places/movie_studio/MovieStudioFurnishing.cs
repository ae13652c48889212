/*
 * Dresses the film studio's wall by handing drawings to the shared place helpers. Build is the way
 * in: it lays the wallpaper, then the film strip, then the pictures, and ends by enlarging the
 * specks of things that already stand, so it must run after those are made. The sprite methods
 * describe shapes around the canvas middle, with y growing downwards and later shapes painted over
 * earlier ones.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.MusicStudio;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// The film studio as a film studio along its whole length: soft grey sound panels, a strip of film along the wall's
/// top, clapperboards, film reels and star posters between the windows. Pictures only, behind the actors and the
/// things; built once the things are, whose specks it draws bigger.
/// </summary>
public static class MovieStudioFurnishing
{
    /// <summary>
    /// Build passes FILM_Y and POSTER_Y on without groundTop, so unlike the wallpaper neither
    /// follows when the ground line moves.
    /// </summary>
    private const float FILM_Y = 4f;
    private const float POSTER_Y = 2.3f;
    private const float SCALE = 1.3f;

    /// <summary>
    /// The gallery hangs its pictures around these places; change them together with the windows
    /// themselves, or a picture may land on one.
    /// </summary>
    private static readonly float[] s_windowXs = [-8f, 9f, 21f, 41f];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Panels, ContentArt.Slate.Lighten(0.72f));
        PlaceDecor.Frieze(leftX, rightX, FILM_Y, 2f, [FilmStrip()]);
        // The strip joins up end to end because its five frames sit 40 pixels apart, from -80 to
        // 80, which leaves half a step, 20 pixels, at either end of the 200 pixel canvas.
        PlaceDecor.Gallery(leftX, rightX, POSTER_Y, 5.2f, SCALE, s_windowXs, 2.2f,
        [
            ("Clapperboard", Clapperboard()),
            ("Star Poster", MusicStudioFurnishing.StarPoster()),
            ("Film Reel", FilmReel()),
        ]);
        PlaceSpecks.EnlargeAll();
    }

    // A length of film with its holes and frames, laid end to end along the wall.
    private static Sprite? FilmStrip() => ContentArt.Sprite("decor/moviestudio/film-strip", 200, 64, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(200f, 60f), ContentArt.Ink.Lighten(0.15f), 0f) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 5).SelectMany(i => new[]
        {
            VectorShape.RoundedRectangle(c + new Vector2(-80f + (i * 40f), -22f), new Vector2(16f, 8f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(-80f + (i * 40f), 22f), new Vector2(16f, 8f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(-80f + (i * 40f), 0f), new Vector2(30f, 26f), i % 2 == 0 ? ContentArt.Sky.Lighten(0.3f) : ContentArt.Lemon.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
        }),
    ]);

    /// <summary>
    /// Each white stripe stands 38 pixels right of the last and 8 higher, which keeps the row along
    /// the slanting arm, itself rising 32 over 156. The first starts at (-60, -32), the fourth at
    /// (54, -56).
    /// </summary>
    private static Sprite? Clapperboard() => ContentArt.Sprite("decor/moviestudio/clapperboard", 170, 160, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 24f), new Vector2(160f, 100f), ContentArt.Ink.Lighten(0.1f), 10f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(130f, 8f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 52f), new Vector2(130f, 8f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-80f, -30f), c + new Vector2(76f, -62f), c + new Vector2(80f, -40f), c + new Vector2(-76f, -8f)], ContentArt.Ink.Lighten(0.1f), 4f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 4).Select(i => VectorShape.Polygon([c + new Vector2(-60f + (i * 38f), -32f - (i * 8f)), c + new Vector2(-44f + (i * 38f), -36f - (i * 8f)), c + new Vector2(-52f + (i * 38f), -14f - (i * 8f)), c + new Vector2(-68f + (i * 38f), -10f - (i * 8f))], Color.White) with { OutlineWidth = 0f }),
    ]);

    /// <summary>
    /// The disc must come first, or it would cover the holes and the hub. It is 140 pixels wide on
    /// a 150 pixel canvas, which leaves 5 on either side for the outline.
    /// </summary>
    private static Sprite? FilmReel() => ContentArt.Sprite("decor/moviestudio/film-reel", 150, 150, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 70f, ContentArt.Slate.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 5).Select(i => VectorShape.Circle(c + PlaceDecorPieces.Around(i, 5, 40f), 17f, ContentArt.Slate.Lighten(0.6f)) with { OutlineWidth = 0f }),
        VectorShape.Circle(c, 10f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);
}
