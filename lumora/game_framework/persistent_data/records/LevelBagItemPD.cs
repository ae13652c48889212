namespace Trov.PersistentData;

/// <summary>Whether the container is open. The field name is a saved key.</summary>
public sealed class LevelBagItemPD
{
    public bool isOpen;
}
