/*
 * Builds a row of magic toys, each by its own method, at places measured from START. Thing makes
 * the common body of a carried toy, and the method then adds the handlers that give it its effect.
 * Some toys work together through shared strings: the wand carries a label that the magic box's
 * lock looks for, and the lock and the box share a secret's name. The star board holds the spots
 * and the star template for the wand to fill, and the chalk recolours the hopscotch areas. Sound
 * names must match the entries in Effects.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Imaging;
using Engine.Particles;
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
/// The playground's far end: a star wand that sparkles and twinkles while it is waved, puts a star in every empty spot
/// of the star board, makes hearts fly round a head it touches and opens the magic box's lock; chalk that colours the
/// hopscotch squares its tip touches; a kite that trails its tail while it flies; a ball that bounces with a boing; a
/// chatter box whose lid chatters while it is carried; and a music box that plays on a tap.
/// </summary>
public static class PlaygroundMagicCorner
{
    /// <summary>
    /// The places below are offsets from here, so the whole corner shifts with the toy corner's
    /// end. END leaves 0.8 after the music box.
    /// </summary>
    public const float START = PlaygroundToyCorner.END + 0.8f;
    public const float WAND_X = START + 0.6f;
    public const float BOARD_X = START + 2.4f;
    public const float MAGIC_BOX_X = START + 5f;
    public const float CHALK_X = START + 6.8f;
    public const float HOPSCOTCH_X = START + 8.4f;
    public const float KITE_X = START + 10.6f;
    public const float BALL_X = START + 11.6f;
    public const float CHATTER_BOX_X = START + 12.6f;
    public const float MUSIC_BOX_X = START + 13.8f;
    public const float END = START + 14.6f;
    /// <summary>
    /// The height of the pale circles on the board's picture, which are drawn 125 pixels up. Change
    /// the two together.
    /// </summary>
    public const float BOARD_SPOTS_Y = 1.25f;
    /// <summary>
    /// Sets the box's collision shape, its pictures and the height of the lock alike, so they stay
    /// in step when it changes.
    /// </summary>
    public const float MAGIC_BOX_HEIGHT = 1f;
    public const int HOPSCOTCH_SQUARES = 4;
    public const float SQUARE_WIDTH = 0.6f;
    public const string WAND = "Star Wand";
    /// <summary>
    /// Set on the wand and looked for by the magic box's lock; if the two differed, the wand would
    /// not be the key.
    /// </summary>
    public const string WAND_LABEL = "playground_star_wand";
    /// <summary>
    /// Links the broadcaster on the lock with the listener on the box, which know each other by
    /// this text alone.
    /// </summary>
    public const string MAGIC_BOX_SECRET = "playground_wand_opens_magic_box";
    public const string BOARD = "Star Board";
    public const string MAGIC_BOX = "Magic Box";
    public const string MAGIC_BOX_LOCK = "Magic Box Lock";
    public const string MAGIC_BOX_SHELF = "Magic Box Shelf";
    public const string CHALK = "Chalk";
    public const string HOPSCOTCH_SQUARE = "Hopscotch Square";
    public const string KITE = "Kite";
    public const string BALL = "Bouncy Ball";
    public const string CHATTER_BOX = "Chatter Box";
    public const string MUSIC_BOX = "Music Box";
    /// <summary>
    /// A sound is known by its name: Effects files the notes under it and the toys' handlers ask
    /// for it.
    /// </summary>
    public const string TWINKLE_SOUND = "Wand_Twinkle";
    public const string STAR_POP_SOUND = "Wand_Star_Pop";
    public const string BOING_SOUND = "Ball_Boing";
    public const string MUSIC_BOX_TUNE = "Toy_Music_Box_Tune";
    public const string BOX_SKELETON = "Skeletons/Box/Box";

    /// <summary>The star toy the wand puts on the board, one of the places' saved toy templates.</summary>
    public static readonly string StarTemplateGuid = PlaceToys.Templates.First(t => t.Name == "Lemon Star").PrefabGuid;

    public const string WAND_GUID = "e17fce24-15de-4a93-909d-d22cb06b624d";
    public const string BOARD_GUID = "ff27a496-c63c-467b-a855-2012101d833d";
    public const string MAGIC_BOX_GUID = "a915a955-05f8-45d6-b98a-6114045a720d";
    public const string CHALK_GUID = "3746c65b-300a-4fc6-8a77-1acf33624639";
    public const string KITE_GUID = "31c901a1-faa0-4251-a726-7f528ca42d09";
    public const string BALL_GUID = "3628ea79-a982-4fde-a17d-a8f1a815d3bc";
    public const string CHATTER_BOX_GUID = "7fc51fd2-188b-4103-92ae-00e0f6e95128";
    public const string MUSIC_BOX_GUID = "9327c482-0727-4d74-bec9-f0fc68bdf393";

    private const string MAGIC_BOX_INSIDE_GUID = "8d6300fa-eb10-4194-9597-3f2305389d42";
    private const string MAGIC_BOX_SHELF_GUID = "b4d8ad29-484d-41d0-ab87-cb8fac6daaa2";
    private const string MAGIC_BOX_LOCK_GUID = "26a2daa8-2dd6-4911-a991-17753f051f96";
    private const string MAGIC_BOX_PRIZE_GUID = "c1f2caa9-bb15-4004-a7cf-15318d48c4ba";

    /// <summary>
    /// Sizes are in world units, and the pictures multiply them by 100 to get pixels.
    /// </summary>
    private const float WAND_LENGTH = 0.7f;
    private const float BOARD_WIDTH = 2f;
    private const float BOARD_HEIGHT = 1.8f;
    private const float MAGIC_BOX_WIDTH = 1.3f;
    /// <summary>
    /// Well above the other orders used in this corner, the highest of which is 2, so the sparkles
    /// show in front of them.
    /// </summary>
    private const int GLOW_ORDER = 30;

    /// <summary>The corner's sounds: the wand's twinkle and star, the ball's boing and the music box's little tune.</summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (TWINKLE_SOUND, () => GameSounds.Notes(TWINKLE_SOUND, 0.25f, (0f, 1567.98f, 0.06f), (0.07f, 2093f, 0.08f))),
        (STAR_POP_SOUND, () => GameSounds.Notes(STAR_POP_SOUND, 0.3f, (0f, 783.99f, 0.06f), (0.06f, 1046.5f, 0.1f))),
        (BOING_SOUND, () => GameSounds.Notes(BOING_SOUND, 0.3f, (0f, 196f, 0.08f), (0.08f, 261.63f, 0.08f), (0.16f, 329.63f, 0.1f))),
        (MUSIC_BOX_TUNE, () => GameSounds.Notes(MUSIC_BOX_TUNE, 0.2f,
            (0f, 1046.5f, 0.25f), (0.3f, 1318.5f, 0.25f), (0.6f, 1568f, 0.25f), (0.9f, 1318.5f, 0.25f),
            (1.2f, 1174.7f, 0.25f), (1.5f, 1396.9f, 0.25f), (1.8f, 1760f, 0.25f), (2.1f, 1568f, 0.5f))),
    ];

    public static void Build(float groundTop)
    {
        // The build scope is held open until the method returns, so all nine toys are made inside
        // it. A new toy belongs below this line.
        using var build = Objects.BeginBuild();
        Wand(groundTop);
        Board(groundTop);
        MagicBox(groundTop);
        Chalk(groundTop);
        Hopscotch(groundTop);
        Kite(groundTop);
        Ball(groundTop);
        ChatterBox(groundTop);
        MusicBox(groundTop);
    }

    /// <summary>The star wand: every effect a carried thing has, and the key to the magic box.</summary>
    private static void Wand(float groundTop)
    {
        // Its star drawn wide, bigger than life, so the wand reads as a wand and not a stick.
        var sprite = PlaceFurniture.StandingSprite("playground/star-wand", 52, (int)(WAND_LENGTH * 100f), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - WAND_LENGTH * 100f + 34f), 5f, ContentArt.Lilac)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - WAND_LENGTH * 100f + 24f), 24f, 11f), ContentArt.Lemon)),
        ]);
        // The shape is 0.5 wide although the stick is thin, which gives the finger more to catch
        // and covers the star's width.
        var wand = Thing(WAND, WAND_GUID, new Vector2(WAND_X, groundTop), sprite, 0.5f, WAND_LENGTH);
        var tip = new SceneObject(WAND + " Tip", wand.Transform);
        // 0.7 - 0.18 puts the tip 0.52 up, inside the star, whose centre is drawn 46 pixels high.
        tip.Transform.LocalPosition = new Vector3(0f, WAND_LENGTH - 0.18f, 0f);
        // The emitter does not start by itself, so the sparkles wait for the drag handler that
        // receives it here.
        wand.AddComponent<LevelParticleSystemOnDragItemHandler>()._particleSystem = Sparkles(tip, "wand-sparkles", ContentArt.Lemon, 30f);
        var sound = wand.AddComponent<LevelSoundOnDragItemHandler>();
        sound._soundPlayer = wand.AddComponent<GameSoundPlayer>();
        sound._soundName = TWINKLE_SOUND;
        // The first twinkle comes after 0.1 and the later ones 0.6 apart. The twinkle's last note
        // starts at 0.07 and lasts 0.08, so one is over well before the next.
        sound._interval = 0.6f;
        sound._firstInterval = 0.1f;
        // It is given just a sound here; which spots there are and what fills them is kept by the
        // star board's area.
        wand.AddComponent<LevelTargetsSpawnerDragActionItemHandler>()._soundName = STAR_POP_SOUND;
        // The label says what the wand is, and the handler after it acts on targets that ask for
        // that label.
        wand.AddComponent<LevelLabelHandler>().Label = WAND_LABEL;
        wand.AddComponent<LevelDragActionByLabelItemHandler>();

        // A second object at the same point, because the tip already has its emitter and the two
        // effects must start and stop separately: one with the drag, the other over a head.
        var hearts = new SceneObject(WAND + " Hearts", wand.Transform);
        hearts.Transform.LocalPosition = tip.Transform.LocalPosition;
        var onHead = wand.AddComponent<LevelParticleSystemOnCharacterAreaItemHandler>();
        // Narrows the effect to the head; the other areas of a character do not set it off.
        onHead._areaType = LevelCharacterInteractionHandler.AreaType.Head;
        onHead._particleSystem = Sparkles(hearts, "wand-hearts", ContentArt.Berry, 12f);
    }

    /// <summary>A board on two legs with three empty star spots, filled by the wand.</summary>
    private static void Board(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("playground/star-board", (int)(BOARD_WIDTH * 100f), (int)(BOARD_HEIGHT * 100f), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 80f, bottom), new Vector2(c.X - 80f, bottom - 80f), 5f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 80f, bottom), new Vector2(c.X + 80f, bottom - 80f), 5f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(BOARD_WIDTH * 100f, 100f), ContentArt.Ink.Lighten(0.15f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 60f, bottom - 125f), 22f, ContentArt.Cream with { A = 0.35f }) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 125f), 22f, ContentArt.Cream with { A = 0.35f }) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 60f, bottom - 125f), 22f, ContentArt.Cream with { A = 0.35f }) with { OutlineWidth = 0f },
        ]);
        var board = PlaceFurniture.Furniture(BOARD, new Vector2(BOARD_X, groundTop), sprite);
        // Centred 1.3 up and 1 high, the area covers the same stretch as the drawn panel, from 0.8
        // to 1.8, and leaves out the legs.
        var area = PlaceFurniture.Area<LevelTargetsArea>(BOARD + " Face", board, BOARD_GUID, new Vector2(0f, 1.3f), new Vector2(BOARD_WIDTH, 1f));
        // The three offsets match the circles drawn at -60, 0 and 60 pixels. A new spot needs its
        // circle in the picture too.
        area._targets = [.. new[] { -0.6f, 0f, 0.6f }.Select((x, i) =>
        {
            // Lies 0.2 below the circle's centre, at 1.05, because a star stands on its spot and
            // rises over the circle from there. No id is passed, since the next line sets one.
            var spot = PlaceFurniture.Area<LevelSingleItemDropArea>($"{BOARD} Spot {i + 1}", board, null, new Vector2(x, BOARD_SPOTS_Y - 0.2f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
            // The ids come from the board's id and the spot's number, ending in -spot-1 to
            // -spot-3. Changing the order of the offsets would therefore swap the spots' ids.
            spot.SceneObject.AddComponent<PDSceneObject>().SetSceneGuid($"{BOARD_GUID}-spot-{i + 1}");
            return spot.SceneObject;
        })];
        // Made from the targets, so there is one reference for each spot however many there are,
        // and all name the same star template.
        area._pdPrefabReferences = [.. area._targets.Select(_ => new PDPrefabReference { prefabGuid = StarTemplateGuid })];
    }

    /// <summary>A box with a star lock: the wand waved over the lock opens it for good; a crown waits inside.</summary>
    private static void MagicBox(float groundTop)
    {
        // The furniture's own picture is the dark inside; the shut front is a separate look laid
        // over it.
        var box = PlaceFurniture.Furniture(MAGIC_BOX, new Vector2(MAGIC_BOX_X, groundTop), MagicBoxSprite(false));
        // Behind the things on the shelf, while the two looks below have order 2 and come in
        // front, so the shut front hides the crown.
        box.GetComponent<SpriteView>()!.SortingOrder = -2;
        // The offset of half the height makes the shape stand on the box's origin, which is at the
        // ground.
        box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = MAGIC_BOX_WIDTH, height = MAGIC_BOX_HEIGHT, offset = new Vector2(0f, MAGIC_BOX_HEIGHT / 2f) };
        box.AddComponent<PDSceneObject>().SetSceneGuid(MAGIC_BOX_GUID);
        var closed = Look(box, MAGIC_BOX + " Shut", MagicBoxSprite(true), 2);
        var opened = Look(box, MAGIC_BOX + " Open", MagicBoxLid(), 2);
        // The box starts shut, so just the closed look may show; the door is given both looks
        // below.
        opened.SetActive(false);

        // The inside has an object and an id of its own, apart from the box's, and carries the
        // container and the shelf.
        var inside = new SceneObject(MAGIC_BOX + " Inside", box.Transform);
        inside.AddComponent<PDSceneObject>().SetSceneGuid(MAGIC_BOX_INSIDE_GUID);
        var shelf = PlaceFurniture.Area<LevelDropArea>(MAGIC_BOX_SHELF, inside, MAGIC_BOX_SHELF_GUID, new Vector2(0f, 0.15f), new Vector2(MAGIC_BOX_WIDTH - 0.3f, PlaceFurniture.AREA_THICKNESS));
        // The shelf is 0.15 up, so an item of the full 0.7 reaches 0.85 and stays under the box's
        // height of 1.
        shelf.MaxItemsHeight = 0.7f;
        var crown = Thing("Magic Crown", MAGIC_BOX_PRIZE_GUID, Vector2.Zero, CrownSprite(), 0.5f, 0.35f, shelf.Transform);
        // Needed although the crown already has the shelf as its parent: Thing sets a world
        // position, which would leave it at the world's origin.
        crown.Transform.LocalPosition = Vector3.Zero;

        // One door object is shared: it holds the two looks, the container uses it to guard its
        // content, and the lock's handler acts on it.
        var door = box.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        var container = inside.AddComponent<LevelSimpleContainer>();
        container._door = door;
        // The content is the shelf's object, so whatever lies on the shelf, the crown included,
        // belongs to the container with it.
        container._content = shelf.SceneObject;
        // The opening runs through four parts: the lock area meets the wand's label, its
        // broadcaster announces the secret, the listener on the box hears the same secret, and
        // this handler deals with the door. Removing any one of them breaks the chain.
        box.AddComponent<LevelLockedDoorHandler>()._door = door;
        box.AddComponent<LevelSecretSolvedActionsListenerWithCounter>()._secretLabel = MAGIC_BOX_SECRET;

        // Centred at 0.55, where the front's picture has its round lock. At 0.6 square it is
        // larger than the circle of 0.44, so the wand need not be aimed exactly.
        var lockArea = PlaceFurniture.Area<LevelDragActionArea>(MAGIC_BOX_LOCK, box, MAGIC_BOX_LOCK_GUID, new Vector2(0f, MAGIC_BOX_HEIGHT * 0.55f), new Vector2(0.6f, 0.6f));
        lockArea.IsStrictInteractionTest = false;
        lockArea.SceneObject.AddComponent<LevelDropAreaDragActionLabelTargetHandler>()._label = WAND_LABEL;
        lockArea.SceneObject.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = MAGIC_BOX_SECRET;
    }

    private static void Chalk(float groundTop)
    {
        // A fat stick of pavement chalk, bigger than life, its paper wrap round the middle and its worn end bare.
        var sprite = PlaceFurniture.StandingSprite("playground/chalk", 66, 42, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(62f, 38f), ContentArt.Sky.Lighten(0.3f), 15f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 20f), new Vector2(30f, 38f), ContentArt.Lemon, 3f)),
            VectorShape.Circle(new Vector2(c.X - 22f, bottom - 25f), 4f, ContentArt.Sky.Lighten(0.6f)) with { OutlineWidth = 0f },
        ]);
        // Assembled here and not by Thing, which would add a plain LevelItem; the chalk gets
        // PlaygroundChalk in its place.
        var chalk = new SceneObject(CHALK);
        chalk.Transform.Position = new Vector3(CHALK_X, groundTop, 0f);
        chalk.AddComponent<SpriteView>().Sprite = sprite;
        chalk.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.66f, height = 0.42f, offset = new Vector2(0f, 0.21f) };
        chalk.AddComponent<PDSceneObject>().SetSceneGuid(CHALK_GUID);
        chalk.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var tip = new SceneObject(CHALK + " Tip", chalk.Transform);
        // The tip is at the middle of the lower edge, just 0.02 up, so it is the underside of the
        // stick that colours a square, not its ends.
        tip.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        // The point handler must exist before PlaygroundChalk, which is given it in the last line
        // and finds the squares through it.
        var point = chalk.AddComponent<LevelDragActionPointHandler>();
        point._actionPoint = tip.Transform;
        chalk.AddComponent<PlaygroundChalk>()._dragActionHandler = point;
    }

    /// <summary>Squares drawn on the ground: the chalk's tip colours each it touches.</summary>
    private static void Hopscotch(float groundTop)
    {
        var colors = new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky };
        for (var i = 0; i < HOPSCOTCH_SQUARES; i++)
        {
            // Centres the row on HOPSCOTCH_X: with four squares the offsets are -0.9, -0.3, 0.3
            // and 0.9. Dividing by 2f keeps the half, which whole numbers would lose.
            var x = HOPSCOTCH_X + (i - (HOPSCOTCH_SQUARES - 1) / 2f) * SQUARE_WIDTH;
            var plain = Square($"playground/hopscotch-{i}", ContentArt.Cream with { A = 0.5f }, i + 1);
            // Sunk 0.02 below the ground line, so the square looks drawn on the ground.
            var square = PlaceFurniture.Furniture($"{HOPSCOTCH_SQUARE} {i + 1}", new Vector2(x, groundTop - 0.02f), plain);
            // Replaces the order that the furniture got, so that the toys and the feet on a square
            // are drawn over it.
            square.GetComponent<TrovSortingGroup>()!.SortingOrder = -30;
            // The area is 0.05 narrower than the square, which leaves a small gap between
            // neighbours. It reaches from 0.05 below the square's origin to 0.55 above it, so the
            // chalk need not touch the ground.
            var area = PlaceFurniture.Area<PlaygroundChalkSquare>($"{HOPSCOTCH_SQUARE} {i + 1} Chalk", square, null, new Vector2(0f, 0.25f), new Vector2(SQUARE_WIDTH - 0.05f, 0.6f));
            // The area swaps the picture of its parent, so it is given that view and both looks.
            // Without the view, Chalk would still mark the square but show nothing.
            area.View = square.GetComponent<SpriteView>();
            area.Plain = plain;
            // The same number of dots as the plain look, so a chalked square keeps its number. The
            // key differs, as the two pictures are separate.
            area.Chalked = Square($"playground/hopscotch-{i}-chalked", colors[i % colors.Length], i + 1);
        }
    }

    /// <summary>A kite whose ribbon tail trails behind while it flies in the finger.</summary>
    private static void Kite(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("playground/kite", 60, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 70f), new(c.X + 28f, bottom - 40f), new(c.X, bottom), new(c.X - 28f, bottom - 40f)], ContentArt.Coral, 4f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X, bottom - 68f), new Vector2(c.X, bottom - 2f), 1.5f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 40f), new Vector2(c.X + 26f, bottom - 40f), 1.5f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        var kite = Thing(KITE, KITE_GUID, new Vector2(KITE_X, groundTop), sprite, 0.6f, 0.7f);
        var tail = new SceneObject(KITE + " Tail", kite.Transform);
        var line = tail.AddComponent<LineView>();
        // The points are measured from the tail's object, so the ribbon goes along with the kite
        // without being updated.
        line.WorldSpace = false;
        line.Width = 0.04f;
        line.Color = ContentArt.Lemon;
        // Behind the kite's own picture, which covers the ribbon's upper end.
        line.SortingOrder = -1;
        // A zigzag from the kite's lower tip down to 1.2 below it, swinging from side to side.
        line.Points.AddRange([new Vector3(0f, 0f, 0f), new Vector3(-0.15f, -0.3f, 0f), new Vector3(0.1f, -0.6f, 0f), new Vector3(-0.1f, -0.9f, 0f), new Vector3(0.05f, -1.2f, 0f)]);
        // Hidden while the kite lies still, when the tail would hang into the ground; the drag
        // handler below is given the line.
        line.Enabled = false;
        kite.AddComponent<LevelLineRendererOnDragItemHandler>()._lineRenderer = line;
    }

    private static void Ball(float groundTop)
    {
        // Bigger than life, striped and shiny, so it reads as a bouncy ball beside the kite.
        var sprite = PlaceFurniture.StandingSprite("playground/bouncy-ball", 60, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 29f, ContentArt.Berry)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 25f, bottom - 30f), new Vector2(c.X + 25f, bottom - 30f), 4.5f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 10f, bottom - 44f), 5f, ContentArt.Berry.Lighten(0.5f)) with { OutlineWidth = 0f },
        ]);
        var ball = Thing(BALL, BALL_GUID, new Vector2(BALL_X, groundTop), sprite, 0.6f, 0.6f);
        // Acts at the end of a drop, so the ball is silent while it is carried and sounds when it
        // has landed.
        var boing = ball.AddComponent<LevelSoundOnEndDropItemHandler>();
        boing._soundPlayer = ball.AddComponent<GameSoundPlayer>();
        boing._soundName = BOING_SOUND;
    }

    /// <summary>A toy box on its own skeleton: carried, its lid chatters; put down, it is still.</summary>
    private static void ChatterBox(float groundTop)
    {
        // No sprite is passed, because the skeleton draws this toy; the size given here is
        // replaced below as well.
        var box = Thing(CHATTER_BOX, CHATTER_BOX_GUID, new Vector2(CHATTER_BOX_X, groundTop), null, 0.55f, 0.4f);
        box.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        // Thing gives everything a sprite view, and this toy is drawn by the mesh view added
        // further down.
        Objects.Destroy(box.GetComponent<SpriteView>()!);
        // The shape is measured before the scale of 0.55, so 1 by 0.75 comes to about 0.55 by 0.41
        // in the world, the size asked for above.
        box.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.75f, offset = new Vector2(0f, 0.37f) };
        var player = box.AddComponent<RigPlayer>();
        // The skeleton's data is set before the mesh view and the handler are added, both of which
        // work with this player.
        player.Data = Resources.Load<RigData>(BOX_SKELETON);
        box.AddComponent<RigMeshView>();
        var chatter = box.AddComponent<LevelSpineAnimationOnDragItemHandler>();
        chatter._skeletonAnimation = player;
        // Both names must be animations of the box's skeleton. The first is for rest and the
        // second for being carried.
        chatter._idleAnimation = "idle";
        chatter._dragAnimation = "open";
    }

    /// <summary>A music box: a tap plays its tune and lights its little star; another tap stops it.</summary>
    private static void MusicBox(float groundTop)
    {
        // Draws both looks from one list, so they differ just in the star: lit, its outer radius
        // grows from 8 to 11 and it turns from cream to lemon. Each look has its own key.
        Sprite? Drawing(bool on) => PlaceFurniture.StandingSprite(on ? "playground/music-box-on" : "playground/music-box", 60, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(56f, 36f), ContentArt.Lilac, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(40f, 8f), ContentArt.Lemon, 3f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 26f, bottom - 20f), new Vector2(c.X + 34f, bottom - 28f), 2.5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 46f), on ? 11f : 8f, on ? 5f : 3.5f), on ? ContentArt.Lemon : ContentArt.Cream)),
        ]);
        // Kept in a variable because it is used twice, as the first picture and as the one that
        // returns when the music stops.
        var off = Drawing(false);
        var box = Thing(MUSIC_BOX, MUSIC_BOX_GUID, new Vector2(MUSIC_BOX_X, groundTop), off, 0.56f, 0.6f);
        var music = box.AddComponent<LevelToggleableAudioItemHandler>();
        music._soundPlayer = box.AddComponent<GameSoundPlayer>();
        music._soundName = MUSIC_BOX_TUNE;
        // The tune's last note ends at 2.6, and looping starts it again until the next tap.
        music._isLoop = true;
        music._offSprite = off;
        music._onSprite = Drawing(true);
    }

    /// <summary>
    /// Makes a ready but silent emitter on the given object and returns it, for a handler to start.
    /// The particle is a small star whatever the key says, so the wand's two effects differ in
    /// colour and rate, not in shape.
    /// </summary>
    private static ParticleEmitter Sparkles(SceneObject at, string key, Color color, float rate)
    {
        var emitter = at.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("effects/" + key, 18, 18, c => [VectorShape.Polygon(PlaceToys.StarPoints(c, 8f, 3.5f), color) with { OutlineWidth = 0f }], margin: 2);
        emitter.SortingOrder = GLOW_ORDER;
        // It goes on for as long as it is played, and it does not begin on creation; otherwise a
        // wand lying on the ground would sparkle.
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.4f, 0.8f);
        emitter.Main.StartSpeed = new MinMaxValue(0.3f, 0.8f);
        emitter.Main.StartSize = new MinMaxValue(0.1f, 0.2f);
        emitter.Main.GravityMultiplier = 0.05f;
        // With lifetimes of 0.4 to 0.8, a rate of 30 keeps about 18 stars alive at a time, and a
        // rate of 12 about 7.
        emitter.Emission.RateOverTime = rate;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.12f;
        // Fades each star out over its life, so it does not vanish at full strength.
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    /// <summary>
    /// Makes the body shared by most toys here: picture, box shape, saved id, sorting group and
    /// item. The origin is at the foot, so a toy placed at groundTop stands on the ground.
    /// </summary>
    private static SceneObject Thing(string name, string guid, Vector2 position, Sprite? sprite, float width, float height, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        // This is a world position even when a parent is given, so a caller with a parent must set
        // the local position afterwards, as the crown's does.
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        // Raised by half its height, the shape begins at the origin and not half below it: a
        // height of 0.7 gives an offset of 0.35.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// Adds a picture as a child object of its own, so that it can be shown or hidden without
    /// touching the parent.
    /// </summary>
    private static SceneObject Look(SceneObject parent, string name, Sprite? sprite, int order)
    {
        var look = new SceneObject(name, parent.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return look;
    }

    /// <summary>
    /// Draws a flat square with as many dots as its number. The dots are 8 pixels apart round the
    /// middle: one sits at 0, and four sit at -12, -4, 4 and 12.
    /// </summary>
    private static Sprite? Square(string key, Color color, int number) => PlaceFurniture.StandingSprite(key, (int)(SQUARE_WIDTH * 100f), 16, (c, bottom) =>
    [
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(SQUARE_WIDTH * 100f - 6f, 14f), color, 3f) with { OutlineWidth = 2f, Outline = ContentArt.Cream },
        .. Enumerable.Range(0, number).Select(i => VectorShape.Circle(new Vector2(c.X + (i - (number - 1) / 2f) * 8f, bottom - 8f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f }),
    ]);

    // The front with its star lock, or the inside seen through the open front.
    private static Sprite? MagicBoxSprite(bool front) => PlaceFurniture.StandingSprite(front ? "playground/magic-box-front" : "playground/magic-box", (int)(MAGIC_BOX_WIDTH * 100f), (int)(MAGIC_BOX_HEIGHT * 100f), (c, bottom) => front
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - MAGIC_BOX_HEIGHT * 50f), new Vector2(MAGIC_BOX_WIDTH * 100f, MAGIC_BOX_HEIGHT * 100f), ContentArt.Lilac.Darken(0.1f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - MAGIC_BOX_HEIGHT * 55f), 22f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - MAGIC_BOX_HEIGHT * 55f), 14f, 6f), ContentArt.Berry)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - MAGIC_BOX_HEIGHT * 50f), new Vector2(MAGIC_BOX_WIDTH * 100f, MAGIC_BOX_HEIGHT * 100f), ContentArt.Lilac.Darken(0.45f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);

    /// <summary>
    /// The open door is seen edge on, as a narrow strip at the box's left side. It reaches 75
    /// pixels from the centre while the box ends at 65, so the canvas is 20 wider than the box.
    /// </summary>
    private static Sprite? MagicBoxLid() => PlaceFurniture.StandingSprite("playground/magic-box-open", (int)(MAGIC_BOX_WIDTH * 100f) + 20, (int)(MAGIC_BOX_HEIGHT * 100f) + 20, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - MAGIC_BOX_WIDTH * 50f - 2f, bottom - MAGIC_BOX_HEIGHT * 50f), new Vector2(16f, MAGIC_BOX_HEIGHT * 100f), ContentArt.Lilac.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// Seven corners make three spikes, 32, 34 and 32 high, with dips at 18 between them. The
    /// canvas of 50 by 35 pixels matches the 0.5 by 0.35 shape that the crown is given.
    /// </summary>
    private static Sprite? CrownSprite() => PlaceFurniture.StandingSprite("playground/magic-crown", 50, 35, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 24f, bottom), new(c.X + 24f, bottom), new(c.X + 24f, bottom - 32f), new(c.X + 12f, bottom - 18f), new(c.X, bottom - 34f), new(c.X - 12f, bottom - 18f), new(c.X - 24f, bottom - 32f)], ContentArt.Lemon, 3f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X, bottom - 10f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
    ]);
}
