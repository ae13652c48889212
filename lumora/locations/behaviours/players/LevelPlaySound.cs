using Engine;
using Trov;

namespace Game.Level;

/// <summary>Plays, toggles or stops one sound on a sound player, for the scene's events.</summary>
public sealed class LevelPlaySound : Component
{
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>Stops the sound when it plays, else plays it, looping as the player's source is set.</summary>
    public void Play()
    {
        if (!_soundPlayer.IsAlive() || !_soundPlayer!.Enabled || !_soundPlayer.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_soundPlayer.IsPlaying())
        {
            _soundPlayer.Stop();
            return;
        }

        _soundPlayer.Play(_soundName, _soundPlayer.GetAudioSource().Loop, 1f);
    }

    public void ForcePlayOneShot() => _soundPlayer?.Play(_soundName, false, 1f);

    public void ForcePlayLooping() => _soundPlayer?.Play(_soundName, true, 1f);

    public void ForceStop() => _soundPlayer?.Stop();
}
