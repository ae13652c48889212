using Engine;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// Beside a record player: tells the scene whether the record put on is the right one (it carries the set label) or a
/// wrong one, and when each comes off again.
/// </summary>
public class LevelOnVinylEnterMusicRecordPlayerHandler : Component
{
    public string _label = string.Empty;
    public readonly SceneEvent OnCorrectRecordEntered = new();
    public readonly SceneEvent OnCorrectRecordRemoved = new();
    public readonly SceneEvent OnWrongRecordEntered = new();
    public readonly SceneEvent OnWrongRecordRemoved = new();

    private MusicRecordPlayerHandlerBase? _musicRecordPlayer;
    private LevelMusicRecord? _musicRecord;
    private bool _isCorrectRecord;

    public bool IsCorrectRecordOn => _musicRecord is not null && _isCorrectRecord;

    protected override void OnCreate()
    {
        _musicRecordPlayer = GetComponent<MusicRecordPlayerHandlerBase>();
        _musicRecordPlayer?.OnRecordChanged.AddListener(OnRecordChanged);
    }

    protected override void OnDestroy()
    {
        _musicRecordPlayer?.OnRecordChanged.RemoveListener(OnRecordChanged);
        _musicRecord = null;
    }

    private void OnRecordChanged(LevelMusicRecord? record)
    {
        if (_musicRecord is not null)
        {
            (_isCorrectRecord ? OnCorrectRecordRemoved : OnWrongRecordRemoved).Invoke();
            _musicRecord = null;
        }

        if (record is null)
        {
            return;
        }

        _musicRecord = record;
        _isCorrectRecord = record.GetComponent<LevelLabelHandler>()?.Label == _label;
        (_isCorrectRecord ? OnCorrectRecordEntered : OnWrongRecordEntered).Invoke();
    }
}
