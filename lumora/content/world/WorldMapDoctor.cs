/*
 * Makes the doctor's house and its door, each drawn from simple shapes, and registers them through
 * WorldMapScene. The building has to exist before the door, which is attached to it, and the two
 * share one level.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places;
using Trov;
using Trov.Game.World.Buildings;

namespace Lumora.Content.World;

/// <summary>The doctor's house on the map's left: a white house with a red cross over a sky-blue door.</summary>
public static class WorldMapDoctor
{
    public static void Add(float groundTop)
    {
        // The cross is two bars on one centre, 70 by 22 and 22 by 70, so both must move together.
        // It ends at y -5, well above the door, whose top comes at about 40.
        var sprite = ContentArt.Sprite("world/doctor", 300, 300, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 30f), new Vector2(260f, 230f), Color.White), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-150f, -80f), c + new Vector2(0f, -140f), c + new Vector2(150f, -80f)], ContentArt.Teal, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(70f, 22f), ContentArt.Coral, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(22f, 70f), ContentArt.Coral, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-85f, 20f), new Vector2(54f, 50f), ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(85f, 20f), new Vector2(54f, 50f), ContentArt.Sky.Lighten(0.4f))),
        ]);
        // Raised by 1.5, half the 3 unit height, to stand on groundTop.
        var building = WorldMapScene.Building("Doctor", WorldBuildingType.Pharmacy_L17, LevelType.DoctorOffice_L17,
            new Vector2(WorldMapScene.DOCTOR_X, groundTop + 1.5f), sprite, new Vector2(3f, 3f));
        var door = ContentArt.Sprite("world/doctor-door", 100, 110, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 110f), ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(30f, 5f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The foot lies at -0.95 - 0.55 = -1.5, the house's own lower edge. The door reaches 50 px
        // to each side and the windows start at 58, so a wider door would soon touch them.
        WorldMapScene.Door(building, "Door", LevelType.DoctorOffice_L17, new Vector2(0f, -0.95f), door, new Vector2(1f, 1.1f));
    }
}
