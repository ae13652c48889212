/*
 * Checks secrets that are solved by a digit code, an input sequence, a lamp pattern or a piece of
 * clothing. The safe and the lamps are tapped in a built room and revisited to see what was saved,
 * while the sequence listener, the mannequin and the wrong-length code are driven by direct method
 * calls on a bare engine. In the room tests, tap positions must match those used by the builders,
 * and components are looked up again after each scene change.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.secrets;

public sealed class CodeLockTests
{
    private const string SAFE_GUID = "c0de0000-0000-4000-8000-000000000001";
    private const string LOCK_GUID = "c0de0000-0000-4000-8000-000000000002";
    private const string SECRET_GUID = "c0de0000-0000-4000-8000-000000000003";
    private static readonly string[] s_lampGuids = ["c0de0000-0000-4000-8000-000000000011", "c0de0000-0000-4000-8000-000000000012"];
    private static readonly Vector2 s_button = new(0f, 0.5f);

    /// <summary>
    /// Used both to place the wheels and to tap them. The centres are at x = -1.5, 0 and 1.5, and
    /// wheels 1 wide leave gaps of 0.5, so a tap on a centre hits one wheel only.
    /// </summary>
    private static Vector2 WheelAt(int index) => new(-1.5f + index * 1.5f, 2f);

    [Fact]
    public void The_wheels_go_round_from_9_to_0_the_code_unlocks_and_opens_the_door_and_a_restored_code_unlocks_without_opening()
    {
        // The start is two taps short of the solution: the left wheel steps from 9 round to 0 and
        // the right one from 1 to 2, while the centre already shows 5.
        using var scene = FixtureRoom.Create(() => NumberSafe(["9", "5", "1"], solution: [0, 5, 2]));
        var safe = Objects.FindFirst<LevelSafeWithNumbers>()!;
        var door = Objects.FindFirst<LevelDoor>()!;
        var lockHandler = door.GetComponent<LevelLockedDoorHandler>()!;

        // Locked: the press button taps the door, which only rattles.
        scene.Tap(s_button);
        Assert.False(door.IsOpen);

        scene.Tap(WheelAt(0));
        Assert.Equal("0", safe._leftCode!.Text);
        // The code reads 051 here, with one wheel still wrong, so the door must stay shut.
        Assert.False(door.IsOpen);
        scene.Test.Frames(60);
        scene.Tap(WheelAt(2));
        Assert.Equal("052", safe._leftCode.Text + safe._centerCode!.Text + safe._rightCode!.Text);
        Assert.True(safe.IsSecretSolved);
        Assert.False(lockHandler.IsLocked);
        Assert.True(door.IsOpen);

        // Shut it and leave: back in the room the code still stands, unlocked but shut, and the button opens it.
        scene.Tap(s_button);
        // The door is shut before leaving, so that finding it shut on return shows that restoring
        // the code unlocks it without opening it.
        Assert.False(door.IsOpen);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The earlier references belong to the first visit, so safe and door are fetched again
        // before anything is read from them.
        safe = Objects.FindFirst<LevelSafeWithNumbers>()!;
        door = Objects.FindFirst<LevelDoor>()!;
        Assert.Equal(["0", "5", "2"], new[] { safe._leftCode!.Text, safe._centerCode!.Text, safe._rightCode!.Text });
        Assert.True(safe.IsSecretSolved);
        Assert.False(door.GetComponent<LevelLockedDoorHandler>()!.IsLocked);
        Assert.False(door.IsOpen);
        scene.Tap(s_button);
        Assert.True(door.IsOpen);

        // Stepping a wheel away from the code locks the door again.
        scene.Tap(WheelAt(1));
        Assert.True(door.GetComponent<LevelLockedDoorHandler>()!.IsLocked);
        // Selecting the messages makes a failure print their text.
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    [Theory]
    // A record of anything but three digits is not used: the scene's digits stay.
    [InlineData(new[] { 0, 5 })]
    [InlineData(new[] { 0, 5, 2, 7 })]
    public void A_saved_code_of_the_wrong_length_is_ignored(int[] saved)
    {
        using var t = TestEngine.Create();
        var safe = new SceneObject("Safe").AddComponent<LevelSafeWithNumbers>();
        safe._leftCode = Wheel("L", "3");
        safe._centerCode = Wheel("C", "3");
        safe._rightCode = Wheel("R", "3");
        var record = new Dictionary<string, string>();
        // The record is stored under the safe's own key, so it is the number of values, 2 or 4,
        // that keeps it from being used and leaves each wheel at 3.
        PDUtils.AddData(record, new IntArrayPD { values = saved }, LevelSafeWithNumbers.PD_KEY);
        safe.SetPersistentData(record, null);
        Assert.Equal(["3", "3", "3"], new[] { safe._leftCode.Text, safe._centerCode.Text, safe._rightCode.Text });
    }

    /// <summary>
    /// In "1112" the third 1 comes where 2 is due, so 1,1,2 does not complete. In "1213" the first
    /// two inputs complete 1,2, and the 2 also begins 2,1,3, which the last input completes. In
    /// "3121" that second sequence gets only as far as 2,1.
    /// </summary>
    [Theory]
    // Inputs, sequences ("," between values, "|" between sequences), and how many times each sequence's event fired.
    [InlineData("1112", "1,1,2", "0")]
    [InlineData("112", "1,1,2", "1")]
    [InlineData("11211 2", "1,1,2", "1")]
    [InlineData("1213", "1,2|2,1,3", "1,1")]
    [InlineData("3121", "1,2|2,1,3", "1,0")]
    [InlineData("121212", "1,2|2,1", "1,1")]
    public void A_sequence_completes_only_on_its_inputs_in_order_fires_once_and_shared_inputs_complete_each_on_its_own(string inputs, string sequences, string fired)
    {
        using var t = TestEngine.Create();
        var listener = new SceneObject("Listener").AddComponent<LevelSequenceListener>();
        listener.Sequences = [.. sequences.Split('|').Select(s => new IntArrayWrapper { Values = [.. s.Split(',').Select(int.Parse)] })];
        var counts = new int[listener.Sequences.Count];
        for (var i = 0; i < counts.Length; i++)
        {
            // A copy for each pass, because the lambda captures the variable and not its value.
            // With `i` itself, each event would later index `counts` with its length and throw.
            var index = i;
            var e = new SceneEvent();
            e.AddListener(() => counts[index]++);
            // Events are matched to sequences by position, so one is added for each sequence, in
            // the same order.
            listener._events.Add(e);
        }

        // Characters other than digits are dropped, so the space in "11211 2" only marks the end
        // of the input visually. Taking away '0' turns the character into its number.
        foreach (var input in inputs.Where(char.IsDigit))
        {
            listener.GetInput(input - '0');
        }

        Assert.Equal(fired, string.Join(",", counts));
    }

    /// <summary>
    /// A repeatable secret fires twice, when the pattern is first made and when it is made again; a
    /// once-only one fires just the first time.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_lamp_secret_fires_each_time_its_pattern_is_made_again_unless_it_is_once_only_and_then_stays_solved_after_a_reload(bool isOneTimeOnly, int expectedFires)
    {
        var fired = 0;
        using var scene = FixtureRoom.Create(() => LampSecret(isOneTimeOnly, () => fired++));
        var onLamp = new Vector2(-2f, 1f);
        var offLamp = new Vector2(2f, 1f);

        // The first lamp is wanted on, the second off (it starts on).
        scene.Tap(onLamp);
        Assert.Equal(0, fired);
        scene.Tap(offLamp);
        Assert.Equal(1, fired);
        // Two taps on the same lamp switch it off and on again, breaking the pattern and making it
        // once more.
        scene.Tap(onLamp);
        scene.Tap(onLamp);
        Assert.Equal(expectedFires, fired);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        var secret = Objects.FindFirst<LevelLightSecretHandler>()!;
        Assert.True(secret.IsSolved);

        // A once-only secret no longer listens: breaking the pattern leaves it solved.
        scene.Tap(onLamp);
        // The two cases part here: the repeatable secret becomes unsolved when the lamp goes off,
        // while the once-only one stays solved.
        Assert.Equal(isOneTimeOnly, secret.IsSolved);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_mannequin_secret_is_solved_by_its_piece_and_unsolved_only_when_that_piece_comes_off()
    {
        using var t = TestEngine.Create();
        var secret = new SceneObject("Mannequin").AddComponent<LevelClothingMannequinSecret>();
        secret._skinName = "Crown";
        var heard = new List<string>();
        secret._onSkinMatch.AddListener(() => heard.Add("match"));
        secret._onSkinUnmatch.AddListener(() => heard.Add("unmatch"));

        // Six calls but two events: the hat matches nothing, the second crown is already matched,
        // and the last removal finds the secret unsolved.
        secret.OnPutClothingOnMannequin("Hat");
        secret.OnPutClothingOnMannequin("Crown");
        secret.OnPutClothingOnMannequin("Crown");
        secret.OnRemoveClothingFromMannequin("Hat");
        secret.OnRemoveClothingFromMannequin("Crown");
        secret.OnRemoveClothingFromMannequin("Crown");

        Assert.Equal(["match", "unmatch"], heard);
    }

    private static TextView Wheel(string name, string digit, SceneObject? parent = null, Vector2 position = default)
    {
        var obj = FixtureRoom.Shaped(name, position, new Vector2(1f, 1f), parent);
        var text = obj.AddComponent<TextView>();
        text.Text = digit;
        return text;
    }

    private static void NumberSafe(string[] digits, int[] solution)
    {
        // Taps on its wheels and button come up to the safe; it has no contour of its own.
        var safeObject = new SceneObject("Number Safe");
        using (Objects.BeginBuild())
        {
            // The safe and the lock each have a fixed guid, under which their saved state can be
            // found on the next visit.
            safeObject.AddComponent<PDSceneObject>().SetSceneGuid(SAFE_GUID);
            var wheels = new TextView[3];
            for (var i = 0; i < 3; i++)
            {
                wheels[i] = Wheel($"Wheel {i}", digits[i], safeObject, WheelAt(i));
            }

            var button = FixtureRoom.Shaped("Press Button", s_button, new Vector2(1f, 0.6f), safeObject);
            // The door stands well away from the wheels and the button, so a tap on those does not
            // hit it directly.
            var doorObject = FixtureRoom.Shaped("Safe Door", new Vector2(-4f, -1.5f), new Vector2(1f, 1f));
            doorObject.AddComponent<PDSceneObject>().SetSceneGuid(LOCK_GUID);
            var opened = new SceneObject("Open", doorObject.Transform);
            var closed = new SceneObject("Closed", doorObject.Transform);
            // The open picture is hidden to begin with, in line with a door that starts shut.
            opened.SetActive(false);
            var door = doorObject.AddComponent<LevelDoor>();
            door._opened = opened;
            door._closed = closed;
            var lockHandler = doorObject.AddComponent<LevelLockedDoorHandler>();
            lockHandler._door = door;

            var safe = safeObject.AddComponent<LevelSafeWithNumbers>();
            safe._leftCode = wheels[0];
            safe._centerCode = wheels[1];
            safe._rightCode = wheels[2];
            safe._leftCodeSolution = solution[0];
            safe._centerCodeSolution = solution[1];
            safe._rightCodeSolution = solution[2];
            safe._door = door;
            safe._lockedDoorHandler = lockHandler;
            safe._pressButton = button;
        }
    }

    private static void LampSecret(bool isOneTimeOnly, Action onSolved)
    {
        var lamps = new LevelLight[2];
        for (var i = 0; i < 2; i++)
        {
            var obj = FixtureRoom.Shaped($"Lamp {i}", new Vector2(i == 0 ? -2f : 2f, 1f), new Vector2(1f, 1f));
            using (Objects.BeginBuild())
            {
                obj.AddComponent<PDSceneObject>().SetSceneGuid(s_lampGuids[i]);
                lamps[i] = obj.AddComponent<LevelLight>();
                // Only the second lamp starts lit. It is the one wanted off, so both lamps begin
                // in the wrong state and one tap on each solves the secret.
                lamps[i]._isOn = i == 1;
            }
        }

        var secretObject = new SceneObject("Lamp Secret");
        using (Objects.BeginBuild())
        {
            // The secret is built after the lamps because its two lists refer to them.
            secretObject.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);
            var secret = secretObject.AddComponent<LevelLightSecretHandler>();
            secret._requiredOnLights = [lamps[0]];
            secret._requiredOffLights = [lamps[1]];
            secret._isOneTimeOnly = isOneTimeOnly;
            secret._onSolveAction.AddListener(onSolved);
        }
    }
}
