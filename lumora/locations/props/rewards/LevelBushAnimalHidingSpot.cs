/*
 * Runs a bush through closed, open and found, with animations and sounds to match. Taps toggle
 * open and closed; a thing dropped on the area while the bush is open either matches the required
 * name and leads to Release, or gets the look-down animation. Release plays the closing and hands
 * over to LetOut when it ends, which spawns the animal, removes the given thing and tells
 * listeners. OnSecretSolved enters at Release with nothing given. Once found, taps, drops and the
 * solved event have no further effect.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A bush that opens on a tap; given the right thing while open, it closes and lets out the animal hiding in it, once
/// for good. Any other thing only makes it look down and blink. Whether the animal was found is saved.
/// </summary>
public class LevelBushAnimalHidingSpot : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelBushAnimalHidingSpot";
    public const string OPEN_ANIMATION = "open";
    public const string OPEN_IDLE_ANIMATION = "open_idle";
    public const string CLOSE_ANIMATION = "close";
    public const string CLOSE_IDLE_ANIMATION = "close_idle";
    public const string LOOK_DOWN_ANIMATION = "look_down_blink";
    public const string OPEN_SOUND = "Bush_Open";
    public const string CLOSE_SOUND = "Bush_Close";
    private const int TRACK = 0;

    public LevelDropArea? _dropArea;
    public RigPlayer? _skeletonAnimation;
    public GameSoundPlayer? _soundPlayer;
    public PDPrefabReference? _animalPrefabReference;
    public Transform? _spawnPoint;
    public Transform? _spawnTarget;
    /// <summary>
    /// Matched as a part of the dropped thing's name; left empty, no thing is accepted.
    /// </summary>
    public string _requiredItemName = string.Empty;
    public string _exitAnimationName = string.Empty;
    public readonly SceneEvent onSpawnedAnimalAction = new();
    /// <summary>
    /// The value -1 selects the animal prefab; any other value is spawned as an avatar with that
    /// ID.
    /// </summary>
    public int _avatarID = -1;

    private bool _hasFoundTheCat;
    /// <summary>
    /// True while the bush stands open; each tap flips it.
    /// </summary>
    private bool _hasRevealedTheCat;
    private LevelAnimal? _spawnedAnimal;
    /// <summary>
    /// Set by Release and kept, so that a second drop or a solved event cannot start another
    /// release while the closing animation still runs.
    /// </summary>
    private bool _attemptToSpawnCat;

    public bool HasFoundTheCat => _hasFoundTheCat;

    public bool IsOpen => _hasRevealedTheCat;

    public LevelAnimal? SpawnedAnimal => _spawnedAnimal;

    public void OnPointerClick(PointerEvent e) => OnPinterClick();

    /// <summary>A tap for the scene's events.</summary>
    public void OnPinterClick()
    {
        if (_hasFoundTheCat)
        {
            return;
        }

        // The flag flips first, and the animation and sound are chosen from the new value: the
        // first tap makes it true, plays open and then loops open_idle.
        _hasRevealedTheCat = !_hasRevealedTheCat;
        Play(_hasRevealedTheCat ? OPEN_ANIMATION : CLOSE_ANIMATION, _hasRevealedTheCat ? OPEN_IDLE_ANIMATION : CLOSE_IDLE_ANIMATION);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(_hasRevealedTheCat ? OPEN_SOUND : CLOSE_SOUND, false, 1f);
        }
    }

    /// <summary>Solved by the scene without a thing given.</summary>
    public void OnSecretSolved()
    {
        if (!_hasFoundTheCat && !_attemptToSpawnCat)
        {
            Release(null);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _hasFoundTheCat }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // Only the flag comes back; no animal is spawned on a load.
            _hasFoundTheCat = record.value;
        }
    }

    protected override void OnCreate()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemEndDrop;
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (!_hasRevealedTheCat || _hasFoundTheCat || _attemptToSpawnCat)
        {
            return;
        }

        // Case counts and extra text does not: a required "Apple" accepts "Apple (2)" but not
        // "apple".
        if (!string.IsNullOrEmpty(_requiredItemName) && item.SceneObject.Name.Contains(_requiredItemName, StringComparison.Ordinal))
        {
            Release(item);
            return;
        }

        Play(LOOK_DOWN_ANIMATION, OPEN_IDLE_ANIMATION);
    }

    private void Release(LevelItem? given)
    {
        _attemptToSpawnCat = true;
        // Without a playable closing animation there is no end to wait for, so the animal comes
        // out at once.
        if (Play(CLOSE_ANIMATION, null) is not { } play)
        {
            LetOut(given);
            return;
        }

        play.CycleDone += _ => LetOut(given);
    }

    private void LetOut(LevelItem? given)
    {
        // Lets the animal out once even if the closing animation reports its end again.
        if (_hasFoundTheCat)
        {
            return;
        }

        _hasFoundTheCat = true;
        _hasRevealedTheCat = false;
        var target = _spawnTarget ?? Transform;
        var at = new Vector2(target.Position.X, target.Position.Y);
        SceneObject? spawned;
        if (_avatarID == -1)
        {
            spawned = LevelUtils.SpawnDuringGameplay(_animalPrefabReference?.GetPDPrefab(), at);
        }
        else
        {
            // The avatar is cast to Component to reach its scene object; a failed spawn or cast
            // gives null and ends at the check below.
            spawned = (LevelUtils.SpawnAvatar(_avatarID, at, null, null, null, true, null, false) as Component)?.SceneObject;
        }

        // Leaving here keeps the given thing in place and does not invoke the event.
        if (spawned?.GetComponent<LevelAnimal>() is not { } animal)
        {
            return;
        }

        _spawnedAnimal = animal;
        if (!string.IsNullOrEmpty(_exitAnimationName) && animal.SetAnimation(_exitAnimationName, false, TRACK) is { } exit)
        {
            // The exit animation is played unlooped, so the animal is sent back to idle when it
            // ends.
            exit.CycleDone += _ => animal.ReturnToIdleAnimation();
        }

        if (given.IsAlive())
        {
            // The effect is given the thing itself, so it has to come before the destroy. After
            // OnSecretSolved there is nothing given and both calls are skipped.
            TrovUtils.PlayVanishEffect(given, parent: null, particleSystem: null, default, isLevelItemDestroyed: true, forceCircleShape: false);
            LevelUtils.DestroyLevelItem(given, shouldAddRestoreData: false);
        }

        // Comes last, so listeners already find the animal in SpawnedAnimal.
        onSpawnedAnimalAction.Invoke();
    }

    private TrackPlay? Play(string animationName, string? thenLoop)
    {
        // Null tells the caller that nothing was played, be it for a missing rig, missing tracks
        // or an unknown animation. Passing this test also proves Data non-null for the lookup
        // below.
        if (!_skeletonAnimation.IsAlive() || _skeletonAnimation.Tracks is not { } tracks || _skeletonAnimation.Data?.HasAnimation(animationName) != true)
        {
            return null;
        }

        var play = tracks.Play(TRACK, animationName, false);
        if (thenLoop is not null && _skeletonAnimation.Data.HasAnimation(thenLoop))
        {
            tracks.Queue(TRACK, thenLoop, true, 0f);
        }

        return play;
    }
}
