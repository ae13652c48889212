/*
 * Pairs a person with an animal by name: _configs lists the animations offered for the person, and
 * s_answers holds the clip the animal plays back. PlayPetAnimation joins the two through
 * config.name and hands the clip to the base class's PlayPartnerAnimation. Pictures are found
 * under THUMBS_PATH by the same names, so renaming an entry touches both tables and its picture.
 */
using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person and the dog beside it: stroked, asked for the paw or to lie down, danced with, talked to.</summary>
public class LevelCAPairDogNearCharacterHandler : LevelCAPairAnimalNearCharacterHandlerBase
{
    public const string FOLDER = "Pet_Dog_Interactions";
    public const string THUMBS_PATH = "ContextualAnimationMenu/Character/Pet_Dog_Interactions/";

    // The dog's answer, and whether it goes back to its idle when the answer completes (a loop keeps going).
    private static readonly Dictionary<string, (string Answer, bool ThenIdle)> s_answers = new(StringComparer.Ordinal)
    {
        ["Petting_Dog_Close"] = ("Avatar_Interactions_Close/Petting_Head", true),
        ["Giving_Paw"] = ("Avatar_Interactions_Close/Giving_Paw", true),
        ["Down"] = ("Avatar_Interactions_Close/Down", true),
        ["Small_Dance"] = ("General/Dancing", false),
        ["Petting_Dog_Jumped"] = ("Avatar_Interactions_Close/Jumping_On_Avatar", true),
        ["Talking_To_Pet"] = ("Avatar_Interactions_Close/Talk", false),
    };

    private readonly List<LevelCAConfig> _configs =
    [
        new("Petting_Dog_Close", 1),
        new("Giving_Paw", 1),
        new("Down", 1),
        new("Small_Dance", 0, folderNameOverride: "Dancing"),
        new("Petting_Dog_Jumped", 1),
        new("Talking_To_Pet", 0, folderNameOverride: "Pet_General_Interactions"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        // The range check comes first, so an index outside the list returns false with a null
        // sprite; index 1 loads THUMBS_PATH plus Giving_Paw.
        return configIndex >= 0 && configIndex < _configs.Count && TryLoadThumb(THUMBS_PATH + _configs[configIndex].name, out sprite);
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite) => TryLoadThumb(THUMBS_PATH + "Pet_Dog_Interactions_Thumb", out sprite);

    public override void PlayPetAnimation(LevelCAConfig config)
    {
        // A name without an answer leaves the animal's current animation untouched.
        if (s_answers.TryGetValue(config.name, out var answer))
        {
            // Down has 1 repetition, so its answer plays once and then idles; Small_Dance has 0,
            // so its answer loops and ThenIdle is false.
            PlayPartnerAnimation(answer.Answer, config.repetitions == 0, answer.ThenIdle);
        }
    }
}
