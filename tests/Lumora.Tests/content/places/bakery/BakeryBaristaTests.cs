/*
 * Checks that a person dropped at the coffee counter can make a coffee with the barista machine.
 * The drop must register the spot's handler with the baker, because the coffee animation is then
 * played through that handler. Success is read from the machine's spawner, whose instance count
 * has to rise.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Bakery;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.bakery;

/// <summary>The barista's spot at the coffee counter, reached by carrying a person there.</summary>
public sealed class BakeryBaristaTests
{
    [Fact]
    public void The_baker_let_go_on_the_barista_spot_makes_a_coffee_with_the_machine()
    {
        using var t = Load(BakeryScene.NAME, BakeryBarista.SPOT_X);
        var baker = Person("Baker");
        var spot = Objects.FindFirst<LevelCABaristaDropAreaHandler>()!;
        var machine = Objects.FindFirst<LevelBaristaMachine>()!;
        var spawner = machine._spawner!;
        // The coffee bag poured in fills the machine.
        machine.SetFull();
        // Counted after the machine is filled and before the baker moves, so only a coffee added
        // from here on satisfies the final wait.
        var before = spawner.GetInstancesCount();

        DragAndRelease(t, baker, () => new Vector2(BakeryBarista.SPOT_X, BakeryScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => baker.CAHandlers.Contains(spot), 120), $"on {baker.CurrentDropArea?.SceneObject.Name}");
        baker.PlayContextualAnimation(spot, spot.GetAnimations().First(c => c.name == "Makes_Coffee"));
        Assert.True(RunUntil(t, () => spawner.GetInstancesCount() > before, 600));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Registers the scenes before loading one by name, and steps frames so that the moved camera
    /// settles before anything is dragged.
    /// </summary>
    private static TestEngine Load(string scene, float x)
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(x);
        t.Frames(30);
        return t;
    }
}
