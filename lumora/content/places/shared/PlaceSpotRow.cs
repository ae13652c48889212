using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places;

/// <summary>
/// A row of spots a person is let go on, a gap apart: a mat on the floor, and for an upright spot a panel behind it (a
/// window, mirror, booth, board or door). Each spot's handler gives the person there its animations.
/// </summary>
public static class PlaceSpotRow
{
    public const float SPOT_GAP = 2f;
    public const float SPOT_WIDTH = 1.6f;
    public const float PANEL_HEIGHT = 2.2f;
    public const float MAT_HEIGHT = 0.12f;

    /// <summary>How far above a mat a finger holding a person by the chest is when her feet are over it.</summary>
    public const float HELD_PERSON_HEIGHT = 1.8f;

    // A mat's canvas has room for what stands on it (a ball, a cover's picture), though the mat itself is low.
    private const int MAT_PICTURE_HEIGHT = 80;
    private const int MAT_ORDER = -15;
    private const int PANEL_ORDER = -30;

    /// <summary>Where the spot at <paramref name="index"/> stands in a row starting at <paramref name="leftEnd"/>.</summary>
    public static float SpotX(float leftEnd, int index) => leftEnd + SPOT_GAP * (index + 1);

    /// <summary>Room for <paramref name="count"/> spots and a gap at each end.</summary>
    public static float Width(int count) => (count + 1) * SPOT_GAP;

    /// <summary>Builds the spots in order and returns their areas, in the same order.</summary>
    public static LevelDropArea[] Build(string spriteFolder, float leftEnd, float groundTop, IReadOnlyList<(string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)> spots)
    {
        using var build = Objects.BeginBuild();
        var areas = new LevelDropArea[spots.Count];
        for (var i = 0; i < spots.Count; i++)
        {
            areas[i] = Place(spriteFolder, spots[i], new Vector2(SpotX(leftEnd, i), groundTop));
        }

        return areas;
    }

    // A let-go person hangs below the finger, so the panel's whole picture, or the air a person's height over a mat,
    // takes her.
    private static LevelDropArea Place(string spriteFolder, (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler) spot, Vector2 position)
    {
        var pixels = (int)(SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var tall = spot.Upright ? (int)(PANEL_HEIGHT * ContentArt.PIXELS_PER_UNIT) : MAT_PICTURE_HEIGHT;
        var sprite = PlaceFurniture.StandingSprite(spriteFolder + "/spot-" + spot.Name, pixels, tall, (c, bottom) => Look(spot.Name, spot.Color, spot.Upright, c, bottom, pixels, tall));
        var mat = PlaceFurniture.Furniture(spot.Name, position, sprite);
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = spot.Upright ? PANEL_ORDER : MAT_ORDER;
        var area = PlaceFurniture.Area<LevelDropArea>(spot.Name + " Top", mat, spot.Guid, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, new Vector2(SPOT_WIDTH, spot.Upright ? PANEL_HEIGHT : HELD_PERSON_HEIGHT));
        spot.AddHandler(area.SceneObject);
        return area;
    }

    // A spot with a picture of its own shows it (an upright one over its floor strip); any other a plain panel.
    private static IEnumerable<VectorShape> Look(string name, Color color, bool upright, Vector2 c, float bottom, int pixels, int tall)
    {
        if (PlaceSpotPictures.TryDraw(name, c, bottom, out var picture))
        {
            return upright ? [.. picture, Strip(color, c, bottom, pixels)] : picture;
        }

        return PlainLook(color, upright, c, bottom, pixels, tall);
    }

    private static VectorShape Strip(Color color, Vector2 c, float bottom, int pixels) =>
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), color, 6f), ContentArt.LARGE_OUTLINE);

    private static IEnumerable<VectorShape> PlainLook(Color color, bool upright, Vector2 c, float bottom, int pixels, int tall)
    {
        if (upright)
        {
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - tall / 2f - 6f), new Vector2(pixels - 20f, tall - 16f), color.Lighten(0.35f), 18f), ContentArt.LARGE_OUTLINE);
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - tall + 24f), new Vector2(pixels - 20f, 30f), color, 10f));
        }

        yield return Strip(color, c, bottom, pixels);
    }
}
