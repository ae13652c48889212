/*
 * Steps one index through a list of sounds, a tap at a time. ToggleState leaves switching on and
 * off to the base class's SetState and, for the sounds in between, only swaps what is playing.
 * Saving adds the index to the base's data, and loading sets the sound name before the base
 * restores its on or off state.
 */
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>A speaker whose taps go through its sounds in turn and then off; the sound playing is saved by its index.</summary>
public class LevelMultiToggleableAudio : LevelToggleableAudio
{
    public const string INDEX_PD_KEY = "LevelToggleableMultipleAudio";

    public List<string> _soundsNames = new();

    private int _soundIndex = -1;

    /// <summary>The index of the sound playing, -1 while off.</summary>
    public int SoundIndex => _soundIndex;

    public override void ToggleState()
    {
        // With three sounds, taps take the index from -1 through 0, 1 and 2; the next one reaches
        // 3, which switches off and returns it to -1.
        _soundIndex++;
        if (_soundIndex >= _soundsNames.Count)
        {
            SetState(false, false);
            _soundIndex = -1;
            return;
        }

        SetSoundName(_soundsNames[_soundIndex]);
        if (_soundIndex == 0)
        {
            SetState(true, false);
            return;
        }

        // While the toggle is on, SetState(true) would return early, so the new sound is started
        // directly.
        SyncStateSound();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new IntPD { value = _soundIndex }, INDEX_PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, false, INDEX_PD_KEY) && record is not null)
        {
            _soundIndex = record.value;
            if (_soundIndex >= 0 && _soundIndex < _soundsNames.Count)
            {
                SetSoundName(_soundsNames[_soundIndex]);
                if (_soundIndex == 0)
                {
                    SetState(true, false);
                }
                else
                {
                    SyncStateSound();
                }
            }
            else
            {
                _soundIndex = -1;
            }
        }

        // Comes last because the base plays _soundName when it restores an on state.
        base.SetPersistentData(allData, sceneObjects);
    }
}
