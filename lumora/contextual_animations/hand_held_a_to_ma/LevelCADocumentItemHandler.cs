/*
 * Provides three reading animations for characters under the folder name Document, with no folder
 * overrides, and answers right hand for all of them because the config passed in plays no part.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A document read well, carefully or with a frown.</summary>
public class LevelCADocumentItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Read_Alright", 1),
        new("Read_Carefully", 1),
        new("Read_Not_Alright", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Document";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;
}
