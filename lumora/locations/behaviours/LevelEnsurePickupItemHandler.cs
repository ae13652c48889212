using Engine;
using Engine.Input;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A thing that may be let go of in a hand without leaving it (another behaviour says so): when its holder is then
/// lifted, the holder picks it up properly again.
/// </summary>
public class LevelEnsurePickupItemHandler : Component
{
    public const string PICK_UP_ANIMATION = "CA/Cone/Pick_Up_Cone";

    private LevelItem? _levelItem;
    private ILevelAvatar? _avatar;

    /// <summary>Whether the holder holds it properly; set false by whatever made it let go.</summary>
    public bool IsHeldInHand { get; set; }

    public void PlayPickUpAnimation(DragDropItemBase holder, PointerEvent e)
    {
        if (_avatar is null || IsHeldInHand || _avatar is not ILevelAnimatable animatable)
        {
            return;
        }

        animatable.PlayAnimationAndReturnToProperIdle(PICK_UP_ANIMATION, 0);
        IsHeldInHand = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction += OnRemovedFromAvatar;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
            _levelItem.OnRemovedFromAvatarAction -= OnRemovedFromAvatar;
        }

        Forget();
    }

    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        Forget();
        _avatar = avatar;
        IsHeldInHand = true;
        avatar.GetLevelItem().OnBeginDragAction += PlayPickUpAnimation;
    }

    private void OnRemovedFromAvatar(LevelItem item, ILevelAvatar avatar)
    {
        IsHeldInHand = false;
        Forget();
    }

    private void Forget()
    {
        if (_avatar is not null && _avatar.IsAlive())
        {
            _avatar.GetLevelItem().OnBeginDragAction -= PlayPickUpAnimation;
        }

        _avatar = null;
    }
}
