/*
 * Hangs a rail with three hooks and a clock above it on the cafe wall, and sets up the component
 * that changes the outfit. Build makes one hang area per hook, turns each outfit into a small JSON
 * text asset, and gives both lists to that component, which it returns to the caller. Position in
 * a list is what links a skin to its hook.
 */
using System.Numerics;
using System.Text;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The window rail over the cafe, under a clock: its three hooks show a new outfit every hour (on the next visit after
/// the hour), and a child may take the pieces down to try them on.
/// </summary>
public static class FashionShopHourRail
{
    /// <summary>
    /// Follows the cafe, so moving the cafe takes the rail and the clock along.
    /// </summary>
    public const float RAIL_X = FashionShopCafe.CAFE_X;
    public const float RAIL_HEIGHT = 4.7f;
    public const int INTERVAL_SECONDS = 3600;
    public const string GUID = "9e4c1a7f-3b2d-4f68-a5e0-7c1d9b3f2a84";

    /// <summary>The outfits in turn, one skin per hook (a shorter outfit starts again from its first piece).</summary>
    public static readonly string[][] Outfits =
    [
        ["Shirt_Formal/2_Color", "Bottom_Formal/1", "Accessories_Body_Bags/2_Color"],
        ["Shirt_Casual/1", "Bottom_Casual/1"],
        ["Bottom_Formal/1", "Shirt_Casual/1", "Shirt_Formal/2_Color"],
    ];

    /// <summary>
    /// X is measured from the rail's middle. Each area is 1.2 wide, so they cover -2 to -0.8, -0.6
    /// to 0.6 and 0.8 to 2: apart from each other and inside the 4.2 wide rail.
    /// </summary>
    public static readonly (float X, string Guid)[] Hooks =
    [
        (-1.4f, "2d8f5b1e-6a3c-4e97-b0d4-1f7a3c9e5b62"),
        (0f, "b7e3a9c5-1d4f-4b28-8e60-3a9c5f1d7b84"),
        (1.4f, "5f1c7e3a-9b2d-4d86-a4e0-6c8e2a4f1b39"),
    ];

    private const int WIDTH = 420;
    private const int WALL_ORDER = -60;

    public static LevelClothesForDuration Build(float groundTop)
    {
        var bar = ContentArt.Sprite("dressing/hour-rail", WIDTH, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(WIDTH - 10f, 14f), ContentArt.Slate.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-WIDTH / 2f + 20f, 4f), new Vector2(14f, 30f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(WIDTH / 2f - 20f, 4f), new Vector2(14f, 30f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ]);
        var rail = PlaceFurniture.Furniture("Hour Rail", new Vector2(RAIL_X, groundTop + RAIL_HEIGHT), bar);
        // The hands are part of the drawing and show three o'clock at any hour. At 0.85 up, the
        // clock's 0.5 radius clears the rail.
        PlaceSetting.Place("Hour Clock", new Vector3(RAIL_X, groundTop + RAIL_HEIGHT + 0.85f, 0f), WALL_ORDER, ContentArt.Sprite("dressing/hour-clock", 110, 110, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 50f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(c, c + new Vector2(0f, -34f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(c, c + new Vector2(24f, 0f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]));

        var places = new Transform?[Hooks.Length];
        for (var i = 0; i < Hooks.Length; i++)
        {
            // Stored in hook order, from left to right, so an outfit's first skin belongs to the
            // left hook.
            places[i] = PlaceFurniture.Area<LevelHangArea>($"Hour Rail Hook {i + 1}", rail, Hooks[i].Guid, new Vector2(Hooks[i].X, -0.1f), new Vector2(1.2f, 0.9f)).Transform;
        }

        rail.AddComponent<PDSceneObject>().SetSceneGuid(GUID);
        var display = rail.AddComponent<LevelClothesForDuration>();
        display._interval = INTERVAL_SECONDS;
        display._parents = places;
        // The second outfit becomes {"items":["Shirt_Casual/1","Bottom_Casual/1"]} under the name
        // HourOutfit_2. The names go in unescaped, so a skin name must not contain a quote or a
        // backslash.
        display._configFiles = [.. Outfits.Select((skins, i) => new TextAsset($"HourOutfit_{i + 1}",
            Encoding.UTF8.GetBytes("{\"items\":[" + string.Join(",", skins.Select(skin => "\"" + skin + "\"")) + "]}")))];
        return display;
    }
}
