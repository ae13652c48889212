/*
 * Keeps the fill state of a drink twice: the flag _isFull flips as soon as a snap, fill or
 * emptying begins, while the visible liquid lags behind it when emptying. Drops, targets and jugs
 * go by the visible liquid; CanBeDrinked and the saved record go by the flag. The item shows
 * _startFull on creation, and once the level is ready it does so again unless a saved record was
 * applied. Fills and emptyings pass through LevelLiquidSprite, whose callbacks raise the tween
 * events.
 */
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A drink with a liquid of its own that is refilled under a drink machine or by a jug. It is drunk only while its
/// liquid shows; an empty one given to a person is simply held.
/// </summary>
public class LevelDrinkableWithFillItemHandler : LevelDrinkableItemHandler, ILevelFillable, IHasPersistentData
{
    /// <summary>
    /// The key is the record type's own name, so renaming that type changes the key and existing
    /// saves no longer match. The other fillable items also look for this key when they load.
    /// </summary>
    public const string PD_KEY = nameof(LevelDrinkableWithFillItemHandlerPD);

    public SceneObject? _liquid;
    public bool _startFull;
    public bool _isTransparent;

    private LevelLiquidSprite? _liquidSprite;
    private PDPrefab? _pdPrefab;
    private bool _isFull;
    private bool _hasPersistentData;
    private Color _liquidColor = Color.White;

    public event Action<ILevelFillable>? OnEmptyingTweenStartAction;

    public event Action<ILevelFillable>? OnEmptyingTweenCompleteAction;

    public event Action<ILevelFillable>? OnFillingTweenStartAction;

    public event Action<ILevelFillable>? OnFillingTweenCompleteAction;

    public event Action<Color>? OnColorLiquidAction;

    /// <summary>Full while the liquid shows: an emptying drink still counts as full for a jug until it is gone.</summary>
    public bool IsFull() => Liquid().IsShown;

    public override bool CanBeDrinked() => _isFull;

    public Color GetLiquidColor() => _liquidColor;

    /// <summary>
    /// Keeps the colour even when there is no picture to tint, as the getter and the save read the
    /// field. The event lets a pouring handler on the same item recolour its stream.
    /// </summary>
    public void SetLiquidColor(Color color)
    {
        _liquidColor = color;
        if (_liquid?.GetComponent<SpriteView>() is { } view)
        {
            view.Color = color;
            view.SceneObject.GetComponent<Trov.LightSystem.LitSpriteRenderer>()?.SetStartColor(color);
        }

        OnColorLiquidAction?.Invoke(color);
    }

    /// <summary>
    /// Cancels a running tween and raises none of the tween events.
    /// </summary>
    public void SnapToState(bool isFull)
    {
        _isFull = isFull;
        Liquid().Snap(isFull);
    }

    public virtual void PlayEmptyingTween(float duration)
    {
        // Drinking is refused from the first moment of the sinking, while IsFull stays true until
        // the liquid is hidden at the end.
        _isFull = false;
        Liquid().Empty(duration, OnEmptyingTweenStart, OnEmptyingTweenComplete);
    }

    public virtual void PlayFillingTween(float duration, Color color, Action? onComplete)
    {
        _isFull = true;
        // Tinted before the rise starts, so the old colour is not seen coming up. Without a liquid
        // object Fill calls both callbacks at once, and onComplete then runs before this method
        // returns.
        SetLiquidColor(color);
        Liquid().Fill(duration, OnFillingTweenStart, () =>
        {
            OnFillingTweenComplete();
            onComplete?.Invoke();
        });
    }

