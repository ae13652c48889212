using Engine;
using Engine.Input;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Each tap raises the next of its events, in turn or at random (never the same one twice running); the position in
/// the list is saved, and with <see cref="_invokeOnPostInit"/> the saved event is raised again on every visit.
/// </summary>
public sealed class LevelToggleableEngineEvent : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string PD_KEY = "LevelToggleableEngineEvent";
    public const string EMPTY_EVENTS_ERROR = "_gameObjects.Length == 0!";

    public List<SceneEvent> _toggleEvents = new();
    public bool _isRandom;
    public bool _ignorePD;
    public bool _invokeOnPostInit;

    private int _currentIndex;

    public int CurrentIndex => _currentIndex;

    /// <summary>
    /// The index a tap moves to among <paramref name="count"/> events: the next one, or a random other one; -1, logged
    /// on <paramref name="context"/>, when there are none.
    /// </summary>
    public static int NextIndex(int currentIndex, int count, bool isRandom, SceneObject? context)
    {
        if (count == 0)
        {
            Log.Error(EMPTY_EVENTS_ERROR, context);
            return -1;
        }

        if (!isRandom)
        {
            return (currentIndex + 1) % count;
        }

        var r = TrovUtils.GetRandomNumberInRange(0, count);
        if (r == currentIndex)
        {
            r++;
        }

        return r % count;
    }

    /// <summary>Raises the event at <paramref name="index"/>, when the list has one there.</summary>
    public static void Raise(List<SceneEvent> events, int index)
    {
        if (index >= 0 && index < events.Count)
        {
            events[index]?.Invoke();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        var next = NextIndex(_currentIndex, _toggleEvents.Count, _isRandom, SceneObject);
        if (next < 0)
        {
            return;
        }

        _currentIndex = next;
        Toggle();
    }

    /// <summary>Raises the event at the current index.</summary>
    public void Toggle() => Raise(_toggleEvents, _currentIndex);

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
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (_invokeOnPostInit)
        {
            Toggle();
        }
    }
}
