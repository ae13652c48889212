/*
 * Registers the templates of the small things given out at this end of the beach, and builds the
 * whale, the fish bucket and the snack kiosk that use them. RegisterTemplates has to run before
 * Build, because the givers look their pieces up by prefab guid while they are being built;
 * BeachScene.Register keeps that order. Template holds the set-up the pieces share, and Giver the
 * set-up of the kiosk's boxes and loaf. The fish joins two parts: the bucket hands it out with a
 * label on it, and the whale's mouth swallows only what passes the test for that label.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The beach's far end past the pool: a whale statue that gulps a fish put in its mouth and then spouts a water show,
/// a bucket of fish beside it, and a snack kiosk: a box of marshmallows, a loaf that a tap slices, a cookie box and a
/// fries machine that shakes before it serves.
/// </summary>
public static class BeachWhaleAndSnacks
{
    public const float RIGHT_END = 50f;
    public const float WHALE_X = 39.6f;
    /// <summary>
    /// The touch boxes and the counter's top keep clear of each other: the bucket spans 41.95 to
    /// 42.85, the counter's top 43.8 to 47 and the fries machine 47.55 to 48.85, so a move or a
    /// wider box has to be checked against its neighbours.
    /// </summary>
    public const float BUCKET_X = 42.4f;
    public const float COUNTER_X = 45.4f;
    public const float COUNTER_HEIGHT = 0.95f;
    public const float FRIES_MACHINE_X = 48.2f;
    public const string WHALE_SKELETON = "Skeletons/Whale/Whale";
    /// <summary>
    /// Written on the fish by its template and tested by the whale's mouth; both use this constant,
    /// so they can't drift apart.
    /// </summary>
    public const string FISH_LABEL = "Fish";
    /// <summary>
    /// Handed to the bucket, to each box or loaf and to the fries machine separately, so a change
    /// here alters them all.
    /// </summary>
    public const int MAX_PIECES = 4;

    public const string WHALE_GUID = "1cf7aebf-d0cc-47df-87ce-ed6564c9176f";
    public const string MOUTH_GUID = "af35dab1-e58e-4ad9-9f1e-15b6e8bd719f";
    public const string BUCKET_GUID = "5bbedf1b-578f-4576-961f-6c06c9772294";
    public const string COUNTER_GUID = "150dc87f-4b64-4479-9fb4-feb8b19221cb";
    public const string MARSHMALLOW_BOX_GUID = "5c83533e-6611-4c7f-b7a9-102eefcb0687";
    public const string LOAF_GUID = "0c44b08c-a571-4a36-bc95-69bebcce7a85";
    public const string COOKIE_BOX_GUID = "d2247deb-b86e-4d15-adc8-330229c2cf62";
    public const string FRIES_MACHINE_GUID = "dde68574-f76d-4e72-8de9-5bc353fdaeb5";

    /// <summary>
    /// The front part of each registry name: the fish is registered as
    /// "Level_Beach_L63/Snacks/BeachFish".
    /// </summary>
    public const string TEMPLATES_FOLDER = "Level_Beach_L63/Snacks/";
    public const string FISH_GUID = "622268d8-ce19-4115-8531-e87c927e1131";
    public const string WHITE_MARSHMALLOW_GUID = "793706fd-d519-40b3-836c-9a87800b5fd2";
    public const string PINK_MARSHMALLOW_GUID = "2052d4a8-78ab-4475-95f4-f46566adcdea";
    public const string BREAD_SLICE_GUID = "77e9e7b0-3677-4fea-aace-ef740edeef79";
    public const string COOKIE_GUID = "6bcafe0e-d974-4d95-b56f-3ae5b3752187";

    /// <summary>
    /// The same five guids that RegisterTemplates gives its templates; a new snack has to be added
    /// in both places, as nothing ties the two lists together.
    /// </summary>
    public static readonly string[] TemplateGuids = [FISH_GUID, WHITE_MARSHMALLOW_GUID, PINK_MARSHMALLOW_GUID, BREAD_SLICE_GUID, COOKIE_GUID];

    private const int STATUE_ORDER = 6;

    public static void RegisterTemplates()
    {
        // The fish is given a label where the other templates get Eatable, so its template adds no
        // eating handler. Grown 1.4 times, its 0.6 by 0.3 touch box becomes 0.84 by 0.42.
        Template("BeachFish", FISH_GUID, 0.6f, 0.3f, 1.4f, root => root.AddComponent<LevelLabelHandler>().Label = FISH_LABEL, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, bottom - 15f), new(c.X - 42f, bottom - 4f), new(c.X - 42f, bottom - 26f)], ContentArt.Coral.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 4f, bottom - 15f), new Vector2(62f, 26f), ContentArt.Coral)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X + 22f, bottom - 18f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        // The growth differs from snack to snack so that they end up about equally wide: a
        // marshmallow 0.3 x 1.9 = 0.57, a slice 0.4 x 1.5 = 0.6 and a cookie 0.34 x 1.75 = 0.595.
        Template("MarshmallowWhite", WHITE_MARSHMALLOW_GUID, 0.3f, 0.3f, 1.9f, Eatable, (c, bottom) => Marshmallow(c, bottom, ContentArt.Cream));
        Template("MarshmallowPink", PINK_MARSHMALLOW_GUID, 0.3f, 0.3f, 1.9f, Eatable, (c, bottom) => Marshmallow(c, bottom, ContentArt.Berry.Lighten(0.45f)));
        Template("BreadSlice", BREAD_SLICE_GUID, 0.4f, 0.4f, 1.5f, Eatable, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(40f, 40f), ContentArt.Sand.Darken(0.15f), 12f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(30f, 30f), ContentArt.Cream, 9f) with { OutlineWidth = 0f },
        ]);
        Template("BeachCookie", COOKIE_GUID, 0.34f, 0.34f, 1.75f, Eatable, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 17f), 17f, ContentArt.Sand)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 20f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 6f, bottom - 12f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 4f, bottom - 24f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]);
    }

    public static void Build(float groundTop)
    {
        Whale(new Vector2(WHALE_X, groundTop));
        FishBucket(new Vector2(BUCKET_X, groundTop));
        // The boxes and the loaf are not children of the kiosk: they are placed in scene space at
        // the height of its top, so COUNTER_HEIGHT has to move them and the kiosk's drop area
        // together.
        var counterTop = groundTop + COUNTER_HEIGHT;
        Counter(new Vector2(COUNTER_X, groundTop));
        MarshmallowBox(new Vector2(COUNTER_X - 1.1f, counterTop));
        Loaf(new Vector2(COUNTER_X + 0.2f, counterTop));
        CookieBox(new Vector2(COUNTER_X + 1.3f, counterTop));
        FriesMachine(new Vector2(FRIES_MACHINE_X, groundTop));
    }

    /// <summary>
    /// The whale is put together by hand because it is an animated skeleton, not a standing sprite
    /// like the other furniture. The fountain is made before the statue, which needs it to be
    /// handed over.
    /// </summary>
    private static void Whale(Vector2 position)
    {
        var obj = new SceneObject("Whale Statue");
        obj.Transform.Position = new Vector3(position, 0f);
        var player = obj.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(WHALE_SKELETON);
        player.InitialAnimation = LevelEattingWhaleStatue.IDLE_ANIMATION;
        player.InitialLoop = true;
        obj.AddComponent<RigMeshView>().SortingOrder = STATUE_ORDER;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(WHALE_GUID);
        var fountain = obj.AddComponent<LevelFountainPlayer>();
        fountain._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        // Two jets for two states: the small one, 2.1 above the foot, is created switched on, and
        // the big one, at 3.2, switched off, so the whale spouts gently until the fountain player
        // is told otherwise.
        fountain._setEmissionParticleSystems = [ParkFountainAndAppleTree.Jet(obj, "Whale Spout", new Vector2(0.2f, 2.1f), 0.4f, isOn: true)];
        fountain._setEmissionBigParticleSystems = [ParkFountainAndAppleTree.Jet(obj, "Whale Spout Big", new Vector2(0.2f, 3.2f), 1.6f, isOn: false)];
        var statue = obj.AddComponent<LevelEattingWhaleStatue>();
        statue._fountainPlayer = fountain;

        // A fish let go in its open mouth is gulped; anything else just rests there.
        var mouth = PlaceFurniture.Area<LevelDropArea>("Whale Mouth", obj, MOUTH_GUID, new Vector2(1.1f, 1.05f), new Vector2(1.1f, 0.5f));
        // The mouth's area, centred 1.1 to the right and 1.05 up, reaches from 0.55 to 1.65 across
        // and from 0.8 to 1.3 in height, measured from the statue's foot. It has to follow the
        // drawing by hand if the skeleton changes.
        mouth.OnItemEndDropAction += item =>
        {
            // Comparing with true also covers an item that has no label handler: the test then
            // gives null, which is not true, and the item is left alone just like one with another
            // label.
            if (item.GetComponent<LevelLabelHandler>()?.PerformLabelTest(FISH_LABEL) != true)
            {
                return;
            }

            // The fish goes first, and then the statue plays its part; Eat is not handed the item,
            // so it does not depend on the fish still being there.
            LevelUtils.DestroyLevelItem(item, false);
            statue.Eat();
        };
    }

    private static void FishBucket(Vector2 position)
    {
        var bucket = PlaceFurniture.Furniture("Fish Bucket", position, PlaceFurniture.StandingSprite("beach/fish-bucket", 90, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - 70f), new(c.X + 40f, bottom - 70f), new(c.X + 30f, bottom), new(c.X - 30f, bottom)], ContentArt.Sky, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 72f), new Vector2(80f, 14f), ContentArt.Teal)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 8f, bottom - 80f), new Vector2(34f, 14f), ContentArt.Coral)),
        ]));
        // The offset is half the height, so the touch box stands on the ground instead of being
        // centred on it; the other boxes in this class follow the same rule.
        bucket.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.9f, offset = new Vector2(0f, 0.45f) };
        PlaceDispenser.Make(bucket, BUCKET_GUID, FISH_GUID, 0.9f, MAX_PIECES);
    }

    private static void Counter(Vector2 position)
    {
        // Shapes are drawn in list order: the posts start 20 pixels above the foot and come first,
        // so the roof and the counter's front, 94 pixels high, cover their ends.
        var counter = PlaceFurniture.Furniture("Snack Kiosk", position, PlaceFurniture.StandingSprite("beach/snack-kiosk", 340, 280, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 150f, bottom - 150f), new Vector2(14f, 260f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 150f, bottom - 150f), new Vector2(14f, 260f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 262f), new Vector2(340f, 36f), ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 262f), new Vector2(320f, 10f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 47f), new Vector2(320f, 94f), ContentArt.Sky, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 47f), new Vector2(290f, 14f), ContentArt.Cream, 6f) with { OutlineWidth = 0f },
        ]));
        // Relies on Furniture having put a sorting group on the kiosk, and replaces the order it
        // had.
        counter.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        // The area's centre is lowered by half its thickness, so its upper edge lies exactly at
        // COUNTER_HEIGHT, where the boxes stand.
        PlaceFurniture.Area<LevelDropArea>("Snack Kiosk Top", counter, COUNTER_GUID, new Vector2(0f, COUNTER_HEIGHT - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(3.2f, PlaceFurniture.AREA_THICKNESS));
    }

    private static void MarshmallowBox(Vector2 position)
    {
        // The only giver with isJump set. The white marshmallow is the piece Giver looks up at
        // once.
        var box = Giver<LevelMarshmallowBox>("Marshmallow Box", MARSHMALLOW_BOX_GUID, position, 0.7f, 0.5f, PlaceFurniture.StandingSprite("beach/marshmallow-box", 70, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(70f, 50f), ContentArt.Lilac, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 44f), new Vector2(20f, 16f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 44f), new Vector2(20f, 16f), ContentArt.Berry.Lighten(0.45f), 6f)),
        ]), WHITE_MARSHMALLOW_GUID, isJump: true);
        // The pink one is passed as a reference by guid, not as a prefab already looked up, so a
        // wrong guid would not be reported by Giver's lookup.
        box._alternatePrefab = new PDPrefabReference { prefabGuid = PINK_MARSHMALLOW_GUID };
    }

    private static void Loaf(Vector2 position) =>
        Giver<LevelBreadLoaf>("Bread Loaf", LOAF_GUID, position, 0.8f, 0.45f, PlaceFurniture.StandingSprite("beach/bread-loaf", 80, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(80f, 44f), ContentArt.Sand.Darken(0.1f), 20f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 34f), new Vector2(c.X - 12f, bottom - 14f), 3f, ContentArt.Sand.Lighten(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 34f), new Vector2(c.X + 12f, bottom - 14f), 3f, ContentArt.Sand.Lighten(0.3f)) with { OutlineWidth = 0f },
        ]), BREAD_SLICE_GUID, isJump: false);

    private static void CookieBox(Vector2 position) =>
        Giver<LevelCookieBox>("Cookie Box", COOKIE_BOX_GUID, position, 0.7f, 0.45f, PlaceFurniture.StandingSprite("beach/cookie-box", 70, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(70f, 44f), ContentArt.Leaf, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 24f), 13f, ContentArt.Sand)),
            VectorShape.Circle(new Vector2(c.X - 3f, bottom - 27f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 4f, bottom - 20f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]), COOKIE_GUID, isJump: false);

    // A box or loaf on the counter: a tap gives a piece from its top, four out at most, the oldest taken back first.
    private static T Giver<T>(string name, string sceneGuid, Vector2 position, float width, float height, Sprite? sprite, string pieceGuid, bool isJump)
        where T : LevelSimpleSpawnerItem, new()
    {
        // Everything hangs on one object whose origin is the middle of its foot, so position is
        // the point on the counter it stands on. The type parameter decides which spawner is
        // added, and the spawner is returned so that a caller can set what only its own kind has,
        // as MarshmallowBox does.
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        var giver = obj.AddComponent<T>();
        // Marks where pieces come out, as a child so that it moves with the box. For the cookie
        // box, 0.45 high on a counter of 0.95, that is 1.4 above the ground.
        var top = new SceneObject(name + " Top", obj.Transform);
        top.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // The lookup happens now, not at the first tap, so the piece's template must already be
        // registered; logError asks for a report if it is not found.
        giver.SetUpSpawner(PDUtils.GetPrefab(pieceGuid, logError: true), top.Transform, MAX_PIECES, useFifo: true, isJump);
        return giver;
    }

    private static void FriesMachine(Vector2 position)
    {
        var obj = PlaceFurniture.Furniture("Fries Machine", position, PlaceFurniture.StandingSprite("beach/fries-machine", 130, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(130f, 200f), ContentArt.Lemon, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(96f, 70f), ContentArt.Ink.Lighten(0.2f), 10f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(70f, 16f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 150f), new(c.X + 18f, bottom - 150f), new(c.X + 12f, bottom - 120f), new(c.X - 12f, bottom - 120f)], ContentArt.Coral)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 158f), new Vector2(5f, 18f), ContentArt.Lemon.Lighten(0.2f), 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 160f), new Vector2(5f, 20f), ContentArt.Lemon.Lighten(0.2f), 2f)),
        ]));
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 2f, offset = new Vector2(0f, 1f) };
        // The portion is not one of this class's templates: MachineTemplates registers it, and
        // BeachScene.Register calls that only when the fries template is not there yet.
        var machine = PlaceDispenser.Make<LevelFriesMachine>(obj, FRIES_MACHINE_GUID, MachineTemplates.FRIES_GUID, 0.55f, MAX_PIECES);
        machine._spawnOnDrag = false;

        // Its window glows while a portion is on its way.
        var glow = new SceneObject("Fries Machine Light", obj.Transform);
        // The light has the window's size, 96 by 70 pixels, and sits 1.4 above the foot to lie
        // over the window, drawn 140 pixels up. Move or resize the two together.
        glow.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        var glowView = glow.AddComponent<SpriteView>();
        // Partly see-through, at 0.55, so the fries drawn in the window still show while it is
        // lit.
        glowView.Sprite = ContentArt.Sprite("beach/fries-machine-light", 96, 70, c => [VectorShape.RoundedRectangle(c, new Vector2(96f, 70f), ContentArt.Lemon.Lighten(0.3f) with { A = 0.55f }, 10f) with { OutlineWidth = 0f }], margin: 0);
        glowView.SortingOrder = 1;
        // Dark from the start; from here on the machine holds the light as its on state and is the
        // one to switch it.
        glow.SetActive(false);
        machine._onState = glow;
    }

    /// <summary>
    /// Passed to Template as the dress step of the marshmallows, the slice and the cookie.
    /// </summary>
    private static void Eatable(SceneObject root) => root.AddComponent<LevelEatableItemHandler>();

    /// <summary>
    /// One drawing for both marshmallows, which differ only in colour, so their shape and touch
    /// size stay alike.
    /// </summary>
    private static IEnumerable<VectorShape> Marshmallow(Vector2 c, float bottom, Color color) =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(30f, 30f), color, 10f)) with { Shadow = true }];

    // A snack's shapes are laid out for a width by height canvas and drawn <grow> times as big, bigger than life so a
    // child tells a marshmallow from a cookie in the hand; its touch grows with it.
    private static void Template(string name, string prefabGuid, float width, float height, float grow, Action<SceneObject> dress, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        TemplateRegistry.Register(TEMPLATES_FOLDER + name, root =>
        {
            // The name serves twice: as it is in the registry, and in lower case for the picture,
            // so "BreadSlice" draws "beach/breadslice". Two templates whose names differ only in
            // case would share a picture name.
            root.AddComponent<SpriteView>()!.Sprite = GrownArt.Standing("beach/" + name.ToLowerInvariant(), (int)(width * ContentArt.PIXELS_PER_UNIT), (int)(height * ContentArt.PIXELS_PER_UNIT), grow, shapes);
            // Width, height and offset are all multiplied by grow. A marshmallow gets a box of
            // 0.57 by 0.57 raised by 0.285, so it still rests on its foot; leaving grow out of the
            // offset would sink the box below the picture.
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width * grow, height = height * grow, offset = new Vector2(0f, height * grow / 2f) };
            root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            // Kept in a variable because the prefab lists it below. No scene guid is set, unlike
            // on the whale or the boxes: a piece is known by its prefab guid.
            var sceneObject = root.AddComponent<PDSceneObject>()!;
            root.AddComponent<LevelItem>();
            root.AddComponent<LevelSpawn>();
            // What sets one snack apart is added after the item and spawn components, so a dress
            // step can count on finding them on the root.
            dress(root);
            var prefab = root.AddComponent<PDPrefab>()!;
            // This is the guid that the bucket, the boxes and the loaf name as their piece; it has
            // to match the constant they pass, or they have nothing to give.
            prefab.PrefabGuid = prefabGuid;
            prefab.SceneObjects = [sceneObject];
        });
}
