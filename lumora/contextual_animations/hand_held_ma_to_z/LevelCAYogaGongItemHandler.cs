using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A gong struck once, drawn as a skin of its player, the mallet in the left hand.</summary>
public class LevelCAYogaGongItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN = "Gong/gong_1";

    private readonly List<LevelCAConfig> _configs = [new("Gong", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gong";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => SKIN;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
