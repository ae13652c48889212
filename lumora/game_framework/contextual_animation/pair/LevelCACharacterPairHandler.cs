using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>Two people side by side: they hold hands.</summary>
public sealed class LevelCACharacterPairHandler : LevelCAPairHandlerBase
{
    public const string FOLDER = "Altar_Left";

    private readonly List<LevelCAConfig> _animations = [new LevelCAConfig("Hold_The_Hand", 1)];

    public override List<LevelCAConfig> GetAnimations() => _animations;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;
}
