using Engine.Rendering;

namespace Trov.Level.HintBubble;

/// <summary>A thing that takes part in a suggestion: its picture, its kind of bubble and the match it belongs to.</summary>
public interface ILevelHintBubbleTarget
{
    bool IsMatching(ILevelHintBubbleTarget other);

    Sprite? GetSprite();

    LevelHintBubbleType GetHintBubbleType();

    int GetMatchID();
}
