/*
 * Follows the character in the seat by listening to its animations and to the items put in its
 * hands. Food is noted when the character sits down or when it is handed over later, and a
 * sleeping animation then starts the theft on the sign's own skeleton. After a short delay Steal
 * destroys the food, plays the sound and drops the gift if it is still owed. Forget ends the
 * listening and clears the sitter's state, and it runs before a new sitter is taken, on pick-up
 * and on destruction. Only the gift flag is saved.
 */
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A sign with a painted cat over a seat: when whoever sits there dozes off with food in hand, the cat reaches down and
/// steals it, and the first time it leaves a gift in return.
/// </summary>
public class LevelCatEatingSign : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelCatEatingSign";
    public const string SLEEPING_PART = "Sitting_Sleeping";
    public const string STEALING_ANIMATION = "Stealing_Food";
    public const string IDLE_ANIMATION = "Idle";
    public const string SOUND_EVENT = "Play_Sound";
    public const string STEALING_SOUND = "Cat_Sign_Stealing_Food";
    public const string IDLE_SOUND = "Cat_Sign_Idle";
    /// <summary>
    /// Wait between the start of the stealing animation and the moment the food disappears.
    /// </summary>
    public const float STEAL_DELAY = 0.66f;

    public LevelSitArea? _sitArea;
    public RigPlayer? _skeletonAnimation;
    public LevelItem? _gift;
    public GameSoundPlayer? _soundPlayer;

    private LevelCharacter? _sittingCharacter;
    private LevelItem? _foodItem;
    /// <summary>
    /// Says that a theft may still start. It drops as soon as one begins, while _foodItem stays set
    /// until Steal has used it.
    /// </summary>
    private bool _hasFood;
    private bool _giftTaken;
    /// <summary>
    /// Kept from OnCreate so that OnDestroy unsubscribes from the very object it subscribed to,
    /// even if _skeletonAnimation has changed.
    /// </summary>
    private RigTracks? _ownTracks;

    public bool GiftTaken => _giftTaken;

    public bool HasFood => _hasFood;

    public LevelCharacter? SittingCharacter => _sittingCharacter;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _giftTaken }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _giftTaken = record.value;
        }
    }

    protected override void OnCreate()
    {
        if (_sitArea.IsAlive())
        {
            _sitArea.OnAvatarEndDropAction += OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }

        _ownTracks = _skeletonAnimation?.Tracks;
        if (_ownTracks is not null)
        {
            _ownTracks.EventRaised += OnOwnEvent;
        }
    }

    protected override void OnDestroy()
    {
        if (_sitArea.IsAlive())
        {
            _sitArea.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }

        if (_ownTracks is not null)
        {
            _ownTracks.EventRaised -= OnOwnEvent;
        }

        Forget();
    }

    private void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        if (avatar is not LevelCharacter character)
        {
            return;
        }

        // Lets go of the previous sitter first; without this, a character dropped here twice in a
        // row would be subscribed twice.
        Forget();
        _sittingCharacter = character;
        if (character.GetSkeletonAnimation()?.Tracks is { } tracks)
        {
            tracks.Started += OnCharacterAnimationStarted;
        }

        if (character.InteractionHandler is { } hands)
        {
            hands.OnPutItemInBoneAction += OnPutItemInBone;
        }

        // Food already in hand was put there before the sign began listening, so it has to be
        // looked for now. Inactive children count, and only the first match is followed.
        var food = character.SceneObject.GetComponentsInChildren<LevelEatableItemHandler>(includeInactive: true).FirstOrDefault();
        if (food?.GetComponent<LevelItem>() is { } item)
        {
            _foodItem = item;
            _hasFood = true;
        }
    }

    private void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (_sittingCharacter is not null)
        {
            Forget();
        }
    }

    private void OnPutItemInBone(LevelItem item)
    {
        // Other items leave the noted food as it is; newer food takes its place.
        if (item.GetComponent<LevelEatableItemHandler>() is not null)
        {
            _foodItem = item;
            _hasFood = true;
        }
    }

    private void OnCharacterAnimationStarted(TrackPlay play)
    {
        // The name only has to contain the sleeping part, so variants with a prefix or suffix also
        // set off the theft.
        if (!_hasFood || !play.Animation.Name.Contains(SLEEPING_PART, StringComparison.Ordinal) || _sittingCharacter is not { } character)
        {
            return;
        }

        // Cleared before the delay, so another sleeping animation starting meanwhile cannot begin
        // a second theft of the same food.
        _hasFood = false;
        if (_ownTracks is { } tracks)
        {
            tracks.Play(0, STEALING_ANIMATION, false);
            // Queued behind the theft as a loop, so the cat returns to idling by itself.
            tracks.Queue(0, IDLE_ANIMATION, true, 0f);
        }

        Tweens.Call(character, STEAL_DELAY, Steal);
    }

    private void Steal()
    {
        // The food may have been destroyed or forgotten during the delay, so it is checked again
        // here.
        if (_foodItem.IsAlive())
        {
            LevelUtils.DestroyLevelItem(_foodItem, true);
        }

        _foodItem = null;
        if (!_soundPlayer.IsAlive())
        {
            return;
        }

        _soundPlayer.Play(STEALING_SOUND);
        if (!_giftTaken && _gift.IsAlive())
        {
            _gift.PerformBasicDrop(false, true);
            // Set only once the gift has really been dropped; being saved, it stops the gift from
            // coming again after a reload.
            _giftTaken = true;
        }
    }

    private void OnOwnEvent(TrackPlay play, RigEvent rigEvent)
    {
        // The idle sound follows an event in the sign's own animation, which keeps it in time with
        // the movement.
        if (rigEvent.Name == SOUND_EVENT && _soundPlayer.IsAlive())
        {
            _soundPlayer.Play(IDLE_SOUND);
        }
    }

    private void Forget()
    {
        // A destroyed character is not asked for its tracks or hands, but the fields below are
        // cleared either way.
        if (_sittingCharacter is { } character && character.IsAlive())
        {
            if (character.GetSkeletonAnimation()?.Tracks is { } tracks)
            {
                tracks.Started -= OnCharacterAnimationStarted;
            }

            if (character.InteractionHandler is { } hands)
            {
                hands.OnPutItemInBoneAction -= OnPutItemInBone;
            }
        }

        _sittingCharacter = null;
        _foodItem = null;
        _hasFood = false;
    }
}
