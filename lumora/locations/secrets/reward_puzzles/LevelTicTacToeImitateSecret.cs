/*
 * Subscribes to each living cell's StateChanged and, on any change, compares the whole board with
 * _winStates. A full match sets _isAwardGiven and invokes _winEvents; the saved flag then blocks
 * later matches, on later visits too.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A tic-tac-toe board's other secret: the cells set to one pattern of marks fire its event once for good.</summary>
public class LevelTicTacToeImitateSecret : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelTicTacToeImitateSecret";

    public LevelTicTacToe[] _ticTacToes = [];
    /// <summary>
    /// Paired with _ticTacToes by index: _winStates[2] is the mark wanted in _ticTacToes[2].
    /// Reordering one array without the other changes the pattern.
    /// </summary>
    public TicTacToeState[] _winStates = [];
    public readonly SceneEvent _winEvents = new();

    private bool _isAwardGiven;

    public bool IsAwardGiven => _isAwardGiven;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isAwardGiven }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isAwardGiven = record.value;
        }
    }

    protected override void OnCreate()
    {
        foreach (var cell in _ticTacToes)
        {
            if (cell.IsAlive())
            {
                cell.StateChanged += OnCellChanged;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var cell in _ticTacToes)
        {
            if (cell.IsAlive())
            {
                cell.StateChanged -= OnCellChanged;
            }
        }
    }

    /// <summary>
    /// Neither argument is used: the cells' current states alone decide, so the order in which the
    /// marks were set doesn't matter.
    /// </summary>
    private void OnCellChanged(List<TicTacToeLine> lines, TicTacToeState state)
    {
        if (_isAwardGiven)
        {
            return;
        }

        // A pattern longer than the board cannot be matched: a missing cell fails it.
        for (var i = 0; i < _winStates.Length; i++)
        {
            // The first mismatch ends the check. With nine cells and five wanted states, only
            // cells 0 to 4 are compared and the rest may hold anything.
            if (i >= _ticTacToes.Length || !_ticTacToes[i].IsAlive() || _ticTacToes[i].CurrentState != _winStates[i])
            {
                return;
            }
        }

        _isAwardGiven = true;
        _winEvents.Invoke();
    }
}
