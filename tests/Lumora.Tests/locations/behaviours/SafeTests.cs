/*
 * Tests safes whose number or picture dials must all match their targets: one with a door and a
 * skeleton, one that raises a one-time event, and a plain box. SkeletonSafe and PictureSafes build
 * the rooms, and the tests tap at the same coordinates the builders use, so positions have to
 * change in both places together. A tap steps a dial by one and makes the safe check its code.
 * Changing to another scene and back runs the builder again, after which saved dial and door state
 * is restored onto new objects that must be looked up afresh.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.behaviours;

public sealed class SafeTests
{
    private const string DOOR_GUID = "5afe0000-0000-4000-8000-000000000001";
    private const string BOX_GUID = "5afe0000-0000-4000-8000-000000000002";
    private const string EVENT_GUID = "5afe0000-0000-4000-8000-000000000003";
    private static readonly string[] s_dialGuids = ["5afe0000-0000-4000-8000-000000000011", "5afe0000-0000-4000-8000-000000000012", "5afe0000-0000-4000-8000-000000000013"];
    /// <summary>
    /// Target for each dial by index, from left to right. SkeletonSafe copies it into the dials,
    /// and the taps in the tests are counted from it.
    /// </summary>
    private static readonly int[] s_code = [2, 4, 1];
    private static readonly Vector2 s_door = new(0f, -1.5f);

    /// <summary>
    /// Dials stand one unit apart at x -2, -1 and 0. They are 0.6 wide, so neighbours do not
    /// overlap and a tap reaches a single dial.
    /// </summary>
    private static Vector2 DialAt(int index) => new(-2f + index * 1f, 1f);

    [Fact]
    public void The_safe_opens_on_the_step_that_makes_every_dial_right_shows_each_dials_face_and_keeps_its_dials_after_a_reload()
    {
        using var scene = FixtureRoom.Create(() => SkeletonSafe([1, 1, 1]));
        var door = Objects.FindFirst<LevelDoor>()!;

        // A tap on the shut door with the dials wrong leaves it shut.
        scene.Tap(s_door);
        Assert.False(door.IsOpen);

        // Pairs of dial index and taps needed to go from 1, 1, 1 to 2, 4, 1. The last dial is
        // already right and gets none, so the door must open on the fourth tap, when the middle
        // dial goes from 3 to 4.
        var steps = new[] { (0, 1), (1, 3), (2, 0) };
        foreach (var (dial, taps) in steps)
        {
            for (var i = 0; i < taps; i++)
            {
                // Checked before each tap, so a door that opened one step too early fails here and
                // not at the end.
                Assert.False(door.IsOpen);
                scene.Tap(DialAt(dial));
            }
        }

        Assert.True(door.IsOpen);
        // Face names read as dial, underscore, number: 2_4 is the second dial showing 4.
        Assert.Equal(["1_2", "2_4", "3_1"], ShownFaces());

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The earlier reference belongs to the room that was left, so the door is fetched again.
        door = Objects.FindFirst<LevelDoor>()!;
        Assert.True(door.IsOpen);
        // Sorting by x puts the dials in left-to-right order, whatever order the search returns
        // them in.
        Assert.Equal([2, 4, 1], Objects.FindAll<LevelSafePermutationNumber>().OrderBy(d => d.Transform.Position.X).Select(d => d.GetNumber()));
        Assert.Equal(["1_2", "2_4", "3_1"], ShownFaces());
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    [Fact]
    public void With_the_door_open_a_dial_step_leaves_it_open_and_a_tap_on_it_then_waits_until_the_code_is_right_again()
    {
        // The dials start on the code, yet the door begins shut: being right at the start opens
        // nothing until the door is tapped.
        using var scene = FixtureRoom.Create(() => SkeletonSafe([2, 4, 1]));
        var door = Objects.FindFirst<LevelDoor>()!;
        scene.Tap(s_door);
        Assert.True(door.IsOpen);

        // Takes the last dial from 1 to 2, so the code is wrong while the door stands open. The
        // tap on the door that follows must then have no effect.
        scene.Tap(DialAt(2));
        Assert.True(door.IsOpen);
        scene.Tap(s_door);
        Assert.True(door.IsOpen);

        // Round the last dial to its target: that step shuts the open door, as a tap on it would.
        for (var i = 0; i < 3; i++)
        {
            // Three taps go 2 to 3, 3 to 4, then wrap from the top back to 1, which is the target.
            scene.Tap(DialAt(2));
        }

        Assert.False(door.IsOpen);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The expected arrays hold the number after each tap, not the start. A start of -5 is clamped
    /// to 1, so the first tap shows 2, while a start of 2 is within range and goes to 3, then wraps
    /// to 1.
    /// </summary>
    [Theory]
    // Range 1 to 3 from a start of 7: clamped to 3, then 1, 2, 3, 1.
    [InlineData(7, new[] { 1, 2, 3, 1 })]
    [InlineData(-5, new[] { 2, 3, 1, 2 })]
    [InlineData(2, new[] { 3, 1, 2, 3 })]
    public void A_dial_keeps_to_its_range_from_a_start_outside_it_and_wraps_from_its_top_to_its_bottom(int start, int[] seen)
    {
        using var scene = FixtureRoom.Create(() => SkeletonSafe([start, 1, 1], maxValue: 3));
        var dial = Objects.FindAll<LevelSafePermutationNumber>().OrderBy(d => d.Transform.Position.X).First();
        var shown = new List<int>();
        foreach (var _ in seen)
        {
            scene.Tap(DialAt(0));
            shown.Add(dial.GetNumber());
        }

        Assert.Equal(seen, shown);
    }

    [Fact]
    public void A_saved_dial_outside_its_range_comes_back_clamped()
    {
        using var t = TestEngine.Create();
        var dial = new SceneObject("Dial").AddComponent<LevelSafePermutationNumber>();
        // The range has to be in place before the record is restored, because the saved 9 is
        // clamped against it and becomes 4.
        dial._minValue = 1;
        dial._maxValue = 4;
        var record = new Dictionary<string, string>();
        PDUtils.AddData(record, new Game.PersistentData.LevelSafePermutationNumberPD { number = 9 });
        dial.SetPersistentData(record, null);
        Assert.Equal(4, dial.GetNumber());
    }

    [Fact]
    public void A_face_the_skeleton_lacks_is_left_out_with_its_error_and_the_other_dials_still_show()
    {
        // A top value of 5 lets the middle dial reach a number that has no face in the skeleton.
        // Four taps take it from 1 to 5.
        using var scene = FixtureRoom.Create(() => SkeletonSafe([1, 1, 1], maxValue: 5));
        for (var i = 0; i < 4; i++)
        {
            scene.Tap(DialAt(1));
        }

        // The middle dial has no entry at all: its former face 2_4 must not linger when 2_5 cannot
        // be found.
        Assert.Equal(["1_1", "3_1"], ShownFaces());
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains(LevelSafe.MISSING_SKIN_ERROR + "2_5]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_event_safe_fires_once_for_good_and_the_box_opens_while_right_shuts_on_a_tap_and_starts_shut_on_every_visit()
    {
        // The counter lives in the test and not in the room, so it keeps counting across the scene
        // changes that run the builder again.
        var fired = 0;
        using var scene = FixtureRoom.Create(() => PictureSafes(() => fired++));
        var box = Objects.FindFirst<LevelSafeWithoutSpine>()!;
        var boxDial = new Vector2(3f, 1f);
        var eventDial = new Vector2(-3f, 1f);

        // The event dial has two pictures and the target 0. The first tap moves it to picture 1,
        // which is wrong, and the second wraps it to 0, which fires the event.
        scene.Tap(eventDial);
        Assert.Equal(0, fired);
        scene.Tap(eventDial);
        Assert.Equal(1, fired);

        // A step of the box's dial makes every picture safe test itself; the solved event safe stays silent.
        scene.Tap(boxDial);
        Assert.True(box.IsOpened);
        Assert.True(box._openedBox!.ActiveSelf);
        Assert.False(box._closedBox!.ActiveSelf);
        // Taps the box itself, at the centre PictureSafes gives it. The box shuts while its dial
        // stays on the right picture.
        scene.Tap(new Vector2(0.5f, 2.5f));
        Assert.False(box.IsOpened);
        Assert.Equal(1, fired);

        // Round the event dial to right again, after a reload too: nothing more fires.
        scene.Tap(eventDial);
        scene.Tap(eventDial);
        scene.Tap(eventDial);
        Assert.Equal(1, fired);
        Assert.True(box.IsOpened);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        box = Objects.FindFirst<LevelSafeWithoutSpine>()!;
        // The box does not keep its open state: it is shut after the return although its dial
        // comes back on the right picture.
        Assert.False(box.IsOpened);
        // The box dial stands at x 3 and the event dial at x -3, so the sign of x tells them
        // apart.
        Assert.Equal(1, Objects.FindAll<LevelSafePermutationSprite>().First(d => d.Transform.Position.X > 0f).GetNumber());
        // The event dial was saved on picture 1, so these taps go 0, 1, 0 and pass the target
        // twice. The saved solved state keeps the event from firing again.
        scene.Tap(eventDial);
        scene.Tap(eventDial);
        scene.Tap(eventDial);
        Assert.True(Objects.FindFirst<LevelSafeWithOneTimeEvent>()!.IsSolved);
        Assert.Equal(1, fired);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Works out which faces are visible from the skin the rig is wearing. A named skin counts as
    /// shown when at least one of its attachments is also in the worn skin. Names without an
    /// underscore are left out because they are not dial faces, and the ordinal sort gives a fixed
    /// order to compare with.
    /// </summary>
    private static string[] ShownFaces()
    {
        var rig = Objects.FindFirst<RigPlayer>()!.Rig!;
        var data = rig.Data;
        var worn = rig.Skin!.Attachments.Select(a => a.Attachment).ToHashSet();
        return data.Skins.Where(s => s.Name.Contains('_') && s.Attachments.Any(a => worn.Contains(a.Attachment))).Select(s => s.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray();
    }

    private static void SkeletonSafe(int[] starts, int maxValue = 4)
    {
        var doorObject = FixtureRoom.Shaped("Safe Door", s_door, new Vector2(2f, 1f));
        var opened = new SceneObject("Open", doorObject.Transform);
        var closed = new SceneObject("Closed", doorObject.Transform);
        // Matches a shut door: the closed picture is active and the open one hidden before the
        // door component is added.
        opened.SetActive(false);
        using (Objects.BeginBuild())
        {
            doorObject.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
            var door = doorObject.AddComponent<LevelDoor>();
            door._opened = opened;
            door._closed = closed;

            var dials = new LevelSafePermutationNumber[starts.Length];
            for (var i = 0; i < starts.Length; i++)
            {
                var obj = FixtureRoom.Shaped($"Dial {i + 1}", DialAt(i), new Vector2(0.6f, 0.6f));
                obj.AddComponent<PDSceneObject>().SetSceneGuid(s_dialGuids[i]);
                dials[i] = obj.AddComponent<LevelSafePermutationNumber>();
                dials[i]._minValue = 1;
                dials[i]._maxValue = maxValue;
                // The start is stored as given, even outside the range, which is what the clamping
                // test relies on.
                dials[i]._number = starts[i];
                dials[i]._targetNumber = s_code[i];
            }

            var body = FixtureRoom.Shaped("Safe", new Vector2(0f, 3f), new Vector2(2f, 1f));
            var player = body.AddComponent<RigPlayer>();
            player.Data = Resources.Load<RigData>("Skeletons/Safe/Safe");
            var safe = body.AddComponent<LevelSafe>();
            safe._door = door;
            safe._skeletonAnimation = player;
            safe._numberButtons = dials;
        }
    }

    // Two picture-dial safes: one of two pictures that fires a one-time event on the second, and a box on the first.
    private static void PictureSafes(Action onFired)
    {
        var sprites = new[] { Sprite.Create(new Texture2D(2, 2))!, Sprite.Create(new Texture2D(2, 2))! };
        // The dials are built first because each safe needs a reference to its own. The last
        // argument is the target picture, 0 for the event dial and 1 for the box dial.
        var eventDial = PictureDial("Event Dial", new Vector2(-3f, 1f), s_dialGuids[0], sprites, 0);
        var boxDial = PictureDial("Box Dial", new Vector2(3f, 1f), s_dialGuids[1], sprites, 1);
        using (Objects.BeginBuild())
        {
            var eventObject = new SceneObject("Event Safe");
            eventObject.AddComponent<PDSceneObject>().SetSceneGuid(EVENT_GUID);
            var once = eventObject.AddComponent<OneTimeEvent>();
            once._oneTimeEvent.AddListener(onFired);
            var eventSafe = eventObject.AddComponent<LevelSafeWithOneTimeEvent>();
            eventSafe._numberButtons = [eventDial];
            eventSafe._oneTimeEvent = once;

            var boxObject = FixtureRoom.Shaped("Box", new Vector2(0.5f, 2.5f), new Vector2(1.5f, 1f));
            boxObject.AddComponent<PDSceneObject>().SetSceneGuid(BOX_GUID);
            var shut = new SceneObject("Shut", boxObject.Transform);
            var open = new SceneObject("Open", boxObject.Transform);
            open.SetActive(false);
            var box = boxObject.AddComponent<LevelSafeWithoutSpine>();
            box._numberButtons = [boxDial];
            box._closedBox = shut;
            box._openedBox = open;
        }
    }

    private static LevelSafePermutationSprite PictureDial(string name, Vector2 position, string guid, Sprite[] sprites, int target)
    {
        var obj = FixtureRoom.Shaped(name, position, new Vector2(0.6f, 0.6f));
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
            var view = obj.AddComponent<SpriteView>();
            var dial = obj.AddComponent<LevelSafePermutationSprite>();
            dial._renderer = view;
            dial._sprites = sprites;
            // An index into the sprites, counted from 0, so it must be below their number for the
            // dial ever to be right.
            dial._targetNumber = target;
            return dial;
        }
    }
}
