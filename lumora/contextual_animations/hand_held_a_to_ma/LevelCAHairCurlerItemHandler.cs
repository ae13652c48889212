using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hair curler, used on someone else's hair or one's own, held in the left hand.</summary>
public class LevelCAHairCurlerItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Curling_Hair_Other", 1), new("Curling_Hair_Self", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hair_Curler";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
