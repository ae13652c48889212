using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>Two dogs side by side: the one whose menu it is greets the other, which greets it back.</summary>
public sealed class LevelCAPairDogNearDogHandler : LevelCAPairAnimalNearDogHandlerBase
{
    public const string FOLDER = "Pet_Dog_Interactions";
    public const string REACTIONS_FOLDER = "Pet_Dog_Reactions";
    public const string GREETING_HAPPY = "Greeting_Happy";

    private readonly List<LevelCAConfig> _configs = [new LevelCAConfig(GREETING_HAPPY, 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override CACategoryType GetCategoryType() => CACategoryType.Interactions;

    /// <summary>The other dog answers with the reaction of the same name, looping while the greeting loops.</summary>
    public override void PlayPetAnimation(LevelCAConfig config)
    {
        if (config.name != GREETING_HAPPY || PairLevelItem is not LevelAnimal partner)
        {
            return;
        }

        partner.SetEmtyAnimation(1, 0f);
        partner.SetAnimation(REACTIONS_FOLDER + "/" + config.name, config.repetitions == 0, 0);
    }
}
