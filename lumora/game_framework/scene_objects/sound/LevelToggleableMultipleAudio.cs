using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A speaker of several sounds, each with its own look: looping sounds step through the list and then off, one-shot
/// sounds play in turn, one a tap. A sound maker may ask for one by its index. The index is saved.
/// </summary>
public class LevelToggleableMultipleAudio : LevelToggleableAudio
{
    public List<string> _soundNames = new();
    public List<Sprite> _onSprites = new();

    private int _currentIndex;

    public int CurrentIndex => _currentIndex;

    public override void ToggleState()
    {
        if (_soundNames.Count == 0)
        {
            base.ToggleState();
            return;
        }

        if (IsOn)
        {
            _currentIndex++;
            if (_currentIndex >= _soundNames.Count)
            {
                _currentIndex = 0;
                SetState(false, false);
                return;
            }

            StopSound();
            SetSoundName(_soundNames[_currentIndex]);
            SyncStateSound();
            if (_currentIndex < _onSprites.Count)
            {
                SetSprite(_onSprites[_currentIndex]);
            }

            return;
        }

        if (!_isLoop)
        {
            _currentIndex = (_currentIndex + 1) % _soundNames.Count;
        }

        SetSoundName(_soundNames[_currentIndex]);
        SetState(true, false);
    }

    /// <summary>Plays sound <paramref name="index"/> and switches on; an index outside the list is ignored.</summary>
    public void RemotePlaySoundByIndex(int index)
    {
        if (index < 0 || index >= _soundNames.Count)
        {
            return;
        }

        _currentIndex = index;
        SetSoundName(_soundNames[index]);
        SetState(true, false);
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new IntPD { value = _currentIndex }, LevelMultiToggleableAudio.INDEX_PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_soundNames.Count > 0 && PDUtils.TryGetData<IntPD>(allData, out var record, false, LevelMultiToggleableAudio.INDEX_PD_KEY) && record is not null)
        {
            _currentIndex = Math.Max(0, record.value) % _soundNames.Count;
            SetSoundName(_soundNames[_currentIndex]);
        }

        base.SetPersistentData(allData, sceneObjects);
    }
}
