using Engine;
using Engine.Input;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>Tells the scene when its thing is taken into someone's hand and when it is taken out again.</summary>
public class LevelOnAvatarHandEventItemHandler : Component
{
    public readonly SceneEvent _onPutInAvatarHand = new();
    public readonly SceneEvent _onPickUpFromAvatarHand = new();

    private LevelItem? _levelItem;
    private bool _inAvatarHand;

    public bool InAvatarHand => _inAvatarHand;

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnBeginDrag;
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
        }
    }

    // A thing carrying other things is not "in the hand" as far as the scene is told.
    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (item.HasLevelItemsOnSelf())
        {
            return;
        }

        _inAvatarHand = true;
        _onPutInAvatarHand.Invoke();
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (!_inAvatarHand)
        {
            return;
        }

        _inAvatarHand = false;
        _onPickUpFromAvatarHand.Invoke();
    }
}
