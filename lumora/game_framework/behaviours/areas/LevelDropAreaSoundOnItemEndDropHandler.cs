/*
 * Plays a sound when the drop area on the same object reports a landing, by one of two routes.
 * With a _soundPlayer the sound goes through it, looped or not, and a pick-up can stop a loop.
 * Without one, only a one-shot is possible, played through SoundManager on CHANNEL.
 */
using Engine;
using KelmCore;

namespace Trov.Level;

/// <summary>A sound for each thing landing on the drop area on its object; a looped one stops when any thing leaves.</summary>
public class LevelDropAreaSoundOnItemEndDropHandler : Component
{
    public const string NEED_PLAYER = "Need Sound Player for looped sounds !";
    public const int CHANNEL = 10;

    public string _soundName = string.Empty;
    /// <summary>
    /// Used only on the SoundManager route; the sound player is given a fixed 1.
    /// </summary>
    public float _volume = 1f;
    public GameSoundPlayer? _soundPlayer;
    public bool _isLoop;

    private LevelDropArea? _dropArea;

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (_soundPlayer is null)
        {
            // A loop must be stopped later, and OnItemPickUp can do that only through the player,
            // so none is started without one.
            if (_isLoop)
            {
                TrovUtils.LogErrorWithInfo(NEED_PLAYER, this);
                return;
            }

            SoundManager.Instance?.Play(_soundName, _volume, 1f, CHANNEL);
            return;
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer.Play(_soundName, _isLoop, 1f);
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        // One-shots are left to play out when an item leaves.
        if (!_isLoop)
        {
            return;
        }

        if (_soundPlayer is null)
        {
            TrovUtils.LogErrorWithInfo(NEED_PLAYER, this);
            return;
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer.Stop();
        }
    }
}
