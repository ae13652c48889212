using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A waiter's plate: carried in the waiter's pose of the hand that holds it, tossed and caught from the left.</summary>
public class LevelCAPlateItemHandler : LevelCAItemHandlerBase
{
    public const string HOLDING_RIGHT = "CA/Waiter/Waiter_Holding_Object_Idle_R";
    public const string HOLDING_LEFT = "CA/Waiter/Waiter_Holding_Object_Idle_L";

    private readonly List<LevelCAConfig> _configs = [new("Throw_And_Catch", 1, folderNameOverride: "General")];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Waiter";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override string? GetLockedAnimationName() => MyLevelItem?.MyItemOnAvatarType == ItemOnAvatarType.RightHand ? HOLDING_RIGHT : HOLDING_LEFT;
}
