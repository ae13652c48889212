/*
 * Checks how SoundChannelsManager hands out channel numbers to scene objects and what releasing
 * one does to the sound on it. Numbers start at 10001, an object keeps its number until it is
 * released, and a released number is used again before the count goes on.
 */
using Engine;
using Lumora.Tests.app_framework.shell;
using Trov;

namespace Lumora.Tests.game_framework.core.sound;

public class SoundChannelsManagerTests
{
    [Fact]
    public void Channels_come_from_above_the_fixed_ones_and_a_released_one_is_handed_out_again()
    {
        using var t = TestEngine.Create();
        var objects = Enumerable.Range(0, 4).Select(i => new SceneObject($"Thing{i}")).ToArray();

        var first = objects.Take(3).Select(SoundChannelsManager.AssignSoundChannel).ToArray();
        Assert.Equal(first[0], SoundChannelsManager.AssignSoundChannel(objects[0]));
        SoundChannelsManager.ReleaseSoundChannel(objects[0]);
        // The second release must have no effect. If 10001 became free twice, the last two objects
        // below would both get it and share a channel; instead the second of them gets the new
        // number 10004.
        SoundChannelsManager.ReleaseSoundChannel(objects[0]);

        Assert.Equal([10001, 10002, 10003], first);
        Assert.Equal(10001, SoundChannelsManager.AssignSoundChannel(objects[3]));
        Assert.Equal(10004, SoundChannelsManager.AssignSoundChannel(objects[0]));
    }

    [Fact]
    public void Releasing_a_channel_stops_its_sound_but_never_the_music()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("Hum", 0.1f, 2f), ("MusicTheme", 0.1f, 2f));
        t.Frames(1);
        manager.Play("MusicTheme", channel: TrovConstants.SoundChannels.BACKGROUND_MUSIC, loop: true);
        var things = Enumerable.Range(0, 3).Select(i => new SceneObject($"Thing{i}")).ToArray();
        var channels = things.Select(SoundChannelsManager.AssignSoundChannel).ToArray();
        // The sounds loop, so none can end by itself, and a silent channel after the release can
        // only have been stopped.
        foreach (var channel in channels)
        {
            manager.Play("Hum", channel: channel, loop: true);
        }

        SoundChannelsManager.ReleaseSoundChannel(things[0]);

        Assert.False(manager.IsPlaying(channels[0]));
        // The neighbouring channel and the music must go on playing: a release reaches the
        // released object's channel and no other.
        Assert.True(manager.IsPlaying(channels[1]));
        Assert.Equal("MusicTheme", manager.GetCurrentClipPlayingName(TrovConstants.SoundChannels.BACKGROUND_MUSIC));
    }
}
