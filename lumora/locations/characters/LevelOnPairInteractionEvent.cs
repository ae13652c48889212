/*
 * Follows one main character, found at level start or when it spawns, and listens to the drop area
 * beneath it. SetMain attaches the listeners and Forget detaches them, when the main character is
 * replaced or destroyed or when this component goes. HandleDropEvents checks the dropped
 * character's ID, invokes the event and starts the animations. Whether the pair has met is saved
 * as a BoolPD.
 */
using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Fires its event and plays two animations when one particular character is let go on another particular
/// character; a one-time pair event stays used up across visits.
/// </summary>
public class LevelOnPairInteractionEvent : Component, IHasPersistentData, IRequirePDSceneObject
{
    public int _mainAvatarID;
    public int _pairAvatarID;
    public readonly SceneEvent _onInteractionEvents = new();
    public string _mainAvatarAnimationName = string.Empty;
    public string _pairAvatarAnimationName = string.Empty;
    public bool _isOneTime;

    private LevelCharacter? _mainAvatar;
    private LevelDropActionArea? _mainArea;
    /// <summary>
    /// Set by every successful pairing, but it blocks further ones only when _isOneTime is true.
    /// </summary>
    private bool _didIneractionHappened;

    public LevelCharacter? MainAvatar => _mainAvatar;

    public bool DidInteractionHappen => _didIneractionHappened;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _didIneractionHappened }, nameof(LevelOnPairInteractionEvent));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, nameof(LevelOnPairInteractionEvent)) && record is not null)
        {
            _didIneractionHappened = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelUtils.OnAfterAvatarSpawnAction += FindAvatarsInScene;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelUtils.OnAfterAvatarSpawnAction -= FindAvatarsInScene;
        Forget();
    }

    private void OnLevelPostInit()
    {
        // SetMain drops the previous choice, so if two living characters share the ID, the later
        // one in the list ends up as the main one.
        foreach (var character in LevelCharacter.List.Where(c => c.IsAlive() && c.ID == _mainAvatarID).ToList())
        {
            SetMain(character);
        }
    }

    private void FindAvatarsInScene(ILevelAvatar avatar)
    {
        // Unlike the search at level start, a spawn never replaces a main character already held;
        // after Forget the next matching spawn is taken.
        if (_mainAvatar is null && avatar is LevelCharacter character && character.ID == _mainAvatarID)
        {
            SetMain(character);
        }
    }

    private void SetMain(LevelCharacter character)
    {
        // Detaching first keeps each handler subscribed once; without it a second SetMain would
        // leave the old area still firing the event.
        Forget();
        _mainAvatar = character;
        _mainArea = character.SceneObject.GetComponentInChildren<LevelDropActionArea>(includeInactive: true);
        if (_mainArea is not null)
        {
            _mainArea.OnItemEndLandAction += HandleDropEvents;
        }

        LevelUtils.OnBeforeDestroyLevelItemAction += UnregisterToEndDropEvent;
    }

    // Only the main character's own going ends the pairing; another character taken away leaves it as it is.
    private void UnregisterToEndDropEvent(LevelItem item)
    {
        if (item == _mainAvatar)
        {
            Forget();
        }
    }

    private void Forget()
    {
        if (_mainArea is not null)
        {
            _mainArea.OnItemEndLandAction -= HandleDropEvents;
            _mainArea = null;
        }

        // The destroy listener is attached whenever _mainAvatar is set, even if no drop area was
        // found, so its removal hangs on _mainAvatar and not on _mainArea.
        if (_mainAvatar is not null)
        {
            LevelUtils.OnBeforeDestroyLevelItemAction -= UnregisterToEndDropEvent;
            _mainAvatar = null;
        }
    }

    private void HandleDropEvents(LevelDropActionArea area, LevelItem item)
    {
        if ((_isOneTime && _didIneractionHappened) || item is not LevelCharacter pair || pair.ID != _pairAvatarID)
        {
            return;
        }

        // Marked before the event is invoked, so a listener that reads DidInteractionHappen or
        // triggers another drop already sees the pairing as done.
        _didIneractionHappened = true;
        _onInteractionEvents.Invoke();
        // An empty main animation name skips the pair's animation as well. The null check matters
        // because a listener of the event may have destroyed the main character, which makes
        // Forget clear the field.
        if (string.IsNullOrEmpty(_mainAvatarAnimationName) || _mainAvatar is null)
        {
            return;
        }

        _mainAvatar.Animator?.PlayAnimationAndReturnToProperIdle(_mainAvatarAnimationName, 0);
        if (!string.IsNullOrEmpty(_pairAvatarAnimationName))
        {
            // The one let go is still landing: its landing pose would replace an animation started in this frame.
            var name = _pairAvatarAnimationName;
            KelmCore.Utils.ExecuteNextFrame(this, () =>
            {
                // The pair may be destroyed in the frame between, so it is checked again before
                // its animator is used.
                if (pair.IsAlive())
                {
                    pair.Animator?.PlayAnimationAndReturnToProperIdle(name, 0);
                }
            });
        }
    }
}
