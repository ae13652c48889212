using Engine;

namespace KelmCore;

/// <summary>
/// Where window, gate and banner sounds go. The sound manager installs <see cref="Player"/> when it starts; until then
/// these sounds are silent. Tests install their own player to hear what was asked for.
/// </summary>
public static class WindowSounds
{
    /// <summary>The channel of app-shell sounds that must stay audible while the library of games mutes the game.</summary>
    public const int SHELL_CHANNEL = int.MaxValue;

    public const int DEFAULT_CHANNEL = 0;

    /// <summary>A close sound by this name plays nothing.</summary>
    public const string NO_SOUND = "__NO_SOUND__";

    // Installed by the run's sound manager (or a test), gone with the run.
    private static readonly RunLocal<Hooks> s_hooks = new(static () => new Hooks());

    /// <summary>Plays a named sound on a channel at volume 1, pitch 1, without looping.</summary>
    public static Action<string, int>? Player
    {
        get => s_hooks.ValueIfMade?.Player;
        set => s_hooks.Value.Player = value;
    }

    /// <summary>True while the library of games is open; window sounds then use <see cref="SHELL_CHANNEL"/>.</summary>
    public static Func<bool>? IsLibraryOpen
    {
        get => s_hooks.ValueIfMade?.IsLibraryOpen;
        set => s_hooks.Value.IsLibraryOpen = value;
    }

    /// <summary>A window sound: on the shell channel while the library is open, else on the default channel.</summary>
    public static void Play(string? soundName) =>
        PlayOnChannel(soundName, IsLibraryOpen?.Invoke() == true ? SHELL_CHANNEL : DEFAULT_CHANNEL);

    public static void PlayOnChannel(string? soundName, int channel)
    {
        if (string.IsNullOrEmpty(soundName) || soundName == NO_SOUND)
        {
            return;
        }

        Player?.Invoke(soundName, channel);
    }

    private sealed class Hooks
    {
        public Action<string, int>? Player { get; set; }

        public Func<bool>? IsLibraryOpen { get; set; }
    }
}
