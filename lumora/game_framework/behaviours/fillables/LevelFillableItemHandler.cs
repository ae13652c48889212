using Engine;
using Engine.Rendering;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A draggable thing that holds a liquid, such as a bottle or a cup: the liquid is a child picture that sinks and
/// vanishes as it empties and rises again as it fills. Dragged into or let go where a drink machine pours, it fills;
/// a jug poured over it fills it too, as it is one of the level's consumers. Its fill state is saved with it.
/// </summary>
public class LevelFillableItemHandler : LevelDragActionItemHandlerBase, ILevelFillable, IHasPersistentData, ILevelSpawnDuringGameplay, ILevelConsumer
{
    public const string PD_KEY = nameof(LevelFillableItemHandlerPD);

    public SceneObject? _liquid;
    public bool _startFull = true;
    public bool _isTransparent;
    public bool _ignorePD;
    public bool _dontFillOnDrag;

    private LevelLiquidSprite? _liquidSprite;
    private LevelRuntimeColoredSpriteHandler? _colorHandler;
    private LevelItem? _levelItem;
    private bool _isFull;
    private bool _hasPersistentData;
    private bool _didOnReadyPostLoad;
    private Color _color = Color.White;
    private bool _didSetColor;

    public event Action<ILevelFillable>? OnEmptyingTweenStartAction;

    public event Action<ILevelFillable>? OnEmptyingTweenCompleteAction;

    public event Action<ILevelFillable>? OnFillingTweenStartAction;

    public event Action<ILevelFillable>? OnFillingTweenCompleteAction;

    public event Action<Color>? OnColorLiquidAction;

    /// <summary>Scene events at the end of a filling or emptying tween (a snap raises neither).</summary>
    public SceneEvent OnFullEvent { get; } = new();

    public SceneEvent OnEmptyEvent { get; } = new();

    public bool IsFull() => _isFull;

    public Color GetLiquidColor() => _colorHandler?.GetColor() ?? _color;

    public void SetLiquidColor(Color color)
    {
        _color = color;
        _didSetColor = true;
        if (_colorHandler is not null)
        {
            _colorHandler.SetColor(color, WembSpriteColorType.Multiply, true);
        }
        else if (_liquid?.GetComponent<SpriteView>() is { } view)
        {
            // A liquid without a colour handler (the older bottles) is tinted directly.
            view.Color = color;
        }

        OnColorLiquidAction?.Invoke(color);
    }

    public void SnapToState(bool isFull)
    {
        _isFull = isFull;
        Liquid().Snap(isFull);
    }

    public void PlayEmptyingTween(float duration)
    {
        _isFull = false;
        Liquid().Empty(duration, () => OnEmptyingTweenStart(), () => OnEmptyingTweenComplete());
    }

    /// <summary>Fills in the usual time; for scene bindings.</summary>
    public void PlayFillingTween(Color color) => PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, color, null);

    public void PlayFillingTween(float duration, Color color, Action? onComplete)
    {
        _isFull = true;
        SetLiquidColor(color);
        Liquid().Fill(duration, () => OnFillingTweenStart(), () =>
        {
            OnFillingTweenComplete();
            onComplete?.Invoke();
        });
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFillableItemHandlerPD { isFull = _isFull }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A refillable drink's record carries the colour too, and is taken even when saved states are ignored.
        if (PDUtils.TryGetData<LevelDrinkableWithFillItemHandlerPD>(allData, out var drink, false, LevelDrinkableWithFillItemHandler.PD_KEY) && drink is not null)
        {
            SnapToState(drink.isFull);
            SetLiquidColor(drink.color);
            _hasPersistentData = true;
            return;
        }

        if (PDUtils.TryGetData<LevelFillableItemHandlerPD>(allData, out var record, true, PD_KEY) && record is not null && !_ignorePD)
        {
            _hasPersistentData = true;
            SnapToState(record.isFull);
        }
    }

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
        if (!_dontFillOnDrag && target is LevelDrinkDispenserLiquid liquid && !_isFull)
        {
            PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, liquid.Color, null);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    protected virtual void OnEmptyingTweenStart() => OnEmptyingTweenStartAction?.Invoke(this);

    protected virtual void OnEmptyingTweenComplete()
    {
        OnEmptyingTweenCompleteAction?.Invoke(this);
        OnEmptyEvent.Invoke();
    }

    protected virtual void OnFillingTweenStart() => OnFillingTweenStartAction?.Invoke(this);

    protected virtual void OnFillingTweenComplete()
    {
        OnFillingTweenCompleteAction?.Invoke(this);
        OnFullEvent.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        _liquidSprite = new LevelLiquidSprite(_liquid, _isTransparent);
        if (_liquid.IsAlive())
        {
            _colorHandler = _liquid!.GetComponent<LevelRuntimeColoredSpriteHandler>();
            if (_colorHandler is null && _liquid.GetComponent<SpriteView>() is { } view)
            {
                _color = view.Color;
            }

            // A colour given before the handler was there reaches it now; else the handler's own is the liquid's.
            if (_colorHandler is not null && _didSetColor)
            {
                _colorHandler.SetColor(_color, WembSpriteColorType.Multiply, true);
            }
            else if (_colorHandler is not null)
            {
                _color = _colorHandler.GetColor();
            }
        }

        // The state of a thing made outside a level, shown until the level's ready step says otherwise.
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

    private LevelLiquidSprite Liquid() => _liquidSprite ??= new LevelLiquidSprite(_liquid, _isTransparent);

    // Let go under a drink machine's tap, an empty one fills.
    private void OnEndLand(LevelDropArea? _) => TryActionOnce();
}
