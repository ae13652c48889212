/*
 * Describes the reception desk seat for characters through a fixed list and getters.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the reception desk greets, types and dozes.</summary>
public class LevelCAReceptionDeskSitAreaHandler : LevelCAParentHandlerBase
{
    /// <summary>
    /// The first two entries rely on the class folder Computer_Desk, while the last two borrow from
    /// Sitting and Altar_Back by naming those folders themselves.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Working_Hello", 0),
        new("Typing_Focused", 0),
        new("Falling_Asleep", 1, folderNameOverride: "Sitting"),
        new("Talking_Looking_Left", 1, folderNameOverride: "Altar_Back"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Computer_Desk";

    public override SpineType GetSpineType() => SpineType.Character;
}
