using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The emotes the small pets share (bird, lizard, hamster, rabbit, snake), in one order that other parts pick an emote
/// by; each pet says whether it sleeps at once or dozes off first.
/// </summary>
/// <typeparam name="TAnimal">The pet these emotes are for.</typeparam>
public abstract class LevelCASmallAnimalEmoteHandlerBase<TAnimal> : LevelCAAnimalEmoteHandlerBase
    where TAnimal : class
{
    private readonly List<LevelCAConfig> _configs;

    protected LevelCASmallAnimalEmoteHandlerBase(bool sleepsAtOnce) => _configs = Emotes(
        sleepsAtOnce ? SleepLoop : SleepOnce,
        "Afraid",
        "Angry",
        "Bathroom",
        "Confused",
        "Crying",
        "Happy",
        "Hello",
        "Hunger",
        "Love",
        "Sad",
        null,
        "Tired");

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override bool IsValidForTarget(ICATarget target) => target is TAnimal;
}
