using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>An air-hockey striker: the puck it touches while dragged, or when it strikes once in a player's hand, is hit.</summary>
public sealed class LevelHockeyStrikerItemHandler : LevelDragActionItemHandlerBase
{
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelHockeyPuckItemHandler && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelHockeyPuckItemHandler { IsUnderCooldown: false } puck)
        {
            puck.OnStrikerHit(this);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<LevelItem>() is { } item)
        {
            item.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
        }
    }

    protected override void OnDestroy()
    {
        if (GetComponent<LevelItem>() is { } item)
        {
            item.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
        }

        base.OnDestroy();
    }

    // Handed a striker at the table's end, the player settles onto that end rather than staying where it was caught.
    private static void OnPlacedOnAvatar(LevelItem striker, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (avatar is LevelItem player && player.GetComponentInParent<LevelCADropAreaHandlerBase>() is not null
            && player.Transform.Parent?.SceneObject.GetComponentInParent<LevelDropArea>() is { } place)
        {
            player.SnapToDropArea(place, null);
        }
    }
}
