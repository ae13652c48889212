/*
 * Checks that the view's x stays put through phone use and through letting go of things and
 * guests, and that a real drag of the background does move it. The theory passes each gesture to a
 * method of its own, which loads a place, brings the needed things into view, notes the camera's
 * x, acts, and compares. The order matters: scrolling done as preparation has to be over before x
 * is noted. Some gestures load a place directly, while those with the phone start from home and
 * enter through the map.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.LevelPhone;

namespace Lumora.Tests.game_framework.core.cameras;

/// <summary>
/// The view stays where the child left it while a panel opens and closes or a thing is let go: only a drag of the
/// ground scrolls it, so the next press lands on what was under the finger.
/// </summary>
public sealed class StillCameraTests
{
    /// <summary>
    /// A new gesture needs a row in the theory and a case in its switch. The enum is public because
    /// a public test method takes it as a parameter.
    /// </summary>
    public enum Gesture
    {
        PhoneOpenedAndClosed,
        PersonPulledOutOfThePhone,
        PhoneContactsDraggedUpAndDown,
        ThingLetGoOnTheFloor,
        GuestLetGoOnTheWeddingAisle,
        GuestLetGoOnTheWeddingAisleWithThePhoneOut,
    }

    [Theory]
    [InlineData(Gesture.PhoneOpenedAndClosed)]
    [InlineData(Gesture.PersonPulledOutOfThePhone)]
    [InlineData(Gesture.PhoneContactsDraggedUpAndDown)]
    [InlineData(Gesture.ThingLetGoOnTheFloor)]
    [InlineData(Gesture.GuestLetGoOnTheWeddingAisle)]
    [InlineData(Gesture.GuestLetGoOnTheWeddingAisleWithThePhoneOut)]
    public void The_view_does_not_scroll(Gesture gesture)
    {
        switch (gesture)
        {
            case Gesture.PhoneOpenedAndClosed:
                PhoneOpenedAndClosed();
                break;
            case Gesture.PersonPulledOutOfThePhone:
                PersonPulledOutOfThePhone();
                break;
            case Gesture.PhoneContactsDraggedUpAndDown:
                PhoneContactsDraggedUpAndDown();
                break;
            case Gesture.ThingLetGoOnTheFloor:
                ThingLetGoOnTheFloor();
                break;
            case Gesture.GuestLetGoOnTheWeddingAisle:
                GuestLetGoOnTheWeddingAisle(phoneOut: false);
                break;
            // Stands for the aisle gesture with the phone out, but would also catch a value
            // without a case, so a new gesture must get its case above this one.
            default:
                GuestLetGoOnTheWeddingAisle(phoneOut: true);
                break;
        }
    }

    /// <summary>A drag of the sand or the sky, through the real pointer, scrolls the view with the finger.</summary>
    [Theory]
    [InlineData(650f)]
    [InlineData(90f)]
    public void A_drag_of_the_ground_or_the_sky_scrolls_the_view(float screenY)
    {
        using var t = TestKit.LoadPlace(BeachScene.NAME, 0f);
        var before = CameraX();

        t.Drag(new Vector2(800f, screenY), new Vector2(500f, screenY), settleFrames: 60);

        // The finger goes 300 pixels left, so the camera goes right. In a window 720 pixels high
        // that is about 4.3 units, and the bound of 3 leaves some room.
        Assert.True(CameraX() - before > 3f, $"the view went from {before} to {CameraX()}");
        Assert.Empty(t.Errors);
    }

    private static void PhoneOpenedAndClosed()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseScene.NAME);
        launch.Seconds(1f);
        var before = CameraX();

        launch.Tap("PhoneButton");
        launch.Seconds(1f);
        // Compared while the phone is out as well as at the end, so a scroll that is undone later
        // would still be noticed. Two decimals allow for rounding.
        Assert.Equal(before, CameraX(), 2);

        launch.Tap(new Vector2(300f, 400f));
        launch.Seconds(1f);
        Assert.Equal(before, CameraX(), 2);
        Assert.Empty(launch.Errors);
    }

    // The phone slides away as the person comes out under the finger.
    private static void PersonPulledOutOfThePhone()
    {
        var launch = OpenContacts(out var before);
        using var t = launch.T;
        // Takes a contact that is active in the hierarchy, since an inactive entry has no place on
        // screen to press.
        var contact = Objects.FindAll<LevelUIScrollCharacterItem>().First(c => c.SceneObject.ActiveInHierarchy);

        t.Drag(StartupDriver.CenterOf(contact.SceneObject), new Vector2(420f, 420f), settleFrames: 60);

        // Shows that the drag really pulled the person out; had it merely moved the list, the
        // camera check alone would pass for the wrong reason.
        Assert.False(Objects.FindFirst<Phone>()!.IsShown);
        Assert.Equal(before, CameraX(), 2);
        Assert.Empty(launch.Errors);
    }

    // A drag the phone's list takes is the list's, not the ground's.
    private static void PhoneContactsDraggedUpAndDown()
    {
        var launch = OpenContacts(out var before);
        using var t = launch.T;
        var from = StartupDriver.CenterOf(Objects.FindAll<LevelUIScrollCharacterItem>().First(c => c.SceneObject.ActiveInHierarchy).SceneObject);

        // Screen y grows downwards, so this goes up 200 pixels and the next drag comes back down.
        // Both also move 60 pixels sideways, which would show up in the camera's x if the ground
        // took the drag.
        t.Drag(from, from + new Vector2(-60f, -200f), settleFrames: 60);
        t.Drag(from + new Vector2(0f, -200f), from + new Vector2(60f, 0f), settleFrames: 60);

        Assert.Equal(before, CameraX(), 2);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Takes x after the contacts are open, so callers measure just their own gesture; the opening
    /// itself is covered by the test that opens and closes the phone. The caller must dispose the
    /// engine of the returned driver.
    /// </summary>
    private static StartupDriver OpenContacts(out float cameraX)
    {
        var launch = StartupDriver.LaunchToHome();
        launch.EnterFromMap(ModernHouseScene.NAME);
        launch.Tap("PhoneButton");
        launch.Seconds(0.5f);
        launch.Tap("Contacts App");
        launch.Seconds(0.5f);
        launch.Tap("Contacts LevelDefaults");
        launch.Seconds(0.5f);
        cameraX = CameraX();
        return launch;
    }

    private static void ThingLetGoOnTheFloor()
    {
        using var t = TestKit.LoadPlace(ModernHouseScene.NAME, 0f);
        var scissors = Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == "Scissors");
        t.ScrollUntilInView(scissors.Position2D.X);
        var before = CameraX();
        // Converted after the scroll, because the same screen point is another world point once
        // the camera has moved.
        var floor = Camera.Main!.ScreenToWorldPoint(new Vector2(640f, 650f));

        t.Carry(scissors, () => new Vector2(floor.X, floor.Y), settleFrames: 120);

        Assert.Equal(before, CameraX(), 2);
        Assert.Empty(t.Errors);
    }

    private static void GuestLetGoOnTheWeddingAisle(bool phoneOut)
    {
        // Without the phone the beach is loaded directly at its aisle, and the engine is disposed
        // on leaving this block.
        if (!phoneOut)
        {
            using var t = TestKit.LoadPlace(BeachScene.NAME, BeachWedding.AISLE_X);
            GuestLetGoOnTheAisle(t, "Nora", "Aisle Top", null);
            return;
        }

        // The park's wedding, reached from the map, where the phone is: the press on the guest sends the phone away.
        var launch = StartupDriver.LaunchToHome();
        using var started = launch.T;
        launch.EnterFromMap(ParkScene.NAME);
        GuestLetGoOnTheAisle(started, "Gus", ParkWeddingAndSeesaw.PREFIX + "Aisle Top", () =>
        {
            launch.Tap("PhoneButton");
            launch.Seconds(0.5f);
            Assert.True(Objects.FindFirst<Phone>()!.IsShown);
        });
    }

    /// <summary>
    /// Shared by both weddings. The guest is looked up with Single, so a missing or doubled name
    /// fails here.
    /// </summary>
    private static void GuestLetGoOnTheAisle(TestEngine t, string guestName, string aisleName, Action? beforeTheCarry)
    {
        var guest = Objects.FindAll<LevelCharacter>().Single(c => c.SceneObject.Name == guestName);
        var aisle = Objects.Find(aisleName)!.GetComponent<LevelDropArea>()!;
        // Aims at the midpoint between guest and aisle, so that the carry can start and end
        // without the view having to follow.
        t.ScrollUntilInView((guest.Position2D.X + aisle.Transform.Position.X) / 2f);
        // Runs after the scroll and before x is noted, so the phone is out when the guest is
        // pressed and its opening is not part of the measurement.
        beforeTheCarry?.Invoke();
        var before = CameraX();

        // The carry starts one unit above the guest's position and ends 1.3 units above the
        // aisle's. The 120 settling frames give a late scroll time to show.
        t.Carry(guest, guest.Position2D + new Vector2(0f, 1f), () => new Vector2(aisle.Transform.Position.X, aisle.Transform.Position.Y + 1.3f), settleFrames: 120);

        Assert.Equal(before, CameraX(), 2);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Looks the main camera up on each call, so it also holds after a scene change.
    /// </summary>
    private static float CameraX() => Camera.Main!.Transform.Position.X;
}
