using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A rabbit's own emotes, each with its sound.</summary>
public sealed class LevelCARabbitHandler : LevelCASmallAnimalEmoteHandlerBase<LevelRabbit>
{
    /// <summary>Set on the template.</summary>
    public LevelRabbit.RabbitType _rabbitType;

    public LevelCARabbitHandler()
        : base(sleepsAtOnce: false)
    {
    }

    public override SpineType GetSpineType() => SpineType.Rabbit;

    public override string GetTypeName() => _rabbitType.ToString();

    protected override string? GetSoundPrefix() => "Rabbit_";
}
