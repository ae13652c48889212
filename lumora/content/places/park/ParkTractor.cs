/*
 * Sets out a toy tractor with two working tools, the mounds of soil it can dig, and a shovel for
 * digging them by hand. Build places the mounds and the shovel first, then hangs a hopper, a
 * planter and a front shovel on the tractor as children, so they travel with it. The planter gets
 * its seed from the hopper, whose drop and pick-up events keep it up to date. Each mound carries
 * its own dig area and a ParkDigSpot that holds the picture of the dug hole.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Effects;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A toy tractor parked by the garden's apple tree: driven over the garden bed, the planter at its back sows the seeds
/// of the packet in its hopper; driven over a mound of soil, its front shovel digs it with a puff of dirt.
/// </summary>
public static class ParkTractor
{
    public const string NAME = "Toy Tractor";
    public const string GUID = "d55b47a6-c09c-439e-929d-ebb4105870e8";
    public const string HOPPER_GUID = "492ac6b7-d1f1-47ed-948c-5a60b566eec5";
    public const string PACKET_NAME = "Tractor Seed Packet";
    public const string PACKET_GUID = "7a541376-c308-4947-9cca-ebbeda8bc317";
    /// <summary>
    /// Parked clear of the right mound: the front shovel's box reaches 0.65 left of the tractor, to
    /// 27.8, while that mound's box ends at 27.1. Driven left, the tractor meets the right mound
    /// first.
    /// </summary>
    public const float TRACTOR_X = 28.45f;

    /// <summary>The mounds, one each side of the garden, with their saved identities.</summary>
    public static readonly (string Name, string Guid, float X)[] Mounds =
    [
        ("Dig Spot Left", "905189a7-e1d2-48c4-b8fa-34bc603d6026", 22.65f),
        ("Dig Spot Right", "a1aba96e-d6d7-4a76-8954-190f1ec19c88", 26.85f),
    ];

    public const string SHOVEL_NAME = "Garden Shovel";
    public const string SHOVEL_GUID = "bf4b8e2e-e198-4ba7-9a5b-4d971e78929d";
    public const float SHOVEL_X = 24.2f;

    /// <summary>
    /// The canvas for TractorShapes, in pixels. Before outlines, the shapes span 54 left to 51
    /// right of the middle and 69 up from the bottom, so there is little room to widen them.
    /// </summary>
    private const int WIDTH = 110;
    private const int HEIGHT = 80;
    private const float MOUND_WIDTH = 0.5f;
    /// <summary>
    /// Height of a mound's press box. With its offset of 0.2 and the mound raised 0.08, the box
    /// spans from 0.07 below the ground to 0.63 above it.
    /// </summary>
    private const float MOUND_REACH = 0.7f;
    private const int MOUND_ORDER = -2;

    public static LevelItem Build(float groundTop)
    {
        // Holds back the start of the parts until the method ends, when the planter has its hopper
        // and the shovel its dirt.
        using var build = Objects.BeginBuild();
        foreach (var (name, guid, x) in Mounds)
        {
            Mound(name, guid, new Vector2(x, groundTop));
        }

        // A child digs the mounds by hand too, with the shovel lying between them.
        Beach.BeachDigging.Shovel(new Vector2(SHOVEL_X, groundTop), SHOVEL_NAME, SHOVEL_GUID);

        var tractor = Beings.Thing(NAME, GUID, new Vector2(TRACTOR_X, groundTop), WIDTH, HEIGHT, TractorShapes);
        // Marks the tractor as new, so a park saved before it existed keeps it and doesn't take it
        // for something the player removed.
        tractor.SceneObject.AddComponent<PDNewSceneItem>();
        tractor.SceneObject.AddComponent<Trov.Sorting.TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;

        // The hopper on its back holds a packet; whatever packet lies in it is what the planter sows.
        var hopper = PlaceFurniture.Area<LevelDropArea>("Tractor Hopper", tractor.SceneObject, HOPPER_GUID, new Vector2(0.36f, 0.43f), new Vector2(0.34f, PlaceFurniture.AREA_THICKNESS));
        // Made at zero because its place is set below, relative to the hopper, once it is the
        // hopper's child.
        var packet = ParkGarden.SeedPacket(PACKET_NAME, PACKET_GUID, Vector2.Zero);
        packet.Transform.SetParent(hopper.Transform, false);
        packet.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);

        // Centred under the hopper at the same 0.36, with a box from the tractor's base up to 0.3,
        // low enough to meet the garden bed.
        var planter = Tool<LevelTractorPlanter>("Tractor Planter", tractor, new Vector2(0.36f, 0.15f), new Vector2(0.36f, 0.3f));
        planter._seedDropArea = hopper;
        var seedEvents = hopper.SceneObject.AddComponent<LevelDropAreaEventOnItemDropHandler>();
        // Dropping and picking up run the same method, so the planter hears of a packet leaving as
        // well as of one arriving.
        seedEvents.OnItemDropAction.AddListener(planter.CacheSeedBagPrefab);
        seedEvents.OnItemPickUpAction.AddListener(planter.CacheSeedBagPrefab);

        // Negative x is the front, since the tractor is drawn facing left. The box spans 0.65 to
        // 0.35 ahead of the middle, over the drawn bucket.
        var shovel = Tool<LevelTractorShovel>("Tractor Shovel", tractor, new Vector2(-0.5f, 0.1f), new Vector2(0.3f, 0.24f));
        shovel._dirtParticles = Dirt(shovel.SceneObject);
        return tractor;
    }

    /// <summary>
    /// Makes a child of the tractor with a box of the given size, then adds the component that does
    /// the work. The centre is measured from the tractor's own origin, so the tool keeps its place
    /// as the tractor moves.
    /// </summary>
    private static T Tool<T>(string name, LevelItem tractor, Vector2 center, Vector2 size)
        where T : Component, new()
    {
        var tool = new SceneObject(name, tractor.Transform);
        tool.Transform.LocalPosition = new Vector3(center, 0f);
        tool.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
        return tool.AddComponent<T>();
    }

    // The template of a puff: each dig plays a copy where it dug.
    private static ParticleEmitter Dirt(SceneObject shovel)
    {
        var sprite = ContentArt.Sprite("park/dirt-crumb", 14, 12, c => [VectorShape.Ellipse(c, new Vector2(14f, 11f), ContentArt.Cocoa) with { OutlineWidth = 0f }], margin: 1);
        var emitter = ParticleBursts.Add(new SceneObject("Tractor Dirt", shovel.Transform), sprite, 12, 0.2f, new MinMaxValue(0.5f, 0.9f), new MinMaxValue(1f, 2.2f),
            new MinMaxValue(0.08f, 0.16f), 18);
        // Below 1, so the crumbs fall more slowly than under full gravity.
        emitter.Main.GravityMultiplier = 0.6f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.15f;
        return emitter;
    }

    private static void Mound(string name, string guid, Vector2 position)
    {
        var mound = new SceneObject(name);
        mound.Transform.Position = new Vector3(position + new Vector2(0f, 0.08f), 0f);
        var view = mound.AddComponent<SpriteView>();
        view.Sprite = MoundSprite(dug: false);
        view.SortingOrder = MOUND_ORDER;

        // Reaching up above the soil, so a tractor driven along the ground finds it.
        mound.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = MOUND_WIDTH, height = MOUND_REACH, offset = new Vector2(0f, MOUND_REACH / 2f - 0.15f) };
        mound.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        mound.AddComponent<LevelDigArea>();
        // Gets the view now showing the untouched mound and the hole's picture to go with it. Both
        // must belong to this mound, as each mound has a view of its own.
        var spot = mound.AddComponent<ParkDigSpot>();
        spot._view = view;
        spot._hole = MoundSprite(dug: true);
    }

    /// <summary>
    /// Both pictures share a 56 by 24 canvas, so changing one for the other leaves the soil where
    /// it was. They go by different names because their shapes differ.
    /// </summary>
    private static Sprite? MoundSprite(bool dug) => ContentArt.Sprite(dug ? "park/dig-hole" : "park/dig-mound", 56, 24, c => dug
        ?
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(54f, 18f), ContentArt.Cocoa)),
            VectorShape.Ellipse(c + new Vector2(0f, 1f), new Vector2(36f, 10f), ContentArt.Cocoa.Darken(0.45f)) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 2f), new Vector2(54f, 22f), ContentArt.Cocoa.Lighten(0.1f))),
            VectorShape.Circle(c + new Vector2(-10f, -2f), 3f, ContentArt.Cocoa.Darken(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(9f, 1f), 2.5f, ContentArt.Cocoa.Darken(0.3f)) with { OutlineWidth = 0f },
        ]);

    // Facing left, as a thing dragged leftwards faces: the bucket in front, the hopper at the back over the planter.
    private static IEnumerable<VectorShape> TractorShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 30f), new Vector2(30f, 26f), ContentArt.Sand, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 30f), new Vector2(62f, 24f), ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 54f), new Vector2(30f, 30f), ContentArt.Coral.Darken(0.1f), 5f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 56f), new Vector2(20f, 16f), ContentArt.Sky.Lighten(0.3f), 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 18f), 18f, ContentArt.Ink)),
        VectorShape.Circle(new Vector2(c.X + 10f, bottom - 18f), 7f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 11f), 11f, ContentArt.Ink)),
        VectorShape.Circle(new Vector2(c.X - 30f, bottom - 11f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 40f, bottom - 26f), new Vector2(c.X - 54f, bottom - 22f), new Vector2(c.X - 54f, bottom - 2f), new Vector2(c.X - 40f, bottom - 6f)], ContentArt.Slate.Lighten(0.2f))),
    ];
}
