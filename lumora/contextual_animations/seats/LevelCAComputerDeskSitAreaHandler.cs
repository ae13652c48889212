/*
 * Supplies five computer animations for a character and reports a solved secret whenever one of
 * them begins. The report goes out at the start, so an animation that is cut short still counts.
 */
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Secrets;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the office's computer works; any work there solves the office's secret.</summary>
public class LevelCAComputerDeskSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Computer_Quick_Fix", 1),
        new("Peeking_Behind", 1),
        new("Typing_Happily", 0),
        new("Working_Shocked", 0),
        new("Working_Too_Fast", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Computer_Desk";

    public override SpineType GetSpineType() => SpineType.Character;

    public const int SECRET_ID = 1;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Neither the target nor the config is checked, and the call repeats at each beginning,
        // not just the first.
        SecretSystemManager.UpdateSolvedSecret(LevelType.RegularOffice_L53, SECRET_ID, string.Empty, false);
    }

}
