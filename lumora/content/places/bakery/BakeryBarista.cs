/*
 * Lays a thin mat on the floor by the café counter and puts a drop area level with its top that
 * accepts characters. Build takes the coffee machine and hands it to the area's handler, so the
 * machine must be made first. BakeryCafe.Build calls it while its own build scope is open, as none
 * is opened here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.Bakery;

/// <summary>The barista's spot beside the coffee counter: a person let go there makes coffee with the machine.</summary>
public static class BakeryBarista
{
    public const float SPOT_X = 1.3f;
    public const float SPOT_WIDTH = 1.8f;
    public const float MAT_HEIGHT = 0.12f;
    public const string SPOT_GUID = "0c4e8a26-5f1b-4d73-9e2a-6b8d0f4c2e91";

    public static void Build(LevelBaristaMachine machine, float groundTop)
    {
        var pixels = (int)(SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var mat = PlaceFurniture.Furniture("Barista Spot", new Vector2(SPOT_X, groundTop), PlaceFurniture.StandingSprite("bakery/barista-spot", pixels, 20, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), ContentArt.Cocoa.Lighten(0.4f), 6f), ContentArt.LARGE_OUTLINE),
        ]));
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        // Lowering the area's middle by half its thickness brings its upper edge to MAT_HEIGHT,
        // 0.12 above the floor.
        var area = PlaceFurniture.Area<LevelDropArea>("Barista Spot Top", mat, SPOT_GUID, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        area.SceneObject.AddComponent<LevelCABaristaDropAreaHandler>()._baristaMachine = machine;
    }
}
