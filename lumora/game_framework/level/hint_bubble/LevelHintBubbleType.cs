namespace Trov.Level.HintBubble;

/// <summary>What a hint bubble suggests; saved as its number.</summary>
public enum LevelHintBubbleType
{
    None = 0,
    Crafting = 1,
}
