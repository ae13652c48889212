/*
 * Add builds the whole corner in one call: it makes the game object with its manager, lets each
 * helper build a piece, and stores what the helper returns in the manager's fields. The board,
 * clock and icons are children of the game object and use local offsets, while the drone and the
 * juicer are root objects placed in world coordinates. Goods, stars and juices are named by prefab
 * guid through SupermarketGoods, which registers templates under those same guids. The juicer
 * shares nothing with the manager and works from its own conversion pairs.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The delivery game's corner: an order board with its clock above a drone whose basket takes the ordered goods, and
/// beside it a juicer that turns an apple or an orange into its juice.
/// </summary>
public static class SupermarketDelivery
{
    /// <summary>
    /// Fixed ids handed to PlaceFurniture.Area, one for each drop area. Two areas must not share an
    /// id, and a changed id makes the area a different one to whatever looks it up by guid.
    /// </summary>
    public const string BASKET_GUID = "507d80a7-59a6-4c97-b39d-c21ce36982d2";
    public const string JUICER_IN_GUID = "ddebc47b-e685-4140-a669-b1ba9434da7c";
    public const string JUICER_OUT_GUID = "a373ae88-c6bc-40f7-93e3-e9e3a8e867a2";
    /// <summary>
    /// Sets how many slots Board makes. The spacing in Slot is fitted to four, so a change here
    /// needs a change there.
    /// </summary>
    public const int BOARD_SLOTS = 4;
    public const int CLOCK_FACES = 4;
    /// <summary>
    /// Used by both the board and the clock, so the two stay level when it changes.
    /// </summary>
    public const float BOARD_HEIGHT = 3.6f;
    public const float JUICER_WIDTH = 1.6f;
    /// <summary>
    /// Measured from the juicer's own base, not from the world's floor, because it ends up in a
    /// local position.
    /// </summary>
    public const float JUICER_LET_GO_BOTTOM = 0.8f;
    public const float JUICER_LET_GO_HEIGHT = 1.3f;

    public static void Add(float x, float groundTop)
    {
        // A using declaration without braces stays open until Add returns, so what the helpers
        // create, the juicer included, is made inside this one build scope.
        using var build = Objects.BeginBuild();
        var game = new SceneObject("Delivery Game");
        game.Transform.Position = new Vector3(x, groundTop, 0f);
        var manager = game.AddComponent<FoodDeliveryManager>();
        // The drone has no parent, so it takes world coordinates: the game's x, and 0.6 above the
        // floor. Moving the game object later would not carry the drone along.
        manager._drone = Drone(new Vector2(x, groundTop + 0.6f));
        manager._itemsPreview = Board(game);
        manager._timer = Clock(game);
        // The two icons mirror each other, 1.6 to the left and right of the game's centre, and at
        // 2.6 they hang one unit below the board. Both come back from Icon inactive, so the
        // manager holds references to hidden objects.
        manager._cartIcon = Icon(game, "Delivery Cart Icon", "supermarket/cart-icon", new Vector2(-1.6f, 2.6f), ContentArt.Leaf);
        manager._droneIcon = Icon(game, "Delivery Drone Icon", "supermarket/drone-icon", new Vector2(1.6f, 2.6f), ContentArt.Sky);
        manager._soundPlayer = game.AddComponent<GameSoundPlayer>();
        // The bank is made from the whole Goods table in its order, so a good added there enters
        // this bank as well. Its size does not depend on BOARD_SLOTS: there are five goods and
        // four slots.
        manager._itemsBank = [.. SupermarketGoods.Goods.Select(g => new PDPrefabReference { prefabGuid = g.Guid })];
        // The star is looked up by its exact name in SupermarketGoods; renaming it in the table
        // without changing it here makes the lookup throw while the scene is being built.
        manager._goodOutcomesBank = [new PDPrefabReference { prefabGuid = SupermarketGoods.Guid("GoldStar") }];
        manager._badOutcomesBank = [new PDPrefabReference { prefabGuid = SupermarketGoods.Guid("SilverStar") }];
        Juicer(new Vector2(x + 3.2f, groundTop));
    }

    private static FoodDeliveryDrone Drone(Vector2 position)
    {
        var drone = new SceneObject("Delivery Drone");
        drone.Transform.Position = new Vector3(position, 0f);
        var view = drone.AddComponent<SpriteView>();
        // Picture coordinates grow downwards, so bottom minus a number lies above the base. The
        // rotors sit at 140, the body at 115, and the basket runs from 60 down to the base,
        // narrowing from 160 to 120 wide.
        view.Sprite = PlaceFurniture.StandingSprite("supermarket/drone", 200, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 90f, bottom - 140f), new Vector2(c.X - 30f, bottom - 140f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 140f), new Vector2(c.X + 90f, bottom - 140f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 115f), new Vector2(120f, 40f), ContentArt.Lemon, 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 80f, bottom - 60f), new(c.X + 80f, bottom - 60f), new(c.X + 60f, bottom), new(c.X - 60f, bottom)], ContentArt.Cocoa.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE),
        ]);
        // Below the default order of 0, so goods lying in the basket are not covered by the
        // drone's picture.
        view.SortingOrder = -1;
        drone.AddComponent<LevelEntity>();
        // The area is a child of the drone and so moves with it. The same object goes into
        // _dropArea below, which is how the drone component learns which basket is its own.
        var basket = PlaceFurniture.Area<LevelDropArea>("Delivery Drone Basket", drone, BASKET_GUID, new Vector2(0f, 0.08f), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));
        var component = drone.AddComponent<FoodDeliveryDrone>();
        component._dropArea = basket;
        component._soundPlayer = drone.AddComponent<GameSoundPlayer>();
        return component;
    }

    private static FoodDeliveryItemsPreview Board(SceneObject game)
    {
        var board = new SceneObject("Order Board", game.Transform);
        board.Transform.LocalPosition = new Vector3(0f, BOARD_HEIGHT, 0f);
        board.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("supermarket/order-board", 330, 100, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(330f, 100f), ContentArt.Cream, 14f), ContentArt.LARGE_OUTLINE)]);
        var preview = board.AddComponent<FoodDeliveryItemsPreview>();
        // Slots are made in index order, so the array runs from left to right as the board shows
        // them.
        preview._items = [.. Enumerable.Range(0, BOARD_SLOTS).Select(i => Slot(board, i))];
        return preview;
    }

    private static FoodDeliveryPreviewItem Slot(SceneObject board, int index)
    {
        var slot = new SceneObject($"Order Slot {index + 1}", board.Transform);
        // Four slots spaced 0.8 apart fall at -1.2, -0.4, 0.4 and 1.2, centred on the board. A
        // fifth would land at 2.0 and leave the row off centre.
        slot.Transform.LocalPosition = new Vector3(-1.2f + index * 0.8f, -0.2f, 0f);
        var view = slot.AddComponent<SpriteView>();
        view.SortingOrder = 2;
        // Only the alpha departs from white, so a picture shown here keeps its own colours and is
        // merely faded. No sprite is set at this point; the preview item gets the view through
        // _spriteRenderer.
        view.Color = Color.White with { A = FoodDeliveryPreviewItem.WANTED_ALPHA };
        var tick = new SceneObject($"Order Slot {index + 1} Tick", slot.Transform);
        tick.Transform.LocalPosition = new Vector3(0.15f, 0.3f, 0f);
        var tickView = tick.AddComponent<SpriteView>();
        tickView.Sprite = ContentArt.Sprite("supermarket/tick", 30, 30, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 13f, ContentArt.Leaf)), VectorShape.Capsule(c + new Vector2(-6f, 0f), c + new Vector2(-1f, 6f), 2.5f, ContentArt.Cream) with { OutlineWidth = 0f },
             VectorShape.Capsule(c + new Vector2(-1f, 6f), c + new Vector2(7f, -6f), 2.5f, ContentArt.Cream) with { OutlineWidth = 0f }]);
        tickView.SortingOrder = 3;
        // The tick starts hidden, and the item keeps the whole object as its done indicator, so
        // the circle and check mark show or hide together. Its order of 3 puts it over the slot's
        // picture at 2.
        tick.SetActive(false);
        var item = slot.AddComponent<FoodDeliveryPreviewItem>();
        item._spriteRenderer = view;
        item._doneIndicator = tick;
        return item;
    }

    // Four faces, from a full dial to an almost empty one.
    private static FoodDeliveryTimer Clock(SceneObject game)
    {
        var clock = new SceneObject("Order Clock", game.Transform);
        clock.Transform.LocalPosition = new Vector3(2.1f, BOARD_HEIGHT, 0f);
        var view = clock.AddComponent<SpriteView>();
        view.SortingOrder = 2;
        var timer = clock.AddComponent<FoodDeliveryTimer>();
        timer._spriteRenderer = view;
        timer._states = [.. Enumerable.Range(0, CLOCK_FACES).Select(i => ContentArt.Sprite($"supermarket/clock-{i}", 70, 70, c =>
        {
            // Face 0 has four dots, then three, two and one, so even the last face is not blank.
            // The first two faces use green dots and the last two coral.
            var left = CLOCK_FACES - i;
            var shapes = new List<VectorShape> { ContentArt.Styled(VectorShape.Circle(c, 32f, ContentArt.Cream), ContentArt.LARGE_OUTLINE) };
            for (var q = 0; q < left; q++)
            {
                // The dots sit in the middle of the quarters. With y growing downwards, q = 0
                // gives -45 degrees, the upper right, then lower right, lower left and upper left.
                // A lower count therefore drops the upper left quarter first. The step is a fixed
                // quarter turn, so a fifth dot would fall on the first.
                var angle = -MathF.PI / 2f + (q + 0.5f) * MathF.PI / 2f;
                shapes.Add(VectorShape.Circle(c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 16f, 11f, i < 2 ? ContentArt.Leaf : ContentArt.Coral) with { OutlineWidth = 0f });
            }

            return shapes;
        }))];
        // Only the view is switched off, not the object as with the icons, so the timer component
        // stays on an active object while no clock is seen.
        view.Enabled = false;
        return timer;
    }

    private static SceneObject Icon(SceneObject game, string name, string key, Vector2 local, Color color)
    {
        var icon = new SceneObject(name, game.Transform);
        icon.Transform.LocalPosition = new Vector3(local, 0f);
        var view = icon.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite(key, 60, 60, c => [ContentArt.Styled(VectorShape.Circle(c, 27f, color), ContentArt.LARGE_OUTLINE), ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(26f, 18f), ContentArt.Cream, 4f))]);
        view.SortingOrder = 4;
        // Hidden from the start. The caller must keep the returned object, since that reference is
        // what the manager uses to show it.
        icon.SetActive(false);
        return icon;
    }

    private static void Juicer(Vector2 position)
    {
        var juicer = PlaceFurniture.Furniture("Juicer", position, PlaceFurniture.StandingSprite("supermarket/juicer", 160, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(150f, 170f), ContentArt.Leaf.Darken(0.1f), 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 60f, bottom - 170f), new(c.X + 20f, bottom - 170f), new(c.X, bottom - 140f), new(c.X - 40f, bottom - 140f)], ContentArt.Slate.Lighten(0.35f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 20f, bottom - 30f), new Vector2(90f, 40f), ContentArt.Ink.Lighten(0.2f), 8f)),
        ]));
        // The areas follow the drawing: the funnel is painted 20 pixels left of centre and its
        // area sits at -0.2, the tray 20 pixels right and its area at 0.2. Move a painted part and
        // its area together.
        var input = PlaceFurniture.Area<LevelDropArea>("Juicer Funnel", juicer, JUICER_IN_GUID, new Vector2(-0.2f, 1.6f), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
        var output = PlaceFurniture.Area<LevelDropArea>("Juicer Tray", juicer, JUICER_OUT_GUID, new Vector2(0.2f, 0.15f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        // A child drops the fruit anywhere over the machine's top, not on the funnel's rim alone.
        input.LetGoShape = PlaceFurniture.PictureLetGoShape(juicer, new Vector2(JUICER_WIDTH, JUICER_LET_GO_HEIGHT));
        // The position is set through the input area's LetGoShape, so the shape has to be assigned
        // first.
        input.LetGoShape.Transform.LocalPosition = new Vector3(0f, JUICER_LET_GO_BOTTOM, 0f);
        var machine = juicer.AddComponent<LevelItemConvertorMachine>();
        machine._inputDropArea = input;
        machine._outputDropArea = output;
        machine._soundPlayer = juicer.AddComponent<GameSoundPlayer>();
        machine._soundName = Sound.MachineSounds.WAFFLE_WORKING;
        // The pairs decide what the juicer accepts: two different apple guids both give
        // AppleJuice, and the orange gives OrangeJuice. Milk, bread and cheese have no pair here.
        // A new juice needs a row in SupermarketGoods.Made as well as a pair.
        machine._data = new LevelItemConvertorMachineData
        {
            items =
            [
                new() { input = new PDPrefabReference { prefabGuid = SupermarketGoods.Guid("Apple") }, output = new PDPrefabReference { prefabGuid = SupermarketGoods.Guid("AppleJuice") } },
                new() { input = new PDPrefabReference { prefabGuid = SupermarketGoods.Guid("Orange") }, output = new PDPrefabReference { prefabGuid = SupermarketGoods.Guid("OrangeJuice") } },
                // The fruit stand's apple is the one a child finds first.
                new() { input = new PDPrefabReference { prefabGuid = GirlsLivingRoomFixtures.APPLE_GUID }, output = new PDPrefabReference { prefabGuid = SupermarketGoods.Guid("AppleJuice") } },
            ],
        };
        // Has to follow the assignment of _data, so that the call finds the pairs in place; a pair
        // added after it would not be seen by this call.
        machine.PopulateHashedData();
    }
}
