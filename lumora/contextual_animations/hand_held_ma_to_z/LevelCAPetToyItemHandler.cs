using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pet toy, tossed or wiggled by any person, wherever the toy is.</summary>
public class LevelCAPetToyItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Toss_Right_Left", 1), new("Wiggle_Collar", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pet_Toy";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    /// <summary>
    /// The base check is not consulted: being a character is the whole condition, so no state of
    /// the toy or of its holder can rule a target out here.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => target is LevelCharacter;
}
