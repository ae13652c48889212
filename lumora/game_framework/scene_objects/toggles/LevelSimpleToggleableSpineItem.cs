/*
 * Steps a carried item through skeleton states, where one index picks the idle, the transition and
 * the scene object together. A tap advances the index and calls SetAnimation, which plays the
 * transition and queues the idle behind it; loading calls the same method with snap, so the idle
 * shows directly. OnCreate first takes the index from the idle the skeleton shows, and a valid
 * saved record then replaces it.
 */
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// A thing that is carried about and whose states are a skeleton's idles (a toy that strikes a new pose): a tap while
/// it stands still steps it through the next transition, and the touch outline follows the state's object. The state is
/// saved beside the item's own records and comes back at once.
/// </summary>
public class LevelSimpleToggleableSpineItem : LevelItem
{
    private const int TRACK = 0;

    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public float _volume = 1f;
    public bool _isRandom;
    public RigPlayer? _skeletonAnimation;
    public List<string> _idleAnimationsNames = new();
    /// <summary>
    /// Entry i is the move into state i, not out of it, so its order must match the idles.
    /// </summary>
    public List<string> _transitionAnimationsNames = new();
    public List<SceneObject> _gameObjects = new();

    private int _currentIndex;

    public int CurrentIndex => _currentIndex;

    public virtual void PlaySound() => ToggleStep.PlaySound(_soundPlayer, _soundName, _volume);

    /// <summary>Shows state <paramref name="index"/>: at once in its idle, or through its transition first.</summary>
    public void SetAnimation(int index, bool snap)
    {
        // Objects switch before the skeleton checks, so the state's object and touch shape change
        // even when no animation can play.
        for (var i = 0; i < _gameObjects.Count; i++)
        {
            _gameObjects[i].SetActive(i == index);
            if (i == index && _gameObjects[i].GetComponent<CShape>() is { } shape)
            {
                SetCShape(shape, true);
            }
        }

        if (!_skeletonAnimation.IsAlive() || _skeletonAnimation.Tracks is not { } tracks || _skeletonAnimation.Data is not { } data)
        {
            return;
        }

        var idle = index < _idleAnimationsNames.Count ? _idleAnimationsNames[index] : string.Empty;
        if (!snap)
        {
            // A list shorter than the index gives an empty name, which ends in the logged error
            // below instead of an exception.
            var transition = index < _transitionAnimationsNames.Count ? _transitionAnimationsNames[index] : string.Empty;
            if (!data.HasAnimation(transition))
            {
                Log.Error($"Animation is null for transitionAnimationName[{transition}]", this);
                return;
            }

            tracks.Play(TRACK, transition, false).Blend = 0f;
        }

        if (string.IsNullOrEmpty(idle) || !data.HasAnimation(idle))
        {
            Log.Error($"Animation is null for idleAnimationName[{idle}]", this);
            return;
        }

        // After a transition the idle is queued, because playing it here would replace the
        // transition on the same track.
        var play = snap ? tracks.Play(TRACK, idle, true) : tracks.Queue(TRACK, idle, true, 0f);
        play.Blend = 0f;
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelSimpleToggleableSpineItemPD { currentIndex = _currentIndex });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // With three idles only 0 to 2 are accepted; any other saved index keeps the state found
        // in OnCreate.
        if (PDUtils.TryGetData<LevelSimpleToggleableSpineItemPD>(allData, out var record) && record is not null
            && record.currentIndex >= 0 && record.currentIndex < _idleAnimationsNames.Count)
        {
            _currentIndex = record.currentIndex;
            SetAnimation(_currentIndex, true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A null result means no shown idle was matched, and the index stays as it was.
        _currentIndex = LevelSimpleToggleableSpine.ShownIdleIndex(_skeletonAnimation, _idleAnimationsNames, this) ?? _currentIndex;
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        if (IsMoving)
        {
            return;
        }

        base.OnPointerClickInternal(e);
        if (_idleAnimationsNames.Count == 0)
        {
            Log.Error(LevelSimpleToggleableSpine.EMPTY_IDLES_ERROR, this);
            return;
        }

        // The remainder keeps the index inside the list: with three idles, a step from 2 to 3
        // becomes 0.
        _currentIndex = ToggleStep.Next(_currentIndex, _idleAnimationsNames.Count, _isRandom) % _idleAnimationsNames.Count;
        SetAnimation(_currentIndex, false);
        PlaySound();
    }
}
