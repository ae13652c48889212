/*
 * Furnishes the stretch of the modern house's room that ends at x 27.9, through one call to Build
 * while the scene is being put together. Build first adapts the foods already in the scene, then
 * makes four pieces, each a standing sprite carrying a drop area. The area's component type
 * decides what the piece accepts, so the behaviour lies in the attached components and this class
 * keeps no state of its own. Foods must therefore exist before Build runs, and the bowl before its
 * pear.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's far corner: a crib only the baby goes into, a play mat only the toddler goes on, a fruit bowl that
/// takes only food, with a pear in it, and a milk machine that fills an emptied bottle again.
/// </summary>
public static class Nursery
{
    /// <summary>
    /// Centre of the crib. Its drop area is 1.4 wide, so it covers 24.3 to 25.7, and the mat's
    /// begins at 25.8; widening or moving either one uses up that 0.1 gap.
    /// </summary>
    public const float CRIB_X = 25f;
    public const float MAT_X = 26.45f;
    /// <summary>
    /// The bowl's 0.7 wide area ends at 27.7, which leaves 0.2 before the room's right edge.
    /// </summary>
    public const float BOWL_X = 27.35f;
    public const float MILK_MACHINE_X = 23.65f;
    /// <summary>
    /// Height above the ground of the tray's upper edge, and also the middle of the tap's shape.
    /// </summary>
    public const float MILK_TRAY_HEIGHT = 0.3f;

    /// <summary>The room reaches this far right, to the end of its floor.</summary>
    public const float ROOM_RIGHT_EDGE = 27.9f;

    /// <summary>
    /// Middle of the crib's drop area, not its top as with the tray and bowl: at 0.5 tall the area
    /// runs from 0.3 to 0.8.
    /// </summary>
    public const float CRIB_HEIGHT = 0.55f;
    /// <summary>
    /// These guids identify the areas and the pear in saved data, so each must stay unique and the
    /// same at every visit.
    /// </summary>
    public const string CRIB_GUID = "5d7f9b1c-3e5a-4c7e-9b1d-3f5a7c9e1b40";
    public const string MAT_GUID = "6e8a0c2d-4f6b-4d8f-8c2e-4a6b8d0f2c51";
    public const string BOWL_GUID = "7f9b1d3e-5a7c-4e9a-9d3f-5b7c9e1a3d62";
    public const string PEAR_GUID = "8a0c2e4f-6b8d-4f0b-8e4a-6c8d0a2b4e73";
    public const string MILK_TRAY_GUID = "9b1d3f5a-7c9e-4b1d-8f3a-5c7e9b1d3f84";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    private const float BOWL_HEIGHT = 0.3f;

    /// <summary>The corner, on the ground at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        // The room's other foods go into the bowl too, and stay food for the pets as well as for people.
        foreach (var food in Objects.FindAll<LevelCAEatableItemHandler>())
        {
            // A food that already has the handler keeps its own eater setting and gets no second
            // one.
            if (food.GetComponent<LevelEatableItemHandler>() is null)
            {
                food.SceneObject.AddComponent<LevelEatableItemHandler>().EaterType = EaterType.Avatar | EaterType.Animal;
            }
        }

        // The scope stays open until the method returns, so it covers all four pieces, while the
        // loop above runs outside it.
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Crib(new Vector2(CRIB_X, groundTop));
        Mat(new Vector2(MAT_X, groundTop));
        // Bowl runs first and returns its drop area, which becomes the pear's parent.
        Pear(Bowl(new Vector2(BOWL_X, groundTop)));
        MilkMachine(new Vector2(MILK_MACHINE_X, groundTop));
    }

    /// <summary>A milk machine: an emptied bottle put on its tray, under the tap, fills with milk again.</summary>
    private static void MilkMachine(Vector2 position)
    {
        const int WIDTH = 70;
        const int HEIGHT = 150;
        // Drawing y grows downwards, so "bottom - n" means n pixels above the ground.
        var sprite = PlaceFurniture.StandingSprite("nursery/milk_machine", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), ContentArt.Sky.Lighten(0.3f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(44f, 30f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 96f), new Vector2(12f, 18f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(WIDTH - 14f, 6f), ContentArt.Slate.Lighten(0.3f), 3f)),
        ]);
        var machine = PlaceFurniture.Furniture("Milk Machine", position, sprite);
        // Areas are placed by their centre; taking off half the thickness puts the upper edge
        // exactly at 0.3.
        PlaceFurniture.Area<LevelDropArea>("Milk Machine Tray", machine, MILK_TRAY_GUID, new Vector2(0f, MILK_TRAY_HEIGHT - THICKNESS / 2f), new Vector2(0.56f, THICKNESS));
        var tap = new SceneObject("Milk Machine Tap", machine.Transform);
        tap.Transform.LocalPosition = new Vector3(0f, MILK_TRAY_HEIGHT, 0f);
        // The box is centred on the tray's height, so it reaches from the ground to 0.6 and is as
        // wide as the tray, which keeps a bottle standing there inside it.
        tap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.56f, height = 0.6f };
        tap.AddComponent<LevelDrinkDispenserLiquid>()._color = ContentArt.Cream;
    }

    private static void Crib(Vector2 position)
    {
        const int WIDTH = 170;
        const int HEIGHT = 110;
        var wood = ContentArt.Sky.Lighten(0.2f);
        // The five bars sit 26 pixels apart, at -52, -26, 0, 26 and 52 from the middle, between
        // posts at -76 and 76.
        var sprite = PlaceFurniture.StandingSprite("nursery/crib", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 76f, bottom - 55f), new Vector2(14f, 110f), wood.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 76f, bottom - 55f), new Vector2(14f, 110f), wood.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(WIDTH - 20f, 44f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 5).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 52f + i * 26f, bottom - 72f), new Vector2(7f, 40f), wood, 3f) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 96f), new Vector2(WIDTH - 10f, 12f), wood), ContentArt.SMALL_OUTLINE),
        ]);
        var crib = PlaceFurniture.Furniture("Crib", position, sprite);
        PlaceFurniture.Area<LevelBabyDropArea>("Crib Bed", crib, CRIB_GUID, new Vector2(0f, CRIB_HEIGHT), new Vector2(1.4f, 0.5f));
    }

    private static void Mat(Vector2 position)
    {
        const int WIDTH = 130;
        var sprite = PlaceFurniture.StandingSprite("nursery/mat", WIDTH, 16, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(WIDTH, 16f), ContentArt.Leaf.Lighten(0.25f)), ContentArt.SMALL_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 30f, bottom - 8f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 30f, bottom - 8f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
        ]);
        var mat = PlaceFurniture.Furniture("Play Mat", position, sprite);
        // The 0.16 and 1.3 are written by hand and match the 16 by 130 pixel drawing only at 100
        // pixels per unit; change them together.
        PlaceFurniture.Area<LevelToddlerDropArea>("Play Mat Top", mat, MAT_GUID, new Vector2(0f, 0.16f - THICKNESS / 2f), new Vector2(1.3f, THICKNESS));
    }

    private static LevelDropArea Bowl(Vector2 position)
    {
        const int WIDTH = 80;
        // The drawing follows BOWL_HEIGHT, with any fraction of a pixel cut off, but its width is
        // separate from the 0.7 given to the area below.
        var height = (int)(BOWL_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("nursery/fruit_bowl", WIDTH, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - height + 6f), new Vector2(WIDTH - 6f, 12f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(WIDTH, height - 6f), ContentArt.Coral)) with { Shadow = true },
        ]);
        var bowl = PlaceFurniture.Furniture("Fruit Bowl", position, sprite);
        return PlaceFurniture.Area<LevelFoodOnlyDropArea>("Fruit Bowl Inside", bowl, BOWL_GUID, new Vector2(0f, BOWL_HEIGHT - THICKNESS / 2f), new Vector2(0.7f, THICKNESS));
    }

    private static void Pear(LevelDropArea bowl)
    {
        const int WIDTH = 36;
        const int HEIGHT = 46;
        var obj = new SceneObject("Pear", bowl.Transform);
        // The parent's centre lies half a thickness under the bowl's height, so this offset brings
        // the pear's base to exactly 0.3 above the ground.
        obj.Transform.LocalPosition = new Vector3(0f, THICKNESS / 2f, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("nursery/pear", WIDTH, HEIGHT, (c, bottom) =>
        [
            VectorShape.Capsule(new Vector2(c.X, bottom - HEIGHT + 2f), new Vector2(c.X + 3f, bottom - HEIGHT + 10f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 15f), 15f, ContentArt.Lemon)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 10f, ContentArt.Lemon)),
        ]);
        var size = new Vector2(WIDTH, HEIGHT) / ContentArt.PIXELS_PER_UNIT;
        // The pear's origin is at its base, so the box is raised by half its height to cover the
        // drawing.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(PEAR_GUID);
        obj.AddComponent<LevelItem>();
        // The pear is made after Build's loop over foods, so it must add both eating handlers
        // itself; its eater type stays at the component's default.
        obj.AddComponent<LevelEatableItemHandler>();
        obj.AddComponent<LevelCAEatableItemHandler>();
    }
}
