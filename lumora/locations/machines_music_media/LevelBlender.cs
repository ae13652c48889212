using Engine.Input;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A carried blender whose motor a tap switches on and off; a blender saved humming hums again.</summary>
public class LevelBlender : LevelItem
{
    public const string LOOP_SOUND = "Blender_Loop";

    public GameSoundPlayer? _soundPlayer;

    private bool _isOn;
    private bool _isOnForPD;

    public bool IsOn => _isOnForPD;

    public void PlaySound()
    {
        _isOnForPD = true;
        _soundPlayer?.Play(LOOP_SOUND, loop: true);
    }

    public void StopSound()
    {
        _isOnForPD = false;
        _soundPlayer?.Stop();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelBlenderPD { isOn = _isOnForPD });
        return data;
    }

    // Both flags follow the record, so the next tap switches it off and the next save still says on.
    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelBlenderPD>(allData, out var record) || record is null)
        {
            return;
        }

        _isOn = record.isOn;
        if (_isOn)
        {
            PlaySound();
        }
        else
        {
            StopSound();
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        if (_isOn)
        {
            StopSound();
        }
        else
        {
            PlaySound();
        }

        _isOn = !_isOn;
    }
}
