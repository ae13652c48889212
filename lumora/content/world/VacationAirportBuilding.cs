/*
 * Draws the airport's picture from vector shapes and hands it to WorldMapScene.Building with the
 * location it enters. VacationMapScene calls Build after the beach hut's, and the position here
 * depends on that hut's.
 */
using System.Numerics;
using Engine.Imaging;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The seaside map's little airport: on the sand in front of the road, a low glass hall with its tower; a tap enters it.</summary>
public static class VacationAirportBuilding
{
    /// <summary>
    /// The hut at 1 is 1.5 wide and ends at 1.75; this hall is 2.3 wide and starts at 2, which
    /// leaves a gap of 0.25.
    /// </summary>
    public const float X = 3.15f;
    public const float Y = VacationBeachBuilding.Y + 0.15f;

    public static void Build()
    {
        // Shapes are listed from back to front: tower, its cab, hall, roof, door. Vertical offsets
        // grow downwards, so the cab at -62 sits on top.
        var sprite = ContentArt.Sprite("vacation/airport", 230, 150, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(85f, -10f), new Vector2(30f, 120f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(85f, -62f), new Vector2(56f, 26f), ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-20f, 30f), new Vector2(180f, 80f), ContentArt.Sky.Lighten(0.45f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-115f, -5f), c + new Vector2(75f, -20f), c + new Vector2(75f, -5f)], ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-20f, 45f), new Vector2(36f, 50f), ContentArt.Lemon.Lighten(0.3f), 6f)),
        ]);
        WorldMapScene.Building("Vacation Airport", WorldBuildingType.VacationAirport_L61, LevelType.VacationAirport_L61, new Vector2(X, Y), sprite, new Vector2(2.3f, 1.5f));
    }
}
