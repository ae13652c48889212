/*
 * Drives the music studio's turntables, records, volume slider and DJ light show through a
 * launched game, using simulated carries, drags and clicks. Most tests launch to the home screen,
 * enter the studio from the map, act on objects looked up by name or type, then check component
 * state and that no errors were logged. The static helpers at the bottom turn scene objects into
 * press points, and screen points hold only for the current camera position. Each launched test
 * disposes its engine in a finally block; the last theory calls a static parser and needs no
 * engine.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.MusicStudio;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.content.places.music_studio;

public sealed class MusicStudioConsoleTests
{
    [Fact]
    public void A_record_opened_and_let_go_on_the_left_turntable_stops_the_right_one_and_plays_again_after_a_restart()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MusicStudioScene.NAME);
            var left = Player("Left Turntable");
            var right = Player("Right Turntable");

            // A closed record is refused by the turntable.
            var berry = Record("Berry Record");
            // The drop point is a lambda over the deck's own shape, so it follows the turntable
            // wherever it stands. The refused carry leaves CurrentRecord null, which makes the
            // identical carry after opening a real comparison.
            t.Carry(berry, () => Deck(right));
            Assert.Null(right.CurrentRecord);

            Open(t, berry);
            t.Carry(berry, () => Deck(right));
            Assert.Same(berry, right.CurrentRecord);
            Assert.True(right.IsOn);

            var sky = Record("Sky Record");
            Open(t, sky);
            t.Carry(sky, () => Deck(left));
            Assert.Same(sky, left.CurrentRecord);
            Assert.True(left.IsOn);
            // Starting the left deck must have switched the right one off, and the sound players
            // are checked as well as the flags, since IsOn alone would not show that the sound
            // stopped.
            Assert.False(right.IsOn);
            Assert.True(left._soundPlayer!.IsPlaying());
            Assert.False(right._soundPlayer!.IsPlaying());

            // Quitting comes before the second launch, which takes the old game and hands back a
            // new one. Both game and t are replaced, so the finally block disposes the latest
            // engine, and turntables and records must be looked up again in the newly entered
            // scene.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MusicStudioScene.NAME);
            left = Player("Left Turntable");
            Assert.Equal(Record("Sky Record"), left.CurrentRecord);
            Assert.True(left.IsOn);
            Assert.True(Record("Sky Record").IsOpen);
            // The silenced deck keeps its record across the restart but stays off, so the record
            // in place and the playing state are checked separately.
            Assert.Same(Record("Berry Record"), Player("Right Turntable").CurrentRecord);
            Assert.False(Player("Right Turntable").IsOn);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Theory]
    [InlineData(true, 0.125f)]
    [InlineData(false, 1f)]
    public void The_volume_slider_gives_an_eighth_at_the_bottom_and_full_volume_at_the_top_only_while_the_turntable_plays(bool toBottom, float volume)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MusicStudioScene.NAME);
            var left = Player("Left Turntable");
            var knob = left._levelVolumeSlider!;

            // Off, the slider changes nothing.
            t.Drag(PointerGestures.ToScreen(Middle(knob.SceneObject)), PointerGestures.ToScreen(Middle(knob.SceneObject) - new Vector2(0f, 2f)), 30);
            Assert.Equal(LevelDJMusicRecordPlayerHandler.DEFAULT_VOLUME, left.Volume, 3);

            var record = Record("Lemon Record");
            Open(t, record);
            t.Carry(record, () => Deck(left));
            Assert.True(left.IsOn);
            var from = Middle(knob.SceneObject);
            var to = toBottom ? from - new Vector2(0f, 2f) : from + new Vector2(0f, 2f);
            // For the top case the knob is first pulled down two units, so the measured drag
            // starts low and has to raise the volume to 1. The start point is then read again,
            // because the press must land where the knob now sits.
            if (!toBottom)
            {
                t.Drag(PointerGestures.ToScreen(from), PointerGestures.ToScreen(from - new Vector2(0f, 2f)), 30);
                from = Middle(knob.SceneObject);
            }

            t.Drag(PointerGestures.ToScreen(from), PointerGestures.ToScreen(to), 30);
            Assert.Equal(volume, left.Volume, 3);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Floor_lights_all_on_one_colour_make_the_dj_throw_a_sticklight_of_that_colour_that_lands_in_the_crowd()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MusicStudioScene.NAME);
            var machine = Objects.FindFirst<LevelDJLightsMachine>()!;
            var dj = Objects.FindAll<LevelCharacter>().First();
            var place = machine._djDropArea!;
            // Seven of eight lights on the first colour, then the DJ steps up: no throw yet.
            var tiles = machine._allDJLights;
            // The last tile is left untapped, so the lights do not yet agree when the DJ arrives;
            // the tap on it further down completes the colour and triggers the throw.
            foreach (var tile in tiles.Take(tiles.Count - 1))
            {
                TapTile(t, tile);
            }

            Assert.All(tiles.Take(tiles.Count - 1), tile => Assert.Equal(0, tile.GetColorIndex()));
            // Tapping tiles moved the camera along with them, so it is brought back and given 30
            // frames before the DJ is picked up.
            GameCamera.Current!.FocusOnXPosition(MusicStudioScene.START_X);
            t.Frames(30);
            var grab = dj.Position2D + new Vector2(0f, 1f);
            // Grab point and drop point both lie one unit above their object's position, so the
            // DJ's own position ends up about at the drop area's.
            t.Carry(dj, grab, () => new Vector2(place.Transform.Position.X, place.Transform.Position.Y + 1f), 120);
            Assert.Same(place, dj.CurrentDropArea);
            Assert.Same(dj, machine.DJCharacter);
            Assert.Empty(Sticks());
            TapTile(t, tiles[^1]);
            var stick = Assert.Single(Sticks());
            // One tap left each tile at colour index 0, so the thrown stick must be the prefab at
            // index 0 of StickGuids.
            Assert.Equal(MusicStudioConsole.StickGuids[0], stick.GetComponent<PDPrefab>()?.PrefabGuid);
            // Where it landed is read only once the stick has left the character, stopped moving
            // and lost its parent; ten seconds without that fails the test.
            Assert.True(game.RunUntil(() => stick.IsOnCharacter == false && stick.GetComponent<LevelItem>()!.IsMoving == false && stick.Transform.Parent is null, 10f));
            var landed = stick.Transform.Position;
            // It lands on a spot of the crowd and hops on a ninth of the way further, a tenth and a hundredth of the throw.
            var djX = dj.Transform.Position.X;
            // With the DJ at X 1 and a spot at X 4, the expected landing is 4 + 3 * 0.111 = 4.333,
            // and any X less than 0.3 from that passes. One matching spot is enough.
            Assert.Contains(machine._throwLocations, spot => MathF.Abs(spot!.Position.X + ((spot.Position.X - djX) * 0.111f) - landed.X) < 0.3f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_show_switched_off_and_on_again_within_a_beat_keeps_its_lights_untouchable()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MusicStudioScene.NAME);
            var machine = Objects.FindFirst<LevelDJLightsMachine>()!;
            var button = PointerGestures.ToScreen(Middle(machine._activationButton!.SceneObject));
            t.Click(button, 30);
            Assert.True(machine.IsOn);
            // Two clicks with two settle frames each switch the show off and on again almost at
            // once. The two seconds that follow give anything the brief switch-off had delayed
            // time to act before the shapes are checked.
            t.Click(button, 2);
            t.Click(button, 2);
            Assert.True(machine.IsOn);
            game.Seconds(2f);
            Assert.All(machine._allDJLights, light => Assert.False(light.GetComponent<CShape>()!.Enabled));

            // This time the show stays off, and after a second the lights' shapes must be enabled
            // again, so a tap can reach them.
            t.Click(button, 2);
            game.Seconds(1f);
            Assert.All(machine._allDJLights, light => Assert.True(light.GetComponent<CShape>()!.Enabled));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The expected number is not always the digit itself: No3 gives 3, but No8 gives 5. A letter
    /// after the mark, a missing mark, or a digit without the mark gives null.
    /// </summary>
    [Theory]
    [InlineData("L18_Vinyl_No3", 3)]
    [InlineData("L18_Vinyl_No8", 5)]
    [InlineData("L18_Vinyl_NoA", null)]
    [InlineData("L18_Vinyl", null)]
    [InlineData("Vinyl_Record_4", null)]
    public void A_turntable_picture_names_its_scratch_only_by_a_digit_after_its_mark(string sprite, int? scratch) =>
        Assert.Equal(scratch, LevelDJMusicRecordPlayerHandler.ScratchNumberFromSprite(sprite));

    private static LevelDJMusicRecordPlayerHandler Player(string name) => Objects.Find(name)!.GetComponent<LevelDJMusicRecordPlayerHandler>()!;

    private static LevelMusicRecord Record(string name) => Objects.Find(name)!.GetComponent<LevelMusicRecord>()!;

    /// <summary>
    /// Sticks that belong to the studio's loose set are left out by name, so the list holds the
    /// thrown ones.
    /// </summary>
    private static List<LevelSticklightItemHandler> Sticks() =>
        [.. Objects.FindAll<LevelSticklightItemHandler>().Where(s => !MusicStudioConsole.LooseSticks.Any(l => l.Name == s.SceneObject.Name))];

    private static Vector2 Deck(LevelDJMusicRecordPlayerHandler player) => Middle(player.SceneObject);

    /// <summary>
    /// Adds the shape's offset to the object's position, or nothing when it has no shape: position
    /// (2, 1) with offset (0, 0.5) gives (2, 1.5). Rotation and scale are not applied to the
    /// offset.
    /// </summary>
    private static Vector2 Middle(SceneObject obj)
    {
        var offset = obj.GetComponent<CShape>()?.cShapeModel?.offset ?? Vector2.Zero;
        return new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y) + offset;
    }

    /// <summary>
    /// Clicks only a closed record and then asserts, so a failed opening shows up here and not
    /// later as a refused carry.
    /// </summary>
    private static void Open(TestEngine t, LevelMusicRecord record)
    {
        if (!record.IsOpen)
        {
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(record)), 40);
        }

        Assert.True(record.IsOpen);
    }

    /// <summary>
    /// The camera is moved and settled before the tile's position is converted, because a screen
    /// point computed earlier would miss after the move.
    /// </summary>
    private static void TapTile(TestEngine t, Trov.SceneObjects.LevelColorChangingLight tile)
    {
        GameCamera.Current!.FocusOnXPosition(tile.Transform.Position.X);
        t.Frames(30);
        t.Click(PointerGestures.ToScreen(Middle(tile.SceneObject)), 4);
    }
}
