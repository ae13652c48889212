/*
 * Supplies the base handler with the two fixed reactions a person can show beside the bear.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person by the big cute bear looks at it in wonder.</summary>
public class LevelCAKawaiiBearDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Both entries override the folder, so they do not rely on the Kawaii_Bear folder that
    /// GetFolderName returns.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_So_Cute", 1, folderNameOverride: "General_Area", thumbPathOverride: "Kawaii_Bear/Look_So_Cute"),
        new("Inspect_In_Wonder", 1, folderNameOverride: "Shop_Display", thumbPathOverride: "Shop_Display/Inspect_In_Wonder"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Kawaii_Bear";

    public override SpineType GetSpineType() => SpineType.Character;
}
