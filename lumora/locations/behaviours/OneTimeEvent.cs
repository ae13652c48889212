/*
 * Lets a scene event through on the first accepted FireEvent call and turns later ones away; the
 * flag that decides this is saved and restored as a bool record, so a reload keeps the answer.
 */
using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>An event that fires once in the life of the saved level; while its object is hidden it waits.</summary>
public sealed class OneTimeEvent : Component, IHasPersistentData
{
    public const string PD_KEY = "OneTimeEvent";

    public readonly SceneEvent _oneTimeEvent = new();

    private bool _hasFiredEvent;

    public bool HasFiredEvent => _hasFiredEvent;

    public void FireEvent()
    {
        // A call refused for a hidden or disabled object leaves the flag unset and is not queued,
        // so a later call must fire it.
        if (!IsActiveAndEnabled || !SceneObject.ActiveInHierarchy || _hasFiredEvent)
        {
            return;
        }

        // Set before the listeners run, so one that calls FireEvent again is turned away.
        _hasFiredEvent = true;
        _oneTimeEvent.Invoke();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _hasFiredEvent }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _hasFiredEvent = record.value;
        }
    }
}
