/*
 * Lists the animations a stencil offers and has it taken into the left hand; it holds no state and
 * reacts to no events itself.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A stencil, taken into the left hand to look through and show off.</summary>
public class LevelCAStencilItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The folder is "General", so each entry names a thumbnail of its own under "Stencils/" to
    /// show this item.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_And_Have_Idea", 0, thumbPathOverride: "Stencils/Look_And_Have_Idea"),
        new("Showing_Off_Item", 0, thumbPathOverride: "Stencils/Showing_Off_Item"),
        new("Unsure_How_To_Use", 0, thumbPathOverride: "Stencils/Unsure_How_To_Use"),
        new("Throw_Up_And_Catch", 0, thumbPathOverride: "Stencils/Throw_Up_And_Catch"),
        new("Throw_And_Catch", 0, thumbPathOverride: "Stencils/Throw_And_Catch"),
        new("Look_Through", 0, thumbPathOverride: "Stencils/Look_Through"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The hand is given for the moment of attaching, not chosen per animation.
    /// </summary>
    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}
