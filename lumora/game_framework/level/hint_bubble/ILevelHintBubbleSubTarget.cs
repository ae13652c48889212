namespace Trov.Level.HintBubble;

/// <summary>A target that is one of several suggestions within its match.</summary>
public interface ILevelHintBubbleSubTarget : ILevelHintBubbleTarget
{
    int GetSubMatchID();
}
