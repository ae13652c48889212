/*
 * Builds two sorting puzzles and a tooth brush, each by its own method called from Build. A puzzle
 * here is only wiring: drop areas, loose pieces with a number in their name or label, and one
 * handler told where that number starts and what counts as solved. Tower puts its handler on the
 * tower itself, while Chain puts it on the first link, the one already hanging. Both bind the
 * handler's gift event to a spawner from Gift, so the present is prepared at build time but comes
 * out only when the event fires. The guid arrays set how many places, rings and links there are.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare's puzzle corner at its right end: a three-ring tower that gives a gift once its rings go on biggest
/// first, a chain that gives one once its links hang 2, 3, 4 under the first, and a tooth brush.
/// </summary>
public static class DaycarePuzzleCorner
{
    /// <summary>
    /// The corner runs from 50.5 to 60, and the other X values are offsets from START, so changing
    /// it shifts the whole corner. The tower lands at 51.5, the hook at 56.7 and the tooth brush at
    /// 59.2.
    /// </summary>
    public const float START = 50.5f;
    public const float WIDTH = 9.5f;
    public const float TOWER_X = START + 1f;
    public const float FIRST_RING_X = START + 2.1f;
    public const float RING_SPACING = 1f;
    public const float HOOK_X = START + 6.2f;
    public const float HOOK_HEIGHT = 3.2f;
    public const float FIRST_LINK_X = START + 5.5f;
    public const float TOOTH_BRUSH_X = START + 8.7f;
    /// <summary>
    /// The vertical step between the tower's places; it has to suit the height of a drawn ring, or
    /// stacked rings would gap or overlap.
    /// </summary>
    public const float RING_HEIGHT = 0.36f;
    public const float LINK_HEIGHT = 0.5f;
    /// <summary>
    /// The trailing space counts: the prefix is 11 characters long, so in "Tower Ring 03" the
    /// digits start at index 11, which is what the tower's handler is told.
    /// </summary>
    public const string RING_NAME = "Tower Ring ";
    public const string LINK_LABEL = "Chain_Link_";

    public const string TOWER_GUID = "a1c3e5f7-0b2d-4e6f-8a1c-3e5f7a9b1d20";
    /// <summary>
    /// Ordered from the bottom place to the top. The length sets the number of places and has to
    /// agree with the solving condition in Tower.
    /// </summary>
    public static readonly string[] TowerPlaceGuids = ["b2d4f6a8-1c3e-4f70-9b2d-4f6a8b0c2e31", "c3e5a7b9-2d4f-4a81-8c3e-5a7b9c1d3f42", "d4f6b8ca-3e5a-4b92-9d4f-6b8cad2e4a53"];
    /// <summary>
    /// Ordered from the smallest ring to the biggest. RingColors is indexed alongside without
    /// wrapping, so a fourth ring needs a fourth colour too.
    /// </summary>
    public static readonly string[] RingGuids = ["e5a7c9db-4f6b-4ca3-8e5a-7c9dbe3f5b64", "f6b8daec-5a7c-4db4-9f6b-8daecf4a6c75", "07c9ebfd-6b8d-4ec5-8a7c-9ebfd05b7d86"];
    public static readonly string[] LinkGuids = ["29eb01bf-8daf-4ae7-8c9e-b01bf27d9fa8", "3afc12c0-9eb0-4bf8-9daf-c12c038ea0b9", "4b0d23d1-afc1-4c09-8eb0-d23d149fb1ca", "5c1e34e2-b0d2-4d1a-9fc1-e34e25a0c2db"];
    /// <summary>
    /// Runs parallel to LinkGuids: entry i is the area under link i. A shorter array would throw
    /// while the chain is being built.
    /// </summary>
    public static readonly string[] LinkAreaGuids = ["6d2f45f3-c1e3-4e2b-8ad2-f45f36b1d3ec", "7e3056a4-d2f4-4f3c-9be3-056a47c2e4fd", "8f4167b5-e305-4a4d-8cf4-167b58d3f50e", "905278c6-f416-4b5e-9d05-278c69e4061f"];
    public const string TOOTH_BRUSH_GUID = "b2749ae8-1638-4d70-9f27-49ae8b062831";

    /// <summary>The rings from small to big; a ring's number is in its name.</summary>
    public static readonly Color[] RingColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Teal];

    public static void Build(float groundTop)
    {
        Tower(groundTop);
        Chain(groundTop);
        ToothBrush(groundTop);
    }

    /// <summary>
    /// Makes the tower with its places first, then the handler that judges them, then the loose
    /// rings on the floor. The rings are not handed to the handler; it can know them only by the
    /// number in their names.
    /// </summary>
    private static void Tower(float groundTop)
    {
        var tower = PlaceFurniture.Furniture("Ring Tower", new Vector2(TOWER_X, groundTop), PlaceFurniture.StandingSprite("daycare/ring-tower", 110, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(108f, 16f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 14f), new Vector2(c.X, bottom - 134f), 6f, ContentArt.Sand)),
        ]));
        tower.AddComponent<PDSceneObject>().SetSceneGuid(TOWER_GUID);
        var places = new LevelDropArea[TowerPlaceGuids.Length];
        for (var i = 0; i < places.Length; i++)
        {
            // Places are stacked at 0.16, 0.52 and 0.88 above the tower's foot, one ring height
            // apart.
            places[i] = PlaceFurniture.Area<LevelSingleCenteredItemDropArea>("Ring Tower Place " + (i + 1), tower, TowerPlaceGuids[i],
                new Vector2(0f, 0.16f + (i * RING_HEIGHT)), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
        }

        var hanoi = tower.AddComponent<LevelHanoiTowerItemHandler>();
        hanoi._dropAreas = places;
        // Read side by side with _dropAreas: ring 3, the widest, belongs in the bottom place, then
        // 2, then 1 on top. Changing the order of either array changes the solution.
        hanoi._solvingCondition = [3, 2, 1];
        hanoi._indexPositionInNameOfItem = RING_NAME.Length;
        // Gift runs now and makes the spawner; the lambda runs only when the handler raises the
        // event.
        hanoi._onGiveGift.Bind(Gift(tower, new Vector3(0.9f, 1.2f, 0f)), s => s.SpawnOnClick());

        for (var i = 0; i < RingGuids.Length; i++)
        {
            // Fat rings, each a colour and a width of its own, so the three tell apart from across the room.
            var width = 60 + (i * 16);
            // Width and colour are declared inside the loop, so each ring's drawing callback
            // captures its own. The widths come out as 60, 76 and 92.
            var color = RingColors[i];
            // Two digits in the invariant culture keep the number's form and place the same on any
            // machine.
            Beings.Thing(RING_NAME + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), RingGuids[i],
                new Vector2(FIRST_RING_X + (i * RING_SPACING), groundTop), width, 36, (c, bottom) =>
                [
                    ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(width, 34f), color, 16f)) with { Shadow = true },
                    VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(14f, 34f), color.Darken(0.35f), 4f) with { OutlineWidth = 0f },
                ]);
        }
    }

    // A gift the puzzle sets out next to itself when solved.
    private static LevelSimpleSpawner Gift(SceneObject owner, Vector3 local)
    {
        // An empty child of the owner marks the spot, so the gift's place is given relative to the
        // owner and moves with it.
        var point = new SceneObject(owner.Name + " Gift Point", owner.Transform);
        point.Transform.LocalPosition = local;
        var spawner = point.AddComponent<LevelSimpleSpawner>();
        spawner._spawner = point.AddComponent<LevelSpawner>();
        spawner._prefabReference = new PDPrefabReference { prefabGuid = GirlsLivingRoomPartyCorner.GIFT_GUID };
        spawner._spawnPoint = point.Transform;
        // One gift at a time, however often the event fires.
        spawner._maxInstances = 1;
        spawner._isJump = true;
        spawner._isPoofEffect = true;
        return spawner;
    }

    // A hook on the wall with the chain's first link; the other links lie below, to hang under it in order.
    private static void Chain(float groundTop)
    {
        var hook = PlaceFurniture.Furniture("Chain Hook", new Vector2(HOOK_X, groundTop + HOOK_HEIGHT), ContentArt.Sprite("daycare/chain-hook", 60, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(56f, 14f), ContentArt.Cocoa, 5f)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -2f), c + new Vector2(0f, 14f), 3f, ContentArt.Slate)),
        ]));
        var onHook = new SceneObject("Chain Hook Tip", hook.Transform);
        // The tip is 0.45 below the hook, at groundTop + 2.75; the first link takes its position
        // from here.
        onHook.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        LevelChainSortingItemHandler? sorting = null;
        for (var i = 0; i < LinkGuids.Length; i++)
        {
            var color = RingColors[i % RingColors.Length];
            var number = (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            // The first link hangs at the hook on its own: an area of a thing resting on another area takes nothing.
            var link = new SceneObject("Chain Link " + number);
            if (i == 0)
            {
                // Only the position is copied and the hook does not become the parent, so moving
                // the hook later would leave this link behind.
                link.Transform.Position = onHook.Transform.Position;
            }
            else
            {
                // Link 0 is already hanging, so i - 1 starts the row: the links lie at 56.0, 56.7
                // and 57.4.
                link.Transform.Position = new Vector3(FIRST_LINK_X + ((i - 1) * 0.7f), groundTop, 0f);
            }

            link.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("daycare/chain-link-" + i, 46, 62, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 31f), new Vector2(42f, 60f), color)) with { Shadow = true },
                VectorShape.Ellipse(new Vector2(c.X, bottom - 31f), new Vector2(18f, 34f), ContentArt.Cream) with { OutlineWidth = 2f },
            ]);
            var linkShape = link.AddComponent<CShape>();
            // Reaches from 0.08 below the link's origin to 0.58 above it. The same shape serves
            // again below as the place to let go of the next link.
            linkShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.66f, height = 0.66f, offset = new Vector2(0f, 0.25f) };
            link.AddComponent<PDSceneObject>().SetSceneGuid(LinkGuids[i]);
            // The chain is judged by this label, not by the object's name, which has spaces where
            // the label has underscores.
            link.AddComponent<LevelLabelHandler>().Label = LINK_LABEL + number;
            link.AddComponent<Trov.Sorting.TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
            link.AddComponent<LevelItem>();
            var below = PlaceFurniture.Area<LevelSingleCenteredItemDropArea>("Chain Link " + number + " Bottom", link, LinkAreaGuids[i], new Vector2(0f, -0.42f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
            // A link let go anywhere over this one's picture hangs under it; its thin bottom edge alone is hard to hit.
            below.LetGoShape = linkShape;
            // Only the first link carries the handler. It is given just the area under itself and
            // the total of four links, itself included, so the others have to be found by what
            // hangs below.
            if (i == 0)
            {
                sorting = link.AddComponent<LevelChainSortingItemHandler>();
                sorting._dropArea = below;
                sorting._numOfLinks = LinkGuids.Length;
                sorting._indexPositionInLebelOfItem = LINK_LABEL.Length;
                // The gift belongs to the hook, which is 3.2 up; taking HOOK_HEIGHT off again
                // brings the point to 0.5 above the floor, 0.8 to the left.
                sorting._onGiveGift.Bind(Gift(hook, new Vector3(-0.8f, -HOOK_HEIGHT + 0.5f, 0f)), s => s.SpawnOnClick());
            }
        }
    }

    /// <summary>
    /// Makes the brush, then a foam emitter at its bristles, and hands the emitter to the handler
    /// last, once it is fully set up.
    /// </summary>
    private static void ToothBrush(float groundTop)
    {
        // A chunky child's brush, bigger than life, its bristles standing up in a tuft so it reads as a tooth brush.
        var brush = Beings.Thing("Tooth Brush", TOOTH_BRUSH_GUID, new Vector2(TOOTH_BRUSH_X, groundTop), 80, 38, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 32f, bottom - 10f), new Vector2(c.X + 18f, bottom - 10f), 9f, ContentArt.Teal)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 28f, bottom - 12f), new Vector2(24f, 12f), ContentArt.Teal.Darken(0.1f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 28f, bottom - 27f), new Vector2(22f, 20f), ContentArt.Cream, 4f)),
            .. new[] { -6f, 0f, 6f }.Select(x => VectorShape.Capsule(new Vector2(c.X + 28f + x, bottom - 35f), new Vector2(c.X + 28f + x, bottom - 21f), 1.5f, ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f }),
        ]);
        var head = new SceneObject("Tooth Brush Head", brush.Transform);
        // Puts the foam over the bristles at the right end rather than at the brush's middle;
        // redrawing the brush means moving this too.
        head.Transform.LocalPosition = new Vector3(0.28f, 0.3f, 0f);
        var foam = new SceneObject("Tooth Brush Foam", head.Transform);
        var emitter = foam.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("daycare/foam", 16, 16, c => [VectorShape.Circle(c, 6f, ContentArt.Cream) with { OutlineWidth = 1f }]);
        // Above the default item order, so the foam is drawn in front of the brush.
        emitter.SortingOrder = (int)LevelItem.SortingOrderType.Default + 5;
        emitter.Main.StartLifetime = 0.8f;
        emitter.Main.StartSpeed = 0.3f;
        emitter.Main.StartSize = 0.12f;
        // With a lifetime of 0.8 seconds, 14 a second keeps about 11 specks in the air, each
        // drifting about 0.24.
        emitter.Emission.RateOverTime = 14f;
        // Off at first, so a brush lying on the floor does not foam; the emitter has to be
        // switched on through the reference the handler gets.
        emitter.Emission.Enabled = false;
        var scrub = brush.SceneObject.AddComponent<LevelToothBrushItemHandler>();
        scrub._particleSystem = emitter;
    }
}
