using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A toy car in a toddler's hand: played with from the right hand, and otherwise like any held thing from the left.
/// Its animations begin without the usual begin step, so no begin event is raised for them.
/// </summary>
public class LevelCAToyCarToddlerItemHandler : LevelCAToddlerPostureItemHandlerBase
{
    public const string PLAYING_WITH_TOY_CAR_ANIMATION_NAME = "Playing_With_Toy_Car";

    private readonly List<LevelCAConfig> _configs =
    [
        new(PLAYING_WITH_TOY_CAR_ANIMATION_NAME, 1),
        new("Drops_Item_And_Stares", 1),
        new("Inspecting_Item", 1),
        new("Shaking_Item", 1),
        new("Talks_To_Item", 1),
        new(LevelCAToddlerPlayablesItemHandler.TRIES_TO_EAT_ITEM, 1),
    ];

    public override List<LevelCAConfig> GetAnimations()
    {
        _configs[0].folderNameOverride = "Toy_Car" + GetAnimationSuffix();
        return _configs;
    }

    protected override string GetFolderWord() => LevelCAToddlerPlayablesItemHandler.FOLDER_WORD;

    public override int GetPriority() => -1;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config) =>
        EnsureToddlerHand(target, config.name == PLAYING_WITH_TOY_CAR_ANIMATION_NAME ? AvatarHandType.RightHand : AvatarHandType.LeftHand);
}
