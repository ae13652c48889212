namespace Trov.ContextualAnimation;

/// <summary>A data-driven drop area whose configs other handlers find by part of their name.</summary>
public class LevelCADropAreaHandlerWithSearchWithData : LevelCADropAreaHandlerWithData, IHaveAnimationSearch
{
    public virtual LevelCAConfig? GetCAConfigByAnimationName(string animationName) => LevelCADataSearch.Find(GetData(), animationName);
}
