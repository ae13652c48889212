/*
 * Registers the goo template and builds the corner from separate scene objects. Build makes the
 * boxes, toys, hat, button, mat and pupils first and the secret last, because the secret is handed
 * the box areas, the fight handler, the hat's view and the button, and only then can the button's
 * click be bound to its UnlockFoodFight. The fight knows its goo only by GOO_GUID, so
 * RegisterTemplates has to have run before any goo is spawned.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// The food fight corner at the cafeteria's left end: three toy boxes, each wanting a toy; with all three filled the
/// chef's hat on the wall lifts and shows a button, and the button starts the food fight for the two pupils on the mat.
/// </summary>
public static class CafeteriaFoodFight
{
    public const string GOO = "Food_Goo_L14";
    public const string GOO_GUID = "d9b4e172-0c58-4a3f-8e69-2f1a7c5b3d84";
    public const string SECRET_GUID = "f3c8a1e6-5b29-4d74-a0e3-1d6b9f2c7e45";
    public const string MAT_GUID = "8b1f5d39-a6e2-4c07-b9d4-3e7a0c2f6b18";
    public const string BUTTON_GUID = "2c7e0a94-3f18-4b6d-8a52-b0d9e4c1f763";
    public const float BOXES_X = -20.2f;
    /// <summary>
    /// The first toy; the others follow 0.7 apart, at -23.9 and -23.2, which keeps them left of the
    /// first box at -21.3.
    /// </summary>
    public const float TOYS_X = -24.6f;
    public const float BOX_SPACING = 1.1f;
    public const float HAT_X = -17.4f;
    public const float MAT_X = -16f;
    /// <summary>
    /// Pupils take consecutive ids from here, 251401 and 251402, so one more pupil would claim the
    /// next number as well.
    /// </summary>
    public const int PUPIL_ID_FIRST = 251_401;

    /// <summary>
    /// One index ties a box, its toy and their shared colour together. The build loop counts by
    /// this array, so ToyGuids and the colours must be at least as long.
    /// </summary>
    public static readonly string[] BoxGuids = ["4a9d2e71-8c05-4f3b-b6e8-0d1c7a5f9e23", "5b0e3f82-9d16-4a4c-87f9-1e2d8b6a0f34", "6c1f4a93-0e27-4b5d-98a0-2f3e9c7b1a45"];
    public static readonly string[] ToyGuids = ["7d2a5b04-1f38-4c6e-a9b1-3a4f0d8c2b56", "8e3b6c15-2a49-4d7f-bac2-4b5a1e9d3c67", "9f4c7d26-3b5a-4e80-8bd3-5c6b2f0e4d78"];
    public static readonly string[] PupilGuids = ["a05d8e37-4c6b-4f91-9ce4-6d7c3a1f5e89", "b16e9f48-5d7c-4aa2-8df5-7e8d4b2a6f9a"];

    public static readonly string[] TemplateGuids = [GOO_GUID];

    /// <summary>
    /// The base for the wall pieces: the button is at -17 and the hat at -16, which keeps the hat
    /// in front of the button.
    /// </summary>
    private const int ORDER = -18;

    public static void RegisterTemplates()
    {
        // A second call finds the path taken and leaves the first registration in place.
        if (TemplateRegistry.Find(CafeteriaSecrets.TemplatePath(GOO)) is not null)
        {
            return;
        }

        TemplateRegistry.Register(CafeteriaSecrets.TemplatePath(GOO), root =>
        {
            // Drawn as big as the modern house's goo so a child tells the lump in a pupil's hand from a speck; the splat
            // on the floor stays flat.
            var stages = new[] { RoomGoo.GooSprite("lump", 60f, 38f), RoomGoo.GooSprite("flying", 42f, 42f), RoomGoo.GooSprite("splat", 72f, 20f) };
            var view = root.AddComponent<SpriteView>();
            view.Sprite = stages[0];
            view.Color = ContentArt.Leaf;
            // Raised by half its height, so the bottom of the shape is at the goo's origin and the
            // lump rests on what it is put on.
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.64f, height = 0.42f, offset = new Vector2(0f, 0.21f) };
            var sceneObject = root.AddComponent<PDSceneObject>();
            root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
            root.AddComponent<LevelItem>();
            var goo = root.AddComponent<LevelCAGooFoodFightItemHandler>();
            goo._spriteRenderer = view;
            // The handler receives the pictures by position: lump, flying, splat. The view starts
            // on the first, so a new order here would also change how fresh goo looks.
            goo._gooStages = stages;
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = GOO_GUID;
            // The root's own PDSceneObject is the only one in this prefab; a child given one would
            // have to be listed too.
            prefab.SceneObjects = [sceneObject];
        });
    }

    public static void Build(float groundTop)
    {
        // The scope stays open until the method returns, so the objects made by the helpers called
        // below fall inside it as well.
        using var build = Objects.BeginBuild();
        var boxes = new LevelDropArea[BoxGuids.Length];
        Color[] colours = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Lilac];
        for (var i = 0; i < boxes.Length; i++)
        {
            // Puts the boxes at -21.3, -20.2 and -19.1. Subtracting 1 centres the row on BOXES_X
            // only while there are three boxes.
            var x = BOXES_X + (i - 1) * BOX_SPACING;
            var box = PlaceFurniture.Furniture($"Toy Box {i + 1}", new Vector2(x, groundTop), BoxSprite(i, colours[i]));
            // The area is a child of its box, and it is the area, not the box, that goes into the
            // array the secret watches.
            boxes[i] = PlaceFurniture.Area<LevelDropArea>($"Toy Box {i + 1} Inside", box, BoxGuids[i], new Vector2(0f, 0.45f), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
            Toy(i, new Vector2(TOYS_X + i * 0.7f, groundTop), colours[i]);
        }

        // The hat's centre is 0.45 above the button's, which puts the button behind the band of
        // the closed hat.
        var hat = CafeteriaSecrets.Fixture("Chef Hat", new Vector2(HAT_X, groundTop + 4.7f), HatSprite(open: false), ORDER + 2);
        var button = CafeteriaSecrets.Fixture("Food Fight Button", new Vector2(HAT_X, groundTop + 4.25f), ButtonSprite(), ORDER + 1);
        // A child's finger: at least 44 pixels across at 1280x720, though the button is drawn smaller.
        CafeteriaSecrets.Box(button, 0.7f, 0.7f, Vector2.Zero);
        button.AddComponent<PDSceneObject>().SetSceneGuid(BUTTON_GUID);
        var click = button.AddComponent<LevelOnPointerClickEvent>();

        var mat = PlaceFurniture.Furniture("Food Fight Mat", new Vector2(MAT_X, groundTop), MatSprite());
        // The area is 0.08 above the mat's base, the same height at which the pupils are placed
        // below, so they stand on it.
        var stand = PlaceFurniture.Area<LevelDropArea>("Food Fight Mat Top", mat, MAT_GUID, new Vector2(0f, 0.08f), new Vector2(2.6f, PlaceFurniture.AREA_THICKNESS));
        // People are let go on the mat to join the fight.
        stand.SetCanConsumeCharacters(true);
        // The handler shares the drop area's object, so moving the mat takes both along with the
        // pupils parented to them.
        var fight = stand.SceneObject.AddComponent<LevelFoodFightDropAreaHandler>();
        fight._dropArea = stand;
        fight._goo.prefabGuid = GOO_GUID;
        for (var i = 0; i < PupilGuids.Length; i++)
        {
            // Person may give back null; that pupil is then left out and the rest is still built.
            // The two stand at -16.7 and -15.3, well inside the 2.6 wide area.
            if (PlacePeople.Person($"Pupil {i + 1}", PupilGuids[i], PUPIL_ID_FIRST + i, new Vector2(MAT_X + (i == 0 ? -0.7f : 0.7f), groundTop + 0.08f)) is { } pupil)
            {
                // On the mat, where the fight finds the ones to hand goo to.
                pupil.Transform.SetParent(stand.Transform, true);
                if (pupil.SceneObject.AddComponent<PlacePersonLook>() is { } look)
                {
                    look.Hair = i == 0 ? ContentArt.Cocoa : ContentArt.Lemon;
                    look.Shirt = i == 0 ? ContentArt.Sky : ContentArt.Berry;
                }
            }
        }

        var secretObject = new SceneObject("Food Fight Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);
        var secret = secretObject.AddComponent<LevelCafeteriaFoodFightSecret>();
        // Shares the array itself, so the order of the boxes is the order of BoxGuids.
        secret._toys = boxes;
        secret._foodFightArea = fight;
        secret._hatSpriteRenderer = hat.GetComponent<SpriteView>();
        // The closed picture is already on the view; the open one is drawn now and kept with the
        // secret for the swap.
        secret._openHatSprite = HatSprite(open: true);
        secret._button = button;
        click._onClickEvent.AddListener(secret.UnlockFoodFight);
    }

    // A toy lying on the floor, to be put in its box.
    private static void Toy(int index, Vector2 position, Color colour)
    {
        var toy = new SceneObject($"Toy Block {index + 1}");
        toy.Transform.Position = new Vector3(position, 0f);
        var sprite = PlaceFurniture.StandingSprite($"cafeteria/toy-block-{index}", 40, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(36f, 36f), colour, 6f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 18f), 8f, colour.Lighten(0.5f)) with { OutlineWidth = 0f },
        ]);
        // The 0.4 square shape is raised by 0.2 so that the toy rests on the floor. The guid is
        // set on what DressDraggable returns, so it adds no second component for it.
        Park.ParkScene.DressDraggable(toy, (int)LevelItem.SortingOrderType.Default, sprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.4f, offset = new Vector2(0f, 0.2f) }).SetSceneGuid(ToyGuids[index]);
        toy.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
    }

    private static Sprite? BoxSprite(int index, Color colour) => PlaceFurniture.StandingSprite($"cafeteria/toy-box-{index}", 90, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(86f, 46f), colour.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(70f, 8f), colour.Darken(0.35f), 4f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Both states use the same canvas, so the picture can be swapped without moving the hat.
    /// Closed, the band reaches 65 pixels below the centre; open, everything ends 4 pixels above
    /// it, which leaves the lower half empty where the button is.
    /// </summary>
    private static Sprite? HatSprite(bool open) => ContentArt.Sprite(open ? "cafeteria/chef-hat-open" : "cafeteria/chef-hat", 130, 150, c => open
        ?
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -50f), new Vector2(120f, 60f), Color.White), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -15f), new Vector2(80f, 22f), Color.White, 8f), ContentArt.LARGE_OUTLINE),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 45f), new Vector2(80f, 40f), Color.White, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -5f), new Vector2(120f, 90f), Color.White), ContentArt.LARGE_OUTLINE),
        ]);

    private static Sprite? ButtonSprite() => ContentArt.Sprite("cafeteria/food-fight-button", 60, 60, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 26f, ContentArt.Berry), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(-6f, -6f), 8f, ContentArt.Berry.Lighten(0.4f)) with { OutlineWidth = 0f },
    ]);

    private static Sprite? MatSprite() => PlaceFurniture.StandingSprite("cafeteria/food-fight-mat", 270, 16, (c, bottom) =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(266f, 12f), ContentArt.Leaf.Darken(0.1f), 5f)) with { Shadow = true }]);
}
