/*
 * Supplies the two dog animations and the folder they belong to; letting go of held items, placing
 * the dog and its reaction come from the base class.
 */
namespace Trov.ContextualAnimation;

/// <summary>A person and the dog beside it.</summary>
public sealed class LevelCADogPairHandler : LevelCAPairAnimalNearCharacterHandlerBase
{
    public const string FOLDER = "Pet_Dog_Interactions";

    private readonly List<LevelCAConfig> _animations = [new LevelCAConfig("Petting_Dog_Close", 1), new LevelCAConfig("Giving_Paw", 2)];

    public override List<LevelCAConfig> GetAnimations() => _animations;

    public override string GetFolderName() => FOLDER;
}
