/*
 * Exercises the security area of the loaded airport hall: the bag scanner with its guard, the
 * moving walkway, and the walk-through gate with its dog. Each test calls Load with the x of its
 * own station so that the camera looks there, then drags bags or people and steps frames until the
 * handler reports the expected state. Waits are limited in frames and their result is asserted, so
 * a state that never comes fails the test instead of hanging it.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Airport;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.airport;

public sealed class AirportSecurityTests
{
    [Fact]
    public void The_belt_scans_one_bag_at_a_time_with_the_whole_belt_paused_and_sets_each_on_the_table()
    {
        using var t = Load(AirportSecurity.SCANNER_X);
        var belt = Objects.FindFirst<LevelAirportSecurityConveyorDropAreaHandler>()!;
        var first = Item("Bag 1");
        var second = Item("Bag 2");

        // The bag lying on the belt when the hall opens rides into the scanner by itself.
        Assert.True(RunUntil(t, () => belt.IsScanning, 600), $"bag at {first.Position2D}");
        Assert.Equal(AirportSecurity.SCANNER_X, first.Position2D.X, 2);

        // A second bag let go on the belt during the scan waits where it lies until the scan is over.
        DragByBaseAndRelease(t, second, new Vector2(AirportSecurity.BELT_LEFT_X + 0.5f, AirportScene.GROUND_TOP + AirportSecurity.BELT_HEIGHT));
        // The handler must already list the bag as waiting although it does not move, since that
        // list is what the later scan draws on.
        Assert.Contains(second, belt.ItemsBeforeScan);
        var waiting = second.Position2D.X;
        var scanned = first.Position2D.X;
        // Runs at most 30 frames and stops early when the scan ends, because the bags may move
        // again from then on. Three decimals catch even a slow creep: at one unit a second and 60
        // frames a second, a single frame would add about 0.017.
        for (var i = 0; i < 30 && belt.IsScanning; i++)
        {
            t.Frames();
            Assert.Equal(waiting, second.Position2D.X, 3);
            Assert.Equal(scanned, first.Position2D.X, 3);
        }

        // The second bag is scanned on its own, the first one waiting on its way out meanwhile; both land on the table.
        var table = Objects.Find("Bag Table Top")!.GetComponent<LevelDropArea>()!;
        // Both waits are needed: without first seeing the scan end, the second wait would return
        // at once on the scan still running, with the second bag not yet at the scanner.
        Assert.True(RunUntil(t, () => !belt.IsScanning, 600));
        Assert.True(RunUntil(t, () => belt.IsScanning, 600));
        Assert.Equal(AirportSecurity.SCANNER_X, second.Position2D.X, 2);
        Assert.Contains(first, belt.ItemsAfterScan);
        // Measured anew, because the first bag has moved on from the scanner since the earlier
        // reading.
        scanned = first.Position2D.X;
        t.Frames(30);
        Assert.Equal(scanned, first.Position2D.X, 3);
        // Both bags must rest on the table at the same moment; only then can both of the belt's
        // lists be expected to be empty.
        Assert.True(RunUntil(t, () => first.CurrentDropArea == table && second.CurrentDropArea == table && !first.IsMoving && !second.IsMoving, 1200),
            $"bags at {first.Position2D} and {second.Position2D}");
        Assert.Empty(belt.ItemsBeforeScan);
        Assert.Empty(belt.ItemsAfterScan);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_guard_on_the_scanner_seat_works_at_the_screen_during_a_scan()
    {
        using var t = Load(AirportSecurity.SEAT_X);
        var belt = Objects.FindFirst<LevelAirportSecurityConveyorDropAreaHandler>()!;
        var guard = Person(AirportSecurity.SCANNER_GUARD);
        Assert.Contains(AirportSecurity.GUARD_SHIRT, guard.ClothingHandler!.CurrentSkins.Values);
        DropOnRestArea(t, guard, belt._sitArea!);
        Assert.Same(belt._sitArea, guard.CurrentRestArea);

        // Names are gathered on each poll, so the wait ends when a scan is running and a guard
        // animation has been seen at any poll so far. On a timeout the set becomes the failure
        // message.
        var played = new HashSet<string>();
        Assert.True(RunUntil(t, () =>
        {
            played.Add(guard.GetCurrentAnimationName() ?? string.Empty);
            return belt.IsScanning && played.Any(a => a.StartsWith(LevelAirportSecurityConveyorDropAreaHandler.GUARD_ANIMATION_FOLDER, StringComparison.Ordinal));
        }, 1200), string.Join(", ", played));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_bag_on_the_walkway_rides_to_its_end_onto_the_floor_and_a_tap_there_sets_it_riding_again()
    {
        using var t = Load(AirportSecurity.WALKWAY_X + 4f);
        var walkway = Objects.FindFirst<LevelAirportWalkwayDropAreaHandler>()!;
        var bag = Item("Bag 3");
        var start = new Vector2(AirportSecurity.WALKWAY_X + 3f, AirportScene.GROUND_TOP + 0.3f);
        DragByBaseAndRelease(t, bag, start);
        Assert.True(walkway.IsRiding(bag), $"bag at {bag.Position2D} on {bag.CurrentDropArea?.Name}");

        // A unit a second, to the walkway's end.
        var x = bag.Position2D.X;
        t.Frames(120);
        // 120 frames make two seconds at 60 a second, so the bag should gain 2 units, with 0.1 of
        // slack either way.
        Assert.InRange(bag.Position2D.X - x, 1.9f, 2.1f);
        var end = AirportSecurity.WALKWAY_X + AirportSecurity.WALKWAY_LENGTH;
        Assert.True(RunUntil(t, () => bag.CurrentDropArea is LevelFloorArea && !bag.IsMoving, 60 * 20), $"bag at {bag.Position2D} on {bag.CurrentDropArea?.Name}");
        // The bag may come to rest up to 1.2 units past the walkway's end, but at most 0.1 short
        // of it.
        Assert.InRange(bag.Position2D.X, end - 0.1f, end + 1.2f);
        Assert.False(walkway.IsRiding(bag));

        // Tapped on the floor, it jumps back on and rides again.
        GameCamera.Current!.FocusOnXPosition(bag.Position2D.X);
        // The bag has ridden away from where Load pointed the camera, so the new view gets time to
        // settle before the bag's screen point is computed.
        t.Frames(30);
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(bag)), 30);
        Assert.True(walkway.IsRiding(bag), $"bag at {bag.Position2D} on {bag.CurrentDropArea?.Name}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_let_go_in_the_security_gate_walks_through_it_and_sets_the_guard_dog_in_its_vest_barking()
    {
        using var t = Load(AirportSecurity.GATE_X);
        var gate = Objects.FindFirst<LevelCAMetalDetectorDropAreaHandler>()!;
        var dog = Objects.Find(AirportSecurity.DOG)!.GetComponent<LevelDog>()!;
        Assert.Contains(gate.securityDogShirt, dog.GetLevelAvatarClothingHandler()!.CurrentSkins.Values);
        // The person carried in is the gate guard, who plays the traveller's part here.
        var traveller = Person(AirportSecurity.GATE_GUARD);
        DragAndRelease(t, traveller, () => new Vector2(AirportSecurity.GATE_X, AirportScene.GROUND_TOP + 0.2f), grabHeight: 1.6f);
        Assert.True(traveller.CAHandlers.Contains(gate), $"at {traveller.Position2D} on {traveller.CurrentDropArea?.Name}");

        // Brushing the shoulder off past the gate sets the dog in its vest barking.
        traveller.PlayContextualAnimation(gate, gate.GetAnimations()[2]);
        // The result is kept and asserted after the position, so a person who stopped in the wrong
        // place is reported before a silent dog. The limit is 300 frames, five seconds at 60 a
        // second.
        var barked = RunUntil(t, () => dog.GetCurrentAnimationName() == "Barking/Barking_On_Smb", 60 * 5);
        Assert.Equal(gate._endOfDetectorX, traveller.Transform.Position.X, 2);
        Assert.True(barked, dog.GetCurrentAnimationName());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Registers the scenes before loading the airport by name, then steps frames so that the hall
    /// and the moved camera settle. The caller owns the returned engine and must dispose it.
    /// </summary>
    private static TestEngine Load(float focusX)
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(AirportScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(focusX);
        t.Frames(30);
        return t;
    }
}
