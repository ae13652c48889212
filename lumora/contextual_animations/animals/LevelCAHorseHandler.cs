using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A horse's own emotes. Unlike the cat and the dog it sounds at the start of every phase and is quiet again at each
/// phase's end; falling asleep has a sound, then a loop while it sleeps.
/// </summary>
public sealed class LevelCAHorseHandler : LevelCAPetBreedHandlerBase<LevelHorse, LevelHorse.HorseType>
{
    public const string SOUND_PREFIX = "Horse_";
    public const string FALLING_ASLEEP_SOUND = "Horse_Falling_Asleep_Laying_Standing_Idle";
    public const string SLEEPING_LOOP_SOUND = "Horse_Sleeping_Laying_Standing_Idle_Loop";

    // A maker's horse breed names a skin set, never a type: every one is the first horse.
    private const string BREED_SUFFIX = "_1";

    /// <summary>Set on the template; replaced by a saved record or, for a maker-made horse, by its breed.</summary>
    public LevelHorse.HorseType _horseType;

    private readonly List<LevelCAConfig> _configs = LevelCADogHandler.DogAndHorseConfigs();

    public LevelHorse.HorseType HorseType
    {
        get => _horseType;
        set => _horseType = value;
    }

    protected override LevelHorse.HorseType TypeValue
    {
        get => _horseType;
        set => _horseType = value;
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Horse;

    protected override string GetRecordKey() => "LevelCAHorseHandler";

    protected override string? GetSoundPrefix() => SOUND_PREFIX;

    protected override string BreedToTypeName(string breed) => base.BreedToTypeName(breed) + BREED_SUFFIX;

    // Every phase sounds, the stand-up before an emote included.
    protected override bool ShouldPlayEmoteSound(ICATarget target, LevelCAConfig config) => true;

    protected override void OnEmoteSound(ICATarget target, LevelCAConfig config)
    {
        if (config.name == LevelAnimalAnimations.General_Falling_Asleep)
        {
            var sleeping = target.CurrentCAPlayType == CAPlayType.PlayingAlternateIdle;
            _soundPlayer!.Play(sleeping ? SLEEPING_LOOP_SOUND : FALLING_ASLEEP_SOUND, sleeping, 1f);
            return;
        }

        _soundPlayer!.Play(SOUND_PREFIX + config.name, false, 1f);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }
}
