using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A tray carried flat in the left hand: smelled, frowned at, nearly dropped or dropped with a fall.</summary>
public class LevelCATrayItemHandler : LevelCAItemHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Tray/Holding_Tray_Idle";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Smell_Tray_Smell", 1),
        new("Look_And_Disgust", 1),
        new("Almost_Falls_With_Tray", 1),
        new("Falling_With_Tray", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tray";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}
