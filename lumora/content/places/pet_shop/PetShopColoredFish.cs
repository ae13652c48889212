/*
 * Sets out a tray with a drop area on top and a row of fish standing at that area's height. Build
 * draws one white fish picture and then walks the Fish table, giving each entry its own scene
 * object with the shared picture, a press box, a GUID and a tint. Positions chain from the
 * paddling pool's end through START and TRAY_X, so a change to the pool's place or width carries
 * the tray and fish along.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.PetShop;

/// <summary>Past the paddling pool: a low fish tray with three little fish, one picture tinted three colours.</summary>
public static class PetShopColoredFish
{
    public const float START = PetShopSwimmingPool.START + PetShopSwimmingPool.WIDTH;
    public const float WIDTH = 4f;
    /// <summary>
    /// The middle of the stretch, as WIDTH is 4.
    /// </summary>
    public const float TRAY_X = START + 2f;
    public const float TRAY_HEIGHT = 0.6f;
    public const string TRAY_GUID = "564b0fb4-b12f-406d-8f66-8b0099857364";

    /// <summary>
    /// Dx is the distance from the tray's middle. Neighbours stand 0.64 apart, so their press boxes
    /// stay clear of each other only while FISH_WIDTH divided by PIXELS_PER_UNIT is no more than
    /// 0.64.
    /// </summary>
    public static readonly (string Name, string Guid, Color Color, float Dx)[] Fish =
    [
        ("Coral Fish", "b195128e-b624-4937-a1ed-9a087d44f7a2", ContentArt.Coral, -0.64f),
        ("Sky Fish", "681b7f2b-141f-47eb-bc12-ee8979fe3c70", ContentArt.Sky, 0f),
        ("Lemon Fish", "4e8c7092-684b-4b4e-98a2-341fcd884656", ContentArt.Lemon, 0.64f),
    ];

    // Bigger than life on the tray, so each fish's colour reads at a glance.
    private const int FISH_WIDTH = 64;
    private const int FISH_HEIGHT = 40;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var tray = PlaceFurniture.Furniture("Fish Tray", new Vector2(TRAY_X, groundTop), PlaceFurniture.StandingSprite("petshop/fish-tray", 200, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 26f), new Vector2(14f, 52f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 26f), new Vector2(14f, 52f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(200f, 20f), ContentArt.Teal.Lighten(0.4f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // Sits at 0.6 + 0.1 = 0.7 above the ground, the same height the fish are given below;
        // change both together.
        PlaceFurniture.Area<LevelDropArea>("Fish Tray Top", tray, TRAY_GUID, new Vector2(0f, TRAY_HEIGHT + 0.1f), new Vector2(1.9f, PlaceFurniture.AREA_THICKNESS));
        // Drawn once outside the loop and shared. The body is white so that the tint alone decides
        // its colour.
        var white = PlaceFurniture.StandingSprite("petshop/white-fish", FISH_WIDTH, FISH_HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 6f, bottom - 20f), new Vector2(50f, 36f), Color.White)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 16f, bottom - 20f), new Vector2(c.X - 31f, bottom - 35f), new Vector2(c.X - 31f, bottom - 5f)], Color.White)),
            VectorShape.Circle(new Vector2(c.X + 18f, bottom - 23f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        foreach (var (name, guid, color, dx) in Fish)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(TRAY_X + dx, groundTop + TRAY_HEIGHT + 0.1f, 0f);
            var view = obj.AddComponent<SpriteView>();
            view.Sprite = white;
            view.SortingOrder = 6;
            var size = new Vector2(FISH_WIDTH, FISH_HEIGHT) / ContentArt.PIXELS_PER_UNIT;
            // Raised by half its height, so the box starts at the fish's own position and covers
            // the picture standing on it.
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
            obj.AddComponent<LevelColoredFish>().SetColor(color);
        }
    }
}
