/*
 * Supplies the base handler with two Cheering animations for the character rig and adds no
 * behaviour of its own; the left hand is given for every config, whatever its name.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cheering sign, held up in the left hand.</summary>
public class LevelCACheeringSignItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cheering_Item_1", 0),
        new("Cheering_Item_2", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cheering";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
