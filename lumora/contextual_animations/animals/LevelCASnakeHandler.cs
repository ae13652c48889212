using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A snake's own emotes, each with its hiss.</summary>
public sealed class LevelCASnakeHandler : LevelCASmallAnimalEmoteHandlerBase<LevelSnake>
{
    /// <summary>Set on the template.</summary>
    public LevelSnake.SnakeType _snakeType;

    public LevelCASnakeHandler()
        : base(sleepsAtOnce: false)
    {
    }

    public override SpineType GetSpineType() => SpineType.Snake;

    public override string GetTypeName() => _snakeType.ToString();

    protected override string? GetSoundPrefix() => "Snake_";
}
