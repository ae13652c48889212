/*
 * Offers two character animations under the folder name Coffee_Machine_Held and names the left
 * hand for either one; the list is built once per handler, and the same instance is returned on
 * each call.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A small coffee machine to marvel at and find a place for.</summary>
public class LevelCACoffeeMachineItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Excited_About_Machine", 1),
        new("Where_To_Put", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Coffee_Machine_Held";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
