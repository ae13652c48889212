using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A picture book read to the little ones: pointed at from the right hand, read aloud with gestures from the left.</summary>
public class LevelCAReadingInfantsBookItemHandler : LevelCAItemHandlerBase
{
    public const string HAND_MOTIONS = "Reading_Aloud_Hand_Motions";

    /// <summary>The book's own panel picture, set with the book.</summary>
    public Sprite? _thumb;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Read_And_Motion", 0),
        new("Read_And_Point", 0),
        new(HAND_MOTIONS, 0, folderNameOverride: "Reading"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Infant_Book";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) =>
        config.name == HAND_MOTIONS ? AvatarHandType.LeftHand : AvatarHandType.RightHand;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumb;
        return true;
    }
}
