/*
 * Builds a street corner from two separately made houses that stand side by side. Add makes a
 * scaled root with the left house, its night windows, a tap shape and a WorldStreetEntry, then
 * adds the delivery sign and calls MainStreet, which makes the right house as an ordinary map
 * building with a door. Both halves take their place from STREET_X and SCALE and their windows
 * from s_windows, so a change to any of these moves both. The caller gets the left house's entry
 * back.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Game.World.Buildings;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.World;
using Trov.World.Buildings;
using Trov.WorldMakerData;

namespace Lumora.Content.World;

/// <summary>
/// The map's street corner between the fashion shop and the park gate: two narrow houses under a street sign; a tap on them opens the street. Added
/// after the map's light: the houses dim at night like the rest, their lit windows keep their glow.
/// </summary>
public static class WorldMapStreet
{
    public const float STREET_X = 4.1f;

    // Small enough for the gap between the shop and the park gate.
    private const float SCALE = 0.75f;
    /// <summary>
    /// A fixed id, so the entry carries the same one each time the map is built.
    /// </summary>
    public const string ENTRY_GUID = "3e71c0a5-8d24-4b9f-a6c2-51f09e8d7b36";

    private const int HOUSE_ORDER = 0;
    /// <summary>
    /// One above HOUSE_ORDER, so the lit windows draw over the painted ones.
    /// </summary>
    private const int NIGHT_LIGHT_ORDER = 1;
    /// <summary>
    /// Unscaled size in units, matching the 340 by 390 pixel canvases of the house and night
    /// sprites. The root's height, the tap shape and the sign's place are worked out from it.
    /// </summary>
    private static readonly Vector2 s_size = new(3.4f, 3.9f);
    /// <summary>
    /// Window centres in pixels from the canvas centre, y downward. The sign of X picks the house:
    /// negative goes to the left one and its night light, positive to the main street house, which
    /// uses just the Y.
    /// </summary>
    private static readonly Vector2[] s_windows = [new(-95f, -30f), new(-95f, 70f), new(85f, -50f), new(85f, 50f)];

    public static WorldStreetEntry Add(float groundTop)
    {
        var root = new SceneObject("Street Corner");
        // The root is the corner's centre, so it is raised by half the scaled height: 3.9 * 0.75 /
        // 2 = 1.4625 units above groundTop.
        root.Transform.LocalPosition = new Vector3(STREET_X, groundTop + s_size.Y * SCALE / 2f, 0f);
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var house = PlaceSetting.Place("House", Vector3.Zero, HOUSE_ORDER, HouseSprite());
        // The house was placed at zero; false keeps that as its local position, so it takes on the
        // root's place and scale.
        house.Transform.SetParent(root.Transform, false);
        var nightLight = PlaceSetting.Place("Night Light", Vector3.Zero, NIGHT_LIGHT_ORDER, NightLightSprite());
        nightLight.Transform.SetParent(root.Transform, false);
        using (Objects.BeginBuild())
        {
            // The night light gets no LitSpriteRenderer; that difference is what separates the
            // dimmed walls from the glowing windows.
            house.SceneObject.AddComponent<LitSpriteRenderer>();
            // The left house opens the child's own street; the right one is the main street's door.
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_size.X / 2f, height = s_size.Y, offset = new Vector2(-s_size.X / 4f, 0f) };
            // The id is set on this component before the entry is given a reference to it, all
            // within the build scope.
            var sceneObject = root.AddComponent<PDSceneObject>()!;
            sceneObject.SetSceneGuid(ENTRY_GUID);
            var entry = root.AddComponent<WorldStreetEntry>()!;
            entry.StreetType = WorldMakerStreetType.S1;
            entry.PDSceneObject = sceneObject;
            entry.House = house;
            entry.NightLight = nightLight;
        }

        // Half the height, 1.95, plus 0.7 gives 2.65, above the corner's top edge.
        WorldMapBuildingSigns.AddDeliverySign(root, new Vector2(0f, s_size.Y * 0.5f + 0.7f));
        MainStreet(groundTop);
        // The entry variable ends with the build block, so the component is looked up again on the
        // root.
        return root.GetComponent<WorldStreetEntry>()!;
    }

    /// <summary>The peach house at the corner's right, whose teal door opens the main street.</summary>
    private static void MainStreet(float groundTop)
    {
        // The scaled size, 1.2 by 2.325 units, used for both the height above ground and the size
        // handed to Building.
        var size = new Vector2(1.6f, 3.1f) * SCALE;
        // The windows keep their Y but are centred and raised by 40 pixels, so 50 becomes 10 and
        // leaves room for the door below.
        var sprite = ContentArt.Sprite("world/main-street-house", 180, 310, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(160f, 270f), ContentArt.Peach, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -120f), new Vector2(180f, 34f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE),
            .. s_windows.Where(w => w.X > 0f).Select(w => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, w.Y - 40f), new Vector2(56f, 56f), ContentArt.Sky.Lighten(0.5f), 6f))),
        ]);
        // 0.85 is a quarter of the corner's width of 3.4, the middle of its right half; scaled, it
        // puts this house at x = 4.7375, beside the tap shape that covers the left half.
        var building = WorldMapScene.Building("Main Street House", WorldBuildingType.Res_Street_T1Z1, LevelType.Street_Main_L41, new Vector2(STREET_X + 0.85f * SCALE, groundTop + size.Y / 2f + 0.3f), sprite, size);
        // Building receives the scaled size, but the sprite is drawn at full size, so the view is
        // shrunk here to match.
        building.View!.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var door = ContentArt.Sprite("world/main-street-door", 60, 90, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(60f, 90f), ContentArt.Teal, 10f), ContentArt.LARGE_OUTLINE)]);
        // The size given, 0.9 by 1.2, is larger than the painted door, whose 60 by 90 pixels make
        // 0.6 by 0.9 units.
        WorldMapScene.Door(building, "Main Street Door", LevelType.Street_Main_L41, new Vector2(0f, -1.05f), door, new Vector2(0.9f, 1.2f));
    }

    /// <summary>
    /// Everything but the street sign stays in the left half of the canvas, because the main street
    /// house stands over the right half as its own building.
    /// </summary>
    private static Sprite? HouseSprite() => ContentArt.Sprite("world/street-corner", 340, 390, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-90f, 35f), new Vector2(150f, 320f), ContentArt.Sky.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-90f, -130f), new Vector2(170f, 34f), ContentArt.Slate, 8f), ContentArt.LARGE_OUTLINE),
        .. s_windows.Where(w => w.X < 0f).Select(w => ContentArt.Styled(VectorShape.RoundedRectangle(c + w, new Vector2(56f, 56f), ContentArt.Sky.Lighten(0.5f), 6f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-90f, 150f), new Vector2(60f, 90f), ContentArt.Cocoa, 10f)),

        // The street sign on its pole between the houses.
        VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(10f, 300f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -150f), new Vector2(120f, 44f), ContentArt.Teal, 10f), ContentArt.LARGE_OUTLINE),
        VectorShape.Polygon([c + new Vector2(22f, -166f), c + new Vector2(44f, -150f), c + new Vector2(22f, -134f)], ContentArt.Cream, 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(-10f, -150f), new Vector2(60f, 12f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Uses the same canvas size and window centres as HouseSprite, so the two sprites line up when
    /// both sit at the root's centre. The panes are 48 pixels against 56, leaving a 4 pixel rim of
    /// the painted window round the glow.
    /// </summary>
    private static Sprite? NightLightSprite() => ContentArt.Sprite("world/street-corner-night", 340, 390, c =>
        s_windows.Where(w => w.X < 0f).Select(w => VectorShape.RoundedRectangle(c + w, new Vector2(48f, 48f), ContentArt.Lemon, 4f) with { OutlineWidth = 0f }));
}
