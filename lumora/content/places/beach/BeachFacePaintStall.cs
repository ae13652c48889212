using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The face-paint stall past the fitness corner: a paint kit whose colours its holder brushes on her cheeks, a tube of
/// sun cream rubbed on the face, a glitter shaker that shakes out a pinch of glitter onto the cheeks, and a paint stick
/// that is used up as it paints; Pip minds the stall.
/// </summary>
public static class BeachFacePaintStall
{
    public const float START = BeachFitnessCorner.RIGHT_END;
    public const float WIDTH = 7f;
    public const float RIGHT_END = START + WIDTH;
    public const float TABLE_X = START + 2.8f;
    public const float TABLE_HEIGHT = 0.9f;
    public const float TABLE_WIDTH = 4.2f;
    public const float PAINTER_X = START + 5.4f;
    public const string PAINTER = "Pip";
    public const int PAINTER_ID = 266_414;
    public const string KIT = "Face Paint Kit";
    public const string SUN_CREAM = "Sun Cream";
    public const string SHAKER = "Glitter Shaker";
    public const string STICK = "Face Paint Stick";
    public const string GLITTER_PATH = "Places/FacePaint/Glitter_Pinch";
    public const string GLITTER_GUID = "1a7c3e5f-8b2d-4f60-9c41-d3e5f7a9b0c2";
    public const string STICK_PAINT_PATH = "Places/FacePaint/Stick_Paint";
    public const string STICK_PAINT_GUID = "2b8d4f60-9c3e-4071-8d52-e4f6a8b0c1d3";

    /// <summary>How far apart the things on the table lie, enough for each to show its middle to a finger.</summary>
    public const float SPACING = 1f;

    // A colour a skin takes in whole, so the tint is the colour seen.
    private const string COLOR_SKIN = "2_Color";

    public static readonly Color KitColor = ContentArt.Berry;
    public static readonly Color CreamColor = ContentArt.Cream;
    public static readonly Color GlitterColor = ContentArt.Lemon;
    public static readonly Color StickColor = ContentArt.Sky;

    // A pinch of glitter or a dab of paint is drawn bigger than life, a round a child sees on the finger.
    private const float MAKEUP_GROW = 1.65f;

    public static float ThingX(int index) => TABLE_X + ((index - 1.5f) * SPACING);

