/*
 * Offers three animations from the Microscope folder for a character, with the left hand for
 * whichever is picked.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A microscope that shows nothing, something, or something scary.</summary>
public class LevelCAMicroscopeItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// With no folder or thumbnail override, these entries depend on GetFolderName, so renaming
    /// that folder affects all three.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_And_Find_Nothing", 1),
        new("Look_And_Find_Something", 1),
        new("Look_And_Find_Something_Scary", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Microscope";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
