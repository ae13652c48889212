/*
 * Lays out the toy corner from left to right: rug, chest, bag, bin, photo spot, lamp and dance
 * mat. Build calls one method for each, and the lamp comes before the mat because the mat's
 * listeners switch it. Things a child can carry are made by Thing, fixed pieces by
 * PlaceFurniture.Furniture, and both then get child areas and a handler that is told which parts
 * it works with. The photo spot and the mat share LowTop, which brings a person let go above them
 * down to their low surface. Sizes are in level units and become picture sizes at 100 pixels to a
 * unit.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// Past the toy ramp, the toy corner: a rug that lies flat under what is put on it, a toy chest with a lid of its own,
/// a bag that opens on a tap, a bin whose lid swings open, a photo spot that gives each person the next pose, and a
/// dance mat: a person let go on it dances, and the lamp beside it lights up while someone dances there. A thing put on
/// the lamp's little table switches the lamp when tapped.
/// </summary>
public static class PlaygroundToyCorner
{
    /// <summary>
    /// The stations are offsets from this one value, so changing it shifts the whole corner. With
    /// 32 the rug is at 34, the dance mat at 46.6, the lamp at 49 and END at 50.2.
    /// </summary>
    public const float START = 32f;
    public const float RUG_X = START + 2f;
    public const float CHEST_X = START + 5.2f;
    public const float BAG_X = START + 7.4f;
    public const float BIN_X = START + 9.4f;
    public const float POSE_X = START + 11.8f;
    public const float DANCE_X = START + 14.6f;
    public const float LAMP_X = START + 17f;
    public const float END = START + 18.2f;
    public const string RUG = "Play Rug";
    public const string RUG_TOP = "Play Rug Top";
    public const string CHEST = "Toy Chest";
    public const string CHEST_LID = "Toy Chest Lid";
    public const string CHEST_COVER = "Toy Chest Cover";
    public const string CHEST_INSIDE = "Toy Chest Inside";
    public const string BAG = "Toy Bag";
    public const string BAG_INSIDE = "Toy Bag Inside";
    public const string BIN = "Toy Bin";
    public const string BIN_LID_TOP = "Toy Bin Lid Top";
    public const string POSE_SPOT = "Photo Spot";
    public const string DANCE_MAT = "Dance Mat";
    public const string LAMP = "Dance Lamp";
    public const string LAMP_TABLE = "Dance Lamp Table";
    public const string TRASH_BIN_SKELETON = "Skeletons/TrashBin/TrashBin";
    /// <summary>
    /// Used twice, once to start the dance on the mat and once to notice it for the lamp. Both must
    /// name the same animation, or the lamp would not answer the dance.
    /// </summary>
    public const string DANCE = "CA/Dancing/Small_Dance";
    public const float CHEST_HEIGHT = 0.7f;
    public const float BAG_HEIGHT = 0.8f;
    public const float BIN_HEIGHT = 0.95f;
    /// <summary>
    /// Equals the 18 pixel strip drawn at the foot of the photo spot, so people stand on its upper
    /// edge. Change the two together.
    /// </summary>
    public const float STAGE_HEIGHT = 0.18f;
    public const float MAT_HEIGHT = 0.1f;
    public const float TABLE_HEIGHT = 0.7f;

    /// <summary>The photo spot's poses, given in turn.</summary>
    public static readonly string[] Poses =
    [
        "CA/Photobooth_Birthday/Pose_1",
        "CA/Photobooth_Birthday/Pose_2",
        "CA/Photobooth_Birthday/Pose_3",
        "CA/Photobooth_Birthday/Pose_4",
        "CA/Photobooth_Birthday/Pose_5",
    ];

    public const string RUG_GUID = "ea6aa435-fe5f-4750-a6b4-4b65a84220ab";
    public const string CHEST_GUID = "65fd3e4a-29f6-4730-b683-c534946ff58f";
    public const string BAG_GUID = "86638282-7f8a-436a-a899-b680f1a76d25";
    public const string BIN_GUID = "b9a53eef-fc65-4e8e-9521-73d93cf61c12";
    /// <summary>
    /// Goes to the drop area on top of the mat, not to the mat's own object.
    /// </summary>
    public const string DANCE_MAT_GUID = "5408c6b2-c201-478a-9af8-300ac340b8be";
    public const string LAMP_GUID = "4f874276-d6de-4c8a-a296-1f33777acb57";

    /// <summary>
    /// Guids for inner parts and fixed pieces. A new part needs a guid of its own, and an existing
    /// one should keep the value it has.
    /// </summary>
    private const string RUG_TOP_GUID = "c204beb1-70de-4811-9b00-db5313e1a43b";
    private const string CHEST_COVER_GUID = "e56fc107-80c4-4098-9634-a122d3deab0a";
    private const string CHEST_INSIDE_GUID = "650e2c93-47ce-495c-8f15-25547caa7d40";
    private const string CHEST_LID_GUID = "ebac6fa2-757b-4dec-86cd-4c0cc42a2afc";
    private const string CHEST_TEDDY_GUID = "7366d063-ef5a-4a87-9af5-4ee722496561";
    private const string BAG_INSIDE_GUID = "afdc60c5-024b-4d48-9dea-66afa03fae99";
    private const string BIN_LID_GUID = "2cba66f7-ae32-46c6-8803-d3edda867c98";
    private const string BIN_LID_TOP_GUID = "ac754fc3-5c62-4c5c-aa35-b69ea3eeca0f";
    private const string BIN_INSIDE_GUID = "c67f271f-0fd7-4815-95e5-b084948dcf3a";
    /// <summary>
    /// Goes to the stage's drop area, where the person lands, not to the furniture around it.
    /// </summary>
    private const string POSE_SPOT_GUID = "1f875d7c-893f-466d-821e-31d43f33d4b6";
    private const string TABLE_GUID = "0908ee73-9803-4486-898a-67e6c9a0767b";
    private const string TABLE_TOP_GUID = "5cf936af-5cfa-49bb-9c42-c04bccdd40d3";

    /// <summary>
    /// One constant feeds the picture, the hit box and the areas, so they stay the same size: 2.6
    /// here gives a picture 260 pixels wide.
    /// </summary>
    private const float RUG_WIDTH = 2.6f;
    private const float RUG_HEIGHT = 0.38f;
    private const float CHEST_WIDTH = 1.3f;
    private const float BAG_WIDTH = 0.9f;
    private const float STAGE_WIDTH = 2f;
    private const float MAT_WIDTH = 2f;
    /// <summary>
    /// Far below the 0 and 1 used for the other things here, so the rug and the mat are drawn under
    /// whatever stands on them.
    /// </summary>
    private const int FLAT_ORDER = -20;

    // A person let go over a low stage or mat lands on it: a catch zone reaches up past the feet.
    private const float REACH = 0.6f;
    /// <summary>
    /// Order of the lid while it is open; the closed lid uses the next value. The bin handler is
    /// given both and moves the lid between them.
    /// </summary>
    private const int LID_BEHIND_ORDER = -1;
    private const int LID_IN_FRONT_ORDER = 2;
    /// <summary>
    /// The full alpha is just a base: each circle of the lamp's glow replaces it with a much lower
    /// one.
    /// </summary>
    private static readonly Color s_lampLight = new(1f, 0.88f, 0.6f, 1f);

    /// <summary>
    /// Everything is placed by its foot at groundTop, so the corner follows the ground height it is
    /// given.
    /// </summary>
    public static void Build(float groundTop)
    {
        // Held until the method returns, so the whole corner is made within one build scope.
        // PlaygroundScene already has a scope open when it calls this, so the two nest.
        using var build = Objects.BeginBuild();
        Rug(groundTop);
        Chest(groundTop);
        Bag(groundTop);
        Bin(groundTop);
        PoseSpot(groundTop);
        // Must come before the mat, which takes the returned light and ties it to its dance.
        var lamp = Lamp(groundTop);
        DanceMat(groundTop, lamp);
    }

    /// <summary>A rug on the floor: flat, what is put on it lies on top; carried, it is a thing like any other.</summary>
    private static void Rug(float groundTop)
    {
        // Seen a little from above, its rings show: a round rug, not a line on the floor.
        var sprite = PlaceFurniture.StandingSprite("playground/rug-round", (int)(RUG_WIDTH * 100f), (int)(RUG_HEIGHT * 100f), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(RUG_WIDTH * 100f, 36f), ContentArt.Lilac)),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(RUG_WIDTH * 70f, 24f), ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(RUG_WIDTH * 40f, 13f), ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        // The flat order applies to the rug as a loose thing, so it goes under its neighbours from
        // the start.
        var rug = Thing(RUG, RUG_GUID, new Vector2(RUG_X, groundTop), sprite, RUG_WIDTH, RUG_HEIGHT, FLAT_ORDER);
        // The area is 2.4 wide, 0.1 short of the rug's edge on each side. At 0.12 it lies a little
        // in front of the centre of the drawn ellipse, so things seem to stand on the rug and not
        // behind it.
        PlaceFurniture.Area<LevelDropArea>(RUG_TOP, rug, RUG_TOP_GUID, new Vector2(0f, 0.12f), new Vector2(RUG_WIDTH - 0.2f, PlaceFurniture.AREA_THICKNESS));
        // Centred at half the rug's height, 0.19, it covers the whole picture from 0 to 0.38, rim
        // included.
        PlaceFurniture.Area<LevelUndroppableArea>("Play Rug Outline", rug, null, new Vector2(0f, RUG_HEIGHT / 2f), new Vector2(RUG_WIDTH, RUG_HEIGHT));
        rug.AddComponent<LevelFlatItemHandler>();
    }

    /// <summary>A toy chest whose lid is a thing of its own: while the lid lies on it, its inside is shut away.</summary>
    private static void Chest(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("playground/toy-chest", (int)(CHEST_WIDTH * 100f), (int)(CHEST_HEIGHT * 100f), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - CHEST_HEIGHT * 50f), new Vector2(CHEST_WIDTH * 100f, CHEST_HEIGHT * 100f), ContentArt.Cocoa.Lighten(0.25f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - CHEST_HEIGHT * 50f), new Vector2(CHEST_WIDTH * 100f - 24f, 14f), ContentArt.Lemon, 5f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - CHEST_HEIGHT * 50f), 10f, ContentArt.Coral)),
        ]);
        // Order 0 leaves room for the lid and the teddy, which both use 1.
        var chest = Thing(CHEST, CHEST_GUID, new Vector2(CHEST_X, groundTop), sprite, CHEST_WIDTH, CHEST_HEIGHT, 0);
        // An empty object that groups the floor area and the teddy on it, so the handler gets a
        // single object standing for all of the chest's contents.
        var inside = new SceneObject(CHEST_INSIDE, chest.Transform);
        // The floor is at 0.6, just under the rim at 0.7, not at the chest's bottom. What is put
        // in therefore shows above the rim: the teddy, 0.5 tall, reaches 1.1.
        PlaceFurniture.Area<LevelDropArea>(CHEST_INSIDE + " Floor", inside, CHEST_INSIDE_GUID, new Vector2(0f, CHEST_HEIGHT - 0.1f), new Vector2(CHEST_WIDTH - 0.3f, PlaceFurniture.AREA_THICKNESS));
        // Sits right on the rim and takes a single item, the lid. It is 1.5 wide, 0.1 past the
        // chest on each side, so the lid need not be let go exactly over it.
        var cover = PlaceFurniture.Area<LevelSingleItemDropArea>(CHEST_COVER, chest, CHEST_COVER_GUID, new Vector2(0f, CHEST_HEIGHT), new Vector2(CHEST_WIDTH + 0.2f, PlaceFurniture.AREA_THICKNESS));
        var lidded = chest.AddComponent<LevelRemovableCoverBoxItemHandler>();
        // The handler has to know both halves: the area that the lid lies on and the contents that
        // the lid shuts away.
        lidded._coverDropArea = cover;
        lidded._containerArea = inside;

        // A deep, rounded lid with its handle, thick enough to tell from the chest's rim and take between fingers.
        var lidSprite = PlaceFurniture.StandingSprite("playground/toy-chest-lid", (int)(CHEST_WIDTH * 100f) + 10, 38, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(CHEST_WIDTH * 100f + 10f, 30f), ContentArt.Cocoa.Lighten(0.1f), 12f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(CHEST_WIDTH * 100f - 14f, 6f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(34f, 10f), ContentArt.Lemon, 4f)),
        ]);
        // Parented to the cover area, so the chest starts out shut. The hit box, 1.4 by 0.36,
        // follows the 140 by 38 picture rather than the chest's own width.
        var lid = Thing(CHEST_LID, CHEST_LID_GUID, Vector2.Zero, lidSprite, CHEST_WIDTH + 0.1f, 0.36f, 1, cover.Transform);
        // Needed because Thing sets a world position even when there is a parent: Vector2.Zero
        // would leave the lid at the world's origin. Clearing the local position puts it on the
        // cover area.
        lid.Transform.LocalPosition = Vector3.Zero;

        // A teddy waits inside for the lid to come off.
        var teddy = Thing("Chest Teddy", CHEST_TEDDY_GUID, Vector2.Zero, TeddySprite(), 0.45f, 0.5f, 1, inside.GetComponentInChildren<LevelDropArea>()!.Transform);
        // As with the lid, this moves the teddy from the world's origin to its parent, the floor
        // area found under the contents object. That lookup relies on the floor having been made
        // above.
        teddy.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A bag a child carries about: a tap opens it, and what is put in stays there when it is shut.</summary>
    private static void Bag(float groundTop)
    {
        // Draws both states with the same size, body and handle; the mouth alone differs, a dark
        // ellipse when open and a light strip when shut. Swapping the pictures therefore does not
        // make the bag jump. Each state has its own sprite name, which keeps the two apart.
        Sprite? Drawing(bool open) => PlaceFurniture.StandingSprite(open ? "playground/toy-bag-open" : "playground/toy-bag", (int)(BAG_WIDTH * 100f), (int)(BAG_HEIGHT * 100f), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - BAG_HEIGHT * 100f + 28f), new Vector2(c.X + 22f, bottom - BAG_HEIGHT * 100f + 28f), 6f, ContentArt.Teal.Darken(0.25f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (BAG_HEIGHT * 100f - 26f) / 2f), new Vector2(BAG_WIDTH * 100f, BAG_HEIGHT * 100f - 26f), ContentArt.Teal, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            open
                ? VectorShape.Ellipse(new Vector2(c.X, bottom - BAG_HEIGHT * 100f + 32f), new Vector2(BAG_WIDTH * 100f - 16f, 16f), ContentArt.Teal.Darken(0.5f)) with { OutlineWidth = 0f }
                : ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - BAG_HEIGHT * 100f + 34f), new Vector2(BAG_WIDTH * 100f - 8f, 12f), ContentArt.Teal.Lighten(0.2f), 5f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 9f, ContentArt.Lemon)),
        ]);
        // Kept in a variable because it is used twice: as the picture the bag starts with and as
        // the one the handler goes back to on closing.
        var closed = Drawing(false);
        // The picture is 80 pixels high, but the body fills 54 of them and the handle sits at 52,
        // so a box of 0.6 fits what is actually drawn.
        var bag = Thing(BAG, BAG_GUID, new Vector2(BAG_X, groundTop), closed, BAG_WIDTH, BAG_HEIGHT - 0.2f, 0);
        // At 0.5 the area lies by the bag's mouth, drawn 48 pixels up when open, and at 0.7 wide
        // it stays 0.1 inside each edge.
        var inside = PlaceFurniture.Area<LevelDropArea>(BAG_INSIDE, bag, BAG_INSIDE_GUID, new Vector2(0f, BAG_HEIGHT - 0.3f), new Vector2(BAG_WIDTH - 0.2f, PlaceFurniture.AREA_THICKNESS));
        var handler = bag.AddComponent<LevelBagItemHandler>();
        // Thing has already added this view to the bag; the handler swaps the sprite on that one.
        handler._spriteRenderer = bag.GetComponent<SpriteView>();
        handler._closedSprite = closed;
        handler._openedSprite = Drawing(true);
        handler._containerArea = inside;
        handler._soundPlayer = bag.AddComponent<GameSoundPlayer>();
        handler._openSoundName = GameSounds.BOX_OPEN;
        handler._closeSoundName = GameSounds.BOX_CLOSE;
    }

    /// <summary>A bin whose lid swings open on a tap: what lay on the lid drops, and what is put in while it is open is gone.</summary>
    private static void Bin(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("playground/toy-bin", 80, (int)(BIN_HEIGHT * 100f), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - BIN_HEIGHT * 100f), new(c.X + 40f, bottom - BIN_HEIGHT * 100f), new(c.X + 32f, bottom), new(c.X - 32f, bottom)], ContentArt.Leaf, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - BIN_HEIGHT * 60f), new Vector2(72f, 12f), ContentArt.Cream, 4f)),
        ]);
        var bin = PlaceFurniture.Furniture(BIN, new Vector2(BIN_X, groundTop), sprite);

        // The lid is an object of its own under the bin, because it has its own rig, hit box and
        // sorting order, and the order changes while the bin's picture stays put.
        var lid = new SceneObject(BIN + " Lid", bin.Transform);
        // Offset by half its height, the box runs from the ground to 1.1 and is wider than the 80
        // pixel bin. It covers the whole bin, so a tap on the body counts as one on the lid.
        lid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = BIN_HEIGHT + 0.15f, offset = new Vector2(0f, (BIN_HEIGHT + 0.15f) / 2f) };
        lid.AddComponent<PDSceneObject>().SetSceneGuid(BIN_LID_GUID);
        // Starts with the closed order, to agree with the closed animation set below.
        lid.AddComponent<TrovSortingGroup>().SortingOrder = LID_IN_FRONT_ORDER;
        var player = lid.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(TRASH_BIN_SKELETON);
        // The bin starts shut. The closed pose is played once and not looped.
        player.InitialAnimation = LevelSpineDoor.CLOSE_IDLE_ANIMATION;
        player.InitialLoop = false;
        lid.AddComponent<RigMeshView>();
        var door = lid.AddComponent<LevelSpineDoor>();
        // The door works the same rig player that shows the lid, so opening and closing play on
        // the lid itself.
        door._skeletonAnimation = player;

        // A child of the lid, at 1.05, just above the bin's rim at 0.95. The handler is told of it
        // below as the door's drop area, so things lying there can fall when the lid opens.
        var lidTop = PlaceFurniture.Area<LevelDropArea>(BIN_LID_TOP, lid, BIN_LID_TOP_GUID, new Vector2(0f, BIN_HEIGHT + 0.1f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        // Wraps the kill area in an object under the bin, not under the lid, so the handler can be
        // given the opening apart from the lid.
        var opening = new SceneObject(BIN + " Opening", bin.Transform);
        // Centred at 0.8 and 0.4 high, it reaches from 0.6 to 1.0, a little above the rim, so a
        // thing let go at the mouth touches it.
        PlaceFurniture.Area<LevelKillArea>(BIN + " Inside", opening, BIN_INSIDE_GUID, new Vector2(0f, BIN_HEIGHT - 0.15f), new Vector2(0.7f, 0.4f));
        var handler = bin.AddComponent<LevelTrashBinWithLidHandler>();
        // The handler ties the parts together: the door that opens, the opening that makes things
        // vanish, the lid's top that drops its load, and the two orders for the lid.
        handler._door = door;
        handler._killArea = opening;
        handler._doorDropArea = lidTop;
        handler._openedLidSortingOrder = LID_BEHIND_ORDER;
        handler._closedLidSortingOrder = LID_IN_FRONT_ORDER;
    }

    /// <summary>A little stage with a frame: a person let go on it strikes a pose, and a tap gives the next one.</summary>
    private static void PoseSpot(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("playground/photo-spot", (int)(STAGE_WIDTH * 100f), 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(STAGE_WIDTH * 100f, 250f), ContentArt.Sky.Lighten(0.35f), 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 9f), new Vector2(STAGE_WIDTH * 100f + 10f, 18f), ContentArt.Berry, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X - 58f, bottom - 220f), 14f, 6f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X + 58f, bottom - 220f), 14f, 6f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 246f), new Vector2(44f, 26f), ContentArt.Ink, 6f)),
            VectorShape.Circle(new Vector2(c.X, bottom - 246f), 8f, ContentArt.Sky) with { OutlineWidth = 0f },
        ]);
        var spot = PlaceFurniture.Furniture(POSE_SPOT, new Vector2(POSE_X, groundTop), sprite);
        // The handler below goes on the area that LowTop returns, since that is where the person
        // ends up.
        var stage = LowTop(POSE_SPOT + " Stage", spot, POSE_SPOT_GUID, STAGE_HEIGHT, STAGE_WIDTH);
        // Asked for on the stage and the dance mat, the two areas here that are meant for people;
        // the areas for toys leave it as it is.
        stage.SetCanConsumeCharacters(true);
        var poses = stage.SceneObject.AddComponent<LevelAnimationDropAreaHandler>();
        // The names in Poses have to exist in this character rig, which is looked up by spine type
        // and not by a fixed path.
        poses._skeletonDataAsset = Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Character));
        poses._animationsNames = Poses;
    }

    /// <summary>A lamp on a little table; whatever is put on the table, tapped, switches the lamp.</summary>
    private static LevelLight Lamp(float groundTop)
    {
        var tableSprite = PlaceFurniture.StandingSprite("playground/lamp-table", 80, (int)(TABLE_HEIGHT * 100f), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - TABLE_HEIGHT * 50f), new Vector2(14f, TABLE_HEIGHT * 100f), ContentArt.Cocoa.Lighten(0.2f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - TABLE_HEIGHT * 100f + 6f), new Vector2(80f, 12f), ContentArt.Cocoa.Lighten(0.3f), 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 4f), new Vector2(50f, 8f), ContentArt.Cocoa)),
        ]);
        // Stands 0.9 to the left of the lamp, at X 48.1, close enough to be seen as belonging to
        // it.
        var table = PlaceFurniture.Furniture(LAMP_TABLE, new Vector2(LAMP_X - 0.9f, groundTop), tableSprite);
        table.AddComponent<PDSceneObject>().SetSceneGuid(TABLE_GUID);
        // Lowered by half the area's thickness, so its upper edge is exactly the table's height of
        // 0.7.
        var top = PlaceFurniture.Area<LevelDropArea>(LAMP_TABLE + " Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));

        var lampSprite = PlaceFurniture.StandingSprite("playground/dance-lamp", 70, 180, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(56f, 10f), ContentArt.Slate)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 8f), new Vector2(c.X, bottom - 140f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 176f), new(c.X + 20f, bottom - 176f), new(c.X + 32f, bottom - 134f), new(c.X - 32f, bottom - 134f)], ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE),
        ]);
        var lampObject = PlaceFurniture.Furniture(LAMP, new Vector2(LAMP_X, groundTop), lampSprite);
        // Covers the lamp from the ground to 1.8, the full height of its picture, so it can be
        // tapped directly as well.
        lampObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 1.8f, offset = new Vector2(0f, 0.9f) };
        lampObject.AddComponent<PDSceneObject>().SetSceneGuid(LAMP_GUID);
        var glow = new SceneObject(LAMP + " Glow", lampObject.Transform);
        // Puts the glow's centre within the shade, which is drawn from 134 to 176 pixels up.
        glow.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        var view = glow.AddComponent<SpriteView>();
        // The three circles lie over one another, so the light gathers towards the middle. With
        // ordinary alpha blending the centre covers 1 - 0.84 × 0.78 × 0.68, about 0.55, while the
        // outer ring stays at 0.16.
        view.Sprite = ContentArt.Sprite("playground/dance-lamp-glow", 300, 300, c =>
        [
            VectorShape.Circle(c, 140f, s_lampLight with { A = 0.16f }) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 90f, s_lampLight with { A = 0.22f }) with { OutlineWidth = 0f },
            VectorShape.Circle(c, 45f, s_lampLight with { A = 0.32f }) with { OutlineWidth = 0f },
        ], margin: 0);
        // Well above the orders used for the things here, so the glow falls over what stands near
        // the lamp.
        view.SortingOrder = 30;
        var light = lampObject.AddComponent<LevelLight>();
        // Ties the glow to the light's state; without this the lamp would switch with nothing to
        // show for it.
        light._lightOnObjects.Add(glow);
        // Sits on the table's area but points at the lamp: a tap on a thing lying there is passed
        // on to the lamp object, which carries the light. That is why the table's top is kept in a
        // variable until the lamp exists.
        top.SceneObject.AddComponent<LevelClickForwarderConsumerAreaHandler>()._target = lampObject;
        return light;
    }

    /// <summary>A dance mat: a person let go on it dances, and while someone dances there the lamp is on.</summary>
    private static void DanceMat(float groundTop, LevelLight lamp)
    {
        var sprite = PlaceFurniture.StandingSprite("playground/dance-mat", (int)(MAT_WIDTH * 100f), 14, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 7f), new Vector2(MAT_WIDTH * 100f, 14f), ContentArt.Ink, 5f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 54f, bottom - 8f), new Vector2(40f, 7f), ContentArt.Coral, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(40f, 7f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 54f, bottom - 8f), new Vector2(40f, 7f), ContentArt.Sky, 3f) with { OutlineWidth = 0f },
        ]);
        var mat = PlaceFurniture.Furniture(DANCE_MAT, new Vector2(DANCE_X, groundTop), sprite);
        // Furniture has already given the mat a sorting group, so its order is changed here and no
        // second group is added.
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = FLAT_ORDER;
        var area = LowTop(DANCE_MAT + " Top", mat, DANCE_MAT_GUID, MAT_HEIGHT, MAT_WIDTH);
        area.SetCanConsumeCharacters(true);
        // Makes a person who lands on the mat go into the looping dance instead of the usual end
        // of a drop.
        var arrival = area.SceneObject.AddComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>();
        arrival._spineType = SpineType.Character;
        arrival._animationName = DANCE;
        arrival._isLoop = true;
        arrival._isAnimateOnPostInit = true;

        // Watches the same area for the dance that the handler above starts. The two are linked by
        // the animation's name alone, so the lamp follows the dancing and not the landing.
        var watcher = area.SceneObject.AddComponent<LevelActionOnAnimationDropAreaHandler>();
        watcher._skeletonDataAsset = Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Character));
        watcher._animationsNames = [DANCE];
        // The listeners hold on to the lamp for as long as the mat has them, which is why
        // SwitchLamp checks that it is still alive.
        watcher._action.AddListener(() => SwitchLamp(lamp, true));
        watcher._actionEnd.AddListener(() => SwitchLamp(lamp, false));
    }

    // The top of a low stage or mat, and above it a catch zone that passes a person let go over it down onto that top:
    // landed where she was let go inside a tall area, her feet would hang in the air above the stage.
    private static LevelDropArea LowTop(string name, SceneObject owner, string guid, float top, float width)
    {
        // Lowered by half its thickness so that its upper edge is the given top: 0.18 for the
        // stage, 0.1 for the mat.
        var area = PlaceFurniture.Area<LevelDropArea>(name, owner, guid, new Vector2(0f, top - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        // Starts where the top ends and reaches up by REACH: from 0.18 to 0.78 over the stage,
        // from 0.1 to 0.7 over the mat. It has no guid of its own.
        var reach = PlaceFurniture.Area<LevelDropAreaLinker>(name + " Reach", owner, null, new Vector2(0f, top + (REACH / 2f)), new Vector2(width, REACH));
        reach.LinkedDropArea = area;
        // Callers get the thin area, not the catch zone, so their handlers act where the person
        // finally stands.
        return area;
    }

    /// <summary>
    /// Called when the dance starts and when it ends. If a tap has already lit the lamp, the start
    /// changes nothing, yet the end still turns it off.
    /// </summary>
    private static void SwitchLamp(LevelLight lamp, bool isOn)
    {
        // A listener may fire after the lamp has been destroyed, and setting a state the lamp
        // already has is skipped.
        if (lamp.IsAlive() && lamp.IsOn != isOn)
        {
            lamp.SetState(isOn, true);
        }
    }

    /// <summary>
    /// Makes a loose item with picture, hit box, guid, sorting group and LevelItem. The origin is
    /// at the item's foot. The position is in world space even with a parent, so a caller that
    /// passes one must set the local position afterwards, as the lid and the teddy do.
    /// </summary>
    private static SceneObject Thing(string name, string guid, Vector2 position, Sprite? sprite, float width, float height, int order, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        // Offset by half the height, so the box stands on the origin: a height of 0.7 spans 0 to
        // 0.7.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = order;
        // Added last, when the picture, shape, guid and sorting group are already in place.
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// The 45 by 50 pixels match the 0.45 by 0.5 box given to Thing in Chest. The ears come before
    /// the head and the eyes after it, so the head overlaps the ears and the eyes stay visible.
    /// </summary>
    private static Sprite? TeddySprite() => PlaceFurniture.StandingSprite("playground/chest-teddy", 45, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 44f), 7f, ContentArt.Cocoa.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 44f), 7f, ContentArt.Cocoa.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 13f), new Vector2(36f, 26f), ContentArt.Cocoa.Lighten(0.3f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 34f), 14f, ContentArt.Cocoa.Lighten(0.3f))),
        VectorShape.Circle(new Vector2(c.X - 5f, bottom - 36f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 5f, bottom - 36f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);
}
