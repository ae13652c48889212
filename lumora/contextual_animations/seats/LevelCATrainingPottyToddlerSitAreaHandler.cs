/*
 * Describes the potty for toddlers: six animations, a held pose for the time between them and a
 * track animation, all returned as fixed values.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A training potty: the toddler stays seated on it between its animations.</summary>
public class LevelCATrainingPottyToddlerSitAreaHandler : LevelCAParentHandlerBase
{
    /// <summary>
    /// Both constants are full paths, unlike the bare names in the list, which go with a folder
    /// name.
    /// </summary>
    public const string LOCKED_ANIMATION = "CA/Training_Potty/Potty_Idle";
    public const string SPACIAL_TRACK_ANIMATION = "Track_Animations/Forced_To_Sit_On_Potty";

    /// <summary>
    /// Raise_Hands_PickUp belongs to the travel stroller's folder, so it carries an override; the
    /// other five use Training_Potty.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Applauding_Himself", 0),
        new("Fall_Asleep", 0),
        new("Make_An_Effort", 1),
        new("Relief", 1),
        new("Wiggle_Around", 0),
        new("Raise_Hands_PickUp", 0, folderNameOverride: "Travel_Stroller"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Training_Potty";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override string? GetSpacialTrackAnimationName() => SPACIAL_TRACK_ANIMATION;
}
