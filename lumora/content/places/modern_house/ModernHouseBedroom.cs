/*
 * Furnishes the first half of the children's bedroom and wires its small surprises. Build runs six
 * private builders inside one build scope, each placing its pieces at a fixed x along the floor.
 * Two surprises work through shared names: an area on the furniture looks for a thing's label and
 * broadcasts a secret, and a listener with the same secret label switches between a dark object
 * and a visible one. The teddy and the nightstand are joined in this way, and so are the torch and
 * the bed. The reading lamp follows the armchair's own events instead.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The children's bedroom past the stairs, its first half: a bed under a lilac duvet, a nightstand where the teddy
/// lights the stars on the ceiling, a torch that finds the friendly monster under the bed, a baby bouncer that sits
/// the baby up, and a reading armchair whose lamp comes on while someone sits in it, with a raised spot for the baby.
/// </summary>
public static class ModernHouseBedroom
{
    public const float LEFT_X = ModernHouseScene.ROOM_RIGHT_EDGE;
    /// <summary>
    /// Centres in world units, with 100 pixels of picture to a unit: the 340 pixel bed reaches from
    /// 96.3 to 99.7 and the 100 pixel nightstand from 99.8 to 100.8. A wider picture or a moved
    /// centre can make neighbours overlap.
    /// </summary>
    public const float BED_X = 98f;
    public const float NIGHTSTAND_X = 100.3f;
    public const float TEDDY_X = 101.2f;
    public const float TORCH_X = 101.9f;
    public const float BOUNCER_X = 102.9f;
    public const float ARMCHAIR_X = 104.6f;

    /// <summary>
    /// Heights above the floor that follow the pictures: the nightstand is drawn 90 pixels tall and
    /// its top is at 0.9. A redrawn piece needs its height changed with it.
    /// </summary>
    public const float BED_HEIGHT = 0.7f;
    public const float NIGHTSTAND_HEIGHT = 0.9f;
    public const float ARMCHAIR_SEAT_HEIGHT = 0.6f;
    public const float BOUNCER_SEAT_HEIGHT = 0.45f;

    /// <summary>A baby on the deep armchair sits up on its cushion rather than sinking behind the arms.</summary>
    public static readonly Vector2 BabySeatPoint = new(0f, 0.1f);

    /// <summary>The baby in the bouncer leans back a little, as in a bouncer's sloped seat.</summary>
    public const float BOUNCER_ANGLE = 12f;
    public static readonly Vector2 BouncerBabyPoint = new(0f, 0.05f);

    public const string TEDDY = "Bedroom Teddy";
    /// <summary>
    /// Labels and secrets are matched by their text, so both ends use the same constant. This one
    /// is on the teddy and in the nightstand's solver, while STARS_SECRET is in the nightstand's
    /// broadcaster and in the stars' listener.
    /// </summary>
    public const string TEDDY_LABEL = "bedroom_teddy";
    public const string STARS_SECRET = "bedroom_teddy_lights_the_stars";
    public const string TORCH = "Bedroom Torch";
    public const string TORCH_LABEL = "bedroom_torch";
    public const string UNDER_BED_LABEL = "bedroom_under_the_bed";
    public const string MONSTER_SECRET = "bedroom_monster_under_the_bed";
    public const string BOUNCER_BABY = "Bedroom Baby";
    public const int BOUNCER_BABY_ID = 272_103;

    /// <summary>
    /// Each guid ties one scene object to its saved state, so the values must differ from one
    /// another and stay the same from visit to visit. A changed guid cuts the object off from what
    /// was saved.
    /// </summary>
    public const string BED_GUID = "9fe93305-1bc6-492d-a4ba-972fe61a9a54";
    public const string BED_PLACE_GUID = "405cda69-bd0f-47f4-bc81-3f190241e48a";
    public const string DUVET_GUID = "061ef1d6-06d7-42fb-ba55-37d3e9088e5b";
    public const string UNDER_BED_GUID = "9782d6ee-1a5d-4d93-8965-09f207c55a10";
    public const string MONSTER_GUID = "a86868e6-18ac-4a6e-856c-d7c8da62dfed";
    public const string NIGHTSTAND_TOP_GUID = "8f56fbe7-f4d3-40bf-b8c3-b6ad5abdfe49";
    public const string STARS_GUID = "38ec10c1-4653-4327-ac3b-7c58ad17a445";
    public const string TEDDY_GUID = "aa74f962-0d93-46fa-9901-4295b14ad368";
    public const string TORCH_GUID = "c6b2b422-afbc-4f6a-bb69-6abae467a563";
    public const string BOUNCER_GUID = "435186ff-5054-47c8-81f1-92fc397aa676";
    public const string BOUNCER_BABY_GUID = "ed3d5f86-0fee-4f23-b183-0e59c3548b6f";
    public const string ARMCHAIR_SEAT_GUID = "e8292b34-10b6-40c0-baa1-3a93c77de591";

    public static readonly Color DuvetColour = ContentArt.Lilac.Lighten(0.25f);

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    /// <summary>
    /// Five above the wall's order, so the ceiling stars and the lamp's glow are drawn over the
    /// wall.
    /// </summary>
    private const int GLOW_ORDER = PlaceDecor.WALL_ORDER + 5;

    public static void Build(float groundTop)
    {
        // A using without braces lasts to the end of the method, so the six builders run and wire
        // their fields before the scope closes.
        using var build = Objects.BeginBuild();
        Bed(new Vector2(BED_X, groundTop));
        Nightstand(new Vector2(NIGHTSTAND_X, groundTop));
        Teddy(new Vector2(TEDDY_X, groundTop));
        // The torch lies 0.6 below the line the furniture stands on, further forward on the floor.
        Torch(new Vector2(TORCH_X, groundTop - 0.6f));
        Bouncer(new Vector2(BOUNCER_X, groundTop));
        Armchair(new Vector2(ARMCHAIR_X, groundTop));
    }

    private static void Bed(Vector2 position)
    {
        // Heights are counted up from bottom, so bottom - 65 is 65 pixels above the floor. The
        // taller board on the left is the head end, where the pillow lies, and the lower one on
        // the right is the foot.
        var bed = PlaceFurniture.Furniture("Bedroom Bed", position, PlaceFurniture.StandingSprite("bedroom/bed", 340, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 158f, bottom - 65f), new Vector2(24f, 130f), ContentArt.Sand.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 158f, bottom - 45f), new Vector2(24f, 90f), ContentArt.Sand.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(300f, 36f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 110f, bottom - 72f), new Vector2(64f, 24f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
        ]));

        // The duvet keeps the colour a child gave it; a new bed has a lilac one.
        var duvet = new SceneObject("Bedroom Duvet", bed.Transform);
        // Moved 0.35 to the right, the 2.3 unit duvet runs from -0.8 to 1.5 and leaves the pillow,
        // centred at -1.1, in view.
        duvet.Transform.LocalPosition = new Vector3(0.35f, BED_HEIGHT - 0.08f, 0f);
        var duvetView = duvet.AddComponent<SpriteView>();
        // Drawn in white because the tint gives it its colour. The seam is a slightly darker
        // white, so it stays visible as a darker line in the chosen colour.
        duvetView.Sprite = ContentArt.Sprite("bedroom/duvet", 230, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(226f, 36f), Color.White, 14f)),
            VectorShape.Capsule(c + new Vector2(-80f, 0f), c + new Vector2(80f, 0f), 3f, Color.White.Darken(0.15f)) with { OutlineWidth = 0f },
        ]);
        duvetView.SortingOrder = 3;
        duvet.AddComponent<PDSceneObject>().SetSceneGuid(DUVET_GUID);
        // The default handler holds the lilac and points to this tint handler, which points to the
        // sprite. Both links are needed for the colour to reach the picture.
        var tint = duvet.AddComponent<LevelRuntimeColoredSpriteHandler>();
        tint._spriteRenderer = duvetView;
        var colour = duvet.AddComponent<LevelDefaultColoredRendererHandler>();
        colour._coloredRenderer = tint;
        colour._color = DuvetColour;

        // The area is 2.1 tall and its centre is 0.85 above the mattress line, so it reaches from
        // 0.5 to 2.6 above the floor and takes in a child let go well over the bed.
        var area = PlaceFurniture.Area<LevelSleepArea>("Bedroom Bed Mattress", bed, BED_GUID, new Vector2(0f, BED_HEIGHT + 0.85f), new Vector2(2.8f, 2.1f));
        var place = new SceneObject("Bedroom Bed Place", area.Transform);
        // The -0.85 cancels the 0.85 in the area's centre and brings the sleeping place back down
        // to BED_HEIGHT. Change the two together.
        place.Transform.LocalPosition = new Vector3(0.9f, -0.85f, 0f);
        place.AddComponent<PDSceneObject>().SetSceneGuid(BED_PLACE_GUID);
        area._places.Add(place.Transform);

        // The bed is for the children; the baby has her bouncer.
        area.SceneObject.AddComponent<LevelConsumerAreaSpineTypeConditionHandler>().Conditions =
            [new SpineTypeCondition { spineType = SpineType.Character, sizeTypes = [AvatarSizeType.Big, AvatarSizeType.Medium, AvatarSizeType.Small] }];

        UnderTheBed(bed);
    }

    // The dark under the bed: the torch shone there finds a friendly monster's eyes, which stay found.
    private static void UnderTheBed(SceneObject bed)
    {
        var spot = PlaceFurniture.Area<LevelDragActionArea>("Under The Bed", bed, UNDER_BED_GUID, new Vector2(0f, 0.3f), new Vector2(2.6f, 0.6f));
        spot.IsStrictInteractionTest = false;
        // The spot and the torch check each other: the torch looks for this label and the Mattress
        // tag, and the spot looks for the torch's label. A change at one end alone breaks the
        // match.
        spot.SceneObject.AddComponent<LevelLabelHandler>().Label = UNDER_BED_LABEL;
        spot.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Mattress];
        spot.SceneObject.AddComponent<LevelDropAreaDragActionLabelTargetHandler>()._label = TORCH_LABEL;
        // The listener on the monster below has the same secret label, and that is the one link
        // between the spot and the eyes.
        spot.SceneObject.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = MONSTER_SECRET;

        var monster = new SceneObject("Under Bed Monster", bed.Transform);
        monster.Transform.LocalPosition = new Vector3(0.2f, 0.22f, 0f);
        monster.AddComponent<PDSceneObject>().SetSceneGuid(MONSTER_GUID);
        // An empty object stands for the monster not yet found. The toggle takes its looks in
        // array order, this one first and the eyes second, so swapping them would turn the meaning
        // round.
        var hidden = new SceneObject("Under Bed Dark", monster.Transform);
        var eyes = new SceneObject("Under Bed Monster Eyes", monster.Transform);
        var view = eyes.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("bedroom/monster-eyes", 120, 50, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-24f, 0f), new Vector2(34f, 40f), Color.White)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(24f, 0f), new Vector2(34f, 40f), Color.White)),
            VectorShape.Circle(c + new Vector2(-20f, 4f), 8f, ContentArt.Leaf.Darken(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(28f, 4f), 8f, ContentArt.Leaf.Darken(0.3f)) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = 1;
        eyes.SetActive(false);
        var looks = monster.AddComponent<LevelToggleableGameObject>();
        looks._gameObjects = [hidden, eyes];
        // Unlike the stars' listener, this one is not told that its secret can be unsolved, since
        // the monster stays found.
        monster.AddComponent<LevelSecretSolvedActionsListenerWithCounter>()._secretLabel = MONSTER_SECRET;
    }

    // The nightstand's top takes anything; the teddy put there lights the stars on the ceiling until it is taken off.
    private static void Nightstand(Vector2 position)
    {
        var stand = PlaceFurniture.Furniture("Bedroom Nightstand", position, PlaceFurniture.StandingSprite("bedroom/nightstand", 100, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(96f, 88f), ContentArt.Sand.Lighten(0.1f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(76f, 30f), ContentArt.Sand, 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 45f), 5f, ContentArt.Cocoa)),
        ]));
        // Taking off half the thickness puts the area's upper edge exactly on the nightstand's
        // top. With a thickness of 0.2, the centre would be at 0.8 and the edge at 0.9.
        var top = PlaceFurniture.Area<LevelDropArea>("Bedroom Nightstand Top", stand, NIGHTSTAND_TOP_GUID, new Vector2(0f, NIGHTSTAND_HEIGHT - (THICKNESS / 2f)), new Vector2(0.9f, THICKNESS));
        top.MaxItemsHeight = 1f;
        top.LetGoShape = PlaceFurniture.PictureLetGoShape(stand, new Vector2(1f, 1.6f));
        // The area accepts other things too, so it is this label that makes the teddy the one to
        // solve the secret.
        top.SceneObject.AddComponent<LevelSolveSecretWithLabelOnDropAreaHandler>()._solvingLabel = TEDDY_LABEL;
        top.SceneObject.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = STARS_SECRET;

        var stars = new SceneObject("Bedroom Ceiling Stars");
        // The stars are not a child of the nightstand but stand in world coordinates, at x 99 over
        // the bed and 4.2 above the floor.
        stars.Transform.Position = new Vector3(BED_X + 1f, position.Y + 4.2f, 0f);
        stars.AddComponent<PDSceneObject>().SetSceneGuid(STARS_GUID);
        var dark = new SceneObject("Bedroom Ceiling Stars Off", stars.Transform);
        var lit = new SceneObject("Bedroom Ceiling Stars On", stars.Transform);
        var view = lit.AddComponent<SpriteView>();
        // Seven stars stand 60 pixels apart, from -180 to 180. The height i % 2 * 30 - 15 gives
        // -15 for even and 15 for odd stars, and with a radius of 16 they stay inside the 420 by
        // 90 picture.
        view.Sprite = ContentArt.Sprite("bedroom/ceiling-stars", 420, 90, c =>
            Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c + new Vector2(-180f + i * 60f, (i % 2 * 30f) - 15f), 16f, 7f), ContentArt.Lemon.Lighten(0.3f), 2f))));
        view.SortingOrder = GLOW_ORDER;
        lit.SetActive(false);
        var looks = stars.AddComponent<LevelToggleableGameObject>();
        looks._gameObjects = [dark, lit];
        var listener = stars.AddComponent<LevelSecretSolvedActionsListenerWithCounter>();
        listener._secretLabel = STARS_SECRET;
        // Taking the teddy off can then undo the secret, which brings back the dark look.
        listener._canBeUnsolved = true;
    }

    private static void Teddy(Vector2 position)
    {
        // The list order is the drawing order: the ears lie behind, then come the body and the
        // head, with the muzzle and eyes on top.
        var teddy = Beings.Thing(TEDDY, TEDDY_GUID, position, 60, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 17f, bottom - 60f), 9f, ContentArt.Cocoa.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 17f, bottom - 60f), 9f, ContentArt.Cocoa.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(50f, 40f), ContentArt.Cocoa.Lighten(0.3f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 48f), 19f, ContentArt.Cocoa.Lighten(0.3f))),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 42f), new Vector2(16f, 11f), ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 7f, bottom - 53f), 3f, ContentArt.Cocoa.Darken(0.4f)) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 7f, bottom - 53f), 3f, ContentArt.Cocoa.Darken(0.4f)) with { OutlineWidth = 0f },
        ]);
        teddy.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        teddy.SceneObject.AddComponent<LevelLabelHandler>().Label = TEDDY_LABEL;
    }

    // A torch shines only into dark places under furniture: the label and the tag say where it may look.
    private static void Torch(Vector2 position)
    {
        var torch = Beings.Thing(TORCH, TORCH_GUID, position, 80, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 18f), new Vector2(56f, 24f), ContentArt.Coral, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 18f, bottom - 30f), new(c.X + 38f, bottom - 36f), new(c.X + 38f, bottom), new(c.X + 18f, bottom - 6f)], ContentArt.Lemon)),
        ]);
        torch.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        torch.SceneObject.AddComponent<LevelLabelHandler>().Label = TORCH_LABEL;
        torch.SceneObject.AddComponent<LevelDragActionByLabelItemHandler>();
        torch.SceneObject.AddComponent<LevelDragActionItemLabelConditionHandler>().Label = UNDER_BED_LABEL;
        // The tag is a second condition beside the label, and UnderTheBed gives its spot both.
        var tag = torch.SceneObject.AddComponent<LevelDragActionItemTagConditionHandler>();
        tag.TestType = LevelTagTestType.Contain;
        tag.Tags = [LevelTagType.Mattress];
    }

    // The bouncer's seat holds one baby, turned back a little into its sloped seat.
    private static void Bouncer(Vector2 position)
    {
        var bouncer = PlaceFurniture.Furniture("Baby Bouncer", position, PlaceFurniture.StandingSprite("bedroom/bouncer", 120, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 56f, bottom - 4f), new(c.X + 56f, bottom - 4f), new(c.X + 40f, bottom - 12f), new(c.X - 40f, bottom - 12f)], ContentArt.Slate.Lighten(0.3f), 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 50f, bottom - 60f), new(c.X + 46f, bottom - 34f), new(c.X + 40f, bottom - 14f), new(c.X - 44f, bottom - 34f)], ContentArt.Teal.Lighten(0.3f), 12f), ContentArt.LARGE_OUTLINE),
        ]));
        var seat = PlaceFurniture.Area<LevelSingleItemDropArea>("Baby Bouncer Seat", bouncer, BOUNCER_GUID, new Vector2(0f, BOUNCER_SEAT_HEIGHT), new Vector2(1f, 0.5f));
        seat.LetGoShape = PlaceFurniture.PictureLetGoShape(bouncer, new Vector2(1.2f, 1.4f));
        var pose = seat.SceneObject.AddComponent<LevelBabyDropAreaHandler>();
        // The seat's upper edge is drawn falling 26 pixels over 96, about 15 degrees, so the 12
        // degree lean roughly follows the picture. Redrawing the slope means setting the angle
        // again.
        pose._angle = BOUNCER_ANGLE;
        pose._position = BouncerBabyPoint;
        // The baby starts on the floor 1.2 to the right of the bouncer, not in it, so it is the
        // child who puts her in the seat.
        Beings.Being<BabySpineSkinsManager, LevelBaby>(BOUNCER_BABY, SpineType.Baby, LevelBabyAnimations.General_Idle, BOUNCER_BABY_GUID, BOUNCER_BABY_ID,
            new Vector2(position.X + 1.2f, position.Y), new Vector2(1.3f, 2.4f));
    }

    // The reading armchair: its lamp shines while anyone sits in it; a baby has a raised point of its own on the cushion.
    private static void Armchair(Vector2 position)
    {
        var chair = PlaceFurniture.Furniture("Reading Armchair", position, PlaceFurniture.StandingSprite("bedroom/armchair", 170, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(130f, 110f), ContentArt.Coral.Lighten(0.2f), 26f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(150f, 56f), ContentArt.Coral.Lighten(0.1f), 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 60f), new Vector2(30f, 80f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 60f), new Vector2(30f, 80f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
        ]));
        // The seat reaches over the whole chair, so a being let go anywhere over it sits down.
        var seat = PlaceFurniture.Area<LevelSitArea>("Reading Armchair Seat", chair, ARMCHAIR_SEAT_GUID, new Vector2(0f, ARMCHAIR_SEAT_HEIGHT), new Vector2(1.6f, 1.5f));
        // The baby's raised point is given once for each of the three sizes, with the same value,
        // so her size makes no difference. Other spine types have no entry here.
        seat.SceneObject.AddComponent<LevelPositionPerSpineTypeSitAreaHandler>()._configs =
        [
            new SpineTypeSitAreaPositionConfig
            {
                spineType = SpineType.Baby,
                configs = [.. new[] { AvatarSizeType.Big, AvatarSizeType.Medium, AvatarSizeType.Small }.Select(size => new SpineTypeSitAreaPositionConfig.SizePosition { sizeType = size, position = BabySeatPoint })],
            },
        ];

        var lamp = new SceneObject("Reading Lamp", chair.Transform);
        // As a child of the chair the lamp moves with it. At 1.1 to the right it stands just past
        // the chair, whose picture ends at 0.85.
        lamp.Transform.LocalPosition = new Vector3(1.1f, 0f, 0f);
        var lampView = lamp.AddComponent<SpriteView>();
        lampView.Sprite = PlaceFurniture.StandingSprite("bedroom/reading-lamp", 70, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(50f, 12f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 8f), new Vector2(c.X, bottom - 190f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 228f), new(c.X + 18f, bottom - 228f), new(c.X + 32f, bottom - 186f), new(c.X - 32f, bottom - 186f)], ContentArt.Lemon.Lighten(0.2f), 4f)),
        ]);
        lampView.SortingOrder = -5;
        var glow = new SceneObject("Reading Lamp Glow", lamp.Transform);
        // The glow's centre is 1.6 up and its radius 1.28, so it reaches from 0.32 to 2.88 and
        // takes in the shade, drawn between 1.86 and 2.28.
        glow.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var glowView = glow.AddComponent<SpriteView>();
        glowView.Sprite = ContentArt.Sprite("bedroom/reading-glow", 260, 260, c => [VectorShape.Circle(c, 128f, ContentArt.Lemon.WithAlpha(0.3f)) with { OutlineWidth = 0f }], margin: 0);
        glowView.SortingOrder = GLOW_ORDER;
        glow.SetActive(false);

        var events = seat.SceneObject.AddComponent<LevelAvatarRestAreaEventOnAvatarDropHandler>();
        // Bind is given the glow and hands it to the lambda, which therefore captures nothing.
        // Another avatar sitting down just sets it active again, and it goes dark on the event for
        // the empty seat.
        events.OnAvatarDropAction.Bind(glow, g => g.SetActive(true));
        events.OnAvatarRestAreaBaseEmptyAction.Bind(glow, g => g.SetActive(false));
    }
}
