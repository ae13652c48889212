/*
 * Builds a small check-in desk out of real game components and checks how its board, flight number
 * and passport machine answer touches. A test hands Desk to FixtureRoom.Create, looks its
 * component up by type, then drives it with taps, a carried item and counted frames. The three
 * parts stand at fixed points, so the positions used for building are the ones the tests touch.
 * Desk can also give the machine a label, which decides whether it takes the passport.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.vehicles;

/// <summary>The check-in desk's board, flight number and passport machine, driven by taps and a carried passport.</summary>
public sealed partial class AirportDeskTests
{
    private static readonly Vector2 s_board = new(-3f, 1.5f);
    private static readonly Vector2 s_number = new(0f, 1.5f);
    // Clear of the fixture table, whose front hides what is behind it.
    private static readonly Vector2 s_machine = new(-3.5f, -1.2f);

    /// <summary>
    /// The text is collected over many draws because one draw proves little. If the 99 numbers are
    /// equally likely, nine of them start with 0, and 400 draws would miss all nine with a chance
    /// of about 3 in 10^17, so the leading-zero check does not depend on luck.
    /// </summary>
    [Fact]
    public void The_flight_number_always_shows_two_digits_from_01_to_99()
    {
        using var scene = FixtureRoom.Create(Desk);
        var number = Objects.FindFirst<LevelRandomFlightNumber>()!;
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            number.PerformClick();
            seen.Add(number._textMesh!.Text);
        }

        // PerformClick skips the touch input, so one real tap shows that the number can also be
        // changed by hand.
        scene.Tap(s_number);
        seen.Add(number._textMesh!.Text);
        Assert.All(seen, text => Assert.Matches(TwoDigits(), text));
        Assert.DoesNotContain("00", seen);
        Assert.Contains(seen, text => text.StartsWith('0'));
    }

    [Fact]
    public void A_tap_on_the_board_during_a_round_does_nothing_and_the_next_round_starts_from_the_first_screen()
    {
        using var scene = FixtureRoom.Create(Desk);
        var board = Objects.FindFirst<LevelFlightScheduleBoard>()!;
        var screens = board._allScreens.Select(s => s!).ToArray();

        scene.Tap(s_board);
        Assert.True(board.IsRunning);
        // The screens turn one after another: right after the tap the first is at index 1, the
        // second still at 0 and the third hidden.
        Assert.Equal([1, 0, 0], screens.Select(s => s.CurrentIndex));
        Assert.False(screens[2].SceneObject.ActiveSelf);
        // This tap lands while the round still runs. Had it counted, the screens would not all
        // rest at index 1 when the round ends.
        scene.Tap(s_board);
        scene.Test.Frames(40);
        Assert.Equal([1, 1, 1], screens.Select(s => s.CurrentIndex));
        Assert.False(board.IsRunning);

        // Each screen loops over two sprites, so the first goes from index 1 back to 0 while the
        // other two keep 1 from the last round and are hidden until their turn.
        scene.Tap(s_board);
        Assert.Equal([0, 1, 1], screens.Select(s => s.CurrentIndex));
        Assert.All(screens.Skip(1), s => Assert.False(s.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("Passport", 1)]
    [InlineData("Ticket", 0)]
    public void A_passport_held_over_the_machine_again_and_again_prints_once_and_a_machine_for_other_labels_prints_none(string? label, int prints)
    {
        using var scene = FixtureRoom.Create(() => Desk(label));
        var machine = Objects.FindFirst<LevelPassportMachine>()!;
        var printed = 0;
        machine.OnEnterAction.AddListener(() => printed++);
        var passport = scene.Item("Passport");

        scene.Press(passport.Position2D);
        var pointer = passport.Position2D;
        for (var pass = 0; pass < 3; pass++)
        {
            // FixedOffset is taken off so that the passport, not the finger, arrives at the
            // machine. The pointer is passed by ref and carries the finger's place into the next
            // move.
            scene.MoveFingerTo(ref pointer, s_machine - passport.FixedOffset);
            scene.Test.Frames(10);
            // Two units to the right is x -1.5, well clear of the machine, whose right edge is at
            // -3.1, so the next pass is a new entry.
            scene.MoveFingerTo(ref pointer, s_machine - passport.FixedOffset + new Vector2(2f, 0f));
            scene.Test.Frames(10);
        }

        scene.Release(10);
        Assert.Equal(prints, printed);
        // Waits out the machine's whole duration at 60 frames a second, plus ten frames of slack,
        // before asking whether it has finished.
        scene.Test.Frames((int)(LevelPassportMachine.DEFAULT_DURATION * 60) + 10);
        Assert.False(machine.IsInProgress);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    private static void Desk() => Desk(null);

    private static void Desk(string? machineLabel)
    {
        var board = FixtureRoom.Shaped("Board", s_board, new Vector2(2f, 1.5f));
        var screens = new LevelToggleableSprite[3];
        for (var i = 0; i < screens.Length; i++)
        {
            var screen = new SceneObject($"Screen {i}", board.Transform);
            var view = screen.AddComponent<SpriteView>();
            screens[i] = screen.AddComponent<LevelToggleableSprite>();
            screens[i].HasNoCShape = true;
            screens[i].SetUp(view, null, isRandom: false, isLoop: true);
            screens[i].Sprites.AddRange([LevelTestScene.ItemSprite("board-a")!, LevelTestScene.ItemSprite("board-b")!]);
            // The view shows the sprite at index 0, to agree with the index the screen starts
            // from.
            view.Sprite = screens[i].Sprites[0];
        }

        board.AddComponent<LevelFlightScheduleBoard>()._allScreens = screens;

        var number = FixtureRoom.Shaped("Flight Number", s_number, new Vector2(1f, 0.6f));
        number.AddComponent<LevelRandomFlightNumber>()._textMesh = number.AddComponent<TextView>();

        // Drawn, as the passport acts only on what a child can see it touch.
        var machineObject = FixtureRoom.Shaped("Passport Machine", s_machine, new Vector2(0.8f, 0.6f));
        machineObject.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
        var machine = machineObject.AddComponent<LevelPassportMachine>();
        // With null no condition component is added at all, which is a different case from a label
        // that matches: both let the passport print once, while "Ticket" refuses it.
        if (machineLabel is not null)
        {
            machine.SceneObject.AddComponent<LevelConsumerAreaLabelConditionHandler>().Label = machineLabel;
        }

        var passport = LevelTestScene.CreateItem("Passport", new Vector2(-1f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(700));
        passport.SceneObject.AddComponent<LevelLabelHandler>().Label = "Passport";
        using (Objects.BeginBuild())
        {
            passport.SceneObject.AddComponent<LevelPassportItemHandler>();
        }
    }

    /// <summary>
    /// [0-9] is used because \d in .NET also matches digits of other scripts. The anchors reject a
    /// third digit.
    /// </summary>
    [GeneratedRegex("^[0-9]{2}$")]
    private static partial Regex TwoDigits();
}
