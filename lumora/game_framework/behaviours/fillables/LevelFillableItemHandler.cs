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
public class LevelFillableItemHandler : LevelFillableItemHandlerBase
{
    public const string PD_KEY = nameof(LevelFillableItemHandlerPD);

    public SceneObject? _liquid;
    public bool _isTransparent;
    public bool _dontFillOnDrag;

    private LevelLiquidSprite? _liquidSprite;
    private LevelRuntimeColoredSpriteHandler? _colorHandler;
    private Color _color = Color.White;
    private bool _didSetColor;

    /// <summary>Scene events at the end of a filling or emptying tween (a snap raises neither).</summary>
    public SceneEvent OnFullEvent { get; } = new();

    public SceneEvent OnEmptyEvent { get; } = new();

    protected override bool FillsOnDrag => !_dontFillOnDrag;

    public override Color GetLiquidColor() => _colorHandler?.GetColor() ?? _color;

    public override void SetLiquidColor(Color color)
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

        RaiseColorLiquid(color);
    }

    public override void SnapToState(bool isFull)
    {
        _isFull = isFull;
        Liquid().Snap(isFull);
    }

    public override void PlayEmptyingTween(float duration)
    {
        _isFull = false;
        Liquid().Empty(duration, () => OnEmptyingTweenStart(), () => OnEmptyingTweenComplete());
    }

    /// <summary>Fills in the usual time; for scene bindings.</summary>
    public void PlayFillingTween(Color color) => PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, color, null);

    public override void PlayFillingTween(float duration, Color color, Action? onComplete)
    {
        _isFull = true;
        SetLiquidColor(color);
        Liquid().Fill(duration, () => OnFillingTweenStart(), () =>
        {
            OnFillingTweenComplete();
            onComplete?.Invoke();
        });
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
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

    protected virtual void OnEmptyingTweenStart() => RaiseEmptyingTweenStart();

    protected virtual void OnEmptyingTweenComplete()
    {
        RaiseEmptyingTweenComplete();
        OnEmptyEvent.Invoke();
    }

    protected virtual void OnFillingTweenStart() => RaiseFillingTweenStart();

    protected virtual void OnFillingTweenComplete()
    {
        RaiseFillingTweenComplete();
        OnFullEvent.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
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
        ShowStartStateUntilReady();
    }

    private LevelLiquidSprite Liquid() => _liquidSprite ??= new LevelLiquidSprite(_liquid, _isTransparent);
}
