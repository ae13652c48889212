namespace Trov.Level.HintBubble;

/// <summary>Marks the target that leads a suggestion.</summary>
public interface ILevelHintBubbleLeadingTarget : ILevelHintBubbleTarget
{
}
