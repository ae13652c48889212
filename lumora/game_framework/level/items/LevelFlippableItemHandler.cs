using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>Mirrors an item to face the way it is dragged: a quick move right turns it, a quick move left turns it back.</summary>
public sealed class LevelFlippableItemHandler : Component
{
    public enum OnBoneStateType
    {
        None = 0,
        NotFlipped = 1,
        Flipped = 2,
    }

    [Saved]
    private OnBoneStateType _onBoneState;
    [Saved]
    private bool _allowFlipWhileDragging = true;
    [Saved]
    private float _dragFlipXDelta = 0.3f;
    private LevelItem? _levelItem;

    /// <summary>How the item's mirroring follows a character that holds it.</summary>
    public OnBoneStateType OnBoneState => _onBoneState;

    public bool AllowFlipWhileDragging
    {
        get => _allowFlipWhileDragging;
        set => _allowFlipWhileDragging = value;
    }

    /// <summary>Scene data: how far the finger must move between two drag frames to turn the item.</summary>
    public float DragFlipXDelta
    {
        get => _dragFlipXDelta;
        set => _dragFlipXDelta = value;
    }

    public void SetOnBoneState(OnBoneStateType state) => _onBoneState = state;

    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeforePlacedOnAvatarAction += OnBeforePlacedOnAvatar;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem.OnBeforePlacedOnAvatarAction -= OnBeforePlacedOnAvatar;
        }
    }

    // Taken by a person, the item faces the person's way (or the other way, as set).
    private void OnBeforePlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        var mirrored = avatar.GetLevelItem().Transform.LossyScale.X < 0f;
        switch (_onBoneState)
        {
            case OnBoneStateType.NotFlipped:
                item.SetFlipped(mirrored);
                break;
            case OnBoneStateType.Flipped:
                item.SetFlipped(!mirrored);
                break;
        }
    }

    /// <summary>Called by the item at every drag frame with the pointer's x now and at the previous frame.</summary>
    public void OnItemSyncPosition(float x, float lastX)
    {
        _levelItem ??= GetComponent<LevelItem>();
        if (!_allowFlipWhileDragging || _levelItem is null)
        {
            return;
        }

        if (_levelItem.IsFlipped && lastX - x > _dragFlipXDelta)
        {
            _levelItem.SetFlipped(false);
        }
        else if (!_levelItem.IsFlipped && x - lastX > _dragFlipXDelta)
        {
            _levelItem.SetFlipped(true);
        }
    }
}
