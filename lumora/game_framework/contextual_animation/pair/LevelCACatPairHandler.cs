/*
 * Supplies the two cat animations and the folder they belong to; letting go of held items, placing
 * the cat and its reaction come from the base class.
 */
namespace Trov.ContextualAnimation;

/// <summary>A person and the cat beside it.</summary>
public sealed class LevelCACatPairHandler : LevelCAPairAnimalNearCharacterHandlerBase
{
    public const string FOLDER = "Pet_Cat_Interactions";

    private readonly List<LevelCAConfig> _animations = [new LevelCAConfig("Petting_Cat_Close", 1), new LevelCAConfig("Back_Rub", 2)];

    public override List<LevelCAConfig> GetAnimations() => _animations;

    public override string GetFolderName() => FOLDER;
}
