/*
 * Lists five animations for a held item and picks the hand by animation: the one on the ear gets
 * the right hand, the other four the left.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pencil: tucked behind the ear from the right hand, and written with in the left.</summary>
public class LevelCAPencilItemHandler : LevelCAItemHandlerBase
{
    public const string PENCIL_ON_EAR_ANIMATION_NAME = "Pencil_On_Ear_Thinking_R";

    private readonly List<LevelCAConfig> _configs =
    [
        new(PENCIL_ON_EAR_ANIMATION_NAME, 1, thumbPathOverride: "Pencil/Pencil_On_Ear_Thinking"),
        new("Pencil_Trick", 1),
        new("Writes_Angry", 0),
        new("Writes_Happy", 0),
        new("Writes_Sad", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pencil";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The choice goes by name, through the constant the list also uses, so reordering the entries
    /// does not change the hands.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) =>
        config.name == PENCIL_ON_EAR_ANIMATION_NAME ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
}
