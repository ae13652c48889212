using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A child sitting down at a table puts what it holds onto the table: the next drop of each held thing snaps it into
/// the table's drop area instead of onto the floor.
/// </summary>
public sealed class LevelDefaultDropAreaOnCharacterReleaseItemsSitAreaHandler : Component
{
    public LevelDropArea? _defaultDropArea;

    private LevelSitArea? _sitArea;

    public void OnAvatarBeginDrop(ILevelCanRest avatar)
    {
        var avatarItem = avatar?.GetLevelItem();
        if (!avatarItem.IsAlive())
        {
            return;
        }

        foreach (var child in avatarItem!.Transform.Children)
        {
            if (child.SceneObject.GetComponent<BoneFollow>() is null || child.SceneObject.GetComponentInChildren<LevelItem>() is not { } held)
            {
                continue;
            }

            held.OverrideOnDropBehaviorAction -= OverrideOnDrop;
            held.OverrideOnDropBehaviorAction += OverrideOnDrop;
        }
    }

    public bool OverrideOnDrop(LevelItem levelItem, PointerEvent e)
    {
        levelItem.OverrideOnDropBehaviorAction -= OverrideOnDrop;
        if (!_defaultDropArea.IsAlive())
        {
            return false;
        }

        levelItem.SnapToDropArea(_defaultDropArea!, System.Numerics.Vector2.Zero);
        return true;
    }

    protected override void OnCreate()
    {
        _sitArea = GetComponent<LevelSitArea>();
        if (_sitArea.IsAlive())
        {
            _sitArea!.OnAvatarBeginDropAction += OnAvatarBeginDrop;
        }
    }

    protected override void OnDestroy()
    {
        if (_sitArea is not null)
        {
            _sitArea.OnAvatarBeginDropAction -= OnAvatarBeginDrop;
        }
    }
}
