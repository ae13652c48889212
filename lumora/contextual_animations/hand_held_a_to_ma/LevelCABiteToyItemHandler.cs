/*
 * Offers three fixed animations for the toy, two bites with opposite verdicts and a wiggle, all
 * under the Bite_Toy folder and all answered with the left hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A teething toy bitten and judged.</summary>
public class LevelCABiteToyItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Bite_And_Approve", 1),
        new("Bite_And_Disapprove", 1),
        new("Wiggle_Around", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bite_Toy";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
