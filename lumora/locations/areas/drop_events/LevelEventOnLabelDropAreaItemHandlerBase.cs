/*
 * Turns an item's landings and drags into two scene events, filtered by label. A landing that
 * passes IsConditionMet raises onDropAction and sets _isOnDropArea; the next drag raises onPickUp
 * only if that flag is set, then clears it. Subclasses supply the label test through
 * GetLabelHandler, which OnCreate calls once and keeps, so the handler must be assigned before
 * then.
 */
using Engine;
using Engine.Input;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// Tells the scene when its item lands on an area whose label the item's label test accepts, and when it is first
/// dragged off again; with <see cref="_checkOnPostInit"/> an item restored on such an area tells it on every visit.
/// </summary>
public abstract class LevelEventOnLabelDropAreaItemHandlerBase : Component
{
    public bool _checkOnPostInit;
    public readonly SceneEvent onDropAction = new();
    public readonly SceneEvent onPickUp = new();

    private LevelItem? _levelItem;
    private ILevelLabelHandler? _iLabelHandler;
    private bool _isOnDropArea;

    public bool IsOnDropArea => _isOnDropArea;

    public bool IsConditionMet(LevelDropArea? area) =>
        _iLabelHandler is not null && area.IsAlive() && area!.GetComponent<LevelLabelHandler>() is { } areaLabel && _iLabelHandler.PerformLabelTest(areaLabel.Label);

    public void OnEndLand(LevelDropArea? area)
    {
        if (area.IsAlive() && IsConditionMet(area))
        {
            onDropAction.Invoke();
            _isOnDropArea = true;
        }
    }

    public void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (_isOnDropArea)
        {
            // Cleared first, so each accepted landing gives at most one onPickUp, and a drag from
            // a refused area gives none.
            _isOnDropArea = false;
            onPickUp.Invoke();
        }
    }

    /// <summary>
    /// A restored item has no landing of its own, so the area is looked up from its parent upwards
    /// and passed on as if the item had just landed. With no parent or no area the argument is null
    /// and nothing happens. If _checkOnPostInit is off, the flag stays false and the first drag off
    /// a restored area raises no onPickUp.
    /// </summary>
    public void OnPostInit() => OnEndLand(_levelItem.IsAlive() ? _levelItem!.Transform.Parent?.SceneObject.GetComponentInParent<LevelDropArea>() : null);

    protected abstract ILevelLabelHandler? GetLabelHandler();

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction += OnEndLand;
            _levelItem.OnBeginDragAction += OnBeginDrag;
        }

        _iLabelHandler = GetLabelHandler();
        if (_checkOnPostInit)
        {
            LevelManager.OnPostInitAction += OnPostInit;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction -= OnEndLand;
            _levelItem.OnBeginDragAction -= OnBeginDrag;
        }

        // Removing a handler that was never added does nothing, so _checkOnPostInit need not be
        // tested again.
        LevelManager.OnPostInitAction -= OnPostInit;
    }

    protected void WarnIfMissing(object? handler, string warning)
    {
        if (handler is null)
        {
            TrovUtils.LogWarningWithInfo(warning, SceneObject);
        }
    }
}
