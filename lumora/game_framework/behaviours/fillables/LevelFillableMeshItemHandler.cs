using Engine;
using Engine.Tweening;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A fillable item whose liquid is a sliced mesh filled from its bottom edge, for glasses whose drink must rise
/// inside the glass's outline rather than slide behind it.
/// </summary>
public class LevelFillableMeshItemHandler : LevelDragActionItemHandlerBase, ILevelFillable, IHasPersistentData, ILevelSpawnDuringGameplay, ILevelConsumer
{
    public MeshSliced? _meshSliced;
    public bool _startFull = true;
    public bool _ignorePD;

    private LevelRuntimeColoredMeshHandler? _colorHandler;
    private LevelItem? _levelItem;
    private bool _isFull;
    private bool _hasPersistentData;
    private bool _didOnReadyPostLoad;
    private int _tweenId;

    public event Action<ILevelFillable>? OnEmptyingTweenStartAction;

    public event Action<ILevelFillable>? OnEmptyingTweenCompleteAction;

    public event Action<ILevelFillable>? OnFillingTweenStartAction;

    public event Action<ILevelFillable>? OnFillingTweenCompleteAction;

    public event Action<Color>? OnColorLiquidAction;

    public bool IsFull() => _isFull;

    public Color GetLiquidColor() => _colorHandler?.GetColor() ?? Color.White;

    public void SetLiquidColor(Color color)
    {
        _colorHandler?.SetColor(color, WembSpriteColorType.Multiply, true);
        OnColorLiquidAction?.Invoke(color);
    }

    public void SnapToState(bool isFull)
    {
        _isFull = isFull;
        Tweens.Cancel(_tweenId);
        if (_meshSliced.IsAlive())
        {
            _meshSliced!.SceneObject.SetActive(isFull);
            _meshSliced.SetFill(isFull ? 1f : 0f);
        }
    }

    public void PlayFillingTween(float duration, Color color, Action? onComplete)
    {
        _isFull = true;
        Tweens.Cancel(_tweenId);
        if (_meshSliced.IsAlive())
        {
            _meshSliced!.SceneObject.SetActive(true);
        }

        SetLiquidColor(color);

        // From the bottom every time, even when it was full.
        _tweenId = Tweens.Value(this, 0f, 1f, SetFill, duration)
            .OnStarted(() => OnFillingTweenStartAction?.Invoke(this))
            .OnDone(() =>
            {
                OnFillingTweenCompleteAction?.Invoke(this);
                onComplete?.Invoke();
            }).Id;
    }

    public void PlayEmptyingTween(float duration)
    {
        _isFull = false;
        Tweens.Cancel(_tweenId);
        _tweenId = Tweens.Value(this, 1f, 0f, SetFill, duration)
            .OnStarted(() => OnEmptyingTweenStartAction?.Invoke(this))
            .OnDone(() =>
            {
                if (_meshSliced.IsAlive())
                {
                    _meshSliced!.SceneObject.SetActive(false);
                }

                OnEmptyingTweenCompleteAction?.Invoke(this);
            }).Id;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFillableItemHandlerPD { isFull = _isFull }, LevelFillableItemHandler.PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (_ignorePD)
        {
            return;
        }

        if (PDUtils.TryGetData<LevelDrinkableWithFillItemHandlerPD>(allData, out var drink, false, LevelDrinkableWithFillItemHandler.PD_KEY) && drink is not null)
        {
            _hasPersistentData = true;
            SnapToState(drink.isFull);
            if (drink.isFull)
            {
                SetLiquidColor(drink.color);
            }

            return;
        }

        if (PDUtils.TryGetData<LevelFillableItemHandlerPD>(allData, out var record, true, LevelFillableItemHandler.PD_KEY) && record is not null)
        {
            _hasPersistentData = true;
            SnapToState(record.isFull);
        }
    }

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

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
        if (target is LevelDrinkDispenserLiquid liquid && !_isFull)
        {
            PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, liquid.Color, null);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        _colorHandler = _meshSliced?.GetComponent<LevelRuntimeColoredMeshHandler>();
        if (_colorHandler is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelRuntimeColoredMeshHandler found!", this);
        }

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
            _levelItem!.OnEndLandAction -= OnEndLand;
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

    private void SetFill(float fill)
    {
        if (_meshSliced.IsAlive())
        {
            _meshSliced!.SetFill(fill);
        }
    }

    private void OnEndLand(LevelDropArea? _) => TryActionOnce();
}
