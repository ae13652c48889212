using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's rescue vest: it sniffs and points in ways of a rescue dog, or takes the vest off.</summary>
public class LevelCARescueVestDogSpineSkinHandler : LevelCADogWornClothingSpineSkinHandlerBase
{
    public const string FOLDER = "Rescue_Dog";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Sniff_Suspicious_Bark_Point", 0),
        new("Sniff_Worried_Point", 1),
        new("Sniff_Confused", 1),
        new("Sniff_Floor_Walk", 0),
        new("Remove_Body_Clothes", 1, folderNameOverride: REMOVE_FOLDER),
    ];

    protected override int ClothingType => (int)DogClothingType.OnepieceNH;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;
}
