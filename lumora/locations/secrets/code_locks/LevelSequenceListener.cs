using Engine;

namespace Game.Level;

/// <summary>
/// Listens to numbered inputs and fires a sequence's event the first time that sequence is played through in order;
/// a wrong input sends that sequence back to its start. Nothing is saved: every visit starts afresh.
/// </summary>
public class LevelSequenceListener : Component
{
    private const int SOLVED = -1;

    public List<SceneEvent> _events = new();
    public List<IntArrayWrapper> Sequences = [new IntArrayWrapper { Values = [1, 2, 3, 2, 1] }];

    private int[] _indexes = [];
    private int[] _solvedSequences = [];

    public bool IsSolved(int sequence) => sequence >= 0 && sequence < _solvedSequences.Length && _solvedSequences[sequence] == 1;

    /// <summary>Bound in the scene to the inputs.</summary>
    public void GetInput(int inputIndex)
    {
        EnsureProgress();
        for (var i = 0; i < Sequences.Count; i++)
        {
            if (_indexes[i] == SOLVED)
            {
                continue;
            }

            var values = Sequences[i].Values;
            _indexes[i] = _indexes[i] < values.Length && values[_indexes[i]] == inputIndex ? _indexes[i] + 1 : 0;
            if (_indexes[i] < values.Length)
            {
                continue;
            }

            if (_solvedSequences[i] == 0 && i < _events.Count)
            {
                _events[i].Invoke();
            }

            _solvedSequences[i] = 1;
            _indexes[i] = SOLVED;
        }
    }

    protected override void OnCreate() => EnsureProgress();

    // The scene may replace the sequences after creation.
    private void EnsureProgress()
    {
        if (_indexes.Length != Sequences.Count)
        {
            _indexes = new int[Sequences.Count];
            _solvedSequences = new int[Sequences.Count];
        }
    }
}
