namespace Trov.ContextualAnimation;

/// <summary>A handler whose configs other handlers can find by part of their name.</summary>
public interface IHaveAnimationSearch
{
    LevelCAConfig? GetCAConfigByAnimationName(string animationName);
}
