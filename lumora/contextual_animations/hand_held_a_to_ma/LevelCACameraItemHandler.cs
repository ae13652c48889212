using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A camera: used in whichever hand holds it, and moved to the left hand for a selfie.</summary>
public class LevelCACameraItemHandler : LevelCAItemHandlerBase
{
    public const int SELFIE_INDEX = 1;

    private readonly List<LevelCAConfig> _configs = [new("Using_Camera", 1), new("Taking_A_Selfie", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Camera";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => config.index == SELFIE_INDEX ? AvatarHandType.LeftHand : AvatarHandType.None;
}
