/*
 * Builds a wall puzzle of three rods, each with a bead to be slid under its star. Build makes the
 * rack with one shared counter and a sparkle, then calls Rod for each entry of RodGuids. During
 * play a tap runs from the bead's button to the rod's slider, from the slider's end of movement to
 * its position check, and from there to the counter. When the counter reaches its target, its
 * listener plays the particles and the chime.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Effects;
using Lumora.Content.Sound;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Barbershop;

/// <summary>
/// A rack of hair beads on the wall between the windows: three rods, each with one bead that a tap slides one stop on,
/// back to the start after the last. With every bead under the star of its rod, the rack sparkles and chimes. Where the
/// beads rest and whether they are solved is kept.
/// </summary>
public static class BarbershopBeadRack
{
    public const float X = 1.2f;
    public const float TOP_ROD_HEIGHT = 4.4f;
    public const float ROD_SPACING = 0.6f;
    public const float STOP_SPACING = 0.7f;
    public const float BEAD_RADIUS = 0.2f;
    public const float SLIDE_SECONDS = 0.3f;
    public const int SPARKLE_STARS = 30;
    public const string COUNTER_GUID = "a2a9dd3c-79b1-463e-980a-00ec53b7041d";
    /// <summary>
    /// Its length decides how many rods are built and what the counter waits for. StarStops and
    /// BeadColors are read with the same index, so a fourth rod needs an entry in all three.
    /// </summary>
    public static readonly string[] RodGuids = ["b1b71848-9904-4489-8ad5-420d123c41ff", "fe22769e-b4ed-4829-8648-7ab7f0b366cb", "45768751-6179-4d48-9138-900ba0ec2f4a"];

    /// <summary>The stop under each rod's star (never the first, where every bead starts), and each bead's colour.</summary>
    public static readonly int[] StarStops = [2, 1, 2];
    public static readonly Color[] BeadColors = [ContentArt.Berry, ContentArt.Sky, ContentArt.Lemon];
    /// <summary>
    /// Left, middle and right, relative to the rod. StarStops holds positions in this array: 2 is
    /// the right-hand stop, 1 the middle.
    /// </summary>
    public static readonly Vector3[] Stops = [new(-STOP_SPACING, 0f, 0f), Vector3.Zero, new(STOP_SPACING, 0f, 0f)];

    private const int ROD_ORDER = -8;
    private const int BEAD_ORDER = -7;
    private const int SPARKLE_ORDER = 40;

    public static void Build(float groundTop)
    {
        var rack = new SceneObject("Bead Rack");
        rack.Transform.Position = new Vector3(X, groundTop + TOP_ROD_HEIGHT, 0f);
        rack.AddComponent<PDSceneObject>().SetSceneGuid(COUNTER_GUID);
        var counter = rack.AddComponent<LevelEventCounterHandler>();
        // One count for each rod, so the listener below waits for all three beads and not for the
        // first right one.
        counter._targetCount = RodGuids.Length;
        counter._canBeUnsolve = true;
        counter._saveCounter = true;
        // Big gold stars bursting from the middle rod, in front of the beads and long enough for a child to see.
        var burst = new SceneObject("Bead Rack Sparkle", rack.Transform);
        burst.Transform.LocalPosition = new Vector3(0f, -ROD_SPACING, 0f);
        var sparkle = ParticleBursts.Add(burst, ContentArt.Sprite("barbershop/bead-sparkle", 40, 40, c => [ContentArt.Styled(VectorShape.Polygon(Star(c, 18f, 8f), ContentArt.Lemon))], margin: 2),
            SPARKLE_ORDER, 0.5f, new MinMaxValue(1f, 1.6f), new MinMaxValue(1f, 2.5f), new MinMaxValue(0.25f, 0.45f), SPARKLE_STARS);
        counter.onTargetCountReachedAction.AddListener(() =>
        {
            sparkle.Play();
            KelmCore.SoundManager.Instance?.Play(SecretSounds.SECRET_SUCCESS, 1f);
        });

        for (var i = 0; i < RodGuids.Length; i++)
        {
            Rod(rack, i, counter);
        }
    }

    private static void Rod(SceneObject rack, int index, LevelEventCounterHandler counter)
    {
        var rod = new SceneObject($"Bead Rod {index + 1}", rack.Transform);
        rod.Transform.LocalPosition = new Vector3(0f, -index * ROD_SPACING, 0f);
        rod.AddComponent<PDSceneObject>().SetSceneGuid(RodGuids[index]);
        var rodView = rod.AddComponent<SpriteView>();
        // Half the rod's length: the outer stop, the bead's radius and 0.1 to spare, so a bead at
        // either end still has rod behind it.
        var half = (int)((STOP_SPACING + BEAD_RADIUS + 0.1f) * ContentArt.PIXELS_PER_UNIT);
        // Taken from the same stop the check uses, so the drawn star cannot drift away from the
        // right answer.
        var starX = Stops[StarStops[index]].X * ContentArt.PIXELS_PER_UNIT;
        rodView.Sprite = ContentArt.Sprite($"barbershop/bead-rod{index}", (2 * half) + 20, 60, c =>
        [
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-half, 10f), c + new Vector2(half, 10f), 4f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Polygon(Star(c + new Vector2(starX, -16f), 11f, 5f), BeadColors[index])),
        ], margin: 0);
        rodView.SortingOrder = ROD_ORDER;

        var bead = new SceneObject($"Bead {index + 1}", rod.Transform);
        // Starts at the first stop, lowered by 0.1 because the rod is drawn below its sprite's
        // centre to leave room for the star.
        bead.Transform.LocalPosition = new Vector3(Stops[0].X, -0.1f, 0f);
        var beadView = bead.AddComponent<SpriteView>();
        beadView.Sprite = ContentArt.Sprite($"barbershop/bead{index}", 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, BEAD_RADIUS * ContentArt.PIXELS_PER_UNIT, BeadColors[index]))], margin: 2);
        beadView.SortingOrder = BEAD_ORDER;
        // A little larger than the bead for small fingers. Two such circles take 0.56 of height,
        // so beads on rods 0.6 apart do not overlap.
        bead.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = BEAD_RADIUS + 0.08f };

        var slider = rod.AddComponent<LevelMultiPositionSlider>();
        slider._movingObject = bead;
        // Lowered by the same 0.1 as the starting position; otherwise the bead would leave its rod
        // on the first slide.
        slider._pointsToMove = [.. Stops.Select(s => s + new Vector3(0f, -0.1f, 0f))];
        slider._time = SLIDE_SECONDS;
        var check = rod.AddComponent<LevelSecretMultiPositionSliderCheck>();
        check._eventCounterHandler = counter;
        check.correctIndex = StarStops[index];
        check._levelOnActionMoveObject = slider;
        // Checked when the slide has ended, so the result belongs to the stop the bead rests at.
        slider._onMovementEnd.AddListener(check.CheckPosition);

        var button = bead.AddComponent<LevelButton>();
        button._spriteRenderer = beadView;
        // One sprite for both states, so a tap moves the bead without changing its look.
        button._onSprite = button._offSprite = beadView.Sprite;
        button._ignorePostInit = true;
        button._soundName = GameSounds.BUTTON_CLICK;
        button._onClickEvent.AddListener(slider.Move);
    }

    /// <summary>
    /// Ten corners 36 degrees apart, outer and inner by turns. Corner 0 is at (0, -outer), which is
    /// straight up in the image.
    /// </summary>
    private static Vector2[] Star(Vector2 c, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i => c + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? outer : inner)))];
}
