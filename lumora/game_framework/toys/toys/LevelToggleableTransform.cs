/*
 * Steps one object through a list of places, with the chosen index as its saved state. A tap picks
 * the next index, plays that place's sound and calls Apply; loading calls Apply with the stored
 * index. Apply checks the index, moves the object and updates _currentIndex, and only when it
 * succeeds does Run fire the events for that index.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using KelmCore;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Level.Toys;

/// <summary>
/// Moves a thing to the next of its places on every tap (in turn, or at random but never the same place twice), with
/// a sound and events per place; the place is saved and restored, running that place's load events instead.
/// </summary>
public class LevelToggleableTransform : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject, ILevelMakerDisabledWhileInEditMode
{
    public const string PD_KEY = "LevelToggleableTransform";

    public GameSoundPlayer? _soundPlayer;
    public bool _isRandom;
    public Transform?[] _transforms = [];
    public SceneObject? _movingObject;
    public bool _isSetParent;
    public string[]? _transitionsSoundNames;
    /// <summary>
    /// Tells where the object is taken to stand at first; OnCreate does not move it there.
    /// </summary>
    public int _currentIndex;
    public List<EventForIndex> OnClickActions = new();
    public List<EventForIndex> OnLoadPersistentDataActions = new();

    private CShape? _cShape;

    public int CurrentIndex => _currentIndex;

    public CShape? Shape => _cShape;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        if (_transforms.Length == 0)
        {
            Log.Error("_gameObjects.Length == 0!", SceneObject);
            return;
        }

        int next;
        if (_isRandom)
        {
            next = TrovUtils.GetRandomNumberInRange(0, _transforms.Length);
            // A draw of the current place moves on by one, and the modulo below wraps it: with
            // three places, at 2, a draw of 2 becomes 3 and then 0. A single place gives 0 again.
            if (next == _currentIndex)
            {
                next++;
            }
        }
        else
        {
            next = _currentIndex + 1;
        }

        next %= _transforms.Length;
        PlayTransitionSound(next);
        if (Apply(next))
        {
            Run(OnClickActions);
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentIndex }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        // A saved index past the end of the list is refused by Apply, so the current index stays
        // and no load events run.
        if (Apply(record.value))
        {
            Run(OnLoadPersistentDataActions);
        }
    }

    public virtual void SetEnabled(bool isEnabled) => Enabled = isEnabled;

    protected override void OnCreate()
    {
        _cShape = GetComponent<CShape>();
        // Sounds are matched to places by index; a mismatch is only logged, and places past the
        // end of the sound list are silent.
        if (_transitionsSoundNames is { Length: > 0 } sounds && sounds.Length != _transforms.Length)
        {
            Log.Error("transitions sounds count != transforms count", SceneObject);
        }
    }

    // The moved thing takes the place's position and turn, and its parent when asked; an index off the list moves nothing.
    private bool Apply(int index)
    {
        if (index < 0 || index >= _transforms.Length || _transforms[index] is not { } place || !place.SceneObject.IsAlive())
        {
            Log.Error($"{TrovUtils.CreateHierarchyLog(Transform)}: no place [{index}] of {_transforms.Length}", SceneObject);
            return false;
        }

        // Without an object to move, the step still counts: the index changes and the events run.
        if (_movingObject.IsAlive())
        {
            var moved = _movingObject!.Transform;
            moved.Position = place.Position;
            moved.Rotation = place.Rotation;
            if (_isSetParent)
            {
                moved.SetParent(place, true);
            }
        }

        // Must be set before Run, which looks events up by this field.
        _currentIndex = index;
        return true;
    }

    private void PlayTransitionSound(int index)
    {
        if (_transitionsSoundNames is not { } sounds || index >= sounds.Length || string.IsNullOrEmpty(sounds[index]))
        {
            return;
        }

        // The component's own player comes first; SoundManager is the fallback.
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(sounds[index], false, 1f);
        }
        else
        {
            SoundManager.Instance?.Play(sounds[index], 1f);
        }
    }

    /// <summary>
    /// Only the first entry with the current index runs; entries may be in any order, and an index
    /// without one runs nothing.
    /// </summary>
    private void Run(List<EventForIndex> events) => events.Find(e => e.index == _currentIndex)?.Event?.Invoke();
}
