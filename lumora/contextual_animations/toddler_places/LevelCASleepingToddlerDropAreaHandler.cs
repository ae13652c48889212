/*
 * Offers a toddler in bed three sleep animations, shown as the menu's only contextual animation,
 * and names the sleeping idle as the locked animation.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bed a toddler sleeps in: only its dreams are offered, and it holds nothing meanwhile.</summary>
public class LevelCASleepingToddlerDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Written with its folders, unlike the list's bare names, because it is handed over as it
    /// stands by GetLockedAnimationName.
    /// </summary>
    public const string LOCKED_ANIMATION = "CA/Bed/Idle_Sleep";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Good_Dream", 1),
        new("Running_In_Sleep", 1),
        new("Sleep_Funny", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bed";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool IsSingleCAInMenu() => true;

    public override bool CanTargetHoldItems() => false;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;
}
