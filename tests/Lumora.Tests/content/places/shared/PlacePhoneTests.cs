/*
 * Plays the level phone in a launched game by simulated taps, a drag and passing time, then checks
 * the phone, its contacts and the characters in the level. Three tests begin with OpenRoomPhone,
 * which leaves the phone on the open contact list of the modern house; the other two launch to
 * home themselves because the opening steps are what they check. Input and waiting alternate
 * throughout, since a screen or character is looked up only after the game has had time to change.
 * Tests end by asserting that the launch collected no errors.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.LevelPhone;

namespace Lumora.Tests.content.places.shared;

/// <summary>The level's phone played from home with the pointer: open it, call people in and out, pull one out.</summary>
public sealed class PlacePhoneTests
{
    /// <summary>
    /// Runs once in landscape and once in portrait. The tap point is therefore taken from the
    /// contact's own centre and not from fixed pixels, which would miss it in one of the two
    /// layouts.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void In_the_room_a_tap_on_a_contact_sends_the_person_away_and_a_second_tap_calls_them_back_where_the_camera_looks(int width, int height)
    {
        var launch = OpenRoomPhone(width, height);
        using var t = launch.T;
        var phone = Objects.FindFirst<Phone>()!;
        Assert.True(phone.IsShown);
        var mira = Contact(PlacePeople.FIRST_ID);
        Assert.Contains(Hoodie.PERSON_ID, phone.Contacts!.Contacts);
        Assert.True(mira.IsCharacterInLevel);

        launch.Tap(StartupDriver.CenterOf(mira.SceneObject));
        launch.Seconds(0.5f);
        Assert.Null(Person(PlacePeople.FIRST_ID));
        // Sending a person away removes the character but not the record: the lookup must still
        // succeed, with a scene id that is now empty.
        Assert.True(LevelAvatarData.TryGetData(PlacePeople.FIRST_ID, out var record));
        Assert.Equal(string.Empty, record!.gameSceneId);
        Assert.False(mira.IsCharacterInLevel);

        launch.Tap(StartupDriver.CenterOf(mira.SceneObject));
        launch.Seconds(2f);
        var back = Person(PlacePeople.FIRST_ID);
        Assert.NotNull(back);
        // The last argument is a number of decimals: both values are rounded before comparing, so
        // 3.04 and 2.96 match as 3.0.
        Assert.Equal(Camera.Main!.Transform.Position.X, back!.Transform.Position.X, 1);
        Assert.True(mira.IsCharacterInLevel);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Uses try and finally because a using variable cannot be reassigned, and Restart replaces the
    /// driver twice. The finally block disposes the engine of whichever launch is current, also
    /// when an assertion fails midway.
    /// </summary>
    [Fact]
    public void A_person_sent_away_stays_away_after_the_game_starts_again_and_comes_back_once_when_called()
    {
        var launch = OpenRoomPhone(1280, 720);
        try
        {
            launch.Tap(StartupDriver.CenterOf(Contact(PlacePeople.FIRST_ID).SceneObject));
            launch.Seconds(0.5f);
            Assert.Null(Person(PlacePeople.FIRST_ID));

            launch = Restart(launch);
            Assert.Null(Person(PlacePeople.FIRST_ID));
            // The other person must still be there, which shows that the absence above belongs to
            // the one sent away and not to a room that came up empty.
            Assert.NotNull(Person(Hoodie.PERSON_ID));
            // Restart only enters the room, so the way to the contact list is tapped through
            // again, and the contact is looked up anew because the earlier one belonged to the
            // previous launch.
            launch.Tap("PhoneButton");
            launch.Seconds(0.5f);
            launch.Tap("Contacts App");
            launch.Seconds(0.5f);
            launch.Tap("Contacts LevelDefaults");
            launch.Seconds(0.5f);
            var mira = Contact(PlacePeople.FIRST_ID);
            Assert.False(mira.IsCharacterInLevel);
            launch.Tap(StartupDriver.CenterOf(mira.SceneObject));
            launch.Seconds(2f);
            Assert.NotNull(Person(PlacePeople.FIRST_ID));

            // Called back, she is the room's again: one of her after the next start, not two.
            launch = Restart(launch);
            // Inactive characters are in this list too, so a hidden duplicate would be counted.
            // Single fails on none as well as on two.
            Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && !c.IsDestroyed && c.ID == PlacePeople.FIRST_ID);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    [Fact]
    public void A_sideways_pull_on_a_contact_brings_the_person_under_the_finger_and_the_phone_slides_away()
    {
        var launch = OpenRoomPhone(1280, 720);
        using var t = launch.T;
        var phone = Objects.FindFirst<Phone>()!;
        var tomo = Contact(Hoodie.PERSON_ID);
        var from = StartupDriver.CenterOf(tomo.SceneObject);
        var to = new Vector2(420f, 420f);

        // The extra frames after the drag let the phone finish sliding away before IsShown is
        // read.
        t.Drag(from, to, settleFrames: 60);

        Assert.False(phone.IsShown);
        var person = Person(Hoodie.PERSON_ID)!;
        var finger = Camera.Main!.ScreenToWorldPoint(to);
        // With zero decimals both positions are rounded to whole units: 1.4 and 0.6 match as 1,
        // while 1.4 and 1.6 do not.
        Assert.Equal(finger.X, person.Transform.Position.X, 0);
        Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && !c.IsDestroyed && c.ID == Hoodie.PERSON_ID);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The phone slides in over 0.1 s and its tab follows over 0.25 s; Apps opens the folder, whose download state is
    /// written when it first opens; back returns home; a press outside the phone sends it away and the button returns.
    /// </summary>
    [Fact]
    public void The_phone_slides_in_its_apps_folder_opens_and_back_returns_and_a_tap_outside_closes_it()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseScene.NAME);
        var phone = Objects.FindFirst<Phone>()!;
        launch.Tap("PhoneButton");
        // Stops between the two animations: at 0.1 + 0.05 = 0.15 s the body has arrived but the
        // 0.25 s tab has not, so IsAnimating must still be true. Waiting TAB_SECONDS more brings
        // the total to 0.40 s, past the end of both.
        launch.Seconds(Phone.SLIDE_SECONDS + 0.05f);
        Assert.Equal(phone.ShownPosition, phone.Body!.AnchoredPosition);
        Assert.True(phone.IsAnimating);
        launch.Seconds(Phone.TAB_SECONDS);
        Assert.False(phone.IsAnimating);
        Assert.Equal(PlacePhone.TabShownX, phone._collapseTab!.AnchoredPosition.X, 1);
        Assert.True(File.Exists(Path.Combine(KelmCore.FileManager.Instance!.GetFolderPath(), PhoneApplications.STATES_FILE)));

        launch.Tap("Apps App");
        launch.Seconds(1f);
        Assert.True(Objects.Find("Apps Folder")!.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(KelmCore.FileManager.Instance!.GetFolderPath(), AppsContent.STATES_FILE)));
        Assert.True(Objects.Find("Delivery App")!.ActiveInHierarchy);

        launch.Tap("PhoneBack");
        launch.Seconds(1f);
        // The pattern accepts both outcomes of closing: a folder that Find no longer returns
        // (null) and one that is returned but inactive.
        Assert.False(Objects.Find("Apps Folder") is { ActiveSelf: true });
        Assert.True(Objects.Find("Contacts App")!.ActiveInHierarchy);

        launch.Tap(new Vector2(300f, 400f));
        launch.Seconds(1f);
        Assert.False(phone.IsShown);
        Assert.True(Objects.Find("PhoneButton")!.GetComponent<PhoneButton>()!.IsInteractable);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The first time, the phone opens straight on the contacts and stays out (a tap outside and the tab keep it) until
    /// the add button's hint has waited; the hint then wiggles, a tap outside closes the phone, and the next opening
    /// stays on the home screen it was left on.
    /// </summary>
    [Fact]
    public void The_first_time_the_phone_opens_on_the_contacts_and_stays_until_they_have_been_seen()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        // Set before the room is entered, so the phone met there takes this as the first time.
        Engine.Storage.Preferences.SetInt(ContactsContent.KELM_WORLD_CONTACTS_FIRST_TIME_KEY, 0);
        launch.EnterFromMap(ModernHouseScene.NAME);
        var phone = Objects.FindFirst<Phone>()!;
        var contacts = phone.Body!.SceneObject.GetComponent<ContactsContent>()!;
        launch.Tap("PhoneButton");
        launch.Seconds(1f);
        Assert.True(contacts._content!.ActiveSelf);

        // Tries both ways of closing, outside and on the tab, while the first-time flag still
        // holds; neither may hide the phone or clear the flag.
        launch.Tap(new Vector2(300f, 400f));
        launch.Tap("PhoneTab");
        launch.Seconds(0.5f);
        Assert.True(phone.IsShown);
        Assert.True(ContactsContent.IsContactsFirstTime);

        // Two waits in sequence: the first lets the flag clear, the second adds the idle time the
        // button needs before its hint shows.
        launch.Seconds(PlacePhone.ADD_BUTTON_HINT_SECONDS);
        Assert.False(ContactsContent.IsContactsFirstTime);
        launch.Seconds(Trov.FTUE.FTUEUIButton.IDLE_SECONDS_BEFORE_HINT);
        Assert.True(contacts._addButtonFTUE!.IsShowing);

        // Back leaves the contacts before the phone is closed, which is why the next opening is
        // expected on the home screen.
        launch.Tap("PhoneBack");
        launch.Seconds(1f);
        launch.Tap(new Vector2(300f, 400f));
        launch.Seconds(1f);
        Assert.False(phone.IsShown);
        launch.Tap("PhoneButton");
        launch.Seconds(1f);
        Assert.False(contacts._content.ActiveSelf);
        Assert.True(Objects.Find("Contacts App")!.ActiveInHierarchy);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Returns with the contact list open. The caller owns the driver and must dispose its T. The
    /// pause after each tap gives the next named target time to appear.
    /// </summary>
    private static StartupDriver OpenRoomPhone(int width, int height)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        launch.EnterFromMap(ModernHouseScene.NAME);
        launch.Tap("PhoneButton");
        launch.Seconds(0.5f);
        launch.Tap("Contacts App");
        launch.Seconds(0.5f);
        launch.Tap("Contacts LevelDefaults");
        launch.Seconds(0.5f);
        return launch;
    }

    // The window closes (the game saves) and a new process starts on the same data folder: the records are read anew.
    private static StartupDriver Restart(StartupDriver launch)
    {
        // Quitting comes first so that the save is written before the next launch reads the
        // folder.
        launch.T.Engine.Lifecycle.Quit();
        var next = StartupDriver.Launch(launch);
        next.EnterFromMap(ModernHouseScene.NAME);
        return next;
    }

    /// <summary>
    /// Counts only contacts active on screen, so the list must be open: Single throws when none or
    /// several match the id.
    /// </summary>
    private static ContactsThumb Contact(int id) => Objects.FindAll<ContactsThumb>().Single(t => t.SceneObject.ActiveInHierarchy && t.ID == id);
}
