/*
 * Prepares the teddy's template and places the room's loose toys and their surroundings, leaving
 * the play to the components it wires together. RegisterTemplates has to run before Build, because
 * the teddy is made from its registered template and is left out when that is not found. Build
 * makes the confetti first and passes it to the teddy, whose accepted gift fires a one-time event
 * that switches the confetti on. The shelf and the broom depend on neither: the shelf gives a
 * spawner its spots and the prefab ids of its toys, and the broom is built directly, without a
 * template.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's playthings: a teddy the room's person wants and swaps for a gift (once, with a shower of confetti
/// that stays), a wall shelf that shows one toy in one of its three spots each time the last one was taken, and a
/// broom that sweeps the floor.
/// </summary>
public static class GirlsLivingRoomPlaythings
{
    /// <summary>
    /// Identifies the kind of thing, the teddy prefab; TEDDY_SCENE_GUID identifies the one teddy
    /// that stands in this room.
    /// </summary>
    public const string TEDDY_GUID = "7d2b9e41-3c6a-4f85-b0e7-1a4c8d2f6e93";
    public const string TEDDY_PATH = "Places/LivingRoomTeddy";
    public const string TEDDY_SCENE_GUID = "0e5a3c71-9d2f-4b68-a4e1-6c8b2f0d7a15";

    /// <summary>The gift the person hands out for the teddy: the lemon star toy.</summary>
    public const string GIFT_GUID = "4452a40f-f5de-4f4b-9fac-a5c5f6c99d97";
    public const string CONFETTI_GUID = "5c9e1a37-2f6d-4b80-9e3a-7d1b5f2c8e46";
    /// <summary>
    /// Belongs to the trigger that fires once, not to the confetti, which has its own id.
    /// </summary>
    public const string ONE_TIME_GUID = "a8f3d6b2-4e1c-4a97-8b5d-2c0e9f7a3d58";
    public const string SHELF_SPAWNER_GUID = "3b7e0d94-6a2c-4f1e-b8d3-5e9a1c7f2b60";
    public const string BROOM_GUID = "e2c6a9f4-8b3d-4e70-a1f5-9d4b7c2e0a81";

    /// <summary>
    /// One id per spot from left to right; the length of this array also decides how many spots
    /// ToyShelf makes.
    /// </summary>
    public static readonly string[] ShelfSpotGuids =
    [
        "61d4b8e2-0f7a-4c3e-9a5b-3e8c1d6f2a97",
        "9f2a6c4e-3b8d-4e1a-b7c5-0d6e2a9f4b18",
        "c5e8b1a3-7d4f-4a2c-8e6b-1f9d3a5c7e29",
    ];

    public const float TEDDY_X = -2.45f;
    public const float SHELF_X = -6.5f;
    public const float SHELF_Y = GirlsLivingRoomScene.GROUND_TOP + 3.1f;
    public const float BROOM_X = -11.6f;

    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;
    /// <summary>
    /// Leaves 0.1 between neighbouring spots, whose areas are 0.8 wide.
    /// </summary>
    private const float SPOT_SPACING = 0.9f;

    // The broom's contour reaches a little below its bristles, so that carried along the floor it touches it.
    private const float BROOM_SHAPE_MIDDLE = 0.85f;

    /// <summary>Registers the teddy at its template path; the shelf's toys are the toy templates of the places.</summary>
    public static void RegisterTemplates()
    {
        PlaceToys.RegisterTemplates();
        TemplateRegistry.Register(TEDDY_PATH, root =>
        {
            // The offset is half the box's height, so the box stands on the teddy's origin just as
            // its picture does.
            var sceneObject = ParkScene.DressDraggable(root, 6, TeddySprite(), new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.8f, offset = new Vector2(0f, 0.4f) });
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = TEDDY_GUID;
            prefab.SceneObjects = [sceneObject];
        });
    }

    /// <summary>Builds them into the room being built.</summary>
    public static void Build()
    {
        // Made before the teddy because the teddy's one-time event needs the object to switch on.
        var confetti = Confetti();
        Teddy(confetti);
        ToyShelf();
        Broom();
    }

    private static void Teddy(SceneObject confetti)
    {
        // Covers both a template that was not registered and a copy that could not be made. Only
        // the teddy and its trigger are then skipped: the confetti stays hidden, and Build goes on
        // with the shelf and the broom.
        if (TemplateRegistry.Find(TEDDY_PATH) is not { } template || Objects.Instantiate(template) is not { } teddy)
        {
            Log.Error("GirlsLivingRoomPlaythings: the teddy's template is missing");
            return;
        }

        teddy.Name = "Teddy";
        teddy.Transform.Position = new Vector3(TEDDY_X, GROUND_TOP, 0f);
        // Relies on the template having been dressed with a PDSceneObject; without one this line
        // would throw.
        teddy.GetComponent<PDSceneObject>()!.SetSceneGuid(TEDDY_SCENE_GUID);
        // Added to this teddy and not to its template, so the trade is no part of what the
        // template describes.
        var trade = teddy.AddComponent<LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID>();
        trade._characterID = GirlsLivingRoomScene.PERSON_ID;
        trade._giftReference = new PDPrefabReference { prefabGuid = GIFT_GUID };

        // The confetti comes once, with the first gift, and stays up on later visits.
        var trigger = new SceneObject("Gift Confetti Trigger");
        trigger.AddComponent<PDSceneObject>().SetSceneGuid(ONE_TIME_GUID);
        var once = trigger.AddComponent<OneTimeEvent>();
        once._oneTimeEvent.Bind(confetti, c => c.SetActive(true));
        // The gift does not switch the confetti on directly but goes through the one-time event,
        // which is what limits it to the first gift.
        trade._onGiftAcceptedEvents.Bind(once, o => o.FireEvent());
    }

    private static SceneObject Confetti()
    {
        var confetti = new SceneObject("Confetti");
        confetti.Transform.Position = new Vector3(GirlsLivingRoomScene.SOFA_X, GROUND_TOP + 2.75f, 0f);
        confetti.AddComponent<PDSceneObject>().SetSceneGuid(CONFETTI_GUID);
        var view = confetti.AddComponent<SpriteView>();
        view.Sprite = ConfettiSprite();
        view.SortingOrder = -10;
        confetti.AddComponent<LevelSetActiveStateOnLoad>();
        // Hidden until the teddy's event switches it on; its view and components are already in
        // place by then.
        confetti.SetActive(false);
        return confetti;
    }

    private static void ToyShelf()
    {
        var sprite = PlaceFurniture.StandingSprite("livingroom/toy-shelf", 300, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(300f, 20f), ContentArt.Sand.Darken(0.15f), 6f)),
        ]);
        var shelf = PlaceFurniture.Furniture("Toy Shelf", new Vector2(SHELF_X, SHELF_Y), sprite);
        var spots = new Transform?[ShelfSpotGuids.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            // Gives -0.9, 0 and 0.9. The 1 is the middle index of three spots, so another number
            // of ids would need another centre.
            var x = (i - 1) * SPOT_SPACING;
            // The area lies 0.2 above the shelf's origin, near the top of the plank, so that toys
            // rest on it.
            spots[i] = PlaceFurniture.Area<LevelSingleItemDropArea>("Toy Shelf Spot " + (i + 1), shelf, ShelfSpotGuids[i], new Vector2(x, 0.2f), new Vector2(0.8f, 0.1f)).Transform;
        }

        var spawner = new SceneObject("Toy Shelf Spawner", shelf.Transform);
        spawner.AddComponent<PDSceneObject>().SetSceneGuid(SHELF_SPAWNER_GUID);
        var keeping = spawner.AddComponent<LevelSpawnOnLevelPostInit>();
        keeping._points = spots;
        // Turns the toys' names into prefab ids. First throws when no template has the name, so
        // renaming one of these toys in PlaceToys would stop the room from being built.
        keeping._templateReferences = [.. new[] { "Coral Ball", "Berry Star", "Sky Ball" }.Select(name => new PDPrefabReference { prefabGuid = PlaceToys.Templates.First(t => t.Name == name).PrefabGuid })];
    }

    private static void Broom()
    {
        var broom = new SceneObject("Broom");
        broom.Transform.Position = new Vector3(BROOM_X, GROUND_TOP, 0f);
        // The box reaches from 0.1 below the broom's origin (0.85 - 1.9 / 2) up to 1.8.
        var sceneObject = ParkScene.DressDraggable(broom, 6, BroomStickSprite(), new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 1.9f, offset = new Vector2(0f, BROOM_SHAPE_MIDDLE) });
        sceneObject.SetSceneGuid(BROOM_GUID);
        // The head is a child of its own so that the drag handler can animate it apart from the
        // stick.
        var head = new SceneObject("Broom Head", broom.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var headView = head.AddComponent<SpriteView>();
        headView.Sprite = BroomHeadSprite();
        headView.SortingOrder = 1;
        broom.AddComponent<LevelBroomDragActionHandler>()._parentForAnimation = head.Transform;
    }

    /// <summary>
    /// Later shapes cover earlier ones: the ears come before the head, which hides their inner
    /// edges, and the muzzle and eyes come last.
    /// </summary>
    private static Sprite? TeddySprite() => PlaceFurniture.StandingSprite("livingroom/teddy", 70, 80, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(54f, 46f), ContentArt.Peach.Darken(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 20f, bottom - 70f), 9f, ContentArt.Peach.Darken(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 20f, bottom - 70f), 9f, ContentArt.Peach.Darken(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 56f), 21f, ContentArt.Peach.Darken(0.2f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(16f, 11f), ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 7f, bottom - 60f), 2.5f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 7f, bottom - 60f), 2.5f, ContentArt.Ink)),
    ]);

    private static Sprite? ConfettiSprite() => PlaceFurniture.StandingSprite("livingroom/confetti", 360, 90, (c, bottom) =>
        Enumerable.Range(0, 24).Select(i =>
        {
            var colors = new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Berry, ContentArt.Lilac };
            // Spreads 24 pieces over 23 equal gaps, from 15 to 345, which leaves a margin of 15 on
            // both sides of the 360 pixels.
            var x = 15f + (i * 330f / 23f);
            // Scatters the heights without chance, so the picture comes out the same each time:
            // the first pieces are raised by 0, 37, 14 and 51. As 37 and 60 share no factor, no
            // two of the 24 get the same height.
            var y = bottom - 15f - ((i * 37) % 60);
            return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(x, y), new Vector2(12f, 7f), colors[i % colors.Length], 2f));
        }));

    /// <summary>
    /// The stick begins 15 pixels above the bottom, so its lower end disappears behind the broom's
    /// head.
    /// </summary>
    private static Sprite? BroomStickSprite() => PlaceFurniture.StandingSprite("livingroom/broom-stick", 40, 190, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(10f, 170f), ContentArt.Sand.Darken(0.35f), 4f)),
    ]);

    /// <summary>
    /// Drawn around its middle, not standing on its bottom, because Broom places the head by its
    /// centre, 0.2 above the floor.
    /// </summary>
    private static Sprite? BroomHeadSprite() => ContentArt.Sprite("livingroom/broom-head", 60, 40, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, c.Y), new Vector2(56f, 34f), ContentArt.Lemon.Darken(0.1f), 8f)),
    ]);
}
