/*
 * Offers laptop animations from the "Laptop" folder on the character skeleton, through one list
 * kept for the handler's lifetime.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A laptop to look at, type on and be cross with.</summary>
public class LevelCALaptopItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looking_At_Screen", 1),
        new("Mad_At_Internet", 1),
        new("Typing_Noob", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Laptop";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The answer doesn't depend on the config, so moving from typing to being cross asks for no
    /// change of hand.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
