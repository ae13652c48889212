/*
 * Describes kettlebell exercises as data: a fixed list of animation names, the folder they belong
 * to, and the left hand whichever exercise is asked about.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A kettlebell for presses, flips and swings.</summary>
public class LevelCAKettleBellItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Single_Arm_Military_Press", 0),
        new("Kettlebell_Flip", 0),
        new("Kettlebell_Swing", 0),
        new("Turkish_Get_Up", 0),
    ];

    /// <summary>
    /// Hands out the field itself, not a copy, so a caller that edits the list changes it for this
    /// handler.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Kettlebell";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
