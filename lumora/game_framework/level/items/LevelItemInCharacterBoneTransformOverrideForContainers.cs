using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A container with a lid held in a hand: open, it is held upright at its open grip; shut, tilted at its closed one.
/// Opening or shutting the lid in the hand moves it to the other grip at once.
/// </summary>
public class LevelItemInCharacterBoneTransformOverrideForContainers : LevelItemInCharacterBoneTransformOverride
{
    public Transform? _closedStatePosition;
    public Transform? _openStatePosition;
    public LevelDoor? _levelDoor;

    private LevelItem? _levelItem;

    private bool IsLidOpen => _levelDoor.IsAlive() && _levelDoor!.IsOpen;

    public override Vector2 GetLocalPositionInCharacterBone()
    {
        Point = IsLidOpen ? _openStatePosition : _closedStatePosition;
        return base.GetLocalPositionInCharacterBone();
    }

    public override bool TryGetRotationAngle(out float angle)
    {
        if (IsLidOpen)
        {
            angle = 0f;
            return false;
        }

        angle = Angle;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
        }

        _levelDoor?._onOpenEvent.AddListener(ApplyGrip);
        _levelDoor?._onCloseEvent.AddListener(ApplyGrip);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
        }

        _levelDoor?._onOpenEvent.RemoveListener(ApplyGrip);
        _levelDoor?._onCloseEvent.RemoveListener(ApplyGrip);
    }

    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type) => ApplyGrip();
}
