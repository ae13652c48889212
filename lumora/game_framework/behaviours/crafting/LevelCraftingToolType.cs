namespace Trov.Behaviours;

/// <summary>The kind of a crafting tool; craftable items match the tool by it.</summary>
public enum LevelCraftingToolType
{
    None = 0,
    Scissors = 2,
}
