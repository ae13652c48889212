using System.Numerics;
using Engine.Imaging;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The seaside map's beach hut: on the sand in front of the road, between the first two palms; a tap enters the beach.</summary>
public static class VacationBeachBuilding
{
    public const float X = 1f;

    // Just below the road's edge and above the window's, between the map's bottom buttons.
    public const float Y = WorldMapTraffic.LOWER_LANE_Y - 1.15f;

    public static void Build()
    {
        var sprite = ContentArt.Sprite("vacation/beach-hut", 150, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(128f, 80f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -34f), new Vector2(150f, 32f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-54f + i * 36f, -18f), 13f, i % 2 == 0 ? ContentArt.Coral : ContentArt.Cream))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 32f), new Vector2(36f, 52f), ContentArt.Sky.Lighten(0.3f), 8f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(42f, 12f), 11f, ContentArt.Lemon)),
        ]);
        WorldMapScene.Building("Beach", WorldBuildingType.Beach_L63, LevelType.Beach_L63, new Vector2(X, Y), sprite, new Vector2(1.5f, 1.2f));
    }
}
