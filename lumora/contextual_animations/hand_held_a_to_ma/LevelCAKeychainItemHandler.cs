/*
 * Offers two key-handling animations from the "Keychain" folder, played on the character skeleton.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A keychain to jingle and to spin.</summary>
public class LevelCAKeychainItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Shaking_Keys", 0),
        new("Spinning_Keys", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Keychain";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The config is ignored, so shaking and spinning both use the left hand; a new entry gets it
    /// too.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
