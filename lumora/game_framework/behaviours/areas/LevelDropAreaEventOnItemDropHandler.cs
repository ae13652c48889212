/*
 * Relays the arrivals and departures of one area to four scene events. Drop area events go through
 * OnItemEndDrop and OnItemPickUp, sit area events through OnAvatarEndDrop and OnAvatarPickUp, and
 * the number of items then on the area decides which scene events fire. EnsureOnReadyPostLoad
 * raises the matching events from the items it finds, without waiting for a drop. Subclasses can
 * override the four handlers and the spawn callback.
 */
using System.Collections;
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Turns what is put on and taken off the drop area (or sit area) on its object into scene events: any arrival, the
/// first one, any departure, and the area left empty. After a load it repeats the events that match what lies there,
/// so the scene shows the loaded state; a labelled relay counts only labelled things, then as during play.
/// </summary>
public class LevelDropAreaEventOnItemDropHandler : Component, ILevelSpawnDuringGameplay
{
    /// <summary>
    /// Covers both arrival events in the post-load replay; the next flag covers both the empty and
    /// the pick-up event. Neither affects live drops and pick-ups.
    /// </summary>
    public bool _invokeDropEventOnPostInit = true;
    public bool _invokePickUpEventOnPostInit = true;
    /// <summary>
    /// When set, the first item raises only OnFirstItemDropAction; otherwise OnItemDropAction
    /// follows it. The next flag does the same for the empty event and OnItemPickUpAction.
    /// </summary>
    public bool _invokeFirstItemDropSeperatly;
    public bool _invokeEmptyDropAreaSeperatly;
    public bool _IsLabelNeeded;
    public string? _label;

    protected LevelDropArea? _dropArea;
    protected LevelSitArea? _sitArea;

    public SceneEvent OnItemDropAction { get; } = new();

    public SceneEvent OnItemPickUpAction { get; } = new();

    public SceneEvent OnFirstItemDropAction { get; } = new();

    public SceneEvent OnDropAreaEmptyAction { get; } = new();

    /// <summary>The item carries a label that passes the test.</summary>
    public bool IsConditionMet(LevelItem item) =>
        item.SceneObject.GetComponents<Component>().OfType<ILevelLabelHandler>().FirstOrDefault() is { } labels && labels.PerformLabelTest(_label);

