/*
 * Builds the confetti machine from a piece of furniture, a touch shape, a particle nozzle and a
 * LevelConfettiMachineItemHandler, which is handed the drawings, the emitter, the wait time and
 * the sound name. Build only wires these together; reacting to a tap is the handler's work.
 * MachineSprite draws both states from the same shapes, so swapping them changes nothing but the
 * lamp.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Content.Effects;
using Trov.Level.Toys;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>A confetti machine by the pinata: a tap lights its lamp and blows a burst of confetti, then it rests a moment.</summary>
public static class ParkConfettiMachine
{
    public const float MACHINE_X = 19.2f;
    public const string ON_SOUND = "Confetti_Machine_On";
    public const float RUN_SECONDS = 1.5f;
    private const int CONFETTI_COUNT = 40;
    private const int MACHINE_ORDER = 20;

    public static void Build(float groundTop)
    {
        // The handler's fields are set after it is added, so the parts must not start before the
        // method ends.
        using var build = Objects.BeginBuild();
        var machine = PlaceFurniture.Furniture("Confetti Machine", new Vector2(MACHINE_X, groundTop), MachineSprite(on: false));

        // In front of the bushes it stands before.
        machine.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = MACHINE_ORDER;
        // Centred at 0.6 and 1.2 high, the box reaches from the ground to 1.2, just under the
        // nozzle at 1.25.
        machine.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1.2f, offset = new Vector2(0f, 0.6f) };
        var nozzle = new SceneObject("Confetti", machine.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        var confetti = ContentArt.Sprite("park/confetti-bit", 12, 8, c => [VectorShape.RoundedRectangle(c, new Vector2(12f, 8f), Color.White, 2f) with { OutlineWidth = 0f }], margin: 1);
        var emitter = ParticleBursts.Add(nozzle, confetti, 8, 0.3f, 1.6f, new MinMaxValue(2.5f, 5f), new MinMaxValue(0.12f, 0.2f), CONFETTI_COUNT);
        emitter.Main.StartColor = new MinMaxColor(ContentArt.Coral, ContentArt.Sky);
        emitter.Main.GravityMultiplier = 0.4f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.2f;

        var handler = machine.AddComponent<LevelConfettiMachineItemHandler>();
        // Fetched, not added: this relies on Furniture having put the SpriteView on the machine
        // object itself.
        handler._spriteRenderer = machine.GetComponent<SpriteView>();
        // The same drawing the machine was built with, given again so that the handler has a
        // picture to go back to.
        handler._offSprite = MachineSprite(on: false);
        handler._onSprite = MachineSprite(on: true);
        handler._waitTime = RUN_SECONDS;
        handler._particleSystem = emitter;
        handler._onSoundName = ON_SOUND;
    }

    /// <summary>
    /// Heights count up from the bottom edge: the body fills 0 to 90, and the neck, centred at 105
    /// and 36 high, fills 87 to 123, so it overlaps the body by 3 and leaves no gap.
    /// </summary>
    private static Sprite? MachineSprite(bool on) => PlaceFurniture.StandingSprite(on ? "park/confetti-machine-on" : "park/confetti-machine-off", 100, 125, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(96f, 90f), ContentArt.Teal, 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 105f), new Vector2(40f, 36f), ContentArt.Slate.Lighten(0.2f), 8f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 48f), 18f, on ? ContentArt.Lemon : ContentArt.Cream.Darken(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 20f), 6f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 20f), 6f, ContentArt.Leaf)),
    ]);
}
