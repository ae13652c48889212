/*
 * Offers two admiring animations for an egg, borrowed from the folders of other items.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A jewelled egg, drawn by the animations themselves while it is admired.</summary>
public class LevelCAFabregeEggItemHandler : LevelCAItemSpineNoSkinHandlerBase
{
    /// <summary>
    /// Both entries override the folder, with General and Brochure, so an entry added without an
    /// override would be the first to rely on Fabrege_Egg.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_In_Awe", 1, folderNameOverride: "General"),
        new("Look_At_Brochure_Thinking", 1, folderNameOverride: "Brochure"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Fabrege_Egg";

    public override SpineType GetSpineType() => SpineType.Character;
}
