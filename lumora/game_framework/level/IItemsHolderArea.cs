namespace Trov.Level;

/// <summary>An area on which things are held; an entity releases what it carries through these.</summary>
public interface IItemsHolderArea
{
    event Action<LevelItem>? OnItemsHolderItemEndDropAction;

    void ReleaseItems();

    bool HasItemsOnSelf();
}
