using Engine;
using Engine.Input;

namespace Trov.SceneObjects;

/// <summary>A tap plays the sound on the thing's own player, or stops it while it still sounds.</summary>
public class LevelSimpleSoundPlayer : Component, IPointerClickReceiver
{
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;
    public bool _isLoop;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.Dragging || !_soundPlayer.IsAlive())
        {
            return;
        }

        if (_soundPlayer!.IsPlaying())
        {
            _soundPlayer.Stop();
            return;
        }

        _soundPlayer.Play(_soundName, _isLoop);
    }
}
