/*
 * Plays the storage unit's lockers by pointer and checks what each one keeps over a relaunch. The
 * theory runs once per locker name: it loads the place at that locker's x, enters the clue through
 * TapDrawn or Hold and asserts the outcome, then saves, relaunches and checks the same locker
 * again. Three switches over the name must stay in step, because a name without a case falls
 * through to the music box branch. Objects are looked up afresh after the relaunch, as the earlier
 * references belong to the previous session.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places;
using Lumora.Content.Places.StorageUnit;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.storage_unit;

/// <summary>The lockers past the roll door, each opened by the finger on its clue and kept so on the next launch.</summary>
public sealed class StorageUnitLockersTests
{
    /// <summary>
    /// The first load passes no engine; the second hands over the relaunched one, so the place is
    /// built on what the first session saved.
    /// </summary>
    private static TestEngine Load(float focusX, TestEngine? engine = null) => LoadSavedPlace(StorageUnitScene.NAME, focusX, engine);

    // A pressed button lights for a moment and takes the next tap once it is out, as a child's taps come.
    private static void TapDrawn(TestEngine t, string name, int times = 1)
    {
        // The position is read once, so repeated taps land on the same point even if the object
        // moves in between. With times at 0 no tap is made, which is what a code digit of 0 needs.
        var at = Objects.Find(name)!.Transform.Position;
        for (var i = 0; i < times; i++)
        {
            t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)), settleFrames: 12);
        }
    }

    /// <summary>
    /// Keeps the pointer down for the given number of frames, for buttons that act only while held,
    /// then runs two more frames so the release is handled before the caller checks anything.
    /// </summary>
    private static void Hold(TestEngine t, string name, int frames)
    {
        var at = Objects.Find(name)!.Transform.Position;
        t.Backend.PointerDown(PointerGestures.ToScreen(new Vector2(at.X, at.Y)));
        t.Frames(frames);
        t.Backend.PointerUp();
        t.Frames(2);
    }

    /// <summary>
    /// Relies on the reward being named after its locker, as in "Toy Chest Reward". A missing
    /// object or component throws here instead of reading as not shown.
    /// </summary>
    private static bool RewardShown(string name) => Objects.Find(name + " Reward")!.GetComponent<SavedReward>()!.IsShown;

    [Theory]
    [InlineData("Number Safe")]
    [InlineData("Toy Chest")]
    [InlineData("Back Door")]
    [InlineData("Music Box")]
    [InlineData("Folding Door")]
    public void The_clue_played_by_the_finger_opens_the_locker_and_what_it_gives_stays_after_a_relaunch(string locker)
    {
        // The focus must match the locker, because the taps are sent to screen positions. The
        // discard arm stands for the music box.
        var x = locker switch
        {
            "Number Safe" => StorageUnitLockers.SAFE_X,
            "Toy Chest" => StorageUnitLockers.CHEST_X,
            "Back Door" => StorageUnitLockers.DOOR_X,
            "Folding Door" => StorageUnitLockers.FOLDING_DOOR_X,
            _ => StorageUnitLockers.MUSIC_BOX_X,
        };
        var t = Load(x);
        try
        {
            switch (locker)
            {
                case "Number Safe":
                    var door = Objects.Find("Number Safe Door")!.GetComponent<LevelDoor>()!;
                    // Tried before any wheel is turned, so the later opening can only come from
                    // the code.
                    TapDrawn(t, "Number Safe Button");
                    Assert.False(door.IsOpen, "the locked safe opened without its code");
                    for (var wheel = 0; wheel < 3; wheel++)
                    {
                        // Wheel names count from 1 and the code from 0, so "Number Safe Wheel 1"
                        // takes SafeCode[0] taps: a digit of 3 means three taps. The door opens on
                        // the last right digit, with no second press of the button.
                        TapDrawn(t, $"Number Safe Wheel {wheel + 1}", StorageUnitLockers.SafeCode[wheel]);
                    }

                    Assert.True(door.IsOpen, "the note's digits did not open the safe");
                    Assert.True(RewardShown(locker));
                    break;
                case "Toy Chest":
                    var chest = Objects.Find(locker)!.GetComponent<LevelSafeWithoutSpine>()!;
                    TapDrawn(t, locker);
                    Assert.False(chest.IsOpened, "the chest opened on the wrong fruits");
                    TapDrawn(t, "Toy Chest Dial 1", StorageUnitLockers.ChestCode[0]);
                    // One right dial is not enough; the second has to match as well.
                    Assert.False(chest.IsOpened);
                    TapDrawn(t, "Toy Chest Dial 2", StorageUnitLockers.ChestCode[1]);
                    Assert.True(chest.IsOpened, "the drawing's fruits did not open the chest");
                    Assert.True(Objects.Find("Toy Chest Open")!.ActiveSelf);
                    // This leaves the chest shut before the save.
                    TapDrawn(t, locker);
                    Assert.False(chest.IsOpened, "a tap on the open chest did not shut it");
                    break;
                case "Back Door":
                    var backDoor = Objects.Find(locker)!.GetComponent<LevelLockedSpineDoor>()!;
                    TapDrawn(t, locker);
                    Assert.False(backDoor.IsOpen, "the locked door opened on a tap");
                    TapDrawn(t, "Back Door Dial 1", StorageUnitLockers.DoorCode[0]);
                    TapDrawn(t, "Back Door Dial 2", StorageUnitLockers.DoorCode[1]);
                    Assert.True(backDoor.IsUnlocked, "the sticker's shapes did not unlock the door");
                    // The right shapes also open the door by themselves, without another tap on
                    // it.
                    Assert.True(backDoor.IsOpen);
                    Assert.True(RewardShown(locker));
                    break;
                case "Folding Door":
                    var player = Objects.Find(locker)!.GetComponent<Engine.Skeletal.RigPlayer>()!;
                    Hold(t, "Folding Door Open Button", 15);
                    var opened = player.Tracks!.Current(0)!;
                    Assert.Equal(StorageUnitLockers.FoldingDoorMoves[0], opened.Animation.Name);
                    Assert.True(opened.Time > 0.1f, "holding the green button did not move the door");
                    // Releasing the button sets the player's speed to 0 without resetting the
                    // track, so the door halts partway.
                    Assert.Equal(0f, player.Speed);
                    var stoppedAt = opened.Time;
                    t.Frames(20);
                    // Twenty idle frames later the track time is exactly the same, which shows
                    // that the door really stands still.
                    Assert.Equal(stoppedAt, player.Tracks.Current(0)!.Time);
                    Hold(t, "Folding Door Shut Button", 10);
                    var shutting = player.Tracks.Current(0)!;
                    Assert.Equal(StorageUnitLockers.FoldingDoorMoves[1], shutting.Animation.Name);
                    Assert.True(Objects.Find(locker)!.GetComponent<LevelSpineObjectSymmetricMovement>()!.IsReversed);
                    break;
                default:
                    // One wrong note sends the tune back to its start.
                    TapDrawn(t, "Music Box Button 2");
                    // Plays all notes but the last, so the check below catches a reward that comes
                    // too early; the last note is then played alone.
                    foreach (var note in StorageUnitLockers.Tune[..^1])
                    {
                        TapDrawn(t, $"Music Box Button {note}");
                    }

                    Assert.False(RewardShown(locker), "the rainbow came before the tune was played out");
                    TapDrawn(t, $"Music Box Button {StorageUnitLockers.Tune[^1]}");
                    Assert.True(RewardShown(locker), "the poster's tune made no rainbow");
                    break;
            }

            Assert.Empty(t.Errors);
            // The progress is written before the relaunch, as the second half can only find what
            // was stored.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            // Assigning to t makes the finally block dispose the relaunched engine.
            t = Load(x, t.Relaunch());
            switch (locker)
            {
                case "Number Safe":
                    // Each wheel's text is read back as a number, in wheel order. It equals the
                    // tap count because a wheel starts at 0 and goes up by one a tap.
                    Assert.Equal(StorageUnitLockers.SafeCode, Enumerable.Range(1, 3).Select(i => int.Parse(Objects.Find($"Number Safe Wheel {i}")!.GetComponent<Engine.Text.TextView>()!.Text!)));
                    Assert.True(RewardShown(locker));
                    break;
                case "Toy Chest":
                    // The chest starts shut, its dials where they were left: a step round and back opens it again.
                    Assert.False(Objects.Find(locker)!.GetComponent<LevelSafeWithoutSpine>()!.IsOpened);
                    // Four taps bring the dial back to the fruit it was left on. Had the dials not
                    // been kept, the chest would not open here.
                    TapDrawn(t, "Toy Chest Dial 2", 4);
                    Assert.True(Objects.Find(locker)!.GetComponent<LevelSafeWithoutSpine>()!.IsOpened);
                    break;
                case "Back Door":
                    var backDoor = Objects.Find(locker)!.GetComponent<LevelLockedSpineDoor>()!;
                    Assert.True(backDoor.IsUnlocked);
                    Assert.True(RewardShown(locker));
                    // The frames before and after the tap leave the door time to finish moving, so
                    // the tap and the check both meet it at rest.
                    t.Frames(40);
                    TapDrawn(t, locker);
                    t.Frames(40);
                    Assert.False(backDoor.IsOpen, "the unlocked door did not shut on a tap");
                    break;
                case "Folding Door":
                    // Nothing of its way is kept: it stands shut again, still.
                    var rig = Objects.Find(locker)!.GetComponent<Engine.Skeletal.RigPlayer>()!;
                    // Speed and track time are both 0, although the door was left partway through
                    // its shutting move before the save.
                    Assert.Equal(0f, rig.Speed);
                    Assert.Equal(0f, rig.Tracks!.Current(0)!.Time);
                    break;
                default:
                    Assert.True(RewardShown(locker));
                    break;
            }

            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
