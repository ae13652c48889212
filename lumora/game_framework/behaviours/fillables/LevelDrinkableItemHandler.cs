/*
 * Lets a dropped LevelItem be drunk by a person or by another drinker. The item's two drop events
 * lead to the TryDrop methods, which test the drink, ask the receiver to take it and, on success,
 * fill in the data for the other devices. There the Multiplayer methods check the key and call
 * Drink directly. While enabled, the handler is also listed in LevelConsumers, with the item's
 * shape and sorting as its own.
 */
using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Multiplayer;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// Something a person or a toddler drinks from. Dropped on a mouth it is drunk; one holding a liquid only while full,
/// and the drinking empties it. In shared play the drink is replayed on the other devices without the tests.
/// </summary>
public class LevelDrinkableItemHandler : LevelDragActionItemHandlerBase, ILevelConsumer,
    MPDataHelper_ItemDropCharacterInteraction.IInteractableItem, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public const string MULTIPLAYER_KEY = "LevelDrinkableItemHandler";

    /// <summary>
    /// Null means the thing holds no liquid, and CanBeDrinked is then always true.
    /// </summary>
    private ILevelFillable? _fillable;
    private LevelItem? _levelItem;

    public LevelItem? MyLevelItem => _levelItem;

    /// <summary>Whether the drink is to be had: the fillable's state when it holds one, else always.</summary>
    public virtual bool CanBeDrinked() => _fillable?.IsFull() ?? true;

    public string Multiplayer_GetKey() => MULTIPLAYER_KEY;

    public ILevelEntity? GetEntity() => _levelItem;

    public GameShape? GetGameShape() => _levelItem?.MyGameShape;

    public int GetSortPriority() => 0;

    public Transform? GetTransform() => Transform;

    public SortingElement? GetSortingElement() => _levelItem?.GetSortingElement();

    /// <summary>
    /// Calls Drink and not TryDrink, because the sending device has already tested and accepted the
    /// drop. Missing data or another key is ignored.
    /// </summary>
    public virtual void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? idData)
    {
        if (idData?.key == MULTIPLAYER_KEY && _levelItem is not null)
        {
            character.InteractionHandler?.Drink(_levelItem);
        }
    }

    public virtual void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        if (idData?.key == MULTIPLAYER_KEY && consumer is ILevelDrinker drinker && _levelItem is not null)
        {
            drinker.Drink(_levelItem);
        }
    }

    /// <summary>The drinking animation of a person holding the drink began; false when there was nothing to drink.</summary>
    public bool OnDrinkAnimation(LevelCharacter character, Engine.Skeletal.TrackPlay? drinking)
    {
        if (!CanBeDrinked() || _levelItem is null)
        {
            return false;
        }

        // The running animation is passed on to Drink. Unlike the drop methods, this path prepares
        // no multiplayer data.
        character.InteractionHandler?.Drink(_levelItem, drinking);
        return true;
    }

    protected virtual void TryDropInteractionWithCharacter(LevelCharacter character, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        // The event's subscribers share didInteract by reference. If one of them has already taken
        // the drop, this returns with both ref values untouched, so one drop is not used twice.
        if (didInteract || !CanBeDrinked() || _levelItem is null || character.InteractionHandler is not { } hands)
        {
            return;
        }

        didInteract = hands.TryDrink(_levelItem);
        // The data is written only for a drink that was accepted and is to be shared; otherwise
        // the caller's value stays as it was.
        if (didInteract && MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, null);
        }
    }

    protected virtual void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        // The same order of tests as for a person, but the receiver must be an ILevelDrinker; any
        // other consumer is left for the next subscriber.
        if (didInteract || !CanBeDrinked() || consumer is not ILevelDrinker drinker || _levelItem is null)
        {
            return;
        }

        didInteract = drinker.TryDrink(_levelItem);
        if (didInteract && MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, null);
        }
    }

    /// <summary>
    /// Already subscribed in OnCreate, so a subclass only overrides it to react to a landing.
    /// </summary>
    protected virtual void OnItemLand(LevelDropArea? dropArea)
    {
    }

    /// <summary>
    /// Narrows drag targets to dispenser streams. IsValidTarget still refuses them here, so a
    /// subclass that fills while dragged must override that too.
    /// </summary>
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelDrinkDispenserLiquid && base.FilterTarget(target);

    /// <summary>A plain drink never acts while dragged.</summary>
    protected override bool IsValidTarget(ILevelConsumer target) => false;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionWithCharacterAction += TryDropInteractionWithCharacter;
            _levelItem.TryDropInteractionAction += TryDropInteraction;
            _levelItem.OnEndLandAction += OnItemLand;
        }

        // The default handler is added only when the object has none of that base type, so a
        // special one put there beforehand is kept.
        if (GetComponent<LevelCAHandlerBase>() is null)
        {
            SceneObject.AddComponent<LevelCADrinkableItemHandler>();
        }

        // A subclass that is itself fillable uses its own state, even if another fillable
        // component sits on the same object.
        _fillable = this as ILevelFillable ?? GetComponent<ILevelFillable>();
    }

    protected override void OnDestroy()
    {
        // The item may be destroyed first; only a living one has handlers to take off.
        if (_levelItem.IsAlive())
        {
            _levelItem!.TryDropInteractionWithCharacterAction -= TryDropInteractionWithCharacter;
            _levelItem.TryDropInteractionAction -= TryDropInteraction;
            _levelItem.OnEndLandAction -= OnItemLand;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Must stay paired with the removal below, or the shared list would keep a disabled drink.
    /// </summary>
    protected override void OnItemHandlerEnable() => LevelConsumers.List.Add(this);

    protected override void OnItemHandlerDisable() => LevelConsumers.List.Remove(this);
}
