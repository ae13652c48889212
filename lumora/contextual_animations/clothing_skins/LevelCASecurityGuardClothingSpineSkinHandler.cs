/*
 * Lists a uniform's three moves for the inherited skin handling, along with the handler's folder
 * and the character spine type.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn security guard's uniform: the wearer halts people and calls them over.</summary>
public class LevelCASecurityGuardClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// Every entry names its own folder, so Security_Guard from GetFolderName locates none of these
    /// three moves.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Halt", 1, folderNameOverride: "Guard"),
        new("Annoyed_Loop", 0, folderNameOverride: "General_Area"),
        new("Come_Here_Serious", 1, folderNameOverride: "General_Area"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Security_Guard";

    public override SpineType GetSpineType() => SpineType.Character;
}