    public virtual void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }
        else
        {
            // The sit area is used only when there is no drop area, so one arrival cannot be
            // relayed twice.
            _sitArea = GetComponent<LevelSitArea>();
            if (_sitArea is not null)
            {
                _sitArea.OnAvatarEndDropAction += OnSitAreaEndDrop;
                _sitArea.OnAvatarPickUpAction += OnSitAreaPickUp;
            }
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        if (_sitArea.IsAlive())
        {
            _sitArea!.OnAvatarEndDropAction -= OnSitAreaEndDrop;
            _sitArea.OnAvatarPickUpAction -= OnSitAreaPickUp;
        }
    }

    protected virtual void OnAvatarEndDrop(LevelAvatarRestAreaBase area, ILevelCanRest avatar)
    {
        // The new arrival is expected to be among the children already, so a count of 1 means the
        // area was empty before. Going from 1 to 2 raises only OnItemDropAction.
        if (area.GetImmediateChildrenItems().Count == 1)
        {
            OnFirstItemDropAction.Invoke();
            if (_invokeFirstItemDropSeperatly)
            {
                return;
            }
        }

        OnItemDropAction.Invoke();
    }

    protected virtual void OnAvatarPickUp(LevelAvatarRestAreaBase area, ILevelCanRest avatar)
    {
        // Relies on the avatar having left the children before the event comes, so 0 means the
        // last one has gone.
        if (area.GetImmediateChildrenItems().Count == 0)
        {
            OnDropAreaEmptyAction.Invoke();
            if (_invokeEmptyDropAreaSeperatly)
            {
                return;
            }
        }

        OnItemPickUpAction.Invoke();
    }

    protected virtual void OnItemEndDrop(LevelItem item)
    {
        if (_IsLabelNeeded && !IsConditionMet(item))
        {
            return;
        }

        // Counts each immediate child item, labelled or not: a labelled item landing beside one
        // other gives 2 and raises only OnItemDropAction.
        if (_dropArea?.GetImmediateChildrenItems().Count == 1)
        {
            OnFirstItemDropAction.Invoke();
            if (_invokeFirstItemDropSeperatly)
            {
                return;
            }
        }

        OnItemDropAction.Invoke();
    }

    protected virtual void OnItemPickUp(LevelItem item)
    {
        if ((_IsLabelNeeded && !IsConditionMet(item)) || _dropArea is not { } area)
        {
            return;
        }

        if (area.GetImmediateChildrenItems().Count == 0)
        {
            if (area.IsActiveAndEnabled)
            {
                OnDropAreaEmptyAction.Invoke();
            }
            else if (LevelEntityExtensionMethods.IsAlive(area.OwnerEntity) && area.OwnerEntity is Component owner)
            {
                owner.StartRoutine(RaiseEmptyOnceActive(area));
            }

            // Applies to a postponed empty event too. With the flag off, OnItemPickUpAction fires
            // at once and the empty event comes later, when the area is active.
            if (_invokeEmptyDropAreaSeperatly)
            {
                return;
            }
        }

        OnItemPickUpAction.Invoke();
    }

    /// <summary>Repeats, once after a load, the events that match what lies on the area.</summary>
    protected void EnsureOnReadyPostLoad()
    {
        LevelConsumerAreaBase? area = _dropArea is not null ? _dropArea : _sitArea;
        if (area is null)
        {
            return;
        }

        var items = area.GetImmediateChildrenItems();
        // Done before the flags are looked at, so loaded items learn their drop area even when no
        // event is to be repeated.
        foreach (var item in items)
        {
            item.AssignCurrentDropAreaifExists();
        }

        if (!_invokeDropEventOnPostInit && !_invokePickUpEventOnPostInit)
        {
            return;
        }

        // No first child item means the departure events are repeated, otherwise the arrival
        // events. The label plays no part in the departure case.
        if (area.GetFirstChildItem() is null)
        {
            if (!_invokePickUpEventOnPostInit)
            {
                return;
            }

            if (items.Count == 0)
            {
                OnDropAreaEmptyAction.Invoke();
                if (_invokeEmptyDropAreaSeperatly)
                {
                    return;
                }
            }

            OnItemPickUpAction.Invoke();
            return;
        }

        if (!_invokeDropEventOnPostInit)
        {
            return;
        }

        // As on a live drop, a labelled relay counts only what carries its label.
        var counted = _IsLabelNeeded ? items.Where(IsConditionMet).ToList() : items;
        // Only unlabelled things lie here, so neither the arrival nor the empty events fire.
        if (counted.Count == 0)
        {
            return;
        }

        // With three items of which one passes the label test, counted is 1 and the first-item
        // event fires.
        if (counted.Count == 1)
        {
            OnFirstItemDropAction.Invoke();
            if (_invokeFirstItemDropSeperatly)
            {
                return;
            }
        }

        OnItemDropAction.Invoke();
    }

    private void OnLevelPostInit() => EnsureOnReadyPostLoad();

    private void OnSitAreaEndDrop(ILevelCanRest avatar) => OnAvatarEndDrop(_sitArea!, avatar);

    private void OnSitAreaPickUp(ILevelCanRest avatar) => OnAvatarPickUp(_sitArea!, avatar);

    private IEnumerator RaiseEmptyOnceActive(LevelDropArea area)
    {
        // Looks again at each resume and ends without raising anything if the area is destroyed
        // while waiting.
        while (area.IsAlive() && !area.IsActiveAndEnabled)
        {
            yield return null;
        }

        if (area.IsAlive())
        {
            OnDropAreaEmptyAction.Invoke();
        }
    }
}