    /// <summary>The catalogue picture of the item shows the glass without its drink.</summary>
    public void OnCreatedInsideUIItem()
    {
        if (_liquid.IsAlive())
        {
            Objects.Destroy(_liquid!);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // A drink saved halfway through emptying is stored as empty, since the flag has already
        // dropped.
        PDUtils.AddData(data, new LevelDrinkableWithFillItemHandlerPD { isFull = _isFull, color = _liquidColor }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelDrinkableWithFillItemHandlerPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // Stops OnLevelPostInit from putting _startFull over the loaded state. Without a
            // record the flag stays false and the start state applies.
            _hasPersistentData = true;
            SnapToState(record.isFull);
            SetLiquidColor(record.color);
        }
    }

    protected virtual void OnEmptyingTweenStart() => OnEmptyingTweenStartAction?.Invoke(this);

    protected virtual void OnEmptyingTweenComplete() => OnEmptyingTweenCompleteAction?.Invoke(this);

    protected virtual void OnFillingTweenStart() => OnFillingTweenStartAction?.Invoke(this);

    protected virtual void OnFillingTweenComplete() => OnFillingTweenCompleteAction?.Invoke(this);

    protected override void TryDropInteractionWithCharacter(LevelCharacter character, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract)
        {
            return;
        }

        // An empty glass is only held; no drinking goes out to the other devices.
        if (!Liquid().IsShown && MyLevelItem is { } item && item.TryPutInCharacterHand(character))
        {
            didInteract = true;
            return;
        }

        // Reached with liquid showing, or with an empty glass that the hand did not take.
        base.TryDropInteractionWithCharacter(character, ref didInteract, ref mpData);
    }

    protected override void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        // For an empty glass, didInteract and mpData stay as they came, so the drop counts as
        // unhandled here.
        if (Liquid().IsShown)
        {
            base.TryDropInteraction(consumer, ref didInteract, ref mpData);
        }
    }

    protected override void OnItemLand(LevelDropArea? dropArea) => TryActionOnce();

    protected override bool IsValidTarget(ILevelConsumer target) => true;

    /// <summary>
    /// IsValidTarget accepts every consumer, so the choice rests on FilterTarget and on the glass
    /// being empty.
    /// </summary>
    public override bool IsConsumerGoodTarget(ILevelConsumer consumer) => FilterTarget(consumer) && IsValidTarget(consumer) && !Liquid().IsShown;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        // Fill shows the liquid at once, so entering a stream again during the one-second fill
        // does not restart it. A drink still sinking is not refilled until its liquid is gone.
        if (target is LevelDrinkDispenserLiquid liquid && !Liquid().IsShown)
        {
            PlayFillingTween(LevelFillables.GENERAL_FILLING_TIME, liquid.Color, null);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The sprite takes the liquid's present place as full, so it must be built before the Snap
        // below moves it. With no height of its own and not transparent, a liquid at 0.3 sinks to
        // 0.2.
        _liquidSprite = new LevelLiquidSprite(_liquid, _isTransparent, GetEmptyLiquidYPosition());
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _pdPrefab = GetComponent<PDPrefab>();
        if (_pdPrefab is not null)
        {
            _pdPrefab.OnRuntimeSpawnAction += OnRuntimeSpawn;
        }

        if (_liquid?.GetComponent<SpriteView>() is { } view)
        {
            // Takes the picture's own tint, so a drink that was never recoloured reports and saves
            // that instead of white.
            _liquidColor = view.Color;
        }

        _isFull = _startFull;
        Liquid().Snap(_startFull);
    }

    protected override void OnDestroy()
    {
        // The event belongs to the LevelManager type and outlives this item, so a handler left on
        // it would be called after destruction.
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_pdPrefab.IsAlive())
        {
            _pdPrefab!.OnRuntimeSpawnAction -= OnRuntimeSpawn;
        }

        base.OnDestroy();
    }

    protected override void OnItemHandlerEnable()
    {
        base.OnItemHandlerEnable();
        // Membership follows the enabled state, so a disabled drink is not in the list.
        LevelFillables.List.Add(this);
    }

    protected override void OnItemHandlerDisable()
    {
        base.OnItemHandlerDisable();
        LevelFillables.List.Remove(this);
    }

    /// <summary>The local height the liquid sinks to when emptied; none for the usual little drop below full.</summary>
    protected virtual float? GetEmptyLiquidYPosition() => null;

    /// <summary>
    /// Builds the sprite on demand for calls that arrive before OnCreate.
    /// </summary>
    private LevelLiquidSprite Liquid() => _liquidSprite ??= new LevelLiquidSprite(_liquid, _isTransparent, GetEmptyLiquidYPosition());

    private void OnLevelPostInit()
    {
        if (!_hasPersistentData)
        {
            SnapToState(_startFull);
        }
    }

    private void OnRuntimeSpawn(bool _)
    {
        // Before the level is ready nothing is done here, as OnLevelPostInit will set the state. A
        // record applied after this still replaces it.
        if (LevelManager.IsManagerPostInit())
        {
            SnapToState(_startFull);
        }
    }
}
