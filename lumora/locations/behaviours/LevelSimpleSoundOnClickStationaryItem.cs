using Engine;
using Engine.Input;
using KelmCore;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A fixed prop that sounds when tapped; on its own player a second tap stops the clip. Nothing is saved.</summary>
public class LevelSimpleSoundOnClickStationaryItem : LevelStationaryItem, IPointerClickReceiver
{
    public bool _isLoop;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public float _volume = 1f;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        if (!_soundPlayer.IsAlive())
        {
            if (_isLoop)
            {
                Log.Error(LevelSimpleSoundOnClickItem.NO_PLAYER_FOR_LOOP_ERROR, this);
                return;
            }

            SoundManager.Instance?.Play(_soundName, _volume);
            return;
        }

        if (_soundPlayer!.IsPlaying())
        {
            _soundPlayer.Stop();
            return;
        }

        _soundPlayer.Play(_soundName, _isLoop, _volume);
    }
}
