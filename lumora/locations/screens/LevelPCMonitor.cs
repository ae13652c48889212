using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A computer's monitor: it shows the first picture when the computer comes on and is blank when it is off; a tap
/// shows the next picture, and past the last one switches the computer off. Tapping a blank screen switches it on.
/// </summary>
public class LevelPCMonitor : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public const string PD_KEY = "LevelPCMonitor";
    public const int BLANK = -1;

    public SpriteView? _screenImage;
    public LevelPC? _pc;
    public Sprite[] _pictures = [];

    private int _pictureIndex = BLANK;

    public int PictureIndex => _pictureIndex;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || (_pc.IsAlive() && !_pc!.IsInteractable))
        {
            return;
        }

        _pictureIndex++;
        if (_pictureIndex >= _pictures.Length)
        {
            _pictureIndex = BLANK;
        }

        SyncState();
        var shouldBeOn = _pictureIndex != BLANK;
        if (_pc.IsAlive() && _pc!.IsOn != shouldBeOn)
        {
            _pc.OnPCMonitorClick(shouldBeOn);
        }
    }

    public void OnPCClick(bool isOn)
    {
        _pictureIndex = isOn && _pictures.Length > 0 ? 0 : BLANK;
        SyncState();
    }

    public void SyncState()
    {
        if (_screenImage.IsAlive())
        {
            _screenImage!.Sprite = _pictureIndex >= 0 && _pictureIndex < _pictures.Length ? _pictures[_pictureIndex] : null;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _pictureIndex }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, key: PD_KEY) && record is not null)
        {
            // A picture the monitor no longer has shows blank.
            _pictureIndex = record.value >= 0 && record.value < _pictures.Length ? record.value : BLANK;
            SyncState();
        }
    }
}
