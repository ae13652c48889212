using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person and the cat beside it: stroked, its back rubbed, its tail stepped on; the cat answers each.</summary>
public sealed class LevelCAPairCatNearCharacterHandler : LevelCAPairAnimalNearCharacterHandlerBase
{
    public const string FOLDER = "Pet_Cat_Interactions";
    public const string THUMBS_PATH = "ContextualAnimationMenu/Character/Pet_Cat_Interactions/";
    public const string STEP_ON_TAIL = "Step_On_Tail";

    // The cat's answer to each of the person's animations; names unlocked later arrive through the extras.
    private static readonly Dictionary<string, string> s_answers = new(StringComparer.Ordinal)
    {
        ["Petting_Cat_Close"] = "Avatar_Interactions_Close/Petting",
        ["Petting_Cat_Close_Avoid"] = "Avatar_Interactions_Close/Petting_Avoid",
        ["Back_Rub"] = "Avatar_Interactions_Close/Back_Rub",
        ["Hand_Sniffed_Sad"] = "Avatar_Interactions_Close/Bad_Smell",
        [STEP_ON_TAIL] = "Avatar_Interactions_Close/Step_On_Tail",
        ["Kissing_Cat"] = "Avatar_Interactions_Close/Lifted_And_Kissed",
    };

    private readonly List<LevelCAConfig> _configs =
    [
        new("Petting_Cat_Close", 1),
        new("Petting_Cat_Close_Avoid", 1),
        new("Back_Rub", 1),
        new("Hand_Sniffed_Sad", 1),
        new(STEP_ON_TAIL, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        return configIndex >= 0 && configIndex < _configs.Count && TryLoadThumb(THUMBS_PATH + _configs[configIndex].name, out sprite);
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite) => TryLoadThumb(THUMBS_PATH + "Pet_Cat_Interactions_Thumb", out sprite);

    public override void PlayPetAnimation(LevelCAConfig config)
    {
        if (!s_answers.TryGetValue(config.name, out var answer) || PairLevelItem is not LevelAnimal cat)
        {
            return;
        }

        // Stepped on, the cat turns the way the person faces, so the tail lies under the foot.
        if (config.name == STEP_ON_TAIL && Owner is LevelCharacter owner)
        {
            cat.SetFlipped(owner.IsFlipped, true);
        }

        PlayPartnerAnimation(answer, config.repetitions == 0, true);
    }
}
