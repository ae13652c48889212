using Engine;
using Engine.Input;
using Engine.Particles;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A carried prop that sounds when tapped (a music box): on its own player a tap starts the clip and the next one stops
/// it, the particles going with it; without a player it plays once through the app's sound.
/// </summary>
public class LevelSimpleSoundOnClickItem : LevelItem
{
    public const string PD_KEY = "LevelSimpleSoundOnClickItem";
    public const string NO_PLAYER_FOR_LOOP_ERROR = "No GameSoundPlayer for looped sound!";

    public bool _isLoop;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public float _volume = 1f;
    public ParticleEmitter? _particleSystem;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        if (_particleSystem.IsAlive())
        {
            PDUtils.AddData(data, new BoolPD { value = ToggleAudioStep.IsEmitting(_particleSystem) }, PD_KEY);
        }

        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (_particleSystem.IsAlive() && PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            ToggleAudioStep.SetEmission(_particleSystem, record.value);
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        if (!_soundPlayer.IsAlive())
        {
            if (_isLoop)
            {
                Log.Error(NO_PLAYER_FOR_LOOP_ERROR, this);
                return;
            }

            SoundManager.Instance?.Play(_soundName, _volume);
            return;
        }

        if (_soundPlayer!.IsPlaying())
        {
            _soundPlayer.Stop();
            ToggleAudioStep.SetEmission(_particleSystem, false);
            return;
        }

        _soundPlayer.Play(_soundName, _isLoop, _volume);
        ToggleAudioStep.SetEmission(_particleSystem, true);
    }
}
