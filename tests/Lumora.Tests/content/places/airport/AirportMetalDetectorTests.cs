/*
 * Checks the lamp of the airport's metal detector by dragging a passport and then a traveller
 * through the gate. The lamp is the first of the detector's on-enter objects, and the test reads
 * whether it is active. The passes share one scene and build on each other: the last one starts
 * with the traveller standing in the gate and the lamp lit.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Airport;
using Trov;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.airport;

public sealed class AirportMetalDetectorTests
{
    [Fact]
    public void The_gate_lights_for_a_person_carried_through_and_stays_lit_for_one_let_go_inside_but_not_for_a_passport()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(AirportScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(AirportMetalDetector.GATE_X);
        t.Frames(30);
        var alarm = Objects.FindFirst<Game.Level.LevelMetalDetector>()!._onEnterGameObjects[0];
        var traveller = Person(AirportMetalDetector.TRAVELLER);
        var passport = Item("Passport 1");
        var gate = new Vector2(AirportMetalDetector.GATE_X, AirportScene.GROUND_TOP);

        // A passport carried through and on: the lamp stays off.
        var grab = PointerGestures.DrawnMiddle(passport);
        // The pointer is pressed by hand and stays down over both legs, so the lamp can be read
        // while the passport hangs inside the gate. StepFinger returns where the finger ended,
        // which starts the second leg.
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var finger = StepFinger(t, grab, gate + new Vector2(0f, 1.2f));
        Assert.False(alarm.ActiveSelf);
        StepFinger(t, finger, gate + new Vector2(2f, 1.2f));
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.False(alarm.ActiveSelf);

        // The traveller carried into the gate lights it, and let go there it stays lit.
        DragAndRelease(t, traveller, () => gate + new Vector2(0f, 0.2f), grabHeight: 1f);
        t.Frames(30);
        Assert.True(alarm.ActiveSelf, $"traveller at {traveller.Position2D}");

        // Carried out again, the lamp goes off.
        DragAndRelease(t, traveller, () => gate + new Vector2(2.5f, 0.2f), grabHeight: 1f);
        t.Frames(30);
        Assert.False(alarm.ActiveSelf);
        Assert.Empty(t.Errors);
    }
}
