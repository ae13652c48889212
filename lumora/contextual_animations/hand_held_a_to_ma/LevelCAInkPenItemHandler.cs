using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>An ink pen to write with, dip, flick and chew on.</summary>
public class LevelCAInkPenItemHandler : LevelCAItemHandlerBase
{
    public const string WRITE_FLICK_INK_ANIMATION_NAME = "Write_Flick_Ink";

    private readonly List<LevelCAConfig> _configs =
    [
        new(WRITE_FLICK_INK_ANIMATION_NAME, 1),
        new("Dipping_In_Ink", 1),
        new("Bite_Pen_Loop", 0),
        new("Writing_Loop", 0),
        new("Write_Think", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pencil";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
