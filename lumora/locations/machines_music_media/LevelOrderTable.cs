/*
 * Takes orders one at a time and drops each onto a growing stack. CreateItem closes the gate
 * _canCreateItem and TrySpawn makes the item and lets it fall. The drop area's end-drop or pick-up
 * action then reaches OnDropAreaUpdate, which opens the gate and measures the stack again.
 * Post-init hooks up those actions and sets the fullness and flag for items already on the table.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The serving tray: an order falls onto the top of the stack on it, one at a time; a stack tall enough makes it full,
/// which raises its flag and refuses orders until something is taken.
/// </summary>
public class LevelOrderTable : Component
{
    public const int MAX_ORDERS = 700;

    public LevelDropArea? _dropArea;
    /// <summary>
    /// Compared with the Y extent of the stack's bounds, not with a number of items.
    /// </summary>
    public float _hightLimit = 1f;
    public LevelSpawner? _spawner;
    public LevelToggleableSprite? _flag;
    public string _dropSoundName = string.Empty;

    /// <summary>
    /// False from an accepted order until the next drop or pick-up is reported on the stack.
    /// </summary>
    private bool _canCreateItem = true;
    private bool _isFull;

    /// <summary>
    /// Static, so it serves all tables and does not say which one is full. Listeners must
    /// unsubscribe themselves or they stay referenced.
    /// </summary>
    public static event Action? OnFlagRaise;

    public bool IsFull => _isFull;

    public bool CanCreateItem => _canCreateItem;

    public bool CreateItem(PDPrefabReference pdReference)
    {
        if (_isFull || !_canCreateItem)
        {
            return false;
        }

        // One order on its way at a time; a failed one lets the next try at once.
        _canCreateItem = false;
        if (TrySpawn(pdReference))
        {
            return true;
        }

        _canCreateItem = true;
        return false;
    }

    public IObjectTemplate? GetPrefabToSpawn(PDPrefabReference reference) => LevelSpawn.TryGetSpawn(reference, out var spawn) ? spawn : null;

    public void UpdateTableIsFull()
    {
        // Measuring the first item with its children takes in what is stacked on it. An empty
        // table is never full.
        var first = _dropArea.IsAlive() ? _dropArea!.GetFirstChildItem() : null;
        _isFull = first is not null && first.GetWorldBoundsIncludeChildren().Extents.Y >= _hightLimit;
    }

    public void UpdateFlag()
    {
        _flag?.SetSpriteByIndex(_isFull ? 1 : 0);
        // Raised on each update that finds the table full, not just when it becomes so: taking one
        // item from a stack that is still too tall raises it again.
        if (_isFull)
        {
            OnFlagRaise?.Invoke();
        }
    }

    public void OnDropAreaUpdate(LevelDropArea lastItemDropArea, LevelItem item)
    {
        _canCreateItem = true;
        UpdateTableIsFull();
        UpdateFlag();
    }

    public void OnLevelPostInit()
    {
        if (_dropArea.IsAlive())
        {
            // Removing the handlers before adding them keeps a repeated post-init from subscribing
            // twice, which would run each update twice.
            _dropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnDropAreaUpdate;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnDropAreaUpdate;
            _dropArea.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnDropAreaUpdate;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnDropAreaUpdate;
        }

        UpdateTableIsFull();
        UpdateFlag();
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnDropAreaUpdate;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnDropAreaUpdate;
        }
    }

    private bool TrySpawn(PDPrefabReference reference)
    {
        // Template, spawner and drop area are checked before anything is made. A false result
        // makes CreateItem open the gate again, since no landing would come to do it.
        if (GetPrefabToSpawn(reference) is not { } template || !_spawner.IsAlive() || !_dropArea.IsAlive())
        {
            return false;
        }

        var at = _spawner!.Transform.Position;
        if (!_spawner.TryInstantiate(template, new Vector2(at.X, at.Y), null, MAX_ORDERS, useFifo: true, out var spawn)
            || spawn!.GetComponent<LevelItem>() is not { } item)
        {
            return false;
        }

        // The sound handler is added and set up before the fall starts, so it is in place for the
        // landing.
        var sound = item.SceneObject.AddComponent<LevelSoundOnEndDropItemHandler>()!;
        sound.SetSoundName(_dropSoundName);
        sound.SetToDestroyAfterFirstFall();
        // The target is looked up for each order, as the top of the stack moves with every item.
        item.FallOnDropArea(LevelUtils.GetTopmostDropArea(_dropArea!), null);
        return true;
    }
}
