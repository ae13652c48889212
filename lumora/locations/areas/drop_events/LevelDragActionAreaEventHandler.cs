/*
 * Raises OnScannedAction when an item with the wanted label enters the drag-action area. OnCreate
 * hooks OnItemEnter to the area, and OnItemEnter filters by liveness, label and, for a one-time
 * event, by whether it has already happened. That last flag is saved, so a one-time event that
 * fired on an earlier visit stays silent after a load.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A scanner: an item of the right label carried over the drag-action area tells the scene, every time or, when it is
/// a one-time event, once for good.
/// </summary>
public sealed class LevelDragActionAreaEventHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelDragActionAreaEventHandler";

    public LevelDragActionArea? _dragActionArea;
    public string _label = string.Empty;
    public bool _oneTimeEvent;
    public readonly SceneEvent OnScannedAction = new();

    private bool _eventHappened;

    public bool EventHappened => _eventHappened;

    public void OnItemEnter(LevelItem item)
    {
        // The flag blocks only when _oneTimeEvent is set: with it off, a second matching item
        // fires again although _eventHappened is already true.
        if ((_oneTimeEvent && _eventHappened) || !item.IsAlive() || !CheckItemLabel(item.SceneObject))
        {
            return;
        }

        // Set before the listeners run, so an entry they cause in turn cannot fire a one-time
        // event twice.
        _eventHappened = true;
        OnScannedAction.Invoke();
    }

    /// <summary>
    /// The label must match exactly, case included, and sit on the item's own object; an item
    /// without a LevelLabelHandler never matches.
    /// </summary>
    public bool CheckItemLabel(SceneObject obj) => obj.GetComponent<LevelLabelHandler>() is { } label && label.Label == _label;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _eventHappened }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Restoring sets the flag without raising the event, so whatever the scan changed in the
        // scene is not replayed from here.
        if (PDUtils.TryGetData<BoolPD>(allData, out var saved, false, PD_KEY) && saved is not null)
        {
            _eventHappened = saved.value;
        }
    }

    protected override void OnCreate()
    {
        if (_dragActionArea.IsAlive())
        {
            _dragActionArea!.OnItemEnterAction += OnItemEnter;
        }
    }

    protected override void OnDestroy()
    {
        if (_dragActionArea is not null)
        {
            _dragActionArea.OnItemEnterAction -= OnItemEnter;
        }
    }
}
