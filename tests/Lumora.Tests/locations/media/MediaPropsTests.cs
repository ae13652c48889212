/*
 * Plays with a television, a games console and a gramophone as a player would, and checks what
 * they show, play and remember. Each test gives LevelTestScene a builder method, finds the props
 * by type and then drives them with clicks, carries or raw pointer events. State is carried over a
 * scene change by the fixed GUIDs on the props, so the tests look the objects up again after
 * coming back. Frames count as sixtieths of a second, which the waits depend on.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.media;

public sealed class MediaPropsTests
{
    /// <summary>
    /// Identifies the record in the saved data. It must stay the same between builds for the
    /// gramophone to get its record back after a scene change.
    /// </summary>
    private const string RECORD_GUID = "3ec0bd00-0000-4000-8000-000000000001";
    private const string GRAMOPHONE_GUID = "3ec0bd00-0000-4000-8000-000000000002";
    /// <summary>
    /// Used both to place the props and to aim the clicks. The television covers x -4 to -2 and the
    /// console x -1.5 to -0.5, so a click at one's centre can't land on the other.
    /// </summary>
    private static readonly Vector2 s_tvPosition = new(-3f, 0f);
    private static readonly Vector2 s_consolePosition = new(-1f, -2.5f);
    private static readonly Vector2 s_gramophonePosition = new(0f, -2.7f);

    [Fact]
    public void A_tapped_television_flips_its_channels_every_one_and_a_half_seconds_and_goes_round_again()
    {
        using var scene = new LevelTestScene(null, () => BuildTelevision(withConsole: false));
        var tv = Objects.FindFirst<LevelTelevision>()!;
        var channels = tv._onSprites;
        // The picture is a separate child object, switched on and off as a whole. It has to be off
        // before the first tap.
        Assert.False(tv._screenImage!.SceneObject.ActiveSelf);

        scene.Test.Click(PointerGestures.ToScreen(s_tvPosition));
        Assert.True(tv.IsOn);
        Assert.True(tv._screenImage.SceneObject.ActiveSelf);

        // Half-way through each picture's 1.5 s, the screen shows the next channel in turn, then the first again.
        var seen = new List<Sprite?>();
        for (var i = 0; i < 4; i++)
        {
            // The first wait of 45 frames is 0.75 s, the middle of the first picture; each later
            // wait of 90 frames is one full 1.5 s. The looks fall at 0.75, 2.25, 3.75 and 5.25 s,
            // giving channels 0, 1, 2 and 0 again. Looking mid-picture keeps a frame's difference
            // from changing the result.
            scene.Test.Frames(i == 0 ? 45 : 90);
            seen.Add(tv._screenImage.Sprite);
        }

        Assert.Equal([channels[0], channels[1], channels[2], channels[0]], seen);

        scene.Test.Click(PointerGestures.ToScreen(s_tvPosition));
        Assert.False(tv.IsOn);
        Assert.False(tv._screenImage.SceneObject.ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_console_puts_its_game_on_the_screen_and_a_second_click_switches_both_off()
    {
        using var scene = new LevelTestScene(null, () => BuildTelevision(withConsole: true));
        var tv = Objects.FindFirst<LevelTelevision>()!;
        var console = Objects.FindFirst<LevelStationaryConsole>()!;

        scene.Test.Click(PointerGestures.ToScreen(s_consolePosition));
        Assert.True(console.IsOn);
        Assert.True((tv.IsOn, tv.IsConsoleGame) == (true, true), "the console's game is on the television");
        Assert.Same(tv._consoleGameSprite, tv._screenImage!.Sprite);
        // 120 frames are 2 s, longer than one channel's 1.5 s, so a channel flip running on behind
        // the game would show up here.
        scene.Test.Frames(120);
        Assert.Same(tv._consoleGameSprite, tv._screenImage.Sprite);

        scene.Test.Click(PointerGestures.ToScreen(s_consolePosition));
        Assert.False(console.IsOn);
        Assert.False(tv.IsOn);
        Assert.False(tv._screenImage.SceneObject.ActiveSelf);

        // Tapping the television while the console plays switches the console off with it.
        scene.Test.Click(PointerGestures.ToScreen(s_consolePosition));
        scene.Test.Click(PointerGestures.ToScreen(s_tvPosition));
        // The console's state is read after two frames, so it need not go off in the very frame of
        // the tap.
        scene.Test.Frames(2);
        Assert.False(console.IsOn);
        Assert.False(tv.IsConsoleGame);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_television_comes_back_as_it_was_left_and_one_never_saved_starts_off()
    {
        using var scene = new LevelTestScene(null, () => BuildTelevision(withConsole: true));
        Assert.False(Objects.FindFirst<LevelTelevision>()!.IsOn);
        // Tapping the console puts both the television and its game mode on, giving two saved
        // flags to check after one click.
        scene.Test.Click(PointerGestures.ToScreen(s_consolePosition));

        // Leaving and returning is what saves and restores the state. The television is found anew
        // below, because a reference from before the change can't be relied on.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        var tv = Objects.FindFirst<LevelTelevision>()!;
        Assert.True((tv.IsOn, tv.IsConsoleGame) == (true, true));
        Assert.Same(tv._consoleGameSprite, tv._screenImage!.Sprite);
        Assert.True(tv._screenImage.SceneObject.ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_record_put_on_the_gramophone_plays_and_dragged_off_stops_and_follows_the_finger()
    {
        using var scene = new LevelTestScene(null, BuildGramophone);
        var gramophone = Objects.FindFirst<LevelGramophone>()!;
        var record = Objects.FindFirst<LevelMusicRecord>()!;

        // The target is passed as a function, not as a fixed point, so the carry can ask for the
        // gramophone's position when it needs it.
        scene.Test.Carry(record, () => gramophone.Position2D);
        Assert.Same(record, gramophone.CurrentRecord);
        Assert.True(gramophone.IsOn);
        Assert.True(gramophone._recordOnPlayer!.Enabled);

        // The finger takes the record by its picture on the gramophone and carries it away to the left.
        var picture = gramophone._recordOnPlayer.Transform.Position;
        var finger = PointerGestures.ToScreen(new Vector2(picture.X, picture.Y));
        // The pointer is driven by hand here because the checks have to happen while the finger is
        // still down. A complete carry would already have let go.
        scene.Test.Backend.PointerDown(finger);
        scene.Test.Frames();
        for (var i = 0; i < 20; i++)
        {
            // Twenty small steps add up to 240 pixels left and 80 pixels in y. A frame runs after
            // each, so the drag is seen as a movement and not as one jump.
            finger += new Vector2(-12f, -4f);
            scene.Test.Backend.PointerMove(finger);
            scene.Test.Frames();
        }

        Assert.False(gramophone.IsOn);
        Assert.Null(gramophone.CurrentRecord);
        Assert.False(gramophone._recordOnPlayer.Enabled);
        // The same press began on the gramophone's picture, and the real record must have taken
        // over the drag without a new press.
        Assert.True(record.IsDragging);
        // Half a second for the record to catch up with the resting finger. The check then allows
        // it to be up to 1 unit away.
        scene.Test.Frames(30);
        var under = scene.Camera.ScreenToWorldPoint(finger);
        Assert.True(Vector2.Distance(record.Position2D, new Vector2(under.X, under.Y)) < 1f, $"the record is at {record.Position2D}, the finger at {under}");

        scene.Test.Backend.PointerUp();
        scene.Test.Frames(60);
        Assert.False(gramophone.IsOn);
        // A record lying on the gramophone is parked above HIDDEN_START_Y. A y below zero after
        // the drop shows it has come back down into the room.
        Assert.True(record.Position2D.Y < 0f, "the record lies in the room, not parked out of sight");
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_gramophone_left_playing_plays_its_record_again_and_an_empty_one_ignores_taps()
    {
        using var scene = new LevelTestScene(null, BuildGramophone);
        var gramophone = Objects.FindFirst<LevelGramophone>()!;
        // Nothing has been put on yet, so the tap has no record to start and the gramophone must
        // stay off.
        scene.Test.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(gramophone)));
        Assert.False(gramophone.IsOn);

        // Puts the record on directly, without a drag, as the test is about what survives the
        // scene change.
        gramophone.PutRecord(Objects.FindFirst<LevelMusicRecord>()!, true);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        gramophone = Objects.FindFirst<LevelGramophone>()!;
        var record = Objects.FindFirst<LevelMusicRecord>()!;
        // The gramophone must hold the very record object now in the scene, not merely one that
        // looks the same.
        Assert.Same(record, gramophone.CurrentRecord);
        Assert.True(gramophone.IsOn);
        Assert.True(record.Position2D.Y > LevelMusicRecord.HIDDEN_START_Y, "the record waits out of sight while it lies on the gramophone");
        Assert.Empty(scene.Test.Errors);
    }

    private static Sprite? Picture(string key, Color color) => LevelTestScene.ItemSprite("media-tests/" + key, color);

    private static void BuildTelevision(bool withConsole)
    {
        var tvObject = new SceneObject("Television");
        tvObject.Transform.Position = new Vector3(s_tvPosition, 0f);
        var screen = new SceneObject("Screen", tvObject.Transform);
        // Switched off before the components are added, so the picture is hidden from the start
        // and an unsaved television looks off.
        screen.SetActive(false);
        using (Objects.BeginBuild())
        {
            tvObject.AddComponent<SpriteView>().Sprite = Picture("tv", Color.Black);
            tvObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1.4f };
            // A fixed GUID lets the state saved from one build be matched to the television of the
            // next. The console has a different one, so their records don't mix.
            tvObject.AddComponent<PDSceneObject>().SetSceneGuid("3ec0bd00-0000-4000-8000-000000000010");
            var tv = tvObject.AddComponent<LevelTelevision>();
            tv._screenImage = screen.AddComponent<SpriteView>();
            tv._onSprites = [Picture("ch0", Color.Red), Picture("ch1", Color.Green), Picture("ch2", Color.Blue)];
            tv._consoleGameSprite = Picture("game", Color.White);
            if (withConsole)
            {
                var consoleObject = new SceneObject("Console");
                consoleObject.Transform.Position = new Vector3(s_consolePosition, 0f);
                consoleObject.AddComponent<SpriteView>().Sprite = Picture("console", Color.Gray);
                consoleObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.6f };
                consoleObject.AddComponent<PDSceneObject>().SetSceneGuid("3ec0bd00-0000-4000-8000-000000000011");
                var console = consoleObject.AddComponent<LevelStationaryConsole>();
                // The link runs both ways: the console needs the television to show its game, and
                // the television needs the console to switch it off when tapped.
                console._television = tv;
                tv._stationaryConsole = console;
            }
        }
    }

    private static void BuildGramophone()
    {
        var obj = new SceneObject("Gramophone");
        obj.Transform.Position = new Vector3(s_gramophonePosition, 0f);
        var disc = new SceneObject("Record On Player", obj.Transform);
        // The disc is a child placed off the gramophone's centre, so in the world it lies at
        // (-0.3, -2.6). The drag test reads this position to know where to grab.
        disc.Transform.LocalPosition = new Vector3(-0.3f, 0.1f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>().Sprite = Picture("gramophone", Color.White);
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = 0.8f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(GRAMOPHONE_GUID);
            var view = disc.AddComponent<SpriteView>();
            // Draws the disc in front of the gramophone's body, whose sprite keeps its default
            // order.
            view.SortingOrder = 50;
            // The disc has a shape of its own, smaller than the gramophone's, which gives the
            // finger something to take hold of.
            disc.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.3f };
            var gramophone = obj.AddComponent<LevelGramophone>();
            gramophone._recordOnPlayer = view;
        }

        // Starts 3 units to the left of the gramophone, so it doesn't lie on it until a test puts
        // it there.
        var record = LevelTestScene.CreateItem<LevelMusicRecord>("Record", new Vector2(-3f, -2.7f), RECORD_GUID);
        record._isOpen = true;
        record._recordOnPlayerSprite = Picture("disc", Color.Black);
        record._clipName = "Record_Tune";
    }
}
