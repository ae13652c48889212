/*
 * Tests GameSoundPlayer and GameSyncedSoundPlayer: volume by distance to the camera, restarting
 * after being switched off, saving and restoring, joining a group's tune, and muting. A test
 * creates the engine first, then a TestSoundManager that knows the clip names, then the players,
 * and runs a frame before it plays anything. The results are read from the player's audio source.
 * CreateCamera, CreatePlayer and Create also serve the hub tests, so their behaviour matters
 * beyond this class.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.core.sound;

public class GameSoundPlayerTests
{
    private const float PRECISION = 3;

    // 1280 by 720: the display is 16/9 x 10.24 = 18.2 world units wide.
    private const float SCREEN_EXTENT = 1280f / 720f * 10.24f / 2f;

    /// <summary>
    /// The expected factors fit 1 - (d / 15.17)^4, where d is the horizontal distance times the
    /// distance factor. At the screen's edge d is 9.10, which is 0.6 of 15.17, and 1 - 0.1296 =
    /// 0.8704. With factor 2 half that offset gives the same result, and 7.59 x 2 = 15.18 is just
    /// out of range.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(SCREEN_EXTENT, 1f, 0.8704f)]
    [InlineData(-SCREEN_EXTENT, 1f, 0.8704f)]
    [InlineData(15.17f, 1f, 0f)]
    [InlineData(40f, 1f, 0f)]
    [InlineData(SCREEN_EXTENT / 2f, 2f, 0.8704f)]
    [InlineData(7.59f, 2f, 0f)]
    public void The_volume_falls_with_the_horizontal_distance_to_the_camera(float cameraOffset, float distanceFactor, float expectedFactor)
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 2f));
        // Camera and player are 6 units apart vertically in all the rows, yet the first row
        // expects the full volume: height must not count. The shared 3 keeps the offset relative
        // to the player instead of to the world's origin.
        var camera = CreateCamera(new Vector2(3f + cameraOffset, 4f));
        var player = CreatePlayer(new Vector2(3f, -2f));
        t.Frames(1);

        player.SetDistanceFactor(distanceFactor);
        player.Play("Hum", loop: true, volume: 0.8f);

        // The limits in the rows come from a display of this width, so another test resolution
        // would make them wrong.
        Assert.Equal(18.2f, player.ScreenWidth, 1);
        Assert.Equal(expectedFactor * 0.8f, player.GetAudioSource().Volume, PRECISION);
        Assert.NotNull(camera);
    }

    [Fact]
    public void The_volume_follows_the_camera_and_falls_back_to_the_base_volume_without_one()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 2f));
        var camera = CreateCamera(Vector2.Zero);
        var player = CreatePlayer(Vector2.Zero);
        var flat = CreatePlayer(new Vector2(100f, 0f));
        // At 100 units the player is far beyond the distance at which the volume reaches zero, so
        // it stays audible just because it ignores distance.
        flat.IgnoreDistance = true;
        t.Frames(1);
        player.Play("Hum", loop: true, volume: 0.5f);
        flat.Play("Hum", loop: true, volume: 0.5f);
        Assert.Equal(0.5f, player.GetAudioSource().Volume, PRECISION);

        camera.Transform.Position = new Vector3(SCREEN_EXTENT, 0f, 0f);
        // The source gets its new volume when the player updates, not when the camera moves, so a
        // frame has to pass before it is read.
        t.Frames(1);
        Assert.Equal(0.8704f * 0.5f, player.GetAudioSource().Volume, PRECISION);
        Assert.Equal(0.5f, flat.GetAudioSource().Volume, PRECISION);

        Objects.Destroy(camera.SceneObject);
        // A destroyed object may last until the end of the current frame; the second frame lets
        // the player update with the camera surely gone.
        t.Frames(2);
        Assert.Equal(0.5f, player.GetAudioSource().Volume, PRECISION);
    }

    [Fact]
    public void An_empty_or_unknown_clip_name_plays_nothing_and_logs()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 2f));
        var player = CreatePlayer(Vector2.Zero);
        t.Frames(1);

        Assert.Equal(0f, player.Play(" "));
        Assert.Equal(0f, player.Play("Nothing"));
        Assert.Equal(2f, player.Play("Hum"), PRECISION);

        // The blank name is caught by the player itself. The unknown one is logged twice, once for
        // the missing path and once for the null clip that follows from it. The ends of the
        // messages are compared because information about the object may stand in front.
        Assert.Contains(t.Errors, e => e.Message.EndsWith(GameSoundPlayer.EMPTY_CLIP_NAME_ERROR, StringComparison.Ordinal));
        Assert.Contains(t.Errors, e => e.Message.EndsWith("No clip path found for clipName[Nothing]", StringComparison.Ordinal));
        Assert.Contains(t.Errors, e => e.Message.EndsWith("Player: audioClip is null for clipName[Nothing]", StringComparison.Ordinal));
    }

    [Fact]
    public void Switched_off_and_on_a_loop_or_a_cut_one_shot_starts_again_but_an_ended_or_stopped_sound_does_not()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 0.5f));
        CreateCamera(Vector2.Zero);
        var loop = CreatePlayer(Vector2.Zero);
        var cut = CreatePlayer(Vector2.Zero);
        var ended = CreatePlayer(Vector2.Zero);
        var stopped = CreatePlayer(Vector2.Zero);
        t.Frames(1);
        loop.Play("Hum", loop: true);
        ended.Play("Hum");
        stopped.Play("Hum", loop: true);
        // The sound lasts 0.5 s. The one-shot started at 0 is over by 0.6 s, while the one started
        // here at 0.4 s has played for 0.2 s and is cut off when its object is switched off.
        t.Seconds(0.4f);
        cut.Play("Hum");
        t.Seconds(0.2f);
        Assert.False(ended.IsPlaying());

        var players = new[] { loop, cut, ended, stopped };
        foreach (var player in players)
        {
            player.SceneObject.SetActive(false);
        }

        // The loop is stopped while its object is inactive. Stop must also drop the pending
        // restart, or the loop would come back when the object is switched on.
        stopped.Stop();
        t.Frames(1);
        foreach (var player in players)
        {
            player.SceneObject.SetActive(true);
        }

        // The order is loop, cut, ended, stopped. A frame passes first so that the players can
        // react to being switched on.
        t.Frames(1);
        Assert.Equal([true, true, false, false], players.Select(p => p.IsPlaying()));
    }

    /// <summary>
    /// The second row stores a pitch of 0, which must be restored as 1. In the third row nothing is
    /// restored, so the source keeps its pitch of 1 although the record says 1.5.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 1.5f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1.5f, 1f)]
    public void A_running_loop_is_saved_and_comes_back_but_a_one_shot_does_not(bool loop, float pitch, float restoredPitch)
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 2f));
        var saved = CreatePlayer(Vector2.Zero);
        var restored = CreatePlayer(Vector2.Zero);
        t.Frames(1);
        saved.Play("Hum", loop, 0.4f);
        // The playing source gets 1 in place of 0; the 0 is written into the saved record below,
        // so it is the restoring side that has to cope with it.
        saved.SetPitch(pitch > 0f ? pitch : 1f);

        var data = saved.GetPersistentData();
        Assert.True(TrovJson.TryDeserialize<GameSoundPlayerPD>(data[GameSoundPlayerPD.KEY], out var record));
        record!.pitch = pitch;
        Assert.True(TrovJson.TrySerialize(record, out var json));
        // The record goes through JSON again because the persistent data is a dictionary of texts,
        // with the record stored under KEY.
        restored.SetPersistentData(new Dictionary<string, string> { [GameSoundPlayerPD.KEY] = json! });

        // A one-shot is recorded too, with its clip name and volume, but with isPlayingLoop false;
        // that flag decides that the restored player stays silent.
        Assert.Equal((loop, "Hum", 0.4f), (record.isPlayingLoop, record.clipName, record.volume));
        Assert.Equal(loop, restored.IsPlaying());
        Assert.Equal(restoredPitch, restored.GetAudioSource().Pitch);
        if (loop)
        {
            Assert.True(restored.GetAudioSource().Loop);
            Assert.Equal(0.4f, restored.GetAudioSource().Volume, PRECISION);
        }
    }

    [Fact]
    public void A_player_that_saves_nothing_neither_saves_nor_restores()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 2f));
        var player = CreatePlayer(Vector2.Zero);
        t.Frames(1);
        player.Play("Hum", loop: true);
        // The data is taken before saving is switched off, so it holds a real running loop that
        // the player then has to refuse.
        var data = player.GetPersistentData();

        player.SetIgnorePD(true);
        // Without this stop the loop would still be playing at the end, and a refused restore
        // could not be told from an accepted one.
        player.Stop();
        player.SetPersistentData(data);

        Assert.Empty(player.GetPersistentData());
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void A_synced_player_joins_the_tune_where_its_group_is()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Tune", 0.1f, 4f));
        var first = CreateSynced("Radio");
        var second = CreateSynced("Radio");
        var alone = CreateSynced("Other");
        t.Frames(1);

        first.Play("Tune", loop: true);
        t.Seconds(1f);
        // The first player is one second into the tune, so the second, in the same group, has to
        // start near 1 s. The third has no other player in its group and starts at 0.
        second.Play("Tune", loop: true);
        alone.Play("Tune", loop: true);

        Assert.Equal(first.GetAudioSource().Position, second.GetAudioSource().Position, 2);
        Assert.InRange(second.GetAudioSource().Position, 0.9f, 1.1f);
        Assert.Equal(0f, alone.GetAudioSource().Position, 2);

        // Setting the id it already has must not list the player twice.
        second.SetLinkID("Radio");
        Assert.Single(GameSyncedSoundPlayer.All["Radio"], p => p == second);
        // A new id moves the player: it leaves the old group and goes to the end of the new one,
        // behind the player already there.
        second.SetLinkID("Other");
        Assert.Equal([alone, second], GameSyncedSoundPlayer.All["Other"]);
        Assert.Equal([first], GameSyncedSoundPlayer.All["Radio"]);
    }

    [Fact]
    public void Muting_the_game_mutes_every_player_and_outlasts_the_sound_kind_switches()
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 2f));
        var player = CreatePlayer(Vector2.Zero);
        t.Frames(1);
        // One of the two switches is on while the other is off; after the game mute is lifted,
        // this must not leave Hum muted.
        TrovUtils.GameMuteSwitchesReader = () => (true, false);
        TrovUtils.SetGameSoundMute(true);
        // The sound starts after the game was muted, so the mute has to hold for the player's
        // later sounds as well.
        player.Play("Hum");
        Assert.True(player.GetAudioSource().Mute);

        TrovUtils.SetGameSoundMute(false);
        Assert.False(player.GetAudioSource().Mute);
    }

    /// <summary>
    /// In the first row neither switch is on, and the muted source stays muted. The other rows
    /// start from the opposite of the expected state, so the source must really be changed, by the
    /// switch of its own kind and not by the other one.
    /// </summary>
    [Theory]
    [InlineData("MusicTheme", false, false, true, true)]
    [InlineData("MusicTheme", true, false, false, true)]
    [InlineData("MusicTheme", false, true, true, false)]
    [InlineData("Hum", true, false, true, false)]
    [InlineData("Hum", false, true, false, true)]
    public void A_source_takes_the_mute_switch_of_its_sounds_kind(string clipName, bool isMusicMute, bool isSFXMute, bool startMuted, bool expectedMute)
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Hum", 0.1f, 2f), ("MusicTheme", 0.1f, 2f));
        var player = CreatePlayer(Vector2.Zero);
        t.Frames(1);
        var source = player.GetAudioSource();
        // The clip is put into the source directly, without Play, so nothing but the call under
        // test changes the mute set below.
        source.Clip = Engine.Resources.Resources.Load<Engine.Audio.SoundClip>((clipName == "Hum" ? TestSoundManager.EFFECTS_FOLDER : TestSoundManager.MUSIC_FOLDER) + clipName);
        source.Mute = startMuted;

        TrovUtils.SyncMuteStateForSound(source, isMusicMute, isSFXMute);

        Assert.Equal(expectedMute, source.Mute);
    }

    internal static Camera CreateCamera(Vector2 position)
    {
        // The object carries the main camera tag before the camera component is added.
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(position, -10f);
        return cameraObject.AddComponent<Camera>()!;
    }

    internal static GameSoundPlayer CreatePlayer(Vector2 position) => Create<GameSoundPlayer>(position);

    /// <summary>
    /// Generic so that hubs and synced players, which derive from GameSoundPlayer, are built the
    /// same way. The type is returned as T, so callers can set the members of the derived class.
    /// </summary>
    internal static T Create<T>(Vector2 position)
        where T : GameSoundPlayer, new()
    {
        var playerObject = new SceneObject("Player");
        playerObject.Transform.Position = new Vector3(position, 0f);
        return playerObject.AddComponent<T>()!;
    }

    private static GameSyncedSoundPlayer CreateSynced(string linkId)
    {
        // The id is set after the component was added, so SetLinkID has to put the player into its
        // group.
        var player = Create<GameSyncedSoundPlayer>(Vector2.Zero);
        player.SetLinkID(linkId);
        return player;
    }
}
