using Engine;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// What every draggable thing that holds a liquid shares, however its liquid is drawn: full or not (saved under the
/// fillable record's key), its start state once unless a saved one came first, a place among the level's fillables
/// and consumers, and filling when dragged into or let go under a drink machine's stream while it is empty.
/// </summary>
public abstract class LevelFillableItemHandlerBase : LevelDragActionItemHandlerBase, ILevelFillable, IHasPersistentData, ILevelSpawnDuringGameplay, ILevelConsumer
{
    public bool _startFull = true;
    public bool _ignorePD;

    protected bool _isFull;
    protected bool _hasPersistentData;

    private LevelItem? _levelItem;
    private bool _didOnReadyPostLoad;

    public event Action<ILevelFillable>? OnEmptyingTweenStartAction;

    public event Action<ILevelFillable>? OnEmptyingTweenCompleteAction;

    public event Action<ILevelFillable>? OnFillingTweenStartAction;

    public event Action<ILevelFillable>? OnFillingTweenCompleteAction;

    public event Action<Color>? OnColorLiquidAction;

    /// <summary>Whether a stream it is dragged into fills it.</summary>
    protected virtual bool FillsOnDrag => true;

    public bool IsFull() => _isFull;

    public abstract Color GetLiquidColor();

    public abstract void SetLiquidColor(Color color);

    public abstract void SnapToState(bool isFull);

    public abstract void PlayFillingTween(float duration, Color color, Action? onComplete);

    public abstract void PlayEmptyingTween(float duration);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFillableItemHandlerPD { isFull = _isFull }, LevelFillableItemHandler.PD_KEY);
        return data;
    }

    public abstract void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects);

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    /// <summary>The start state, once, unless a saved one came first.</summary>
    public void EnsureOnReadyPostLoad()
    {
        if (_hasPersistentData || _didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        SnapToState(_startFull);
    }

    public ILevelEntity? GetEntity() => _levelItem;

    public GameShape? GetGameShape() => _levelItem?.MyGameShape;

    public override bool IsConsumerGoodTarget(ILevelConsumer consumer) => FilterTarget(consumer) && IsValidTarget(consumer) && !_isFull;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelDrinkDispenserLiquid && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (FillsOnDrag && target is LevelDrinkDispenserLiquid liquid && !_isFull)
        {
            PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, liquid.Color, null);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    protected void RaiseEmptyingTweenStart() => OnEmptyingTweenStartAction?.Invoke(this);

    protected void RaiseEmptyingTweenComplete() => OnEmptyingTweenCompleteAction?.Invoke(this);

    protected void RaiseFillingTweenStart() => OnFillingTweenStartAction?.Invoke(this);

    protected void RaiseFillingTweenComplete() => OnFillingTweenCompleteAction?.Invoke(this);

    protected void RaiseColorLiquid(Color color) => OnColorLiquidAction?.Invoke(color);

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
    }

    /// <summary>Shows the start state of a thing made outside a level, until the level's ready step says otherwise.</summary>
    protected void ShowStartStateUntilReady()
    {
        SnapToState(_startFull);
        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction += OnEndLand;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;
        if (_levelItem.IsAlive())
        {
            _levelItem.OnEndLandAction -= OnEndLand;
        }

        base.OnDestroy();
    }

    protected override void OnItemHandlerEnable()
    {
        LevelFillables.List.Add(this);
        LevelConsumers.List.Add(this);
    }

    protected override void OnItemHandlerDisable()
    {
        LevelFillables.List.Remove(this);
        LevelConsumers.List.Remove(this);
    }

    // Let go under a drink machine's tap, an empty one fills.
    private void OnEndLand(LevelDropArea? _) => TryActionOnce();
}