    /// <summary>The pinch of glitter and the stick's paint, each going straight onto the face that wears it.</summary>
    public static void RegisterTemplates()
    {
        if (TemplateRegistry.Find(GLITTER_PATH) is not null)
        {
            return;
        }

        RegisterMakeup(GLITTER_PATH, GLITTER_GUID, GlitterColor);
        RegisterMakeup(STICK_PAINT_PATH, STICK_PAINT_GUID, StickColor);
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Table(new Vector2(TABLE_X, groundTop));
        var top = groundTop + TABLE_HEIGHT;
        Kit(new Vector2(ThingX(0), top));
        SunCream(new Vector2(ThingX(1), top));
        Shaker(new Vector2(ThingX(2), top));
        Stick(new Vector2(ThingX(3), top));
        if (PlacePeople.Person(PAINTER, "3c9e5071-ad4f-4182-9e63-f5a7b9c1d2e4", PAINTER_ID, new Vector2(PAINTER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Shirt = ContentArt.Lilac;
            look.Hair = ContentArt.Lemon.Darken(0.3f);
        }
    }

    private static LevelCAItemHandlerData Data(string name, string folder, string animation) => new()
    {
        Name = name,
        FolderName = folder,
        Configs = [new LevelCAConfig(animation, 1)],
    };

    // A paint box of two colours: each is a pot of make-up the holder brushes on.
    private static void Kit(Vector2 position)
    {
        var kit = PlaceKit.Thing<LevelItem>(KIT, "4daf6182-be50-4293-8f74-a6b8c0d2e3f5", position, "beach/face-paint-kit", 90, 52, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(86f, 48f), ContentArt.Cream.Darken(0.1f), 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 20f, bottom - 25f), 14f, KitColor)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 20f, bottom - 25f), 14f, ContentArt.Teal)),
        ]);
        var pot = PlaceFurniture.Area<LevelMakeupDataItemHandler>(KIT + " Pot", kit.SceneObject, null, new Vector2(0f, 0.26f), new Vector2(0.8f, 0.4f));
        pot._categoryType = CharacterCategoryType.Face_Cheeks;
        pot._skinName = COLOR_SKIN;
        pot._color = KitColor;
        pot.RebuildFullSkinName();
        var handler = kit.SceneObject.AddComponent<LevelCAMakeupDataItemHandlerWithData>();
        handler.Data = Data("BeachFacePaintKit", "Makeup_Brush", "Makeup_Brush_Self");
        handler._makeupDataItemHandlers = [pot];
    }

    // A tube of cream: rubbed on the face it whitens the cheeks, and it is used up.
    private static void SunCream(Vector2 position)
    {
        var tube = PlaceKit.Thing<LevelItem>(SUN_CREAM, "5eb07293-cf61-43a4-9085-b7c9d1e3f4a6", position, "beach/sun-cream", 52, 84, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(48f, 68f), ContentArt.Lemon, 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 76f), new Vector2(24f, 14f), ContentArt.Coral, 3f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 38f), 12f, ContentArt.Coral)),
        ]);
        var cream = tube.SceneObject.AddComponent<LevelMakeupDropItemHandler>();
        cream._categoryType = CharacterCategoryType.Face_Cheeks;
        cream._color = CreamColor;
        cream.SetSkinName(COLOR_SKIN);
        var handler = tube.SceneObject.AddComponent<LevelCAPutOnMakeupItemHandlerWithData>();
        handler.Data = Data("BeachSunCream", "Soap", "Washing_Face");
        handler._makeupHandler = cream;
    }

    // A shaker: shaken over the face, a pinch of glitter comes out of it and sticks to the cheeks.
    private static void Shaker(Vector2 position)
    {
        var shaker = PlaceKit.Thing<LevelItem>(SHAKER, "6fc183a4-d072-45b5-a196-c8d0e2f4a5b7", position, "beach/glitter-shaker", 52, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(48f, 60f), ContentArt.Lilac.Lighten(0.3f), 12f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 69f), new Vector2(38f, 18f), ContentArt.Slate, 5f)),
            .. new[] { -12f, 0f, 12f }.Select(dx => VectorShape.Circle(new Vector2(c.X + dx, bottom - 30f + MathF.Abs(dx)), 4f, GlitterColor) with { OutlineWidth = 0f }),
        ]);
        var nozzle = new SceneObject(SHAKER + " Nozzle", shaker.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var spawner = nozzle.AddComponent<LevelSimpleSpawner>();
        spawner._spawner = nozzle.AddComponent<LevelSpawner>();
        spawner._prefabReference = new PDPrefabReference { prefabGuid = GLITTER_GUID };
        spawner._spawnPoint = nozzle.Transform;
        spawner._maxInstances = 1;
        var handler = shaker.SceneObject.AddComponent<LevelCAPutOnMakeupFromSpawnerItemHandlerWithData>();
        handler.Data = Data("BeachGlitterShaker", "Eyeshadow", "Put_Eye_Shadow_Self");
        handler._spawner = spawner;
    }

    // A crayon of face paint that turns into its paint on the face, used up in one go.
    private static void Stick(Vector2 position)
    {
        var stick = PlaceKit.Thing<LevelItem>(STICK, "70d294b5-e183-46c6-b2a7-d9e1f3a5b6c8", position, "beach/face-paint-stick", 46, 84, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(40f, 58f), ContentArt.Cream, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 59f), new(c.X + 20f, bottom - 59f), new(c.X, bottom - 82f)], StickColor, 4f)),
        ]);
        var transformable = stick.SceneObject.AddComponent<LevelTransformableItemHandler>();
        transformable._prefabReference = new PDPrefabReference { prefabGuid = STICK_PAINT_GUID };
        var handler = stick.SceneObject.AddComponent<LevelCAPutOnMakeupFromTransformableItemHandlerWithData>();
        handler.Data = Data("BeachFacePaintStick", "Lipstick", "Put_On_Lipstick");
        handler._transformableItemHandler = transformable;
    }

    private static void RegisterMakeup(string path, string guid, Color color) =>
        PlaceKit.RegisterItem<LevelItem>(path, guid, 44, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 18f, color)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 26f), 5f, color.Lighten(0.5f)) with { OutlineWidth = 0f },
        ], (root, _) =>
        {
            var makeup = root.AddComponent<LevelMakeupDropItemHandler>();
            makeup._categoryType = CharacterCategoryType.Face_Cheeks;
            makeup._color = color;
            makeup.SetSkinName(COLOR_SKIN);
        }, grow: MAKEUP_GROW);

    private static void Table(Vector2 position)
    {
        var pixels = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(TABLE_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("beach/face-paint-table", pixels, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - pixels / 2f + 24f, bottom - height / 2f), new Vector2(14f, height), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + pixels / 2f - 24f, bottom - height / 2f), new Vector2(14f, height), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 8f), new Vector2(pixels, 16f), ContentArt.Coral.Lighten(0.3f), 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var table = PlaceFurniture.Furniture("Face Paint Table", position, sprite);
        PlaceFurniture.Area<LevelDropArea>("Face Paint Table Top", table, "81e3a5c6-f294-47d7-83b8-eaf2a4b6c7d9", new Vector2(0f, TABLE_HEIGHT - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(TABLE_WIDTH, PlaceFurniture.AREA_THICKNESS));
    }
}
