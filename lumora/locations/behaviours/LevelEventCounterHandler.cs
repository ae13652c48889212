/*
 * Keeps a running count and a latched flag, _reachedTarget, that decides which target events may
 * still fire. Scene events are raised straight from IncreaseCounter and DecreaseCounter, after the
 * count has changed, so listeners read the new value. Restoring saved data changes only the
 * fields; the scene hears of an already solved state later, when the level's post-init event runs
 * OnLevelPostInit.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Counts events towards a target and tells the scene when the target is reached exactly by counting up and when the
/// count drops below it again. Saves either the count or only whether it was solved.
/// </summary>
public sealed class LevelEventCounterHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelEventCounterHandler";

    public readonly SceneEvent onTargetCountReachedAction = new();
    public readonly SceneEvent onTargetCountUnreachedAction = new();
    public readonly SceneEvent onSceneLoadAfterAlreadySolved = new();
    public readonly SceneEvent onCounterIncreased = new();
    public readonly SceneEvent onCounterDecreased = new();

    public int _targetCount;
    public bool _canBeUnsolve;
    public bool _saveCounter;

    private bool _reachedTarget;
    private int _totalCount;

    public int TotalCount => _totalCount;

    public bool IsSaveCounter => _saveCounter;

    public bool ReachedTarget => _reachedTarget;

    public void IncreaseCounter()
    {
        _totalCount++;
        onCounterIncreased.Invoke();
        // The latch keeps the event from repeating: with a target of 3, going from 2 to 3 fires
        // it, and 4 does not.
        if (!_reachedTarget && _totalCount == _targetCount)
        {
            _reachedTarget = true;
            onTargetCountReachedAction.Invoke();
        }
    }

    public void DecreaseCounter()
    {
        _totalCount--;
        onCounterDecreased.Invoke();
        if (_reachedTarget && _totalCount < _targetCount)
        {
            // If _canBeUnsolve is set the latch opens, so climbing back to the target fires the
            // reached event again; otherwise it stays closed and the climb is silent.
            _reachedTarget = !_canBeUnsolve;
            onTargetCountUnreachedAction.Invoke();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (_saveCounter)
        {
            PDUtils.AddData(data, new IntPD { value = _totalCount }, PD_KEY);
        }
        else
        {
            // Both modes write under the same key but with different record types, so
            // SetPersistentData has to read with the same _saveCounter setting.
            PDUtils.AddData(data, new BoolPD { value = _reachedTarget }, PD_KEY);
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_saveCounter)
        {
            if (PDUtils.TryGetData<IntPD>(allData, out var count, true, PD_KEY) && count is not null)
            {
                _totalCount = count.value;
                // The flag is not saved in this mode, so it is worked out again from the count.
                _reachedTarget = _totalCount == _targetCount;
            }
        }
        else if (PDUtils.TryGetData<BoolPD>(allData, out var solved, true, PD_KEY) && solved is not null)
        {
            // Only the flag returns; the count is left as it was.
            _reachedTarget = solved.value;
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        var solved = _saveCounter ? _totalCount == _targetCount : _reachedTarget;
        if (solved)
        {
            onSceneLoadAfterAlreadySolved.Invoke();
        }
    }
}
