namespace Trov.Level;

/// <summary>The seen-drops table, at most one entry per shop.</summary>
[Serializable]
public sealed class ShopDropInteractionTable
{
    public List<LevelTypeToLastClothesDropName> lastDropNameInteractionHistory = new();
}
