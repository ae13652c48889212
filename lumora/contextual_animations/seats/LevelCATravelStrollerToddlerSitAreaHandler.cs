/*
 * Describes the travel stroller's seat for toddlers through fixed values: four animations, a held
 * pose and a track animation.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A travel stroller: the toddler rides strapped in, seated between its animations.</summary>
public class LevelCATravelStrollerToddlerSitAreaHandler : LevelCAParentHandlerBase
{
    /// <summary>
    /// The twin stroller's toddler seat returns this constant and the next one as its own, so
    /// changing either changes both strollers.
    /// </summary>
    public const string LOCKED_ANIMATION = "CA/Travel_Stroller/Idle";
    public const string SPACIAL_TRACK_ANIMATION = "Track_Animations/Forced_To_Sit_In_Stroller";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Check_World_Around", 1),
        new("Point_To_Something", 0),
        new("Raise_Hands_PickUp", 0),
        new("Wiggle_In_Stroller", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    /// <summary>
    /// The high chair and potty handlers write this same folder name in their Raise_Hands_PickUp
    /// entries, so renaming it means changing them too.
    /// </summary>
    public override string GetFolderName() => "Travel_Stroller";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override string? GetSpacialTrackAnimationName() => SPACIAL_TRACK_ANIMATION;
}
