using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A skateboard carried on the holder's "Skateboard" bone: its one move drops the board and steps onto it, after which
/// the board's own drop area, with its tricks, takes the rider.
/// </summary>
public class LevelCAHoldingSkateboardItemHandler : LevelCAItemOnBoneHandlerBase
{
    public const string DROP_AND_MOUNT_ANIMATION_NAME = "Skateboard_Drop_And_Mount";
    public const string LOCKED_ANIMATION_NAME = "CA/Skateboard/Skateboard_Holding_Idle";
    public const string BONE_NAME = "Skateboard";
    public const string DROP_AND_GET_ON_SOUND = "Skateboard_Drop_And_Get_On";

    public LevelDropArea? _dropArea;
    public GameSoundPlayer? _soundPlayer;
    public Transform? _holdPoint;

    private readonly List<LevelCAConfig> _configs = [new(DROP_AND_MOUNT_ANIMATION_NAME, 1, ensureRequiredTextures: true)];
    private LevelCharacter? _character;

    public LevelCharacter? Character => _character;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Skateboard";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION_NAME;

    public override string GetBoneName() => BONE_NAME;

    public override Vector2? GetPivotOnBone() => _holdPoint is { } grip ? new Vector2(grip.LocalPosition.X, grip.LocalPosition.Y) : null;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _character = target as LevelCharacter;

        // Whatever stood on the board while it lay on the floor falls off once it is carried.
        _dropArea?.ReleaseItems(null);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _character = null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        if (config.name == DROP_AND_MOUNT_ANIMATION_NAME)
        {
            SetInteractable(target as LevelCharacter, false);
        }

        base.OnAnimationBegin(target, config);
        if (config.name == DROP_AND_MOUNT_ANIMATION_NAME)
        {
            _soundPlayer?.Play(DROP_AND_GET_ON_SOUND, false, 1f);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name != DROP_AND_MOUNT_ANIMATION_NAME || target is not LevelCharacter rider || MyLevelItem is not { } board)
        {
            return;
        }

        rider.DetachFromParentIfExists(true);
        board.DetachFromParentIfExists(true);
        board.Transform.LocalRotation = Quaternion.Identity;
        if (_dropArea is { } deck && deck.IsAlive())
        {
            rider.DropOnDropArea(deck, true, null);
        }
        else
        {
            // A board without its deck cannot be stood on: both fall where they are rather than hang in the air.
            TrovUtils.LogErrorWithInfo($"{nameof(LevelCAHoldingSkateboardItemHandler)}: no drop area to step onto", this);
            board.PerformBasicDrop(false, false);
            rider.PerformBasicDrop(false, false);
        }

        SetInteractable(rider, true);
    }

    private void SetInteractable(LevelCharacter? rider, bool isOn)
    {
        if (MyLevelItem is { } board)
        {
            board.Enabled = isOn;
        }

        if (rider is not null)
        {
            rider.Enabled = isOn;
        }
    }
}
