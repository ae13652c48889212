/*
 * Lists thirteen gestures for a person and lifts two limits: the target check accepts anyone, and
 * water areas are allowed.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person's own gestures, wherever it stands, also in water.</summary>
public class LevelCACharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// No entry overrides its folder, so they all depend on GetFolderName, and a new gesture
    /// belongs under "Emojis" unless it names another folder.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Wave_Gesture", 0),
        new("Angry_Gesture", 0),
        new("Cry_Gesture", 0),
        new("Happy_Gesture", 0),
        new("Hungry_Gesture", 0),
        new("Sigh_Gesture", 0),
        new("Tired_Gesture", 0),
        new("Scared_Gesture", 0),
        new("Confused_Gesture", 0),
        new("In_Love_Gesture", 0),
        new("Disgusted_Gesture", 0),
        new("Laugh_Gesture", 0),
        new("Worried_Gesture", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Emojis";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The target is not examined, so the species given by GetSpineType is not enforced here.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => true;

    public override bool IsAllowedInWaterArea() => true;
}
