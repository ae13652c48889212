/*
 * Supplies three celebration animations from the "Trophy" folder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A trophy held high in the left hand to celebrate a win.</summary>
public class LevelCATrophyItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Trophy_Celebration_1", 0),
        new("Trophy_Celebration_2", 0),
        new("Win_Jump", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Trophy";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Chosen when the trophy is attached, so all the celebrations share the left hand.
    /// </summary>
    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}
