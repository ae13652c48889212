using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A high chair: the toddler is held seated at its tray, and at every event of the chair's animations whatever lies on
/// the tray falls to the floor, never into the toddler's own hands or mouth.
/// </summary>
public class LevelCAHighChairToddlerSitAreaHandler : LevelCAParentHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/High_Chair/Sit_Idle";
    public const string SPACIAL_TRACK_ANIMATION = "Track_Animations/Forced_To_Sit_On_High_Chair";

    /// <summary>Set with the chair: the tray things are put on in front of the toddler.</summary>
    public LevelDropArea? _trayDropArea;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Cry_Wants_To_Be_Picked", 0),
        new("Slams_Tray", 0),
        new("Swipe_Tray", 1),
        new("Tap_Around", 0),
        new("Raise_Hands_PickUp", 0, folderNameOverride: "Travel_Stroller"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "High_Chair";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override string? GetSpacialTrackAnimationName() => SPACIAL_TRACK_ANIMATION;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelToddler toddler || _trayDropArea is null)
        {
            return;
        }

        // Each area gets back exactly the state it had: a hand the seat keeps closed stays closed.
        var areas = toddler.SceneObject.GetComponentsInChildren<LevelDropArea>(includeInactive: true).ToList();
        var enabled = areas.Select(area => area.Enabled).ToList();
        foreach (var area in areas)
        {
            area.Enabled = false;
        }

        _trayDropArea.ReleaseItems(null);
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].IsAlive())
            {
                areas[i].Enabled = enabled[i];
            }
        }
    }
}
