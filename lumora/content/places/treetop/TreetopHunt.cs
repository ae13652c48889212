/*
 * Builds the treetop's hunt corner and hands its parts to one SHTreetopManager. Build creates the
 * manager, and six helpers each make one piece of the corner and return the component that the
 * manager then holds in a field. The helpers do not use one another's results, so their order is
 * free, but they share the X positions and heights declared at the top. The basket is built last
 * and is not linked to the manager here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.ScavengerHunt.Level.Treetop;
using Trov;
using Trov.Game.ScavengerHunt;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Treetop;

/// <summary>The treetop's hunt corner, left to right: the start button and the board, the hunt's basket, the finds to bring, the nest, the box table and the tree door.</summary>
public static class TreetopHunt
{
    /// <summary>
    /// Centres of the pieces along the ground. They are not in order of place: the basket at -3.9
    /// stands between the button and the nest, so check it too when moving either.
    /// </summary>
    public const float BUTTON_X = -6f;
    public const float NEST_X = -1.5f;
    public const float TABLE_X = 2.5f;
    public const float TREE_X = 6.5f;
    public const float BASKET_X = -3.9f;
    /// <summary>
    /// Height of the nest's drop area above the ground, a little under the rim of the drawn nest so
    /// that finds appear to sit inside it.
    /// </summary>
    public const float NEST_HEIGHT = 0.6f;
    /// <summary>
    /// Matches the 90 pixel tall table picture, so that things rest on the board and not in front
    /// of the legs.
    /// </summary>
    public const float TABLE_HEIGHT = 0.9f;
    public const float PREVIEW_Y = 3.1f;
    public const float BUTTON_HEIGHT = 1.1f;
    public const float BUTTON_RADIUS = 0.45f;
    /// <summary>
    /// Ids of the three drop areas: nest, table and roots. Keep them unique and unchanged, because
    /// they identify the areas from one visit to the next.
    /// </summary>
    public const string NEST_GUID = "3d563bf2-08c8-4a59-a57a-e5b8cd27504c";
    public const string TABLE_GUID = "10681ef6-075d-48c5-abe7-085210d5ddba";
    public const string REWARD_GUID = "3c600cc8-c047-4f36-b5d9-d57d7199ef3a";
    public const string BUTTON_NAME = "Hunt Start Button";
    /// <summary>
    /// Sets both the array's length and the loop in Preview. The slots are centred by taking 1 from
    /// the index, which holds for three only; another count needs that sum and the board's width
    /// changed as well.
    /// </summary>
    public const int PREVIEW_SLOTS = 3;

    public static void Build(float groundTop)
    {
        // The component is added before its fields are filled, so the manager is not ready for use
        // until the assignments below are done.
        var manager = new SceneObject("Treetop Hunt").AddComponent<SHTreetopManager>();
        manager._scavengerHuntType = ScavengerHuntType.Treetop;
        manager._dropArea = Nest(groundTop);
        manager._startGameButton = Button(groundTop);
        manager._timer = Timer(groundTop);
        manager._itemsPreview = Preview(groundTop);
        manager._rewardHandler = Tree(groundTop);
        manager._rewardTableDropArea = Table(groundTop);
        // Looked up by path, so the box template has to be registered under BOX_PATH before Build
        // is called.
        manager._collectingBoxPrefab = TemplateRegistry.Find(TreetopHuntData.BOX_PATH);
        manager._soundPlayer = manager.SceneObject.AddComponent<GameSoundPlayer>();
        TreetopHuntBasket.Build(BASKET_X, groundTop);
    }

    /// <summary>
    /// Returns the area inside the nest, not the nest itself, since the area is what takes the
    /// finds.
    /// </summary>
    private static LevelDropArea Nest(float groundTop)
    {
        var nest = PlaceFurniture.Furniture("Hunt Nest", new Vector2(NEST_X, groundTop), PlaceFurniture.StandingSprite("treetop/nest", 200, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 36f), new Vector2(196f, 70f), ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 70f, bottom - 40f), new Vector2(c.X + 70f, bottom - 30f), 4f, ContentArt.Sand) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 60f, bottom - 20f), new Vector2(c.X + 64f, bottom - 48f), 4f, ContentArt.Sand) with { OutlineWidth = 0f },
        ]));
        var area = PlaceFurniture.Area<LevelDropArea>("Hunt Nest Inside", nest, NEST_GUID, new Vector2(0f, NEST_HEIGHT), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        // Lets several finds lie over one another in a space only 1.8 wide.
        area.AllowOverlappingItems = true;
        return area;
    }

    /// <summary>
    /// The post is plain scenery; the button on top is its own object with its own shape, so a tap
    /// on the post alone does not count as a press.
    /// </summary>
    private static SHTreetopStartGameButton Button(float groundTop)
    {
        var post = PlaceFurniture.Furniture("Hunt Button Post", new Vector2(BUTTON_X, groundTop), PlaceFurniture.StandingSprite("treetop/button-post", 60, 110, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(24f, 110f), ContentArt.Cocoa))]));
        // Both faces are made beforehand and given to the button to swap between. The pressed one
        // is smaller, 80 against 90, so the button seems to sink.
        var up = PlaceKit.RoundFace("treetop/start-up", 90, ContentArt.Coral, true);
        var down = PlaceKit.RoundFace("treetop/start-down", 80, ContentArt.Coral, false);
        var obj = new SceneObject(BUTTON_NAME, post.Transform);
        // The centre is one radius above the post's top: 1.1 + 0.45 = 1.55, which rests the disc's
        // lower edge on the post.
        obj.Transform.LocalPosition = new Vector3(0f, BUTTON_HEIGHT + BUTTON_RADIUS, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = up;
        view.SortingOrder = 5;
        // Takes the larger of the drawn radius and the smallest allowed touch radius: if the
        // minimum were 0.6, the touch circle would be 0.6 around a disc of 0.45. The picture keeps
        // its size either way.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = MathF.Max(BUTTON_RADIUS, PlaceKit.MIN_TOUCH_RADIUS) };
        var button = obj.AddComponent<SHTreetopStartGameButton>();
        button._spriteRenderer = view;
        button._unpressedSprite = up;
        button._pressedSprite = down;
        return button;
    }

    private static SHTreetopTimer Timer(float groundTop)
    {
        var board = PlaceFurniture.Furniture("Hunt Timer Board", new Vector2(BUTTON_X, groundTop + 2.6f), ContentArt.Sprite("treetop/timer-board", 200, 90, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(190f, 80f), ContentArt.Ink.Lighten(0.15f), 16f), ContentArt.LARGE_OUTLINE)]));
        var timer = board.AddComponent<SHTreetopTimer>();
        timer._textMesh = PlaceKit.Digits(board, "Hunt Timer Digits", Vector2.Zero, 44f, ContentArt.Lemon, 3);
        // Comes after the digits are assigned, because the timer needs them in order to show the
        // starting zero.
        timer.SyncAppearance(0);
        return timer;
    }

    /// <summary>
    /// The board hangs over the nest, at the same X, so the finds wanted are seen above the place
    /// they go.
    /// </summary>
    private static SHTreetopItemsPreview Preview(float groundTop)
    {
        var board = new SceneObject("Hunt Finds Board");
        board.Transform.Position = new Vector3(NEST_X, groundTop + PREVIEW_Y, 0f);
        var boardView = board.AddComponent<SpriteView>();
        boardView.Sprite = ContentArt.Sprite("treetop/finds-board", 280, 100, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(270f, 90f), ContentArt.Sand.Lighten(0.2f), 20f), ContentArt.LARGE_OUTLINE)]);
        boardView.SortingOrder = -5;
        var tick = ContentArt.Sprite("treetop/found-tick", 40, 40, c =>
            [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, 0f), c + new Vector2(-4f, 12f), c + new Vector2(16f, -12f), c + new Vector2(-4f, 4f)], ContentArt.Leaf.Darken(0.2f), 2f))]);
        var preview = board.AddComponent<SHTreetopItemsPreview>();
        preview._items = new SHTreetopPreviewItem?[PREVIEW_SLOTS];
        for (var i = 0; i < PREVIEW_SLOTS; i++)
        {
            var slot = new SceneObject("Hunt Find " + (i + 1), board.Transform);
            // Gives offsets of -0.85, 0 and 0.85 from the board's centre.
            slot.Transform.LocalPosition = new Vector3((i - 1) * 0.85f, 0f, 0f);
            // No sprite is set here, so the slot stays blank until the preview item is given a
            // picture to show through this view.
            var picture = slot.AddComponent<SpriteView>();
            picture.SortingOrder = -4;
            var done = new SceneObject("Hunt Find Tick " + (i + 1), slot.Transform);
            done.Transform.LocalPosition = new Vector3(0.2f, -0.15f, 0f);
            var doneView = done.AddComponent<SpriteView>();
            doneView.Sprite = tick;
            doneView.SortingOrder = -3;
            // Ticks start hidden, since nothing has been found yet. The orders -5, -4 and -3 keep
            // board, picture and tick stacked in that sequence.
            done.SetActive(false);
            var item = slot.AddComponent<SHTreetopPreviewItem>();
            item._spriteRenderer = picture;
            item._doneIndicator = done;
            preview._items[i] = item;
        }

        // Hidden last, once the slots are in place. Turning the board off hides its children too,
        // and the tick's own off state remains when the board is shown again.
        board.SetActive(false);
        return preview;
    }

    /// <summary>
    /// The area is 1.5 wide on a top 160 pixels across, which keeps the box from being set down
    /// right at the edge.
    /// </summary>
    private static LevelDropArea Table(float groundTop)
    {
        var table = PlaceFurniture.Furniture("Hunt Box Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("treetop/box-table", 160, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(160f, 14f), ContentArt.Sand.Darken(0.1f), 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        var top = PlaceFurniture.Area<LevelDropArea>("Hunt Box Table Top", table, TABLE_GUID, new Vector2(0f, TABLE_HEIGHT), new Vector2(1.5f, PlaceFurniture.AREA_THICKNESS));
        top.AllowOverlappingItems = true;
        return top;
    }

    // The door slides up the trunk's hollow to let the reward out onto the roots.
    private static SHTreetopRewardHandler Tree(float groundTop)
    {
        var tree = PlaceFurniture.Furniture("Hunt Tree", new Vector2(TREE_X, groundTop), PlaceFurniture.StandingSprite("treetop/trunk", 220, 560, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 280f), new Vector2(170f, 560f), ContentArt.Cocoa, 30f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 185f), new Vector2(96f, 130f), ContentArt.Ink.Lighten(0.1f), 40f)),
            VectorShape.Ellipse(new Vector2(c.X - 80f, bottom - 10f), new Vector2(80f, 22f), ContentArt.Cocoa.Darken(0.1f)) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X + 80f, bottom - 10f), new Vector2(80f, 22f), ContentArt.Cocoa.Darken(0.1f)) with { OutlineWidth = 0f },
        ]));
        // Puts the whole tree behind the pieces in front of it. Furniture must have added the
        // sorting group already; without one this line would throw.
        tree.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        var door = new SceneObject("Tree Door", tree.Transform);
        // The closed height comes from the reward handler, so the door starts just where the
        // handler counts it as closed.
        door.Transform.LocalPosition = new Vector3(0f, SHTreetopRewardHandler.DOOR_CLOSED_Y, 0f);
        var doorView = door.AddComponent<SpriteView>();
        doorView.Sprite = ContentArt.Sprite("treetop/tree-door", 100, 136, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(94f, 130f), ContentArt.Sand.Darken(0.15f), 40f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(28f, 10f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        doorView.SortingOrder = 4;
        // An empty marker for where the reward appears, 0.5 below the closed door's centre. It
        // hangs from the tree and not from the door, so it stays put when the door slides up.
        var hollow = new SceneObject("Tree Hollow", tree.Transform);
        hollow.Transform.LocalPosition = new Vector3(0f, SHTreetopRewardHandler.DOOR_CLOSED_Y - 0.5f, 0f);
        // Lies to the left of the trunk: centred at 6.5 - 1.5 = 5 and 1.2 wide, it runs from 4.4
        // to 5.6, clear of the table, whose area ends at 3.25.
        var roots = PlaceFurniture.Area<LevelDropArea>("Tree Roots", tree, REWARD_GUID, new Vector2(-1.5f, 0.05f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        roots.AllowOverlappingItems = true;
        // The handler sits on the tree and gets all three pieces, door, spawn point and roots,
        // before it is returned to the manager.
        var reward = tree.AddComponent<SHTreetopRewardHandler>();
        reward._treeDoor = door.Transform;
        reward._outcomeSpawnPoint = hollow.Transform;
        reward._dropArea = roots;
        return reward;
    }
}
