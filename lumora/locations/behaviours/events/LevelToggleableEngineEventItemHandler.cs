using Engine;
using Engine.Input;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The tap toggle of a level item: a tap on the item lying still raises the next of its events; the position is saved
/// and its event raised again as soon as it is restored. Off while the level maker edits the room.
/// </summary>
public sealed class LevelToggleableEngineEventItemHandler : Component, IHasPersistentData, ILevelMakerDisabledWhileInEditMode
{
    public const string PD_KEY = "LevelToggleableEngineEventItemHandler";

    public List<SceneEvent> _toggleEvents = new();
    public bool _isRandom;
    public bool _ignorePD;
    public bool _shouldJumpOnClick = true;

    private int _currentIndex;
    private LevelItem? _levelItem;

    public int CurrentIndex => _currentIndex;

    /// <summary>Raises the event at the current index.</summary>
    public void Toggle() => LevelToggleableEngineEvent.Raise(_toggleEvents, _currentIndex);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (!_ignorePD)
        {
            PDUtils.AddData(data, new IntPD { value = _currentIndex }, PD_KEY);
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!_ignorePD && PDUtils.TryGetData<IntPD>(allData, out var saved, false, PD_KEY) && saved is not null)
        {
            _currentIndex = saved.value;
            Toggle();
        }
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnClickAction += OnItemClick;
            _levelItem.SetShouldJumpOnClick(_shouldJumpOnClick);
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem is not null)
        {
            _levelItem.OnClickAction -= OnItemClick;
        }
    }

    private void OnItemClick(DragDropItemBase item, PointerEvent e)
    {
        if (!Enabled || item is not LevelItem levelItem || levelItem.IsMoving)
        {
            return;
        }

        var next = LevelToggleableEngineEvent.NextIndex(_currentIndex, _toggleEvents.Count, _isRandom, SceneObject);
        if (next < 0)
        {
            return;
        }

        _currentIndex = next;
        Toggle();
    }
}
