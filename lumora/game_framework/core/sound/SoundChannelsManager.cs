using Engine;
using KelmCore;

namespace Trov;

/// <summary>
/// Hands out sound manager channels to scene objects, one each, and takes them back. The numbers lie above every fixed
/// channel of the game (the music's 1001 among them), so giving one back never stops a sound that is not the object's.
/// Released numbers are handed out again, oldest first. The table lives for the whole run.
/// </summary>
public static class SoundChannelsManager
{
    /// <summary>The first channel handed out is the one after this.</summary>
    public const int SOUND_CHANNEL_START = 10000;

    private static readonly RunLocal<State> s_states = new(static () => new State());

    private static State Current => s_states.Value;

    /// <summary>The object's channel, given on first request.</summary>
    public static int AssignSoundChannel(SceneObject gameObject)
    {
        var state = Current;
        if (state.SoundChannels.TryGetValue(gameObject, out var channel))
        {
            return channel;
        }

        if (state.AvailableChannels.Count == 0)
        {
            channel = ++state.NextSoundChannel;
        }
        else
        {
            channel = state.AvailableChannels.Dequeue();
        }

        state.SoundChannels[gameObject] = channel;
        return channel;
    }

    /// <summary>Gives the object's channel back and stops what plays on it.</summary>
    public static void ReleaseSoundChannel(SceneObject gameObject)
    {
        var state = Current;
        if (!state.SoundChannels.Remove(gameObject, out var channel))
        {
            return;
        }

        state.AvailableChannels.Enqueue(channel);
        SoundManager.Instance?.Stop(channel);
    }

    private sealed class State
    {
        public int NextSoundChannel = SOUND_CHANNEL_START;

        public readonly Queue<int> AvailableChannels = new();

        public readonly Dictionary<SceneObject, int> SoundChannels = new();
    }
}
