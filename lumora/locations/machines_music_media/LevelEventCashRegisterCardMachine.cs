using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A card reader that also fires its scene event when the card carries its label, once for good when so set; that it
/// fired is saved.
/// </summary>
public class LevelEventCashRegisterCardMachine : LevelBleepOnEnterElement, IHasPersistentData
{
    public const string KEY = nameof(LevelEventCashRegisterCardMachine);
    public const string OLD_KEY = "LevelEventCashRegisterScanner";

    public string _label = string.Empty;
    public bool _oneTimeEvent;
    public readonly SceneEvent OnScannedAction = new();

    private bool _eventHappened;

    public bool EventHappened => _eventHappened;

    // The label is read even while the beep is still lit.
    public override void OnEnter(LevelDragActionByTagItemHandler handler)
    {
        base.OnEnter(handler);
        if (_oneTimeEvent && _eventHappened)
        {
            return;
        }

        if (CheckItemLabel(handler.IsAlive() ? handler.SceneObject : null))
        {
            _eventHappened = true;
            OnScannedAction.Invoke();
        }
    }

    public bool CheckItemLabel(SceneObject? item) =>
        item.IsAlive() && item!.GetComponent<LevelLabelHandler>() is { } label && string.Equals(label.Label, _label, StringComparison.Ordinal);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _eventHappened }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if ((PDUtils.TryGetData<BoolPD>(allData, out var record, false, KEY) || PDUtils.TryGetData(allData, out record, false, OLD_KEY)) && record is not null)
        {
            _eventHappened = record.value;
        }
    }
}
