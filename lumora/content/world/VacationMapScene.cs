using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Scenes;
using Trov;

namespace Lumora.Content.World;

/// <summary>
/// The second world's map, the seaside: the first map's sky, road and cars with the sea behind the pavement, palms
/// along it and a beach in front, where the beach hut and the little airport stand. The town's buildings stay on the
/// town's map, so nothing stands in front of the sea. Its weather is its own.
/// </summary>
public static class VacationMapScene
{
    public static readonly string NAME = LevelWorldType.Vacation.ToString();

    /// <summary>Half the map's width: the palms, the hut and the airport, and sea either side of them.</summary>
    public const float HALF_WIDTH = 12f;

    private const int SEA_ORDER = -90;
    private const int BEACH_ORDER = -48;
    private const int PALM_ORDER = -2;

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene) => WorldMapScene.Build(scene, HALF_WIDTH, Seaside);

    private static void Seaside()
    {
        var (count, pieceWidth) = WorldMapScene.StripPieces(2f * (HALF_WIDTH + 6f));
        var width = (int)MathF.Round(pieceWidth * ContentArt.PIXELS_PER_UNIT);
        var sea = ContentArt.Sprite("vacation/sea", width, 140, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(width, 140f), ContentArt.Teal.Lighten(0.45f), ContentArt.Teal.Lighten(0.2f)),
            .. Enumerable.Range(0, width / 160).Select(i => VectorShape.Capsule(c + new Vector2(-width / 2f + 60f + i * 160f, -20f + (i % 2) * 30f),
                c + new Vector2(-width / 2f + 110f + i * 160f, -20f + (i % 2) * 30f), 3f, ContentArt.Cream) with { OutlineWidth = 0f }),
        ], margin: 0);
        WorldMapScene.PlaceAcross("Sea", sea, pieceWidth, count, WorldMapScene.GROUND_TOP + 0.7f, SEA_ORDER);

        var beach = ContentArt.Sprite("vacation/beach", width, 260, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(width, 260f), ContentArt.Sand.Lighten(0.35f), ContentArt.Sand.Lighten(0.15f)),
            .. Enumerable.Range(0, width / 230).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-width / 2f + 90f + i * 230f, 40f - (i % 3) * 30f), 9f, ContentArt.Peach))),
        ], margin: 0);
        WorldMapScene.PlaceAcross("Beach", beach, pieceWidth, count, WorldMapTraffic.LOWER_LANE_Y - 2.1f, BEACH_ORDER);

        var palm = PalmSprite();
        foreach (var x in new[] { -8.5f, 1.5f, 7.5f })
        {
            PlaceSetting.Place("Palm", new Vector3(x, WorldMapScene.GROUND_TOP + 1.9f, 0f), PALM_ORDER, palm);
        }

        VacationBeachBuilding.Build();
        VacationAirportBuilding.Build();
    }

    private static Engine.Rendering.Sprite? PalmSprite() => ContentArt.Sprite("vacation/palm", 260, 400, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(10f, 190f), c + new Vector2(-12f, -110f), 18f, ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        .. new[] { -2.8f, -2.2f, -1.6f, -1.0f, -0.35f }.Select(angle => ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-12f, -120f),
            c + new Vector2(-12f, -120f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.7f + 0.35f) * 115f, 20f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-22f, -104f), 13f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -100f), 13f, ContentArt.Cocoa)),
    ]);
}
