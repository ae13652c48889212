using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A draggable thing that holds a liquid, such as a bottle or a cup: the liquid is a child picture that sinks and
/// vanishes as it empties and rises again as it fills. Let go where a drink machine pours, it fills; its fill state is
/// saved with it.
/// </summary>
public class LevelFillableItemHandler : Component, ILevelFillable, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelFillableItemHandlerPD);

    /// <summary>How far the liquid sinks below full before it vanishes.</summary>
    public const float EMPTY_DROP = 0.1f;

    public SceneObject? _liquid;
    public bool _startFull = true;
    public bool _isTransparent;

    private LevelItem? _levelItem;
    private Vector3 _fullPosition;
    private bool _isFull;
    private Color _color = Color.White;

    public bool IsFull() => _isFull;

    public Color GetLiquidColor() => _color;

    public void SetLiquidColor(Color color)
    {
        _color = color;
        if (_liquid?.GetComponent<SpriteView>() is { } view)
        {
            view.Color = color;
        }
    }

    public void SnapToState(bool isFull)
    {
        _isFull = isFull;
        if (_liquid.IsAlive())
        {
            Tweens.Cancel(_liquid!);
            _liquid!.Transform.LocalPosition = isFull ? _fullPosition : EmptyPosition();
            _liquid.SetActive(isFull);
        }
    }

    public void PlayEmptyingTween(float duration)
    {
        _isFull = false;
        if (!_liquid.IsAlive())
        {
            return;
        }

        Tweens.Cancel(_liquid!);
        Tweens.MoveLocal(_liquid!.Transform, EmptyPosition(), duration).OnDone(() =>
        {
            if (_liquid.IsAlive() && !_isFull)
            {
                _liquid!.SetActive(false);
            }
        });
    }

    public void PlayFillingTween(float duration, Color color, Action? onComplete)
    {
        _isFull = true;
        SetLiquidColor(color);
        if (!_liquid.IsAlive())
        {
            onComplete?.Invoke();
            return;
        }

        Tweens.Cancel(_liquid!);
        _liquid!.Transform.LocalPosition = EmptyPosition();
        _liquid.SetActive(true);
        Tweens.MoveLocal(_liquid.Transform, _fullPosition, duration).OnDone(() => onComplete?.Invoke());
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFillableItemHandlerPD { isFull = _isFull }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelFillableItemHandlerPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            SnapToState(record.isFull);
        }
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_liquid.IsAlive())
        {
            _fullPosition = _liquid!.Transform.LocalPosition;
            if (_liquid.GetComponent<SpriteView>() is { } view)
            {
                _color = view.Color;
            }
        }

        SnapToState(_startFull);
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction += OnEndLand;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction -= OnEndLand;
        }
    }

    protected override void OnEnable() => LevelFillables.List.Add(this);

    protected override void OnDisable() => LevelFillables.List.Remove(this);

    private Vector3 EmptyPosition() => _isTransparent ? _fullPosition with { Y = 0f } : _fullPosition with { Y = _fullPosition.Y - EMPTY_DROP };

    // Let go under a drink machine's tap, an empty one fills.
    private void OnEndLand(LevelDropArea? _)
    {
        if (!_isFull && _levelItem is not null && LevelDrinkDispenserLiquid.FindAt(_levelItem.Position2D) is { } liquid)
        {
            PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, liquid.Color, null);
        }
    }
}
