/*
 * Registers one box template and one template per furniture, and draws the pictures they use. The
 * Furnitures table drives it: Register loops over the rows, stores each row's sticker icon under
 * the path the box component asks for, and registers a builder that dresses a root object when the
 * template is made. The stands read the same table for sizes and guids and call Picture for the
 * piece on show, so a furniture looks alike on its stand and out of its box. Registering again
 * does nothing once the box's path is known.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.FurnitureStore;

/// <summary>
/// The store's furniture (a sofa, a lamp and a table), each with the type icon its boxes show, and the cardboard box
/// the stands give out.
/// </summary>
public static class FurnitureStoreTemplates
{
    public const string FOLDER = "Places/FurnitureStore/";
    public const string BOX_PATH = FOLDER + "FurnitureBox";
    public const string BOX_GUID = "3f9d2b6e-1a7c-4e48-b5d0-8c2e6a9f1b73";

    /// <summary>Each furniture: its type code, template guid, picture size in pixels and colour.</summary>
    public static readonly (string Code, string Guid, int Width, int Height, Color Color)[] Furnitures =
    [
        ("Sofa", "a7c3e9f1-5b2d-4a86-9e14-6d0b3f8c2a57", 220, 120, ContentArt.Berry),
        ("Lamp", "c1e8a4d6-3f9b-4c27-8a51-7e2d9b0f6c48", 80, 180, ContentArt.Lemon),
        ("Table", "5d2b8f4a-6e1c-4b93-a7d0-9f3e1c5a8b26", 170, 100, ContentArt.Cocoa),
    ];

    /// <summary>
    /// Builds a new list at each read: the box's guid first, then the furniture guids in table
    /// order, four in all.
    /// </summary>
    public static IEnumerable<string> TemplateGuids => [BOX_GUID, .. Furnitures.Select(f => f.Guid)];

    /// <summary>
    /// The code keeps its capitals here, giving "Places/FurnitureStore/Sofa", while the sprite
    /// names use it in lower case.
    /// </summary>
    public static string PathOf(string code) => FOLDER + code;

    public static void Register()
    {
        // The box stands for the whole set: it is registered before the furniture, so finding it
        // means an earlier call has been here and the loop must not register the same paths twice.
        if (TemplateRegistry.Find(BOX_PATH) is not null)
        {
            return;
        }

        TemplateRegistry.Register(BOX_PATH, BuildBox);
        foreach (var (code, guid, width, height, color) in Furnitures)
        {
            // Icon may return null, and then no icon is registered while the furniture's template
            // still is.
            if (Icon(code, color) is { } icon)
            {
                // The path comes from the box component itself, so the icon is stored under the
                // name that component builds from the type code.
                Resources.Register(LevelBoxedFurnitureSpawn.GetIconPath(code), icon);
            }

            // The builder captures this row's own variables, so each template keeps its own code,
            // guid, size and colour although it runs after the loop has moved on.
            TemplateRegistry.Register(PathOf(code), root =>
            {
                // Pixels become world units, so the shape matches the picture: at 100 pixels per
                // unit the sofa's 220 by 120 gives 2.2 by 1.2, and an offset of 0.6 rests the
                // shape's lower edge on the root's origin.
                var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
                var sceneObject = ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, Picture(code, color),
                    new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) });
                root.AddComponent<LevelMakerFurnitureSpawnItemHandler>();
                var prefab = root.AddComponent<PDPrefab>();
                // The stands refer to the furniture by this guid, not by its path, so both must
                // come from the same table row.
                prefab.PrefabGuid = guid;
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    /// <summary>The furniture as the stands and the opened boxes show it, standing on its base.</summary>
    public static Sprite? Picture(string code, Color color)
    {
        // The size comes from the table but the colour from the caller. An unknown code throws
        // here, so the last arm of the switch below is reached only by the table.
        var (_, _, width, height, _) = Furnitures.First(f => f.Code == code);
        // Heights are measured up from the base by subtracting from bottom, as y grows downwards
        // in the picture. The table's legs, for example, are centred 40 above the base and 80
        // long, so they stand on it, and the top spans 75 to 97 and overlaps them by 5.
        return PlaceFurniture.StandingSprite("furniture-store/" + code.ToLowerInvariant(), width, height, (c, bottom) => code switch
        {
            "Sofa" =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(width - 30f, 70f), color.Lighten(0.15f), 20f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(width - 10f, 50f), color, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 18f, bottom - 50f), new Vector2(34f, 80f), color.Darken(0.1f), 14f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 18f, bottom - 50f), new Vector2(34f, 80f), color.Darken(0.1f), 14f), ContentArt.LARGE_OUTLINE),
            ],
            "Lamp" =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(60f, 16f), ContentArt.Slate)) with { Shadow = true },
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 10f), new Vector2(c.X, bottom - 120f), 5f, ContentArt.Slate)),
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 24f, bottom - 120f), new Vector2(c.X + 24f, bottom - 120f), new Vector2(c.X + 38f, bottom - 70f),
                    new Vector2(c.X - 38f, bottom - 70f)], color, 8f), ContentArt.LARGE_OUTLINE),
            ],
            _ =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 20f, bottom - 40f), new Vector2(14f, 80f), color.Darken(0.1f), 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 20f, bottom - 40f), new Vector2(14f, 80f), color.Darken(0.1f), 5f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 86f), new Vector2(width, 22f), color, 8f), ContentArt.LARGE_OUTLINE),
            ],
        });
    }

    // The box's sticker: the furniture's outline in white on its colour.
    private static Sprite? Icon(string code, Color color) => ContentArt.Sprite("furniture-store/icon-" + code.ToLowerInvariant(), 56, 56, c => code switch
    {
        "Sofa" =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 27f, color)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(34f, 12f), Color.White, 4f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(26f, 12f), Color.White, 4f) with { OutlineWidth = 0f },
        ],
        "Lamp" =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 27f, color)),
            VectorShape.Polygon([c + new Vector2(-9f, -14f), c + new Vector2(9f, -14f), c + new Vector2(14f, 0f), c + new Vector2(-14f, 0f)], Color.White, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(4f, 20f), Color.White, 2f) with { OutlineWidth = 0f },
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 27f, color)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(34f, 6f), Color.White, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(-12f, 6f), new Vector2(4f, 18f), Color.White, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(12f, 6f), new Vector2(4f, 18f), Color.White, 2f) with { OutlineWidth = 0f },
        ],
    });

    // A cardboard box with tape across its top and the furniture's sticker on its front.
    private static void BuildBox(SceneObject root)
    {
        // The cardboard fills the whole 120 by 96 picture, and the tape, centred 88 up and 12
        // high, covers 82 to 94, just under the upper edge.
        var sprite = PlaceFurniture.StandingSprite("furniture-store/box", 120, 96, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 48f), new Vector2(120f, 96f), ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 88f), new Vector2(120f, 12f), ContentArt.Cocoa.Lighten(0.35f), 3f) with { OutlineWidth = 0f },
        ]);
        // The group on the root carries the box's place among the level's items, so the orders
        // inside it only have to rank cardboard (0) below sticker (1). The furniture templates
        // have no such group and pass the item order directly.
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The shape repeats the picture's 120 by 96 pixels in world units, raised by half its
        // height to rest on the origin. Change both together.
        var sceneObject = ParkScene.DressDraggable(root, 0, sprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.96f, offset = new Vector2(0f, 0.48f) });
        var icon = new SceneObject("Box Sticker", root.Transform);
        icon.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        // The sticker view gets no sprite here, because one box template serves all the furniture.
        // The box component below is handed the view to show the icon on.
        var iconView = icon.AddComponent<SpriteView>();
        iconView.SortingOrder = 1;
        var box = root.AddComponent<LevelBoxedFurnitureSpawn>();
        box._iconLogoSpriteRenderer = iconView;
        box._stayOnDropArea = false;
        var prefab = root.AddComponent<PDPrefab>();
        // Must stay the guid that the stands put in their box reference.
        prefab.PrefabGuid = BOX_GUID;
        prefab.SceneObjects = [sceneObject];
        root.AddComponent<LevelSpawn>();
    }
}
