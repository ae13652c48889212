namespace Trov.ContextualAnimation;

/// <summary>The phase of the contextual animation a target plays; stored as its number.</summary>
public enum CAPlayType
{
    None = 0,
    PlayingNormalAnimation = 1,
    PlayingAlternateIdle = 2,
    PlayingPreAnimation = 3,
}
