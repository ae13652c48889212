using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat's own emotes, with its breed's picture and a meow for each.</summary>
public sealed class LevelCACatHandler : LevelCAPetBreedHandlerBase<LevelCat, LevelCat.CatType>
{
    public const string SOUND_PREFIX = "Cat_";

    /// <summary>Set on the template; replaced by a saved record or, for a maker-made cat, by its breed.</summary>
    public LevelCat.CatType _catType;

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs =
    [
        Emote("Hello", PetEmotes.STANDING_UP),
        Emote("Happy"),
        Emote("Sad"),
        Emote("Angry"),
        Emote("Crying", PetEmotes.STANDING_UP),
        Emote("Tired"),
        Emote("Confused"),
        Emote("Love", PetEmotes.STANDING_UP),
        Emote("Afraid", PetEmotes.STANDING_UP),
        Emote("Hunger", PetEmotes.SITTING_DOWN, PetEmotes.SITTING_IDLE),
        Emote("Bathroom"),
        SleepOnce(),
    ];

    public LevelCat.CatType CatType
    {
        get => _catType;
        set => _catType = value;
    }

    protected override LevelCat.CatType TypeValue
    {
        get => _catType;
        set => _catType = value;
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Cat;

    protected override string GetRecordKey() => "LevelCACatHandler";

    protected override string? GetSoundPrefix() => SOUND_PREFIX;
}
