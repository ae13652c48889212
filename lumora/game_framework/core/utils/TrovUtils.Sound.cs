using System.Runtime.CompilerServices;
using Engine;
using Engine.Audio;
using KelmCore;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>Sounds whose clip path starts so are music; every other sound is an effect.</summary>
    public const string MUSIC_PATH_PREFIX = "Sound/Music/";

    private static readonly RunLocal<StrongBox<Func<(bool IsMusicMute, bool IsSFXMute)>?>> s_gameMuteSwitchesReader = new(static () => new StrongBox<Func<(bool IsMusicMute, bool IsSFXMute)>?>());

    /// <summary>
    /// Reads the game's music and effects mute switches, which sound players apply to every clip they start. The game
    /// settings install it when they load, for their run; without it nothing counts as muted.
    /// </summary>
    public static Func<(bool IsMusicMute, bool IsSFXMute)>? GameMuteSwitchesReader
    {
        get => s_gameMuteSwitchesReader.ValueIfMade?.Value;
        set => s_gameMuteSwitchesReader.Value.Value = value;
    }

    /// <summary>Mutes or unmutes all app sound and every game sound player.</summary>
    public static void SetGameSoundMute(bool mute)
    {
        Utils.SetGameSoundMute(mute);
        foreach (var player in GameSoundPlayer.List)
        {
            player.SetMute(mute);
        }
    }

    /// <summary>Applies the game's music or effects mute switch to one source, by the kind of its clip.</summary>
    public static void SyncMuteStateForSound(SoundSource? audioSource)
    {
        var (isMusicMute, isSFXMute) = GameMuteSwitchesReader?.Invoke() ?? (false, false);
        SyncMuteStateForSound(audioSource, isMusicMute, isSFXMute);
    }

    /// <summary>Nothing changes while neither switch is on; otherwise music follows the music switch, any other clip the effects switch.</summary>
    public static void SyncMuteStateForSound(SoundSource? audioSource, bool isMusicMute, bool isSFXMute)
    {
        if (!isMusicMute && !isSFXMute)
        {
            return;
        }

        if (audioSource is null)
        {
            Log.Error("audioSource is null!");
            return;
        }

        if (audioSource.Clip is not { } clip)
        {
            return;
        }

        audioSource.Mute = IsSoundNameMusic(clip.Name) ? isMusicMute : isSFXMute;
    }

    /// <summary>Whether the sound manager finds the sound's clip under the music folder; false, logged, for an unknown name.</summary>
    public static bool IsSoundNameMusic(string? soundName)
    {
        if (SoundManager.Instance is { } soundManager && soundManager.TryGetPathForClipName(soundName, out var path) && path is not null)
        {
            return path.StartsWith(MUSIC_PATH_PREFIX, StringComparison.Ordinal);
        }

        Log.Error($"Failed to find path for soundName[{soundName}]");
        return false;
    }
}
