namespace Trov.PersistentData;

/// <summary>The saved record of a sound player: the loop it was playing, if any.</summary>
public sealed class GameSoundPlayerPD
{
    public const string KEY = nameof(GameSoundPlayerPD);

    public bool isPlayingLoop;

    public string clipName = string.Empty;

    public float volume;

    public float pitch;
}
