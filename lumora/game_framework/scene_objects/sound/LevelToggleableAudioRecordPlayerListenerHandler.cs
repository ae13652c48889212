using Engine;
using Game.Level;
using KelmCore;

namespace Trov.SceneObjects;

/// <summary>
/// A speaker that plays what lies on a record player: each record put on becomes its sound (a quiet hum when the player
/// is empty), and a playing speaker starts the new record at once.
/// </summary>
public class LevelToggleableAudioRecordPlayerListenerHandler : Component
{
    public const string DEFAULT_EMPTY_SOUND = "Ballet_Ambient_Loop";

    public MusicRecordPlayerHandlerBase? _musicRecordPlayer;
    public string _emptySound = DEFAULT_EMPTY_SOUND;

    private LevelToggleableAudio? _toggleableAudio;

    protected override void OnCreate()
    {
        _toggleableAudio = GetComponent<LevelToggleableAudio>();
        if (_toggleableAudio is null)
        {
            Utils.SystemLogError("Missing LevelToggleableAudio!", this);
            return;
        }

        _musicRecordPlayer?.OnRecordChanged.AddListener(OnRecordChanged);
    }

    protected override void OnDestroy()
    {
        if (_musicRecordPlayer.IsAlive())
        {
            _musicRecordPlayer!.OnRecordChanged.RemoveListener(OnRecordChanged);
        }
    }

    // Twice: a playing speaker restarts with the new clip, a silent one clicks and stays silent.
    private void OnRecordChanged(LevelMusicRecord? record)
    {
        if (!_toggleableAudio.IsAlive())
        {
            return;
        }

        if (record is null)
        {
            _toggleableAudio!.SetSoundName(_emptySound);
        }
        else
        {
            _toggleableAudio!.SetSoundName(record);
        }

        _toggleableAudio.ToggleState();
        _toggleableAudio.ToggleState();
    }
}
