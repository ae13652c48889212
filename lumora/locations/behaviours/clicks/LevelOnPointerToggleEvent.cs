using Engine;
using Engine.Input;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Steps through a list of scene events, one per tap, wrapping at the end. The step comes before the event, so the
/// first tap fires the second event; the step is saved.
/// </summary>
public class LevelOnPointerToggleEvent : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelOnPointerToggleEvent";

    public List<SceneEvent?> _onStateEventsList = new();
    public int _index;

    public int Index => _index;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _onStateEventsList.Count == 0)
        {
            return;
        }

        _index = (_index + 1) % _onStateEventsList.Count;
        _onStateEventsList[_index]?.Invoke();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _index }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _index = record.value;
        }
    }
}
