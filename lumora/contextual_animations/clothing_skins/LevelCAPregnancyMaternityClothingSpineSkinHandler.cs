/*
 * Offers three maternity animations and, while the top is worn, keeps a reaction handler for the
 * people nearby. OnAddedToTarget creates that handler through the helper and OnRemovedFromTarget
 * gives it back, so the two calls must come in pairs. The reactions themselves come from the data
 * at REACTIONS_DATA_PATH.
 */
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A maternity top: the wearer shows off the bump or feels the baby kick, and the people right beside her react.</summary>
public class LevelCAPregnancyMaternityClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    public const string REACTIONS_DATA_PATH = "Level/AnimationsReactions/Character/CharacterPregnancyMaternityAnimationsReactionsData";
    public const float REACTION_RADIUS = 2f;
    public const float REACTION_CENTER_X = 2f;

    /// <summary>
    /// Each entry names its own folder, so none of the three relies on Tops from GetFolderName.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Present_Belly", 1, folderNameOverride: "Pregnant_Outift"),
        new("Hand_On_Belly_Kick", 1, folderNameOverride: "Pregnancy"),
        new("Stroking_The_Belly_Lovingly", 1, folderNameOverride: "Pregnancy"),
    ];

    /// <summary>
    /// Kept from adding to removal, because the helper needs this same handler to undo its work.
    /// </summary>
    private LevelReactionOfAvatarsOnCAAnimationHandler? _radiusEventHandler;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tops";

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _radiusEventHandler = LevelCAReactionsHelper.Add(this, REACTION_RADIUS, REACTION_CENTER_X, REACTIONS_DATA_PATH);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Passed by reference, which lets the helper reset the field along with removing the
        // handler.
        LevelCAReactionsHelper.Remove(ref _radiusEventHandler);
    }
}
