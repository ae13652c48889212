using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scenes;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level.Toys;

/// <summary>
/// A puzzle that waits on a piano for a melody: each right note lights the next lamp, a wrong one puts every lamp out
/// and starts over; the whole melody is played back and then the puzzle's reward runs. A half-entered melody is never kept.
/// </summary>
public abstract class LevelPianoSequenceListenerBase : Component, IHasPersistentData
{
    public const float TIME_BETWEEN_NOTES = 0.2f;

    public LevelPiano? _piano;
    public int[] _secretCode = [];
    public LevelToggleableGameObject?[] _lights = [];

    private LevelPiano? _subscribedPiano;
    private int _currentIndex;

    public int CurrentIndex => _currentIndex;

    /// <summary>Solved, unlocked or replaying: notes are not listened to.</summary>
    protected abstract bool IsDone { get; }

    public abstract Dictionary<string, string> GetPersistentData();

    public abstract void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects);

    protected abstract void OnMelodyMatched();

    protected abstract IEnumerator OnReplayed();

    protected void RestartMelody() => _currentIndex = 0;

    protected override void OnCreate()
    {
        _subscribedPiano = _piano;
        if (_subscribedPiano.IsAlive())
        {
            _subscribedPiano.OnKeyClickedAction += OnKeyClicked;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        if (_subscribedPiano.IsAlive())
        {
            _subscribedPiano.OnKeyClickedAction -= OnKeyClicked;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
    }

    private void OnKeyClicked(int key)
    {
        if (IsDone || _secretCode.Length == 0)
        {
            return;
        }

        if (key != _secretCode[_currentIndex])
        {
            // A wrong note does not count as a first one, even when it is the melody's first.
            SetLights(0);
            _currentIndex = 0;
            return;
        }

        SetLight(_currentIndex, 1);
        _currentIndex++;
        if (_currentIndex >= _secretCode.Length)
        {
            OnMelodyMatched();
            _piano?.TurnOffAllKeys();
            this.StartRoutine(Replay());
        }
    }

    private IEnumerator Replay()
    {
        foreach (var note in _secretCode)
        {
            yield return new WaitSeconds(TIME_BETWEEN_NOTES);
            if (_piano.IsAlive())
            {
                _piano.PlayNote(note);
            }
        }

        yield return new WaitSeconds(TIME_BETWEEN_NOTES);
        yield return OnReplayed();
    }

    private void OnLevelPostInit()
    {
        if (!IsDone)
        {
            SetLights(0);
        }
    }

    private void OnPreSaveProgress(Scene scene) => OnLevelPostInit();

    private void SetLights(int state)
    {
        for (var i = 0; i < _lights.Length; i++)
        {
            SetLight(i, state);
        }
    }

    private void SetLight(int index, int state)
    {
        if (index < _lights.Length && _lights[index].IsAlive())
        {
            _lights[index]!.SetGameObjectActive(state);
        }
    }
}
