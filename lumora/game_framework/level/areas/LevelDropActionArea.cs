using Engine;
namespace Trov.Level;

/// <summary>
/// Watches things that come to rest near it: an item that finishes landing within reach, and passes the filter and the
/// acceptance, is reported; when the area's owner lands, every item now within its width is reported at once.
/// </summary>
public class LevelDropActionArea : LevelConsumerAreaBase
{
    private Func<LevelItem, bool>? _filter;

    public event Action<LevelDropActionArea, LevelItem>? OnItemEndLandAction;

    public event Action<LevelDropActionArea, List<LevelItem>>? OnOwnerItemEndLandAction;

    /// <summary>The interaction test uses the item's position only; on by default.</summary>
    public bool IsPointOnlyInteractionTest { get; set; } = true;

    public bool IsStrictInteractionTest { get; set; }

    public void SetFilter(Func<LevelItem, bool>? filter) => _filter = filter;

    public virtual bool ShouldListenToItemEndLandEvents() => true;

    public virtual void OnItemEndLand(LevelItem levelItem)
    {
    }

    public virtual void OnOwnerItemEndLand(List<LevelItem> levelItems)
    {
    }

    public virtual bool ShouldPerformTestOnOwnerEndLand() => OnOwnerItemEndLandAction is not null;

    public virtual bool FilterItem(LevelItem levelItem) => _filter is null || _filter(levelItem);

    /// <summary>At rest, active, let through by the filter, within reach and accepted.</summary>
    public bool PerformItemTest(LevelItem levelItem) =>
        levelItem.IsAlive() && levelItem.SceneObject.ActiveInHierarchy && levelItem.Enabled && !levelItem.IsMoving && FilterItem(levelItem)
        && LevelUtils.CanItemInteractWithConsumer(levelItem, this, IsStrictInteractionTest, IsPointOnlyInteractionTest) && CanConsumeItem(levelItem);

    /// <summary>The items, in order, whose position lies strictly inside the area's width and that pass the test.</summary>
    public List<LevelItem> GetPassedTestItems(List<LevelItem> levelItems)
    {
        var bounds = GetWorldXBounds();
        var result = new List<LevelItem>();
        foreach (var item in levelItems)
        {
            var x = item.Transform.Position.X;
            if (x > bounds.min && x < bounds.max && PerformItemTest(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    /// <summary>
    /// The consumer's acceptance; besides, a pet held in someone's arms pairs with no area until it is let go, and a
    /// person pairs only while it may.
    /// </summary>
    public override bool CanConsumeItem(LevelItem levelItem)
    {
        if (!base.CanConsumeItem(levelItem))
        {
            return false;
        }

        if (levelItem.GetComponent<ContextualAnimation.LevelCAPetOnCharacterHandlerBase>() is { } pet)
        {
            return pet.CanPairWithDropActionArea();
        }

        return levelItem is not Avatars.LevelCharacter character || character.CanPairWithActionArea;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelItem.OnItemEndLandAction += OnAnyItemEndLand;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelItem.OnItemEndLandAction -= OnAnyItemEndLand;
    }

    private void OnAnyItemEndLand(LevelItem levelItem, LevelDropArea? dropArea)
    {
        if (!SceneObject.ActiveInHierarchy || !Enabled || !ShouldListenToItemEndLandEvents())
        {
            return;
        }

        if (OwnerEntity is LevelItem owner && owner == levelItem)
        {
            if (!ShouldPerformTestOnOwnerEndLand())
            {
                return;
            }

            var passed = GetPassedTestItems(LevelItem.LevelItemListIncludeInactive);
            if (passed.Count == 0)
            {
                return;
            }

            OnOwnerItemEndLand(passed);
            OnOwnerItemEndLandAction?.Invoke(this, passed);
            return;
        }

        if (!PerformItemTest(levelItem))
        {
            return;
        }

        OnItemEndLand(levelItem);
        OnItemEndLandAction?.Invoke(this, levelItem);
    }
}
