namespace Trov.ContextualAnimation;

/// <summary>A data-driven item handler whose configs other handlers find by part of their name.</summary>
public class LevelCAItemHandlerWithSearchWithData : LevelCAItemHandlerWithData, IHaveAnimationSearch
{
    /// <summary>The first of the asset's own configs (extra animations left out) whose name contains the text.</summary>
    public LevelCAConfig? GetCAConfigByAnimationName(string animationName) => LevelCADataSearch.Find(Data, animationName);
}
