using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>Two dogs side by side: the one whose menu it is greets, plays, boops or dances with the other, which answers in kind.</summary>
public sealed class LevelCAPairDogNearDogHandler : LevelCAPairAnimalNearDogHandlerBase
{
    public const string FOLDER = "Pet_Dog_Interactions";
    public const string REACTIONS_FOLDER = "Pet_Dog_Reactions";
    public const string GREETING_HAPPY = "Greeting_Happy";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Pet_Dog_Interactions/Pet_Dog_Interactions_Thumb";

    private static readonly string[] s_interactions = [GREETING_HAPPY, "Greeting_Cautious", "Playing", "Nose_Boop", "Dancing"];

    private readonly List<LevelCAConfig> _configs = [.. s_interactions.Select(name => new LevelCAConfig(name, 0))];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override CACategoryType GetCategoryType() => CACategoryType.Interactions;

    /// <summary>The other dog answers with the reaction of the same name, looping while the interaction loops.</summary>
    public override void PlayPetAnimation(LevelCAConfig config)
    {
        if (!s_interactions.Contains(config.name) || PairLevelItem is not LevelAnimal partner)
        {
            return;
        }

        partner.SetEmtyAnimation(1, 0f);
        partner.SetAnimation(REACTIONS_FOLDER + "/" + config.name, config.repetitions == 0, 0);
    }

    /// <summary>The other dog's breed picture, or the interactions' own.</summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (PairLevelItem?.GetComponent<LevelCADogHandler>() is { } breed && LevelCAThumbs.TryLoad(breed.GetTypeThumbPath(), out sprite))
        {
            return true;
        }

        return LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);
    }
}
