/*
 * Describes one card-raising animation to the base handler through four overrides and adds no
 * reaction to animation events.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A referee's card, raised from the left hand.</summary>
public class LevelCARefCardItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Raise_Card_Serious", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Card";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The config is not looked at, so any entry gets the left hand.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
