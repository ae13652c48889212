/*
 * Forms and dissolves one pair between the owner and an item. An item landing beside the owner, or
 * the owner landing beside items, leads to TryAddCAHandler, which adds a handler component to this
 * object and registers it with the owner's target. Detaching either partner raises OnPairDetached,
 * which undoes this through TryRemoveCurrentCAHandler. The current pair is the shared state: while
 * it is set, new candidates are refused.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>
/// Lets the owner (a person, a pet) act together with one thing that comes to rest beside it: the thing's type picks
/// a pair handler, which joins the owner's animations until either of the two is picked up. One pair at a time.
/// </summary>
public abstract class LevelPairInteractionAreaBase : LevelDropActionArea
{
    /// <summary>
    /// Null when the owner does not implement ICATarget, which is why calls on it are
    /// null-conditional.
    /// </summary>
    private ICATarget? _caTarget;
    private Pair? _currentPair;

    public ICATarget? Target => _caTarget;

    public Pair? CurrentPair => _currentPair;

    public abstract bool TryGetCAHandlerForType(Type pairType, out Type? caHandlerType);

    /// <summary>
    /// Gives null for an owner that is not a character; a subclass with another kind of owner can
    /// override it to supply its own player.
    /// </summary>
    public virtual RigPlayer? GetSkeletonAnimation() => OwnerEntity is LevelCharacter character ? character.GetSkeletonAnimation() : null;

    public override bool ShouldListenToItemEndLandEvents() => _currentPair is null;

    public override bool ShouldPerformTestOnOwnerEndLand() => true;

    /// <summary>
    /// Items whose type has no handler are filtered out here; TryAddCAHandler asks again because it
    /// is public and needs the handler type itself.
    /// </summary>
    public override bool FilterItem(LevelItem levelItem) => base.FilterItem(levelItem) && TryGetCAHandlerForType(levelItem.GetType(), out _);

    public override void OnItemEndLand(LevelItem levelItem)
    {
        if (_currentPair is null)
        {
            TryAddCAHandler(levelItem);
        }
    }

    public override void OnOwnerItemEndLand(List<LevelItem> levelItems)
    {
        if (_currentPair is not null)
        {
            return;
        }

        // List order decides: the first item that can be paired wins and the rest are ignored.
        foreach (var item in levelItems)
        {
            if (TryAddCAHandler(item))
            {
                return;
            }
        }
    }

    /// <summary>Pairs the owner with the item through the handler its type names; false, and logged for a bad handler, otherwise.</summary>
    public bool TryAddCAHandler(LevelItem levelItem)
    {
        if (_currentPair is not null)
        {
            return false;
        }

        // The runtime type is passed, so an item of a derived class is looked up as that class,
        // and the subclass's lookup must allow for it.
        var pairType = levelItem.GetType();
        if (!TryGetCAHandlerForType(pairType, out var handlerType) || handlerType is null)
        {
            return false;
        }

        // Checked before AddComponent, so a wrong type never ends up as a component on this
        // object.
        if (!typeof(LevelCAPairHandlerBase).IsAssignableFrom(handlerType))
        {
            Log.Error($"Failed to add CAHandler for pairType[{pairType.Name}] caHandlerType[{handlerType.Name}] (Bad CAHandler Type!)", this);
            return false;
        }

        if (SceneObject.AddComponent(handlerType) is not LevelCAPairHandlerBase handler)
        {
            Log.Error($"Failed to add CAHandler for pairType[{pairType.Name}] caHandlerType[{handlerType.Name}] (Component not added!)", this);
            return false;
        }

        // Init runs before registration, so the target receives a handler that already knows its
        // item and animation player.
        handler.Init(_caTarget, levelItem, GetSkeletonAnimation());
        _caTarget?.AddCAHandlerAndUpdateGame(handler);
        _currentPair = new Pair(levelItem, handler);
        // Removing first keeps the subscription single; removing a handler that is not subscribed
        // does nothing.
        levelItem.OnPostDetachFromParentIfExistsCallAction -= OnPairDetached;
        levelItem.OnPostDetachFromParentIfExistsCallAction += OnPairDetached;
        return true;
    }

    public bool TryRemoveCurrentCAHandler()
    {
        if (_currentPair is not { } pair)
        {
            return false;
        }

        // The item may have been destroyed while paired; the handler must still be removed below.
        if (pair.levelItem.IsAlive())
        {
            pair.levelItem.OnPostDetachFromParentIfExistsCallAction -= OnPairDetached;
        }

        // Unregistered from the target before the component is destroyed, so the target is not
        // left holding a destroyed handler.
        _caTarget?.RemoveCAHandlerAndUpdateGame(pair.caHandler, true);
        Objects.Destroy(pair.caHandler);
        _currentPair = null;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _caTarget = OwnerEntity as ICATarget;
        // The owner is watched for the whole life of the area, the paired item only while the pair
        // lasts.
        if (_caTarget is LevelItem owner)
        {
            owner.OnPostDetachFromParentIfExistsCallAction += OnPairDetached;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_caTarget is LevelItem owner && owner.IsAlive())
        {
            owner.OnPostDetachFromParentIfExistsCallAction -= OnPairDetached;
        }

        if (_currentPair?.levelItem is { } item && item.IsAlive())
        {
            item.OnPostDetachFromParentIfExistsCallAction -= OnPairDetached;
        }
    }

    /// <summary>
    /// Serves both the owner and the paired item, so the argument is ignored; with no pair the call
    /// just returns false.
    /// </summary>
    private void OnPairDetached(LevelItem levelItem) => TryRemoveCurrentCAHandler();

    /// <summary>The paired item and the handler added to the owner for it.</summary>
    public sealed class Pair(LevelItem levelItem, LevelCAPairHandlerBase caHandler)
    {
        public readonly LevelItem levelItem = levelItem;
        public readonly LevelCAPairHandlerBase caHandler = caHandler;
    }
}
