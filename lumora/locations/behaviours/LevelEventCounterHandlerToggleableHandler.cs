using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>Beside a counter: fires a different scene event for each count reached on the way up and on the way down.</summary>
public sealed class LevelEventCounterHandlerToggleableHandler : Component
{
    public const string NO_COUNTER_ERROR = "Must contain LevelEventCounterHandler property";

    public List<SceneEvent?> OnCountIncreased = [];
    public List<SceneEvent?> OnCountDecreased = [];

    private LevelEventCounterHandler? _levelEventCounterHandler;

    /// <summary>After the counter went up: the entry of its new count.</summary>
    public void IncreaseCounter()
    {
        if (_levelEventCounterHandler is not null)
        {
            Fire(OnCountIncreased, _levelEventCounterHandler.TotalCount - 1);
        }
    }

    /// <summary>After the counter went down: the entry of the count it left.</summary>
    public void DecreaseCounter()
    {
        if (_levelEventCounterHandler is not null)
        {
            Fire(OnCountDecreased, _levelEventCounterHandler.TotalCount);
        }
    }

    protected override void OnCreate()
    {
        _levelEventCounterHandler = GetComponent<LevelEventCounterHandler>();
        if (_levelEventCounterHandler is null)
        {
            TrovUtils.LogErrorWithInfo(NO_COUNTER_ERROR, this);
            return;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
        _levelEventCounterHandler.onCounterIncreased.AddListener(IncreaseCounter);
        _levelEventCounterHandler.onCounterDecreased.AddListener(DecreaseCounter);
    }

    protected override void OnDestroy()
    {
        if (_levelEventCounterHandler is null)
        {
            return;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        _levelEventCounterHandler.onCounterIncreased.RemoveListener(IncreaseCounter);
        _levelEventCounterHandler.onCounterDecreased.RemoveListener(DecreaseCounter);
    }

    private static void Fire(List<SceneEvent?> events, int index)
    {
        if (index >= 0 && index < events.Count)
        {
            events[index]?.Invoke();
        }
    }

    // A counter that forgets its count shows again the steps counted before the level was ready; a saved count replays
    // nothing because the scene's own records already show it.
    private void OnLevelPostInit()
    {
        if (_levelEventCounterHandler is null || _levelEventCounterHandler.IsSaveCounter)
        {
            return;
        }

        var end = Math.Min(OnCountIncreased.Count, _levelEventCounterHandler.TotalCount);
        for (var i = 0; i < end; i++)
        {
            OnCountIncreased[i]?.Invoke();
        }
    }
}
