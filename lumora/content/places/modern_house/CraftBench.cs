/*
 * Builds a row of crafting pairs from one table, Stations, which both entry points read.
 * RegisterTemplates registers each material and each finished thing under its prefab guid, while
 * Build makes the bench and lays one tool and one material per station on it. A tool's crafting
 * data names its outcomes by those prefab guids, so the templates and the bench depend on the same
 * table rows. Pictures come from the sprite methods, which choose shapes by tool or crafting type
 * and derive their keys from the table's names. Sizes in the table are pixels and pass through
 * Units wherever the world needs them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Color = Engine.Color;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A long craft bench past the tent, at the room's far end: five tools each lying beside the thing it works on. A person
/// holding a tool alone is shown that thing in a hint bubble; holding both, it makes one of two things of it.
/// </summary>
public static class CraftBench
{
    /// <summary>
    /// The bench's middle, not its left end: the picture, the top and the row of items all spread
    /// evenly to both sides of it.
    /// </summary>
    public const float BENCH_X = 42.2f;

    /// <summary>The room reaches this far right, just past the bench.</summary>
    public const float ROOM_RIGHT_EDGE = 46.5f;

    /// <summary>
    /// The scene identity of the bench's top, the one area of the bench that has a guid.
    /// </summary>
    public const string BENCH_TOP_GUID = "ba81c08d-7a21-48d7-810f-b5befa574cbc";

    /// <summary>
    /// Pixels. The drop area's width is derived from this, but the row of items is not fitted to
    /// it: the table's tools and materials take 606 pixels plus 0.73 units of gaps, and the top is
    /// 700 pixels less 0.1 units. Compare the two again when adding a station or widening an item.
    /// </summary>
    private const int BENCH_WIDTH = 700;
    /// <summary>
    /// Pixels, for the picture alone. The heights of the areas in Bench are written there in world
    /// units and have to be changed with it.
    /// </summary>
    private const int BENCH_HEIGHT = 130;
    /// <summary>
    /// World units, unlike the bench's size above. This one parts a tool from its own material.
    /// </summary>
    private const float PAIR_GAP = 0.05f;
    /// <summary>
    /// World units between one station's material and the next station's tool. It is more than
    /// twice PAIR_GAP, which is what makes the row read as pairs.
    /// </summary>
    private const float STATION_GAP = 0.12f;

    /// <summary>
    /// One row per station: the tool, the material and the two outcomes. A material carries two
    /// guids, one for the piece lying on the bench and one for its template, and they must not be
    /// swapped. The function adds the handler component belonging to that tool and returns it, so
    /// that Build can fill in its data. An outcome's first word selects its colour, and whole names
    /// become picture keys, so names need to be distinct and start with a colour ColorNamed knows.
    /// </summary>
    public static readonly CraftStation[] Stations =
    [
        new("Ice Cream Brush", "48f68b41-2280-4235-8ce1-b058e5e50179", 62, 36, obj => obj.AddComponent<LevelCAIceCreamCraftingItemHandler>(), LevelCraftingToolType.IceCreamBursh,
            "Cone", "c9abe9be-c973-4324-8af3-4316d33dca4c", "3cf38f2b-5f31-43fe-9466-cdc5dc6d521e", 44, 64, LevelCraftingType.IceCreamBursh_Cone,
            [new("Berry Ice Cream", "e123ebb4-eff3-4235-adca-f966e1cdac81", 50, 90), new("Lemon Ice Cream", "a7914a71-0be7-496a-b0f4-7c9459d20fc0", 50, 90)]),
        new("Knitting Needles", "c0b4637c-e000-4464-8c1a-b13e56a2935f", 64, 38, obj => obj.AddComponent<LevelCAKnittingNeedleCraftingItemHandler>(), LevelCraftingToolType.KnittingNeedle,
            "Yarn", "639b2018-7c9c-40bf-a9d1-d3733f2a992b", "01de9efb-2a19-4c4e-b4f3-8ede8862368d", 60, 56, LevelCraftingType.KnittingNeedle_Yarn,
            [new("Coral Scarf", "84d2ff93-36ad-4c49-88a0-f48dd7b723f1", 70, 44), new("Sky Scarf", "51ffb370-9150-4deb-8c8c-d5920457fded", 70, 44)]),
        new("Piping Bag", "61c624b6-8d64-4b1d-9cf9-30da89a6869f", 62, 38, obj => obj.AddComponent<LevelCAPipingBagCraftingItemHandler>(), LevelCraftingToolType.PipingBag,
            "Croissant", "2e25716c-70f9-4380-8f20-4efee3a97eed", "f76edee8-d660-49ea-8a66-6c6dc295fd01", 64, 40, LevelCraftingType.PipingBag_Croissant,
            [new("Chocolate Croissant", "0dd7e136-fe0d-422e-984e-72a4a6aac9cd", 64, 42), new("Berry Croissant", "74506274-b814-4b90-9d65-f8e5ef42dfb4", 64, 42)]),
        new("Birthday Piping Bag", "3c68a637-2a45-420f-9829-0d05618be8ed", 62, 38, obj => obj.AddComponent<LevelCABirthDayPipingBagCraftingItemHandler>(), LevelCraftingToolType.BirthDayPipingBag,
            "Cake", "25048523-9ac2-45ce-89d9-f67fb90a4e3a", "efd0b6a4-657d-4b16-b0de-03500ec02549", 62, 48, LevelCraftingType.BirthDayPipingBag_Cake,
            [new("Berry Birthday Cake", "d2e1e31f-d66b-4ef2-a215-cbd55bb48e33", 62, 70), new("Sky Birthday Cake", "d0efd568-b8d7-4862-998e-4b5d80324132", 62, 70)]),
        new("Tape Gun", "22a54a8b-dc62-48e6-81ab-3c4d5c630fe6", 50, 40, obj => obj.AddComponent<LevelCATapeGunCraftingItemHandler>(), LevelCraftingToolType.TapeGun,
            "Skateboard", "35513790-f31a-496d-9de2-57f36d450b9e", "9a507bb1-dd66-4b8f-9f05-7295ef9c8043", 76, 42, LevelCraftingType.TapeGun_Skateboard,
            [new("Lemon Skateboard", "9a60ede9-77dc-416d-b3c5-bad556a8b81a", 76, 42), new("Leaf Skateboard", "72435f96-7e48-4e59-9bc7-2f662c57c79b", 76, 42)]),
    ];

    /// <summary>
    /// Lists the guids RegisterTemplates registers, in the same order: a station's material, then
    /// its outcomes, so five stations with two outcomes give 15. It is worked out anew at each
    /// enumeration and follows the table without further edits.
    /// </summary>
    public static IEnumerable<string> TemplateGuids =>
        Stations.SelectMany(station => station.Outcomes.Select(outcome => outcome.PrefabGuid).Prepend(station.MaterialPrefabGuid));

    /// <summary>
    /// Registers what the tools' data refers to by guid; Build does not call it. A new outcome
    /// needs only its row in Stations to be registered here and offered by its tool.
    /// </summary>
    public static void RegisterTemplates()
    {
        foreach (var station in Stations)
        {
            // The template has the picture, size and crafting type that Build gives the material
            // on the bench, so a copy matches the one lying there. Change both calls together.
            CraftingCorner.RegisterMaterial(station.Material, station.MaterialPrefabGuid, MaterialSprite(station),
                Units(station.MaterialWidth), Units(station.MaterialHeight), station.Type);
            foreach (var outcome in station.Outcomes)
            {
                // Drawn here and captured by the callback below, so objects dressed from one
                // template share this picture instead of drawing it at each call.
                var sprite = OutcomeSprite(station.Type, outcome);
                var grow = OutcomeGrow(station.Type);
                // The factor that enlarged the picture also enlarges the size, or the two would
                // disagree. A filled croissant of 64 by 42 pixels becomes 73.6 by 48.3 before
                // conversion to units.
                CraftingCorner.RegisterTemplate(outcome.Name, outcome.PrefabGuid, obj => CraftingCorner.Dress(obj, sprite, Units(outcome.Width) * grow, Units(outcome.Height) * grow));
            }
        }
    }

    /// <summary>The bench on the ground at <paramref name="groundTop"/>, its tools and materials on it, and the floor out to the room's new end.</summary>
    public static void Build(float groundTop)
    {
        // The scope stays open to the end of the method, so the handlers added below get their
        // crafting data before the build closes.
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        // Takes the same edge as the room, so that the floor reaches exactly as far as the room
        // does.
        Tent.ExtendFloor(ROOM_RIGHT_EDGE);
        // Items are placed relative to the bench's top, not to the room, so they move along when
        // BENCH_X changes.
        var top = Bench(new Vector2(BENCH_X, groundTop)).Transform;

        // Laid out from the bench's left end: each tool, then its material, a wider gap before the next tool.
        var width = Stations.Sum(s => Units(s.ToolWidth) + Units(s.MaterialWidth) + PAIR_GAP) + STATION_GAP * (Stations.Length - 1);
        // Zero is the middle of the bench, so starting half the row's width to the left centres
        // the row. From here x is the left edge of the next tool at the start of each pass.
        var x = -width / 2f;
        foreach (var station in Stations)
        {
            // Items are placed by their middle, so x moves on by half a width before and after
            // each one. For the first station that is 31 pixels to the brush's middle, then 31
            // pixels, the pair gap and 22 pixels to the cone's middle.
            x += Units(station.ToolWidth) / 2f;
            var tool = CraftingCorner.Item(station.Tool, new Vector2(x, 0f), ToolSprite(station), Units(station.ToolWidth), Units(station.ToolHeight), station.ToolGuid, top);
            // Ties the tool to its material by crafting type and to its possible results by prefab
            // guid. The material's own picture goes along for the hint.
            station.AddHandler(tool)._craftingData = CraftingCorner.ToolData(station.ToolType, station.Type, MaterialSprite(station),
                station.Outcomes.Select(o => o.PrefabGuid).ToArray());
            x += Units(station.ToolWidth) / 2f + PAIR_GAP + Units(station.MaterialWidth) / 2f;
            var material = CraftingCorner.Item(station.Material, new Vector2(x, 0f), MaterialSprite(station), Units(station.MaterialWidth), Units(station.MaterialHeight), station.MaterialGuid, top);
            // Uses the type the tool's data was given just above. That shared value is what pairs
            // this material with this tool and not with its neighbours.
            CraftingCorner.MakeCraftable(material, station.Type);
            // Leaves x at the next tool's left edge. After the last station the added gap is
            // unused, which is why the width above counts one gap fewer than there are stations.
            x += Units(station.MaterialWidth) / 2f + STATION_GAP;
        }
    }

    /// <summary>
    /// Turns picture pixels into world units, so an item's drawn size in the table also sets its
    /// size in the room.
    /// </summary>
    private static float Units(int pixels) => pixels / ContentArt.PIXELS_PER_UNIT;

    /// <summary>A long worktable: its top takes things, its legs and apron let nothing stand.</summary>
    private static SceneObject Bench(Vector2 position)
    {
        // With 350 here, the outer legs stand 320 pixels to either side of the middle, 30 in from
        // the ends.
        const float HALF = BENCH_WIDTH / 2f;
        // Heights are subtracted from bottom, as y grows downwards in a picture, and later shapes
        // cover earlier ones. The legs rise to 102 pixels and the board covers 102 to 130, so it
        // rests on them and ends at BENCH_HEIGHT.
        var sprite = PlaceFurniture.StandingSprite("room/craft-bench", BENCH_WIDTH, BENCH_HEIGHT, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(BENCH_WIDTH, 22f), new Color(0f, 0f, 0f, VectorShape.SHADOW_ALPHA)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - HALF + 30f, bottom - 51f), new Vector2(24f, 102f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 51f), new Vector2(24f, 102f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + HALF - 30f, bottom - 51f), new Vector2(24f, 102f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 96f), new Vector2(BENCH_WIDTH - 40f, 14f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 116f), new Vector2(BENCH_WIDTH, 28f), ContentArt.Cocoa.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]);
        var bench = PlaceFurniture.Furniture("Craft Bench", position, sprite);
        // Lowered by half its thickness so that its upper edge is at 1.3. That number is written
        // out rather than derived, and agrees with the 130 pixel picture when 100 pixels make a
        // unit. The width stops 0.05 short of the bench at each end.
        var top = PlaceFurniture.Area<LevelDropArea>("Craft Bench Top", bench, BENCH_TOP_GUID,
            new Vector2(0f, 1.3f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(Units(BENCH_WIDTH) - 0.1f, PlaceFurniture.AREA_THICKNESS));
        // Centred at 0.6 and 1.2 high, it covers the ground up to 1.2 and stops below the top's
        // 1.3, so the two do not compete for a thing put on the bench. It takes nothing, and is
        // given no guid.
        PlaceFurniture.Area<LevelUndroppableArea>("Craft Bench Front", bench, null, new Vector2(0f, 0.6f), new Vector2(Units(BENCH_WIDTH) - 0.1f, 1.2f));
        // The drop area's object is returned, not the furniture's, because the tools and materials
        // are to hang from the surface they lie on.
        return top.SceneObject;
    }

    /// <summary>
    /// Shapes are fixed pixel offsets from the picture's middle and bottom, so changing a size in
    /// the table does not scale them. The brush's handle reaches 24 + 7 = 31 pixels to the left,
    /// exactly half of its 62. Both piping bags share one drawing and differ in the bag's colour.
    /// The last case draws the tape gun, and a new tool type would get that picture until it has a
    /// case of its own.
    /// </summary>
    private static Sprite? ToolSprite(CraftStation station) => PlaceFurniture.StandingSprite("places/" + Key(station.Tool), station.ToolWidth, station.ToolHeight, (c, bottom) => station.ToolType switch
    {
        LevelCraftingToolType.IceCreamBursh =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 16f), new Vector2(c.X + 6f, bottom - 16f), 7f, ContentArt.Sky)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 18f, bottom - 17f), new Vector2(22f, 32f), ContentArt.Cream, 6f)),
            VectorShape.RoundedRectangle(new Vector2(c.X + 24f, bottom - 17f), new Vector2(6f, 26f), ContentArt.Berry.Lighten(0.2f), 3f) with { OutlineWidth = 0f },
        ],
        LevelCraftingToolType.KnittingNeedle =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 6f), new Vector2(c.X + 28f, bottom - 32f), 3.5f, ContentArt.Slate.Lighten(0.3f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 32f), new Vector2(c.X + 28f, bottom - 6f), 3.5f, ContentArt.Slate.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 6f), 6f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 32f), 6f, ContentArt.Lemon)),
        ],
        LevelCraftingToolType.PipingBag or LevelCraftingToolType.BirthDayPipingBag =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, bottom - 36f), new(c.X - 30f, bottom - 2f), new(c.X + 18f, bottom - 19f)],
                station.ToolType == LevelCraftingToolType.PipingBag ? ContentArt.Cream : ContentArt.Lilac, 7f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 26f), new(c.X + 14f, bottom - 12f), new(c.X + 30f, bottom - 19f)], ContentArt.Slate.Lighten(0.3f), 1f)),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 10f), new Vector2(14f, 20f), ContentArt.Coral.Darken(0.15f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 27f), new Vector2(44f, 22f), ContentArt.Coral, 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 8f, bottom - 27f), 9f, ContentArt.Sand)),
        ],
    });

    /// <summary>
    /// Serves the template, the tool's hint and the piece on the bench alike, so the hint shows
    /// just what the child has to look for.
    /// </summary>
    private static Sprite? MaterialSprite(CraftStation station) =>
        PlaceFurniture.StandingSprite("places/" + Key(station.Material), station.MaterialWidth, station.MaterialHeight, (c, bottom) => MaterialShapes(station.Type, c, bottom));

    /// <summary>
    /// Cone, croissant, cake and skateboard come from helpers that OutcomeSprite uses too, so a
    /// finished thing keeps the outline of what it was made from. The yarn is drawn only here,
    /// since a scarf looks nothing like it. The last case is the skateboard, which also catches a
    /// type not listed.
    /// </summary>
    private static VectorShape[] MaterialShapes(LevelCraftingType type, Vector2 c, float bottom) => type switch
    {
        LevelCraftingType.IceCreamBursh_Cone => [Cone(c, bottom)],
        LevelCraftingType.KnittingNeedle_Yarn =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 3f, bottom - 27f), 26f, ContentArt.Coral)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 19f, bottom - 40f), new Vector2(c.X + 10f, bottom - 10f), 2f, ContentArt.Coral.Darken(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 6f, bottom - 48f), new Vector2(c.X + 18f, bottom - 21f), 2f, ContentArt.Coral.Darken(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 24f), new Vector2(c.X - 4f, bottom - 4f), 2f, ContentArt.Coral.Darken(0.3f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 18f, bottom - 6f), new Vector2(c.X + 28f, bottom - 2f), 2f, ContentArt.Coral)),
        ],
        LevelCraftingType.PipingBag_Croissant => [Croissant(c, bottom)],
        LevelCraftingType.BirthDayPipingBag_Cake => Cake(c, bottom, ContentArt.Cream),
        _ => Skateboard(c, bottom, ContentArt.Sand),
    };

    // A filled croissant is drawn a little bigger than its shapes, a pastry a hand's width across.
    private static float OutcomeGrow(LevelCraftingType type) => type == LevelCraftingType.PipingBag_Croissant ? 1.15f : 1f;

    /// <summary>
    /// Width, height and shapes stay in the ungrown pixels of the table; the factor is passed
    /// separately, so the coordinates below need no scaling of their own.
    /// </summary>
    private static Sprite? OutcomeSprite(LevelCraftingType type, CraftOutcome outcome) => GrownArt.Standing("places/" + Key(outcome.Name), outcome.Width, outcome.Height, OutcomeGrow(type), (c, bottom) =>
    {
        // Each made thing's name starts with its colour.
        var color = ColorNamed(outcome.Name.Split(' ')[0]);
        // Order matters where shapes overlap. The ice cream ball spans 44 to 88 pixels above the
        // bottom and the cone reaches 62, so drawing the cone second hides the ball's lower part
        // and makes it sit inside. Fillings, candles and the pale stripe come after their base for
        // the opposite reason.
        return type switch
        {
            LevelCraftingType.IceCreamBursh_Cone =>
            [
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 66f), 22f, color)),
                Cone(c, bottom),
            ],
            LevelCraftingType.KnittingNeedle_Yarn =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(68f, 16f), color, 6f)) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 22f, bottom - 14f), new Vector2(16f, 28f), color, 6f)),
                VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 34f), new Vector2(5f, 14f), color.Lighten(0.4f), 2f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X + 2f, bottom - 34f), new Vector2(5f, 14f), color.Lighten(0.4f), 2f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X + 22f, bottom - 10f), new Vector2(14f, 5f), color.Lighten(0.4f), 2f) with { OutlineWidth = 0f },
            ],
            LevelCraftingType.PipingBag_Croissant =>
            [
                Croissant(c, bottom),
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 21f, bottom - 28f), new(c.X - 10f, bottom - 12f), new(c.X, bottom - 31f), new(c.X + 10f, bottom - 12f), new(c.X + 21f, bottom - 28f)], color, 2f), 1f),
            ],
            LevelCraftingType.BirthDayPipingBag_Cake =>
            [
                .. Cake(c, bottom, color),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 54f), new Vector2(6f, 18f), ContentArt.Sky.Lighten(0.3f), 2f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 54f), new Vector2(6f, 18f), ContentArt.Berry.Lighten(0.3f), 2f)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 66f), 3.5f, ContentArt.Lemon)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 66f), 3.5f, ContentArt.Lemon)),
            ],
            _ =>
            [
                // Taped all over in its colour, with a pale stripe down the middle.
                .. Skateboard(c, bottom, color),
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 29f), new Vector2(46f, 5f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
            ],
        };
    });

    /// <summary>
    /// A triangle standing on its tip, 40 pixels wide at 62 above the bottom. The ice cream's ball
    /// is placed against that rim, so move both together.
    /// </summary>
    private static VectorShape Cone(Vector2 c, float bottom) =>
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 62f), new(c.X + 20f, bottom - 62f), new(c.X, bottom)], ContentArt.Sand, 5f)) with { Shadow = true };

    /// <summary>
    /// Reaches 31 pixels to each side, within the 64 pixel width of the plain and the filled
    /// croissant. The filling's zigzag is set by hand to lie inside this outline.
    /// </summary>
    private static VectorShape Croissant(Vector2 c, float bottom) =>
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 31f, bottom - 6f), new(c.X - 16f, bottom - 32f), new(c.X, bottom - 38f), new(c.X + 16f, bottom - 32f), new(c.X + 31f, bottom - 6f),
            new(c.X + 10f, bottom - 2f), new(c.X - 10f, bottom - 2f)], ContentArt.Sand.Darken(0.05f), 8f)) with
        { Shadow = true };

    /// <summary>
    /// The sponge ends at 31 pixels and the frosting starts at 28, so they overlap without a gap,
    /// and three dots on that seam look like drips. The frosting's top is at 46, and the birthday
    /// candles start at 45 to stand in it; raising the cake means raising them too.
    /// </summary>
    private static VectorShape[] Cake(Vector2 c, float bottom, Color frosting) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(58f, 30f), ContentArt.Sand, 7f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 37f), new Vector2(58f, 18f), frosting, 7f)),
        .. new[] { -18f, 0f, 18f }.Select(x => VectorShape.Circle(new Vector2(c.X + x, bottom - 28f), 4f, frosting) with { OutlineWidth = 0f }),
    ];

    /// <summary>
    /// The wheels come first so that the deck covers their tops: they reach 19 pixels and the deck
    /// begins at 18. Only the deck takes the colour, which is how a taped board differs from the
    /// plain one.
    /// </summary>
    private static VectorShape[] Skateboard(Vector2 c, float bottom, Color deck) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 10f), 9f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 10f), 9f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 27f, bottom - 28f), new Vector2(c.X + 27f, bottom - 28f), 10f, deck)) with { Shadow = true },
    ];

    /// <summary>
    /// Matches the exact first word of an outcome's name, capital included. "Leaf" has no line of
    /// its own and is reached through the last case, as is any other word, so a new colour needs a
    /// line here to show.
    /// </summary>
    private static Color ColorNamed(string name) => name switch
    {
        "Berry" => ContentArt.Berry,
        "Lemon" => ContentArt.Lemon,
        "Coral" => ContentArt.Coral,
        "Sky" => ContentArt.Sky,
        "Chocolate" => ContentArt.Cocoa,
        _ => ContentArt.Leaf,
    };

    private static string Key(string name) => name.ToLowerInvariant().Replace(' ', '-');
}
