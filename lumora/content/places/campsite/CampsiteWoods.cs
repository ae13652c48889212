/*
 * Builds the stretch of woods left of the camp: stump, axe, net, butterflies, sword rock and the
 * hunt's places. RegisterTemplates has to run before Build, because Axe looks up the chopped log's
 * template by its path and hands it to the axe as what it spawns; CampsiteScene keeps that order
 * by registering the templates before the scene. Build then places each thing at its fixed X on
 * the given ground height. The helpers make the objects in code and fill in the component fields
 * that link a tool to its moving parts.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Effects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The campsite's woods past its left end: a chopping stump with an axe whose blows split new logs for the fire,
/// two butterflies and a net to catch them, a sword stuck in a rock to pull out and push back, and two hiding places
/// of the treetop hunt with the hunt's basket beside the rock.
/// </summary>
public static class CampsiteWoods
{
    public const string FOLDER = "Places/Campsite/";
    /// <summary>
    /// Both the registration and the lookup in Axe go through this path, so the two cannot drift
    /// apart.
    /// </summary>
    public const string CHOPPED_LOG_PATH = FOLDER + "ChoppedLog";
    public const string CHOPPED_LOG_GUID = "92e02902-ecfe-4ac4-93e6-63f9e8d9f8b5";
    /// <summary>
    /// The scene's left end is -10 - 14 = -24, and everything placed here lies between that and
    /// -10. Something put further left needs a larger extension.
    /// </summary>
    public const float LEFT_EXTENSION = 14f;
    public const float AXE_X = -11.4f;
    /// <summary>
    /// The stump stands 1.5 left of the axe, near enough for a short carry but clear of it.
    /// </summary>
    public const float STUMP_X = -12.9f;
    public const float NET_X = -14.8f;
    public const float ROCK_X = -21f;
    public const float HUNT_BASKET_X = -19.3f;
    /// <summary>
    /// Height above the ground, used both for where a butterfly starts and for the flight height it
    /// is given.
    /// </summary>
    public const float FLIGHT_HEIGHT = 3f;
    public const string AXE_NAME = "Axe";
    public const string NET_NAME = "Butterfly Net";
    public const string SWORD_NAME = "Sword";
    public const string AXE_GUID = "90bd499e-7d57-46b2-ad5c-e8b987726e5c";
    public const string STUMP_GUID = "e07172bc-97be-4b65-be16-cfe04b802f38";
    public const string NET_GUID = "f597ae41-d3fb-4ad4-b6c6-652b1729a028";
    public const string ROCK_GUID = "4b5493c0-88ae-45f5-90cc-9cf1143071c3";
    public const string SWORD_GUID = "d6d4ab11-8545-41e8-94d4-4461f72edc27";
    /// <summary>
    /// The first four characters of each guid go into the sprite key, so they have to differ
    /// between butterflies of different colours; here they are "b96d" and "6890".
    /// </summary>
    public static readonly (string Guid, float X, Color Color)[] Butterflies =
    [
        ("b96d6ec7-c238-49dd-8e3b-af85eb6cf389", -16.6f, ContentArt.Lilac),
        ("6890fc8b-641d-4db6-877f-85401bc7519a", -18.4f, ContentArt.Coral),
    ];

    public static readonly string[] TemplateGuids = [CHOPPED_LOG_GUID];

    /// <summary>The treetop hunt's hiding places in the woods: among the butterflies, and past the sword's rock.</summary>
    public static readonly float[] HuntSpawnerXs = [-15.7f, -22.8f];

    // A chopped log is drawn bigger than its shapes, a log as thick as a child's finger at the window's usual size.
    private const float LOG_GROW = 1.45f;

    /// <summary>
    /// Registers the log the axe spawns, under the same component as the logs lying in the camp, so
    /// a chopped one is firewood too. Grown by 1.45, its 70 by 24 shape comes to about 101.5 by
    /// 34.8 pixels, near the 84 by 38 of the camp's logs.
    /// </summary>
    public static void RegisterTemplates() => PlaceKit.RegisterItem<LevelCampfireFirewood>(CHOPPED_LOG_PATH, CHOPPED_LOG_GUID, 70, 24, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(70f, 24f), ContentArt.Cocoa.Lighten(0.1f), 10f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X - 26f, bottom - 12f), 7f, ContentArt.Sand) with { OutlineWidth = 0f },
    ], grow: LOG_GROW);

    /// <summary>
    /// Needs RegisterTemplates to have run, or the axe is built with nothing to spawn.
    /// </summary>
    public static void Build(float groundTop)
    {
        Stump(groundTop);
        Axe(new Vector2(AXE_X, groundTop));
        Net(new Vector2(NET_X, groundTop));
        foreach (var (guid, x, color) in Butterflies)
        {
            Butterfly(guid, new Vector2(x, groundTop + FLIGHT_HEIGHT), color, groundTop);
        }

        Rock(groundTop);
        // The count comes from the hunt's ids and the places from HuntSpawnerXs, so there must be
        // at least as many places as ids; a missing one would stop the build with an index error.
        for (var i = 0; i < Treetop.TreetopHuntData.CampsiteSpawnerIds.Length; i++)
        {
            Treetop.TreetopHuntData.Spawner(Treetop.TreetopHuntData.CampsiteSpawnerIds[i], new Vector2(HuntSpawnerXs[i], groundTop));
        }

        // At -19.3 the basket stands between the rock at -21 and the nearer butterfly at -18.4.
        Treetop.TreetopHuntBasket.Build(HUNT_BASKET_X, groundTop);
    }

    /// <summary>
    /// The stump is only furniture to look at; the chopping is the business of the separate area
    /// hung on it, which carries STUMP_GUID.
    /// </summary>
    private static void Stump(float groundTop)
    {
        var stump = PlaceFurniture.Furniture("Chopping Stump", new Vector2(STUMP_X, groundTop), PlaceFurniture.StandingSprite("campsite/stump", 110, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(100f, 60f), ContentArt.Cocoa, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 60f), new Vector2(100f, 20f), ContentArt.Sand)),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 60f), new Vector2(50f, 9f), ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        ]));
        // The chopping block reaches above the stump, where the axe is held to chop.
        PlaceFurniture.Area<LevelAxeableArea>("Chopping Block", stump, STUMP_GUID, new Vector2(0f, 1.1f), new Vector2(1f, 1f));
    }

    /// <summary>
    /// The handle is drawn on the axe's own object and the head on a child, so that the head can be
    /// handled apart from it. The shape, guid and drag handler sit on the outer object, which is
    /// the one picked up.
    /// </summary>
    private static void Axe(Vector2 position)
    {
        var obj = new SceneObject(AXE_NAME);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(AXE_GUID);
        var handle = obj.AddComponent<SpriteView>();
        handle.Sprite = PlaceFurniture.StandingSprite("campsite/axe-handle", 50, 120, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(12f, 118f), ContentArt.Cocoa.Lighten(0.2f), 5f))]);
        handle.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The box reaches from the ground to 1.2 and is much wider than the thin handle, which
        // makes the axe easier to take hold of.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 1.2f, offset = new Vector2(0f, 0.6f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelDragActionHandler>();
        var head = new SceneObject("Axe Head", obj.Transform);
        // Near the upper end of the handle, whose picture is 120 pixels tall. The head's sprite is
        // drawn around its own centre, unlike the standing sprites, so this point is the middle of
        // the head.
        head.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        var headView = head.AddComponent<SpriteView>();
        headView.Sprite = ContentArt.Sprite("campsite/axe-head", 60, 44, c =>
        [
            // A broad head with a shining edge and a short back, bigger than life so it reads as an axe, not a stick.
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 0f), new Vector2(16f, 22f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-6f, -12f), c + new Vector2(28f, -20f), c + new Vector2(28f, 20f), c + new Vector2(-6f, 12f)], ContentArt.Slate.Lighten(0.3f), 3f)),
            VectorShape.Capsule(c + new Vector2(24f, -16f), c + new Vector2(24f, 16f), 2.5f, Color.White) with { OutlineWidth = 0f },
        ]);
        // One above the handle, so that the head covers the wood where the two overlap.
        headView.SortingOrder = (int)LevelItem.SortingOrderType.Default + 1;
        var chipSprite = ContentArt.Sprite("campsite/wood-chip", 12, 10, c => [VectorShape.Ellipse(c, new Vector2(12f, 8f), ContentArt.Sand) with { OutlineWidth = 0f }], margin: 1);
        // The chips hang on the head and not on the handle, so that they fly from where the blow
        // lands, wherever the axe has been carried.
        var chips = ParticleBursts.Add(new SceneObject("Axe Chips", head.Transform), chipSprite, 12, 0.2f, new MinMaxValue(0.4f, 0.8f), new MinMaxValue(1f, 2f), new MinMaxValue(0.06f, 0.12f), 10);
        // Less than full gravity, so the light chips drop more slowly than a heavy thing would.
        chips.Main.GravityMultiplier = 0.6f;
        var axe = obj.AddComponent<LevelAxe>();
        // The axe is given the head alone as its sprite, not the whole object.
        axe._sprite = head;
        axe._particleSystem = chips;
        axe._spawner = obj.AddComponent<LevelSpawner>();
        // New logs appear from the axe's own transform, so they come out where the chopping is
        // done and not at a fixed place in the woods.
        axe._spawnPoint = obj.Transform;
        // When the template is not registered the list stays empty and the build goes on without
        // an error, so a missing log points to the registration.
        if (TemplateRegistry.Find(CHOPPED_LOG_PATH) is { } log)
        {
            axe._prefabs.Add(log);
        }
    }

    /// <summary>
    /// The object is named, placed and given its guid first; Dress then adds the sprite and the net
    /// component.
    /// </summary>
    private static void Net(Vector2 position)
    {
        var obj = new SceneObject(NET_NAME);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(NET_GUID);
        PlaceKit.Dress<LevelInsectNet>(obj, "campsite/net", 70, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(8f, 100f), ContentArt.Cocoa.Lighten(0.2f), 3f)),
            VectorShape.Circle(new Vector2(c.X, bottom - 120f), 30f, ContentArt.Cream.WithAlpha(0.6f)) with { OutlineWidth = 3f },
        ]);
        // An empty child marks where a caught insect goes. At 1.15 up it lies about at the middle
        // of the hoop, which is drawn 120 pixels above the ground, and it moves along with the
        // net.
        var point = new SceneObject("Butterfly Net Pocket", obj.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        // The net component is certain to be there, since Dress has just been asked for it.
        obj.GetComponent<LevelInsectNet>()!._catchPoint = point.Transform;
    }

    /// <summary>
    /// The position already includes the flight height; groundTop is passed as well so that the
    /// height to fly at can be worked out from the ground.
    /// </summary>
    private static void Butterfly(string guid, Vector2 position, Color color, float groundTop)
    {
        var obj = new SceneObject("Butterfly");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var insect = PlaceKit.Dress<LevelCatchableInsect>(obj, "campsite/butterfly-" + guid[..4], 60, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 14f, bottom - 30f), new Vector2(28f, 34f), color)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 14f, bottom - 30f), new Vector2(28f, 34f), color)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 8f), new Vector2(c.X, bottom - 46f), 4f, ContentArt.Ink)),
        ]);
        // An absolute height and not one above the ground: with the ground at -2, for example, it
        // would be -2 + 3 = 1, the same height the butterfly starts at.
        insect._flightYPosition = groundTop + FLIGHT_HEIGHT;
    }

    /// <summary>
    /// Built as a chain of rock, slot, sword and blade, each the child of the one before. The slot
    /// is the drop area that takes the sword back.
    /// </summary>
    private static void Rock(float groundTop)
    {
        var rock = PlaceFurniture.Furniture("Sword Rock", new Vector2(ROCK_X, groundTop), PlaceFurniture.StandingSprite("campsite/sword-rock", 200, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(196f, 100f), ContentArt.Slate.Lighten(0.25f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 96f), new Vector2(30f, 8f), ContentArt.Ink) with { OutlineWidth = 0f },
        ]));
        // Set near the top of the rock, by the dark slit drawn 96 pixels up, so that the sword
        // seems to stand in it. The slit and this offset belong together.
        var slot = PlaceFurniture.Area<LevelFantasyRocksDropArea>("Sword Rock Slot", rock, ROCK_GUID, new Vector2(0f, 0.9f), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
        // As a child of the slot with no position of its own, the sword begins right in the slot,
        // already stuck in the rock.
        var obj = new SceneObject(SWORD_NAME, slot.Transform);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(SWORD_GUID);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 1.5f, offset = new Vector2(0f, 0.75f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The picture has an object of its own, so that it can be tilted while the sword's object
        // and its shape stay upright.
        var blade = new SceneObject("Sword Blade", obj.Transform);
        // A tilt of 20 degrees for the look only; the box above is not turned with it.
        blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        var view = blade.AddComponent<SpriteView>();
        // Drawn point down: the blade runs from 10 to 110 pixels up, with the guard at 112 and the
        // grip above it, so the hilt is what sticks out of the rock.
        view.Sprite = PlaceFurniture.StandingSprite("campsite/sword", 60, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 7f, bottom - 10f), new Vector2(c.X + 7f, bottom - 10f), new Vector2(c.X + 7f, bottom - 110f), new Vector2(c.X - 7f, bottom - 110f)], ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(50f, 10f), ContentArt.Lemon, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 132f), new Vector2(12f, 30f), ContentArt.Berry, 4f)),
        ]);
        view.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var sword = obj.AddComponent<LevelFantasySword>();
        // As with the axe, the component gets the child that carries the picture, not the object
        // it sits on itself.
        sword._sprite = blade;
    }
}
