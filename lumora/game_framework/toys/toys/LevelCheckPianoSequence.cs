/*
 * Keeps whether the melody has been solved, saves that flag under PD_KEY and reports it to the
 * base class through IsDone. A match sets the flag; OnReplayed then settles its final value, runs
 * the events and restarts a repeatable puzzle.
 */
using System.Collections;
using Engine;
using Trov.PersistentData;

namespace Trov.Level.Toys;

/// <summary>A melody puzzle whose success runs the events set on it, once or after every success.</summary>
public sealed class LevelCheckPianoSequence : LevelPianoSequenceListenerBase
{
    public const string PD_KEY = nameof(LevelCheckPianoSequence);

    public bool _isSolveableMultipleTimes;
    public readonly SceneEvent _solvedEvents = new();

    private bool _isSolved;

    public bool IsSolved => _isSolved;

    protected override bool IsDone => _isSolved;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // A repeatable puzzle loads as unsolved even if true was saved. Loading does not run
            // the solved events.
            _isSolved = record.value && !_isSolveableMultipleTimes;
        }
    }

    protected override void OnMelodyMatched() => _isSolved = true;

    protected override IEnumerator OnReplayed()
    {
        // Set before the events, so a listener reading IsSolved sees the final value.
        _isSolved = !_isSolveableMultipleTimes;
        _solvedEvents.Invoke();
        if (_isSolveableMultipleTimes)
        {
            RestartMelody();
        }

        yield break;
    }
}
