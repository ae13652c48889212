using Engine;
using KelmCore;
using Trov;
using Trov.PersistentData;

namespace Game.Home;

/// <summary>The home screen's start: out of the world's reset mode, the home music on the music channel, and the local backup of the progress.</summary>
public sealed class HomeManager : Component
{
    private const int MUSIC_CHANNEL = TrovConstants.SoundChannels.BACKGROUND_MUSIC;

    [Saved]
    private string _themeSoundName = string.Empty;

    /// <summary>Scene data: the home music, a sound name.</summary>
    public string ThemeSoundName
    {
        get => _themeSoundName;
        set => _themeSoundName = value;
    }

    protected override void OnStart()
    {
        WorldResetManager.ExitResetMode();

        // Music that already plays the theme goes on from where it is.
        if (SoundManager.Instance is { } sounds && !string.IsNullOrEmpty(_themeSoundName)
            && sounds.GetCurrentClipPlayingName(MUSIC_CHANNEL) != _themeSoundName)
        {
            sounds.Play(_themeSoundName, 1f, 1f, MUSIC_CHANNEL, loop: true);
        }

        CPManager.Instance.EnsureBackup();
    }
}
