/*
 * Hangs a sketch and a rosette on the wall by the mannequin and ties the rosette to the
 * mannequin's outfit. Build needs the finished mannequin, because it gathers the clothing areas
 * beneath it and subscribes one handler to their put-on and take-off events. The handler compares
 * skins with SKIN, and its match event fires the saved reward that was built round the rosette.
 * The sprites come from the two drawing methods at the end.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The mannequin's secret: the little sketch beside it shows it in the scarf from the peg; dressed so, a gold rosette
/// pops onto the wall over it the first time, and stays.
/// </summary>
public static class FashionShopMannequinSecret
{
    public const string SECRET_GUID = "7a1e5c93-2b4d-4f60-8e17-9c3a5b7d1f24";
    public const string REWARD_GUID = "8b2f6da4-3c5e-4071-9f28-ad4b6c8e2035";
    public const string SKIN = PlaceClothes.SCARF_SKIN;
    /// <summary>
    /// Follows the mannequin's own x, so the sketch stays beside it if the stand moves: 5.5 - 1.25
    /// = 4.25.
    /// </summary>
    public const float SKETCH_X = FashionShopMannequin.X - 1.25f;
    public const float SKETCH_HEIGHT = 3.3f;
    public const float ROSETTE_HEIGHT = 4.3f;

    /// <summary>
    /// Well below the stand's 20 and the figure's 30, so the wall pieces stay behind the mannequin;
    /// the rosette takes -8, one above the sketch.
    /// </summary>
    private const int WALL_ORDER = -9;

    public static void Build(LevelMannequin? mannequin, float groundTop)
    {
        // The mannequin's builder returns null when its figure can't be created; without areas to
        // listen to, neither sketch nor rosette is put up.
        if (!mannequin.IsAlive())
        {
            return;
        }

        PlaceSetting.Place("Mannequin Scarf Sketch", new Vector3(SKETCH_X, groundTop + SKETCH_HEIGHT, 0f), WALL_ORDER, Sketch());
        var rosette = PlaceSetting.Place("Mannequin Rosette", new Vector3(FashionShopMannequin.X, groundTop + ROSETTE_HEIGHT, 0f), WALL_ORDER + 1, Rosette());
        // The reward takes the rosette itself, so the rosette has to be placed first.
        var once = SavedReward.Build("Mannequin Rosette Reward", REWARD_GUID, rosette);

        var obj = new SceneObject("Mannequin Secret");
        obj.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);
        var secret = obj.AddComponent<LevelClothingMannequinSecret>();
        secret._skinName = SKIN;
        // Nothing here counts matches: each one fires the event, and showing the rosette only once
        // is left to the reward.
        secret._onSkinMatch.Bind(once, o => o.FireEvent());
        var areas = new List<LevelMannequinArea>();
        // Inactive children are included, so an area that is switched off during the build is
        // still wired.
        mannequin.SceneObject.GetComponentsInChildren(areas, includeInactive: true);
        foreach (var area in areas)
        {
            // The handler is handed in as the bound argument, so the lambda captures nothing.
            // Head, body and legs areas all report to it, whichever of them takes the scarf.
            area.OnPutClothingEvent.Bind(secret, (s, skin) => s.OnPutClothingOnMannequin(skin));
            area.OnRemoveClothingEvent.Bind(secret, (s, skin) => s.OnRemoveClothingFromMannequin(skin));
        }
    }

    // A pencil sketch of the mannequin on its stand with a coral scarf round its neck.
    private static Sprite? Sketch() => ContentArt.Sprite("dressing/mannequin-scarf-sketch", 110, 150, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(106f, 146f), ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.Circle(c + new Vector2(0f, -42f), 14f, ContentArt.Cream) with { OutlineWidth = 3f, Outline = ContentArt.Slate },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(40f, 60f), ContentArt.Cream, 12f) with { OutlineWidth = 3f, Outline = ContentArt.Slate },
        VectorShape.Capsule(c + new Vector2(0f, 40f), c + new Vector2(0f, 62f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-22f, -24f), c + new Vector2(22f, -24f), 8f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(12f, -24f), c + new Vector2(18f, 6f), 6f, ContentArt.Coral)),
    ]);

    private static Sprite? Rosette() => ContentArt.Sprite("dressing/mannequin-rosette", 80, 110, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-18f, 10f), c + new Vector2(-4f, 10f), c + new Vector2(-14f, 52f), c + new Vector2(-26f, 44f)], ContentArt.Coral, 3f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(4f, 10f), c + new Vector2(18f, 10f), c + new Vector2(26f, 44f), c + new Vector2(14f, 52f)], ContentArt.Coral, 3f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -12f), 30f, ContentArt.Lemon)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(0f, -12f), 20f, 9f), ContentArt.Sand, 2f)),
    ]);
}
