/*
 * Describes one flag signal to the base handler through four overrides, keeping nothing but the
 * list that holds it.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A linesman's flag, raised from the left hand.</summary>
public class LevelCARefFlagItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Signals_With_Raised_Flag", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Flag";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// An animation added to the list gets the left hand too, as the config is not read.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
