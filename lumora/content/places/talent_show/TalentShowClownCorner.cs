/*
 * Builds a stretch of the theatre floor out of scene objects made in code: a stool, a holdable
 * flower standing on it, and a board with a play button. Build hands floor points to three helpers
 * that never call one another; the flower meets the stool only because both use STOOL_X and
 * STOOL_HEIGHT. The positions chain from the magic corner's right edge, so moving that edge shifts
 * the whole corner. After building, control runs through events: the button's click starts the
 * board's avatar search, and the search's two events answer with confetti and a sound, or with the
 * horn.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Effects;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// Past the magician's corner: a clown's squirting flower on a stool, and the show's cast board, whose play button
/// pulses: tapped, it calls the cast, and when both actors and Zed are all in the theatre, confetti rains over the
/// board; with one of them away a horn honks.
/// </summary>
public static class TalentShowClownCorner
{
    public const float LEFT_X = TalentShowMagicCorner.RIGHT_X;
    public const float STOOL_X = LEFT_X + 1.6f;
    /// <summary>
    /// Has to agree with the stool's picture: the seat is centred 54 pixels up and 12 thick, so its
    /// top is at 60 pixels, or 0.6 units at 100 pixels to the unit. The flower's start and the drop
    /// area both rest on it.
    /// </summary>
    public const float STOOL_HEIGHT = 0.6f;
    public const float BOARD_X = LEFT_X + 4.2f;
    /// <summary>
    /// The height of the posts (150 pixels), not of the whole board: the panel spans 1.2 to 2.6
    /// units. The button and the confetti are placed upwards from here.
    /// </summary>
    public const float BOARD_HEIGHT = 1.5f;
    public const float RIGHT_X = LEFT_X + 6.5f;
    public const int CONFETTI_PIECES = 60;
    public const string FLOWER_GUID = "eab9a00e-0490-4fcf-b05e-b237b37acc1e";
    public const string BOARD_GUID = "3a161406-7ab1-42f9-a69c-d08b9ae1a977";

    /// <summary>Who the cast board calls: the two actors on the stage and the magician.</summary>
    public static readonly int[] Cast = [TalentShowStage.FIRST_ID, TalentShowStage.SECOND_ID, TalentShowMagicCorner.MAGICIAN_ID];

    /// <summary>
    /// Higher orders draw in front, so the board covers the carpet at -44.
    /// </summary>
    private const int BOARD_ORDER = -30;

    // Inside the board's sorting group: over its picture.
    private const int OVER_BOARD = 2;

    /// <summary>
    /// Takes the floor's height and builds upwards from it: with groundTop at -2 the stool stands
    /// at -2 and the flower starts at -1.4.
    /// </summary>
    public static void Build(float groundTop)
    {
        Stool(new Vector2(STOOL_X, groundTop));
        Flower(new Vector2(STOOL_X, groundTop + STOOL_HEIGHT));
        Board(new Vector2(BOARD_X, groundTop));
    }

    private static void Stool(Vector2 position)
    {
        // In these drawings y grows downwards, so subtracting from bottom goes up. The legs lean
        // inwards, from 22 pixels off centre at the floor to 14 under the seat.
        var stool = PlaceFurniture.Furniture("Clown Stool", position, PlaceFurniture.StandingSprite("talentshow/clown-stool", 70, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom), new Vector2(c.X - 14f, bottom - 50f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 22f, bottom), new Vector2(c.X + 14f, bottom - 50f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 54f), new Vector2(70f, 12f), ContentArt.Coral, 5f)) with { Shadow = true },
        ]));
        // Lowered by half its thickness so that the area's upper edge, not its middle, is level
        // with the seat; 0.7 is the seat's 70 pixels.
        PlaceFurniture.Area<LevelDropArea>("Clown Stool Top", stool, "b2d0b1c9-f829-4e82-9249-0563b6bfaf1b", new Vector2(0f, STOOL_HEIGHT - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
    }

    // Held, the flower squirts at the eye of the nearest one around, or at its holder's own.
    private static void Flower(Vector2 position)
    {
        var obj = new SceneObject("Squirting Flower");
        obj.Transform.Position = new Vector3(position, 0f);
        // The six petals sit on a ring of radius 14 round the blossom's centre, 1.047 radians
        // (about 60 degrees) apart: k = 0 lies to the right, k = 3 to the left. The lemon middle
        // comes last to cover where they meet.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("talentshow/squirting-flower", 60, 76, (c, bottom) =>
        [
            VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 44f), 4f, ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 14f, bottom - 18f), new Vector2(24f, 11f), ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 14f, bottom - 26f), new Vector2(24f, 11f), ContentArt.Leaf)),
            .. Enumerable.Range(0, 6).Select(k => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + (14f * MathF.Cos(k * 1.047f)), bottom - 52f + (14f * MathF.Sin(k * 1.047f))), 10f, ContentArt.Berry))),
            VectorShape.Circle(new Vector2(c.X, bottom - 52f), 9f, ContentArt.Lemon) with { OutlineWidth = 1.5f },
        ]);
        // The offset is half the height, so the box rises from the flower's foot, 0 to 0.76, as
        // the picture does.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.76f, offset = new Vector2(0f, 0.38f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(FLOWER_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();

        var spray = new SceneObject("Squirting Flower Spray", obj.Transform);
        // The blossom's centre is drawn 52 pixels up, hence 0.52. Being a child of the flower, the
        // spray follows it when it is carried.
        spray.Transform.LocalPosition = new Vector3(0f, 0.52f, 0f);
        var water = spray.AddComponent<ParticleEmitter>();
        water.Sprite = ContentArt.Sprite("talentshow/squirt-drop", 14, 14, c => [VectorShape.Circle(c, 5f, ContentArt.Sky) with { OutlineWidth = 0f }], margin: 2);
        water.SortingOrder = 2;
        water.Main.Looping = true;
        // Without this the looping emitter would squirt from the moment it is created; it has to
        // wait for the toggle.
        water.Main.PlayOnCreate = false;
        water.Main.StartLifetime = 0.45f;
        water.Main.StartSpeed = new MinMaxValue(3f, 4f);
        water.Main.StartSize = new MinMaxValue(0.06f, 0.1f);
        // With a lifetime of 0.45 seconds, a steady spray keeps about 18 drops in the air (40 x
        // 0.45).
        water.Emission.RateOverTime = 40f;
        var toggle = spray.AddComponent<LevelToggleableParticleSystem>();
        toggle._particleSystem = water;
        toggle._duration = 0.5f;
        var flower = obj.AddComponent<LevelCAClownFlowerItemHandler>();
        // The handler takes the spray twice, as the scene object and as the toggle component on
        // it; both must belong to the same spray.
        flower._particleSystem = spray;
        flower._toggleableParticleSystem = toggle;
        flower._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        flower._soundName = LevelCAHairWaterSprayItemHandler.SPRAY_SOUND;
    }

    private static void Board(Vector2 position)
    {
        var board = PlaceFurniture.Furniture("Cast Board", position, PlaceFurniture.StandingSprite("talentshow/cast-board", 200, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 70f, bottom), new Vector2(c.X - 70f, bottom - 150f), 5f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 70f, bottom), new Vector2(c.X + 70f, bottom - 150f), 5f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 190f), new Vector2(200f, 140f), ContentArt.Lilac, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. new[] { -60f, 0f, 60f }.Select((x, i) => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + x, bottom - 215f), 22f, new[] { ContentArt.Sand, ContentArt.Cocoa.Lighten(0.3f), ContentArt.Cream }[i]))),
        ]));
        // Relies on Furniture having put a sorting group on the board; the button's and confetti's
        // orders count inside that group.
        board.GetComponent<TrovSortingGroup>()!.SortingOrder = BOARD_ORDER;
        board.AddComponent<PDSceneObject>().SetSceneGuid(BOARD_GUID);

        var search = board.AddComponent<LevelOnAvatarFoundEvent>();
        search._characterID.AddRange(Cast);
        var confetti = new SceneObject("Cast Board Confetti", board.Transform);
        // Comes to 2.7 units above the floor, just over the panel's top edge at 2.6, so the pieces
        // fall across the board.
        confetti.Transform.LocalPosition = new Vector3(0f, BOARD_HEIGHT + 1.2f, 0f);
        // Big pieces in the show's colours that take a while to fall: pale little bits over the lilac board went unseen.
        var burst = ParticleBursts.Add(confetti, ContentArt.Sprite("talentshow/board-confetti-big", 30, 20, c => [VectorShape.RoundedRectangle(c, new Vector2(26f, 16f), Color.White, 3f) with { OutlineWidth = 0f }], margin: 2),
            OVER_BOARD + 3, 0.8f, new MinMaxValue(1.8f, 2.6f), new MinMaxValue(1.5f, 3f), new MinMaxValue(0.18f, 0.28f), CONFETTI_PIECES);
        // The pieces are drawn white so that these start colours show unaltered when they tint
        // them.
        burst.Main.StartColor = new MinMaxColor([ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Berry]);
        burst.Main.GravityMultiplier = 0.4f;
        // The listener keeps hold of this board's own burst. If there is no sound manager the
        // sound is skipped and the confetti still plays.
        search.OnAvatarsFound.AddListener(() =>
        {
            burst.Play();
            KelmCore.SoundManager.Instance?.Play(GameSounds.ITEM_REVEAL);
        });
        search.OnAvatarsNotFound.AddListener(() => KelmCore.SoundManager.Instance?.Play(PropSounds.BOAT_HORN));

        // The play button under the faces, pulsing to be tapped.
        var button = new SceneObject("Cast Board Play Button", board.Transform);
        // Comes to 1.85 units, inside the panel's 1.2 to 2.6.
        button.Transform.LocalPosition = new Vector3(0f, BOARD_HEIGHT + 0.35f, 0f);
        var view = button.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("talentshow/play-button", 60, 60, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 27f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([c + new Vector2(-8f, -13f), c + new Vector2(14f, 0f), c + new Vector2(-8f, 13f)], ContentArt.Cream, 2f) with { OutlineWidth = 0f },
        ]);
        // Below the confetti's order of 5, so falling pieces pass in front of the button.
        view.SortingOrder = OVER_BOARD;
        // Slightly larger than the drawn circle, whose radius is 27 pixels, or 0.27.
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f };
        button.AddComponent<LevelAvatarSignPlayButton>();
        var tap = button.AddComponent<LevelButton>();
        // The tap is what starts the search here; its outcome arrives through the two listeners
        // added above.
        tap._onClickEvent.AddListener(search.SearchAvatar);
    }
}
