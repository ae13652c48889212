/*
 * Sets up present wrapping in two halves that meet through the package GUIDs. RegisterTemplates
 * files a builder for each kind of box, and that builder writes its GUID into the box's PDPrefab.
 * Build makes the table, lays a drop area along its top and gives the table's packager that area
 * together with references to the same GUIDs. It also sets out a teddy as a first thing to wrap. A
 * GUID that differs between the two halves would leave the packager naming a box that no template
 * here makes.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A wrapping table for the guests' presents: a thing put on it comes back wrapped in a striped or a dotted box with
/// a bow, the thing inside. A teddy waits beside it to be wrapped.
/// </summary>
public static class GirlsLivingRoomWrappingTable
{
    public const string FOLDER = "Level_GirlsLivingRoom_Z1B1L1/GuestCorner/";
    /// <summary>
    /// Measured from the scene's left half width, so the table and the teddy, which stands 1.4
    /// units right of it, both move if the room is made wider.
    /// </summary>
    public const float TABLE_X = -GirlsLivingRoomScene.HALF_WIDTH - 9.6f;
    public const float TABLE_HEIGHT = 0.95f;
    public const string TEDDY = "Guest Teddy";
    public const string STRIPED_GUID = "5ef4465b-6ea1-45fc-ac01-a2b3b097ebd2";
    public const string DOTTED_GUID = "0a551623-563d-4000-80e5-c0930dcb6bba";
    public const string TABLE_TOP_GUID = "417dad53-1c17-4303-9d10-6ac7db24548f";
    public const string TEDDY_GUID = "89945712-0ded-4003-8f04-0804e4c9e8eb";
    /// <summary>
    /// The packager's reference list is filled in this order, striped first and dotted second.
    /// </summary>
    public static readonly string[] PackageGuids = [STRIPED_GUID, DOTTED_GUID];

    public static void RegisterTemplates()
    {
        // The path only files the template; the callback dresses whatever root it is handed, so no
        // box is made by this call itself.
        TemplateRegistry.Register(FOLDER + "StripedPresent", root => Package(root, STRIPED_GUID, "striped", ContentArt.Coral, striped: true));
        TemplateRegistry.Register(FOLDER + "DottedPresent", root => Package(root, DOTTED_GUID, "dotted", ContentArt.Sky, striped: false));
    }

    public static void Build(float groundTop)
    {
        var table = PlaceFurniture.Furniture("Wrapping Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("living/wrapping-table", 190, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 75f, bottom - 45f), new Vector2(16f, 90f), ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 75f, bottom - 45f), new Vector2(16f, 90f), ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(190f, 16f), ContentArt.Lilac.Lighten(0.3f), 4f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X + 55f, bottom - 70f), new Vector2(40f, 26f), ContentArt.Coral.Lighten(0.3f), 12f) with { OutlineWidth = 2f },
        ]));
        // The null-forgiving mark relies on Furniture having put a sorting group on the table;
        // without one this line would throw.
        table.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        // The area is centred half its thickness below TABLE_HEIGHT, which brings its upper edge
        // level with the height at which things should rest.
        var top = PlaceFurniture.Area<LevelDropArea>("Wrapping Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.7f, PlaceFurniture.AREA_THICKNESS));
        top.AllowOverlappingItems = true;
        // The packager sits on the table itself but works through the drop area, so the area has
        // to exist before it can be handed over.
        var packager = table.AddComponent<LevelItemPackager>();
        packager._packagerDropArea = top;
        // Boxes are passed as GUID references and not as objects, so the table can be built
        // without making a box first.
        packager._packagesPrefabReferences = [.. PackageGuids.Select(guid => new PDPrefabReference { prefabGuid = guid })];
        packager._particleSystemColor = ContentArt.Lemon;

        var teddy = new SceneObject(TEDDY);
        teddy.Transform.Position = new Vector3(TABLE_X + 1.4f, groundTop, 0f);
        // The collision box is 0.64 high and shifted up by half of that, 0.32, so its lower edge
        // lies at the teddy's origin, where the feet stand. The fixed scene GUID is set on the
        // component that DressDraggable returns.
        ParkScene.DressDraggable(teddy, (int)LevelItem.SortingOrderType.Default, PlaceFurniture.StandingSprite("living/guest-teddy", 56, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(46f, 40f), ContentArt.Cocoa.Lighten(0.3f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 48f), 15f, ContentArt.Cocoa.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 60f), 6f, ContentArt.Cocoa.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 60f), 6f, ContentArt.Cocoa.Lighten(0.3f))),
            VectorShape.Circle(new Vector2(c.X, bottom - 45f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.64f, offset = new Vector2(0f, 0.32f) }).SetSceneGuid(TEDDY_GUID);
    }

    // A box with a bow; what is wrapped sits inside it, and can be lifted out again.
    private static void Package(SceneObject root, string guid, string key, Color paper, bool striped)
    {
        // The key ends the sprite's name, as in "living/present-striped", which keeps the two
        // papers' pictures apart. DressDraggable hands back the root's PDSceneObject, needed below
        // for the prefab's list.
        var model = ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, PlaceFurniture.StandingSprite("living/present-" + key, 70, 74, (c, bottom) =>
        {
            List<VectorShape> shapes =
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(66f, 60f), paper, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ];
            // Three marks, for i = -1, 0 and 1. Stripes run across the box 46, 30 and 14 pixels
            // above the bottom. Dots sit 18 pixels apart, the middle one 22 above the bottom and
            // the outer two 36, making a shallow V.
            for (var i = -1; i <= 1; i++)
            {
                shapes.Add(striped
                    ? VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 30f + (i * 16f)), new Vector2(c.X + 30f, bottom - 30f + (i * 16f)), 3f, Color.White) with { OutlineWidth = 0f }
                    : VectorShape.Circle(new Vector2(c.X + (i * 18f), bottom - 22f - (Math.Abs(i) * 14f)), 5f, Color.White) with { OutlineWidth = 0f });
            }

            // Ribbon and bow are added after the pattern because later shapes are painted over
            // earlier ones; put first, they would be crossed by the stripes or dots.
            shapes.Add(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(10f, 60f), ContentArt.Lemon) with { OutlineWidth = 2f });
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 11f, bottom - 64f), new Vector2(22f, 14f), ContentArt.Lemon)));
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 11f, bottom - 64f), new Vector2(22f, 14f), ContentArt.Lemon)));
            return shapes;
        }), new CShapeModel { type = CShapeModel.Type.Box, width = 0.66f, height = 0.66f, offset = new Vector2(0f, 0.33f) });
        // Null stands where the table top passes a fixed scene GUID: this code runs for a
        // template, and one fixed GUID would be shared by the boxes made from it.
        var inside = PlaceFurniture.Area<LevelContainerArea>(root.Name + " Inside", root, null, new Vector2(0f, 0.1f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        // Has to be one of PackageGuids, since that is how the table's packager refers to this
        // box.
        prefab.PrefabGuid = guid;

        // The inside is saved with the box, so what was wrapped is still inside it on the next visit.
        prefab.SceneObjects = [model, inside.SceneObject.AddComponent<PDSceneObject>()];
    }
}
