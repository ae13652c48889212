/*
 * Fills one stretch of the park in a single call to Build, which turns fixed offsets from START
 * into positions and hands the larger groups to private helpers. The helpers create scene objects
 * and only wire them up: the behaviour comes from the level components they attach, which learn
 * what belongs together through a character id, a label or a list of sprites. The class itself
 * holds nothing but constants, so whatever changes later, such as the hedge's shape or the lamp's
 * glass, lives in the objects. Everything is made inside one build scope that closes when Build
 * ends.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's far right end, past the farm: a magnifying glass that the gardener trades for a star while the ladybug
/// by the tree still hides, a shaggy hedge that a person with the secateurs trims into a ball, a heart
/// or a star, a broken street lamp that the wrench mends, and a twins stroller with a toddler to push about.
/// </summary>
public static class ParkGardenersCorner
{
    /// <summary>
    /// The positions below run from 0.2 to 10 past START, so each thing has its origin inside this
    /// width; one placed beyond 11 would stand outside the corner.
    /// </summary>
    public const float WIDTH = 11f;
    /// <summary>
    /// Counted from the farm's own start and width, so if the farm moves or grows, this whole
    /// corner shifts with it.
    /// </summary>
    public const float START = ParkFarm.START + ParkFarm.WIDTH;
    public const float GARDENER_X = START + 1f;
    public const float SECATEURS_X = START + 2f;
    /// <summary>
    /// Where the bush itself is rooted. Its mat lies one unit to the left, at START + 2.6, between
    /// the secateurs at 2 and the bush.
    /// </summary>
    public const float HEDGE_X = START + 3.6f;
    public const float MAGNIFIER_X = START + 0.2f;
    public const float WRENCH_X = START + 5.4f;
    public const float LAMP_X = START + 6.6f;
    public const float STROLLER_X = START + 8.4f;
    public const float TWIN_X = START + 10f;
    public const string GARDENER = "Theo";
    /// <summary>
    /// Used twice: to create the gardener, and as the character the magnifier's trade is meant for.
    /// With two different numbers the trade would wait for somebody else.
    /// </summary>
    public const int GARDENER_ID = 250_811;
    public const string TWIN = "Twin Toddler";
    public const string HEDGE = "Trimmable Hedge";
    public const string HEDGE_SPOT = "Hedge Spot";
    public const string SECATEURS = "Secateurs";
    public const string WRENCH = "Park Wrench";
    public const string MAGNIFIER = "Bug Magnifier";
    /// <summary>
    /// Must be spelled exactly like the name of a template in PlaceToys: the lookup uses First,
    /// which throws when nothing matches and would stop Build halfway.
    /// </summary>
    public const string MAGNIFIER_GIFT = "Lemon Star";
    public const string LAMP = "Broken Lamp";
    public const string LAMP_SPOT = "Lamp Spot";
    public const string LAMP_LABEL = "Broken_Lamp";
    public const string STROLLER = "Twins Stroller";
    /// <summary>
    /// Reads the same as SECATEURS but names the folder in the trimming animations' data, so
    /// renaming the tool must leave this alone.
    /// </summary>
    public const string TRIM_FOLDER = "Secateurs";
    /// <summary>
    /// Index of the shaggy picture in the list that Hedge fills: ball 0, heart 1, star 2, shaggy 3.
    /// Reordering that list means changing this number too.
    /// </summary>
    public const int SHAGGY = 3;

    private const string GARDENER_GUID = "c7525f4b-8161-4f93-b349-f62f6293cb71";
    private const string TWIN_GUID = "9375b5fc-002b-4b94-99a5-23419a849dfb";
    private const string TWIN_MOUTH_GUID = "3d5ad29c-b8d5-4b9b-870c-d2f3775fec44";
    private const string HEDGE_GUID = "dd155b7e-cf5f-48d4-9752-9347429ff4ce";
    private const string HEDGE_SPOT_GUID = "9b67726c-a0b8-41a4-bc68-adfacf0a4f7a";
    private const string SECATEURS_GUID = "d6feac40-df96-4450-9aff-8be601ae483b";
    private const string MAGNIFIER_GUID = "4b8e2f63-9c1a-4d75-a3e6-8f2b5d1c7a94";
    /// <summary>
    /// Separate from MAGNIFIER_GUID, which names the one object in the scene; this one goes to the
    /// helper that keeps a used-up magnifier gone.
    /// </summary>
    private const string MAGNIFIER_PREFAB_GUID = "e6a3c91d-5f2b-4e87-b4d1-2c9f7a3e5b68";
    private const string WRENCH_GUID = "31431281-c620-40cb-9fac-2b23f1159900";
    private const string LAMP_GUID = "5413bd9b-39e3-49e5-bfd8-5670453c92f9";
    private const string LAMP_GLASS_GUID = "3bcbc3a4-9772-44a4-a4c4-885e5d52ed35";
    private const string LAMP_SPOT_GUID = "0b4950a9-0c70-47c9-89bc-96a989791605";
    private const string STROLLER_GUID = "0dd8215c-12e0-42af-9c3f-8517d9210254";
    private const string LEFT_SEAT_GUID = "ee567044-3913-4e67-aff7-8727e3800025";
    private const string RIGHT_SEAT_GUID = "02d90359-ec36-4bee-bcec-c89bacdfd23a";
    private const float SEAT_HEIGHT = 0.75f;

    // Behind the people who stand at its foot.
    private const int LAMP_ORDER = -25;

    public static void Build(float groundTop)
    {
        // A using declaration lasts to the end of the method, so the objects made by the helpers
        // below are created within this scope, and it is closed even if one of them throws.
        using var build = Objects.BeginBuild();
        PlacePeople.Person(GARDENER, GARDENER_GUID, GARDENER_ID, new Vector2(GARDENER_X, groundTop));
        // The empty list draws no shapes here, but 60 by 50 still sizes the touch box. The object
        // then goes to the mall's helper on the next line, together with a new label handler.
        var secateurs = Thing<Game.Level.LevelScissors>(SECATEURS, SECATEURS_GUID, new Vector2(SECATEURS_X, groundTop), 60, 50, (_, _) => []);
        MallFoodCourtAndTravelShelves.Secateurs(secateurs.SceneObject, secateurs.SceneObject.AddComponent<LevelLabelHandler>()!);
        Magnifier(new Vector2(MAGNIFIER_X, groundTop));
        Hedge(groundTop);
        Lamp(groundTop);
        Stroller(new Vector2(STROLLER_X, groundTop));
        Beings.Toddler(TWIN, TWIN_GUID, ToddlerClothes.PREMADE_TODDLER_ID, new Vector2(TWIN_X, groundTop), TWIN_MOUTH_GUID);
    }

    // Theo looks for the ladybug hiding by the tree with it: handed to him while she is still hidden, he trades it for
    // a star, once; after the ladybug is found he has no use for it.
    private static void Magnifier(Vector2 position)
    {
        // The handle starts at the lens's rim: 23 along the diagonal is about 16 each way, so from
        // the centre at (-7, -41) the rim lies near (9, -25), and the capsule begins at (10, -24).
        var glass = Thing<LevelItem>(MAGNIFIER, MAGNIFIER_GUID, position, 68, 68, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 10f, bottom - 24f), new Vector2(c.X + 29f, bottom - 5f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 7f, bottom - 41f), 23f, ContentArt.Sky.Lighten(0.5f)), ContentArt.LARGE_OUTLINE),
        ]);
        Beings.StaysGoneWhenUsedUp(glass, MAGNIFIER_PREFAB_GUID);
        var trade = glass.SceneObject.AddComponent<Game.Level.LevelGivenToCharacterForExchangeItemWithBroadcastSystem>();
        trade._characterID = GARDENER_ID;
        trade._secretToCheck = new Trov.Secrets.SecretFullId(ParkSecret.SECRET_NUMBER, ParkSecret.SECRET_LOCATION);
        // The gift is given as a prefab guid, so no star is created here. The toy templates must
        // already be listed when this runs.
        trade._giftReference = new PDPrefabReference { prefabGuid = PlaceToys.Templates.First(t => t.Name == MAGNIFIER_GIFT).PrefabGuid };
    }

    // A thing standing at its position, drawn and touched in a box of the given pixels, of the kind that behaves as it should.
    private static T Thing<T>(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("beings/" + name, width, height, shapes);
        // The same pixel size serves the picture and the touch box; dividing by the pixels per
        // unit keeps the two matched at whatever scale the art uses.
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // A box is centred on its offset, so half the height lifts it until its lower edge rests
        // on the object's position. A thing 68 pixels tall is raised by 34 pixels' worth of units.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        // The item component comes last, so the view, the box and the guid are already on the
        // object when it is added.
        return obj.AddComponent<T>()!;
    }

    /// <summary>
    /// Builds three objects that work together: the bush with its list of shapes, a child that
    /// sheds leaves, and a mat whose handler is given both. The handler sits on the mat, not on the
    /// bush, so that is where to look when trimming goes wrong.
    /// </summary>
    private static void Hedge(float groundTop)
    {
        var hedge = new SceneObject(HEDGE);
        hedge.Transform.Position = new Vector3(HEDGE_X, groundTop, 0f);
        hedge.AddComponent<PDSceneObject>()!.SetSceneGuid(HEDGE_GUID);
        var view = hedge.AddComponent<SpriteView>()!;
        view.SortingOrder = -30;
        var shapes = hedge.AddComponent<LevelToggleableSprite>()!;
        shapes.HasNoCShape = true;
        shapes.SetUp(view, null, isRandom: false, isLoop: true);
        // The order fixes the indexes, and SHAGGY relies on it. OfType drops a null sprite, which
        // would move the later ones down by one, so all four must be drawn. HedgeSprite draws the
        // shaggy bush for any name besides ball, heart and star.
        shapes.Sprites.AddRange(new[] { HedgeSprite("ball"), HedgeSprite("heart"), HedgeSprite("star"), HedgeSprite("shaggy") }.OfType<Sprite>());
        shapes.Enabled = false;
        // The bush starts untrimmed. The index can only be set after the list is filled, as index
        // 3 needs all four sprites.
        shapes.SetSpriteByIndex(SHAGGY);

        // A child of its own puts the source of the leaves 0.9 above the ground, up in the
        // foliage, where the bush's own origin is at the foot of the trunk.
        var leaves = new SceneObject("Hedge Leaves", hedge.Transform);
        leaves.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var spot = MallArcadeGames.Mat(HEDGE_SPOT, HEDGE_X - 1f, groundTop, HEDGE_SPOT_GUID, ContentArt.Leaf.Lighten(0.3f));
        var trimmer = spot.SceneObject.AddComponent<LevelCASecateursItemHandler>()!;
        // The configurations stand in the same order as the first three sprites: ball, heart,
        // star. Keep the two lists in step when adding a shape, and put the new sprite where it
        // leaves SHAGGY correct.
        trimmer._caData = new LevelCAItemHandlerData
        {
            Name = "HedgeTrimming",
            FolderName = TRIM_FOLDER,
            Configs = [new LevelCAConfig("Trim_Bush_Ball", 1), new LevelCAConfig("Trim_Bush_Heart", 1), new LevelCAConfig("Trim_Bush_Star", 1)],
        };
        trimmer._bush = shapes;
        trimmer._label = MallFoodCourtAndTravelShelves.SECATEURS_LABEL;
        trimmer._soundPlayerForSecateurs = hedge.AddComponent<GameSoundPlayer>();
        trimmer._particles = Leaves(leaves);
    }

    // A lamp post whose glass is dark until a person tightens its bolt with the labelled wrench, standing at its foot.
    private static void Lamp(float groundTop)
    {
        var lamp = PlaceFurniture.Furniture(LAMP, new Vector2(LAMP_X, groundTop), PlaceFurniture.StandingSprite("park/lamp-post", 60, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 135f), new Vector2(14f, 270f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(44f, 16f), ContentArt.Slate, 6f)),
        ]));
        lamp.GetComponent<TrovSortingGroup>()!.SortingOrder = LAMP_ORDER;
        lamp.AddComponent<PDSceneObject>()!.SetSceneGuid(LAMP_GUID);
        // The glass is its own child with its own guid, so its picture can change while the post
        // stays as it is.
        var glass = new SceneObject("Lamp Glass", lamp.Transform);
        glass.Transform.LocalPosition = new Vector3(0f, 2.75f, 0f);
        glass.AddComponent<PDSceneObject>()!.SetSceneGuid(LAMP_GLASS_GUID);
        var glassView = glass.AddComponent<SpriteView>()!;
        var light = glass.AddComponent<LevelToggleableSprite>()!;
        light.HasNoCShape = true;
        light.SetUp(glassView, null, isRandom: false, isLoop: false);
        // Dark is index 0 and lit is index 1. Both must be drawn: were one null and dropped, the
        // list would have no index 1 for the wrench to choose.
        light.Sprites.AddRange(new[] { GlassSprite(false), GlassSprite(true) }.OfType<Sprite>());
        light.Enabled = false;
        glassView.Sprite = light.Sprites[0];

        var spot = MallArcadeGames.Mat(LAMP_SPOT, LAMP_X, groundTop, LAMP_SPOT_GUID, ContentArt.Slate.Lighten(0.4f));
        spot.SceneObject.AddComponent<LevelLabelHandler>()!.Label = LAMP_LABEL;
        var wrench = MallArcadeGames.Wrench(WRENCH, WRENCH_GUID, new Vector2(WRENCH_X, groundTop));
        wrench.SceneObject.AddComponent<LevelLabelHandler>()!.Label = LAMP_LABEL;
        // The lambda captures this lamp's glass, which ties the wrench to it. Running it again
        // picks index 1 once more, so a second mending leaves the lamp lit.
        wrench.OnWrenchFixAction += () => light.SetSpriteByIndex(1);
    }

    /// <summary>
    /// Draws the stroller, then adds the point where it is held, the seats and the handler that
    /// knows both seats.
    /// </summary>
    private static void Stroller(Vector2 position)
    {
        var stroller = Beings.Thing(STROLLER, STROLLER_GUID, position, 160, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 72f, bottom - 110f), new Vector2(c.X - 54f, bottom - 50f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 45f), new Vector2(130f, 40f), ContentArt.Lilac, 14f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 50f, bottom - 62f), new(c.X - 6f, bottom - 62f), new(c.X - 12f, bottom - 92f), new(c.X - 40f, bottom - 86f)], ContentArt.Lilac.Darken(0.15f), 8f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 62f), new(c.X + 70f, bottom - 62f), new(c.X + 66f, bottom - 92f), new(c.X + 26f, bottom - 86f)], ContentArt.Lilac.Darken(0.15f), 8f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 50f, bottom - 11f), 10f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 60f, bottom - 11f), 10f, ContentArt.Ink)),
        ]);
        stroller.SceneObject.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The holding point is shared with the room strollers, so moving it there moves it here
        // too, while the handle in this picture is drawn by its own numbers.
        var handle = new SceneObject("Handle", stroller.Transform);
        handle.Transform.LocalPosition = new Vector3(RoomStrollers.HandlePoint, 0f);
        stroller.SceneObject.AddComponent<LevelItemInCharacterBoneTransformOverride>()!.Point = handle.Transform;

        // A toddler may be seated while Theo pushes, and those already seated ride along.
        stroller.SceneObject.AddComponent<LevelAllowAvatarChildrenWhileHeldHandler>();
        var handler = stroller.SceneObject.AddComponent<LevelCAToddlerTwinsStrollerItemHandler>()!;
        // The drawn seat backs centre about 28 pixels left and 42 right of the middle, which is
        // why the seats are not symmetrical. At 0.6 wide, the left one covers -0.6 to 0 and the
        // right one 0.1 to 0.7, so they don't overlap.
        handler._leftToddler = PlaceFurniture.Area<LevelSitArea>("Twins Stroller Left Seat", stroller.SceneObject, LEFT_SEAT_GUID, new Vector2(-0.3f, SEAT_HEIGHT), new Vector2(0.6f, 0.4f));
        handler._rightToddler = PlaceFurniture.Area<LevelSitArea>("Twins Stroller Right Seat", stroller.SceneObject, RIGHT_SEAT_GUID, new Vector2(0.4f, SEAT_HEIGHT), new Vector2(0.6f, 0.4f));
    }

    /// <summary>
    /// Makes the leaf emitter for the trimmer. At 18 leaves a second, each living 0.6 to 1.2
    /// seconds, roughly 11 to 22 are in the air once it has been running a while.
    /// </summary>
    private static ParticleEmitter Leaves(SceneObject obj)
    {
        var emitter = obj.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("effects/hedge-leaf", 14, 10, c => [VectorShape.Ellipse(c, new Vector2(12f, 7f), ContentArt.Leaf) with { OutlineWidth = 0f }], margin: 2);
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = true;
        emitter.Main.StartLifetime = new MinMaxValue(0.6f, 1.2f);
        emitter.Main.StartSpeed = new MinMaxValue(0.5f, 1.2f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.14f);
        emitter.Main.GravityMultiplier = 0.3f;
        emitter.Emission.RateOverTime = 18f;
        // The emitter loops and plays from creation but sheds nothing while emission is off.
        // Turning this flag on is enough to start the leaves; without it they would fall from the
        // moment the park is built.
        emitter.Emission.Enabled = false;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.5f;
        return emitter;
    }

    // The hedge's shapes: trimmed into a ball, a heart or a star, or grown shaggy.
    private static Sprite? HedgeSprite(string shape) => PlaceFurniture.StandingSprite("park/trim-hedge-" + shape, 170, 170, (c, bottom) => shape switch
    {
        "ball" =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(16f, 20f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 80f), 62f, ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ],
        "heart" =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(16f, 20f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 22f), new(c.X - 70f, bottom - 100f), new(c.X + 70f, bottom - 100f)], ContentArt.Leaf.Darken(0.1f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 36f, bottom - 112f), 38f, ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 36f, bottom - 112f), 38f, ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
        ],
        "star" =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(16f, 20f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.Polygon(Star(new Vector2(c.X, bottom - 88f), 72f, 32f), ContentArt.Leaf.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(160f, 110f), ContentArt.Leaf.Darken(0.15f), 40f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 50f, bottom - 110f), 26f, ContentArt.Leaf.Darken(0.05f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 8f, bottom - 122f), 28f, ContentArt.Leaf.Darken(0.05f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 56f, bottom - 104f), 24f, ContentArt.Leaf.Darken(0.05f))),
        ],
    });

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer and inner radius. Y grows
    /// downwards in the picture, so the minus before the cosine puts point 0 straight up at (0,
    /// -outer). With 72 and 32, point 1 lies near (19, -26).
    /// </summary>
    private static Vector2[] Star(Vector2 center, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i => center + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? outer : inner)))];

    /// <summary>
    /// Both panes are 36 by 44 around the same centre on the same canvas, so the glass doesn't jump
    /// when it lights up. The halo's radius of 38 leaves 2 pixels to each edge of the 80 pixel
    /// canvas.
    /// </summary>
    private static Sprite? GlassSprite(bool isLit) => ContentArt.Sprite(isLit ? "park/lamp-glass-lit" : "park/lamp-glass", 80, 80, c => isLit
        ? [
            VectorShape.Circle(c, 38f, ContentArt.Lemon with { A = 0.35f }) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(36f, 44f), ContentArt.Lemon, 10f)),
        ]
        : [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(36f, 44f), ContentArt.Slate.Darken(0.3f), 10f))], margin: 2);
}
