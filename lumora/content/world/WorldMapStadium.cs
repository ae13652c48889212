/*
 * Builds the stadium in one call: Add paints the bowl, passes it to WorldMapScene.Building and
 * hangs a gate on the building it gets back. Building and gate carry the same level type. Offsets
 * inside the art are pixels with y growing downward, while scene positions are units with y
 * growing upward; the sizes here fit 100 pixels to a unit.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The stadium at the map's left end: a round bowl of stands with floodlights, its gate in front.</summary>
public static class WorldMapStadium
{
    public static void Add(float groundTop)
    {
        // Shapes are listed back to front: the bowl follows the floodlight poles so that it covers
        // their feet, and the pitch and front band follow the bowl.
        var sprite = ContentArt.Sprite("world/stadium", 380, 300, c =>
        [
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-160f, 40f), c + new Vector2(-160f, -130f), 6f, ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(160f, 40f), c + new Vector2(160f, -130f), 6f, ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-160f, -135f), new Vector2(46f, 24f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(160f, -135f), new Vector2(46f, 24f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 50f), new Vector2(330f, 190f), ContentArt.Coral.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 10f), new Vector2(280f, 90f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 85f), new Vector2(330f, 30f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ]);
        // The centre lies 1.5 units up, half the height of 3, so the base rests on groundTop;
        // change the two together.
        var building = WorldMapScene.Building("Stadium", WorldBuildingType.Stadium_L135, LevelType.Stadium_L135, new Vector2(WorldMapScene.STADIUM_X, groundTop + 1.5f), sprite, new Vector2(3.6f, 3f));
        var gate = ContentArt.Sprite("world/stadium-gate", 100, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 90f), ContentArt.Ink.Lighten(0.25f), 40f), ContentArt.LARGE_OUTLINE),
        ]);
        // Offset from the building's centre: half the gate's 0.9 height takes it down to -1.45,
        // level with the bowl's lower edge at 145 pixels.
        WorldMapScene.Door(building, "Gate", LevelType.Stadium_L135, new Vector2(0f, -1f), gate, new Vector2(1f, 0.9f));
    }
}
