/*
 * Plays a named animation on a character when the item is placed on it, and records its first
 * completed cycle. OnPlacedOnAvatar filters the event, changes hands if needed, starts the track
 * and keeps it in _entry. The track's CycleDone leads to OnAnimationEnd, which raises
 * OnAnimationEndAction and sets the flag that blocks later plays. A saved true flag raises the
 * same event at load without playing anything.
 */
using Engine;
using Engine.Skeletal;
using Game.PersistentData;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A thing that makes the person who takes it play an animation by itself, in a chosen hand if one is set; once it
/// has been played through, it is not played again (the saved flag keeps it so after a relaunch) and whatever
/// followed it is shown again at the restore.
/// </summary>
public class LevelItemsAutoPlayAnimationOnAvatar : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelItemsAutoPlayAnimationOnAvatar";

    public readonly SceneEvent OnAnimationEndAction = new();
    public LevelItem? _levelItem;
    public string _animationName = string.Empty;
    public bool _isSpecificAvatar;
    public int _avatarID;
    public AvatarHandType _forceHandType;
    /// <summary>
    /// Only decides whether the component destroys itself afterwards; a completed animation blocks
    /// repeats through _isAnimationEndHappened either way.
    /// </summary>
    public bool _isOneTimeUse;

    private bool _isSwitchingHand;
    private bool _isAnimationEndHappened;
    private TrackPlay? _entry;

    public bool IsAnimationEndHappened => _isAnimationEndHappened;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isAnimationEndHappened }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) || record is null)
        {
            return;
        }

        _isAnimationEndHappened = record.value;
        if (_isAnimationEndHappened)
        {
            OnAnimationEndAction.Invoke();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnPlacedOnAvatarAction += OnPlacedOnAvatar;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnPlacedOnAvatarAction -= OnPlacedOnAvatar;
        }

        StopListening();
    }

    private void OnPlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        if (_isAnimationEndHappened || _isSwitchingHand || avatar is not LevelCharacter character)
        {
            return;
        }

        if (_isSpecificAvatar && character.ID != _avatarID)
        {
            return;
        }

        // None accepts whichever hand the item landed in; another value moves the item only if it
        // is not already there.
        if (_forceHandType != AvatarHandType.None && item.MyItemOnAvatarType != _forceHandType.GetItemOnAvatarType())
        {
            MoveToForcedHand(item, character);
        }

        // If the item is placed again before the first track completes, the old track loses its
        // handler, so only the newest play can set the flag.
        StopListening();
        // A missing Animator or a null track leaves the flag unset, so the next placement tries
        // again.
        _entry = character.Animator?.PlayAnimationAndReturnToProperIdle(_animationName, 0);
        if (_entry is not null)
        {
            _entry.CycleDone += OnAnimationEnd;
        }
    }

    // The move's own placing event comes back here and is let pass by the flag.
    private void MoveToForcedHand(LevelItem item, LevelCharacter character)
    {
        _isSwitchingHand = true;
        item.DetachFromParentIfExists(true);
        item.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        // The target hand is emptied before the item goes into it.
        character.FreeHand(_forceHandType);
        item.Transform.LocalScale = System.Numerics.Vector3.One;
        character.PutInHand(item, _forceHandType, false);
        _isSwitchingHand = false;
    }

    private void OnAnimationEnd(TrackPlay entry)
    {
        // Unsubscribing first keeps a track that goes on cycling from reporting the end again.
        StopListening();
        // Listeners still read IsAnimationEndHappened as false during this call, whereas at load
        // it is already true.
        OnAnimationEndAction.Invoke();
        _isAnimationEndHappened = true;
        if (_isOneTimeUse)
        {
            Objects.Destroy(this);
        }
    }

    private void StopListening()
    {
        if (_entry is not null)
        {
            _entry.CycleDone -= OnAnimationEnd;
            _entry = null;
        }
    }
}
