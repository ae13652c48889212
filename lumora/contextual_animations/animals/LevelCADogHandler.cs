using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's own emotes, with its breed's picture, a sound for each and a bark at each "Barking" event.</summary>
public sealed class LevelCADogHandler : LevelCAPetBreedHandlerBase<LevelDog, LevelDog.DogType>
{
    public const string SOUND_PREFIX = "Dog_";
    public const string BARKING_EVENT = "Barking";
    public const string BARKING_SOUND = "Dog_Barking";

    /// <summary>Set on the template; replaced by a saved record or, for a maker-made dog, by its breed.</summary>
    public LevelDog.DogType _dogType;

    private readonly List<LevelCAConfig> _configs = DogAndHorseConfigs();

    public LevelDog.DogType DogType
    {
        get => _dogType;
        set => _dogType = value;
    }

    protected override LevelDog.DogType TypeValue
    {
        get => _dogType;
        set => _dogType = value;
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Dog;

    protected override string GetRecordKey() => "LevelCADogHandler";

    protected override string? GetSoundPrefix() => SOUND_PREFIX;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == BARKING_EVENT && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(BARKING_SOUND, false, 1f);
        }
    }

    /// <summary>The dog's and the horse's emotes, the same list in the same order.</summary>
    internal static List<LevelCAConfig> DogAndHorseConfigs() =>
    [
        Emote("Hello", PetEmotes.STANDING_UP),
        Emote("Happy", PetEmotes.STANDING_UP),
        Emote("Sad"),
        Emote("Angry", PetEmotes.STANDING_UP),
        Emote("Crying", PetEmotes.STANDING_UP),
        Emote("Tired"),
        Emote("Confused"),
        Emote("Love", PetEmotes.STANDING_UP),
        Emote("Afraid"),
        Emote("Hunger", PetEmotes.STANDING_UP),
        Emote("Bathroom", PetEmotes.STANDING_UP),
        SleepOnce(),
    ];
}
