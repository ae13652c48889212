using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.MusicStudio;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The talent show's hall as a theatre along its whole length: a deep lilac wall with gold stars, red drapes swagged
/// along its top, star posters and masks between the windows. Pictures only, behind the performers and the things;
/// built once the things are, whose specks it draws bigger.
/// </summary>
public static class TalentShowFurnishing
{
    // High enough that the swags and tassels end above the place's hint along the top of the screen.
    private const float DRAPE_Y = 4.95f;
    private const float POSTER_Y = 2.2f;
    private const float SCALE = 1.3f;
    private const float STAGE_RIGHT_X = 6f;

    private static readonly float[] s_windowXs = [-9f, 9f];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Dots, ContentArt.Lilac.Lighten(0.55f));
        PlaceDecor.Frieze(leftX, rightX, DRAPE_Y, 2.4f, [Drape()]);
        // Right of the stage and its hanging ropes, which want their wall to themselves.
        PlaceDecor.Gallery(STAGE_RIGHT_X, rightX, POSTER_Y, 6f, SCALE, s_windowXs, 2.2f,
        [
            ("Star Poster", MusicStudioFurnishing.StarPoster()),
            ("Masks", Masks()),
        ]);
        PlaceSpecks.EnlargeAll();
    }

    // One swag of red curtain with a gold tassel where it meets the next.
    private static Sprite? Drape() => ContentArt.Sprite("decor/talentshow/drape", 240, 90, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-120f, -45f), c + new Vector2(120f, -45f), c + new Vector2(120f, -10f), c + new Vector2(60f, 20f), c + new Vector2(0f, 28f), c + new Vector2(-60f, 20f), c + new Vector2(-120f, -10f)], ContentArt.Berry, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(c + new Vector2(-80f, -20f), c + new Vector2(80f, -20f), 3f, ContentArt.Berry.Lighten(0.25f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-116f, -6f), 9f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-116f, 2f), c + new Vector2(-116f, 30f), 5f, ContentArt.Lemon)),
    ]);

    // A happy and a sad mask side by side.
    private static Sprite? Masks() => PlaceDecor.FramedPicture("talentshow/masks", 190, 140, ContentArt.Lemon.Darken(0.1f), c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-30f, 0f), new Vector2(64f, 80f), ContentArt.Sky.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(30f, 0f), new Vector2(64f, 80f), ContentArt.Coral.Lighten(0.2f))),
        VectorShape.Ellipse(c + new Vector2(-42f, -10f), new Vector2(12f, 8f), ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(-18f, -10f), new Vector2(12f, 8f), ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(18f, -10f), new Vector2(12f, 8f), ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(42f, -10f), new Vector2(12f, 8f), ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(-30f, 18f), new Vector2(30f, 12f), ContentArt.Berry) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(30f, 22f), new Vector2(26f, 8f), ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
    ]);
}
