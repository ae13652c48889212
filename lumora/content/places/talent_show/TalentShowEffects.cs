/*
 * Builds three particle effects for the stage, each on a scene object of its own. Build runs
 * BubbleMachine, StarButton and Glitter inside one Objects batch, and they get their emitters from
 * Emitter, StarButton by way of Sparkles. Emitter returns a looping emitter that does not play by
 * itself, so a caller makes its changes after it returns. The bubbles and sparkles are then handed
 * to a click component that holds the reference, while the glitter is told to play on creation.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The show's effects: a bubble machine left of the stage that a tap switches on and off, a star button that throws
/// sparkles from both sides of the stage, and glitter over the stage that turns through every colour.
/// </summary>
public static class TalentShowEffects
{
    public const float BUBBLES_X = -6.8f;
    /// <summary>
    /// Measured from the middle of the stage: StarButton adds TalentShowStage.STAGE_X to it, while
    /// BUBBLES_X is used as a world position as it stands.
    /// </summary>
    public const float STAR_BUTTON_X = 3.6f;
    /// <summary>
    /// The machine's identity for persistent data; another value would make it a different object
    /// there.
    /// </summary>
    public const string BUBBLES_GUID = "80c616ec-3f16-46a4-bf47-d2a4c07b1a38";
    public const string BUBBLES_SOUND = "Bubble_Machine_Loop";

    /// <summary>
    /// Shared by the emitters and the star button, well over the bubble machine's own order of 1.
    /// </summary>
    private const int EFFECT_ORDER = 35;

    /// <summary>
    /// The y of the floor comes in as groundTop, and heights in these methods are added to it.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The batch stays open until Build returns, so it takes in the objects of all three calls,
        // and it is closed even if one of them throws.
        using var build = Objects.BeginBuild();
        BubbleMachine(groundTop);
        StarButton(groundTop);
        Glitter(groundTop);
    }

    private static void BubbleMachine(float groundTop)
    {
        var machine = new SceneObject("Bubble Machine");
        machine.Transform.Position = new Vector3(BUBBLES_X, groundTop, 0f);
        var view = machine.AddComponent<SpriteView>();
        // Y grows downward in these drawings, so bottom - 35f lies above the floor line. Shapes
        // later in the list are drawn over earlier ones.
        view.Sprite = PlaceFurniture.StandingSprite("talentshow/bubble-machine", 110, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(110f, 70f), ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 72f), 16f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 25f, bottom - 35f), 12f, ContentArt.Lemon)),
        ]);
        view.SortingOrder = 1;
        // The object stands at floor level, so the box is raised by half its height and reaches
        // from the floor to 1 unit above it.
        machine.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1f, offset = new Vector2(0f, 0.5f) };
        machine.AddComponent<PDSceneObject>().SetSceneGuid(BUBBLES_GUID);
        machine.AddComponent<LevelStationaryItem>();
        // Six bubbles a second living 2.5 seconds keep about 15 in the air once the machine has
        // run a while.
        var bubbles = Emitter(machine, "Bubbles", new Vector3(0.3f, 0.9f, 0f), 0.3f, 6f, 2.5f);
        bubbles.Main.StartColor = new MinMaxColor(ContentArt.Sky.Lighten(0.4f) with { A = 0.8f }, ContentArt.Lilac.Lighten(0.4f) with { A = 0.8f });
        bubbles.Main.StartSpeed = new MinMaxValue(0.4f, 1f);
        var toggle = machine.AddComponent<LevelToggleableParticleSystem>();
        toggle._particleSystem = bubbles;
        toggle._duration = 0f;
        toggle._soundPlayer = machine.AddComponent<GameSoundPlayer>();
        toggle._soundName = BUBBLES_SOUND;
    }

    private static void StarButton(float groundTop)
    {
        var button = new SceneObject("Star Button");
        // Raised by 0.35, the radius of the touch circle below, so that the circle rests on the
        // floor.
        button.Transform.Position = new Vector3(STAR_BUTTON_X + TalentShowStage.STAGE_X, groundTop + 0.35f, 0f);
        var view = button.AddComponent<SpriteView>();
        // Ten points, 36 degrees apart, alternate between radius 20 and 9, which makes five tips.
        // Point 0 is (0, -20), straight up because y grows downward; point 1 is about (5.3, -7.3),
        // the first notch.
        view.Sprite = ContentArt.Sprite("talentshow/star-button", 70, 70, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 32f, ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon(Enumerable.Range(0, 10).Select(k => c + (new Vector2(MathF.Sin(k * MathF.PI / 5f), -MathF.Cos(k * MathF.PI / 5f)) * (k % 2 == 0 ? 20f : 9f))), ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = EFFECT_ORDER;
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.35f };
        var play = button.AddComponent<LevelPlayParticalesOnClick>();
        play._soundPlayer = button.AddComponent<GameSoundPlayer>();
        play._soundName = Sound.GameSounds.CONFETTI_POP;
        // One emitter 0.3 inside either end of the stage; both are made here and are held by this
        // click component.
        play._particales =
        [
            Sparkles(-TalentShowStage.STAGE_WIDTH / 2f + 0.3f, groundTop),
            Sparkles(TalentShowStage.STAGE_WIDTH / 2f - 0.3f, groundTop),
        ];
    }

    /// <summary>
    /// Takes an x measured from the middle of the stage and returns a stopped emitter at the height
    /// of the stage floor.
    /// </summary>
    private static ParticleEmitter Sparkles(float stageX, float groundTop)
    {
        var holder = new SceneObject("Stage Sparkles");
        holder.Transform.Position = new Vector3(TalentShowStage.STAGE_X + stageX, groundTop + TalentShowStage.STAGE_HEIGHT, 0f);
        var sparkles = Emitter(holder, "Sparkles", Vector3.Zero, 0.16f, 0f, 1.2f);
        // Undoes the looping set by Emitter, so that one start gives one burst.
        sparkles.Main.Looping = false;
        sparkles.Main.Duration = 0.5f;
        sparkles.Main.StartSpeed = new MinMaxValue(2f, 4f);
        sparkles.Main.StartColor = new MinMaxColor(ContentArt.Lemon, ContentArt.Coral);
        // Replaces the rate of 0 passed to Emitter above; 60 a second for half a second throws
        // about 30 sparkles.
        sparkles.Emission.RateOverTime = 60f;
        return sparkles;
    }

    // Glitter drifting down over the stage from its start, its colour turning round the hue circle.
    private static void Glitter(float groundTop)
    {
        var holder = new SceneObject("Stage Glitter");
        holder.Transform.Position = new Vector3(TalentShowStage.STAGE_X, groundTop + 6.4f, 0f);
        var glitter = Emitter(holder, "Glitter", Vector3.Zero, 0.1f, 8f, 4f);
        // Nothing else here starts the glitter, and Emitter leaves this off.
        glitter.Main.PlayOnCreate = true;
        glitter.Main.StartSpeed = new MinMaxValue(0.2f, 0.5f);
        glitter.Main.GravityMultiplier = 0.02f;
        // Widens Emitter's 0.1 to a circle 7 units across, so the glitter falls over the stage and
        // not from one point.
        glitter.Shape.Radius = 3.5f;
        // Sits on the emitter's own object, not on the holder, and is given the emitter to
        // recolour.
        var rotation = glitter.SceneObject.AddComponent<ParticlesStartColorHSVRotation>();
        rotation._particleSystem = glitter;
        rotation._vValue = 0.6f;
        rotation._timeForSingleRotation = 6f;
    }

    /// <summary>
    /// Creates a child of root and gives it the settings the effects share. The size is the largest
    /// a particle starts with, rate is particles per second, and lifetime is in seconds.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject root, string name, Vector3 localPosition, float size, float rate, float lifetime)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = localPosition;
        var emitter = obj.AddComponent<ParticleEmitter>();
        // The fill is white so that the start colour set by a caller decides the hue.
        emitter.Sprite = ContentArt.Sprite("talentshow/bubble", 24, 24, c => [VectorShape.Circle(c, 10f, Color.White) with { OutlineWidth = 2f, Outline = Color.White with { A = 0.6f } }], margin: 1);
        emitter.SortingOrder = EFFECT_ORDER;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = lifetime;
        // Sizes spread from 60 percent up to the full size: 0.3 gives bubbles between 0.18 and
        // 0.3.
        emitter.Main.StartSize = new MinMaxValue(size * 0.6f, size);
        emitter.Emission.RateOverTime = rate;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.1f;
        // Fades a particle out over its life, so that it does not vanish at full strength when its
        // lifetime ends.
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }
}
