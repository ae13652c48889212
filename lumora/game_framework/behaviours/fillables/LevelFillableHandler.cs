using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A part of the room that holds a liquid, such as a pet's water bowl or a bird bath: not carried, but filled by a jug
/// poured over it or by a machine that lists it. Its liquid picture rises and sinks as a cup's does, and its fill state
/// is saved under the same record as a cup's.
/// </summary>
public class LevelFillableHandler : LevelConsumerAreaBase, ILevelFillable, IHasPersistentData
{
    public SceneObject? _liquid;
    public bool _startFull;
    public bool _isTransparent;
    public bool _ignorePD;

    private LevelLiquidSprite? _liquidSprite;
    private LevelRuntimeColoredSpriteHandler? _colorHandler;
    private Color _color = Color.White;
    private bool _isFull;
    private bool _hasPersistentData;

    public event Action<ILevelFillable>? OnEmptyingTweenStartAction;

    public event Action<ILevelFillable>? OnEmptyingTweenCompleteAction;

    public event Action<ILevelFillable>? OnFillingTweenStartAction;

    public event Action<ILevelFillable>? OnFillingTweenCompleteAction;

    public event Action<Color>? OnColorLiquidAction;

    /// <summary>Raised whenever the area becomes full, by a snap or at the end of a filling tween.</summary>
    public SceneEvent OnFullAction { get; } = new();

    /// <summary>Raised whenever the area becomes empty, by a snap or at the end of an emptying tween.</summary>
    public SceneEvent OnEmptyAction { get; } = new();

    public bool IsFull() => _isFull;

    public Color GetLiquidColor() => _colorHandler?.GetColor() ?? _color;

    public void SetLiquidColor(Color color)
    {
        _color = color;
        _colorHandler?.SetColor(color, WembSpriteColorType.Multiply, true);
        OnColorLiquidAction?.Invoke(color);
    }

    public void SnapToState(bool isFull)
    {
        _isFull = isFull;
        Liquid().Snap(isFull);
        (isFull ? OnFullAction : OnEmptyAction).Invoke();
    }

    public void PlayFillingTween(float duration, Color color, Action? onComplete)
    {
        _isFull = true;
        SetLiquidColor(color);
        Liquid().Fill(duration, OnFillingTweenStart, () =>
        {
            OnFillingTweenComplete();
            onComplete?.Invoke();
        });
    }

    public void PlayEmptyingTween(float duration)
    {
        _isFull = false;
        Liquid().Empty(duration, OnEmptyingTweenStart, OnEmptyingTweenComplete);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFillableItemHandlerPD { isFull = _isFull }, LevelFillableItemHandler.PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelFillableItemHandlerPD>(allData, out var record, true, LevelFillableItemHandler.PD_KEY) && record is not null && !_ignorePD)
        {
            _hasPersistentData = true;
            SnapToState(record.isFull);
        }
    }

    protected virtual void OnEmptyingTweenStart() => OnEmptyingTweenStartAction?.Invoke(this);

    protected virtual void OnEmptyingTweenComplete()
    {
        OnEmptyingTweenCompleteAction?.Invoke(this);
        OnEmptyAction.Invoke();
    }

    protected virtual void OnFillingTweenStart() => OnFillingTweenStartAction?.Invoke(this);

    protected virtual void OnFillingTweenComplete()
    {
        OnFillingTweenCompleteAction?.Invoke(this);
        OnFullAction.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Liquid();
        _colorHandler = _liquid.IsAlive() ? _liquid!.GetComponent<LevelRuntimeColoredSpriteHandler>() : null;
        if (_colorHandler is not null)
        {
            _color = _colorHandler.GetColor();
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LevelFillables.List.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LevelFillables.List.Remove(this);
    }

    private void OnLevelPostInit()
    {
        if (!_hasPersistentData)
        {
            SnapToState(_startFull);
        }
    }

    // The full place is read once, the first time it is needed, so the tweens' moves never change it.
    private LevelLiquidSprite Liquid() => _liquidSprite ??= new LevelLiquidSprite(_liquid, _isTransparent);
}
