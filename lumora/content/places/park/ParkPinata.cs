/*
 * Sets up a breakable pinata with its stand, its toy sword and the candies it lets fall.
 * RegisterTemplates turns each entry of Candies into a template, and Build later hands the pinata
 * references holding the same guids, so both methods must go on reading that one table. Build
 * hangs the rig from the stand, gives it two hit areas of different size, fills in the LevelPinata
 * fields and lets Sword place the weapon. The breaking itself runs in LevelPinata; the code here
 * supplies its parts, names and numbers.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov.Level;
using Trov.Level.Toys;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A striped pinata hanging from a wooden stand at the park's far end, and a toy sword beside it: carried near the
/// pinata the sword points at it, five hits break it and candies tumble out; it hangs whole again on the next visit.
/// </summary>
public static class ParkPinata
{
    public const float STAND_X = 17.2f;
    public const float SWORD_X = 15.2f;
    /// <summary>
    /// Measured from the stand's foot. The stand's picture draws its crossbar 427 to 443 pixels
    /// above its bottom edge, so change this height together with StandSprite.
    /// </summary>
    public const float HANG_HEIGHT = 4.3f;
    /// <summary>
    /// How far both hit areas sit below the hanging point: 4.3 - 1.5 puts their middle 2.8 above
    /// the stand's foot.
    /// </summary>
    public const float BODY_DROP = 1.5f;
    public const string PINATA_GUID = "2c8f4e61-7a3d-4b95-8e0c-5d1f9b2a6e47";
    public const string SWORD_GUID = "9e3b5d72-0f4a-4c18-b6e9-1a7c2d8f5b30";
    public const string SKELETON = "Skeletons/Pinata/Pinata";
    public const string HIT_SOUND = "Pinata_Hit";
    public const string CANDIES_FOLDER = "Level/Candies/";

    /// <summary>The candies a broken pinata lets fall: name, template guid and wrapper colour.</summary>
    public static readonly (string Name, string PrefabGuid, Color Color)[] Candies =
    [
        ("Coral Candy", "7f2a9c14-3e8b-4d60-a5f1-0c6e2b9d4a83", ContentArt.Coral),
        ("Sky Candy", "b4d0e7a2-5c19-4f36-8a2e-9d3f1c6b7e05", ContentArt.Sky),
        ("Lemon Candy", "e9c3f1b6-2d84-4a07-9b5c-6a1e8f3d2c74", ContentArt.Lemon),
    ];

    /// <summary>
    /// Higher orders draw in front, so the stand lies behind the pinata, and the sword and candies
    /// lie before both.
    /// </summary>
    private const int STAND_ORDER = -5;
    private const int PINATA_ORDER = 2;
    private const int ITEM_ORDER = 6;

    // A wrapped sweet is drawn bigger than life, so its round middle reads at a glance in a child's hand.
    private const float CANDY_GROW = 1.3f;

    public static void RegisterTemplates()
    {
        foreach (var (name, guid, color) in Candies)
        {
            // The path drops the spaces from the name, so "Coral Candy" is registered as
            // Level/Candies/CoralCandy. The callback captures this pass's own name, guid and
            // color, so each template keeps its own values whenever it runs.
            TemplateRegistry.Register(CANDIES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal), root =>
            {
                // The box grows with the drawing: 0.6 by 0.3 becomes 0.78 by 0.39. Its offset is
                // half the height, 0.195, so the box stands on the root's origin instead of
                // reaching below it.
                var sceneObject = ParkScene.DressDraggable(root, ITEM_ORDER, CandySprite(name, color), new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f * CANDY_GROW, height = 0.3f * CANDY_GROW, offset = new Vector2(0f, 0.15f * CANDY_GROW) });
                root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
                var prefab = root.AddComponent<PDPrefab>();
                // Build's candy references carry this guid and nothing else, so a mismatch would
                // leave the pinata pointing at no template.
                prefab.PrefabGuid = guid;
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var stand = PlaceFurniture.Furniture("Pinata Stand", new Vector2(STAND_X, groundTop), StandSprite());
        // The null-forgiving mark relies on Furniture having added a sorting group; without one
        // this line throws.
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = STAND_ORDER;

        // A child of the stand, so the rig and both hit areas follow if STAND_X changes.
        var pinataObject = new SceneObject("Pinata", stand.Transform);
        pinataObject.Transform.LocalPosition = new Vector3(0f, HANG_HEIGHT, 0f);
        pinataObject.AddComponent<PDSceneObject>().SetSceneGuid(PINATA_GUID);
        var player = pinataObject.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(SKELETON);
        // Must stay equal to the first name in _idleAnimations below, which is also numbered from
        // 0.
        player.InitialAnimation = "Idle_0";
        pinataObject.AddComponent<RigMeshView>().SortingOrder = PINATA_ORDER;

        // The tight area around the body: 1.6 by 1.1, so it spans 2.25 to 3.35 above the stand's
        // foot.
        var body = new SceneObject("Pinata Body", pinataObject.Transform);
        body.Transform.LocalPosition = new Vector3(0f, -BODY_DROP, 0f);
        body.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = 1.1f };
        var bodyArea = body.AddComponent<LevelPinataArea>();

        // A wider area around the same middle, spanning 1.2 to 4.4 in height. It uses the same
        // component as the body, and only the IsAreaOfPiniata flag tells them apart.
        var around = new SceneObject("Pinata Surroundings", pinataObject.Transform);
        around.Transform.LocalPosition = new Vector3(0f, -BODY_DROP, 0f);
        around.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3.6f, height = 3.2f };
        around.AddComponent<LevelPinataArea>().IsAreaOfPiniata = true;

        var pinata = pinataObject.AddComponent<LevelPinata>();
        pinata._pinataArea = bodyArea;
        pinata._aroundPinataArea = around;
        pinata._candies = [.. Candies.Select(c => new PDPrefabReference { prefabGuid = c.PrefabGuid })];
        pinata._numberOfCandiesRange = new Vector2(3f, 6f);
        pinata._hitSoundName = HIT_SOUND;
        pinata._skeletonAnimation = player;
        // One name per hit point, counted from 0: a maximum of five gives Hit_0 to Hit_4. The rig
        // data needs an animation for each of these names and for the matching Idle names.
        pinata._hitAnimations = [.. Enumerable.Range(0, LevelPinata.MAX_HIT_POINTS).Select(i => "Hit_" + i)];
        pinata._idleAnimations = [.. Enumerable.Range(0, LevelPinata.MAX_HIT_POINTS).Select(i => "Idle_" + i)];

        Sword(new Vector2(SWORD_X, groundTop));
    }

    private static void Sword(Vector2 position)
    {
        // Has no parent, unlike the pinata, so it is placed in world space, 2 units left of the
        // stand.
        var sword = new SceneObject("Toy Sword");
        sword.Transform.Position = new Vector3(position, 0f);
        var sprite = PlaceFurniture.StandingSprite("park/toy-sword", 40, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(12f, 28f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(40f, 10f), ContentArt.Lemon, 4f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 9f, bottom - 35f), new(c.X + 9f, bottom - 35f), new(c.X + 9f, bottom - 115f), new(c.X, bottom - 130f), new(c.X - 9f, bottom - 115f)], ContentArt.Sky.Lighten(0.4f), 3f)),
        ]);
        // The offset of 0.65 is half the box's height, so the box rises from the sword's pommel at
        // ground level to 1.3.
        ParkScene.DressDraggable(sword, ITEM_ORDER, sprite, new CShapeModel { type = CShapeModel.Type.Box, width = 0.45f, height = 1.3f, offset = new Vector2(0f, 0.65f) }).SetSceneGuid(SWORD_GUID);
        sword.AddComponent<LevelDragActionPinataSwordItemHandler>();
    }

    /// <summary>
    /// The wrapper ends come first and the sweet is drawn over them; its half width of 17 pixels
    /// hides their inner points at 14. The name is part of the picture's key, which keeps the
    /// colours apart.
    /// </summary>
    private static Sprite? CandySprite(string name, Color color) => GrownArt.Standing("park/candy-" + name, 60, 30, CANDY_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 14f, bottom - 15f), new(c.X - 30f, bottom - 2f), new(c.X - 30f, bottom - 28f)], color.Darken(0.15f), 2f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 15f), new(c.X + 30f, bottom - 2f), new(c.X + 30f, bottom - 28f)], color.Darken(0.15f), 2f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(34f, 28f), color)),
    ]);

    /// <summary>
    /// Offsets are taken upward from the bottom edge. The posts reach 440 pixels, into the
    /// crossbar, which is drawn last and covers their tops.
    /// </summary>
    private static Sprite? StandSprite() => PlaceFurniture.StandingSprite("park/pinata-stand", 200, 450, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 90f, bottom - 220f), new Vector2(14f, 440f), ContentArt.Cocoa.Lighten(0.1f), 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 90f, bottom - 220f), new Vector2(14f, 440f), ContentArt.Cocoa.Lighten(0.1f), 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 435f), new Vector2(200f, 16f), ContentArt.Cocoa, 6f)),
    ]);
}
