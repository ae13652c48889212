/*
 * Builds two separate set pieces along the ground line it is given: the tree with its door and
 * mushrooms, and the track with its tower, train and wagon. Sprites are drawn in code, while the
 * behaviour comes from level components whose fields are filled here. The door, each mushroom, the
 * train and the wagon get their own fixed scene GUID for the persistent data. No reference between
 * the door and the mushrooms is set here, whereas the train is handed its drop area, sounds and
 * presents directly.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's far right: a fairy tree whose trunk door rises once its three mushrooms glow, and a toy train that runs
/// round to a castle tower bringing a present now and then.
/// </summary>
public static class ParkFairyTreeAndTrain
{
    public const string TRUNK_GUID = "4b8e2d17-9a6c-4f30-b5e1-7c0d3a9f2e64";
    public const string TRAIN_GUID = "e7a13c59-2f8d-4b06-9c4e-1a5d7b3f0c82";
    public const string WAGON_GUID = "0c5f9e3a-7b21-4d68-a3f7-9e2b6c1d4a05";
    public const float TREE_X = 90f;

    /// <summary>Where the train's stops are measured from: its tower stands at this plus the train's tower stop.</summary>
    public const float TRACK_X = 80f;
    /// <summary>
    /// One hour: 60 * 60 seconds.
    /// </summary>
    public const int GIFT_INTERVAL_SECONDS = 3600;

    /// <summary>
    /// From back to front: tower -14, trunk with its doorway -12, door -11, crown -10, mushrooms
    /// -9, their glow and the train -8. The crown takes TRUNK_ORDER + 1, so moving the door in this
    /// order moves the crown with it and keeps the risen door hidden.
    /// </summary>
    private const int TREE_ORDER = -12;
    private const int TRUNK_ORDER = -11;
    private const int MUSHROOM_ORDER = -9;
    private const int TOWER_ORDER = -14;
    private const int TRAIN_ORDER = -8;

    /// <summary>
    /// Positions are in the park, not relative to the tree: around TREE_X at 90 they stand 2 to the
    /// left, and 2.4 and 3.6 to the right. Each GUID belongs to one mushroom and must stay unique.
    /// </summary>
    public static readonly (float X, string Guid)[] Mushrooms =
    [
        (88f, "a26d4f81-3e9b-4c57-8d02-6f1b9e4a7c35"),
        (92.4f, "5e9c1b73-0d4a-4f86-b2e7-3a8d6c0f1b49"),
        (93.6f, "c81f0a46-7d3e-4b29-9e5c-2b7a4d6f8e10"),
    ];

    public static void Build(float groundTop)
    {
        FairyTree(groundTop);
        foreach (var (x, guid) in Mushrooms)
        {
            Mushroom(new Vector2(x, groundTop), guid);
        }

        Train(groundTop);
    }

    // A thick trunk with a dark doorway, its door, and a round crown in front that the risen door hides behind.
    private static void FairyTree(float groundTop)
    {
        var tree = new SceneObject("Fairy Tree");
        tree.Transform.LocalPosition = new Vector3(TREE_X, groundTop, 0f);
        // The trunk is placed at zero and then parented with false, so the numbers count as local
        // ones and its foot lands on the tree's origin. The crown below relies on the same.
        PlaceSetting.Place("Fairy Tree Trunk", Vector3.Zero, TREE_ORDER, PlaceFurniture.StandingSprite("park/fairy-tree-trunk", 160, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 210f), new Vector2(150f, 420f), ContentArt.Cocoa, 30f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(90f, 170f), ContentArt.Ink, 40f) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 110f), 12f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ])).Transform.SetParent(tree.Transform, false);
        // At 100 pixels to a unit, the scale the door's sprite and box share, the trunk ends at
        // 4.2, the crown's centre. With a radius of 1.95 the crown begins at 2.25, above the
        // closed door's top at 1.8, so the door is seen whole until it rises.
        var crown = PlaceSetting.Place("Fairy Tree Crown", new Vector3(0f, 4.2f, 0f), TRUNK_ORDER + 1, ContentArt.Sprite("park/fairy-tree-crown", 400, 400, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 195f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(-80f, -60f), 12f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(70f, 20f), 10f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(-20f, 90f), 9f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]));
        crown.Transform.SetParent(tree.Transform, false);
        var trunk = new SceneObject("Fairy Tree Trunk Door", tree.Transform);
        var view = trunk.AddComponent<SpriteView>()!;
        // Larger than the doorway it has to cover: the dark opening is 90 wide and runs from 5 to
        // 175 pixels up, the door is 100 wide and runs from 0 to 180. The yellow dot inside the
        // opening is covered too.
        view.Sprite = PlaceFurniture.StandingSprite("park/fairy-trunk-door", 100, 180, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(100f, 180f), ContentArt.Cocoa.Lighten(0.15f), 40f)),
            VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 150f), new Vector2(c.X - 20f, bottom - 30f), 3f, ContentArt.Cocoa.Darken(0.2f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 150f), new Vector2(c.X + 20f, bottom - 30f), 3f, ContentArt.Cocoa.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = TRUNK_ORDER;
        using (Objects.BeginBuild())
        {
            // The offset is half the height, so the box starts at the door's foot and matches its
            // sprite of 100 by 180 pixels.
            trunk.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1.8f, offset = new Vector2(0f, 0.9f) };
            trunk.AddComponent<PDSceneObject>()!.SetSceneGuid(TRUNK_GUID);
            trunk.AddComponent<LevelFairyTreeDoor>();
        }
    }

    // A spotted mushroom whose cap glows when tapped.
    private static void Mushroom(Vector2 at, string guid)
    {
        var obj = new SceneObject("Fairy Mushroom");
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.SortingOrder = MUSHROOM_ORDER;
        var glow = new SceneObject("Fairy Mushroom Glow", obj.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var glowView = glow.AddComponent<SpriteView>()!;
        // The circles overlap, so the middle is denser than the rim: 1 - 0.78 * 0.7 gives an alpha
        // of about 0.45 against 0.22 outside.
        glowView.Sprite = ContentArt.Sprite("park/fairy-mushroom-glow", 160, 120, c =>
        [
            VectorShape.Circle(c, 58f, new Color(1f, 0.95f, 0.5f, 0.22f)) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 36f, new Color(1f, 0.95f, 0.5f, 0.3f)) with { OutlineWidth = 0f },
        ], margin: 0);
        glowView.SortingOrder = MUSHROOM_ORDER + 1;
        // Starts hidden to agree with the unlit sprite; the mushroom component receives it in
        // _lightOnObjects.
        glow.SetActive(false);
        using (Objects.BeginBuild())
        {
            // Has to come before _offSprite is set, which takes this same sprite from the view.
            view.Sprite = MushroomSprite(false);
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.8f, offset = new Vector2(0f, 0.4f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
            var mushroom = obj.AddComponent<LevelFairyTreeMushroom>()!;
            mushroom._onSprite = MushroomSprite(true);
            mushroom._offSprite = view.Sprite;
            mushroom._spriteRenderer = view;
            mushroom._lightOnObjects.Add(glow);
            obj.AddComponent<Trov.LightSystem.LitSpriteRenderer>();
        }
    }

    /// <summary>
    /// Only the name and the cap's colour differ between the two looks. Stem, spots and size are
    /// the same, so swapping the sprites changes nothing but the cap.
    /// </summary>
    private static Sprite? MushroomSprite(bool lit) => PlaceFurniture.StandingSprite(lit ? "park/fairy-mushroom-lit" : "park/fairy-mushroom", 80, 80, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(24f, 36f), ContentArt.Cream, 8f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(76f, 40f), lit ? ContentArt.Lemon : ContentArt.Berry, 20f)),
        VectorShape.Circle(new Vector2(c.X - 18f, bottom - 54f), 5f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 14f, bottom - 60f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    // A little castle tower by the track and a toy engine pulling one open wagon, where the present rides.
    private static void Train(float groundTop)
    {
        var track = new SceneObject("Gifts Train Track");
        track.Transform.LocalPosition = new Vector3(TRACK_X, groundTop, 0f);
        // The tower stands 1.8 to the right of the train's stop. The engine's body reaches 1.45
        // from the train's middle and the tower's wall begins at 1.8 - 0.6 = 1.2, so the waiting
        // engine overlaps the wall and is drawn in front of it.
        var tower = PlaceSetting.Place("Castle Tower", new Vector3(LevelGiftsTrain.TOWER_X_POSITION + 1.8f, 0f, 0f), TOWER_ORDER, PlaceFurniture.StandingSprite("park/castle-tower", 150, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(120f, 240f), ContentArt.Sand.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 75f, bottom - 240f), new(c.X + 75f, bottom - 240f), new(c.X, bottom - 300f)], ContentArt.Berry, 6f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(50f, 100f), ContentArt.Cocoa, 25f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(30f, 40f), ContentArt.Ink, 15f) with { OutlineWidth = 0f },
        ]));
        tower.Transform.SetParent(track.Transform, false);

        var train = new SceneObject("Gifts Train", track.Transform);
        // The train starts at its tower stop, measured from the track's origin and not from the
        // park's.
        train.Transform.LocalPosition = new Vector3(LevelGiftsTrain.TOWER_X_POSITION, 0f, 0f);
        var view = train.AddComponent<SpriteView>()!;
        // One picture holds both vehicles, the engine on the right and the wagon on the left, so
        // they move as a single piece.
        view.Sprite = PlaceFurniture.StandingSprite("park/gifts-train", 300, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 55f), new Vector2(150f, 70f), ContentArt.Coral, 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 105f, bottom - 100f), new Vector2(60f, 50f), ContentArt.Coral.Darken(0.15f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 105f), new Vector2(24f, 40f), ContentArt.Ink, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 75f, bottom - 45f), new Vector2(130f, 50f), ContentArt.Teal, 8f)),
            .. new[] { -110f, -40f, 30f, 110f }.Select(x => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + x, bottom - 14f), 14f, ContentArt.Ink))),
        ]);
        view.SortingOrder = TRAIN_ORDER;
        var wagon = new SceneObject("Gifts Train Wagon", train.Transform);
        // Only a holder for the drop area, since the wagon itself is painted in the train's
        // sprite. The painted wagon is centred 75 pixels left with its top edge at 45 + 25 = 70,
        // so this point lies just over its rim. Move the two together.
        wagon.Transform.LocalPosition = new Vector3(-0.75f, 0.72f, 0f);
        using (Objects.BeginBuild())
        {
            train.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 1.2f, offset = new Vector2(0f, 0.6f) };
            train.AddComponent<PDSceneObject>()!.SetSceneGuid(TRAIN_GUID);
            train.AddComponent<TrovSortingGroup>()!.SortingOrder = TRAIN_ORDER;
            train.AddComponent<LevelEntity>();
            var sound = train.AddComponent<Trov.GameSoundPlayer>()!;
            // Without an offset the box is centred on the holder, a strip from 0.62 to 0.82 above
            // the track and a little narrower than the painted wagon's 130 pixels.
            wagon.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.2f };
            wagon.AddComponent<PDSceneObject>()!.SetSceneGuid(WAGON_GUID);
            var area = wagon.AddComponent<LevelDropArea>()!;
            var gifts = train.AddComponent<LevelGiftsTrain>()!;
            gifts._giftDropArea = area;
            gifts._soundPlayer = sound;
            gifts._trainWhistleSoundName = DoorSounds.TRAIN_WHISTLE;
            gifts._trainMovingSoundName = DoorSounds.TRAIN_MOVING;
            gifts._interval = GIFT_INTERVAL_SECONDS;
            // The presents are found by toy name, and First throws when a name is missing, so
            // renaming one of these toys in PlaceToys.Templates stops the park from being built
            // until the name is changed here too.
            gifts._giftsPrefabReferences = [.. new[] { "Lemon Star", "Sky Ball", "Berry Star" }.Select(n => new PDPrefabReference { prefabGuid = PlaceToys.Templates.First(t => t.Name == n).PrefabGuid })];
        }
    }
}
