/*
 * Offers five throne poses to characters through a fixed list, with no logic beyond the overridden
 * getters. The poses name their own folder and thumb, so the class-wide folder name is not the one
 * written in the entries.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the throne poses.</summary>
public class LevelCAPrincessThroneSitAreaHandler : LevelCAParentHandlerBase
{
    /// <summary>
    /// Folder and thumb differ: Pose_Bored names Photobooth_Princess_Sitting but takes its thumb
    /// from Photobooth_Sitting/Pose_Bored. A new pose here needs both overrides to match the
    /// others.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_Bored", 0, folderNameOverride: "Photobooth_Princess_Sitting", thumbPathOverride: "Photobooth_Sitting/Pose_Bored"),
        new("Pose_Delighted", 0, folderNameOverride: "Photobooth_Princess_Sitting", thumbPathOverride: "Photobooth_Sitting/Pose_Delighted"),
        new("Pose_Excited", 0, folderNameOverride: "Photobooth_Princess_Sitting", thumbPathOverride: "Photobooth_Sitting/Pose_Excited"),
        new("Pose_Laughing", 0, folderNameOverride: "Photobooth_Princess_Sitting", thumbPathOverride: "Photobooth_Sitting/Pose_Laughing"),
        new("Pose_Loving", 0, folderNameOverride: "Photobooth_Princess_Sitting", thumbPathOverride: "Photobooth_Sitting/Pose_Loving"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Photobooth_Princess";

    public override SpineType GetSpineType() => SpineType.Character;
}
