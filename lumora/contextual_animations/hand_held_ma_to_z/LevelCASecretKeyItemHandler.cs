/*
 * Answers the base handler's questions about animations, folder, spine type and hand with fixed
 * values. The one list is built with the handler, and GetAnimations hands out that same instance,
 * so a change made by a caller would stay.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A secret key, taken into the left hand to puzzle over.</summary>
public class LevelCASecretKeyItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_Investigate_Meh", 1),
        new("Unsure_How_To_Use", 0),
        new("Look_And_Have_Idea", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}
